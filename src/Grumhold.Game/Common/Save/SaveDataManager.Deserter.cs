namespace Grumhold.Game.Common;

public sealed partial class SaveDataManager
{
    /// <summary>
    /// Counts battles left unfinished after a dwarf fell: the battle raises it at its first fallen dwarf,
    /// the results screen lowers it again. Nothing in "Loot" (0); never below 0. Kept in the slot's
    /// checksum data, which the run save writes.
    /// </summary>
    public int DeserterCounter(int change)
    {
        if (GetModeForClan() == "Loot")
            return 0;
        _checksumData.deserterCounter = Math.Max(0, _checksumData.deserterCounter + change);
        return _checksumData.deserterCounter;
    }

    public int GetDeserterCounter() => _checksumData.deserterCounter;
}
