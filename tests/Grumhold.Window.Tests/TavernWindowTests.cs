using System.Globalization;
using System.Text.Json.Nodes;
using Grumhold.Game.Common;
using Grumhold.Game.Developer.Bootstrap;

namespace Grumhold.Window.Tests;

/// <summary>
/// The tavern in the real window on the midrun fixture, given a second reserve dwarf and a barrel of
/// beer through the game's own save code: the tavern key opens it from the map with both panels filled,
/// the beer button and a card give that dwarf a level, a reserve dwarf retired through the question
/// turns into beer, and the brawl button opens the battlefield with the dummies, whose end leads back
/// to the map without experience.
/// </summary>
public sealed class TavernWindowTests : IDisposable
{
    private static readonly (int X, int Y) Aside = (640, 40);

    private const int Beer = 5000;

    private readonly string dir = Path.Combine(Path.GetTempPath(), $"grumhold-tavern-{Guid.NewGuid():N}");

    public TavernWindowTests()
    {
        string saves = Path.Combine(dir, "saves");
        DevFixtures.Write(DevFixtures.Midrun, saves, Repository.Assets);
        using var game = new SaveRootManagers(saves);
        foreach (bool backup in new[] { false, true })
        {
            var run = game.Save.GetGameData(DevFixtures.Slot, backup);
            run.beerExp = Beer;
            var second = new Dwarf(run.tavernDwarfs[0]) { name = "Barrelbeard" };
            second.Position = 4;
            run.tavernDwarfs.Add(second);
            run.UpdateStateValue();
            game.Save.SaveGameData(DevFixtures.Slot, run, backup);
        }
        if (!game.Save.globalData.unlockedHalls.Contains("tavern"))
            game.Save.globalData.unlockedHalls.Add("tavern");
        game.Save.SaveGlobalData(false);
        game.Save.SaveGlobalData(true);
        // One dummy keeps the whole brawl short enough for the window's run.
        game.Save.playerSettings.brawlTargets = 1;
        game.Save.SavePlayerSettings(false);
    }

    public void Dispose() => Directory.Delete(dir, recursive: true);

    private string At(string name) => Path.Combine(dir, name);

    private static string Slot => DevFixtures.Slot.ToString(CultureInfo.InvariantCulture);

