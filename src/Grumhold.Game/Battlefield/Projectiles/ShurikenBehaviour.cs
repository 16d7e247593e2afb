/*
 * Awake finds the body and collider and starts the flight sound, while the damage record waits for
 * the first contact, when Arm builds it. Each unit struck is offered that record, and then a roll
 * decides whether the star flies on. A failed roll or half a second of flight leads to
 * DestroyGracefully, which sets _hit_obstacle; from then on movement, contacts and further calls
 * are ignored until the object is removed.
 */
using System.Collections;
using System.Numerics;
using Grumhold.Engine;
using Grumhold.Game.Battlefield.Combat;

namespace Grumhold.Game.Battlefield.Projectiles;

/// <summary>The "Thundering Shuriken": may shock, and flies on through a unit with a chance, more often through a shocked one.</summary>
public class ShurikenBehaviour : Projectile
{
    /// <summary>
    /// Over the longest flight of half a second this makes 450 degrees, one and a quarter turns.
    /// </summary>
    private const float SpinDegreesPerSecond = 900f;
    public const string FlightSound = "Sounds/shuriken";

    public ParticleEmitter? thunderPS;
    public Transform? shurikenSpriteTransform;
    public Rigidbody2D? rigidBody;
    public Collider2D? projectileCollider;
    internal DamageAndEffectContainer? _attackEffects;
    internal float _flyingTimer;
    internal float _penetrationChance = 0.5f;
    internal bool _isPlayer = true;
    internal bool _hit_obstacle;
    private readonly ProjectileAudio _audio = new("Shuriken");

    protected override void Awake()
    {
        // A reference that is already set is kept; the lookup only fills a gap.
        rigidBody ??= GetComponent<Rigidbody2D>();
        projectileCollider ??= GetComponent<Collider2D>();
        _audio.pitch = LookRandom.Range(0.9f, 1.1f);
        _audio.Play(ProjectileAudio.Load(FlightSound));
    }

    /// <summary>Armed at its first contact.</summary>
    private void Arm()
    {
        // Called at each accepted contact but builds only once, so all units on the path share one
        // record. Without an origin the record stays null.
        if (_attackEffects is not null || combatOrigin is not { } origin)
            return;
        projectileType = ProjectileType.Shuriken;
        _attackEffects = new DamageAndEffectContainer(origin, origin.combatStats.GetUltimateAmount())
        {
            ultimate = "Thundering Shuriken",
            isDodgeable = true,
            impactForce = ProjectileHits.Flat(origin.dwarfStats.getImpactForceProjectile()),
        };
        _attackEffects.debuffs[StatusHandler.Debuff.Shocked] = [0.1f, StatusHandler.StandardDurationOf(StatusHandler.Debuff.Shocked)];
        _isPlayer = origin.isPlayer;
    }

    // Flight, hits and timers change the fight: once a physics step, however long the frame.
    protected override void FixedUpdate()
    {
        if (_hit_obstacle)
            return;
        // A missing body counts as speed 0 and spins the same way as a star flying right.
        float vx = rigidBody?.Velocity.X ?? 0f;
        if (shurikenSpriteTransform is not null)
            shurikenSpriteTransform.LocalRotation += (vx >= 0f ? -SpinDegreesPerSecond : SpinDegreesPerSecond) * Time.DeltaTime;
        _flyingTimer += Time.DeltaTime;
        if (_flyingTimer > 0.5f)
            DestroyGracefully();
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (_hit_obstacle || ProjectileHits.AvailableUnit(other, out _) is not { } target)
            return;
        // Must come before the collision call, which passes this projectile to a unit that may ask
        // for its record.
        Arm();
        target.OnProjectileCollision(this);
        // Read after the hit, so a shock this very contact caused can count. The chance is 0.5, or
        // 0.75 for a shocked unit: a roll of 0.6 stops at the first and passes through the second.
        float chance = _penetrationChance * (target.statusHandler.HasDebuff(StatusHandler.Debuff.Shocked) ? 1.5f : 1f);
        if (BattleRandom.Roll() > chance)
            DestroyGracefully();
    }

    public override DamageAndEffectContainer? GetDamageAndEffects() => _attackEffects;

    /// <summary>Hides the star, lets its lightning trail fade, and goes a second later.</summary>
    public override void DestroyGracefully()
    {
        if (_hit_obstacle)
            return;
        if (thunderPS is not null)
        {
            thunderPS.Stop();
            // Freed from the star so that hiding or destroying it does not cut the lightning
            // short.
            thunderPS.Transform.SetParent(null);
            Destroy(thunderPS.GameObject, 1f);
            thunderPS = null;
        }
        shurikenSpriteTransform?.GameObject.SetActive(false);
        // The object stays for another second, so its collider is switched off to stop an
        // invisible star from touching units.
        if (projectileCollider is not null)
            projectileCollider.Enabled = false;
        _hit_obstacle = true;
        Destroy(GameObject, 1f);
    }

    /// <summary>
    /// The sound source is given back here and not in DestroyGracefully, so the flight sound can
    /// ring on during that last second.
    /// </summary>
    protected override void OnDestroy() => _audio.Dispose();
}
