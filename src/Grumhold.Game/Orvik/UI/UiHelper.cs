using Grumhold.Engine;
using Grumhold.Engine.UI;

namespace Orvik.Common.UI;

/// <summary>Asks whether the pointer is over the interface, and rebuilds nested layouts at once.</summary>
public static class UiHelper
{
    /// <summary>Whether the current event system's pointer is over an interface object; <paramref name="defaultValue"/> without one.</summary>
    public static bool IsCursorOverUserInterface(bool defaultValue) =>
        EventSystem.Current is { } events ? events.IsPointerOverGameObject() : defaultValue;

    /// <summary>Rebuilds every layout group on <paramref name="root"/> and its active descendants, parents first.</summary>
    public static void RefreshLayoutGroupsImmediateAndRecursive(GameObject root) =>
        LayoutRebuilder.RefreshLayoutGroupsImmediateAndRecursive(root);
}
