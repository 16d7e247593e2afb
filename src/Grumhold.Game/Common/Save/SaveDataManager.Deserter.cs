namespace Grumhold.Game.Common;

public sealed partial class SaveDataManager
{
    /// <summary>
    /// Counts battles left unfinished after a dwarf fell: the battle raises it at its first fallen dwarf,
    /// the results screen lowers it again. Nothing in "Loot" (0). A count that would drop below 0 stays 0
    /// and nothing is written; otherwise the slot's companion record is written at once (not its twin).
    /// </summary>
    public int DeserterCounter(int change)
    {
        if (GetModeForClan() == "Loot")
            return 0;
        int count = _checksumData.deserterCounter + change;
        if (count < 0)
        {
            _checksumData.deserterCounter = 0;
            return 0;
        }
        _checksumData.deserterCounter = count;
        // Without a banner (a developer battle) there is no slot file to write.
        int slot = MainManager.Instance?.saveSlotID ?? 0;
        if (slot != 0)
            SaveChecksumData(slot, false);
        return count;
    }

    public int GetDeserterCounter() => _checksumData.deserterCounter;
}
