using System.Globalization;
using System.Text.Json.Nodes;

namespace Grumhold.Window.Tests;

/// <summary>
/// A hall opened from the inventory is a screen the player leaves the way they came: in the window, the
/// inventory's forge button opens the forge, its close gem brings the inventory back, the inventory's back
/// button then returns to the map, and the map's inventory key opens the inventory again.
/// </summary>
public sealed class HallReturnWindowTests : IDisposable
{
    private const int Settle = 300;

    private readonly string dir = Path.Combine(Path.GetTempPath(), $"grumhold-hall-return-{Guid.NewGuid():N}");

    public HallReturnWindowTests() => Directory.CreateDirectory(dir);

    public void Dispose() => Directory.Delete(dir, recursive: true);

    [Fact]
    public void The_forge_opened_from_the_inventory_closes_and_the_inventory_back_button_returns_to_the_map()
    {
        // A first look finds the inventory's buttons, a second, with the forge open, the forge's close gem.
        var inventory = Layout("", 200);
        string forgeButton = Flip(inventory.Of(inventory.Find(name => name.EndsWith("/ForgeButton", StringComparison.Ordinal))));
        string backButton = Flip(inventory.Of(inventory.Find(name => name.EndsWith("/BackButton", StringComparison.Ordinal))));
        var forge = Layout($"200 mouse={forgeButton} button=Left\n202 mouse={forgeButton}\n", 200 + Settle);
        string gem = Flip(forge.Of(forge.Find(name => name.StartsWith("ForgeSceneCanvas/", StringComparison.Ordinal) && name.EndsWith("IconGemClose", StringComparison.Ordinal))));

        int frame = 200;
        var script = new List<string>();
        void Click(string at)
        {
            script.Add(string.Create(CultureInfo.InvariantCulture, $"{frame} mouse={at} button=Left"));
            script.Add(string.Create(CultureInfo.InvariantCulture, $"{frame + 2} mouse={at}"));
            // The pointer leaves, so no tooltip stands over the next click.
            script.Add(string.Create(CultureInfo.InvariantCulture, $"{frame + 4} mouse=5,1075"));
            frame += Settle;
        }
        Click(forgeButton);
        Click(gem);
        var backOnTheInventory = Run(string.Join('\n', script) + "\n", frame);
        Assert.Equal(["EventScene", "Inventory"], Scenes(backOnTheInventory));

        Click(backButton);
        var onTheMap = Run(string.Join('\n', script) + "\n", frame);
        Assert.Equal(["EventScene"], Scenes(onTheMap));

        script.Add(string.Create(CultureInfo.InvariantCulture, $"{frame} key=Alpha6"));
        frame += Settle;
        Assert.Equal(["EventScene", "Inventory"], Scenes(Run(string.Join('\n', script) + "\n", frame)));
    }

    // The window test kit counts from the top-left corner; the script's pointer from the bottom-left.
    private static string Flip((int X, int Y, int Width, int Height) rect) =>
        string.Create(CultureInfo.InvariantCulture, $"{rect.X + rect.Width / 2},{1080 - (rect.Y + rect.Height / 2)}");

    private ElementRects Layout(string script, int frames) => ElementRects.FromDump(Run(script, frames));

    private string Run(string script, int frames)
    {
        string input = Path.Combine(dir, $"input-{Guid.NewGuid():N}.txt");
        string dump = Path.Combine(dir, $"dump-{Guid.NewGuid():N}.json");
        File.WriteAllText(input, script.Length == 0 ? "1\n" : script);
        var environment = new Dictionary<string, string> { [HostProcess.SaveRootVariable] = Path.Combine(dir, "saves") };
        ScriptedPace.Quicken(environment[HostProcess.SaveRootVariable]);
        var result = HostProcess.Run(TimeSpan.FromSeconds(150), environment,
            "--screen", "Inventory", "--seed", "7", "--width", "1920", "--height", "1080",
            "--input", input, "--frames", frames.ToString(CultureInfo.InvariantCulture), "--dump-run", dump);
        Assert.True(result.ExitCode == 0, $"host exited {result.ExitCode}:\n{result.Output}");
        return dump;
    }

    private static string[] Scenes(string dump) =>
        [.. JsonNode.Parse(File.ReadAllText(dump))!["scenes"]!.AsArray().Select(s => s!.GetValue<string>())];
}
