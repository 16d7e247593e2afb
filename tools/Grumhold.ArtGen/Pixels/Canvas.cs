namespace Grumhold.ArtGen.Pixels;

/// <summary>A picture in art pixels (one art pixel becomes <see cref="Png.Scale"/>² texels when written).</summary>
public sealed class Canvas
{
    private readonly Rgba[] pixels;

    public Canvas(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(width, 1);
        ArgumentOutOfRangeException.ThrowIfLessThan(height, 1);
        Width = width;
        Height = height;
        pixels = new Rgba[width * height];
    }

    public int Width { get; }

    public int Height { get; }

    public bool Inside(int x, int y) => x >= 0 && y >= 0 && x < Width && y < Height;

    public Rgba this[int x, int y]
    {
        get => Inside(x, y) ? pixels[y * Width + x] : Rgba.Clear;
        set
        {
            if (Inside(x, y))
                pixels[y * Width + x] = value;
        }
    }

    /// <summary>Paints over what is there, blending a translucent colour.</summary>
    public void Blend(int x, int y, Rgba c)
    {
        if (!Inside(x, y) || c.A == 0)
            return;
        if (c.A == 255)
        {
            this[x, y] = c;
            return;
        }
        var under = this[x, y];
        float a = c.A / 255f;
        float outA = a + under.A / 255f * (1 - a);
        byte M(byte top, byte bottom) => outA <= 0 ? (byte)0 : (byte)Math.Round((top * a + bottom * (under.A / 255f) * (1 - a)) / outA);
        this[x, y] = new Rgba(M(c.R, under.R), M(c.G, under.G), M(c.B, under.B), (byte)Math.Round(outA * 255));
    }

    public void Fill(int x0, int y0, int w, int h, Rgba c)
    {
        for (int y = y0; y < y0 + h; y++)
            for (int x = x0; x < x0 + w; x++)
                Blend(x, y, c);
    }

    public void Line(int x0, int y0, int x1, int y1, Rgba c)
    {
        int dx = Math.Abs(x1 - x0), sx = x0 < x1 ? 1 : -1;
        int dy = -Math.Abs(y1 - y0), sy = y0 < y1 ? 1 : -1;
        int err = dx + dy;
        while (true)
        {
            Blend(x0, y0, c);
            if (x0 == x1 && y0 == y1)
                return;
            int e2 = 2 * err;
            if (e2 >= dy) { err += dy; x0 += sx; }
            if (e2 <= dx) { err += dx; y0 += sy; }
        }
    }

    public void Disc(float cx, float cy, float r, Rgba c)
    {
        for (int y = (int)(cy - r - 1); y <= (int)(cy + r + 1); y++)
            for (int x = (int)(cx - r - 1); x <= (int)(cx + r + 1); x++)
                if ((x + 0.5f - cx) * (x + 0.5f - cx) + (y + 0.5f - cy) * (y + 0.5f - cy) <= r * r)
                    Blend(x, y, c);
    }

    public void Ring(float cx, float cy, float r, float thickness, Rgba c)
    {
        for (int y = (int)(cy - r - 1); y <= (int)(cy + r + 1); y++)
            for (int x = (int)(cx - r - 1); x <= (int)(cx + r + 1); x++)
            {
                float d = MathF.Sqrt((x + 0.5f - cx) * (x + 0.5f - cx) + (y + 0.5f - cy) * (y + 0.5f - cy));
                if (d <= r && d >= r - thickness)
                    Blend(x, y, c);
            }
    }

    /// <summary>Draws another canvas over this one with its top-left at (x, y).</summary>
    public void Draw(Canvas other, int x, int y, bool mirror = false)
    {
        for (int j = 0; j < other.Height; j++)
            for (int i = 0; i < other.Width; i++)
                Blend(x + i, y + j, other[mirror ? other.Width - 1 - i : i, j]);
    }

    /// <summary>A one-pixel rim in <paramref name="c"/> around every opaque shape (4-neighbourhood), the style's outline.</summary>
    public void Outline(Rgba c)
    {
        var add = new List<(int, int)>();
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++)
                if (this[x, y].A < 128 && (this[x - 1, y].A >= 128 || this[x + 1, y].A >= 128 || this[x, y - 1].A >= 128 || this[x, y + 1].A >= 128))
                    add.Add((x, y));
        foreach (var (x, y) in add)
            this[x, y] = c;
    }

    /// <summary>Every opaque pixel passed through <paramref name="map"/>.</summary>
    public void Recolor(Func<Rgba, Rgba> map)
    {
        for (int i = 0; i < pixels.Length; i++)
            if (!pixels[i].IsClear)
                pixels[i] = map(pixels[i]);
    }

    public Canvas Copy()
    {
        var c = new Canvas(Width, Height);
        Array.Copy(pixels, c.pixels, pixels.Length);
        return c;
    }

    public bool IsEmpty => pixels.All(p => p.A == 0);

    internal Rgba[] Pixels => pixels;
}
