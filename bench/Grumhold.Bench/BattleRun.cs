using System.Diagnostics;
using System.Globalization;
using Grumhold.Engine;
using Grumhold.Engine.Storage;
using Grumhold.Engine.UI;
using Grumhold.Game.Battlefield;
using Grumhold.Game.Common;
using Grumhold.Game.Common.Audio;
using Grumhold.Game.Common.Bootstrap;
using Grumhold.Game.Common.UI;
using nkast.Aether.Physics2D.Dynamics;
using Grumhold.Game.Developer.Bootstrap;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Grumhold.Bench;

/// <summary>
/// The battle mode of the bench: whole seeded battles stepped headless, each fixed physics step timed
/// on its own (BenchmarkDotNet's per-invocation statistics do not suit one long simulation). Each
/// battle runs unmeasured for a couple of real seconds to warm the JIT, then again the same,
/// measured after its first seconds (the endless one once its field is full); once more with
/// allocation sampling to name what allocates; and once more beside a bare Aether copy of its
/// bodies, to set each physics step against stepping the same bodies with the same contacts in
/// Aether alone.
/// </summary>
internal static class BattleRun
{
    private const double FrameSeconds = DevBattle.FrameSeconds;
    private const int Seed = 16;
    private const double FullFieldTimeoutSeconds = 120;
    private const double WarmUpSeconds = 6;

    /// <summary>The most the battle's physics step may cost over stepping the same bodies in bare Aether.</summary>
    private const double MirrorTarget = 1.2;

    /// <summary>An endless level whose waves are big enough that the spawner keeps the field at its cap.</summary>
    private const int DefaultEndlessLevel = 400;

    public static int Run(string[] args)
    {
        var c = CultureInfo.InvariantCulture;
        int endlessLevel = args.Length > 0 ? int.Parse(args[0], c) : DefaultEndlessLevel;
        var versus = BattleScenario.Versus(Seed, 5, 30);
        var endless = BattleScenario.Endless(Seed, endlessLevel);
        var steady = BattleScenario.SteadyVersus(Seed, 5, 30);

        var results = new List<BattleFigures>();
        var mirrored = new List<MirrorFigures>();
        foreach (var scenario in new[] { versus, endless })
        {
            // Whole battles, unmeasured, for a couple of real seconds: the JIT's later tiers take that long
            // to reach the hot code. The mirror runs too, so its code is as warm as the engine's.
            var warming = Stopwatch.StartNew();
            do
                Measure(scenario, null, mirrored: true);
            while (warming.Elapsed.TotalSeconds < WarmUpSeconds);
            var figures = Measure(scenario, null, mirrored: false).Figures;
            using (var sampler = new AllocationSampler())
            {
                Measure(scenario, sampler, mirrored: false);
                figures = figures with { TopAllocations = sampler.Top(8) };
            }
            results.Add(figures);
            // A run of its own: the mirror's copying would otherwise show in the frame and allocation figures.
            mirrored.Add(Measure(scenario, null, mirrored: true).Mirror!);
        }

        // The steady battle only for what it allocates: one warm run, then one measured with sampling.
        Measure(steady, null, mirrored: false);
        var steadyFigures = Measure(steady, null, mirrored: false).Figures;
        using (var sampler = new AllocationSampler())
        {
            Measure(steady, sampler, mirrored: false);
            steadyFigures = steadyFigures with { TopAllocations = sampler.Top(8) };
        }
        results.Add(steadyFigures);

        // The synthetic line of 40 circles pressed together, kept for comparison with earlier runs.
        var bare = BareLine(10, 30, Math.Max(results[0].Physics.Count, 1000));

        // The game's own log lines stay quiet while it is measured; only the figures are printed.
        using var sink = Log.AddSink(entry => (entry.Level == LogLevel.Log ? Console.Out : Console.Error).WriteLine(entry.Message));
        foreach (var f in results)
            f.Print();
        foreach (var m in mirrored)
            m.Print();
        Log.Info(string.Create(c, $"[synthetic line in bare Aether, 10 + 30 circles pressed together, not the battle's contacts] step {bare.Steps}; touching pairs mean {bare.MeanTouching:0.0}; allocated {bare.BytesPerStep:0} B/step"));
        foreach (var target in mirrored)
            Log.Info(string.Create(c, $"{target.Name} physics step / the same bodies in bare Aether (mirror, one run): median {target.MedianRatio:0.00}× p95 {target.P95Ratio:0.00}× p99 {target.P99Ratio:0.00}× (target ≤ {MirrorTarget:0.0}×, {(target.MedianRatio <= MirrorTarget ? "met" : "MISSED")}); the layer alone, less the game's contact callbacks: median {target.LayerMedianRatio:0.00}× p95 {target.LayerP95Ratio:0.00}× p99 {target.LayerP99Ratio:0.00}×"));
        foreach (var f in results)
            Log.Info(string.Create(c, $"{f.Name}: {f.BytesPerSimSecond / 1024:0.0} KB allocated per simulated second{(f.Name.StartsWith("steady", StringComparison.Ordinal) ? " (target for a steady battle: under 1 KB)" : "")}"));
        return 0;
    }

