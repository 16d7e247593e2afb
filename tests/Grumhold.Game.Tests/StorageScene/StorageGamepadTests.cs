/*
 * Drives the storage hall with simulated pad input and checks the selection, the hand, the item
 * lists and the page. A test opens a hall, calls TakeOver so that the pad becomes the control
 * scheme, puts the selection on a known place with Select and then sends buttons through Press.
 * The selection lives in the current EventSystem, so Selected reads it afresh at each use. Slot
 * names a place of the inventory panel, Place one of the grid page shown.
 */
using Grumhold.Engine;
using Grumhold.Engine.Input;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.StorageScene;
using Grumhold.Game.Tests.Common;
using Grumhold.Game.Tests.StorageScene.Support;
using static Grumhold.Game.Tests.Inventory.Support.InventoryFixtures;

namespace Grumhold.Game.Tests.StorageScene;

/// <summary>The storage hall with a gamepad: landing, stepping over filled places across panel and grid, the quick move, the lock and the cancel.</summary>
public sealed class StorageGamepadTests
{
    private static StorageStage Hall() => new(main =>
    {
        foreach (var title in new[] { "Recruit Helmet", "Wooden Bow", "Recruit Spear" })
            main.playerItems.Add(Item(title));
        // The stored bows stand on places 0, 4 and 8, so a D-pad step in the grid has gaps to
        // cross.
        for (int i = 0; i < 3; i++)
        {
            var stored = Item("Dark Bow");
            stored.InventoryPosition = i * 4;
            main.storageItems.Add(stored);
        }
    });

    private static GameObject? Selected => EventSystem.Current!.CurrentSelectedGameObject;

    /// <summary>
    /// One frame with the button down is followed by two with nothing pressed, and four steps play
    /// them out. The release lets two calls with the same button count as two presses.
    /// </summary>
    private static void Press(StorageStage hall, GamepadButton button)
    {
        hall.Run.QueueInput(InputFrames.Pad(button), InputFrames.Pad(), InputFrames.Pad());
        hall.Step(4);
    }

    /// <summary>
    /// The D-pad press makes the game change its scheme from pad input, and the assert stops a test
    /// whose later presses would mean nothing.
    /// </summary>
    private static void TakeOver(StorageStage hall)
    {
        Press(hall, GamepadButton.DPadDown);
        hall.Step(4);
        Assert.Equal(EControlScheme.Gamepad, MainManager.CurrentControlScheme);
    }

    /// <summary>
    /// Sets the selection directly instead of walking to it, then runs two frames before the next
    /// button is sent.
    /// </summary>
    private static void Select(StorageStage hall, GameObject target)
    {
        EventSystem.Current!.SetSelectedGameObject(target);
        hall.Step(2);
    }

    [Fact]
    public void The_pad_lands_on_the_panel_steps_over_empty_places_and_goes_up_into_the_grid_and_back()
    {
        using var hall = Hall();
        TakeOver(hall);
        Assert.Contains(hall.Panel.InstantiatedSelectables, target => target.GameObject == Selected);

        Select(hall, hall.Slot(2).GameObject);
        // Right of the last filled place wraps to the first one of the row.
        Press(hall, GamepadButton.DPadRight);
        Assert.Equal(hall.Slot(0).GameObject, Selected);

        Press(hall, GamepadButton.DPadUp);
        Assert.Contains(hall.Grid.uIStorageSlots, view => view.GameObject == Selected && view.item is not null);
        Press(hall, GamepadButton.DPadRight);
        Assert.Contains(hall.Grid.uIStorageSlots, view => view.GameObject == Selected && view.item is not null);
        Press(hall, GamepadButton.DPadDown);
        Assert.Contains(hall.Panel.uIItems, view => view.GameObject == Selected && view.item is not null);
    }

    [Fact]
    public void The_secondary_action_sends_the_selected_item_across_and_the_view_button_locks_it()
    {
        using var hall = Hall();
        TakeOver(hall);
        var spear = hall.Slot(2).item!;
        Select(hall, hall.Slot(2).GameObject);
        Press(hall, GamepadButton.Y);
        Assert.Contains(spear, hall.Main.storageItems);
        Assert.DoesNotContain(spear, hall.Main.playerItems);

        // Place 4 holds the second stored bow, since 1 * 4 = 4.
        var stored = hall.Place(4).item!;
        Select(hall, hall.Place(4).GameObject);
        Press(hall, GamepadButton.Y);
        Assert.Contains(stored, hall.Main.playerItems);

        // The view button locks; Start is the pause menu's alone.
        var bow = hall.Place(0).item!;
        Select(hall, hall.Place(0).GameObject);
        Press(hall, GamepadButton.Back);
        Assert.True(bow.locked);
    }

