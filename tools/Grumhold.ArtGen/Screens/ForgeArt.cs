/*
 * Paints the forge hall's anvil, strike frames and button symbols from hard-coded shapes and saves
 * them as PNG files. WriteAll builds a table of file names and finished canvases, then writes each
 * one and offers it to the sample sheet. The painters are independent of one another, except that
 * Anvil and Strike share DrawAnvil, and Strike also uses DrawHammerAt. These two helpers leave out
 * the outline, so their callers apply it once to the finished silhouette.
 */
using Grumhold.ArtGen.Pixels;

namespace Grumhold.ArtGen.Screens;

/// <summary>
/// The forge hall's pictures under "Sprites/UI/Forge/": the anvil on its stump, three frames of the
/// hammer striking it (raised, falling, striking with sparks), and the button symbols: the hammer, a
/// cracked ingot for breaking down, a coin for selling, a question mark, the recipe book, the animation
/// switch (a swinging hammer on, a resting one off) and a cross for cancelling.
/// </summary>
public static class ForgeArt
{
    private static readonly Rgba AnvilDark = Rgba.Hex("#3a3a46");
    private static readonly Rgba AnvilLight = Rgba.Hex("#6c6e80");
    /// <summary>
    /// Glow is the heated bar's body; Spark is its hot core and also serves for the flying sparks,
    /// the swing lines and the ingot's crack.
    /// </summary>
    private static readonly Rgba Glow = Rgba.Hex("#f8a030");
    private static readonly Rgba Spark = Rgba.Hex("#fff0a0");
    private static readonly Rgba Paper = Rgba.Hex("#e8dcb8");
    private static readonly Rgba Leather = Rgba.Hex("#8a3a2a");
    private static readonly Rgba Red = Rgba.Hex("#d83a3a");
    private static readonly Rgba Blue = Rgba.Hex("#5ab0f0");

    public static void WriteAll(string assets, SampleSheet sheet)
    {
        string folder = Path.Combine(assets, "Sprites", "UI", "Forge");
        // The names become file names, so renaming one here renames the picture. Hammer is used
        // twice: pose 0 for the plain button and pose 1 for the animation switch.
        var pictures = new (string Name, Canvas Art)[]
        {
            ("anvil", Anvil()),
            ("strike_0", Strike(0)), ("strike_1", Strike(1)), ("strike_2", Strike(2)),
            ("hammer", Hammer(0)), ("disassemble", Ingot()), ("sell", Coin()), ("help", Question()),
            ("recipes", Book()), ("animation_on", Hammer(1)), ("animation_off", Resting()), ("cancel", Cross()),
        };
        foreach (var (name, art) in pictures)
        {
            Png.Write(art, Path.Combine(folder, name + ".png"));
            sheet.Offer("ui", art);
        }
    }

    /// <summary>48 × 32 art pixels: the anvil with its horn to the left, on a wooden stump.</summary>
    public static Canvas Anvil()
    {
        var c = new Canvas(48, 32);
        DrawAnvil(c);
        c.Outline(Palettes.Outline);
        return c;
    }

    /// <summary>
    /// Expects a canvas of at least 48 × 32, as the stump reaches row 31 and the face column 39.
    /// Parts are laid from the stump upwards, and no outline is drawn, so that Strike can add a
    /// hammer first.
    /// </summary>
    private static void DrawAnvil(Canvas c)
    {
        // The stump.
        c.Fill(16, 22, 16, 10, Palettes.Wood);
        c.Fill(16, 22, 16, 1, Palettes.Wood.Shade(0.2f));
        // Grain lines at x = 18, 22, 26 and 30, from row 24 to row 30, within the stump's columns
        // 16 to 31.
        for (int x = 18; x < 32; x += 4)
            c.Fill(x, 24, 1, 7, Palettes.Wood.Shade(-0.3f));
        // Foot, waist and face.
        c.Fill(14, 18, 20, 4, AnvilDark);
        c.Fill(19, 14, 10, 4, AnvilDark);
        c.Fill(10, 8, 30, 6, AnvilLight);
        c.Fill(10, 8, 30, 1, AnvilLight.Shade(0.35f));
        c.Fill(10, 13, 30, 1, AnvilDark);
        // The horn, tapering to a point.
        for (int i = 0; i < 8; i++)
            c.Fill(2 + i, 9 + i / 3, 1, 4 - i / 3, AnvilLight.Shade(-0.1f));
        c.Fill(2, 9, 2, 2, AnvilLight.Shade(-0.2f));
        // A glowing bar on the face.
        c.Fill(20, 6, 12, 2, Glow);
        // The bar fills rows 6 and 7, directly on top of the face that starts at row 8; the bright
        // core is one pixel shorter at both ends.
        c.Fill(21, 6, 10, 1, Spark);
    }

