using Grumhold.Engine;
using Grumhold.Game.Common;

namespace Grumhold.Game.Battlefield.Combat;

// The unit's clocks. Timers count down while above 0, end once between -10 and 0, then rest at -20.
public partial class DwarfCombat
{
    private const float ManaTick = 0.1f;
    private const float TimerEndedAbove = -10f;

    public void UpdateTimers()
    {
        float dt = Time.FixedDeltaTime;
        _statusTimer += dt;
        while (_statusTimer >= StatusStep)
        {
            _statusTimer -= StatusStep;
            statusHandler.UpdateTimers(StatusStep);
            combatStats.UpdateTimers(StatusStep);
        }

        if (ultimateActiveTimer > 0f)
            ultimateActiveTimer -= dt;
        else if (ultimateActiveTimer > TimerEndedAbove)
        {
            UltimateTimerEndEffects();
            _bodyAnimator?.StopUltimateAnimation();
            ultimateActiveTimer = StatusHandler.Parked;
        }

        if (_runnerBeanTimer > 0f)
            _runnerBeanTimer -= dt;
        UpdateLifeRegenTimer();
    }

    /// <summary>Mana every 0.1 s, except while the ultimate is prepared or its timer runs.</summary>
    public void UpdateMana()
    {
        if (ultimateAttack || ultimateActiveTimer > 0f)
            return;
        _manaTimer += Time.FixedDeltaTime;
        while (_manaTimer > ManaTick)
        {
            RestoreMana(combatStats.GetManaRegenAmount());
            _manaTimer -= ManaTick;
        }
    }

    public void UpdateLifeRegenTimer()
    {
        float regen = dwarfStats.GetSecondaryStatValue(SecondaryStat.lifeRegen);
        if (regen <= 0f)
            return;
        _lifeRegenTimer -= Time.FixedDeltaTime;
        if (_lifeRegenTimer >= 0f)
            return;
        _lifeRegenTimer = dwarfStats.lifeRegenInterval;
        // The buff's strength is a bonus (0.3 is +30 %), as everywhere else healing reads it.
        float amount = statusHandler.HasBuff(StatusHandler.Buff.IncreasedHealing)
            ? GameMath.Mul(regen, 1f + statusHandler.GetEffectContainerForBuff(StatusHandler.Buff.IncreasedHealing).quantity)
            : regen;
        ReceiveHealing(amount, false, this, "lifeRegen");
        if (statusHandler.GetArrowCount() > 0 && artifactController?.CheckArtifacts("Ring of Restoration", dwarfStats) == true)
            statusHandler.RemoveArrow();
    }

    /// <summary>Adds mana; true means none could be taken (no mana while an ultimate runs, or full).</summary>
    public bool RestoreMana(float amount)
    {
        if (dwarfStats.ultimate == "None")
            return false;
        if (ultimateActiveTimer > 0f || ultimateAttack || dwarfStats.isManaFull())
            return true;
        dwarfStats.restoreMana(amount);
        return false;
    }
}
