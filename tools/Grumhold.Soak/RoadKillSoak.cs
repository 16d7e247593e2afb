using System.Diagnostics;
using System.Globalization;

namespace Grumhold.Soak;

/// <summary>
/// Killed along the road: the real host plays a seeded developer battle headless at the highest speed
/// and saves its run to the title's slot (<c>--battle SEED --level N --save-slot 1 --headless</c>), and is
/// ended with SIGKILL at a random moment, most of them just after it logs that it is saving. The next
/// start must restore the run that was on the root before, or the battle's own run whole, never a mix:
/// each seed's run is learned once from a clean run of the same battle on a copy of the fixture. Every
/// kill starts from a fresh copy too, because what a root gathers over battles (gems, unlocks, runes)
/// may change how the next battle goes and so what its run would be.
/// </summary>
internal static class RoadKillSoak
{
    public sealed record Figures(int Kills, int AfterSaveAsked, int Before, int New, IReadOnlyList<string> Faults)
    {
        public override string ToString() => string.Create(CultureInfo.InvariantCulture,
            $"road kills {Kills} (after the save was asked {AfterSaveAsked}): restored the run before {Before}, the battle's new run {New}; lost or mixed {Faults.Count}");
    }

    private const string SaveAsked = "Saving data in slot ";
    private static readonly int[] Seeds = [3, 5, 8, 13];

    public static Figures Run(string fixtureRoot, string workRoot, int kills, int lanes, int seed, Action<string>? progress = null)
    {
        var random = new SoakRandom((ulong)seed);
        var clean = new Dictionary<int, IReadOnlyList<string>>();
        foreach (int battle in Seeds)
        {
            var root = Path.Combine(workRoot, "clean" + battle.ToString(CultureInfo.InvariantCulture));
            SoakFiles.CopyFolder(fixtureRoot, root);
            using var host = Host(root, battle);
            host.StandardError.ReadToEndAsync();
            string output = host.StandardOutput.ReadToEnd();
            host.WaitForExit();
            clean[battle] = GameStartCheck.Start(root).Run ?? throw new InvalidOperationException("The clean battle saved no run: " + output);
        }

        var roots = Enumerable.Range(0, lanes).Select(lane => Path.Combine(workRoot, "road" + lane.ToString(CultureInfo.InvariantCulture))).ToArray();
        var before = GameStartCheck.Start(fixtureRoot).Run;
        int afterAsked = 0, restoredBefore = 0, fresh = 0, done = 0;
        var faults = new List<string>();
        while (done < kills)
        {
            int round = Math.Min(lanes, kills - done);
            var battles = Enumerable.Range(0, round).Select(_ => random.Pick(Seeds)).ToArray();
            var delays = Enumerable.Range(0, round).Select(_ => random.Next(4) == 0 ? (double?)(random.NextDouble() * 4000) : null).ToArray();
            var afterSave = Enumerable.Range(0, round).Select(_ => random.NextDouble() * 30).ToArray();
            var asked = new bool[round];
            for (int lane = 0; lane < round; lane++)
                SoakFiles.CopyFolder(fixtureRoot, roots[lane]);
            Parallel.For(0, round, lane => asked[lane] = KillOne(roots[lane], battles[lane], delays[lane], afterSave[lane]));
            for (int lane = 0; lane < round; lane++)
            {
                if (asked[lane])
                    afterAsked++;
                var start = GameStartCheck.Start(roots[lane]);
                string where = $"road kill {done + lane + 1} (lane {lane}, battle seed {battles[lane]})";
                if (start.Crash is { } crash)
                    faults.Add($"{where}: the start crashed: {crash}");
                else if (Same(start.Run, before))
                    restoredBefore++;
                else if (Same(start.Run, clean[battles[lane]]))
                    fresh++;
                else
                    faults.Add($"{where}: the run restored is neither the one before nor the battle's: {start.Run?[0] ?? "none"}");
                faults.AddRange(start.Problems.Select(p => $"{where}: {p}"));
            }
            done += round;
            progress?.Invoke($"{done} road kills, {faults.Count} faults");
        }
        return new Figures(kills, afterAsked, restoredBefore, fresh, faults);
    }

    private static bool Same(IReadOnlyList<string>? a, IReadOnlyList<string>? b) => a is null ? b is null : b is not null && a.SequenceEqual(b);

    private static Process Host(string root, int battle)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (string arg in new[] { SoakPaths.HostDll, "--battle", battle.ToString(CultureInfo.InvariantCulture), "--level", "3", "--speed", "16",
                     "--save-slot", "1", "--headless" })
            start.ArgumentList.Add(arg);
        start.Environment["GRUMHOLD_SAVE_ROOT"] = root;
        return Process.Start(start)!;
    }

    /// <summary>Runs one battle to its kill; whether the kill came after the save was asked for.</summary>
    private static bool KillOne(string root, int battle, double? atMs, double afterSaveMs)
    {
        using var host = Host(root, battle);
        var saving = new ManualResetEventSlim();
        host.OutputDataReceived += (_, e) =>
        {
            if (e.Data?.StartsWith(SaveAsked, StringComparison.Ordinal) == true)
                saving.Set();
        };
        host.ErrorDataReceived += (_, _) => { };
        host.BeginOutputReadLine();
        host.BeginErrorReadLine();
        var clock = Stopwatch.StartNew();
        if (atMs is { } at)
        {
            while (clock.Elapsed.TotalMilliseconds < at && !host.HasExited)
                Thread.Sleep(1);
        }
        else if (saving.Wait(TimeSpan.FromSeconds(120)))
        {
            clock.Restart();
            while (clock.Elapsed.TotalMilliseconds < afterSaveMs)
                Thread.SpinWait(50);
        }
        bool asked = saving.IsSet;
        if (!host.HasExited)
            host.Kill();
        host.WaitForExit();
        return asked;
    }
}
