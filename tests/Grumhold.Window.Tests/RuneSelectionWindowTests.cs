using System.Globalization;
using Grumhold.Game.Common;
using Grumhold.Game.Developer.Bootstrap;
using Grumhold.Game.RuneCircleScene;

namespace Grumhold.Window.Tests;

/// <summary>
/// The rune selection in the real window, on the "runes" fixture: a click on a slot's rune opens the
/// selection with its headline and entries; an owned rune goes into the slot and its tooltip names it
/// in its type's colour; an unowned variation is bought through the question, the gem counter drops,
/// and after the back button the account holds the rune.
/// </summary>
public sealed class RuneSelectionWindowTests : IDisposable
{
    private readonly string dir = Path.Combine(Path.GetTempPath(), $"grumhold-runesel-{Guid.NewGuid():N}");

    public RuneSelectionWindowTests() => Directory.CreateDirectory(dir);

    public void Dispose() => Directory.Delete(dir, recursive: true);

    private int frame = 60;
    private readonly List<string> script = [];

    private void Click((int X, int Y) at)
    {
        string p = string.Create(CultureInfo.InvariantCulture, $"{at.X},{1080 - at.Y}");
        script.Add($"{N(frame)} mouse={p} button=Left");
        script.Add($"{N(frame + 2)} mouse={p}");
        frame += 12;
    }

    private static string N(int value) => value.ToString(CultureInfo.InvariantCulture);

    [Fact]
    public void A_slot_opens_its_selection_an_owned_rune_is_placed_and_shown_and_an_unowned_variation_is_bought()
    {
        string fixture = Path.Combine(dir, "fixture");
        DevFixtures.Write(DevFixtures.Runes, fixture, Repository.Assets);
        // Slot 5 takes tier-3 Defensive runes: the all-tier ones, then the tier-3 ones, in the catalogue's order.
        var candidates = RuneDatabase.AllTierDefinitions(false).Concat(RuneDatabase.Tier3Definitions()).Where(r => r.runeType == RuneType.Defensive).ToList();
        int vampiric = candidates.FindIndex(r => r.title == "Vampiric");
        int stoneSkin = candidates.FindIndex(r => r.title == "Stone Skin");
        var board = ElementRects.FromDump(Run(fixture, "1\n", 70, null));
        var slot = board.Centre("RuneSlot5");

        Click(slot);
        string selectionShot = Path.Combine(dir, "rune-selection.png");
        var opened = ElementRects.FromDump(Run(fixture, string.Join('\n', script) + "\n", frame + 30, selectionShot));
        Assert.Equal(candidates.Count, Enumerable.Range(0, 40).Count(i => Exists(opened, "SelectableRune" + N(i))));
        Assert.True(Exists(opened, "RuneSelectionPanel/TitleText"));
        var shot = new ShotPixels(selectionShot);
        var (tx, ty, tw, th) = opened.Of("RuneSelectionPanel/TitleText");
        Assert.True(shot.Count(tx, ty, tw, th, c => c.R > 180 && c.G > 150) > 50, "the headline shows no text");

        // Vampiric has variations: its entry opens them, and the first, the unbound one the slot next door holds, is owned.
        Click(opened.Centre("SelectableRune" + N(vampiric)));
        Click(opened.Centre("SelectableRune0"));
        // The selection stays open on the base list; Escape closes it, and the slot shows its new rune.
        script.Add($"{N(frame)} key=Escape");
        frame += 40;
        script.Add($"{N(frame)} mouse={slot.X - 3},{1080 - slot.Y}");
        script.Add($"{N(frame + 3)} mouse={slot.X},{1080 - slot.Y}");
        frame += 20;
        string tooltipShot = Path.Combine(dir, "rune-tooltip.png");
        script.Add($"{N(frame)} mouse={slot.X},{1080 - slot.Y} shot={tooltipShot}");
        frame += 10;
        Click(slot);
        Click(opened.Centre("SelectableRune" + N(stoneSkin)));
        Click(opened.Centre("SelectableRune1"));
        var asked = ElementRects.FromDump(Run(fixture, string.Join('\n', script) + "\n", frame + 30, null));
        var tips = new ShotPixels(tooltipShot);
        var (px, py, pw, ph) = asked.Of("BuyRunePopout/ConfirmButton");
        Assert.True(pw > 0 && ph > 0);
        Assert.True(File.Exists(tooltipShot));
        // The tooltip's title is written in the Defensive green.
        var (sx, sy, _, _) = board.Of("RuneSlot5");
        Assert.True(tips.Count(Math.Max(0, sx - 500), Math.Max(0, sy - 400), 1000, 800, c => c.G > 200 && c.R < 140 && c.B < 140) > 40, "no green tooltip title near the slot");

        Click(asked.Centre("BuyRunePopout/ConfirmButton"));
        // Escape closes the selection through the close gem.
        script.Add($"{N(frame)} key=Escape");
        frame += 40;
        Click(board.Centre("BackButton"));
        string after = Run(fixture, string.Join('\n', script) + "\n", frame + 60, null);

        var variation = new Rune(candidates[stoneSkin]) { tier = 3 };
        using var game = new SaveRootManagers(Path.Combine(dir, "saves"));
        Assert.Equal(DevFixtures.RunesGems - variation.GetCost(), game.Save.globalData.gems);
        Assert.Contains(game.Save.globalData.playerRunes, r => r?.title == "Stone Skin" && r.tier == 3);
        var circle = game.Save.GetSlotRuneData(DevFixtures.Slot, false, "");
        Assert.Equal("Vampiric", circle.activeRunes[5]!.title);
        Assert.True(File.Exists(after));
    }

    private static bool Exists(ElementRects rects, string name)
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

    // Each launch on the same saves folder, copied once from the fixture, so what a launch saves stays for the next.
    private string Run(string fixture, string input, int frames, string? screenshot)
    {
        string saves = Path.Combine(dir, "saves");
        if (!Directory.Exists(saves))
            CopyFolder(fixture, saves);
        string inputFile = Path.Combine(dir, $"input-{Guid.NewGuid():N}.txt");
        string dump = Path.Combine(dir, $"dump-{Guid.NewGuid():N}.json");
        File.WriteAllText(inputFile, input);
        var args = new List<string> { "--screen", "RuneCircleScene", "--width", "1920", "--height", "1080", "--input", inputFile,
            "--frames", N(frames), "--dump-run", dump };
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
