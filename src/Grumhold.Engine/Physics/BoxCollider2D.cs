using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using PolygonTools = nkast.Aether.Physics2D.Common.PolygonTools;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Grumhold.Engine;

/// <summary>A rectangle turned with its object; its size is scaled by the object's scale.</summary>
public sealed class BoxCollider2D : Collider2D
{
    private Vector2 size = Vector2.One;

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
        float hx = Math.Max(size.X * scale.X * 0.5f, 0.0001f);
        float hy = Math.Max(size.Y * scale.Y * 0.5f, 0.0001f);
        return new PolygonShape(PolygonTools.CreateRectangle(hx, hy, new AVector2(center.X, center.Y), angle), 1f);
    }
}
