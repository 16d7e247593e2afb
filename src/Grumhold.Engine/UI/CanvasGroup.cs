namespace Grumhold.Engine.UI;

/// <summary>
/// Alpha, interactivity and pointer hits for a whole subtree. Groups multiply down the tree and each
/// flag must hold in every group above an element, up to and including the first group that ignores
/// its parents.
/// </summary>
public sealed class CanvasGroup : Behaviour
{
    private float alpha = 1f;

    public float Alpha
    {
        get => alpha;
        set => alpha = Math.Clamp(value, 0f, 1f);
    }

    public bool Interactable { get; set; } = true;

    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>Whether the groups above this one stop applying here.</summary>
    public bool IgnoreParentGroups
    {
        get => ignoreParentGroups;
        set
        {
            if (ignoreParentGroups == value)
                return;
            ignoreParentGroups = value;
            AttachedCore?.HierarchyChanged();
        }
    }

    private bool ignoreParentGroups;

    /// <summary>The product of the group alphas that apply to an object.</summary>
    public static float AlphaOf(GameObject obj)
    {
        ArgumentNullException.ThrowIfNull(obj);
        float a = 1f;
        foreach (var g in UiLineage.Of(obj).Groups)
            a *= g.alpha;
        return a;
    }

    /// <summary>Whether the groups above an object let it be used.</summary>
    public static bool AllowsInteraction(GameObject obj) => Walk(obj, static g => g.Interactable);

    /// <summary>Whether the groups above an object let pointer hits reach it.</summary>
    public static bool AllowsRaycasts(GameObject obj) => Walk(obj, static g => g.BlocksRaycasts);

    /// <summary>Visits the groups that apply, nearest first; false from the visitor stops with false.</summary>
    private static bool Walk(GameObject obj, Func<CanvasGroup, bool> visit)
    {
        ArgumentNullException.ThrowIfNull(obj);
        foreach (var g in UiLineage.Of(obj).Groups)
        {
            if (!visit(g))
                return false;
        }
        return true;
    }
}
