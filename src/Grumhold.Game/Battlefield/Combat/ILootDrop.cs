using Grumhold.Game.Common;

namespace Grumhold.Game.Battlefield.Combat;

/// <summary>The component of a loot drop left where an enemy fell: an item, or mythril of a rarity.</summary>
public interface ILootDrop
{
    void SetItem(Item item);

    void SetRarity(string rarity);
}
