using System.Globalization;
using Grumhold.Engine;
using Grumhold.Game.Common;

namespace Grumhold.Game.Platforms.Mobile;

public sealed partial class MobileSaveGame
{
    /// <summary>
    /// Which side's progress across runs survives: the greater bought points, gems and bought runes;
    /// on a tie the cloud only with fewer gems. The winner's unlock lists take in the loser's, so no
    /// unlock is ever lost. The winner's record is changed and returned.
    /// </summary>
    public static SaveDataManager.GlobalData DetermineHigherProgressGlobalData(MobileSaveGame localSaveGame, MobileSaveGame cloudMobileSaveGame)
    {
        var local = localSaveGame.GlobalData!;
        var cloud = cloudMobileSaveGame.GlobalData!;
        long localProgress = Progress(local);
        long cloudProgress = Progress(cloud);
        bool cloudWins = cloudProgress > localProgress || (cloudProgress == localProgress && cloud.gems < local.gems);
        var (winner, loser) = cloudWins ? (cloud, local) : (local, cloud);

        winner.unlockedFormations = [.. winner.unlockedFormations.Union(loser.unlockedFormations)];
        winner.unlockedHalls = [.. winner.unlockedHalls.Union(loser.unlockedHalls, StringComparer.Ordinal)];
        winner.playerRunes = [.. winner.playerRunes.Union(loser.playerRunes, RuneIsEqualComparer.Instance)];
        winner.unlockedForgeRecipes = [.. winner.unlockedForgeRecipes.Union(loser.unlockedForgeRecipes, StringComparer.Ordinal)];
        winner.unlockedFunctionalities = [.. winner.unlockedFunctionalities.Union(loser.unlockedFunctionalities, StringComparer.Ordinal)];
        return winner;
    }

    /// <summary>
    /// The earlier, simpler decision, which the merge does not use: with less local progress the cloud's
    /// global data replaces the local one and is written at once (without backup), and the answer is true.
    /// </summary>
    public static bool DetermineHigherProgress(SaveDataManager localSaveDataManager, MobileSaveGame cloudMobileSaveGame)
    {
        if (cloudMobileSaveGame.GlobalData is not { } cloud)
            return false;
        var local = localSaveDataManager.globalData;
        if ((long)local.skillPointsBought + local.gems >= (long)cloud.skillPointsBought + cloud.gems)
            return false;
        localSaveDataManager.globalData = cloud;
        localSaveDataManager.SaveGlobalData(false);
        return true;
    }

    /// <summary>
    /// Merges a downloaded bundle with the local one, slot by slot in order 1 to 6, asking the player
    /// where two different runs in progress compete for a slot (one prompt at a time). A malformed
    /// cloud bundle is normalised first; one without global data counts as none, and the local bundle
    /// is the result.
    /// </summary>
    public static async Task<MobileSaveGame> Decide(MobileSaveGame local, MobileSaveGame? cloud, RequestConflictResolve requestConflictResolve)
    {
        cloud = Normalise(cloud);
        if (cloud is null)
            return local;

        var result = new MobileSaveGame { GlobalData = DetermineHigherProgressGlobalData(local, cloud) };
        result.CompletedRunData.MergeSets(local.CompletedRunData.CompletedRuns);
        result.CompletedRunData.MergeSets(cloud.CompletedRunData.CompletedRuns);
        result.PlayTimeData.Total = Math.Max(cloud.PlayTimeData.Total, Seconds(local.PlayTimeData.Total));

        for (int i = 0; i < SlotCount; i++)
            await DecideSlot(result, i, local, cloud, requestConflictResolve);

        for (int i = 0; i < SlotCount; i++)
            result.GameDataGroup[i] ??= Mobile.GameDataGroup.Fresh();
        return result;
    }

    private static async Task DecideSlot(MobileSaveGame result, int i, MobileSaveGame local, MobileSaveGame cloud, RequestConflictResolve request)
    {
        // The local bundle is the device's own and is read as it is (it shares the live play time, which
        // may come from a file with fewer slots); the cloud one was normalised.
        var localGroup = i < local.GameDataGroup.Count ? local.GameDataGroup[i] : null;
        var cloudGroup = cloud.GameDataGroup[i];
        // Read now, not when the merge began: time played while an earlier prompt waited counts.
        double localTime = i < local.PlayTimeData.OnSlot.Length ? Seconds(local.PlayTimeData.OnSlot[i]) : 0;
        double cloudTime = cloud.PlayTimeData.OnSlot[i];
        void KeepCloud() => SetSlotOnResult(result, i, cloudGroup, cloudTime);
        void KeepLocal() => SetSlotOnResult(result, i, localGroup, localTime);
        void LogSaved() => Log.Info(string.Format(CultureInfo.InvariantCulture, "[MobileSaveGame] Saved Slot {0} with playtime {1}", i + 1, result.PlayTimeData.OnSlot[i]));

        if (localGroup is null && cloudGroup is null)
            return;
        if (localGroup is null)
        {
            if (cloudGroup!.GameData is not null)
                KeepCloud();
            return;
        }
        if (cloudGroup?.GameData is null)
        {
            KeepLocal();
            return;
        }
        if (localGroup.GameData is null)
        {
            KeepCloud();
            return;
        }

        var completed = result.CompletedRunData;
        bool cloudDone = completed.IsRunCompleted(cloudGroup.GameData.runId);
        bool localDone = completed.IsRunCompleted(localGroup.GameData.runId);
        if (localGroup.GameData.runId == cloudGroup.GameData.runId)
        {
            if (cloudDone || localDone)
                return;
            if (cloudTime < localTime)
            {
                Log.Info("[MobileSaveGame] Same Run Detected: Cloud Playtime is lower than local playtime - we keep local");
                KeepLocal();
            }
            else
            {
                KeepCloud();
                LogSaved();
            }
            return;
        }

        bool cloudValid = cloudGroup.IsValidSlot();
        bool localValid = localGroup.IsValidSlot();
        if (cloudValid && localValid && !cloudDone && !localDone)
        {
            Log.Info("Enqueue Context Window for player to choose between cloud and local run data");
            var (chosen, time) = await request(localGroup, localTime, cloudGroup, cloudTime);
            SetSlotOnResult(result, i, chosen, time);
            if (ReferenceEquals(chosen, cloudGroup))
                result.PlayerChoseCloud.Add(i);
        }
        else if (localDone || (!cloudDone && cloudValid))
        {
            Log.Info("[MobileSaveGame] Different Runs Detected: local is completed, cloud is not completed - we keep cloud");
            KeepCloud();
        }
        else if (cloudDone || localValid)
        {
            Log.Info("[MobileSaveGame] Different Runs Detected: local is not completed, cloud is completed - we keep local");
            KeepLocal();
        }
        else
        {
            KeepCloud();
            LogSaved();
        }
    }

    private static long Progress(SaveDataManager.GlobalData data) => (long)data.skillPointsBought + data.gems + data.GetPlayerRunesBoughtValue();
}
