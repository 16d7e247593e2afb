using Grumhold.Engine;

namespace Orvik.Extensions;

public static class ComponentExtensions
{
    /// <summary>The first <typeparamref name="T"/> on the component's object, added when there is none.</summary>
    public static T GetOrAddComponent<T>(this Component c)
        where T : Component, new()
    {
        ArgumentNullException.ThrowIfNull(c);
        return c.GameObject.GetOrAddComponent<T>();
    }
}
