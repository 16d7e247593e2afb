using Grumhold.Engine;

namespace Grumhold.Game.Common;

public sealed partial class SceneControlManager
{
    /// <summary>
    /// The id-based hall swap (halls map, the inventory's forge and storage buttons, clan and rune
    /// screens): unloads one scene and loads another over what stays. The inventory is never unloaded
    /// here: it stays beneath the hall opened over it, so that hall's back button returns to it.
    /// </summary>
    public void UnloadAndLoadScene(int unloadID, int loadID)
    {
        _lastLoadedID = unloadID;
        _currentLoadedID = loadID;
        if (unloadID != INVENTORY_ID && Scenes.GetSceneByBuildIndex(unloadID) is { } unload)
            Scenes.UnloadSceneAsync(unload);
        if (!IsOpenOrOpening(Scenes.GetSceneNameByBuildIndex(loadID)) && LoadSceneById(loadID, LoadSceneMode.Additive))
            FollowSwap(Scenes.GetSceneNameByBuildIndex(loadID));
        RaiseSceneChanged();
    }

    /// <summary>The name-based swap; an empty <paramref name="loadScene"/> only unloads. The remembered ids stay.</summary>
    public void UnloadAndLoadScene(string unloadScene, string loadScene)
    {
        if (IsSceneLoaded(unloadScene))
            Scenes.UnloadSceneAsync(unloadScene);
        if (loadScene != "" && !IsOpenOrOpening(loadScene) && LoadSceneByName(loadScene, LoadSceneMode.Additive))
            FollowSwap(loadScene);
        RaiseSceneChanged();
    }

    // A swap never loads a second copy: the hall beneath the one it opened still hears its buttons' keys
    // (the inventory's forge key pressed in the forge), and a double press asks twice before the first load
    // is done. Loaded with nothing pending, or not loaded with its load pending: it is there or coming; loaded
    // with its unload pending, it is loaded afresh.
    private bool IsOpenOrOpening(string? name) => name is not null && IsSceneLoaded(name) != Scenes.IsChangePending(name);

    /// <summary>Unloads the most recently loaded scene: every hall's back button. The last scene left is kept.</summary>
    public void UnloadCurrentScene()
    {
        int count = Scenes.SceneCount;
        if (count <= 1)
        {
            Log.Warning("The last loaded scene cannot be unloaded.");
            return;
        }
        Scenes.UnloadSceneAsync(Scenes.GetSceneAt(count - 1));
    }

    /// <summary>Forgets both remembered ids (the halls map's exit, before it unloads its own scene).</summary>
    public void ResetIDs()
    {
        _lastLoadedID = -1;
        _currentLoadedID = -1;
    }

    /// <summary>Opens the pause menu over the scene below it, or closes it.</summary>
    public void LoadOrUnloadPauseMenu()
    {
        // One key often has two listeners (the map's pause key and the bar's menu symbol): a second
        // toggle before the first one has happened would stack a second pause menu, or undo the first.
        if (Scenes.IsChangePending(PauseMenuName))
            return;
        if (IsSceneLoaded(PauseMenuName))
        {
            _previousNavigation = NavigationOption.Invalid;
            _isInPauseMenu = false;
            Scenes.UnloadSceneAsync(PauseMenuName);
        }
        else
        {
            _isInPauseMenu = LoadSceneByName(PauseMenuName, LoadSceneMode.Additive);
        }
        RaiseSceneChanged();
        RaiseNavigationChanged(_currentNavigation);
    }

    /// <summary>
    /// Opens the pause menu unless it is open or on its way. Every button and key that only opens it
    /// comes here: one press often reaches two of them (a screen's menu button and the bar's menu symbol
    /// share the menu key), and each loading it would stack a second pause menu that nothing closes.
    /// </summary>
    public void OpenPauseMenu()
    {
        if (!IsSceneLoaded(PauseMenuName))
            LoadOrUnloadPauseMenu();
    }

    public bool IsSceneLoaded(string name) => Scenes.IsLoaded(name);

    /// <summary>
    /// A hall opened by a swap over the hub becomes the current option, so that its own bar, gem and keys
    /// are the live ones and the next change of hall closes it. Left on the hall beneath, the new hall
    /// answered nothing, and it stayed loaded over the map through every later change of hall.
    /// </summary>
    private void FollowSwap(string? sceneName)
    {
        if (!IsSceneLoaded(EventSceneName) || !IsHubHall(sceneName, out var option) || option == _currentNavigation)
            return;
        _previousNavigation = _currentNavigation;
        _currentNavigation = option;
        RaiseNavigationChanged(option);
    }

    /// <summary>Whether the scene is a hall the hub shows over the event map (not the map, not the pause menu), and its option.</summary>
    private static bool IsHubHall(string? sceneName, out NavigationOption option)
    {
        option = HallTable.Of(sceneName)?.Option ?? NavigationOption.Invalid;
        return option is not (NavigationOption.Invalid or NavigationOption.Menu or NavigationOption.CardDecks);
    }

    /// <summary>Loaded scenes: 1 while no hall is open over the event map.</summary>
    public int GetNumberOfCurrentScenes() => Scenes.SceneCount;

    /// <summary>The player confirmed the quit (or a data-reset dialog quits): the next quit request goes through.</summary>
    public static void UserConfirmedQuit() => Statics._isQuitting = true;
}
