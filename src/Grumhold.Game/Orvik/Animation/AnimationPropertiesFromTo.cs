/*
 * Extends the common timing settings with a start and an end value; its copy constructor gives
 * each cloned animation object a settings record of its own, so changing one leaves the other's
 * timing and endpoints alone.
 */
using Grumhold.Engine.Tweens;

namespace Orvik.Animation;

/// <summary>The settings of a motion from one value to another. Copies share values of reference type.</summary>
public class AnimationPropertiesFromTo<T> : AnimationProperties
{
    public AnimationPropertiesFromTo() { }

    public AnimationPropertiesFromTo(Ease ease, float duration, float delay, T valueFrom, T valueTo)
        : base(ease, duration, delay)
    {
        ValueFrom = valueFrom;
        ValueTo = valueTo;
    }

    public AnimationPropertiesFromTo(AnimationProperties source, T valueFrom, T valueTo)
        : base(source)
    {
        ValueFrom = valueFrom;
        ValueTo = valueTo;
    }

    /// <summary>
    /// A null source throws ArgumentNullException in the base constructor, before its values are
    /// read here.
    /// </summary>
    public AnimationPropertiesFromTo(AnimationPropertiesFromTo<T> source)
        : base(source)
    {
        ValueFrom = source.ValueFrom;
        ValueTo = source.ValueTo;
    }

    public T ValueFrom { get; set; } = default!;

    public T ValueTo { get; set; } = default!;
}
