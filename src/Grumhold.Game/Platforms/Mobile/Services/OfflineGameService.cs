/*
 * Answers every request that takes a callback at once, inside the call itself, with a failure or
 * an empty result; the callback has run before the method returns. The calls without a callback do
 * nothing. No state is kept, so the order of calls does not matter. PhoneServices makes one when
 * its game service is read and none is set.
 */
namespace Grumhold.Game.Platforms.Mobile;

/// <summary>
/// The game service of a device that has none: nobody ever signs in, saved-game requests fail with an
/// authentication error, reports fail and the screens do not open.
/// </summary>
internal sealed class OfflineGameService : IGameService
{
    public bool IsSignedIn => false;

    public string UserName => "";

    public void SetDebugLogging(bool enabled)
    {
    }

    public void Activate()
    {
    }

    public void SignInSilently(Action<SignInStatus> finished) => finished(SignInStatus.InternalError);

    public void SignInInteractively(Action<SignInStatus> finished) => finished(SignInStatus.InternalError);

    public void OpenSavedGame(string name, SavedGameDataSource source, SavedGameConflictStrategy strategy, Action<SavedGameStatus, SavedGameMetadata?> opened) =>
        opened(SavedGameStatus.AuthenticationError, null);

    /// <summary>
    /// The content is an empty array and not null, so a callback can take its length before it
    /// looks at the status.
    /// </summary>
    public void ReadSavedGame(SavedGameMetadata game, Action<SavedGameStatus, byte[]> read) => read(SavedGameStatus.AuthenticationError, []);

    public void CommitSavedGame(SavedGameMetadata game, SavedGameUpdate update, byte[] data, Action<SavedGameStatus, SavedGameMetadata?> committed) =>
        committed(SavedGameStatus.AuthenticationError, null);

    public void DeleteSavedGame(SavedGameMetadata game)
    {
    }

    public void UnlockAchievement(string achievementId, Action<bool> finished) => finished(false);

    public void SetStepsAtLeast(string achievementId, int steps, Action<bool> finished) => finished(false);

    /// <summary>
    /// This callback carries no status, so an empty list is the only way to say that nothing was
    /// loaded.
    /// </summary>
    public void LoadAchievements(Action<IReadOnlyList<ServiceAchievement>> loaded) => loaded([]);

    public void ShowAchievementsUi()
    {
    }

    public void ShowLeaderboardsUi()
    {
    }

    public void ReportScore(long score, string boardId, Action<bool> finished) => finished(false);
}
