using Grumhold.Engine;
using Grumhold.Engine.Platform;
using Grumhold.Engine.Tweens;
using Grumhold.Game.Common.UI;

namespace Grumhold.Game.Common;

/// <summary>
/// Changes screens: opens the event map and the battle, swaps the halls of the hub over the event map,
/// toggles the pause menu, and holds back the program's quit until the player confirms it. Static
/// events announce each change so that navigation bars, touch controls and glyphs can follow. It is a
/// persistent single instance of the bootstrap scene.
/// </summary>
public sealed partial class SceneControlManager : SingleInstance<SceneControlManager>
{
    public const string EventSceneName = "EventScene";
    public const string PauseMenuName = "PauseMenu";
    public const string InvalidSceneName = "Invalid";

    // The running engine's: an engine that ends takes its listeners and its quit with it.
    private static SceneStatics Statics => EngineState.Current.Get<SceneStatics>();

    /// <summary>Build index last unloaded by the id-based swap.</summary>
    private int _lastLoadedID = -1;

    /// <summary>Build index last loaded by the id-based swap.</summary>
    private int _currentLoadedID = -1;

    private NavigationOption _currentNavigation = NavigationOption.ItemCards;
    private NavigationOption _previousNavigation = NavigationOption.Invalid;
    private string? _quitPopout;
    private GameObject? _openQuitPopup;
    private bool _battleStarted;
    private bool _isInPauseMenu;
    private SceneSystem? _scenes;

    /// <summary>Raised after a scene was loaded, swapped or unloaded through these rules.</summary>
    public static event Action? OnSceneChanged
    {
        add => Statics.onSceneChanged += value;
        remove => Statics.onSceneChanged -= value;
    }

    /// <summary>Raised with the current option after a hub navigation change.</summary>
    public static event Action<NavigationOption>? OnNavigationChanged
    {
        add => Statics.onNavigationChanged += value;
        remove => Statics.onNavigationChanged -= value;
    }

    /// <summary>The player (or a data-reset dialog) confirmed quitting: the next quit request goes through.</summary>
    public static bool IsQuitting => Statics._isQuitting;

    public bool IsInPauseMenu => _isInPauseMenu;

    /// <summary>A battle is being loaded or fought; hub navigation waits meanwhile.</summary>
    public bool IsBattleStarted => _battleStarted;

    /// <summary>Build index last unloaded by the id-based swap; -1 after <see cref="ResetIDs"/>.</summary>
    public int LastLoadedID => _lastLoadedID;

    /// <summary>Build index last loaded by the id-based swap; -1 after <see cref="ResetIDs"/>.</summary>
    public int CurrentLoadedID => _currentLoadedID;

    protected override bool Persistent => true;

    private SceneSystem Scenes => _scenes ??= EngineCore.RequireCurrent().Scenes;

    protected override void OnAwake()
    {
        var templates = EngineCore.RequireCurrent().Templates;
        if (templates.Contains(QuitPopout.TemplatePath))
            _quitPopout = QuitPopout.TemplatePath;
        else
            Log.Warning("Missing template: " + QuitPopout.TemplatePath);
        GatherIds();
        Scenes.SceneUnloaded += OnSceneUnloaded;
        Scenes.SceneLoaded += OnSceneLoaded;
        Application.WantsToQuit += WantsToQuit;
        _currentNavigation = NavigationOption.ItemCards;
        Tween.SetCapacity(500, 200);
    }

    protected override void OnDestroyed()
    {
        Scenes.SceneUnloaded -= OnSceneUnloaded;
        Scenes.SceneLoaded -= OnSceneLoaded;
        Application.WantsToQuit -= WantsToQuit;
    }

    /// <summary>Whatever unloaded the scene: the normal cursor, no tweens left running, no pause menu unless it is still there.</summary>
    private void OnSceneUnloaded(Scene scene)
    {
        CursorManager.Require().SetNormalCursor();
        StopAllTweens();
        _isInPauseMenu = IsSceneLoaded(PauseMenuName);
        bool backOnTheMap = ReturnFromClosedHall(scene.Name);
        RaiseSceneChanged();
        if (backOnTheMap)
            RaiseNavigationChanged(_currentNavigation);
        KeepQuitQuestionOpen();
    }

    private void OnSceneLoaded(Scene scene, LoadSceneMode mode) => KeepQuitQuestionOpen();

    /// <summary>
    /// A hall's back button unloads the hall without navigating: when the hall of the current option
    /// closes over a map that stays, the hall it was opened over (the inventory under its forge), else
    /// the map's deck it was opened from, else the bookmark, becomes current again. Left on the hall, the map would stay inert and the hall could not be opened again.
    /// </summary>
    private bool ReturnFromClosedHall(string sceneName)
    {
        if (_battleStarted || sceneName != GetCurrentScene() || sceneName == EventSceneName || !IsSceneLoaded(EventSceneName))
            return false;
        var back = HallBeneath() is { } beneath ? beneath
            : MainManager.IsCardDeck(_previousNavigation) ? _previousNavigation
            : MainManager.Require().GetBookmark();
        _previousNavigation = _currentNavigation;
        _currentNavigation = back;
        return true;
    }

    // The topmost hall still loaded over the map: the one a swap opened the closed hall from.
    private NavigationOption? HallBeneath()
    {
        for (int i = Scenes.SceneCount - 1; i >= 0; i--)
        {
            if (IsHubHall(Scenes.GetSceneAt(i).Name, out var option))
                return option;
        }
        return null;
    }

    // Stops (does not complete) every tween; an engine without tweens has nothing to stop.
    private static void StopAllTweens() => EngineCore.Current?.GetSystem<TweenSystem>()?.KillAll(complete: false);

    private static void RaiseSceneChanged() => Statics.onSceneChanged?.Invoke();

    private static void RaiseNavigationChanged(NavigationOption option) => Statics.onNavigationChanged?.Invoke(option);

    private sealed class SceneStatics
    {
        public Action? onSceneChanged;
        public Action<NavigationOption>? onNavigationChanged;
        public bool _isQuitting;
        public bool quitAsked;
        public Action<bool>? onQuitQuestionChanged;
    }
}
