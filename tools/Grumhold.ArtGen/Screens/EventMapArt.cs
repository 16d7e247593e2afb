/*
 * Draws the event map's card frames, card back and column icons in code and saves them as PNG
 * files. WriteAll drives everything: it derives canvas sizes from EventCardArt, composes each
 * picture with the private painters here or with Glyphs, and hands it to Write, which saves it and
 * offers it to the sample sheet. File paths, deck names and texel sizes come from EventCardArt, so
 * a change there alters what is generated here. Within a painter later calls cover earlier ones,
 * which makes the order of the fills part of the design.
 */
using Grumhold.ArtGen.Pixels;
using Grumhold.Game.EventScene;

namespace Grumhold.ArtGen.Screens;

/// <summary>
/// The event map's pictures of <see cref="EventCardArt"/>: the card back, the frame of each deck (an
/// ornate one for rare cards) drawn over the biome backgrounds, the ambush skull and the icons of the
/// deck column.
/// </summary>
public static class EventMapArt
{
    /// <summary>
    /// Looked up by the names in EventCardArt.Decks with an ordinal comparison, so a deck added
    /// there needs an entry here, spelled in the same case, or the indexer in WriteAll throws
    /// KeyNotFoundException.
    /// </summary>
    private static readonly Dictionary<string, (Rgba Rim, Rgba Accent)> DeckColours = new(StringComparer.Ordinal)
    {
        ["battle"] = (Rgba.Hex("#7a7480"), Rgba.Hex("#c03a34")),
        ["item"] = (Palettes.Bronze, Palettes.Gold),
        ["recruit"] = (Rgba.Hex("#6a7c9a"), Rgba.Hex("#50a0e0")),
    };

    public static void WriteAll(string assets, SampleSheet sheet)
    {
        // The game's sizes are in texels while canvases count art pixels, hence the division by
        // Png.Scale. It is integer division, so a texel size that is not a multiple of the scale
        // loses its remainder.
        int w = EventCardArt.CardTexelsX / Png.Scale, h = EventCardArt.CardTexelsY / Png.Scale;
        foreach (var deck in EventCardArt.Decks)
        {
            var (rim, accent) = DeckColours[deck];
            Write(assets, sheet, EventCardArt.Border(deck, false), Border(w, h, rim, accent, special: false));
            // The rare frame swaps the deck's rim for gold but keeps its accent, so the deck can
            // still be told from the studs, ribbon lines and side gems.
            Write(assets, sheet, EventCardArt.Border(deck, true), Border(w, h, Palettes.Gold.Shade(-0.1f), accent, special: true));
        }
        Write(assets, sheet, EventCardArt.CardBack, Back(w, h));
        Write(assets, sheet, EventCardArt.CardSkull, Glyphs.Bare(12, Glyphs.Skull, Palettes.Bone));

        int icon = EventCardArt.IconTexels / Png.Scale;
        var crimson = Rgba.Hex("#e05040");
        var blue = Rgba.Hex("#60b0f0");
        Icon(assets, sheet, "deck_battle", Glyphs.Emblem(icon, Palettes.Bronze, Glyphs.Sword, crimson));
        Icon(assets, sheet, "deck_item", Glyphs.Emblem(icon, Palettes.Bronze, Glyphs.Gem, Palettes.Gold));
        Icon(assets, sheet, "deck_recruit", Glyphs.Emblem(icon, Palettes.Bronze, Glyphs.Shield, blue));
        Icon(assets, sheet, "bookmark", Bookmark(icon, Palettes.Iron));
        Icon(assets, sheet, "bookmark_active", Bookmark(icon, crimson));
        Icon(assets, sheet, "animation_on", Glyphs.Emblem(icon, Palettes.Bronze, Glyphs.Bolt, Palettes.Gold));
        // The off state reuses the bolt of the on state in dull iron tones, so the two differ in
        // colour alone and keep the same shape.
        Icon(assets, sheet, "animation_off", Glyphs.Emblem(icon, Palettes.Iron, Glyphs.Bolt, Palettes.Iron.Shade(-0.3f)));
        Icon(assets, sheet, "sell_artifacts", Glyphs.Emblem(icon, Palettes.Gold, Glyphs.Ring, Palettes.Gold));
        Icon(assets, sheet, "veteran", Glyphs.Emblem(icon, Palettes.Gold, Glyphs.Star, Palettes.Gold));
        Icon(assets, sheet, "reroll", Glyphs.Bare(icon, Glyphs.Arrow, Palettes.Gold));
        Icon(assets, sheet, "ambush", Glyphs.Bare(icon, Glyphs.Skull, Palettes.Bone));
    }

