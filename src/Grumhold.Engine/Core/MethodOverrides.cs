using System.Reflection;

namespace Grumhold.Engine;

/// <summary>
/// Whether a class replaces a virtual method of one of its bases: the frame loop asks it which
/// callbacks a behaviour has, and game code which optional operations an element offers.
/// </summary>
public static class MethodOverrides
{
    private const BindingFlags Instance = BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public;

    /// <summary>
    /// True when the parameterless <paramref name="method"/> that <paramref name="type"/> runs is not the
    /// one <paramref name="declaringBase"/> declares: the type or a class between them overrides it.
    /// </summary>
    public static bool IsOverridden(Type type, Type declaringBase, string method)
    {
        ArgumentNullException.ThrowIfNull(type);
        ArgumentNullException.ThrowIfNull(declaringBase);
        var found = type.GetMethod(method, Instance, Type.EmptyTypes);
        return found is not null && found.DeclaringType != declaringBase;
    }
}
