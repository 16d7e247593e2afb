/*
 * Carries a thrown skull from launch to removal. Awake picks its landing height and gives it a
 * glow material, Initialize hands over the caster and the damage record, and FixedUpdate turns it
 * along its flight until it is down at that height. Landing then freezes the body, and Explode
 * plays the sound, starts the Fade coroutine and damages the units in reach. Initialize has to run
 * before the landing: without a caster and record the burst still sounds and fades but hurts
 * nobody.
 */
using System.Collections;
using System.Numerics;
using Grumhold.Engine;
using Grumhold.Engine.Audio;
using Grumhold.Game.Battlefield.Combat;
using Grumhold.Game.Common;

namespace Grumhold.Game.Battlefield.Projectiles;

/// <summary>
/// A skull of "Cataclysm" and "Damnation": thrown in an arc, it lands on the ground, bursts on every
/// enemy near it and fades away.
/// </summary>
public class SkullBehaviour : Behaviour
{
    public ParticleEmitter? darkPS;
    public Material glowMaterialBase = new("Glow");
    private Material? _glowMaterial;
    private ParticleEmitter? _activePS;
    private DamageAndEffectContainer? _attackEffects;
    private DwarfCombat? _caster;
    private AudioClip? _clipExplosion;
    private readonly ProjectileAudio _audio = new("Skull");
    private float _ground;
    private bool _hit_obstacle;
    private Rigidbody2D? _rb;
    private Animator? _animator;
    private SpriteRenderer? _renderer;

    public const string GasSound = "Sounds/grenade_gas";

    public bool HasLanded => _hit_obstacle;

    /// <summary>The skull's own sound: its gas as it bursts.</summary>
    public AudioSource Audio => _audio.Source;

    protected override void Awake()
    {
        _clipExplosion = ProjectileAudio.Load(GasSound);
        _ground = GameRandom.Range(-0.95f, -0.8f);
        // A copy of the base material, so that dimming and fading this skull does not change the
        // glow of others.
        _glowMaterial = new Material(glowMaterialBase) { Color = new Color(1f, 1f, 1f, 1f) };
        _rb = GetComponent<Rigidbody2D>();
        _animator = GetComponent<Animator>();
        _renderer = GetComponent<SpriteRenderer>();
    }

    protected override void Start()
    {
        if (_renderer is not null && _glowMaterial is not null)
        {
            _renderer.Material = _glowMaterial;
            _glowMaterial.SetColor(Material.ColorProperty, new Color(0.3f, 0.3f, 0.3f, 0.3f));
        }
    }

    public void Initialize(DamageAndEffectContainer attackEffects)
    {
        ArgumentNullException.ThrowIfNull(attackEffects);
        _caster = attackEffects.attacker;
        _attackEffects = attackEffects;
        // Only an enemy's skull changes layer; a player's keeps ArrowPlayer from its template.
        if (!_caster.isPlayer)
            GameObject.Layer = GameLayers.ArrowEnemy;
        darkPS?.Play();
        _activePS = darkPS;
    }

    // Flight, hits and timers change the fight: once a physics step, however long the frame.
    protected override void FixedUpdate()
    {
        if (_hit_obstacle)
            return;
        // A body at rest has no direction, so the last angle is kept. A velocity of (1, -1) gives
        // -45 degrees.
        if (_rb is { } body && body.Velocity.LengthSquared() > 0f)
            Transform.Rotation = MathF.Atan2(body.Velocity.Y, body.Velocity.X) * 180f / MathF.PI;
        if (Transform.Position.Y > _ground)
            return;
        if (_rb is not null)
        {
            _rb.Velocity = Vector2.Zero;
            // Kinematic, so gravity cannot pull the skull further down while it fades.
            _rb.BodyType = RigidbodyType2D.Kinematic;
            _rb.FreezeRotation = true;
        }
        Transform.Rotation = 0f;
        var p = Transform.Position;
        Transform.Position = p with { Z = 0f };
        SpellLook.Play(_animator, "explosion_skull");
        GameObject.Layer = GameLayers.IgnoreCollision;
        // From here on FixedUpdate returns at once, which limits the skull to a single burst.
        _hit_obstacle = true;
        darkPS?.Stop();
        Explode();
    }

    private void Explode()
    {
        _audio.Play(_clipExplosion);
        StartCoroutine(Fade());
        if (_caster is null || _attackEffects is null)
            return;
        var at = Transform.Position;
        var (count, colliders) = ColliderArrayPool.CheckCollisionsCircle(new Vector2(at.X, at.Y), 0.64f, _caster.contactFilterEnemy);
        try
        {
            // The query reports how many entries it found, so the loop stops at count and not at
            // the length of the pooled array.
            for (int i = 0; i < count; i++)
                colliders[i]?.GetComponent<CombatDummy>()?.GetAvailableDwarfCombat()?.ReceiveDamage(_attackEffects, true, false, false);
        }
        finally
        {
            ColliderArrayPool.Return(colliders);
        }
    }

    protected override void OnDestroy() => _audio.Dispose();

    private IEnumerator Fade()
    {
        yield return BattleWaits.Seconds(0.1f);
        for (float t = 0f; t < 0.2f; t += Time.DeltaTime)
        {
            // Falls from 1 towards 0, so t = 0.05 gives 0.75. The first pass lifts the glow from
            // the dim 0.3 of the flight to full.
            float k = 1f - t / 0.2f;
            _glowMaterial?.SetColor(Material.ColorProperty, new Color(k, k, k, 1f));
            yield return BattleWaits.OneStep();
        }
        // The loop ends before k is exactly 0, so the final black is set here.
        _glowMaterial?.SetColor(Material.ColorProperty, new Color(0f, 0f, 0f, 1f));
        yield return BattleWaits.Seconds(0.8f);
        _activePS?.Stop();
        // Detached first, so the emitter is not destroyed with the skull and its last particles
        // can die out.
        _activePS?.Transform.SetParent(null, true);
        Destroy(GameObject);
    }
}