    /// <summary>48 × 48: the anvil low in the frame with the hammer raised (0), falling (1) or striking with sparks (2).</summary>
    public static Canvas Strike(int frame)
    {
        var c = new Canvas(48, 48);
        var anvil = new Canvas(48, 32);
        DrawAnvil(anvil);
        // Moving the 32-row anvil down by 16 sets it on the bottom of the 48-row frame, so its
        // face starts at row 24 and the glowing bar at row 22. The hammer positions below are
        // measured against those rows.
        c.Draw(anvil, 0, 16);
        switch (frame)
        {
            case 0:
                DrawHammerAt(c, 30, 2, upright: true);
                break;
            case 1:
                // At x = 30 the level handle runs from column 36 to 47, the last column of the
                // frame, so the hammer has no room further right.
                DrawHammerAt(c, 30, 6, upright: false);
                break;
            // Any frame other than 0 or 1 is drawn as the strike.
            default:
                DrawHammerAt(c, 24, 12, upright: false);
                foreach (var (x, y) in new[] { (18, 18), (15, 15), (34, 17), (37, 14), (26, 13), (12, 20), (40, 20) })
                    c[x, y] = Spark;
                // The head ends at row 18 and the bar begins at row 22, so a flash of radius 2.5
                // centred at y = 21 bridges the gap at the point of impact.
                c.Disc(26f, 21f, 2.5f, Spark);
                break;
        }
        c.Outline(Palettes.Outline);
        return c;
    }

    /// <summary>
    /// The point (x, y) is the top-left corner of the head in both poses, not of the whole hammer.
    /// Upright, the handle hangs below the head and the steel highlight is on top; otherwise the
    /// handle runs to the right and the highlight is on the left, the side away from it.
    /// </summary>
    private static void DrawHammerAt(Canvas c, int x, int y, bool upright)
    {
        if (upright)
        {
            c.Fill(x + 3, y + 6, 2, 12, Palettes.Wood);
            c.Fill(x, y, 8, 6, Palettes.Iron);
            c.Fill(x, y, 8, 1, Palettes.Steel);
            return;
        }
        c.Fill(x + 6, y + 2, 12, 2, Palettes.Wood);
        c.Fill(x, y, 6, 7, Palettes.Iron);
        c.Fill(x, y, 1, 7, Palettes.Steel);
    }

    /// <summary>16 × 16: a hammer, upright (0) or swung with motion lines (1).</summary>
    public static Canvas Hammer(int pose)
    {
        var c = new Canvas(16, 16);
        c.Line(4, 13, 10, 7, Palettes.Wood);
        c.Line(5, 13, 11, 7, Palettes.Wood.Shade(-0.2f));
        c.Fill(8, 2, 7, 5, Palettes.Iron);
        c.Fill(8, 2, 7, 1, Palettes.Steel);
        c.Line(9, 3, 14, 8, Palettes.Iron);
        // The hammer itself is the same in both poses; pose 1 only adds two strokes at the upper
        // left, and any other value gives the plain hammer.
        if (pose == 1)
        {
            c.Line(1, 4, 4, 1, Spark);
            c.Line(1, 8, 3, 6, Spark);
        }
        c.Outline(Palettes.Outline);
        return c;
    }

