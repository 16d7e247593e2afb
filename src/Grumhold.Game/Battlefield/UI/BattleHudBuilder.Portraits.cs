using System.Numerics;
using Grumhold.Engine;
using Grumhold.Engine.UI;
using Grumhold.Game.Common.UI;

namespace Grumhold.Game.Battlefield;

public static partial class BattleHudBuilder
{
    private static readonly Vector2 PortraitSize = new(128f, 176f);
    private static readonly Vector2 HeadWindow = new(108f, 84f);

    // The look art is 32 art pixels a side with the head in rows 8 to 16: drawn at 7.5 units an art
    // pixel and lifted by the head's distance from the canvas' middle, the head fills the window.
    private const float LookSize = 216f;
    private static readonly Vector2 HeadOffset = new(3f, -22f);

    private static readonly Color HealthFill = new(0.84f, 0.2f, 0.18f);
    private static readonly Color ShieldFill = new(0.92f, 0.92f, 0.96f, 0.8f);
    private static readonly Color ExpFill = new(0.95f, 0.8f, 0.25f);

    /// <summary>
    /// One portrait: the dwarf's head (face, hair, helmet) in a window, its level-ups, its name, the
    /// health bar with the shield over it, the mana and experience bars, and the row of status icons
    /// standing on the portrait's top edge.
    /// </summary>
    public static GameObject PortraitTemplate()
    {
        var rect = UiElements.Rect("DwarfPortrait", null, new Vector2(0.5f), Vector2.Zero, PortraitSize);
        // The frame is a part of its own, so a touch cell can give it less than the whole cell.
        var frameRect = UiElements.Stretched(FrameName, rect.Transform, Vector2.Zero, Vector2.One);
        var frame = UiElements.Picture(frameRect, UiSprites.PanelFrame, Color.White, blocksClicks: true);
        var portrait = rect.GameObject.AddComponent<DwarfPortrait>();
        // The frame lights up under the pointer and the gamepad's selection, as the buttons' plates do.
        portrait.TargetGraphic = frame;
        portrait.Colors = ButtonTints;
        var t = rect.Transform;

        var head = UiElements.Rect("Head", t, new Vector2(0.5f, 1f), new Vector2(0f, -10f), HeadWindow, new Vector2(0.5f, 1f));
        UiElements.Picture(head, null, new Color(0.2f, 0.24f, 0.3f));
        head.GameObject.AddComponent<RectMask>();
        var shade = UiElements.Stretched("Shade", head.Transform, Vector2.Zero, new Vector2(1f, 0.35f));
        UiElements.Picture(shade, null, new Color(0.12f, 0.14f, 0.18f));
        portrait.faceImage = Layer(head.Transform, "Face");
        portrait.hairImage = Layer(head.Transform, "Hair");
        portrait.helmetImage = Layer(head.Transform, "Helmet");

        var ups = UiElements.Rect("LevelUps", t, new Vector2(1f, 1f), new Vector2(-12f, -12f), new Vector2(48f, 24f), new Vector2(1f, 1f));
        portrait.levelUpText = UiElements.Label(ups, "", 20f, new Color(1f, 0.88f, 0.25f), bold: true);
        portrait.levelUpText.Alignment = HorizontalTextAlign.Right;
        var name = UiElements.Rect("Name", t, new Vector2(0.5f, 1f), new Vector2(0f, -96f), new Vector2(PortraitSize.X - 16f, 24f), new Vector2(0.5f, 1f));
        portrait.nameText = UiElements.NameLabel(name, "", 18f, Color.White, bold: true);
        // A long name shrinks to its line rather than breaking over the health bar.
        portrait.nameText.EnableWordWrapping = false;
        portrait.nameText.EnableAutoSizing = true;
        portrait.nameText.FontSizeMin = 12f;
        portrait.nameText.FontSizeMax = 18f;

        portrait.healthBar = PortraitBar(t, "HealthBar", 46f, 14f, HealthFill, out var healthGroove);
        portrait.shieldBar = Fill(healthGroove, "ShieldBar", ShieldFill);
        portrait.shieldBar.GameObject.SetActive(false);
        portrait.manaBar = PortraitBar(t, "ManaBar", 30f, 10f, Palette.Mana, out _);
        portrait.expBar = PortraitBar(t, "ExpBar", 17f, 6f, ExpFill, out _);

        var icons = UiElements.Rect(StatusEffectsName, t, new Vector2(0.5f, 1f), new Vector2(0f, 4f), new Vector2(PortraitSize.X, 28f), new Vector2(0.5f, 0f));
        var row = UiElements.Row(icons, 2f, TextAnchor.LowerCenter);
        row.ChildControlWidth = row.ChildControlHeight = false;
        row.ChildForceExpandWidth = row.ChildForceExpandHeight = false;
        icons.GameObject.AddComponent<DwarfPortraitStatusEffects>().iconTemplate = DebuffIconTemplate;
        return rect.GameObject;
    }

    private const string FrameName = "Frame";
    private const string StatusEffectsName = "StatusEffects";

