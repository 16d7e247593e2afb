using Grumhold.Game.Developer.Bootstrap;
using System.Globalization;
using System.Numerics;
using Grumhold.Engine;
using Grumhold.Engine.UI;
using Grumhold.Game.Common.Bootstrap;

namespace Grumhold.Game.Tests.Common;

/// <summary>
/// Walks the laid-out interface as the window would show it and names, by the paths the run dump gives
/// elements: every text drawn outside its own box, its panel (the nearest sliced frame above it) or the
/// screen; every text a picture of the same element (its symbol) partly covers; every two texts of one
/// layer drawn over each other; every control another pointer target covers, or off the screen.
/// By design, and so not reported: what lies under a full-screen target (the veil of a modal), canvases
/// a later one hides behind a full-screen picture (a hall over the map), what a mask clips away (a scroll
/// view's rows out of sight), and texts of an overlay that takes no pointer over those under it (a tooltip
/// over the screen it explains).
/// </summary>
internal static class LayoutCheck
{
    /// <summary>Screen pixels a measured text may pass its box by: the headless metrics' rounding.</summary>
    private const float Slack = 1.5f;

    /// <summary>Canvas units a text keeps clear of its panel's frame, so that it never touches it.</summary>
    private const float FrameMargin = 3f;

    public static List<string> Findings()
    {
        Canvas.ForceUpdateCanvases();
        var screen = new UiRect(Vector2.Zero, UiScreen.Size);
        var shown = new Dictionary<RectTransform, (string Path, UiRect Box)>();
        foreach (var (path, rect, box) in UiElementRects.Shown())
            shown[rect] = (path, box);
        var findings = new List<string>();
        var texts = new List<(TextLabel Label, string Path, UiRect Box)>();

        var hidden = HiddenCanvases(screen);
        var targets = CastOrder();
        foreach (var (rect, (path, box)) in shown)
        {
            if (rect.GameObject.GetComponentInParent<Canvas>()?.RootCanvas is { } canvas && hidden.Contains(canvas))
                continue;
            if (rect.GameObject.GetComponent<TextLabel>() is { } label && Drawn(label) && TextBox(label) is { } drawn)
            {
                texts.Add((label, path, drawn));
                CheckInside(findings, path, drawn, box, "its box", label.Overflow == TextOverflow.Overflow);
                CheckInside(findings, path, drawn, screen, "the screen", true);
                if (Panel(rect, shown) is { } panel)
                {
                    float margin = FrameMargin * rect.Transform.LossyScale.X;
                    var inner = new UiRect(panel.Box.X + margin, panel.Box.Y + margin, panel.Box.Width - 2f * margin, panel.Box.Height - 2f * margin);
                    CheckInside(findings, path, drawn, inner, "its panel " + panel.Path, true);
                }
            }
            if (TakesPointer(rect.GameObject))
                CheckControl(findings, rect, path, box, screen, shown, targets);
        }

        var pictures = shown.Where(e => !hidden.Contains(e.Key.GameObject.GetComponentInParent<Canvas>()?.RootCanvas!)
                && e.Key.GameObject.GetComponent<Image>() is { IsActiveAndEnabled: true, Sprite: not null } image
                && image.Color.A > 0.01f && CanvasGroup.AlphaOf(image.GameObject) > 0.01f)
            .Select(e => (Image: e.Key.GameObject.GetComponent<Image>()!, e.Value.Path, e.Value.Box)).ToList();
        foreach (var text in texts)
        {
            foreach (var picture in pictures)
            {
                // Pictures of the same element only: a symbol beside its caption, not the figures and scenery behind.
                if (picture.Image.Transform.Parent != text.Label.Transform.Parent)
                    continue;
                var o = Overlap(text.Box, picture.Box);
                bool behind = o.Width >= text.Box.Width - Slack && o.Height >= text.Box.Height - Slack;
                if (o.Width > Slack && o.Height > Slack && !behind)
                    findings.Add($"text crossed by a picture: {text.Path} \"{Short(text.Label)}\" and {picture.Path}");
            }
        }

        for (int i = 0; i < texts.Count; i++)
        {
            for (int j = i + 1; j < texts.Count; j++)
            {
                var (a, b) = (texts[i], texts[j]);
                if (Layer(a.Label) != Layer(b.Label))
                    continue;
                var o = Overlap(a.Box, b.Box);
                if (o.Width > Slack && o.Height > Slack)
                    findings.Add($"texts overlap: {a.Path} \"{Short(a.Label)}\" and {b.Path} \"{Short(b.Label)}\"");
            }
        }
        return findings;
    }

