using Grumhold.Engine.Platform;
using Grumhold.Game.Common;

namespace Grumhold.Game.Platforms.Mobile;

/// <summary>
/// The whole persistent state of the player as one record, mirrored into the phone's cloud saved game:
/// the progress across runs, the six banner slots (entry i holds slot i + 1), the play time and the
/// finished runs. Built from the local files for each upload and for each merge, and read back from
/// the saved game's bytes.
/// </summary>
public sealed partial class MobileSaveGame
{
    /// <summary>The bundle's format version; not written into it.</summary>
    public const string VERSION = "1.1";

    public const int SlotCount = 6;

    public SaveDataManager.GlobalData? GlobalData = new();
    public List<GameDataGroup?> GameDataGroup = [.. Enumerable.Repeat<GameDataGroup?>(null, SlotCount)];

    /// <summary>When the bundle was made; nothing reads it back.</summary>
    public DateTime SaveTime = LocalClock.UtcNow;

    public PlayTimeManager.PlayTimeData PlayTimeData = new();
    public CompletedRunsData CompletedRunData = new();

    /// <summary>
    /// The slots (0 to 5) whose cloud run the player chose in the conflict prompt. Not part of the
    /// record: the apply flow alone reads it, to know which slots it may write over a newer local save.
    /// </summary>
    internal HashSet<int> PlayerChoseCloud { get; } = [];

    /// <summary>Asks the player which of two runs of one slot to keep; completes with the chosen group and its play time.</summary>
    public delegate Task<(GameDataGroup Group, double PlayTime)> RequestConflictResolve(
        GameDataGroup local, double localPlayTime, GameDataGroup cloud, double cloudPlayTime);

    /// <summary>
    /// The bundle of the local state: the live global data, play time and finished runs (shared, not
    /// copied) and each slot's files freshly loaded, with the loaders' fall-backs.
    /// </summary>
    public static MobileSaveGame CreateMobileSaveGame()
    {
        var save = SaveDataManager.Require();
        var bundle = new MobileSaveGame
        {
            GlobalData = save.globalData,
            PlayTimeData = PlayTimeManager.PlayTime,
            CompletedRunData = CompletedRunsManager.RunsData,
        };
        for (int slot = 1; slot <= SlotCount; slot++)
        {
            // A banner never played has no run files: its fresh records are what the loaders would give,
            // without a failed load and its fall-back logged for each empty banner at every save.
            bool played = HasRunFiles(slot);
            bundle.GameDataGroup[slot - 1] = new GameDataGroup
            {
                GameData = played ? save.GetGameData(slot, false) : new SaveDataManager.GameData(),
                ChecksumData = played ? save.GetChecksumData(slot, false) : new SaveDataManager.ChecksumData(),
                SlotData = save.GetSlotData(slot),
                SlotRuneData = save.GetSlotRuneData(slot, false, ""),
            };
        }
        return bundle;
    }

    private static bool HasRunFiles(int slot)
    {
        // Optional: without a platform there are no files, and the loaders give fresh records anyway.
        if (MainManager.PlatformHandler is not { } platform)
            return true;
        string number = slot.ToString(System.Globalization.CultureInfo.InvariantCulture) + ".save";
        return platform.Exists("gameData" + number) || platform.Exists("backup/gameData" + number)
            || platform.Exists("checksumData" + number) || platform.Exists("backup/checksumData" + number);
    }

    /// <summary>Puts a group and its play time into entry <paramref name="slot"/> (0 to 5) of the result.</summary>
    public static void SetSlotOnResult(MobileSaveGame result, int slot, GameDataGroup? toSet, double timeToSet)
    {
        result.GameDataGroup[slot] = toSet;
        result.PlayTimeData.OnSlot[slot] = timeToSet;
    }
}
