using System.Diagnostics;
using System.Globalization;
using Grumhold.Game.Developer.Bootstrap;

namespace Grumhold.Soak;

/// <summary>
/// Killed in the halls: hall saver children (<see cref="HallSaverChild"/>) on copies of the midrun
/// fixture, each ended with SIGKILL a few milliseconds after its first whole save, inside one of the
/// halls' writes: forge upgrades, disassembly, storage moves and tavern swaps (the run's records), rune
/// purchases with a loadout saved (the rune file, the global data and the loadout) and skill-tree changes
/// (the skill file and the global data). After each kill the game starts on that root and every record
/// must hold the hall's last whole write or the one being made, exactly as the child printed it: never
/// an older one, never a mix (a run whose items, dwarfs or forge levels belong to no write of its own).
/// </summary>
internal static class HallKillSoak
{
    public sealed record Figures(int Kills, int LastWhole, int InFlight, int Behind, int Mixed, IReadOnlyDictionary<string, int> KilledIn, IReadOnlyList<string> Faults)
    {
        public override string ToString() => string.Create(CultureInfo.InvariantCulture,
            $"hall kills {Kills} (killed writing {string.Join(", ", KilledIn.OrderBy(p => p.Key).Select(p => $"{p.Key} {p.Value}"))}): every record the last whole write {LastWhole}, one the write being made {InFlight}; behind the last whole write {Behind}, mixed or lost {Mixed}");
    }

    private const double MaxKillDelayMs = 40;

    // One lane's records as the disk holds them: the generation of each hall family's last whole write.
    private sealed class Lane
    {
        public required string Root;
        public int Next;
        public int Run = -1, Runes = int.MinValue, Loadout = int.MinValue, Skills = int.MinValue;
        public readonly Dictionary<int, string> Prints = [];
    }

    public static Figures Run(string fixtureRoot, string workRoot, int kills, int lanes, int seed, Action<string>? progress = null)
    {
        var random = new SoakRandom((ulong)seed);
        var fixture = GameStartCheck.Start(fixtureRoot);
        var all = Enumerable.Range(0, lanes).Select(lane =>
        {
            var root = Path.Combine(workRoot, "hall-lane" + lane.ToString(CultureInfo.InvariantCulture));
            SoakFiles.CopyFolder(fixtureRoot, root);
            return new Lane { Root = root, Runes = fixture.Halls.Runes, Loadout = fixture.Halls.Loadout, Skills = fixture.Halls.Skills };
        }).ToArray();
        int lastWhole = 0, inFlight = 0, behind = 0, mixed = 0, done = 0;
        var killedIn = new Dictionary<string, int>(StringComparer.Ordinal);
        var faults = new List<string>();
        while (done < kills)
        {
            int round = Math.Min(lanes, kills - done);
            var delays = Enumerable.Range(0, round).Select(_ => random.NextDouble() * MaxKillDelayMs).ToArray();
            var seen = new Child.Seen[round];
            Parallel.For(0, round, lane => seen[lane] = Child.KillAfter(all[lane].Root, all[lane].Next, delays[lane]));
            for (int index = 0; index < round; index++)
            {
                var lane = all[index];
                var child = seen[index];
                foreach (var (generation, print) in child.Prints)
                    lane.Prints[generation] = print;
                string where = $"hall kill {done + index + 1} (lane {index}, writing {child.Writing} {HallSaverChild.KindOf(child.Writing)})";
                killedIn[HallSaverChild.KindOf(child.Writing)] = killedIn.GetValueOrDefault(HallSaverChild.KindOf(child.Writing)) + 1;
                var wholeRun = Math.Max(lane.Run, child.Last(kind => kind is not ("runes" or "skills")));
                // A rune write is the rune file, then the loadout: each file is checked against its own last whole write.
                var wholeRunes = child.Last(kind => kind == "runes") is var r and >= 0 ? r : lane.Runes;
                var wholeLoadout = child.Last(kind => kind == "runes") is var l and >= 0 ? l : lane.Loadout;
                var wholeSkills = child.Last(kind => kind == "skills") is var s and >= 0 ? s : lane.Skills;
                var start = GameStartCheck.Start(lane.Root);
                var found = new List<string>();
                bool fromWrite = false;
                if (start.Crash is { } crash)
                    found.Add($"{where}: the start crashed: {crash}");
                else
                {
                    int restored = KillSoak.RestoredGeneration(start, fixture);
                    bool writingRun = HallSaverChild.KindOf(child.Writing) is not ("runes" or "skills");
                    if (restored == int.MinValue)
                        found.Add($"{where}: the run is a mix or not ours: gold {start.Gold}, level {start.Level}");
                    else if (restored >= 0 && lane.Prints.TryGetValue(restored, out var print) && HallSaverChild.Print(start.Run!) != print)
                        found.Add($"{where}: the run of write {restored} holds \"{HallSaverChild.Print(start.Run!)}\", its write printed \"{print}\"");
                    else if (restored == child.Writing && writingRun)
                        fromWrite = true;
                    else if (restored < wholeRun)
                        found.Add($"{where}: the run is write {restored}, behind the last whole one {wholeRun}");
                    Check("rune file", start.Halls.Runes, wholeRunes, child.Writing, "runes");
                    Check("loadout", start.Halls.Loadout, wholeLoadout, child.Writing, "runes");
                    Check("skill tree", start.Halls.Skills, wholeSkills, child.Writing, "skills");
                    found.AddRange(start.Problems.Select(p => $"{where}: {p}"));
                    lane.Run = Math.Max(restored, lane.Run);
                    lane.Runes = start.Halls.Runes;
                    lane.Loadout = start.Halls.Loadout;
                    lane.Skills = start.Halls.Skills;
                }
                found.AddRange(child.Refused.Select(line => $"{where}: a write was refused: {line}"));

                void Check(string record, int value, int whole, int writing, string kind)
                {
                    if (value == whole)
                        return;
                    if (value == writing && HallSaverChild.KindOf(writing) == kind)
                    {
                        fromWrite = true;
                        return;
                    }
                    found.Add($"{where}: the {record} holds {value}, the last whole write is {whole}{(start.FallBacks.Count > 0 ? "; the start fell back: " + string.Join(" | ", start.FallBacks) : "")}");
                }

                if (found.Count > 0)
                {
                    bool isBehind = found.Any(f => f.Contains("behind", StringComparison.Ordinal) || f.Contains("the last whole write is", StringComparison.Ordinal));
                    behind += isBehind ? 1 : 0;
                    mixed += isBehind ? 0 : 1;
                    faults.AddRange(found);
                }
                else if (fromWrite)
                    inFlight++;
                else
                    lastWhole++;
                lane.Next = Math.Max(lane.Next, child.Writing + 1);
            }
            done += round;
            progress?.Invoke($"{done} hall kills, {faults.Count} faults");
        }
        return new Figures(kills, lastWhole, inFlight, behind, mixed, killedIn, faults);
    }

