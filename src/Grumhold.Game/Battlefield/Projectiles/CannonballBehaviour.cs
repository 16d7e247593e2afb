/*
 * Flies a cannon shell for a single shot: it strikes units until its life is used up, bursts, or
 * runs out of time, and is then destroyed. Arm builds the damage record from the shooter's stats
 * and shell kind, and runs from Start or from the first hit, whichever comes sooner. Each contact
 * with an available unit either sets off the blast or hands over the record and costs one life.
 * Once Stop has set _hit_obstacle, the flight timer and further contacts are ignored and only the
 * removal remains.
 */
using System.Collections;
using System.Numerics;
using Grumhold.Engine;
using Grumhold.Game.Battlefield.Combat;
using Grumhold.Game.Common;

namespace Grumhold.Game.Battlefield.Projectiles;

/// <summary>
/// The cannon's shell: flies level through as many units as its life allows, carrying the effect of
/// its shell kind; an explosive shell may burst on a unit instead of striking it.
/// </summary>
public partial class CannonballBehaviour : Projectile
{
    /// <summary>
    /// Serves both as the chance stored with each shell debuff and as the chance that an explosive
    /// shell bursts on a unit, so a change here moves both.
    /// </summary>
    public const float SHELL_EFFECT_CHANCE = 0.2f;

    internal DamageAndEffectContainer? _attackEffects;
    internal DamageAndEffectContainer? _explosionEffects;
    internal int _life = 1;
    internal Shell _shellType;
    internal bool _destroyInitiated;
    internal bool _isPlayer = true;
    internal bool _isExplosive;
    internal bool _hit_obstacle;
    internal float _destroyTimer;
    private readonly ProjectileAudio _audio = new("Cannonball");

    protected override void Start() => Arm();

    private void Arm()
    {
        // The record doubles as the "already armed" mark. Without a shooter it stays null, so a
        // later call tries again.
        if (_attackEffects is not null)
            return;
        projectileType = ProjectileType.Cannonball;
        _destroyTimer = 5f;
        if (combatOrigin is not { } origin)
            return;
        var stats = origin.dwarfStats;
        _isPlayer = origin.isPlayer;
        _attackEffects = new DamageAndEffectContainer(origin, origin.combatStats.GetBaseAttackAmount(false));
        // Sideways push only: an impact force of 5 gives 5 x 8 + 100 = 140.
        _attackEffects.impactForce = new Vector2(GameMath.Mul(stats.getImpactForce().X, 8f) + 100f, 0f);
        // The stat counts extra units, and halves round to the even number: 0 gives 1 life, 1.5
        // gives 2 + 1 = 3, and 2.5 also gives 3.
        _life = GameMath.RoundHalfEvenToInt(stats.GetSecondaryStatValue(SecondaryStat.secondArrowNumber)) + 1;
        _isExplosive = false;
        _shellType = stats.shellType;
        var (state, debuff) = ShellLook(_shellType);
        GetComponent<Animator>()?.Play(state);
        if (debuff != StatusHandler.Debuff.None)
            AddShellDebuff(debuff);
        switch (_shellType)
        {
            case Shell.Explosive:
                _isExplosive = true;
                _audio.clip = ProjectileAudio.Load(ArrowBehaviour.ExplosionSound);
                _explosionEffects = new DamageAndEffectContainer(_attackEffects)
                {
                    dmg = GameMath.Mul(GameMath.Mul(origin.combatStats.GetDamageMultiplier(), stats.dexterity), 0.7f),
                };
                break;
            case Shell.Incendiary:
                _attackEffects.isBlockable = false;
                break;
            case Shell.Subzero:
                // Comes on top of the Frozen entry added above, so such a shell carries two
                // debuffs.
                if (stats.formations.ContainsKey(ClanHelpers.Formation.OrderOfFrost))
                    AddShellDebuff(StatusHandler.Debuff.Chilled);
                _attackEffects.isDodgeable = false;
                break;
        }
    }

