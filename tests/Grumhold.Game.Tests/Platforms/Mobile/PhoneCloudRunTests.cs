/*
 * Plays the phone's cloud save from end to end on a PhoneStage: bytes are placed in the stage's
 * service, the handler signs in, and the files written afterwards are read back. The first test
 * gives the two sides different runs in slot 2 and answers the conflict prompt for one of them.
 * The second saves while signed in and parses what was uploaded. Save slots count from 1 in file
 * names and save calls but from 0 in the arrays, so slot 2 is index 1 in both the cloud groups and
 * the play time.
 */
using Grumhold.Engine;
using Grumhold.Engine.Storage;
using Grumhold.Game.Common;
using Grumhold.Game.Platforms.Handler;
using Grumhold.Game.Platforms.Mobile;
using Grumhold.Game.Platforms.Ui;
using Grumhold.Game.Tests.Common;

namespace Grumhold.Game.Tests.Platforms.Mobile;

/// <summary>A whole phone run of the cloud save: sign-in, download, one prompt, the chosen run in the local files.</summary>
public sealed class PhoneCloudRunTests
{
    /// <summary>
    /// Version and season are the current ones for both runs of a test, so the two sides differ in
    /// level and checksum alone.
    /// </summary>
    private static SaveDataManager.GameData Run(int level, int checksum) => new()
    {
        version = SaveDataManager.versionString, level = level, checksum = checksum, season = MainManager.SEASON,
    };

    [Theory]
    [InlineData(true, 9)]
    [InlineData(false, 5)]
    public void A_sign_in_downloads_the_cloud_asks_once_for_the_contested_slot_and_writes_the_chosen_run(bool chooseCloud, int levelAfter)
    {
        using var stage = new PhoneStage();
        var save = stage.Save;
        save.globalData.version = SaveDataManager.versionString;
        save.globalData.gems = 40;
        save.SaveGlobalData(false);
        save.SaveGameData(2, Run(5, 111), false);
        save.SaveChecksumData(2, new SaveDataManager.ChecksumData { version = SaveDataManager.versionString, checksum = 111 }, false);
        // Each side has finished a run the other does not know, so the check at the end can tell
        // merged records from replaced ones.
        var localDone = Guid.NewGuid();
        stage.Phone.OnRunCompleted(localDone);
        PlayTimeManager.TotalPlayTime = 100;
        PlayTimeManager.PlayTime.OnSlot[1] = 30;

        var cloud = new MobileSaveGame { GlobalData = new SaveDataManager.GlobalData { version = SaveDataManager.versionString, gems = 90, unlockedHalls = ["Forge"] } };
        cloud.GameDataGroup[1] = new GameDataGroup
        {
            GameData = Run(9, 222),
            ChecksumData = new SaveDataManager.ChecksumData { version = SaveDataManager.versionString, checksum = 222 },
            SlotData = new SaveDataManager.SlotData(),
            SlotRuneData = new SaveDataManager.SlotRuneData { version = SaveDataManager.versionString },
        };
        cloud.PlayTimeData.Total = 500;
        cloud.PlayTimeData.OnSlot[1] = 200;
        var cloudDone = Guid.NewGuid();
        cloud.CompletedRunData.CompletedRuns[cloudDone] = 7;
        stage.Service.SavedBytes = cloud.ToByteArray();
        // The field name must not be readable in the raw bytes, so the saved form is not plain
        // text that names its fields.
        Assert.DoesNotContain("globalData", System.Text.Encoding.UTF8.GetString(stage.Service.SavedBytes), StringComparison.Ordinal);
        int changes = 0;
        MobileHandler.OnSaveGameChanged += () => changes++;
        stage.Main.gameHasStarted = true;

        stage.Service.SignInAnswer = Grumhold.Game.Platforms.Mobile.SignInStatus.Success;
        stage.Phone.SignInOrShowAchievements();
        stage.Run.Step(3);

        var resolver = GameObject.FindObjectOfType<MobileSaveGameConflictResolver>()!;
        Assert.True(resolver._canvas!.ActiveSelf);
        Assert.Equal((5, 9), (resolver.CurrentConflict!.Local.GameData!.level, resolver.CurrentConflict.Cloud.GameData!.level));
        Assert.Equal(0, resolver.QueuedConflicts);
        // The change event waits for the player's answer: with the prompt still open nothing has
        // been announced.
        Assert.Equal(0, changes);

        if (chooseCloud)
            resolver.CloudClicked();
        else
            resolver.LocalClicked();
        stage.Run.Step(3);

        Assert.Equal(1, changes);
        Assert.Null(resolver.CurrentConflict);
        Assert.Equal(levelAfter, stage.Read(PathOf(2), new SaveDataManager.GameData()).level);
        var playTime = stage.Read(PlayTimeManager.FileName, new PlayTimeManager.PlayTimeData());
        // The total ends at the cloud's 500, not the local 100 or the sum 600, whichever run is
        // chosen, while slot 2's own time follows the choice: 200 or 30.
        Assert.Equal(500, playTime.Total);
        Assert.Equal(chooseCloud ? 200 : 30, playTime.OnSlot[1]);
        var runs = stage.Read(CompletedRuns.FileName, new CompletedRunsData());
        Assert.True(runs.IsRunCompleted(localDone) && runs.IsRunCompleted(cloudDone));
        var global = stage.Read("globalData.save", new SaveDataManager.GlobalData());
        // Global data does not follow the slot choice: both rows expect the cloud's 90 gems,
        // neither the local 40 nor a sum of 130.
        Assert.Equal(90, global.gems);
        Assert.Equal(["Forge"], global.unlockedHalls);
        Assert.Equal(levelAfter, save.GetGameData(2, false).level);
    }

    [Fact]
    public void Every_run_save_of_a_signed_in_phone_uploads_the_whole_state_which_reads_back_as_saved()
    {
        using var stage = new PhoneStage(signedIn: true);
        stage.WaitForTexts();
        stage.Save.globalData.version = SaveDataManager.versionString;
        stage.Save.globalData.gems = 33;
        stage.Main.saveSlotID = 4;
        stage.Main.ResetClan(false);
        stage.Main.level = 7;
        PlayTimeManager.TotalPlayTime = 61;
        // Empties the recorded calls, so the list checked below holds what SaveProgress causes and
        // nothing from the setup.
        stage.Service.Calls.Clear();

        stage.Save.SaveProgress(true);

        Assert.Equal(["open", "commit"], stage.Service.Calls.Select(c => c.Split(' ')[0]));
        var uploaded = MobileSaveGame.FromByteArray(stage.Service.SavedBytes)!;
        Assert.Equal(33, uploaded.GlobalData!.gems);
        // Slot 4 sits at index 3.
        Assert.Equal(7, uploaded.GameDataGroup[3]!.GameData!.level);
        Assert.Equal(61, uploaded.PlayTimeData.Total);
        Assert.Contains("Banner 4: Battle 7", stage.Service.Commits[0].Description, StringComparison.Ordinal);
        Assert.Equal(61, stage.Read(PlayTimeManager.FileName, new PlayTimeManager.PlayTimeData()).Total);
    }

    private static string PathOf(int slot) => "gameData" + slot + ".save";
}
