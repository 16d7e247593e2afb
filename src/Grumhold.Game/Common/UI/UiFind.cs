using Grumhold.Engine;

namespace Grumhold.Game.Common.UI;

/// <summary>Finds the objects a layout named, anywhere below a root (depth first, in sibling order).</summary>
public static class UiFind
{
    /// <summary>The first object of that name below <paramref name="root"/> (the root included), or null.</summary>
    public static GameObject? Named(Transform root, string name)
    {
        ArgumentNullException.ThrowIfNull(root);
        if (root.GameObject.Name == name)
            return root.GameObject;
        for (int i = 0; i < root.ChildCount; i++)
        {
            if (Named(root.GetChild(i), name) is { } found)
                return found;
        }
        return null;
    }

    /// <summary>The component on the named object; fails loudly when a layout lacks it, as that is a fault of the layout.</summary>
    public static T Require<T>(Transform root, string name) where T : class =>
        Named(root, name)?.GetComponent<T>()
        ?? throw new InvalidOperationException($"'{root.GameObject.Name}' has no '{name}' with a {typeof(T).Name}.");
}
