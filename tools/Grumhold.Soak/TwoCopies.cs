using System.Diagnostics;
using System.Globalization;

namespace Grumhold.Soak;

/// <summary>
/// Two copies of the game on one save root (a player who starts it twice), both saving as fast as they
/// can: every write goes to a temporary file of its own and is renamed over the old file, so neither
/// copy ever leaves the other's files half written; the later rename wins. After both are ended, a
/// start must read every file whole (no fall-back) and restore a run one of the two saved, never a mix.
/// With the halls, the two copies are hall savers (<see cref="HallSaverChild"/>): their forge, storage and
/// tavern saves, rune purchases with loadouts and skill-tree changes go on at once, and the rune file, the
/// loadout and the skill tree must each hold a write one of the two made (or the fixture's own).
/// </summary>
internal static class TwoCopies
{
    public const int SecondCopyFirstGeneration = 1_000_000;

    public sealed record Figures(int Rounds, int SavesFirst, int SavesSecond, int WholeStarts, IReadOnlyList<string> Faults)
    {
        public override string ToString() => string.Create(CultureInfo.InvariantCulture,
            $"two copies on one root, {Rounds} rounds: {SavesFirst} and {SavesSecond} saves at once, {WholeStarts} starts read every file whole");
    }

    public static Figures Run(string fixtureRoot, string workRoot, int rounds, int savesEach, bool halls = false)
    {
        var fixture = halls ? GameStartCheck.Start(fixtureRoot) : null;
        var root = Path.Combine(workRoot, "shared");
        var faults = new List<string>();
        int first = 0, second = 0, whole = 0;
        for (int round = 0; round < rounds; round++)
        {
            SoakFiles.CopyFolder(fixtureRoot, root);
            var a = Saver(root, 1, savesEach, halls);
            var b = Saver(root, SecondCopyFirstGeneration, savesEach, halls);
            first += Finish(a, faults);
            second += Finish(b, faults);
            var start = GameStartCheck.Start(root);
            string where = $"round {round + 1}";
            int generation = (int)(start.Gold - SaverChild.GoldOf(0));
            bool ours = start.Run is not null && SaverChild.LevelOf(generation) == start.Level && start.FirstDwarfExp == generation
                && (generation is >= 1 and <= SecondCopyFirstGeneration - 1 || generation >= SecondCopyFirstGeneration);
            if (start.Crash is { } crash)
                faults.Add($"{where}: the start crashed: {crash}");
            else if (!ours)
                faults.Add($"{where}: the run restored is a mix or none: gold {start.Gold}, level {start.Level}, exp {start.FirstDwarfExp}");
            else if (start.FallBacks.Count > 0)
                faults.Add($"{where}: a file did not load whole: {string.Join("; ", start.FallBacks)}");
            else if (fixture is not null && HallRecordsNotOurs(start, fixture, savesEach) is { } mixed)
                faults.Add($"{where}: {mixed}");
            else
                whole++;
            faults.AddRange(start.Problems.Select(p => $"{where}: {p}"));
        }
        return new Figures(rounds, first, second, whole, faults);
    }

    // Each hall record must hold a write of its own kind by one of the copies, or the fixture's value.
    private static string? HallRecordsNotOurs(GameStartCheck.Outcome start, GameStartCheck.Outcome fixture, int savesEach)
    {
        bool Ours(int value, int original, string kind) =>
            value == original || (value >= 1 && HallSaverChild.KindOf(value) == kind
                && (value < 1 + savesEach || value is >= SecondCopyFirstGeneration && value < SecondCopyFirstGeneration + savesEach));
        if (!Ours(start.Halls.Runes, fixture.Halls.Runes, "runes"))
            return $"the rune file holds {start.Halls.Runes}, no write of either copy";
        if (!Ours(start.Halls.Loadout, fixture.Halls.Loadout, "runes"))
            return $"the loadout holds {start.Halls.Loadout}, no write of either copy";
        if (!Ours(start.Halls.Skills, fixture.Halls.Skills, "skills"))
            return $"the skill tree holds {start.Halls.Skills}, no write of either copy";
        return null;
    }

    private static Process Saver(string root, int firstGeneration, int saves, bool halls)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (string arg in new[] { SoakPaths.SoakDll, halls ? "hallsaver" : "saver", root, firstGeneration.ToString(CultureInfo.InvariantCulture), saves.ToString(CultureInfo.InvariantCulture) })
            start.ArgumentList.Add(arg);
        return Process.Start(start)!;
    }

    /// <summary>Waits for a copy to finish its saves; how many it reported.</summary>
    private static int Finish(Process copy, List<string> faults)
    {
        using (copy)
        {
            var output = copy.StandardOutput.ReadToEndAsync();
            var errors = copy.StandardError.ReadToEndAsync();
            if (!copy.WaitForExit(TimeSpan.FromMinutes(2)))
            {
                copy.Kill();
                faults.Add("a copy did not finish its saves");
            }
            copy.WaitForExit();
            if (copy.ExitCode != 0)
                faults.Add($"a copy exited {copy.ExitCode}: {errors.Result}");
            return output.Result.Split('\n').Count(line => line.StartsWith(SaverChild.SavedLine, StringComparison.Ordinal));
        }
    }
}
