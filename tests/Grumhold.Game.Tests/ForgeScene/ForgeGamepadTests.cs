/*
 * Plays the forge with a gamepad and checks where the selection and the items go after each press.
 * TakeOver comes first in each test, because it switches the control scheme to the pad; Select
 * then puts the selection on a slot directly, and Press sends the button under test. Hall starts
 * with four items in the panel and an empty forge, so a count of four at the end shows that
 * nothing was lost or doubled.
 */
using Grumhold.Engine;
using Grumhold.Engine.Input;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.Tests.Common;
using Grumhold.Game.Tests.ForgeScene.Support;

namespace Grumhold.Game.Tests.ForgeScene;

/// <summary>The forge with a gamepad: the quick swap both ways, and the cancel that gives back, empties and closes.</summary>
public sealed class ForgeGamepadTests
{
    private static ForgeStage Hall() => new(main =>
    {
        foreach (var title in new[] { "Recruit Helmet", "Wooden Bow", "Recruit Spear", "Dark Bow" })
            main.playerItems.Add(ItemHelpers.Instance.GetItem(title, "good", true)!);
    });

    private static GameObject? Selected => EventSystem.Current!.CurrentSelectedGameObject;

    private static void Press(ForgeStage hall, GamepadButton button)
    {
        // One frame down and two released, so pressing the same button again later registers as a
        // new press.
        hall.Run.QueueInput(InputFrames.Pad(button), InputFrames.Pad(), InputFrames.Pad());
        hall.Step(4);
    }

    private static void TakeOver(ForgeStage hall)
    {
        // This press may also move the selection, so the tests set their own starting slot
        // afterwards.
        Press(hall, GamepadButton.DPadDown);
        hall.Step(4);
        Assert.Equal(EControlScheme.Gamepad, MainManager.CurrentControlScheme);
    }

    private static void Select(ForgeStage hall, GameObject target)
    {
        EventSystem.Current!.SetSelectedGameObject(target);
        hall.Step(2);
    }

    [Fact]
    public void Quick_swapping_three_items_in_selects_the_hammer_and_the_last_one_out_selects_its_panel_place()
    {
        using var hall = Hall();
        TakeOver(hall);
        // Copied before the swaps, because the slots empty as they go. Panel slot i counts from 0
        // and ingredients from 1, so the item of slot 0 must land in ingredient 1.
        var items = hall.Main.playerItems.Take(3).ToList();
        for (int i = 0; i < 3; i++)
        {
            Select(hall, hall.Slot(i).GameObject);
            Press(hall, GamepadButton.Y);
            Assert.Same(items[i], hall.Ingredient(i + 1).item);
        }
        Assert.Equal(hall.Forge.hammerButton!.GameObject, Selected);

        // Out again: the first two leave the selection where it was, the last one follows its item.
        foreach (int number in new[] { 3, 2 })
        {
            Select(hall, hall.Ingredient(number).GameObject);
            Press(hall, GamepadButton.Y);
            Assert.Null(hall.Ingredient(number).item);
            Assert.Equal(hall.Ingredient(number).GameObject, Selected);
        }
        Select(hall, hall.Ingredient(1).GameObject);
        Press(hall, GamepadButton.Y);
        // Found by reference, so the test does not depend on which panel place the item returns
        // to.
        var place = hall.Panel.uIItems.Single(view => ReferenceEquals(view.item, items[0]));
        Assert.Equal(place.GameObject, Selected);
        Assert.Equal(4, hall.Panel.uIItems.Count(view => view.item is not null));
    }

    [Fact]
    public void Cancel_returns_the_held_item_then_empties_the_forge_then_closes_the_hall()
    {
        using var hall = Hall();
        TakeOver(hall);
        var bow = hall.Slot(1).item!;
        Select(hall, hall.Slot(1).GameObject);
        Press(hall, GamepadButton.A);
        Assert.Same(bow, hall.Hand.item);
        // B undoes one layer at a time: the item in the hand first, then the ingredients, and only
        // with both empty does it close the scene.
        Press(hall, GamepadButton.B);
        Assert.Null(hall.Hand.item);
        Assert.Same(bow, hall.Slot(1).item);

        Select(hall, hall.Slot(0).GameObject);
        Press(hall, GamepadButton.Y);
        Assert.NotNull(hall.Ingredient(1).item);
        Press(hall, GamepadButton.B);
        Assert.Null(hall.Ingredient(1).item);
        Assert.Equal(4, hall.Panel.uIItems.Count(view => view.item is not null));
        Assert.Contains(SceneBuildList.ForgeScene, hall.Loaded);

        Press(hall, GamepadButton.B);
        // Gives the scene time to unload before the list is read.
        hall.Step(10);
        Assert.DoesNotContain(SceneBuildList.ForgeScene, hall.Loaded);
        Assert.Equal(4, hall.Main.playerItems.Count);
    }

    [Fact]
    public void Up_from_the_panels_top_row_the_pad_reaches_the_ingredients_then_the_anvil_which_takes_the_held_item_and_the_hammer()
    {
        using var hall = Hall();
        TakeOver(hall);
        var bow = hall.Slot(1).item!;
        Select(hall, hall.Slot(1).GameObject);
        Press(hall, GamepadButton.A);
        Assert.Same(bow, hall.Hand.item);
        Press(hall, GamepadButton.DPadUp);
        Assert.Equal(hall.Ingredient(1).GameObject, Selected);
        // Walks right until the anvil is reached, at most four presses, so the number of
        // ingredients between is not fixed. If it is never reached, the assertion below fails.
        for (int step = 0; step < 4 && Selected != hall.Anvil.GameObject; step++)
            Press(hall, GamepadButton.DPadRight);
        Assert.Equal(hall.Anvil.GameObject, Selected);
        Press(hall, GamepadButton.A);
        Assert.Same(bow, hall.Anvil.item);
        Press(hall, GamepadButton.DPadRight);
        Assert.Equal(hall.Forge.hammerButton!.GameObject, Selected);
    }
}
