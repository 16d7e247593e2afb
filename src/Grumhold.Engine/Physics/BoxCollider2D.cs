using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using PolygonTools = nkast.Aether.Physics2D.Common.PolygonTools;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Grumhold.Engine;

/// <summary>A rectangle turned with its object; its size is scaled by the object's scale.</summary>
public sealed class BoxCollider2D : Collider2D
{
    private Vector2 size = Vector2.One;
    private (Vector2 Size, Vector2 Center, float Angle, Vector2 Scale) built;

    public Vector2 Size
    {
        get => size;
        set
        {
            var s = float.IsFinite(value.X) && float.IsFinite(value.Y)
                ? new Vector2(Math.Max(0.0001f, value.X), Math.Max(0.0001f, value.Y))
                : size;
            if (s == size)
                return;
            size = s;
            MarkShapeDirty();
        }
    }

    internal override Shape CreateShape(Vector2 center, float angle, Vector2 scale)
    {
        built = (size, center, angle, scale);
        float hx = Math.Max(size.X * scale.X * 0.5f, 0.0001f);
        float hy = Math.Max(size.Y * scale.Y * 0.5f, 0.0001f);
        return new PolygonShape(PolygonTools.CreateRectangle(hx, hy, new AVector2(center.X, center.Y), angle), 1f);
    }

    // A polygon's corners cannot be set without new lists: the spare is taken only where it already
    // is the very box asked for, bit for bit (0 and -0 corners differ).
    internal override bool TryReshape(Shape shape, Vector2 center, float angle, Vector2 scale) =>
        shape is PolygonShape && Same(built.Size, size) && Same(built.Center, center) && Same(built.Angle, angle) && Same(built.Scale, scale);

    private static bool Same(Vector2 a, Vector2 b) => Same(a.X, b.X) && Same(a.Y, b.Y);

    private static bool Same(float a, float b) => BitConverter.SingleToInt32Bits(a) == BitConverter.SingleToInt32Bits(b);
}
