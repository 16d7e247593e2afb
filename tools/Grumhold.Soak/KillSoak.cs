using System.Diagnostics;
using System.Globalization;
using Grumhold.Game.Developer.Bootstrap;

namespace Grumhold.Soak;

/// <summary>
/// Killed mid-save: saver children (<see cref="SaverChild"/>) on copies of the midrun fixture, each ended
/// with SIGKILL at a random moment, most of them a few milliseconds into its saving, a few while it still
/// starts; after each kill the game starts on that root (<see cref="GameStartCheck"/>) and must restore
/// the last save the child reported whole, or the one it was writing (never older, never a mix).
/// One lane in four kills twice, timed by the files: a child just after its main run record changed (its
/// twins not yet), then the next child, which restored that run, just after its main companion changed;
/// the start must still restore the run the second child restored.
/// Several children run at once, each on its own root; the starts after them run one after the other.
/// </summary>
internal static class KillSoak
{
    public sealed record Figures(int Kills, int InsideSaves, int LastWhole, int InFlight, int OneBefore, int Lost, int TwoSteps, int TwoStepsInWindow, IReadOnlyList<string> Faults)
    {
        public override string ToString() => string.Create(CultureInfo.InvariantCulture,
            $"kills {Kills} (inside the save loop {InsideSaves}; two-step {TwoSteps}, both in their window {TwoStepsInWindow}): restored the last whole save {LastWhole}, the one being written {InFlight}; the one before {OneBefore}, lost or mixed {Lost}");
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
        int inside = 0, lastWhole = 0, inFlight = 0, before = 0, lost = 0, done = 0, twoSteps = 0, inWindow = 0;
        var faults = new List<string>();
        while (done < kills)
        {
            int round = Math.Min(lanes, kills - done);
            var plans = Enumerable.Range(0, round).Select(lane => new KillPlan(
                random.Next(8) == 0 ? random.NextDouble() * 1500 : null,
                random.NextDouble() * MaxSaveDelayMs,
                random.Next(4) == 0)).ToArray();
            var seen = new Killed[round];
            Parallel.For(0, round, lane => seen[lane] = plans[lane].TwoStep
                ? KillTwice(laneRoots[lane], generation[lane] + 1)
                : KillOne(laneRoots[lane], generation[lane] + 1, plans[lane]));
            for (int lane = 0; lane < round; lane++)
            {
                int whole = Math.Max(seen[lane].Whole, generation[lane]);
                int writing = Math.Max(seen[lane].Writing, whole + 1);
                if (seen[lane].Whole > generation[lane])
                    inside++;
                if (plans[lane].TwoStep)
                {
                    twoSteps++;
                    if (seen[lane].InWindow)
                        inWindow++;
                }
                var left = SoakFiles.Snapshot(laneRoots[lane]);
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
                else if (restored == writing)
                    inFlight++;
                else if (restored == whole - 1)
                {
                    // The run the player last saw come back, or last saved whole, is gone.
                    before++;
                    found.Add($"{where}: restored the save before it ({restored})");
                }
                else
                    found.Add($"{where}: restored save {restored}");
                found.AddRange(start.Problems.Select(p => $"{where}: {p}"));
                // Not the start's fault, but the figures above only hold for saves the children wrote whole.
                found.AddRange((seen[lane].Refused ?? []).Select(r => $"{where}: a child's save was refused: {r}"));
                if (found.Count > 0)
                {
                    lost++;
                    // The evidence: what the kill left (before the start wrote anything), what the children printed, the plan.
                    found.Add($"{where}: plan {plans[lane]}, generation before {generation[lane]}, the children's lines:");
                    found.AddRange(seen[lane].Lines.Select(l => "  " + l));
                    found.AddRange(start.FallBacks.Select(f => $"{where}: the start logged: {f}"));
                    found.Add($"{where}: the files the kill left:");
                    found.AddRange(SaveEvidence.Describe(SoakFiles.Restore(left, Path.Combine(workRoot, "fault" + (done + lane + 1).ToString(CultureInfo.InvariantCulture)))));
                }
                faults.AddRange(found);
                generation[lane] = Math.Max(whole, restored);
            }
            done += round;
            progress?.Invoke($"{done} kills, {lost} faults");
        }
        return new Figures(kills, inside, lastWhole, inFlight, before, lost, twoSteps, inWindow, faults);
    }

