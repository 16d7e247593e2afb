using static Grumhold.Game.Common.MainStat;

namespace Grumhold.Game.Common;

public sealed partial class DwarfHelpers
{
    /// <summary>The seven attributes in the order the tooltips list them.</summary>
    private static readonly MainStat[] BreakdownAttributes = [Stamina, Wisdom, Intelligence, Strength, Dexterity, Speed, Weight];

    /// <summary>
    /// Tooltip break-down: what the worn items add to each attribute, plainly summed (no martial-arts
    /// doubling, no attack-speed averaging).
    /// </summary>
    public OrderedDictionary<MainStat, int> GetMainStatIncreaseFromItems(Dwarf dwarf)
    {
        var increase = NewBreakdown();
        foreach (var item in FilledSlots(dwarf))
        {
            foreach (var (stat, value) in item.stats ?? [])
            {
                if (!EnumNames<MainStat>.Name(stat).Contains("Attack", StringComparison.Ordinal))
                    AddTo(increase, stat, value);
            }
            foreach (var (key, value) in item.statModifiers ?? [])
            {
                if (EnumNames<MainStat>.TryParse(key, out var stat) && increase.ContainsKey(stat))
                    AddTo(increase, stat, value);
            }
        }
        return increase;
    }

    /// <summary>
    /// Tooltip break-down: what artifacts, and for a dwarf the formation (phalanx first), set and mythic
    /// forge add to each attribute. The rune circle is not part of it.
    /// </summary>
    public OrderedDictionary<MainStat, int> GetMainStatChangeForSpecialStats(Dwarf dwarf)
    {
        var totalStats = GetMainStatsFromDwarfWithItems(dwarf);
        var changedStats = new OrderedDictionary<MainStat, int>(totalStats);
        AddMainStatChangeFromArtifacts(dwarf, changedStats, totalStats, GetSpecialStatsFromArtifacts(dwarf));
        if (dwarf.race == Race.Dwarf)
        {
            AddMainStatChangeFromFormation(dwarf, changedStats, totalStats, true);
            AddMainStatChangeFromItemSet(dwarf, changedStats, totalStats);
            AddMainStatChangeFromMythicForge(dwarf, changedStats, totalStats);
        }
        var change = NewBreakdown();
        foreach (var stat in BreakdownAttributes)
            change[stat] = GameMath.ClampToInt((long)Stat(changedStats, stat) - Stat(totalStats, stat));
        return change;
    }

    private static OrderedDictionary<MainStat, int> NewBreakdown()
    {
        var map = new OrderedDictionary<MainStat, int>();
        foreach (var stat in BreakdownAttributes)
            map.Add(stat, 0);
        return map;
    }
}
