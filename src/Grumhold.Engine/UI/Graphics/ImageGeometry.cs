using System.Numerics;

namespace Grumhold.Engine.UI;

/// <summary>The meshes of images: plain, nine-sliced, and filled by a linear cut or a radial sweep.</summary>
public static class ImageGeometry
{
    private static readonly UiRect FullUv = new(0f, 0f, 1f, 1f);

    // Corners of the unit square around the centre, with their angles in degrees counter-clockwise from +x.
    private static readonly (Vector2 Point, float Angle)[] SquareCorners =
    [
        (new Vector2(1f, 1f), 45f), (new Vector2(-1f, 1f), 135f), (new Vector2(-1f, -1f), 225f), (new Vector2(1f, -1f), 315f),
    ];

    public static void Simple(UiMesh mesh, UiRect area, Color color) => mesh.AddQuad(area, FullUv, color);

    /// <summary>Nine quads; <paramref name="border"/> is (left, bottom, right, top) in local units and
    /// <paramref name="uvBorder"/> the same edges as fractions of the picture. Borders wider than the area
    /// shrink in proportion so the corners meet.</summary>
    public static void Sliced(UiMesh mesh, UiRect area, Vector4 border, Vector4 uvBorder, Color color, bool fillCenter = true)
    {
        float sx = border.X + border.Z > area.Width && border.X + border.Z > 0f ? area.Width / (border.X + border.Z) : 1f;
        float sy = border.Y + border.W > area.Height && border.Y + border.W > 0f ? area.Height / (border.Y + border.W) : 1f;
        ReadOnlySpan<float> xs = [area.XMin, area.XMin + border.X * sx, area.XMax - border.Z * sx, area.XMax];
        ReadOnlySpan<float> ys = [area.YMin, area.YMin + border.Y * sy, area.YMax - border.W * sy, area.YMax];
        ReadOnlySpan<float> us = [0f, uvBorder.X, 1f - uvBorder.Z, 1f];
        ReadOnlySpan<float> vs = [0f, uvBorder.Y, 1f - uvBorder.W, 1f];
        for (int j = 0; j < 3; j++)
        {
            for (int i = 0; i < 3; i++)
            {
                if (!fillCenter && i == 1 && j == 1)
                    continue;
                if (xs[i + 1] - xs[i] <= 0f || ys[j + 1] - ys[j] <= 0f)
                    continue;
                mesh.AddQuad(
                    new UiRect(xs[i], ys[j], xs[i + 1] - xs[i], ys[j + 1] - ys[j]),
                    new UiRect(us[i], vs[j], us[i + 1] - us[i], vs[j + 1] - vs[j]),
                    color);
            }
        }
    }

    /// <summary>The part of the area from one edge, <paramref name="amount"/> of the way across.</summary>
    public static void FillLinear(UiMesh mesh, UiRect area, bool horizontal, bool fromFarEdge, float amount, Color color)
    {
        amount = Math.Clamp(amount, 0f, 1f);
        if (amount <= 0f)
            return;
        UiRect part, uv;
        if (horizontal)
        {
            float w = area.Width * amount;
            part = fromFarEdge ? new UiRect(area.XMax - w, area.Y, w, area.Height) : new UiRect(area.X, area.Y, w, area.Height);
            uv = fromFarEdge ? new UiRect(1f - amount, 0f, amount, 1f) : new UiRect(0f, 0f, amount, 1f);
        }
        else
        {
            float h = area.Height * amount;
            part = fromFarEdge ? new UiRect(area.X, area.YMax - h, area.Width, h) : new UiRect(area.X, area.Y, area.Width, h);
            uv = fromFarEdge ? new UiRect(0f, 1f - amount, 1f, amount) : new UiRect(0f, 0f, 1f, amount);
        }
        mesh.AddQuad(part, uv, color);
    }

    /// <summary>
    /// A sweep around the area's centre that starts at the middle of one side (origin: bottom 0, right 1,
    /// top 2, left 3) and covers <paramref name="amount"/> of the full turn, measured in the picture's own
    /// square space so a stretched picture fills like the square one. A triangle fan from the centre
    /// through every corner the sweep passes.
    /// </summary>
    public static void FillRadial360(UiMesh mesh, UiRect area, int origin, bool clockwise, float amount, Color color)
    {
        amount = Math.Clamp(amount, 0f, 1f);
        if (amount <= 0f)
            return;
        if (amount >= 1f)
        {
            Simple(mesh, area, color);
            return;
        }
        float start = origin switch
        {
            FillOrigin.RadialRight => 0f,
            FillOrigin.RadialTop => 90f,
            FillOrigin.RadialLeft => 180f,
            _ => 270f,
        };
        float sweep = 360f * amount;
        float end = clockwise ? start - sweep : start + sweep;

        int centre = mesh.AddVertex(Place(area, Vector2.Zero), color, new Vector2(0.5f, 0.5f));
        int previous = AddEdgePoint(mesh, area, start, color);
        Span<(float Distance, int Corner)> passed = stackalloc (float, int)[4];
        int count = 0;
        for (int i = 0; i < SquareCorners.Length; i++)
        {
            float d = clockwise ? Wrap(start - SquareCorners[i].Angle) : Wrap(SquareCorners[i].Angle - start);
            if (d > 0f && d < sweep)
                passed[count++] = (d, i);
        }
        passed[..count].Sort(static (a, b) => a.Distance.CompareTo(b.Distance));
        foreach (var (_, corner) in passed[..count])
        {
            var p = SquareCorners[corner].Point;
            int v = mesh.AddVertex(Place(area, p), color, (p + Vector2.One) / 2f);
            mesh.AddTriangle(centre, previous, v);
            previous = v;
        }
        int last = AddEdgePoint(mesh, area, end, color);
        mesh.AddTriangle(centre, previous, last);
    }

    private static int AddEdgePoint(UiMesh mesh, UiRect area, float degrees, Color color)
    {
        float r = degrees * (MathF.PI / 180f);
        var d = new Vector2(Snap(MathF.Cos(r)), Snap(MathF.Sin(r)));
        var p = d / MathF.Max(MathF.Abs(d.X), MathF.Abs(d.Y));
        return mesh.AddVertex(Place(area, p), color, (p + Vector2.One) / 2f);
    }

    private static Vector2 Place(UiRect area, Vector2 unit) => area.Center + unit * area.Size / 2f;

    // Exact zeros on the axes, so a quarter turn ends exactly on the side's middle.
    private static float Snap(float v) => MathF.Abs(v) < 1e-6f ? 0f : v;

    private static float Wrap(float degrees)
    {
        float d = degrees % 360f;
        return d < 0f ? d + 360f : d;
    }
}
