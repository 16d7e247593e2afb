using System.Collections.Concurrent;
using Grumhold.Engine;

namespace Grumhold.Game.Common;

public sealed partial class SceneControlManager
{
    /// <summary>
    /// The scene string of each hub option. The card decks name tabs of "EventScene" ("EventScene_Battle"
    /// and so on): the scene name is the string up to its first "_".
    /// </summary>
    public static IReadOnlyDictionary<NavigationOption, string> NAVIGATION_OPTION_TO_SCENE_STRING { get; } =
        new OrderedDictionary<NavigationOption, string>
        {
            [NavigationOption.CardDecks] = "EventScene",
            [NavigationOption.BattleCards] = "EventScene_Battle",
            [NavigationOption.ItemCards] = "EventScene_Item",
            [NavigationOption.RecruitCards] = "EventScene_Recruit",
            [NavigationOption.Menu] = "PauseMenu",
            [NavigationOption.Formation] = "FormationScene",
            [NavigationOption.Forge] = "ForgeScene",
            [NavigationOption.Tavern] = "TavernScene",
            [NavigationOption.Raid] = "RaidScene",
            [NavigationOption.Runes] = "RuneCircleScene",
            [NavigationOption.Inventory] = "Inventory",
            [NavigationOption.Storage] = "StorageScene",
            [NavigationOption.Invalid] = "Invalid",
        };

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

    private void LoadNewScene(string activeScene, string newScene)
    {
        if (activeScene != EventSceneName && activeScene != InvalidSceneName)
        {
            if (IsSceneLoaded(activeScene))
                Scenes.UnloadSceneAsync(activeScene);
            else
                Log.Info("Scene not loaded: " + activeScene);
        }
        if (newScene is EventSceneName or InvalidSceneName)
            return;
        LoadSceneByName(newScene, LoadSceneMode.Additive);
        RaiseSceneChanged();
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
