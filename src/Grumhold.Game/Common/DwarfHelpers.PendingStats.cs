namespace Grumhold.Game.Common;

// Minimal stand-ins, replaced by the real stat pipeline; this file goes when it arrives. Growth asks
// for a unit's total main stats ("Mana Manipulator") and for "Wisdom over Power".
public sealed partial class DwarfHelpers
{
    /// <summary>The unit's base stats plus the main stats of everything it wears.</summary>
    public OrderedDictionary<MainStat, int> GetTotalStats(Dwarf dwarf, bool isRecruit, bool addPhalanx)
    {
        var total = new OrderedDictionary<MainStat, int>();
        foreach (var stat in DwarfDatabase.AttributesToShort.Keys)
            total[stat] = dwarf.stats?.GetValueOrDefault(stat) ?? 0;
        foreach (var item in dwarf.items?.Values ?? Enumerable.Empty<Item?>())
        {
            if (item?.stats is null)
                continue;
            foreach (var stat in DwarfDatabase.AttributesToShort.Keys)
                total[stat] = GameMath.SaturatingAdd(total[stat], item.stats.GetValueOrDefault(stat));
        }
        return total;
    }

    /// <summary>An unarmed unit under the rune "Wisdom over Power" whose Wisdom beats its Strength.</summary>
    public bool HasWisdomOverPower(Dwarf dwarf, OrderedDictionary<MainStat, int>? totalStats)
    {
        if (!dwarf.IsUnarmed() || RuneCircleManager.Instance?.HasSpecialRune("Wisdom over Power") != true)
            return false;
        totalStats ??= GetTotalStats(dwarf, false, true);
        return totalStats.GetValueOrDefault(MainStat.Wisdom) > totalStats.GetValueOrDefault(MainStat.Strength);
    }
}
