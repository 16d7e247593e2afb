using Grumhold.Game.Common;

namespace Grumhold.Game.EventScene;

/// <summary>
/// What the black market offers, in the order it lists it, and the item and price of each entry.
/// Titles are listed as their sources name them, so a title two sources name shows twice.
/// </summary>
public static class BlackMarketList
{
    public static readonly IReadOnlyList<string> AdvancedWeapons =
        ["Sentry of Heaven", "Justice", "Oathkeeper", "Crimson Scythe", "Nightstaff", "Bronze Boomstick", "Bearclaw", "Eagle Talon"];

    public static readonly IReadOnlyList<string> BossEquipment =
        ["Dragon Staff", "Dragon Gaze", "Dragon Wings", "Sky Visor", "Sky Wings", "Skybreaker", "Umbra Sentinel", "Umbra Flail", "Umbra Wings", "Umbra Visor"];

    /// <summary>Only the free market offers these.</summary>
    public static readonly IReadOnlyList<string> RaidRewards =
    [
        "Trolltooth Necklace (STR)", "Trolltooth Necklace (DEX)", "Trolltooth Necklace (INT)", "Trolltooth Necklace (WIS)", "Blood Necklace",
        "Spider Idol (Lower Half)", "Spider Idol (Upper Half)", "Black Lotus Ring", "Ashbringer Ring", "Frostbringer Ring", "Stormbringer Ring",
        "Arkenstone",
    ];

    private static readonly MainManager.Biome[] Biomes =
        [MainManager.Biome.Forest, MainManager.Biome.MountainPass, MainManager.Biome.Cave, MainManager.Biome.Ruins, MainManager.Biome.Glacier];

    /// <summary>Every title of the market, in list order.</summary>
    public static List<string> Titles(bool isFreeMarket)
    {
        var titles = new List<string>(ItemHelpers.basicItems);
        titles.AddRange(GetItemNamesForBiomes());
        titles.AddRange(AdvancedWeapons);
        titles.AddRange(BossEquipment);
        titles.AddRange(DwarfDatabase.ForgeRecipeItems.Keys);
        titles.AddRange(ArtifactDatabase.basicArtifacts);
        titles.AddRange(ArtifactDatabase.Instance.GetAvailableArtifactListForBiome(1000, MainManager.Biome.Forest, true));
        // Optional: the market also lists in content checks that load no clan.
        if (SaveDataManager.Instance?.GetModeForClan() == "Death")
            titles.Add("Phoenix Feather");
        if (isFreeMarket)
            titles.AddRange(RaidRewards);
        titles.AddRange(["Mythril Lode", "Mythril Motherlode"]);
        if (isFreeMarket)
            titles.Add("Potion of Experience");
        titles.AddRange(["Potion of Traits", "Potion of Rebirth", "Potion of Growth"]);
        return titles;
    }

    /// <summary>Each biome's titles tier by tier, then its special items, biome by biome.</summary>
    public static List<string> GetItemNamesForBiomes()
    {
        var titles = new List<string>();
        foreach (var biome in Biomes)
        {
            var (pools, special) = Pools(biome);
            foreach (var tier in pools)
                titles.AddRange(tier);
            titles.AddRange(special);
        }
        return titles;
    }

    /// <summary>The item an entry shows: equipment at "normal", an artifact or a potion at the rarity its title calls for; none for an unknown title.</summary>
    public static Item? EntryItem(string title)
    {
        if (ItemDatabase.Instance.GetItemBase(title) is { } template)
            return new Item(template) { rarity = "normal" };
        if (ArtifactDatabase.Instance.GetArtifact(title, "normal", false) is { } artifact)
        {
            var copy = new Item(artifact);
            copy.rarity = title switch { "Mythril Lode" => "rare", "Mythril Motherlode" => "legendary", _ => "normal" };
            return copy;
        }
        string rarity = title switch
        {
            "Potion of Experience" => "rare",
            "Potion of Traits" => "epic",
            "Potion of Rebirth" => "legendary",
            "Potion of Growth" => "mythic",
            _ => "normal",
        };
        return ArtifactDatabase.Instance.GetConsumable(title, rarity) is { } potion ? new Item(potion) { rarity = rarity } : null;
    }

    /// <summary>Nothing in the free market; else the item's base cost a hundred times.</summary>
    public static int Price(Item item, bool isFreeMarket) => isFreeMarket ? 0 : GameMath.ClampToInt(item.cost * 100L);

    private static (IReadOnlyList<IReadOnlyList<string>> Pools, IReadOnlyList<string> Special) Pools(MainManager.Biome biome) => biome switch
    {
        MainManager.Biome.Forest => (ItemHelpers.itemsForest, ItemHelpers.specialItemsForest),
        MainManager.Biome.MountainPass => (ItemHelpers.itemsMountainPass, ItemHelpers.specialItemsMountainPass),
        MainManager.Biome.Cave => (ItemHelpers.itemsCave, ItemHelpers.specialItemsCave),
        MainManager.Biome.Ruins => (ItemHelpers.itemsRuins, ItemHelpers.specialItemsRuins),
        _ => (ItemHelpers.itemsGlacier, ItemHelpers.specialItemsGlacier),
    };
}
