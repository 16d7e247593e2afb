/*
 * Drives SceneControlManager.NavigateScene on a stage with the event map loaded, and checks the
 * loaded scenes, the current and previous option, and the announcements the stage counts. xUnit
 * creates a new instance for each test case, so each starts with a fresh stage and ItemCards as
 * the current option. The tests walk a route of options, make calls that must be ignored, start
 * without the map, and map options to scene names.
 */
using Grumhold.Game.Common;

namespace Grumhold.Game.Tests.Common.Scenes;

public sealed class NavigationTests : IDisposable
{
    private readonly SceneStage stage = new();

    public void Dispose() => stage.Dispose();

    /// <summary>
    /// The route is one continuous walk, so each count depends on the entry before it. Forge to
    /// Tavern announces 2 changes, one unload and one load; Tavern to RecruitCards announces 1, as
    /// only the hall goes; the first entry moves between two decks and announces none.
    /// </summary>
    [Fact]
    public void Halls_are_swapped_over_the_event_map_and_card_decks_load_nothing()
    {
        // (to, loaded afterwards, scene changes announced)
        (NavigationOption To, string[] Loaded, int SceneChanges)[] route =
        [
            (NavigationOption.BattleCards, ["EventScene"], 0),
            (NavigationOption.Forge, ["EventScene", "ForgeScene"], 1),
            (NavigationOption.Tavern, ["EventScene", "TavernScene"], 2),
            (NavigationOption.RecruitCards, ["EventScene"], 1),
            (NavigationOption.Inventory, ["EventScene", "Inventory"], 1),
            (NavigationOption.Menu, ["EventScene", "PauseMenu"], 2),
            (NavigationOption.CardDecks, ["EventScene"], 1),
        ];
        foreach (var (to, loaded, sceneChanges) in route)
        {
            // Resetting before each move makes the counts belong to that move and not to the walk
            // so far.
            stage.ForgetAnnouncements();

            stage.Control.NavigateScene(to);
            stage.Run.Step(2);

            Assert.Equal(loaded, stage.Loaded);
            Assert.Equal(sceneChanges, stage.SceneChanges);
            Assert.Equal([to], stage.Navigations);
            Assert.Equal(to, stage.Control.GetCurrentNavigation());
        }
        // The last move went from Menu to CardDecks, so Menu is the previous option, and the scene
        // is the map that carries the decks.
        Assert.Equal(NavigationOption.Menu, stage.Control.GetPreviousNavigation());
        Assert.Equal("EventScene", stage.Control.GetCurrentScene());
    }

    [Fact]
    public void Navigating_to_the_current_option_or_during_a_battle_changes_nothing()
    {
        // ItemCards is already current, so this call is ignored. The Forge call below is ignored
        // for another reason: a battle is running.
        stage.Control.NavigateScene(NavigationOption.ItemCards);
        stage.Main.battleChosen = true;
        stage.Control.StartBattle();
        stage.Control.NavigateScene(NavigationOption.Forge);
        stage.Run.Step(2);

        Assert.Empty(stage.Navigations);
        Assert.Equal(NavigationOption.ItemCards, stage.Control.GetCurrentNavigation());
        Assert.Equal(NavigationOption.Invalid, stage.Control.GetPreviousNavigation());
        Assert.Equal(["Battlefield"], stage.Loaded);
    }

    [Fact]
    public void Without_the_event_map_it_is_loaded_alone_first_and_the_hall_opens_over_it()
    {
        using var log = Grumhold.Engine.Log.Capture();
        stage.Run.Load(SceneBuildList.TitleScene);
        // This only sets the option and loads no StorageScene. The following navigation then tries
        // to leave a hall that is not there, which must end in a log line and not stop the forge
        // from opening.
        stage.Control.SetCurrentNavigation(NavigationOption.Storage);

        stage.Control.NavigateScene(NavigationOption.Forge);
        stage.Run.Step(2);

        Assert.Equal(["EventScene", "ForgeScene"], stage.Loaded);
        Assert.True(log.Contains(Grumhold.Engine.LogLevel.Log, "Scene not loaded: StorageScene"));
    }

    /// <summary>
    /// The deck options share EventScene because the text after the underscore is cut off. A number
    /// outside the enum, such as 99, gives the same answer as Invalid.
    /// </summary>
    [Theory]
    [InlineData(NavigationOption.BattleCards, "EventScene")]
    [InlineData(NavigationOption.ItemCards, "EventScene")]
    [InlineData(NavigationOption.RecruitCards, "EventScene")]
    [InlineData(NavigationOption.CardDecks, "EventScene")]
    [InlineData(NavigationOption.Menu, "PauseMenu")]
    [InlineData(NavigationOption.Runes, "RuneCircleScene")]
    [InlineData(NavigationOption.Invalid, "Invalid")]
    [InlineData((NavigationOption)99, "Invalid")]
    public void An_option_names_its_scene_up_to_the_first_underscore(NavigationOption option, string scene) =>
        Assert.Equal(scene, SceneControlManager.GetSceneStringFromNavigationOption(option));
}
