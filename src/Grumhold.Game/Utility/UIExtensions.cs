using System.Numerics;
using Grumhold.Engine;
using Grumhold.Engine.UI;

namespace Grumhold.Game.Utility;

/// <summary>Scroll-view geometry: boxes in another element's space, and a jump that centres an element in the view.</summary>
public static class UIExtensions
{
    /// <summary>The axis-aligned box, in <paramref name="target"/>'s local space, around the four world corners of <paramref name="source"/>; empty at the origin without a source.</summary>
    public static (Vector3 Center, Vector3 Size) TransformBoundsTo(this RectTransform? source, Transform target)
    {
        ArgumentNullException.ThrowIfNull(target);
        if (source is null)
            return (Vector3.Zero, Vector3.Zero);
        Span<Vector3> corners = stackalloc Vector3[4];
        source.GetWorldCorners(corners);
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var corner in corners)
        {
            var local = target.InverseTransformPoint(corner);
            min = Vector3.Min(min, local);
            max = Vector3.Max(max, local);
        }
        return ((min + max) / 2f, max - min);
    }

    /// <summary>A distance in view units along an axis (0 across, 1 up) as a share of the scrollable length.</summary>
    public static float NormalizeScrollDistance(this ScrollRect scrollRect, int axis, float distance)
    {
        ArgumentNullException.ThrowIfNull(scrollRect);
        ArgumentOutOfRangeException.ThrowIfNotEqual(axis is 0 or 1, true, nameof(axis));
        var view = scrollRect.ViewRect;
        var viewSize = view.Rect.Size;
        var contentSize = scrollRect.Content is { } content ? content.TransformBoundsTo(view.Transform).Size : Vector3.Zero;
        float hidden = axis == 0 ? contentSize.X - viewSize.X : contentSize.Y - viewSize.Y;
        return distance / hidden;
    }

    /// <summary>Jumps the list so that <paramref name="target"/> sits in the middle of the view, as far as the list's ends allow.</summary>
    public static void ScrollToCenter(this ScrollRect scrollRect, RectTransform target)
    {
        ArgumentNullException.ThrowIfNull(scrollRect);
        ArgumentNullException.ThrowIfNull(target);
        var view = scrollRect.ViewRect;
        float distance = view.Rect.Center.Y - target.TransformBoundsTo(view.Transform).Center.Y;
        float step = scrollRect.NormalizeScrollDistance(1, distance);
        // Content exactly as tall as the view has nothing hidden to scroll through.
        if (!float.IsFinite(step))
            return;
        scrollRect.VerticalNormalizedPosition = Math.Clamp(scrollRect.VerticalNormalizedPosition - step, 0f, 1f);
    }
}
