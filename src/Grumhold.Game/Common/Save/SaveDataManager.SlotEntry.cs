namespace Grumhold.Game.Common;

public sealed partial class SaveDataManager
{
    /// <summary>Whether the slot holds a run in progress (level 2 or more) that can be continued.</summary>
    public bool HasRun(int slotID) => slotID > 0 && GetGameData(slotID, false).level >= 2;
}
