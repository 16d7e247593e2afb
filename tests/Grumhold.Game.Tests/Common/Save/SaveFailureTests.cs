/*
 * Makes saves fail on purpose by setting the storage's BeforeReplace hook to throw, then checks
 * the message, the quit and the state left on the disk. Refusal builds the exception for a kind of
 * failure and Expected names the text the player should see for that same kind, so the two
 * switches must be kept in step. The first two tests play through a SceneStage, as they need the
 * message display and the quit window; the last uses a RunStage and cuts one save off at
 * successive files.
 */
using Grumhold.Engine;
using Grumhold.Engine.Input;
using Grumhold.Engine.Platform;
using Grumhold.Engine.Storage;
using Grumhold.Game.Common;
using Grumhold.Game.Common.UI;
using Grumhold.Game.Platforms.Handler;
using Grumhold.Game.Tests.Common.Scenes;

namespace Grumhold.Game.Tests.Common.Save;

/// <summary>
/// Saves the file system refuses, through the desktop handler's storage: what the player is told, what
/// the quit does after it, and what a save cut off after any of its files leaves on the disk.
/// </summary>
public sealed class SaveFailureTests
{
    /// <summary>
    /// The number given to IOException becomes its HResult, where .NET on Unix carries the system's
    /// error number: 28 for a full disk, 30 for a read-only file system, 5 for an input/output
    /// error. "other" takes the last arm.
    /// </summary>
    private static Exception Refusal(string kind) => kind switch
    {
        "full" => new IOException("No space left on device", 28),
        "read-only" => new IOException("Read-only file system", 30),
        "denied" => new UnauthorizedAccessException("Access to the path is denied."),
        _ => new IOException("Input/output error", 5),
    };

    /// <summary>
    /// A read-only file system and a denied path share one message, though one arrives as an
    /// IOException and the other as an UnauthorizedAccessException.
    /// </summary>
    private static TextKey Expected(string kind) => kind switch
    {
        "full" => BattlePreparationTexts.InfoMessageSaveFailedDiskFull,
        "read-only" or "denied" => BattlePreparationTexts.InfoMessageSaveFailedNoAccess,
        _ => BattlePreparationTexts.InfoMessageSaveFailed,
    };

    /// <summary>
    /// Looked up at each use, because a new stage may bring a new handler. It needs a running stage
    /// whose platform handler is the desktop one.
    /// </summary>
    private static SaveStorage HandlerStorage => ((PcHandler)MainManager.PlatformHandler!).Storage;

    [Theory]
    [InlineData("full")]
    [InlineData("read-only")]
    [InlineData("denied")]
    [InlineData("other")]
    public void Each_failing_save_on_the_map_shows_one_message_with_its_reason_and_a_whole_save_none(string kind)
    {
        using var stage = new SceneStage();
        stage.Main.saveSlotID = 1;
        var messages = new List<string>();
        InfoMessageManager.OnInfoMessage += (message, _) => messages.Add(message);
        HandlerStorage.BeforeReplace = _ => throw Refusal(kind);
        stage.Run.Step(40);

        SaveDataManager.Require().SaveProgress(true);
        stage.Run.Step(40);
        SaveDataManager.Require().SaveProgress(true);
        stage.Run.Step();

        // Two refused saves, two messages: one for each save, not one for each file it tries to
        // write.
        Assert.Equal([Expected(kind).Key, Expected(kind).Key], messages);
        Assert.NotNull(SaveDataManager.Require().LastSaveFailure);
        Assert.Contains(GameObject.FindObjectsOfType<InfoTextDisplay>(), shown => shown.GameObject.GetComponentInParent<Engine.UI.Canvas>()!.GameObject.CompareTag(SceneControlManager.MainCanvasTag));

        HandlerStorage.BeforeReplace = null;
        // With the hook gone the save goes through: the count stays at 2 and the recorded failure
        // is cleared.
        SaveDataManager.Require().SaveProgress(true);
        Assert.Equal(2, messages.Count);
        Assert.Null(SaveDataManager.Require().LastSaveFailure);
    }

