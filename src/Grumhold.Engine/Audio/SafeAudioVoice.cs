/*
 * Wraps one device voice and shares the lost-device flag of its owner, so the first voice to find
 * the device gone silences the others too.
 */
namespace Grumhold.Engine.Audio;

/// <summary>A device voice whose every call falls back to silence if the device goes away.</summary>
internal sealed class SafeAudioVoice(SafeAudioBackend owner, IAudioVoice inner) : IAudioVoice
{
    public void SetVolume(float volume) => Guard(() => inner.SetVolume(volume));

    public void SetPitch(float pitch) => Guard(() => inner.SetPitch(pitch));

    public void SetLoop(bool loop) => Guard(() => inner.SetLoop(loop));

    public void Pause() => Guard(inner.Pause);

    public void Resume() => Guard(inner.Resume);

    public void Stop() => Guard(inner.Stop);

    /// <summary>
    /// Once the device is lost the inner voice is not called again, not even to stop. Exceptions of
    /// other types pass through to the caller.
    /// </summary>
    private void Guard(Action call)
    {
        if (owner.DeviceLost)
            return;
        try
        {
            call();
        }
        catch (AudioDeviceUnavailableException e)
        {
            owner.FallBackToSilence(e);
        }
    }
}
