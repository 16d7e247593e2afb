using Grumhold.Engine;
using Grumhold.Game.Common;

namespace Grumhold.Game.Battlefield.Combat;

// What reaches the unit from outside: hits and heals. The popups, sounds and the rest of the death
// sequence come with the unit controller.
public partial class DwarfCombat
{
    /// <summary>Resolves one hit; true when it removed health. With <paramref name="gotKilled"/> the unit dies outright.</summary>
    public virtual bool ReceiveDamage(DamageAndEffectContainer attackEffects, bool showDmgNumber = true,
        bool gotKilled = false, bool isMeleeAttack = false)
    {
        if (dwarfStats.isDead || !readyForCombat)
            return false;
        float amount;
        bool killed;
        if (gotKilled)
        {
            dwarfStats.reduceHealth(dwarfStats.getCurrentHealth() + 10f);
            killed = true;
            amount = 1f;
        }
        else
        {
            var report = _damageHandler.ReceiveDamage(attackEffects, isMeleeAttack);
            if (report.damageAmount == 0f)
                return false;
            killed = report.gotKilled;
            amount = report.damageAmount;
        }
        if (killed)
            OnKilled(attackEffects);
        return amount > 0f;
    }

    /// <summary>Heals the unit; the healer's statistics count what was restored (more than 1 point).</summary>
    public void ReceiveHealing(float amount, bool isCrit, DwarfCombat? healerCombat, string source)
    {
        if (suddenDeath || dwarfStats.isDead)
            return;
        float own = healerCombat == this
            ? dwarfStats.GetSecondaryStatValue(SecondaryStat.healSelfIncrease)
            : dwarfStats.GetSecondaryStatValue(SecondaryStat.healAllyIncrease);
        float factor = 1f + GameMath.Div(dwarfStats.GetSecondaryStatValue(SecondaryStat.healReceivedIncrease), 100f)
            + GameMath.Div(own, 100f);
        float heal = GameMath.Mul(amount, factor);
        if (statusHandler.HasDebuff(StatusHandler.Debuff.Bleeding))
            heal = GameMath.Mul(heal, 0.5f);
        if (isCrit && healerCombat is not null)
        {
            heal = GameMath.Mul(heal, healerCombat.dwarfStats.getCritDamage());
            teamManager?.persistentEffects?.SignalCritHeal(healerCombat, this);
        }

        float restored = combatStats.RestoreHealth(heal);
        if (restored <= 1f || healerCombat?.combatStats is not { } healerStats)
            return;
        var stats = healerStats.battleStats;
        switch (source)
        {
            case "ultimate":
                stats.supportHealUltimate += restored;
                break;
            case "autoAttack":
                stats.supportHealAutoAttack += restored;
                break;
            default:
                stats.supportRegeneration += restored;
                if (healerCombat.dwarfStats.race is Race.Dwarf or Race.Boar)
                    stats.AddAdditionalSupportSource(source, restored);
                break;
        }
    }

    /// <summary>Heals up to ten allies around the unit.</summary>
    public void HealAlliesInArea(float healAmount, float radius, string source)
    {
        var (count, colliders) = ColliderArrayPool.CheckCollisionsCircle(new System.Numerics.Vector2(Transform.Position.X, Transform.Position.Y), radius, contactFilterAlly);
        try
        {
            int healed = 0;
            for (int i = 0; i < count && healed < 10; i++)
            {
                if (colliders[i]?.GetComponent<CombatDummy>()?.GetAvailableDwarfCombat() is not { } ally)
                    continue;
                healed++;
                ally.ReceiveHealing(healAmount, false, this, source);
            }
        }
        finally
        {
            ColliderArrayPool.Return(colliders);
        }
    }

    /// <summary>The part of the death sequence the numbers need: effects cleared and, for a clan dwarf, its cause of death.</summary>
    private void OnKilled(DamageAndEffectContainer attackEffects)
    {
        statusHandler.RemoveAllDebuffs(true);
        statusHandler.RemoveAllBuffs();
        statusHandler.CleanupOldAnimations();
        if (isPlayer && dwarfStats.race == Race.Dwarf)
        {
            var stats = combatStats.battleStats;
            stats.causeOfDeath = _damageHandler.logger?.GenerateFormattedAndLocalizedLog() ?? "";
            stats.causeOfDeathType = EnumNames<DamageType>.Name(attackEffects.damageType);
            stats.timeOfDeath = BattleManager.Instance?.GetBattleDuration() ?? 0f;
        }
    }

    // Feedback of damage resolution. Their popups and sounds come with the floating numbers.

    public void BlockEffects(float dmg) { }

    public void DodgeEffects(float dmg) { }

    public void ImmuneEffects() { }

    public void SacrificeEffects() { }

    public void ResistEffects() { }

    public void BeerEffects() { }

    public void HolyBlock() { }

    /// <summary>The unit's battle-start effects, run again by a full "Oaken Log"; they come with the ultimate hooks.</summary>
    public void OnBattleStartEffects() { }
}