    /// <summary>
    /// The canvases a later one hides behind a picture over the whole screen that one can hardly see
    /// through: a hall over the map it was opened from.
    /// </summary>
    private static HashSet<Canvas> HiddenCanvases(UiRect screen)
    {
        var order = Canvas.DrawOrder().Where(c => c.IsRootCanvas && c.IsActiveAndEnabled).ToList();
        var hidden = new HashSet<Canvas>();
        for (int i = order.Count - 1; i > 0; i--)
        {
            bool curtain = order[i].GameObject.GetComponentsInChildren<Image>().Any(image =>
                image.IsActiveAndEnabled && image.Color.A * CanvasGroup.AlphaOf(image.GameObject) >= 0.9f && Veil(ScreenBox(image.RectTransform), screen));
            if (curtain)
            {
                hidden.UnionWith(order.Take(i));
                break;
            }
        }
        return hidden;
    }

    private static UiRect ScreenBox(RectTransform rect)
    {
        Span<Vector3> c = stackalloc Vector3[4];
        rect.GetWorldCorners(c);
        return UiRect.FromMinMax(new Vector2(MathF.Min(c[0].X, c[2].X), MathF.Min(c[0].Y, c[2].Y)), new Vector2(MathF.Max(c[0].X, c[2].X), MathF.Max(c[0].Y, c[2].Y)));
    }

    /// <summary>What a text is shown over others as: an overlay that takes no pointer (a tooltip), else its canvas.</summary>
    private static object? Layer(TextLabel label) => LayerOf(label.Transform);

    private static object? LayerOf(Transform transform)
    {
        for (var t = transform; t is not null; t = t.Parent)
        {
            if (t.GameObject.GetComponent<CanvasGroup>() is { BlocksRaycasts: false } overlay)
                return overlay;
        }
        return transform.GameObject.GetComponentInParent<Canvas>()?.RootCanvas;
    }

    private static bool Drawn(TextLabel label) =>
        label.IsActiveAndEnabled && !string.IsNullOrWhiteSpace(label.PlainText) && label.Color.A > 0.01f && CanvasGroup.AlphaOf(label.GameObject) > 0.01f;

