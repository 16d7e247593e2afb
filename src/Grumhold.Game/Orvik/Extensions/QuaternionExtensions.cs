/*
 * Does component-by-component arithmetic on quaternions, each result a new value. Add and Scale
 * leave the length as it falls, so their results need GetNormalized before they serve as unit
 * rotations.
 */
using System.Numerics;

namespace Orvik.Extensions;

/// <summary>Rotations as plain four-component values.</summary>
public static class QuaternionExtensions
{
    public static Quaternion GetNormalized(this Quaternion q)
    {
        // Must not be zero: four zero components would divide to NaN. (0, 0, 0, 2) has length 2
        // and gives (0, 0, 0, 1).
        float m = q.Magnitude();
        return new Quaternion(q.X / m, q.Y / m, q.Z / m, q.W / m);
    }

    public static Quaternion Add(this Quaternion first, Quaternion second) =>
        new(first.X + second.X, first.Y + second.Y, first.Z + second.Z, first.W + second.W);

    public static Quaternion Scale(this Quaternion rotation, float multiplier) =>
        new(rotation.X * multiplier, rotation.Y * multiplier, rotation.Z * multiplier, rotation.W * multiplier);

    public static float Magnitude(this Quaternion rotation) =>
        MathF.Sqrt(rotation.X * rotation.X + rotation.Y * rotation.Y + rotation.Z * rotation.Z + rotation.W * rotation.W);
}
