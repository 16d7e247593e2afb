using System.Numerics;

namespace Grumhold.Engine.UI;

/// <summary>
/// The rectangle of an interface element inside its parent's rectangle. The anchors are fractions of
/// the parent rectangle (lower-left and upper-right); the pivot is a fraction of this rectangle and is
/// the point the local position names; the anchored position is the pivot's offset from the anchor
/// reference point (the anchors blended by the pivot); the size delta is how much larger the rectangle
/// is than the distance between its anchors. The transform's local x and y follow from these and the
/// parent's rectangle, so moving or resizing a parent carries the children along.
/// </summary>
public sealed class RectTransform : Component, ITransformPlacement
{
    private Vector2 anchorMin = new(0.5f, 0.5f);
    private Vector2 anchorMax = new(0.5f, 0.5f);
    private Vector2 pivot = new(0.5f, 0.5f);
    private Vector2 anchoredPosition;
    private Vector2 sizeDelta = new(100f, 100f);

    public Vector2 AnchorMin
    {
        get => anchorMin;
        set => Change(ref anchorMin, value);
    }

    public Vector2 AnchorMax
    {
        get => anchorMax;
        set => Change(ref anchorMax, value);
    }

    public Vector2 Pivot
    {
        get => pivot;
        set => Change(ref pivot, value);
    }

    public Vector2 AnchoredPosition
    {
        get => anchoredPosition;
        set
        {
            anchoredPosition = value;
            Transform.Touch();
        }
    }

    public Vector2 SizeDelta
    {
        get => sizeDelta;
        set => Change(ref sizeDelta, value);
    }

