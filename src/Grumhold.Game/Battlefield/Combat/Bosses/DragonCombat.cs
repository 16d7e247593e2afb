/*
 * Drives the wyvern's fight, whose shape Start fixes once from the current raid title: which
 * ability the timer fires, how often, and how many hits call up a tornado. AutobattleControl fires
 * the chosen ability through a delegate and counts down the mirror scales. Incoming hits reach
 * DefendMelee, ReceiveDamage or OnProjectileCollision, which share the scale timer and the hit
 * counter. While the scales are up, damage that is not physical goes back to its sender instead of
 * landing.
 */
using System.Numerics;
using Grumhold.Engine;
using Grumhold.Engine.Audio;
using Grumhold.Game.Common;

namespace Grumhold.Game.Battlefield.Combat;

/// <summary>
/// The wyvern: a timed ability chosen by the raid (curse, frozen tomb or mirror scales), a tornado
/// after enough hits, and half damage from projectiles.
/// </summary>
public class DragonCombat : DwarfCombat
{
    public double curseOfTheDragonDamage;
    public double dragonStormDamage;
    public double stormBiteDamage;
    public double ultimateDamage;
    public double frozenTombDamage;
    public double manaBurnDamage;
    private AudioClip? _clipDragonDeath;
    private float _combatTimer;
    private float _combatEffectDelay = 8f;
    /// <summary>
    /// Seconds of mirror scales left. Above zero they reflect; once they run out the field goes
    /// back to Parked.
    /// </summary>
    private float _mirrorScaleTimer = StatusHandler.Parked;
    private int _counterDragonStorm;
    private int _dragonStormThreshold = 6;
    private RaidTitle _raidTitle;
    /// <summary>
    /// Set in Start before the first timer can run out; AutobattleControl calls it without a null
    /// check.
    /// </summary>
    private Action _combatAttack = null!;
    private RangedCombat? _abilities;
    private int _secondIncrement;
    private float _secondIncrementTimer;

    public float CombatEffectDelay => _combatEffectDelay;

    public int DragonStormThreshold => _dragonStormThreshold;

    public bool MirrorScalesUp => _mirrorScaleTimer > 0f;

    protected override void Start()
    {
        base.Start();
        _clipDragonDeath = UnitSounds.Load("Sounds/dragon_death");
        _combatEffectDelay = 8f;
        _raidTitle = MainManager.Require().GetCurrentRaidTitle();
        _combatAttack = CurseOfTheDragon;
        // The raid title picks ability, tornado threshold and delay together: ice gives the tomb,
        // 5 hits and 8 s; storm gives the scales, 4 hits and 10 s; any other title gives the
        // curse, 6 hits and 8 s.
        if (_raidTitle == RaidTitle.DragonIce)
        {
            _combatAttack = FrozenTomb;
            _dragonStormThreshold = 5;
            _combatEffectDelay = 8f;
        }
        else if (_raidTitle == RaidTitle.DragonStorm)
        {
            _combatAttack = MirrorScales;
            _dragonStormThreshold = 4;
            _combatEffectDelay = 10f;
        }
        else
            _dragonStormThreshold = 6;
        _abilities = GetRangedCombat();
        // The meteor and the tornado are shot through a RangedCombat. A wyvern that has none gets
        // its own, which must be initialised with this unit and its rig before use.
        if (_abilities is null)
        {
            _abilities = new RangedCombat();
            _abilities.Init(this, GetBodyAnimation());
        }
        _combatTimer = BattleClock.Now + _combatEffectDelay;
    }

    public override void AutobattleControl()
    {
        base.AutobattleControl();
        if (dwarfStats.isDead)
            return;
        if (BattleClock.Now > _combatTimer)
        {
            _combatAttack();
            _combatTimer = BattleClock.Now + _combatEffectDelay;
        }
        // The countdown rests only while the timer is at -10 or lower, so Parked has to lie in
        // that range. Otherwise the scales would be switched off again on later ticks.
        if (_mirrorScaleTimer > -10f)
        {
            _mirrorScaleTimer -= Time.FixedDeltaTime;
            if (_mirrorScaleTimer <= 0f)
            {
                (GetBodyAnimation() as BodyAnimationDragon)?.DeactivateMirrorScales();
                _mirrorScaleTimer = StatusHandler.Parked;
            }
        }
        TickEnrageClock(ref _secondIncrement, ref _secondIncrementTimer);
    }

