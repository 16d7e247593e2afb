using System.Globalization;
using Grumhold.Engine.Storage;
using Grumhold.Game.Common;

namespace Grumhold.Soak;

/// <summary>
/// Damaged files: one file of the midrun fixture damaged at a time (<see cref="FileDamage"/>), then a start
/// of the game over it. No start may crash; a file the loaders refuse is kept aside and its twin or the
/// default stands in, so the run restored is the fixture's own; the start reads every whole file before
/// anything is written over it, so the other files are as they were. A start reads a twin under
/// "backup/" only when its main file fails, so a damaged twin is tried with its main file emptied too:
/// then both copies are gone and only no crash and the damaged files kept aside are asked for.
/// </summary>
internal static class DamageSoak
{
    public sealed record Figures(int Mutations, int Refused, int Accepted, int Crashes, int Lost, IReadOnlyList<string> Faults)
    {
        public override string ToString() => string.Create(CultureInfo.InvariantCulture,
            $"mutations {Mutations}: refused with a fall-back {Refused}, taken as an edit {Accepted}; crashes {Crashes}, lost or overwritten {Lost}");
    }

    /// <summary>
    /// <paramref name="mutations"/> random (file, kind) pairs, or with none every kind once on every file.
    /// </summary>
    public static Figures Run(string fixtureRoot, string workRoot, int? mutations, int seed, Action<string>? progress = null, IReadOnlyList<string>? only = null)
    {
        var random = new SoakRandom((ulong)seed);
        var storage = new SaveStorage(fixtureRoot, GameProjectSettings.Create().SavePassword) { UseEncoding = true };
        var fixture = GameStartCheck.Start(fixtureRoot);
        if (fixture.Run is null || fixture.Crash is not null || fixture.FallBacks.Count > 0)
            throw new InvalidOperationException("The fixture itself does not start cleanly: " + string.Join("; ", fixture.FallBacks) + fixture.Crash);
        var files = SoakFiles.Names(fixtureRoot).Where(file => only is null || only.Contains(file)).ToList();
        bool HasMain(string file) => file.StartsWith(BackupFolder, StringComparison.Ordinal) && files.Contains(file[BackupFolder.Length..]);
        var plan = mutations is int count
            ? Enumerable.Range(0, count).Select(_ => random.Pick(files)).Select(file => (file, random.Pick(FileDamage.Kinds), HasMain(file) && random.Next(2) == 0)).ToList()
            : [.. files.SelectMany(file => FileDamage.Kinds.Select(kind => (file, kind, HasMain(file))))];

        var root = Path.Combine(workRoot, "damaged");
        int refused = 0, accepted = 0, crashes = 0, lost = 0, done = 0;
        var faults = new List<string>();
        foreach (var (file, kind, mainToo) in plan)
        {
            SoakFiles.CopyFolder(fixtureRoot, root);
            var path = Path.Combine([root, .. file.Split('/')]);
            string what = FileDamage.Apply(storage, path, kind, random);
            byte[] damaged = File.Exists(path) ? File.ReadAllBytes(path) : [];
            string main = mainToo ? file[BackupFolder.Length..] : file;
            if (mainToo)
                File.WriteAllBytes(Path.Combine([root, .. main.Split('/')]), []);
            var before = Snapshot(root, except: [file, main]);
            var start = GameStartCheck.Start(root);
            string where = $"{file} {kind} ({what}){(mainToo ? " with its main file emptied" : "")}";
            var found = new List<string>();

            bool keptAside = KeptAside(path);
            bool wasRefused = keptAside || kind is FileDamage.Kind.Directory or FileDamage.Kind.Deleted || start.FallBacks.Any(line => line.Contains(file, StringComparison.Ordinal));
            if (start.Crash is { } crash)
            {
                crashes++;
                found.Add($"{where}: the start crashed: {crash}");
            }
            else
            {
                if (wasRefused)
                    refused++;
                else
                    accepted++;
                // A twin is read only when its main file failed; the start lists the dated copies without reading them.
                bool read = !file.StartsWith(BackupFolder, StringComparison.Ordinal) || mainToo;
                if (read && FileDamage.MustBeRefused(kind) && !wasRefused)
                    found.Add($"{where}: taken as a whole record");
                // A loadout is the player's own file, read only when chosen: a refused one stays where it is, as it was.
                bool leftAsItWas = file.StartsWith(LoadoutFolder, StringComparison.Ordinal) && File.Exists(path) && File.ReadAllBytes(path).AsSpan().SequenceEqual(damaged);
                if (wasRefused && kind is not (FileDamage.Kind.Directory or FileDamage.Kind.Deleted) && !keptAside && !leftAsItWas)
                    found.Add($"{where}: refused but not kept aside");
                if (mainToo && !KeptAside(Path.Combine([root, .. main.Split('/')])))
                    found.Add($"{where}: the emptied main file was not kept aside");
                // Only an edit of the run's own file that the loader takes may show in the run; with both
                // copies damaged the run may be gone.
                bool editOfTheRun = !wasRefused && file.EndsWith("gameData1.save", StringComparison.Ordinal);
                if (!editOfTheRun && !mainToo && !Same(start.Run, fixture.Run))
                    found.Add($"{where}: the run restored is not the fixture's: {First(start.Run)}");
                foreach (var (name, bytes) in before)
                {
                    var now = Path.Combine([root, .. name.Split('/')]);
                    if (!File.Exists(now) || !File.ReadAllBytes(now).AsSpan().SequenceEqual(bytes))
                        found.Add($"{where}: the whole file {name} was changed by the start");
                }
                // The account's other records come through whole: a file that loaded whole is what the game goes on with.
                bool account = main is "playerSettings.save" or "globalData.save" or "version.save";
                if (main != "playerSettings.save" && !(account && !wasRefused) && start.Settings != fixture.Settings)
                    found.Add($"{where}: the settings are not the player's own");
                if (main != "globalData.save" && !(account && !wasRefused) && start.Gems != fixture.Gems)
                    found.Add($"{where}: the global data holds {start.Gems} gems, not {fixture.Gems}");
                if (!editOfTheRun && !mainToo)
                    found.AddRange(start.Problems.Select(p => $"{where}: {p}"));
            }
            if (found.Count > 0 && start.Crash is null)
                lost++;
            faults.AddRange(found);
            if (++done % 500 == 0)
                progress?.Invoke($"{done} mutations, {faults.Count} faults");
        }
        return new Figures(plan.Count, refused, accepted, crashes, lost, faults);
    }

    private const string BackupFolder = "backup/";
    private const string LoadoutFolder = "runeCircleLoadouts/";

    private static bool KeptAside(string path) =>
        Directory.EnumerateFiles(Path.GetDirectoryName(path)!, Path.GetFileName(path) + SaveStorage.KeptAsideMarker + "*").Any();

    private static bool Same(IReadOnlyList<string>? a, IReadOnlyList<string>? b) => a is not null && b is not null && a.SequenceEqual(b);

    private static string First(IReadOnlyList<string>? run) => run is null ? "none" : run[0];

    private static List<(string Name, byte[] Bytes)> Snapshot(string root, string[] except) =>
        [.. SoakFiles.Names(root).Where(name => !except.Any(e => name == e || name.StartsWith(e + "/", StringComparison.Ordinal)))
            .Select(name => (name, File.ReadAllBytes(Path.Combine([root, .. name.Split('/')]))))];
}
