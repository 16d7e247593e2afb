/*
 * Writes a save fixture into a temporary folder, starts the host on that folder through the save
 * root variable, and compares the run lines the host prints with those the fixture writer
 * returned.
 */
using Grumhold.Game.Developer.Bootstrap;

namespace Grumhold.Desktop.Tests;

/// <summary>A save fixture written by the game along the road and handed to the host as its save root.</summary>
public sealed class FixtureProcessTests : IDisposable
{
    private readonly string saves = Path.Combine(Path.GetTempPath(), $"grumhold-fixture-{Guid.NewGuid():N}");

    public void Dispose()
    {
        if (Directory.Exists(saves))
            Directory.Delete(saves, recursive: true);
    }

    [Fact]
    public void The_host_continues_the_midrun_fixture_as_the_game_saved_it()
    {
        var saved = DevFixtures.Write(DevFixtures.Midrun, saves, Repository.Assets);

        var result = HostProcess.Run(TimeSpan.FromSeconds(120), new Dictionary<string, string> { [HostProcess.SaveRootVariable] = saves },
            "--continue", DevFixtures.Slot.ToString(System.Globalization.CultureInfo.InvariantCulture), "--headless");

        Assert.True(result.ExitCode == 0, result.Output);
        // Other host output is dropped by the "run" prefix, and a trailing '\r' is trimmed so
        // Windows line ends still match.
        var printed = result.Output.Split('\n').Select(line => line.TrimEnd('\r')).Where(line => line.StartsWith("run", StringComparison.Ordinal));
        // Compares in order, so a missing, extra or moved line fails.
        Assert.Equal(saved, printed);
    }
}
