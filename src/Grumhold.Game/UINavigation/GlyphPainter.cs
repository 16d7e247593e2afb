using System.Numerics;
using Grumhold.Engine;
using Grumhold.Engine.UI;

namespace Grumhold.Game.UINavigation;

/// <summary>
/// Draws the button pictures of the glyph sets in code: layered soft-edged shapes on a transparent
/// square, later shapes over earlier ones.
/// </summary>
internal sealed class GlyphPainter(int size = GlyphPainter.Size)
{
    public const int Size = 64;

    private readonly List<(Func<Vector2, float> Coverage, Color Color)> layers = [];

    public GlyphPainter Circle(float cx, float cy, float r, Color color) =>
        Add(p => Edge(r - Vector2.Distance(p, new Vector2(cx, cy))), color);

    public GlyphPainter Ring(float cx, float cy, float r, float width, Color color) =>
        Add(p => Edge(width / 2f - MathF.Abs(Vector2.Distance(p, new Vector2(cx, cy)) - r)), color);

    /// <summary>A rectangle from (x0, y0) to (x1, y1) (y down) with rounded corners.</summary>
    public GlyphPainter Box(float x0, float y0, float x1, float y1, float radius, Color color) => Add(p =>
    {
        var half = new Vector2((x1 - x0) / 2f, (y1 - y0) / 2f);
        var centre = new Vector2((x0 + x1) / 2f, (y0 + y1) / 2f);
        var q = Vector2.Abs(p - centre) - half + new Vector2(radius);
        float outside = Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - radius;
        return Edge(-outside);
    }, color);

    /// <summary>A filled triangle with its base centred on (cx, cy), pointing along (dx, dy).</summary>
    public GlyphPainter Arrow(float cx, float cy, float dx, float dy, float length, Color color)
    {
        var tip = new Vector2(cx + dx * length, cy + dy * length);
        var side = new Vector2(-dy, dx) * (length * 0.8f);
        var a = new Vector2(cx, cy) + side;
        var b = new Vector2(cx, cy) - side;
        // The half-plane signs follow the corners' winding, whichever way the arrow points.
        float winding = MathF.Sign((b.X - a.X) * (tip.Y - a.Y) - (b.Y - a.Y) * (tip.X - a.X));
        return Add(p => Edge(MathF.Min(MathF.Min(HalfPlane(p, a, b) * winding, HalfPlane(p, b, tip) * winding), HalfPlane(p, tip, a) * winding)), color);
    }

    public UiSpriteRef Register(string path)
    {
        var image = UiPixelImage.Generate(size, size, (x, y) =>
        {
            var p = new Vector2(x + 0.5f, y + 0.5f) * (Size / (float)size);
            var result = Color.Clear;
            foreach (var (coverage, color) in layers)
            {
                float a = coverage(p) * color.A;
                if (a <= 0f)
                    continue;
                float outA = a + result.A * (1f - a);
                result = outA <= 0f ? Color.Clear : new Color(
                    (color.R * a + result.R * result.A * (1f - a)) / outA,
                    (color.G * a + result.G * result.A * (1f - a)) / outA,
                    (color.B * a + result.B * result.A * (1f - a)) / outA,
                    outA);
            }
            return result;
        });
        return UiImages.Register(path, image);
    }

    private GlyphPainter Add(Func<Vector2, float> coverage, Color color)
    {
        layers.Add((coverage, color));
        return this;
    }

    private static float Edge(float inside) => Math.Clamp(inside + 0.5f, 0f, 1f);

    // Signed distance of p to the left of the edge a→b (positive inside a counter-clockwise triangle).
    private static float HalfPlane(Vector2 p, Vector2 a, Vector2 b)
    {
        var edge = b - a;
        var n = Vector2.Normalize(new Vector2(-edge.Y, edge.X));
        return Vector2.Dot(p - a, n);
    }
}
