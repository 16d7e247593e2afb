using Grumhold.Engine;

namespace Grumhold.Game.Common;

/// <summary>What the rune circle hands a new run: start potions and the inheritance item.</summary>
public sealed partial class RuneCircleManager
{
    public int GetNumPotionsOfGrowth() => _numPotionsOfGrowth;

    public int GetNumPotionsOfRebirth() => _numPotionsOfRebirth;

    public int GetNumPotionsOfTraits() => _numPotionsOfTraits;

    /// <summary>
    /// The stored inheritance item while "Inheritance" is placed, else none. A special rune counts in a
    /// slot without points too, so the item comes back even where the rune grants no inheritance tier.
    /// </summary>
    public Item? GetInheritanceItem() => HasSpecialRune("Inheritance") ? inheritanceItem : null;

    /// <summary>
    /// Keeps a copy of the item for the next run and saves the circle, once per item (title, rarity and
    /// forge level); a run of an earlier season keeps nothing.
    /// </summary>
    public void SaveInheritanceItem(Item item)
    {
        ArgumentNullException.ThrowIfNull(item);
        if (MainManager.Require().season != MainManager.SEASON)
        {
            Log.Info("Cannot save inheritance item of previous season.");
            return;
        }
        if (inheritanceItem is { } kept && kept.title == item.title && kept.rarity == item.rarity && kept.forgeLevel == item.forgeLevel)
            return;
        inheritanceItem = new Item(item);
        SaveRuneCircle(_slotID);
    }
}
