using System.Collections;
using System.Globalization;
using Grumhold.Engine;
using Grumhold.Game.Common;
using Grumhold.Game.Platforms.Mobile;

namespace Grumhold.Game.Platforms.Ui;

/// <summary>
/// The window that asks the player which of two runs of one banner slot to keep when the cloud merge
/// finds a different run in progress on each side: two cards, the device's run and the cloud's. It
/// queues requests, shows one at a time, and holds them all until the title screen has begun. The
/// window cannot be closed without a choice; the merge that asked waits for it.
/// </summary>
public sealed partial class MobileSaveGameConflictResolver : Behaviour
{
    public MobileSaveGameDisplay? _mobileSaveGameDisplayLocal;
    public MobileSaveGameDisplay? _mobileSaveGameDisplayCloud;

    /// <summary>The window; a separate object, so that requests keep arriving while it is hidden.</summary>
    public GameObject? _canvas;

    private GameDataConflict? _currentGameDataConflict;
    private readonly Queue<GameDataConflict> _gameDataConflictQueue = new();
    private Routine? waiting;

    private static Requests Shared => EngineState.Current.Get<Requests>();

    /// <summary>How requests reach the window: the two groups with their play times, and the answer to complete.</summary>
    public static event Action<GameDataGroup, double, GameDataGroup, double, TaskCompletionSource<(GameDataGroup Group, double PlayTime)>>? OnGamedataConflictResolveRequested
    {
        add => Shared.requested += value;
        remove => Shared.requested -= value;
    }

    /// <summary>The request being shown, or none.</summary>
    public GameDataConflict? CurrentConflict => _currentGameDataConflict;

    public int QueuedConflicts => _gameDataConflictQueue.Count;

    /// <summary>
    /// Asks the player; completes with the chosen group and its play time. With no window to ask (none
    /// is active), it completes at once with the device's run and a warning: a merge that waited for
    /// an answer nobody can give would hold the live records for ever.
    /// </summary>
    public static Task<(GameDataGroup Group, double PlayTime)> RequestConflictResolve(GameDataGroup local, double localPlayTime, GameDataGroup cloud, double cloudPlayTime)
    {
        var tcs = new TaskCompletionSource<(GameDataGroup Group, double PlayTime)>();
        if (Shared.requested is { } requested)
        {
            requested(local, localPlayTime, cloud, cloudPlayTime, tcs);
        }
        else
        {
            Log.Warning("No cloud conflict window is open to ask the player: the run on this device is kept.");
            tcs.TrySetResult((local, localPlayTime));
        }
        return tcs.Task;
    }

    protected override void OnEnable() => OnGamedataConflictResolveRequested += QueueGameDataConflict;

    protected override void OnDisable()
    {
        OnGamedataConflictResolveRequested -= QueueGameDataConflict;
        // Routines end with their owner's activity; the next request starts the wait again.
        waiting = null;
    }

    public void QueueGameDataConflict(GameDataGroup local, double localPlayTime, GameDataGroup cloud, double cloudPlayTime,
        TaskCompletionSource<(GameDataGroup Group, double PlayTime)> tcs)
    {
        var conflict = new GameDataConflict(local, localPlayTime, cloud, cloudPlayTime, tcs);
        if (_currentGameDataConflict is not null || _gameDataConflictQueue.Count > 0)
        {
            _gameDataConflictQueue.Enqueue(conflict);
            return;
        }
        if (GameHasStarted())
        {
            ResolveConflict(conflict);
            return;
        }
        _gameDataConflictQueue.Enqueue(conflict);
        if (waiting is null)
            waiting = StartCoroutine(WaitForGameStartGameData());
    }

    public void ResolveConflict(GameDataConflict conflict)
    {
        _currentGameDataConflict = conflict;
        _mobileSaveGameDisplayLocal?.SetDescription(GetDescription(conflict.Local.GameData, conflict.LocalPlayTime));
        _mobileSaveGameDisplayCloud?.SetDescription(GetDescription(conflict.Cloud.GameData, conflict.CloudPlayTime));
        if (_mobileSaveGameDisplayLocal is not null)
            _mobileSaveGameDisplayLocal.Clicked += LocalClicked;
        if (_mobileSaveGameDisplayCloud is not null)
            _mobileSaveGameDisplayCloud.Clicked += CloudClicked;
        Show();
    }

    public void Show() => _canvas?.SetActive(true);

    public void Hide() => _canvas?.SetActive(false);

