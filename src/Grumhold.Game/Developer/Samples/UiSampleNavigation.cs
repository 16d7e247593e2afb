/*
 * Builds a row panel and a hidden popup panel whose buttons are driven by pointer and gamepad.
 * Build registers the shared selection frame, creates both panels, fills them through Element and
 * then turns each into a navigation layer through Layer. Opening and closing is plain activation:
 * the row's "Open" switches the popup object on and the popup's "Close" switches it off. Elements
 * and layers are configured while inactive, so they start with their settings complete.
 */
using System.Numerics;
using Grumhold.Engine;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.UINavigation;
using EngineColor = Grumhold.Engine.Color;

namespace Grumhold.Game.Developer.Samples;

/// <summary>
/// Two navigation layers of sample selectables below the sample's panel. The row layer has three
/// elements with their glyphs: "Item" (a short press of X inspects it, a long one dismantles it),
/// "Open" (the right shoulder, or submit while selected, opens the popup) and "Rune" (Y). The popup
/// layer takes the focus with "Confirm" and "Close"; B or "Close" shuts it and the focus returns to
/// the row's last selection. Every operation is written to the log.
/// </summary>
public static class UiSampleNavigation
{
    public static readonly EngineColor ElementColor = new(0.27f, 0.34f, 0.47f);
    public static readonly EngineColor FrameColor = new(1f, 0.82f, 0.2f);

    public static void Build(Transform canvas, UiSpriteRef panelSprite)
    {
        ArgumentNullException.ThrowIfNull(canvas);
        // The 14 pixel border takes in the whole 12 pixel corner radius, so slicing stretches
        // straight edges and leaves the corners undistorted.
        var frame = UiImages.Register("Sprites/Sample/select_frame", OutlineFrame(48, 12, 5), new Vector4(14f));
        canvas.GameObject.AddComponent<UiSampleSelectionLog>();

        // Created before the row because the click handler of "Open" captures it; its contents
        // follow further down.
        var popup = Panel("Sample Popup", canvas, new(0.5f), new(0.5f), new(0f, -60f), new(760f, 300f), panelSprite);
        popup.GameObject.SetActive(false);

        var row = Panel("Sample Layer", canvas, new(0f, 0f), new(0f, 0f), new(80f, 80f), new(840f, 290f), panelSprite);
        UiSampleScene.Label("Row Title", row.Transform, new(30f, -16f), new(600f, 50f), "<b>Layer one</b>: move with the stick", 30f);
        var item = Element("Item", row.Transform, new(150f, 110f), frame, InputActionId.UiSell, PressBehaviour.Long, "Item\n<size=70%>X short / hold</size>");
        item.Operation = "long press: dismantle";
        item.ShortPressOperation = "short press: inspect";
        var open = Element("Open", row.Transform, new(420f, 110f), frame, InputActionId.NextTab, PressBehaviour.Any, "Open\n<size=70%>RB or A</size>");
        open.Operation = "opens the popup";
        open.Clicked = () => popup.GameObject.SetActive(true);
        var rune = Element("Rune", row.Transform, new(690f, 110f), frame, InputActionId.UiSecondaryAction, PressBehaviour.Short, "Rune\n<size=70%>Y</size>");
        rune.Operation = "secondary action";
        // Submit while selected is turned off here, which leaves Y as the gamepad's way to trigger
        // this element.
        rune.AllowUiSubmitWhenSelected = false;
        UiSampleOutline.AddRuneStone(rune);
        // Called after the elements exist, since one of them is passed as the first selection.
        Layer(row.GameObject, item, gather: true);

        UiSampleScene.Label("Popup Title", popup.Transform, new(30f, -16f), new(700f, 50f), "<b>Layer two</b>: B closes", 30f);
        var confirm = Element("Confirm", popup.Transform, new(220f, 120f), frame, InputActionId.UiSubmit, PressBehaviour.Any, "Confirm\n<size=70%>A</size>");
        confirm.Operation = "confirmed";
        // It has no input action of its own, so on the gamepad it is triggered by submitting it
        // while selected.
        var close = Element("Close", popup.Transform, new(540f, 120f), frame, InputActionId.None, PressBehaviour.Any, "Close\n<size=70%>A</size>");
        close.Operation = "closes the popup";
        close.Clicked = () => popup.GameObject.SetActive(false);
        Layer(popup.GameObject, confirm, gather: true);
        var closeable = popup.GameObject.AddComponent<CloseableNavigationLayer>();
        closeable.OnClose.AddListener(() => Log.Info("UiSample: Sample Popup closed by cancel"));
        // The popup draws over the row.
        popup.Transform.SetAsLastSibling();
    }

