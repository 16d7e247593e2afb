/*
 * Drives the game through a RoadStage with queued keys, pad buttons and clicks, and checks which
 * scenes are loaded, in load order, after each move. Most tests start from InTheInventory or a new
 * clan on the map, open a screen on top and close it again. They end in AssertTheMapAnswers, which
 * shows that the map takes input by opening the inventory once more. The settings test stays on
 * the title instead. Input is only queued by the helpers, so the road has to be stepped before a
 * result can be read.
 */
using Grumhold.Engine;
using Grumhold.Engine.Input;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.EventScene;
using Grumhold.Game.UI;

namespace Grumhold.Game.Tests.Common.Scenes;

/// <summary>
/// The real game, played as a new player would: a screen that is not built yet is still a screen one
/// can leave, and whatever opened it answers again afterwards.
/// </summary>
public sealed class HallTrapTests
{
    /// <summary>
    /// The idle frame releases the key, so a second Tap of the same key counts as a new press. The
    /// four steps outlast the two queued frames and leave time for a scene to load or unload.
    /// </summary>
    private static void Tap(RoadStage road, KeyCode key)
    {
        road.Run.QueueInput(InputFrames.Keys(key), InputFrames.Idle());
        road.Step(4);
    }

    /// <summary>
    /// The releasing frame is a pad frame without buttons, not an idle one, so the last input still
    /// comes from a gamepad when the control scheme is checked.
    /// </summary>
    private static void PadB(RoadStage road)
    {
        road.Run.QueueInput(InputFrames.Pad(GamepadButton.B), InputFrames.Pad());
        road.Step(4);
    }

    /// <summary>
    /// The caller owns the returned road and must dispose it. The assertion makes a failed start
    /// show up here and not as a puzzling failure later in the test.
    /// </summary>
    private static RoadStage InTheInventory()
    {
        var road = new RoadStage(3);
        road.NewClan();
        Tap(road, KeyCode.Alpha6);
        Assert.Equal([SceneBuildList.EventScene, SceneBuildList.Inventory], road.Loaded);
        return road;
    }

    /// <summary>
    /// Several loaded screens can have a closing gem, so it is picked by its scene's name. Single
    /// also throws if that name matches two gems, as it would with the same hall loaded twice.
    /// </summary>
    private static void Gem(RoadStage road, string scene) =>
        road.Click(GameObject.FindObjectsOfType<IconGemClose>().Single(g => g.GameObject.Scene?.Name == scene).GetComponent<RectTransform>()!);

    // The map is live again: nothing over it, and its inventory key opens the inventory once more.
    private static void AssertTheMapAnswers(RoadStage road)
    {
        // Waiting comes first because the map may still be on its way back. The final tap leaves
        // the inventory open, so this belongs at the end of a test.
        road.WaitForMap();
        Assert.Equal([SceneBuildList.EventScene], road.Loaded);
        Assert.True(MainManager.IsCardDeck(road.Control.GetCurrentNavigation()));
        Tap(road, KeyCode.Alpha6);
        Assert.Equal([SceneBuildList.EventScene, SceneBuildList.Inventory], road.Loaded);
    }

    public static TheoryData<string> Closings() => ["gem", "pad"];

    [Theory]
    [MemberData(nameof(Closings))]
    public void The_forge_opened_from_the_inventory_closes_back_to_the_inventory_whose_back_button_returns_to_the_map(string closing)
    {
        using var road = InTheInventory();
        road.ClickNamed("ForgeButton");
        road.Step(2);
        Assert.Equal([SceneBuildList.EventScene, SceneBuildList.Inventory, SceneBuildList.ForgeScene], road.Loaded);
        Assert.Equal(NavigationOption.Forge, road.Control.GetCurrentNavigation());

        // Both ways of closing must give the same result below. The pad case also proves that the
        // press was taken as gamepad input.
        if (closing == "gem")
        {
            Gem(road, SceneBuildList.ForgeScene);
        }
        else
        {
            PadB(road);
            Assert.Equal(EControlScheme.Gamepad, MainManager.CurrentControlScheme);
        }
        road.Step(2);
        Assert.Equal([SceneBuildList.EventScene, SceneBuildList.Inventory], road.Loaded);
        // The current option must fall back to the screen underneath along with the scenes. If it
        // stayed on Forge, the scene list alone would not show it.
        Assert.Equal(NavigationOption.Inventory, road.Control.GetCurrentNavigation());

        road.ClickNamed("BackButton");
        AssertTheMapAnswers(road);
    }

