using Grumhold.Engine;
using Grumhold.Game.Common;
using Grumhold.Game.Inventory;
using Grumhold.Game.ResultScene;

namespace Grumhold.Game.EventScene;

/// <summary>Lets the map's loot slots (black market, obtainable items) show the map's own item tooltip.</summary>
public sealed class ItemTooltipLink(TooltipItem tooltip) : IItemTooltip
{
    public GameObject GameObject => tooltip.GameObject;

    public void GenerateTooltip(Item item, bool compare, bool isEquipped, int dwarfIndex, bool showSellPrice, float dropChance, int shopTier, int price) =>
        tooltip.GenerateTooltip(item, compare, isEquipped, dwarfIndex, showSellPrice, dropChance, shopTier, price);

    public void GenerateBuyTooltip(Item item, int price) => tooltip.GenerateBuyTooltip(item, price);
}
