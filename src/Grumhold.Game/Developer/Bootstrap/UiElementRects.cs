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
        Span<Vector3> corners = stackalloc Vector3[4];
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
                for (int n = 2; rects.ContainsKey(path); n++)
                    path = PathOf(rect.Transform) + "#" + n.ToString(System.Globalization.CultureInfo.InvariantCulture);
                rects[path] = new JsonArray(Round(left), Round(height - top), Round(right - left), Round(top - bottom));
            }
        }
        return rects;
    }

    private static int Round(float value) => (int)MathF.Round(value);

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
