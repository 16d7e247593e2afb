/*
 * Builds two pieces of battle interface in code, a unit portrait and a damage-meter row, and fills
 * them afterwards. The builders return a root without a parent, which the caller places. The
 * filling methods keep no references: they find the parts again by the names the builders gave
 * them, so a name must change in both places. A portrait or row therefore has to be built here
 * before it is filled.
 */
using System.Numerics;
using Grumhold.Engine;
using Grumhold.Engine.UI;

namespace Grumhold.Game.Common.UI;

/// <summary>The battle HUD's unit portrait and damage-meter row.</summary>
public static class BattleTemplates
{
    private static readonly Color Health = new(0.8f, 0.18f, 0.16f);
    private static readonly Color Mana = new(0.25f, 0.5f, 0.95f);

    /// <summary>A dwarf's head in a frame, its level, health and mana bars, focus marker and a row for its status icons.</summary>
    public static GameObject Portrait()
    {
        var root = UiElements.Rect("BattlePortrait", null, new Vector2(0.5f), Vector2.Zero, new Vector2(132f, 170f));
        UiElements.Picture(root, UiSprites.PanelFrame, Color.White, blocksClicks: true);
        DwarfFigure.Build(root.Transform, "Portrait", new Vector2(0f, 10f), 200f, breathing: false).GameObject.AddComponent<RectMask>();
        var level = UiElements.Rect("Level", root.Transform, new Vector2(0f, 1f), new Vector2(10f, -8f), new Vector2(44f, 30f), new Vector2(0f, 1f));
        UiElements.Label(level, "", 24f, Color.White, bold: true);
        // Bar returns the fill image, so its parent is the groove. Resizing the groove from its
        // default 180 by 14 fits it inside the 132-wide portrait, and the stretched fill follows.
        // Both fills are named "Fill", so a lookup must go through the bar's own name first.
        DwarfCardTemplate.Bar(root.Transform, "HealthBar", new Vector2(0f, -50f), Health).RectTransform.Transform.Parent!.GetComponent<RectTransform>()!.SizeDelta = new Vector2(108f, 12f);
        DwarfCardTemplate.Bar(root.Transform, "ManaBar", new Vector2(0f, -66f), Mana).RectTransform.Transform.Parent!.GetComponent<RectTransform>()!.SizeDelta = new Vector2(108f, 8f);
        var focus = UiElements.Rect("Focus", root.Transform, new Vector2(1f, 1f), new Vector2(-8f, -8f), new Vector2(30f), new Vector2(1f, 1f));
        UiElements.Picture(focus, SpriteSheets.TargetIndicator.Entry("Single"), Color.White);
        focus.GameObject.SetActive(false);
        // Anchored to the bottom edge with its pivot at the top, the row hangs outside the frame,
        // from 6 to 36 units below it.
        var status = UiElements.Rect("StatusIcons", root.Transform, new Vector2(0.5f, 0f), new Vector2(0f, -6f), new Vector2(132f, 30f), new Vector2(0.5f, 1f));
        UiElements.Row(status, 2f, TextAnchor.MiddleLeft);
        return root.GameObject;
    }

    /// <summary>Adds one status icon of the debuff symbols to a portrait.</summary>
    public static void AddStatusIcon(GameObject portrait, int debuffSprite)
    {
        ArgumentNullException.ThrowIfNull(portrait);
        var row = UiFind.Named(portrait.Transform, "StatusIcons")!.Transform;
        var icon = UiElements.Rect("StatusIcon", row, new Vector2(0.5f), Vector2.Zero, new Vector2(30f));
        // The number indexes the debuff sheet's 11 entries, so 0 to 10; Entry throws for anything
        // else. Repeated calls append further icons.
        UiElements.Picture(icon, SpriteSheets.Debuffs.Entry(debuffSprite), Color.White);
    }

    /// <summary>A row of the damage meter: the bar (filled from the left), the icon, the name and the figure.</summary>
    public static GameObject DamageMeterRow()
    {
        var root = UiElements.Rect("DamageMeterRow", null, new Vector2(0.5f), Vector2.Zero, new Vector2(360f, 40f));
        UiElements.Picture(root, null, new Color(0.08f, 0.07f, 0.1f, 0.75f), blocksClicks: true);
        // Made before the icon and the texts, so those draw over it. In the 360-wide row it spans
        // 40 to 358, clear of the icon that ends at 38.
        UiElements.Filled(UiElements.Stretched("Bar", root.Transform, Vector2.Zero, Vector2.One, new Vector2(40f, 2f), new Vector2(-2f, -2f)), null, Color.White, FillMethod.Horizontal, 1f);
        UiElements.Picture(UiElements.Rect("Icon", root.Transform, new Vector2(0f, 0.5f), new Vector2(2f, 0f), new Vector2(36f)), null, Color.White);
        var name = UiElements.Stretched("Name", root.Transform, Vector2.Zero, Vector2.One, new Vector2(48f, 0f), new Vector2(-90f, 0f));
        UiElements.NameLabel(name, "", 22f, Color.White, bold: true).Alignment = HorizontalTextAlign.Left;
        var dps = UiElements.Stretched("Dps", root.Transform, new Vector2(1f, 0f), Vector2.One, new Vector2(-90f, 0f), new Vector2(-6f, 0f));
        UiElements.Label(dps, "", 22f, Color.White, bold: true).Alignment = HorizontalTextAlign.Right;
        return root.GameObject;
    }

    /// <summary>Fills a meter row: share of the leader in 0..1, the profession or ability colour and icon.</summary>
    public static void ShowMeterRow(GameObject row, string name, string figure, float share, Color colour, string iconPath)
    {
        ArgumentNullException.ThrowIfNull(row);
        var bar = UiFind.Require<Image>(row.Transform, "Bar");
        // The share is not clamped here; the caller divides by the leader's figure, so 50 against
        // 200 comes in as 0.25 and fills a quarter.
        bar.FillAmount = share;
        // Replaces whatever alpha the caller's colour had, so the row's dark back shows through
        // every bar alike.
        bar.Color = colour with { A = 0.8f };
        UiFind.Require<Image>(row.Transform, "Icon").Sprite = new UiSpriteRef(iconPath, 48, 48);
        UiFind.Require<TextLabel>(row.Transform, "Name").Text = name;
        UiFind.Require<TextLabel>(row.Transform, "Dps").Text = figure;
    }
}
