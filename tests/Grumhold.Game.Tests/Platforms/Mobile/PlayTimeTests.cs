/*
 * Covers how play time is counted, kept per slot and loaded, with PlayTimeManager's static totals
 * as the state the tests read and set. Stepping the stage adds frame time to the total and to the
 * current slot, unless a title screen detector is active. Init on the phone handler replaces those
 * totals from the files, and the last test checks that a desktop run leaves both phone files
 * unwritten.
 */
using Grumhold.Engine;
using Grumhold.Game.Common;
using Grumhold.Game.Platforms;
using Grumhold.Game.Platforms.Handler;
using Grumhold.Game.Platforms.Mobile;
using Grumhold.Game.Platforms.Ui;
using Grumhold.Game.Tests.Common;
using Grumhold.Game.Tests.Common.Save;
using Grumhold.Game.TitleScene;

namespace Grumhold.Game.Tests.Platforms.Mobile;

public sealed class PlayTimeTests
{
    /// <summary>
    /// Four of these frames make 1.0 second, the amount expected once the title is hidden.
    /// </summary>
    private const double Frame = 0.25;

    [Fact]
    public void Unscaled_frame_time_counts_away_from_the_title_also_at_battle_speed_0_and_nothing_while_it_shows()
    {
        using var stage = new PhoneStage();
        stage.Main.saveSlotID = 3;
        var title = new GameObject("Title").AddComponent<TitleScreenDetector>();

        stage.Run.Step(4, Frame);
        Assert.Equal(0, PlayTimeManager.TotalPlayTime);

        title.GameObject.SetActive(false);
        Time.TimeScale = 0f;
        stage.Run.Step(4, Frame);

        Assert.Equal(1.0, PlayTimeManager.TotalPlayTime, 5);
        // Slot 3 is index 2, and the other five slots must stay at 0.
        Assert.Equal([0, 0, 1.0, 0, 0, 0], PlayTimeManager.PlayTime.OnSlot.Select(t => Math.Round(t, 5)));
    }

    /// <summary>
    /// Slot n is stored at index n - 1: slot 6 puts its 2 seconds in the last of six places. Slots
    /// 0, 7 and -1 leave the array unchanged, and so does slot 5 when three places are stored.
    /// </summary>
    [Theory]
    [InlineData(0, 6, new[] { 0d, 0, 0, 0, 0, 0 })]
    [InlineData(6, 6, new[] { 0d, 0, 0, 0, 0, 2 })]
    [InlineData(7, 6, new[] { 0d, 0, 0, 0, 0, 0 })]
    [InlineData(-1, 6, new[] { 0d, 0, 0, 0, 0, 0 })]
    [InlineData(5, 3, new[] { 0d, 0, 0 })]
    public void Slot_time_goes_to_banners_1_to_6_only_and_never_past_a_short_stored_array(int slot, int stored, double[] expected)
    {
        using var stage = new PhoneStage();
        PlayTimeManager.PlayTime.OnSlot = new double[stored];

        PlayTimeManager.AddDeltaPlayTimeToSlot(slot, 2f);

        Assert.Equal(expected, PlayTimeManager.PlayTime.OnSlot);
    }

    [Fact]
    public void The_phone_records_load_when_the_handler_starts_and_an_unreadable_one_starts_empty_and_is_kept_aside()
    {
        using var stage = new PhoneStage(EPlatform.Ios);
        var runId = Guid.NewGuid();
        var runs = new CompletedRunsData();
        runs.CompletedRuns[runId] = 3;
        stage.Saves.Storage.Save(CompletedRuns.FileName, runs);
        File.WriteAllText(stage.Saves.PathOf(PlayTimeManager.FileName), "not a record");
        // A leftover value, so that the 0 below proves Init replaced it and did not merely find it
        // empty.
        PlayTimeManager.TotalPlayTime = 42;
        using var log = Log.Capture();

        stage.Phone.Init();

        Assert.Equal(0, PlayTimeManager.TotalPlayTime);
        Assert.True(CompletedRunsManager.HasRunCompleted(runId));
        Assert.Contains(Directory.GetFiles(stage.Saves.Root), f => Path.GetFileName(f).StartsWith(PlayTimeManager.FileName + ".corrupt-", StringComparison.Ordinal));
        Assert.True(log.Contains(LogLevel.Error, "Could not load PlayTimeData.save"));
    }

    [Fact]
    public void A_desktop_makes_no_phone_handler_and_its_saves_write_neither_phone_file()
    {
        using var stage = new RunStage();
        stage.StartRun();

        stage.Save.SaveProgress(true);
        stage.Runner.Step(3);

        Assert.IsType<PcHandler>(MainManager.PlatformHandler);
        // Inactive objects are searched too, since a hidden resolver would otherwise go unnoticed.
        Assert.Null(GameObject.FindObjectOfType<MobileSaveGameConflictResolver>(includeInactive: true));
        Assert.True(File.Exists(stage.Saves.PathOf("gameData3.save")));
        Assert.False(File.Exists(stage.Saves.PathOf(PlayTimeManager.FileName)));
        Assert.False(File.Exists(stage.Saves.PathOf(CompletedRuns.FileName)));
    }
}