    /// <summary>
    /// The handle lies level at rows 11 and 12, and the head is painted after it to cover the end
    /// where they overlap.
    /// </summary>
    public static Canvas Resting()
    {
        var c = new Canvas(16, 16);
        c.Fill(2, 11, 12, 2, Palettes.Wood);
        c.Fill(10, 8, 4, 6, Palettes.Iron);
        c.Fill(10, 8, 4, 1, Palettes.Steel);
        c.Outline(Palettes.Outline);
        return c;
    }

    /// <summary>
    /// Two blue halves leave columns 7 and 8 free for the bright crack, and the right half sits one
    /// pixel higher so that they look broken apart.
    /// </summary>
    public static Canvas Ingot()
    {
        var c = new Canvas(16, 16);
        c.Fill(2, 7, 5, 5, Blue);
        c.Fill(2, 7, 5, 1, Blue.Shade(0.3f));
        c.Fill(9, 6, 5, 5, Blue);
        c.Fill(9, 6, 5, 1, Blue.Shade(0.3f));
        c.Line(7, 3, 8, 13, Spark);
        c[4, 3] = Spark;
        c[12, 13] = Spark;
        c.Outline(Palettes.Outline);
        return c;
    }

    /// <summary>
    /// The second disc is darker and 2 smaller in radius, which leaves a bright rim; the upright
    /// bar is the mark stamped on the face.
    /// </summary>
    public static Canvas Coin()
    {
        var c = new Canvas(16, 16);
        c.Disc(7.5f, 7.5f, 6f, Palettes.Gold);
        c.Disc(7.5f, 7.5f, 4f, Palettes.Gold.Shade(-0.15f));
        c.Fill(7, 4, 2, 8, Palettes.Gold.Shade(0.3f));
        c.Outline(Palettes.Outline);
        return c;
    }

    /// <summary>
    /// The hook is pieced together from overlapping blocks, and row 11 is left empty to part the
    /// stem, which ends at row 10, from the dot at rows 12 and 13.
    /// </summary>
    public static Canvas Question()
    {
        var c = new Canvas(16, 16);
        c.Fill(5, 2, 6, 2, Paper);
        c.Fill(10, 3, 2, 4, Paper);
        c.Fill(7, 7, 4, 2, Paper);
        c.Fill(7, 9, 2, 2, Paper);
        c.Fill(7, 12, 2, 2, Paper);
        c.Fill(4, 3, 2, 2, Paper);
        c.Outline(Palettes.Outline);
        return c;
    }

    /// <summary>
    /// Each layer covers part of the last: the leather cover, paper inset by one pixel, then the
    /// spine over columns 7 and 8. The text marks fall on rows 6, 8 and 10 of both pages.
    /// </summary>
    public static Canvas Book()
    {
        var c = new Canvas(16, 16);
        c.Fill(2, 3, 12, 11, Leather);
        c.Fill(3, 4, 10, 9, Paper);
        c.Fill(7, 4, 2, 9, Leather.Shade(-0.2f));
        for (int y = 6; y < 12; y += 2)
        {
            c.Fill(4, y, 2, 1, Palettes.Outline);
            c.Fill(10, y, 2, 1, Palettes.Outline);
        }
        c.Outline(Palettes.Outline);
        return c;
    }

    /// <summary>
    /// Each diagonal is three neighbouring lines, because a single one-pixel line would be too thin
    /// for a bold cross.
    /// </summary>
    public static Canvas Cross()
    {
        var c = new Canvas(16, 16);
        c.Line(3, 3, 12, 12, Red);
        c.Line(4, 3, 12, 11, Red);
        c.Line(3, 4, 11, 12, Red);
        c.Line(12, 3, 3, 12, Red);
        c.Line(11, 3, 3, 11, Red);
        c.Line(12, 4, 4, 12, Red);
        c.Outline(Palettes.Outline);
        return c;
    }
}
