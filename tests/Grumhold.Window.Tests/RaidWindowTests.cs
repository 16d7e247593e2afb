using System.Text.Json.Nodes;

namespace Grumhold.Window.Tests;

/// <summary>
/// The raid hall in the real window on a run past its fiftieth battle: the current card shows in
/// colour, and a click on it with the pointer starts the troll raid at once, without the inventory
/// that battle preparation would open before an orc battle.
/// </summary>
public sealed class RaidWindowTests : IDisposable
{
    private readonly string saves = Path.Combine(Path.GetTempPath(), $"grumhold-raid-{Guid.NewGuid():N}");

    public void Dispose()
    {
        if (Directory.Exists(saves))
            Directory.Delete(saves, recursive: true);
    }

    private Dictionary<string, string> SaveRoot => new() { [HostProcess.SaveRootVariable] = saves };

    private string InSaves(string name) => Path.Combine(saves, name);

    [Fact]
    public void A_click_on_the_current_card_of_a_run_past_its_fiftieth_battle_starts_the_troll_raid_at_once()
    {
        if (!HostProcess.HasXvfb || !HostProcess.HasXdotool)
            return;
        // The fixture: a fresh run at level 51 saved through the game's own save code, with battle
        // preparation on, so that an inventory step would show if the raid took one.
        var saved = HostProcess.Run(TimeSpan.FromSeconds(60), SaveRoot, "--cards", "7", "--level", "51", "--save-slot", "1");
        Assert.True(saved.ExitCode == 0, saved.Output);
        using (var game = new SaveRootManagers(saves))
        {
            game.Save.playerSettings.battlePreparation = "on";
            game.Save.SavePlayerSettings(false);
        }

        // The pointer rests in a corner (Xvfb starts it mid-screen, over the card), so the card shows without its tooltip.
        string layout = InSaves("layout.json");
        string cardShot = InSaves("raid-card.png");
        var opened = HostProcess.RunDriven(TimeSpan.FromSeconds(120), SaveRoot, (host, display) => XdotoolPointer.Move(host, display, 5, 5),
            "--screen", "RaidScene", "--continue", "1", "--frames", "120", "--screenshot", cardShot, "--dump-run", layout);
        Assert.True(opened.ExitCode == 0, $"host exited {opened.ExitCode}:\n{opened.Output}");
        var rects = ElementRects.FromDump(layout);
        // The troll of the cave is the first raid, current once fifty battles are won: in colour, not a black silhouette.
        var (px, py, pw, ph) = rects.Of("BossTrollCave/BossImage");
        var card = new ShotPixels(cardShot);
        int lit = card.Count(px, py, pw, ph, c => c.R > 120 && c.G > 120 && c.B > 130);
        Assert.True(lit > pw * ph / 20, $"the current card's boss shows {lit} light pixels of {pw * ph}");

        string after = InSaves("after.json");
        string battleShot = InSaves("raid-battle.png");
        var (x, y) = rects.Centre("BossTrollCave");
        var fought = HostProcess.RunDriven(TimeSpan.FromSeconds(180), SaveRoot,
            (host, display, log) =>
            {
                XdotoolPointer.Move(host, display, 5, 5);
                // The map and then the hall over it open in the first frames; a busy machine takes longer,
                // and a click a slow frame lost is given again.
                var deadline = DateTime.UtcNow + TimeSpan.FromSeconds(60);
                while (!log().Contains("Scene loaded: RaidScene", StringComparison.Ordinal) && !host.HasExited && DateTime.UtcNow < deadline)
                    Thread.Sleep(100);
                Thread.Sleep(1500);
                for (int attempt = 0; attempt < 3 && !log().Contains("Scene loaded: Battlefield", StringComparison.Ordinal) && !host.HasExited; attempt++)
                {
                    XdotoolPointer.Click(host, display, x, y);
                    var tried = DateTime.UtcNow + TimeSpan.FromSeconds(5);
                    while (!log().Contains("Scene loaded: Battlefield", StringComparison.Ordinal) && !host.HasExited && DateTime.UtcNow < tried)
                        Thread.Sleep(100);
                }
            },
            "--screen", "RaidScene", "--continue", "1", "--frames", "1500", "--screenshot", battleShot, "--dump-run", after);

        Assert.True(fought.ExitCode == 0, $"host exited {fought.ExitCode}:\n{fought.Output}");
        var loaded = fought.Output.Split('\n').Select(line => line.TrimEnd('\r'))
            .Where(line => line.StartsWith("Scene loaded: ", StringComparison.Ordinal)).ToList();
        Assert.Equal(["Scene loaded: EventScene", "Scene loaded: RaidScene", "Scene loaded: Battlefield"], loaded);
        var run = JsonNode.Parse(File.ReadAllText(after))!;
        Assert.Equal(["Battlefield"], run["scenes"]!.AsArray().Select(scene => (string)scene!));
        Assert.Equal("on", (string)run["settings"]!["battlePreparation"]!);
        Assert.Equal("RaidTroll", (string)run["battleType"]!);
        Assert.Equal("Cave", (string)run["biome"]!);
        Assert.DoesNotContain("Exception", fought.Output, StringComparison.Ordinal);
    }
}
