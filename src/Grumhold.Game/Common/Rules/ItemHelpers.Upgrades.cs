namespace Grumhold.Game.Common;

public sealed partial class ItemHelpers
{
    /// <summary>The rarity one forge upgrade reaches; "mythic" stays, and any text off the ladder starts at "good".</summary>
    public string GetNextRarity(string? rarity) => rarity switch
    {
        "normal" => "good",
        "good" => "rare",
        "rare" => "epic",
        "epic" => "legendary",
        "legendary" or "mythic" => "mythic",
        _ => "good",
    };

    /// <summary>
    /// Raises the item (or a copy) one rarity, its stats rebuilt from the template. A mythic item
    /// upgraded in place gains a forge level instead, which only its price shows; a mythic copy keeps
    /// the forge level it had, so previews never count a level that was not paid for.
    /// </summary>
    public Item UpgradeItem(Item item, bool copyItem)
    {
        string next = GetNextRarity(item.rarity);
        if (!copyItem && item.rarity == "mythic")
            item.forgeLevel = GameMath.SaturatingAdd(item.forgeLevel, 1);
        return CreateNewItem(item, next, copyItem);
    }

    /// <summary>What one upgrade adds to each stat, as the forge previews it; the item stays as it is.</summary>
    public OrderedDictionary<MainStat, int> GetUpgradeChanges(Item item)
    {
        var upgraded = UpgradeItem(item, true);
        var changes = new OrderedDictionary<MainStat, int>();
        // A stat the item lacks (a save from before the template gained it) counts as 0.
        foreach (var (stat, value) in upgraded.stats)
            changes[stat] = value - (item.stats?.GetValueOrDefault(stat) ?? 0);
        return changes;
    }

    /// <summary>
    /// The first set that holds the item's title and how many pieces it has; the substitute golden
    /// set counts as the golden set. An item in no set gives ("", 0).
    /// </summary>
    public (string setName, int setSize) GetSetForItem(Item? item)
    {
        if (item is null)
            return ("", 0);
        foreach (var (name, titles) in DwarfDatabase.ItemSets)
        {
            if (titles.Contains(item.title))
                return (name == "Golden Set Substitute" ? "Golden Set" : name, titles.Count);
        }
        return ("", 0);
    }

    /// <summary>A "Golden Shield" becomes a "Golden Aegis" while its set is complete; any other item comes back unchanged.</summary>
    public Item? GoldenSetUpgrade(Item? item) => SwapGoldenShield(item, "Golden Shield", "Golden Aegis");

    /// <summary>A "Golden Aegis" turns back into a "Golden Shield" once its set is broken; any other item comes back unchanged.</summary>
    public Item? GoldenSetDowngrade(Item? item) => SwapGoldenShield(item, "Golden Aegis", "Golden Shield");

    /// <summary>
    /// A new shield of the other title at the same rarity (its own rolls are made, then replaced) that
    /// keeps the forge level, the modifiers and the player's lock of the one it replaces.
    /// </summary>
    private Item? SwapGoldenShield(Item? item, string from, string to)
    {
        if (item is null || item.title != from)
            return item;
        var swapped = GetItem(to, item.rarity, true);
        if (swapped is null)
        {
            Warn("[GoldenSet] No equipment titled \"" + to + "\"; the " + from + " stays");
            return item;
        }
        swapped.forgeLevel = item.forgeLevel;
        swapped.statModifiers = new OrderedDictionary<string, int>(item.statModifiers ?? []);
        swapped.mythicModifiers = new OrderedDictionary<string, int>(item.mythicModifiers ?? []);
        swapped.locked = item.locked;
        swapped.InitChecksum();
        return swapped;
    }
}
