using System.Collections;
using System.Reflection;
using System.Text.Json.Serialization;

namespace Grumhold.Engine.Storage;

/// <summary>
/// What the JSON reader lets through but no record may hold: it reads any number into an enumeration
/// (so an edited file can carry member 999), which the rules would then look up and fail on far from
/// the load. Run over a freshly loaded record, before anything trusts it.
/// </summary>
public static class SaveRecordCheck
{
    private const int MaxDepth = 64;

    /// <summary>
    /// Where the record holds an enumeration value its type does not define (a path such as
    /// "playerRunes[2].runeType = 9"), or null when it holds none. Flag enumerations are not checked.
    /// </summary>
    public static string? FindUndefinedEnum(object? record) =>
        Find(record, "record", 0, new HashSet<object>(ReferenceEqualityComparer.Instance));

    private static string? Find(object? value, string path, int depth, HashSet<object> seen)
    {
        if (value is null || depth > MaxDepth)
            return null;
        var type = value.GetType();
        if (type.IsEnum)
            return IsDefined(type, value) ? null : $"{path} = {Convert.ToInt64(value, System.Globalization.CultureInfo.InvariantCulture)}";
        if (type.IsPrimitive || value is string or decimal or DateTime or DateTimeOffset or Guid or TimeSpan)
            return null;
        if (!type.IsValueType && !seen.Add(value))
            return null;

        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(KeyValuePair<,>))
        {
            return Find(type.GetProperty("Key")!.GetValue(value), path + ".key", depth + 1, seen)
                ?? Find(type.GetProperty("Value")!.GetValue(value), path + ".value", depth + 1, seen);
        }
        if (value is IEnumerable items)
        {
            int index = 0;
            foreach (var item in items)
            {
                if (Find(item, $"{path}[{index}]", depth + 1, seen) is { } found)
                    return found;
                index++;
            }
            return null;
        }

        foreach (var field in type.GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            if (Find(field.GetValue(value), path + "." + field.Name, depth + 1, seen) is { } found)
                return found;
        }
        foreach (var property in type.GetProperties(BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance))
        {
            if (property.IsDefined(typeof(JsonIncludeAttribute)) && property.GetIndexParameters().Length == 0
                && Find(property.GetValue(value), path + "." + property.Name, depth + 1, seen) is { } found)
                return found;
        }
        return null;
    }

    private static bool IsDefined(Type enumType, object value) =>
        enumType.IsDefined(typeof(FlagsAttribute), inherit: false) || Enum.IsDefined(enumType, value);
}
