using Grumhold.Engine.Audio;

namespace Grumhold.Game.Common.Audio;

/// <summary>Puts a clip on an audio source and starts it; the music of the sound service plays through it.</summary>
public static class LocalStreamingAudio
{
    /// <summary>With no clip the source ends up playing nothing.</summary>
    public static void PlayClip(AudioSource source, AudioClip? clip, bool loop, float volume)
    {
        ArgumentNullException.ThrowIfNull(source);
        source.Clip = clip;
        source.Loop = loop;
        source.Volume = volume;
        source.Play();
    }
}
