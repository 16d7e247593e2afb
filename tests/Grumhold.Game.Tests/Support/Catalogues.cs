using Grumhold.Game.Common;

namespace Grumhold.Game.Tests.Common.Content;

/// <summary>
/// The live content catalogues (built once for the whole process) and what their tests share.
/// </summary>
internal static class Catalogues
{
    public static ItemOrcDatabase Orc => ItemOrcDatabase.Instance;

    public static ItemDatabase Equipment => ItemDatabase.Instance;

    public static ItemPassiveDatabase Traits => ItemPassiveDatabase.Instance;

    public static ArtifactDatabase Artifacts => ArtifactDatabase.Instance;

    /// <summary>"a/b/c" of the row's values in map order, for comparing a whole stat map at once.</summary>
    public static string Values<TKey>(OrderedDictionary<TKey, int> map) where TKey : notnull =>
        string.Join("/", map.Values);

    /// <summary>"Key Value; Key Value" of a special-stat map, in map order.</summary>
    public static string Entries(OrderedDictionary<string, int> map) =>
        string.Join("; ", map.Select(pair => $"{pair.Key} {pair.Value}"));

    public static bool IsWeapon(Item item) =>
        item.type.Contains("(2H)", StringComparison.Ordinal) || item.type.Contains("(1H)", StringComparison.Ordinal)
        || item.type.Contains("(main-hand)", StringComparison.Ordinal) || item.type.Contains("(off-hand)", StringComparison.Ordinal);

    public static bool IsShield(Item item) => item.type.Contains("Shield", StringComparison.Ordinal);

    /// <summary>The seven attributes in the order the catalogues add them.</summary>
    public static readonly MainStat[] AttributeOrder =
    [
        MainStat.Stamina, MainStat.Wisdom, MainStat.Intelligence, MainStat.Strength,
        MainStat.Dexterity, MainStat.Speed, MainStat.Weight,
    ];
}
