namespace Grumhold.Game.Common;

public sealed partial class DwarfHelpers
{
    /// <summary>
    /// The completed item set the unit wears: the first set, in table order, whose every piece is in one of
    /// its slots. The substitute golden set counts as "Golden Set". The empty text when none is complete.
    /// </summary>
    public string GetItemSet(Dwarf dwarf)
    {
        var titles = new HashSet<string>(StringComparer.Ordinal);
        foreach (var item in FilledSlots(dwarf))
        {
            if (item.title is not null)
                titles.Add(item.title);
        }
        foreach (var (setName, pieces) in DwarfDatabase.ItemSets)
        {
            if (pieces.All(titles.Contains))
                return setName == "Golden Set Substitute" ? "Golden Set" : setName;
        }
        return "";
    }

    /// <summary>
    /// The passive effects the battle, the element and the secondary stats read: the special stats of
    /// shoulders, helmet and off hand (first value of a key wins), the trait by title with its first value
    /// (1 without one), and "Berserker" when the unit's own team has three berserkers.
    /// </summary>
    public OrderedDictionary<string, int> GetPassives(Dwarf dwarf)
    {
        var passives = new OrderedDictionary<string, int>(StringComparer.Ordinal);
        foreach (string slot in (ReadOnlySpan<string>)[SlotKey.Shoulders, SlotKey.Helmet, SlotKey.WeaponOffhand])
        {
            foreach (var (key, value) in ItemIn(dwarf, slot)?.specialStats ?? [])
                passives.TryAdd(key, value);
        }
        if (ItemIn(dwarf, SlotKey.Passive) is { title: { } traitTitle } trait && !passives.ContainsKey(traitTitle))
            passives.Add(traitTitle, trait.specialStats is { Count: > 0 } effects ? effects.GetAt(0).Value : 1);
        if (!passives.ContainsKey("Berserker") && ClanHelpers.CountBerserkers(GetDwarfTeam(dwarf)) >= 3)
            passives.Add("Berserker", 1);
        return passives;
    }

    /// <summary>
    /// An unarmed unit with the rune "Wisdom over Power" and more total Wisdom than Strength fights as a
    /// priest. The totals are only computed when the first two tests hold.
    /// </summary>
    public bool HasWisdomOverPower(Dwarf dwarf, OrderedDictionary<MainStat, int>? totalStats = null)
    {
        if (!dwarf.IsUnarmed() || Runes?.GetSpecialRuneNames().Contains("Wisdom over Power") != true)
            return false;
        totalStats ??= GetTotalStats(dwarf, false, true);
        return Stat(totalStats, MainStat.Wisdom) > Stat(totalStats, MainStat.Strength);
    }
}