    // A copy of the saves, so every look starts from the same run.
    private string CopyOfSaves(string name)
    {
        string saves = At(name + "-saves");
        foreach (var file in Directory.GetFiles(At("saves"), "*", SearchOption.AllDirectories))
        {
            string copy = Path.Combine(saves, Path.GetRelativePath(At("saves"), file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }
        return saves;
    }

    private (JsonNode Run, ElementRects Rects) Play(string name, string screen, string script, int frames)
    {
        string saves = CopyOfSaves(name);
        string dump = At(name + ".json"), input = At(name + ".txt");
        File.WriteAllText(input, $"1 mouse={Flip(Aside)}\n" + script);
        var run = HostProcess.Run(TimeSpan.FromSeconds(180), new Dictionary<string, string> { [HostProcess.SaveRootVariable] = saves },
            "--screen", screen, "--continue", Slot, "--input", input, "--frames", Num(frames), "--dump-run", dump);
        Assert.True(run.ExitCode == 0, $"host exited {run.ExitCode}:\n{run.Output}");
        return (JsonNode.Parse(File.ReadAllText(dump))!, ElementRects.FromDump(dump));
    }

    [Fact]
    public void The_tavern_key_opens_the_hall_where_beer_levels_a_dwarf_and_a_retired_reserve_dwarf_becomes_beer()
    {
        if (!HostProcess.HasXvfb)
            return;
        var (before, hall) = Play("look", "TavernScene", "", 60);
        Assert.Equal(Beer, before["beerExp"]!.GetValue<int>());
        Assert.Equal(2, before["tavernDwarfs"]!.AsArray().Count);
        // Both panels show their cards.
        hall.Of("CharacterPanel/DwarfCard");
        hall.Of("TavernPanel/DwarfCard#10");

        // The map deals its cards first; the hall bar's key then opens the tavern.
        string open = $"100 key=Alpha3\n104 mouse={Flip(Aside)}\n";
        string pour = Click(160, hall.Centre("ButtonExpBeer1")) + Click(190, hall.Centre("CharacterPanel/DwarfCard")) + Click(220, hall.Centre("ButtonExpBeer1"));
        string ask = Click(250, hall.Centre("ButtonRetireTavern")) + Click(280, hall.Centre("TavernPanel/DwarfCard#5")) + $"290 mouse={Flip(Aside)}\n";
        var (asked, question) = Play("question", "EventScene", open + pour + ask, 320);
        Assert.True(asked["elements"]!.AsObject().Any(e => e.Key.EndsWith("ConfirmPopout/ConfirmButton", StringComparison.Ordinal)),
            $"no question: scenes {asked["scenes"]!.ToJsonString()}, beer {asked["beerExp"]}, reserve {asked["tavernDwarfs"]!.AsArray().Count}");
        string confirm = Click(330, question.Centre("ConfirmPopout/ConfirmButton")) + $"340 mouse={Flip(Aside)}\n";
        var (after, _) = Play("played", "EventScene", open + pour + ask + confirm, 380);

        Assert.Equal(["EventScene", "TavernScene"], after["scenes"]!.AsArray().Select(s => (string)s!));
        var clanBefore = before["playerDwarfs"]!.AsArray()[0]!;
        var clanAfter = after["playerDwarfs"]!.AsArray()[0]!;
        int level = clanBefore["level"]!.GetValue<int>(), exp = clanBefore["exp"]!.GetValue<int>();
        Assert.Equal(level + 1, clanAfter["level"]!.GetValue<int>());
        var retired = before["tavernDwarfs"]!.AsArray().Single(d => (int)d!["position"]! == 4)!;
        Assert.Equal(["Denmerlum"], after["tavernDwarfs"]!.AsArray().Select(d => (string)d!["name"]!));
        int need = (int)Math.Floor(Math.Pow(level, 1.5)) + 4 - exp;
        int gained = TotalBeer(retired["level"]!.GetValue<int>(), retired["exp"]!.GetValue<int>());
        Assert.True(gained > 0);
        Assert.Equal(Beer - need + gained, after["beerExp"]!.GetValue<int>());
    }

    [Fact]
    public void The_brawl_button_opens_the_battlefield_with_the_dummies_and_its_end_returns_to_the_map_without_experience()
    {
        if (!HostProcess.HasXvfb || !HostProcess.HasXdotool)
            return;
        var (before, hall) = Play("look", "TavernScene", "", 60);
        string shot = At("brawl.png");
        var (battle, _) = Play("brawl", "TavernScene", Click(60, hall.Centre("ButtonBrawlTavern")) + $"70 mouse={Flip(Aside)}\n300 mouse={Flip(Aside)} shot={shot}\n", 320);
        Assert.Equal(["Battlefield"], battle["scenes"]!.AsArray().Select(s => (string)s!));
        Assert.Equal("Brawl", (string)battle["battleType"]!);
        Assert.True(new FileInfo(shot).Length > 0);

        // The whole brawl, driven by the pointer: the button, then the results' way on once they show.
        string saves = CopyOfSaves("fought");
        string dump = At("fought.json");
        var (bx, by) = hall.Centre("ButtonBrawlTavern");
        var fought = HostProcess.RunDriven(TimeSpan.FromSeconds(280), new Dictionary<string, string> { [HostProcess.SaveRootVariable] = saves },
            (host, display, log) =>
            {
                XdotoolPointer.Move(host, display, Aside.X, Aside.Y);
                Until(host, log, "Scene loaded: TavernScene", 60);
                Thread.Sleep(1500);
                for (int attempt = 0; attempt < 3 && !log().Contains("Scene loaded: Battlefield", StringComparison.Ordinal) && !host.HasExited; attempt++)
                {
                    XdotoolPointer.Click(host, display, bx, by);
                    Until(host, log, "Scene loaded: Battlefield", 5);
                }
                // The retreat key ends the brawl at once, as a fallen clan would: a brawl costs nothing either way.
                Thread.Sleep(4000);
                for (int attempt = 0; attempt < 3 && !log().Contains("Scene loaded: ResultScene", StringComparison.Ordinal) && !host.HasExited; attempt++)
                {
                    XdotoolPointer.Press(display, "Up");
                    Until(host, log, "Scene loaded: ResultScene", 15);
                }
                Thread.Sleep(2500);
                // The results' way on sits in the bottom-right corner of the 1280 × 720 window.
                for (int attempt = 0; attempt < 5 && !AfterResults(log()) && !host.HasExited; attempt++)
                {
                    XdotoolPointer.Click(host, display, 1047, 645);
                    Thread.Sleep(2000);
                }
            },
            "--screen", "TavernScene", "--continue", Slot, "--frames", "3000", "--dump-run", dump);
        Assert.True(fought.ExitCode == 0, $"host exited {fought.ExitCode}:\n{fought.Output}");
        var after = JsonNode.Parse(File.ReadAllText(dump))!;
        Assert.True(after["scenes"]!.AsArray().Select(s => (string)s!).SequenceEqual(["EventScene"]),
            string.Join("\n", fought.Output.Split('\n').Where(l => l.Contains("Scene loaded", StringComparison.Ordinal) || l.Contains("Frames presented", StringComparison.Ordinal))));
        var clanBefore = before["playerDwarfs"]!.AsArray().Select(d => ((int)d!["level"]!, (int)d["exp"]!));
        var clanAfter = after["playerDwarfs"]!.AsArray().Select(d => ((int)d!["level"]!, (int)d["exp"]!));
        Assert.Equal(clanBefore, clanAfter);
        Assert.Equal(before["level"]!.GetValue<int>(), after["level"]!.GetValue<int>());
    }

    private static bool AfterResults(string log)
    {
        int results = log.LastIndexOf("Scene loaded: ResultScene", StringComparison.Ordinal);
        return results >= 0 && log.IndexOf("Scene loaded: EventScene", results, StringComparison.Ordinal) > results;
    }

    private static void Until(System.Diagnostics.Process host, Func<string> log, string line, int seconds)
    {
        var deadline = DateTime.UtcNow + TimeSpan.FromSeconds(seconds);
        while (!log().Contains(line, StringComparison.Ordinal) && !host.HasExited && DateTime.UtcNow < deadline)
            Thread.Sleep(100);
    }

    // Nine tenths of a dwarf's whole experience in single precision, halves to even, as retiring gives it.
    private static int TotalBeer(int level, int exp)
    {
        int total = exp;
        for (int b = 1; b < level; b++)
            total += (int)Math.Floor(Math.Pow(b, 1.5)) + 4;
        return (int)MathF.Round(total * 0.9f, MidpointRounding.ToEven);
    }

    private static string Click(int frame, (int X, int Y) at) =>
        $"{frame} mouse={Flip(at)}\n{frame + 2} mouse={Flip(at)} button=Left\n{frame + 6} mouse={Flip(at)}\n";

    private static string Num(int n) => n.ToString(CultureInfo.InvariantCulture);

    // Script pointer positions are from the bottom-left corner of the 720-pixel window.
    private static string Flip((int X, int Y) at) => Num(at.X) + "," + Num(720 - at.Y);
}
