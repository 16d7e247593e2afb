using System.Diagnostics;
using System.Globalization;
using System.Text.Json.Nodes;
using Grumhold.Game.Battlefield;

namespace Grumhold.Window.Tests;

/// <summary>
/// A run played in the real window by the pointer alone, on no entry and no seed, as a player starts
/// the game: the title's start button and a new clan in the first banner, a battle card, the inventory (an item taken off and put on), the
/// war button, the battle at the highest speed, the loot taken on the results and the rest sold, their
/// exit; three times. A clan that falls whole ends on the title, and the run goes on with a new clan.
/// </summary>
public sealed class RoadWindowTests : IDisposable
{
    // Where the controls sit on a 1280 × 720 window, from its top-left corner.
    // The title's start button, then on the clan screen banner 1's choose button, the set-up's start and the tutorial question's no.
    private static readonly (int X, int Y) Start = (640, 403);
    private static readonly (int X, int Y) FirstBanner = (306, 471);
    private static readonly (int X, int Y) StartClan = (640, 507);
    private static readonly (int X, int Y) NoTutorial = (787, 440);
    private static readonly (int X, int Y) BattleTab = (494, 55);
    // The first card's "Battle" button.
    private static readonly (int X, int Y) FirstBattleCard = (320, 521);
    // The inventory's war button (shown only once a battle is chosen).
    private static readonly (int X, int Y) ToWar = (1170, 660);
    // The results: a point inside the middle loot slot of a single row (the row centres itself, whatever
    // its length), sell all and the exit.
    private static readonly (int X, int Y) MiddleLoot = (560, 478);
    private static readonly (int X, int Y) SellAll = (1000, 456);
    private static readonly (int X, int Y) ExitResults = (1040, 636);
    private const string RoadSeed = "11";

    private readonly string saves = Path.Combine(Path.GetTempPath(), $"grumhold-road-{Guid.NewGuid():N}");
    private readonly string dump = Path.Combine(Path.GetTempPath(), $"grumhold-road-{Guid.NewGuid():N}.json");
    private readonly string scouted = Path.Combine(Path.GetTempPath(), $"grumhold-road-{Guid.NewGuid():N}.json");

    public void Dispose()
    {
        if (Directory.Exists(saves))
            Directory.Delete(saves, recursive: true);
        File.Delete(dump);
        File.Delete(scouted);
    }

