using System.Numerics;

namespace Grumhold.Engine.UI;

/// <summary>Clips the drawing of everything below it to its rectangle, and pointer hits with it
/// (a scroll view's viewport).</summary>
public sealed class RectMask : Behaviour
{
    public RectTransform RectTransform => RectTransform.Of(GameObject) ?? GameObject.AddComponent<RectTransform>();

    /// <summary>The screen area (world space of the screen canvases) an object is drawn in: the overlap
    /// of the masks above it, or null when none clips it.</summary>
    public static UiRect? ClipRectOf(GameObject obj)
    {
        ArgumentNullException.ThrowIfNull(obj);
        UiRect? clip = null;
        Span<Vector3> corners = stackalloc Vector3[4];
        foreach (var mask in UiLineage.Of(obj).MasksAbove)
        {
            mask.RectTransform.GetWorldCorners(corners);
            var min = Vector2.Min(new Vector2(corners[0].X, corners[0].Y), new Vector2(corners[2].X, corners[2].Y));
            var max = Vector2.Max(new Vector2(corners[0].X, corners[0].Y), new Vector2(corners[2].X, corners[2].Y));
            var r = UiRect.FromMinMax(min, max);
            clip = clip is { } c ? c.Intersect(r) : r;
        }
        return clip;
    }
}
