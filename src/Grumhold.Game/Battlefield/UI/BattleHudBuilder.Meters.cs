/*
 * Builds a damage meter window for either side of the battle, and the rows that fill it. Meter
 * lays out the window, then gives its DPSMeter the column for the rows and the DpsRowTemplate
 * method itself, so that each call makes a new row. DpsRowTemplate turns the shared meter row into
 * a DPSBar whose parts are found by name. Both take the 396-unit row width from MeterSize.
 */
using System.Numerics;
using Grumhold.Engine;
using Grumhold.Engine.UI;
using Grumhold.Game.Common.UI;

namespace Grumhold.Game.Battlefield;

public static partial class BattleHudBuilder
{
    private static readonly Vector2 MeterSize = new(420f, 360f);
    private const float MeterTitleHeight = 44f;
    private const float MeterRowHeight = 40f;

    /// <summary>
    /// A damage meter's window: a title bar with its side's symbol and a grip (the whole window drags),
    /// and the ranked rows below, cut off at the window's bottom edge.
    /// </summary>
    private static DPSMeter Meter(Transform root, string name, bool isPlayer, Vector2 at)
    {
        var window = UiElements.Rect(name, root, new Vector2(0.5f), at, MeterSize);
        UiElements.Picture(window, UiSprites.PanelFrame, Palette.MenuTint, blocksClicks: true);
        window.GameObject.AddComponent<HudWindowDrag>();

        // Offsets run from the window's top edge: the bar spans 8 to 50 units down, and the rows'
        // viewport starts at 54.
        var title = UiElements.Stretched("Title", window.Transform, new Vector2(0f, 1f), Vector2.One, new Vector2(12f, -MeterTitleHeight - 6f), new Vector2(-12f, -8f));
        UiElements.Picture(title, null, new Color(0f, 0f, 0f, 0.35f));
        Icon(title.Transform, "Icon", isPlayer ? HudArt.MeterDwarves : HudArt.MeterEnemies, new Vector2(0f, 0.5f), new Vector2(6f, 0f), 32f, new Vector2(0f, 0.5f));
        // The left 46 clears the icon, which ends at 6 + 32 = 38; the right 44 clears the grip's
        // 34.
        var caption = UiElements.Stretched("Caption", title.Transform, Vector2.Zero, Vector2.One, new Vector2(46f, 0f), new Vector2(-44f, 0f));
        var key = isPlayer ? Common.BattlefieldTexts.DpsMeterDwarves : Common.BattlefieldTexts.DpsMeterEnemies;
        UiElements.Label(caption, key, 22f, TooltipTemplates.TitleColor, bold: true).Alignment = HorizontalTextAlign.Left;
        Icon(title.Transform, "Grip", HudArt.DragGrip, new Vector2(1f, 0.5f), new Vector2(-4f, 0f), 30f, new Vector2(1f, 0.5f)).Color = new Color(1f, 1f, 1f, 0.7f);

        // The viewport is 360 - 12 - 54 = 294 units tall. Six rows of 40 with 3 between take 255
        // and fit whole; a seventh makes 298 and loses its last 4 to the mask.
        var viewport = UiElements.Stretched("Rows", window.Transform, Vector2.Zero, Vector2.One, new Vector2(12f, 12f), new Vector2(-12f, -MeterTitleHeight - 10f));
        viewport.GameObject.AddComponent<RectMask>();
        // Starts with no height and hangs from its top edge, so the fitter grows it downwards as
        // rows come in.
        var anchor = UiElements.Rect("Bars", viewport.Transform, new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(MeterSize.X - 24f, 0f), new Vector2(0.5f, 1f));
        var rows = UiElements.Column(anchor, 3f, TextAnchor.UpperCenter);
        // The column only places the rows; they keep the size DpsRowTemplate sets.
        rows.ChildControlWidth = rows.ChildControlHeight = false;
        rows.ChildForceExpandWidth = rows.ChildForceExpandHeight = false;
        anchor.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        var meter = window.GameObject.AddComponent<DPSMeter>();
        meter.isPlayer = isPlayer;
        meter.barAnchor = anchor;
        meter.barTemplate = DpsRowTemplate;
        return meter;
    }

    /// <summary>One meter row, the run screens' meter row: the share bar behind, the icon, the rank and name, the numbers.</summary>
    public static GameObject DpsRowTemplate()
    {
        var row = Common.UI.BattleTemplates.DamageMeterRow();
        row.Name = "DPSBar";
        var rect = row.GetComponent<RectTransform>()!;
        rect.SizeDelta = new Vector2(MeterSize.X - 24f, MeterRowHeight);
        var bar = row.AddComponent<DPSBar>();
        bar.barImage = UiFind.Require<Image>(row.Transform, "Bar");
        bar.barImage.FillAmount = 0f;
        bar.iconImage = UiFind.Require<Image>(row.Transform, "Icon");
        bar.iconImage.PreserveAspect = true;
        bar.nameText = UiFind.Require<TextLabel>(row.Transform, "Name");
        bar.nameText.FontSize = 20f;
        bar.dpsText = UiFind.Require<TextLabel>(row.Transform, "Dps");
        bar.dpsText.FontSize = 18f;
        // The figures ("1.2K | 34K (56%)") need more room than the template's number column.
        UiFind.Named(row.Transform, "Dps")!.GetComponent<RectTransform>()!.OffsetMin = new Vector2(-190f, 0f);
        // The same 190 as the figures' left edge, so the name stops where they begin; change both
        // together.
        UiFind.Named(row.Transform, "Name")!.GetComponent<RectTransform>()!.OffsetMax = new Vector2(-190f, 0f);
        return row;
    }
}
