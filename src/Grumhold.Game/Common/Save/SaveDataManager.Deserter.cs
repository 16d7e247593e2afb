namespace Grumhold.Game.Common;

public sealed partial class SaveDataManager
{
    private int _deserterCounter;

    /// <summary>
    /// Counts battles left unfinished after a dwarf fell: the battle raises it at its first fallen dwarf,
    /// the results screen lowers it again. Nothing in "Loot" (0); never below 0. Kept in memory until the
    /// slot's checksum data stores it.
    /// </summary>
    public int DeserterCounter(int change)
    {
        if (GetModeForClan() == "Loot")
            return 0;
        _deserterCounter = Math.Max(0, _deserterCounter + change);
        return _deserterCounter;
    }
}
