namespace Grumhold.ArtGen.Pixels;

/// <summary>The Scale2x enlargement: doubles a picture and rounds its diagonals instead of leaving blocks.</summary>
public static class Scale2x
{
    public static Canvas Apply(Canvas src)
    {
        var dst = new Canvas(src.Width * 2, src.Height * 2);
        for (int y = 0; y < src.Height; y++)
            for (int x = 0; x < src.Width; x++)
            {
                var e = src[x, y];
                var b = src[x, y - 1];
                var d = src[x - 1, y];
                var f = src[x + 1, y];
                var h = src[x, y + 1];
                Rgba e0 = e, e1 = e, e2 = e, e3 = e;
                if (b != h && d != f)
                {
                    if (d == b) e0 = d;
                    if (b == f) e1 = f;
                    if (d == h) e2 = d;
                    if (h == f) e3 = f;
                }
                dst[2 * x, 2 * y] = e0;
                dst[2 * x + 1, 2 * y] = e1;
                dst[2 * x, 2 * y + 1] = e2;
                dst[2 * x + 1, 2 * y + 1] = e3;
            }
        return dst;
    }
}
