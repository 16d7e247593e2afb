/*
 * Follows achievement and statistic reports from the platform handler to an adapter that records
 * them. Each test gets a new in-memory run stage, with the recording adapter attached to the main
 * manager's game object and plugged into the handler. Reports made through the handler pass its
 * gates first: the Free black market mode, a missing adapter and a handler that is not ready each
 * stop them. Rewards and the smith check are called on the adapter itself and so skip those gates.
 */
using Grumhold.Engine;
using Grumhold.Game.Common;
using Grumhold.Game.Platforms.Achievements;
using Grumhold.Game.Platforms.Handler;

namespace Grumhold.Game.Tests.Common.Save;

public sealed class AchievementReportTests : IDisposable
{
    private readonly RunStage stage = new(inMemory: true);
    private readonly RecordingAchievements achievements;

    /// <summary>
    /// The adapter is a component, so it is added to the stage's main object rather than created
    /// with new. It must be in the handler before a test reports anything, or the report ends as a
    /// log line.
    /// </summary>
    public AchievementReportTests()
    {
        achievements = stage.Main.GameObject.AddComponent<RecordingAchievements>();
        Platform.AchievementHandler = achievements;
    }

    public void Dispose() => stage.Dispose();

    private PlatformHandler Platform => MainManager.PlatformHandler!;

    /// <summary>An adapter that only records what reaches it.</summary>
    private sealed class RecordingAchievements : AchievementHandler
    {
        /// <summary>
        /// Kept in order of arrival with duplicates, so a comparison with the whole list also
        /// catches an extra or repeated report.
        /// </summary>
        public List<Achievement> Unlocked { get; } = [];

        public override void FetchPersistentStats()
        {
        }

        public override void UnlockAchievement(Achievement achievement) => Unlocked.Add(achievement);
    }

    /// <summary>
    /// Rarities 0 and 1 as well as the out-of-range 6 stay at ACH_FORGE_GOOD; 2, 4 and 5 pick their
    /// own achievement. Rarity 3 is covered by the smith check further down.
    /// </summary>
    [Theory]
    [InlineData(0, Achievement.ACH_FORGE_GOOD)]
    [InlineData(1, Achievement.ACH_FORGE_GOOD)]
    [InlineData(2, Achievement.ACH_FORGE_RARE)]
    [InlineData(4, Achievement.ACH_FORGE_LEGENDARY)]
    [InlineData(5, Achievement.ACH_FORGE_MYTHIC)]
    [InlineData(6, Achievement.ACH_FORGE_GOOD)]
    public void A_forged_items_rarity_picks_the_forging_achievement(int rarity, Achievement reported)
    {
        Platform.UnlockAchievement(Achievement.ACH_FORGE_GOOD, rarity);
        // Rarity may replace a forging achievement but must leave another one as it was passed,
        // whatever the number.
        Platform.UnlockAchievement(Achievement.ACH_ARKENSTONE, rarity);
        Assert.Equal([reported, Achievement.ACH_ARKENSTONE], achievements.Unlocked);
    }

    [Fact]
    public void Statistics_reach_their_counters_and_the_shop_tier_keeps_its_highest()
    {
        // Kill reports add up, 3 + 4 = 7, but the shop tier is a maximum: the later 3 must not
        // lower the 7.
        Platform.UpdateOnlineStats("killsOrcs", 3);
        Platform.UpdateOnlineStats("killsOrcs", 4);
        Platform.UpdateOnlineStats("battlesWon", 1);
        Platform.UpdateOnlineStats("maxShopTier", 7);
        Platform.UpdateOnlineStats("maxShopTier", 3);
        Assert.Equal((7, 1, 7), (achievements.KillsOrcs, achievements.BattlesWon, achievements.MaxShopTier));

        using var log = Log.Capture();
        Platform.UpdateOnlineStats("orcsTickled", 2);
        Assert.Equal([new LogEntry(LogLevel.Log, "Stat not found: orcsTickled")], log.Entries);
    }

