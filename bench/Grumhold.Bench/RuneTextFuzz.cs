using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using Grumhold.Engine;
using Grumhold.Engine.Storage;
using Grumhold.Game.Common;
using Grumhold.Game.Common.Bootstrap;
using Grumhold.Game.Tests.Common;

namespace Grumhold.Bench;

/// <summary>
/// The rune circle's data strings and loadout names under a flood of hostile input, through the save
/// manager as the import popout and the loadout list call it, in a save root of the bench's own: seeded
/// random, damaged and re-packed strings, then as many names. Reports how many loaded, how many were
/// refused and why, how many threw or changed the circle or the account while refused (both must be
/// none), the time a case takes and the process's peak memory.
/// </summary>
public static class RuneTextFuzz
{
    public const string Command = "runes";

    public static int Run(string[] args)
    {
        int cases = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 100_000;
        var root = Directory.CreateTempSubdirectory("grumhold-bench-runes-");
        try
        {
            using var run = new HeadlessRunner(GameProjectSettings.Create());
            SaveRoot.UseForThisEngine(root.FullName);
            BootstrapSceneBuilder.CreatePersistentManagers();
            return Flood(cases);
        }
        finally
        {
            root.Delete(recursive: true);
        }
    }

    private static int Flood(int cases)
    {
        var save = SaveDataManager.Require();
        RuneLayouts.SaveSmall(1);
        var genuine = save.LoadRuneDataFromTransferString(save.GenerateFileTransferStringForCurrentRuneData())!;
        var mutations = new RuneTextMutations(20_251, RuneDataString.Write(genuine), JsonSerializer.Serialize(genuine, SaveJson.DataStringOptions));
        string before = RuneLayouts.CircleAndAccount();

        var refusals = new SortedDictionary<string, int>(StringComparer.Ordinal);
        int loaded = 0, threw = 0, changed = 0;
        long allocatedBefore = GC.GetTotalAllocatedBytes();
        var watch = Stopwatch.StartNew();
        using (Log.Capture())
        {
            for (int i = 0; i < cases; i++)
            {
                try
                {
                    var report = save.LoadRuneCircleFromString(1, mutations.NextText(i));
                    if (report.success)
                    {
                        loaded++;
                        save.LoadRuneCircleFromID(1);
                        continue;
                    }
                    string reason = report.refusal?.Key ?? "(none)";
                    refusals[reason] = refusals.GetValueOrDefault(reason) + 1;
                }
                catch (Exception e) when (e is not OutOfMemoryException)
                {
                    threw++;
                }
                if (RuneLayouts.CircleAndAccount() != before)
                {
                    changed++;
                    save.LoadRuneCircleFromID(1);
                }
            }
        }
        double stringSeconds = watch.Elapsed.TotalSeconds;
        long stringBytes = GC.GetTotalAllocatedBytes() - allocatedBefore;

        watch.Restart();
        int validNames = 0, nameThrew = 0;
        using (Log.Capture())
        {
            for (int i = 0; i < cases; i++)
            {
                try
                {
                    string name = mutations.NextName();
                    if (RuneLoadoutNames.IsValidFileName(name))
                        validNames++;
                    // No loadout was saved: a valid name finds no file, an invalid one is refused before a file is looked for.
                    if (save.LoadRuneCircleFromFilename(1, name).success)
                        nameThrew++;
                }
                catch (Exception e) when (e is not OutOfMemoryException)
                {
                    nameThrew++;
                }
            }
        }
        double nameSeconds = watch.Elapsed.TotalSeconds;
        bool stateKept = RuneLayouts.CircleAndAccount() == before;

        int refused = refusals.Values.Sum();
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"data strings: {cases} cases, {loaded} loaded, {refused} refused, {threw} threw, {changed} refused yet changed the circle or the account; {stringSeconds * 1e6 / cases:F1} µs and {stringBytes / cases / 1024.0:F1} KB allocated a case"));
        foreach (var (reason, count) in refusals)
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  refused {reason}: {count}"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"loadout names: {cases} cases, {validNames} valid, {cases - validNames} refused, {nameThrew} threw or loaded a file that is not there; {nameSeconds * 1e6 / cases:F1} µs a case; circle and account {(stateKept ? "unchanged" : "CHANGED")}"));
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"peak memory: {Process.GetCurrentProcess().PeakWorkingSet64 / (1024.0 * 1024.0):F0} MB working set, {GC.GetGCMemoryInfo().HeapSizeBytes / (1024.0 * 1024.0):F0} MB managed heap at the end"));
        return threw == 0 && changed == 0 && nameThrew == 0 && stateKept ? 0 : 1;
    }
}
