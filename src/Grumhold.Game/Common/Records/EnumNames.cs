using System.Collections.Frozen;
using System.Diagnostics.CodeAnalysis;

namespace Grumhold.Game.Common;

/// <summary>
/// The strict text table of one enumeration. Member names are data (resource names, effect-map keys,
/// parsed ability names), so a text names a member only when it equals the name exactly, letter case
/// included. Unlike <see cref="Enum.Parse(Type, string)"/> this never accepts numbers ("5"),
/// comma lists ("critChance, dodgeChance") or surrounding blanks.
/// </summary>
public static class EnumNames<T>
    where T : struct, Enum
{
    private static readonly FrozenDictionary<string, T> byName =
        Enum.GetValues<T>().ToFrozenDictionary(v => Enum.GetName(v)!, StringComparer.Ordinal);

    private static readonly FrozenDictionary<T, string> byValue =
        Enum.GetValues<T>().ToFrozenDictionary(v => v, v => Enum.GetName(v)!);

    /// <summary>Every member in declaration (value) order.</summary>
    public static IReadOnlyList<T> Members { get; } = Enum.GetValues<T>();

    /// <summary>The member whose name is exactly <paramref name="text"/>; false for anything else, null included.</summary>
    public static bool TryParse([NotNullWhen(true)] string? text, out T member)
    {
        if (text is not null && byName.TryGetValue(text, out member))
            return true;
        member = default;
        return false;
    }

    /// <summary>The member named exactly <paramref name="text"/>, or null.</summary>
    public static T? ParseOrNull(string? text) => TryParse(text, out var member) ? member : null;

    /// <summary>The member named exactly <paramref name="text"/>; throws for any other text.</summary>
    public static T Parse(string text) =>
        TryParse(text, out var member)
            ? member
            : throw new FormatException($"\"{text}\" is not a member name of {typeof(T).Name}.");

    /// <summary>True when <paramref name="text"/> is exactly a member name.</summary>
    public static bool IsName(string? text) => text is not null && byName.ContainsKey(text);

    /// <summary>
    /// The member's name as declared. A value outside the enumeration (possible only through a cast or
    /// corrupt data) has no name and gives its decimal value, which never parses back.
    /// </summary>
    public static string Name(T member) =>
        byValue.TryGetValue(member, out var name)
            ? name
            : Convert.ToInt64(member, System.Globalization.CultureInfo.InvariantCulture)
                .ToString(System.Globalization.CultureInfo.InvariantCulture);
}
