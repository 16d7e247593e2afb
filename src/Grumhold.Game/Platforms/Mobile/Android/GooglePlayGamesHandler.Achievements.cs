/*
 * Turns the game's reports into unlocks and step counts on the service. A counter report runs the
 * base method first, then holds the counter field against the goal of each tier: a tier that has
 * reached its goal is unlocked, one below it only has its steps set. The ids known as unlocked are
 * shared by both paths and stop further requests for them. FetchPersistentStats fills those ids
 * and the counters from the service's answer, and it assigns the counters instead of adding to
 * them.
 */
using Grumhold.Engine;
using Grumhold.Game.Platforms.Achievements;
using Grumhold.Game.Platforms.Handler;

namespace Grumhold.Game.Platforms.Mobile.Android;

public sealed partial class GooglePlayGamesHandler
{
    /// <summary>Unlocks one achievement by service id; a confirmed new unlock pays its gems once.</summary>
    public void CompleteAchievement(string achievementId)
    {
        if (_unlockedAchievements.Contains(achievementId))
        {
            Log.Info("Complete Achievement: Achievement already unlocked " + achievementId);
            return;
        }
        // The id is listed only once the service confirms, so a refused unlock is tried again by
        // the next report.
        Service.UnlockAchievement(achievementId, success =>
        {
            // Checked again because two reports can both pass the first check before either answer
            // arrives; only the first answer may add the id and grant the reward.
            if (success && !_unlockedAchievements.Contains(achievementId))
            {
                _unlockedAchievements.Add(achievementId);
                // An id that maps to no achievement is still listed as unlocked, but grants
                // nothing.
                if (AndroidHandler.TryGetAchievementFromUid(achievementId, out var achievement))
                    GrantReward(achievement);
            }
            Log.Info($"Unlocked: {achievementId} with success: {success}");
        });
    }

    /// <summary>Steps an incremental achievement; reaching the goal completes it.</summary>
    public void SetAchievementProgress(string achievementId, int steps, int goal)
    {
        if (_unlockedAchievements.Contains(achievementId))
        {
            Log.Info("Set Achievement Progress: Achievement already unlocked " + achievementId);
            return;
        }
        // The service call below is only for unfinished tiers; a reached goal goes through
        // CompleteAchievement, because that is where the id is listed and the reward granted.
        if (steps >= goal)
        {
            CompleteAchievement(achievementId);
            return;
        }
        // Sends the running total, not the increase, so repeating a report does not count it
        // twice.
        Service.SetStepsAtLeast(achievementId, steps, success => Log.Info($"Set AchievementSteps at least: {achievementId} with success: {success}"));
    }

    public override void UnlockAchievement(Achievement achievement)
    {
        // An achievement without a service id sends nothing.
        if (AndroidHandler.GetAchievementUid(achievement, out var id))
            CompleteAchievement(id);
    }

    public override void AddKillsOrcs(int orcKills)
    {
        // The base call comes first because the counter field is read right after it; the other
        // counter reports keep the same order.
        base.AddKillsOrcs(orcKills);
        StepAll(AndroidHandler.OrcKillAchievementStrings, _killsOrcs, OrcKillAchievementGoals);
    }

    /// <summary>The first death unlocks with the first report, whatever the count; the others step.</summary>
    public override void AddDeathsDwarves(int dwarfDeaths)
    {
        base.AddDeathsDwarves(dwarfDeaths);
        var ids = AndroidHandler.DeathDwarvesAchievementStrings;
        // Runs over the ids alone, so the goals must have an entry for each id after the first;
        // StepAll stops at the shorter list instead.
        for (int i = 0; i < ids.Count; i++)
        {
            if (i == 0)
                UnlockAchievement(DeathDwarvesAchievements[0]);
            else
                SetAchievementProgress(ids[i], _deathsDwarves, DeathDwarvesAchievementGoals[i]);
        }
    }

    public override void AddLootAcquired(int acquiredLoot)
    {
        base.AddLootAcquired(acquiredLoot);
        StepAll(AndroidHandler.LootAcquiredAchievementStrings, _lootAcquired, LootAcquiredAchievementGoals);
    }

    public override void AddBattlesWon(int wonBattles)
    {
        base.AddBattlesWon(wonBattles);
        StepAll(AndroidHandler.BattlesWonAchievementStrings, _battlesWon, BattlesWonAchievementGoals);
    }

    public override void CompareMaxShopTier(int maxShopTier)
    {
        base.CompareMaxShopTier(maxShopTier);
        StepAll(AndroidHandler.MaxShopTierAchievementStrings, _maxShopTier, MaxShopTierAchievementGoals);
    }

    /// <summary>Loads the service's progress: the top tiers give back the counters, completed ones are listed as unlocked.</summary>
    public override void FetchPersistentStats() => Service.LoadAchievements(HandleAchievements);

    private void HandleAchievements(IReadOnlyList<ServiceAchievement> achievements)
    {
        // A null answer counts as an empty one: counters and unlocked ids stay as they are.
        foreach (var achievement in achievements ?? [])
        {
            double percent = achievement.PercentCompleted;
            // Only the tier at index 4 of a family sets its counter; a family whose top tier is
            // not in the answer keeps the value it had.
            if (TopTier(AndroidHandler.OrcKillAchievementStrings) == achievement.Id)
                _killsOrcs = progressToSteps(percent, 10000);
            else if (TopTier(AndroidHandler.DeathDwarvesAchievementStrings) == achievement.Id)
                _deathsDwarves = progressToSteps(percent, 500);
            else if (TopTier(AndroidHandler.LootAcquiredAchievementStrings) == achievement.Id)
                _lootAcquired = progressToSteps(percent, 1000);
            else if (TopTier(AndroidHandler.BattlesWonAchievementStrings) == achievement.Id)
                _battlesWon = progressToSteps(percent, 1000);
            else if (TopTier(AndroidHandler.MaxShopTierAchievementStrings) == achievement.Id)
                _maxShopTier = progressToSteps(percent, 20);
            // Listed without GrantReward: an achievement completed earlier pays nothing on a
            // fetch, and later reports of it stop at the first check in CompleteAchievement.
            if (achievement.IsCompleted && !_unlockedAchievements.Contains(achievement.Id))
                _unlockedAchievements.Add(achievement.Id);
        }
        Log.Info($"Fetched Kill Orcs: {_killsOrcs}; Fetched Death Dwarves: {_deathsDwarves}Fetched Loot Acquired {_lootAcquired}Fetched Battles Won {_battlesWon}Fetched Max Shop Tier {_maxShopTier}");
    }

    /// <summary>
    /// Gives the same counter to each tier. With goals of 50 and 100, a counter of 60 completes the
    /// first and sets the second to at least 60 steps.
    /// </summary>
    private void StepAll(IReadOnlyList<string> ids, int counter, IReadOnlyList<int> goals)
    {
        for (int i = 0; i < ids.Count && i < goals.Count; i++)
            SetAchievementProgress(ids[i], counter, goals[i]);
    }

    /// <summary>
    /// Null for a family of fewer than five ids, which then has no tier to restore its counter
    /// from.
    /// </summary>
    private static string? TopTier(IReadOnlyList<string> ids) => ids.Count > 4 ? ids[4] : null;
}
