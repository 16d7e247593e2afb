/*
 * Runs the host once on the event map with a generated input script, then checks what that launch
 * left in a temporary folder. The exit code and output show whether the storm upset the host, the
 * three pictures must have the window's size, and the dump supplies the rectangle of one button.
 */
using Grumhold.Engine;

namespace Grumhold.Window.Tests;

/// <summary>The window-test kit on the real event map: a storm from the shared driver, shots along the way, and the elements' rectangles.</summary>
public sealed class KitWindowTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), $"grumhold-kit-{Guid.NewGuid():N}");

    /// <summary>
    /// File.WriteAllText creates no folders and Directory.Delete throws on a missing one, so the
    /// folder must exist before the test body and Dispose run.
    /// </summary>
    public KitWindowTests() => Directory.CreateDirectory(folder);

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void A_seeded_storm_over_the_event_map_raises_nothing_writes_a_shot_per_asking_line_and_dumps_where_the_elements_are()
    {
        // The map needs the splash-free start's first frames to open; the storm begins once it shows.
        string storm = new RandomInput(40, RandomInputKinds.Pointer | RandomInputKinds.Click | RandomInputKinds.Wheel | RandomInputKinds.Pad)
        {
            Keys = [],
        }.Script(25, firstFrame: 200);
        string early = Path.Combine(folder, "early.png");
        string later = Path.Combine(folder, "later.png");
        string last = Path.Combine(folder, "last.png");
        string dump = Path.Combine(folder, "run.json");
        string script = Path.Combine(folder, "storm.txt");
        // Both shot lines come before frame 200, where the storm starts, so the joined script
        // stays in frame order.
        File.WriteAllText(script, $"120 mouse=5,5 shot={early}\n160 shot={later}\n" + storm);

        var result = HostProcess.Run(TimeSpan.FromSeconds(180), "--screen", "EventScene", "--seed", "3", "--input", script,
            "--frames", "420", "--screenshot", last, "--dump-run", dump);

        Assert.True(result.ExitCode == 0, $"host exited {result.ExitCode}:\n{result.Output}");
        Assert.DoesNotContain("Exception", result.Output, StringComparison.Ordinal);
        foreach (string shot in new[] { early, later, last })
            Assert.Equal((1280, 720), (new ShotPixels(shot).Width, new ShotPixels(shot).Height));
        var (x, y, width, height) = ElementRects.FromDump(dump).Of("RerollButton");
        // Subtracting the size keeps the far edge inside too: a button 100 wide may start at 1180
        // at most.
        Assert.InRange(x, 0, 1280 - width);
        Assert.InRange(y, 0, 720 - height);
        Assert.True(width > 20 && height > 20, $"{width}x{height}");
    }
}
