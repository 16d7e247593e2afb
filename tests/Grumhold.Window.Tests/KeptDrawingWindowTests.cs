using System.Globalization;

namespace Grumhold.Window.Tests;

/// <summary>
/// The interface draws a graphic again as it was while nothing it is made from changes: a change shows in
/// the next frames and goes again when it is undone. The inventory's Back button, hovered and left, is
/// pictured at rest, under the pointer and after it.
/// </summary>
public sealed class KeptDrawingWindowTests : IDisposable
{
    // A spot of the inventory's backdrop: no button, no tooltip.
    private static readonly (int X, int Y) Aside = (640, 700);

    private readonly string dir = Path.Combine(Path.GetTempPath(), $"grumhold-kept-{Guid.NewGuid():N}");

    public KeptDrawingWindowTests() => Directory.CreateDirectory(dir);

    public void Dispose() => Directory.Delete(dir, recursive: true);

    private string At(string name) => Path.Combine(dir, name);

    [Fact]
    public void A_button_shows_its_hover_tint_under_the_pointer_and_its_own_look_again_once_the_pointer_leaves()
    {
        string dump = At("scout.json");
        var scout = HostProcess.Run(TimeSpan.FromSeconds(90), "--screen", "Inventory", "--seed", "1", "--frames", "90", "--dump-run", dump);
        Assert.True(scout.ExitCode == 0, $"host exited {scout.ExitCode}:\n{scout.Output}");
        var (x, y, width, height) = ElementRects.FromDump(dump).Of("InventoryCanvas/Layout/BackButton");
        var centre = (x + width / 2, y + height / 2);

        string rest = At("rest.png"), over = At("over.png"), again = At("again.png"), script = At("hover.txt");
        File.WriteAllText(script,
            $"1 mouse={Flip(Aside)}\n100 mouse={Flip(Aside)} shot={rest}\n110 mouse={Flip(centre)}\n140 mouse={Flip(centre)} shot={over}\n"
            + $"150 mouse={Flip(Aside)}\n190 mouse={Flip(Aside)} shot={again}\n");
        var run = HostProcess.Run(TimeSpan.FromSeconds(90), "--screen", "Inventory", "--seed", "1", "--input", script, "--frames", "200");
        Assert.True(run.ExitCode == 0, $"host exited {run.ExitCode}:\n{run.Output}");

        // The button's left part: the pointer's picture lies right of and under its point.
        var area = (X: x + 2, Y: y + 2, Width: width / 2 - 8, Height: height - 4);
        var (before, during, after) = (new ShotPixels(rest), new ShotPixels(over), new ShotPixels(again));
        int tinted = Changed(before, during, area), back = Changed(before, after, area);
        Assert.True(tinted > area.Width * area.Height / 4, $"the hovered button changed {tinted} of {area.Width * area.Height} pixels");
        Assert.True(back == 0, $"{back} pixels of the button stayed changed after the pointer left");
    }

    private static int Changed(ShotPixels a, ShotPixels b, (int X, int Y, int Width, int Height) area)
    {
        int changed = 0;
        for (int y = area.Y; y < area.Y + area.Height; y++)
        {
            for (int x = area.X; x < area.X + area.Width; x++)
                changed += ShotPixels.Distance(a[x, y], b[x, y]) > 6 ? 1 : 0;
        }
        return changed;
    }

    // Script pointer positions are from the bottom-left corner of the 720-pixel window.
    private static string Flip((int X, int Y) at) =>
        at.X.ToString(CultureInfo.InvariantCulture) + "," + (720 - at.Y).ToString(CultureInfo.InvariantCulture);
}
