using System.Globalization;
using System.Text.RegularExpressions;

namespace Grumhold.Window.Tests;

/// <summary>
/// A still title in the real window is shown at the settings' frame rate, not as fast as the machine
/// draws: the host's own count of frames presented over the run stays inside a wide band around the
/// cap (a busy machine may draw fewer, never many more).
/// </summary>
public sealed partial class FrameCapWindowTests
{
    [Fact]
    public void A_still_title_is_presented_no_faster_than_the_settings_frame_rate()
    {
        var result = HostProcess.Run(TimeSpan.FromSeconds(120), "--frames", "240");
        Assert.True(result.ExitCode == 0, $"host exited {result.ExitCode}:\n{result.Output}");

        var line = PresentedLine().Match(result.Output);
        Assert.True(line.Success, "the host reported no frames presented:\n" + result.Output);
        Assert.Equal(("60", "on"), (line.Groups["cap"].Value, line.Groups["fixed"].Value));
        int frames = int.Parse(line.Groups["frames"].Value, CultureInfo.InvariantCulture);
        double seconds = double.Parse(line.Groups["seconds"].Value, CultureInfo.InvariantCulture);
        // The engine runs every one of its frames; a slow machine shows fewer of them.
        Assert.True(frames > 10 && seconds > 0, result.Output);
        double rate = (frames - 1) / seconds;
        Assert.True(rate < 60 * 1.3, $"{frames} frames in {seconds} s: {rate:F1} per second, above the cap of 60");
    }

    [GeneratedRegex(@"Frames presented: (?<frames>\d+) in (?<seconds>[0-9.]+) s, cap (?<cap>\w+) per second, vertical sync \w+, fixed step (?<fixed>\w+)")]
    private static partial Regex PresentedLine();
}