    /// <summary>
    /// Re-lays a portrait for the touch strip's 100 × 100 cell, whose rows overlap by 40: the frame takes
    /// the cell's lower 60 units and holds everything (the name along its top, the head on the left, the
    /// bars and the status icons on the right), so the row above, drawn earlier, is never covered by
    /// more than this cell's empty upper part. Doing it twice changes nothing.
    /// </summary>
    public static void FitPortraitToCell(GameObject portrait)
    {
        ArgumentNullException.ThrowIfNull(portrait);
        var t = portrait.Transform;
        if (Part(t, FrameName) is { } frame)
        {
            frame.AnchorMin = Vector2.Zero;
            frame.AnchorMax = new Vector2(1f, 0f);
            frame.Pivot = new Vector2(0.5f, 0f);
            frame.AnchoredPosition = Vector2.Zero;
            frame.SizeDelta = new Vector2(-2f * CellInset, CellFrameHeight);
        }
        Place(t, "Name", new Vector2(6f, 43f), new Vector2(88f, 14f));
        if (Part(t, "Name")?.GetComponent<TextLabel>() is { } name)
        {
            name.FontSize = name.FontSizeMax = 13f;
            name.FontSizeMin = 9f;
        }
        Place(t, "Head", new Vector2(7f, 5f), CellHead);
        float k = CellHead.Y / HeadWindow.Y;
        foreach (var layer in new[] { "Face", "Hair", "Helmet" })
        {
            if (Part(t, layer) is { } look)
            {
                look.SizeDelta = new Vector2(LookSize * k);
                look.AnchoredPosition = HeadOffset * k;
            }
        }
        Place(t, "LevelUps", new Vector2(21f, 28f), new Vector2(24f, 13f));
        if (Part(t, "LevelUps")?.GetComponent<TextLabel>() is { } ups)
            ups.FontSize = 13f;
        const float column = 48f, columnWidth = 100f - CellInset - 7f - column;
        Place(t, "HealthBarGroove", new Vector2(column, 31f), new Vector2(columnWidth, 9f));
        Place(t, "ManaBarGroove", new Vector2(column, 24f), new Vector2(columnWidth, 5f));
        Place(t, "ExpBarGroove", new Vector2(column, 19f), new Vector2(columnWidth, 3f));
        // The icons keep their own size and are drawn at half of it, two or three to the column.
        Place(t, StatusEffectsName, new Vector2(column, 3f), new Vector2(2f * columnWidth, 28f));
        if (Part(t, StatusEffectsName) is { } icons)
            icons.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1f);
    }

    /// <summary>The touch cell's frame: inset from the cell's sides so neighbours stand apart, 60 units tall.</summary>
    private const float CellInset = 2f;
    private const float CellFrameHeight = 60f;
    private static readonly Vector2 CellHead = new(38f, 36f);

    private static RectTransform? Part(Transform portrait, string name) =>
        UiFind.Named(portrait, name)?.GetComponent<RectTransform>();

    /// <summary>Puts a part at a place measured from the cell's lower left corner.</summary>
    private static void Place(Transform portrait, string name, Vector2 lowerLeft, Vector2 size)
    {
        if (Part(portrait, name) is not { } part)
            return;
        part.AnchorMin = part.AnchorMax = Vector2.Zero;
        part.Pivot = Vector2.Zero;
        part.AnchoredPosition = lowerLeft;
        part.SizeDelta = size;
    }

    private static Image Layer(Transform head, string name)
    {
        var rect = UiElements.Rect(name, head, new Vector2(0.5f), HeadOffset, new Vector2(LookSize));
        return UiElements.Picture(rect, null, Color.White);
    }

    /// <summary>A bar's dark groove and its fill, the fill scaled in width from the left (what the portrait scales).</summary>
    private static Transform PortraitBar(Transform parent, string name, float y, float height, Color color, out Transform groove)
    {
        var back = UiElements.Rect(name + "Groove", parent, new Vector2(0.5f, 0f), new Vector2(0f, y), new Vector2(PortraitSize.X - 22f, height), new Vector2(0.5f, 0.5f));
        UiElements.Picture(back, null, Groove);
        groove = back.Transform;
        return Fill(back.Transform, name, color);
    }

    private static Transform Fill(Transform groove, string name, Color color)
    {
        var fill = UiElements.Stretched(name, groove, Vector2.Zero, Vector2.One, new Vector2(1f), new Vector2(-1f));
        fill.Pivot = new Vector2(0f, 0.5f);
        UiElements.Picture(fill, null, color);
        var shine = UiElements.Stretched("Shine", fill.Transform, new Vector2(0f, 0.55f), Vector2.One);
        UiElements.Picture(shine, null, new Color(1f, 1f, 1f, 0.25f));
        return fill.Transform;
    }

    private static GameObject DebuffIconTemplate()
    {
        var rect = UiElements.Rect("DebuffIcon", null, new Vector2(0.5f), Vector2.Zero, new Vector2(28f, 28f));
        UiElements.Picture(rect, null, new Color(0.08f, 0.06f, 0.1f, 0.8f), blocksClicks: true);
        var symbol = UiElements.Stretched("Symbol", rect.Transform, Vector2.Zero, Vector2.One, new Vector2(2f), new Vector2(-2f));
        var image = UiElements.Picture(symbol, null, Color.White);
        rect.GameObject.AddComponent<DebuffIcon>().image = image;
        return rect.GameObject;
    }
}
