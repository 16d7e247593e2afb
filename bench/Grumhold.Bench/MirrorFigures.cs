/*
 * Reduces one battle's per-step timings and counts to medians, percentiles, means and ratios, then
 * logs them. Of does the reduction once the battle has run, reading the lists that PhysicsMirror
 * filled while recording; index i means the same physics step in all of them. The ratio properties
 * are worked out from the stored statistics on each read, and Print writes everything out. Each
 * time ratio has the mirror below the line, so a figure above 1 means the engine's side took
 * longer.
 */
using System.Globalization;
using Grumhold.Engine;

namespace Grumhold.Bench;

/// <summary>
/// One battle's physics steps set against the mirror's: the same steps, both timed in one run, with
/// the touching contacts and bodies of each so a reader sees the two stepped alike.
/// </summary>
internal sealed record MirrorFigures(string Name, double SimSeconds, StepStatistics Battle, StepStatistics Layer, StepStatistics Mirror,
    double PerStepRatioMedian, double EngineTouchingPairs, double BattleTouching, double MirrorTouching,
    double BattleBodies, double MirrorBodies, double BattleAwake, double MirrorAwake, int StepsBodiesDiffered, float MaxDrift,
    double LayerFirstRatio, double LayerSecondRatio)
{
    /// <summary>
    /// Divides one median by the other, and the two may come from different steps;
    /// PerStepRatioMedian pairs the times step by step instead.
    /// </summary>
    public double MedianRatio => Battle.Median / Mirror.Median;

    public double P95Ratio => Battle.P95 / Mirror.P95;

    public double P99Ratio => Battle.P99 / Mirror.P99;

    public double LayerMedianRatio => Layer.Median / Mirror.Median;

    public double LayerP95Ratio => Layer.P95 / Mirror.P95;

    public double LayerP99Ratio => Layer.P99 / Mirror.P99;

    /// <summary>
    /// Needs one battle time and one layer time per recorded mirror step, in the same order. A
    /// battle count that differs from the mirror's throws, because the ratios would otherwise pair
    /// unrelated steps.
    /// </summary>
    public static MirrorFigures Of(string name, double simSeconds, List<double> battleSteps, List<double> layerSteps, PhysicsMirror mirror, double engineTouchingPairs)
    {
        if (battleSteps.Count != mirror.Steps.Count)
            throw new InvalidOperationException($"{name}: {battleSteps.Count} battle steps timed against {mirror.Steps.Count} mirror steps.");
        int n = battleSteps.Count;
        var ratios = new double[n];
        double battleTouching = 0, mirrorTouching = 0, battleBodies = 0, mirrorBodies = 0, battleAwake = 0, mirrorAwake = 0;
        int differed = 0;
        for (int i = 0; i < n; i++)
        {
            // Pairing within a step keeps a heavy step from being set against a light one. Battle
            // times 2, 4, 9 over mirror times 1, 4, 3 give ratios 2, 1, 3 with median 2, while the
            // medians alone give 4 / 3, about 1.33.
            ratios[i] = battleSteps[i] / mirror.Steps[i];
            battleTouching += mirror.Touching[i].Engine;
            mirrorTouching += mirror.Touching[i].Mirror;
            battleBodies += mirror.Bodies[i].Engine;
            mirrorBodies += mirror.Bodies[i].Mirror;
            battleAwake += mirror.Awake[i].Engine;
            mirrorAwake += mirror.Awake[i].Mirror;
            // Compares totals only, so a step counts here when the two worlds hold unequal numbers
            // of enabled bodies.
            if (mirror.Bodies[i].Engine != mirror.Bodies[i].Mirror)
                differed++;
        }
        // With no recorded steps the mean is 0 rather than the NaN of 0 / 0.
        double Mean(double sum) => n == 0 ? 0 : sum / n;
        // The layer against the mirror on the steps the engine took first, and on those it took second.
        var layerFirst = new List<double>(n / 2 + 1);
        var mirrorSecond = new List<double>(n / 2 + 1);
        var layerSecond = new List<double>(n / 2 + 1);
        var mirrorFirst = new List<double>(n / 2 + 1);
        // SteppedFirst[i] is true when the mirror led, so that step's layer time goes to
        // layerSecond and its mirror time to mirrorFirst. Turns alternate, so 5 steps split 3 and
        // 2, within the capacity of n / 2 + 1.
        for (int i = 0; i < n; i++)
        {
            (mirror.SteppedFirst[i] ? layerSecond : layerFirst).Add(layerSteps[i]);
            (mirror.SteppedFirst[i] ? mirrorFirst : mirrorSecond).Add(mirror.Steps[i]);
        }
        // Both lists passed in come from the same steps and have equal length, so checking one
        // covers both; a single recorded step leaves the other order empty, and its ratio is 0.
        double OrderRatio(List<double> layer, List<double> bare) => bare.Count == 0 ? 0 : StepStatistics.Of(layer).Median / StepStatistics.Of(bare).Median;
        return new MirrorFigures(name, simSeconds, StepStatistics.Of(battleSteps), StepStatistics.Of(layerSteps), StepStatistics.Of(mirror.Steps),
            StepStatistics.Of(ratios).Median, engineTouchingPairs, Mean(battleTouching), Mean(mirrorTouching),
            Mean(battleBodies), Mean(mirrorBodies), Mean(battleAwake), Mean(mirrorAwake), differed, mirror.MaxDrift,
            OrderRatio(layerFirst, mirrorSecond), OrderRatio(layerSecond, mirrorFirst));
    }

    public void Print()
    {
        var c = CultureInfo.InvariantCulture;
        Log.Info(string.Create(c, $"[{Name}: physics step against the same bodies in bare Aether (mirror), one run of {SimSeconds:0.0} simulated s]"));
        Log.Info($"  battle step  {Battle}");
        Log.Info($"  layer only   {Layer}  (the step less the game's contact callbacks: the hits it resolves)");
        Log.Info($"  mirror step  {Mirror}");
        Log.Info(string.Create(c, $"  battle / mirror: median {MedianRatio:0.00}× p95 {P95Ratio:0.00}× p99 {P99Ratio:0.00}×; median of per-step ratios {PerStepRatioMedian:0.00}×"));
        Log.Info(string.Create(c, $"  layer only / mirror: median {LayerMedianRatio:0.00}× p95 {LayerP95Ratio:0.00}× p99 {LayerP99Ratio:0.00}×; by who stepped first, median: engine first {LayerFirstRatio:0.00}×, mirror first {LayerSecondRatio:0.00}× (the two take turns; the second finds the caches warm)"));
        Log.Info(string.Create(c, $"  touching contacts mean: battle {BattleTouching:0.00}, mirror {MirrorTouching:0.00} (battle's touching collider pairs {EngineTouchingPairs:0.00}); enabled bodies mean: battle {BattleBodies:0.0}, mirror {MirrorBodies:0.0}, of them moving and awake: battle {BattleAwake:0.0}, mirror {MirrorAwake:0.0}"));
        Log.Info(string.Create(c, $"  enabled body counts differed after {StepsBodiesDiffered} of {Battle.Count} steps (bodies the game makes, removes, enables or disables follow in the mirror at the next step); largest distance between a body and its copy after a step {MaxDrift:G3} units"));
    }
}
