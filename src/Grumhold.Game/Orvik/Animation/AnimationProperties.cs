using Grumhold.Engine.Tweens;

namespace Orvik.Animation;

/// <summary>How an animated value moves: its easing curve (stored by number), duration and delay in seconds.</summary>
public class AnimationProperties
{
    public AnimationProperties() { }

    public AnimationProperties(Ease ease, float duration, float delay)
    {
        Ease = ease;
        Duration = duration;
        Delay = delay;
    }

    /// <summary>Copies the three common settings of any record.</summary>
    public AnimationProperties(AnimationProperties source)
    {
        ArgumentNullException.ThrowIfNull(source);
        Ease = source.Ease;
        Duration = source.Duration;
        Delay = source.Delay;
    }

    public Ease Ease { get; set; }

    public float Duration { get; set; }

    public float Delay { get; set; }
}
