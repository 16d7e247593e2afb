/*
 * Replaces or flattens single components on a copy of a vector, and measures signed angles in
 * degrees; the position form turns its points into directions from the reference point and passes
 * them to the direction form.
 */
using System.Numerics;

namespace Orvik.Extensions;

public static class VectorExtentions
{
    /// <summary>
    /// Multiplying keeps the sign and NaN: -3 becomes -0, and an infinite X becomes NaN.
    /// </summary>
    public static Vector3 FlatX(this Vector3 vector) => vector with { X = vector.X * 0f };

    public static Vector3 FlatY(this Vector3 vector) => vector with { Y = vector.Y * 0f };

    public static Vector3 FlatZ(this Vector3 vector) => vector with { Z = vector.Z * 0f };

    public static Vector3 SetX(this Vector3 vector, float x) => vector with { X = x };

    public static Vector3 SetY(this Vector3 vector, float y) => vector with { Y = y };

    public static Vector3 SetZ(this Vector3 vector, float z) => vector with { Z = z };

    /// <summary>The angle from one direction to another in degrees, 0 to 180, positive when it turns
    /// anticlockwise about <paramref name="referenceUp"/>; collinear directions give −0 or −180.</summary>
    public static float SignedAngleFromDirection(this Vector3 fromDir, Vector3 toDir, Vector3 referenceUp)
    {
        float d = MathF.Sqrt(fromDir.LengthSquared() * toDir.LengthSquared());
        // Near-zero lengths count as angle 0, avoiding a division by zero; the clamp keeps
        // rounding from pushing the cosine outside Acos's domain, which would give NaN.
        float angle = d < 1e-15f ? 0f : MathF.Acos(Math.Clamp(Vector3.Dot(fromDir, toDir) / d, -1f, 1f)) * 57.29578f;
        // From +X to +Y the cross product is +Z, so with +Z as reference the result is 90;
        // swapped, -90.
        return Vector3.Dot(referenceUp, Vector3.Cross(fromDir, toDir)) > 0f ? angle : -angle;
    }

    public static float SignedAngleFromPosition(this Vector3 referencePoint, Vector3 fromPoint, Vector3 toPoint, Vector3 referenceUp) =>
        SignedAngleFromDirection(fromPoint - referencePoint, toPoint - referencePoint, referenceUp);
}
