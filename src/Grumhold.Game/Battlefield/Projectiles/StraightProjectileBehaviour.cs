/*
 * Accelerates a fireball along the x axis until it touches an available unit, then stops it and
 * lets it burst. Start turns the force round for an enemy and builds the damage record from
 * combatOrigin, so both the layer and the origin must be set before it runs. On a hit the target
 * receives this projectile, and GetDamageAndEffects gives out the record.
 */
using System.Numerics;
using Grumhold.Engine;
using Grumhold.Game.Battlefield.Combat;
using Grumhold.Game.Common;

namespace Grumhold.Game.Battlefield.Projectiles;

/// <summary>The fire staff's fireball: pushed a little harder every physics step, it bursts on the first unit.</summary>
public class StraightProjectileBehaviour : Projectile
{
    internal DamageAndEffectContainer? _attackEffects;
    internal Vector2 _forceVector = new(0.1f, 0f);
    internal bool _hit_obstacle;

    protected override void Awake() => projectileType = ProjectileType.Fireball;

    protected override void Start()
    {
        // The launcher puts an enemy's fireball on its layer before it starts.
        if (GameObject.Layer == GameLayers.ArrowEnemy)
            _forceVector = -_forceVector;
        if (combatOrigin is { } origin)
        {
            _attackEffects = new DamageAndEffectContainer(origin, origin.combatStats.GetBaseAttackAmount(false))
            {
                impactForce = origin.dwarfStats.getImpactForceMagic(),
            };
            _attackEffects.debuffs[StatusHandler.Debuff.Burning] = [0.3f, StatusHandler.StandardDurationOf(StatusHandler.Debuff.Burning)];
        }
        // Limits the flight: a fireball that meets nobody is removed after 5 s.
        Destroy(GameObject, 5f);
    }

    protected override void FixedUpdate()
    {
        // The force adds speed at each step; it ends with the hit so that the burst stays in
        // place.
        if (!_hit_obstacle)
            GetComponent<Rigidbody2D>()?.AddForce(_forceVector);
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (_hit_obstacle || ProjectileHits.AvailableUnit(other, out _) is not { } target)
            return;
        if (GetComponent<Rigidbody2D>() is { } rb)
        {
            rb.Velocity = Vector2.Zero;
            rb.IsKinematic = true;
        }
        GetComponent<Animator>()?.Play("explosion");
        GameObject.Layer = GameLayers.IgnoreCollision;
        // Set before the target is told, so further contacts during the burst are ignored.
        _hit_obstacle = true;
        target.OnProjectileCollision(this);
        DestroyGracefully();
    }

    public override DamageAndEffectContainer? GetDamageAndEffects() => _attackEffects;

    /// <summary>Stays for the burst's animation.</summary>
    public override void DestroyGracefully() =>
        Destroy(GameObject, GetComponent<Animator>()?.GetCurrentAnimatorStateInfo().Length ?? 0f);
}
