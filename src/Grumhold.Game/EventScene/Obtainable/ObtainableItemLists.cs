using Grumhold.Engine;
using Grumhold.Game.Common;

namespace Grumhold.Game.EventScene;

/// <summary>
/// What the obtainable-items popout lists on each page: what a biome yields now, then the shadows of
/// what later shop tiers and later battles add (each at the first tier or level that brings it), what
/// every biome yields, and what the rare orc chieftains carry.
/// </summary>
public static class ObtainableItemLists
{
    /// <summary>The last shop tier whose new titles are previewed.</summary>
    public const int LastPreviewedTier = 17;

    /// <summary>The last level whose new artifacts are previewed.</summary>
    public const int LastPreviewedArtifactLevel = 150;

    /// <summary>The last level whose chieftain loot is previewed.</summary>
    public const int LastPreviewedChieftainLevel = 120;

    public static List<ObtainableEntry> BiomePage(MainManager.Biome biome, int shopTier, int level)
    {
        var helpers = ItemHelpers.Instance;
        var artifacts = ArtifactDatabase.Instance;
        var entries = new List<ObtainableEntry>();
        var listed = new HashSet<string>(StringComparer.Ordinal);
        foreach (var title in helpers.GetAvailableItemListForBiome(shopTier, biome, false, true))
        {
            entries.Add(new ObtainableEntry(title, false, helpers.GetDropChanceForItemByTitle(title), 0));
            listed.Add(title);
        }
        foreach (var title in artifacts.GetAvailableArtifactListForBiome(level, biome, false))
        {
            entries.Add(new ObtainableEntry(title, false, 0f, 0));
            listed.Add(title);
        }
        if (shopTier > 16 && level > 131)
            return entries;
        for (int tier = shopTier + 1; tier <= LastPreviewedTier; tier++)
            AddFuture(entries, listed, helpers.GetAvailableItemListForBiome(tier, biome, false, true), tier);
        for (int v = level / 10 * 10 + 1; v <= LastPreviewedArtifactLevel; v += 10)
            AddFuture(entries, listed, artifacts.GetAvailableArtifactListForBiome(v, biome, false), 1 - v);
        return entries;
    }

    public static List<ObtainableEntry> EverywherePage()
    {
        var entries = new List<ObtainableEntry>();
        foreach (var title in ItemHelpers.basicItems)
            entries.Add(new ObtainableEntry(title, false, 0f, 0));
        foreach (var title in ArtifactDatabase.basicArtifacts)
            entries.Add(new ObtainableEntry(title, false, 0f, 0));
        // Optional: the lists also serve content checks that load no clan.
        if (SaveDataManager.Instance?.GetModeForClan() == "Death")
            entries.Add(new ObtainableEntry("Phoenix Feather", false, 0f, 0));
        return entries;
    }

    public static List<ObtainableEntry> ChieftainPage(int level)
    {
        var entries = new List<ObtainableEntry>();
        var listed = new HashSet<string>(StringComparer.Ordinal);
        foreach (var title in GetAvailableItemsFromRareOrcs(level))
        {
            bool twinblade = ItemDatabase.Instance.GetItemBase(title)?.type?.Contains("Twinblade", StringComparison.Ordinal) == true;
            entries.Add(new ObtainableEntry(title, false, twinblade ? 0.5f : 1f, 0));
            listed.Add(title);
        }
        for (int v = (level + 1) / 10 * 10; v <= LastPreviewedChieftainLevel; v += 10)
            AddFuture(entries, listed, GetAvailableItemsFromRareOrcs(v), -v);
        return entries;
    }

    /// <summary>
    /// The loot titles of the rare orcs a level can bring, each once. Building the orcs draws from the
    /// game's generator; its state is put back, so looking at the list changes no later roll.
    /// </summary>
    public static List<string> GetAvailableItemsFromRareOrcs(int level)
    {
        var titles = new List<string>();
        var enemies = EnemyDatabase.Instance;
        var state = GameRandom.State;
        try
        {
            foreach (var kind in enemies.GetAllPossibleRareOrcsForLevel(level))
            {
                if (kind == EnemyDatabase.RareOrc.ChakramThrow)
                {
                    AddOnce(titles, "Solstice");
                    AddOnce(titles, "Equinox");
                    continue;
                }
                if (enemies.GetRareOrcForLevel(level, kind).lootItem?.title is { } loot)
                    AddOnce(titles, loot);
            }
        }
        finally
        {
            GameRandom.State = state;
        }
        return titles;
    }

    /// <summary>The item an entry shows: the equipment template, else the artifact; its rarity "random" (the plain frame).</summary>
    public static Item? EntryItem(string title)
    {
        var item = ItemDatabase.Instance.GetItemBase(title) is { } template
            ? new Item(template)
            : ArtifactDatabase.Instance.GetArtifact(title, "normal", false) is { } artifact ? new Item(artifact) : null;
        if (item is not null)
            item.rarity = "random";
        return item;
    }

    private static void AddFuture(List<ObtainableEntry> entries, HashSet<string> listed, List<string> titles, int shopTier)
    {
        foreach (var title in titles)
        {
            if (listed.Add(title))
                entries.Add(new ObtainableEntry(title, true, 0f, shopTier));
        }
    }

    private static void AddOnce(List<string> titles, string title)
    {
        if (!titles.Contains(title))
            titles.Add(title);
    }
}
