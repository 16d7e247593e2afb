/*
 * Turns the side's roster into two records keyed by unit id, one of battle statistics and one of
 * deaths. GetBattleStats first folds each unit's summons and, outside endless battles, its
 * artifact uses into the unit, then lets StatsOf flatten the result into named numbers.
 * GetBattleDeaths only reads, and keeps just the fallen. Both walk teamMembersCombat as it stands
 * at the call, so a unit already taken off the roster is in neither record.
 */
using System.Globalization;
using Grumhold.Game.Battlefield.Combat;
using Grumhold.Game.Common;

namespace Grumhold.Game.Battlefield;

// The two records that leave the battle for the run state and the results screen.
public partial class TeamManager
{
    // Ten characters each, the blank included: the results screen strips them and shows the rest as a text key.
    private const string DamageSourcePrefix = "addDS1337 ";
    private const string ElementPrefix = "defTE1337 ";
    private const string SupportSourcePrefix = "addSS1337 ";
    private const string DebuffPrefix = "debuf1337 ";

    /// <summary>Per unit of the side (boars left out), its battle statistics by name.</summary>
    public OrderedDictionary<int, OrderedDictionary<string, double>> GetBattleStats()
    {
        var record = new OrderedDictionary<int, OrderedDictionary<string, double>>();
        bool endless = MainManager.Require().battleType == MainManager.BattleType.Endless;
        int wavesDefeated = BattleManager.Require().GetCurrentWavesDefeated();
        foreach (var unit in teamMembersCombat)
        {
            // The destroyed check comes first, so nothing else is read from a destroyed unit.
            // Fallen player units stay on the roster and are still recorded.
            if (unit.IsDestroyed || IsBoar(unit) || unit.combatStats is null)
                continue;
            var stats = unit.combatStats.battleStats;
            foreach (var summon in unit.summons)
            {
                // A summon's figures count under its owner; a destroyed summon, or one without
                // combat stats, adds nothing.
                if (summon is { IsDestroyed: false } && summon.GetComponent<DwarfCombat>()?.combatStats is { } summonStats)
                    stats.AddSummonStats(summonStats.battleStats);
            }
            // These counts must come before StatsOf, which copies specialItemsUsed into the
            // record.
            if (!endless)
            {
                CountSummonArtifactUses(unit);
                CountWardingUses(unit);
            }
            // Assigning by id means a second unit with the same id replaces the first instead of
            // throwing.
            record[unit.dwarfStats.id] = StatsOf(unit, wavesDefeated);
        }
        return record;
    }

    private static OrderedDictionary<string, double> StatsOf(DwarfCombat unit, int wavesDefeated)
    {
        var s = unit.combatStats.battleStats;
        // The totals are built from the named parts only; the additional sources below are not
        // added to them. Damage received includes what never landed: 60 taken, 25 reduced, 10
        // dodged and 5 blocked give 100.
        var map = new OrderedDictionary<string, double>(StringComparer.Ordinal)
        {
            ["kills"] = s.killCount,
            ["damageDealt"] = s.damageAutoAttack + s.damageUltimate + s.damageDoT + s.damageReflected + s.damageBattlerune + s.damageOther,
            ["damageReceived"] = s.defenseTaken + s.defenseReduction + s.defenseDodged + s.defenseBlocked,
            ["healDone"] = s.supportHealAutoAttack + s.supportHealUltimate + s.supportShield + s.supportRegeneration,
            ["damageAutoAttack"] = s.damageAutoAttack,
            ["damageUltimate"] = s.damageUltimate,
            ["damageDoT"] = s.damageDoT,
            ["damageReflected"] = s.damageReflected,
            ["damageBattlerune"] = s.damageBattlerune,
            ["damageOther"] = s.damageOther,
            ["defenseTaken"] = s.defenseTaken,
            ["defenseReduction"] = s.defenseReduction,
            ["defenseDodged"] = s.defenseDodged,
            ["defenseBlocked"] = s.defenseBlocked,
            ["supportHealAutoAttack"] = s.supportHealAutoAttack,
            ["supportHealUltimate"] = s.supportHealUltimate,
            ["supportShield"] = s.supportShield,
            ["supportRegeneration"] = s.supportRegeneration,
        };
        foreach (var (source, value) in s.additionalDamageSources)
            map[DamageSourcePrefix + source] = value;
        foreach (var (element, value) in s.defenseTakenByElement)
            map[ElementPrefix + element] = value;
        foreach (var (source, value) in s.additionalSupportSources)
            map[SupportSourcePrefix + source] = value;
        // Sums applications, not kinds: one debuff applied 3 times and another 2 times give 5.
        int debuffs = 0;
        foreach (var (debuff, count) in s.debuffsApplied)
        {
            map[DebuffPrefix + debuff] = count;
            debuffs += count;
        }
        map["debuffsApplied"] = debuffs;
        // Uses are capped at the waves defeated, in every battle type: 5 uses with 3 waves record
        // 3, and with 0 waves record 0. Artifact names carry no prefix, so one equal to an earlier
        // key would overwrite it.
        foreach (var (artifact, uses) in unit.dwarfStats.specialItemsUsed)
            map[artifact] = Math.Min(uses, wavesDefeated);
        return map;
    }

    /// <summary>Per fallen unit of the side (boars left out): cause, kind of cause and time of death.</summary>
    public OrderedDictionary<int, OrderedDictionary<string, string>> GetBattleDeaths()
    {
        var record = new OrderedDictionary<int, OrderedDictionary<string, string>>();
        foreach (var unit in teamMembersCombat)
        {
            if (unit.IsDestroyed || IsBoar(unit) || !unit.dwarfStats.isDead || unit.combatStats is null)
                continue;
            var s = unit.combatStats.battleStats;
            // The time is rounded to a whole number, so 83.6 becomes "84" whatever the system's
            // language.
            record[unit.dwarfStats.id] = new OrderedDictionary<string, string>(StringComparer.Ordinal)
            {
                ["causeOfDeath"] = s.causeOfDeath,
                ["causeOfDeathType"] = s.causeOfDeathType,
                ["timeOfDeath"] = s.timeOfDeath.ToString("0", CultureInfo.InvariantCulture),
            };
        }
        return record;
    }
}
