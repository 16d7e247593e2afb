namespace Grumhold.Game.Common;

public static partial class ClanHelpers
{
    /// <summary>The highest of <paramref name="currentSpeed"/> and every clan dwarf's speed with its items.</summary>
    public static int GetMaxSpeed(int currentSpeed)
    {
        int fastest = currentSpeed;
        foreach (var dwarf in MainManager.Require().playerDwarfs)
            fastest = Math.Max(fastest, Helpers.GetMainStatsFromDwarfWithItems(dwarf).GetValueOrDefault(MainStat.Speed));
        return fastest;
    }

    /// <summary>Some unit has an advanced profession (a raid achievement asks).</summary>
    public static bool HasAdvancedProfession(List<Dwarf> units) =>
        units.Exists(dwarf => dwarf.GetProfession() is Profession.Paladin or Profession.Warpriest or Profession.Reaper
            or Profession.Warlock or Profession.Cannoneer or Profession.Beastmaster);

    /// <summary>Every unit shares the first one's profession; an empty list has no single profession.</summary>
    public static bool HasSingleProfession(List<Dwarf> units)
    {
        if (units is not { Count: > 0 })
            return false;
        var profession = units[0].GetProfession();
        return units.TrueForAll(dwarf => dwarf.GetProfession() == profession);
    }

    /// <summary>
    /// Withdraws an item from the run by exact title: out of the inventory and storage, and out of every
    /// slot of the clan and tavern dwarfs (a trait slot is removed, as it exists only with a trait).
    /// </summary>
    public static void RemoveAllItemsByTitle(string itemTitle)
    {
        var run = MainManager.Require();
        run.playerItems.RemoveAll(item => item?.title == itemTitle);
        run.storageItems.RemoveAll(item => item?.title == itemTitle);
        foreach (var dwarf in run.playerDwarfs.Concat(run.tavernDwarfs))
        {
            if (dwarf.items is null)
                continue;
            foreach (string slot in dwarf.items.Keys.ToList())
            {
                if (dwarf.items[slot]?.title != itemTitle)
                    continue;
                if (slot == SlotKey.Passive)
                    dwarf.items.Remove(slot);
                else
                    dwarf.items[slot] = null;
            }
        }
    }
}