    /// <summary>One hall saver child, run to its kill.</summary>
    private static class Child
    {
        public sealed record Seen(IReadOnlyDictionary<int, string> Prints, IReadOnlyList<(int Generation, string Kind)> Saved, int Writing, IReadOnlyList<string> Refused)
        {
            /// <summary>The newest whole write of a kind, or -1.</summary>
            public int Last(Func<string, bool> kind) => Saved.Where(s => kind(s.Kind)).Select(s => s.Generation).DefaultIfEmpty(-1).Max();
        }

        public static Seen KillAfter(string root, int first, double delayMs)
        {
            var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            foreach (string arg in new[] { SoakPaths.SoakDll, "hallsaver", root, first.ToString(CultureInfo.InvariantCulture), "1000000" })
                start.ArgumentList.Add(arg);
            var prints = new Dictionary<int, string>();
            var saved = new List<(int, string)>();
            var refused = new List<string>();
            int writing = first;
            var gate = new Lock();
            using var firstSave = new ManualResetEventSlim();
            using var process = Process.Start(start)!;
            process.OutputDataReceived += (_, e) =>
            {
                if (e.Data is not { } line)
                    return;
                lock (gate)
                {
                    if (line.StartsWith("saving ", StringComparison.Ordinal))
                    {
                        var parts = line.Split(' ', 4);
                        writing = int.Parse(parts[1], CultureInfo.InvariantCulture);
                        prints[writing] = parts[3];
                    }
                    else if (line.StartsWith(SaverChild.SavedLine, StringComparison.Ordinal))
                    {
                        int generation = int.Parse(line.AsSpan(SaverChild.SavedLine.Length), CultureInfo.InvariantCulture);
                        saved.Add((generation, HallSaverChild.KindOf(generation)));
                        firstSave.Set();
                    }
                    else if (line.StartsWith(SaverChild.RefusedLine, StringComparison.Ordinal))
                    {
                        refused.Add(line);
                        firstSave.Set();
                    }
                }
            };
            process.ErrorDataReceived += (_, _) => { };
            process.BeginOutputReadLine();
            process.BeginErrorReadLine();
            if (!firstSave.Wait(TimeSpan.FromSeconds(60)))
                throw new TimeoutException("The hall saver child never saved: " + root);
            var clock = Stopwatch.StartNew();
            while (clock.Elapsed.TotalMilliseconds < delayMs)
                Thread.SpinWait(50);
            process.Kill();
            process.WaitForExit();
            lock (gate)
            {
                // A write the child finished and printed is whole; the one after its last "saving" line may be anywhere.
                int last = saved.Count == 0 ? first - 1 : saved.Max(s => s.Item1);
                return new Seen(prints, [.. saved], Math.Max(writing, last + 1), [.. refused]);
            }
        }
    }
}
