using Grumhold.Engine;

namespace Grumhold.Game.Common;

// Stand-ins for the slot files, which the run save does not write yet: a slot reads as a fresh run,
// a reset slot lives in memory only. The slot loaders and the restore of the save manager replace
// this whole file.
public sealed partial class SaveDataManager
{
    /// <summary>The slot's run record; a fresh one while no slot file is written.</summary>
    public GameData GetGameData(int slotID, bool loadBackup) => new();

    /// <summary>
    /// Makes the record the current one and puts a run in progress into the run state; 0, with nothing
    /// restored, for a fresh run (level below 2).
    /// </summary>
    public int RestoreGameStateFromGameData(GameData dataToLoad)
    {
        ArgumentNullException.ThrowIfNull(dataToLoad);
        _gameData = dataToLoad;
        if (dataToLoad.level < 2)
            return 0;
        Log.Warning("A saved run cannot be restored yet: the slot files are not read.");
        return 0;
    }

    /// <summary>Fresh records for the slot, clan mode "Glory"; none for slot 0.</summary>
    public ChecksumData? ResetSaveData(int slotID)
    {
        if (slotID == 0)
        {
            Log.Warning("Cannot reset slot 0!");
            return null;
        }
        _checksumData = new ChecksumData();
        _gameData = new GameData { clanMode = "Glory" };
        return _checksumData;
    }
}
