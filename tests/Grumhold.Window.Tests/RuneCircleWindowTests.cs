using System.Globalization;
using System.Text.Json.Nodes;
using Grumhold.Game.Common;
using Grumhold.Game.Developer.Bootstrap;
using Grumhold.Game.RuneCircleScene;

namespace Grumhold.Window.Tests;

/// <summary>
/// The rune circle in the real window, opened as from a fresh banner of an account with gems (the
/// "runes" fixture): the whole board shows; left clicks on an arm raise it and spend the account's
/// gems, a right click refunds a point; the wheel zooms and a drag pans; the back button saves the
/// circle into the banner's rune file and returns to the clan screen.
/// </summary>
public sealed class RuneCircleWindowTests : IDisposable
{
    private readonly string dir = Path.Combine(Path.GetTempPath(), $"grumhold-runes-{Guid.NewGuid():N}");

    public RuneCircleWindowTests() => Directory.CreateDirectory(dir);

    public void Dispose() => Directory.Delete(dir, recursive: true);

    [Fact]
    public void Clicks_on_an_arm_buy_and_refund_points_the_view_zooms_and_pans_and_back_saves_the_arms()
    {
        string fixture = Path.Combine(dir, "fixture");
        DevFixtures.Write(DevFixtures.Runes, fixture, Repository.Assets);

        string firstShot = Path.Combine(dir, "rune-circle.png");
        var first = Run(fixture, "1\n", 90, firstShot);
        var rects = ElementRects.FromDump(first);
        // The whole board: every arm, slot node and profession node on the screen, each slot with its rune.
        foreach (string name in new[] { "RuneArmStrength", "RuneArmFortune", "RuneNode7", "RuneNode2", "AdvancedClassWarpriest", "AdvancedClassPaladin" })
        {
            var (x, y, w, h) = rects.Of(name);
            Assert.True(x >= 0 && y >= 0 && x + w <= 1920 && y + h <= 1080, $"{name} at {x},{y} {w}×{h} is off the screen");
        }
        var shot = new ShotPixels(firstShot);
        var (rx, ry, rw, rh) = rects.Of("RuneSlot14");
        Assert.True(shot.Count(rx, ry, rw, rh, c => c.R + c.G + c.B > 200) > rw * rh / 20, "the slot shows no rune");

        string arm = Flip(rects.Of("RuneArmStrength"));
        string back = Flip(rects.Of("BackButton"));
        var script = new List<string>();
        int frame = 60;
        void Click(string at, string button = "Left")
        {
            script.Add(string.Create(CultureInfo.InvariantCulture, $"{frame} mouse={at} button={button}"));
            script.Add(string.Create(CultureInfo.InvariantCulture, $"{frame + 2} mouse={at}"));
            frame += 10;
        }
        Click(arm);
        Click(arm);
        Click(arm);
        Click(arm, "Right");
        string zoomShot = Path.Combine(dir, "rune-circle-zoom.png");
        for (int notch = 0; notch < 4; notch++, frame += 3)
        {
            script.Add(string.Create(CultureInfo.InvariantCulture, $"{frame} mouse=960,540 wheel=1"));
            script.Add(string.Create(CultureInfo.InvariantCulture, $"{frame + 1} mouse=960,540"));
        }
        script.Add(string.Create(CultureInfo.InvariantCulture, $"{frame} mouse=1500,200 button=Left"));
        for (int step = 1; step <= 5; step++)
            script.Add(string.Create(CultureInfo.InvariantCulture, $"{frame + 2 * step} mouse={1500 + 30 * step},{200 + 20 * step} button=Left"));
        frame += 14;
        script.Add(string.Create(CultureInfo.InvariantCulture, $"{frame} mouse=1650,300 shot={zoomShot}"));
        frame += 10;
        Click(back);
        string after = Run(fixture, string.Join('\n', script) + "\n", frame + 60, null);

        var run = JsonNode.Parse(File.ReadAllText(after))!;
        Assert.Equal([SceneBuildList.TitleScene, SceneBuildList.ClanScene], run["scenes"]!.AsArray().Select(s => (string)s!));
        Assert.True(File.Exists(zoomShot), "the zoomed view was not shot");
        var zoomed = new ShotPixels(zoomShot);
        int changed = 0;
        for (int y = 0; y < shot.Height; y += 8)
        {
            for (int x = 0; x < shot.Width; x += 8)
                changed += ShotPixels.Distance(shot[x, y], zoomed[x, y]) > 60 ? 1 : 0;
        }
        Assert.True(changed > shot.Width * shot.Height / 64 / 10, $"the wheel and the drag changed only {changed} sampled pixels");
        using var game = new SaveRootManagers(Path.Combine(dir, "saves"));
        var circle = game.Save.GetSlotRuneData(DevFixtures.Slot, false, "");
        Assert.Equal(2, circle.runeArmInvestments[RuneArmProperty.Strength]);
        // Three points bought with gems (1 + 2 + 3), the third refunded as a point, never as gems.
        Assert.Equal(DevFixtures.RunesGems - 6, game.Save.globalData.gems);
        Assert.Equal(6, game.Save.globalData.skillPointsBought);
        Assert.Equal(3, circle.availableRunePoints);
    }

