namespace Grumhold.Game.Common;

// Minimal stand-ins, replaced by the real pools, drops and upgrade rules of the item service; this
// file goes when those arrive. They do what the run start and the set count need, with the same draws.
public sealed partial class ItemHelpers
{
    /// <summary>The weapons a new clan's first item cards hand out, one of each.</summary>
    private readonly List<Item> _firstRoundItems = [];

    /// <summary>
    /// Refills the first-round items: one new item of each title, each rolling its rarity from the
    /// current shop tier and then its modifiers.
    /// </summary>
    public void ResetFirstRoundItems()
    {
        _firstRoundItems.Clear();
        foreach (string title in (ReadOnlySpan<string>)["Warblade", "Battle Axe", "Assassins Blade", "Wizard Staff", "Divine Staff"])
        {
            if (GetItem(title, "random", true) is { } item)
                _firstRoundItems.Add(item);
        }
    }

    /// <summary>
    /// The first set whose pieces include the item, with its number of pieces; a piece of the
    /// substitute golden set reports "Golden Set". An item in no set gives ("", 0).
    /// </summary>
    public (string setName, int setSize) GetSetForItem(Item? item)
    {
        if (item is null)
            return ("", 0);
        foreach (var (setName, pieces) in DwarfDatabase.ItemSets)
        {
            if (pieces.Contains(item.title))
                return (setName == "Golden Set Substitute" ? "Golden Set" : setName, pieces.Count);
        }
        return ("", 0);
    }
}
