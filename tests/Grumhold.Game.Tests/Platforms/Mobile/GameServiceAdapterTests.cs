/*
 * Tests the adapter between the game and the phone's game service: achievements, counters, saved
 * game requests and the sign-in button. Calls enter through the stage's phone handler or the
 * adapter itself and end at a scripted service, which records each request as a line of text in
 * Calls and serves the bytes and achievements the test sets. Building the stage and signing in can
 * add calls of their own, so several tests clear or filter that record before checking it.
 */
using System.Text;
using Grumhold.Engine;
using Grumhold.Game.Common;
using Grumhold.Game.Platforms.Achievements;
using Grumhold.Game.Platforms.Handler;
using Grumhold.Game.Platforms.Mobile;
using Grumhold.Game.Platforms.Mobile.Android;
using Grumhold.Game.Tests.Common;

namespace Grumhold.Game.Tests.Platforms.Mobile;

public sealed class GameServiceAdapterTests
{
    /// <summary>
    /// The cast holds only on a stage that runs as Android, which the tests here get by passing no
    /// platform.
    /// </summary>
    private static GooglePlayGamesHandler Adapter(PhoneStage stage) => ((AndroidHandler)stage.Phone).GamesHandler!;

    /// <summary>
    /// Throws when an achievement has no service id, so a missing mapping does not pass as an empty
    /// text.
    /// </summary>
    private static string Id(Achievement achievement) => AndroidHandler.GetAchievementUid(achievement, out var id) ? id : throw new InvalidOperationException();

    /// <summary>
    /// The three contents fail in different ways: empty bytes read as null, garbage makes the
    /// reader throw, and the last is a readable bundle without global data. All have to end in the
    /// same warning.
    /// </summary>
    [Theory]
    [InlineData("empty")]
    [InlineData("garbage")]
    [InlineData("no global data")]
    public void A_download_that_holds_no_bundle_changes_no_file_and_raises_no_event(string content)
    {
        using var stage = new PhoneStage();
        stage.Service.SavedBytes = content switch
        {
            "empty" => [],
            "garbage" => Encoding.UTF8.GetBytes("certainly not a bundle"),
            _ => new MobileSaveGame { GlobalData = null }.ToByteArray(),
        };
        stage.Service.SignedIn = true;
        int changes = 0;
        MobileHandler.OnSaveGameChanged += () => changes++;
        // Start-up's own write (the day's quest reset saves the global data) comes before the download.
        stage.Run.Step();
        // Keeps the bytes of every save file, subfolders included, to compare after the download.
        var before = Directory.GetFiles(stage.Saves.Root, "*", SearchOption.AllDirectories).ToDictionary(f => f, File.ReadAllBytes);
        using var log = Log.Capture();

        stage.Phone.GetRemoteData();
        stage.Run.Step(5);

        Assert.True(log.Contains(LogLevel.Warning, "couldn't deserialize remote loaded data."));
        Assert.Equal(0, changes);
        var after = Directory.GetFiles(stage.Saves.Root, "*", SearchOption.AllDirectories).ToDictionary(f => f, File.ReadAllBytes);
        // Comparing the names catches files added or removed; the next line catches changed
        // content.
        Assert.Equal(before.Keys.Order(), after.Keys.Order());
        Assert.All(before, file => Assert.Equal(file.Value, after[file.Key]));
    }

    [Fact]
    public void An_achievement_known_as_unlocked_sends_nothing_and_a_new_unlock_pays_its_gems_once()
    {
        using var stage = new PhoneStage();
        stage.Service.Achievements.Add(new ServiceAchievement(Id(Achievement.ACH_JACKPOT), 100, true));
        // Loads the service's achievements, from which the adapter learns that ACH_JACKPOT is
        // already unlocked.
        Adapter(stage).FetchPersistentStats();
        int gems = stage.Save.globalData.gems;
        stage.Service.Calls.Clear();

        stage.Phone.UnlockAchievement(Achievement.ACH_JACKPOT, 0);
        stage.Phone.UnlockAchievement(Achievement.ACH_PACIFIST, 0);
        stage.Phone.UnlockAchievement(Achievement.ACH_PACIFIST, 0);

        Assert.Equal(["unlock " + Id(Achievement.ACH_PACIFIST)], stage.Service.Calls);
        // Only ACH_PACIFIST pays, and once despite two calls; the achievement known from the
        // service adds no gems.
        Assert.Equal(gems + Achievement.ACH_PACIFIST.GetGemReward(), stage.Save.globalData.gems);
    }

    [Fact]
    public void A_dwarf_death_report_unlocks_the_first_tier_whatever_the_count_and_steps_the_others()
    {
        using var stage = new PhoneStage();

        stage.Phone.UpdateOnlineStats("deathsDwarves", 10);

        var death = AchievementHandler.DeathDwarvesAchievements;
        // For a report of 10 the first two tiers arrive as unlocks and the other three as step
        // calls that carry the full count.
        Assert.Equal(
            ["unlock " + Id(death[0]), "unlock " + Id(death[1]), "steps " + Id(death[2]) + " 10", "steps " + Id(death[3]) + " 10", "steps " + Id(death[4]) + " 10"],
            stage.Service.Calls.Where(c => c.StartsWith("unlock", StringComparison.Ordinal) || c.StartsWith("steps", StringComparison.Ordinal)));
        Assert.Equal(10, Adapter(stage).DeathsDwarves);
    }

