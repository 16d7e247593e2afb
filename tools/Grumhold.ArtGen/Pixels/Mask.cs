namespace Grumhold.ArtGen.Pixels;

/// <summary>
/// Text masks: rows of characters, one per art pixel, '.' and ' ' clear, every other character looked
/// up in a palette. 'G' marks the grip or anchor point of a mask and is painted with the palette's 'G'.
/// </summary>
public static class Mask
{
    public static int Width(string[] rows) => rows.Length == 0 ? 0 : rows.Max(r => r.Length);

    public static int Height(string[] rows) => rows.Length;

    public static void Paint(Canvas canvas, string[] rows, int ox, int oy, IReadOnlyDictionary<char, Rgba> palette, bool mirror = false)
    {
        int w = Width(rows);
        for (int y = 0; y < rows.Length; y++)
            for (int x = 0; x < rows[y].Length; x++)
            {
                char ch = rows[y][x];
                if (ch is '.' or ' ')
                    continue;
                if (!palette.TryGetValue(ch, out var c))
                    throw new InvalidOperationException($"The palette has no colour for '{ch}' (row {y}: \"{rows[y]}\").");
                canvas.Blend(ox + (mirror ? w - 1 - x : x), oy + y, c);
            }
    }

    /// <summary>Where the mask's 'G' is, or its bottom centre when it has none.</summary>
    public static (int X, int Y) Anchor(string[] rows)
    {
        for (int y = 0; y < rows.Length; y++)
        {
            int x = rows[y].IndexOf('G', StringComparison.Ordinal);
            if (x >= 0)
                return (x, y);
        }
        return (Width(rows) / 2, rows.Length - 1);
    }

    public static Canvas ToCanvas(string[] rows, IReadOnlyDictionary<char, Rgba> palette)
    {
        var c = new Canvas(Width(rows), Height(rows));
        Paint(c, rows, 0, 0, palette);
        return c;
    }
}
