namespace Grumhold.Engine.UI;

/// <summary>
/// Brings layouts up to date. Changes mark the outermost layout they belong to; the canvas system
/// rebuilds the marked ones at the end of the frame, and a screen that must measure a new layout at
/// once (a tooltip placed right after it was filled) rebuilds it immediately.
/// </summary>
public static class LayoutRebuilder
{
    private static Rebuilding Depth => EngineState.Current.Get<Rebuilding>();

    /// <summary>Rebuilds the layout of a rectangle and everything below it now: sizes from the leaves up,
    /// then rectangles from the top down, widths before heights.</summary>
    public static void ForceRebuildLayoutImmediate(RectTransform rect)
    {
        ArgumentNullException.ThrowIfNull(rect);
        if (rect.IsDestroyed || !rect.GameObject.ActiveInHierarchy)
            return;
        var depth = Depth;
        if (depth.count == 0)
            depth.rebuilds++;
        depth.count++;
        try
        {
            CalculateInputs(rect.Transform, horizontal: true);
            SetLayouts(rect.Transform, horizontal: true);
            CalculateInputs(rect.Transform, horizontal: false);
            SetLayouts(rect.Transform, horizontal: false);
        }
        finally
        {
            depth.count--;
        }
    }

    /// <summary>Marks the layout a changed rectangle belongs to for the end-of-frame rebuild.</summary>
    public static void MarkLayoutForRebuild(RectTransform rect) => MarkForRebuild(rect);

    /// <summary>Every layout group on an object and its active descendants, parents first, rebuilt at once.</summary>
    public static void RefreshLayoutGroupsImmediateAndRecursive(GameObject root)
    {
        ArgumentNullException.ThrowIfNull(root);
        var rect = root.GetComponent<RectTransform>();
        if (rect is not null)
            ForceRebuildLayoutImmediate(rect);
    }

    internal static void MarkForRebuild(RectTransform? rect)
    {
        if (rect is null || Depth.count > 0 || rect.IsDestroyed || EngineCore.Current is null)
            return;
        var root = LayoutRoot(rect);
        if (root is not null)
            UiRegistry.Current.DirtyLayouts.Add(root);
    }

    internal static void RebuildPending()
    {
        var dirty = UiRegistry.Current.DirtyLayouts;
        if (dirty.Count == 0)
            return;
        var roots = dirty.ToArray();
        dirty.Clear();
        foreach (var root in roots)
        {
            if (!root.IsDestroyed && root.GameObject.ActiveInHierarchy)
                ForceRebuildLayoutImmediate(root);
        }
    }

    private static RectTransform? LayoutRoot(RectTransform rect)
    {
        RectTransform? root = HasController(rect.GameObject) ? rect : null;
        var parent = rect.ParentRectTransform;
        if (root is null && parent is not null && HasGroup(parent.GameObject))
            root = parent;
        if (root is null)
            return null;
        while (root.ParentRectTransform is { } up && HasGroup(up.GameObject))
            root = up;
        return root;
    }

    private static bool HasController(GameObject obj)
    {
        foreach (var c in obj.Components)
        {
            if (c is ILayoutController && c is Behaviour { Enabled: true })
                return true;
        }
        return false;
    }

    private static bool HasGroup(GameObject obj)
    {
        foreach (var c in obj.Components)
        {
            if (c is ILayoutGroup && c is Behaviour { Enabled: true })
                return true;
        }
        return false;
    }

    private static void CalculateInputs(Transform t, bool horizontal)
    {
        if (!t.GameObject.ActiveInHierarchy)
            return;
        foreach (var child in t.Children)
            CalculateInputs(child, horizontal);
        foreach (var c in t.GameObject.Components)
        {
            if (c is ILayoutElement element && c is Behaviour { IsActiveAndEnabled: true })
            {
                if (horizontal)
                    element.CalculateLayoutInputHorizontal();
                else
                    element.CalculateLayoutInputVertical();
            }
        }
    }

    private static void SetLayouts(Transform t, bool horizontal)
    {
        if (!t.GameObject.ActiveInHierarchy)
            return;
        // Self controllers first: a group lays out inside the size its fitter chose.
        foreach (var c in t.GameObject.Components)
        {
            if (c is ILayoutSelfController self && c is Behaviour { IsActiveAndEnabled: true })
                Set(self, horizontal);
        }
        foreach (var c in t.GameObject.Components)
        {
            if (c is ILayoutController controller and not ILayoutSelfController && c is Behaviour { IsActiveAndEnabled: true })
                Set(controller, horizontal);
        }
        foreach (var child in t.Children.ToArray())
            SetLayouts(child, horizontal);
    }

    private static void Set(ILayoutController controller, bool horizontal)
    {
        if (horizontal)
            controller.SetLayoutHorizontal();
        else
            controller.SetLayoutVertical();
    }

    // Marks made while a rebuild runs belong to that rebuild, not to the end of the frame.
    /// <summary>Layouts rebuilt from the top in this engine so far (a rebuild inside another counts once); a count of work, not of time.</summary>
    public static long RebuildCount => Depth.rebuilds;

    private sealed class Rebuilding
    {
        public int count;
        public long rebuilds;
    }
}
