/*
 * Runs one pooled bolt through repeated dives. Init caches the components and the side once, and
 * SetCaster must then arm each dive with a fresh angle, force and damage record. FixedUpdate turns
 * the bolt, then pushes it, until a hit or the time limit calls Disappear. That hides the bolt at
 * once but leaves the object active for 2 s before BackToPool switches it off, and _isDisappearing
 * blocks flight and hits until the next SetCaster.
 */
using System.Collections;
using System.Numerics;
using Grumhold.Engine;
using Grumhold.Game.Battlefield.Combat;
using Grumhold.Game.Common;

namespace Grumhold.Game.Battlefield.Projectiles;

/// <summary>
/// A pooled frostbolt of "Blizzard": it hovers and turns towards its dive for a moment, then dives at
/// the enemy with a push that grows with time, and disappears on its first hit or after 4 s.
/// </summary>
public class FrostboltBehaviour : Projectile
{
    private DamageAndEffectContainer? _attackEffects;
    private Vector2 _forceVector = new(0.1f, 0f);
    private float _timer;
    private float _startTimer;
    private float _targetAngle;
    private float _direction = 1f;
    private ParticleEmitter? _icePS;
    private Collider2D? _collider;
    private bool _isDisappearing;
    private Rigidbody2D? _rb;
    private Animator? _animator;
    private SpriteRenderer? _renderer;

    public float TargetAngle => _targetAngle;

    public bool IsDisappearing => _isDisappearing;

    /// <summary>Called once by the pool when it makes the bolt.</summary>
    public void Init()
    {
        // The side is read only here, so the layer must be set before Init.
        _direction = GameObject.Layer == GameLayers.ArrowEnemy ? -1f : 1f;
        projectileType = ProjectileType.Frostbolt;
        _forceVector = new Vector2(0.1f, 0f);
        _collider = GetComponent<Collider2D>();
        _rb = GetComponent<Rigidbody2D>();
        _animator = GetComponent<Animator>();
        _renderer = GetComponent<SpriteRenderer>();
        _icePS = GameObject.GetComponentInChildren<ParticleEmitter>(true);
    }

    /// <summary>Arms the bolt for one dive; closer fronts give steeper dives.</summary>
    public void SetCaster(DwarfCombat dwarfCombat, float frontlineDistance)
    {
        ArgumentNullException.ThrowIfNull(dwarfCombat);
        _isDisappearing = false;
        _timer = 0f;
        Transform.Rotation = 0f;
        _startTimer = GameRandom.Range(0.5f, 1.5f);
        float d = Math.Clamp(GameMath.Div(MathF.Min(frontlineDistance, 5f), 5f), 0f, 1f);
        // The upper limit falls from 70 degrees at distance 0 to 50 at 2.5 and 30 from 5 on; the
        // lower one stays 10.
        float angle = GameRandom.Range(10f, 70f - 40f * d);
        _targetAngle = -_direction * angle;
        float rad = _targetAngle * MathF.PI / 180f;
        // Both signs together make either side dive downwards: for 30 degrees the player's force
        // is about (4.3, -2.5) and the enemy's (-4.3, -2.5).
        _forceVector = _direction * 5f * new Vector2(MathF.Cos(rad), MathF.Sin(rad));
        if (_renderer is not null)
            _renderer.Enabled = true;
        if (_collider is not null)
            _collider.Enabled = true;
        _icePS?.Play();
        SpellLook.Play(_animator, "frostbolt", LookRandom.Next());
        combatOrigin = dwarfCombat;

        var stats = dwarfCombat.dwarfStats;
        _attackEffects = new DamageAndEffectContainer(dwarfCombat, dwarfCombat.combatStats.GetUltimateAmount()) { ultimate = "Blizzard" };
        _attackEffects.debuffs[StatusHandler.Debuff.Frozen] = [0.1f, StatusHandler.StandardDurationOf(StatusHandler.Debuff.Frozen)];
        // The two bonuses add up, so having both gives 0.6; with neither, no Chilled entry is
        // made.
        float chill = (stats.formations.ContainsKey(ClanHelpers.Formation.OrderOfFrost) ? 0.1f : 0f)
            + (stats.itemSet.Contains("Frost Set", StringComparison.Ordinal) ? 0.5f : 0f);
        if (chill > 0f)
            _attackEffects.debuffs[StatusHandler.Debuff.Chilled] = [chill, StatusHandler.StandardDurationOf(StatusHandler.Debuff.Chilled)];
    }

    public override DamageAndEffectContainer? GetDamageAndEffects() => _attackEffects;

    public override void DestroyGracefully() => Disappear();

    protected override void FixedUpdate()
    {
        if (_isDisappearing || _attackEffects is null)
            return;
        _timer += Time.FixedDeltaTime;
        // The turn is linear and reaches the target angle as the hover ends. The push scales with
        // the whole time since arming, hover included: strength 5 at 1 s, 15 at 3 s.
        if (_timer < _startTimer)
            Transform.Rotation = _targetAngle * _timer / _startTimer;
        else
            _rb?.AddForce(_timer * _forceVector, ForceMode2D.Force);
        if (_timer > 4f)
            Disappear();
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (_isDisappearing || _attackEffects is null)
            return;
        if (other.GetComponent<CombatDummy>()?.GetAvailableDwarfCombat() is not { } unit)
            return;
        unit.OnProjectileCollision(this);
        Disappear();
    }

    private void Disappear()
    {
        if (_isDisappearing)
            return;
        _isDisappearing = true;
        _icePS?.Stop();
        if (_collider is not null)
            _collider.Enabled = false;
        if (_renderer is not null)
            _renderer.Enabled = false;
        // An inactive object cannot run the coroutine, so the wait is skipped.
        if (IsActiveAndEnabled)
            StartCoroutine(BackToPool());
    }

    private IEnumerator BackToPool()
    {
        yield return BattleWaits.Seconds(2f);
        // SetCaster does not reset velocity, so what is left here would carry into the next dive.
        if (_rb is not null)
            _rb.Velocity = Vector2.Zero;
        GameObject.SetActive(false);
    }
}
