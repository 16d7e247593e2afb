/*
 * Decodes the whole picture once, forced to three channels; the indexer reads single pixels from
 * it and Count tallies a region through the indexer.
 */
using StbImageSharp;

namespace Grumhold.Window.Tests;

/// <summary>Reads the pixels of a host screenshot (rows from the top).</summary>
internal sealed class ShotPixels
{
    private readonly ImageResult image;

    public ShotPixels(string path) => image = ImageResult.FromMemory(File.ReadAllBytes(path), ColorComponents.RedGreenBlue);

    public int Width => image.Width;

    public int Height => image.Height;

    public (int R, int G, int B) this[int x, int y]
    {
        get
        {
            // Three bytes per pixel: at width 1920, (2, 1) starts at 1922 * 3 = 5766. Keep x below
            // Width, or the index runs into the next row.
            int i = (y * image.Width + x) * 3;
            return (image.Data[i], image.Data[i + 1], image.Data[i + 2]);
        }
    }

    /// <summary>How many pixels of a region satisfy the test.</summary>
    public int Count(int x0, int y0, int width, int height, Func<(int R, int G, int B), bool> test)
    {
        int n = 0;
        for (int y = y0; y < y0 + height; y++)
        {
            for (int x = x0; x < x0 + width; x++)
            {
                if (test(this[x, y]))
                    n++;
            }
        }
        return n;
    }

    /// <summary>
    /// Ranges from 0 for equal colours to 765 for black against white.
    /// </summary>
    public static int Distance((int R, int G, int B) a, (int R, int G, int B) b) => Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B);
}
