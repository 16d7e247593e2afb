using System.Numerics;
using Grumhold.Engine;
using Grumhold.Engine.UI;

namespace Grumhold.Game.Common.UI;

/// <summary>
/// The dwarf card of the inventory and the tavern: the breathing portrait of ten layers, the name, the
/// level line with its experience and beer bars, the four equipment displays, the two artifact slots
/// and the info button that opens the details sheet.
/// </summary>
public static class DwarfCardTemplate
{
    public static readonly Vector2 Size = new(300f, 420f);

    /// <summary>The equipment displays in the card's fixed order.</summary>
    public static readonly IReadOnlyList<string> Equipment = [SlotKey.WeaponMainhand, SlotKey.WeaponOffhand, SlotKey.Helmet, SlotKey.Shoulders];

    public static readonly IReadOnlyList<string> Artifacts = [SlotKey.Artifact1, SlotKey.Artifact2];

    private static readonly Color BarBack = new(0.1f, 0.08f, 0.12f, 0.9f);
    private static readonly Color ExpColor = new(0.95f, 0.75f, 0.25f);
    private static readonly Color BeerColor = new(0.85f, 0.55f, 0.2f);

    public static GameObject Build()
    {
        var root = UiElements.Rect("DwarfCard", null, new Vector2(0.5f), Vector2.Zero, Size);
        UiElements.Picture(root, UiSprites.PanelFrame, Color.White, blocksClicks: true);
        DwarfFigure.Build(root.Transform, "Portrait", new Vector2(0f, 70f), 200f, breathing: true);
        var name = UiElements.Rect("Name", root.Transform, new Vector2(0.5f, 1f), new Vector2(0f, -26f), new Vector2(260f, 40f));
        var nameLabel = UiElements.NameLabel(name, "", 28f, Palette.Cream, bold: true);
        // A long name shrinks on its one line rather than wrapping down over the figure.
        nameLabel.EnableWordWrapping = false;
        nameLabel.EnableAutoSizing = true;
        nameLabel.FontSizeMin = 16f;
        nameLabel.FontSizeMax = 28f;

        var level = UiElements.Rect("LevelLine", root.Transform, new Vector2(0.5f), new Vector2(0f, -58f), new Vector2(260f, 44f));
        var levelLabel = UiElements.Label(UiElements.Rect("Level", level.Transform, new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(60f, 44f)), "", 28f, Color.White, bold: true);
        // "Lvl 12" shrinks to fit beside the bars rather than wrap under them.
        levelLabel.EnableWordWrapping = false;
        levelLabel.FontSizeMin = 14f;
        levelLabel.FontSizeMax = 28f;
        levelLabel.EnableAutoSizing = true;
        Bar(level.Transform, "ExpBar", new Vector2(34f, 9f), ExpColor);
        Bar(level.Transform, "BeerBar", new Vector2(34f, -11f), BeerColor);

        var displays = UiElements.Rect("Equipment", root.Transform, new Vector2(0.5f, 0f), new Vector2(0f, 74f), new Vector2(272f, 60f));
        UiElements.Row(displays, 8f);
        foreach (var slot in Equipment)
            Display(displays.Transform, slot, new Vector2(60f), SpriteSheets.ItemSlots.Entry(0));
        var artifacts = UiElements.Rect("Artifacts", root.Transform, new Vector2(0.5f, 0f), new Vector2(-40f, 14f), new Vector2(124f, 52f));
        UiElements.Row(artifacts, 12f);
        foreach (var slot in Artifacts)
            Display(artifacts.Transform, slot, new Vector2(52f), SpriteSheets.ArtifactSlotsDetails.Entry(0));

        var info = UiElements.Rect("InfoButton", root.Transform, new Vector2(1f, 0f), new Vector2(-16f, 14f), new Vector2(52f), new Vector2(1f, 0f));
        var plate = UiElements.Picture(info, new UiSpriteRef(RunScreenArt.DetailsIcon, 48, 48), Color.White, blocksClicks: true);
        info.GameObject.AddComponent<Button>().TargetGraphic = plate;
        return root.GameObject;
    }

    /// <summary>Fills a card built above with the dwarf (none empties it).</summary>
    public static void Show(GameObject card, Dwarf? dwarf)
    {
        ArgumentNullException.ThrowIfNull(card);
        DwarfFigure.Show(UiFind.Named(card.Transform, "Portrait")!.Transform, dwarf);
        UiFind.Require<TextLabel>(card.Transform, "Name").Text = dwarf?.name ?? "";
        UiFind.Require<TextLabel>(card.Transform, "Level").Text = dwarf is null ? "" : dwarf.level.ToString(System.Globalization.CultureInfo.InvariantCulture);
        foreach (var slot in Equipment.Concat(Artifacts))
            ItemTemplates.Show(UiFind.Named(card.Transform, DisplayName(slot))!, dwarf?.items.GetValueOrDefault(slot));
    }

    /// <summary>The equipment display of a slot; apart from the portrait's layer of the same slot.</summary>
    public static string DisplayName(string slot) => "Display" + slot;

    /// <summary>A horizontal bar: a dark groove and a fill named "Fill" from the left.</summary>
    public static Image Bar(Transform parent, string name, Vector2 position, Color fill)
    {
        var groove = UiElements.Rect(name, parent, new Vector2(0.5f), position, new Vector2(180f, 14f));
        UiElements.Picture(groove, null, BarBack);
        return UiElements.Filled(UiElements.Fill("Fill", groove.Transform), null, fill, FillMethod.Horizontal, 1f);
    }

    private static void Display(Transform parent, string slot, Vector2 size, UiSpriteRef frame)
    {
        var rect = UiElements.Rect(DisplayName(slot), parent, new Vector2(0.5f), Vector2.Zero, size);
        UiElements.Sized(rect, size);
        UiElements.Picture(UiElements.Fill("Frame", rect.Transform), frame, Color.White, blocksClicks: true);
        UiElements.Picture(UiElements.Rect("Icon", rect.Transform, new Vector2(0.5f), Vector2.Zero, size * 0.8f), null, Color.Clear);
    }
}
