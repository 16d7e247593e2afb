/*
 * Connects the shared phone behaviour to one game service adapter, which Init creates as a
 * component and Release detaches from. Service calls go through that adapter, so before Init they
 * do nothing or answer false or an empty text. Events travel the other way: the adapter's sign-in
 * and saved-game events are passed to the base, which raises its static events for listeners.
 * Achievements and boards are translated to service ids through fixed tables, while the review
 * request runs as a coroutine.
 */
using System.Collections;
using Grumhold.Engine;
using Grumhold.Game.Common;
using Grumhold.Game.Platforms.Achievements;
using Grumhold.Game.Platforms.Mobile;
using Grumhold.Game.Platforms.Mobile.Android;
using Orvik.Common;

namespace Grumhold.Game.Platforms.Handler;

/// <summary>
/// The Android handler: the phone base connected to the game service through its adapter, which is
/// also its achievement handler; achievements with steps, leaderboard scores by season, the cloud
/// save, and the store's in-app review.
/// </summary>
public sealed class AndroidHandler : MobileHandler
{
    // Configuration, the same for every start: read from the id table once, never changed.
    private static readonly IReadOnlyList<string> _orcKillAchievementStrings = Ids(AchievementHandler.OrcKillAchievements);
    private static readonly IReadOnlyList<string> _deathDwarvesAchievementStrings = Ids(AchievementHandler.DeathDwarvesAchievements);
    private static readonly IReadOnlyList<string> _lootAcquiredAchievementStrings = Ids(AchievementHandler.LootAcquiredAchievements);
    private static readonly IReadOnlyList<string> _battlesWonAchievementStrings = Ids(AchievementHandler.BattlesWonAchievements);
    private static readonly IReadOnlyList<string> _maxShopTierAchievementStrings = Ids(AchievementHandler.MaxShopTierAchievements);

    private GooglePlayGamesHandler? _googlePlayGamesHandler;
    private IReviewService? _reviewManager;

    public static IReadOnlyList<string> OrcKillAchievementStrings => _orcKillAchievementStrings;

    public static IReadOnlyList<string> DeathDwarvesAchievementStrings => _deathDwarvesAchievementStrings;

    public static IReadOnlyList<string> LootAcquiredAchievementStrings => _lootAcquiredAchievementStrings;

    public static IReadOnlyList<string> BattlesWonAchievementStrings => _battlesWonAchievementStrings;

    public static IReadOnlyList<string> MaxShopTierAchievementStrings => _maxShopTierAchievementStrings;

    /// <summary>The adapter to the game service; none before <see cref="Init"/>.</summary>
    public GooglePlayGamesHandler? GamesHandler => _googlePlayGamesHandler;

    /// <summary>
    /// The base runs first, so encoding is on and the play time and finished runs are loaded before
    /// the adapter can raise an event that leads to them.
    /// </summary>
    public override void Init()
    {
        base.Init();
        var adapter = GameObject.AddComponent<GooglePlayGamesHandler>();
        _googlePlayGamesHandler = adapter;
        // Must be set before sign-in starts: InvokeLoginSuccess fetches the statistics through
        // this property and skips the fetch while it is null.
        AchievementHandler = adapter;
        adapter.OnSaveGameChanged += InvokeSaveGameChange;
        adapter.OnLoginSuccess += InvokeLoginSuccess;
        // Comes after both subscriptions, so a sign-in that completes during this call still
        // reaches the listeners.
        adapter.AutoSignIn();
        _reviewManager = PhoneServices.Review;
    }

    /// <summary>
    /// Undoes the subscriptions made in Init, then lets the base stop listening for app pauses. The
    /// adapter field stays set; if Init never ran, only the base part has work to do.
    /// </summary>
    public override void Release()
    {
        if (_googlePlayGamesHandler is { } adapter)
        {
            adapter.OnSaveGameChanged -= InvokeSaveGameChange;
            adapter.OnLoginSuccess -= InvokeLoginSuccess;
        }
        base.Release();
    }

    public override bool SupportsCloudSave => true;

    public override void GetRemoteData()
    {
        if (SupportsCloudSave)
            _googlePlayGamesHandler?.ReadSavedGame();
    }

    public override void PushRemoteData(MobileSaveGame saveGame)
    {
        if (SupportsCloudSave)
            _googlePlayGamesHandler?.WriteSaveGame(saveGame);
    }

    public override void DeleteRemoteData()
    {
        if (SupportsCloudSave)
            _googlePlayGamesHandler?.DeleteGameData();
    }

    public override void SignInOrShowAchievements() => _googlePlayGamesHandler?.TrySignIn();

