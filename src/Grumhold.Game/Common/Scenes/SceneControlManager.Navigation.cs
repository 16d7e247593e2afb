using System.Collections.Concurrent;
using Grumhold.Engine;

namespace Grumhold.Game.Common;

public sealed partial class SceneControlManager
{
    /// <summary>
    /// The scene string of each hub option. The card decks name tabs of "EventScene" ("EventScene_Battle"
    /// and so on): the scene name is the string up to its first "_".
    /// </summary>
    public static IReadOnlyDictionary<NavigationOption, string> NAVIGATION_OPTION_TO_SCENE_STRING { get; } = SceneStrings();

    /// <summary>
    /// Hub navigation over the event map: the event map stays loaded (or is loaded alone first), the hall
    /// of the old option is unloaded and the hall of the new one loaded over it. Moving between card decks
    /// loads nothing. Nothing happens for the current option or while a battle runs.
    /// </summary>
    public void NavigateScene(NavigationOption toScene)
    {
        if (toScene == _currentNavigation || _battleStarted)
            return;
        _previousNavigation = _currentNavigation;
        _currentNavigation = toScene;
        string activeScene = GetSceneStringFromNavigationOption(_previousNavigation);
        string newScene = GetSceneStringFromNavigationOption(toScene);
        if (!IsSceneLoaded(EventSceneName))
            LoadSceneByName(EventSceneName, LoadSceneMode.Single);
        LoadNewScene(activeScene, newScene);
        RaiseNavigationChanged(_currentNavigation);
    }

    /// <summary>Records the option without loading anything (the hall bar, when it is built) and announces it.</summary>
    public void SetCurrentNavigation(NavigationOption navigationOption)
    {
        _currentNavigation = navigationOption;
        RaiseNavigationChanged(navigationOption);
    }

    public NavigationOption GetCurrentNavigation() => _currentNavigation;

    public NavigationOption GetPreviousNavigation() => _previousNavigation;

    /// <summary>The scene name of the option now shown.</summary>
    public string GetCurrentScene() => GetSceneStringFromNavigationOption(_currentNavigation);

    /// <summary>The scene name of an option: its scene string up to the first "_".</summary>
    public static string GetSceneStringFromNavigationOption(NavigationOption navigationOption)
    {
        if (!NAVIGATION_OPTION_TO_SCENE_STRING.TryGetValue(navigationOption, out var sceneString))
            return InvalidSceneName;
        int cut = sceneString.IndexOf('_', StringComparison.Ordinal);
        return cut < 0 ? sceneString : CutSceneStrings.GetOrAdd(sceneString, static s => s[..s.IndexOf('_', StringComparison.Ordinal)]);
    }

    // The hall bar asks for the scene in front every frame, once per symbol: each deck's string is cut once.
    private static readonly ConcurrentDictionary<string, string> CutSceneStrings = new(StringComparer.Ordinal);

    // The hall table's scene strings, in the order the hub lists its options; Invalid names no scene.
    private static OrderedDictionary<NavigationOption, string> SceneStrings()
    {
        NavigationOption[] order =
        [
            NavigationOption.CardDecks, NavigationOption.BattleCards, NavigationOption.ItemCards, NavigationOption.RecruitCards,
            NavigationOption.Menu, NavigationOption.Formation, NavigationOption.Forge, NavigationOption.Tavern, NavigationOption.Raid,
            NavigationOption.Runes, NavigationOption.Inventory, NavigationOption.Storage,
        ];
        var strings = new OrderedDictionary<NavigationOption, string>();
        foreach (var option in order)
            strings[option] = HallTable.ByOption[option].SceneString;
        strings[NavigationOption.Invalid] = InvalidSceneName;
        return strings;
    }

    private void LoadNewScene(string activeScene, string newScene)
    {
        if (activeScene != EventSceneName && activeScene != InvalidSceneName)
        {
            if (IsSceneLoaded(activeScene))
                Scenes.UnloadSceneAsync(activeScene);
            else
                Log.Info("Scene not loaded: " + activeScene);
        }
        CloseHallsBeneath(activeScene, newScene);
        if (newScene is EventSceneName or InvalidSceneName)
            return;
        // The hall a swap opened another one over (the inventory under its forge) is shown again, not loaded twice.
        if (!IsSceneLoaded(newScene) && !Scenes.IsChangePending(newScene))
            LoadSceneByName(newScene, LoadSceneMode.Additive);
        RaiseSceneChanged();
    }

    // A swap leaves the hall it opened from loaded beneath (the inventory under its forge): a change of
    // hall closes those too, or they would stay over the map, which answers nothing while a hall is open.
    private void CloseHallsBeneath(string activeScene, string newScene)
    {
        foreach (var scene in Scenes.Loaded.ToArray())
        {
            if (scene.Name != activeScene && scene.Name != newScene && IsHubHall(scene.Name, out _) && !Scenes.IsChangePending(scene.Name))
                Scenes.UnloadSceneAsync(scene);
        }
    }

    // A scene missing from the build list is a warning, never a crash in the middle of navigation.
    private bool LoadSceneByName(string sceneName, LoadSceneMode mode)
    {
        if (!Scenes.IsRegistered(sceneName))
        {
            Log.Warning("Scene name '" + sceneName + "' not found in build settings.");
            return false;
        }
        Scenes.LoadScene(sceneName, mode);
        return true;
    }

    private bool LoadSceneById(int buildIndex, LoadSceneMode mode)
    {
        var name = Scenes.GetSceneNameByBuildIndex(buildIndex);
        if (name is null)
        {
            Log.Warning("No scene has build index " + buildIndex + ".");
            return false;
        }
        Scenes.LoadScene(name, mode);
        return true;
    }
}
