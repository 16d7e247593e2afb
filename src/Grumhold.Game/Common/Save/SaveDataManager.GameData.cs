using Grumhold.Game.Platforms.Achievements;

namespace Grumhold.Game.Common;

public sealed partial class SaveDataManager
{
    /// <summary>The run record of the slot in use; none until the clan screen picks a slot.</summary>
    public GameData? gameData;

    /// <summary>
    /// The record of one slot's run. Only the fields the run rules read so far; the rest of the saved
    /// run joins it with the slot files.
    /// </summary>
    public sealed record GameData
    {
        /// <summary>"Loot", "Glory" or "Death"; a fresh record is "Glory".</summary>
        public string clanMode = "Glory";

        /// <summary>The level at which the run last picked an artifact.</summary>
        public int lastArtifactPicked;

        /// <summary>The slot's achievement counters, by achievement.</summary>
        public OrderedDictionary<Achievement, int> achievementStats = [];
    }

    /// <summary>The running clan's mode; none while no slot is in use.</summary>
    public string? GetModeForClan() => gameData?.clanMode;

    public int GetLastArtifactPicked() => gameData?.lastArtifactPicked ?? 0;

    /// <summary>Moves the run's mark of its last artifact pick; a run in memory without a slot keeps it too.</summary>
    public void SetLastArtifactPicked(int value) => (gameData ??= new GameData()).lastArtifactPicked = value;

    /// <summary>Adds to the slot's counter of an achievement, or sets it when <paramref name="increment"/> is false.</summary>
    public void AddAchievementStat(Achievement achievement, int value, bool increment)
    {
        var stats = (gameData ??= new GameData()).achievementStats;
        stats[achievement] = increment ? GameMath.SaturatingAdd(stats.GetValueOrDefault(achievement), value) : value;
    }

    /// <summary>The slot's counter of an achievement; 0 when it was never counted.</summary>
    public int GetAchievementStat(Achievement achievement) => gameData?.achievementStats.GetValueOrDefault(achievement) ?? 0;
}
