using Grumhold.ArtGen.Pixels;

namespace Grumhold.ArtGen.Scenery;

/// <summary>
/// The start-up splash's two title cards, shown one after the other before the title: "Sprites/UI/splash_forge"
/// (a hammer over an anvil in a bronze ring, the maker's mark) and "Sprites/UI/splash_hold" (the
/// mountain hold's gate under a snowy peak, the game's own card). Both are 64 art pixels square on clear.
/// </summary>
public static class TitleCardArt
{
    private const int Size = 64;

    public static Canvas Forge()
    {
        var c = Ring();
        // The anvil: a horn to the left, the face, the waist and the foot.
        var iron = Palettes.DarkMetal;
        c.Fill(18, 36, 28, 5, iron.Shade(0.25f));
        c.Fill(18, 36, 28, 1, iron.Shade(0.55f));
        Shapes.Triangle(c, (10, 36), (18, 36), (18, 40), iron.Shade(0.15f));
        c.Fill(26, 41, 12, 6, iron.Shade(-0.1f));
        c.Fill(21, 47, 22, 4, iron);
        // The hammer, raised at a slant over the face.
        Shapes.Limb(c, 24, 30, 42, 16, 1.6f, Palettes.Wood);
        Shapes.Limb(c, 38, 10, 46, 20, 3.2f, Palettes.Steel);
        Shapes.Limb(c, 38, 10, 46, 20, 1.2f, Palettes.Steel.Shade(0.35f));
        // Sparks off the face.
        foreach (var (x, y) in new[] { (20, 31), (16, 28), (23, 26), (13, 33), (27, 30) })
            c[x, y] = Palettes.Gold.Shade(0.4f);
        c.Outline(Palettes.Outline);
        return c;
    }

    public static Canvas Hold()
    {
        var c = Ring();
        var stone = Rgba.Hex("#6c6478");
        Shapes.Triangle(c, (8, 50), (32, 12), (56, 50), stone);
        Shapes.Triangle(c, (32, 12), (56, 50), (40, 50), stone.Shade(-0.25f));
        Shapes.Triangle(c, (25, 23), (32, 12), (39, 23), Palettes.Snow);
        // The gate: a bronze frame round a dark arch, lit from inside.
        c.Fill(25, 34, 14, 16, Palettes.Bronze);
        c.Disc(32, 34, 7, Palettes.Bronze);
        c.Fill(28, 36, 8, 14, Rgba.Hex("#1a1420"));
        c.Disc(32, 36, 4, Rgba.Hex("#1a1420"));
        c.Fill(30, 44, 4, 6, Palettes.Gold.Shade(-0.2f));
        c.Fill(6, 50, 52, 2, Palettes.Moss.Shade(-0.3f));
        c.Outline(Palettes.Outline);
        return c;
    }

    /// <summary>A bronze ring on a dark disc: the cards' common frame.</summary>
    private static Canvas Ring()
    {
        var c = new Canvas(Size, Size);
        c.Disc(Size / 2f, Size / 2f, 30f, Rgba.Hex("#221c2a"));
        c.Ring(Size / 2f, Size / 2f, 30f, 3f, Palettes.Bronze);
        c.Ring(Size / 2f, Size / 2f, 27.5f, 1f, Palettes.Bronze.Shade(-0.35f));
        return c;
    }

    public static void WriteAll(string assets, SampleSheet sheet)
    {
        string screens = Path.Combine(assets, "Sprites", "UI");
        var forge = Forge();
        var hold = Hold();
        Png.Write(forge, Path.Combine(screens, "splash_forge.png"));
        Png.Write(hold, Path.Combine(screens, "splash_hold.png"));
        sheet.Offer("ui", forge);
        sheet.Offer("ui", hold);
    }
}
