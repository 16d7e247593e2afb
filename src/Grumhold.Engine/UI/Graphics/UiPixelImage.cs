namespace Grumhold.Engine.UI;

/// <summary>A picture made in code: straight (not premultiplied) RGBA bytes, rows from the top.</summary>
public sealed class UiPixelImage
{
    public UiPixelImage(int width, int height, byte[] rgba)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        ArgumentNullException.ThrowIfNull(rgba);
        if (rgba.Length != width * height * 4)
            throw new ArgumentException($"A {width} × {height} picture needs {width * height * 4} bytes, not {rgba.Length}.", nameof(rgba));
        Width = width;
        Height = height;
        Rgba = rgba;
    }

    public int Width { get; }

    public int Height { get; }

    public byte[] Rgba { get; }

    /// <summary>Bumped by <see cref="Touch"/> after the pixels were changed, so the host uploads them again.</summary>
    public int Version { get; private set; }

    public void Touch() => Version++;

    /// <summary>The pixel at (x, y from the top); clear outside the picture.</summary>
    public Color GetPixel(int x, int y)
    {
        if (x < 0 || y < 0 || x >= Width || y >= Height)
            return Color.Clear;
        int i = (y * Width + x) * 4;
        return new Color(Rgba[i] / 255f, Rgba[i + 1] / 255f, Rgba[i + 2] / 255f, Rgba[i + 3] / 255f);
    }

    /// <summary>A picture whose every pixel comes from a function of (x, y from the top) to a colour.</summary>
    public static UiPixelImage Generate(int width, int height, Func<int, int, Color> pixel)
    {
        ArgumentNullException.ThrowIfNull(pixel);
        var bytes = new byte[width * height * 4];
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                var c = pixel(x, y);
                int i = (y * width + x) * 4;
                bytes[i] = ToByte(c.R);
                bytes[i + 1] = ToByte(c.G);
                bytes[i + 2] = ToByte(c.B);
                bytes[i + 3] = ToByte(c.A);
            }
        }
        return new UiPixelImage(width, height, bytes);
    }

    private static byte ToByte(float v) => (byte)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f);
}
