/*
 * Start turns the firing unit's stats into a damage record and lets its special items pick one
 * trail or the explosive payload. Each contact then spends a life and offers that record to the
 * struck unit. Both the one-second timer and the last life lead to End, which calls either
 * DestroyGracefully or Explode; the blast's coroutine comes back to DestroyGracefully once it has
 * played. The flags _isExplosiveArrow and _isExploding decide which of those calls take effect, so
 * the order in which they change matters.
 */
using System.Collections;
using System.Numerics;
using Grumhold.Engine;
using Grumhold.Game.Battlefield.Combat;
using Grumhold.Game.Common;

namespace Grumhold.Game.Battlefield.Projectiles;

/// <summary>The "Piercing Arrow": flies through up to <c>numTargets</c> units for a second, then ends or bursts.</summary>
public class PiercingArrowBehaviour : Projectile
{
    public ParticleEmitter? poisonPS;
    public ParticleEmitter? firePS;
    public ParticleEmitter? icePS;
    internal ParticleEmitter? _activePS;
    internal DamageAndEffectContainer? _attackEffects;
    internal DamageAndEffectContainer? _explosionEffects;
    internal int _life;
    internal bool _isExplosiveArrow;
    internal bool _isPlayer = true;
    internal float _aliveTime;
    internal bool _isExploding;
    private readonly ProjectileAudio _audio = new("PiercingArrow");

    protected override void Awake() => projectileType = ProjectileType.PiercingArrow;

    protected override void Start()
    {
        // Set before the origin is checked, so an arrow without one still expires after a second;
        // its _life stays 0 and it strikes nobody.
        _aliveTime = 1f;
        if (combatOrigin is { } origin)
        {
            _isPlayer = origin.isPlayer;
            _life = origin.dwarfStats.numTargets;
            _attackEffects = new DamageAndEffectContainer(origin, origin.combatStats.GetUltimateAmount()) { ultimate = "Piercing Arrow" };
            _attackEffects.impactForce = ProjectileHits.Flat(_attackEffects.impactForce);
            var items = origin.dwarfStats.specialItems;
            // The first match wins: a unit carrying both Fire and Explosive Arrows gets the fire
            // trail and its damage, but no blast.
            if (items.Contains("Fire Arrows"))
                ShowTrail(firePS, origin.combatStats.GetMagicDamage());
            else if (items.Contains("Ice Arrows"))
                ShowTrail(icePS, origin.combatStats.GetMagicDamage());
            else if (items.Contains("Poison Arrows"))
                ShowTrail(poisonPS, 0f);
            else if (items.Contains("Explosive Arrows"))
            {
                _isExplosiveArrow = true;
                _audio.clip = ProjectileAudio.Load(ArrowBehaviour.ExplosionSound);
                // The blast has its own record, so its damage is separate from the arrow's: a
                // multiplier of 2 and dexterity 50 give 2 × 50 × 0.7 = 70.
                _explosionEffects = new DamageAndEffectContainer(_attackEffects)
                {
                    dmg = GameMath.Mul(GameMath.Mul(origin.combatStats.GetDamageMultiplier(), origin.dwarfStats.dexterity), 0.7f),
                };
            }
        }
        else
        {
            Log.Error("No combatOrigin found for projectile: " + projectileType);
        }
        foreach (var trail in (ParticleEmitter?[])[poisonPS, firePS, icePS])
        {
            if (trail is not null)
                trail.RateOverDistance = EffectDetails.TrailEmission(EffectDetails.current, trail.RateOverDistance, trail == icePS);
        }
    }

    // Flight, hits and timers change the fight: once a physics step, however long the frame.
    protected override void FixedUpdate()
    {
        // The count runs on below zero during a blast, so End is called again at each step; by
        // then _isExplosiveArrow is false and DestroyGracefully returns early.
        _aliveTime -= Time.DeltaTime;
        if (_aliveTime <= 0f)
            End();
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (_life <= 0 || ProjectileHits.AvailableUnit(other, out _) is not { } target)
            return;
        // With numTargets 3 the count goes 2, 1, 0, and the third unit ends the flight.
        _life--;
        target.OnProjectileCollision(this);
        if (_life == 0)
            End();
    }

    public override DamageAndEffectContainer? GetDamageAndEffects() => _attackEffects;

    private void End()
    {
        if (_isExplosiveArrow)
            Explode();
        else
            DestroyGracefully();
    }

    private void Explode()
    {
        if (_isExploding)
            return;
        // Clearing _isExplosiveArrow sends later End calls to DestroyGracefully, which
        // _isExploding holds off until the animation is over.
        _isExploding = true;
        _isExplosiveArrow = false;
        GetComponent<Animator>()?.Play("arrow_explosion_effect");
        _audio.pitch = LookRandom.Range(0.7f, 1f);
        _audio.Play();
        if (GetComponent<Rigidbody2D>() is { } rb)
            rb.Velocity = Vector2.Zero;
        ProjectileHits.Blast(Transform.Position, ProjectileHits.BlastRadius, _isPlayer, _explosionEffects);
        StartCoroutine(EndAfterBlast());
    }

    private IEnumerator EndAfterBlast()
    {
        yield return BattleWaits.Seconds(1.1f);
        // The flag must fall first, or DestroyGracefully would return at once and the arrow would
        // stay in the scene.
        _isExploding = false;
        DestroyGracefully();
    }

    /// <summary>Ignored while the blast plays; the trail is left behind to fade.</summary>
    public override void DestroyGracefully()
    {
        if (_isExploding)
            return;
        if (_activePS is not null)
        {
            // Detached before the arrow is destroyed, since a child would vanish with its parent;
            // two seconds leave time for the last particles to fade.
            _activePS.Stop();
            _activePS.Transform.SetParent(null);
            Destroy(_activePS.GameObject, 2f);
            _activePS = null;
        }
        Destroy(GameObject);
    }

    private void ShowTrail(ParticleEmitter? trail, float addedDamage)
    {
        // Added before the null check, so a missing emitter costs only the look and not the
        // damage. Needs _attackEffects to be set, as Start does before calling.
        _attackEffects!.dmg += addedDamage;
        if (trail is null)
            return;
        trail.GameObject.SetActive(true);
        trail.Play();
        _activePS = trail;
    }

    protected override void OnDestroy() => _audio.Dispose();
}
