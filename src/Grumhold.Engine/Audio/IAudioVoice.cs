namespace Grumhold.Engine.Audio;

/// <summary>One clip sounding on the device. Every operation is harmless after <see cref="Stop"/>.</summary>
public interface IAudioVoice
{
    void SetVolume(float volume);

    void SetPitch(float pitch);

    void SetLoop(bool loop);

    void Pause();

    void Resume();

    void Stop();
}
