using Grumhold.ArtGen.Pixels;

namespace Grumhold.ArtGen.Screens;

/// <summary>
/// The tavern hall's pictures under "Sprites/UI/Tavern/": the hall's backdrop (a plank wall with its
/// hearth, a shelf of mugs and barrels over a stone floor) and the button symbols: a mug of beer, two
/// mugs for strong beer, a walking stick over a mug for retiring, crossed practice swords for the
/// brawl and a cog for its settings.
/// </summary>
public static class TavernArt
{
    private static readonly Rgba Plank = Rgba.Hex("#6a4428");
    private static readonly Rgba Seam = Rgba.Hex("#3e2616");
    private static readonly Rgba Beam = Rgba.Hex("#4a2e1a");
    private static readonly Rgba Stone = Rgba.Hex("#5a5450");
    private static readonly Rgba Beer = Rgba.Hex("#e8a828");
    private static readonly Rgba Foam = Rgba.Hex("#f8f4e4");
    private static readonly Rgba Fire = Rgba.Hex("#f07828");
    private static readonly Rgba Flame = Rgba.Hex("#f8d048");

    public static void WriteAll(string assets, SampleSheet sheet)
    {
        string folder = Path.Combine(assets, "Sprites", "UI", "Tavern");
        var backdrop = Backdrop();
        Png.Write(backdrop, Path.Combine(folder, "tavern_backdrop.png"));
        sheet.Offer("ui", backdrop);
        foreach (var (name, art) in new[] { ("beer_mug", Mug()), ("beer_mugs", Mugs()), ("retire", Retire()), ("brawl", Brawl()), ("brawl_settings", Cog()) })
        {
            Png.Write(art, Path.Combine(folder, name + ".png"));
            sheet.Offer("ui", art);
        }
    }

    /// <summary>128 × 72 art pixels: the hall's wall, hearth, shelf and barrels.</summary>
    public static Canvas Backdrop()
    {
        var c = new Canvas(128, 72);
        c.Fill(0, 0, 128, 72, Plank);
        for (int x = 0; x < 128; x += 8)
        {
            c.Fill(x, 0, 1, 60, Seam);
            // Knots, a few to a plank, where the grain gathers.
            c[x + 4, (x * 7) % 50 + 5] = Seam;
        }
        c.Fill(0, 10, 128, 3, Beam);
        c.Fill(0, 56, 128, 4, Beam);
        // The stone floor, in courses.
        c.Fill(0, 60, 128, 12, Stone);
        for (int x = 0; x < 128; x += 10)
        {
            c.Fill(x, 60, 1, 6, Stone.Shade(-0.3f));
            c.Fill(x + 5, 66, 1, 6, Stone.Shade(-0.3f));
        }
        c.Fill(0, 66, 128, 1, Stone.Shade(-0.3f));
        // The hearth: a stone arch with its fire.
        c.Fill(10, 28, 30, 28, Stone);
        c.Fill(14, 36, 22, 20, Rgba.Hex("#1c1410"));
        c.Fill(8, 26, 34, 3, Stone.Shade(-0.2f));
        for (int i = 0; i < 5; i++)
        {
            c.Disc(18f + i * 3.5f, 52f - (i % 2) * 2f, 3.2f, Fire);
            c.Disc(18f + i * 3.5f, 53f - (i % 2) * 2f, 1.6f, Flame);
        }
        c.Fill(15, 54, 20, 2, Palettes.Wood.Shade(-0.3f));
        // The shelf of mugs.
        c.Fill(56, 30, 40, 2, Beam);
        for (int i = 0; i < 6; i++)
        {
            int x = 58 + i * 6;
            c.Fill(x, 25, 4, 5, Beer.Shade(-0.2f));
            c.Fill(x, 24, 4, 1, Foam);
            c.Fill(x + 4, 26, 1, 2, Palettes.Wood);
        }
        // Barrels on the right, their hoops dark.
        foreach (var (bx, by) in new[] { (104, 44), (116, 44), (110, 30) })
        {
            c.Fill(bx - 5, by, 10, 12, Palettes.Wood);
            c.Fill(bx - 6, by + 2, 12, 8, Palettes.Wood.Shade(0.08f));
            c.Fill(bx - 6, by + 3, 12, 1, Palettes.Iron.Shade(-0.3f));
            c.Fill(bx - 6, by + 8, 12, 1, Palettes.Iron.Shade(-0.3f));
        }
        // Lanterns hanging from the beam.
        foreach (int lx in new[] { 48, 84 })
        {
            c.Fill(lx, 13, 1, 5, Seam);
            c.Disc(lx + 0.5f, 20f, 3.5f, Flame.Shade(-0.1f));
            c.Disc(lx + 0.5f, 20f, 1.5f, Foam);
        }
        return c;
    }

