/*
 * Launches the host three times over one save root, passed to it in an environment variable. The
 * first launch stores a run in slot 1, the second continues that slot and dumps its state, and the
 * third asks for slot 4, which no launch has filled. The order matters: the dump is checked
 * against what the first launch was given and printed.
 */
using System.Text.Json.Nodes;

namespace Grumhold.Window.Tests;

/// <summary>A run screen opened on the run of a saved slot instead of a new clan, and refused on a slot with none.</summary>
public sealed class ContinuedScreenWindowTests : IDisposable
{
    private readonly string saves = Path.Combine(Path.GetTempPath(), $"grumhold-continued-{Guid.NewGuid():N}");

    /// <summary>
    /// The field only names a folder, so a launch that fails early may leave none, and
    /// Directory.Delete throws on a missing path.
    /// </summary>
    public void Dispose()
    {
        if (Directory.Exists(saves))
            Directory.Delete(saves, recursive: true);
    }

    private Dictionary<string, string> SaveRoot => new() { [HostProcess.SaveRootVariable] = saves };

    [Fact]
    public void The_event_map_opens_on_the_saved_run_and_an_empty_slot_is_refused_with_a_message()
    {
        var saved = HostProcess.Run(TimeSpan.FromSeconds(60), SaveRoot, "--cards", "7", "--level", "60", "--save-slot", "1");
        Assert.True(saved.ExitCode == 0, saved.Output);
        string dump = Path.Combine(saves, "dump.json");

        var opened = HostProcess.Run(TimeSpan.FromSeconds(120), SaveRoot, "--screen", "EventScene", "--continue", "1", "--frames", "240", "--dump-run", dump);

        Assert.True(opened.ExitCode == 0, $"host exited {opened.ExitCode}:\n{opened.Output}");
        var run = JsonNode.Parse(File.ReadAllText(dump))!;
        Assert.Contains("EventScene", run["scenes"]!.AsArray().Select(scene => scene!.GetValue<string>()));
        Assert.Equal(60, run["level"]!.GetValue<int>());
        // Single demands exactly one summary line for the slot. The spaces around the gold value
        // keep 12 from matching inside 120.
        string summary = saved.Output.Split('\n').Single(line => line.StartsWith("run slot=1 ", StringComparison.Ordinal));
        Assert.Contains($" gold={run["gold"]!.GetValue<double>().ToString("R", System.Globalization.CultureInfo.InvariantCulture)} ", summary, StringComparison.Ordinal);
        Assert.Equal(5, run["playerDwarfs"]!.AsArray().Count);

        var refused = HostProcess.Run(TimeSpan.FromSeconds(60), SaveRoot, "--screen", "Inventory", "--continue", "4", "--frames", "60");

        Assert.Equal(1, refused.ExitCode);
        Assert.Contains("banner slot 4 of the save root holds no run", refused.Output, StringComparison.Ordinal);
    }
}
