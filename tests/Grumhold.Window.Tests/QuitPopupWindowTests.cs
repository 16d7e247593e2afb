using System.Text.Json;

namespace Grumhold.Window.Tests;

/// <summary>The window's close button during a fast developer battle: the popup asks, and the battle waits for the answer.</summary>
public sealed class QuitPopupWindowTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), $"grumhold-quit-{Guid.NewGuid():N}");

    public QuitPopupWindowTests() => Directory.CreateDirectory(folder);

    public void Dispose()
    {
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void Closing_the_window_during_a_battle_at_four_times_speed_holds_the_popup_and_the_battle_for_ten_seconds()
    {
        // Seed 1 ends after about 55 s of play: at four times speed about frame 900 without the popup.
        string before = Path.Combine(folder, "before.png"), held = Path.Combine(folder, "held.png"), last = Path.Combine(folder, "last.png");
        string script = Path.Combine(folder, "quit.input"), dump = Path.Combine(folder, "run.json");
        File.WriteAllLines(script, [$"100 shot={before}", "120 close", "121", $"720 shot={held}", "721"]);

        var result = HostProcess.Run(TimeSpan.FromSeconds(240), new Dictionary<string, string> { [HostProcess.SaveRootVariable] = Path.Combine(folder, "saves") },
            "--battle", "1", "--speed", "4", "--frames", "1320", "--input", script, "--screenshot", last, "--dump-run", dump);

        Assert.True(result.ExitCode == 0, $"host exited {result.ExitCode}:\n{result.Output}");
        Assert.Contains("Scene loaded: Battlefield", result.Output, StringComparison.Ordinal);
        Assert.Single(result.Output.Split('\n'), line => line.Contains("Quit asked", StringComparison.Ordinal));
        Assert.DoesNotContain("Scene loaded: ResultScene", result.Output, StringComparison.Ordinal);
        Assert.DoesNotContain("result winner=", result.Output, StringComparison.Ordinal);
        using (var run = JsonDocument.Parse(File.ReadAllText(dump)))
            Assert.Equal(["Battlefield"], run.RootElement.GetProperty("scenes").EnumerateArray().Select(scene => scene.GetString()));
        // The popup's dim darkens the battle beside its panel ten and twenty seconds on.
        double open = Brightness(before);
        Assert.True(Brightness(held) < open * 0.5, $"no popup ten seconds on: brightness {Brightness(held):0.0} against {open:0.0}");
        Assert.True(Brightness(last) < open * 0.5, $"no popup at the end: brightness {Brightness(last):0.0} against {open:0.0}");
    }

    // The mean of the channels in the left fifth of the frame, which the popup's panel never covers.
    private static double Brightness(string shot)
    {
        var image = new ShotPixels(shot);
        long sum = 0;
        int width = image.Width / 5;
        for (int y = 0; y < image.Height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                var (r, g, b) = image[x, y];
                sum += r + g + b;
            }
        }
        return sum / (3.0 * width * image.Height);
    }
}
