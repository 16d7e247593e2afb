using System.Diagnostics;
using System.Globalization;

namespace Grumhold.Window.Tests;

/// <summary>The interface sample drawn by the real host: panel, rich text, the filled ring, the outlined
/// icon, the clipped scroll view and the animated button, found where the canvas puts them on a 1280 × 720
/// window.</summary>
public sealed class UiSampleWindowTests
{
    [Fact]
    public void The_sample_canvas_draws_panels_text_a_filled_ring_and_a_clipped_scroll_view()
    {
        string shot = Path.Combine(Path.GetTempPath(), $"grumhold-ui-{Guid.NewGuid():N}.png");
        try
        {
            var result = HostProcess.Run(TimeSpan.FromSeconds(60), "--ui-sample", "--frames", "20", "--screenshot", shot);
            Assert.True(result.ExitCode == 0, $"host exited {result.ExitCode}:\n{result.Output}");
            var px = new ShotPixels(shot);
            Assert.Equal((1280, 720), (px.Width, px.Height));
            var background = px[640, 700];

            // The panel (top left, 800 × 560 reference units at 2/3) is filled, and its text is bright on it.
            Assert.True(ShotPixels.Distance(px[300, 380], background) > 30, "no panel under the text");
            Assert.True(px.Count(60, 120, 520, 130, p => p.R + p.G + p.B > 450) > 400, "no text in the panel");
            Assert.True(px.Count(200, 150, 80, 30, p => p.R > 90 && p.G > 90 && p.B < 60) > 100, "the marked word has no mark");

            // The ring around (800, 220): filled clockwise from the top for 70 %, so the upper right is orange
            // and the upper left (the last 30 %) is not.
            Assert.True(Orange(px[861, 159]), $"the filled part is {px[861, 159]}");
            Assert.True(Orange(px[800, 305]), $"half way round is {px[800, 305]}");
            Assert.False(Orange(px[725, 177]), $"the unfilled part is {px[725, 177]}");
            Assert.False(Orange(px[800, 220]), "the ring's hole is filled");

            // The gem carries a green outline.
            Assert.True(px.Count(960, 180, 110, 80, p => p.G > 200 && p.R < 90 && p.B < 90) > 60, "no outline round the icon");

            // The scroll view shows rows, and clips the rest of its content at the viewport.
            Assert.True(px.Count(870, 400, 320, 240, p => ShotPixels.Distance(p, background) > 60) > 20_000, "no rows in the scroll view");
            Assert.Equal(0, px.Count(870, 675, 320, 40, p => ShotPixels.Distance(p, background) > 20));

            // The animated button (300 × 120 around (1100, 200) reference units, between the navigation row and
            // the scroll view) rests in bronze.
            Assert.True(Bronze(px[650, 587]), $"the button at rest is {px[650, 587]}");
            Assert.True(ShotPixels.Distance(px[630, 587], background) < 20, "the button at rest is grown");
        }
        finally
        {
            File.Delete(shot);
        }
    }

    [Fact]
    public void The_animated_button_brightens_and_grows_when_the_pointer_moves_onto_it()
    {
        // Pointer moves need a real X screen; the offscreen driver takes no input.
        if (!HostProcess.HasXvfb || !HostProcess.HasXdotool)
            return;
        string shot = Path.Combine(Path.GetTempPath(), $"grumhold-ui-hover-{Guid.NewGuid():N}.png");
        try
        {
            var result = HostProcess.RunDriven(TimeSpan.FromSeconds(90), (host, display) => XdotoolPointer.Move(host, display, 733, 570),
                "--ui-sample", "--frames", "480", "--screenshot", shot);
            Assert.True(result.ExitCode == 0, $"host exited {result.ExitCode}:\n{result.Output}");
            var px = new ShotPixels(shot);
            var background = px[640, 700];

            Assert.True(Gold(px[650, 587]), $"the hovered button is {px[650, 587]}");
            // Grown by 6 %, it now covers a column left of where it rests.
            Assert.True(Gold(px[630, 587]), $"the hovered button did not grow: {px[630, 587]}");
            Assert.True(ShotPixels.Distance(px[622, 587], background) < 20, "the button grew too much");
            // The rest of the sample is where it was.
            Assert.True(px.Count(60, 120, 520, 130, p => p.R + p.G + p.B > 450) > 400, "no text in the panel");
            Assert.True(Orange(px[861, 159]), $"the ring is {px[861, 159]}");
        }
        finally
        {
            File.Delete(shot);
        }
    }

    // The frame's inside is three quarters white under the button's colour.
    private static bool Bronze((int R, int G, int B) p) => p.R is > 45 and < 100 && p.G < 70 && p.B < 50;

    private static bool Gold((int R, int G, int B) p) => p.R > 150 && p.G > 100 && p.B < 90;

    private static bool Orange((int R, int G, int B) p) => p.R > 200 && p.G is > 110 and < 190 && p.B < 90;
}
