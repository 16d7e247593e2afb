using Grumhold.Game.Common;

namespace Grumhold.Game.Battlefield.Combat;

/// <summary>Shared formulas of the battle's abilities.</summary>
public static class CombatHelpers
{
    /// <summary>
    /// Launch-force scale of a lobbed projectile for a target at that horizontal distance:
    /// distance × 0.08 × 10 / (distance + 10), almost linear up close, flattening far away.
    /// </summary>
    public static float CalculateForceScale(float distance) =>
        distance + 10f == 0f ? 0f : GameMath.Div(GameMath.Mul(GameMath.Mul(distance, 0.08f), 10f), distance + 10f);
}
