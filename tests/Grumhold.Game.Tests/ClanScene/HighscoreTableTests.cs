/*
 * Checks the highscore popout: its empty state, its rows, its paging and scopes, and the static
 * helpers that format its texts. OpenHighscores walks from the title to the popout with the
 * platform handler the test names. PcHandler leaves the table without rows, while BoardPlatform
 * only notes each request, so a test passes rows to FillLeaderboard itself and holds requests back
 * through the downloading flag.
 */
using Grumhold.Engine;
using Grumhold.Engine.Input;
using Grumhold.Game.ClanScene;
using Grumhold.Game.Common;
using Grumhold.Game.Platforms.Handler;
using Grumhold.Game.Tests.Common;

namespace Grumhold.Game.Tests.Clan;

/// <summary>The highscore popout over the real clan screen, answered by the desktop's handler or by a fake platform's rows.</summary>
public sealed class HighscoreTableTests
{
    /// <summary>A platform whose leaderboard answer the test gives, and which can be busy downloading.</summary>
    private sealed class BoardPlatform : PcHandler
    {
        /// <summary>
        /// Changed by a test while the popout is open, to see what the buttons do during a
        /// download.
        /// </summary>
        public bool downloading;
        public List<(int Board, string Mode)> Requests { get; } = [];

        public override bool IsDownloading() => downloading;

        /// <summary>
        /// Notes board and scope and sends no answer, so the table stays unfilled until the test
        /// calls FillLeaderboard.
        /// </summary>
        public override void GetLeaderBoardData(int leaderboardID, string type, int entries) => Requests.Add((leaderboardID, type));
    }

    /// <summary>
    /// A lambda cannot capture an out parameter, so the handler is kept in a local and handed out
    /// at the end. The caller owns the returned stage and must dispose it.
    /// </summary>
    private static TitleStage OpenHighscores<T>(out T platform) where T : PcHandler, new()
    {
        T? made = null;
        var stage = new TitleStage(beforeTitle: s =>
        {
            made = new GameObject(typeof(T).Name).AddComponent<T>();
            var platform = made;
            platform.Storage = s.Saves!.Storage;
            MainManager.UsePlatformHandler(platform);
        });
        stage.Named("PatchNotesPopout").SetActive(false);
        stage.Click(stage.Named("StartButton"));
        Assert.True(stage.Run.StepUntil(() => ButtonsClan.Instance is not null, 60, TitleStage.Frame), "the start button did not open the clan screen");
        stage.Step(75);
        stage.Click(stage.Named("LeaderboardButton"));
        stage.Step(40);
        Assert.True(HighscoreTable.Instance is { GameObject.ActiveInHierarchy: true }, "the leaderboard button did not open the highscores");
        platform = made!;
        return stage;
    }

    /// <summary>
    /// The score falls as the rank number grows: rank 1 gets 99, rank 15 gets 85. Passing 0
    /// professions leaves that map empty, which is the case without clan information.
    /// </summary>
    private static LeaderboardData Record(int rank, string name = "Urist", int professions = 1) => new()
    {
        rank = rank,
        username = name,
        score = 100 - rank,
        isAlive = true,
        totalBattleTime = 605,
        professions = professions == 0 ? [] : new() { [Profession.Warrior] = professions },
        formations = new() { [ClanHelpers.Formation.PackOfThieves] = 3 },
    };

    /// <summary>
    /// The empty answer must replace the loading text within the 40 frames OpenHighscores steps. B
    /// closes the popout only, so the clan scene stays loaded.
    /// </summary>
    [Fact]
    public void The_desktop_answers_at_once_with_no_rows_and_the_popout_says_so_and_B_closes_it()
    {
        using var stage = OpenHighscores<PcHandler>(out _);
        var table = HighscoreTable.Require();
        Assert.Equal("No entries on this board yet.", table.loadingText!.Text);
        Assert.Contains("Loot", table.highscoreTitle!.Text, StringComparison.Ordinal);
        Assert.Empty(table.Rows);
        stage.Press(GamepadButton.B);
        Assert.False(table.GameObject.ActiveSelf);
        Assert.Equal([SceneBuildList.TitleScene, SceneBuildList.ClanScene], stage.Loaded);
    }

