using Grumhold.Engine;
using Grumhold.Game.Common;
using Grumhold.Game.Platforms.Achievements;

namespace Grumhold.Game.ResultScene;

// Achievements, online statistics and the season challenge score of a won battle.
public sealed partial class UIManager
{
    private const int SeasonChallengeBoard = 6;
    private const int SeasonChallengeSeason = 5;

    /// <summary>
    /// After a won orc or Endless battle: the battle-number achievements (orc battles only, read before
    /// the number advances), the battle number itself, then the statistics of the victory.
    /// </summary>
    public void UpdateOnlineStatsAndAchievements()
    {
        var main = Main;
        var platform = Platform;
        if (main.battleType == MainManager.BattleType.Orc)
        {
            var save = Save;
            if (main.level == 50)
            {
                platform.UnlockAchievement(Achievement.ACH_VICTORIOUS_I, 0);
            }
            else if (main.level == 100)
            {
                platform.UnlockAchievement(Achievement.ACH_VICTORIOUS_II, 0);
                if (save.GetAchievementStat(Achievement.ACH_ELITE_DWARVES) == 0)
                    platform.UnlockAchievement(Achievement.ACH_ELITE_DWARVES, 0);
                if (save.GetAchievementStat(Achievement.ACH_NO_SHOPPING) == 0)
                    platform.UnlockAchievement(Achievement.ACH_NO_SHOPPING, 0);
            }
            Achievement? later = main.level switch
            {
                150 => Achievement.ACH_VICTORIOUS_III,
                200 => Achievement.ACH_VICTORIOUS_IV,
                300 => Achievement.ACH_VICTORIOUS_V,
                _ => null,
            };
            if (later is { } reached)
                platform.UnlockAchievement(reached, 0);
        }

        int previous = main.level;
        main.IncreaseLevel();
        platform.UpdateOnlineStats("battlesWon", main.level - previous);
        platform.UpdateOnlineStats("killsOrcs", GameMath.TruncateToInt(ResultOutcomes.BattleExp(main)));
    }

    /// <summary>After a won raid, with the raid already counted: the review ask and the raid achievements.</summary>
    public void CheckRaidAchievements()
    {
        var main = Main;
        var platform = Platform;
        int raids = main.raidLevel;
        if (raids is 1 or 2 or 3)
        {
            CheckStoreReviewRequest(raids);
            if (ClanHelpers.HasSingleProfession(main.playerDwarfs))
                platform.UnlockAchievement(Achievement.ACH_ONE_TRICK_PONY, 0);
            if (raids == 3)
                platform.UnlockAchievement(Achievement.ACH_TROLLS_CLEAR, 0);
        }
        if (raids == 6)
            platform.UnlockAchievement(Achievement.ACH_SPIDERS_CLEAR, 0);
        if (raids == 10)
            platform.UnlockAchievement(Achievement.ACH_FORGE_DEMON_CLEAR, 0);
        if (raids is 7 or 8 or 9)
        {
            if (RuneCircleManager.Require().investedRunePoints == 0)
                platform.UnlockAchievement(Achievement.ACH_ROGUELIKE, 0);
            if (!ClanHelpers.HasAdvancedProfession(main.playerDwarfs))
                platform.UnlockAchievement(Achievement.ACH_BASIC_DRAGON_SLAYERS, 0);
            if (main.shopTier == 1)
                platform.UnlockAchievement(Achievement.ACH_WARRIORS_NOT_TRADERS, 0);
            if (raids == 9)
                platform.UnlockAchievement(Achievement.ACH_DRAGONS_CLEAR, 0);
        }
    }

    /// <summary>
    /// The season challenge board takes the run's time and battles won when a "Conquest V" run of the
    /// season in clan mode "Death" on the card map has just beaten the demon raid, and the score counts.
    /// </summary>
    public void CheckConquestVChallenge(bool alive)
    {
        var main = Main;
        var save = Save;
        if (!main.IsConquestVRun() || main.raidLevel != 10 || main.season != SeasonChallengeSeason
            || save.GetModeForClan() != "Death" || main.battleMode != MainManager.BattleMode.Card)
            return;
        int battlesWon = main.level - 1;
        if (!save.IsHighscoreValid(battlesWon))
            return;
        Log.Info("Entering season challenge leaderboard");
        long score = GameMath.FloorToInt(main.lastBattleTime) + 1000L * battlesWon;
        Platform.UpdateOnlineScore(GameMath.ClampToInt(score), SeasonChallengeBoard, alive);
    }
}
