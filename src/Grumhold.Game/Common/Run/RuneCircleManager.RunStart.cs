namespace Grumhold.Game.Common;

/// <summary>What the rune circle hands a new run: start potions and the inheritance item.</summary>
public sealed partial class RuneCircleManager
{
    /// <summary>The item kept for the next run while the rune "Inheritance" is active.</summary>
    public Item? inheritanceItem;

    // An empty circle grants no potions; the counts grow with the potion runes.
    public int GetNumPotionsOfGrowth() => 0;

    public int GetNumPotionsOfRebirth() => 0;

    public int GetNumPotionsOfTraits() => 0;

    /// <summary>The stored inheritance item while "Inheritance" is active, else none.</summary>
    public Item? GetInheritanceItem() => HasSpecialRune("Inheritance") ? inheritanceItem : null;
}
