using Grumhold.Engine;

namespace Grumhold.Game.Battlefield.Combat;

/// <summary>
/// The battle's chance rolls. A roll is uniform in [0, 1) and an effect happens when the roll is
/// below its chance, so a chance of 1 always happens and 0 never does. Integer draws exclude their
/// upper bound. Everything draws from the one game generator, so a seeded battle replays exactly.
/// </summary>
public static class BattleRandom
{
    private const float Step = 1f / 16777216f;

    /// <summary>A uniform roll in [0, 1): 24 random bits, exact in single precision.</summary>
    public static float Roll() => (GameRandom.NextUInt() >> 8) * Step;

    /// <summary>True with the given chance (a fraction).</summary>
    public static bool Below(float chance) => Roll() < chance;
}
