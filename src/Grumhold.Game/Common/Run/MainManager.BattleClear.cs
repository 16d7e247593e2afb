namespace Grumhold.Game.Common;

/// <summary>
/// Closing a battle on the results screen by clan mode: in "Loot" a fallen clan loses ten levels and
/// plays on, in "Glory" the fallen stand again, in "Death" they are gone; a clan that fell whole ends
/// a "Glory" or "Death" run.
/// </summary>
public partial class MainManager
{
    private const int LootModeLevelSetback = 10;
    private const int LootModeLowestLevel = 2;

    /// <summary>Whether the whole clan fell and the run is over. Ask before <see cref="BattleClear"/>, which stands everyone up.</summary>
    public bool isGameOver()
    {
        if (battleType == BattleType.Brawl || SaveDataManager.Require().GetModeForClan() == "Loot")
            return false;
        return playerDwarfs.TrueForAll(dwarf => dwarf.hasFallen);
    }

    /// <summary>
    /// Stands the fallen up and applies the clan mode. False when a "Glory" or "Death" clan fell whole
    /// (the run is over and nobody is removed); true otherwise.
    /// </summary>
    public bool BattleClear()
    {
        var fallen = new List<int>();
        foreach (var dwarf in playerDwarfs)
        {
            dwarf.wasRevived = false;
            if (!dwarf.hasFallen)
                continue;
            fallen.Add(dwarf.id);
            dwarf.hasFallen = false;
        }
        if (battleType == BattleType.Brawl)
            return true;

        bool allFallen = fallen.Count == playerDwarfs.Count;
        string? clanMode = SaveDataManager.Require().GetModeForClan();
        if (clanMode == "Loot")
        {
            if (level == 1)
                return true;
            if (allFallen)
                level -= LootModeLevelSetback;
            level = Math.Max(level, LootModeLowestLevel);
            return true;
        }
        if (allFallen)
            return false;
        if (clanMode == "Death")
        {
            foreach (int id in fallen)
                RemovePlayerDwarf(id);
        }
        return true;
    }
}
