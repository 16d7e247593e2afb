namespace Orvik.Extensions;

public static class TypeExtensions
{
    /// <summary>The assembly-qualified name without version, culture and key; types of the core library lose
    /// their assembly entirely.</summary>
    public static string SimpleQualifiedName(this Type type)
    {
        ArgumentNullException.ThrowIfNull(type);
        string? name = type.AssemblyQualifiedName;
        if (name is null)
            return "";
        string core = ", " + typeof(object).Assembly.GetName().Name;
        while (true)
        {
            int at = name.IndexOf(core, StringComparison.Ordinal);
            if (at < 0)
                at = name.IndexOf(", Version", StringComparison.Ordinal);
            if (at < 0)
                return name;
            int close = name.IndexOf(']', at);
            name = close < 0 ? name[..at] : name[..at] + name[close..];
        }
    }
}
