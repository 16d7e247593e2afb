using System.Numerics;

namespace Grumhold.Engine.UI;

/// <summary>
/// Finds every raycast target under a screen point in the active canvases, topmost first: canvases
/// from the one drawn last, then each canvas's graphics in reverse drawing order. A graphic counts when
/// its hit area (its rectangle shrunk by its padding) holds the point, the masks above it do too, no
/// canvas group above it blocks raycasts, and no raycast filter refuses the point.
/// </summary>
public static class UiRaycaster
{
    public static void RaycastAll(Vector2 screenPoint, List<RaycastResult> results)
    {
        ArgumentNullException.ThrowIfNull(results);
        results.Clear();
        Cast(screenPoint, results, firstOnly: false);
    }

    /// <summary>The topmost hit at a screen point (what <see cref="RaycastAll"/> lists first), or none:
    /// the pointer's cast of every frame, which stops there instead of walking the canvases beneath.</summary>
    public static RaycastResult? RaycastFirst(Vector2 screenPoint, List<RaycastResult> scratch)
    {
        ArgumentNullException.ThrowIfNull(scratch);
        scratch.Clear();
        Cast(screenPoint, scratch, firstOnly: true);
        return scratch.Count > 0 ? scratch[0] : null;
    }

    // Canvases from the top down and each one's graphics from the last drawn: the hits come topmost first.
    private static void Cast(Vector2 screenPoint, List<RaycastResult> results, bool firstOnly)
    {
        // The pointer is cast every frame: the working lists are the registry's, taken for the cast and
        // handed back emptied; a raycast filter that casts again meanwhile gets lists of its own.
        var registry = UiRegistry.Current;
        var (canvases, graphics) = registry.RaycastScratch ?? ([], []);
        registry.RaycastScratch = null;
        try
        {
            Canvas.DrawOrder(canvases);
            for (int c = canvases.Count - 1; c >= 0; c--)
            {
                var canvas = canvases[c];
                canvas.CollectGraphics(graphics);
                for (int i = graphics.Count - 1; i >= 0; i--)
                {
                    var g = graphics[i];
                    if (g.RaycastTarget && HitsShown(g, screenPoint))
                    {
                        results.Add(new RaycastResult(g.GameObject, g, canvas, canvas.SortingOrder, g.Depth, screenPoint));
                        if (firstOnly)
                            return;
                    }
                }
            }
        }
        finally
        {
            canvases.Clear();
            graphics.Clear();
            registry.RaycastScratch = (canvases, graphics);
        }
    }

    public static bool Hits(Graphic g, Vector2 screenPoint)
    {
        ArgumentNullException.ThrowIfNull(g);
        return g.RaycastTarget && g.IsActiveAndEnabled && HitsShown(g, screenPoint);
    }

    // Hits for a graphic known to be shown (a canvas collects only enabled graphics of active objects):
    // the cast runs every frame over every canvas, and the walk to the root for each graphic's activity was
    // a good part of it.
    private static bool HitsShown(Graphic g, Vector2 screenPoint)
    {
        if (!RectTransformUtility.RectangleContainsScreenPoint(g.RectTransform, screenPoint, null, g.RaycastPadding))
            return false;
        if (RectMask.ClipRectOf(g.GameObject) is { } clip && !clip.Contains(screenPoint))
            return false;
        if (!CanvasGroup.AllowsRaycasts(g.GameObject))
            return false;
        return g.Raycast(screenPoint, null);
    }
}
