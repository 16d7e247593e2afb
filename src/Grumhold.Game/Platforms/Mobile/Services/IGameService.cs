namespace Grumhold.Game.Platforms.Mobile;

/// <summary>
/// The phone's game service, as the game uses it: sign-in, one saved game with metadata, achievements
/// with steps, leaderboards and the service's own screens. Every callback is expected on the main
/// thread; a phone host that hears from its service elsewhere posts the answers to it.
/// </summary>
public interface IGameService
{
    /// <summary>Turns the service's debug logging on or off.</summary>
    void SetDebugLogging(bool enabled);

    /// <summary>Makes this service the platform's social service (local user, achievements screen).</summary>
    void Activate();

    /// <summary>Whether the player is signed in, answered at once.</summary>
    bool IsSignedIn { get; }

    /// <summary>The signed-in player's display name; the empty text when nobody is signed in.</summary>
    string UserName { get; }

    void SignInSilently(Action<SignInStatus> finished);

    void SignInInteractively(Action<SignInStatus> finished);

    /// <summary>Opens the saved game of that name, resolving the service's own copies itself.</summary>
    void OpenSavedGame(string name, SavedGameDataSource source, SavedGameConflictStrategy strategy, Action<SavedGameStatus, SavedGameMetadata?> opened);

    /// <summary>The opened saved game's content; it may be empty.</summary>
    void ReadSavedGame(SavedGameMetadata game, Action<SavedGameStatus, byte[]> read);

    void CommitSavedGame(SavedGameMetadata game, SavedGameUpdate update, byte[] data, Action<SavedGameStatus, SavedGameMetadata?> committed);

    void DeleteSavedGame(SavedGameMetadata game);

    void UnlockAchievement(string achievementId, Action<bool> finished);

    /// <summary>Sets an incremental achievement to at least that many steps.</summary>
    void SetStepsAtLeast(string achievementId, int steps, Action<bool> finished);

    void LoadAchievements(Action<IReadOnlyList<ServiceAchievement>> loaded);

    void ShowAchievementsUi();

    void ShowLeaderboardsUi();

    void ReportScore(long score, string boardId, Action<bool> finished);
}
