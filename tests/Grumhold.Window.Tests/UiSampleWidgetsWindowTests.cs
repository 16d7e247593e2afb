using System.Globalization;
using Grumhold.Engine.Input;

namespace Grumhold.Window.Tests;

/// <summary>
/// The common widgets on the interface sample, driven through --input on the real host: the icon
/// button's tooltip with its hotkey line, the rebinding window that saves the new key, an item dragged
/// between two slots, and the quit popup the window's close button opens.
/// </summary>
public sealed class UiSampleWidgetsWindowTests : IDisposable
{
    private readonly string dir = Path.Combine(Path.GetTempPath(), $"grumhold-widgets-{Guid.NewGuid():N}");

    // Pixels from the bottom-left corner of a 1280 × 720 window (the canvas at 2/3 of its reference size).
    private const string Hover = "1 mouse=640,360\n5 mouse=1173,600\n";

    private const string Session = Hover + """
        80 mouse=1173,600 button=Right
        84 mouse=1173,600
        90 mouse=640,360
        100 mouse=640,360 key=F
        106 mouse=640,360
        110 mouse=753,324
        114 mouse=753,324 button=Left
        118 mouse=753,324
        130 mouse=707,267
        134 mouse=707,267 button=Left
        138 mouse=724,267 button=Left
        142 mouse=760,267 button=Left
        146 mouse=800,267 button=Left
        150 mouse=800,267
        160 mouse=640,360 close
        170 mouse=767,299
        174 mouse=767,299 button=Left
        178 mouse=767,299
        190 close
        200 mouse=513,299
        204 mouse=513,299 button=Left
        208 mouse=513,299
        """;

    public UiSampleWidgetsWindowTests() => Directory.CreateDirectory(dir);

    public void Dispose() => Directory.Delete(dir, recursive: true);

    [Fact]
    public void Resting_a_second_on_the_icon_button_shows_its_tooltip_with_the_hotkey_line()
    {
        var (output, shot) = Run(Hover, frames: 80);
        Assert.Contains("UiSample: Forge Icon tooltip shown", output);
        var px = new ShotPixels(shot);
        // The tooltip's dark plate left of and below the icon, the hotkey line in pale gold at its foot.
        Assert.True(px.Count(800, 170, 320, 100, p => p.R < 40 && p.G < 40 && p.B < 50) > 10_000, "no tooltip plate");
        Assert.True(px.Count(800, 248, 280, 24, p => p.R > 120 && p.R > p.B + 40 && p.G > p.B + 20) > 60, "no hotkey line");
    }

    [Fact]
    public void A_rebound_hotkey_outlasts_a_restart_an_item_drags_between_slots_and_the_quit_popup_cancels_then_quits()
    {
        var (output, _) = Run(Session, frames: 600);

        string[] lines = SampleLines(output);
        Assert.Equal(["Forge Icon tooltip shown", "selected Done", "Sample Slot 1 holds nothing", "Sample Slot 2 holds Blood Amulet",
            "selected QuitButton", "selected CancelButton", "selected QuitButton"], lines);
        // Cancelled once, the game ran on to the second close; then the player confirmed and it exited 0 (checked by Run).
        Assert.Contains("Quit confirmed by the player.", output);

        Run("", frames: 5);
        using var game = new SaveRootManagers(dir);
        Assert.Equal(KeyCode.F, game.Save.playerSettings.keybindings["ForgeKey"]);
    }

    // The camera's size read-out follows the window's shape, not the player: its lines are left out.
    private static string[] SampleLines(string output) =>
        [.. output.Split('\n').Select(l => l.Trim()).Where(l => l.StartsWith("UiSample: ", StringComparison.Ordinal)).Select(l => l["UiSample: ".Length..])
            .Where(l => !l.StartsWith("camera size ", StringComparison.Ordinal))];

    private (string Output, string Shot) Run(string script, int frames)
    {
        string input = Path.Combine(dir, "input.txt");
        string shot = Path.Combine(dir, "shot.png");
        File.WriteAllText(input, script.Length == 0 ? "1 mouse=0,0\n" : script);
        var environment = new Dictionary<string, string> { [HostProcess.SaveRootVariable] = dir };
        var result = HostProcess.Run(TimeSpan.FromSeconds(90), environment,
            "--screen", "UiSample", "--input", input, "--frames", frames.ToString(CultureInfo.InvariantCulture), "--screenshot", shot);
        Assert.True(result.ExitCode == 0, $"host exited {result.ExitCode}:\n{result.Output}");
        return (result.Output, shot);
    }
}
