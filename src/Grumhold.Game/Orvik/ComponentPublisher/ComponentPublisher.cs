using Grumhold.Engine;

namespace Orvik.Common;

/// <summary>
/// The one live component standing for each published type, reachable from anywhere by that type.
/// Entries are keyed by the type argument of the call that published them, never by the component's
/// runtime class. A destroyed component stays in the map until it is withdrawn.
/// </summary>
public static class ComponentPublisher
{
    internal static Dictionary<Type, IComponentPublish?> Components => OrvikState.Require().Components;

    /// <summary>Makes <paramref name="component"/> the entry for <typeparamref name="T"/>. A set entry wins
    /// (even a destroyed one); the newcomer then loses its component (not its object) when <paramref name="destroy"/>.</summary>
    public static bool Publish<T>(IComponentPublish<T> component, bool destroy)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(component);
        var components = Components;
        if (components.TryGetValue(typeof(T), out var entry) && entry is not null)
        {
            if (destroy && component is Component newcomer && newcomer.IsAlive())
                EngineObject.Destroy(newcomer);
            return false;
        }
        components[typeof(T)] = component;
        return true;
    }

    /// <summary>Removes the entry when it is this very component, and lets it clear its statics.</summary>
    public static bool Withdraw<T>(IComponentPublish<T> component)
        where T : class
    {
        ArgumentNullException.ThrowIfNull(component);
        var components = OrvikState.Current?.Components;
        if (components is null || !components.TryGetValue(typeof(T), out var entry) || !ReferenceEquals(entry, component))
            return false;
        components.Remove(typeof(T));
        component.ResetStatics();
        return true;
    }

    /// <summary>The entry for <typeparamref name="T"/>, destroyed or not; null when there is none.</summary>
    public static T? GetComponent<T>()
        where T : class =>
        OrvikState.Current?.Components.GetValueOrDefault(typeof(T)) as T;

    /// <summary>True when the entry is alive; <paramref name="value"/> gets the entry even when it is not.</summary>
    public static bool TryGetComponent<T>(out T? value)
        where T : class
    {
        value = GetComponent<T>();
        return value is EngineObject engineObject ? engineObject.IsAlive() : value is not null;
    }
}
