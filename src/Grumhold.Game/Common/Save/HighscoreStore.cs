using System.Globalization;
using Grumhold.Engine;
using Grumhold.Engine.Storage;

namespace Grumhold.Game.Common;

/// <summary>
/// The running clan's scores on the boards, and each board's rows as last fetched ("leaderboard" + id +
/// ".tmp"); no save record holds a score.
/// </summary>
public sealed class HighscoreStore
{
    /// <summary>The fewest battles won that post a score.</summary>
    public const int MinHighscoreWins = 10;

    private readonly SaveDataManager save;

    internal HighscoreStore(SaveDataManager save) => this.save = save;

    /// <summary>
    /// Whether the running clan may post a score of <paramref name="battlesWon"/>: not in a free black
    /// market, with leaderboards on, in the live season, by the user who started the run, without a
    /// deserter and with at least 10 wins. Each refusal but the first says why in the log.
    /// </summary>
    public bool IsHighscoreValid(int battlesWon)
    {
        var main = MainManager.Require();
        if (main.blackMarketMode == MainManager.BlackMarketMode.Free)
            return false;
        if (save.playerSettings.leaderboards == "off")
        {
            Log.Info("Highscore not recorded: Leaderboards are off.");
            return false;
        }
        if (main.season == 0 || main.season != MainManager.SEASON)
        {
            Log.Info("Highscore not recorded: Not in live season.");
            return false;
        }
        string current = save.Platform.GetUserID();
        if (main.steamUserName != current)
        {
            Log.Info("Highscore not recorded: Not the same user who started the clan: " + main.steamUserName + " vs " + current);
            return false;
        }
        if (save._checksumData.deserterCounter > 0)
        {
            Log.Info("Highscore not recorded: Deserter detected.");
            return false;
        }
        if (battlesWon < MinHighscoreWins)
        {
            Log.Info("Highscore not recorded: Less than 10 wins.");
            return false;
        }
        return true;
    }

    /// <summary>
    /// Posts the running clan's battles won to its board; <paramref name="live"/> tells whether the run
    /// goes on. Nothing when the gate refuses or the clan mode has no board.
    /// </summary>
    public void SaveHighscores(bool live)
    {
        var main = MainManager.Require();
        int score = main.level - 1;
        if (!IsHighscoreValid(score) || GetLeaderboardId(save.GetModeForClan(), main.battleMode) is not int board)
            return;
        save.Platform.UpdateOnlineScore(score, board, live);
    }

    /// <summary>The board of a clan mode and run kind: "Loot", "Glory", "Death" are 0, 1, 2 for card runs and 3, 4, 5 for eternal ones.</summary>
    public static int? GetLeaderboardId(string? clanMode, MainManager.BattleMode battleMode)
    {
        int? mode = clanMode switch
        {
            "Loot" => 0,
            "Glory" => 1,
            "Death" => 2,
            _ => null,
        };
        return mode is int m ? (battleMode == MainManager.BattleMode.Eternal ? m + 3 : m) : null;
    }

    /// <summary>Keeps a board's rows as they were last fetched.</summary>
    public void SaveLeaderboard(int id, string text) => save.Platform.Save(LeaderboardFile(id), text);

    /// <summary>The board's rows as last kept; the empty text when there are none or they cannot be read.</summary>
    public string LoadLeaderboard(int id)
    {
        string file = LeaderboardFile(id);
        try
        {
            return save.Platform.Load(file, "");
        }
        catch (SaveDataException)
        {
            Log.Info("Could not read file: " + file);
            return "";
        }
    }

    private static string LeaderboardFile(int id) => "leaderboard" + id.ToString(CultureInfo.InvariantCulture) + ".tmp";
}