    public static Canvas Mug()
    {
        var c = new Canvas(16, 16);
        DrawMug(c, 3);
        c.Outline(Palettes.Outline);
        return c;
    }

    public static Canvas Mugs()
    {
        var c = new Canvas(16, 16);
        DrawMug(c, 0, lift: 2);
        DrawMug(c, 6);
        c.Outline(Palettes.Outline);
        return c;
    }

    // A mug seven pixels wide with its foam crown and handle on the right.
    private static void DrawMug(Canvas c, int x, int lift = 0)
    {
        int top = 5 - lift;
        c.Fill(x + 1, top + 1, 6, 9, Beer);
        c.Fill(x + 1, top + 1, 1, 9, Beer.Shade(0.25f));
        c.Fill(x, top, 8, 2, Foam);
        c.Disc(x + 2f, top, 1.4f, Foam);
        c.Fill(x + 7, top + 3, 2, 1, Palettes.Wood);
        c.Fill(x + 8, top + 3, 1, 5, Palettes.Wood);
        c.Fill(x + 7, top + 7, 2, 1, Palettes.Wood);
        c.Fill(x + 1, top + 9, 6, 1, Palettes.Wood);
    }

    public static Canvas Retire()
    {
        var c = new Canvas(16, 16);
        DrawMug(c, 6);
        // The walking stick, its crook to the left.
        c.Line(4, 4, 4, 15, Palettes.Wood.Shade(-0.1f));
        c.Line(1, 2, 3, 1, Palettes.Wood.Shade(-0.1f));
        c.Fill(4, 1, 1, 3, Palettes.Wood.Shade(-0.1f));
        c.Fill(1, 3, 1, 2, Palettes.Wood.Shade(-0.1f));
        c.Outline(Palettes.Outline);
        return c;
    }

    public static Canvas Brawl()
    {
        var c = new Canvas(16, 16);
        c.Line(2, 2, 12, 12, Palettes.Wood.Shade(0.15f));
        c.Line(13, 2, 3, 12, Palettes.Wood.Shade(0.15f));
        c.Fill(10, 11, 4, 2, Palettes.Leather);
        c.Fill(2, 11, 4, 2, Palettes.Leather);
        c.Fill(12, 13, 2, 2, Palettes.Iron);
        c.Fill(2, 13, 2, 2, Palettes.Iron);
        c.Outline(Palettes.Outline);
        return c;
    }

    public static Canvas Cog()
    {
        var c = new Canvas(16, 16);
        c.Disc(7.5f, 7.5f, 5f, Palettes.Steel);
        foreach (var (x, y) in new[] { (7, 0), (7, 13), (0, 7), (13, 7), (2, 2), (12, 2), (2, 12), (12, 12) })
            c.Fill(x, y, 2, 2, Palettes.Steel.Shade(-0.1f));
        // The axle's hole shows the button through it.
        for (int y = 6; y <= 9; y++)
            for (int x = 6; x <= 9; x++)
                if ((x is 6 or 9) == (y is 6 or 9) && (x is 6 or 9))
                    continue;
                else
                    c[x, y] = Rgba.Clear;
        c.Outline(Palettes.Outline);
        return c;
    }
}
