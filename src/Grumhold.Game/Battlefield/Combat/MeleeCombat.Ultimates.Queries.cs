using System.Numerics;

namespace Grumhold.Game.Battlefield.Combat;

// The area look-ups the ultimates share; every query borrows its colliders from the pool.
public partial class MeleeCombat
{
    /// <summary>Available allies within the radius, the unit itself left out, in query order.</summary>
    private List<DwarfCombat> AlliesAround(float radius)
    {
        var found = new List<DwarfCombat>();
        var at = _dwarfCombat.Transform.Position;
        var (count, colliders) = ColliderArrayPool.CheckCollisionsCircle(new Vector2(at.X, at.Y), radius, _dwarfCombat.contactFilterAlly);
        try
        {
            for (int i = 0; i < count; i++)
            {
                if (colliders[i]?.GetComponent<CombatDummy>()?.GetAvailableDwarfCombat() is { } ally && ally != _dwarfCombat)
                    found.Add(ally);
            }
        }
        finally
        {
            ColliderArrayPool.Return(colliders);
        }
        return found;
    }

    /// <summary>Available enemies within the radius of the point, in query order.</summary>
    private List<DwarfCombat> EnemiesAround(Vector2 position, float radius)
    {
        var found = new List<DwarfCombat>();
        var (count, colliders) = ColliderArrayPool.CheckCollisionsCircle(position, radius, _dwarfCombat.contactFilterEnemy);
        try
        {
            for (int i = 0; i < count; i++)
            {
                if (colliders[i]?.GetComponent<CombatDummy>()?.GetAvailableDwarfCombat() is { } enemy)
                    found.Add(enemy);
            }
        }
        finally
        {
            ColliderArrayPool.Return(colliders);
        }
        return found;
    }

    /// <summary>The body's mass as it is now (a "Black Hole" makes it heavier), else the sheet's.</summary>
    private static float BodyMassOf(DwarfCombat unit) => unit.GetRigidbody()?.Mass ?? unit.dwarfStats.getMass();
}
