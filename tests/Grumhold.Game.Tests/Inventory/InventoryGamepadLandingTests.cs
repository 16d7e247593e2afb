/*
 * Checks that the first pad input moves the inventory to the gamepad scheme with a grid element
 * selected, and that selecting a slot later records its position in the static
 * UIInventory.LastSelectedInventorySlotId.
 */
using Grumhold.Engine;
using Grumhold.Engine.Input;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.Inventory;
using Grumhold.Game.Tests.Common;
using Grumhold.Game.Tests.Inventory.Support;
using static Grumhold.Game.Tests.Inventory.Support.InventoryFixtures;

namespace Grumhold.Game.Tests.Inventory;

/// <summary>A gamepad player finds a selection on the grid without pointing anywhere first.</summary>
public sealed class InventoryGamepadLandingTests
{
    [Fact]
    public void The_pad_taking_over_selects_a_grid_slot_and_the_place_last_selected_is_remembered()
    {
        using var stage = new InventoryStage(Midrun("Wooden Bow", "Wooden Shield"));
        Assert.Null(EventSystem.Current!.CurrentSelectedGameObject);

        // One press frame and two released ones are queued; the six steps play them and leave
        // three frames for the scheme change and the selection to settle.
        stage.Run.QueueInput(InputFrames.Pad(GamepadButton.DPadDown), InputFrames.Pad(), InputFrames.Pad());
        stage.Step(6);

        Assert.Equal(EControlScheme.Gamepad, MainManager.CurrentControlScheme);
        var selected = EventSystem.Current.CurrentSelectedGameObject;
        Assert.NotNull(selected);
        Assert.Contains(stage.Grid.InstantiatedSelectables, target => target.GameObject == selected);

        // The shield is not the first item, so a slot id left at its default is less likely to
        // pass for a remembered one.
        var shield = stage.Main.playerItems.Single(i => i.title == "Wooden Shield");
        var target = stage.Grid.InstantiatedSelectables.Single(t => t.TargetObject?.item == shield);
        EventSystem.Current.SetSelectedGameObject(target.GameObject);
        stage.Step(2);
        Assert.Equal(shield.InventoryPosition, UIInventory.LastSelectedInventorySlotId);
    }
}
