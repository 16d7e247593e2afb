using Grumhold.Engine;
using Grumhold.Engine.Audio;

namespace Grumhold.Game.Battlefield.Combat;

/// <summary>The units' sound clips by resource path; a missing clip is none, and a unit then stays silent.</summary>
public static class UnitSounds
{
    public static AudioClip? Load(string path) => AudioSystem.Default.Loader.Load(path);

    /// <summary>Plays the clip once on the source at a pitch drawn between the bounds.</summary>
    public static void Play(AudioSource? source, AudioClip? clip, float pitchLow, float pitchHigh)
    {
        if (source is null || clip is null)
            return;
        source.Pitch = LookRandom.Range(pitchLow, pitchHigh);
        source.PlayOneShot(clip);
    }
}
