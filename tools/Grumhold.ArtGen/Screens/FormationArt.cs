/*
 * Generates the formation hall's symbols and the halls map as PNG files, using lists and map
 * positions that belong to the game project. WriteAll goes through both formation lists, has
 * Symbol paint each name and then saves HallsMap separately. Symbol chooses the shapes by name,
 * with small helpers for motifs such as the flame, bolt and rune, and adds the outline after the
 * switch. HallsMap works in layers: paper, worn edge, specks, tunnels and, last, the hall markers
 * that cover the tunnel ends. Nothing is random, so the same inputs give the same pictures.
 */
using Grumhold.ArtGen.Pixels;
using Grumhold.Game.FormationScene;
using Grumhold.Game.UINavigation;

namespace Grumhold.ArtGen.Screens;

/// <summary>
/// The formation hall's symbols, one for each bonus formation and each battle formation, and the
/// parchment of the halls map. The symbols are near white in two tones: the hall tints them black at
/// rest and leaves them white when lit, so the shape reads in both.
/// </summary>
public static class FormationArt
{
    /// <summary>
    /// The shapes in Symbol use fixed coordinates on a 16 × 16 grid, so changing this alone resizes
    /// the canvas but not the drawings.
    /// </summary>
    private const int Size = 16;
    private static readonly Rgba Light = Rgba.Hex("#ffffff");
    private static readonly Rgba Mid = Rgba.Hex("#c8c8c8");
    /// <summary>
    /// Serves as the outline and also as the dark detail drawn on top of Light shapes, where Light
    /// itself would not show.
    /// </summary>
    private static readonly Rgba Edge = Rgba.Hex("#8a8a8a");

    public static void WriteAll(string assets, SampleSheet sheet)
    {
        // The names come from the game's own lists. A formation added there gets a file without
        // any change here, but it needs a case in Symbol too: the switch has no default, so an
        // unknown name draws no shape and raises no error.
        foreach (var (_, name) in BonusFormationGroup.FormationSymbols)
            Write(assets, sheet, name);
        foreach (var (_, name) in FormationSceneBuilder.BattleFormations)
            Write(assets, sheet, name);
        var map = HallsMap();
        Png.Write(map, Path.Combine(assets, HallsMapArt.Path + ".png"));
        sheet.Offer("ui", map);
    }

    /// <summary>
    /// SymbolFolder and the name are joined as plain text, so any separator between them has to be
    /// part of SymbolFolder.
    /// </summary>
    private static void Write(string assets, SampleSheet sheet, string name)
    {
        var art = Symbol(name);
        Png.Write(art, Path.Combine(assets, BonusFormationGroup.SymbolFolder + name + ".png"));
        sheet.Offer("ui", art);
    }

