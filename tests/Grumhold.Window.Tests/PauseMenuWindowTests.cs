/*
 * Drives the pause menu through repeated launches of the host and checks the JSON dump, the
 * screenshots and the save files each one leaves. Play does every launch: it writes the input
 * script, runs the host and returns the dump with the element rectangles read from it. Early
 * launches measure where the controls stand, and later ones click those points. The launches of a
 * test share one save folder, so their order matters: what one saves, the next starts from.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Grumhold.Game.Developer.Bootstrap;

namespace Grumhold.Window.Tests;

/// <summary>
/// The pause scene in the real window, on the midrun fixture: over the title its settings (the settings
/// heading, the "Game" section, no clan to return or retire), a step of the frame rate and the save,
/// after which the settings file holds it; then in the running clan Escape on the event map opens the
/// menu with the clan's mode, and its return button brings back the title with the slot saved.
/// </summary>
public sealed class PauseMenuWindowTests : IDisposable
{
    private const int Height = 720;

    private readonly string dir = Path.Combine(Path.GetTempPath(), $"grumhold-pause-{Guid.NewGuid():N}");

    public PauseMenuWindowTests() => DevFixtures.Write(DevFixtures.Midrun, Saves, Repository.Assets);

    public void Dispose() => Directory.Delete(dir, recursive: true);

    private string Saves => Path.Combine(dir, "saves");

    private string At(string name) => Path.Combine(dir, name);

    /// <summary>
    /// The name picks both the script and the dump file, so launches in one test need different
    /// names to keep their files apart. The pointer is parked at frame 1, so the caller's lines
    /// must start later.
    /// </summary>
    private (JsonNode Run, ElementRects Rects) Play(string name, string[] screen, string script, int frames)
    {
        string dump = At(name + ".json"), input = At(name + ".txt");
        File.WriteAllText(input, "1 mouse=5,5\n" + script);
        var run = HostProcess.Run(TimeSpan.FromSeconds(120), new Dictionary<string, string> { [HostProcess.SaveRootVariable] = Saves },
            [.. screen, "--input", input, "--frames", Num(frames), "--dump-run", dump]);
        Assert.True(run.ExitCode == 0, $"host exited {run.ExitCode}:\n{run.Output}");
        return (JsonNode.Parse(File.ReadAllText(dump))!, ElementRects.FromDump(dump));
    }

    [Fact]
    public void Over_the_title_the_settings_step_the_frame_rate_and_only_the_save_writes_it()
    {
        string[] overTitle = ["--screen", "PauseMenu"];
        var (look, rects) = Play("look", overTitle, "", 90);
        Assert.Equal(["TitleScene", "PauseMenu"], Scenes(look));
        Assert.False(Has(rects, "ReturnToMainButton"), "the title has no clan to return from");
        Assert.False(Has(rects, "RetireButton"), "the title has no clan to retire");
        Assert.True(Has(rects, "SettingsWindow/GamePanel/AUTOSELL/Row"), "the settings open on the Game section");

        // The Game section drawn, then the Video section's frame rate stepped and saved.
        string shot = At("settings.png");
        var video = rects.Centre("VideoSectionButton");
        // The frame rate row is measured in a launch of its own, after the click that opens the
        // Video section. The shot at frame 80 comes before that click at 90, so it still pictures
        // the Game section.
        var (_, shown) = Play("video", overTitle, $"80 mouse=5,5 shot={shot}\n" + Click(90, video), 120);
        int fps = Settings(look)["fps"]!.GetValue<int>();
        string step = $"80 mouse=5,5\n" + Click(90, video) + Click(120, shown.Centre("VideoPanel/FPS/Row"));
        var (unsaved, _) = Play("unsaved", overTitle, step, 160);
        // One click adds 15, and 120 wraps round to 30: from 60 the dump must show 75.
        Assert.Equal(fps == 120 ? 30 : fps + 15, Settings(unsaved)["fps"]!.GetValue<int>());
        // The step lived only in the running game, so the file must still hold the starting value.
        // The next launch relies on this, as it expects the same single step from the same start.
        Assert.Equal(fps, FileFps());

        // Repeats the same clicks and adds the save at frame 150, well after the row's click has
        // ended at 126.
        var (saved, _) = Play("saved", overTitle, step + Click(150, shown.Centre("SaveSettingsButton")), 190);
        Assert.Equal(fps == 120 ? 30 : fps + 15, Settings(saved)["fps"]!.GetValue<int>());
        Assert.Equal(fps == 120 ? 30 : fps + 15, FileFps());

        var pixels = new ShotPixels(shot);
        var heading = rects.Of("HeadlinePauseMenu");
        Assert.True(pixels.Count(heading.X, heading.Y, heading.Width, heading.Height, Gold) > 300, "no settings heading drawn");
    }

    [Fact]
    public void In_a_running_clan_escape_opens_the_menu_with_its_mode_and_the_return_button_saves_and_brings_back_the_title()
    {
        string[] onTheMap = ["--screen", "EventScene", "--continue", Num(DevFixtures.Slot)];
        string shot = At("pause-menu.png");
        // Input lines last until the next one, so the line at 62 is what lets go of Escape.
        string escape = "60 key=Escape\n62 mouse=5,5\n";
        var (open, rects) = Play("open", onTheMap, escape + $"100 mouse=5,5 shot={shot}\n", 110);
        Assert.Equal(["EventScene", "PauseMenu"], Scenes(open));
        Assert.True(Has(rects, "ModeInfoIcon"), "the clan's mode has its info icon");
        var heading = rects.Of("HeadlinePauseMenu");
        Assert.True(new ShotPixels(shot).Count(heading.X, heading.Y, heading.Width, heading.Height, Gold) > 300, "no mode headline drawn");

        string slotFile = Path.Combine(Saves, "gameData" + Num(DevFixtures.Slot) + ".save");
        // Read after the first launch and just before the second, so a difference in the bytes can
        // only come from the launch that presses the return button.
        var before = File.ReadAllBytes(slotFile);
        var (back, _) = Play("back", onTheMap, escape + Click(100, rects.Centre("ReturnToMainButton")) + "140 mouse=5,5\n", 160);
        Assert.Equal(["TitleScene"], Scenes(back));
        Assert.NotEqual(before, File.ReadAllBytes(slotFile));
        using var game = new SaveRootManagers(Saves);
        // Changed bytes alone could be a broken save, so the slot is loaded again and its level
        // compared with the one dumped while the menu was open.
        Assert.Equal(open["level"]!.GetValue<long>(), game.Save.GetGameData(DevFixtures.Slot, false).level);
    }

    /// <summary>
    /// Loads the settings through fresh managers, so the number comes from the save folder and not
    /// from a host's dump. They are disposed on return, before another launch uses the folder.
    /// </summary>
    private int FileFps()
    {
        using var game = new SaveRootManagers(Saves);
        return game.Save.playerSettings.fps;
    }

    private static JsonNode Settings(JsonNode run) => run["settings"]!;

    private static string[] Scenes(JsonNode run) => [.. run["scenes"]!.AsArray().Select(s => s!.GetValue<string>())];

    /// <summary>
    /// The upper bound on green and the one on blue keep white out: (230, 190, 80) counts, (255,
    /// 255, 255) does not.
    /// </summary>
    private static bool Gold((int R, int G, int B) p) => p.R > 200 && p.G is > 150 and < 240 && p.B < 160;

    /// <summary>
    /// Of throws when the dump has no such element, and that exception is turned into the answer
    /// false.
    /// </summary>
    private static bool Has(ElementRects rects, string name)
    {
        try
        {
            rects.Of(name);
            return true;
        }
        catch (KeyNotFoundException)
        {
            return false;
        }
    }

    /// <summary>
    /// The pointer arrives two frames before the press, which is held for four: Click(90, ...)
    /// moves at 90, presses at 92 and releases at 96.
    /// </summary>
    private static string Click(int frame, (int X, int Y) at) =>
        $"{frame} mouse={Flip(at)}\n{frame + 2} mouse={Flip(at)} button=Left\n{frame + 6} mouse={Flip(at)}\n";

    private static string Num(long n) => n.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Rectangles count y from the top and the script from the bottom, so a y of 20 is written as
    /// 700.
    /// </summary>
    private static string Flip((int X, int Y) at) => Num(at.X) + "," + Num(Height - at.Y);
}
