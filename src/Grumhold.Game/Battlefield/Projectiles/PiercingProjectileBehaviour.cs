/*
 * Start builds a single damage record with the Burning debuff, and each unit struck is offered
 * that same record before its damage is lowered for the next one. The contact that spends the last
 * life starts the burst and the removal. Without an origin there is no record, so contacts do
 * nothing.
 */
using System.Numerics;
using Grumhold.Engine;
using Grumhold.Game.Battlefield.Combat;
using Grumhold.Game.Common;

namespace Grumhold.Game.Battlefield.Projectiles;

/// <summary>The "Phoenix": each unit it passes takes a fifth less than the one before; with its last life it bursts.</summary>
public class PiercingProjectileBehaviour : Projectile
{
    internal DamageAndEffectContainer? _attackEffects;
    internal int _life;

    protected override void Awake() => projectileType = ProjectileType.Phoenix;

    protected override void Start()
    {
        // Limits the flight to 1.5 seconds whether or not anything is hit or an origin exists.
        Destroy(GameObject, 1.5f);
        if (combatOrigin is not { } origin)
            return;
        _life = origin.dwarfStats.numTargets;
        _attackEffects = new DamageAndEffectContainer(origin, origin.combatStats.GetUltimateAmount()) { ultimate = "Phoenix" };
        _attackEffects.impactForce = ProjectileHits.Flat(_attackEffects.impactForce);
        _attackEffects.debuffs[StatusHandler.Debuff.Burning] = [0.5f, 10f];
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (_life <= 0 || _attackEffects is null || ProjectileHits.AvailableUnit(other, out _) is not { } target)
            return;
        target.OnProjectileCollision(this);
        _life--;
        // Lowered after the hit, so the first unit faces the full amount: 100, then 80, then 64.
        _attackEffects.dmg = GameMath.Mul(_attackEffects.dmg, 0.8f);
        if (_life > 0)
            return;
        GetComponent<Animator>()?.Play("phoenix_explosion");
        GameObject.Layer = GameLayers.IgnoreCollision;
        // Pushes against the direction of flight to brake the bird while it bursts; the 0.4
        // seconds below equal the length of the phoenix_explosion clip.
        if (GetComponent<Rigidbody2D>() is { } rb)
            rb.AddForce(new Vector2(rb.Velocity.X > 0f ? -10f : 10f, 0f));
        Destroy(GameObject, 0.4f);
    }

    public override DamageAndEffectContainer? GetDamageAndEffects() => _attackEffects;
}
