/*
 * Checks that a battle leaves the same saved run whether it is fought in a window or headless. A
 * fixture run is written to one save root and copied to a second, the same seeded battle is fought
 * on each, and a further process then continues each slot and prints the run. Those printed lines
 * are compared with each other and with what the headless battle itself reported.
 */
using System.Globalization;
using Grumhold.Game.Developer.Bootstrap;

namespace Grumhold.Desktop.Tests;

/// <summary>
/// The developer battle that saves its run (<c>--battle SEED --save-slot N</c>) saves what the results
/// screen would: the won battle's loot is in the saved run, the same with a window as without one.
/// </summary>
public sealed class BattleSpoilsProcessTests : IDisposable
{
    private readonly string scratch = Path.Combine(Path.GetTempPath(), $"grumhold-spoils-{Guid.NewGuid():N}");

    public void Dispose()
    {
        if (Directory.Exists(scratch))
            Directory.Delete(scratch, recursive: true);
    }

    [Fact]
    public void A_won_battle_saves_its_loot_with_a_window_and_without_one_alike()
    {
        string slot = DevFixtures.Slot.ToString(CultureInfo.InvariantCulture);
        string headless = Path.Combine(scratch, "headless"), window = Path.Combine(scratch, "window");
        DevFixtures.Write(DevFixtures.Midrun, headless, Repository.Assets);
        // The copy must come before either battle, so that both start from identical saves.
        CopyFolder(headless, window);
        // Seed 110 on level 3 is won and drops one item.
        string[] battle = ["--battle", "110", "--level", "3", "--save-slot", slot];

        var fought = Host(headless, [.. battle, "--headless"]);
        Host(window, [.. battle, "--speed", "16"]);
        // Both slots are read back headless, so a difference between the lists comes from the
        // battles and not from the way of reading.
        var savedHeadless = RunLines(Host(headless, "--continue", slot, "--headless"));
        var savedWindow = RunLines(Host(window, "--continue", slot, "--headless"));

        Assert.Contains("loot=1", fought.Output, StringComparison.Ordinal);
        // The check above would also accept loot=10; exactly one item line in the continued run
        // pins the count.
        Assert.Single(savedHeadless, line => line.StartsWith("run.item ", StringComparison.Ordinal));
        // Lists are compared element by element, so the order of the lines must match too.
        Assert.Equal(savedHeadless, savedWindow);
        // What the battle printed as saved is what the slot gives back.
        Assert.Equal(savedHeadless.Where(IsClanOrItem), RunLines(fought).Where(IsClanOrItem));
    }

    /// <summary>
    /// Narrows the comparison with the battle's own print to these four kinds of line; other "run."
    /// lines are left out of it.
    /// </summary>
    private static bool IsClanOrItem(string line) =>
        line.StartsWith("run ", StringComparison.Ordinal) || line.StartsWith("run.clan ", StringComparison.Ordinal)
        || line.StartsWith("run.item ", StringComparison.Ordinal) || line.StartsWith("run.storage ", StringComparison.Ordinal);

    /// <summary>
    /// Fails at once on a nonzero exit code and shows the host's output, so callers can use the
    /// result unchecked.
    /// </summary>
    private static HostProcess.Result Host(string saves, params string[] args)
    {
        var result = HostProcess.Run(TimeSpan.FromSeconds(180), new Dictionary<string, string> { [HostProcess.SaveRootVariable] = saves }, args);
        Assert.True(result.ExitCode == 0, $"host {string.Join(' ', args)} exited {result.ExitCode}:\n{result.Output}");
        return result;
    }

    private static List<string> RunLines(HostProcess.Result result) =>
        [.. result.Output.Split('\n').Select(line => line.TrimEnd('\r')).Where(line => line.StartsWith("run ", StringComparison.Ordinal) || line.StartsWith("run.", StringComparison.Ordinal))];

    private static void CopyFolder(string from, string to)
    {
        // Folders come first because File.Copy does not create missing parents. A file at from/a/b
        // has the relative path a/b and lands at to/a/b.
        foreach (var dir in Directory.EnumerateDirectories(from, "*", SearchOption.AllDirectories))
            Directory.CreateDirectory(Path.Combine(to, Path.GetRelativePath(from, dir)));
        // The enumeration leaves out the root itself, so a source without subfolders would
        // otherwise have no target folder.
        Directory.CreateDirectory(to);
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
            File.Copy(file, Path.Combine(to, Path.GetRelativePath(from, file)));
    }
}
