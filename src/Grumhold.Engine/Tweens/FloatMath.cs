/*
 * Supplies plain float arithmetic to tweens through one shared instance.
 */
namespace Grumhold.Engine.Tweens;

internal sealed class FloatMath : TweenValueMath<float>
{
    public static readonly FloatMath Instance = new();

    /// <summary>
    /// An overshooting t is kept: from 10 to 20, 1.1 gives 21.
    /// </summary>
    public override float Lerp(float from, float to, float t) => from + (to - from) * t;

    public override float Add(float a, float b) => a + b;

    public override float Subtract(float a, float b) => a - b;

    public override float Scale(float value, float factor) => value * factor;
}
