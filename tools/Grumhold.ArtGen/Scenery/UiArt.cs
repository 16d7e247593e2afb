using Grumhold.ArtGen.Pixels;
using Grumhold.Game.Common;

namespace Grumhold.ArtGen.Scenery;

/// <summary>
/// Item slot frames ("misc/item_slots": the empty frame then one per rarity, normal to mythic, as a
/// strip; each also alone as "misc/item_slot_&lt;rarity&gt;"; the same strip with a gold inner rim as
/// "misc/item_slots_inheritance"), the distance signposts and the swatch of
/// beard and hair colours; and the screens' frames: "Sprites/UI/panel_frame" (a dark stone panel in a
/// bronze rim with rivets) and "Sprites/UI/button_plate" (a bronze plate), both drawn to be sliced
/// with a border of <see cref="FrameBorder"/> art pixels.
/// </summary>
public static class UiArt
{
    public static readonly (string Name, string Colour)[] Rarities =
    [
        ("empty", "#5a5460"), ("normal", "#dededeff"), ("good", "#42dd42ff"), ("rare", "#00bfffff"),
        ("epic", "#bd94ffff"), ("legendary", "#ffa500ff"), ("mythic", "#ed2939ff"),
    ];

    public static Canvas Slot(Rgba rim)
    {
        var c = new Canvas(ItemSize, ItemSize);
        c.Fill(1, 1, ItemSize - 2, ItemSize - 2, Rgba.Hex("#2a2430").WithAlpha(200));
        for (int i = 0; i < ItemSize; i++)
        {
            c[i, 0] = rim; c[i, ItemSize - 1] = rim.Shade(-0.3f);
            c[0, i] = rim; c[ItemSize - 1, i] = rim.Shade(-0.3f);
        }
        c[1, 1] = rim.Shade(0.4f);
        c[0, 0] = Rgba.Clear; c[ItemSize - 1, 0] = Rgba.Clear; c[0, ItemSize - 1] = Rgba.Clear; c[ItemSize - 1, ItemSize - 1] = Rgba.Clear;
        return c;
    }

    /// <summary>
    /// The storage's inheritance slot: the item slot of that rarity inside a gold inner rim with an
    /// heirloom's corner studs, so the place kept for the next clan reads apart from the others.
    /// </summary>
    public static Canvas InheritanceSlot(Rgba rim)
    {
        var c = Slot(rim);
        var gold = Palettes.Gold;
        for (int i = 2; i < ItemSize - 2; i++)
        {
            c[i, 2] = gold.Shade(0.25f); c[i, ItemSize - 3] = gold.Shade(-0.25f);
            c[2, i] = gold.Shade(0.15f); c[ItemSize - 3, i] = gold.Shade(-0.2f);
        }
        foreach (var (x, y) in new[] { (3, 3), (ItemSize - 4, 3), (3, ItemSize - 4), (ItemSize - 4, ItemSize - 4) })
        {
            c[x, y] = gold.Shade(0.45f);
            c[x + (x < ItemSize / 2 ? 1 : -1), y] = gold;
            c[x, y + (y < ItemSize / 2 ? 1 : -1)] = gold;
        }
        return c;
    }

    private const int ItemSize = 24;

    /// <summary>The unstretched edge of the sliced frames, in art pixels.</summary>
    public const int FrameBorder = 5;

    public static Canvas PanelFrame()
    {
        const int size = 16;
        var c = new Canvas(size, size);
        var rim = Palettes.Bronze;
        c.Fill(1, 1, size - 2, size - 2, rim.Shade(-0.25f));
        c.Fill(2, 2, size - 4, size - 4, rim);
        c.Fill(2, 2, size - 4, 1, rim.Shade(0.35f));
        c.Fill(2, 2, 1, size - 4, rim.Shade(0.2f));
        c.Fill(2, size - 3, size - 4, 1, rim.Shade(-0.35f));
        c.Fill(size - 3, 2, 1, size - 4, rim.Shade(-0.3f));
        // The stone inside, a shade lighter at the top, so a large panel still reads as lit from above.
        c.Fill(4, 4, size - 8, size - 8, Rgba.Hex("#26222e").WithAlpha(240));
        c.Fill(4, 4, size - 8, 1, Rgba.Hex("#12101a").WithAlpha(240));
        foreach (var (x, y) in new[] { (3, 3), (size - 4, 3), (3, size - 4), (size - 4, size - 4) })
            c[x, y] = Palettes.Gold.Shade(0.3f);
        c.Outline(Palettes.Outline);
        c[0, 0] = Rgba.Clear; c[size - 1, 0] = Rgba.Clear; c[0, size - 1] = Rgba.Clear; c[size - 1, size - 1] = Rgba.Clear;
        return c;
    }

