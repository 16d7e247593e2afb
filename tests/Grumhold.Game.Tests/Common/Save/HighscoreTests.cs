/*
 * Checks the rules around scores and account progress: when a highscore counts, which leaderboard
 * it goes to, and how deserter counts, achievement counts and gems change. The constructor starts
 * a run that passes the highscore gate, and each test then alters the one thing it is about. Saves
 * go to memory, where the recorded writes and scores show not just the result but also whether
 * anything was stored.
 */
using Grumhold.Engine;
using Grumhold.Game.Common;
using Grumhold.Game.Platforms.Achievements;

namespace Grumhold.Game.Tests.Common.Save;

public sealed class HighscoreTests : IDisposable
{
    private readonly RunStage stage = new(inMemory: true);

    /// <summary>
    /// Sets the baseline in which the gate lets a score through: live season and matching user.
    /// Level 11 leads to the score of 10 that the board test expects.
    /// </summary>
    public HighscoreTests()
    {
        stage.StartRun(level: 11);
        stage.Main.season = MainManager.SEASON;
        stage.Main.steamUserName = "";
    }

    public void Dispose() => stage.Dispose();

    /// <summary>
    /// Not null here because the stage is built with inMemory set.
    /// </summary>
    private MemorySaves Files => stage.Memory!;

    [Theory]
    [InlineData("valid", 10, true, null)]
    [InlineData("valid", 9, false, "Highscore not recorded: Less than 10 wins.")]
    [InlineData("free black market", 10, false, null)]
    [InlineData("leaderboards off", 10, false, "Highscore not recorded: Leaderboards are off.")]
    [InlineData("season 0", 10, false, "Highscore not recorded: Not in live season.")]
    [InlineData("old season", 10, false, "Highscore not recorded: Not in live season.")]
    [InlineData("other user", 10, false, "Highscore not recorded: Not the same user who started the clan: someone vs ")]
    [InlineData("deserter", 10, false, "Highscore not recorded: Deserter detected.")]
    public void The_highscore_gate_refuses_with_its_reason(string condition, int battlesWon, bool valid, string? message)
    {
        // "valid" has no case on purpose and leaves the baseline as it is, so its row with 9 wins
        // fails on the win count alone.
        switch (condition)
        {
            case "free black market": stage.Main.blackMarketMode = MainManager.BlackMarketMode.Free; break;
            case "leaderboards off": stage.Save.playerSettings.leaderboards = "off"; break;
            case "season 0": stage.Main.season = 0; break;
            case "old season": stage.Main.season = MainManager.SEASON - 1; break;
            case "other user": stage.Main.steamUserName = "someone"; break;
            case "deserter": stage.Save._checksumData.deserterCounter = 1; break;
        }
        using var log = Log.Capture();

        Assert.Equal(valid, stage.Save.IsHighscoreValid(battlesWon));
        var refusals = log.Entries.Where(entry => entry.Message.StartsWith("Highscore not recorded", StringComparison.Ordinal)).Select(entry => entry.Message);
        // A null message means that nothing may be logged: the free black market refuses the score
        // silently, unlike the other refusals.
        Assert.Equal(message is null ? [] : [message], refusals);
    }

    /// <summary>
    /// Card runs use boards 0 to 2 in the order Loot, Glory, Death, and Eternal runs the same order
    /// three higher, so Glory in Eternal is 1 + 3 = 4. Brawl has no board and must send no score.
    /// </summary>
    [Theory]
    [InlineData("Loot", MainManager.BattleMode.Card, 0)]
    [InlineData("Glory", MainManager.BattleMode.Card, 1)]
    [InlineData("Death", MainManager.BattleMode.Card, 2)]
    [InlineData("Loot", MainManager.BattleMode.Eternal, 3)]
    [InlineData("Glory", MainManager.BattleMode.Eternal, 4)]
    [InlineData("Death", MainManager.BattleMode.Eternal, 5)]
    [InlineData("Brawl", MainManager.BattleMode.Card, null)]
    public void A_score_goes_to_the_board_of_its_clan_mode_and_run_kind(string mode, MainManager.BattleMode battleMode, int? board)
    {
        stage.Save._gameData.clanMode = mode;
        stage.Main.battleMode = battleMode;

        stage.Save.SaveHighscores(true);

        Assert.Equal(board is int id ? [(10, id, true)] : [], Files.Scores);
    }

    [Fact]
    public void The_deserter_count_never_drops_below_0_and_stays_0_in_loot()
    {
        Assert.Equal(0, stage.Save.DeserterCounter(-1));
        // A count that stays at 0 is not written either.
        Assert.Empty(Files.Writes);

        Assert.Equal(1, stage.Save.DeserterCounter(1));
        Assert.Equal(["save checksumData3.save"], Files.Writes);
        Assert.Equal(1, Files.Read<SaveDataManager.ChecksumData>("checksumData3.save").deserterCounter);

        stage.Save._gameData.clanMode = "Loot";
        // In Loot the call answers 0 and ignores the 5, but the stored count is not cleared:
        // reading it still gives 1.
        Assert.Equal(0, stage.Save.DeserterCounter(5));
        Assert.Equal(1, stage.Save.GetDeserterCounter());
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 2)]
    public void An_achievement_count_is_set_or_added_to(bool increment, int expected)
    {
        Assert.Equal(0, stage.Save.GetAchievementStat(Achievement.ACH_LOOT_5));
        stage.Save.AddAchievementStat(Achievement.ACH_LOOT_5, 1, increment);
        // The second call tells the two modes apart: setting 1 twice leaves 1, adding 1 twice
        // makes 2.
        stage.Save.AddAchievementStat(Achievement.ACH_LOOT_5, 1, increment);
        Assert.Equal(expected, stage.Save.GetAchievementStat(Achievement.ACH_LOOT_5));
    }

    [Fact]
    public void A_battle_mark_pays_its_gems_unwritten_and_a_free_black_market_pays_none()
    {
        int before = stage.Save.globalData.gems;
        stage.Save.GrantGemsAfterBattle();
        Assert.Equal(before + 10, stage.Save.globalData.gems);
        // The gems are only in memory at this point, so they last only if a later save writes
        // them.
        Assert.Empty(Files.Writes);

        stage.Main.blackMarketMode = MainManager.BlackMarketMode.Free;
        stage.Save.GrantGemsAfterBattle();
        Assert.Equal(before + 10, stage.Save.globalData.gems);
    }

    [Fact]
    public void The_account_is_worth_its_points_gems_and_runes()
    {
        var global = stage.Save.globalData;
        (global.skillPointsBought, global.gems) = (30, 7);
        // The empty slot in the middle must be skipped. The two runes are worth 50 together, which
        // makes the account 30 + 7 + 50 = 87.
        global.playerRunes = [new Rune { tier = 2 }, null, new Rune { tier = 1, isUnique = true }];
        Assert.Equal(30 + 7 + 30 + 20, stage.Save.GetAccountTotalGemValue());
        Assert.Equal(50, global.GetPlayerRunesBoughtValue());
    }
}
