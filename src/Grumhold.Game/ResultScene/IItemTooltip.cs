using Grumhold.Engine;
using Grumhold.Game.Common;

namespace Grumhold.Game.ResultScene;

/// <summary>What an item slot asks of the item tooltip it shows on hover or a long press.</summary>
public interface IItemTooltip
{
    /// <summary>The tooltip's object, hidden by the slot when the pointer leaves.</summary>
    GameObject GameObject { get; }

    void GenerateTooltip(Item item, bool compare, bool isEquipped, int dwarfIndex, bool showSellPrice, float dropChance, int shopTier, int price);

    void GenerateBuyTooltip(Item item, int price);
}
