using Grumhold.Engine;

namespace Grumhold.Game.Common;

/// <summary>
/// The traits units carry in their "Passive" slot: the ordinary ones recruits, veterans and rare orcs
/// roll, and the champion passives. Units hold the shared templates themselves, so callers never change
/// them. Content, not run state: built once for the process on first use, and nothing can change it.
/// </summary>
public sealed class ItemPassiveDatabase
{
    private const string TraitIcon = "helmet_veteran";

    private static readonly Lazy<ItemPassiveDatabase> built = new(static () => new ItemPassiveDatabase());

    private ItemPassiveDatabase()
    {
        items = BuildDatabase().AsReadOnly();
        championPassives = BuildChampionDatabase().AsReadOnly();
    }

    public static ItemPassiveDatabase Instance => built.Value;

    /// <summary>The ordinary traits, ids 0 to 12.</summary>
    public readonly IReadOnlyList<Item> items;

    /// <summary>The champion passives, ids 13 to 15.</summary>
    public readonly IReadOnlyList<Item> championPassives;

    /// <summary>One of the ordinary traits, uniformly; never a champion passive.</summary>
    public Item GetRandomPassiveItem() => items[GameRandom.Range(0, items.Count)];

    /// <summary>
    /// A random trait whose title is not excluded, or null when every candidate is. When the first
    /// excluded title is a champion passive the draw is among the champion passives instead, so a
    /// champion re-rolling its trait stays a champion. An empty list excludes nothing.
    /// </summary>
    public Item? GetRandomPassiveItem(IReadOnlyList<string>? excludeList)
    {
        excludeList ??= [];
        bool champion = excludeList.Count > 0 && GetChampionPassive(excludeList[0]) is not null;
        var pool = new List<Item>(champion ? championPassives : items);
        foreach (string excluded in excludeList)
            pool.RemoveAll(item => string.Equals(item.title, excluded, StringComparison.Ordinal));
        if (pool.Count == 0)
            return null;
        return pool[GameRandom.Range(0, pool.Count)];
    }

    /// <summary>The champion passive titled exactly <paramref name="itemName"/>, or null.</summary>
    public Item? GetChampionPassive(string? itemName) => FindByTitle(championPassives, itemName);

    /// <summary>The ordinary trait titled exactly <paramref name="itemName"/>, else the champion passive, else null.</summary>
    public Item? GetItemBase(string? itemName) =>
        FindByTitle(items, itemName) ?? FindByTitle(championPassives, itemName);

    private static Item? FindByTitle(IReadOnlyList<Item> list, string? title) =>
        list.FirstOrDefault(item => string.Equals(item.title, title, StringComparison.Ordinal));

    private static List<Item> BuildDatabase() => Checksummed(
    [
        Trait(0, "Sharp", new() { ["critChance"] = 10 }),
        Trait(1, "Berserker", []),
        Trait(2, "Quick Learner", []),
        Trait(3, "Prodigy", []),
        Trait(4, "Hot Tempered", new() { ["chanceToBurn"] = 5 }),
        Trait(5, "Cold Blooded", new() { ["chanceToFreeze"] = 5 }),
        Trait(6, "Static", new() { ["chanceToShock"] = 5 }),
        Trait(7, "Wise", new() { ["manaRegenIncrease"] = 15 }),
        Trait(8, "Born Defender", new() { ["blockChance"] = 10 }),
        Trait(9, "Agile", new() { ["attackSpeed"] = 25 }),
        Trait(10, "Fast Reflexes", new() { ["dodgeChance"] = 10 }),
        Trait(11, "Alcoholic", []),
        Trait(12, "Reckless", new() { ["damageReduction"] = -25, ["damageIncrease"] = 50 }),
    ]);

    private static List<Item> BuildChampionDatabase() => Checksummed(
    [
        Trait(13, "Heart of Darkness", []),
        Trait(14, "Heart of Fire", []),
        Trait(15, "Heart of Thunder", []),
    ]);

    private static Item Trait(int id, string title, OrderedDictionary<string, int> specialStats) =>
        new(id, TraitIcon, title, "Passive", "None", Profession.All, 0,
            ItemStats.NoAttributes(), specialStats, DamageType.Physical);

    private static List<Item> Checksummed(List<Item> traits)
    {
        foreach (var trait in traits)
            trait.InitChecksum();
        return traits;
    }
}