    private static void Icon(string assets, SampleSheet sheet, string name, Canvas art) => Write(assets, sheet, EventCardArt.Icon(name), art);

    private static void Write(string assets, SampleSheet sheet, string path, Canvas art)
    {
        // EventCardArt gives the path without an extension, so it is added here, after joining
        // with the assets root.
        Png.Write(art, Path.Combine(assets, path + ".png"));
        sheet.Offer("screens", art);
    }

    // A frame three art pixels wide, clear inside so the biome shows through, with a plaque at the top
    // for the gem and one at the bottom behind the action's name.
    private static Canvas Border(int w, int h, Rgba rim, Rgba accent, bool special)
    {
        var c = new Canvas(w, h);
        // Three nested one-pixel outlines make the bevel: i = 0 is the lit outer edge, i = 1 the
        // plain rim and i = 2 the shadowed inner edge. Each is inset by i and so shrinks by 2 * i;
        // for w = 60 the widths are 60, 58 and 56.
        for (int i = 0; i < 3; i++)
        {
            var shade = i == 0 ? rim.Shade(0.25f) : i == 1 ? rim : rim.Shade(-0.3f);
            Rect(c, i, i, w - 2 * i, h - 2 * i, shade);
        }
        Rect(c, 3, 3, w - 6, h - 6, Palettes.Outline.WithAlpha(200));
        // Corner studs.
        foreach (var (x, y) in new[] { (1, 1), (w - 5, 1), (1, h - 5), (w - 5, h - 5) })
        {
            // A stud covers columns 1 to 4 on the left and w - 5 to w - 2 on the right, so one
            // pixel of the outer bevel stays visible around it on both sides.
            c.Fill(x, y, 4, 4, accent.Shade(-0.2f));
            c.Fill(x + 1, y + 1, 2, 2, accent.Shade(0.3f));
        }
        // Top plaque for the gem.
        int pw = 14;
        // Painted after the bevel because it replaces the frame's top rows, 0 to 5, across 14
        // columns centred on w / 2.
        c.Fill(w / 2 - pw / 2, 0, pw, 6, rim.Shade(-0.15f));
        c.Fill(w / 2 - pw / 2 + 1, 1, pw - 2, 1, rim.Shade(0.35f));
        // The name ribbon under the plaque and the action plate at the bottom.
        c.Fill(4, 8, w - 8, 8, Palettes.Outline.WithAlpha(150));
        c.Fill(4, 8, w - 8, 1, accent.Shade(-0.1f).WithAlpha(220));
        c.Fill(4, 15, w - 8, 1, accent.Shade(-0.1f).WithAlpha(220));
        c.Fill(6, h - 12, w - 12, 8, rim.Shade(-0.45f));
        c.Fill(6, h - 12, w - 12, 1, rim.Shade(0.2f));
        c.Fill(7, h - 11, w - 14, 6, accent.Shade(-0.45f));
        if (special)
        {
            // Rare cards: gold filigree down the sides and gems at the middle of each side.
            for (int y = 18; y < h - 14; y += 4)
            {
                // The beads sit on the translucent inner line, columns 3 and w - 4. Starting at
                // row 18 and stopping before h - 14 keeps them clear of the ribbon, which ends at
                // row 15, and of the plate, which begins at h - 12.
                c[3, y] = Palettes.Gold.Shade(0.3f);
                c[w - 4, y] = Palettes.Gold.Shade(0.3f);
            }
            foreach (var (x, y) in new[] { (0, h / 2 - 2), (w - 4, h / 2 - 2) })
            {
                c.Fill(x, y, 4, 4, accent);
                c[x + 1, y + 1] = Palettes.White;
            }
        }
        // The corners are cleared last, since the bevel has painted them by then; this rounds the
        // card by one pixel.
        c[0, 0] = Rgba.Clear; c[w - 1, 0] = Rgba.Clear; c[0, h - 1] = Rgba.Clear; c[w - 1, h - 1] = Rgba.Clear;
        return c;
    }