    [Fact]
    public void A_quit_whose_save_failed_stays_open_under_the_message_once_and_the_next_confirm_quits()
    {
        using var stage = new SceneStage();
        stage.Main.saveSlotID = 1;
        var messages = new List<string>();
        InfoMessageManager.OnInfoMessage += (message, _) => messages.Add(message);
        HandlerStorage.BeforeReplace = _ => throw Refusal("full");

        Application.ConfirmQuit();
        stage.Run.Step();
        stage.Run.QueueInput(InputFrames.Keys(KeyCode.Return));
        stage.Run.Step();
        // A frame without keys releases Return, so that the Return queued later counts as a new
        // press.
        stage.Run.QueueInput(InputFrames.Idle());
        stage.Run.Step(2);

        Assert.False(Application.QuitRequested);
        Assert.NotNull(GameObject.FindWithTag(SceneControlManager.MainCanvasTag)!.GetComponentInChildren<QuitPopout>());
        Assert.Equal([BattlePreparationTexts.InfoMessageSaveFailedDiskFull.Key], messages);

        stage.Run.QueueInput(InputFrames.Keys(KeyCode.Return));
        stage.Run.Step();
        // The hook still throws here, so this confirm quits without a successful save; otherwise a
        // full disk would keep the player in the game.
        Assert.True(Application.QuitRequested);
    }

    [Fact]
    public void A_save_refused_after_any_of_its_files_stops_there_and_the_slot_restores_the_run_before_or_the_new_one_whole()
    {
        (int Level, double Gold, int Pairing) before = (5, 812.5, 101), saved = (6, 999, 202);
        var restored = new List<(int, double, int)>();
        // k is the number of files let through before the refusal. Each pass starts from a new
        // stage, so nothing carries over from the cut before.
        for (int k = 0; ; k++)
        {
            using var stage = new RunStage();
            stage.StartRun(slot: 3, level: before.Level);
            stage.Save.PairingNumbers = () => before.Pairing;
            stage.Save.SaveProgress(true);

            int writes = 0;
            // Set only after the first save is complete, so the slot holds a whole older run to
            // fall back on.
            HandlerStorage.BeforeReplace = _ =>
            {
                // With k = 2 the first and second files pass and the third throws.
                if (++writes > k)
                    throw new IOException("No space left on device", 28);
            };
            stage.Main.level = saved.Level;
            stage.Main.SetGold(saved.Gold);
            stage.Save.PairingNumbers = () => saved.Pairing;
            stage.Save.SaveProgress(true);
            HandlerStorage.BeforeReplace = null;
            bool whole = stage.Save.LastSaveFailure is null;
            // Nothing is tried after the refused file.
            if (!whole)
                Assert.Equal(k + 1, writes);

            var (game, companion) = stage.Save.LoadSlotPair(3);
            Assert.Equal(1, stage.Save.RestoreGameStateFromGameData(game));
            // Level, gold and pairing number are compared as one tuple, so a mix such as the new
            // level with the old gold matches neither run.
            var run = (stage.Main.level, stage.Main.GetCurrentGold(), companion.checksum);
            Assert.True(run == before || run == saved, $"refused after {k} files: restored {run}");
            Assert.Equal(game.checksum, companion.checksum);
            restored.Add(run);
            if (whole)
                break;
            // Ends the loop with a failure if even a save allowed 20 files is still refused.
            Assert.True(k < 20, "the save never completed");
        }
        // The main pair is the new run from its second file on; the refusals reached every file.
        Assert.Equal(before, restored[0]);
        Assert.Equal(saved, restored[^1]);
        // The list includes the final, uncut pass, so 8 entries mean that at least seven files
        // were each refused once.
        Assert.True(restored.Count >= 8, $"only {restored.Count} cut-off points");
    }
}
