/*
 * Exercises the save export button and several small tool and service screens on a PhoneStage,
 * which supplies the simulated phone, its saves and the media store. Most tests create a component
 * on a new GameObject, assign its private references by hand, step the stage so that its start-up
 * code runs, and then call its handlers. Results are read from labels, files, captured log lines
 * and the calls recorded by the stage's service.
 */
using Grumhold.Engine;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.Developer.Mobile;
using Grumhold.Game.Developer.Mobile.CloudSaveTestUi;
using Grumhold.Game.Platforms;
using Grumhold.Game.Platforms.Handler;
using Grumhold.Game.Platforms.Mobile;
using Grumhold.Game.Platforms.Mobile.UserReporting;
using Grumhold.Game.Platforms.Ui;
using Grumhold.Game.Tests.Common;

namespace Grumhold.Game.Tests.Platforms.Mobile;

public sealed class ExportAndToolsTests
{
    /// <summary>
    /// The label is assigned by hand, so callers step the stage only after this returns.
    /// </summary>
    private static (ExportSaveDataButton Button, TextLabel Label) ExportButton()
    {
        var go = new GameObject("ExportButton");
        go.AddComponent<Button>();
        var button = go.AddComponent<ExportSaveDataButton>();
        button._label = go.AddComponent<TextLabel>();
        return (button, button._label);
    }

    /// <summary>
    /// With nothing to export the label reports failure. Checksum files and files in the backup
    /// folder are left out without counting as failures. One refused file turns the label to
    /// failure, yet the other file is still exported.
    /// </summary>
    [Theory]
    [InlineData(new string[0], null, "Export failed", new string[0])]
    [InlineData(new[] { "globalData.save" }, null, "Saves exported to Downloads", new[] { "globalData.save" })]
    [InlineData(new[] { "gameData2.save", "globalData.save", "slotRuneData2.save", "checksumData2.save", "backup/gameData2.save" }, null,
        "Saves exported to Downloads", new[] { "gameData2.save", "globalData.save", "slotRuneData2.save" })]
    [InlineData(new[] { "gameData2.save", "globalData.save" }, "gameData2.save", "Export failed", new[] { "globalData.save" })]
    public void The_export_copies_the_main_files_once_each_and_reports_success_only_when_every_file_went(
        string[] files, string? refused, string label, string[] exported)
    {
        using var stage = new PhoneStage();
        stage.WaitForTexts();
        // The day's quest reset saved the global data at start-up: the root holds the case's files alone.
        stage.Phone.Delete("globalData.save");
        foreach (string file in files)
            stage.Phone.Save(file, new SaveDataManager.SlotData());
        if (refused is not null)
            stage.Media.Refuse.Add(refused);
        var (button, text) = ExportButton();
        stage.Run.Step();
        using var log = Log.Capture();

        button.Export();
        // The second press comes at once and must not add further copies, since the visible list
        // is compared as a whole.
        button.Export();

        Assert.Equal(label, text.Text);
        Assert.Equal(exported.Select(name => "Download/Grumhold/" + name), stage.Media.Visible);
        if (refused is not null)
            Assert.True(log.Contains(LogLevel.Warning, "Save export: 1 file(s) failed: " + refused));
        var copy = stage.Media.Entries.FirstOrDefault(e => e.Name == "globalData.save");
        // The export has to be a byte for byte copy of the save, not a newly serialized one.
        if (copy is not null)
            Assert.Equal(File.ReadAllBytes(stage.Saves.PathOf("globalData.save")), copy.Content.ToArray());

        // After five seconds the result text gives way to the button's normal caption.
        stage.Run.Step(5, 1.0);
        Assert.Equal("Export saves", text.Text);
    }

