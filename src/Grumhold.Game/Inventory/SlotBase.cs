using Grumhold.Engine;
using Grumhold.Game.Common;

namespace Grumhold.Game.Inventory;

/// <summary>
/// Base of the item-slot views of the inventory, forge and storage screens: what the slot shows, and
/// the screen's hand. The slot targets' sideways navigation reads <see cref="Item"/> through it.
/// </summary>
public abstract class SlotBase : Behaviour
{
    /// <summary>The item the slot shows, or none.</summary>
    public abstract Item? Item { get; }

    /// <summary>Empties the screen's hand.</summary>
    public abstract void ClearSelectedItem();

    /// <summary>Whether the screen's hand holds an item.</summary>
    public abstract bool HasSelectedItem();
}
