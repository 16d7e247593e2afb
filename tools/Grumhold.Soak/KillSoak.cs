using System.Diagnostics;
using System.Globalization;
using Grumhold.Game.Common.Bootstrap;

namespace Grumhold.Soak;

/// <summary>
/// Killed mid-save: saver children (<see cref="SaverChild"/>) on copies of the midrun fixture, each ended
/// with SIGKILL at a random moment, most of them a few milliseconds into its saving, a few while it still
/// starts; after each kill the game starts on that root (<see cref="GameStartCheck"/>) and must restore
/// the last save the child reported whole, or the one it was writing (never older, never a mix).
/// Several children run at once, each on its own root; the starts after them run one after the other.
/// </summary>
internal static class KillSoak
{
    public sealed record Figures(int Kills, int InsideSaves, int LastWhole, int InFlight, int OneBefore, int Lost, IReadOnlyList<string> Faults)
    {
        public override string ToString() => string.Create(CultureInfo.InvariantCulture,
            $"kills {Kills} (inside the save loop {InsideSaves}): restored the last whole save {LastWhole}, the one being written {InFlight}, the one before {OneBefore}; lost or mixed {Lost}");
    }

    // The longest wait after the first whole save: several saves' worth, so a kill lands anywhere in the sequence.
    private const double MaxSaveDelayMs = 60;

    public static Figures Run(string fixtureRoot, string workRoot, int kills, int lanes, int seed, Action<string>? progress = null)
    {
        var random = new SoakRandom((ulong)seed);
        var laneRoots = new string[lanes];
        var generation = new int[lanes];
        for (int lane = 0; lane < lanes; lane++)
        {
            laneRoots[lane] = Path.Combine(workRoot, "lane" + lane.ToString(CultureInfo.InvariantCulture));
            SoakFiles.CopyFolder(fixtureRoot, laneRoots[lane]);
            generation[lane] = -1;
        }
        var fixture = GameStartCheck.Start(fixtureRoot);
        int inside = 0, lastWhole = 0, inFlight = 0, before = 0, lost = 0, done = 0;
        var faults = new List<string>();
        while (done < kills)
        {
            int round = Math.Min(lanes, kills - done);
            var plans = Enumerable.Range(0, round).Select(lane => new KillPlan(
                random.Next(8) == 0 ? random.NextDouble() * 1500 : null,
                random.NextDouble() * MaxSaveDelayMs)).ToArray();
            var seen = new int[round];
            Parallel.For(0, round, lane => seen[lane] = KillOne(laneRoots[lane], generation[lane] + 1, plans[lane]));
            for (int lane = 0; lane < round; lane++)
            {
                int whole = Math.Max(seen[lane], generation[lane]);
                if (seen[lane] > generation[lane])
                    inside++;
                var start = GameStartCheck.Start(laneRoots[lane]);
                int restored = RestoredGeneration(start, fixture);
                string where = $"kill {done + lane + 1} (lane {lane}, last whole save {whole})";
                var found = new List<string>();
                if (start.Crash is { } crash)
                    found.Add($"{where}: the start crashed: {crash}");
                else if (restored == int.MinValue)
                    found.Add($"{where}: the run is a mix or not ours: gold {start.Gold}, level {start.Level}, exp {start.FirstDwarfExp}");
                else if (restored == whole)
                    lastWhole++;
                else if (restored == whole + 1)
                    inFlight++;
                else if (restored == whole - 1)
                    before++;
                else
                    found.Add($"{where}: restored save {restored}");
                found.AddRange(start.Problems.Select(p => $"{where}: {p}"));
                if (found.Count > 0)
                    lost++;
                faults.AddRange(found);
                generation[lane] = Math.Max(whole, restored);
            }
            done += round;
            progress?.Invoke($"{done} kills, {lost} faults");
        }
        return new Figures(kills, inside, lastWhole, inFlight, before, lost, faults);
    }

    /// <summary>Which save of a lane the start restored: -1 for the fixture's own run, MinValue for none or a mix.</summary>
    private static int RestoredGeneration(GameStartCheck.Outcome start, GameStartCheck.Outcome fixture)
    {
        if (start.Run is null)
            return int.MinValue;
        if (start.Gold == fixture.Gold && start.Level == fixture.Level && start.FirstDwarfExp == fixture.FirstDwarfExp)
            return -1;
        int generation = (int)(start.Gold - SaverChild.GoldOf(0));
        bool whole = SaverChild.GoldOf(generation) == start.Gold && SaverChild.LevelOf(generation) == start.Level
            && start.FirstDwarfExp == generation;
        return whole ? generation : int.MinValue;
    }

    private sealed record KillPlan(double? DuringStartMs, double AfterFirstSaveMs);

    /// <summary>Runs one child to its kill; the last generation it reported whole (first - 1 for none).</summary>
    private static int KillOne(string root, int first, KillPlan plan)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (string arg in new[] { SoakPaths.SoakDll, "saver", root, first.ToString(CultureInfo.InvariantCulture), "1000000" })
            start.ArgumentList.Add(arg);
        using var child = Process.Start(start)!;
        int last = first - 1;
        var firstSave = new ManualResetEventSlim();
        var gate = new Lock();
        child.OutputDataReceived += (_, e) =>
        {
            if (e.Data is not { } line || !line.StartsWith(SaverChild.SavedLine, StringComparison.Ordinal))
                return;
            lock (gate)
                last = Math.Max(last, int.Parse(line.AsSpan(SaverChild.SavedLine.Length), CultureInfo.InvariantCulture));
            firstSave.Set();
        };
        child.ErrorDataReceived += (_, _) => { };
        child.BeginOutputReadLine();
        child.BeginErrorReadLine();
        var clock = Stopwatch.StartNew();
        if (plan.DuringStartMs is { } early)
        {
            SpinUntil(clock, early);
        }
        else
        {
            if (!firstSave.Wait(TimeSpan.FromSeconds(60)))
                throw new TimeoutException("The saver child never saved: " + root);
            clock.Restart();
            SpinUntil(clock, plan.AfterFirstSaveMs);
        }
        // SIGKILL: no handler of the child runs, as in a crash or a power cut (short of the disk's own cache).
        child.Kill();
        child.WaitForExit();
        lock (gate)
            return last;
    }

    private static void SpinUntil(Stopwatch clock, double ms)
    {
        while (clock.Elapsed.TotalMilliseconds < ms)
        {
            if (ms - clock.Elapsed.TotalMilliseconds > 2)
                Thread.Sleep(1);
            else
                Thread.SpinWait(50);
        }
    }
}
