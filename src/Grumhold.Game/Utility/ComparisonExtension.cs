namespace Grumhold.Game.Utility;

/// <summary>
/// A comparison picked by a setting. Equal means closer than 0.01 and not equal further than 0.01, so
/// two values exactly 0.01 apart are neither. The tolerance is the single-precision 0.01 in both
/// overloads, widened for doubles, so a threshold gives the same answer whichever type it reaches.
/// </summary>
public static class ComparisonExtension
{
    private const float Tolerance = 0.01f;

    public static bool Compare(double a, double b, EComparisonType comparisonType) => comparisonType switch
    {
        EComparisonType.LessThan => a < b,
        EComparisonType.GreaterThan => a > b,
        EComparisonType.EqualTo => Math.Abs(a - b) < (double)Tolerance,
        EComparisonType.NotEqualTo => Math.Abs(a - b) > (double)Tolerance,
        EComparisonType.LessThanOrEqualTo => a <= b,
        EComparisonType.GreaterThanOrEqualTo => a >= b,
        _ => true,
    };

    public static bool Compare(float a, float b, EComparisonType comparisonType) => comparisonType switch
    {
        EComparisonType.LessThan => a < b,
        EComparisonType.GreaterThan => a > b,
        EComparisonType.EqualTo => MathF.Abs(a - b) < Tolerance,
        EComparisonType.NotEqualTo => MathF.Abs(a - b) > Tolerance,
        EComparisonType.LessThanOrEqualTo => a <= b,
        EComparisonType.GreaterThanOrEqualTo => a >= b,
        _ => true,
    };
}
