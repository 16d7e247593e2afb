/*
 * Awake caches the components and makes the outline material; Init then sets the direction, which
 * SetCaster needs when it arms the raven for a flight. FixedUpdate steers it and runs the timers,
 * while OnTriggerEnter2D outlines it and passes on the hit. DestroyGracefully only deactivates the
 * object, so the same raven can be armed again, and SetCaster has to reset the timers, forces,
 * material and record left from its last flight.
 */
using System.Numerics;
using Grumhold.Engine;
using Grumhold.Game.Battlefield.Combat;
using Grumhold.Game.Common;

namespace Grumhold.Game.Battlefield.Projectiles;

/// <summary>
/// A pooled raven of the dark staves: it flutters towards the enemy, frightens and hits what it meets,
/// passes through units already afraid, and goes back to its pool on its first fresh victim or after 6 s.
/// </summary>
public class RavenProjectileBehaviour : Projectile
{
    /// <summary>
    /// Null until the first SetCaster; flight and contacts are skipped while it is.
    /// </summary>
    private DamageAndEffectContainer? _attackEffects;
    private Vector2 _forceVectorX = new(0.1f, 0f);
    private Vector2 _forceVectorY;
    private float _timer;
    private float _hitTimer;
    private float _startPosY;
    private float _direction = 1f;
    public Material _outlineMaterialPrefab = new("Outline");
    private Material? _outlineMaterial;
    private Material? _origMaterial;
    private Rigidbody2D? _rb;
    private Animator? _animator;
    private SpriteRenderer? _renderer;

    public bool IsOutlined => _hitTimer > 0f;

    protected override void Awake()
    {
        projectileType = ProjectileType.Raven;
        _forceVectorX = new Vector2(0.1f, 0f);
        // A copy of its own, so the colours set below do not alter the material it was made from.
        _outlineMaterial = new Material(_outlineMaterialPrefab);
        _outlineMaterial.SetColor(Material.SpriteSizeProperty, new Color(128f, 192f, 0f, 0f));
        _outlineMaterial.SetColor(Material.OutlineColorProperty, new Color(1f, 0f, 0f, 1f));
        _rb = GetComponent<Rigidbody2D>();
        _animator = GetComponent<Animator>();
        _renderer = GetComponent<SpriteRenderer>();
        _origMaterial = _renderer?.SharedMaterial;
    }

    /// <summary>Called once by the pool when it makes the raven.</summary>
    public void Init() => _direction = GameObject.Layer == GameLayers.ArrowEnemy ? -1f : 1f;

    /// <summary>Arms a pooled raven that the caller has placed.</summary>
    public void SetCaster(DwarfCombat dwarfCombat, string source, string info)
    {
        ArgumentNullException.ThrowIfNull(dwarfCombat);
        _timer = 0f;
        _hitTimer = 0f;
        // The sign comes from Init: an enemy's raven gets between -0.05 and -0.15 and flies left.
        _forceVectorX = new Vector2(_direction * GameRandom.Range(0.05f, 0.15f), 0f);
        if (_renderer is not null && _origMaterial is not null)
            _renderer.SharedMaterial = _origMaterial;
        // The height the raven hovers around, 0.2 above the caster's ground; FixedUpdate lifts it
        // whenever it sinks below.
        _startPosY = dwarfCombat.dwarfStats.GetGround() + 0.2f;
        SpellLook.Play(_animator, "raven", LookRandom.Next());
        combatOrigin = dwarfCombat;
        _attackEffects = new DamageAndEffectContainer(dwarfCombat, dwarfCombat.combatStats.GetBaseAttackAmount(false))
        {
            source = source,
            info = info,
            impactForce = Vector2.Zero,
        };
        _attackEffects.debuffs[StatusHandler.Debuff.Feared] = [1f, 10f];
        _rb?.AddForce(new Vector2(0f, GameRandom.Range(0f, 15f)), ForceMode2D.Force);
        _forceVectorY = new Vector2(0f, GameRandom.Range(0.4f, 1.2f));
    }

    public override DamageAndEffectContainer? GetDamageAndEffects() => _attackEffects;

    public override void DestroyGracefully() => GameObject.SetActive(false);

    protected override void FixedUpdate()
    {
        if (_attackEffects is null)
            return;
        _timer += Time.FixedDeltaTime;
        // The push grows with flight time and levels off after three seconds: a force of 0.1 is
        // 0.1 at one second and 0.3 from the third on.
        _rb?.AddForce(MathF.Min(_timer, 3f) * _forceVectorX, ForceMode2D.Force);
        // Lift acts only below the starting height, and its strength is drawn anew for each
        // flight, so ravens flutter differently.
        if (Transform.Position.Y < _startPosY)
            _rb?.AddForce(_forceVectorY, ForceMode2D.Force);
        if (_hitTimer > 0f)
        {
            // Counts down the quarter second of outline after a contact, then puts the normal
            // material back.
            _hitTimer -= Time.FixedDeltaTime;
            if (_hitTimer <= 0f && _renderer is not null && _origMaterial is not null)
                _renderer.SharedMaterial = _origMaterial;
        }
        if (_timer > 6f)
            DestroyGracefully();
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        var dummy = other.GetComponent<CombatDummy>();
        if (dummy is null || _attackEffects is null)
            return;
        // The outline shows on touching any hit box, even one whose unit is not available and
        // takes no hit.
        if (_renderer is not null && _outlineMaterial is not null)
            _renderer.SharedMaterial = _outlineMaterial;
        _hitTimer = 0.25f;
        if (dummy.GetAvailableDwarfCombat() is not { } unit)
            return;
        // Read before the hit, because the raven's own record carries Feared; read afterwards, a
        // fresh victim could pass for one already afraid and the raven would fly on.
        bool wasFeared = unit.statusHandler.HasDebuff(StatusHandler.Debuff.Feared);
        unit.OnProjectileCollision(this);
        if (!wasFeared)
            DestroyGracefully();
    }
}
