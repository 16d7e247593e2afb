using Grumhold.Engine;
using Grumhold.Game.Platforms.Achievements;

namespace Grumhold.Game.Common;

// Stand-ins for the run's persistence that the results screen calls: they keep their records in the
// slot's run record, which the run save writes. Replaced by the save manager's developer.
public sealed partial class SaveDataManager
{
    /// <summary>The leaderboard season that takes scores now.</summary>
    private const int LiveSeason = MainManager.SEASON;

    /// <summary>Fewer battles won than this is no score.</summary>
    private const int MinimumScoredBattles = 10;

    /// <summary>The gems of the battle just won go to the account; written with the next run save.</summary>
    public void GrantGemsAfterBattle()
    {
        var run = MainManager.Require();
        if (run.blackMarketMode == MainManager.BlackMarketMode.Free)
            return;
        int gems = run.GetGemReward();
        if (gems == 0)
            return;
        Log.Info("Granted gems after battle: " + gems);
        globalData.gems = GameMath.SaturatingAdd(globalData.gems, gems);
    }

    /// <summary>The slot's battle time grows; it never wraps past the largest count.</summary>
    public void AddTotalBattleTime(int seconds) =>
        _gameData.totalBattleTimeSeconds = GameMath.SaturatingAdd(_gameData.totalBattleTimeSeconds, Math.Max(0, seconds));

    public int GetTotalBattleTimeSeconds() => _gameData.totalBattleTimeSeconds;

    /// <summary>Whether a run with that many battles won may post a score; every refusal says why in the log.</summary>
    public bool IsHighscoreValid(int battlesWon)
    {
        var run = MainManager.Require();
        string? refusal = null;
        if (run.blackMarketMode == MainManager.BlackMarketMode.Free)
            refusal = "the black market is free";
        else if (playerSettings.leaderboards == "off")
            refusal = "leaderboards are switched off";
        else if (run.season == 0 || run.season != LiveSeason)
            refusal = "the run is not in the live season";
        else if (GetDeserterCounter() > 0)
            refusal = "the slot has deserted battles";
        else if (battlesWon < MinimumScoredBattles)
            refusal = "fewer than " + MinimumScoredBattles + " battles won";
        if (refusal is null)
            return true;
        Log.Info("No highscore: " + refusal + ".");
        return false;
    }

    /// <summary>Posts the battles won to the board of the clan mode and battle mode, when the score counts.</summary>
    public void SaveHighscores(bool live)
    {
        var run = MainManager.Require();
        int score = run.level - 1;
        if (!IsHighscoreValid(score))
            return;
        int board = GetModeForClan() switch
        {
            "Loot" => 0,
            "Glory" => 1,
            _ => 2,
        };
        if (run.battleMode == MainManager.BattleMode.Eternal)
            board += 3;
        MainManager.PlatformHandler?.UpdateOnlineScore(score, board, live);
    }
}