    [Fact]
    public void With_an_item_in_the_hand_up_from_the_panel_reaches_the_grid_where_A_puts_it_down()
    {
        using var hall = Hall();
        TakeOver(hall);
        var helmet = hall.Slot(0).item!;
        Select(hall, hall.Slot(0).GameObject);
        Press(hall, GamepadButton.A);
        Assert.Same(helmet, hall.Hand.item);
        // The number of rows to climb depends on the layout, so Up is pressed at most four times
        // and stops once a grid place is selected. If none is reached, Single below throws.
        for (int i = 0; i < 4 && !hall.Grid.uIStorageSlots.Any(v => v.GameObject == Selected); i++)
            Press(hall, GamepadButton.DPadUp);
        var place = hall.Grid.uIStorageSlots.Single(v => v.GameObject == Selected);
        Press(hall, GamepadButton.A);
        Assert.Null(hall.Hand.item);
        Assert.Contains(helmet, hall.Main.storageItems);
        Assert.Same(helmet, place.item);
    }

    /// <summary>
    /// Pages count from 0 and wrap: left from page 0 gives 9, then two steps right give 0 and 1.
    /// </summary>
    [Fact]
    public void The_shoulder_buttons_turn_the_pages_round()
    {
        using var hall = Hall();
        TakeOver(hall);
        Press(hall, GamepadButton.LeftShoulder);
        Assert.Equal(9, hall.Grid.CurrentPage);
        Press(hall, GamepadButton.RightShoulder);
        Press(hall, GamepadButton.RightShoulder);
        Assert.Equal(1, hall.Grid.CurrentPage);
    }

    [Fact]
    public void On_a_sort_button_a_short_press_of_A_sorts_the_page_shown_and_a_long_one_every_page()
    {
        using var hall = new StorageStage(main =>
        {
            // Twenty normal helmets fill places 0 to 19, the first page, and the legendary one
            // stands at 20, the first place of the second page.
            for (int i = 0; i < 21; i++)
            {
                var item = ItemHelpers.Instance.GetItem("Recruit Helmet", i == 20 ? "legendary" : "normal", true)!;
                item.InventoryPosition = i;
                main.storageItems.Add(item);
            }
        });
        TakeOver(hall);
        var rarest = hall.Main.storageItems[20];
        Select(hall, GameObject.Find("SortButtonRarity")!);
        Press(hall, GamepadButton.A);
        // The short press sorted page 0 alone, so the legendary helmet has not moved.
        Assert.Equal(20, rarest.InventoryPosition);

        // A is held for 60 frames and released in the 61st, and 62 steps cover them. Sorting
        // across pages then brings the rarest item to place 0.
        hall.Run.QueueInput([.. InputFrames.Repeat(60, () => InputFrames.Pad(GamepadButton.A)), InputFrames.Pad()]);
        hall.Step(62);
        Assert.Equal(0, rarest.InventoryPosition);
    }

    [Fact]
    public void Cancel_puts_a_held_item_back_into_its_list_and_a_second_cancel_closes_the_hall()
    {
        using var hall = Hall();
        TakeOver(hall);
        var stored = hall.Place(0).item!;
        Select(hall, hall.Place(0).GameObject);
        Press(hall, GamepadButton.A);
        Assert.Same(stored, hall.Hand.item);

        Press(hall, GamepadButton.B);
        Assert.Null(hall.Hand.item);
        Assert.Contains(stored, hall.Main.storageItems);
        Assert.Contains(hall.Grid.uIStorageSlots, view => view.item == stored);

        // The hand is empty now, so the same button leaves the scene, which gets ten more frames
        // to unload.
        Press(hall, GamepadButton.B);
        hall.Step(10);
        Assert.DoesNotContain(SceneBuildList.StorageScene, hall.Loaded);
    }
}