    [Fact]
    public void A_free_black_market_run_reports_nothing_and_says_nothing()
    {
        // The mode is tested before the statistic's name is looked up, which is why even the
        // unknown "orcsTickled" leaves no log entry here.
        stage.Main.blackMarketMode = MainManager.BlackMarketMode.Free;
        using var log = Log.Capture();

        Platform.UnlockAchievement(Achievement.ACH_ARKENSTONE, 0);
        Platform.UpdateOnlineStats("killsOrcs", 3);
        Platform.UpdateOnlineStats("orcsTickled", 3);

        Assert.Empty(achievements.Unlocked);
        Assert.Equal(0, achievements.KillsOrcs);
        Assert.Empty(log.Entries);
    }

    [Fact]
    public void Without_an_adapter_each_report_is_a_log_line_and_before_the_handler_is_ready_nothing()
    {
        Platform.AchievementHandler = null;
        using var log = Log.Capture();
        Platform.UnlockAchievement(Achievement.ACH_ARKENSTONE, 0);
        Platform.UpdateOnlineStats("killsOrcs", 3);
        Assert.Equal(
            ["PlatformHandler build does not support: Unlock Achievement, no achievement Handler found",
             "PlatformHandler build does not support: UpdateOnlineStats, no achievement Handler found"],
            log.Entries.Select(entry => entry.Message));

        // This handler has an adapter but was not made ready, so the empty list and the zero
        // counter come from the readiness gate and not from a missing adapter.
        var early = new EmptyHandler { AchievementHandler = achievements };
        early.UnlockAchievement(Achievement.ACH_ARKENSTONE, 0);
        early.UpdateOnlineStats("killsOrcs", 3);
        Assert.Empty(achievements.Unlocked);
        Assert.Equal(0, achievements.KillsOrcs);
    }

    /// <summary>
    /// A number is accepted when it belongs to a defined achievement: "40" pays 10 gems. Enum
    /// parsing alone would also let through "999" and the comma-joined pair, so those rows demand a
    /// check that the result is a defined single value. Names are case-sensitive.
    /// </summary>
    [Theory]
    [InlineData("ACH_SHOP_TIER_15", 50)]
    [InlineData("ACH_ARKENSTONE", 100)]
    [InlineData("40", 10)]
    [InlineData("ach_arkenstone", 0)]
    [InlineData("999", 0)]
    [InlineData("ACH_ARKENSTONE,ACH_TROLLS_CLEAR", 0)]
    public void A_reward_pays_the_achievements_gems_and_a_name_that_is_none_is_logged(string name, int gems)
    {
        int before = stage.Save.globalData.gems;
        using var log = Log.Capture();

        achievements.GrantReward(name);

        // Payment, warning and saving go together: a paid reward writes globalData.save and logs
        // no parse warning, a refused one warns and writes nothing.
        Assert.Equal(before + gems, stage.Save.globalData.gems);
        Assert.Equal(gems == 0, log.Contains(LogLevel.Warning, "Couldn't parse " + name));
        Assert.Equal(gems > 0, stage.Memory!.Saved.Contains("globalData.save"));
    }

    [Fact]
    public void The_smith_check_reports_without_the_gates_and_the_groups_hold_their_goals()
    {
        // Free mode would silence a report made through the handler; calling the adapter directly
        // still unlocks, and rarity 3 maps to ACH_FORGE_EPIC.
        stage.Main.blackMarketMode = MainManager.BlackMarketMode.Free;
        achievements.CheckSmithAchievements(3);
        Assert.Equal([Achievement.ACH_FORGE_EPIC], achievements.Unlocked);

        Assert.Equal(Achievement.ACH_LOOT_1000, AchievementHandler.LootAcquiredAchievements[^1]);
        Assert.Equal(Achievement.ACH_BATTLES_WON_10, AchievementHandler.BattlesWonAchievements[0]);
        Assert.Equal([2, 5, 10, 15, 20], achievements.MaxShopTierAchievementGoals);
    }
}