    /// <summary>The lower-left corner's offset from the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => anchoredPosition - sizeDelta * pivot;
        set
        {
            var shift = value - OffsetMin;
            sizeDelta -= shift;
            anchoredPosition += shift * (Vector2.One - pivot);
            Changed();
        }
    }

    /// <summary>The upper-right corner's offset from the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => anchoredPosition + sizeDelta * (Vector2.One - pivot);
        set
        {
            var shift = value - OffsetMax;
            sizeDelta += shift;
            anchoredPosition += shift * pivot;
            Changed();
        }
    }

    /// <summary>The rectangle in this object's local space: the pivot is at (0, 0).</summary>
    public UiRect Rect
    {
        get
        {
            var size = Size;
            return new UiRect(-pivot * size, size);
        }
    }

    /// <summary>Width and height in local units.</summary>
    /// <remarks>Kept until the transform clock moves, as the world poses are: every parent's size is read
    /// for each child's, and the drawing reads them all many times a frame.</remarks>
    public Vector2 Size
    {
        get
        {
            long clock = Transform.Clock;
            if (sizeClock != clock)
                (keptSize, sizeClock) = (ParentRect.Size * (anchorMax - anchorMin) + sizeDelta, clock);
            return keptSize;
        }
    }

    private Vector2 keptSize;
    private long sizeClock = -1;

    /// <summary>The parent's rectangle in the parent's local space (empty at the origin when the parent has none).</summary>
    public UiRect ParentRect => ParentRectTransform?.Rect ?? default;

    public RectTransform? ParentRectTransform => Transform.Parent is { } parent ? Of(parent.GameObject) : null;

    /// <summary>
    /// The object's rectangle, as GetComponent finds it, kept with the object's lineage: the rectangles and
    /// poses of the interface walk up to the root for every graphic drawn.
    /// </summary>
    internal static RectTransform? Of(GameObject obj) => UiLineage.Of(obj).Rect;

    /// <summary>Changes when the rectangle's shape (not its position) may have changed; layouts watch it.</summary>
    public int Version { get; private set; }

    Vector2 ITransformPlacement.LocalXY
    {
        get => AnchorReference() + anchoredPosition;
        set
        {
            anchoredPosition = value - AnchorReference();
            Transform.Touch();
        }
    }

    /// <summary>Lower-left, upper-left, upper-right, lower-right, in local space.</summary>
    public void GetLocalCorners(Span<Vector3> corners)
    {
        if (corners.Length < 4)
            throw new ArgumentException("Four corners are needed.", nameof(corners));
        var r = Rect;
        corners[0] = new Vector3(r.XMin, r.YMin, 0f);
        corners[1] = new Vector3(r.XMin, r.YMax, 0f);
        corners[2] = new Vector3(r.XMax, r.YMax, 0f);
        corners[3] = new Vector3(r.XMax, r.YMin, 0f);
    }

    /// <summary>Lower-left, upper-left, upper-right, lower-right, in world space (screen pixels on an overlay canvas).</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        GetLocalCorners(corners);
        for (int i = 0; i < 4; i++)
            corners[i] = Transform.TransformPoint(corners[i]);
    }

    public Vector3[] GetWorldCorners()
    {
        var corners = new Vector3[4];
        GetWorldCorners(corners);
        return corners;
    }

    /// <summary>Sets the width (axis 0) or height (axis 1) through the size delta, keeping the anchors.</summary>
    public void SetSizeWithCurrentAnchors(RectAxis axis, float size)
    {
        int i = (int)axis;
        var parentSize = ParentRect.Size;
        var delta = sizeDelta;
        float span = (i == 0 ? parentSize.X * (anchorMax.X - anchorMin.X) : parentSize.Y * (anchorMax.Y - anchorMin.Y));
        if (i == 0)
            delta.X = size - span;
        else
            delta.Y = size - span;
        SizeDelta = delta;
    }

    /// <summary>Anchors the rectangle to one edge of the parent, <paramref name="inset"/> from it, with a fixed size along that axis.</summary>
    public void SetInsetAndSizeFromParentEdge(RectEdge edge, float inset, float size)
    {
        bool horizontal = edge is RectEdge.Left or RectEdge.Right;
        bool far = edge is RectEdge.Right or RectEdge.Top;
        float anchor = far ? 1f : 0f;
        var min = anchorMin;
        var max = anchorMax;
        var p = anchoredPosition;
        var d = sizeDelta;
        if (horizontal)
        {
            min.X = max.X = anchor;
            d.X = size;
            p.X = far ? -inset - size * (1f - pivot.X) : inset + size * pivot.X;
        }
        else
        {
            min.Y = max.Y = anchor;
            d.Y = size;
            p.Y = far ? -inset - size * (1f - pivot.Y) : inset + size * pivot.Y;
        }
        anchorMin = min;
        anchorMax = max;
        sizeDelta = d;
        anchoredPosition = p;
        Changed();
    }

    /// <summary>Fills the parent: anchors at the corners, both offsets zero.</summary>
    public void Stretch()
    {
        anchorMin = Vector2.Zero;
        anchorMax = Vector2.One;
        sizeDelta = Vector2.Zero;
        anchoredPosition = Vector2.Zero;
        Changed();
    }

    void ITransformPlacement.ParentChanged(Transform? oldParent)
    {
        LayoutRebuilder.MarkForRebuild(oldParent?.GameObject.GetComponent<RectTransform>());
        LayoutRebuilder.MarkForRebuild(this);
        Transform.Touch();
        Version++;
    }

    internal override void OnAttached()
    {
        // The object's current local position becomes the pivot's place.
        var local = Transform.LocalPosition;
        Transform.Placement = this;
        anchoredPosition = new Vector2(local.X, local.Y) - AnchorReference();
        Transform.Touch();
    }

    internal override void OnOwnerActivated() => LayoutRebuilder.MarkForRebuild(ParentRectTransform ?? this);

    internal override void OnOwnerDeactivated() => LayoutRebuilder.MarkForRebuild(ParentRectTransform);

    internal override void OnRemoved()
    {
        var local = Transform.LocalPosition;
        Transform.Placement = null;
        Transform.LocalPosition = local;
    }

    private Vector2 AnchorReference()
    {
        var parent = ParentRect;
        var blend = anchorMin + (anchorMax - anchorMin) * pivot;
        return parent.Min + parent.Size * blend;
    }

    private void Change(ref Vector2 field, Vector2 value)
    {
        if (field == value)
            return;
        field = value;
        Changed();
    }

    private void Changed()
    {
        Transform.Touch();
        Version++;
        LayoutRebuilder.MarkForRebuild(this);
    }
}
