using System.Text.Json;

namespace Grumhold.Window.Tests;

/// <summary>A developer battle that stays in its results: the player takes the loot, sells the rest and leaves.</summary>
public sealed class ResultsWindowTests : IDisposable
{
    private readonly string saves = Path.Combine(Path.GetTempPath(), $"grumhold-results-{Guid.NewGuid():N}");
    private readonly string work = Path.Combine(Path.GetTempPath(), $"grumhold-results-work-{Guid.NewGuid():N}");

    public ResultsWindowTests() => Directory.CreateDirectory(work);

    public void Dispose()
    {
        foreach (var folder in new[] { saves, work })
        {
            if (Directory.Exists(folder))
                Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void Taking_the_loot_selling_all_and_continuing_leaves_the_item_in_the_inventory_and_opens_the_event_map()
    {
        // Seed 1 wins at level 1 with one item of loot; the screen opens well before frame 300 at speed 16.
        // Points are pixels from the bottom-left corner of the 1280 × 720 window: the loot slot, sell all, continue.
        string script = Path.Combine(work, "results.input");
        File.WriteAllLines(script,
        [
            "300 mouse=543,242",
            "330 mouse=543,242 button=Left",
            "334 mouse=543,242",
            "360 mouse=1000,264",
            "370 mouse=1000,264 button=Left",
            "374 mouse=1000,264",
            "400 mouse=1046,76",
            "410 mouse=1046,76 button=Left",
            "414 mouse=1046,76",
        ]);
        string dump = Path.Combine(work, "run.json");

        var result = HostProcess.Run(TimeSpan.FromSeconds(120), new Dictionary<string, string> { [HostProcess.SaveRootVariable] = saves },
            "--battle", "1", "--results", "--speed", "16", "--frames", "480", "--input", script, "--dump-run", dump);

        Assert.True(result.ExitCode == 0, $"host exited {result.ExitCode}:\n{result.Output}");
        Assert.Contains("result winner=dwarfs", result.Output, StringComparison.Ordinal);
        using var run = JsonDocument.Parse(File.ReadAllText(dump));
        var root = run.RootElement;
        Assert.Equal(["EventScene"], root.GetProperty("scenes").EnumerateArray().Select(scene => scene.GetString()));
        var item = Assert.Single(root.GetProperty("playerItems").EnumerateArray());
        Assert.Equal("Hammer of Wrath", item.GetProperty("item").GetProperty("title").GetString());
        // Nothing was left to sell: the gold is the battle's bounty alone.
        Assert.Equal(100, root.GetProperty("gold").GetDouble());
        Assert.Equal(2, root.GetProperty("level").GetInt32());
        Assert.True(File.Exists(Path.Combine(saves, "gameData1.save")), "the results screen did not save the run to slot 1");
    }
}
