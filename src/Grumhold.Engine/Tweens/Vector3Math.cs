/*
 * Does the per-component Vector3 arithmetic behind a Tweener's interpolation, relative ends and
 * loop offsets.
 */
using System.Numerics;

namespace Grumhold.Engine.Tweens;

internal sealed class Vector3Math : TweenValueMath<Vector3>
{
    public static readonly Vector3Math Instance = new();

    public override Vector3 Lerp(Vector3 from, Vector3 to, float t) => from + (to - from) * t;

    public override Vector3 Add(Vector3 a, Vector3 b) => a + b;

    public override Vector3 Subtract(Vector3 a, Vector3 b) => a - b;

    /// <summary>
    /// Incremental loops pass the loop number as factor: a change of 5 shifts loop 2 by 10.
    /// </summary>
    public override Vector3 Scale(Vector3 value, float factor) => value * factor;
}