    [Fact]
    public void New_clan_then_three_battles_prepared_fought_looted_and_left_by_the_pointer_end_on_the_map()
    {
        if (!HostProcess.HasXvfb || !HostProcess.HasXdotool)
            return;
        // The inventory laid out once beforehand (a save root of the host's own): the helmet squares of the
        // first two dwarf cards, the second card and the grid's first two slots, by name.
        var scout = HostProcess.Run(TimeSpan.FromSeconds(120), "--screen", "Inventory", "--frames", "100", "--dump-run", scouted);
        Assert.True(scout.ExitCode == 0, scout.Output);
        var rects = ElementRects.FromDump(scouted);
        var firstHelmet = rects.Centre("DwarfCard/Equipment/DisplayHelmet");
        var secondHelmet = rects.Centre("DwarfCard/Equipment/DisplayHelmet#2");
        var secondCard = rects.Centre("CharacterPanel/DwarfCard#2");
        var firstSlot = rects.Centre("InventoryPanel/ItemSlot");
        var secondSlot = rects.Centre("InventoryPanel/ItemSlot#2");

        using (var game = new SaveRootManagers(saves))
        {
            game.Save.playerSettings.battleSpeed = BattleManager.MaxBattleSpeed;
            game.Save.playerSettings.battlePreparation = "on";
            game.Save.SavePlayerSettings(false);
        }

        var result = HostProcess.RunDriven(TimeSpan.FromMinutes(8), new Dictionary<string, string> { [HostProcess.SaveRootVariable] = saves },
            (host, display, log) =>
            {
                var window = new Window(host, display);
                int Loads(string scene) => CountOf(log(), "Scene loaded: " + scene);
                // Until it is done, the host has gone or the time is up.
                void AwhileFor(Func<bool> done, double seconds)
                {
                    var deadline = DateTime.UtcNow.AddSeconds(seconds);
                    while (!done() && !host.HasExited && DateTime.UtcNow < deadline)
                        Thread.Sleep(200);
                }

                void WaitFor(Func<bool> done, double seconds, string what)
                {
                    AwhileFor(done, seconds);
                    Assert.True(done(), "waited in vain for " + what + ":\n" + log());
                }

                // A new clan in the first banner: the start button, the banner, Normal, and no tutorial.
                void NewClan()
                {
                    int clans = Loads("ClanScene");
                    int mapsBefore = Loads("EventScene");
                    window.Click(Start);
                    WaitFor(() => Loads("ClanScene") > clans, 20, "the clan screen");
                    // The banners rise into place. A busy machine (four window tests at once) may take the
                    // banner's click before they are there: the choice is then given again.
                    for (int attempt = 0; attempt < 3 && Loads("EventScene") <= mapsBefore; attempt++)
                    {
                        Thread.Sleep(2000);
                        window.Click(FirstBanner);
                        Thread.Sleep(800);
                        window.Click(StartClan);
                        Thread.Sleep(800);
                        window.Click(NoTutorial);
                        AwhileFor(() => Loads("EventScene") > mapsBefore, 15);
                    }
                }

                // The title opens behind its splash of two cards, which then gives way.
                WaitFor(() => Loads("TitleScene") >= 1, 60, "the title");
                Thread.Sleep(3500);
                NewClan();
                bool freshClan = true;
                int maps = 0;
                for (int battle = 0; battle < 3; battle++)
                {
                    WaitFor(() => Loads("EventScene") > maps, 60, "the event map");
                    maps = Loads("EventScene");
                    // The cards fly in and flip before a deck takes a click; a click that came too early
                    // (a busy machine draws slowly) is given again.
                    Thread.Sleep(2500);
                    for (int attempt = 0; attempt < 5 && Loads("Inventory") <= battle; attempt++)
                    {
                        window.Click(BattleTab);
                        Thread.Sleep(2000);
                        window.Click(FirstBattleCard);
                        AwhileFor(() => Loads("Inventory") > battle, 6);
                    }
                    WaitFor(() => Loads("Inventory") > battle, 1, "the inventory");
                    Thread.Sleep(1500);
                    if (freshClan)
                    {
                        // Both recruits' helmets off into the grid's first two slots, the first onto the second recruit.
                        window.Click(firstHelmet);
                        Thread.Sleep(500);
                        window.Click(secondHelmet);
                        Thread.Sleep(500);
                        // Picked up into the hand, put on by a click on the card.
                        window.Click(firstSlot);
                        Thread.Sleep(500);
                        window.Click(secondCard);
                        freshClan = false;
                    }
                    else
                    {
                        // The spare helmet onto the second recruit, whose own comes into the hand and goes back to its place.
                        window.Click(secondSlot);
                        Thread.Sleep(500);
                        window.Click(secondCard);
                        Thread.Sleep(500);
                        window.Click(secondSlot);
                    }
                    Thread.Sleep(700);
                    // The war button, given again when a slow frame lost the click.
                    for (int attempt = 0; attempt < 3 && Loads("Battlefield") <= battle; attempt++)
                    {
                        window.Click(ToWar);
                        var tried = DateTime.UtcNow.AddSeconds(8);
                        while (Loads("Battlefield") <= battle && !host.HasExited && DateTime.UtcNow < tried)
                            Thread.Sleep(200);
                    }
                    WaitFor(() => Loads("ResultScene") > battle, 150, "the results");
                    Thread.Sleep(2500);
                    window.Click(MiddleLoot);
                    Thread.Sleep(800);
                    window.Click(SellAll);
                    Thread.Sleep(800);
                    int titles = Loads("TitleScene");
                    window.Click(ExitResults);
                    WaitFor(() => Loads("EventScene") > maps || Loads("TitleScene") > titles, 30, "the way on from the results");
                    if (Loads("TitleScene") > titles)
                    {
                        // The whole clan fell: a new one takes up the road.
                        Thread.Sleep(3500);
                        NewClan();
                        freshClan = true;
                    }
                }
                WaitFor(() => Loads("EventScene") > maps, 60, "the event map after the last battle");
                Thread.Sleep(1500);
                // The session ends: the game saves the run from the map and closes without asking.
                using var kill = Process.Start("kill", ["-TERM", host.Id.ToString(CultureInfo.InvariantCulture)]);
                kill.WaitForExit();
            },
            // A seeded game: the same clan, cards and battles each time (the second battle is lost, so the
            // road takes in a fallen clan and a new one), and a failure can be played again.
            "--dump-run", dump, "--seed", RoadSeed);

        Assert.True(result.ExitCode == 0, $"host exited {result.ExitCode}:\n{result.Output}");
        Assert.Equal(3, CountOf(result.Output, "Scene loaded: Inventory"));
        Assert.Equal(3, CountOf(result.Output, "Scene loaded: Battlefield"));
        Assert.Equal(3, CountOf(result.Output, "Scene loaded: ResultScene"));
        var run = JsonNode.Parse(File.ReadAllText(dump))!;
        Assert.Equal(["EventScene"], run["scenes"]!.AsArray().Select(s => (string)s!));
        Assert.Equal(BattleManager.MaxBattleSpeed, (int)run["settings"]!["battleSpeed"]!);
        int gameOvers = CountOf(result.Output, "Scene loaded: TitleScene") - 1;
        // Every battle won: a level for each. (A clan that fell began again at level 1.)
        if (gameOvers == 0)
            Assert.Equal(4, (int)run["level"]!);

        var lines = result.Output.Split('\n').Select(l => l.Trim()).ToList();
        int lastClan = lines.FindLastIndex(l => l.EndsWith("Scene loaded: TitleScene", StringComparison.Ordinal));
        // A clan that fell in the last battle left a new one that has not been to the inventory yet.
        if (lastClan > lines.FindLastIndex(l => l.EndsWith("Scene loaded: ResultScene", StringComparison.Ordinal)))
            return;

        // One recruit's helmet was taken off and put on the other, whose own waits in the grid. Which card
        // is which after the battles is not asked: a recruit that fell and one that did not may trade places.
        var dwarfs = run["playerDwarfs"]!.AsArray().ToList();
        string state = string.Join("\n", dwarfs.Select(d => d!.ToJsonString())) + "\n" + run["playerItems"]!.ToJsonString();
        Assert.True(dwarfs.Count(d => Worn(d!, "Helmet") is null) == 1, state);
        Assert.True(dwarfs.Count(d => Worn(d!, "Helmet") == "Recruit Helmet") == 1, state);
        var items = run["playerItems"]!.AsArray().Select(i => (string)i!["item"]!["title"]!).ToList();
        Assert.Single(items, t => t == "Recruit Helmet");
        // Each results screen that offered loot had one item taken; the rest was sold, so what the
        // inventory holds besides the helmet is what was taken since the clan began.
        var offered = lines.Skip(lastClan).Where(l => l.Contains("Loot shown: ", StringComparison.Ordinal) && !l.Contains("Loot shown: 0 ", StringComparison.Ordinal)).Count();
        var taken = lines.Skip(lastClan).Where(l => l.Contains("Loot taken: ", StringComparison.Ordinal)).ToList();
        Assert.Equal(offered, taken.Count);
        Assert.Equal(taken.Count, items.Count - 1);
    }

