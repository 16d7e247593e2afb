/*
 * Turns a raw heal amount into restored health, then into shields, splash heals, statistics and a
 * popup. ReceiveHealing scales the amount, rolls the healer's procs, and only then restores
 * health; what follows depends on how much actually fitted. HealAlliesInArea feeds the same method
 * for each ally it finds, and ReceiveHealing can call it in turn, so the source name also serves
 * to stop that loop. CountHealing books the result under the healer, not under the healed unit.
 */
using System.Numerics;
using Grumhold.Game.Common;

namespace Grumhold.Game.Battlefield.Combat;

// Every heal reaches the unit here: the bonuses, the healer's procs, the overflow shield and the
// healer's statistics.
public partial class DwarfCombat
{
    /// <summary>Heals the unit; nothing during sudden death. Only what was restored counts, and only above 1 point.</summary>
    public void ReceiveHealing(float amount, bool isCrit, DwarfCombat? healerCombat, string source)
    {
        // A dead unit is past healing: its procs would only touch a corpse.
        if (suddenDeath || dwarfStats.isDead)
            return;
        // Without a healer the unit counts as its own, so the procs below read its own stats and
        // items.
        var healer = healerCombat ?? this;
        float own = healer == this ? Percent(SecondaryStat.healSelfIncrease) : Percent(SecondaryStat.healAllyIncrease);
        // The percentages are added, not multiplied: 20% and 10% give a factor of 1.3, not 1.32.
        float factor = 1f + Percent(SecondaryStat.healReceivedIncrease) + own;
        float heal = GameMath.Mul(amount, factor);
        // Bleeding halves the heal after the bonuses and before the critical factor: 100 × 1.3 =
        // 130, halved to 65, and a critical factor of 1.5 makes 97.5.
        if (statusHandler.HasDebuff(StatusHandler.Debuff.Bleeding))
            heal = GameMath.Mul(heal, 0.5f);
        if (isCrit)
        {
            heal = GameMath.Mul(heal, healer.dwarfStats.getCritDamage());
            teamManager?.persistentEffects?.SignalCritHeal(healer, this);
        }

        // These rolls come before the health is restored, so they can succeed on a unit that is
        // already at full health.
        if (BattleRandom.Below(healer.Percent(SecondaryStat.chanceToRemoveDebuff)))
        {
            artifactController?.CheckArtifacts("Archangel Figurine", dwarfStats);
            statusHandler.RemoveRandomDebuff();
        }
        if (BattleRandom.Below(healer.Percent(SecondaryStat.chanceToInspire)))
            statusHandler.ApplyBuff(StatusHandler.Buff.Inspire, 5f, healer, 0f);
        if (BattleRandom.Below(healer.Percent(SecondaryStat.chanceToRemoveArrow)))
            statusHandler.RemoveArrow();
        if (healer.dwarfStats.itemSet == "Druid Set" && BattleRandom.Below(0.15f))
        {
            // The regeneration takes over the bonus factor, but neither the halving by bleeding
            // nor the critical factor.
            float strength = GameMath.Mul(GameMath.Mul(GameMath.Mul(healer.combatStats.GetHealMultiplier(), healer.dwarfStats.wisdom), 0.4f), factor);
            statusHandler.ApplyBuff(StatusHandler.Buff.Regeneration, 5f, healer, strength);
        }

        float restored = combatStats.RestoreHealth(heal);
        // No overheal: what does not fit may become a shield, through "Sanctified Amulet" only.
        float overflow = heal - restored;
        // The shield is capped at half the maximum health: a heal of 300 that restores 100 on a
        // unit with 300 maximum overflows by 200 and gives a shield of 150.
        if (overflow >= 1f && healer.artifactController?.CheckArtifacts("Sanctified Amulet", healer.dwarfStats) == true)
            statusHandler.ApplyBuff(StatusHandler.Buff.Shield, 10f, healer,
                MathF.Min(overflow, GameMath.Mul(combatStats.GetCurrentMaxHealth(), 0.5f)));
        // A heal that restores 1 point or less ends here, after its procs and a possible overflow
        // shield, but without splash, statistics or popup.
        if (restored <= 1f)
            return;

        // The splash carries "Kakapo Egg" as its source, and this test stops it from splashing
        // again; otherwise two holders standing together would keep healing each other.
        if (dwarfStats.specialItems.Contains("Kakapo Egg") && source != "Kakapo Egg")
            HealAlliesInArea(GameMath.Mul(GameMath.Mul(restored, combatStats.GetHealMultiplier()), 0.2f), 0.5f, "Kakapo Egg");
        if (healer.dwarfStats.scarabBrooch > 0f && BattleRandom.Below(healer.dwarfStats.scarabBrooch))
        {
            healer.artifactController?.CheckArtifacts("Scarab Brooch", healer.dwarfStats);
            statusHandler.ApplyBuff(StatusHandler.Buff.Shield, 10f, healer, restored);
        }

        // A heal without a named healer is not booked, while one that passes the unit itself is.
        if (healerCombat is not null)
            CountHealing(healerCombat, restored, source);

        var position = Transform.Position;
        popupHandler.DisplayHealing(position.X, position.Y, restored, isCrit);
    }

    private static void CountHealing(DwarfCombat healer, float restored, string source)
    {
        var stats = healer.combatStats.battleStats;
        switch (source)
        {
            case "ultimate":
                stats.supportHealUltimate += restored;
                break;
            case "autoAttack":
                stats.supportHealAutoAttack += restored;
                break;
            // Other sources count as regeneration; for a dwarf or boar healer the amount is also
            // listed under the source's name.
            default:
                stats.supportRegeneration += restored;
                if (healer.dwarfStats.race is Race.Dwarf or Race.Boar)
                    stats.AddAdditionalSupportSource(source, restored);
                break;
        }
    }

    /// <summary>Heals the units of the first ten ally hit boxes around the unit.</summary>
    public void HealAlliesInArea(float healAmount, float radius, string source)
    {
        var position = Transform.Position;
        var (count, colliders) = ColliderArrayPool.CheckCollisionsCircle(new Vector2(position.X, position.Y), radius, contactFilterAlly);
        try
        {
            // Hit boxes beyond the tenth are ignored, and those without an available unit still
            // use up one of the ten places.
            for (int i = 0; i < count && i < 10; i++)
            {
                if (colliders[i]?.GetComponent<CombatDummy>()?.GetAvailableDwarfCombat() is { } ally)
                    ally.ReceiveHealing(healAmount, false, this, source);
            }
        }
        finally
        {
            // The array is borrowed from the pool and goes back even if a heal throws.
            ColliderArrayPool.Return(colliders);
        }
    }
}
