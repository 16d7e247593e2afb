using System.Collections.ObjectModel;

namespace Grumhold.Game.Common;

/// <summary>
/// The game's reference tables about units, professions, abilities, item sets, forge recipes, raids,
/// names and battle announcements, keyed by content titles and enumeration members. Every table is
/// built once by the static initialiser and never changes; callers walk the maps and rely on the order
/// in which the entries were added. Only the announcement lists change, rebuilt by
/// <see cref="Initialize(Func{string, string, string?})"/> for the language in use.
/// </summary>
/// <remarks>
/// Each table stays in the file of its theme and builds from its own literals only, so no table depends
/// on the order in which the partial files' initialisers run.
/// </remarks>
public static partial class DwarfDatabase
{
    /// <summary>Wraps a freshly built table so no caller can change it; the wrapper walks it in insertion order.</summary>
    private static ReadOnlyDictionary<TKey, TValue> Table<TKey, TValue>(OrderedDictionary<TKey, TValue> entries)
        where TKey : notnull => new(entries);

    /// <summary>A title-keyed table: titles are compared whole and case-sensitively.</summary>
    private static ReadOnlyDictionary<string, TValue> TitleTable<TValue>(IEnumerable<KeyValuePair<string, TValue>> entries)
    {
        var map = new OrderedDictionary<string, TValue>(StringComparer.Ordinal);
        foreach (var (key, value) in entries)
            map.Add(key, value);
        return new(map);
    }
}