    /// <summary>
    /// Steps are percent times goal divided by 100 with the fraction cut: 99.99 of 500 gives 499.95
    /// and so 499. From 100 percent on the result is the goal itself, so 250 percent of 20 stays
    /// 20.
    /// </summary>
    [Theory]
    [InlineData(37.5, 10000, 3750)]
    [InlineData(100, 10000, 10000)]
    [InlineData(250, 20, 20)]
    [InlineData(99.99, 500, 499)]
    [InlineData(0, 1000, 0)]
    public void Service_percentages_become_steps_truncated_with_the_whole_goal_from_100(double percent, int goal, int steps) =>
        Assert.Equal(steps, GooglePlayGamesHandler.progressToSteps(percent, goal));

    [Fact]
    public void After_sign_in_the_top_tiers_restore_the_counters()
    {
        using var stage = new PhoneStage();
        stage.Service.Achievements.Add(new ServiceAchievement(Id(Achievement.ACH_KILLS_ORCS_10000), 37.5, false));
        stage.Service.Achievements.Add(new ServiceAchievement(Id(Achievement.ACH_SHOP_TIER_20), 100, true));
        // 80 percent of this lower tier would mean 800 kills. It comes last in the list, so it
        // would overwrite the 3750 from the top tier if the adapter read it as well.
        stage.Service.Achievements.Add(new ServiceAchievement(Id(Achievement.ACH_KILLS_ORCS_1000), 80, false));

        stage.Phone.InvokeLoginSuccess();

        var adapter = Adapter(stage);
        Assert.Equal((3750, 20), (adapter.KillsOrcs, adapter.MaxShopTier));
        // The list holds only what the service marks as unlocked, not achievements with partial
        // progress.
        Assert.Equal([Id(Achievement.ACH_SHOP_TIER_20)], adapter.UnlockedAchievements);
    }

    [Fact]
    public void The_metadata_lists_only_slots_saved_at_least_once_and_the_total_play_time()
    {
        using var stage = new PhoneStage();
        stage.WaitForTexts();
        PlayTimeManager.TotalPlayTime = 3600;
        var bundle = new MobileSaveGame();
        bundle.GameDataGroup[0] = new GameDataGroup { GameData = new SaveDataManager.GameData { level = 4, checksum = 81 } };
        // Has a level but no checksum, unlike the first slot, and so counts as not yet saved; at
        // index 2 it would have appeared as Banner 3.
        bundle.GameDataGroup[2] = new GameDataGroup { GameData = new SaveDataManager.GameData { level = 9 } };

        var update = Adapter(stage).CreateSaveGameMetaData(bundle);

        Assert.EndsWith("<br>Banner 1: Battle 4 <br>", update.Description, StringComparison.Ordinal);
        Assert.StartsWith("Saved at<br>", update.Description, StringComparison.Ordinal);
        Assert.DoesNotContain("Banner 3", update.Description, StringComparison.Ordinal);
        Assert.Equal(TimeSpan.FromHours(1), update.PlayedTime);
    }

    [Fact]
    public void Saved_game_requests_wait_their_turn_and_each_open_keeps_its_own_intention()
    {
        using var stage = new PhoneStage();
        stage.Service.SignedIn = true;
        // Opens stay pending until AnswerOpens, so the download is requested while the upload is
        // still waiting for its file.
        stage.Service.HoldOpens = true;
        stage.Service.SavedBytes = [];

        stage.Phone.PushRemoteData(new MobileSaveGame());
        stage.Phone.GetRemoteData();
        stage.Service.AnswerOpens();
        stage.Service.AnswerOpens();

        // Skips everything up to and including the first open. The first answer leads to the
        // upload's commit and only then to the second open, whose answer leads to a read; mixed-up
        // intentions would swap commit and read.
        Assert.Equal(["commit", "open", "read"], stage.Service.Calls.Skip(stage.Service.Calls.FindIndex(c => c.StartsWith("open", StringComparison.Ordinal)) + 1)
            .Select(c => c.Split(' ')[0]));
        Assert.Equal(2, stage.Service.Calls.Count(c => c.StartsWith("open Progress_Save_V2 ReadCacheOrNetwork UseLongestPlaytime", StringComparison.Ordinal)));
    }

    [Fact]
    public void Signed_out_no_saved_game_request_reaches_the_service()
    {
        using var stage = new PhoneStage();
        // Drops what building the stage recorded, so that a request from the three calls below
        // would stand out.
        stage.Service.Calls.Clear();

        stage.Phone.PushRemoteData(new MobileSaveGame());
        stage.Phone.GetRemoteData();
        stage.Phone.DeleteRemoteData();

        Assert.Empty(stage.Service.Calls);
    }

    [Fact]
    public void The_sign_in_button_signs_in_then_opens_the_achievements_and_refreshes_on_each_sign_in()
    {
        using var stage = new PhoneStage();
        var go = new GameObject("SignIn");
        // Inactive until the button reference is set, so that the requester finds it when it wakes
        // up.
        go.SetActive(false);
        var requester = go.AddComponent<MobileSignInRequester>();
        requester._exposedButton = go.AddComponent<Grumhold.Game.UINavigation.RewiredButton>();
        go.SetActive(true);
        stage.Run.Step();
        Assert.False(requester.ShowsSignedIn);
        // Set only after the signed-out state was checked, so the sign-in can succeed on the first
        // click and not before.
        stage.Service.SignInAnswer = SignInStatus.Success;
        stage.Service.Calls.Clear();

        requester._exposedButton.OnClick.Invoke();
        requester._exposedButton.OnClick.Invoke();

        Assert.True(requester.ShowsSignedIn);
        // The first click signs in, which also loads the achievements, and the second opens their
        // screen. Opens and reads of the saved game are filtered out, as they are not the subject
        // here.
        Assert.Equal(["sign-in", "load achievements", "achievements screen"], stage.Service.Calls.Where(c => !c.StartsWith("open", StringComparison.Ordinal) && c != "read"));
    }
}
