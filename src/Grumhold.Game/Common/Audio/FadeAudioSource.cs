using System.Collections;
using Grumhold.Engine;
using Grumhold.Engine.Audio;

namespace Grumhold.Game.Common.Audio;

/// <summary>The timed volume fade of an audio source (the music at the end of a battle).</summary>
public static class FadeAudioSource
{
    /// <summary>
    /// A routine that moves the source's volume in a straight line to the target over the duration, in
    /// game time; it ends on the target exactly. A duration of 0 or less changes nothing.
    /// </summary>
    public static IEnumerator StartFade(AudioSource audioSource, float duration, float targetVolume)
    {
        ArgumentNullException.ThrowIfNull(audioSource);
        float start = audioSource.Volume;
        // Summed in double so that a 4 s fade at 60 frames a second ends on its 240th frame, not one late.
        double t = 0;
        while (t < duration)
        {
            t += Time.DeltaTime;
            audioSource.Volume = t >= duration
                ? targetVolume
                : start + ((targetVolume - start) * (float)Math.Clamp(t / duration, 0.0, 1.0));
            yield return null;
        }
    }
}