    [Fact]
    public void Off_android_the_export_button_hides_itself()
    {
        using var stage = new PhoneStage(EPlatform.Ios);
        var (button, _) = ExportButton();

        stage.Run.Step();

        Assert.False(button.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_full_backup_test_leaves_the_ten_newest_backups_by_their_name_dates_and_errors_never_escape()
    {
        using var stage = new PhoneStage();
        // Clears backups that already exist, so that the list below holds only what the tool
        // leaves. GetBackupFiles can give null, hence the empty fallback.
        foreach (var stale in stage.Phone.GetBackupFiles() ?? [])
            stage.Phone.Delete("backup/" + stale.Name);
        var tool = new GameObject("SaveTest").AddComponent<SaveDataTestUtility>();
        using var log = Log.Capture();

        tool.RunFullBackupTest();

        var left = (stage.Phone.GetBackupFiles() ?? []).Select(f => f.Name).Order(StringComparer.Ordinal);
        // The survivors are dated 1 to 10 days before the stage's clock. The tool writes its files
        // within one call, so their age has to be read from the names and not from the time of
        // writing.
        Assert.Equal(Enumerable.Range(1, 10).Select(days => "globalData_" + PhoneStage.Now.AddDays(-days).ToString("yyyyMMdd_HHmmss", System.Globalization.CultureInfo.InvariantCulture) + ".save").Order(StringComparer.Ordinal), left);
        Assert.True(log.Contains(LogLevel.Log, "[SaveTest] === FULL BACKUP TEST END ==="));

        // A negative size makes the creation fail; the error has to end up in the log and not
        // reach the caller.
        tool.testFileSizeKB = -1;
        tool.CreateTestFileWithSize();
        Assert.True(log.Contains(LogLevel.Error, "[SaveTest] Failed to create test file: "));
    }

    [Fact]
    public void The_test_panel_changes_nothing_without_a_selected_slot_and_edits_the_selected_one()
    {
        using var stage = new PhoneStage();
        var panel = new GameObject("CloudSaveTest").AddComponent<CloudSaveGameUiManager>();
        panel._ui = new GameObject("Panel");
        stage.Run.Step();
        // The panel hides itself at start-up, so the toggle below is what opens it.
        Assert.False(panel._ui.ActiveSelf);

        panel.ToggleUi();
        panel.SetGoldOfSlot(999);
        panel.SetLevelOfSlot(9);
        panel.SetPlaytimeOfSlot(77);
        Assert.True(panel._ui.ActiveSelf);
        // No slot is selected yet, so the three setters above must write neither a slot file nor a
        // play time.
        Assert.False(stage.FileExists("gameData6.save"));
        Assert.All(PlayTimeManager.PlayTime.OnSlot, t => Assert.Equal(0, t));

        stage.Save.globalData.version = SaveDataManager.versionString;
        panel.SetSelectedSlot(6);
        panel.SetLevelOfSlot(9);
        panel.SetPlaytimeOfSlot(77);

        var (game, checksum) = stage.Save.LoadSlotPair(6);
        Assert.Equal(9, game.level);
        // The edit has to store the game data and its checksum file together, or the pair would no
        // longer match.
        Assert.Equal(game.checksum, checksum.checksum);
        // Slot numbers start at 1 while the play time list starts at 0, so slot 6 is index 5; the
        // next line checks that the value also reached the file.
        Assert.Equal(77, PlayTimeManager.PlayTime.OnSlot[5]);
        Assert.Equal(77, stage.Read(PlayTimeManager.FileName, new PlayTimeManager.PlayTimeData()).OnSlot[5]);

        panel.CompleteSlot(6);
        // Completing the slot puts it back to level 1, in place of the 9 set above.
        Assert.Equal(1, stage.Save.GetGameData(6, false).level);
    }

    [Fact]
    public void The_user_report_window_removes_itself_when_published_and_the_leaderboard_button_follows_the_platform()
    {
        using var stage = new PhoneStage(signedIn: true);
        using var log = Log.Capture();
        var report = new GameObject("UserReporting").AddComponent<UserReportingUiManager>();
        stage.Run.Step();
        Assert.True(report.GameObject.IsDestroyed);
        Assert.True(log.Contains(LogLevel.Log, "User Reporting Disabled - destroying Ui"));

        var button = new GameObject("Leaderboard").AddComponent<LeaderboardHandler>();
        button.OpenLeaderboard();
        Assert.Contains("leaderboards screen", stage.Service.Calls);

        // Set before the second button is created, because that one has to hide while being added:
        // no step follows.
        stage.Save.playerSettings.leaderboards = "off";
        var hidden = new GameObject("Leaderboard").AddComponent<LeaderboardHandler>();
        Assert.False(hidden.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_value_row_rounds_its_slider_half_to_even_and_applies_its_value_and_the_services_screen_shows_the_death_counter()
    {
        using var stage = new PhoneStage();
        var row = new GameObject("Entry");
        // The row stays inactive while its references are assigned, so that the entry first wakes
        // up with its label, slider and button in place.
        row.SetActive(false);
        var entry = row.AddComponent<Entry>();
        entry._output = new GameObject("Output").AddComponent<TextLabel>();
        entry._slider = new GameObject("Slider").AddComponent<Slider>();
        entry._slider.MinValue = 3;
        entry._slider.MaxValue = 100;
        entry._applyButton = new GameObject("Apply").AddComponent<Button>();
        var applied = new List<int>();
        entry.OnValueApplied += applied.Add;
        row.SetActive(true);
        // No value was set, so the 3 comes from the slider's minimum and shows that the label is
        // filled on activation.
        Assert.Equal("3", entry._output.Text);

        entry._slider.Value = 10.5f;
        Assert.Equal("10", entry._output.Text);
        // Rounding half to even takes 10.5 down to 10 and 11.5 up to 12; rounding halves upwards
        // would have shown 11 above.
        entry._slider.Value = 11.5f;
        entry._applyButton.OnClick.Invoke();

        Assert.Equal([12], applied);
        Assert.Equal(new Color(0f, 1f, 0f), entry._output.Color);

        var services = new GameObject("ServicesTests").AddComponent<ServicesTests>();
        services._killsText = new GameObject("Kills").AddComponent<TextLabel>();
        services.KillDwarf();
        services.KillDwarf();
        // The count reaches the label on the next step, not inside KillDwarf.
        stage.Run.Step();
        Assert.Equal("2", services._killsText.Text);
    }
}
