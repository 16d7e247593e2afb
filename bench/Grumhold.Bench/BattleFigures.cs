/*
 * Carries one battle's results from measuring to printing. BattleRun.Measure leaves TopAllocations
 * empty; BattleRun.Run then fills it through a with-copy from a separate sampled run, so the
 * timings and the sampled types come from different runs of the same scenario.
 */
using System.Globalization;
using Grumhold.Engine;

namespace Grumhold.Bench;

/// <summary>What one measured battle showed.</summary>
internal sealed record BattleFigures(string Name, StepStatistics Physics, StepStatistics Frames, double SimSeconds,
    double SimPerRealSecond, double BytesPerSimSecond, double PhysicsBytesPerSimSecond, int Bodies, int MaxEnemiesAlive,
    double MeanEnemiesAlive, double MeanTouchingPairs, List<(string Type, long Bytes)> TopAllocations)
{
    /// <summary>Fewest enemies alive after any measured frame.</summary>
    public int MinEnemiesAlive { get; init; }

    /// <summary>
    /// Writes only through Log, so BattleRun.Run adds its console sink before calling this.
    /// </summary>
    public void Print()
    {
        var c = CultureInfo.InvariantCulture;
        Log.Info(string.Create(c, $"[{Name}] {SimSeconds:0.0} simulated s measured; {Bodies} bodies at the end; enemies alive max {MaxEnemiesAlive}, mean {MeanEnemiesAlive:0.0}, min {MinEnemiesAlive}; touching pairs mean {MeanTouchingPairs:0.0}"));
        Log.Info($"  physics step {Physics}");
        Log.Info($"  whole frame  {Frames}");
        Log.Info(string.Create(c, $"  {SimPerRealSecond:0.0} simulated s per real s; allocated {BytesPerSimSecond / 1024:0.0} KB per simulated s ({PhysicsBytesPerSimSecond / 1024:0.00} KB of it in physics steps)"));
        // Bytes is a long, so this division drops the remainder: 100,000 bytes print as 97 KB, and
        // anything under 1,024 as 0.
        foreach (var (type, bytes) in TopAllocations)
            Log.Info(string.Create(c, $"  sampled allocations {bytes / 1024,8:0} KB  {type}"));
    }
}
