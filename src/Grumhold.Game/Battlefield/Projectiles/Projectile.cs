using Grumhold.Engine;
using Grumhold.Game.Battlefield.Combat;

namespace Grumhold.Game.Battlefield.Projectiles;

/// <summary>The base of every flying attack: who fired it, what kind it is, and the record it carries.</summary>
public partial class Projectile : Behaviour
{
    /// <summary>The unit that fired it.</summary>
    public DwarfCombat? combatOrigin;
    /// <summary>Parented to the struck unit's helmet; the fallen look keeps such arrows visible.</summary>
    public bool isStuckInHelmet;
    public ProjectileType projectileType;

    /// <summary>The record the struck unit resolves: the origin's basic attack.</summary>
    public virtual DamageAndEffectContainer? GetDamageAndEffects() =>
        combatOrigin is null ? null : new DamageAndEffectContainer(combatOrigin, combatOrigin.combatStats.GetBaseAttackAmount(false));

    /// <summary>Ends the projectile; the base removes it at once.</summary>
    public virtual void DestroyGracefully() => Destroy(GameObject);
}
