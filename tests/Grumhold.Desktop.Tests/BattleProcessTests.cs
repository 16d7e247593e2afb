/*
 * Runs the host as a process of its own through HostProcess.Run and judges it only by its exit
 * code and captured output. One test fights a seeded battle to the end and checks the printed
 * header, result and unit lines; the theory passes bad option sets and expects exit code 2 with a
 * usage text. All runs get a save root under a temporary folder, which Dispose removes afterwards.
 */
namespace Grumhold.Desktop.Tests;

/// <summary>The developer battle without a window, and its refused options.</summary>
public sealed class BattleProcessTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so each gets its own GUID-named folder.
    /// Nothing here creates it; only the host may.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), $"grumhold-battle-{Guid.NewGuid():N}");

    // The battle writes the player's settings when it ends: keep them out of the machine's own saves.
    private Dictionary<string, string> Environment => new() { ["GRUMHOLD_SAVE_ROOT"] = Path.Combine(folder, "saves") };

    public void Dispose()
    {
        // Directory.Delete throws on a missing folder, and a run that saved nothing may leave
        // none.
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void A_headless_battle_runs_to_its_end_and_prints_the_result_and_every_units_statistics()
    {
        // A video driver that does not exist: any attempt to open a window would fail the run.
        var environment = new Dictionary<string, string>(Environment) { ["SDL_VIDEODRIVER"] = "no-such-driver" };
        var result = HostProcess.Run(TimeSpan.FromSeconds(120), environment, "--battle", "1", "--headless");

        Assert.True(result.ExitCode == 0, $"host exited {result.ExitCode}:\n{result.Output}");
        var lines = result.Output.Split('\n', StringSplitOptions.TrimEntries);
        // No level was passed, so level=1 is the default; the trailing space stops level=10 from
        // matching.
        Assert.Single(lines, l => l.StartsWith("battle seed=1 level=1 ", StringComparison.Ordinal));
        string outcome = Assert.Single(lines, l => l.StartsWith("result ", StringComparison.Ordinal));
        Assert.Matches(@"^result winner=(dwarfs|orcs) time=\d+\.\d\d gold=\d+ exp=\d+ loot=\d+$", outcome);
        var units = lines.Where(l => l.StartsWith("unit ", StringComparison.Ordinal)).ToList();
        Assert.Equal(5, units.Count(l => l.StartsWith("unit side=dwarf ", StringComparison.Ordinal)));
        Assert.Contains(units, l => l.StartsWith("unit side=orc ", StringComparison.Ordinal));
        Assert.All(units, l => Assert.Matches(@" kills=\d+ dealt=[\d.]+ received=[\d.]+ (alive|fallen)$", l));
        // The spaces around the figure make it match as a whole, so dealt=0.5 still counts as
        // damage.
        Assert.Contains(units, l => !l.Contains(" dealt=0 ", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("--headless")]
    [InlineData("--battle", "x")]
    [InlineData("--level", "3")]
    [InlineData("--battle", "1", "--biome", "Moon")]
    [InlineData("--battle", "1", "--level", "99999999", "--headless")]
    public void Wrong_battle_options_are_refused_with_a_message(params string[] args)
    {
        var result = HostProcess.Run(TimeSpan.FromSeconds(30), Environment, args);

        Assert.Equal(2, result.ExitCode);
        Assert.Contains("usage:", result.Output, StringComparison.Ordinal);
    }
}