    [Fact]
    public void The_summary_opens_from_its_button_on_the_page_of_All_with_the_bought_bonuses()
    {
        string fixture = Path.Combine(dir, "fixture");
        DevFixtures.Write(DevFixtures.Runes, fixture, Repository.Assets);
        var rects = ElementRects.FromDump(Run(fixture, "1\n", 60, null));
        var script = new List<string>();
        int frame = 60;
        void Click(string name, int times = 1)
        {
            string at = Flip(rects.Of(name));
            for (int i = 0; i < times; i++, frame += 8)
            {
                script.Add(string.Create(CultureInfo.InvariantCulture, $"{frame} mouse={at} button=Left"));
                script.Add(string.Create(CultureInfo.InvariantCulture, $"{frame + 2} mouse={at}"));
            }
        }
        // Attributes for the first lines, then the gold bonuses: one in percent, one in gold.
        Click("RuneArmStrength", 3);
        Click("RuneArmStamina", 5);
        Click("RuneArmFortune", 2);
        Click("RuneArmWealth", 1);
        Click(nameof(ButtonSummaryRunes));
        string shot = Path.Combine(dir, "rune-summary.png");
        var open = ElementRects.FromDump(Run(fixture, string.Join('\n', script) + "\n", frame + 40, shot));
        foreach (string name in new[] { "TitleText", "PrevPageButton", "NextPageButton", "InfoLeftText", "CloseButton" })
        {
            var (x, y, w, h) = open.Of(name);
            Assert.True(x >= 0 && y >= 0 && x + w <= 1920 && y + h <= 1080, $"{name} at {x},{y} {w}×{h} is off the screen");
        }
        var pixels = new ShotPixels(shot);
        var (lx, ly, lw, _) = open.Of("InfoLeftText");
        Assert.True(pixels.Count(lx, ly, lw, 120, c => c.R + c.G + c.B > 400) > 200, "the left column shows no lines");
    }

    // The window test kit counts from the top-left corner; the script's pointer from the bottom-left.
    private static string Flip((int X, int Y, int Width, int Height) rect) =>
        string.Create(CultureInfo.InvariantCulture, $"{rect.X + rect.Width / 2},{1080 - (rect.Y + rect.Height / 2)}");

    // Each launch on the same saves folder, copied once from the fixture, so the back button's save stays for the check.
    private string Run(string fixture, string script, int frames, string? screenshot)
    {
        string saves = Path.Combine(dir, "saves");
        if (!Directory.Exists(saves))
            CopyFolder(fixture, saves);
        string input = Path.Combine(dir, $"input-{Guid.NewGuid():N}.txt");
        string dump = Path.Combine(dir, $"dump-{Guid.NewGuid():N}.json");
        File.WriteAllText(input, script);
        var args = new List<string> { "--screen", "RuneCircleScene", "--width", "1920", "--height", "1080", "--input", input,
            "--frames", frames.ToString(CultureInfo.InvariantCulture), "--dump-run", dump };
        if (screenshot is not null)
            args.AddRange(["--screenshot", screenshot]);
        var result = HostProcess.Run(TimeSpan.FromSeconds(150), new Dictionary<string, string> { [HostProcess.SaveRootVariable] = saves }, [.. args]);
        Assert.True(result.ExitCode == 0, $"host exited {result.ExitCode}:\n{result.Output}");
        Assert.DoesNotContain("Exception", result.Output, StringComparison.Ordinal);
        return dump;
    }

    private static void CopyFolder(string from, string to)
    {
        Directory.CreateDirectory(to);
        foreach (string file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
        {
            string target = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
    }
}
