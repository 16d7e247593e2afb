using System.Numerics;

namespace Grumhold.Engine.UI;

/// <summary>Conversions between screen points and interface rectangles. On the screen-space canvases
/// world space is screen pixels, so the camera arguments only keep the callers' shape.</summary>
public static class RectTransformUtility
{
    /// <summary>The screen point in the rectangle's local space (the pivot at the origin).</summary>
    public static bool ScreenPointToLocalPointInRectangle(RectTransform rect, Vector2 screenPoint, object? camera, out Vector2 localPoint)
    {
        ArgumentNullException.ThrowIfNull(rect);
        var local = rect.Transform.InverseTransformPoint(new Vector3(screenPoint, 0f));
        localPoint = new Vector2(local.X, local.Y);
        return float.IsFinite(localPoint.X) && float.IsFinite(localPoint.Y);
    }

    /// <summary>Whether the screen point falls inside the rectangle shrunk by a padding (left, bottom, right, top).</summary>
    public static bool RectangleContainsScreenPoint(RectTransform rect, Vector2 screenPoint, object? camera = null, Vector4 padding = default) =>
        ScreenPointToLocalPointInRectangle(rect, screenPoint, camera, out var local) && rect.Rect.Inset(padding).Contains(local);

    public static Vector2 WorldToScreenPoint(object? camera, Vector3 worldPoint) => new(worldPoint.X, worldPoint.Y);

    /// <summary>The box around a rectangle and every active rectangle below it, in <paramref name="root"/>'s local space.</summary>
    public static UiRect CalculateRelativeRectTransformBounds(RectTransform root, RectTransform child)
    {
        ArgumentNullException.ThrowIfNull(root);
        ArgumentNullException.ThrowIfNull(child);
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        Span<Vector3> corners = stackalloc Vector3[4];
        foreach (var rect in child.GetComponentsInChildren<RectTransform>())
        {
            rect.GetWorldCorners(corners);
            Grow(root, corners, ref min, ref max);
        }
        return min.X > max.X ? default : UiRect.FromMinMax(min, max);
    }

    /// <summary>The box around one rectangle only, in <paramref name="root"/>'s local space.</summary>
    public static UiRect RelativeBounds(RectTransform root, RectTransform rect)
    {
        ArgumentNullException.ThrowIfNull(root);
        ArgumentNullException.ThrowIfNull(rect);
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        Grow(root, corners, ref min, ref max);
        return UiRect.FromMinMax(min, max);
    }

    private static void Grow(RectTransform root, ReadOnlySpan<Vector3> corners, ref Vector2 min, ref Vector2 max)
    {
        foreach (var corner in corners)
        {
            var p = root.Transform.InverseTransformPoint(corner);
            min = Vector2.Min(min, new Vector2(p.X, p.Y));
            max = Vector2.Max(max, new Vector2(p.X, p.Y));
        }
    }
}
