namespace Grumhold.Game.Common;

public sealed partial class DwarfHelpers
{
    /// <summary>
    /// The live list of the side the unit belongs to: the clan or the tavern when it holds this very
    /// record. Enemy ids overlap clan ids, so a number alone never decides: an enemy, or a unit of another
    /// race, has no team here (empty list). A copy of a clan or tavern dwarf (an item comparison, a
    /// battle's copy) is not in either list and stands for its original, found by id. Callers only read it.
    /// </summary>
    public List<Dwarf> GetDwarfTeam(Dwarf dwarf)
    {
        if (dwarf is null)
            return [];
        var run = MainManager.Require();
        if (HoldsRecord(run.playerDwarfs, dwarf))
            return run.playerDwarfs;
        if (HoldsRecord(run.tavernDwarfs, dwarf))
            return run.tavernDwarfs;
        if (dwarf.race != Race.Dwarf || IsEnemyRecord(dwarf))
            return [];
        if (run.playerDwarfs.Exists(member => member.id == dwarf.id))
            return run.playerDwarfs;
        if (run.tavernDwarfs.Exists(member => member.id == dwarf.id))
            return run.tavernDwarfs;
        return [];
    }

    /// <summary>Whether the unit reads the tavern's formations: it sits there (or is a copy of a tavern dwarf).</summary>
    public bool IsDwarfInTavern(Dwarf dwarf) =>
        ReferenceEquals(GetDwarfTeam(dwarf), MainManager.Require().tavernDwarfs);

    /// <summary>
    /// Empties the first slot, in slot order, that holds this very item. A trait slot is removed rather
    /// than left empty, since the trait key exists only with a trait. The checksum is not renewed here.
    /// </summary>
    public void RemoveItemFromDwarf(Dwarf dwarf, Item itemToRemove)
    {
        if (dwarf.items is null || itemToRemove is null)
            return;
        foreach (string slot in dwarf.items.Keys.ToList())
        {
            if (!ReferenceEquals(dwarf.items[slot], itemToRemove))
                continue;
            if (slot == SlotKey.Passive)
                dwarf.items.Remove(slot);
            else
                dwarf.items[slot] = null;
            return;
        }
    }

    /// <summary>The enemy list that holds this very record; empty for a unit in none of them.</summary>
    private static List<Dwarf> GetEnemySide(Dwarf dwarf)
    {
        var run = MainManager.Require();
        foreach (var side in (List<Dwarf>[])[run.enemyOrcs, run.enemyTrolls, run.enemySpiders, run.enemyDragons, run.enemyDemons])
        {
            if (HoldsRecord(side, dwarf))
                return side;
        }
        return [];
    }

    /// <summary>The highest of <paramref name="currentSpeed"/> and the equipped speed of every unit of a side.</summary>
    private int FastestWithItems(List<Dwarf> side, int currentSpeed)
    {
        int fastest = currentSpeed;
        foreach (var unit in side)
            fastest = Math.Max(fastest, Stat(GetMainStatsFromDwarfWithItems(unit), MainStat.Speed));
        return fastest;
    }

    private static bool HoldsRecord(List<Dwarf>? units, Dwarf dwarf) =>
        units is not null && units.Exists(member => ReferenceEquals(member, dwarf));

    private static bool IsEnemyRecord(Dwarf dwarf) => GetEnemySide(dwarf).Count > 0;
}
