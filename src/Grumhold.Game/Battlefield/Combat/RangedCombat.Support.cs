/*
 * Carries out support ultimates, which mostly work on the unit's own side through its team manager
 * or a list of living members, and then set a casting pose. LastPrayer and LastStand are
 * different: they can be called at any time, fire only at full mana, and report whether they did.
 * Their cast versions restore mana first and then go through the same check. Firing either one
 * empties the mana and restarts the shoot timer, which keeps it from repeating at once.
 */
using System.Numerics;
using Grumhold.Engine;
using Grumhold.Game.Battlefield.Projectiles;

namespace Grumhold.Game.Battlefield.Combat;

// The healing and support ultimates of priests, supporters and casters, and the two that fire on
// their own when their moment comes ("Last Prayer", "Last Stand").
public partial class RangedCombat
{
    /// <summary>
    /// Null when the unit has no team manager; callers use null-conditional calls, so the team part
    /// of an ultimate is then skipped.
    /// </summary>
    private TeamManager? OwnSide => Unit.teamManager;

    /// <summary>
    /// Distance and heal are worked out once and shared by all berries; only angle and force differ
    /// between throws. With no front line the distance is 0.
    /// </summary>
    private void CallOfTheRimu()
    {
        ArmsDown();
        var front = OwnSide?.FindFrontline(false);
        float distance = front is null ? 0f : MathF.Abs(Unit.Transform.Position.X - front.Transform.Position.X);
        float heal = Unit.combatStats.GetUltimateAmount();
        for (int i = 0; i < Unit.dwarfStats.numTargets; i++)
            LaunchRimuBerry(distance, heal);
    }

    /// <summary>Throws one berry of "Call of the Rimu" at a random steep angle.</summary>
    public void LaunchRimuBerry(float distance, float healAmount)
    {
        // The angle range is centred on 90 degrees. The force then varies by a fifth either way: a
        // scale of 0.5 gives a base of 1.0 and a throw between 0.8 and 1.2.
        float angle = GameRandom.Range(45f, 135f);
        float force = (CombatHelpers.CalculateForceScale(distance) + 0.5f) * GameRandom.Range(0.8f, 1.2f);
        Unit.specialCombat.ShootRimu(angle, force, healAmount);
    }

    private void HealingRain()
    {
        // Loaded on first use and kept; if loading gives null, the next cast tries again and this
        // one goes on without sound.
        _clipHealingRain ??= UnitSounds.Load("Sounds/healing_rain");
        if (_clipHealingRain is not null)
            Unit.attackAudio?.PlayOneShot(_clipHealingRain);
        OwnSide?.HealingRain(Unit);
        ArmsDown();
    }

    private void Stossgebet()
    {
        OwnSide?.Stossgebet(Unit);
        ArmsDown();
    }

    private void ChainHeal()
    {
        ReplayUltimateClip();
        // Without a projectile template no chain is launched, but the sound and the pose still
        // happen.
        if (_ultimateProjectile is not null
            && Spawn(_ultimateProjectile, Unit.Transform.Position, Unit.Transform.Rotation)?.GetComponent<ChainHealBehaviour>() is { } chain)
            chain.SetCasterAndTarget(Unit, OwnSide?.FindFrontline(false));
        ArmsDown();
    }

    private void Guardian()
    {
        // The second search runs only when the first finds nobody. If both fail, the method ends
        // without a shield or a pose.
        var target = OwnSide?.FindLowestMaxHealthAlly(true) ?? OwnSide?.FindLowestMaxHealthAlly(false);
        if (target is null)
        {
            Log.Info("Could not find any target for Guardian!");
            return;
        }
        target.statusHandler.ApplyBuff(StatusHandler.Buff.Shield, 30f, Unit, Unit.combatStats.GetUltimateAmount());
        ArmsDown();
    }

    private void Inspire()
    {
        float duration = Unit.dwarfStats.GetSupporterUltimateDuration();
        foreach (var member in LivingAllies())
            member.statusHandler.ApplyBuff(StatusHandler.Buff.Inspire, duration, Unit, 0f);
        SupportPose();
    }

