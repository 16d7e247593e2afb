using System.Numerics;
using Grumhold.Engine.UI;
using Grumhold.Game.TavernScene;
using Grumhold.Game.UINavigation;

namespace Grumhold.Game.Inventory;

public sealed partial class UIDwarf
{
    /// <summary>
    /// In the tavern a sideways step past the panel's last card in that direction goes on to the other
    /// panel (its cards with a dwarf, or all of them while a dwarf is carried); none outside the tavern.
    /// </summary>
    private Selectable? TavernSideways(Vector2 direction, IReadOnlyList<UIDwarf> own, bool placing)
    {
        if (TavernManager.Instance is not { } tavern || _inventoryOwner is null)
            return null;
        if (SelectableHelper.FindSelectableOfList(this, direction, own, null, false) is { } near)
            return near;
        var other = placing ? tavern.GetOtherDwarfSelectableList(_inventoryOwner) : tavern.GetOtherActiveDwarfSelectableList(_inventoryOwner);
        return SelectableHelper.FindSelectableOfList(this, direction, other, null, false);
    }

    /// <summary>In the tavern a step down goes to the card below, else to the tavern's buttons; its cards have nothing to equip.</summary>
    private Selectable? TavernDown()
    {
        if (TavernManager.Instance is not { } tavern || _inventoryOwner is null)
            return null;
        bool placing = SelectedDwarf?.dwarf is not null;
        IReadOnlyList<UIDwarf> own = placing ? _inventoryOwner.uIDwarfs : [.. InventoryOwnerInstancesWithDwarf];
        return SelectableHelper.FindSelectableOfList(this, -Vector2.UnitY, own, null, false)
            ?? SelectableHelper.FindSelectableOfList(this, -Vector2.UnitY, tavern.buttonRow, null, false);
    }
}
