using System.Diagnostics;
using System.Globalization;
using System.Text.Json.Nodes;
using Grumhold.Game.Developer.Bootstrap;

namespace Grumhold.Window.Tests;

/// <summary>
/// The clan screen in the real window, reached as a player reaches it, from the title's start button
/// with no developer entry, over a saved run in banner 1 and five fresh banners: the three banners of
/// page 1 with their names and the running clan's lines, the pages turned and back, banner 2 renamed
/// by typing and Return, a Hard clan founded in banner 3 that reaches the map; then a second start
/// of the game continues banner 1's clan.
/// </summary>
public sealed class ClanWindowTests : IDisposable
{
    // Where the controls sit on a 1280 × 720 window, from its top-left corner.
    private static readonly (int X, int Y) Start = (640, 403);
    private static readonly (int X, int Y) PrevPage = (113, 353);
    private static readonly (int X, int Y) Hard = (867, 280);
    private static readonly (int X, int Y) StartClan = (640, 507);
    private static readonly (int X, int Y) NoTutorial = (787, 440);

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("grumhold-clan-");

    public void Dispose() => folder.Delete(recursive: true);

    private string Saves => Path.Combine(folder.FullName, "saves");

    private Dictionary<string, string> Environment => new() { [HostProcess.SaveRootVariable] = Saves };

    private static bool Cloth((int R, int G, int B) p) => p.R > p.G + 30 && p.R > p.B + 20 && p.R > 60;

    private static bool PaleGold((int R, int G, int B) p) => p.R > 220 && p.G > 190 && p.B is > 100 and < 175;

    [Fact]
    public void The_start_button_leads_to_the_banners_a_rename_and_a_Hard_clan_and_a_second_start_continues_banner_1()
    {
        if (!HostProcess.HasXvfb || !HostProcess.HasXdotool)
            return;
        DevFixtures.Write(DevFixtures.Midrun, Saves, Repository.Assets);
        int savedLevel;
        using (var game = new SaveRootManagers(Saves))
        {
            savedLevel = game.Save.GetGameData(1, false).level;
            Assert.True(savedLevel >= 2, "the fixture holds no running clan in banner 1");
        }

        // The banners as a player meets them, on the fixture: page 1 with the running clan's crimson banner.
        string shot = Path.Combine(folder.FullName, "clan.png"), scout = Path.Combine(folder.FullName, "clan.json");
        var look = HostProcess.Run(TimeSpan.FromSeconds(120), Environment, "--screen", "ClanScene", "--frames", "150", "--screenshot", shot, "--dump-run", scout);
        Assert.True(look.ExitCode == 0, look.Output);
        var rects = ElementRects.FromDump(scout);
        var px = new ShotPixels(shot);
        foreach (int banner in new[] { 1, 2, 3 })
        {
            var (x, y, w, h) = rects.Of("Banner" + banner.ToString(CultureInfo.InvariantCulture) + "/ClanName");
            Assert.True(px.Count(x, y, w, h, PaleGold) > 100, $"banner {banner} shows no name");
        }
        var first = rects.Of("Banner1");
        var second = rects.Of("Banner2");
        Assert.True(px.Count(first.X, first.Y, first.Width, first.Height, Cloth) > px.Count(second.X, second.Y, second.Width, second.Height, Cloth) * 4 + 1000,
            "the running clan's banner is not the crimson one");
        Assert.True(rects.Find(n => n.EndsWith("Banner1/Buttons/RetireClanButton", StringComparison.Ordinal)).Length > 0);
        // The banners' buttons by name: a running banner's stand higher, over its retire button.
        var nextPage = rects.Centre("NextClanButton");
        var firstBanner = rects.Centre("Banner1/Buttons/SelectClanButton");
        var secondRename = rects.Centre("Banner2/Buttons/RenameClanButton");
        var thirdBanner = rects.Centre("Banner3/Buttons/SelectClanButton");

        string dump = Path.Combine(folder.FullName, "founded.json");
        var founded = HostProcess.RunDriven(TimeSpan.FromMinutes(3), Environment, (host, display, printed) =>
        {
            WaitFor(printed, "Scene loaded: TitleScene");
            Thread.Sleep(3500);
            XdotoolPointer.Click(host, display, Start.X, Start.Y);
            WaitFor(printed, "Scene loaded: ClanScene");
            Thread.Sleep(2000);
            XdotoolPointer.Click(host, display, nextPage.X, nextPage.Y);
            Thread.Sleep(1500);
            XdotoolPointer.Click(host, display, PrevPage.X, PrevPage.Y);
            Thread.Sleep(1500);
            XdotoolPointer.Click(host, display, secondRename.X, secondRename.Y);
            Thread.Sleep(800);
            // The field starts with the banner's name, "Ironhammers": it is taken back key by key.
            for (int i = 0; i < 12; i++)
                XdotoolPointer.Press(display, "BackSpace");
            XdotoolPointer.Run(display, "type", "Oakenshields");
            Thread.Sleep(300);
            XdotoolPointer.Press(display, "Return");
            Thread.Sleep(800);
            XdotoolPointer.Click(host, display, thirdBanner.X, thirdBanner.Y);
            Thread.Sleep(800);
            XdotoolPointer.Click(host, display, Hard.X, Hard.Y);
            Thread.Sleep(500);
            XdotoolPointer.Click(host, display, StartClan.X, StartClan.Y);
            Thread.Sleep(800);
            XdotoolPointer.Click(host, display, NoTutorial.X, NoTutorial.Y);
            WaitFor(printed, "Scene loaded: EventScene");
            Thread.Sleep(1500);
            Terminate(host);
        }, "--dump-run", dump);
        Assert.True(founded.ExitCode == 0, $"host exited {founded.ExitCode}:\n{founded.Output}");
        using (var game = new SaveRootManagers(Saves))
        {
            Assert.Equal("Oakenshields", game.Save.playerSettings.clanNames[1]);
            Assert.Equal("Death", game.Save.GetGameData(3, false).clanMode);
            Assert.Equal(savedLevel, game.Save.GetGameData(1, false).level);
        }

        string continued = Path.Combine(folder.FullName, "continued.json");
        var again = HostProcess.RunDriven(TimeSpan.FromMinutes(3), Environment, (host, display, printed) =>
        {
            WaitFor(printed, "Scene loaded: TitleScene");
            Thread.Sleep(3500);
            XdotoolPointer.Click(host, display, Start.X, Start.Y);
            WaitFor(printed, "Scene loaded: ClanScene");
            Thread.Sleep(2000);
            XdotoolPointer.Click(host, display, firstBanner.X, firstBanner.Y);
            WaitFor(printed, "Scene loaded: EventScene");
            Thread.Sleep(1500);
            Terminate(host);
        }, "--dump-run", continued);
        Assert.True(again.ExitCode == 0, $"host exited {again.ExitCode}:\n{again.Output}");
        Assert.Equal(savedLevel, (int)JsonNode.Parse(File.ReadAllText(continued))!["level"]!);
    }

    private static void WaitFor(Func<string> printed, string line)
    {
        var deadline = DateTime.UtcNow + TimeSpan.FromSeconds(60);
        while (!printed().Contains(line, StringComparison.Ordinal) && DateTime.UtcNow < deadline)
            Thread.Sleep(100);
        Assert.True(printed().Contains(line, StringComparison.Ordinal), "the host never logged: " + line + "\n" + printed());
    }

    private static void Terminate(Process host)
    {
        using var kill = Process.Start("kill", ["-TERM", host.Id.ToString(CultureInfo.InvariantCulture)]);
        kill.WaitForExit();
    }
}
