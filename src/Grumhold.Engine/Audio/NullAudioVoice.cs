/*
 * Each operation has an empty body and the class holds no state, so one shared instance serves for
 * silent playback, and the private constructor keeps callers on it.
 */
namespace Grumhold.Engine.Audio;

/// <summary>A voice that makes no sound.</summary>
public sealed class NullAudioVoice : IAudioVoice
{
    public static NullAudioVoice Instance { get; } = new();

    private NullAudioVoice()
    {
    }

    public void SetVolume(float volume)
    {
    }

    public void SetPitch(float pitch)
    {
    }

    public void SetLoop(bool loop)
    {
    }

    public void Pause()
    {
    }

    public void Resume()
    {
    }

    public void Stop()
    {
    }
}
