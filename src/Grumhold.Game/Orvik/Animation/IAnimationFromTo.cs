namespace Orvik.Animation;

/// <summary>An animation object whose motion runs between two authored values: what the asset factories fill in.</summary>
public interface IAnimationFromTo<T>
{
    AnimationPropertiesFromTo<T> Properties { get; set; }
}
