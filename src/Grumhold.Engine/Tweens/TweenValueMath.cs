namespace Grumhold.Engine.Tweens;

/// <summary>
/// The arithmetic a value tween needs for one value type. Interpolation is not clamped, so curves
/// that overshoot (Back, Elastic) carry the value past its end. A new animated value type needs one
/// more of these and a <c>Tween.To</c> overload.
/// </summary>
internal abstract class TweenValueMath<T>
    where T : struct
{
    public abstract T Lerp(T from, T to, float t);

    public abstract T Add(T a, T b);

    public abstract T Subtract(T a, T b);

    public abstract T Scale(T value, float factor);
}
