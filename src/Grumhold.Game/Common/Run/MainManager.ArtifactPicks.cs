namespace Grumhold.Game.Common;

/// <summary>
/// When the event map offers an artifact: a pick at every tenth battle up to 80 and every fifth from
/// 85, counted against the last pick stored with the slot, plus the rune circle's extra first pick.
/// </summary>
public partial class MainManager
{
    private int _remainingArtifacts;

    /// <summary>The artifact picks due by level <paramref name="checkLevel"/>.</summary>
    public int GetTotalArtifactPicks(int checkLevel)
    {
        int picks = Math.Max(0, Math.Min(checkLevel, 84) / 10);
        if (checkLevel >= 85)
            picks += (checkLevel - 80) / 5;
        return picks;
    }

    /// <summary>Picks due since the last one the slot recorded.</summary>
    public int CheckEternalArtifactPicks()
    {
        int last = SaveDataManager.Require().GetLastArtifactPicked();
        return Math.Max(0, GetTotalArtifactPicks(level - 1) - GetTotalArtifactPicks(last));
    }

    /// <summary>
    /// Whether the event map shows an artifact pick. While picks remain the answer is yes without
    /// using one; otherwise the due picks are counted and one is used for this answer.
    /// </summary>
    public bool IsArtifactEvent()
    {
        if (IsTutorial())
            return false;
        if (_remainingArtifacts > 0)
            return true;
        _remainingArtifacts = DueArtifactPicks();
        if (_remainingArtifacts <= 0)
            return false;
        _remainingArtifacts--;
        return true;
    }

    /// <summary>
    /// The same answer as <see cref="IsArtifactEvent"/> without touching the picks: icons that only
    /// light up for a pick ask this, so that looking never uses a pick the card deck still needs.
    /// </summary>
    public bool HasArtifactEvent() => !IsTutorial() && (_remainingArtifacts > 0 || DueArtifactPicks() > 0);

    private int DueArtifactPicks()
    {
        int due = CheckEternalArtifactPicks();
        if (isFirstRound && RuneStat(OutOfCombatStat.extraStartArtifact) > 0f)
            due++;
        return due;
    }

    /// <summary>Uses up one remaining pick; false when none is left.</summary>
    public bool CanPickAnotherArtifact()
    {
        if (_remainingArtifacts <= 0)
            return false;
        _remainingArtifacts--;
        return true;
    }

    public int GetRemainingArtifactPicks() => _remainingArtifacts;

    public void ResetRemainingArtifactPicks() => _remainingArtifacts = 0;

    // Optional: the run's rules also run in content checks and unit fixtures that start no rune circle.
    public bool IsConquestVRun() => RuneCircleManager.Instance?.HasSpecialRune("Conquest V") == true;

    /// <summary>Whether a "Conquest V" run meets a special battle at that level (-1: the current one).</summary>
    public bool IsConquestVLevel(int levelToCheck) =>
        IsConquestVRun() && DwarfDatabase.CONQUEST_V_LEVELS.Contains(levelToCheck == -1 ? level : levelToCheck);
}