    private static string? Worn(JsonNode dwarf, string slot) => (string?)dwarf["items"]?[slot]?["title"];

    private static int CountOf(string text, string line) =>
        text.Split('\n').Count(l => l.TrimEnd('\r').EndsWith(line, StringComparison.Ordinal));

    /// <summary>The host's window, driven by xdotool; every press is held long enough for a frame to see it.</summary>
    private sealed class Window
    {
        private readonly string display;
        private readonly string id;

        public Window(Process host, string display)
        {
            this.display = display;
            var deadline = DateTime.UtcNow.AddSeconds(30);
            id = "";
            while (id.Length == 0 && !host.HasExited && DateTime.UtcNow < deadline)
            {
                id = XdotoolPointer.Run(display, "search", "--onlyvisible", "--pid", host.Id.ToString(CultureInfo.InvariantCulture))
                    .Split('\n', StringSplitOptions.RemoveEmptyEntries).FirstOrDefault() ?? "";
                if (id.Length == 0)
                    Thread.Sleep(100);
            }
            Assert.False(id.Length == 0, "the host's window never appeared");
        }

        public void Click((int X, int Y) at)
        {
            MoveTo(at);
            Thread.Sleep(100);
            XdotoolPointer.Run(display, "mousedown", "1");
            Thread.Sleep(XdotoolPointer.HoldMilliseconds);
            XdotoolPointer.Run(display, "mouseup", "1");
        }

        private void MoveTo((int X, int Y) at) =>
            XdotoolPointer.Run(display, "mousemove", "--window", id, at.X.ToString(CultureInfo.InvariantCulture), at.Y.ToString(CultureInfo.InvariantCulture));
    }
}
