/*
 * Does the arithmetic of color tweens channel by channel, alpha included, through one shared
 * instance that adds no state of its own.
 */
namespace Grumhold.Engine.Tweens;

internal sealed class ColorMath : TweenValueMath<Color>
{
    public static readonly ColorMath Instance = new();

    // Color.Lerp clamps its t; an overshooting curve must not be cut off here.
    public override Color Lerp(Color from, Color to, float t) => new(
        from.R + (to.R - from.R) * t,
        from.G + (to.G - from.G) * t,
        from.B + (to.B - from.B) * t,
        from.A + (to.A - from.A) * t);

    public override Color Add(Color a, Color b) => new(a.R + b.R, a.G + b.G, a.B + b.B, a.A + b.A);

    /// <summary>
    /// Nothing is clamped here: a red of 0.2 minus 0.5 passes -0.3 on.
    /// </summary>
    public override Color Subtract(Color a, Color b) => new(a.R - b.R, a.G - b.G, a.B - b.B, a.A - b.A);

    public override Color Scale(Color value, float factor) => value * factor;
}