    public static Canvas Symbol(string name)
    {
        var c = new Canvas(Size, Size);
        switch (name)
        {
            case "formation_bannerlords":
                c.Fill(3, 1, 1, 14, Mid);
                c.Fill(4, 2, 9, 6, Light);
                c.Fill(10, 8, 3, 2, Light);
                c.Fill(4, 8, 4, 1, Mid);
                break;
            case "formation_burning_legion":
                Flame(c, 8, 9, 1f);
                break;
            case "formation_crusade":
                c.Fill(7, 1, 3, 14, Light);
                c.Fill(3, 5, 11, 3, Light);
                // The cross's upright covers columns 7 to 9; this line down column 8 gives it a
                // darker ridge and must follow the light fills.
                c.Fill(8, 2, 1, 12, Mid);
                break;
            case "formation_pack_of_thieves":
                c.Line(2, 13, 11, 4, Light);
                c.Line(3, 13, 12, 4, Mid);
                c.Line(13, 13, 4, 4, Light);
                c.Line(12, 13, 3, 4, Mid);
                c.Line(11, 2, 13, 4, Light);
                c.Line(4, 2, 2, 4, Light);
                break;
            case "formation_ragtag":
                for (int i = 0; i < 7; i++)
                {
                    // Seven dots stand evenly on a circle of radius 5.2. Rows count downwards, so
                    // subtracting a quarter turn puts the first dot at the top: i = 0 gives (8,
                    // 2.8).
                    float a = i * MathF.Tau / 7f - MathF.PI / 2f;
                    c.Disc(8 + 5.2f * MathF.Cos(a), 8 + 5.2f * MathF.Sin(a), 1.6f, i % 2 == 0 ? Light : Mid);
                }
                break;
            case "formation_berserkers":
                c.Line(4, 14, 11, 3, Mid);
                c.Line(5, 14, 12, 3, Mid);
                // Both axe blades are made the same way: a disc, then a clear rectangle laid over
                // one side of it. Each rectangle therefore has to come after its disc.
                c.Disc(11, 4, 3.5f, Light);
                c.Fill(12, 1, 4, 7, Rgba.Clear);
                c.Disc(6, 4, 2.5f, Light);
                c.Fill(2, 1, 3, 7, Rgba.Clear);
                break;
            case "formation_rangers":
                c.Ring(4, 12, 9f, 1.2f, Mid);
                // Laid over the ring's left part so that only an arc remains as the bow. The arrow
                // comes afterwards and begins at column 3, the first one outside this rectangle.
                c.Fill(0, 0, 3, 16, Rgba.Clear);
                c.Line(3, 13, 13, 3, Light);
                c.Fill(11, 2, 3, 2, Light);
                c.Fill(12, 4, 2, 1, Light);
                break;
            case "formation_wizardry":
                c.Line(4, 15, 10, 5, Mid);
                c.Line(5, 15, 11, 5, Mid);
                c.Disc(11.5f, 4f, 2.8f, Light);
                c[3, 3] = Light; c[14, 9] = Light; c[8, 2] = Mid;
                break;
            case "formation_battlerune_inferno":
                Rune(c);
                Flame(c, 8, 9, 0.55f);
                break;
            case "formation_battlerune_celestial_arrows":
                Rune(c);
                // Rune has already filled the diamond with Light, so the arrow is drawn over it in
                // Edge to stand out.
                c.Line(5, 11, 11, 5, Edge);
                c.Fill(9, 4, 3, 2, Edge);
                break;
            case "formation_battlerune_cataclysm":
                Rune(c);
                c.Line(8, 3, 6, 7, Edge);
                c.Line(6, 7, 10, 9, Edge);
                c.Line(10, 9, 8, 13, Edge);
                break;
            case "formation_soldiers_of_heaven":
                Bolt(c, 0);
                break;
            case "formation_order_of_frost":
                // The three lines share the midpoint (8, 7.5), where the disc is centred, which
                // gives a snowflake with six arms.
                c.Line(8, 1, 8, 14, Light);
                c.Line(2, 4, 14, 11, Light);
                c.Line(2, 11, 14, 4, Light);
                c.Disc(8, 7.5f, 1.5f, Mid);
                break;
            case "formation_blood_hunters":
                // The triangle's base is 9 wide, the same as the disc's diameter, so the two merge
                // into one drop.
                Shapes.Triangle(c, (8f, 1f), (3.5f, 9f), (12.5f, 9f), Light);
                c.Disc(8, 10, 4.5f, Light);
                c.Disc(6.5f, 10f, 1.2f, Mid);
                break;
            case "formation_holy_alliance":
                c.Disc(8, 8, 3.5f, Light);
                for (int i = 0; i < 8; i++)
                {
                    // Eight rays, 45 degrees apart, run from radius 5 to radius 7 and so stay
                    // clear of the disc of radius 3.5. For i = 1 the offsets 3.54 and 4.95 round
                    // to 4 and 5, giving a ray from (12, 12) to (13, 13).
                    float a = i * MathF.Tau / 8f;
                    c.Line(8 + (int)MathF.Round(5 * MathF.Cos(a)), 8 + (int)MathF.Round(5 * MathF.Sin(a)),
                        8 + (int)MathF.Round(7 * MathF.Cos(a)), 8 + (int)MathF.Round(7 * MathF.Sin(a)), Mid);
                }
                break;
            case "formation_dark_pact":
                c.Disc(8, 8, 6.5f, Light);
                c.Disc(11, 6, 5.5f, Rgba.Clear);
                // Writes clear pixels straight into the canvas to bite the crescent out of the
                // larger disc. The bite is centred up and to the right, so the moon's body remains
                // at the lower left.
                ClearDisc(c, 11, 6, 5.5f);
                c[4, 6] = Mid;
                break;
            case "formation_riders_on_the_storm":
                // The shift of 2 moves the bolt's leftmost point from x = 3 to x = 5, which frees
                // columns 0 to 4 for the three speed lines.
                Bolt(c, 2);
                c.Line(1, 4, 4, 4, Mid);
                c.Line(0, 8, 4, 8, Mid);
                c.Line(1, 12, 3, 12, Mid);
                break;
            case "formation_squires_of_fires":
                Shield(c);
                // The flame is passed Edge because it lies on a Light shield.
                Flame(c, 8, 9, 0.5f, Edge);
                break;
            case "formation_icebreakers":
                c.Fill(3, 2, 10, 5, Light);
                c.Fill(3, 6, 10, 1, Mid);
                c.Fill(7, 7, 2, 8, Mid);
                break;
            case "formation_bludgeon_company":
                c.Line(3, 14, 9, 8, Mid);
                c.Line(4, 14, 10, 8, Mid);
                c.Disc(10.5f, 5.5f, 3.8f, Light);
                c[10, 1] = Light; c[14, 5] = Light; c[6, 5] = Light; c[10, 9] = Light;
                break;
            case "active_free_for_all":
                Arrow(c, 2, 12, 6, 5);
                Arrow(c, 7, 14, 9, 3);
                Arrow(c, 12, 13, 13, 6);
                break;
            case "active_strength_in_numbers":
                foreach (var (x, y) in new[] { (8f, 8f), (4.5f, 7f), (11.5f, 7f), (6f, 11f), (10f, 11f), (6f, 4f), (10f, 4f) })
                    c.Disc(x, y, 1.8f, Light);
                break;
            case "active_phalanx":
                for (int i = 0; i < 3; i++)
                {
                    // A step of 5 with shields 4 wide leaves one empty column between them: they
                    // cover columns 1 to 4, 6 to 9 and 11 to 14, with spears at x = 3, 8 and 13.
                    c.Fill(1 + i * 5, 4, 4, 9, Light);
                    c.Fill(2 + i * 5, 5, 2, 7, Mid);
                    c.Line(3 + i * 5, 1, 3 + i * 5, 4, Mid);
                }
                break;
            case "active_hold_the_line":
                c.Fill(1, 10, 14, 4, Light);
                c.Fill(1, 12, 14, 1, Mid);
                c.Fill(4, 3, 8, 6, Light);
                c.Fill(7, 1, 2, 2, Light);
                break;
        }
        // Uses the grey Edge instead of the Palettes.Outline of the other pictures, which keeps
        // the whole symbol within its grey tones for tinting.
        c.Outline(Edge);
        return c;
    }

