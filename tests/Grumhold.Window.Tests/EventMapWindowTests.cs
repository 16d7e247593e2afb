using System.Globalization;
using System.Text.Json.Nodes;
using Grumhold.Game.Developer.Bootstrap;

namespace Grumhold.Window.Tests;

/// <summary>
/// The event map in the real window over the "start" fixture's save root: each deck, switched to by its
/// icon, shows three card faces on their biome's background in their deck's frame (orc figures on the
/// battle deck); then a visit played by the pointer — hire a recruit, take a battle with the battle
/// preparation off — leaves the run with one more dwarf, less gold and the battlefield loading.
/// </summary>
/// <remarks>
/// The fixture's run is at level 1, which no "Continue" picks up (--continue refuses it), so the map
/// opens as a new clan of its own seed over the fixture's save root: its global data and its settings,
/// which leave the battle preparation off.
/// </remarks>
public sealed class EventMapWindowTests : IDisposable
{
    private static readonly string[] Decks = ["battle", "item", "recruit"];

    private static readonly Dictionary<string, string> Tabs = new(StringComparer.Ordinal) { ["battle"] = "BattleTab", ["item"] = "ItemTab", ["recruit"] = "RecruitTab" };

    // The middle rim shade of each deck's frame, as the art draws it.
    private static readonly Dictionary<string, (int R, int G, int B)> Rims = new(StringComparer.Ordinal)
    {
        ["battle"] = (0x7a, 0x74, 0x80), ["item"] = (0xb8, 0x88, 0x4a), ["recruit"] = (0x6a, 0x7c, 0x9a),
    };

    // The lattice on the card back.
    private static readonly (int R, int G, int B) CardBack = (0x4a, 0x36, 0x48);
    private static readonly (int R, int G, int B) OrcSkin = (0x6a, 0x9a, 0x3c);

    // The card backgrounds' sheet: one entry per biome, side by side, in this order.
    private static readonly string[] Biomes = ["Forest", "MountainPass", "Cave", "Ruins", "Glacier", "Basic"];

    // A new clan whose first recruit the starting gold pays for.
    private const string Seed = "1";

    private readonly string work = Path.Combine(Path.GetTempPath(), $"grumhold-eventmap-{Guid.NewGuid():N}");

    public void Dispose()
    {
        if (Directory.Exists(work))
            Directory.Delete(work, recursive: true);
    }

    [Fact]
    public void Each_deck_switched_by_its_icon_shows_three_faces_and_a_hired_recruit_then_a_battle_card_start_the_battle()
    {
        if (!HostProcess.HasXvfb || !HostProcess.HasXdotool)
            return;
        string fixture = Path.Combine(work, "fixture");
        DevFixtures.Write(DevFixtures.Start, fixture, Repository.Assets);

        // Where everything is: a short run that ends on the battle deck (its hotkey), then the shots' run
        // that ends on the recruit deck.
        string layoutDump = Path.Combine(work, "layout.json");
        string layoutScript = Write("layout.txt", "1 mouse=5,715\n100 mouse=5,715 key=Alpha9\n104 mouse=5,715\n");
        var opened = HostProcess.Run(TimeSpan.FromSeconds(90), SaveRootFrom(fixture, "layout"),
            "--screen", "EventScene", "--seed", Seed, "--input", layoutScript, "--frames", "260", "--dump-run", layoutDump);
        Assert.True(opened.ExitCode == 0, $"host exited {opened.ExitCode}:\n{opened.Output}");
        var layout = ElementRects.FromDump(layoutDump);
        var start = JsonNode.Parse(File.ReadAllText(layoutDump))!;
        Assert.Equal(["EventScene"], Scenes(start));

        // Each deck by its icon, the pointer then parked in a corner so that no tooltip covers a card.
        var script = new System.Text.StringBuilder("1 mouse=5,715\n");
        var shots = new Dictionary<string, string>(StringComparer.Ordinal);
        int frame = 150;
        foreach (string deck in Decks)
        {
            var (x, y) = layout.Centre(Tabs[deck]);
            script.Append(Click(frame, x, 720 - y)).Append(CultureInfo.InvariantCulture, $"{frame + 8} mouse=5,715\n");
            shots[deck] = Path.Combine(work, deck + ".png");
            script.Append(CultureInfo.InvariantCulture, $"{frame + 150} mouse=5,715 shot={shots[deck]}\n");
            frame += 160;
        }
        string decksDump = Path.Combine(work, "decks.json");
        var switched = HostProcess.Run(TimeSpan.FromSeconds(90), SaveRootFrom(fixture, "decks"),
            "--screen", "EventScene", "--seed", Seed, "--input", Write("decks.txt", script.ToString()), "--frames", (frame + 10).ToString(CultureInfo.InvariantCulture), "--dump-run", decksDump);
        Assert.True(switched.ExitCode == 0, $"host exited {switched.ExitCode}:\n{switched.Output}");
        var decks = ElementRects.FromDump(decksDump);
        string biome = JsonNode.Parse(File.ReadAllText(decksDump))!["biome"]!.GetValue<string>();
        var backgrounds = BackgroundPalettes();
        foreach (string deck in Decks)
            AssertFaces(deck, new ShotPixels(shots[deck]), decks, backgrounds, biome);

        // The visit, by the pointer: the recruit deck's icon and its first recruit, the battle deck's icon and its first battle.
        string endDump = Path.Combine(work, "end.json");
        var played = HostProcess.RunDriven(TimeSpan.FromMinutes(2), SaveRootFrom(fixture, "played"),
            (host, display, log) =>
            {
                void WaitFor(string line, double seconds)
                {
                    var deadline = DateTime.UtcNow.AddSeconds(seconds);
                    while (!log().Contains(line, StringComparison.Ordinal) && !host.HasExited && DateTime.UtcNow < deadline)
                        Thread.Sleep(200);
                    Assert.True(log().Contains(line, StringComparison.Ordinal), $"waited in vain for \"{line}\":\n{log()}");
                }
                void Press((int X, int Y) at, int settleMs)
                {
                    XdotoolPointer.Click(host, display, at.X, at.Y);
                    // A press and release count as a click only where both happened: the release is seen first.
                    Thread.Sleep(300);
                    XdotoolPointer.Move(host, display, 5, 5);
                    Thread.Sleep(settleMs);
                }

                WaitFor("Scene loaded: EventScene", 60);
                // The cards fly in and flip before a deck takes a click.
                Thread.Sleep(3000);
                Press(layout.Centre(Tabs["recruit"]), 2000);
                Press(decks.Centre("CardDeckRecruits/Card1/CardObjects/ButtonText"), 2500);
                Press(layout.Centre(Tabs["battle"]), 2000);
                Press(layout.Centre("CardDeckBattles/Card1/CardObjects/ButtonText"), 0);
                WaitFor("Scene loaded: Battlefield", 30);
                Thread.Sleep(1000);
                using var stop = System.Diagnostics.Process.Start("kill", ["-TERM", host.Id.ToString(CultureInfo.InvariantCulture)]);
                stop.WaitForExit();
            },
            "--screen", "EventScene", "--seed", Seed, "--dump-run", endDump);
        Assert.True(played.ExitCode == 0, $"host exited {played.ExitCode}:\n{played.Output}");

        var end = JsonNode.Parse(File.ReadAllText(endDump))!;
        Assert.Equal("off", end["settings"]!["battlePreparation"]!.GetValue<string>());
        Assert.Contains("Battlefield", Scenes(end));
        Assert.Equal(start["playerDwarfs"]!.AsArray().Count + 1, end["playerDwarfs"]!.AsArray().Count);
        Assert.True(end["gold"]!.GetValue<double>() < start["gold"]!.GetValue<double>(), "the recruit cost nothing");
    }

