namespace Grumhold.Engine.Input;

/// <summary>Which part of an axis element a binding reads: all of it, or only one half.</summary>
public enum AxisRange
{
    Full,
    Positive,
    Negative,
}