    /// <summary>Which save of a lane the start restored: -1 for the fixture's own run, MinValue for none or a mix.</summary>
    public static int RestoredGeneration(GameStartCheck.Outcome start, GameStartCheck.Outcome fixture)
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

    private sealed record KillPlan(double? DuringStartMs, double AfterFirstSaveMs, bool TwoStep);

    /// <summary>
    /// What a lane's kills left: the newest generation that was whole (reported saved, or restored by a
    /// child's own start), the one a child was writing, and for a two-step kill whether both kills fell
    /// inside the moments they were aimed at.
    /// </summary>
    private sealed record Killed(int Whole, int Writing, bool InWindow = false, IReadOnlyList<string>? Refused = null)
    {
        /// <summary>Every line the lane's children printed, each with the child it came from.</summary>
        public IReadOnlyList<string> Lines { get; init; } = [];
    }

    /// <summary>Runs one child to its kill.</summary>
    private static Killed KillOne(string root, int first, KillPlan plan)
    {
        using var child = new Saver(root, first);
        var clock = Stopwatch.StartNew();
        if (plan.DuringStartMs is { } early)
        {
            SpinUntil(clock, early);
        }
        else
        {
            child.WaitForFirstSave(root);
            clock.Restart();
            SpinUntil(clock, plan.AfterFirstSaveMs);
        }
        child.Kill();
        return new Killed(child.Saved, child.Saved + 1, Refused: child.Refused) { Lines = child.Lines };
    }

    /// <summary>
    /// The two-step kill: a child killed the moment its main run record is replaced, before its twins
    /// are; then the next child, after its own start has restored that run, killed the moment its main
    /// companion is replaced. Whole is the newer of the last reported save and the run the second child restored.
    /// </summary>
    private static Killed KillTwice(string root, int first)
    {
        string game = Path.Combine(root, "gameData" + DevFixtures.Slot.ToString(CultureInfo.InvariantCulture) + ".save");
        string companion = Path.Combine(root, "checksumData" + DevFixtures.Slot.ToString(CultureInfo.InvariantCulture) + ".save");
        string twin = Path.Combine(root, "backup", Path.GetFileName(companion));
        int firstLast;
        bool inWindow;
        IReadOnlyList<string> refused;
        IReadOnlyList<string> lines;
        using (var child = new Saver(root, first))
        {
            child.WaitForFirstSave(root);
            var twinBefore = File.GetLastWriteTimeUtc(twin);
            WaitForChange(game, root);
            child.Kill();
            firstLast = Math.Max(child.Saved, first - 1);
            refused = child.Refused;
            lines = child.Lines;
            inWindow = File.GetLastWriteTimeUtc(twin) == twinBefore;
        }
        int second = firstLast + 2;
        var gameBefore = File.GetLastWriteTimeUtc(game);
        using (var child = new Saver(root, second))
        {
            WaitForChange(companion, root);
            child.Kill();
            inWindow &= File.GetLastWriteTimeUtc(game) == gameBefore;
            // Only what this child itself printed: firstLast + 1 is the save the first child was cut off in,
            // whole only when the second child's start restored it (and brought its twins up to it).
            int whole = Math.Max(firstLast, Math.Max(child.Restored, child.Saved));
            return new Killed(whole, child.Saved >= second ? child.Saved + 1 : second, inWindow, [.. refused, .. child.Refused])
            {
                Lines = [.. lines.Select(l => "first child: " + l), .. child.Lines.Select(l => "second child: " + l)],
            };
        }
    }

