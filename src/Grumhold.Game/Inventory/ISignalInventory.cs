namespace Grumhold.Game.Inventory;

/// <summary>What the details sheet tells the card panel: it opened on a dwarf, or closed.</summary>
public interface ISignalInventory
{
    void SignalDetailsClicked();

    void SignalDetailsClosed();
}
