namespace Grumhold.Window.Tests;

/// <summary>A picture asked for while the game runs that cannot be written is logged and the game goes on; the --screenshot option's picture is the run's result.</summary>
public sealed class ScreenshotFailureWindowTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), $"grumhold-shots-{Guid.NewGuid():N}");

    public ScreenshotFailureWindowTests() => Directory.CreateDirectory(folder);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void Only_a_failed_screenshot_option_fails_the_run(bool optionFails, int exitCode)
    {
        // A file where a folder should be: nothing can be written below it.
        string blocker = Path.Combine(folder, "blocker");
        File.WriteAllText(blocker, "");
        string unwritable = Path.Combine(blocker, "shot.png");
        string good = Path.Combine(folder, "good.png");
        string script = Path.Combine(folder, "script.txt");
        File.WriteAllText(script, $"5 shot={(optionFails ? good : unwritable)}\n");

        var result = HostProcess.Run(TimeSpan.FromSeconds(120), "--scene", "EngineShowcase", "--input", script, "--frames", "15",
            "--screenshot", optionFails ? unwritable : good);

        Assert.True(result.ExitCode == exitCode, $"host exited {result.ExitCode}:\n{result.Output}");
        Assert.Contains($"Could not write the screenshot {unwritable}", result.Output, StringComparison.Ordinal);
        Assert.True(File.Exists(good));
    }
}
