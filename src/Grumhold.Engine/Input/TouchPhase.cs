namespace Grumhold.Engine.Input;

/// <summary>Where a finger is in its touch, as the touch gesture recogniser reads it each frame.</summary>
public enum TouchPhase
{
    Began,
    Moved,
    Stationary,
    Ended,
    Canceled,
}