    /// <summary>
    /// Two triangles share the edge at y = 8 and form a diamond. It covers most of the canvas, so
    /// it has to be drawn before the mark it carries.
    /// </summary>
    private static void Rune(Canvas c)
    {
        Shapes.Triangle(c, (8f, 0f), (1f, 8f), (15f, 8f), Light);
        Shapes.Triangle(c, (1f, 8f), (15f, 8f), (8f, 16f), Light);
    }

    /// <summary>
    /// The point (cx, cy) lies between tip and base: at (8, 9) with scale 1 the tip is at y = 1 and
    /// the round base reaches y = 15.5. Despite its name, inner recolours the whole flame, and
    /// passing it also leaves out the Mid core.
    /// </summary>
    private static void Flame(Canvas c, float cx, float cy, float scale, Rgba? inner = null)
    {
        c.Disc(cx, cy + 2 * scale, 4.5f * scale, inner ?? Light);
        Shapes.Triangle(c, (cx, cy - 8 * scale), (cx - 4.5f * scale, cy + 2 * scale), (cx + 4.5f * scale, cy + 2 * scale), inner ?? Light);
        if (inner is null)
            c.Disc(cx, cy + 3 * scale, 2f * scale, Mid);
    }

    /// <summary>
    /// The two triangles overlap between y = 7 and y = 9, which joins them into one zigzag.
    /// </summary>
    private static void Bolt(Canvas c, int shift)
    {
        Shapes.Triangle(c, (10f + shift, 0f), (3f + shift, 9f), (9f + shift, 9f), Light);
        Shapes.Triangle(c, (7f + shift, 7f), (13f + shift, 7f), (5f + shift, 16f), Light);
    }

    private static void Shield(Canvas c)
    {
        c.Fill(3, 2, 10, 7, Light);
        Shapes.Triangle(c, (3f, 8f), (13f, 8f), (8f, 15f), Light);
    }

    /// <summary>
    /// Points from (x0, y0) to (x1, y1); the head is a small disc on the end point, so swapping the
    /// points reverses the arrow.
    /// </summary>
    private static void Arrow(Canvas c, int x0, int y0, int x1, int y1)
    {
        c.Line(x0, y0, x1, y1, Mid);
        c.Disc(x1, y1, 1.3f, Light);
    }