    // Each card shows its face (no back) in its deck's frame, on one of the biome backgrounds (the run's own
    // on the battle deck), and a battle card shows orcs.
    private static void AssertFaces(string deck, ShotPixels px, ElementRects rects, Dictionary<string, HashSet<(int R, int G, int B)>> backgrounds, string runBiome)
    {
        for (int card = 1; card <= 3; card++)
        {
            var (x0, y0, w, h) = rects.Of("Card" + card.ToString(CultureInfo.InvariantCulture));
            string which = $"{deck} card {card}";
            Assert.True(px.Count(x0, y0, w, h, p => ShotPixels.Distance(p, Rims[deck]) < 24) > 100, $"{which} shows no {deck} frame");
            Assert.True(px.Count(x0, y0, w, h, p => ShotPixels.Distance(p, CardBack) < 6) < 200, $"{which} still shows its back");

            var shown = backgrounds.ToDictionary(b => b.Key, b => px.Count(x0, y0, w, h, p => b.Value.Any(c => ShotPixels.Distance(p, c) < 8)));
            var best = shown.MaxBy(b => b.Value);
            string counts = string.Join(", ", shown.Select(b => $"{b.Key} {b.Value}"));
            Assert.True(best.Value > w * h / 5, $"{which} shows no biome background ({counts})");
            if (deck == "battle")
            {
                Assert.True(best.Key == runBiome, $"{which} is not on the {runBiome} background ({counts})");
                Assert.True(px.Count(x0, y0 + h / 4, w, h / 2, p => ShotPixels.Distance(p, OrcSkin) < 40) > 20, $"{which} shows no orc");
            }
        }
    }

    // The colours of each biome's background, read from the art.
    private static Dictionary<string, HashSet<(int R, int G, int B)>> BackgroundPalettes()
    {
        var sheet = new ShotPixels(Path.Combine(Repository.Assets, "cards", "card_backgrounds_240.png"));
        int width = sheet.Width / Biomes.Length;
        var palettes = new Dictionary<string, HashSet<(int R, int G, int B)>>(StringComparer.Ordinal);
        for (int b = 0; b < Biomes.Length; b++)
        {
            // Inside the entry's own wooden edge.
            var colours = new HashSet<(int R, int G, int B)>();
            for (int y = 12; y < sheet.Height - 12; y++)
            {
                for (int x = b * width + 12; x < (b + 1) * width - 12; x++)
                    colours.Add(sheet[x, y]);
            }
            palettes[Biomes[b]] = colours;
        }
        return palettes;
    }

    // A copy of the fixture for one launch, which may write into its save root.
    private Dictionary<string, string> SaveRootFrom(string fixture, string launch)
    {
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
        string path = Path.Combine(work, name);
        File.WriteAllText(path, text);
        return path;
    }

    private static string[] Scenes(JsonNode dump) => [.. dump["scenes"]!.AsArray().Select(s => s!.GetValue<string>())];

    // A left press held for four frames (input lines last until the next one), the pointer from the bottom-left.
    private static string Click(int frame, int x, int y)
    {
        string at = x.ToString(CultureInfo.InvariantCulture) + "," + y.ToString(CultureInfo.InvariantCulture);
        return $"{frame} mouse={at}\n{frame + 2} mouse={at} button=Left\n{frame + 6} mouse={at}\n";
    }
}
