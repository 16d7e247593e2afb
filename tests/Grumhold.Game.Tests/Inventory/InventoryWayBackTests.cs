/*
 * Plays the walk from map to hall to inventory and back for three halls, checking along the way
 * which scenes are loaded and which navigation is recorded. The private helpers look a control up
 * by its scene and click it through the stage. Each lookup ends in Single, so a missing or doubled
 * control fails the test at the click that needed it.
 */
using Grumhold.Engine;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.EventScene;
using Grumhold.Game.Tests.EventScene.Support;
using Grumhold.Game.UI;
using Grumhold.Game.UINavigation;

namespace Grumhold.Game.Tests.Inventory;

/// <summary>
/// The inventory reached by a hall's close gem (the way the bot once found no way out of): its own gem
/// leaves nothing, since it is the hall the gems lead to, and its back button returns to the map with
/// a deck recorded and shown, so the bar's inventory symbol opens it again.
/// </summary>
public sealed class InventoryWayBackTests
{
    [Theory]
    [InlineData(NavigationOption.Tavern)]
    [InlineData(NavigationOption.Forge)]
    [InlineData(NavigationOption.Storage)]
    public void From_a_halls_gem_the_inventory_leaves_by_its_back_button_and_opens_again(NavigationOption hall)
    {
        using var map = new EventMapStage(EventMapRuns.MidrunEveryHallOpen);
        string hallScene = SceneControlManager.GetSceneStringFromNavigationOption(hall);
        Click(map, Symbol(SceneBuildList.EventScene, NavigationOption.Inventory));
        Click(map, BackButton());
        Click(map, Symbol(SceneBuildList.EventScene, hall));
        Assert.True(map.Control.IsSceneLoaded(hallScene), hall + " never opened");

        Click(map, Gem(hallScene));
        AssertInInventory(map);
        // The inventory's own gem must change nothing: the recorded navigation stays Inventory and
        // the back button is still there for the next click.
        Click(map, Gem(SceneBuildList.Inventory));
        Assert.Equal(NavigationOption.Inventory, map.Control.GetCurrentNavigation());

        Click(map, BackButton());
        Assert.Equal([SceneBuildList.EventScene], map.Loaded);
        // The scene control and the map each hold a current navigation; the first must be a card
        // deck and the second must agree with it.
        Assert.True(MainManager.IsCardDeck(map.Control.GetCurrentNavigation()), "back on the map with " + map.Control.GetCurrentNavigation() + " recorded");
        Assert.Equal(map.Control.GetCurrentNavigation(), map.Map.CurrentNavigation);
        // Lets the map settle beyond the 20 steps of the click before its bar is used again.
        map.WaitUntilIdle();
        Click(map, Symbol(SceneBuildList.EventScene, NavigationOption.Inventory));
        AssertInInventory(map);
    }

    private static void AssertInInventory(EventMapStage map)
    {
        Assert.Equal(NavigationOption.Inventory, map.Control.GetCurrentNavigation());
        Assert.Equal([SceneBuildList.EventScene, SceneBuildList.Inventory], map.Loaded);
    }

    /// <summary>
    /// Option alone is not enough: the active state and the scene name narrow the search to the one
    /// symbol a player could click there.
    /// </summary>
    private static RectTransform Symbol(string scene, NavigationOption option) =>
        GameObject.FindObjectsOfType<UISymbolNavigation>()
            .Single(s => s.navigationOption == option && s.GameObject.ActiveInHierarchy && s.GameObject.Scene?.Name == scene).GameObject.GetComponent<RectTransform>()!;

    private static RectTransform Gem(string scene) =>
        GameObject.FindObjectsOfType<IconGemClose>().Single(g => g.GameObject.Scene?.Name == scene).GameObject.GetComponent<RectTransform>()!;

    private static RectTransform BackButton() =>
        GameObject.FindObjectsOfType<Button>().Single(b => b.GameObject.Name == "BackButton" && b.GameObject.Scene?.Name == SceneBuildList.Inventory).GameObject.GetComponent<RectTransform>()!;

    /// <summary>
    /// The 20 steps give a scene change time to finish, so callers can assert straight after the
    /// click.
    /// </summary>
    private static void Click(EventMapStage map, RectTransform rect)
    {
        map.Click(rect);
        map.Step(20);
    }
}
