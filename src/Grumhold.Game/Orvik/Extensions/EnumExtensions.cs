using System.ComponentModel;
using System.Reflection;

namespace Orvik.Extensions;

public static class EnumExtensions
{
    /// <summary>The description attached to the member <paramref name="value"/> names (not its name); null when
    /// it names no member or the member has none.</summary>
    public static string? GetDescription(this Enum value)
    {
        ArgumentNullException.ThrowIfNull(value);
        string? name = Enum.GetName(value.GetType(), value);
        if (name is null)
            return null;
        return value.GetType().GetField(name)?.GetCustomAttribute<DescriptionAttribute>()?.Description;
    }
}
