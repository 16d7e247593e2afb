using Grumhold.Engine;
using Grumhold.Game.Common;
using Grumhold.Game.Tests.Common.Content;

namespace Grumhold.Game.Tests.Common.Enemies;

/// <summary>The enemy database over the live catalogues, with what its tests share.</summary>
internal static class Enemies
{
    public static EnemyDatabase Database => EnemyDatabase.Instance;

    /// <summary>A stat as the builder set it, before the growth of its levelling.</summary>
    public static int Base(Dwarf unit, MainStat stat) =>
        unit.stats[stat] - unit.statsGrowth.GetValueOrDefault(stat);

    public static string? TitleIn(Dwarf unit, string slot) => unit.items.GetValueOrDefault(slot)?.title;

    /// <summary>Everything a player could tell two enemies apart by: name, level, stats, bounty, gear with rarities and stats, loot.</summary>
    public static string Fingerprint(Dwarf unit)
    {
        var gear = unit.items.Select(pair => pair.Value is { } item
            ? $"{pair.Key}={item.title}/{item.rarity}/{Catalogues.Values(item.stats)}/{Catalogues.Entries(item.statModifiers)}"
            : $"{pair.Key}=-");
        return $"{unit.id} {unit.name} L{unit.level} x{unit.exp} [{Catalogues.Values(unit.stats)}] {unit.bounty}g "
            + string.Join(" ", gear) + " loot=" + (unit.lootItem is { } loot ? loot.title + "/" + loot.rarity : "-");
    }

    /// <summary>The drawn values of a rule over many seeds.</summary>
    public static SortedSet<int> DrawnOverSeeds(Func<int> draw, int seeds = 300)
    {
        var seen = new SortedSet<int>();
        for (int seed = 1; seed <= seeds; seed++)
        {
            GameRandom.InitState(seed);
            seen.Add(draw());
        }
        return seen;
    }
}
