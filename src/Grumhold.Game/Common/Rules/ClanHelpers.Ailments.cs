using static Grumhold.Game.Common.SecondaryStat;

namespace Grumhold.Game.Common;

public static partial class ClanHelpers
{
    /// <summary>
    /// Whether enough of the units can inflict the ailment: at least ceil((threshold − 0.01) × count),
    /// in single precision (4 of 5, 8 of 10). An empty list earns no ailment formation.
    /// </summary>
    public static bool CheckForDamageTypeAndDebuffs(List<Dwarf> units, DamageType damageType,
        List<SecondaryStat> chanceToDebuffs, string debuffName, float dwarfPercThreshold)
    {
        if (units is not { Count: > 0 })
            return false;
        int qualifying = units.Count(dwarf => CheckSingleDwarfForDamageTypeAndDebuffs(dwarf, damageType, chanceToDebuffs, debuffName));
        int needed = GameMath.CeilToInt(GameMath.Mul(dwarfPercThreshold - 0.01f, units.Count));
        return qualifying >= needed;
    }

    /// <summary>
    /// Whether one unit can inflict the ailment: through its element, its equipment's statuses, its
    /// artifacts, or a chance its runes, passives and mythic modifiers give it.
    /// </summary>
    public static bool CheckSingleDwarfForDamageTypeAndDebuffs(Dwarf dwarf, DamageType damageType,
        List<SecondaryStat> chanceToDebuffs, string debuffName)
    {
        var helpers = Helpers;
        // No unit deals damage of every element, so "All" never qualifies by itself.
        if (damageType != DamageType.All && helpers.GetDamageType(dwarf) == damageType)
            return true;
        if (helpers.GetSpecialStatusEffectsFromEquipment(dwarf).Contains(debuffName))
            return true;

        var fromArtifacts = helpers.GetSpecialStatsFromArtifacts(dwarf);
        if (chanceToDebuffs.Exists(stat => fromArtifacts.ContainsKey(EnumNames<SecondaryStat>.Name(stat))))
            return true;

        var chances = new OrderedDictionary<SecondaryStat, float>();
        foreach (var stat in chanceToDebuffs)
        {
            // Bleeding on shock only bleeds for a unit that shocks.
            if (stat == bleedOnShock && !CheckSingleDwarfForDamageTypeAndDebuffs(dwarf, DamageType.Thunder,
                    [chanceToShock, chanceToShockMeleeAttacker], "Shocked"))
                continue;
            chances.TryAdd(stat, 0f);
        }
        if (debuffName == "Bleeding")
            chances.TryAdd(thornDamage, 0f);
        // Optional: the clan's rules also run in content checks and unit fixtures that start no rune circle.
        RuneCircleManager.Instance?.AddSecondaryStatChange(chances, dwarf.GetProfession(), helpers.GetDamageType(dwarf), dwarf.IsUnarmed());
        helpers.AddSecondaryStatChangeFromPassives(dwarf, chances);
        helpers.AddSecondaryStatChangeFromMythicForge(dwarf, chances, false);
        if (chanceToDebuffs.Exists(stat => chances.GetValueOrDefault(stat) > 0f))
            return true;

        return debuffName == "Bleeding"
            && (fromArtifacts.ContainsKey("chanceToBleedOnReflect")
                // Optional, as above.
                || (RuneCircleManager.Instance?.HasSpecialRune("Crown of Thorns") == true && chances.GetValueOrDefault(thornDamage) > 0f));
    }
}
