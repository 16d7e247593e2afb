/*
 * Runs the host three times with the same screen and seed, so that the layout found by the first
 * run holds for the other two. The first run dumps the element rectangles, from which the clicks
 * that open the sheet are written. The other two replay those clicks, leave the pointer on one
 * line each and take a screenshot, whose grey and bright pixels are then counted in fixed
 * rectangles.
 */
using System.Globalization;

namespace Grumhold.Window.Tests;

/// <summary>
/// The details sheet in the real window: a dwarf card's info button opens it, its stats tab shows the
/// stat texts, and the line under the pointer is marked and explained, first "health", then "range".
/// </summary>
public sealed class DetailsSheetWindowTests
{
    // 1280 × 720, from the bottom-left: the first card's info button (where the screen lays it out), then
    // the stats tab.
    private static string Open(ElementRects rects)
    {
        var (x, y) = rects.Centre("CharacterPanel/DwarfCard/InfoButton");
        // The dump counts y from the top and the script from the bottom: a centre at y 200 is
        // written as 520.
        string at = x.ToString(CultureInfo.InvariantCulture) + "," + (720 - y).ToString(CultureInfo.InvariantCulture);
        return $"50 mouse={at}\n52 mouse={at} button=Left\n56 mouse={at}\n"
            + "62 mouse=885,601\n64 mouse=885,601 button=Left\n68 mouse=885,601\n";
    }

    /// <summary>
    /// A middle grey with nearly equal channels: (120, 115, 110) passes, (120, 100, 100) does not.
    /// </summary>
    private static bool Grey((int R, int G, int B) p) => p.R is >= 70 and <= 160 && Math.Abs(p.R - p.G) < 12 && Math.Abs(p.G - p.B) < 12;

    private static bool Bright((int R, int G, int B) p) => p.R + p.G + p.B > 600;

    [Fact]
    public void Hovering_the_health_line_then_the_range_line_marks_and_explains_each_in_turn()
    {
        string health = Path.Combine(Path.GetTempPath(), $"grumhold-details-{Guid.NewGuid():N}.png");
        string range = Path.Combine(Path.GetTempPath(), $"grumhold-details-{Guid.NewGuid():N}.png");
        string first = Path.Combine(Path.GetTempPath(), $"grumhold-details-{Guid.NewGuid():N}.txt");
        string second = Path.Combine(Path.GetTempPath(), $"grumhold-details-{Guid.NewGuid():N}.txt");
        string scouted = Path.Combine(Path.GetTempPath(), $"grumhold-details-{Guid.NewGuid():N}.json");
        try
        {
            var scout = HostProcess.Run(TimeSpan.FromSeconds(120), "--screen", "Inventory", "--seed", "3", "--frames", "60", "--dump-run", scouted);
            Assert.True(scout.ExitCode == 0, $"host exited {scout.ExitCode}:\n{scout.Output}");
            string open = Open(ElementRects.FromDump(scouted));
            File.WriteAllText(first, open + "74 mouse=590,511\n");
            // The pointer rests on health before it moves to range, so this run also shows that
            // the first mark goes away. From the top, the two stops are at y 209 and 225.
            File.WriteAllText(second, open + "74 mouse=590,511\n84 mouse=600,495\n");
            foreach (var (script, shot) in new[] { (first, health), (second, range) })
            {
                var run = HostProcess.Run(TimeSpan.FromSeconds(120), "--screen", "Inventory", "--seed", "3", "--input", script, "--frames", "100", "--screenshot", shot);
                Assert.True(run.ExitCode == 0, $"host exited {run.ExitCode}:\n{run.Output}");
            }
            // Lines from the top: "Health" at 202, "Range" at 218.
            var a = new ShotPixels(health);
            int healthMarked = a.Count(557, 202, 84, 14, Grey), rangeBare = a.Count(557, 218, 130, 14, Grey);
            // The margin of 200 keeps two unmarked lines from passing: with 50 grey pixels on the
            // bare line, the marked one needs over 300.
            Assert.True(healthMarked > 2 * rangeBare + 200, Report("health", healthMarked, rangeBare));
            Assert.True(a.Count(600, 227, 330, 60, Bright) > 100, "no explanation beside the health line");
            var b = new ShotPixels(range);
            // The same two rectangles with their roles swapped.
            int rangeMarked = b.Count(557, 218, 130, 14, Grey), healthBare = b.Count(557, 202, 84, 14, Grey);
            Assert.True(rangeMarked > 2 * healthBare + 200, Report("range", rangeMarked, healthBare));
            Assert.True(b.Count(600, 242, 330, 60, Bright) > 100, "no explanation beside the range line");
        }
        finally
        {
            // File.Delete ignores a missing file, so this also works after an early failure.
            foreach (var file in new[] { health, range, first, second, scouted })
                File.Delete(file);
        }
    }

    private static string Report(string line, int marked, int bare) =>
        string.Format(CultureInfo.InvariantCulture, "the {0} line is not marked: {1} grey pixels against {2} on the other line", line, marked, bare);
}
