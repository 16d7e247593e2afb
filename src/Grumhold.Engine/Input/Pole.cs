namespace Grumhold.Engine.Input;

/// <summary>Which way a binding drives an axis action (a left-arrow key drives a horizontal axis negative).</summary>
public enum Pole
{
    Positive,
    Negative,
}
