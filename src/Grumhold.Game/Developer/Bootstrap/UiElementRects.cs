using System.Numerics;
using System.Text.Json.Nodes;
using Grumhold.Engine;
using Grumhold.Engine.UI;

namespace Grumhold.Game.Developer.Bootstrap;

/// <summary>
/// Where each named interface element sits in the window, from the layout itself at the window's size,
/// so that a window test can click an element by its name (xdotool counts pixels from the top-left
/// corner, as these rectangles do). Only elements shown and of some size are listed, by their path of
/// names from the canvas down; siblings of one name follow the first as "Name#2", "Name#3" in their
/// drawing order.
/// </summary>
public static class UiElementRects
{
    public static JsonObject Capture()
    {
        var rects = new JsonObject();
        float height = UiScreen.Size.Y;
        foreach (var (path, _, box) in Shown())
            rects[path] = new JsonArray(Round(box.XMin), Round(height - box.YMax), Round(box.Width), Round(box.Height));
        return rects;
    }

    /// <summary>Each shown element of some size with its path and its screen rectangle (from the bottom-left corner), in drawing order.</summary>
    public static IEnumerable<(string Path, RectTransform Rect, UiRect Box)> Shown()
    {
        var paths = new HashSet<string>(StringComparer.Ordinal);
        var corners = new Vector3[4];
        foreach (var canvas in Canvas.DrawOrder())
        {
            foreach (var rect in canvas.GameObject.GetComponentsInChildren<RectTransform>())
            {
                if (!rect.GameObject.ActiveInHierarchy)
                    continue;
                rect.GetWorldCorners(corners);
                float left = MathF.Min(corners[0].X, corners[2].X), right = MathF.Max(corners[0].X, corners[2].X);
                float bottom = MathF.Min(corners[0].Y, corners[2].Y), top = MathF.Max(corners[0].Y, corners[2].Y);
                if (right - left < 1f || top - bottom < 1f)
                    continue;
                string path = PathOf(rect.Transform);
                for (int n = 2; !paths.Add(path); n++)
                    path = PathOf(rect.Transform) + "#" + n.ToString(System.Globalization.CultureInfo.InvariantCulture);
                yield return (path, rect, new UiRect(left, bottom, right - left, top - bottom));
            }
        }
    }

    /// <summary>
    /// The paths (as <see cref="Capture"/> names them) of the shown elements a pointer click over their middle
    /// would reach: a click receiver, interactable if it is a selectable, the topmost target there or inside it.
    /// A driver of the window chooses among these as a player would among what the screen offers.
    /// </summary>
    public static JsonArray Clickable()
    {
        var paths = new JsonArray();
        var hits = new List<RaycastResult>();
        foreach (var (path, rect, box) in Shown())
        {
            var owner = rect.GameObject;
            if (owner.GetComponent<IPointerClickHandler>() is null || owner.GetComponent<Selectable>() is { } selectable && !selectable.IsInteractable())
                continue;
            hits.Clear();
            UiRaycaster.RaycastAll(new Vector2(box.XMin + box.Width / 2f, box.YMin + box.Height / 2f), hits);
            if (hits.Count == 0)
                continue;
            for (var at = hits[0].GameObject.Transform; at is not null; at = at.Parent)
            {
                if (at.GameObject == owner)
                {
                    paths.Add(path);
                    break;
                }
            }
        }
        return paths;
    }

    private static int Round(float value) => (int)MathF.Round(value);

    /// <summary>The path of the element the pad's selection is on, as <see cref="Capture"/> names it, or none.</summary>
    public static string? Selected()
    {
        if (Engine.UI.EventSystem.Current?.CurrentSelectedGameObject is not { ActiveInHierarchy: true } selected)
            return null;
        foreach (var (path, rect, _) in Shown())
        {
            if (rect.GameObject == selected)
                return path;
        }
        return PathOf(selected.Transform);
    }

    private static string PathOf(Transform transform)
    {
        var names = new List<string>();
        for (var t = transform; t is not null; t = t.Parent)
        {
            names.Add(t.GameObject.Name);
            if (t.GameObject.GetComponent<Canvas>() is not null)
                break;
        }
        names.Reverse();
        return string.Join('/', names);
    }
}
