using System.Globalization;

namespace Grumhold.Window.Tests;

/// <summary>
/// The interface sample's window resized while it runs, as a player drags its edge: to a very wide shape
/// the canvas keeps the layout's height (same sizes, right-hand elements moved to the new edge) and the
/// camera its 16:9 size; to 4:3 it keeps the layout's width (everything smaller) and the camera grows so
/// the same width stays in view. The pad's selection rings the rune stone with the outline, and the gold
/// counter shows the short number format.
/// </summary>
public sealed class UiSampleShapeWindowTests : IDisposable
{
    private const string PadToRune = """
        10 pad
        20 pad=Guide
        24 pad
        40 pad axis=LeftStickX:1
        44 pad
        60 pad axis=LeftStickX:1
        64 pad
        """;

    private readonly string dir = Path.Combine(Path.GetTempPath(), $"grumhold-shape-{Guid.NewGuid():N}");

    public UiSampleShapeWindowTests() => Directory.CreateDirectory(dir);

    public void Dispose() => Directory.Delete(dir, recursive: true);

    [Fact]
    public void A_resized_window_re_anchors_and_re_scales_the_canvas_and_resizes_the_camera()
    {
        if (!HostProcess.HasXvfb || !HostProcess.HasXdotool)
            return;
        var (start, startOutput) = Run(null);
        var (wide, wideOutput) = Run((2560, 720));
        var (square, squareOutput) = Run((960, 720));

        // At 16:9 and wider the layout keeps its height: the same sizes, and what hangs on the right edge moves with it.
        Assert.Equal(start.Of("Canvas/Panel"), wide.Of("Canvas/Panel"));
        Assert.Equal(start.Of("Canvas/Scroll View").Width, wide.Of("Canvas/Scroll View").Width);
        Assert.Equal(start.Of("Canvas/Scroll View").X + 1280, wide.Of("Canvas/Scroll View").X);
        Assert.Equal("270", LastCameraSize(startOutput));
        Assert.Equal("270", LastCameraSize(wideOutput));

        // At 4:3 it keeps its width: 960 pixels for 1920 units instead of 720 for 1080, three quarters the size.
        var (x, y, width, height) = square.Of("Canvas/Panel");
        Assert.InRange(width, start.Of("Canvas/Panel").Width * 3 / 4 - 2, start.Of("Canvas/Panel").Width * 3 / 4 + 2);
        Assert.InRange(height, start.Of("Canvas/Panel").Height * 3 / 4 - 2, start.Of("Canvas/Panel").Height * 3 / 4 + 2);
        Assert.True(x < start.Of("Canvas/Panel").X && y < start.Of("Canvas/Panel").Y, "the panel did not keep to its corner");
        Assert.Equal("360", LastCameraSize(squareOutput));

        var px = new ShotPixels(Path.Combine(dir, "960x720.png"));
        Assert.Equal((960, 720), (px.Width, px.Height));
        // The rune stone (inside the "Rune" element's left edge) is ringed in light pixels while the pad selects it.
        var rune = square.Of("Canvas/Sample Layer/Rune");
        Assert.True(px.Count(rune.X, rune.Y, 40, rune.Height, p => p.R > 200 && p.G > 170) > 20, "the rune stone carries no outline");
        Assert.Contains("Sample camera size 360", squareOutput, StringComparison.Ordinal);

        // The gold counter's amount is drawn in yellow in its short form (123K).
        var gold = start.Of("Canvas/Gold Counter");
        var startPx = new ShotPixels(Path.Combine(dir, "start.png"));
        Assert.True(startPx.Count(gold.X, gold.Y, gold.Width, gold.Height, p => p.R > 200 && p.G > 200 && p.B < 80) > 30, "no gold amount");
    }

    private (ElementRects Elements, string Output) Run((int Width, int Height)? resize)
    {
        string name = resize is { } r ? $"{r.Width}x{r.Height}" : "start";
        string input = Path.Combine(dir, name + ".txt");
        string shot = Path.Combine(dir, name + ".png");
        string dump = Path.Combine(dir, name + ".json");
        File.WriteAllText(input, PadToRune);
        var environment = new Dictionary<string, string> { [HostProcess.SaveRootVariable] = Path.Combine(dir, "saves-" + name) };
        var result = HostProcess.RunDriven(TimeSpan.FromSeconds(90), environment, (host, display) =>
        {
            if (resize is not { } size)
                return;
            // The pointer's move waits for the window; then its edge is dragged to the new size. A resized run
            // lasts longer, so a slow start on a busy machine still leaves it frames to draw at the new size.
            XdotoolPointer.Move(host, display, 5, 5);
            string window = XdotoolPointer.Run(display, "search", "--onlyvisible", "--pid", host.Id.ToString(CultureInfo.InvariantCulture)).Split('\n')[0].Trim();
            XdotoolPointer.Run(display, "windowsize", window, size.Width.ToString(CultureInfo.InvariantCulture), size.Height.ToString(CultureInfo.InvariantCulture));
        }, "--screen", "UiSample", "--input", input, "--frames", resize is null ? "240" : "600", "--screenshot", shot, "--dump-run", dump);
        Assert.True(result.ExitCode == 0, $"host exited {result.ExitCode}:\n{result.Output}");
        return (ElementRects.FromDump(dump), result.Output);
    }

    private static string LastCameraSize(string output) =>
        output.Split('\n').Select(l => l.Trim()).Last(l => l.StartsWith("Sample camera size ", StringComparison.Ordinal))["Sample camera size ".Length..];
}
