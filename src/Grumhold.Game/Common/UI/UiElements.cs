using System.Numerics;
using Grumhold.Engine;
using Grumhold.Engine.UI;

namespace Grumhold.Game.Common.UI;

/// <summary>
/// The pieces screens are built from, placed in reference units: rectangles, pictures, labels and text
/// buttons. Anchors and pivots are fractions of the parent (0,0 lower left, 1,1 upper right), so a
/// piece anchored at the bottom centre stays there on every window shape.
/// </summary>
public static partial class UiElements
{
    public static readonly Color ButtonTextColor = new(0.98f, 0.93f, 0.8f);

    // Buttons rest a little dimmed and light up under the pointer or the selection, so a keyboard or
    // gamepad player always sees which one Enter or A presses.
    private static readonly ColorBlock ButtonTints = new(
        new Color(0.78f, 0.78f, 0.78f),
        Color.White,
        new Color(0.6f, 0.6f, 0.6f),
        Color.White,
        Palette.Disabled);

    /// <summary>A rectangle anchored at one point of its parent (none for a template's root), its pivot there too unless given.</summary>
    public static RectTransform Rect(string name, Transform? parent, Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        var go = new GameObject(name);
        var rect = go.AddComponent<RectTransform>();
        if (parent is not null)
            go.Transform.SetParent(parent, worldPositionStays: false);
        rect.AnchorMin = anchor;
        rect.AnchorMax = anchor;
        rect.Pivot = pivot ?? anchor;
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        return rect;
    }

    /// <summary>A rectangle covering its whole parent.</summary>
    public static RectTransform Fill(string name, Transform? parent)
    {
        var rect = Rect(name, parent, new Vector2(0.5f), Vector2.Zero, Vector2.Zero);
        rect.Stretch();
        return rect;
    }

    /// <summary>A named rectangle stretched between two anchors, inset by the offsets (lower-left, upper-right).</summary>
    public static RectTransform Stretched(string name, Transform parent, Vector2 anchorMin, Vector2 anchorMax, Vector2 offsetMin = default, Vector2 offsetMax = default)
    {
        var rect = Rect(name, parent, anchorMin, Vector2.Zero, Vector2.Zero);
        rect.AnchorMin = anchorMin;
        rect.AnchorMax = anchorMax;
        rect.Pivot = new Vector2(0.5f);
        rect.OffsetMin = offsetMin;
        rect.OffsetMax = offsetMax;
        return rect;
    }

    /// <summary>A dark stone panel in the bronze rim, for windows, cards and popups.</summary>
    public static Image Panel(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, Color? shade = null) =>
        Picture(Rect(name, parent, anchor, position, size), UiSprites.PanelFrame, shade ?? Color.White, blocksClicks: true);

    /// <summary>A picture filling part of its rectangle from one side (bars) or by a sweep (rings).</summary>
    public static Image Filled(RectTransform rect, UiSpriteRef? sprite, Color color, FillMethod method, float amount)
    {
        var image = Picture(rect, sprite, color);
        image.Type = ImageType.Filled;
        image.FillMethod = method;
        image.FillAmount = amount;
        return image;
    }

    /// <summary>A picture on a rectangle; sliced when the sprite has a border. It takes no clicks unless asked.</summary>
    public static Image Picture(RectTransform rect, UiSpriteRef? sprite, Color color, bool blocksClicks = false)
    {
        ArgumentNullException.ThrowIfNull(rect);
        var image = rect.GameObject.AddComponent<Image>();
        image.Sprite = sprite;
        image.Type = sprite is { HasBorder: true } ? ImageType.Sliced : ImageType.Simple;
        image.Color = color;
        image.RaycastTarget = blocksClicks;
        return image;
    }

    /// <summary>A centred label of a fixed text (a name, a number).</summary>
    public static TextLabel Label(RectTransform rect, string text, float fontSize, Color color, bool bold = false)
    {
        ArgumentNullException.ThrowIfNull(rect);
        var label = rect.GameObject.AddComponent<TextLabel>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Color = color;
        label.Bold = bold;
        label.Alignment = HorizontalTextAlign.Center;
        label.VerticalAlignment = VerticalTextAlign.Middle;
        label.RaycastTarget = false;
        return label;
    }

    /// <summary>A centred label showing a text of the tables in the language in use.</summary>
    public static TextLabel Label(RectTransform rect, TextKey text, float fontSize, Color color, bool bold = false)
    {
        var label = Label(rect, "", fontSize, color, bold);
        rect.GameObject.AddComponent<LocalizedText>().Key = text;
        return label;
    }

    /// <summary>A bronze text button that runs <paramref name="onClick"/> on a click, or on Enter or A while selected.</summary>
    public static Button TextButton(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, TextKey text, Action onClick)
    {
        var rect = Rect(name, parent, anchor, position, size);
        var plate = Picture(rect, UiSprites.ButtonPlate, Color.White, blocksClicks: true);
        var button = rect.GameObject.AddComponent<Button>();
        button.TargetGraphic = plate;
        button.Colors = ButtonTints;
        button.OnClick.AddListener(onClick);
        var caption = Fill("Text", rect.Transform);
        caption.OffsetMin = new Vector2(24f, 8f);
        caption.OffsetMax = new Vector2(-24f, -8f);
        Label(caption, text, size.Y * 0.42f, ButtonTextColor, bold: true);
        return button;
    }
}
