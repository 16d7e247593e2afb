namespace Grumhold.Window.Tests;

/// <summary>The developer battle in the real window.</summary>
public sealed class BattleWindowTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), $"grumhold-battle-{Guid.NewGuid():N}");

    // The battle writes the player's settings when it ends: keep them out of the machine's own saves.
    private Dictionary<string, string> Environment => new() { ["GRUMHOLD_SAVE_ROOT"] = Path.Combine(folder, "saves") };

    public void Dispose()
    {
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void Five_seconds_into_a_battle_the_dwarfs_stand_on_the_left_and_the_orcs_on_the_right()
    {
        string shot = Path.Combine(folder, "battle.png");
        var result = HostProcess.Run(TimeSpan.FromSeconds(90), Environment, "--battle", "1", "--frames", "300", "--screenshot", shot);

        Assert.True(result.ExitCode == 0, $"host exited {result.ExitCode}:\n{result.Output}");
        Assert.Contains("Scene loaded: Battlefield", result.Output);
        var image = new ShotPixels(shot);
        // The units stand on the ground line, a little below the middle of the view.
        int top = image.Height * 60 / 100, height = image.Height * 25 / 100;
        var tunics = Columns(image, top, height, IsDwarfTunic);
        var skins = Columns(image, top, height, IsOrcSkin);

        Assert.True(tunics.Count > 300, $"no dwarfs in view: {tunics.Count} tunic pixels");
        Assert.True(skins.Count > 300, $"no orcs in view: {skins.Count} orc-skin pixels");
        Assert.True(tunics.Average() + 150 < skins.Average(),
            $"the dwarfs (around x {tunics.Average():0}) do not stand left of the orcs (around x {skins.Average():0})");
        // Nothing of either side is drawn where the other stands, so the two colours really are the two sides.
        Assert.True(tunics.Max() < skins.Min(), $"tunics reach x {tunics.Max()}, orc skin starts at x {skins.Min()}");
    }

    [Fact]
    public void A_battle_that_ends_before_the_frame_count_still_leaves_its_last_frame()
    {
        string shot = Path.Combine(folder, "early.png");
        var result = HostProcess.Run(TimeSpan.FromSeconds(120), Environment,
            "--battle", "1", "--speed", "16", "--frames", "100000", "--screenshot", shot);

        Assert.True(result.ExitCode == 0, $"host exited {result.ExitCode}:\n{result.Output}");
        Assert.Contains("result winner=", result.Output, StringComparison.Ordinal);
        var image = new ShotPixels(shot);
        Assert.Equal((1280, 720), (image.Width, image.Height));
        Assert.True(image.Count(0, 0, image.Width, image.Height, p => p.R + p.G + p.B > 60) > 10_000, "the last frame is blank");
    }

    [Fact]
    public void An_8k_battle_window_draws_its_largest_texts_without_failing()
    {
        // A second in, the opening line is at its largest: over a thousand pixels high in this window.
        var result = HostProcess.Run(TimeSpan.FromSeconds(120), Environment, "--battle", "3", "--frames", "60", "--width", "7680", "--height", "4320");

        Assert.True(result.ExitCode == 0, $"host exited {result.ExitCode}:\n{result.Output}");
        Assert.Contains("Scene loaded: Battlefield", result.Output, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(800, 1200)]
    public void The_opening_announcement_at_its_largest_stays_inside_the_window(int width, int height)
    {
        string shot = Path.Combine(folder, $"announce-{width}x{height}.png");
        // One second in: the line has grown to its full size and not yet shrunk.
        var result = HostProcess.Run(TimeSpan.FromSeconds(90), Environment, "--battle", "3", "--frames", "60",
            "--width", width.ToString(System.Globalization.CultureInfo.InvariantCulture),
            "--height", height.ToString(System.Globalization.CultureInfo.InvariantCulture), "--screenshot", shot);

        Assert.True(result.ExitCode == 0, $"host exited {result.ExitCode}:\n{result.Output}");
        var image = new ShotPixels(shot);
        int band = image.Height * 60 / 100, edge = image.Width * 3 / 100;
        Assert.True(image.Count(0, 0, image.Width, band, IsAnnouncementYellow) > 2000, "no announcement in view");
        Assert.Equal(0, image.Count(0, 0, edge, band, IsAnnouncementYellow));
        Assert.Equal(0, image.Count(image.Width - edge, 0, edge, band, IsAnnouncementYellow));
    }

    private static List<int> Columns(ShotPixels image, int top, int height, Func<(int R, int G, int B), bool> test)
    {
        var xs = new List<int>();
        for (int y = top; y < top + height; y++)
        {
            for (int x = 0; x < image.Width; x++)
            {
                if (test(image[x, y]))
                    xs.Add(x);
            }
        }
        return xs;
    }

    private static bool IsAnnouncementYellow((int R, int G, int B) p) => p.R > 140 && p.G > 130 && p.B < 70;

    // Colour ratios, not values, so the biome's light may dim the field without breaking the checks.
    private static bool IsDwarfTunic((int R, int G, int B) p) => p.B > 80 && p.R > 20 && p.B > 1.8 * p.R && p.B > 1.3 * p.G;

    private static bool IsOrcSkin((int R, int G, int B) p) => p.R > 50 && p.G > 1.3 * p.R && p.G < 1.6 * p.R && p.B < 0.7 * p.R;
}
