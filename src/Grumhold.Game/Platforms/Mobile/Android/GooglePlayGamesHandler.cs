using Grumhold.Engine;
using Grumhold.Game.Platforms.Achievements;

namespace Grumhold.Game.Platforms.Mobile.Android;

/// <summary>
/// The adapter to the phone's game service on Android: sign-in, the cloud saved game
/// "Progress_Save_V2" (open, read, write, delete, with metadata for the service's own list), the
/// achievements with their steps, the statistic counters recovered from achievement progress after a
/// sign-in, and leaderboard scores. It is the Android handler's achievement handler and lives on the
/// handler's object for the whole program.
/// </summary>
/// <remarks>
/// Saved-game requests are queued and opened one at a time, each with its own intention and bundle:
/// were they to share one pending intention, an upload asked for while a download's open was
/// outstanding would turn that download into an upload of the newer bundle, or the other way round.
/// </remarks>
public sealed partial class GooglePlayGamesHandler : AchievementHandler
{
    public const string LOCALIZATION_TABLE = "Mobile";
    public const string LOCALIZATION_SAVEDAT_KEY = "MOBILE_CLOUD_SAVE_DESCRIPTION_SAVEDAT";
    public const string LOCALIZATION_SLOT_KEY = "MOBILE_CLOUD_SAVE_DESCRIPTION_SLOT";
    public const string LOCALIZATION_LEVEL_KEY = "MOBILE_CLOUD_SAVE_DESCRIPTION_LEVEL";

    /// <summary>The saved game's former name; nothing opens it.</summary>
    public readonly string PROGRESS_FILENAME_OLD = "Progress_Save";
    public readonly string PROGRESS_FILENAME = "Progress_Save_V2";

    private OpenIntention _openIntention = OpenIntention.Read;
    private MobileSaveGame? _tmpSaveData;
    private readonly List<string> _unlockedAchievements = [];
    private readonly Queue<SavedGameRequest> queuedRequests = new();
    private SavedGameRequest? openRequest;

    /// <summary>A downloaded bundle was merged into the local files.</summary>
    public event Action? OnSaveGameChanged;

    /// <summary>The player signed in.</summary>
    public event Action? OnLoginSuccess;

    private static IGameService Service => PhoneServices.GameService;

    public bool IsAuthenticated => Service.IsSignedIn;

    /// <summary>The service ids known to be unlocked since this start (not saved).</summary>
    public IReadOnlyList<string> UnlockedAchievements => _unlockedAchievements;

    /// <summary>What the open in progress is for; the latest request's intention while none is.</summary>
    public OpenIntention PendingIntention => _openIntention;

    /// <summary>The silent sign-in at start; the answer comes later through <see cref="OnLoginSuccess"/>.</summary>
    public void AutoSignIn()
    {
        Service.SetDebugLogging(true);
        Service.Activate();
        if (!Service.IsSignedIn)
            Service.SignInSilently(ProcessAuthentication);
    }

    /// <summary>The achievements screen when signed in, else an interactive sign-in.</summary>
    public void TrySignIn()
    {
        if (Service.IsSignedIn)
            LoadAchievementUi();
        else
            Service.SignInInteractively(ProcessAuthentication);
    }

    public void LoginSuccess() => OnLoginSuccess?.Invoke();

    public string GetUsername() => Service.UserName;

    public void LoadAchievementUi() => Service.ShowAchievementsUi();

    public void ShowLeaderboardUI() => Service.ShowLeaderboardsUi();

    public void UpdateLeaderboard(string id, long score, Action<bool> callback) => Service.ReportScore(score, id, callback);

    /// <summary>The service's step count for a percentage of a goal: the whole goal from 100 %, else truncated.</summary>
    public static int progressToSteps(double progress, int totalSteps) =>
        progress >= 100 ? totalSteps : (int)(progress * totalSteps / 100);

    private void ProcessAuthentication(SignInStatus status)
    {
        if (status != SignInStatus.Success)
        {
            Log.Info("Failed Login");
            return;
        }
        Log.Info("Successful Login");
        OnLoginSuccess?.Invoke();
    }
}
