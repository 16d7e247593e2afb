/*
 * Drives the skill tree and the old main menu through scripted pointer input in a launched host,
 * then judges them by the run dump, the screenshots and the save files. Both tests follow one
 * path: write a fixture, launch once without input to learn where the elements stand, then launch
 * again with clicks aimed at those places. SaveRootFrom gives each launch its own copy of the
 * fixture, so what one run saves can't reach the next. The aim holds as long as both launches lay
 * the screen out alike.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Grumhold.Game.Common;
using Grumhold.Game.Developer.Bootstrap;

namespace Grumhold.Window.Tests;

/// <summary>
/// The two screens no screen of the game opens, in the real window on the mid-run fixture, each
/// reached through its developer entry: the skill tree over the title on banner slot 1, and the old
/// main menu alone.
/// </summary>
public sealed class SkillTreeWindowTests : IDisposable
{
    /// <summary>
    /// The launches pass no size, so this must equal the height of the window the host opens by
    /// default.
    /// </summary>
    private const int Height = 720;

    /// <summary>
    /// xUnit makes a new instance for each test, so the tests get separate folders and can both use
    /// names such as "fixture" and "layout".
    /// </summary>
    private readonly string work = Path.Combine(Path.GetTempPath(), $"grumhold-skills-{Guid.NewGuid():N}");

    public void Dispose()
    {
        // Directory.Delete throws on a missing folder, which would add a second error to a test
        // that failed before creating it.
        if (Directory.Exists(work))
            Directory.Delete(work, recursive: true);
    }

    [Fact]
    public void A_click_on_a_tier_0_skill_raises_its_bar_and_points_and_back_saves_the_slot_without_touching_the_rune_points()
    {
        string fixture = Path.Combine(work, "fixture");
        DevFixtures.Write(DevFixtures.Midrun, fixture, Repository.Assets);
        // The account's bought points (the rune circle's too) give the tree its free points.
        using (var game = new SaveRootManagers(fixture))
        {
            // Must be saved before the fixture is copied below, so that both launches start with
            // the 3 points.
            game.Save.globalData.skillPointsBought = 3;
            game.Save.SaveGlobalData(false);
        }

        string layout = Path.Combine(work, "layout.json");
        var opened = HostProcess.Run(TimeSpan.FromSeconds(90), SaveRootFrom(fixture, "layout"),
            "--screen", "SkillsScene", "--continue", "1", "--frames", "90", "--dump-run", layout);
        Assert.True(opened.ExitCode == 0, $"host exited {opened.ExitCode}:\n{opened.Output}");
        var rects = ElementRects.FromDump(layout);
        // All 28 symbols with their titles and bars (a bar's fill is empty at level 0, its groove shows).
        foreach (var skill in Enum.GetValues<SkillTree.SkillName>())
        {
            // The bare calls are the check: Of throws KeyNotFoundException for a name that isn't
            // in the dump.
            rects.Of($"Skill_{skill}/Plate/Symbol");
            rects.Of($"Skill_{skill}/SkillTitle");
            rects.Of($"Skill_{skill}/BarBack");
        }
        var (kx, ky) = rects.Centre("Skill_KnightsDevotion/Plate");
        var (bx, by) = rects.Centre("BackButton");
        var bar = rects.Of("Skill_KnightsDevotion/BarBack");
        var points = rects.Of("SkillPointsText");

        string before = Path.Combine(work, "before.png");
        string after = Path.Combine(work, "after.png");
        string end = Path.Combine(work, "end.json");
        // The button goes down at frame 96 and up at 98, and the second shot waits until 124. The
        // pointer rests at 5,5 in both shots, so a hover effect can't account for a difference
        // between them. The click on Back comes after the second shot, because it leaves the
        // screen.
        string script = Write("click.txt",
            $"1 mouse=5,5\n80 mouse=5,5 shot={before}\n90 {Mouse(kx, ky)}\n96 {Mouse(kx, ky)} button=Left\n98 {Mouse(kx, ky)}\n" +
            $"110 mouse=5,5\n124 mouse=5,5 shot={after}\n130 {Mouse(bx, by)}\n136 {Mouse(bx, by)} button=Left\n138 {Mouse(bx, by)}\n");
        // Kept in a variable because the save is read back from this same folder once the host has
        // exited.
        var root = SaveRootFrom(fixture, "played");
        var played = HostProcess.Run(TimeSpan.FromSeconds(120), root,
            "--screen", "SkillsScene", "--continue", "1", "--input", script, "--frames", "180", "--dump-run", end);
        Assert.True(played.ExitCode == 0, $"host exited {played.ExitCode}:\n{played.Output}");

        // The bar of Knight's Devotion holds a fifth of cyan after one level; the points label reads anew.
        bool Cyan((int R, int G, int B) c) => c.R < 80 && c.G > 180 && c.B > 180;
        // No cyan at level 0 shows that the pixels counted afterwards come from the click and not
        // from the groove.
        Assert.Equal(0, new ShotPixels(before).Count(bar.X, bar.Y, bar.Width, bar.Height, Cyan));
        Assert.True(new ShotPixels(after).Count(bar.X, bar.Y, bar.Width, bar.Height, Cyan) > 4, "the bar grew");
        Assert.True(Differs(before, after, points), "the points label changed");

        var scenes = JsonNode.Parse(File.ReadAllText(end))!["scenes"]!.AsArray().Select(scene => (string)scene!).ToList();
        Assert.Contains("ClanScene", scenes);
        // ClanScene present and SkillsScene gone together show that Back closed the tree.
        Assert.DoesNotContain("SkillsScene", scenes);
        using var saved = new SaveRootManagers(root[HostProcess.SaveRootVariable]);
        Assert.Equal(1, saved.Save.GetSlotData(1).skillData[SkillTree.SkillName.KnightsDevotion]);
        // The spent point shows in the slot's skill data, while the account's bought total stays
        // at 3.
        Assert.Equal(3, saved.Save.globalData.skillPointsBought);
    }

    [Fact]
    public void The_old_menu_shows_its_title_rows_and_reader_and_its_options_open_the_pause_scene_over_it()
    {
        string fixture = Path.Combine(work, "fixture");
        DevFixtures.Write(DevFixtures.Midrun, fixture, Repository.Assets);
        string layout = Path.Combine(work, "menu.json");
        var opened = HostProcess.Run(TimeSpan.FromSeconds(90), SaveRootFrom(fixture, "layout"),
            "--screen", "MainMenu", "--frames", "90", "--dump-run", layout);
        Assert.True(opened.ExitCode == 0, $"host exited {opened.ExitCode}:\n{opened.Output}");
        var rects = ElementRects.FromDump(layout);
        foreach (string name in (string[])["TitleArt/Text", "ModeText", "AutosellText", "ShowDamageText", "HealthbarsText", "ScreenShakeText",
            "MusicSlider", "SoundSlider", "Reader/InfoTitle", "Reader/InfoText", "InfoPrev", "InfoNext", "VersionNumText"])
            rects.Of(name);
        var (ox, oy) = rects.Centre("OptionsButton");

        string end = Path.Combine(work, "options.json");
        string script = Write("options.txt", $"1 mouse=5,5\n60 {Mouse(ox, oy)}\n66 {Mouse(ox, oy)} button=Left\n68 {Mouse(ox, oy)}\n");
        var played = HostProcess.Run(TimeSpan.FromSeconds(90), SaveRootFrom(fixture, "options"),
            "--screen", "MainMenu", "--input", script, "--frames", "120", "--dump-run", end);
        Assert.True(played.ExitCode == 0, $"host exited {played.ExitCode}:\n{played.Output}");
        var scenes = JsonNode.Parse(File.ReadAllText(end))!["scenes"]!.AsArray().Select(scene => (string)scene!).ToList();
        // Equality also checks the order and that nothing else is loaded: the menu stays, with the
        // pause scene after it.
        Assert.Equal(["MainMenu", "PauseMenu"], scenes);
    }

    // Script pointers count from the bottom-left corner; the dump's rectangles from the top-left.
    private static string Mouse(int x, int y) => string.Create(CultureInfo.InvariantCulture, $"mouse={x},{Height - y}");

    /// <summary>
    /// Compares how many pixels of two kinds the box holds, not where they are. The second count
    /// catches green text too dark for the first: (40, 200, 40) sums to 280, below the light limit
    /// of 300, but passes as green.
    /// </summary>
    private static bool Differs(string a, string b, (int X, int Y, int Width, int Height) box)
    {
        var (first, second) = (new ShotPixels(a), new ShotPixels(b));
        bool Light((int R, int G, int B) c) => c.R + c.G + c.B > 300;
        return first.Count(box.X, box.Y, box.Width, box.Height, Light) != second.Count(box.X, box.Y, box.Width, box.Height, Light)
            || first.Count(box.X, box.Y, box.Width, box.Height, c => c.G > 150 && c.R < 100) != second.Count(box.X, box.Y, box.Width, box.Height, c => c.G > 150 && c.R < 100);
    }

    // A copy of the fixture for one launch, which may write into its save root.
    private Dictionary<string, string> SaveRootFrom(string fixture, string launch)
    {
        // The launch name must be new within the test, since File.Copy throws when the target
        // exists.
        string root = Path.Combine(work, launch);
        foreach (string file in Directory.EnumerateFiles(fixture, "*", SearchOption.AllDirectories))
        {
            string to = Path.Combine(root, Path.GetRelativePath(fixture, file));
            Directory.CreateDirectory(Path.GetDirectoryName(to)!);
            File.Copy(file, to);
        }
        return new Dictionary<string, string> { [HostProcess.SaveRootVariable] = root };
    }

    private string Write(string name, string text)
    {
        // The folder may not exist yet; CreateDirectory does nothing when it does.
        Directory.CreateDirectory(work);
        string path = Path.Combine(work, name);
        File.WriteAllText(path, text);
        return path;
    }
}
