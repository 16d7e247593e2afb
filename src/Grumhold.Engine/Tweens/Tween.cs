using System.Numerics;

namespace Grumhold.Engine.Tweens;

/// <summary>
/// Making and controlling tweens on the current engine. Every animated property is a getter and a
/// setter; the typed helpers (<see cref="TransformTweens"/>, <see cref="TweenTargets"/>) are thin
/// wrappers over <c>To</c> that also set the target.
/// </summary>
public static class Tween
{
    public static TweenSystem System => TweenSystem.Current;

    public static Tweener<float> To(Func<float> getter, Action<float> setter, float endValue, float duration) =>
        new(System, FloatMath.Instance, getter, setter, endValue, duration);

    public static Tweener<Vector2> To(Func<Vector2> getter, Action<Vector2> setter, Vector2 endValue, float duration) =>
        new(System, Vector2Math.Instance, getter, setter, endValue, duration);

    public static Tweener<Vector3> To(Func<Vector3> getter, Action<Vector3> setter, Vector3 endValue, float duration) =>
        new(System, Vector3Math.Instance, getter, setter, endValue, duration);

    public static Tweener<Color> To(Func<Color> getter, Action<Color> setter, Color endValue, float duration) =>
        new(System, ColorMath.Instance, getter, setter, endValue, duration);

    /// <summary>A number that belongs to no object, from one value to another, handed to
    /// <paramref name="onValue"/> at every step (a progress value that places a credits roll).</summary>
    public static Tweener<float> Float(float from, float to, float duration, Action<float> onValue)
    {
        ArgumentNullException.ThrowIfNull(onValue);
        float value = from;
        return To(() => value, v =>
        {
            value = v;
            onValue(v);
        }, to, duration);
    }

    /// <summary>An empty sequence to append, join and insert parts into.</summary>
    public static global::Grumhold.Engine.Tweens.Sequence Sequence() => new(System);

    /// <summary>Runs <paramref name="callback"/> once after a delay in game (or real) seconds.</summary>
    public static global::Grumhold.Engine.Tweens.Sequence DelayedCall(float delay, Action callback, bool unscaledTime = false)
    {
        ArgumentNullException.ThrowIfNull(callback);
        return Sequence().SetDelay(delay).SetUpdate(unscaledTime).OnComplete(callback);
    }

    /// <summary>Kills the tweens of a target; see <see cref="TweenSystem.Kill"/>.</summary>
    public static int Kill(object? target, bool complete = false) => System.Kill(target, complete);

    /// <summary>Stops every running tween; with <paramref name="complete"/> each ends at its end value first.</summary>
    public static int KillAll(bool complete = false) => System.KillAll(complete);

    public static int Complete(object? target) => System.Complete(target);

    public static bool IsTweening(object? target) => System.IsTweening(target);

    /// <summary>Sizes the room for tweens and sequences that run at once (the game: 500 and 200).</summary>
    public static void SetCapacity(int tweens, int sequences) => System.SetCapacity(tweens, sequences);
}
