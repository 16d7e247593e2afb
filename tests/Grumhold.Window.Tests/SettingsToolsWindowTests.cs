/*
 * Each test is a chain of separate host launches on one saves folder. A launch yields the element
 * positions the next one needs, and since a new host starts again at the pause menu, the next
 * script replays the earlier clicks before adding its own. Until a script clicks save or confirm,
 * the launches are there to look. The outcome is then read from the run dump, from a picture, or
 * from the save files through the game's own managers.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Grumhold.Game.Common;
using Grumhold.Game.Developer.Bootstrap;

namespace Grumhold.Window.Tests;

/// <summary>
/// The settings window's key rows and data tools in the real window, over the title, on the midrun
/// fixture with two dated backups the game's save code wrote: "HallsKey" rebound by a click and a key
/// (and saved), the older backup restored (the host ends itself, and the next start has its gems),
/// and the reset, which leaves the settings, the version, the dated backups and a file not the game's.
/// </summary>
public sealed class SettingsToolsWindowTests : IDisposable
{
    /// <summary>
    /// Play passes no window size, so this must equal the height the host opens with by default, or
    /// the flipped clicks miss their targets.
    /// </summary>
    private const int Height = 720;
    /// <summary>
    /// The names are two seconds apart across a month's end. The restore test also finds its list
    /// entry by the older name.
    /// </summary>
    private const string Older = "globalData_20240131_235959.save", Newer = "globalData_20240201_000001.save";

    private readonly string dir = Path.Combine(Path.GetTempPath(), $"grumhold-settings-tools-{Guid.NewGuid():N}");

    /// <summary>
    /// xUnit builds a new instance for each test, so each starts from its own folder. The two
    /// backups differ in gems and points (4321 and 30 against 1234 and 20), which shows afterwards
    /// which one was restored.
    /// </summary>
    public SettingsToolsWindowTests()
    {
        DevFixtures.Write(DevFixtures.Midrun, Saves, Repository.Assets);
        using var game = new SaveRootManagers(Saves);
        var platform = MainManager.PlatformHandler!;
        platform.Save("backup/" + Older, new SaveDataManager.GlobalData { skillPointsBought = 30, gems = 4321 });
        platform.Save("backup/" + Newer, new SaveDataManager.GlobalData { skillPointsBought = 20, gems = 1234 });
    }

    public void Dispose() => Directory.Delete(dir, recursive: true);

    private string Saves => Path.Combine(dir, "saves");

    private string At(string name) => Path.Combine(dir, name);

    /// <summary>
    /// Returns nulls for the dump and the rectangles when the host wrote no dump, and does not
    /// check the exit code, so that is left to the caller. Use a name once per test: a dump left by
    /// an earlier launch would pass for this one's.
    /// </summary>
    private (JsonNode? Run, ElementRects? Rects, int Exit, string Output) Play(string name, string script, int frames)
    {
        string dump = At(name + ".json"), input = At(name + ".txt");
        File.WriteAllText(input, "1 mouse=5,5\n" + script);
        var run = HostProcess.Run(TimeSpan.FromSeconds(120), new Dictionary<string, string> { [HostProcess.SaveRootVariable] = Saves },
            ["--screen", "PauseMenu", "--input", input, "--frames", Num(frames), "--dump-run", dump]);
        if (!File.Exists(dump))
            return (null, null, run.ExitCode, run.Output);
        return (JsonNode.Parse(File.ReadAllText(dump))!, ElementRects.FromDump(dump), run.ExitCode, run.Output);
    }

    [Fact]
    public void A_click_and_a_key_rebind_the_halls_key_and_the_save_writes_its_code()
    {
        var (_, look, _, _) = Play("look", "", 60);
        var hotkeys = look!.Centre("HotkeysSectionButton");
        var (_, shown, _, _) = Play("hotkeys", Click(60, hotkeys), 90);
        var halls = shown!.Centre("HallsKey");

        // The row's click ends at frame 96, so it is already waiting when the key goes down at
        // 110. The line at 112 names no key and so lets it go.
        string rebind = Click(60, hotkeys) + Click(90, halls) + "110 key=K\n112 mouse=5,5\n";
        string shot = At("rebind.png");
        var (unsaved, _, exit, output) = Play("rebind", rebind + $"130 mouse=5,5 shot={shot}\n", 140);
        Assert.True(exit == 0, output);
        // The running game already holds the new key, while the file keeps the old code 109
        // because nothing has clicked save.
        Assert.Equal("K", unsaved!["settings"]!["keybindings"]!["HallsKey"]!.GetValue<string>());
        Assert.Equal(109, FileKey("HallsKey"));
        var row = shown.Of("HallsKey");
        var pixels = new ShotPixels(shot);
        // Only the last third of the row is counted, so gold in its left part cannot pass for the
        // key. In a row 300 wide that is the 100 pixels from offset 200.
        Assert.True(pixels.Count(row.X + row.Width * 2 / 3, row.Y, row.Width / 3, row.Height, Gold) > 20, "the row shows its new key");

        // The unsaved rebind ended with its host, so it is played again before the click on save.
        var (_, _, savedExit, savedOutput) = Play("saved", rebind + Click(130, shown.Centre("SaveSettingsButton")), 160);
        Assert.True(savedExit == 0, savedOutput);
        Assert.Equal(107, FileKey("HallsKey"));
    }

    [Fact]
    public void Restoring_the_older_backup_ends_the_host_and_the_next_start_has_its_gems()
    {
        var (_, look, _, _) = Play("look", "", 60);
        var data = look!.Centre("DataSectionButton");
        var (_, shown, _, _) = Play("data", Click(60, data), 90);
        var older = shown!.Centre("GameDataEntry " + Older + "/Entry");
        // This launch stops at the question without confirming, so the backup is still to be
        // restored when the next one starts.
        var (_, asked, _, _) = Play("asked", Click(60, data) + Click(90, older), 120);
        var confirm = asked!.Centre("RestoreGameDataPopoutConfirmButton");

        // A shot asked for long after the confirm is never taken: the host ended itself, without the quit question.
        string late = At("late.png");
        var (_, _, exit, output) = Play("restore", Click(60, data) + Click(90, older) + Click(120, confirm) + $"500 mouse=5,5 shot={late}\n", 600);
        Assert.True(exit == 0, output);
        Assert.False(File.Exists(late), "the host was still running");
        // A normal start comes before the check, so the gems and points must also survive the game
        // loading them.
        var (again, _, againExit, againOutput) = Play("again", "", 60);
        Assert.True(againExit == 0, againOutput);
        using var game = new SaveRootManagers(Saves);
        Assert.Equal(4321, game.Save.globalData.gems);
        Assert.Equal(30, game.Save.globalData.skillPointsBought);
        Assert.NotNull(again);
    }

    [Fact]
    public void The_reset_leaves_the_settings_the_version_the_dated_backups_and_foreign_files()
    {
        // A file the game does not know, put among the saves before the reset to show that the
        // folder is not simply emptied.
        File.WriteAllText(Path.Combine(Saves, "notes.txt"), "mine");
        var (_, look, _, _) = Play("look", "", 60);
        var data = look!.Centre("DataSectionButton");
        var (_, shown, _, _) = Play("data", Click(60, data), 90);
        var reset = shown!.Centre("DataPanel/RESET_GAME_DATA/Row");
        var (_, asked, _, _) = Play("asked", Click(60, data) + Click(90, reset), 120);
        var confirm = asked!.Centre("ResetGameDataPopoutConfirmButton");

        string late = At("late.png");
        var (_, _, exit, output) = Play("reset", Click(60, data) + Click(90, reset) + Click(120, confirm) + $"500 mouse=5,5 shot={late}\n", 600);
        Assert.False(File.Exists(late), "the host was still running");

        Assert.True(exit == 0, output);
        Assert.False(File.Exists(Path.Combine(Saves, "globalData.save")), "the global data is gone");
        Assert.False(File.Exists(Path.Combine(Saves, "gameData" + Num(DevFixtures.Slot) + ".save")), "the run is gone");
        foreach (var kept in new[] { "playerSettings.save", "version.save", "notes.txt", Path.Combine("backup", Older), Path.Combine("backup", Newer) })
            Assert.True(File.Exists(Path.Combine(Saves, kept)), kept + " stays");
    }

    /// <summary>
    /// Reads the binding from disk through fresh managers, not from the dump, so it shows what was
    /// really saved.
    /// </summary>
    private int FileKey(string name)
    {
        using var game = new SaveRootManagers(Saves);
        return (int)game.Save.playerSettings.keybindings[name];
    }

    /// <summary>
    /// The upper limits on green and blue keep white out: (230, 190, 80) counts, (255, 255, 255)
    /// does not.
    /// </summary>
    private static bool Gold((int R, int G, int B) p) => p.R > 200 && p.G is > 150 and < 240 && p.B < 160;

    /// <summary>
    /// The pointer arrives two frames before the press and the button is held for four: a click at
    /// 60 presses at 62 and releases at 66, so the next step must come later. The closing newline
    /// lets scripts be joined with a plus.
    /// </summary>
    private static string Click(int frame, (int X, int Y) at) =>
        $"{frame} mouse={Flip(at)}\n{frame + 2} mouse={Flip(at)} button=Left\n{frame + 6} mouse={Flip(at)}\n";

    private static string Num(long n) => n.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Rectangles count from the top and the script's pointer from the bottom, so (640, 100)
    /// becomes "640,620".
    /// </summary>
    private static string Flip((int X, int Y) at) => Num(at.X) + "," + Num(Height - at.Y);
}
