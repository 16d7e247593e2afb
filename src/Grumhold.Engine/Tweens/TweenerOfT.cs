namespace Grumhold.Engine.Tweens;

/// <summary>
/// A tween of one value reached through a getter and a setter: from the value it has when the delay
/// ends (or the one given to <see cref="From"/>) to the end value.
/// </summary>
public sealed class Tweener<T> : Tweener
    where T : struct
{
    private readonly TweenValueMath<T> math;
    private readonly Func<T> getter;
    private readonly Action<T> setter;
    private T startValue;
    private T endValue;
    private T change;
    private T fromValue;
    private bool hasFrom;
    private bool relative;

    internal Tweener(TweenSystem system, TweenValueMath<T> math, Func<T> getter, Action<T> setter, T endValue, float duration)
        : base(system, duration)
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        this.math = math;
        this.getter = getter;
        this.setter = setter;
        this.endValue = endValue;
        system.Register(this);
    }

    /// <summary>The value the tween started from (known once the delay has passed).</summary>
    public T StartValue => startValue;

    public T EndValue => endValue;

    /// <summary>Turns the end value once the start is known (shortest-arc rotation).</summary>
    internal Func<T, T, T>? AdjustEnd { get; set; }

    /// <summary>Starts from <paramref name="value"/> instead of the present value, and shows it at once.</summary>
    public Tweener<T> From(T value)
    {
        if (started)
        {
            Log.Warning("Tweens: From ignored, the tween has already started.");
            return this;
        }
        hasFrom = true;
        fromValue = value;
        if (!TargetIsGone)
            setter(value);
        return this;
    }

    /// <summary>Takes the end value as a change from the start value.</summary>
    public Tweener<T> SetRelative(bool isRelative = true)
    {
        if (started)
            Log.Warning("Tweens: SetRelative ignored, the tween has already started.");
        else
            relative = isRelative;
        return this;
    }

    private protected override void Begin()
    {
        startValue = hasFrom ? fromValue : getter();
        if (relative)
            endValue = math.Add(startValue, endValue);
        if (AdjustEnd is not null)
            endValue = AdjustEnd(startValue, endValue);
        change = math.Subtract(endValue, startValue);
    }

    private protected override void Apply(float eased, int loop)
    {
        var value = math.Lerp(startValue, endValue, eased);
        if (loopType == LoopType.Incremental && loop > 0)
            value = math.Add(value, math.Scale(change, loop));
        setter(value);
    }
}
