using Grumhold.Engine;
using Grumhold.Game.Common;
using Grumhold.Game.Inventory;

namespace Grumhold.Game.TavernScene;

/// <summary>
/// The tavern screen's manager. Only what the shared cards ask of it exists yet; no scene creates one,
/// so <see cref="SingleInstance{T}.Instance"/> is none and the cards behave as outside the tavern.
/// </summary>
public sealed class TavernManager : SingleInstance<TavernManager>
{
    /// <summary>Levels a click on a reserve card pours, set by the beer button; 0 when beer is off.</summary>
    public int LevelsFromBeer;

    public bool isSellingCursor;

    /// <summary>The tavern's retirement question; it comes with the tavern screen.</summary>
    public void AskRetirement(Dwarf dwarf, UIDwarf uIDwarfRef)
    {
    }

    /// <summary>Shows the dwarf on its previous card when that card is free, else on the first free one.</summary>
    public static bool TryPositionDwarfAtOldPosition(UIInventoryDwarf panel, Dwarf dwarf)
    {
        ArgumentNullException.ThrowIfNull(panel);
        ArgumentNullException.ThrowIfNull(dwarf);
        return panel.TryUpdateSlot(dwarf.Position, dwarf) || panel.AddNewDwarf(dwarf);
    }
}
