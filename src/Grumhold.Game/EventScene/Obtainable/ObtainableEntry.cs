namespace Grumhold.Game.EventScene;

/// <summary>
/// One entry of the obtainable-items popout: a title, whether it is only a shadow of what comes later,
/// its drop chance, and the tier (above 0) or the victories (below 0, as minus victories) that bring it.
/// </summary>
public readonly record struct ObtainableEntry(string Title, bool Future, float DropChance, int ShopTier);
