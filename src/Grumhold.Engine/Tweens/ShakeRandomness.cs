namespace Grumhold.Engine.Tweens;

/// <summary>How a shake picks the direction of each swing.</summary>
public enum ShakeRandomness
{
    /// <summary>Each swing turns back by half a turn give or take a random share of the randomness angle.</summary>
    Full,

    /// <summary>Only the first direction is random; later swings go straight back and forth.</summary>
    Harmonic,
}
