using Grumhold.Engine.Audio;

namespace Grumhold.Game.Common.Audio;

/// <summary>Starts a clip on a source with its loop and volume: the music's playback.</summary>
public static class LocalStreamingAudio
{
    public static void PlayClip(AudioSource source, AudioClip? clip, bool loop, float volume)
    {
        ArgumentNullException.ThrowIfNull(source);
        source.Clip = clip;
        source.Loop = loop;
        source.Volume = volume;
        source.Play();
    }
}
