using System.Globalization;
using System.Text.Json.Nodes;
using Grumhold.Game.Common;

namespace Grumhold.Window.Tests;

/// <summary>
/// The formation hall and the halls map in the real window, on a saved run whose account has opened the
/// formation hall, the forge and the storage and knows two bonus formations: the hall
/// opens with its key and shows the four battle formations, the grid with the one the clan forms lit
/// and the clan's professions; a click chooses Phalanx for the run; M opens the map, whose forge button swaps the hall
/// for the forge, where the map marks the forge.
/// </summary>
public sealed class FormationWindowTests : IDisposable
{
    private const int Settle = 150;

    /// <summary>
    /// The two bonus formations the account knows. The fixture's clan, five recruits with their spears
    /// (every recruit starts with one), forms the first and not the second: no clan the game starts can
    /// form two.
    /// </summary>
    private static readonly ClanHelpers.Formation[] Known = [ClanHelpers.Formation.BludgeonCompany, ClanHelpers.Formation.Berserkers];

    private readonly string saves = Path.Combine(Path.GetTempPath(), $"grumhold-formation-{Guid.NewGuid():N}");

    public void Dispose()
    {
        if (Directory.Exists(saves))
            Directory.Delete(saves, recursive: true);
    }

    private Dictionary<string, string> SaveRoot => new() { [HostProcess.SaveRootVariable] = saves };

    private string InSaves(string name) => Path.Combine(saves, name);

    [Fact]
    public void The_formation_key_opens_the_hall_a_click_chooses_Phalanx_and_the_map_swaps_to_the_forge_and_marks_it()
    {
        var saved = HostProcess.Run(TimeSpan.FromSeconds(60), SaveRoot, "--cards", "7", "--level", "30", "--save-slot", "1");
        Assert.True(saved.ExitCode == 0, saved.Output);
        using (var game = new SaveRootManagers(saves))
        {
            var global = game.Save.globalData;
            foreach (var name in new[] { "formation", "forge", "storage" })
            {
                if (!global.unlockedHalls.Contains(name))
                    global.unlockedHalls.Add(name);
            }
            global.unlockedFormations = [.. Known];
            game.Save.SaveGlobalData(false);
            game.Save.SaveGlobalData(true);
        }

        // The hall, opened with its key from the inventory (whose formation icon answers it): its
        // buttons, its grid and the clan's professions.
        var script = new List<string> { "60 mouse=5,5", "100 key=Alpha6", "220 key=Alpha1" };
        int frame = 220 + Settle;
        string hallShot = InSaves("formation.png");
        var hall = Run(script, frame, hallShot);
        var rects = ElementRects.FromDump(hall.Dump);
        Assert.True(Scenes(hall.Dump).Where(scene => scene != "Inventory").SequenceEqual(["EventScene", "FormationScene"]), hall.Output);
        foreach (var name in new[] { "FreeForAll", "StrengthInNumbers", "Phalanx", "HoldTheLine" })
            rects.Of("ActiveFormationGroup/" + name);
        var shot = new ShotPixels(hallShot);
        // A lit cell is a gold plate with a white symbol; a known cell the clan does not form, or a locked one, is dark.
        int LitPixels(ClanHelpers.Formation formation)
        {
            var (x, y, w, h) = rects.Of("BonusFormation_" + formation + "/Symbol");
            return shot.Count(x, y, w, h, c => c.R > 220 && c.G > 220 && c.B > 220);
        }
        Assert.True(LitPixels(Known[0]) > 30, $"{Known[0]} shows {LitPixels(Known[0])} white pixels");
        Assert.Equal(0, LitPixels(Known[1]));
        Assert.Equal(0, LitPixels(ClanHelpers.Formation.Crusade));
        rects.Find(name => name.Contains("ClassIndicatorGroup/ClassIndicator_", StringComparison.Ordinal));

        // A click on Phalanx makes it the run's formation; M then opens the map.
        Click(script, ref frame, rects.Centre("ActiveFormationGroup/Phalanx"));
        script.Add(Line(frame, "key=M"));
        frame += Settle;
        string mapShot = InSaves("halls-map.png");
        var map = Run(script, frame, mapShot);
        Assert.Equal("Phalanx", (string)JsonNode.Parse(File.ReadAllText(map.Dump))!["activeFormation"]!);
        var mapRects = ElementRects.FromDump(map.Dump);
        string forge = mapRects.Find(name => name.StartsWith("FormationCanvas/", StringComparison.Ordinal) && name.EndsWith("/Hall_forge", StringComparison.Ordinal));

        // The map's forge button swaps the hall for the forge; M there opens the forge's map, its forge label green.
        Click(script, ref frame, mapRects.Centre(forge));
        script.Add(Line(frame, "key=M"));
        frame += Settle;
        string forgeShot = InSaves("forge-map.png");
        var inForge = Run(script, frame, forgeShot);
        Assert.Equal(["EventScene", "ForgeScene"], Scenes(inForge.Dump).Where(scene => scene != "Inventory"));
        var forgeRects = ElementRects.FromDump(inForge.Dump);
        var (lx, ly, lw, lh) = forgeRects.Of(forgeRects.Find(name => name.StartsWith("ForgeSceneCanvas/", StringComparison.Ordinal) && name.EndsWith("/Label_forge", StringComparison.Ordinal)));
        int green = new ShotPixels(forgeShot).Count(lx, ly, lw, lh, c => c.G > 180 && c.R < 90 && c.B < 90);
        Assert.True(green > 20, $"the forge's label shows {green} green pixels");
        Assert.Equal("Phalanx", (string)JsonNode.Parse(File.ReadAllText(inForge.Dump))!["activeFormation"]!);
        Assert.DoesNotContain("Exception", inForge.Output, StringComparison.Ordinal);
    }

    private static string Line(int frame, string what) => string.Create(CultureInfo.InvariantCulture, $"{frame} {what}");

    // The window test kit counts from the top-left corner; the script's pointer from the bottom-left.
    private static void Click(List<string> script, ref int frame, (int X, int Y) at)
    {
        string point = string.Create(CultureInfo.InvariantCulture, $"{at.X},{1080 - at.Y}");
        script.Add(Line(frame, $"mouse={point} button=Left"));
        script.Add(Line(frame + 2, $"mouse={point}"));
        script.Add(Line(frame + 4, "mouse=5,1075"));
        frame += Settle;
    }

    private (string Dump, string Output) Run(List<string> script, int frames, string shot)
    {
        string input = InSaves($"input-{Guid.NewGuid():N}.txt");
        string dump = InSaves($"dump-{Guid.NewGuid():N}.json");
        File.WriteAllText(input, string.Join('\n', script) + "\n");
        ScriptedPace.Quicken(saves);
        var result = HostProcess.Run(TimeSpan.FromSeconds(150), SaveRoot,
            "--screen", "EventScene", "--continue", "1", "--width", "1920", "--height", "1080",
            "--input", input, "--frames", frames.ToString(CultureInfo.InvariantCulture), "--screenshot", shot, "--dump-run", dump);
        Assert.True(result.ExitCode == 0, $"host exited {result.ExitCode}:\n{result.Output}");
        return (dump, result.Output);
    }

    private static string[] Scenes(string dump) =>
        [.. JsonNode.Parse(File.ReadAllText(dump))!["scenes"]!.AsArray().Select(s => s!.GetValue<string>())];
}
