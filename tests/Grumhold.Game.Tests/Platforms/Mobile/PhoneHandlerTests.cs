/*
 * Checks the phone handlers through what they leave behind: log lines, save files and the calls
 * recorded by the stage's service. PhoneStage builds the handler, with the platform, sign-in state
 * or review service passed in; the test then raises a pause, posts a score or asks for a review
 * and compares the outcome. Log capture starts after the stage is built, so its entries come from
 * the steps under test.
 */
using Grumhold.Engine;
using Grumhold.Game.Common;
using Grumhold.Game.Platforms;
using Grumhold.Game.Platforms.Achievements;
using Grumhold.Game.Platforms.Handler;
using Grumhold.Game.Platforms.Mobile;
using Grumhold.Game.Tests.Common;

namespace Grumhold.Game.Tests.Platforms.Mobile;

public sealed class PhoneHandlerTests
{
    [Theory]
    [InlineData("EventScene", true, 1)]
    [InlineData("Battlefield", true, 0)]
    [InlineData("TitleScene", true, 0)]
    [InlineData("EventScene", false, 0)]
    public void Going_to_the_background_saves_the_run_once_on_the_event_map_only(string scene, bool paused, int saves)
    {
        using var stage = new PhoneStage(EPlatform.Ios);
        // The scene is registered with a callback that builds nothing: its name is what the rows
        // vary.
        stage.Run.Register(scene, 40, _ => { });
        stage.Run.Load(scene);
        stage.Run.Step();
        stage.Main.saveSlotID = 2;
        using var log = Log.Capture();

        PhoneServices.RaiseApplicationPaused(paused);

        // The background line is logged in all three paused rows, but the save and its own line
        // belong to EventScene; a resume (paused false) logs neither.
        Assert.Equal(paused, log.Contains(LogLevel.Log, "App moved to BACKGROUND"));
        Assert.Equal(saves, log.Entries.Count(e => e.Message == "App moved to Background: Saved Progress"));
        Assert.Equal(saves == 1, stage.FileExists("gameData2.save"));
    }

    [Fact]
    public void On_ios_the_services_are_logged_as_unsupported_and_the_files_are_kept_encoded()
    {
        using var stage = new PhoneStage(EPlatform.Ios);
        var phone = Assert.IsType<IosHandler>(stage.Phone);
        using var log = Log.Capture();

        phone.UnlockAchievement(Achievement.ACH_JACKPOT, 0);
        phone.UpdateOnlineStats("killsOrcs", 3);
        phone.GetRemoteData();
        phone.PushCloudBundle();
        phone.DeleteRemoteData();
        phone.SignInOrShowAchievements();
        phone.ShowLeaderboard();
        phone.Save("notes.save", new PlayTimeManager.PlayTimeData { Total = 12 });

        Assert.False(phone.IsAuthenticated());
        Assert.False(phone.SupportsCloudSave);
        // Eight calls, seven lines: the list is compared whole and in order, and the Save at the
        // end must add nothing to it.
        Assert.Equal(
            [
                "PlatformHandler build does not support: Unlock Achievement, no achievement Handler found",
                "PlatformHandler build does not support: UpdateOnlineStats, no achievement Handler found",
                "PlatformHandler build does not support: GetRemoteData",
                "PlatformHandler build does not support: PushRemoteData",
                "PlatformHandler build does not support: DeleteRemoteData",
                "PlatformHandler build does not support: SignInOrShowAchievements",
                "Mobile Handler: Feature not yet implemented",
            ],
            log.Entries.Select(e => e.Message));
        Assert.Equal(12, phone.Load("notes.save", new PlayTimeManager.PlayTimeData()).Total);
        // The file's text must not show the field name, though Load has just read 12 back from it.
        Assert.DoesNotContain("Total", File.ReadAllText(stage.Saves.PathOf("notes.save")), StringComparison.Ordinal);
    }

    /// <summary>
    /// A board name is built from season and board number, as season 4 with board 2 gives
    /// grumhold_season4_board2. Season 3, board 7 and board -1 lead to no call at all.
    /// </summary>
    [Theory]
    [InlineData(5, 0, "grumhold_season5_board0")]
    [InlineData(4, 2, "grumhold_season4_board2")]
    [InlineData(3, 2, null)]
    [InlineData(5, 7, null)]
    [InlineData(5, -1, null)]
    public void Scores_go_to_the_board_of_the_runs_season_and_others_are_dropped(int season, int board, string? posted)
    {
        using var stage = new PhoneStage(signedIn: true);
        stage.Main.season = season;
        stage.Service.Calls.Clear();

        stage.Phone.UpdateOnlineScore(1234, board, live: true);

        Assert.Equal(posted is null ? [] : ["score 1234 " + posted], stage.Service.Calls);
    }

    [Theory]
    [InlineData(null, null, "[Android] In-app review shown (or quota prevented it)", LogLevel.Log)]
    [InlineData("-1", null, "[Android] Review Request Failed: -1", LogLevel.Error)]
    [InlineData(null, "-100", "[Android] Review Launch Failed: -100", LogLevel.Error)]
    public void The_review_flow_is_asked_then_launched_and_only_logs_its_outcome(string? requestError, string? launchError, string line, LogLevel level)
    {
        using var stage = new PhoneStage(review: new ScriptedReview(requestError, launchError));
        using var log = Log.Capture();

        stage.Phone.RequestStoreReview();
        stage.Run.Step(4);

        Assert.True(log.Contains(level, line));
    }

    /// <summary>
    /// Answers both stages within the call itself. A request error comes with a null flow, success
    /// with a plain object as the flow and a null error, so the second row fails at the request and
    /// the third at the launch.
    /// </summary>
    private sealed class ScriptedReview(string? requestError, string? launchError) : IReviewService
    {
        public void RequestReviewFlow(Action<ReviewAnswer> answered) =>
            answered(requestError is null ? new ReviewAnswer(new object(), null) : new ReviewAnswer(null, requestError));

        public void LaunchReviewFlow(object flow, Action<string?> finished) => finished(launchError);
    }
}