    public void CurseOfTheDragon()
    {
        SignalBossAbility("curse_of_the_dragon");
        // The ability is signalled before the target is looked up, so the signal goes out even
        // when there is nobody to hit.
        var target = BattleManager.Require().GetTeamManagerOpponent(isPlayer)?.FindFrontline(true);
        if (target is null)
            return;
        var offset = target.GetCenterOffset();
        // The aim point takes its height from the target's ground level, not from its current
        // position, plus the centre offset.
        _abilities?.ShootMeteor(new Vector2(target.Transform.Position.X + offset.X, target.dwarfStats.GetGround() + offset.Y),
            combatStats.GetUltimateAmount());
    }

    public void FrozenTomb()
    {
        SignalBossAbility("frozen_tomb");
        var target = BattleManager.Require().GetTeamManagerOpponent(isPlayer)?.FindRandomTarget(this, false);
        target?.statusHandler.ApplyDebuff(StatusHandler.Debuff.FrozenTomb, 5f, this, 1, 0f);
    }

    public void MirrorScales()
    {
        SignalBossAbility("mirror_scales");
        // Three seconds of scales against a 10 s delay leave the wyvern open to other damage types
        // for about 7 s of each cycle.
        _mirrorScaleTimer = 3f;
        (GetBodyAnimation() as BodyAnimationDragon)?.ActivateMirrorScales();
    }

    /// <summary>Counts one hit towards the tornado; at the threshold it blows and the count starts again.</summary>
    public void DragonStorm(float duration)
    {
        // With a threshold of 4, hits one to three only count; the fourth sets the counter back to
        // 0 and sends the tornado.
        if (++_counterDragonStorm < _dragonStormThreshold)
            return;
        _counterDragonStorm = 0;
        SignalBossAbility("dragon_storm");
        _abilities?.ShootTornado(duration);
    }

    public override void DefendMelee(DamageAndEffectContainer attackEffects)
    {
        base.DefendMelee(attackEffects);
        // In the storm raid ReceiveDamage does the counting, so this path stays out; a melee blow
        // that passed through both would otherwise count twice.
        if (attackEffects.dmg > 0f && _raidTitle != RaidTitle.DragonStorm)
            DragonStorm(2f);
    }

    public override bool ReceiveDamage(DamageAndEffectContainer attackEffects, bool showDmgNumber = true, bool gotKilled = false, bool isMeleeAttack = false)
    {
        ArgumentNullException.ThrowIfNull(attackEffects);
        // A reflected hit ends here: the attacker takes the full amount with the sideways push
        // reversed, the wyvern books it as blocked, and false is returned without reaching the
        // base handling or the hit counter.
        if (_mirrorScaleTimer > 0f && attackEffects.damageType != DamageType.Physical)
        {
            var reflected = new DamageAndEffectContainer(this, attackEffects.dmg)
            {
                impactForce = attackEffects.impactForce with { X = -attackEffects.impactForce.X },
                source = "Reflected",
                info = "mirrorscales",
            };
            attackEffects.attacker.ReceiveDamage(reflected, true, false, false);
            combatStats.battleStats.defenseBlocked += attackEffects.dmg;
            return false;
        }
        if (_raidTitle == RaidTitle.DragonStorm && attackEffects.damageType == DamageType.Physical && attackEffects.dmg > 0f)
            DragonStorm(3f);
        return base.ReceiveDamage(attackEffects, showDmgNumber, gotKilled, false);
    }

    /// <summary>Projectiles bite into scales: half damage, then the wyvern's other rules.</summary>
    public override bool OnProjectileCollision(Projectiles.Projectile projectile)
    {
        ArgumentNullException.ThrowIfNull(projectile);
        var record = projectile.GetDamageAndEffects();
        if (record is null)
            return false;
        // The halved value is written into the record before ReceiveDamage sees it, so reflection
        // uses it too: a 40-damage bolt lands as 20, or sends 20 back while the scales are up.
        record.dmg = GameMath.Mul(record.dmg, 0.5f);
        return ReceiveDamage(record, true, false, false);
    }

    public override void AttachProjectileToTransform(Projectiles.Projectile projectile, CombatDummy.DummyPosition dummyPosition)
    {
        ArgumentNullException.ThrowIfNull(projectile);
        var rig = GetBodyAnimation();
        var point = dummyPosition switch
        {
            CombatDummy.DummyPosition.Head => rig?.Helmet,
            CombatDummy.DummyPosition.Shoulder => rig?.ShoulderPoint,
            _ => rig?.Transform,
        };
        // Without a rig or the matching point the projectile keeps the parent it has.
        if (point is not null)
            projectile.Transform.SetParent(point, true);
    }

    public override void PlayDeathSound() => UnitSounds.Play(attackAudio, _clipDragonDeath, 0.9f, 1.1f);
}
