namespace Grumhold.Window.Tests;

/// <summary>
/// The interface sample's two navigation layers driven by a scripted gamepad (and then the mouse)
/// through --input: the focus, the glyphs, the presses and the select frames, read from the run's log
/// and from its screenshots.
/// </summary>
public sealed class UiSampleNavigationWindowTests
{
    // Pad 0 presses a button nothing is bound to (its release hands the scheme to the pad), pushes the
    // stick right three times (the third at the row's edge), presses X short and long, goes left, opens
    // the popup with A and closes it with B.
    private const string PadScript = """
        10 pad
        20 pad=Guide
        24 pad
        40 pad axis=LeftStickX:1
        44 pad
        60 pad axis=LeftStickX:1
        64 pad
        80 pad axis=LeftStickX:1
        84 pad
        100 pad=X
        106 pad
        120 pad=X
        180 pad
        200 pad axis=LeftStickX:-1
        204 pad
        220 pad=A
        226 pad
        250 pad=B
        256 pad
        """;

    // Then the mouse moves and clicks on empty space: the mouse takes the scheme back.
    private const string MouseScript = PadScript + """

        300 pad mouse=640,300 button=Left
        304 pad mouse=640,300
        """;

    private static readonly string[] Focus =
    [
        "selected Item", "selected Open", "selected Rune",
        "Item short press: inspect", "Item long press: dismantle",
        "selected Open", "Open opens the popup", "selected Confirm",
        "Sample Popup closed by cancel", "selected Open",
    ];

    // The left edges of the three elements' select frames, and the glyphs over their upper right corners.
    private static readonly (string Name, int FrameX, int GlyphX)[] Elements = [("Item", 66, 210), ("Open", 246, 390), ("Rune", 426, 570)];

    [Fact]
    public void A_scripted_gamepad_moves_the_focus_inside_its_layer_presses_short_and_long_and_hands_focus_to_the_popup_and_back()
    {
        var (output, px) = RunSample(PadScript, frames: 290);
        Assert.Equal(Focus, SampleLines(output));
        Assert.Contains("Changed ControlScheme to Gamepad", output);

        var panel = px[300, 515];
        foreach (var (name, frameX, glyphX) in Elements)
        {
            Assert.True(px.Count(glyphX, 518, 18, 20, p => ShotPixels.Distance(p, panel) > 60) > 20, $"{name} shows no glyph");
            int frame = px.Count(frameX, 560, 10, 70, Yellow);
            Assert.True(name == "Open" ? frame > 100 : frame == 0, $"{name}'s select frame has {frame} yellow pixels");
        }
    }

    [Fact]
    public void A_mouse_click_takes_the_scheme_back_and_the_select_frames_and_glyphs_go()
    {
        var (output, px) = RunSample(MouseScript, frames: 340);
        Assert.Equal(Focus, SampleLines(output));
        Assert.True(output.IndexOf("Changed ControlScheme to Mouse", StringComparison.Ordinal)
            > output.IndexOf("UiSample: Sample Popup closed by cancel", StringComparison.Ordinal), output);

        var panel = px[300, 515];
        foreach (var (name, frameX, glyphX) in Elements)
        {
            Assert.Equal(0, px.Count(frameX, 560, 10, 70, Yellow));
            Assert.True(px.Count(glyphX, 518, 18, 20, p => ShotPixels.Distance(p, panel) > 60) == 0, $"{name} still shows its glyph");
        }
    }

    private static bool Yellow((int R, int G, int B) p) => p.R > 200 && p.G > 150 && p.B < 110;

    // The camera's size read-out follows the window's shape, not the player: its lines are left out.
    private static string[] SampleLines(string output) =>
        [.. output.Split('\n').Select(l => l.Trim()).Where(l => l.StartsWith("UiSample: ", StringComparison.Ordinal)).Select(l => l["UiSample: ".Length..])
            .Where(l => !l.StartsWith("camera size ", StringComparison.Ordinal))];

    private static (string Output, ShotPixels Pixels) RunSample(string script, int frames)
    {
        string dir = Path.Combine(Path.GetTempPath(), $"grumhold-nav-{Guid.NewGuid():N}");
        Directory.CreateDirectory(dir);
        try
        {
            string input = Path.Combine(dir, "input.txt");
            string shot = Path.Combine(dir, "shot.png");
            File.WriteAllText(input, script);
            var environment = new Dictionary<string, string> { ["GRUMHOLD_SAVE_ROOT"] = dir };
            var result = HostProcess.Run(TimeSpan.FromSeconds(90), environment,
                "--screen", "UiSample", "--input", input, "--frames", frames.ToString(System.Globalization.CultureInfo.InvariantCulture), "--screenshot", shot);
            Assert.True(result.ExitCode == 0, $"host exited {result.ExitCode}:\n{result.Output}");
            return (result.Output, new ShotPixels(shot));
        }
        finally
        {
            // The pixels are read into memory, so the folder can go.
            if (Directory.Exists(dir))
                Directory.Delete(dir, recursive: true);
        }
    }
}
