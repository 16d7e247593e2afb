namespace Grumhold.Game.Utility;

/// <summary>How a value is compared with a threshold set on a screen (the camera's zoom stages, for one).</summary>
public enum EComparisonType
{
    LessThan = 0,
    GreaterThan = 1,
    EqualTo = 2,
    NotEqualTo = 3,
    LessThanOrEqualTo = 4,
    GreaterThanOrEqualTo = 5,
}
