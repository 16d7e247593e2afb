using System.Numerics;

namespace Grumhold.Engine.Tweens;

/// <summary>
/// Tweens of any object's property given as a getter and a setter on that object, with the object as
/// target. A component's helper is one line over these, for example a sprite's fade:
/// <code>
/// public static Tweener&lt;float&gt; DOFade(this SpriteRenderer sprite, float alpha, float duration) =>
///     TweenTargets.FadeColor(sprite, static s => s.Color, static (s, c) => s.Color = c, alpha, duration);
/// </code>
/// and a named material colour:
/// <code>
/// public static Tweener&lt;Color&gt; DOColor(this Material material, Color end, string property, float duration) =>
///     TweenTargets.To(material, m => m.GetColor(property), (m, c) => m.SetColor(property, c), end, duration);
/// </code>
/// </summary>
public static class TweenTargets
{
    public static Tweener<float> To<TTarget>(TTarget target, Func<TTarget, float> getter, Action<TTarget, float> setter, float endValue, float duration)
        where TTarget : class
    {
        Check(target, getter, setter);
        return Tween.To(() => getter(target), v => setter(target, v), endValue, duration).SetTarget(target);
    }

    public static Tweener<Vector2> To<TTarget>(TTarget target, Func<TTarget, Vector2> getter, Action<TTarget, Vector2> setter, Vector2 endValue, float duration)
        where TTarget : class
    {
        Check(target, getter, setter);
        return Tween.To(() => getter(target), v => setter(target, v), endValue, duration).SetTarget(target);
    }

    public static Tweener<Vector3> To<TTarget>(TTarget target, Func<TTarget, Vector3> getter, Action<TTarget, Vector3> setter, Vector3 endValue, float duration)
        where TTarget : class
    {
        Check(target, getter, setter);
        return Tween.To(() => getter(target), v => setter(target, v), endValue, duration).SetTarget(target);
    }

    public static Tweener<Color> To<TTarget>(TTarget target, Func<TTarget, Color> getter, Action<TTarget, Color> setter, Color endValue, float duration)
        where TTarget : class
    {
        Check(target, getter, setter);
        return Tween.To(() => getter(target), v => setter(target, v), endValue, duration).SetTarget(target);
    }

    /// <summary>Fades any object that has an alpha of its own (a canvas group).</summary>
    public static Tweener<float> Fade<TTarget>(TTarget target, Func<TTarget, float> getAlpha, Action<TTarget, float> setAlpha, float endAlpha, float duration)
        where TTarget : class =>
        To(target, getAlpha, setAlpha, endAlpha, duration);

    /// <summary>Fades the alpha of an object's colour and leaves its red, green and blue alone (a sprite, an image).</summary>
    public static Tweener<float> FadeColor<TTarget>(TTarget target, Func<TTarget, Color> getColor, Action<TTarget, Color> setColor, float endAlpha, float duration)
        where TTarget : class
    {
        Check(target, getColor, setColor);
        return Tween.To(() => getColor(target).A, a => setColor(target, getColor(target).WithAlpha(a)), endAlpha, duration)
            .SetTarget(target);
    }

    private static void Check(object target, object getter, object setter)
    {
        ArgumentNullException.ThrowIfNull(target);
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
    }
}
