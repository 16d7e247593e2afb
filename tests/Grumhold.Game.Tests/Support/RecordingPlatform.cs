using System.Globalization;
using Grumhold.Engine;
using Grumhold.Game.Platforms.Achievements;
using Grumhold.Game.Platforms.Handler;

namespace Grumhold.Game.Tests.Common;

/// <summary>
/// A platform with achievement, statistics, score and review services that logs each report as
/// "Platform: …", so one log capture holds them in order with the save manager's own lines.
/// </summary>
internal sealed class RecordingPlatform : PlatformHandler
{
    public const string Prefix = "Platform: ";

    /// <summary>Makes the platform on a new object, with its recording achievement handler.</summary>
    public static RecordingPlatform Create()
    {
        var go = new GameObject(nameof(RecordingPlatform));
        var platform = go.AddComponent<RecordingPlatform>();
        platform.AchievementHandler = go.AddComponent<RecordingAchievements>();
        return platform;
    }

    public override void UpdateOnlineScore(int score, int leaderboardID, bool live) =>
        Log.Info(Prefix + "score " + score.ToString(CultureInfo.InvariantCulture) + " board " + leaderboardID.ToString(CultureInfo.InvariantCulture) + (live ? " alive" : " fallen"));

    public override void RequestStoreReview() => Log.Info(Prefix + "review");
}

/// <summary>An achievement handler that logs every report as "Platform: unlock …" or "Platform: stat …".</summary>
internal sealed class RecordingAchievements : AchievementHandler
{
    public override void FetchPersistentStats()
    {
    }

    public override void UnlockAchievement(Achievement achievement) => Log.Info(RecordingPlatform.Prefix + "unlock " + achievement);

    public override void AddKillsOrcs(int orcKills) => Stat("killsOrcs", orcKills);

    public override void AddDeathsDwarves(int dwarfDeaths) => Stat("deathsDwarves", dwarfDeaths);

    public override void AddLootAcquired(int acquiredLoot) => Stat("lootAcquired", acquiredLoot);

    public override void AddBattlesWon(int wonBattles) => Stat("battlesWon", wonBattles);

    public override void CompareMaxShopTier(int maxShopTier) => Stat("maxShopTier", maxShopTier);

    private static void Stat(string name, int value) =>
        Log.Info(RecordingPlatform.Prefix + "stat " + name + " " + value.ToString(CultureInfo.InvariantCulture));
}