    public void LocalClicked()
    {
        if (_currentGameDataConflict is { } conflict)
            conflict.Tcs.TrySetResult((conflict.Local, conflict.LocalPlayTime));
        CleanUp();
    }

    public void CloudClicked()
    {
        if (_currentGameDataConflict is { } conflict)
            conflict.Tcs.TrySetResult((conflict.Cloud, conflict.CloudPlayTime));
        CleanUp();
    }

    public void CleanUp()
    {
        Hide();
        if (_mobileSaveGameDisplayLocal is not null)
            _mobileSaveGameDisplayLocal.Clicked -= LocalClicked;
        if (_mobileSaveGameDisplayCloud is not null)
            _mobileSaveGameDisplayCloud.Clicked -= CloudClicked;
        _currentGameDataConflict = null;
        if (_gameDataConflictQueue.TryDequeue(out var next))
            ResolveConflict(next);
    }

    /// <summary>The card's text: mode, season, play time, battles, raids, gold, dwarfs and tavern dwarfs, one a line.</summary>
    public static string GetDescription(SaveDataManager.GameData? gameData, double playTime)
    {
        if (gameData is null)
            return "";
        var culture = CultureInfo.InvariantCulture;
        string mode = gameData.difficulty switch
        {
            MainManager.Difficulty.Hard => MainMenuTexts.DeathMode.Localized(),
            MainManager.Difficulty.Normal => MainMenuTexts.GloryMode.Localized(),
            MainManager.Difficulty.Easy => MainMenuTexts.LootMode.Localized(),
            _ => "",
        };
        if (gameData.battleMode == MainManager.BattleMode.Eternal)
            mode = MainMenuTexts.Eternal.Localized() + " " + mode;
        string season = (gameData.season == MainManager.SEASON ? "<color=green>" : "<color=orange>")
            + MainMenuTexts.Season.Localized() + " "
            + (gameData.season < 0 ? "-" : gameData.season.ToString(culture)) + "</color>";
        // Whole hours of the total, not wrapped at a day.
        double seconds = double.IsFinite(playTime) && playTime > 0 ? playTime : 0;
        long hours = (long)Math.Min(seconds / 3600, long.MaxValue);
        int minutes = (int)(seconds % 3600 / 60);
        string time = MobileTexts.Playtime.Localized() + ": " + string.Format(culture, "{0:D2}:{1:D2}", hours, minutes);
        string dwarves = MainMenuTexts.Dwarves.Localized();
        return string.Join("\n",
            mode,
            season,
            time,
            BattlePreparationTexts.BattlesWon.Localized() + ": " + gameData.level.ToString(culture),
            BattlePreparationTexts.Raid.Localized() + ": " + gameData.raidLevel.ToString(culture),
            MobileTexts.Gold.Localized() + gameData.gold.ToString(culture),
            dwarves + gameData.playerDwarfs.Count.ToString(culture),
            BattlePreparationTexts.Tavern.Localized() + " " + dwarves + gameData.tavernDwarfs.Count.ToString(culture));
    }

    /// <summary>A made-up request for trying the window by hand; no screen calls it.</summary>
    public void CreateDummyData() => MainThreadTasks.Run("The made-up cloud conflict", DummyRequest);

    private static async Task<bool> DummyRequest()
    {
        var local = new GameDataGroup { GameData = new SaveDataManager.GameData { level = 3, gold = 100, difficulty = MainManager.Difficulty.Normal } };
        var cloud = new GameDataGroup
        {
            GameData = new SaveDataManager.GameData
            {
                level = 10, raidLevel = 2, gold = 300, difficulty = MainManager.Difficulty.Easy, battleMode = MainManager.BattleMode.Eternal,
            },
        };
        var (chosen, _) = await RequestConflictResolve(local, 111832461784, cloud, 23496719);
        Log.Info("Resolved: " + chosen.GameData!.level.ToString(CultureInfo.InvariantCulture));
        return true;
    }

    private IEnumerator WaitForGameStartGameData()
    {
        while (!GameHasStarted())
            yield return new WaitForSeconds(0.1f);
        waiting = null;
        if (_currentGameDataConflict is null && _gameDataConflictQueue.TryDequeue(out var next))
            ResolveConflict(next);
    }

    // Optional: before the run-state manager exists the game has certainly not started.
    private static bool GameHasStarted() => MainManager.Instance?.gameHasStarted == true;

    private sealed class Requests
    {
        public Action<GameDataGroup, double, GameDataGroup, double, TaskCompletionSource<(GameDataGroup Group, double PlayTime)>>? requested;
    }
}
