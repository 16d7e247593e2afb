using System.Text.Json.Nodes;

namespace Grumhold.Window.Tests;

/// <summary>
/// The game played while it runs, looking before each move: by the real pointer and by the pad (a followed
/// script), from the title through the clan screen's new banner and its set-up to the new clan's event map,
/// each step waiting for the screen it needs instead of counting frames. The session's end then saves the run.
/// </summary>
public sealed class LiveHostWindowTests : IDisposable
{
    private const string Start = "StartButton";
    private const string ChooseBanner = "Banner1/Buttons/SelectClanButton";
    private const string StartClan = "DifficultyPopout/Panel/StartClanButton";
    private const string NoTutorial = "TutorialPopout/Panel/TutorialNoButton";

    private readonly string dir = Path.Combine(Path.GetTempPath(), $"grumhold-live-{Guid.NewGuid():N}");

    public void Dispose()
    {
        if (Directory.Exists(dir))
            Directory.Delete(dir, recursive: true);
    }

    [Fact]
    public void The_pointer_takes_a_new_clan_from_the_title_to_the_event_map_looking_before_each_click()
    {
        if (!HostProcess.HasXvfb || !HostProcess.HasXdotool)
            return;
        string saves = Path.Combine(dir, "mouse-saves");
        using var game = LiveHost.Start(Path.Combine(dir, "mouse"), saves, byPad: false, "--seed", "5");
        foreach (var control in new[] { Start, ChooseBanner, StartClan, NoTutorial })
            game.Click(game.WaitForSettled(control), control);
        AtTheNewClansMap(game, saves);
    }

    [Fact]
    public void The_pad_takes_a_new_clan_from_the_title_to_the_event_map_where_each_screen_puts_its_selection()
    {
        if (!HostProcess.HasXvfb)
            return;
        string saves = Path.Combine(dir, "pad-saves");
        using var game = LiveHost.Start(Path.Combine(dir, "pad"), saves, byPad: true, "--seed", "5");
        foreach (var control in new[] { Start, ChooseBanner, StartClan, NoTutorial })
        {
            game.WaitForSettled(control);
            // Each screen and popup opens with the selection on the way on, so A alone goes ahead.
            var look = game.WaitFor($"the selection on {control}", l => ((string?)l["selected"])?.EndsWith(control, StringComparison.Ordinal) == true);
            Assert.EndsWith(control, (string?)look["selected"]);
            game.Pad("pad=A");
        }
        AtTheNewClansMap(game, saves);
    }

    private void AtTheNewClansMap(LiveHost game, string saves)
    {
        var map = game.WaitFor("the event map alone", look => LiveHost.Shows(look, "EventScene") && !LiveHost.Shows(look, "ClanScene"));
        Assert.Equal(1, (int)map["level"]!);
        var picture = new ShotPixels(game.Picture(Path.Combine(dir, saves + ".png")));
        Assert.Equal((1280, 720), (picture.Width, picture.Height));
        Assert.NotEmpty(map["playerDwarfs"]!.AsArray());
        Assert.Equal(0, game.Stop());
        Assert.Contains("Scene loaded: EventScene", game.Output, StringComparison.Ordinal);
        Assert.NotEmpty(Directory.EnumerateFiles(saves, "*", SearchOption.AllDirectories));
    }
}
