using Grumhold.Engine.Tweens;

namespace Orvik.Animation;

/// <summary>The settings of a motion towards one value. Copies share values of reference type.</summary>
public class AnimationPropertiesTo<T> : AnimationProperties
{
    public AnimationPropertiesTo() { }

    public AnimationPropertiesTo(Ease ease, float duration, float delay, T value)
        : base(ease, duration, delay) => Value = value;

    public AnimationPropertiesTo(AnimationProperties source, T value)
        : base(source) => Value = value;

    public AnimationPropertiesTo(AnimationPropertiesTo<T> source)
        : base(source) => Value = source.Value;

    public T Value { get; set; } = default!;
}
