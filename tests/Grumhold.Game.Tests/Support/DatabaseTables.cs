using System.Collections;
using System.Reflection;
using Grumhold.Game.Common;

namespace Grumhold.Game.Tests.Common.Content;

/// <summary>Reaches the reference tables by their public names, so one table of cases can cover them all.</summary>
internal static class DatabaseTables
{
    public static object Get(string name)
    {
        const BindingFlags flags = BindingFlags.Public | BindingFlags.Static;
        object? value = typeof(DwarfDatabase).GetField(name, flags)?.GetValue(null)
            ?? typeof(DwarfDatabase).GetProperty(name, flags)?.GetValue(null);
        return value ?? throw new InvalidOperationException($"DwarfDatabase has no table named {name}.");
    }

    /// <summary>The keys of a map, or the entries of a list, as text, in walking order.</summary>
    public static List<string> Keys(string name)
    {
        var keys = new List<string>();
        foreach (object? entry in (IEnumerable)Get(name))
        {
            object? key = entry is not null && entry.GetType().IsGenericType
                && entry.GetType().GetGenericTypeDefinition() == typeof(KeyValuePair<,>)
                    ? entry.GetType().GetProperty("Key")!.GetValue(entry)
                    : entry;
            keys.Add(key?.ToString() ?? "");
        }
        return keys;
    }
}
