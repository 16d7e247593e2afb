using System.Diagnostics;
using System.Globalization;
using Grumhold.Engine;
using Grumhold.Game.Battlefield;
using Grumhold.Game.Common;
using Grumhold.Game.Common.Audio;
using Grumhold.Game.Common.Bootstrap;
using Grumhold.Game.Common.UI;
using nkast.Aether.Physics2D.Dynamics;
using AVector2 = nkast.Aether.Physics2D.Common.Vector2;

namespace Grumhold.Bench;

/// <summary>
/// The battle mode of the bench: whole seeded battles stepped headless, each fixed physics step timed
/// on its own (BenchmarkDotNet's per-invocation statistics do not suit one long simulation). Each
/// battle runs once unmeasured to warm the JIT, then again the same, measured after its first
/// seconds; then once more with allocation sampling to name what allocates.
/// </summary>
internal static class BattleRun
{
    private const double FrameSeconds = DevBattle.FrameSeconds;
    private const double SettleSeconds = 3;
    private const int Seed = 16;

    public static int Run(string[] args)
    {
        var c = CultureInfo.InvariantCulture;
        int endlessLevel = args.Length > 0 ? int.Parse(args[0], c) : 400;
        var versus = BattleScenario.Versus(Seed, 5, 30);
        var endless = BattleScenario.Endless(Seed, endlessLevel);

        var results = new List<BattleFigures>();
        foreach (var scenario in new[] { versus, endless })
        {
            Measure(scenario, null);
            var figures = Measure(scenario, null);
            using (var sampler = new AllocationSampler())
            {
                Measure(scenario, sampler);
                figures = figures with { TopAllocations = sampler.Top(8) };
            }
            results.Add(figures);
        }

        // The same bodies in bare Aether, as many steps as the 10 v 30 battle measured.
        var bare = BareLine(10, 30, Math.Max(results[0].Physics.Count, 1000));

        // The game's own log lines stay quiet while it is measured; only the figures are printed.
        using var sink = Log.AddSink(entry => (entry.Level == LogLevel.Log ? Console.Out : Console.Error).WriteLine(entry.Message));
        foreach (var f in results)
            f.Print();
        Log.Info(string.Create(c, $"[bare Aether, 10 + 30 bodies] step {bare.Steps}; touching pairs mean {bare.MeanTouching:0.0}; allocated {bare.BytesPerStep:0} B/step"));
        double ratio = results[0].Physics.Median / bare.Steps.Median;
        double ratio95 = results[0].Physics.P95 / bare.Steps.P95;
        Log.Info(string.Create(c, $"10 v 30 physics step / bare Aether: median {ratio:0.00}× p95 {ratio95:0.00}× (target ≤ 1.5×)"));
        foreach (var f in results)
            Log.Info(string.Create(c, $"{f.Name}: {f.BytesPerSimSecond / 1024:0.0} KB allocated per simulated second ({f.BytesPerSimSecond / 1024:0.0}× the 1 KB target)"));
        return 0;
    }

    private static BattleFigures Measure(BattleScenario scenario, AllocationSampler? sampler)
    {
        using var run = new HeadlessRunner(scenario.Setup.Seed);
        var clock = new StepClock();
        run.Core.AddSystem(clock.Before);
        var physics = PhysicsWorld.For(run.Core);
        run.Core.AddSystem(clock.After);
        SceneBuildList.Register(run.Core.Scenes);
        QuitPopout.RegisterTemplate(run.Core.Templates);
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
        run.StepSeconds(SettleSeconds, FrameSeconds);

        var frames = new List<double>();
        int maxAlive = 0;
        long aliveSum = 0;
        long touchingSum = 0;
        double start = run.Time.GameTime;
        long bytes = 0;
        clock.Recording = true;
        if (sampler is not null)
            sampler.On = true;
        var wall = Stopwatch.StartNew();
        while (run.Time.GameTime - start < scenario.MeasureSeconds && Battle() is { } battle && !Over(battle))
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            long t0 = Stopwatch.GetTimestamp();
            run.Core.Frame(FrameSeconds);
            frames.Add((Stopwatch.GetTimestamp() - t0) / (double)Stopwatch.Frequency);
            bytes += GC.GetAllocatedBytesForCurrentThread() - before;
            int alive = battle.managerEnemy?.GetNumMembersAlive() ?? 0;
            maxAlive = Math.Max(maxAlive, alive);
            aliveSum += alive;
            touchingSum += physics.TouchingPairs;
        }
        wall.Stop();
        if (sampler is not null)
            sampler.On = false;
        clock.Recording = false;
        double simSeconds = run.Time.GameTime - start;
        return new BattleFigures(scenario.Name, StepStatistics.Of(clock.Steps), StepStatistics.Of(frames), simSeconds,
            simSeconds / wall.Elapsed.TotalSeconds, bytes / Math.Max(simSeconds, 1e-9), clock.Bytes / Math.Max(simSeconds, 1e-9),
            physics.BodyCount, maxAlive, frames.Count == 0 ? 0 : aliveSum / (double)frames.Count,
            frames.Count == 0 ? 0 : touchingSum / (double)frames.Count, []);
    }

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