    private void Encouragement()
    {
        ReplayUltimateClip();
        float duration = Unit.dwarfStats.GetSupporterUltimateDuration();
        foreach (var member in LivingAllies())
        {
            // The debuff is removed before the buff is applied, and each member loses at most one,
            // picked at random.
            member.statusHandler.RemoveRandomDebuff();
            member.statusHandler.ApplyBuff(StatusHandler.Buff.Encouragement, duration, Unit, 0f);
        }
        SupportPose();
    }

    private void CommandCharge()
    {
        // The timer is set before the stance changes, so it already holds the full duration during
        // the switch.
        Unit.ultimateActiveTimer = Unit.dwarfStats.GetSupporterUltimateDuration();
        Unit.ChangeStance(DwarfCombat.BattleStance.CommandCharge);
    }

    /// <summary>Saves an ally from a killing blow when the priest's mana is full; true when it fired.</summary>
    public bool LastPrayer()
    {
        var unit = Unit;
        // The threshold leaves room for rounding, so 0.99995 counts as full. The negated
        // comparison also turns away NaN, which a plain "less than or equal" test would let
        // through.
        if (!(unit.dwarfStats.getManaPerc() > 0.9999f))
            return false;
        UnitSounds.Play(unit.attackAudio, _clipUltimate, 1f, 1f);
        HornPose();
        ResetShootTimer();
        // Emptying the mana closes the check above until it refills. The unit also pays with five
        // seconds of silence on itself.
        unit.dwarfStats.SetCurrentMana(0);
        unit.SignalUltimateUse();
        unit.statusHandler.ApplyDebuff(StatusHandler.Debuff.Silenced, 5f, unit, 1, 0f);
        return true;
    }

    private void LastPrayerCast()
    {
        // Mana is restored first because LastPrayer refuses to fire below full.
        Unit.dwarfStats.restoreMana(1000f);
        LastPrayer();
    }

    /// <summary>Shields the whole side when a retreating unit's mana is full; true when it fired.</summary>
    public bool LastStand()
    {
        var unit = Unit;
        if (!(unit.dwarfStats.getManaPerc() > 0.9999f))
            return false;
        UnitSounds.Play(unit.attackAudio, _clipUltimate, 1f, 1f);
        HornPose();
        // With no side to shield, the mana and shoot timer are left alone and the caller is told
        // it did not fire.
        if (OwnSide is null)
            return false;
        float duration = unit.dwarfStats.GetSupporterUltimateDuration();
        // Every member gets the same shield: a share of the caster's health, not its own.
        float shield = 0.3f * unit.combatStats.GetCurrentMaxHealth();
        // A caster with 200 maximum health gives each member a shield of 60, lasting as long as
        // the LastStand buff applied with it.
        foreach (var member in LivingAllies())
        {
            member.statusHandler.ApplyBuff(StatusHandler.Buff.Shield, duration, unit, shield);
            member.statusHandler.ApplyBuff(StatusHandler.Buff.LastStand, duration, unit, 0f);
        }
        ResetShootTimer();
        unit.dwarfStats.SetCurrentMana(0);
        unit.SignalUltimateUse();
        return true;
    }

    private void LastStandCast()
    {
        Unit.dwarfStats.restoreMana(1000f);
        LastStand();
    }

    /// <summary>
    /// FindAll builds a new list, so callers can loop over it even if a buff changes the roster.
    /// Null, destroyed and dead members are left out, and a missing side gives an empty list.
    /// </summary>
    private List<DwarfCombat> LivingAllies() =>
        OwnSide?.teamMembersCombat.FindAll(m => m is { IsDestroyed: false } && !m.dwarfStats.isDead) ?? [];

    private void ReplayUltimateClip()
    {
        // Stopping the source first keeps the clip from playing over a sound that is still
        // running.
        if (_clipUltimate is not null && Unit.attackAudio is { } audio)
        {
            audio.Stop();
            audio.PlayOneShot(_clipUltimate);
        }
    }

    private void SupportPose()
    {
        _bodyAnimator?.RotateShoulder(-60f);
        _bodyAnimator?.RotateArms(30f, 1f, true);
    }

    /// <summary>
    /// The arm movement follows the attack interval less 0.25: an interval of 1.5 passes 1.25.
    /// </summary>
    private void HornPose()
    {
        _bodyAnimator?.RotateShoulder(30f);
        _bodyAnimator?.RotateArms(-30f, GetCurrentAttackSpeed() - 0.25f, true);
    }
}
