using System.Globalization;
using Grumhold.Game.Common;
using Grumhold.Game.Developer.Bootstrap;

namespace Grumhold.Window.Tests;

/// <summary>
/// The rune circle's loadouts in the real window, on the "loadouts" fixture (the whole circle bought, a
/// saved loadout with a rune the account lacks): loading that loadout lists the rune in the
/// missing-runes popup; a name typed into the naming popout and Return save a loadout file; the export
/// shows the data string; a damaged copy of it typed into the import field is refused and leaves the
/// slot's rune file as it was.
/// </summary>
public sealed class RuneLoadoutWindowTests : IDisposable
{
    private readonly string dir = Path.Combine(Path.GetTempPath(), $"grumhold-loadouts-{Guid.NewGuid():N}");
    private readonly string saves;

    public RuneLoadoutWindowTests()
    {
        Directory.CreateDirectory(dir);
        saves = Path.Combine(dir, "saves");
    }

    public void Dispose() => Directory.Delete(dir, recursive: true);

    [Fact]
    public void A_loadout_with_an_unowned_rune_lists_it_a_typed_name_saves_one_and_a_damaged_data_string_is_refused()
    {
        DevFixtures.Write(DevFixtures.Loadouts, saves, Repository.Assets);

        // The options show while the pointer rests on the loadouts button.
        string button = Flip(ElementRects.FromDump(Run([], 40).Dump).Of("LoadoutVisibility"));
        var options = ElementRects.FromDump(Run([$"10 mouse={button}"], 40).Dump);
        string load = Flip(options.Of("LoadLoadoutButton"));
        string saveRow = Flip(options.Of("SAVE_RUNE_CIRCLE_LOADOUT"));
        string exportRow = Flip(options.Of("EXPORT_RUNE_CIRCLE_LOADOUT"));
        string importRow = Flip(options.Of("IMPORT_RUNE_CIRCLE_LOADOUT"));

        var opened = new List<string> { $"10 mouse={button}" };
        Click(opened, 20, load);
        var list = ElementRects.FromDump(Run(opened, 50).Dump);
        string entry = Flip(list.Of("LoadoutEntry " + DevLoadoutsFixture.UnownedLoadout));

        // Load the loadout, shoot its report, close it; then name a loadout and open the import.
        string missingShot = Path.Combine(dir, "missing.png");
        var script = new List<string>(opened);
        Click(script, 40, entry);
        script.Add($"70 mouse={entry} shot={missingShot}");
        script.Add("80 key=Escape");
        script.Add("84");
        script.Add($"90 mouse={button}");
        Click(script, 100, saveRow);
        script.Add("130 text=mine");
        script.Add("131");
        script.Add("135 key=Return");
        script.Add("139");
        script.Add($"150 mouse={button}");
        Click(script, 160, importRow);
        var third = Run(script, 200);
        Assert.Contains("Reloading rune circle with invested points", third.Output, StringComparison.Ordinal);
        Assert.True(File.Exists(missingShot), "the missing-runes popup was not shot");
        Assert.True(File.Exists(Path.Combine(saves, "runeCircleLoadouts", "mine.save")), "the named loadout was not written");
        var import = ElementRects.FromDump(third.Dump);
        string field = Flip(import.Of("ImportField"));
        string loadButton = Flip(import.Of("ImportLoadButton"));

        // The string as the export shows it, cut short: its compressed layer is broken.
        string exportShot = Path.Combine(dir, "export.png");
        string text;
        using (var game = new SaveRootManagers(saves))
            text = RuneDataString.Write(game.Save.GetSlotRuneData(DevFixtures.Slot, false, ""));
        string damaged = text[..(text.Length / 2)];
        var last = new List<string> { $"10 mouse={button}" };
        Click(last, 20, exportRow);
        last.Add($"40 mouse={exportRow} shot={exportShot}");
        last.Add("50 key=Escape");
        last.Add("54");
        last.Add($"60 mouse={button}");
        Click(last, 70, importRow);
        Click(last, 90, field);
        last.Add($"110 mouse={field} text={damaged}");
        last.Add($"111 mouse={field}");
        Click(last, 120, loadButton);
        var fourth = Run(last, 170);
        Assert.True(File.Exists(exportShot), "the export was not shot");
        Assert.Contains("Info message: " + RunesTexts.RuneCircleTextInvalid.Key, fourth.Output, StringComparison.Ordinal);
        Assert.Throws<KeyNotFoundException>(() => ElementRects.FromDump(fourth.Dump).Of("ImportField"));
        // The export saved the circle again (a fresh write of the same record); the refused import wrote nothing.
        using (var game = new SaveRootManagers(saves))
            Assert.Equal(text, RuneDataString.Write(game.Save.GetSlotRuneData(DevFixtures.Slot, false, "")));
    }

    private static void Click(List<string> script, int frame, string at)
    {
        script.Add(string.Create(CultureInfo.InvariantCulture, $"{frame} mouse={at}"));
        script.Add(string.Create(CultureInfo.InvariantCulture, $"{frame + 3} mouse={at} button=Left"));
        script.Add(string.Create(CultureInfo.InvariantCulture, $"{frame + 6} mouse={at}"));
    }

    // The window test kit counts from the top-left corner; the script's pointer from the bottom-left.
    private static string Flip((int X, int Y, int Width, int Height) rect) =>
        string.Create(CultureInfo.InvariantCulture, $"{rect.X + rect.Width / 2},{1080 - (rect.Y + rect.Height / 2)}");

    private (string Dump, string Output) Run(List<string> script, int frames)
    {
        string input = Path.Combine(dir, $"input-{Guid.NewGuid():N}.txt");
        string dump = Path.Combine(dir, $"dump-{Guid.NewGuid():N}.json");
        File.WriteAllText(input, string.Join('\n', script) + "\n");
        string[] args = ["--screen", "RuneCircleScene", "--width", "1920", "--height", "1080", "--input", input,
            "--frames", frames.ToString(CultureInfo.InvariantCulture), "--dump-run", dump];
        var result = HostProcess.Run(TimeSpan.FromSeconds(150), new Dictionary<string, string> { [HostProcess.SaveRootVariable] = saves }, args);
        Assert.True(result.ExitCode == 0, $"host exited {result.ExitCode}:\n{result.Output}");
        Assert.DoesNotContain("Exception", result.Output, StringComparison.Ordinal);
        return (dump, result.Output);
    }
}
