using Grumhold.Engine;

namespace Grumhold.Game.Common;

public sealed partial class ItemHelpers
{
    /// <summary>The weapons the first round's item cards hand out, in the order they are made.</summary>
    private static readonly string[] FirstRoundTitles = ["Warblade", "Battle Axe", "Assassins Blade", "Wizard Staff", "Divine Staff"];

    private readonly List<Item> _firstRoundItems = [];

    /// <summary>
    /// A random item for shops, item cards, recruits and loot. Each pool title has its share in pool
    /// order until the shares pass 1; the rest goes to a random basic item. Null, with an error, only
    /// if the chosen title is missing from the equipment catalogue.
    /// </summary>
    public Item? GetRandomItemForShopTier(int shopTier, string rarity, bool addRareItems, bool checkBiome)
    {
        List<string> pool;
        if (checkBiome)
        {
            pool = GetAvailableItemListForBiome(shopTier, Run().Biome, addRareItems, true);
        }
        else
        {
            pool = [];
            foreach (var biome in EnumNames<MainManager.Biome>.Members)
                pool.AddRange(GetAvailableItemListForBiome(shopTier, biome, addRareItems, true));
        }

        float roll = GameRandom.Value;
        string? chosen = null;
        float sum = 0f;
        foreach (string title in pool)
        {
            sum += GetDropChanceForItemByTitle(title);
            if (roll < sum)
            {
                chosen = title;
                break;
            }
        }
        chosen ??= basicItems[GameRandom.Range(0, basicItems.Count)];

        if (rarity == "random")
            rarity = GetRarityForShopTier(shopTier, true);
        var template = ItemDatabase.Instance.items.FirstOrDefault(item => item.title == chosen);
        if (template is null)
        {
            Log.Error("[GetRandomItemForShopTier] No equipment titled \"" + chosen + "\"");
            return null;
        }
        var rolled = CreateNewItem(template, rarity, true);
        AddRandomStatModifiers(rolled);
        return rolled;
    }

    /// <summary>Makes the five first-round weapons afresh, each with its own rarity and modifier rolls.</summary>
    public void ResetFirstRoundItems()
    {
        _firstRoundItems.Clear();
        foreach (string title in FirstRoundTitles)
        {
            if (GetItem(title, "random", true) is { } item)
                _firstRoundItems.Add(item);
        }
    }

    /// <summary>
    /// A copy of one first-round weapon not handed out since the last reset, drawn at random. Once all
    /// five are gone there is nothing left to hand out: null, with a warning, and no draw.
    /// </summary>
    public Item? GetUniqueFirstRoundItem()
    {
        if (_firstRoundItems.Count == 0)
        {
            Log.Warning("[GetUniqueFirstRoundItem] Every first-round item was handed out already");
            return null;
        }
        int index = GameRandom.Range(0, _firstRoundItems.Count);
        var item = _firstRoundItems[index];
        _firstRoundItems.RemoveAt(index);
        return new Item(item);
    }
}
