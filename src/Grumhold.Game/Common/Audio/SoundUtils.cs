using Grumhold.Engine;

namespace Grumhold.Game.Common.Audio;

/// <summary>Lets an interface object play a sound from its events without code of its own; no pitch change.</summary>
public sealed class SoundUtils : Component
{
    public void PlayHoverSound() => SoundManager.Require().PlayHoverSound();

    public void PlaySound(string soundName) => SoundManager.Require().PlaySound(soundName, false, 0.8f, 1.2f);
}