    private static void ClearDisc(Canvas c, float cx, float cy, float r)
    {
        // Tests each pixel by its centre, hence the 0.5, and counts the rim as inside. With centre
        // (11, 6) and radius 5.5, pixel (6, 5) gives 20.5 against 30.25 and is cleared, while (5,
        // 5) gives 30.5 and stays.
        for (int y = 0; y < c.Height; y++)
            for (int x = 0; x < c.Width; x++)
                if ((x + 0.5f - cx) * (x + 0.5f - cx) + (y + 0.5f - cy) * (y + 0.5f - cy) <= r * r)
                    c[x, y] = Rgba.Clear;
    }

    /// <summary>A parchment sheet with its worn rim, the tunnels between the halls and a ring for each hall's spot.</summary>
    public static Canvas HallsMap()
    {
        int w = HallsMapArt.ArtWidth, h = HallsMapArt.ArtHeight;
        var c = new Canvas(w, h);
        var paper = Rgba.Hex("#e6d3a3");
        var shade = Rgba.Hex("#cdb57e");
        var ink = Rgba.Hex("#6b4f2e");
        var rim = Rgba.Hex("#a8874f");
        c.Fill(2, 2, w - 4, h - 4, paper);
        for (int x = 2; x < w - 2; x++)
        {
            // A worn edge: the rim wavers by a pixel along the sheet.
            int top = (x * 7 % 5) < 2 ? 1 : 0;
            // The outer edge stays straight and only the inner one wavers. The remainder repeats
            // every five columns, two of which are a pixel deeper: x = 3 gives 21 % 5 = 1, so
            // three rows, and x = 4 gives 3, so two.
            c.Fill(x, 2, 1, 2 + top, shade);
            c.Fill(x, h - 4 - top, 1, 2 + top, shade);
        }
        for (int y = 2; y < h - 2; y++)
        {
            int side = (y * 5 % 7) < 3 ? 1 : 0;
            // The same idea for the sides with a period of seven rows, three of them deeper, so
            // that the pattern does not match the one along the top and bottom.
            c.Fill(2, y, 2 + side, 1, shade);
            c.Fill(w - 4 - side, y, 2 + side, 1, shade);
        }
        // Scatters 40 specks by fixed multipliers instead of a random source. The remainder plus 6
        // keeps them at least six pixels from the canvas edges, away from the worn rim.
        for (int i = 0; i < 40; i++)
            c[(i * 37 + 11) % (w - 12) + 6, (i * 23 + 5) % (h - 12) + 6] = shade;
        (int X, int Y) At(string hall)
        {
            var s = HallsMapArt.SpotOf(hall);
            // Spots are fractions of the sheet with Y counted upwards, while rows count downwards,
            // hence 1 - Y: a spot at Y = 0.25 lands three quarters of the way down.
            return ((int)MathF.Round(s.X * w), (int)MathF.Round((1f - s.Y) * h));
        }
        var entrance = At("entrance");
        foreach (var hall in new[] { "inventory", "menu" })
            Tunnel(c, entrance, At(hall), ink);
        // These names are resolved through HallsMapArt.SpotOf, so renaming a hall there means
        // changing the pairs here.
        foreach (var (from, to) in new[] { ("inventory", "formation"), ("inventory", "forge"), ("menu", "storage"), ("menu", "tavern"), ("forge", "skills"), ("storage", "skills"), ("forge", "storage") })
            Tunnel(c, At(from), At(to), ink);
        // Comes after the tunnels so that the filled markers hide the dashes running to the centre
        // of each hall.
        foreach (var (hall, _) in HallsMapArt.Spots)
        {
            var (x, y) = At(hall);
            c.Disc(x, y, 7f, shade);
            c.Ring(x, y, 7f, 1.2f, rim);
        }
        c.Outline(Rgba.Hex("#4a3520"));
        return c;
    }

    // A dashed ink path between two spots.
    private static void Tunnel(Canvas c, (int X, int Y) a, (int X, int Y) b, Rgba ink)
    {
        // One step per pixel along the longer axis, so the path has no holes apart from its
        // dashes.
        int steps = Math.Max(Math.Abs(b.X - a.X), Math.Abs(b.Y - a.Y));
        for (int i = 0; i <= steps; i++)
        {
            // Draws three pixels and skips the fourth.
            if (i % 4 == 3)
                continue;
            // Multiplies before dividing to keep the integer result precise: from 10 to 20 in 20
            // steps, i = 5 gives 12. When both spots are the same, steps is 0, and the Max avoids
            // a division by zero while the single pixel is drawn.
            int x = a.X + (b.X - a.X) * i / Math.Max(1, steps);
            int y = a.Y + (b.Y - a.Y) * i / Math.Max(1, steps);
            c[x, y] = ink;
        }
    }
}
