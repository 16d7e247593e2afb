/*
 * Runs MobileSaveGame.ApplyToLocalStorage on a merged bundle and checks which files are written,
 * in what order and whose run they hold. Stage gives a save manager over an in-memory store, Store
 * puts a local run into a slot, and Cloud builds the incoming bundle. The two sides conflict when
 * a slot holds different runs, and then the prompt callback chooses; a test answers it at once,
 * holds it open or makes it throw. Slots are numbered from 1, while the arrays behind them start
 * at 0.
 */
using Grumhold.Engine;
using Grumhold.Game.Common;
using Grumhold.Game.Platforms.Mobile;
using Grumhold.Game.Tests.Common;
using Grumhold.Game.Tests.Common.Save;

namespace Grumhold.Game.Tests.Platforms.Mobile;

/// <summary>Writing a merged bundle into the local files, against the in-memory handler that records every write.</summary>
public sealed class CloudApplyTests
{
    /// <summary>
    /// Without a runId each call makes a new one, so two plain Run calls stand for different runs.
    /// To describe two states of the same run, pass the same id to both.
    /// </summary>
    private static SaveDataManager.GameData Run(int level, Guid? runId = null, int checksum = 4242) => new()
    {
        version = SaveDataManager.versionString,
        level = level,
        runId = runId ?? Guid.NewGuid(),
        checksum = checksum,
    };

    /// <summary>
    /// Writes the game data and a checksum record with the same number, so the two files of the
    /// slot agree.
    /// </summary>
    private static void Store(SaveDataManager save, int slot, SaveDataManager.GameData data)
    {
        save.SaveGameData(slot, data, false);
        save.SaveChecksumData(slot, new SaveDataManager.ChecksumData { version = SaveDataManager.versionString, checksum = data.checksum }, false);
    }

    /// <summary>
    /// Fills only the slots named in the arguments, with slot n at index n - 1 in both the group
    /// and the play-time arrays.
    /// </summary>
    private static MobileSaveGame Cloud(params (int Slot, SaveDataManager.GameData Data, double Time)[] slots)
    {
        var bundle = new MobileSaveGame { GlobalData = new SaveDataManager.GlobalData { version = SaveDataManager.versionString } };
        foreach (var (slot, data, time) in slots)
        {
            bundle.GameDataGroup[slot - 1] = new GameDataGroup
            {
                GameData = data,
                ChecksumData = new SaveDataManager.ChecksumData { version = SaveDataManager.versionString, checksum = data.checksum },
                SlotData = new SaveDataManager.SlotData(),
                SlotRuneData = new SaveDataManager.SlotRuneData { version = SaveDataManager.versionString },
            };
            bundle.PlayTimeData.OnSlot[slot - 1] = time;
        }
        return bundle;
    }

    /// <summary>
    /// Asserts completion before reading Result, which would otherwise block the test on an
    /// unfinished task. It also proves that the call has finished without any waiting.
    /// </summary>
    private static T Done<T>(Task<T> task)
    {
        Assert.True(task.IsCompletedSuccessfully);
        return task.Result;
    }

    private static RunStage Stage()
    {
        var stage = new RunStage(inMemory: true);
        stage.Save.globalData.version = SaveDataManager.versionString;
        return stage;
    }

    [Fact]
    public void The_merged_files_are_written_global_data_first_then_every_slot_in_order_then_the_two_phone_records()
    {
        using var stage = Stage();
        // The same id on both sides makes slot 2 one run at two stages, so the merge settles it
        // without asking. Slot 4 exists only in the cloud and needs no choice either.
        var runId = Guid.NewGuid();
        Store(stage.Save, 2, Run(4, runId));
        PlayTimeManager.PlayTime.OnSlot[1] = 10;
        // Drops the writes made by Store, so the list checked below holds those of the merge
        // alone.
        stage.Memory!.Writes.Clear();
        var cloud = Cloud((2, Run(6, runId, 5151), 20), (4, Run(8), 30));

        var applied = MobileSaveGame.ApplyToLocalStorage(cloud, (_, _, _, _) => throw new InvalidOperationException("no prompt expected"));

        Assert.True(applied.IsCompletedSuccessfully);
        // Seven names per slot, in the order they are written. The global data and its backup come
        // round again with every slot, so the whole list has 2 + 6 × 7 + 2 = 46 entries.
        string[] slot(int n) =>
            [$"gameData{n}.save", $"checksumData{n}.save", $"slotData{n}.save", "globalData.save", $"slotRuneData{n}.save", "backup/globalData.save", $"backup/slotRuneData{n}.save"];
        // Slots without a run on either side take the device's fresh record: every slot holds game data.
        Assert.Equal(["globalData.save", "version.save", .. Enumerable.Range(1, 6).SelectMany(slot), PlayTimeManager.FileName, CompletedRuns.FileName], stage.Memory.Saved);
        Assert.DoesNotContain(stage.Memory.Saved, name => name.StartsWith("backup/gameData", StringComparison.Ordinal) || name.StartsWith("backup/checksumData", StringComparison.Ordinal));
        Assert.Equal(6, stage.Memory.Read<SaveDataManager.GameData>("gameData2.save").level);
        Assert.Equal(8, stage.Memory.Read<SaveDataManager.GameData>("gameData4.save").level);
        // Slot 2 takes the cloud's 20 as it stands; the local 10 is not added to it.
        Assert.Equal([0, 20, 0, 30, 0, 0], PlayTimeManager.PlayTime.OnSlot);
    }

