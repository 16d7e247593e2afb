/*
 * Sorts a copy of the durations and picks percentiles by rank, so each is a measured value and not
 * an interpolation; an empty list gives all zeros.
 */
using System.Globalization;

namespace Grumhold.Bench;

/// <summary>Median, p95 and p99 of a list of durations in seconds, printed in microseconds.</summary>
internal readonly record struct StepStatistics(int Count, double Median, double P95, double P99, double Mean)
{
    public static StepStatistics Of(IReadOnlyList<double> seconds)
    {
        if (seconds.Count == 0)
            return default;
        var sorted = seconds.Order().ToArray();
        // For ten values, 0.5 gives index 4 and 0.95 gives ceil(9.5) - 1 = 9, the largest.
        double At(double q) => sorted[Math.Min(sorted.Length - 1, (int)Math.Ceiling(q * sorted.Length) - 1)];
        return new StepStatistics(sorted.Length, At(0.5), At(0.95), At(0.99), sorted.Average());
    }

    public override string ToString() => string.Create(CultureInfo.InvariantCulture,
        $"n={Count} median={Median * 1e6:0.0} µs p95={P95 * 1e6:0.0} µs p99={P99 * 1e6:0.0} µs mean={Mean * 1e6:0.0} µs");
}
