using System.Collections;
using System.Reflection;

namespace Grumhold.Engine.Storage;

/// <summary>
/// The other thing the JSON reader lets through: an edited file may write null where a record's field,
/// or an entry of its list or map, is never meant to be empty ("playerDwarfs": null, or [null]). The
/// rules would fail on it far from the load. What may be empty is read from the fields' nullable
/// annotations, so the records themselves say it.
/// </summary>
public static class SaveRecordNulls
{
    private const int MaxDepth = 64;

    /// <summary>Where the record holds a null its declaration does not allow (a path such as "playerDwarfs[1].stats"), or null.</summary>
    public static string? Find(object? record) =>
        record is null ? "record" : FindIn(record, "record", 0, new NullabilityInfoContext(), new HashSet<object>(ReferenceEqualityComparer.Instance));

    private static string? FindIn(object value, string path, int depth, NullabilityInfoContext context, HashSet<object> seen)
    {
        var type = value.GetType();
        if (depth > MaxDepth || !IsRecord(type) || !seen.Add(value))
            return null;
        foreach (var field in type.GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            if (Check(field.GetValue(value), context.Create(field), path + "." + field.Name, depth, context, seen) is { } found)
                return found;
        }
        return null;
    }

    private static string? Check(object? value, NullabilityInfo info, string path, int depth, NullabilityInfoContext context, HashSet<object> seen)
    {
        if (value is null)
            return info.ReadState == NullabilityState.NotNull && !info.Type.IsValueType ? path : null;
        if (value is string)
            return null;
        if (value is IDictionary map && info.GenericTypeArguments.Length == 2)
        {
            foreach (DictionaryEntry entry in map)
            {
                if (Check(entry.Value, info.GenericTypeArguments[1], $"{path}[{entry.Key}]", depth + 1, context, seen) is { } found)
                    return found;
            }
            return null;
        }
        if (value is IList list && info.GenericTypeArguments.Length == 1)
        {
            for (int i = 0; i < list.Count; i++)
            {
                if (Check(list[i], info.GenericTypeArguments[0], $"{path}[{i}]", depth + 1, context, seen) is { } found)
                    return found;
            }
            return null;
        }
        return FindIn(value, path, depth + 1, context, seen);
    }

    // Only our own records are walked; the framework's types have no annotations to go by.
    private static bool IsRecord(Type type) =>
        type.IsClass && type.Namespace?.StartsWith("Grumhold", StringComparison.Ordinal) == true;
}
