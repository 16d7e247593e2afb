using Grumhold.Engine;

namespace Grumhold.Game.Common;

public sealed partial class ItemHelpers
{
    /// <summary>
    /// The titles a shop of the tier offers in one biome: its tier pools, then the unlocked advanced
    /// armour from tier 15, then the rare items in eternal runs or when asked for. Without
    /// <paramref name="getAllItems"/> the armour and the rare items each join only on an even draw.
    /// </summary>
    public List<string> GetAvailableItemListForBiome(int shopTier, MainManager.Biome biome, bool addRareItems, bool getAllItems)
    {
        var titles = new List<string>();
        var pools = BiomeItems.TryGetValue(biome, out var items) ? items.Pools : [];
        for (int tier = 1; tier <= Math.Min(shopTier, MAX_TIER) && tier <= pools.Count; tier++)
            titles.AddRange(pools[tier - 1]);

        // The draw belongs to the tier, not the biome: a biome without such armour still makes it.
        if (shopTier >= 15 && (getAllItems || GameRandom.Value < 0.5f))
        {
            foreach (var armour in AdvancedArmour)
            {
                if (armour.Biome != biome || !RuneCircleManager.IsProfessionUnlocked(armour.Profession))
                    continue;
                titles.Add(armour.Helmet);
                if (shopTier != 15)
                    titles.Add(armour.Shoulders);
            }
        }

        if (!addRareItems && MainManager.Require().battleMode != MainManager.BattleMode.Eternal)
            return titles;
        if (!getAllItems && !(GameRandom.Value < 0.5f))
            return titles;
        foreach (var (title, minTier) in RareItems.GetValueOrDefault(biome) ?? [])
        {
            if (shopTier >= minTier)
                titles.Add(title);
        }
        return titles;
    }

    /// <summary>The basic items followed by every biome's titles, biome by biome; each biome makes its own draws.</summary>
    public List<string> GetAvailableItemList(int shopTier, bool addRareItems, bool getAllItems)
    {
        var titles = new List<string>(basicItems);
        foreach (var biome in EnumNames<MainManager.Biome>.Members)
            titles.AddRange(GetAvailableItemListForBiome(shopTier, biome, addRareItems, getAllItems));
        return titles;
    }

    /// <summary>
    /// A title's share of a shop roll: 4 %, 2 % for a special item. Basic items have no share of
    /// their own (-1): they take whatever the pool leaves.
    /// </summary>
    public float GetDropChanceForItemByTitle(string itemTitle)
    {
        if (basicItems.Contains(itemTitle))
            return -1f;
        foreach (var (_, special) in BiomeItems.Values)
        {
            if (special.Contains(itemTitle))
                return 0.02f;
        }
        return 0.04f;
    }

    /// <summary>The biome whose pools or special list hold the title first; <see cref="MainManager.Biome.Basic"/> for the basic items and any other title.</summary>
    public MainManager.Biome CheckItemBiome(string itemTitle)
    {
        if (basicItems.Contains(itemTitle))
            return MainManager.Biome.Basic;
        foreach (var (biome, (pools, special)) in BiomeItems)
        {
            if (special.Contains(itemTitle) || pools.Any(pool => pool.Contains(itemTitle)))
                return biome;
        }
        return MainManager.Biome.Basic;
    }
}
