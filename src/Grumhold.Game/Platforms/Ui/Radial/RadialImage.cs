using System.Numerics;
using Grumhold.Engine.UI;

namespace Grumhold.Game.Platforms.Ui.Radial;

/// <summary>A sector frame of the radial menu: the engine's ring segment, its size and texture set by the menu.</summary>
public sealed class RadialImage : RingSegment
{
    /// <summary>
    /// The quad the sector's material would read: corners in order with their texture coordinates, and
    /// (fill, inner radius, scale, 0) as the second coordinates of each.
    /// </summary>
    public (Vector2 Position, Vector2 Uv, Vector4 Uv1)[] QuadVertices()
    {
        var r = RectTransform.Rect;
        var data = new Vector4(Fill, InnerRadius, Scale, 0f);
        return
        [
            (new Vector2(r.XMin, r.YMin), new Vector2(0f, 0f), data),
            (new Vector2(r.XMin, r.YMax), new Vector2(0f, 1f), data),
            (new Vector2(r.XMax, r.YMax), new Vector2(1f, 1f), data),
            (new Vector2(r.XMax, r.YMin), new Vector2(1f, 0f), data),
        ];
    }

    public static readonly int[] QuadTriangles = [0, 1, 2, 2, 3, 0];
}
