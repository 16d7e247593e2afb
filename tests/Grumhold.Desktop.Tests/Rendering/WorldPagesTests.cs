/*
 * Checks the two pieces a shared texture page rests on: ShelfPage, which hands out rectangles
 * until it refuses one, and TextureCache.Bordered, which surrounds a picture with a one-texel
 * frame. Both work on plain numbers and bytes, so no graphics device is needed.
 */
using Grumhold.Desktop.Rendering;

namespace Grumhold.Desktop.Tests.Rendering;

/// <summary>
/// The world's shared texture pages without a window: rectangles handed out never overlap and stay on
/// the page, and a picture's border repeats its edge texels, so nearest sampling at its very edge finds
/// its own texels and never a neighbour's.
/// </summary>
public sealed class WorldPagesTests
{
    [Fact]
    public void Rectangles_of_mixed_sizes_fill_a_page_without_overlapping_or_leaving_it()
    {
        var page = new ShelfPage(256, 256);
        // A fixed seed keeps the sequence the same from run to run, so a failure can be repeated.
        var random = new Random(5);
        var placed = new List<(int X, int Y, int W, int H)>();
        // Sides run from 1 to 79, so 400 rectangles ask for roughly ten times the page's area and
        // many must be refused.
        for (int i = 0; i < 400; i++)
        {
            int w = random.Next(1, 80), h = random.Next(1, 80);
            if (page.TryPlace(w, h, out int x, out int y))
                placed.Add((x, y, w, h));
        }
        // Keeps the checks below from passing on a nearly empty list.
        Assert.True(placed.Count > 20);
        foreach (var (x, y, w, h) in placed)
            Assert.True(x >= 0 && y >= 0 && x + w <= 256 && y + h <= 256, $"{w}x{h} at {x},{y} leaves the page");
        for (int a = 0; a < placed.Count; a++)
        {
            for (int b = a + 1; b < placed.Count; b++)
            {
                var (p, q) = (placed[a], placed[b]);
                // Touching edges count as apart: one ending at x = 40 may have a neighbour
                // starting at 40.
                bool apart = p.X + p.W <= q.X || q.X + q.W <= p.X || p.Y + p.H <= q.Y || q.Y + q.H <= p.Y;
                Assert.True(apart, $"{p} and {q} overlap");
            }
        }

        Assert.False(page.TryPlace(257, 1, out _, out _));
        page.Clear();
        // A rectangle of the full page fits only if Clear gave back all the space.
        Assert.True(page.TryPlace(256, 256, out int fx, out int fy));
        Assert.Equal((0, 0), (fx, fy));
        Assert.False(page.TryPlace(1, 1, out _, out _));
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(3, 2)]
    [InlineData(2, 5)]
    public void A_bordered_picture_is_its_texels_inside_copies_of_its_nearest_edge_texel(int width, int height)
    {
        // Seven is odd, so the bytes do not repeat within 256, and a texel copied from the wrong
        // place shows up.
        var rgba = new byte[width * height * 4];
        for (int i = 0; i < rgba.Length; i++)
            rgba[i] = (byte)(i * 7 + 1);

        var bordered = TextureCache.Bordered(rgba, width, height);

        Assert.Equal((width + 2) * (height + 2) * 4, bordered.Length);
        for (int y = 0; y < height + 2; y++)
        {
            for (int x = 0; x < width + 2; x++)
            {
                // Moves back by the border and clamps: at width 3, columns 0 to 4 read texels 0,
                // 0, 1, 2, 2, and corners repeat the corner texel.
                int from = (Math.Clamp(y - 1, 0, height - 1) * width + Math.Clamp(x - 1, 0, width - 1)) * 4;
                int to = (y * (width + 2) + x) * 4;
                Assert.Equal(rgba.AsSpan(from, 4).ToArray(), bordered.AsSpan(to, 4).ToArray());
            }
        }
    }
}
