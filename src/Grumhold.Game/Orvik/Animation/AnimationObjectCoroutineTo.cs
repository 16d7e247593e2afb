using Grumhold.Engine;

namespace Orvik.Animation;

/// <summary>A routine kind with one end value. No kind of the library uses it yet.</summary>
public abstract class AnimationObjectCoroutineTo<T, U> : AnimationObjectCoroutine<T, U>
    where T : Component
{
    private AnimationPropertiesTo<U>? _propertiesBackup;

    public AnimationPropertiesTo<U> Properties { get; set; } = new();

    public AnimationPropertiesTo<U> PropertiesBackup => _propertiesBackup ??= new AnimationPropertiesTo<U>(Properties);

    protected override void OnCloned()
    {
        base.OnCloned();
        Properties = new AnimationPropertiesTo<U>(Properties);
        if (_propertiesBackup is not null)
            _propertiesBackup = new AnimationPropertiesTo<U>(_propertiesBackup);
    }
}