    // The inventory beneath the forge still hears its forge button's key: pressed in the forge, it loaded a
    // second forge under the first, and the gem then closed one of the two.
    [Fact]
    public void The_forges_key_pressed_in_the_forge_over_the_inventory_opens_no_second_forge()
    {
        using var road = InTheInventory();
        road.ClickNamed("ForgeButton");
        road.Step(2);

        // The key is looked up in the player's bindings through the row's Hotkey, so the test
        // follows a changed default binding.
        Tap(road, SaveDataManager.Require().playerSettings.keybindings[HallTable.Forge.Hotkey]);

        // A second forge would appear as a fourth entry in this list.
        Assert.Equal([SceneBuildList.EventScene, SceneBuildList.Inventory, SceneBuildList.ForgeScene], road.Loaded);
        Gem(road, SceneBuildList.ForgeScene);
        road.Step(2);
        Assert.Equal([SceneBuildList.EventScene, SceneBuildList.Inventory], road.Loaded);
        road.ClickNamed("BackButton");
        AssertTheMapAnswers(road);
    }

    [Fact]
    public void A_deck_key_in_the_forge_over_the_inventory_leaves_both_and_the_map_answers()
    {
        // The hall behind StorageButton lies over the inventory here, so two screens cover the map
        // when the deck key is pressed.
        using var road = InTheInventory();
        road.ClickNamed("StorageButton");
        road.Step(2);

        // Alpha9 selects the BattleCards deck, which is shown on the map itself. Both screens have
        // to go, and AssertTheMapAnswers checks that only EventScene is left.
        Tap(road, KeyCode.Alpha9);

        Assert.Equal(NavigationOption.BattleCards, road.Control.GetCurrentNavigation());
        AssertTheMapAnswers(road);
    }

    public static TheoryData<string> PauseClosings() => ["escape", "pad", "button"];

    [Theory]
    [MemberData(nameof(PauseClosings))]
    public void Escape_on_the_map_opens_one_pause_menu_that_escape_the_pad_or_its_button_closes(string closing)
    {
        using var road = new RoadStage(3);
        road.NewClan();

        Tap(road, KeyCode.Escape);
        Assert.Equal([SceneBuildList.EventScene, SceneBuildList.PauseMenu], road.Loaded);
        Assert.True(road.Control.IsInPauseMenu);

        // Tap and PadB step the road themselves. The click relies on the wait inside
        // AssertTheMapAnswers for its scene change, while the flag is already expected to be down
        // right after it.
        if (closing == "escape")
            Tap(road, KeyCode.Escape);
        else if (closing == "pad")
            PadB(road);
        else
            road.ClickNamed("ResumeButton");

        Assert.False(road.Control.IsInPauseMenu);
        AssertTheMapAnswers(road);
    }

    [Fact]
    public void Escape_in_the_inventory_opens_one_pause_menu_and_a_second_escape_returns_to_the_inventory()
    {
        using var road = InTheInventory();

        Tap(road, KeyCode.Escape);
        Assert.Equal([SceneBuildList.EventScene, SceneBuildList.Inventory, SceneBuildList.PauseMenu], road.Loaded);
        // The second escape may remove only the topmost screen: the inventory stays loaded and its
        // back button must still work.
        Tap(road, KeyCode.Escape);
        Assert.Equal([SceneBuildList.EventScene, SceneBuildList.Inventory], road.Loaded);

        road.ClickNamed("BackButton");
        AssertTheMapAnswers(road);
    }

    /// <summary>
    /// There is no map under the title, so the proof that it answers again is a second opening. The
    /// two rounds also cover both ways of closing, first by key and then by button.
    /// </summary>
    [Fact]
    public void The_settings_opened_over_the_title_close_and_the_title_opens_them_again()
    {
        using var road = new RoadStage(3);
        road.ClickNamed("SettingsButton");
        road.Step(2);
        Assert.Equal([SceneBuildList.TitleScene, SceneBuildList.PauseMenu], road.Loaded);

        Tap(road, KeyCode.Escape);
        Assert.Equal([SceneBuildList.TitleScene], road.Loaded);

        road.ClickNamed("SettingsButton");
        road.Step(2);
        Assert.Equal([SceneBuildList.TitleScene, SceneBuildList.PauseMenu], road.Loaded);
        road.ClickNamed("ResumeButton");
        road.Step(2);
        Assert.Equal([SceneBuildList.TitleScene], road.Loaded);
    }
}
