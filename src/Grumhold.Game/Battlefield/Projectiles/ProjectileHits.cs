using System.Numerics;
using Grumhold.Engine;
using Grumhold.Game.Battlefield.Combat;
using Grumhold.Game.Common;

namespace Grumhold.Game.Battlefield.Projectiles;

/// <summary>What every projectile asks of a contact and of a blast.</summary>
public static class ProjectileHits
{
    /// <summary>Radius of an arrow's or a shell's blast.</summary>
    public const float BlastRadius = 0.48f;

    /// <summary>The living, ready unit behind a hit box, or none for any other collider.</summary>
    public static DwarfCombat? AvailableUnit(Collider2D other, out CombatDummy? dummy)
    {
        dummy = other.GetComponent<CombatDummy>();
        return dummy?.GetAvailableDwarfCombat() is { dwarfStats.isDead: false } unit ? unit : null;
    }

    /// <summary>The unit layer a projectile of that side strikes.</summary>
    public static int OpposingUnitLayer(bool isPlayer) => isPlayer ? GameLayers.Enemy : GameLayers.Player;

    /// <summary>Every collider of the opposing side within the radius whose object carries a unit
    /// controller receives the record (number shown, not a kill, not melee).</summary>
    public static void Blast(Vector3 centre, float radius, bool isPlayer, DamageAndEffectContainer? record)
    {
        if (record is null)
            return;
        var filter = ContactFilter2D.ForLayers(1 << OpposingUnitLayer(isPlayer));
        var (count, colliders) = ColliderArrayPool.CheckCollisionsCircle(new Vector2(centre.X, centre.Y), radius, filter);
        try
        {
            for (int i = 0; i < count; i++)
                colliders[i]?.GetComponent<DwarfCombat>()?.ReceiveDamage(record, true, false, false);
        }
        finally
        {
            ColliderArrayPool.Return(colliders);
        }
    }

    /// <summary>The horizontal part of a push kept, the vertical one dropped.</summary>
    public static Vector2 Flat(Vector2 force) => new(force.X, 0f);
}
