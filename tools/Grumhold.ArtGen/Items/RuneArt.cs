using Grumhold.ArtGen.Pixels;
using Grumhold.Game.Common;
using Grumhold.Game.RuneCircleScene;

namespace Grumhold.ArtGen.Items;

/// <summary>
/// The rune icons, "runes/&lt;icon&gt;_tier_&lt;tier&gt;" for every icon of the catalogue at every tier its
/// runes exist in: a carved stone whose glyph glows, and whose rim is drawn, in the colour of the rune's
/// type. The stone grows finer with the tier (grey granite, blue slate, gold-veined) and carries as many
/// pips as its tier. The glyph is built from the icon's number (its branches) and its letter (turned to
/// face north, south, east or west), so runes sharing an icon share a picture and every other one differs.
/// </summary>
public static class RuneArt
{
    public const int Size = 24;

    private static readonly IReadOnlyDictionary<RuneType, Rgba> TypeColors = new Dictionary<RuneType, Rgba>
    {
        // The rune circle's type colours: red, green, yellow and magenta.
        [RuneType.Offensive] = new(255, 0, 0),
        [RuneType.Defensive] = new(0, 255, 0),
        [RuneType.Support] = new(255, 235, 4),
        [RuneType.Ultimate] = new(255, 0, 255),
    };

    private static readonly Rgba[] Stones = [Rgba.Hex("#77737f"), Rgba.Hex("#5f7390"), Rgba.Hex("#8a7a52")];

    private static readonly Rgba[] Veins = [Rgba.Hex("#8e8a96"), Rgba.Hex("#8aa4c8"), Rgba.Hex("#e8c860")];

    public static void WriteAll(string assets, SampleSheet sheet)
    {
        foreach (var (icon, type, tiers) in Icons())
        {
            foreach (int tier in tiers)
            {
                var art = Draw(icon, type, tier);
                Png.Write(art, Path.Combine(assets, Rune.SpriteFolder + icon + "_tier_" + tier + ".png"));
                sheet.Offer("runes", art);
            }
        }
    }

    /// <summary>Every icon name of the catalogue with its type and the tiers its runes exist in.</summary>
    public static IEnumerable<(string Icon, RuneType Type, int[] Tiers)> Icons()
    {
        var seen = new Dictionary<string, (RuneType Type, SortedSet<int> Tiers)>(StringComparer.Ordinal);
        void Add(Rune rune, int[] tiers)
        {
            if (!seen.TryGetValue(rune.iconName, out var entry))
                seen[rune.iconName] = entry = (rune.runeType, new SortedSet<int>());
            if (entry.Type != rune.runeType)
                throw new InvalidOperationException($"The icon {rune.iconName} serves runes of two types, so it has no one rim colour.");
            entry.Tiers.UnionWith(tiers);
        }
        foreach (var rune in RuneDatabase.AllTierDefinitions(withArmageddon: true))
            Add(rune, [1, 2, 3]);
        foreach (var rune in RuneDatabase.Tier3Definitions())
            Add(rune, [3]);
        return seen.Select(pair => (pair.Key, pair.Value.Type, pair.Value.Tiers.ToArray()));
    }

    public static Canvas Draw(string icon, RuneType type, int tier)
    {
        var c = new Canvas(Size, Size);
        var glow = TypeColors[type];
        int t = Math.Clamp(tier, 1, 3) - 1;

        // The stone: a rounded tablet, lit from the upper left, with a vein or two of the tier's mineral.
        Shapes.Blob(c, 12f, 12f, 8.6f, 10.4f, Stones[t]);
        for (int v = 0; v <= t; v++)
            c.Line(5 + v * 3, 17 - v, 9 + v * 4, 20 - v * 2, Veins[t].WithAlpha(170));

        // The glyph: carved dark, with the glow of the type over it.
        var glyph = Glyph(icon);
        foreach (var (x, y) in glyph)
            c[x + 1, y + 1] = Stones[t].Shade(-0.55f);
        foreach (var (x, y) in glyph)
            c[x, y] = glow.Mix(Palettes.White, 0.25f);

        // The tier's pips along the foot of the stone.
        for (int p = 0; p <= t; p++)
            c[12 - t + p * 2, 20] = Palettes.White;

        c.Outline(glow);
        return c;
    }

    /// <summary>The glyph's pixels: a stave with branches chosen by the icon's number, turned by its letter.</summary>
    private static List<(int X, int Y)> Glyph(string icon)
    {
        string code = icon.StartsWith("rune_", StringComparison.Ordinal) ? icon[5..] : icon;
        int number = int.TryParse(new string(code.TakeWhile(char.IsDigit).ToArray()), out int n) ? n : code.Sum(ch => ch);
        char letter = code.SkipWhile(char.IsDigit).FirstOrDefault();

        // Glyph space: x 7..16, y 5..17 on the 24-pixel canvas, the stave in the middle column.
        var strokes = new List<(int X0, int Y0, int X1, int Y1)> { (12, 5, 12, 17) };
        (int, int, int, int)[] branches =
        [
            (12, 7, 16, 5), (12, 7, 8, 5), (12, 11, 16, 8), (12, 11, 8, 8),
            (12, 13, 16, 16), (12, 13, 8, 16), (9, 11, 15, 11), (12, 5, 16, 9),
        ];
        int bits = number * 37 % 251;
        for (int b = 0; b < branches.Length; b++)
        {
            if ((bits >> b & 1) == 1)
                strokes.Add(branches[b]);
        }
        if (strokes.Count < 3)
            strokes.Add(branches[number % branches.Length]);
        // A ring on the stave for some numbers, a second stave for others, so close numbers stay apart.
        if (number % 3 == 0)
            strokes.Add((10, 9, 14, 9));
        if (number % 5 == 0)
            strokes.Add((15, 6, 15, 15));

        var pixels = new List<(int X, int Y)>();
        var scratch = new Canvas(Size, Size);
        foreach (var (x0, y0, x1, y1) in strokes)
            scratch.Line(x0, y0, x1, y1, Palettes.White);
        for (int y = 0; y < Size; y++)
            for (int x = 0; x < Size; x++)
                if (!scratch[x, y].IsClear)
                    pixels.Add(Turn(x, y, letter));
        return pixels;
    }

    // North as drawn; south flipped top to bottom; east and west mirrored, west also flipped.
    private static (int X, int Y) Turn(int x, int y, char letter) => letter switch
    {
        's' => (x, 22 - y),
        'e' => (24 - x, y),
        'w' => (24 - x, 22 - y),
        _ => (x, y),
    };
}