    /// <summary>The drawn text in screen pixels, clipped by the masks above it; null when clipped away.</summary>
    private static UiRect? TextBox(TextLabel label)
    {
        var local = label.GetTextBounds();
        if (local.Width < 0.5f || local.Height < 0.5f)
            return null;
        var t = label.Transform;
        var a = t.TransformPoint(new Vector3(local.XMin, local.YMin, 0f));
        var b = t.TransformPoint(new Vector3(local.XMax, local.YMax, 0f));
        var box = UiRect.FromMinMax(new Vector2(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y)), new Vector2(MathF.Max(a.X, b.X), MathF.Max(a.Y, b.Y)));
        if (RectMask.ClipRectOf(label.GameObject) is { } clip)
        {
            box = Overlap(box, clip);
            if (box.Width <= 0f || box.Height <= 0f)
                return null;
        }
        return box;
    }

    /// <summary>The nearest framed box above an element: a sliced picture, drawn.</summary>
    private static (string Path, UiRect Box)? Panel(RectTransform rect, Dictionary<RectTransform, (string Path, UiRect Box)> shown)
    {
        for (var t = rect.Transform.Parent; t is not null; t = t.Parent)
        {
            if (t.GameObject.GetComponent<Canvas>() is not null)
                return null;
            if (t.GameObject.GetComponent<Image>() is { IsActiveAndEnabled: true, Type: ImageType.Sliced } image
                && image.Color.A > 0.01f && image.Sprite is not null
                && t.GameObject.GetComponent<RectTransform>() is { } panel && shown.TryGetValue(panel, out var entry))
                return entry;
        }
        return null;
    }

    private static void CheckInside(List<string> findings, string path, UiRect text, UiRect box, string what, bool vertical)
    {
        bool outside = text.XMin < box.XMin - Slack || text.XMax > box.XMax + Slack
            || (vertical && (text.YMin < box.YMin - Slack || text.YMax > box.YMax + Slack));
        if (outside)
            findings.Add($"text outside {what}: {path} ({Describe(text)} in {Describe(box)})");
    }

    /// <summary>Whether an element answers the pointer: a handler of pointer events that pointer hits can reach.</summary>
    private static bool TakesPointer(GameObject obj)
    {
        if (!CanvasGroup.AllowsRaycasts(obj))
            return false;
        bool handles = false;
        foreach (var c in obj.Components)
        {
            if (c is Behaviour { IsActiveAndEnabled: true } and (IPointerClickHandler or IPointerDownHandler or IBeginDragHandler or IPointerEnterHandler or IScrollHandler))
            {
                if (c is Selectable s && !s.IsInteractable())
                    continue;
                handles = true;
            }
        }
        return handles && obj.GetComponentsInChildren<Graphic>().Any(g => g.RaycastTarget && g.IsActiveAndEnabled);
    }

    /// <summary>
    /// Every graphic a pointer cast tests, in the order <see cref="UiRaycaster.RaycastAll"/> meets them (the
    /// top canvas first, each canvas's top graphic first): gathered once a look, since nothing moves between
    /// its casts, instead of once for each of the look's thousands of casts.
    /// </summary>
    private static List<(Graphic Graphic, Canvas Canvas)> CastOrder()
    {
        var canvases = new List<Canvas>();
        Canvas.DrawOrder(canvases);
        var order = new List<(Graphic, Canvas)>();
        var graphics = new List<Graphic>();
        for (int c = canvases.Count - 1; c >= 0; c--)
        {
            graphics.Clear();
            canvases[c].CollectGraphics(graphics);
            for (int i = graphics.Count - 1; i >= 0; i--)
            {
                // The cast passes over these before anything else: leave them out once rather than at every cast.
                if (graphics[i] is { RaycastTarget: true, IsActiveAndEnabled: true })
                    order.Add((graphics[i], canvases[c]));
            }
        }
        return order;
    }

    /// <summary>What a pointer cast at <paramref name="point"/> hits, top first: the cast of <see cref="UiRaycaster.RaycastAll"/> over <paramref name="targets"/>.</summary>
    private static void Cast(List<(Graphic Graphic, Canvas Canvas)> targets, Vector2 point, List<RaycastResult> hits)
    {
        hits.Clear();
        foreach (var (g, canvas) in targets)
        {
            if (UiRaycaster.Hits(g, point))
                hits.Add(new RaycastResult(g.GameObject, g, canvas, canvas.SortingOrder, g.Depth, point));
        }
    }

    private static void CheckControl(List<string> findings, RectTransform rect, string path, UiRect box, UiRect screen, Dictionary<RectTransform, (string Path, UiRect Box)> shown,
        List<(Graphic Graphic, Canvas Canvas)> targets)
    {
        var visible = box;
        if (RectMask.ClipRectOf(rect.GameObject) is { } clip)
        {
            visible = Overlap(box, clip);
            if (visible.Width <= 1f || visible.Height <= 1f)
                return;
        }
        if (visible.XMin < screen.XMin - Slack || visible.XMax > screen.XMax + Slack || visible.YMin < screen.YMin - Slack || visible.YMax > screen.YMax + Slack)
            findings.Add($"control off the screen: {path} ({Describe(visible)})");

        var hits = new List<RaycastResult>();
        foreach (var (fx, fy) in new[] { (0.5f, 0.5f), (0.25f, 0.25f), (0.75f, 0.25f), (0.25f, 0.75f), (0.75f, 0.75f) })
        {
            var point = new Vector2(visible.X + visible.Width * fx, visible.Y + visible.Height * fy);
            Cast(targets, point, hits);
            int own = hits.FindIndex(hit => Within(hit.GameObject.Transform, rect.Transform));
            if (own <= 0)
                continue;
            // Under a modal's veil a control is out of play, whatever lies over the veil: the modal's own panels cover nothing more.
            if (hits.Take(own).Any(hit => hit.GameObject.GetComponent<RectTransform>() is { } over && shown.TryGetValue(over, out var above) && Veil(above.Box, screen)))
                continue;
            var top = hits[0].GameObject;
            var topRect = top.GetComponent<RectTransform>();
            if (topRect is not null && shown.TryGetValue(topRect, out var cover) && !Veil(cover.Box, screen))
            {
                findings.Add($"control covered: {path} by {cover.Path}");
                return;
            }
        }
    }

    /// <summary>A target over the whole screen: the veil a modal spreads over what it stops.</summary>
    private static bool Veil(UiRect box, UiRect screen) => box.Width >= screen.Width - 1f && box.Height >= screen.Height - 1f;

    private static bool Within(Transform t, Transform root)
    {
        for (var x = t; x is not null; x = x.Parent)
        {
            if (x == root)
                return true;
        }
        return false;
    }

    private static UiRect Overlap(UiRect a, UiRect b)
    {
        float x0 = MathF.Max(a.XMin, b.XMin), y0 = MathF.Max(a.YMin, b.YMin);
        float x1 = MathF.Min(a.XMax, b.XMax), y1 = MathF.Min(a.YMax, b.YMax);
        return new UiRect(x0, y0, MathF.Max(0f, x1 - x0), MathF.Max(0f, y1 - y0));
    }

    private static string Short(TextLabel label) => label.PlainText.Length > 24 ? label.PlainText[..24] + "…" : label.PlainText;

    private static string Describe(UiRect r) => string.Create(CultureInfo.InvariantCulture, $"{r.X:0},{r.Y:0} {r.Width:0}×{r.Height:0}");
}
