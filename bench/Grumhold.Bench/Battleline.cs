namespace Grumhold.Bench;

/// <summary>
/// The unit-like scene both physics benchmarks build: two sides of circle bodies on one ground line,
/// walking at each other with a force while slower than their walking speed, as battle units do.
/// </summary>
internal static class Battleline
{
    public const float Radius = 0.25f;
    public const float WalkForce = 6f;
    public const float WalkSpeed = 1.5f;
    public const float Step = 0.02f;
    public const int WarmUpSteps = 200;

    /// <summary>Start x of the i-th unit of a side: the sides start 2 units apart, each in a column 0.2 apart.</summary>
    public static float StartX(int i, int direction) => -direction * (1f + i * 0.2f);

    /// <summary>A small height offset so contacts are not all exactly horizontal.</summary>
    public static float StartY(int i) => (i % 5) * 0.03f;
}
