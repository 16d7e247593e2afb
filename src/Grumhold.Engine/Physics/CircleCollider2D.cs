using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Grumhold.Engine;

/// <summary>A circle; its radius grows with the larger of the object's x and y scale.</summary>
public sealed class CircleCollider2D : Collider2D
{
    private float radius = 0.5f;

    public float Radius
    {
        get => radius;
        set
        {
            float r = float.IsFinite(value) ? Math.Max(0.0001f, value) : radius;
            if (r == radius)
                return;
            radius = r;
            MarkShapeDirty();
        }
    }

    internal override Shape CreateShape(Vector2 center, float angle, Vector2 scale) =>
        new CircleShape(ScaledRadius(scale), 1f) { Position = new AVector2(center.X, center.Y) };

    internal override bool TryReshape(Shape shape, Vector2 center, float angle, Vector2 scale)
    {
        if (shape is not CircleShape circle)
            return false;
        // Both setters recompute the mass data from the same fields a fresh circle gets.
        circle.Radius = ScaledRadius(scale);
        circle.Position = new AVector2(center.X, center.Y);
        return true;
    }

    private float ScaledRadius(Vector2 scale) => radius * Math.Max(Math.Max(scale.X, scale.Y), 0.0001f);
}
