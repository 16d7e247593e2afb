using Microsoft.Xna.Framework;

namespace Grumhold.Desktop.Rendering;

/// <summary>
/// Draws a picture quad's pixels on the processor as the rasteriser draws them with linear filtering
/// and clamped edges: each pixel's centre is placed along the quad, its texture position found between
/// the edges' fractions, and the four nearest texels (texel centres at half steps, clamped to the
/// picture) weighed by distance. The pictures are premultiplied, as the filter sees them.
/// </summary>
internal static class PrescaledResampler
{
    public static void Draw(ReadOnlySpan<Color> source, int sourceWidth, int sourceHeight, in PrescaledKey key, Span<Color> cell)
    {
        int width = key.Width, height = key.Height;
        if (cell.Length < width * height)
            throw new ArgumentException("The cell is smaller than the quad.", nameof(cell));
        var columns = Taps(key.PhaseX, key.SizeX, key.U0, key.U1, sourceWidth, width);
        var rows = Taps(key.PhaseY, key.SizeY, key.V0, key.V1, sourceHeight, height);
        for (int y = 0; y < height; y++)
        {
            var (top, bottom, down) = rows[y];
            var upper = source.Slice(top * sourceWidth, sourceWidth);
            var lower = source.Slice(bottom * sourceWidth, sourceWidth);
            for (int x = 0; x < width; x++)
            {
                var (left, right, across) = columns[x];
                var a = Mix(upper[left], upper[right], across);
                var b = Mix(lower[left], lower[right], across);
                cell[y * width + x] = new Color(
                    (byte)MathF.Round(a.X + (b.X - a.X) * down),
                    (byte)MathF.Round(a.Y + (b.Y - a.Y) * down),
                    (byte)MathF.Round(a.Z + (b.Z - a.Z) * down),
                    (byte)MathF.Round(a.W + (b.W - a.W) * down));
            }
        }
    }

    private static System.Numerics.Vector4 Mix(Color a, Color b, float t)
    {
        var va = new System.Numerics.Vector4(a.R, a.G, a.B, a.A);
        var vb = new System.Numerics.Vector4(b.R, b.G, b.B, b.A);
        return va + (vb - va) * t;
    }

    // For each pixel along the span: the two texels it falls between (clamped) and the weight of the second.
    private static (int First, int Second, float Weight)[] Taps(int phase, int size, float from, float to, int texels, int pixels)
    {
        var taps = new (int, int, float)[pixels];
        for (int i = 0; i < pixels; i++)
        {
            float t = PrescaledSpan.Along(phase, size, i);
            float at = (from + (to - from) * t) * texels - 0.5f;
            float floor = MathF.Floor(at);
            int first = (int)floor;
            taps[i] = (Math.Clamp(first, 0, texels - 1), Math.Clamp(first + 1, 0, texels - 1), at - floor);
        }
        return taps;
    }
}