    /// <summary>
    /// Adds the layer with the panel switched off, so its settings are in place before it is
    /// enabled, then restores the earlier state: the row comes back on, the popup stays hidden.
    /// </summary>
    private static void Layer(GameObject panel, Selectable first, bool gather)
    {
        bool wasActive = panel.ActiveSelf;
        panel.SetActive(false);
        var layer = panel.AddComponent<NavigationLayer>();
        layer.FirstSelected = first;
        layer.RememberLastSelection = true;
        layer.GatherSelectables = gather;
        panel.SetActive(wasActive);
    }

    /// <summary>
    /// The one anchor serves as both minimum and maximum, so the panel keeps its given size
    /// whatever its parent's size.
    /// </summary>
    private static RectTransform Panel(string name, Transform parent, Vector2 anchor, Vector2 pivot, Vector2 position, Vector2 size, UiSpriteRef sprite)
    {
        var rect = UiSampleScene.Rect(name, parent, anchor, anchor, pivot, position, size);
        var image = rect.GameObject.AddComponent<Image>();
        image.Sprite = sprite;
        image.Type = ImageType.Sliced;
        image.Color = new EngineColor(0.13f, 0.15f, 0.21f);
        return rect;
    }

    /// <summary>
    /// Builds one button with its label and selection frame, and returns it active but without
    /// texts or click handler; the caller sets those afterwards.
    /// </summary>
    private static UiSampleButton Element(string name, Transform parent, Vector2 centre, UiSpriteRef frame, int action, PressBehaviour press, string text)
    {
        var rect = UiSampleScene.Rect(name, parent, Vector2.Zero, Vector2.Zero, new(0.5f), centre, new(220f, 130f));
        rect.GameObject.SetActive(false);
        rect.GameObject.AddComponent<Image>().Color = ElementColor;
        var label = UiSampleScene.Label("Label", rect.Transform, Vector2.Zero, new(200f, 110f), text, 30f, centred: true);
        label.Alignment = HorizontalTextAlign.Center;
        label.VerticalAlignment = VerticalTextAlign.Middle;

        // 252 by 162 around a 220 by 130 element lets the frame stand out 16 units on each side.
        var frameRect = UiSampleScene.Rect("Select Frame", rect.Transform, new(0.5f), new(0.5f), new(0.5f), Vector2.Zero, new(252f, 162f));
        var frameImage = frameRect.GameObject.AddComponent<Image>();
        frameImage.Sprite = frame;
        frameImage.Type = ImageType.Sliced;
        // Starts fully transparent, so nothing shows until the alpha is raised; the button holds
        // the image as its SelectFrame.
        frameImage.Color = FrameColor.WithAlpha(0f);
        frameImage.RaycastTarget = false;

        var button = rect.GameObject.AddComponent<UiSampleButton>();
        button.InputAction = action;
        button.ActivateOnPressBehaviour = press;
        button.SelectFrame = frameImage;
        button.GlyphPlacement = GlyphPlacement.Inside;
        rect.GameObject.SetActive(true);
        return button;
    }

    // A rounded rectangle outline of a few pixels, clear inside.
    private static UiPixelImage OutlineFrame(int size, int radius, int width) => UiPixelImage.Generate(size, size, (x, y) =>
    {
        // The nearest point of the rectangle inset by the radius; the distance to it rounds the
        // corners.
        float cx = Math.Clamp(x + 0.5f, radius, size - radius), cy = Math.Clamp(y + 0.5f, radius, size - radius);
        float d = MathF.Sqrt((x + 0.5f - cx) * (x + 0.5f - cx) + (y + 0.5f - cy) * (y + 0.5f - cy));
        // Fades the rim over one pixel. With size 48 and radius 12, pixel (0, 24) lies 11.5 away
        // and gets 0.5, pixel (1, 24) gets 1, and the corner (0, 0), about 16.3 away, gets 0.
        float outer = Math.Clamp(radius - d, 0f, 1f);
        // Whole pixels to the nearest side: with width 5, columns 0 to 4 are drawn and column 5 is
        // already clear.
        float edge = Math.Min(Math.Min(x, y), Math.Min(size - 1 - x, size - 1 - y));
        return new EngineColor(1f, 1f, 1f, edge < width ? outer : 0f);
    });
}
