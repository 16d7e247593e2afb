/*
 * Runs the built host as a separate process several times against one temporary save folder, so
 * that a run can pass from one process to the next only through files on disk. Host starts a
 * process and insists on exit code 0, RunLines cuts its log down to the run's summary, and the
 * test compares those summaries. The order matters: the battle has to write slot 3 before anything
 * can continue it, and the file is spoiled only after a good continue.
 */
namespace Grumhold.Desktop.Tests;

/// <summary>A run saved by one process after a developer battle, continued by the next.</summary>
public sealed class SavedRunProcessTests : IDisposable
{
    private readonly string saves = Path.Combine(Path.GetTempPath(), $"grumhold-run-{Guid.NewGuid():N}");

    public void Dispose()
    {
        if (Directory.Exists(saves))
            Directory.Delete(saves, recursive: true);
    }

    /// <summary>
    /// Naming the save folder here keeps HostProcess from making one of its own and deleting it at
    /// exit, so the files outlive each process.
    /// </summary>
    private HostProcess.Result Host(params string[] args)
    {
        var result = HostProcess.Run(TimeSpan.FromSeconds(120), new Dictionary<string, string> { [HostProcess.SaveRootVariable] = saves }, args);
        Assert.True(result.ExitCode == 0, $"host exited {result.ExitCode}:\n{result.Output}");
        return result;
    }

    /// <summary>The run's summary lines, out of the log around them.</summary>
    private static List<string> RunLines(HostProcess.Result result) =>
        [.. result.Output.Split('\n').Select(line => line.TrimEnd('\r')).Where(line => line.StartsWith("run ", StringComparison.Ordinal) || line.StartsWith("run.", StringComparison.Ordinal))];

    [Fact]
    public void A_continued_slot_prints_the_run_that_was_saved_and_a_broken_run_file_continues_from_its_backup()
    {
        var saved = RunLines(Host("--battle", "3", "--level", "5", "--save-slot", "3", "--headless"));
        // The battle is started at level 5 and the summary says 6, so the state saved is the one
        // after the battle.
        Assert.StartsWith("run slot=3 mode=Glory level=6 ", saved[0], StringComparison.Ordinal);
        Assert.Contains(saved, line => line.StartsWith("run.cards Battle ", StringComparison.Ordinal));
        Assert.Contains(saved, line => line.StartsWith("run.draws ", StringComparison.Ordinal));
        // A desktop keeps no phone records: its saves write the run's files and neither of them.
        Assert.True(File.Exists(Path.Combine(saves, "gameData3.save")));
        Assert.False(File.Exists(Path.Combine(saves, "PlayTimeData.save")));
        Assert.False(File.Exists(Path.Combine(saves, "CompletedRunsData.save")));

        Assert.Equal(saved, RunLines(Host("--continue", "3", "--headless")));

        File.WriteAllText(Path.Combine(saves, "gameData3.save"), "no longer a save");
        var fromBackup = Host("--continue", "3", "--frames", "30");

        Assert.Equal(saved, RunLines(fromBackup));
        // Equal summaries would not tell which file was read; the log line does.
        Assert.Contains("Loading backup data for slot #3", fromBackup.Output);
    }
}
