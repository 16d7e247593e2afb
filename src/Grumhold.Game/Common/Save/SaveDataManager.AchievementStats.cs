using Grumhold.Game.Platforms.Achievements;

namespace Grumhold.Game.Common;

public sealed partial class SaveDataManager
{
    /// <summary>Counts towards an achievement in the run record (written by the next run save): adds when asked and a count exists, else sets.</summary>
    public void AddAchievementStat(Achievement achievement, int value, bool increment)
    {
        var counts = _gameData.achievementStatTracker;
        counts[achievement] = increment && counts.TryGetValue(achievement, out int count) ? count + value : value;
    }

    public int GetAchievementStat(Achievement achievement) => _gameData.achievementStatTracker.GetValueOrDefault(achievement);
}
