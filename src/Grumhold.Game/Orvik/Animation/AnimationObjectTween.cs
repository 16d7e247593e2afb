using Grumhold.Engine;
using Grumhold.Engine.Tweens;

namespace Orvik.Animation;

/// <summary>A kind whose motion is a tween from the property's present value to the end value.</summary>
public abstract class AnimationObjectTween<T, U> : AnimationObject<T>, IAnimationFromTo<U>
    where T : Component
{
    private AnimationPropertiesFromTo<U>? _propertiesBackup;

    public AnimationPropertiesFromTo<U> Properties { get; set; } = new();

    /// <summary>A copy of <see cref="Properties"/> made at its first read: the authored values, whatever a run changes later.</summary>
    public AnimationPropertiesFromTo<U> PropertiesBackup => _propertiesBackup ??= new AnimationPropertiesFromTo<U>(Properties);

    /// <summary>The running tween, or null.</summary>
    public Tweener? Tween { get; protected set; }

    /// <summary>The tween from the present value to the end value over <c>Duration</c>.</summary>
    protected abstract Tweener CreateTween(T component);

    protected override void StartAnimation() =>
        Tween = CreateTween(Component!)
            .SetDelay(Properties.Delay)
            .SetEase(Properties.Ease)
            .OnComplete(OnComplete);

    protected override void KillAnimation()
    {
        if (Tween is null)
            return;
        Tween.Kill(complete: false);
        Tween = null;
    }

    protected override void OnCloned()
    {
        base.OnCloned();
        Properties = new AnimationPropertiesFromTo<U>(Properties);
        if (_propertiesBackup is not null)
            _propertiesBackup = new AnimationPropertiesFromTo<U>(_propertiesBackup);
        Tween = null;
    }
}
