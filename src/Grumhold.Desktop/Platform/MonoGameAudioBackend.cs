using System.Runtime.InteropServices;
using Grumhold.Engine.Audio;
using Microsoft.Xna.Framework.Audio;

namespace Grumhold.Desktop.Platform;

/// <summary>
/// Plays clips through MonoGame's OpenAL sound. Without a sound device MonoGame throws on the first
/// audio call and on every later one; this backend reports that as
/// <see cref="AudioDeviceUnavailableException"/>, and <see cref="SafeAudioBackend"/> (see
/// <see cref="CreateSafe"/>) probes once, logs one line and goes silent. A clip the device rejects
/// (bad rate or channel count) is reported as <see cref="AudioFormatException"/> and only that clip
/// stays silent.
/// </summary>
public sealed class MonoGameAudioBackend : IAudioBackend
{
    /// <summary>The backend the host should use: this one behind the silent fallback.</summary>
    public static SafeAudioBackend CreateSafe() => new(new MonoGameAudioBackend());

    public string Name => "MonoGame";

    public bool IsSilent => false;

    public void Initialize()
    {
        try
        {
            SoundEffect.Initialize();
        }
        catch (Exception e) when (IsMissingDevice(e))
        {
            throw new AudioDeviceUnavailableException(e.Message, e);
        }
    }

    public IAudioVoice Start(AudioClip clip, VoiceSettings settings, int startSample)
    {
        ArgumentNullException.ThrowIfNull(clip);
        SoundEffect? owned = null;
        try
        {
            // A start part-way in plays the rest of the clip as its own buffer; a loop always loops all of it.
            var effect = startSample > 0 && !settings.Loop ? owned = CreateEffect(clip, startSample) : GetEffect(clip);
            var instance = effect.CreateInstance();
            instance.Volume = Math.Clamp(settings.Volume, 0f, 1f);
            instance.Pitch = ToOctaves(settings.Pitch);
            instance.IsLooped = settings.Loop;
            instance.Play();
            return new MonoGameAudioVoice(instance, owned);
        }
        catch (InstancePlayLimitException)
        {
            // Too many sounds at once: this one is dropped, the next may play.
            owned?.Dispose();
            return NullAudioVoice.Instance;
        }
        catch (Exception e) when (IsMissingDevice(e))
        {
            owned?.Dispose();
            throw new AudioDeviceUnavailableException(e.Message, e);
        }
        catch (ArgumentException e)
        {
            owned?.Dispose();
            throw new AudioFormatException($"the device rejects {clip}: {e.Message}", e);
        }
    }

    public void Release(AudioClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        if (clip.BackendHandle is SoundEffect effect)
        {
            effect.Dispose();
            clip.BackendHandle = null;
        }
    }

    internal static bool IsMissingDevice(Exception e) =>
        e is NoAudioHardwareException or DllNotFoundException
        || (e is TypeInitializationException { InnerException: { } inner } && IsMissingDevice(inner));

    // MonoGame's pitch is in octaves from -1 to 1; the game's is a speed factor.
    private static float ToOctaves(float pitch) => Math.Clamp(MathF.Log2(Math.Max(pitch, 0.01f)), -1f, 1f);

    private static SoundEffect GetEffect(AudioClip clip)
    {
        if (clip.BackendHandle is SoundEffect cached && !cached.IsDisposed)
            return cached;
        var effect = CreateEffect(clip, 0);
        clip.BackendHandle = effect;
        return effect;
    }

    private static SoundEffect CreateEffect(AudioClip clip, int startSample)
    {
        var channels = clip.Channels switch
        {
            1 => AudioChannels.Mono,
            2 => AudioChannels.Stereo,
            _ => throw new AudioFormatException($"{clip.Name} has {clip.Channels} channels; only mono and stereo play"),
        };
        var bytes = MemoryMarshal.AsBytes(clip.Data[(startSample * clip.Channels)..]).ToArray();
        return new SoundEffect(bytes, clip.Frequency, channels);
    }
}
