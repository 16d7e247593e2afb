using System.Globalization;
using Grumhold.Engine;
using Grumhold.Game.Common;

namespace Grumhold.Game.Platforms.Achievements;

/// <summary>
/// The base of a platform's adapter to its game service: it keeps the five statistic counters that
/// complete the counted achievements at their goals, and pays an achievement's gems. The counters mirror
/// the service (the adapter loads them after each sign-in) and are not saved by the game. No platform of
/// this build has an adapter.
/// </summary>
public abstract class AchievementHandler : Component
{
    public static readonly IReadOnlyList<Achievement> OrcKillAchievements =
        [Achievement.ACH_KILLS_ORCS_10, Achievement.ACH_KILLS_ORCS_100, Achievement.ACH_KILLS_ORCS_500, Achievement.ACH_KILLS_ORCS_1000, Achievement.ACH_KILLS_ORCS_10000];

    public static readonly IReadOnlyList<Achievement> DeathDwarvesAchievements = Members(25);

    public static readonly IReadOnlyList<Achievement> LootAcquiredAchievements = Members(20);

    public static readonly IReadOnlyList<Achievement> BattlesWonAchievements = Members(15);

    public static readonly IReadOnlyList<Achievement> MaxShopTierAchievements = Members(10);

    public readonly IReadOnlyList<int> OrcKillAchievementGoals = [10, 100, 500, 1000, 10000];
    public readonly IReadOnlyList<int> DeathDwarvesAchievementGoals = [1, 10, 50, 100, 500];
    public readonly IReadOnlyList<int> LootAcquiredAchievementGoals = [5, 20, 100, 500, 1000];
    public readonly IReadOnlyList<int> BattlesWonAchievementGoals = [10, 50, 100, 500, 1000];
    public readonly IReadOnlyList<int> MaxShopTierAchievementGoals = [2, 5, 10, 15, 20];

    protected int _killsOrcs;
    protected int _deathsDwarves;
    protected int _lootAcquired;
    protected int _battlesWon;
    protected int _maxShopTier;

    public int KillsOrcs => _killsOrcs;

    public int DeathsDwarves => _deathsDwarves;

    public int LootAcquired => _lootAcquired;

    public int BattlesWon => _battlesWon;

    public int MaxShopTier => _maxShopTier;

    /// <summary>Loads the counters from the service.</summary>
    public abstract void FetchPersistentStats();

    public virtual void AddKillsOrcs(int orcKills) => _killsOrcs += orcKills;

    public virtual void AddDeathsDwarves(int dwarfDeaths) => _deathsDwarves += dwarfDeaths;

    public virtual void AddLootAcquired(int acquiredLoot) => _lootAcquired += acquiredLoot;

    public virtual void AddBattlesWon(int wonBattles) => _battlesWon += wonBattles;

    /// <summary>Keeps the highest shop tier reached.</summary>
    public virtual void CompareMaxShopTier(int maxShopTier)
    {
        if (maxShopTier > _maxShopTier)
            _maxShopTier = maxShopTier;
    }

    /// <summary>Reports one achievement to the service as completed.</summary>
    public abstract void UnlockAchievement(Achievement achievement);

    /// <summary>Pays the achievement's gems into the global data; the adapter calls it when the service confirms a new completion.</summary>
    public void GrantReward(Achievement achievement) => SaveDataManager.Require().GrantGems(achievement.GetGemReward());

    /// <summary>As <see cref="GrantReward(Achievement)"/> by the member's exact name or its number; any other text is logged.</summary>
    public void GrantReward(string achievementName)
    {
        if (Parse(achievementName) is { } achievement)
            GrantReward(achievement);
        else
            Log.Warning("Couldn't parse " + achievementName);
    }

    /// <summary>Reports the forging achievement of a rarity number, without the platform handler's gates.</summary>
    public void CheckSmithAchievements(int value) =>
        UnlockAchievement(Handler.PlatformHandler.ForgeAchievement(Achievement.ACH_FORGE_GOOD, value));

    private static Achievement? Parse(string text)
    {
        if (int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int number))
            return Enum.IsDefined((Achievement)number) ? (Achievement)number : null;
        return Enum.GetNames<Achievement>().Contains(text, StringComparer.Ordinal) ? Enum.Parse<Achievement>(text) : null;
    }

    private static Achievement[] Members(int first) => [.. Enumerable.Range(first, 5).Select(value => (Achievement)value)];
}
