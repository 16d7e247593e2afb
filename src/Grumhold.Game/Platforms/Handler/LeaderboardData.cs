namespace Grumhold.Game.Platforms.Handler;

/// <summary>One row of an online leaderboard as the platform answers it: who, where, and the clan behind the score.</summary>
public sealed class LeaderboardData
{
    public string username = "";
    public int rank;
    public int score;
    public bool isAlive;

    /// <summary>Seconds of battle the clan has fought.</summary>
    public int totalBattleTime;

    /// <summary>0 for no colour; k above 0 is the pet colour k - 1.</summary>
    public int wyvernHatchlingColorInt;

    public Dictionary<Common.ClanHelpers.Formation, int> formations = [];
    public Dictionary<Common.Profession, int> professions = [];
}
