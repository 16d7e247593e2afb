using Grumhold.ArtGen.Pixels;

namespace Grumhold.ArtGen.Screens;

/// <summary>
/// The pointer's pictures: an arrow, bare for the normal cursor and with a badge at its lower right for
/// what a click will do (a coin to sell, a hammer to disassemble, a mug for beer, a padlock), each in
/// four sizes, "Sprites/UI/Cursors/cursor_&lt;kind&gt;_&lt;size&gt;". The arrow's tip is the top-left
/// pixel, the cursor's hot spot; the arrow is near white so a tint colours it.
/// </summary>
public static class CursorArt
{
    public static readonly string[] Kinds = ["normal", "sell", "disassemble", "beer", "lock"];

    /// <summary>The sizes, smallest first, with the texels one art pixel becomes.</summary>
    public static readonly (string Name, int Scale)[] Sizes = [("small", 2), ("medium", 3), ("large", 4), ("huge", 6)];

    private static readonly string[] Arrow =
    [
        "k...............",
        "kk..............",
        "kwk.............",
        "kwwk............",
        "kwwwk...........",
        "kwwwwk..........",
        "kwwwwwk.........",
        "kwwwwwwk........",
        "kwwwwwwwk.......",
        "kwwwwkkkk.......",
        "kwwkwwk.........",
        "kwk.kwwk........",
        "kk..kwwk........",
        "k....kwwk.......",
        ".....kwwk.......",
        "......kk........",
    ];

    public static Canvas Cursor(string kind)
    {
        var c = new Canvas(16, 16);
        for (int y = 0; y < 16; y++)
        {
            for (int x = 0; x < 16; x++)
            {
                c[x, y] = Arrow[y][x] switch
                {
                    'k' => Palettes.Outline,
                    'w' => Rgba.Hex("#fcfcf8"),
                    _ => Rgba.Clear,
                };
            }
        }
        var badge = new Canvas(16, 16);
        switch (kind)
        {
            case "sell":
                badge.Disc(12f, 12f, 3.6f, Palettes.Gold);
                badge.Fill(11, 10, 2, 4, Palettes.Gold.Shade(-0.35f));
                break;
            case "disassemble":
                badge.Fill(9, 9, 6, 3, Palettes.Iron);
                badge.Fill(11, 12, 2, 4, Palettes.Wood);
                break;
            case "beer":
                badge.Fill(9, 10, 5, 6, Palettes.Gold.Shade(-0.1f));
                badge.Fill(9, 9, 5, 2, Palettes.White);
                badge.Fill(14, 11, 2, 3, Palettes.Wood);
                break;
            case "lock":
                badge.Ring(12f, 10f, 2.2f, 1f, Palettes.Steel);
                badge.Fill(9, 11, 6, 5, Palettes.Steel.Shade(-0.15f));
                badge[12, 13] = Palettes.Outline;
                break;
        }
        if (!badge.IsEmpty)
        {
            badge.Outline(Palettes.Outline);
            c.Draw(badge, 0, 0);
        }
        return c;
    }

    public static void WriteAll(string assets, SampleSheet sheet)
    {
        string folder = Path.Combine(assets, "Sprites", "UI", "Cursors");
        foreach (var kind in Kinds)
        {
            var cursor = Cursor(kind);
            foreach (var (size, scale) in Sizes)
                Png.Write(cursor, Path.Combine(folder, $"cursor_{kind}_{size}.png"), scale);
            sheet.Offer("ui", cursor);
        }
    }
}