    /// <summary>The animator state of each shell kind and the debuff it may carry.</summary>
    public static (string state, StatusHandler.Debuff debuff) ShellLook(Shell shell) => shell switch
    {
        Shell.Corrosive => ("cannonball_corrosive", StatusHandler.Debuff.Poisoned),
        Shell.Disruptor => ("cannonball_disruptor", StatusHandler.Debuff.Silenced),
        Shell.Explosive => ("cannonball_explosive", StatusHandler.Debuff.None),
        Shell.Galvanic => ("cannonball_galvanic", StatusHandler.Debuff.Shocked),
        Shell.Incendiary => ("cannonball_incendiary", StatusHandler.Debuff.Burning),
        Shell.Shattering => ("cannonball_shattering", StatusHandler.Debuff.Fractured),
        Shell.Shrapnel => ("cannonball_shrapnel", StatusHandler.Debuff.Bleeding),
        Shell.Subzero => ("cannonball_subzero", StatusHandler.Debuff.Frozen),
        _ => ("cannonball", StatusHandler.Debuff.None),
    };

    /// <summary>
    /// The pair is read by position: chance first, then duration. The record must exist, so Arm
    /// calls this only after creating it.
    /// </summary>
    private void AddShellDebuff(StatusHandler.Debuff debuff) =>
        _attackEffects!.debuffs[debuff] = [SHELL_EFFECT_CHANCE, StatusHandler.StandardDurationOf(debuff)];

    // Flight, hits and timers change the fight: once a physics step, however long the frame.
    protected override void FixedUpdate()
    {
        if (_hit_obstacle)
            return;
        _destroyTimer -= Time.DeltaTime;
        if (_destroyTimer <= 0f)
        {
            Stop();
            DestroyDelayed(0f);
        }
    }

    protected override void OnTriggerEnter2D(Collider2D other)
    {
        if (_hit_obstacle || ProjectileHits.AvailableUnit(other, out _) is not { } target)
            return;
        // A contact may come before Start, and the burst roll and life count below need the armed
        // values.
        Arm();
        // Rolled anew for each unit. On a burst the unit gets no direct strike; otherwise the
        // shell hits normally and may still burst on the next one.
        if (_isExplosive && BattleRandom.Below(SHELL_EFFECT_CHANCE))
        {
            Stop();
            Explode();
            return;
        }
        OnTargetHit(target);
        // With 3 lives the shell strikes three units and is destroyed on the third.
        _life--;
        if (_life <= 0)
        {
            Stop();
            Destroy(GameObject);
        }
    }

    /// <summary>Hands the shell's record to a unit.</summary>
    public void OnTargetHit(DwarfCombat target) => target.OnProjectileCollision(this);

    public override DamageAndEffectContainer? GetDamageAndEffects() => _attackEffects;

    /// <summary>
    /// Leaves the velocity alone; Explode halts the body itself so that the burst stays in place.
    /// </summary>
    private void Stop()
    {
        _hit_obstacle = true;
        if (GetComponent<Collider2D>() is { } collider)
            collider.Enabled = false;
    }

    private void Explode()
    {
        _isExplosive = false;
        if (GetComponent<Rigidbody2D>() is { } rb)
            rb.Velocity = Vector2.Zero;
        GetComponent<Animator>()?.Play("arrow_explosion_effect");
        _audio.pitch = LookRandom.Range(0.7f, 1f);
        _audio.Play();
        ProjectileHits.Blast(Transform.Position, ProjectileHits.BlastRadius, _isPlayer, _explosionEffects);
        // The object outlives the blast by 1.1 seconds because destroying it also disposes the
        // sound that has just started.
        DestroyDelayed(1.1f);
    }

    private void DestroyDelayed(float delay)
    {
        // The first request wins; a later one cannot shorten or extend the delay.
        if (_destroyInitiated)
            return;
        _destroyInitiated = true;
        StartCoroutine(DestroyAfter(delay));
    }

    private IEnumerator DestroyAfter(float delay)
    {
        yield return BattleWaits.Seconds(delay);
        Destroy(GameObject);
    }

    protected override void OnDestroy() => _audio.Dispose();
}
