using System.Globalization;
using Grumhold.Game.Common;

namespace Grumhold.Game.StorageScene;

/// <summary>
/// The storage's sorts as numbering: each hands out consecutive place numbers from a first number, in
/// its order, to the items it is given. No item enters or leaves a list, and the list order stays;
/// the page load settles any two items that end up on one number.
/// </summary>
public static class StorageOrder
{
    /// <summary>The rarities from the rarest down, the order of the rarity sort.</summary>
    public static readonly IReadOnlyList<string> RarityOrder = ["mythic", "legendary", "epic", "rare", "good", "normal"];

    /// <summary>The type sort's patterns in order; an item belongs to each pattern its type text contains.</summary>
    public static readonly IReadOnlyList<string> TypePatterns =
    [
        "Axe (2H)", "Sword (2H)", "Hammer (2H)", "Dagger (main-hand)", "Dagger (off-hand)", "Twinblade (main-hand)",
        "Twinblade (off-hand)", "Claw (main-hand)", "Claw (off-hand)", "Staff (2H)", "Bow (2H)", "Banner (2H)",
        "Shield", "Cannon (2H)", "Crossbow (2H)", "Scythe (2H)", "Spear (1H)", "Hammer (1H)",
        "Mace (1H)", "Flail (1H)", "Helmet", "Shoulders", "Artifact", "Consumable",
    ];

    // The same order on every machine, whatever language the player's system speaks.
    private static readonly StringComparer NameComparer = StringComparer.Create(CultureInfo.InvariantCulture, CompareOptions.None);

    /// <summary>Rarity by rarity from the rarest; within one by place, ascending.</summary>
    public static void ByRarity(IReadOnlyList<Item> items, int first)
    {
        int next = first;
        var byPlace = ByPlace(items);
        foreach (var rarity in RarityOrder)
        {
            foreach (var item in byPlace)
            {
                if (item.rarity == rarity)
                    item.InventoryPosition = next++;
            }
        }
    }

    /// <summary>
    /// Pattern by pattern; within one by place. An item of no pattern keeps its number; one whose type
    /// holds two patterns is numbered for both and keeps the later number.
    /// </summary>
    public static void ByType(IReadOnlyList<Item> items, int first)
    {
        int next = first;
        var byPlace = ByPlace(items);
        var numbers = new Dictionary<Item, int>(ReferenceEqualityComparer.Instance);
        foreach (var pattern in TypePatterns)
        {
            foreach (var item in byPlace)
            {
                if (item.type?.Contains(pattern, StringComparison.Ordinal) == true)
                    numbers[item] = next++;
            }
        }
        foreach (var (item, number) in numbers)
            item.InventoryPosition = number;
    }

    /// <summary>By title, culture-aware in the invariant culture; equal titles by place.</summary>
    public static void ByName(IReadOnlyList<Item> items, int first)
    {
        int next = first;
        foreach (var item in ByPlace(items).OrderBy(item => item.title ?? "", NameComparer))
            item.InventoryPosition = next++;
    }

    // Stable: items on one number keep their list order. An item still waiting for a place comes after
    // every placed one, so a sort never puts it in front of what the player arranged.
    private static List<Item> ByPlace(IReadOnlyList<Item> items) =>
        [.. items.OrderBy(item => item.InventoryPosition < 0 ? int.MaxValue : item.InventoryPosition)];
}
