namespace Grumhold.Engine.Tweens;

/// <summary>The fluent settings of a tween; each returns the tween itself, keeping its type.</summary>
public static class TweenSettings
{
    /// <summary>Waits this many seconds before starting; the start value is read when the wait ends.</summary>
    public static T SetDelay<T>(this T tween, float seconds)
        where T : Tweener
    {
        if (NotBeforeStart(tween, nameof(SetDelay)))
            tween.delay = float.IsFinite(seconds) && seconds > 0f ? seconds : 0f;
        return tween;
    }

    public static T SetEase<T>(this T tween, Ease ease)
        where T : Tweener
    {
        tween.ease = Enum.IsDefined(ease) ? ease : Ease.Unset;
        return tween;
    }

    /// <summary>Runs <paramref name="loops"/> cycles (-1: without end; 0 counts as 1).</summary>
    public static T SetLoops<T>(this T tween, int loops, LoopType loopType = LoopType.Restart)
        where T : Tweener
    {
        if (!NotBeforeStart(tween, nameof(SetLoops)))
            return tween;
        tween.loops = loops < 0 ? -1 : Math.Max(1, loops);
        tween.loopType = loopType;
        return tween;
    }

    /// <summary>With true, runs on real time: it goes on while the time scale is 0.</summary>
    public static T SetUpdate<T>(this T tween, bool unscaledTime)
        where T : Tweener
    {
        tween.unscaledTime = unscaledTime;
        return tween;
    }

    public static T SetTarget<T>(this T tween, object? target)
        where T : Tweener
    {
        tween.Target = target;
        return tween;
    }

    /// <summary>Once, when the delay has passed and the start values are read.</summary>
    public static T OnStart<T>(this T tween, Action? callback)
        where T : Tweener
    {
        tween.onStart = callback;
        return tween;
    }

    /// <summary>After every step that applied a value.</summary>
    public static T OnUpdate<T>(this T tween, Action? callback)
        where T : Tweener
    {
        tween.onUpdate = callback;
        return tween;
    }

    /// <summary>At the end of every cycle.</summary>
    public static T OnStepComplete<T>(this T tween, Action? callback)
        where T : Tweener
    {
        tween.onStepComplete = callback;
        return tween;
    }

    /// <summary>When the last cycle ends, or <see cref="Tweener.Complete"/> is called; not when killed.</summary>
    public static T OnComplete<T>(this T tween, Action? callback)
        where T : Tweener
    {
        tween.onComplete = callback;
        return tween;
    }

    /// <summary>Once when the tween goes away for any reason: completed, killed, or its target destroyed.</summary>
    public static T OnKill<T>(this T tween, Action? callback)
        where T : Tweener
    {
        tween.onKill = callback;
        return tween;
    }

    private static bool NotBeforeStart(Tweener tween, string setting)
    {
        ArgumentNullException.ThrowIfNull(tween);
        if (!tween.started && !tween.IsKilled)
            return true;
        Log.Warning($"Tweens: {setting} ignored, the tween has already started.");
        return false;
    }
}
