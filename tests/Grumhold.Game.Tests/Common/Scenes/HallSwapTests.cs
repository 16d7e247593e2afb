/*
 * Checks how halls are swapped over the event map, by build index or by scene name. In both forms
 * the first argument is the scene to leave and the second the one to open, and the two differ in
 * how they treat the inventory and the remembered ids. In these tests id 3 is the inventory, 8 the
 * storage and 10 the forge. Scene changes finish over steps, so the run is stepped before the
 * loaded scenes are compared.
 */
using Grumhold.Game.Common;

namespace Grumhold.Game.Tests.Common.Scenes;

public sealed class HallSwapTests : IDisposable
{
    private readonly SceneStage stage = new();

    /// <summary>
    /// Each test starts with the inventory open over the event map, and the steps let that load
    /// finish first.
    /// </summary>
    public HallSwapTests()
    {
        stage.Control.NavigateScene(NavigationOption.Inventory);
        stage.Run.Step(2);
    }

    public void Dispose() => stage.Dispose();

    [Fact]
    public void The_id_swap_never_unloads_the_inventory_so_the_hall_opened_over_it_returns_to_it()
    {
        stage.Control.UnloadAndLoadScene(3, 10);
        stage.Run.Step(2);
        Assert.Equal(["EventScene", "Inventory", "ForgeScene"], stage.Loaded);
        // The ids record the swap that was asked for, 3 to 10, even though scene 3 was not
        // unloaded.
        Assert.Equal((3, 10), (stage.Control.LastLoadedID, stage.Control.CurrentLoadedID));

        // The forge's back button unloads the topmost scene.
        stage.Control.UnloadCurrentScene();
        stage.Run.Step(2);
        Assert.Equal(["EventScene", "Inventory"], stage.Loaded);

        // From the storage (opened over the event map) to the inventory: the storage goes.
        stage.Control.UnloadAndLoadScene("Inventory", "StorageScene");
        stage.Run.Step(2);
        stage.Control.UnloadAndLoadScene(8, 3);
        stage.Run.Step(2);
        Assert.Equal(["EventScene", "Inventory"], stage.Loaded);
    }

    [Fact]
    public void The_id_swap_unloads_any_other_hall_and_a_missing_id_only_warns()
    {
        stage.Control.UnloadAndLoadScene(3, 8);
        stage.Run.Step(2);
        // The storage goes because it is not the inventory, which stays open below both halls.
        stage.Control.UnloadAndLoadScene(8, 10);
        stage.Run.Step(2);
        Assert.Equal(["EventScene", "Inventory", "ForgeScene"], stage.Loaded);

        using var log = Grumhold.Engine.Log.Capture();
        stage.ForgetAnnouncements();
        // The unload does not depend on the load: the forge goes although index 99 opens nothing
        // in its place.
        stage.Control.UnloadAndLoadScene(10, 99);
        stage.Run.Step(2);
        Assert.Equal(["EventScene", "Inventory"], stage.Loaded);
        Assert.True(log.Contains(Grumhold.Engine.LogLevel.Warning, "No scene has build index 99."));

        stage.Control.ResetIDs();
        Assert.Equal((-1, -1), (stage.Control.LastLoadedID, stage.Control.CurrentLoadedID));
    }

    [Fact]
    public void The_name_swap_leaves_the_ids_alone_and_an_empty_name_only_unloads()
    {
        stage.Control.UnloadAndLoadScene("Inventory", "StorageScene");
        stage.Run.Step(2);
        Assert.Equal(["EventScene", "StorageScene"], stage.Loaded);

        stage.Control.UnloadAndLoadScene("StorageScene", "");
        stage.Run.Step(2);
        Assert.Equal(["EventScene"], stage.Loaded);
        // Still -1 for both: neither the navigation in the constructor nor the swaps by name set
        // the ids.
        Assert.Equal((-1, -1), (stage.Control.LastLoadedID, stage.Control.CurrentLoadedID));

        // With only the event map left there is nothing to close, and the map itself must stay.
        stage.Control.UnloadCurrentScene();
        stage.Run.Step(2);
        Assert.Equal(["EventScene"], stage.Loaded);
    }

    [Fact]
    public void Toggling_the_pause_menu_twice_closes_it_and_forgets_the_previous_option()
    {
        // Drops the announcement made while the constructor opened the inventory, so the list
        // checked at the end holds only those of the two toggles.
        stage.ForgetAnnouncements();
        stage.Control.LoadOrUnloadPauseMenu();
        stage.Run.Step(2);
        Assert.True(stage.Control.IsInPauseMenu);
        Assert.Equal(["EventScene", "Inventory", "PauseMenu"], stage.Loaded);

        stage.Control.LoadOrUnloadPauseMenu();
        stage.Run.Step(2);

        Assert.False(stage.Control.IsInPauseMenu);
        Assert.Equal(NavigationOption.Invalid, stage.Control.GetPreviousNavigation());
        Assert.Equal(["EventScene", "Inventory"], stage.Loaded);
        Assert.Equal([NavigationOption.Inventory, NavigationOption.Inventory], stage.Navigations);
    }

    [Fact]
    public void Unloading_another_scene_while_the_pause_menu_is_open_keeps_the_pause_menu_state()
    {
        stage.Control.LoadOrUnloadPauseMenu();
        stage.Run.Step(2);

        // An empty second name only unloads. The pause menu flag must follow the pause menu's own
        // scene, not any unload that happens beneath it.
        stage.Control.UnloadAndLoadScene("Inventory", "");
        stage.Run.Step(2);

        Assert.Equal(["EventScene", "PauseMenu"], stage.Loaded);
        Assert.True(stage.Control.IsInPauseMenu);
    }
}
