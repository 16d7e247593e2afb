using Grumhold.Engine.Audio;
using Microsoft.Xna.Framework.Audio;

namespace Grumhold.Desktop.Platform;

/// <summary>One playing MonoGame sound instance; a part-clip buffer made for it is freed with it.</summary>
internal sealed class MonoGameAudioVoice(SoundEffectInstance instance, SoundEffect? ownedEffect) : IAudioVoice
{
    private bool stopped;

    public void SetVolume(float volume) => Call(() => instance.Volume = Math.Clamp(volume, 0f, 1f));

    public void SetPitch(float pitch) => Call(() => instance.Pitch = Math.Clamp(MathF.Log2(Math.Max(pitch, 0.01f)), -1f, 1f));

    // MonoGame cannot change looping once playing; the engine ends a voice that should stop looping.
    public void SetLoop(bool loop)
    {
    }

    public void Pause() => Call(instance.Pause);

    public void Resume() => Call(instance.Resume);

    public void Stop()
    {
        if (stopped)
            return;
        Call(instance.Stop);
        stopped = true;
        instance.Dispose();
        ownedEffect?.Dispose();
    }

    private void Call(Action action)
    {
        if (stopped)
            return;
        try
        {
            action();
        }
        catch (Exception e) when (MonoGameAudioBackend.IsMissingDevice(e))
        {
            throw new AudioDeviceUnavailableException(e.Message, e);
        }
        catch (ObjectDisposedException)
        {
            stopped = true;
        }
    }
}
