using Grumhold.Engine;

namespace Orvik.Animation;

/// <summary>A routine kind running between two values.</summary>
public abstract class AnimationObjectCoroutineFromTo<T, U> : AnimationObjectCoroutine<T, U>, IAnimationFromTo<U>
    where T : Component
{
    private AnimationPropertiesFromTo<U>? _propertiesBackup;

    public AnimationPropertiesFromTo<U> Properties { get; set; } = new();

    /// <summary>A copy of <see cref="Properties"/> made at its first read.</summary>
    public AnimationPropertiesFromTo<U> PropertiesBackup => _propertiesBackup ??= new AnimationPropertiesFromTo<U>(Properties);

    protected override void OnCloned()
    {
        base.OnCloned();
        Properties = new AnimationPropertiesFromTo<U>(Properties);
        if (_propertiesBackup is not null)
            _propertiesBackup = new AnimationPropertiesFromTo<U>(_propertiesBackup);
    }
}