    /// <summary>Spins until the file's write time moves on: the game writes each file anew and renames it over the old one.</summary>
    private static void WaitForChange(string path, string root)
    {
        var before = File.GetLastWriteTimeUtc(path);
        var clock = Stopwatch.StartNew();
        while (File.GetLastWriteTimeUtc(path) == before)
        {
            if (clock.Elapsed > TimeSpan.FromSeconds(60))
                throw new TimeoutException("The saver child never wrote " + Path.GetFileName(path) + ": " + root);
            Thread.SpinWait(20);
        }
    }

    /// <summary>One saver child with what it reported: the generation its start restored and the last one it saved whole.</summary>
    /// <remarks>
    /// Both are only what the child printed, none (<see cref="int.MinValue"/>) while it printed nothing: a
    /// two-step kill's second child starts one generation past the save the first child was cut off in, and
    /// counting the generation before its first as whole would take that cut-off save for a whole one.
    /// </remarks>
    private sealed class Saver : IDisposable
    {
        private readonly Process child;
        private readonly ManualResetEventSlim firstSave = new();
        private readonly Lock gate = new();
        private int saved = int.MinValue;
        private int restored = int.MinValue;
        private readonly List<string> refused = [];
        private readonly List<string> lines = [];
        private readonly Stopwatch clock = Stopwatch.StartNew();

        public Saver(string root, int first)
        {
            var start = new ProcessStartInfo("dotnet")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            foreach (string arg in new[] { SoakPaths.SoakDll, "saver", root, first.ToString(CultureInfo.InvariantCulture), "1000000" })
                start.ArgumentList.Add(arg);
            child = Process.Start(start)!;
            child.OutputDataReceived += (_, e) => Read(e.Data);
            child.ErrorDataReceived += (_, _) => { };
            child.BeginOutputReadLine();
            child.BeginErrorReadLine();
        }

        /// <summary>The last generation the child printed it saved whole, or none.</summary>
        public int Saved
        {
            get
            {
                lock (gate)
                    return saved;
            }
        }

        public int Restored
        {
            get
            {
                lock (gate)
                    return restored;
            }
        }

        /// <summary>Every line the child printed, with the milliseconds since it was started.</summary>
        public IReadOnlyList<string> Lines
        {
            get
            {
                lock (gate)
                    return [.. lines];
            }
        }

        public IReadOnlyList<string> Refused
        {
            get
            {
                lock (gate)
                    return [.. refused];
            }
        }

        public void WaitForFirstSave(string root)
        {
            if (!firstSave.Wait(TimeSpan.FromSeconds(60)))
                throw new TimeoutException("The saver child never saved: " + root);
        }

        /// <summary>SIGKILL: no handler of the child runs, as in a crash or a power cut (short of the disk's own cache).</summary>
        public void Kill()
        {
            Note("(killed)");
            child.Kill();
            // Without a timeout this also waits for the last lines the child wrote.
            child.WaitForExit();
        }

        public void Dispose()
        {
            child.Dispose();
            firstSave.Dispose();
        }

        private void Note(string line)
        {
            lock (gate)
                lines.Add(clock.Elapsed.TotalMilliseconds.ToString("F1", CultureInfo.InvariantCulture) + " ms: " + line);
        }

        private void Read(string? line)
        {
            if (line is null)
                return;
            Note(line);
            if (line.StartsWith(SaverChild.SavedLine, StringComparison.Ordinal))
            {
                lock (gate)
                    saved = Math.Max(saved, int.Parse(line.AsSpan(SaverChild.SavedLine.Length), CultureInfo.InvariantCulture));
                firstSave.Set();
            }
            else if (line.StartsWith(SaverChild.RefusedLine, StringComparison.Ordinal))
            {
                lock (gate)
                    refused.Add(line[SaverChild.RefusedLine.Length..]);
                // A child that ends before its first save must not leave the soak waiting for one.
                firstSave.Set();
            }
            else if (line.StartsWith(SaverChild.RestoredLine, StringComparison.Ordinal))
            {
                lock (gate)
                    restored = int.Parse(line.AsSpan(SaverChild.RestoredLine.Length), CultureInfo.InvariantCulture);
            }
        }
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
