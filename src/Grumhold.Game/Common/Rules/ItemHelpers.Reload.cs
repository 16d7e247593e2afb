using Grumhold.Engine;

namespace Grumhold.Game.Common;

public sealed partial class ItemHelpers
{
    /// <summary>Saves older than this kept checksums by older rules; their items get fresh ones.</summary>
    private const string ChecksumVersion = "2.0.11";

    /// <summary>
    /// Rebuilds a saved item after loading. An artifact is made afresh from the catalogue (so its
    /// effects follow the current rules) and keeps its place, lock, stats and the counters the catalogue
    /// still knows; equipment, traits and potions come back as saved. Null for a title no catalogue
    /// knows; a lost trait is replaced by a random one.
    /// </summary>
    public Item? ReloadItem(Item item)
    {
        var reloaded = item.type switch
        {
            "Artifact" => ReloadArtifact(item),
            "Passive" => ReloadTrait(item),
            "Consumable" => Known(item, ArtifactDatabase.Instance, catalogue => catalogue.GetConsumable(item.title, item.rarity)),
            _ => Known(item, ItemDatabase.Instance, catalogue => catalogue.GetItemBase(item.title)),
        };
        // Optional: without a save manager there is no run record, which counts as older.
        if (reloaded is not null && (SaveDataManager.Instance?.IsCurrentGameDataVersionLowerThan(ChecksumVersion) ?? true))
            reloaded.InitChecksum();
        return reloaded;
    }

    private static Item? ReloadArtifact(Item item)
    {
        var catalogue = ArtifactDatabase.Instance;
        if (catalogue is null)
            return MissingCatalogue(item);
        var fresh = catalogue.GetArtifact(item.title, item.rarity, false);
        // The necklace once had one title for every biome; the forest one is what it was.
        if (fresh is null && item.title == "Trolltooth Necklace")
            fresh = catalogue.GetArtifact(DwarfDatabase.TROLLTOOTH_REWARDS[MainManager.Biome.Forest], item.rarity, false);
        if (fresh is null)
            return null;

        fresh.InventoryPosition = item.inventoryPosition;
        fresh.locked = item.locked;
        if (item.stats is { Count: > 0 })
            fresh.stats = new OrderedDictionary<MainStat, int>(item.stats);
        fresh.statModifiers ??= [];
        foreach (var (key, value) in item.statModifiers ?? [])
        {
            if (fresh.statModifiers.ContainsKey(key))
                fresh.statModifiers[key] = value;
        }
        fresh.InitChecksum();
        return fresh;
    }

    private static Item? ReloadTrait(Item item)
    {
        var catalogue = ItemPassiveDatabase.Instance;
        if (catalogue is null)
            return MissingCatalogue(item);
        if (catalogue.GetItemBase(item.title) is not null)
            return new Item(item);
        Log.Error("[ReloadItem] Passive item not found in database: " + item.title);
        return catalogue.GetRandomPassiveItem();
    }

    /// <summary>A copy of the saved item when the catalogue knows its title, else null.</summary>
    private static Item? Known<TCatalogue>(Item item, TCatalogue? catalogue, Func<TCatalogue, Item?> find)
        where TCatalogue : class
    {
        if (catalogue is null)
            return MissingCatalogue(item);
        return find(catalogue) is null ? null : new Item(item);
    }

    /// <summary>
    /// Loading before the catalogues exist is a start-up fault; the saved item is kept as it is
    /// rather than dropped from the player's inventory for it.
    /// </summary>
    private static Item MissingCatalogue(Item item)
    {
        Log.Error("[ReloadItem] No catalogue to rebuild " + item.title + " from; kept as saved");
        return new Item(item);
    }
}
