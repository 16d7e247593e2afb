/*
 * Drives the forge demon's fight on top of the shared unit behaviour. Start sets the first due
 * times and has the battle manager prepare orc groups for the demon's level. AutobattleControl
 * then compares those times with the battle clock on each call and fires the beam or the orc call,
 * each of which sets its own next due time. Damaging melee hits leave the attacker burning, and
 * UseConflagration spends the burns found on the opposing side.
 */
using Grumhold.Engine;
using Grumhold.Engine.Audio;
using Grumhold.Game.Common.Audio;

namespace Grumhold.Game.Battlefield.Combat;

/// <summary>
/// The forge demon: a disintegrate beam every 15 s, a roaring call for orcs every 30 s, burns whoever
/// strikes it, and in place of an ultimate it consumes every burn on the opposing side.
/// </summary>
public class DemonCombat : DwarfCombat
{
    public double disintegrateDamage;
    public double livingFlameDamage;
    public double ultimateDamage;
    private AudioClip? _clipTrialByFire;
    private AudioClip? _clipDemonDeath;
    public AudioSource? extraAudio;
    private float _disintegrateTimer;
    private float _orcSpawnTimer;
    private float _disintegrateDelay = 15f;
    private float _orcSpawnDelay = 30f;
    private int _secondIncrement;
    private float _secondIncrementTimer;
    private bool _deathSoundPlayed;

    protected override void Start()
    {
        base.Start();
        _clipTrialByFire = UnitSounds.Load("Sounds/monster_roar_didgeridoo");
        extraAudio = AudioSystem.Default.CreateSource("ExtraAudio");
        extraAudio.Volume = SoundManager.Require().soundVolume;
        _clipDemonDeath = UnitSounds.Load("Sounds/demon_death");
        // Both clocks count from Start, so nothing fires at once: a start at 100 s gives the first
        // beam after 115 s and the first orcs after 130 s.
        _disintegrateTimer = BattleClock.Now + _disintegrateDelay;
        _orcSpawnTimer = BattleClock.Now + _orcSpawnDelay;
        BattleManager.Require().InitializeDemonOrcGroups(dwarfStats.level);
    }

    public override void AutobattleControl()
    {
        base.AutobattleControl();
        if (dwarfStats.isDead)
            return;
        if (BattleClock.Now > _disintegrateTimer)
            CastDisintegrate();
        if (BattleClock.Now > _orcSpawnTimer)
            TrialByFire();
        TickEnrageClock(ref _secondIncrement, ref _secondIncrementTimer);
    }

    public void CastDisintegrate()
    {
        // The timer restarts here and not in the caller, so a direct call also pushes the next
        // beam back by the full delay.
        _disintegrateTimer = BattleClock.Now + _disintegrateDelay;
        SignalBossAbility("disintegrate");
        specialCombat.Disintegrate(10f, 10f);
    }

    public void TrialByFire()
    {
        UnitSounds.Play(extraAudio, _clipTrialByFire, 0.8f, 1f);
        SignalBossAbility("trial_by_fire");
        BattleManager.Require().DeployRandomDemonOrcGroup();
        _orcSpawnTimer = BattleClock.Now + _orcSpawnDelay;
    }

    public override void DefendMelee(DamageAndEffectContainer attackEffects)
    {
        base.DefendMelee(attackEffects);
        // The damage is read after the base call, so a hit whose record ends at zero sets nobody
        // alight.
        if (attackEffects.dmg > 0f)
            attackEffects.attacker.statusHandler.ApplyDebuff(StatusHandler.Debuff.Burning,
                StatusHandler.StandardDurationOf(StatusHandler.Debuff.Burning), this, 1, 0f);
    }

    public override bool ReceiveDamage(DamageAndEffectContainer attackEffects, bool showDmgNumber = true, bool gotKilled = false, bool isMeleeAttack = false) =>
        base.ReceiveDamage(attackEffects, showDmgNumber, gotKilled, isMeleeAttack);

    /// <summary>The demon's ultimate: not counted as an ultimate use of its side.</summary>
    public override void SignalUltimateUse() => UseConflagration();

    public void UseConflagration()
    {
        var burning = BattleManager.Require().GetTeamManagerOpponent(isPlayer)?.FindAlliesWithDebuff(StatusHandler.Debuff.Burning);
        // With no opposing team or no burning target the ultimate ends before it is signalled, and
        // no buff is given.
        if (burning is null || burning.Count == 0)
            return;
        SignalBossAbility("living_flame");
        foreach (var target in burning)
        {
            target.statusHandler.RemoveDebuff(StatusHandler.Debuff.Burning, true);
            specialCombat.PillarOfFire(target, combatStats.GetBaseAttackAmount(false), this, "None", "LivingFlame", "living_flame");
        }
        // Strength follows the number of burning targets, not their stacks: 3 targets give 3 / 10
        // = 0.3.
        statusHandler.ApplyBuff(StatusHandler.Buff.Overcharged, 5f, this, burning.Count / 10f);
    }

    public override void PlayDeathSound()
    {
        if (_deathSoundPlayed)
            return;
        _deathSoundPlayed = true;
        UnitSounds.Play(attackAudio, _clipDemonDeath, 0.8f, 1f);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // Start creates this source for the demon alone, so it is released here; the null check
        // covers a demon destroyed before Start ran.
        extraAudio?.Dispose();
        extraAudio = null;
    }
}
