using Grumhold.Engine;

namespace Grumhold.Game.Inventory;

/// <summary>
/// Base of the item-slot views of the inventory, forge and storage screens. The slot targets'
/// sideways navigation takes lists of them; the views themselves come with the inventory screen.
/// </summary>
public abstract class SlotBase : Behaviour
{
}
