/*
 * Holds layout sizes set by hand and reports them as they are. Setters pass through Set, which
 * queues a rebuild only for a changed value, and enabling or disabling queues one as well.
 * LayoutRebuilder finds the outermost group to rebuild from this object's rectangle.
 */
namespace Grumhold.Engine.UI;

/// <summary>Sizes an object asks of its layout group, over what its graphics would report (priority 1).
/// -1 leaves a value to the others.</summary>
public sealed class LayoutElement : Behaviour, ILayoutElement, ILayoutIgnorer
{
    private bool ignoreLayout;
    private float minWidth = -1f, minHeight = -1f, preferredWidth = -1f, preferredHeight = -1f, flexibleWidth = -1f, flexibleHeight = -1f;
    private int layoutPriority = 1;

    public bool IgnoreLayout { get => ignoreLayout; set => Set(ref ignoreLayout, value); }
    public float MinWidth { get => minWidth; set => Set(ref minWidth, value); }
    public float MinHeight { get => minHeight; set => Set(ref minHeight, value); }
    public float PreferredWidth { get => preferredWidth; set => Set(ref preferredWidth, value); }
    public float PreferredHeight { get => preferredHeight; set => Set(ref preferredHeight, value); }
    public float FlexibleWidth { get => flexibleWidth; set => Set(ref flexibleWidth, value); }
    public float FlexibleHeight { get => flexibleHeight; set => Set(ref flexibleHeight, value); }
    public int LayoutPriority { get => layoutPriority; set => Set(ref layoutPriority, value); }

    /// <summary>
    /// Nothing to work out, since the values are stored directly.
    /// </summary>
    public void CalculateLayoutInputHorizontal() { }

    public void CalculateLayoutInputVertical() { }

    protected override void OnEnable() => MarkDirty();

    protected override void OnDisable() => MarkDirty();

    /// <summary>
    /// The equality check lets callers assign the same value repeatedly without causing a layout
    /// rebuild.
    /// </summary>
    private void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        MarkDirty();
    }

    /// <summary>
    /// Looks the rectangle up without adding one; an object that has none queues nothing.
    /// </summary>
    private void MarkDirty()
    {
        if (GameObject.GetComponent<RectTransform>() is { } rt)
            LayoutRebuilder.MarkForRebuild(rt);
    }
}
