using System.Diagnostics;
using System.Globalization;

namespace Grumhold.Window.Tests;

/// <summary>
/// The shared tooltips in the gallery drawn by the real host, the pointer moved by xdotool: over an
/// item at the right edge the tooltip frame opens to the pointer's left, over a dwarf card to its
/// right, and both lie wholly inside the window. Each frame is found as what differs from a run with
/// the pointer resting on empty backdrop.
/// </summary>
public sealed class TooltipWindowTests
{
    private const int Width = 1280, Height = 720;

    // The item column's first slot at the right edge, the first dwarf card, and a bare corner.
    private static readonly (int X, int Y) EdgeItem = (1226, 220);
    private static readonly (int X, int Y) DwarfCard = (120, 300);
    private static readonly (int X, int Y) Bare = (1270, 700);

    [Fact]
    public void The_tooltip_opens_left_of_the_pointer_at_the_right_edge_and_right_of_it_elsewhere_always_inside()
    {
        // Pointer moves need a real X screen; the offscreen driver takes no input.
        if (!HostProcess.HasXvfb || !HostProcess.HasXdotool)
            return;
        var baseline = Shot(Bare);
        var atEdge = Frame(Shot(EdgeItem), baseline, EdgeItem);
        Assert.True(atEdge.Right < EdgeItem.X, $"the item tooltip {atEdge} is not left of the pointer at the edge");
        var atCard = Frame(Shot(DwarfCard), baseline, DwarfCard);
        Assert.True(atCard.Left > DwarfCard.X, $"the dwarf tooltip {atCard} is not right of the pointer");
    }

    private sealed record Box(int Left, int Top, int Right, int Bottom);

    /// <summary>The rectangle of what the pointer opened: every pixel that differs from the bare shot, away from the pointer.</summary>
    private static Box Frame(ShotPixels shot, ShotPixels bare, (int X, int Y) pointer)
    {
        int left = int.MaxValue, top = int.MaxValue, right = -1, bottom = -1;
        for (int y = 0; y < Height; y++)
        {
            for (int x = 0; x < Width; x++)
            {
                if (Math.Abs(x - pointer.X) < 12 && Math.Abs(y - pointer.Y) < 12)
                    continue;
                if (ShotPixels.Distance(shot[x, y], bare[x, y]) < 40)
                    continue;
                left = Math.Min(left, x);
                right = Math.Max(right, x);
                top = Math.Min(top, y);
                bottom = Math.Max(bottom, y);
            }
        }
        var box = new Box(left, top, right, bottom);
        Assert.True(right >= 0, "no tooltip appeared");
        // The frame is 450 reference units wide: 300 pixels on this window, with its border.
        Assert.InRange(right - left, 260, 340);
        Assert.True(left > 0 && top > 0 && right < Width - 1 && bottom < Height - 1, $"the tooltip {box} touches the window's edge");
        return box;
    }

    private static ShotPixels Shot((int X, int Y) pointer)
    {
        string path = Path.Combine(Path.GetTempPath(), $"grumhold-tooltip-{Guid.NewGuid():N}.png");
        try
        {
            // Ten seconds of frames: on a busy machine finding the window to move the pointer into can take several.
            var result = HostProcess.RunDriven(TimeSpan.FromSeconds(90), (host, display) => XdotoolPointer.Move(host, display, pointer.X, pointer.Y),
                "--screen", "Gallery", "--frames", "600", "--screenshot", path);
            Assert.True(result.ExitCode == 0, $"host exited {result.ExitCode}:\n{result.Output}");
            var px = new ShotPixels(path);
            Assert.Equal((Width, Height), (px.Width, px.Height));
            return px;
        }
        finally
        {
            File.Delete(path);
        }
    }
}
