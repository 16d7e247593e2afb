/*
 * Prepares an arrow for each shot and sends it off; the timers, hits and blast that follow work
 * from the fields set here. Init fixes what stays the same between shots: side, layer, ground
 * parent and trail density. SetOrigin then clears what the last flight left behind, builds a new
 * damage record, adjusts it for the projectile kind and the shooter's items, and pushes the body
 * last. Init must come first, because SetOrigin relies on its side and layer and does not read
 * them from the shooter.
 */
using System.Numerics;
using Grumhold.Engine;
using Grumhold.Game.Battlefield.Combat;
using Grumhold.Game.Common;

namespace Grumhold.Game.Battlefield.Projectiles;

/// <summary>
/// The pooled arrow of bows, crossbows and their ultimates. One object serves many shots: the pool
/// sets it up once (<see cref="Init"/>), every shot arms and launches it again (<see cref="SetOrigin"/>),
/// and it goes back to the pool by deactivating itself.
/// </summary>
public partial class ArrowBehaviour : Projectile
{
    public const string ExplosionSound = "Sounds/explosion_arrow";

    public ParticleEmitter? poisonPS;
    public ParticleEmitter? firePS;
    public ParticleEmitter? icePS;

    private Rigidbody2D? _rb;
    private Animator? _animator;
    private SpriteRenderer? _renderer;
    private Collider2D? _collider;
    private readonly ProjectileAudio _audio = new("Arrow");
    private Transform? _groundTileTransform;
    /// <summary>
    /// A stopped arrow is moved to the no-collision layer, so the side's own layer is kept here for
    /// SetOrigin to put back.
    /// </summary>
    internal int _originalLayer = GameLayers.ArrowPlayer;
    internal bool _isPlayer = true;

    // Per shot: every one of these is set again by SetOrigin.
    internal DamageAndEffectContainer? _attackEffects;
    internal DamageAndEffectContainer? _explosionEffects;
    internal ParticleEmitter? _activePS;
    internal float _ground;
    internal bool _hit_obstacle;
    /// <summary>Seconds of flight left; 0 means no limit.</summary>
    internal float _destroyTimer;
    internal float _arrowDestroyDelay;
    internal bool _isExplosiveArrow;
    internal float _staggeringShotPenetrationChance;
    internal bool _destroyInitiated;
    /// <summary>
    /// Battle clock times, null while no timer runs. SetOrigin does not touch these two; OnDisable
    /// clears them when the arrow is deactivated.
    /// </summary>
    private double? _destroyAt;
    private double? _deactivateAt;

    /// <summary>Called once by the pool for a new arrow: its side, the ground it lands on, its trails.</summary>
    public void Init(bool isPlayer, Transform? groundTileTransform)
    {
        CacheComponents();
        _isPlayer = isPlayer;
        _groundTileTransform = groundTileTransform;
        _originalLayer = isPlayer ? GameLayers.ArrowPlayer : GameLayers.ArrowEnemy;
        string setting = EffectDetails.current;
        // The new rate is worked out from the rate the trail holds now, so a second Init would
        // adjust an already adjusted value.
        foreach (var trail in (ParticleEmitter?[])[poisonPS, firePS, icePS])
        {
            if (trail is not null)
                trail.RateOverDistance = EffectDetails.TrailEmission(setting, trail.RateOverDistance, trail == icePS);
        }
    }