    public override void ShowLeaderboard() => _googlePlayGamesHandler?.ShowLeaderboardUI();

    /// <summary>
    /// False before Init, which also keeps PushCloudBundle from building a bundle.
    /// </summary>
    public override bool IsAuthenticated() => _googlePlayGamesHandler?.IsAuthenticated ?? false;

    public override string GetUserName() => _googlePlayGamesHandler?.GetUsername() ?? "";

    public override void RequestStoreReview() => CoroutineRunner.Run(RequestReviewFlow());

    /// <summary>A score goes to the board of the run's season; scores of other seasons and unknown boards are dropped.</summary>
    public override void UpdateOnlineScore(int score, int leaderboardID, bool live)
    {
        // A null id means no run, a season other than 4 or 5, or a board outside 0 to 6; nothing
        // is sent then.
        if (GetLeaderboardID(leaderboardID) is not { } id)
            return;
        _googlePlayGamesHandler?.UpdateLeaderboard(id, score, OnLeaderboardUpdated);
    }

    /// <summary>The service's id of board 0 to 6 in the current run's season (4 or 5); none otherwise.</summary>
    public string? GetLeaderboardID(int leaderboardID)
    {
        // The range check protects the indexing below, as each season's table holds exactly seven
        // ids.
        if (MainManager.Instance is not { } main || leaderboardID is < 0 or > 6)
            return null;
        // Board 3 in season 5 gives "grumhold_season5_board3"; the same board in season 4 gives
        // "grumhold_season4_board3".
        return main.season switch
        {
            5 => AndroidServiceIds.SeasonFiveBoards[leaderboardID],
            4 => AndroidServiceIds.SeasonFourBoards[leaderboardID],
            _ => null,
        };
    }

    /// <summary>
    /// Looks the id up in the table built from the enum's names, so ACH_CHAMPION gives
    /// "grumhold_ach_champion". On false the id is empty and must not be sent.
    /// </summary>
    public static bool GetAchievementUid(Achievement achievement, out string uid)
    {
        if (AndroidServiceIds.Achievements.TryGetValue(achievement, out var found))
        {
            uid = found;
            return true;
        }
        uid = "";
        return false;
    }

    /// <summary>
    /// The reverse lookup compares ordinally, so case must match exactly. Null or an unknown id
    /// returns false with the achievement set to 0, so check the result before using the value.
    /// </summary>
    public static bool TryGetAchievementFromUid(string uid, out Achievement achievement)
    {
        if (uid is not null && AndroidServiceIds.AchievementsById.TryGetValue(uid, out achievement))
            return true;
        achievement = 0;
        return false;
    }

    /// <summary>The service ids of the achievements, in order; those without one are left out.</summary>
    public static void FetchAchievementsStrings(IEnumerable<Achievement> achievements, out List<string> list)
    {
        // A skipped achievement leaves no gap, so positions in the result match the input only
        // when every achievement has an id.
        list = [];
        foreach (var achievement in achievements)
        {
            if (GetAchievementUid(achievement, out var uid))
                list.Add(uid);
        }
    }

    /// <summary>
    /// Turns the out parameter into a return value, so the static fields can use it in their
    /// initialisers.
    /// </summary>
    private static List<string> Ids(IEnumerable<Achievement> achievements)
    {
        FetchAchievementsStrings(achievements, out var list);
        return list;
    }

    private static void OnLeaderboardUpdated(bool success) => Log.Info($"Leaderboard update completed with {success}");

    /// <summary>Asks the store for a review and launches it; the store decides whether it is shown.</summary>
    private IEnumerator RequestReviewFlow()
    {
        // Falls back to the current service when a review is requested before Init has stored one.
        var review = _reviewManager ?? PhoneServices.Review;
        ReviewAnswer? answer = null;
        review.RequestReviewFlow(a => answer = a);
        // Polls once per frame until the callback fills the answer; if it was filled during the
        // request, the loop ends without waiting.
        while (answer is null)
            yield return null;
        // An answer without a flow counts as a failure even when it carries no error, because
        // there is nothing to launch.
        if (answer.Value.Error is not null || answer.Value.Flow is not { } flow)
        {
            Log.Error($"[Android] Review Request Failed: {answer.Value.Error}");
            yield break;
        }
        // A separate flag is needed because a null error means success and so cannot also mean
        // "still waiting".
        bool finished = false;
        string? launchError = null;
        review.LaunchReviewFlow(flow, error =>
        {
            launchError = error;
            finished = true;
        });
        while (!finished)
            yield return null;
        if (launchError is null)
            Log.Info("[Android] In-app review shown (or quota prevented it)");
        else
            Log.Error($"[Android] Review Launch Failed: {launchError}");
    }
}
