using System.Globalization;

namespace Grumhold.Window.Tests;

/// <summary>The forge fixture written once into a temporary folder of the test's own, and host runs on copies of it.</summary>
internal sealed class ForgeFixture : IDisposable
{
    private readonly string work = Path.Combine(Path.GetTempPath(), $"grumhold-forge-{Guid.NewGuid():N}");
    private readonly string fixture;

    public ForgeFixture()
    {
        fixture = Path.Combine(work, "fixture");
        Grumhold.Game.Developer.Bootstrap.DevFixtures.Write(Grumhold.Game.Developer.Bootstrap.DevFixtures.Forge, fixture, Repository.Assets);
    }

    /// <summary>A path for a file of the test's own (a screenshot) in the temporary folder.</summary>
    public string PathOf(string name) => Path.Combine(work, name);

    /// <summary>
    /// Runs the host at 1920×1080 on a copy of the fixture named <paramref name="name"/>, with the script and
    /// the screen's options; returns the run's dump.
    /// </summary>
    public string Run(string name, string script, int frames, string? shot, params string[] screen)
    {
        string root = Path.Combine(work, name);
        foreach (string file in Directory.EnumerateFiles(fixture, "*", SearchOption.AllDirectories))
        {
            string to = Path.Combine(root, Path.GetRelativePath(fixture, file));
            Directory.CreateDirectory(Path.GetDirectoryName(to)!);
            File.Copy(file, to);
        }
        ScriptedPace.Quicken(root);
        string input = Path.Combine(work, name + ".txt");
        string dump = Path.Combine(work, name + ".json");
        File.WriteAllText(input, script);
        var arguments = new List<string>(screen) { "--width", "1920", "--height", "1080",
            "--input", input, "--frames", frames.ToString(CultureInfo.InvariantCulture), "--dump-run", dump };
        if (shot is not null)
            arguments.AddRange(["--screenshot", shot]);
        var result = HostProcess.Run(TimeSpan.FromSeconds(150), new Dictionary<string, string> { [HostProcess.SaveRootVariable] = root }, [.. arguments]);
        Assert.True(result.ExitCode == 0, $"host exited {result.ExitCode}:\n{result.Output}");
        return dump;
    }

    public void Dispose()
    {
        if (Directory.Exists(work))
            Directory.Delete(work, recursive: true);
    }
}
