namespace Grumhold.Engine;

/// <summary>
/// An image sprites cut from. <see cref="Path"/> is its resource path: the host loads
/// "assets/" + path + ".png" once. Pixels are kept when the image was generated or read in the engine
/// (RGBA, 8 bits per channel, straight alpha, rows from the top), so the game can read them and the
/// host can draw images that have no file.
/// </summary>
public sealed class SpriteTexture
{
    public SpriteTexture(string path, int width, int height, byte[]? pixels = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(path);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        if (pixels is not null && pixels.Length != width * height * 4)
            throw new ArgumentException($"{width}×{height} RGBA needs {width * height * 4} bytes, not {pixels.Length}.", nameof(pixels));
        Path = path;
        Width = width;
        Height = height;
        Pixels = pixels;
    }

    public string Path { get; }

    public int Width { get; }

    public int Height { get; }

    public byte[]? Pixels { get; }

    public bool IsReadable => Pixels is not null;

    /// <summary>The texel at (x, y) from the top-left; clear outside the image or when not readable.</summary>
    public Color GetPixel(int x, int y)
    {
        if (Pixels is null || x < 0 || y < 0 || x >= Width || y >= Height)
            return Color.Clear;
        int i = (y * Width + x) * 4;
        return new Color(Pixels[i] / 255f, Pixels[i + 1] / 255f, Pixels[i + 2] / 255f, Pixels[i + 3] / 255f);
    }

    /// <summary>An image filled by a function of (x, y) → colour, for generated art.</summary>
    public static SpriteTexture Generate(string path, int width, int height, Func<int, int, Color> texel)
    {
        var pixels = new byte[width * height * 4];
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                var c = texel(x, y);
                int i = (y * width + x) * 4;
                pixels[i] = ToByte(c.R);
                pixels[i + 1] = ToByte(c.G);
                pixels[i + 2] = ToByte(c.B);
                pixels[i + 3] = ToByte(c.A);
            }
        }
        return new SpriteTexture(path, width, height, pixels);
    }

    private static byte ToByte(float channel) => (byte)MathF.Round(Math.Clamp(channel, 0f, 1f) * 255f);
}
