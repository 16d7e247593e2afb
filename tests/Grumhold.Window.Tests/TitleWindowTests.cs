using System.Globalization;
using System.Text.Json.Nodes;

namespace Grumhold.Window.Tests;

/// <summary>
/// The title as the real host draws it: the logotype over the mountain pass and its buttons at two
/// window shapes, a round button naming itself under the pointer, the credits rolled and closed by
/// Escape, the start button leading through a banner to the map, and the exit button's quit popup over the title. Buttons are
/// found by name in the run dump; scripted input drives the window, so the tests also run offscreen.
/// </summary>
public sealed class TitleWindowTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("grumhold-title-");

    // The title opened directly glides for 3 s from its start; these frames see it at rest.
    private const int Settled = 240;

    private static bool Gold((int R, int G, int B) p) => p.R > 140 && p.G is > 90 and < 225 && p.B < 110 && p.R > p.G;

    private static bool PaleGold((int R, int G, int B) p) => p.R > 220 && p.G > 190 && p.B is > 100 and < 175;

    private static bool Bronze((int R, int G, int B) p) => p.R is > 100 and < 220 && p.G is > 60 and < 160 && p.B < 90 && p.R > p.G + 25;

    private static bool Sky((int R, int G, int B) p) => p.B > p.R + 30 && p.B > 150;

    public void Dispose() => folder.Delete(recursive: true);

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void The_title_shows_its_logotype_over_the_landscape_and_its_buttons(int width, int height)
    {
        var (_, px, elements) = Run($"shape-{width}", [], width, height);
        Assert.Equal((width, height), (px.Width, px.Height));

        var (x, y, w, h) = elements.Of("Title");
        Assert.True(y < height / 4 && x > 0 && x + w < width, $"the logotype stands at the top: {x},{y} {w}×{h}");
        Assert.True(px.Count(x, y, w, h, Gold) > w * h / 6, $"no gold logotype where the logotype is: {px.Count(x, y, w, h, Gold)} of {w * h}");
        Assert.True(px.Count(0, 0, width, height / 10, Sky) > width * height / 20, "no sky over the landscape");
        Assert.True(px.Count(0, height - 40, width, 40, p => p.R > p.B + 10) > width * 30, "no ground at the bottom edge");
        foreach (var button in new[] { "StartButton", "SettingsButton", "CreditsButton", "PatchNotesButton", "ExitButton" })
        {
            var (bx, by, bw, bh) = elements.Of(button);
            Assert.True(bx >= 0 && by >= 0 && bx + bw <= width && by + bh <= height, button + " is off the window");
        }
        var start = elements.Of("StartButton");
        Assert.True(px.Count(start.X, start.Y, start.Width, start.Height, Bronze) > start.Width * start.Height / 3, "no bronze start button");
    }

    [Fact]
    public void A_round_button_names_itself_under_the_pointer_and_the_credits_roll_until_Escape_closes_them()
    {
        var (_, _, scout) = Run("scout", [], 1280, 720);
        Assert.False(scout.Has("SettingsButton/Label"), "the label shows before the pointer comes");
        var settings = Script(scout.Centre("SettingsButton"), 720);
        var credits = Script(scout.Centre("CreditsButton"), 720);

        var (_, _, hovered) = Run("hover", ["--input", Write("hover", $"{Settled - 40} {settings}\n")], 1280, 720);
        Assert.True(hovered.Has("SettingsButton/Label"), "hovering the settings button shows no label");

        string click = $"{Settled - 60} {credits}\n{Settled - 56} {credits} button=Left\n{Settled - 52} {credits}\n";
        var (_, rolling, during) = Run("rolling", ["--input", Write("rolling", click)], 1280, 720, frames: Settled + 120);
        Assert.True(during.Has("CreditsText") && during.Has("CloseCredits"), "the credits button rolled no credits");
        Assert.False(during.Has("StartButton"), "the start button shows through the credits");
        Assert.True(rolling.Count(0, 0, 1280, 720, PaleGold) > 200 || rolling.Count(0, 0, 1280, 720, p => p.R > 220 && p.G > 220 && p.B > 200) > 2000, "no credits text on the screen");

        string closed = click + $"{Settled + 100} mouse=5,5 key=Escape\n{Settled + 104} mouse=5,5\n";
        var (output, _, after) = Run("closed", ["--input", Write("closed", closed)], 1280, 720, frames: Settled + 160);
        Assert.False(after.Has("CreditsText"), "Escape left the credits open");
        Assert.True(after.Has("StartButton") && after.Has("Title"), "the title did not come back after the credits");
        Assert.DoesNotContain("QuitPopout", string.Join(" ", after.Names));
        Assert.Contains("Scene loaded: TitleScene", output);
    }

    [Fact]
    public void The_start_button_leads_through_a_banner_to_the_map_and_the_exit_button_opens_the_quit_popup_over_the_title()
    {
        var (_, _, scout) = Run("scout", [], 1280, 720);
        var (_, _, clan) = Run("clan-scout", [], 1280, 720, screen: "ClanScene");
        static string PressAt((int X, int Y) at, int frame)
        {
            string point = Script(at, 720);
            return $"{frame} {point}\n{frame + 4} {point} button=Left\n{frame + 8} {point}\n";
        }
        string Press(string name, int at) => PressAt(scout.Centre(name), at);

        // The start button, banner 1's choose button once the banners stand, the set-up's start, then no tutorial.
        string road = Press("StartButton", Settled - 40) + PressAt(clan.Centre("Banner1/Buttons/SelectClanButton"), Settled + 60)
            + PressAt((640, 507), Settled + 90) + PressAt((787, 440), Settled + 120);
        var (output, _, _) = Run("new-clan", ["--input", Write("new-clan", road)], 1280, 720, frames: Settled + 220);
        Assert.Contains("Scene loaded: ClanScene", output);
        Assert.Contains("Scene loaded: EventScene", output);

        var (_, after, elements) = Run("exit", ["--input", Write("exit", Press("ExitButton", Settled - 40))], 1280, 720);
        Assert.True(elements.Has("QuitPopout"), "the exit button opened no quit popup");
        var question = elements.Of("QuitPopout");
        Assert.True(after.Count(question.X, question.Y, question.Width, question.Height, PaleGold) > 1_000, "no question on the popup");
        var logo = elements.Of("Title");
        Assert.True(after.Count(logo.X, logo.Y, logo.Width, logo.Height, Gold) < logo.Width * logo.Height / 10, "the title is not dimmed behind the popup");
    }

    /// <summary>Opens the title alone (no splash) at a window size for some frames; its output, last frame and shown elements.</summary>
    private (string Output, ShotPixels Pixels, Shown Elements) Run(string name, string[] extra, int width, int height, int frames = Settled, string screen = "TitleScene")
    {
        string shot = Path.Combine(folder.FullName, name + ".png"), dump = Path.Combine(folder.FullName, name + ".json");
        var result = HostProcess.Run(TimeSpan.FromSeconds(120),
            ["--screen", screen, "--frames", frames.ToString(CultureInfo.InvariantCulture), "--width", width.ToString(CultureInfo.InvariantCulture),
             "--height", height.ToString(CultureInfo.InvariantCulture), "--screenshot", shot, "--dump-run", dump, .. extra]);
        Assert.True(result.ExitCode == 0, $"host exited {result.ExitCode}:\n{result.Output}");
        return (result.Output, new ShotPixels(shot), new Shown(dump));
    }

    // An input script's pointer at a window point given from the top-left corner (scripts count from the bottom).
    private static string Script((int X, int Y) at, int height) =>
        FormattableString.Invariant($"mouse={at.X},{height - at.Y}");

    private string Write(string name, string script)
    {
        string path = Path.Combine(folder.FullName, name + ".txt");
        File.WriteAllText(path, script);
        return path;
    }

    /// <summary>The elements a run dump shows, by name.</summary>
    private sealed class Shown(string dump)
    {
        private readonly ElementRects rects = ElementRects.FromDump(dump);

        public IReadOnlyList<string> Names { get; } =
            [.. JsonNode.Parse(File.ReadAllText(dump))!["elements"]!.AsObject().Select(e => e.Key)];

        public bool Has(string name) => Names.Any(n => n == name || n.EndsWith("/" + name, StringComparison.Ordinal));

        public (int X, int Y, int Width, int Height) Of(string name) => rects.Of(name);

        public (int X, int Y) Centre(string name) => rects.Centre(name);
    }
}
