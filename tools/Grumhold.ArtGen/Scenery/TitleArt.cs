using Grumhold.ArtGen.Pixels;

namespace Grumhold.ArtGen.Scenery;

/// <summary>
/// The title screen's own art: the logotype "Sprites/UI/title_logo" (the game's name in chunky carved
/// gold letters, each letter pixel a block of 7 art pixels with a lit top and a shaded foot, in a dark
/// outline over a drop shadow), and the drifting cloud banks "Sprites/title_clouds" and "…_2" (128 wide
/// like every backdrop layer, wrapping seamlessly: puffs near the top, a thin valley mist lower down).
/// </summary>
public static class TitleArt
{
    public const string Name = "GRUMHOLD";

    private const int Block = 7;
    private const int Gap = 1;
    private const int Margin = 3;

    // Five columns by seven rows per letter.
    private static readonly Dictionary<char, string[]> Letters = new()
    {
        ['G'] = [".###.", "#...#", "#....", "#.###", "#...#", "#...#", ".###."],
        ['R'] = ["####.", "#...#", "#...#", "####.", "#.#..", "#..#.", "#...#"],
        ['U'] = ["#...#", "#...#", "#...#", "#...#", "#...#", "#...#", ".###."],
        ['M'] = ["#...#", "##.##", "#.#.#", "#.#.#", "#...#", "#...#", "#...#"],
        ['H'] = ["#...#", "#...#", "#...#", "#####", "#...#", "#...#", "#...#"],
        ['O'] = [".###.", "#...#", "#...#", "#...#", "#...#", "#...#", ".###."],
        ['L'] = ["#....", "#....", "#....", "#....", "#....", "#....", "#####"],
        ['D'] = ["####.", "#...#", "#...#", "#...#", "#...#", "#...#", "####."],
    };

    public static Canvas Logo()
    {
        int letterWidth = 5 * Block;
        int width = Name.Length * letterWidth + (Name.Length - 1) * Gap * Block + 2 * Margin + 2;
        int height = 7 * Block + 2 * Margin + 2;
        var letters = new Canvas(width, height);
        var light = Palettes.Gold.Shade(0.45f);
        var face = Palettes.Gold;
        var foot = Palettes.Gold.Shade(-0.3f);
        for (int i = 0; i < Name.Length; i++)
        {
            var rows = Letters[Name[i]];
            int left = Margin + i * (letterWidth + Gap * Block);
            for (int row = 0; row < 7; row++)
                for (int col = 0; col < 5; col++)
                {
                    if (rows[row][col] != '#')
                        continue;
                    int x = left + col * Block, y = Margin + row * Block;
                    // The letter's face darkens from its top row to its foot, like lit metal.
                    letters.Fill(x, y, Block, Block, face.Mix(foot, row / 6f));
                    bool openAbove = row == 0 || rows[row - 1][col] != '#';
                    bool openBelow = row == 6 || rows[row + 1][col] != '#';
                    if (openAbove)
                        letters.Fill(x, y, Block, 2, light);
                    if (openBelow)
                        letters.Fill(x, y + Block - 2, Block, 2, foot.Shade(-0.2f));
                    // A rivet glint in the middle of every other block.
                    if ((row + col + i) % 3 == 0)
                        letters[x + Block / 2, y + Block / 2] = light;
                }
        }
        letters.Outline(Palettes.Outline);
        var logo = new Canvas(width, height);
        var shadow = letters.Copy();
        shadow.Recolor(p => p.IsClear ? p : Palettes.Outline.WithAlpha(200));
        logo.Draw(shadow, 2, 2);
        logo.Draw(letters, 0, 0);
        return logo;
    }

    private static int Hash(int x, int y, int seed) => (int)((uint)(x * 73856093 ^ y * 19349663 ^ seed * 83492791) % 1000);

    public static Canvas Clouds(int seed)
    {
        const int width = BackdropArt.Width, height = 160;
        var c = new Canvas(width, height);
        var body = Palettes.White.WithAlpha(215);
        var shade = Rgba.Hex("#c8d0e0").WithAlpha(215);
        for (int i = 0; i < 7; i++)
        {
            int cx = i * width / 7 + Hash(i, 1, seed) % 12;
            int cy = 18 + Hash(i, 2, seed) % 44;
            int w = 9 + Hash(i, 3, seed) % 8;
            for (int wrap = -width; wrap <= width; wrap += width)
            {
                // A cloud: a flat shaded base under three puffs.
                c.Fill(cx + wrap - w, cy + 2, 2 * w, 4, shade);
                c.Disc(cx + wrap - w / 2f, cy, w / 2.2f, body);
                c.Disc(cx + wrap + 1, cy - 2, w / 1.8f, body);
                c.Disc(cx + wrap + w / 2f + 1, cy + 1, w / 2.6f, body);
                c.Fill(cx + wrap - w, cy + 5, 2 * w, 1, shade);
            }
        }
        // The valley mist: a few thin bands that come and go across the width.
        for (int x = 0; x < width; x++)
            for (int band = 0; band < 3; band++)
            {
                int y = 112 + band * 9 + (int)(2 * MathF.Sin(2 * MathF.PI * (x + seed * 11 + band * 40) / width));
                if ((x + band * 17 + seed) % 32 < 22)
                    c.Fill(x, y, 1, 2, Palettes.White.WithAlpha((byte)(90 - band * 20)));
            }
        return c;
    }

    public static void WriteAll(string assets, SampleSheet sheet)
    {
        var logo = Logo();
        Png.Write(logo, Path.Combine(assets, "Sprites", "UI", "title_logo.png"));
        sheet.Offer("ui", logo);
        for (int variant = 1; variant <= 2; variant++)
        {
            var clouds = Clouds(variant * 5 + 1);
            Png.Write(clouds, Path.Combine(assets, "Sprites", variant == 2 ? "title_clouds_2.png" : "title_clouds.png"));
            if (variant == 1)
                sheet.Offer("backdrops", clouds);
        }
    }
}
