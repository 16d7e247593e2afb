using System.Globalization;
using Grumhold.Engine;
using Grumhold.Game.Common;
using Grumhold.Game.Platforms.Ui;

namespace Grumhold.Game.Platforms.Mobile;

public sealed partial class MobileSaveGame
{
    /// <summary>Whether a downloaded bundle is being merged into the local files right now.</summary>
    public static bool IsApplying => EngineState.Current.Get<ApplyState>().running;

    /// <summary>
    /// Merges a downloaded bundle into the local files: the winning global data and the version, the
    /// finished runs, each slot that holds a run with its four files and play time, then the total
    /// play time and both phone records. Nothing is written before the merge has decided every slot.
    /// Completes with whether it applied anything.
    /// </summary>
    /// <remarks>
    /// One merge runs at a time: a second download while one waits for the player is left alone, as
    /// two merges over the same live records would write over each other. A slot that was saved while
    /// the merge waited is read again before it is written, and the newer local run stays, unless the
    /// player chose the cloud run for that slot.
    /// </remarks>
    public static Task<bool> ApplyToLocalStorage(MobileSaveGame? saveGame) => ApplyToLocalStorage(saveGame, MobileSaveGameConflictResolver.RequestConflictResolve);

    /// <summary>As <see cref="ApplyToLocalStorage(MobileSaveGame?)"/>, asking the player through <paramref name="requestConflictResolve"/>.</summary>
    public static async Task<bool> ApplyToLocalStorage(MobileSaveGame? saveGame, RequestConflictResolve requestConflictResolve)
    {
        if (saveGame is null)
            return false;
        var state = EngineState.Current.Get<ApplyState>();
        if (state.running)
        {
            Log.Warning("[MobileSaveGame] A cloud merge is already running; this download is left alone.");
            return false;
        }
        state.running = true;
        try
        {
            var save = SaveDataManager.Require();
            var local = CreateMobileSaveGame();
            var stamps = local.GameDataGroup.Select(group => Stamp(group?.GameData)).ToArray();
            var result = await Decide(local, saveGame, requestConflictResolve);

            save.globalData = result.GlobalData!;
            save.SaveGlobalData(false);
            save.SaveVersionString(false);
            CompletedRunsManager.RunsData.MergeSets(result.CompletedRunData.CompletedRuns);

            var livePlayTime = PlayTimeManager.PlayTime;
            for (int i = 0; i < SlotCount; i++)
            {
                if (result.GameDataGroup[i] is not { GameData: { } gameData } group)
                    continue;
                int slot = i + 1;
                if (!result.PlayerChoseCloud.Contains(i) && Stamp(save.GetGameData(slot, false)) != stamps[i])
                {
                    Log.Info(string.Format(CultureInfo.InvariantCulture, "[MobileSaveGame] Slot {0} was saved during the merge: its newer local run stays", slot));
                    continue;
                }
                save.SaveGameData(slot, gameData, false);
                save.SaveChecksumData(slot, group.ChecksumData!, false);
                save.SaveSlotData(slot, group.SlotData!);
                save.SaveRuneCircle(slot, group.SlotRuneData!);
                if (i < livePlayTime.OnSlot.Length)
                    livePlayTime.OnSlot[i] = result.PlayTimeData.OnSlot[i];
                Log.Info(string.Format(CultureInfo.InvariantCulture, "[MobileSaveGame] Saved Slot {0} with playtime {1}", slot, result.PlayTimeData.OnSlot[i]));
            }

            PlayTimeManager.TotalPlayTime = result.PlayTimeData.Total;
            PlayTimeManager.Save();
            CompletedRunsManager.Save();
            return true;
        }
        finally
        {
            state.running = false;
        }
    }

    // Every save writes a fresh pairing number into the run record, so a record that was saved again
    // reads differently; a slot never saved (a fresh record, whose run id is new at every read) reads alike.
    private static (int Checksum, Guid RunId) Stamp(SaveDataManager.GameData? data) =>
        data is null || data.checksum == NeverSavedChecksum ? (NeverSavedChecksum, Guid.Empty) : (data.checksum, data.runId);

    /// <summary>The pairing number of a run record that was never saved.</summary>
    internal const int NeverSavedChecksum = 1337;

    private sealed class ApplyState
    {
        public bool running;
    }
}
