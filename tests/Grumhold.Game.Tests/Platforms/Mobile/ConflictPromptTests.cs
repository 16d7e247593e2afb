/*
 * Checks the dialog that lets the player choose between a local and a cloud save, and the text on
 * its cards. Requests are queued through a static method that returns a task; the resolver object
 * in the stage's scene shows one conflict at a time and completes that task with the chosen group
 * and play time. The description tests call the text builder directly, after the stage has loaded
 * its texts.
 */
using Grumhold.Engine;
using Grumhold.Game.Common;
using Grumhold.Game.Platforms.Mobile;
using Grumhold.Game.Platforms.Ui;
using Grumhold.Game.Tests.Common;

namespace Grumhold.Game.Tests.Platforms.Mobile;

public sealed class ConflictPromptTests
{
    /// <summary>
    /// Only the level is set, and the tests use it to recognise which group is shown or chosen.
    /// </summary>
    private static GameDataGroup Group(int level) => new() { GameData = new SaveDataManager.GameData { level = level } };

    private static Dwarf Unit(int id) => new(id, 0, "Unit", ItemStats.Attributes(1, 1, 1, 1, 1, 1, 1));

    /// <summary>
    /// Looks the resolver up in the running scene, so a PhoneStage has to exist first.
    /// </summary>
    private static MobileSaveGameConflictResolver Resolver() => GameObject.FindObjectOfType<MobileSaveGameConflictResolver>()!;

    [Fact]
    public void A_request_during_start_up_waits_for_the_game_to_start_and_a_second_one_waits_for_the_first_choice()
    {
        using var stage = new PhoneStage();
        var resolver = Resolver();
        var first = MobileSaveGameConflictResolver.RequestConflictResolve(Group(1), 10, Group(2), 20);
        var second = MobileSaveGameConflictResolver.RequestConflictResolve(Group(3), 30, Group(4), 40);

        stage.Run.Step(10);
        Assert.False(resolver._canvas!.ActiveSelf);
        Assert.Equal(2, resolver.QueuedConflicts);

        // The flag is polled every tenth of a second.
        stage.Main.gameHasStarted = true;
        // Three steps of 0.05 seconds make 0.15, enough to reach one poll.
        stage.Run.Step(3, 0.05);
        Assert.True(resolver._canvas.ActiveSelf);
        Assert.Equal(1, resolver.CurrentConflict!.Local.GameData!.level);

        resolver._mobileSaveGameDisplayCloud!.OnPointerClick(new Grumhold.Engine.UI.PointerEventData(null));
        Assert.Equal(2, Tasks.Done(first).Group.GameData!.level);
        // No step lies between the click and this check, so the next conflict is shown within the
        // click itself.
        Assert.Equal(3, resolver.CurrentConflict!.Local.GameData!.level);

        resolver.LocalClicked();
        // The queue is empty by now, so this extra click must change nothing: the answer stays
        // local, with time 30 and level 3.
        resolver.CloudClicked();
        var chosen = Tasks.Done(second);
        Assert.Equal((30d, 3), (chosen.PlayTime, chosen.Group.GameData!.level));
        Assert.False(resolver._canvas.ActiveSelf);
        Assert.Null(resolver.CurrentConflict);
    }

    /// <summary>
    /// 90061 seconds are 25 hours, 1 minute and 1 second. Hours run on past 24, leftover seconds
    /// are cut off, and a negative time shows as zero.
    /// </summary>
    [Theory]
    [InlineData(90061, "25:01")]
    [InlineData(59, "00:00")]
    [InlineData(-5, "00:00")]
    public void The_play_time_shows_whole_hours_and_minutes(double seconds, string shown)
    {
        using var stage = new PhoneStage();
        stage.WaitForTexts();

        var lines = MobileSaveGameConflictResolver.GetDescription(new SaveDataManager.GameData(), seconds).Split('\n');

        Assert.Equal("Play time: " + shown, lines[2]);
    }

    [Fact]
    public void The_card_tells_mode_season_and_the_runs_numbers_one_a_line()
    {
        using var stage = new PhoneStage();
        stage.WaitForTexts();
        var eternal = new SaveDataManager.GameData
        {
            battleMode = MainManager.BattleMode.Eternal, difficulty = MainManager.Difficulty.Hard, season = MainManager.SEASON,
            level = 12, raidLevel = 2, gold = 812.5, playerDwarfs = [Unit(1), Unit(2)], tavernDwarfs = [Unit(3)],
        };

        // The current season is green and another one orange, with a dash when none is set. The
        // expected text spells out season 5, so it has to change together with MainManager.SEASON.
        Assert.Equal(
            "Eternal Death\n<color=green>Season 5</color>\nPlay time: 01:00\nBattles won: 12\nRaids: 2\nGold: 812.5\nDwarfs: 2\nTavern Dwarfs: 1",
            MobileSaveGameConflictResolver.GetDescription(eternal, 3600));
        var old = new SaveDataManager.GameData { difficulty = MainManager.Difficulty.Easy, season = 4 };
        Assert.StartsWith("Loot\n<color=orange>Season 4</color>", MobileSaveGameConflictResolver.GetDescription(old, 0), StringComparison.Ordinal);
        var none = new SaveDataManager.GameData();
        Assert.StartsWith("Glory\n<color=orange>Season -</color>", MobileSaveGameConflictResolver.GetDescription(none, 0), StringComparison.Ordinal);
    }
}