    /// <summary>Arms the arrow for one shot and launches it with an impulse, turned by <paramref name="rotation"/> degrees.</summary>
    public void SetOrigin(DwarfCombat dwarfCombat, ProjectileType pt, Vector2 launchForce, float rotation)
    {
        ArgumentNullException.ThrowIfNull(dwarfCombat);
        CacheComponents();
        Transform.SetParent(null);
        _ground = GameRandom.Range(-1f, -0.75f);
        _hit_obstacle = false;
        _destroyInitiated = false;
        isStuckInHelmet = false;
        _destroyTimer = 0f;
        _staggeringShotPenetrationChance = 0f;
        _activePS = null;
        _arrowDestroyDelay = ObjectPoolingManager.Require().getArrowDestroyDelay();

        if (_renderer is not null)
            _renderer.Enabled = true;
        if (_animator is not null)
            _animator.Enabled = true;
        if (_collider is not null)
            _collider.Enabled = true;
        GameObject.Layer = _originalLayer;
        if (_rb is not null)
        {
            // A stopped arrow is kinematic and out of the simulation, so this must be undone
            // before the impulse. Assigning the constraints outright also drops the height freeze
            // of an earlier straight shot, so it has to come before the switch.
            _rb.BodyType = RigidbodyType2D.Dynamic;
            _rb.Constraints = RigidbodyConstraints2D.FreezeRotation;
            _rb.Simulated = true;
            _rb.Velocity = Vector2.Zero;
        }
        combatOrigin = dwarfCombat;
        projectileType = pt;
        foreach (var trail in (ParticleEmitter?[])[poisonPS, firePS, icePS])
            trail?.GameObject.SetActive(false);
        Transform.Position = dwarfCombat.Transform.Position;

        var stats = dwarfCombat.dwarfStats;
        // Each shot gets its own record, because the switch and the trail step change it in place.
        _attackEffects = new DamageAndEffectContainer(dwarfCombat, dwarfCombat.combatStats.GetBaseAttackAmount(false));
        _explosionEffects = null;
        _isExplosiveArrow = false;
        bool explosiveItem = stats.specialItems.Contains("Explosive Arrows");
        // StraightFlight moves the arrow and lowers _ground, so both must be set by now. Only the
        // three ultimates can turn explosive; a bolt, or a kind without a case, stays plain even
        // if the shooter has the item.
        switch (pt)
        {
            case ProjectileType.StaggeringShot:
                StraightFlight(dwarfCombat);
                // Replaces the base amount. Fire or ice damage is added on top further down, so
                // this must stay ahead of the trail step.
                _attackEffects.dmg = dwarfCombat.combatStats.GetUltimateAmount();
                _attackEffects.ultimate = "Staggering Shot";
                _attackEffects.isDodgeable = false;
                _destroyTimer = 5f;
                _isExplosiveArrow = explosiveItem;
                if (stats.itemSet.Contains("Moonlight Set", StringComparison.Ordinal))
                    _staggeringShotPenetrationChance = 0.35f;
                break;
            case ProjectileType.Arrowgance:
                _attackEffects.ultimate = "Arrowgance";
                _isExplosiveArrow = explosiveItem;
                break;
            case ProjectileType.Bolt:
                StraightFlight(dwarfCombat);
                _destroyTimer = 5f;
                break;
            case ProjectileType.IronArrow:
                _attackEffects.ultimate = "Iron Storm";
                _isExplosiveArrow = explosiveItem;
                break;
        }

        // One trail at most: fire wins over ice, and ice over poison.
        if (stats.specialItems.Contains("Fire Arrows"))
            ShowTrail(firePS, dwarfCombat.combatStats.GetMagicDamage());
        else if (stats.specialItems.Contains("Ice Arrows"))
            ShowTrail(icePS, dwarfCombat.combatStats.GetMagicDamage());
        else if (stats.specialItems.Contains("Poison Arrows"))
            ShowTrail(poisonPS, 0f);

        if (_isExplosiveArrow)
        {
            _animator?.Play("arrow_explosive");
            _audio.clip = ProjectileAudio.Load(ExplosionSound);
            // The blast starts from the finished record but sets its own damage: a multiplier of
            // 1.5 and 40 dexterity give 1.5 x 40 x 0.7 = 42, whatever the arrow itself deals.
            _explosionEffects = new DamageAndEffectContainer(_attackEffects)
            {
                dmg = GameMath.Mul(GameMath.Mul(dwarfCombat.combatStats.GetDamageMultiplier(), stats.dexterity), 0.7f),
            };
        }
        else
        {
            _animator?.Play("arrow");
        }

        Transform.Rotation = rotation;
        _rb?.AddForce(launchForce, ForceMode2D.Impulse);
    }

    public override DamageAndEffectContainer? GetDamageAndEffects() => _attackEffects;

    /// <summary>Level flight: height frozen, landing pushed far below, leaving a little under the shooter.</summary>
    private void StraightFlight(DwarfCombat shooter)
    {
        if (_rb is not null)
            _rb.Constraints |= RigidbodyConstraints2D.FreezePositionY;
        // Without this a low shooter's arrow would land at once: from Y -0.7 it flies at -0.85,
        // while the ground may be drawn as high as -0.75. Lowered, the ground lies between -3 and
        // -2.75, and a hit or the five-second timer ends the flight.
        _ground -= 2f;
        var p = shooter.Transform.Position;
        Transform.Position = new Vector3(p.X, p.Y - 0.15f, 0f);
    }

    /// <summary>
    /// The damage is added even when the arrow has no such emitter; only the visible trail is
    /// skipped.
    /// </summary>
    private void ShowTrail(ParticleEmitter? trail, float addedDamage)
    {
        if (_attackEffects is not null)
            _attackEffects.dmg += addedDamage;
        if (trail is null)
            return;
        trail.GameObject.SetActive(true);
        trail.Play();
        _activePS = trail;
    }

    private void CacheComponents()
    {
        _rb ??= GetComponent<Rigidbody2D>();
        _animator ??= GetComponent<Animator>();
        _renderer ??= GetComponent<SpriteRenderer>();
        _collider ??= GetComponent<Collider2D>();
    }

    /// <summary>
    /// Going back to the pool only deactivates the arrow, so its audio is kept for later shots.
    /// </summary>
    protected override void OnDestroy() => _audio.Dispose();
}
