namespace Grumhold.ArtGen.Pixels;

/// <summary>Filled shapes lit from the upper left, in three bands as the style shades.</summary>
public static class Shapes
{
    public static void Blob(Canvas c, float cx, float cy, float rx, float ry, Rgba colour)
    {
        for (int y = (int)(cy - ry - 1); y <= (int)(cy + ry + 1); y++)
            for (int x = (int)(cx - rx - 1); x <= (int)(cx + rx + 1); x++)
            {
                float dx = (x + 0.5f - cx) / rx, dy = (y + 0.5f - cy) / ry;
                if (dx * dx + dy * dy > 1f)
                    continue;
                float light = -0.6f * dx - 0.8f * dy;
                c[x, y] = light > 0.55f ? colour.Shade(0.25f) : light < -0.45f ? colour.Shade(-0.3f) : colour;
            }
    }

    /// <summary>A limb: a thick line from one point to another.</summary>
    public static void Limb(Canvas c, float x0, float y0, float x1, float y1, float r, Rgba colour)
    {
        int steps = (int)MathF.Ceiling(MathF.Max(MathF.Abs(x1 - x0), MathF.Abs(y1 - y0))) + 1;
        for (int i = 0; i <= steps; i++)
        {
            float t = i / (float)steps;
            Blob(c, x0 + (x1 - x0) * t, y0 + (y1 - y0) * t, r, r, colour);
        }
    }

    public static void Triangle(Canvas c, (float X, float Y) a, (float X, float Y) b, (float X, float Y) d, Rgba colour)
    {
        int minX = (int)MathF.Floor(MathF.Min(a.X, MathF.Min(b.X, d.X))), maxX = (int)MathF.Ceiling(MathF.Max(a.X, MathF.Max(b.X, d.X)));
        int minY = (int)MathF.Floor(MathF.Min(a.Y, MathF.Min(b.Y, d.Y))), maxY = (int)MathF.Ceiling(MathF.Max(a.Y, MathF.Max(b.Y, d.Y)));
        float Edge((float X, float Y) p, (float X, float Y) q, float x, float y) => (q.X - p.X) * (y - p.Y) - (q.Y - p.Y) * (x - p.X);
        for (int y = minY; y <= maxY; y++)
            for (int x = minX; x <= maxX; x++)
            {
                float px = x + 0.5f, py = y + 0.5f;
                float e0 = Edge(a, b, px, py), e1 = Edge(b, d, px, py), e2 = Edge(d, a, px, py);
                if ((e0 >= 0 && e1 >= 0 && e2 >= 0) || (e0 <= 0 && e1 <= 0 && e2 <= 0))
                    c.Blend(x, y, colour);
            }
    }
}
