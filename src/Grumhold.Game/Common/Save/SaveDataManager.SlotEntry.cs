namespace Grumhold.Game.Common;

public sealed partial class SaveDataManager
{
    /// <summary>
    /// Whether the slot holds a run in progress (level 2 or more) that can be continued. A slot never
    /// written holds none: read, its missing record would be logged as a corrupt one on every title.
    /// </summary>
    public bool HasRun(int slotID) =>
        slotID > 0
        && (Platform.Exists(SlotFile(GameDataName, slotID, false)) || Platform.Exists(SlotFile(GameDataName, slotID, true)))
        && GetGameData(slotID, false).level >= 2;
}
