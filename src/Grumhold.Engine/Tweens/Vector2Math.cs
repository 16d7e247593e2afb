/*
 * Does the per-component Vector2 arithmetic that a Tweener uses to interpolate, resolve relative
 * ends and offset incremental loops.
 */
using System.Numerics;

namespace Grumhold.Engine.Tweens;

internal sealed class Vector2Math : TweenValueMath<Vector2>
{
    public static readonly Vector2Math Instance = new();

    /// <summary>
    /// Leaves t unclamped: from 0 to 10, 1.2 gives 12.
    /// </summary>
    public override Vector2 Lerp(Vector2 from, Vector2 to, float t) => from + (to - from) * t;

    public override Vector2 Add(Vector2 a, Vector2 b) => a + b;

    public override Vector2 Subtract(Vector2 a, Vector2 b) => a - b;

    public override Vector2 Scale(Vector2 value, float factor) => value * factor;
}