    [Fact]
    public void Fifteen_records_show_the_first_ten_in_order_with_medals_for_the_first_three_and_names_as_typed()
    {
        using var stage = OpenHighscores<BoardPlatform>(out var platform);
        var table = HighscoreTable.Require();
        Assert.Equal((0, "global"), platform.Requests[^1]);
        var records = Enumerable.Range(1, 15).Select(rank => Record(rank, rank == 2 ? "<size=500%>Big" : "Clan" + rank)).ToList();
        // The fifth record gets rank 0 but must stay in the fifth row and without a medal: rows
        // follow the order of the list and are not sorted by rank.
        records[4].rank = 0;
        table.FillLeaderboard(records);

        Assert.Equal(10, table.Rows.Count);
        Assert.Equal("", table.loadingText!.Text);
        // Zip stops at the shorter side, so the ten rows meet the first ten of the fifteen
        // records. For the name with a size tag only the plain part is looked for here; the next
        // check makes sure the tag does not appear unchanged.
        Assert.All(table.Rows.Zip(records), pair => Assert.Contains(pair.Second.username == "<size=500%>Big" ? "Big" : pair.Second.username, pair.First.entryText!.Text, StringComparison.Ordinal));
        Assert.DoesNotContain("<size=500%>", table.Rows[1].entryText!.Text, StringComparison.Ordinal);
        Assert.Equal([true, true, true, false, false, false], table.Rows.Take(6).Select(r => r.medalImage!.GameObject.ActiveSelf));
    }

    /// <summary>
    /// Going back from board 0 leads to 6 and forward from 6 to 0, so the ids run from 0 to 6 and
    /// wrap both ways.
    /// </summary>
    [Fact]
    public void Paging_wraps_and_waits_for_a_download_while_a_scope_button_still_sets_the_scope()
    {
        using var stage = OpenHighscores<BoardPlatform>(out var platform);
        var table = HighscoreTable.Require();
        table.PrevButton();
        Assert.Equal(6, table.GetLeaderboardID());
        table.NextButton();
        Assert.Equal(0, table.GetLeaderboardID());

        // During a download NextButton leaves the board at 0, while FriendsButton changes the
        // scope without sending a request. The next page turn then asks for board 1 with the scope
        // chosen in the meantime.
        platform.downloading = true;
        int requests = platform.Requests.Count;
        table.NextButton();
        table.FriendsButton();
        Assert.Equal((0, "friends", requests), (table.GetLeaderboardID(), table.Mode, platform.Requests.Count));
        platform.downloading = false;
        table.NextButton();
        Assert.Equal((1, "friends"), platform.Requests[^1]);
        Assert.Equal(new Color(0f, 1f, 0f, 1f), table.buttonFriendsText!.Color);
    }

    /// <summary>
    /// 605 seconds are 10 minutes and 5 seconds, shown as 0:10:05. Hours are not padded, and zero
    /// parts are still written out.
    /// </summary>
    [Theory]
    [InlineData(605, "0:10:05")]
    [InlineData(3 * 3600 + 7, "3:00:07")]
    [InlineData(0, "0:00:00")]
    public void Battle_time_shows_whole_hours_then_two_digit_minutes_and_seconds(int seconds, string shown) =>
        Assert.Equal(shown, HighscoreTable.FormatBattleTime(seconds));

    [Fact]
    public void The_tooltip_names_the_clan_or_says_no_info_without_professions()
    {
        using var stage = OpenHighscores<PcHandler>(out _);
        Assert.Equal("No information about this clan.", HighscoreTable.TooltipText(Record(1, professions: 0)));
        string full = HighscoreTable.TooltipText(Record(1));
        Assert.Contains("0:10:05 (alive)", full, StringComparison.Ordinal);
        Assert.Contains("Formation</color>", full, StringComparison.Ordinal);
        // A count is added only above 1. The heading depends on the number of different
        // formations: one formation held three times keeps the singular, two held once each take
        // the plural.
        Assert.Contains(" (3)", HighscoreTable.FormationsText(new Dictionary<ClanHelpers.Formation, int> { [ClanHelpers.Formation.PackOfThieves] = 3 }), StringComparison.Ordinal);
        Assert.DoesNotContain("(1)", HighscoreTable.FormationsText(new Dictionary<ClanHelpers.Formation, int> { [ClanHelpers.Formation.PackOfThieves] = 1 }), StringComparison.Ordinal);
        Assert.Contains("Formations</color>", HighscoreTable.FormationsText(new Dictionary<ClanHelpers.Formation, int> { [ClanHelpers.Formation.PackOfThieves] = 1, [ClanHelpers.Formation.Rangers] = 1 }), StringComparison.Ordinal);
    }
}
