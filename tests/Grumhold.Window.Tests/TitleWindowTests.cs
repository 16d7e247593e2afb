namespace Grumhold.Window.Tests;

/// <summary>
/// The title as the real host draws it on a 1280 × 720 window, and the quit popup a scripted click on
/// its exit button opens: both are canvases of the interface, found where their layout puts them.
/// </summary>
public sealed class TitleWindowTests : IDisposable
{
    private readonly List<string> files = [];

    // The exit button's centre on a 1280 × 720 window (the canvas at 2/3 of its reference size), once the
    // start-up splash (two cards of a second each) has given way to the title.
    private const string ClickExit = "1 mouse=640,620\n170 mouse=640,131\n174 mouse=640,131 button=Left\n178 mouse=640,131\n";

    private static bool Gold((int R, int G, int B) p) => p.R > 200 && p.G is > 150 and < 230 && p.B < 140;

    private static bool PaleGold((int R, int G, int B) p) => p.R > 220 && p.G > 190 && p.B is > 100 and < 175;

    private static bool Bronze((int R, int G, int B) p) => p.R is > 100 and < 220 && p.G is > 60 and < 160 && p.B < 90 && p.R > p.G + 25;

    [Fact]
    public void The_title_shows_its_name_over_the_scenery_and_the_exit_button_opens_the_quit_popup_over_it()
    {
        var (_, px) = Shot("title", []);
        Assert.Equal((1280, 720), (px.Width, px.Height));
        // The name in gold across the upper third, the bronze buttons in the middle, the ground at the bottom.
        Assert.True(px.Count(300, 110, 680, 110, Gold) > 15_000, "no gold title where the title is");
        Assert.True(px.Count(520, 420, 240, 40, Bronze) > 4_000, "no new clan button under the title");
        Assert.True(px.Count(0, 650, 1280, 60, p => p.R > p.B + 15) > 40_000, "no ground under the scenery");

        var (output, after) = Shot("popup", ["--input", Script(ClickExit)]);
        Assert.Contains("Scene loaded: TitleScene", output);
        // The question in gold on the panel, its two buttons below, and the title dimmed behind it.
        Assert.True(after.Count(470, 290, 340, 50, PaleGold) > 1_500, "no question on the popup");
        Assert.True(after.Count(420, 395, 200, 50, Bronze) > 3_000, "no quit button on the popup");
        Assert.True(after.Count(660, 395, 200, 50, Bronze) > 3_000, "no keep-playing button on the popup");
        Assert.True(after.Count(300, 110, 680, 100, Gold) < 500, "the title is not dimmed behind the popup");
    }

    public void Dispose()
    {
        foreach (var file in files)
            File.Delete(file);
    }

    /// <summary>Runs the host 200 frames with the extra options; its output and its last frame.</summary>
    private (string Output, ShotPixels Pixels) Shot(string name, string[] extra)
    {
        string shot = Temporary($"grumhold-{name}-{Guid.NewGuid():N}.png");
        var result = HostProcess.Run(TimeSpan.FromSeconds(60), ["--frames", "200", "--screenshot", shot, .. extra]);
        Assert.True(result.ExitCode == 0, $"host exited {result.ExitCode}:\n{result.Output}");
        return (result.Output, new ShotPixels(shot));
    }

    private string Script(string text)
    {
        string path = Temporary($"grumhold-input-{Guid.NewGuid():N}.txt");
        File.WriteAllText(path, text);
        return path;
    }

    private string Temporary(string name)
    {
        string path = Path.Combine(Path.GetTempPath(), name);
        files.Add(path);
        return path;
    }
}