    public static Canvas ButtonPlate()
    {
        const int width = 16, height = 12;
        var c = new Canvas(width, height);
        var plate = Palettes.Bronze.Shade(-0.15f);
        c.Fill(1, 1, width - 2, height - 2, plate);
        c.Fill(1, 1, width - 2, 2, plate.Shade(0.3f));
        c.Fill(1, height - 3, width - 2, 2, plate.Shade(-0.3f));
        c.Fill(2, 3, width - 4, height - 6, plate.Mix(Palettes.Copper, 0.25f));
        c[2, 2] = Palettes.Gold.Shade(0.4f);
        c.Outline(Palettes.Outline);
        c[0, 0] = Rgba.Clear; c[width - 1, 0] = Rgba.Clear; c[0, height - 1] = Rgba.Clear; c[width - 1, height - 1] = Rgba.Clear;
        return c;
    }

    public static Canvas Signpost(bool left)
    {
        var c = new Canvas(16, 24);
        c.Fill(7, 6, 2, 18, Palettes.Wood.Shade(-0.2f));
        c.Fill(2, 3, 12, 6, Palettes.Wood);
        c.Fill(2, 8, 12, 1, Palettes.Wood.Shade(-0.35f));
        if (left) { c[1, 5] = Palettes.Wood; c[1, 6] = Palettes.Wood; c[0, 5] = Palettes.Wood; }
        else { c[14, 5] = Palettes.Wood; c[14, 6] = Palettes.Wood; c[15, 5] = Palettes.Wood; }
        c.Outline(Palettes.Outline);
        return c;
    }

    public static Canvas Skull()
    {
        var c = new Canvas(12, 12);
        c.Disc(6, 5, 4.5f, Palettes.Bone);
        c.Fill(4, 8, 5, 3, Palettes.Bone);
        c.Fill(3, 5, 2, 2, Palettes.Outline);
        c.Fill(7, 5, 2, 2, Palettes.Outline);
        c[6, 10] = Palettes.Outline;
        c.Outline(Palettes.Outline);
        return c;
    }

    public static void WriteAll(string assets, SampleSheet sheet)
    {
        var slots = Rarities.Select(r => Slot(Rgba.Hex(r.Colour))).ToList();
        Png.Write(Png.Strip(slots), Path.Combine(assets, "misc", "item_slots.png"));
        for (int i = 0; i < slots.Count; i++)
            Png.Write(slots[i], Path.Combine(assets, "misc", $"item_slot_{Rarities[i].Name}.png"));
        var inherited = Rarities.Select(r => InheritanceSlot(Rgba.Hex(r.Colour))).ToList();
        Png.Write(Png.Strip(inherited), Path.Combine(assets, "misc", "item_slots_inheritance.png"));
        string battlefield = Path.Combine(assets, "Sprites", "Battlefield");
        Png.Write(Signpost(left: true), Path.Combine(battlefield, "signpost_left.png"));
        Png.Write(Signpost(left: false), Path.Combine(battlefield, "signpost_right.png"));
        Png.Write(Skull(), Path.Combine(battlefield, "signpost_skull.png"));
        var swatch = new Canvas(12, 4);
        foreach (var colour in Enum.GetValues<DwarfColor>())
        {
            var ramp = Palettes.Ramp(Palettes.HairColors[colour]);
            for (int y = 0; y < 4; y++)
                swatch[(int)colour, y] = ramp["abcd"[y]];
        }
        Png.Write(swatch, Path.Combine(assets, "Sprites", "Palettes", "dwarf_colors.png"), scale: 8);
        string screens = Path.Combine(assets, "Sprites", "UI");
        var panel = PanelFrame();
        var button = ButtonPlate();
        Png.Write(panel, Path.Combine(screens, "panel_frame.png"));
        Png.Write(button, Path.Combine(screens, "button_plate.png"));
        sheet.Offer("ui", Png.Strip(slots));
        sheet.Offer("ui", Png.Strip(inherited));
        sheet.Offer("ui", panel);
        sheet.Offer("ui", button);
    }
}
