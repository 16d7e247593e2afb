namespace Grumhold.Engine.Audio;

/// <summary>
/// Guards the game from its sound device. The device is probed once; without one the game goes on in
/// silence after a single log line, and every later call stays silent instead of failing again. A clip
/// that the device rejects is logged once and stays silent; the other sounds play on.
/// </summary>
public sealed class SafeAudioBackend : IAudioBackend
{
    private readonly IAudioBackend inner;
    private readonly HashSet<AudioClip> rejectedClips = new(ReferenceEqualityComparer.Instance);
    private bool probed;
    private bool deviceLost;

    public SafeAudioBackend(IAudioBackend inner)
    {
        ArgumentNullException.ThrowIfNull(inner);
        this.inner = inner;
    }

    public string Name => deviceLost ? $"silent ({inner.Name} unavailable)" : inner.Name;

    public bool IsSilent => deviceLost || inner.IsSilent;

    public void Initialize()
    {
        if (probed)
            return;
        probed = true;
        try
        {
            inner.Initialize();
        }
        catch (AudioDeviceUnavailableException e)
        {
            FallBackToSilence(e);
        }
    }

    public IAudioVoice Start(AudioClip clip, VoiceSettings settings, int startSample)
    {
        ArgumentNullException.ThrowIfNull(clip);
        Initialize();
        if (deviceLost || rejectedClips.Contains(clip))
            return NullAudioVoice.Instance;
        try
        {
            return new SafeAudioVoice(this, inner.Start(clip, settings, startSample));
        }
        catch (AudioDeviceUnavailableException e)
        {
            FallBackToSilence(e);
        }
        catch (AudioFormatException e)
        {
            Reject(clip, e.Message);
        }
        catch (Exception e) when (e is InvalidOperationException or ArgumentException or IOException)
        {
            Reject(clip, $"{e.GetType().Name}: {e.Message}");
        }
        return NullAudioVoice.Instance;
    }

    public void Release(AudioClip clip)
    {
        if (deviceLost)
            return;
        try
        {
            inner.Release(clip);
        }
        catch (AudioDeviceUnavailableException e)
        {
            FallBackToSilence(e);
        }
    }

    internal void FallBackToSilence(Exception cause)
    {
        if (deviceLost)
            return;
        deviceLost = true;
        Log.Warning($"Audio: no sound device, the game runs silent ({cause.Message})");
    }

    internal bool DeviceLost => deviceLost;

    private void Reject(AudioClip clip, string reason)
    {
        if (rejectedClips.Add(clip))
            Log.Warning($"Audio: cannot play {clip.Name}: {reason}");
    }
}
