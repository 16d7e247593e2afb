using System.Numerics;

namespace Grumhold.Engine.UI;

/// <summary>
/// Places its active children (those with a rectangle that do not ignore layout) inside its padding,
/// and reports the sizes it needs to its own parent layout. Children are anchored to the group's upper
/// left corner when placed.
/// </summary>
public abstract class LayoutGroup : Behaviour, ILayoutElement, ILayoutGroup
{
    private readonly List<RectTransform> children = [];
    private readonly Vector2[] totals = new Vector2[3]; // min, preferred, flexible per axis as (x, y)
    private RectOffset padding;
    private TextAnchor childAlignment = TextAnchor.UpperLeft;

    public RectOffset Padding
    {
        get => padding;
        set => Set(ref padding, value);
    }

    public TextAnchor ChildAlignment
    {
        get => childAlignment;
        set => Set(ref childAlignment, value);
    }

    public RectTransform RectTransform => GameObject.GetComponent<RectTransform>() ?? GameObject.AddComponent<RectTransform>();

    protected IReadOnlyList<RectTransform> RectChildren => children;

    public virtual float MinWidth => totals[0].X;
    public virtual float PreferredWidth => totals[1].X;
    public virtual float FlexibleWidth => totals[2].X;
    public virtual float MinHeight => totals[0].Y;
    public virtual float PreferredHeight => totals[1].Y;
    public virtual float FlexibleHeight => totals[2].Y;
    public virtual int LayoutPriority => 0;

    public virtual void CalculateLayoutInputHorizontal()
    {
        children.Clear();
        foreach (var t in Transform.Children)
        {
            if (!t.GameObject.ActiveInHierarchy)
                continue;
            var rt = t.GameObject.GetComponent<RectTransform>();
            if (rt is not null && !LayoutUtility.IgnoresLayout(rt))
                children.Add(rt);
        }
    }

    public abstract void CalculateLayoutInputVertical();

    public abstract void SetLayoutHorizontal();

    public abstract void SetLayoutVertical();

    protected void SetLayoutInputForAxis(float min, float preferred, float flexible, int axis)
    {
        if (axis == 0)
        {
            totals[0].X = min;
            totals[1].X = preferred;
            totals[2].X = flexible;
        }
        else
        {
            totals[0].Y = min;
            totals[1].Y = preferred;
            totals[2].Y = flexible;
        }
    }

    protected float TotalMin(int axis) => axis == 0 ? totals[0].X : totals[0].Y;

    protected float TotalPreferred(int axis) => axis == 0 ? totals[1].X : totals[1].Y;

    protected float TotalFlexible(int axis) => axis == 0 ? totals[2].X : totals[2].Y;

    /// <summary>Where content of the required size starts along an axis, by the child alignment.</summary>
    protected float GetStartOffset(int axis, float requiredSpaceWithoutPadding)
    {
        float required = requiredSpaceWithoutPadding + (axis == 0 ? padding.Horizontal : padding.Vertical);
        float available = axis == 0 ? RectTransform.Size.X : RectTransform.Size.Y;
        float surplus = available - required;
        return (axis == 0 ? padding.Left : padding.Top) + surplus * GetAlignmentOnAxis(axis);
    }

    /// <summary>0 at the start of the axis (left, top), 0.5 in the middle, 1 at the end.</summary>
    protected float GetAlignmentOnAxis(int axis)
    {
        int a = (int)childAlignment;
        return axis == 0 ? (a % 3) * 0.5f : (a / 3) * 0.5f;
    }

    /// <summary>Places a child <paramref name="position"/> from the group's left (or top) edge, with a size when given.</summary>
    protected static void SetChildAlongAxis(RectTransform child, int axis, float position, float? size = null)
    {
        ArgumentNullException.ThrowIfNull(child);
        child.AnchorMin = new Vector2(0f, 1f);
        child.AnchorMax = new Vector2(0f, 1f);
        var delta = child.SizeDelta;
        if (size is { } s)
        {
            if (axis == 0)
                delta.X = s;
            else
                delta.Y = s;
            child.SizeDelta = delta;
        }
        var p = child.AnchoredPosition;
        if (axis == 0)
            p.X = position + delta.X * child.Pivot.X;
        else
            p.Y = -position - delta.Y * (1f - child.Pivot.Y);
        child.AnchoredPosition = p;
    }

    protected void MarkDirty()
    {
        if (!IsDestroyed)
            LayoutRebuilder.MarkForRebuild(RectTransform);
    }

    protected void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        MarkDirty();
    }

    protected override void OnEnable() => MarkDirty();

    protected override void OnDisable()
    {
        if (!IsDestroyed)
            LayoutRebuilder.MarkForRebuild(RectTransform.ParentRectTransform);
    }
}