    /// <summary>
    /// The merge is left waiting at the prompt while a newer local run is saved. Keeping the local
    /// run must then leave that newer one, level 6, and not bring back the level 5 the prompt was
    /// shown; choosing the cloud writes level 9.
    /// </summary>
    [Theory]
    [InlineData(false, 6)]
    [InlineData(true, 9)]
    public void A_run_saved_while_the_player_chose_is_not_written_over_unless_the_cloud_run_was_chosen(bool chooseCloud, int levelAfter)
    {
        using var stage = Stage();
        Store(stage.Save, 2, Run(5));
        var cloud = Cloud((2, Run(9), 50));
        var answer = new TaskCompletionSource<(GameDataGroup, double)>();
        GameDataGroup? asked = null;

        var applied = MobileSaveGame.ApplyToLocalStorage(cloud, (local, localTime, remote, remoteTime) =>
        {
            // Set before ApplyToLocalStorage returns, because the merge runs on the calling thread
            // up to the unanswered prompt. The answer below depends on that.
            asked = chooseCloud ? remote : local;
            return answer.Task;
        });
        Store(stage.Save, 2, Run(6, checksum: 777));
        // The completion source was made without asynchronous continuations, so the waiting merge
        // carries on inside SetResult and is finished when the call returns.
        answer.SetResult((asked!, 1));

        Assert.True(applied.IsCompletedSuccessfully);
        Assert.Equal(levelAfter, stage.Memory!.Read<SaveDataManager.GameData>("gameData2.save").level);
    }

    [Fact]
    public void With_no_prompt_window_a_conflict_keeps_the_local_run_at_once_with_a_warning_and_one_merge_runs_at_a_time()
    {
        using var stage = Stage();
        Store(stage.Save, 3, Run(5));
        using var log = Log.Capture();

        var applied = MobileSaveGame.ApplyToLocalStorage(Cloud((3, Run(9), 50)));

        Assert.True(applied.IsCompletedSuccessfully);
        Assert.Equal(5, stage.Memory!.Read<SaveDataManager.GameData>("gameData3.save").level);
        Assert.True(log.Contains(LogLevel.Warning, "No cloud conflict window is open"));

        var held = new TaskCompletionSource<(GameDataGroup, double)>();
        // The unanswered prompt keeps this merge open, and with it the static IsApplying flag.
        var first = MobileSaveGame.ApplyToLocalStorage(Cloud((3, Run(11), 50)), (_, _, _, _) => held.Task);
        var second = MobileSaveGame.ApplyToLocalStorage(Cloud((3, Run(12), 50)), (l, lt, _, _) => Task.FromResult((l, lt)));

        // The second merge is turned away at once with false and a warning. It is not queued, so a
        // caller that wants it has to try again later.
        Assert.False(Done(second));
        Assert.True(MobileSaveGame.IsApplying);
        Assert.True(log.Contains(LogLevel.Warning, "A cloud merge is already running"));
        // Index 2 is slot 3. The answer comes from a newly built bundle, so the merge accepts a
        // group that is not the very object it offered.
        held.SetResult((Cloud((3, Run(11), 50)).GameDataGroup[2]!, 50));
        Assert.True(Done(first));
        Assert.False(MobileSaveGame.IsApplying);
    }

    [Fact]
    public void A_merge_that_fails_writes_nothing_and_the_next_one_may_run()
    {
        using var stage = Stage();
        Store(stage.Save, 2, Run(5));
        stage.Memory!.Writes.Clear();

        var failed = MobileSaveGame.ApplyToLocalStorage(Cloud((2, Run(9), 50)), (_, _, _, _) => throw new InvalidOperationException("the prompt broke"));

        // The exception ends up in the returned task and is not thrown at the caller, who must
        // look at the task to notice it.
        Assert.True(failed.IsFaulted);
        // Choices are all made before the first write, so a prompt that breaks leaves the local
        // files as they were.
        Assert.Empty(stage.Memory.Saved);
        // The flag has to be cleared on failure too; left set, it would turn away the merges that
        // come after.
        Assert.False(MobileSaveGame.IsApplying);
    }
}