    private static (BattleFigures Figures, MirrorFigures? Mirror) Measure(BattleScenario scenario, AllocationSampler? sampler, bool mirrored)
    {
        using var run = new HeadlessRunner(GameProjectSettings.Create(), scenario.Setup.Seed);
        var physics = new PhysicsWorld(run.Core.Settings.CreateCollisionMatrix());
        var clock = new StepClock { World = mirrored ? physics : null };
        var mirror = mirrored ? new PhysicsMirror(physics) : null;
        // The mirror copies before the clock starts and steps after it stops: neither shows in the engine's step.
        if (mirror is not null)
            run.Core.AddSystem(mirror.Before);
        run.Core.AddSystem(clock.Before);
        run.Core.AddSystem(physics);
        run.Core.AddSystem(clock.After);
        if (mirror is not null)
            run.Core.AddSystem(mirror.After);
        // The interface's event system, as the window has it: its pointer raycast runs every frame over the HUD.
        UiSystem.Install(run.Core);
        SceneBuildList.Register(run.Core.Scenes);
        QuitPopout.RegisterTemplate(run.Core.Templates);
        // Every battle is measured with the built-in settings: an empty save folder of its own, never the
        // player's saves nor what the previous battle's end wrote.
        string saves = Path.Combine(Path.GetTempPath(), "grumhold-bench-saves-" + Environment.ProcessId.ToString(CultureInfo.InvariantCulture));
        if (Directory.Exists(saves))
            Directory.Delete(saves, recursive: true);
        Environment.SetEnvironmentVariable(SaveRoot.OverrideVariable, saves);
        BootstrapSceneBuilder.CreatePersistentManagers();

        if (!run.StepUntil(StartedUp, 60 * 60, FrameSeconds))
            throw new InvalidOperationException("The persistent managers did not start.");
        var main = MainManager.Instance!;
        GameRandom.InitState(scenario.Setup.Seed);
        DevBattleSquads.Fill(main, scenario.Setup);
        scenario.Adjust(main);
        SceneControlManager.Instance!.StartBattle();
        if (!run.StepUntil(() => Battle() is not null, 60 * 60, FrameSeconds))
            throw new InvalidOperationException("The battlefield did not open.");
        run.StepSeconds(scenario.SettleSeconds, FrameSeconds);
        if (scenario.FullField > 0 && !run.StepUntil(() => Battle() is { } b && !Over(b) && Alive(b) >= scenario.FullField,
                (int)(FullFieldTimeoutSeconds / FrameSeconds), FrameSeconds))
            throw new InvalidOperationException(string.Create(CultureInfo.InvariantCulture,
                $"{scenario.Name}: {scenario.FullField} enemies never stood on the field within {FullFieldTimeoutSeconds} simulated seconds."));

        var frames = new List<double>(1 << 16);
        int maxAlive = 0;
        int minAlive = int.MaxValue;
        long aliveSum = 0;
        long touchingSum = 0;
        double start = run.Time.GameTime;
        long bytes = 0;
        clock.Recording = true;
        if (mirror is not null)
            mirror.Recording = true;
        if (sampler is not null)
            sampler.On = true;
        MeasureEvents.Log.MeasureStart(scenario.Name);
        var wall = Stopwatch.StartNew();
        while (run.Time.GameTime - start < scenario.MeasureSeconds && Battle() is { } battle && !Over(battle))
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            long t0 = Stopwatch.GetTimestamp();
            run.Core.Frame(FrameSeconds);
            long t1 = Stopwatch.GetTimestamp();
            bytes += GC.GetAllocatedBytesForCurrentThread() - before;
            frames.Add((t1 - t0) / (double)Stopwatch.Frequency);
            int alive = Alive(battle);
            maxAlive = Math.Max(maxAlive, alive);
            minAlive = Math.Min(minAlive, alive);
            aliveSum += alive;
            touchingSum += physics.TouchingPairs;
        }
        wall.Stop();
        MeasureEvents.Log.MeasureStop(scenario.Name);
        if (sampler is not null)
            sampler.On = false;
        if (mirror is not null)
            mirror.Recording = false;
        clock.Recording = false;
        double simSeconds = run.Time.GameTime - start;
        double meanTouching = frames.Count == 0 ? 0 : touchingSum / (double)frames.Count;
        var figures = new BattleFigures(scenario.Name, StepStatistics.Of(clock.Steps), StepStatistics.Of(frames), simSeconds,
            simSeconds / wall.Elapsed.TotalSeconds, bytes / Math.Max(simSeconds, 1e-9), clock.Bytes / Math.Max(simSeconds, 1e-9),
            physics.BodyCount, maxAlive, frames.Count == 0 ? 0 : aliveSum / (double)frames.Count,
            meanTouching, []) { MinEnemiesAlive = frames.Count == 0 ? 0 : minAlive };
        var mirrorFigures = mirror is null ? null : MirrorFigures.Of(scenario.Name, simSeconds, clock.Steps, clock.LayerSteps, mirror, meanTouching);
        return (figures, mirrorFigures);
    }

    private static int Alive(BattleManager battle) => battle.managerEnemy?.GetNumMembersAlive() ?? 0;

    private static bool StartedUp() =>
        MainManager.Instance is not null && MainManager.PlatformHandler?.Initialized == true
        && (SoundManager.Instance is not { } sound || sound.IsDestroyed || sound.Ready);

    private static BattleManager? Battle() => BattleManager.Instance is { IsDestroyed: false } battle ? battle : null;

    private static bool Over(BattleManager battle) =>
        battle.managerEnemy?.IsBattleOver() == true || battle.managerPlayer?.IsBattleOver() == true;

    private static (StepStatistics Steps, double MeanTouching, double BytesPerStep) BareLine(int players, int enemies, int steps)
    {
        // A first line warms the JIT; the second is measured.
        var world = new World(AVector2.Zero);
        var units = Battleline.AddBareUnits(world, players, enemies);
        for (int i = 0; i < 5 * Battleline.WarmUpSteps; i++)
            Battleline.BareStep(world, units);

        world = new World(AVector2.Zero);
        units = Battleline.AddBareUnits(world, players, enemies);
        for (int i = 0; i < Battleline.WarmUpSteps; i++)
            Battleline.BareStep(world, units);
        var times = new List<double>(steps);
        long touching = 0;
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < steps; i++)
        {
            long t0 = Stopwatch.GetTimestamp();
            touching += Battleline.BareStep(world, units);
            times.Add((Stopwatch.GetTimestamp() - t0) / (double)Stopwatch.Frequency);
        }
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before - times.Capacity * sizeof(double);
        return (StepStatistics.Of(times), touching / (double)steps, Math.Max(0, allocated) / (double)steps);
    }
}
