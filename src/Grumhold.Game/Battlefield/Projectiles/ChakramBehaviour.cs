/*
 * Swings a blade out and back by physics alone. Arm builds the damage record and picks the pull by
 * layer, FixedUpdate spins the blade and applies that pull once the delay is over, and
 * OnTriggerEnter2D hands the blade to each available unit it touches. No contact stops the flight;
 * it ends when the blade passes behind its thrower or the thrower is gone.
 */
using System.Numerics;
using Grumhold.Engine;
using Grumhold.Game.Battlefield.Combat;
using Grumhold.Game.Common;

namespace Grumhold.Game.Battlefield.Projectiles;

/// <summary>The "Chakram Throw" blade: flies out, is pulled back and strikes every unit it passes, both ways.</summary>
public class ChakramBehaviour : Projectile
{
    private const float SpinDegreesPerSecond = 730f;

    internal DamageAndEffectContainer? _attackEffects;
    internal float _returnTimer;
    internal float _direction = 1f;
    internal Vector2 _forceVectorX;
    internal bool _has_returned;

    protected override void Awake() => projectileType = ProjectileType.Chakram;

    protected override void Start() => Arm();

    /// <summary>
    /// Runs from both Start and the first contact, so a filled record makes later calls do nothing;
    /// without a thrower the record stays null.
    /// </summary>
    private void Arm()
    {
        if (_attackEffects is not null || combatOrigin is not { } origin)
            return;
        _attackEffects = new DamageAndEffectContainer(origin, origin.combatStats.GetUltimateAmount())
        {
            ultimate = "Chakram Throw",
            impactForce = ProjectileHits.Flat(origin.dwarfStats.getImpactForceMelee()),
        };
        _returnTimer = 0.25f;
        _forceVectorX = new Vector2(-4f, 0f);
        if (GameObject.Layer == GameLayers.ArrowEnemy)
        {
            _direction = -1f;
            _forceVectorX = new Vector2(4f, 0f);
        }
    }

    protected override void FixedUpdate()
    {
        if (_has_returned)
            return;
        Transform.Rotation -= SpinDegreesPerSecond * _direction * Time.FixedDeltaTime;
        _returnTimer -= Time.FixedDeltaTime;
        if (_returnTimer < 0f)
            GetComponent<Rigidbody2D>()?.AddForce(_forceVectorX);
        // A thrower that is gone can no longer catch it: it ends rather than fly on for ever.
        if (combatOrigin is not { IsDestroyed: false } origin
            || Transform.Position.X * _direction < origin.Transform.Position.X * _direction)
        {
            // Multiplying by the direction lets one test serve both sides: thrown left from x = 5,
            // a blade at 3 gives -3 < -5, false, and at 5.1 gives -5.1 < -5, true.
            _has_returned = true;
            Destroy(GameObject);
        }
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (_has_returned || ProjectileHits.AvailableUnit(other, out _) is not { } target)
            return;
        // A contact may come before Start, and the target needs the record ready.
        Arm();
        target.OnProjectileCollision(this);
        target.GetHit();
    }

    public override DamageAndEffectContainer? GetDamageAndEffects() => _attackEffects;
}