    // Dark leather in a bronze rim, a lattice of studs and the clan's shield in the middle.
    private static Canvas Back(int w, int h)
    {
        var c = new Canvas(w, h);
        c.Fill(0, 0, w, h, Palettes.Bronze.Shade(-0.2f));
        c.Fill(2, 2, w - 4, h - 4, Rgba.Hex("#3a2a3a"));
        for (int y = 4; y < h - 4; y++)
        {
            for (int x = 4; x < w - 4; x++)
            {
                // Two families of diagonals, eight pixels apart, cross to form the lattice. Adding
                // 800, a multiple of 8, keeps the dividend positive without moving the pattern: x
                // = 4, y = 12 gives 792, which divides by 8 just as -8 does.
                if ((x + y) % 8 == 0 || (x - y + 800) % 8 == 0)
                    c[x, y] = Rgba.Hex("#4a3648");
            }
        }
        Rect(c, 4, 4, w - 8, h - 8, Palettes.Bronze.Shade(-0.35f));
        var emblem = Glyphs.Emblem(24, Palettes.Bronze, Glyphs.Shield, Palettes.Gold);
        // Half of the emblem's 24 pixels is taken off each centre coordinate, so the 12 must
        // change with the emblem's size.
        c.Draw(emblem, w / 2 - 12, h / 2 - 12);
        c[0, 0] = Rgba.Clear; c[w - 1, 0] = Rgba.Clear; c[0, h - 1] = Rgba.Clear; c[w - 1, h - 1] = Rgba.Clear;
        return c;
    }

    /// <summary>
    /// A hanging ribbon eight pixels wide whose two triangles leave a notch at the foot. For size
    /// 16 the cloth fills rows 2 to 10 and the triangles start at y = 10, overlapping it by a row
    /// so that no gap opens between them.
    /// </summary>
    private static Canvas Bookmark(int size, Rgba cloth)
    {
        var c = new Canvas(size, size);
        int x0 = size / 2 - 4, top = 2, bottom = size - 2;
        c.Fill(x0, top, 8, bottom - top - 3, cloth);
        c.Fill(x0, top, 2, bottom - top - 3, cloth.Shade(0.3f));
        Shapes.Triangle(c, (x0, bottom - 4), (x0 + 3.5f, bottom - 4), (x0, bottom), cloth);
        Shapes.Triangle(c, (x0 + 4.5f, bottom - 4), (x0 + 8, bottom - 4), (x0 + 8, bottom), cloth.Shade(-0.2f));
        c.Outline(Palettes.Outline);
        return c;
    }

    /// <summary>
    /// Paints a hollow rectangle one pixel thick from four strips; w and h are the outer size, so
    /// the far edges lie at x + w - 1 and y + h - 1.
    /// </summary>
    private static void Rect(Canvas c, int x, int y, int w, int h, Rgba colour)
    {
        c.Fill(x, y, w, 1, colour);
        c.Fill(x, y + h - 1, w, 1, colour);
        c.Fill(x, y, 1, h, colour);
        c.Fill(x + w - 1, y, 1, h, colour);
    }
}
