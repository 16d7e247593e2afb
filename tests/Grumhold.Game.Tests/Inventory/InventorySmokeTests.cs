/*
 * Opens the inventory on a mid-run clan, checks how many dwarfs and items it shows, then follows
 * one spear from a dwarf's off-hand into the grid and on into the hand.
 */
using Grumhold.Game.Common;
using Grumhold.Game.Tests.EventScene.Support;
using Grumhold.Game.Tests.Inventory.Support;

namespace Grumhold.Game.Tests.Inventory;

public sealed class InventorySmokeTests
{
    [Fact]
    public void Opens()
    {
        using var stage = new InventoryStage(EventMapRuns.Midrun);
        Assert.Contains(SceneBuildList.Inventory, stage.Loaded);
        Assert.Equal(6, stage.Panel.UiDwarfSlotsWithDwarves.Count());
        Assert.Equal(22, stage.Grid.uIItems.Count);
        var first = stage.Card(0).dwarf!;
        var spear = first.items[SlotKey.WeaponOffhand]!;
        stage.Click(stage.Card(0).itemSlot1!.GameObject, Grumhold.Engine.Input.MouseButton.Left);
        Assert.Null(first.items[SlotKey.WeaponOffhand]);
        // The freed spear lands in slot 0, which the next click relies on.
        Assert.Same(spear, stage.Slot(0).item);
        stage.ClickSlot(0);
        Assert.Same(spear, stage.Hand.item);
    }
}
