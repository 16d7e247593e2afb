using System.Globalization;
using System.Text;
using System.Text.Json.Nodes;

namespace Grumhold.Window.Tests;

/// <summary>
/// A run played by a gamepad alone, from the title, as a scripted pad (no pointer, no keys): a new clan in banner 1,
/// the third item card bought, the first recruit hired, the inventory opened by the trigger, the bought
/// weapon put on the first dwarf (A on it, up, A on the card) and the weapon it replaces sold, the
/// dwarf's sheet opened, its page turned and closed, then three battles chosen from the battle deck, sped
/// up by the shoulder button, and their results taken and left by A. A seed makes the cards the same on
/// every run; the presses leave room for a slow machine, since the script counts frames, not seconds.
/// </summary>
public sealed class PadRoadWindowTests : IDisposable
{
    private readonly string saves = Path.Combine(Path.GetTempPath(), $"grumhold-padroad-{Guid.NewGuid():N}");
    private readonly string dump = Path.Combine(Path.GetTempPath(), $"grumhold-padroad-{Guid.NewGuid():N}.json");

    public void Dispose()
    {
        if (Directory.Exists(saves))
            Directory.Delete(saves, recursive: true);
        File.Delete(dump);
    }

    [Fact]
    public void A_scripted_gamepad_buys_hires_equips_sells_and_fights_three_battles_from_the_title()
    {
        var script = new StringBuilder("1 pad\n");
        int frame = 300;
        void Press(string tokens, int hold = 4, int gap = 40)
        {
            script.Append(CultureInfo.InvariantCulture, $"{frame} pad {tokens}\n{frame + hold} pad\n");
            frame += hold + gap;
        }
        void Trigger(string axis, int gap) => Press($"axis={axis}:1", hold: 6, gap: gap);
        void SpeedUp()
        {
            for (int i = 0; i < 4; i++)
                Press("pad=RightShoulder", gap: 30);
        }

        Press("pad=A");                          // the title: the start button, selected first
        frame += 160;                            // the clan screen's banners have risen into place
        Press("pad=A", gap: 60);                 // banner 1's choose button: the new clan's set-up
        Press("pad=A", gap: 60);                 // its start button (Normal, selected first)
        Press("pad=A");                          // the tutorial question's "No", selected first
        frame += 220;                            // the map's cards have flown in on the item deck
        Press("pad=DPadRight");
        Press("pad=DPadRight");
        Press("pad=A", gap: 100);                // the third item bought
        Trigger("LeftTrigger", 160);             // the recruit deck
        Press("pad=A", gap: 300);                // the first recruit hired; the deck refills
        Trigger("LeftTrigger", 160);             // the inventory over the map
        Press("pad=A");                          // the bought weapon in the hand
        Press("pad=DPadUp");                     // the first dwarf's card
        Press("pad=A");                          // worn; the weapon it replaces comes to the hand
        Press("pad=B");                          // that one back into the grid
        Press("pad=Y", gap: 80);                 // the card's sheet
        Press("pad=RightShoulder");              // its next page
        Press("pad=B", gap: 80);                 // closed: the card has the focus again
        Press("pad=DPadDown");                   // the card's equipment
        Press("pad=DPadDown");                   // the grid's weapon
        Press("pad=X", gap: 80);                 // sold
        Trigger("LeftTrigger", 200);             // past the inventory to the battle deck
        for (int battle = 0; battle < 3; battle++)
        {
            if (battle > 0)
                Trigger("RightTrigger", 200);    // the map opens on its item deck; the battle deck is one back
            Press("pad=A", gap: 150);            // the first battle card: the battle starts at once
            SpeedUp();
            frame += battle == 0 ? 600 : 1000;   // the battle plays itself; the results wait for the pad
            // A takes the loot there is and then goes on (the selection lands on the way on after the last
            // item, or at once without loot); a press too many falls on the map, where it at most buys.
            Press("pad=A", gap: 100);
            Press("pad=A", gap: 100);
            Press("pad=A", gap: 400);
        }
        string input = Path.Combine(Path.GetTempPath(), $"grumhold-padroad-{Guid.NewGuid():N}.txt");
        File.WriteAllText(input, script.ToString());
        try
        {
            ScriptedPace.Quicken(saves);
            var result = HostProcess.Run(TimeSpan.FromMinutes(8), new Dictionary<string, string> { [HostProcess.SaveRootVariable] = saves },
                "--seed", "5", "--input", input, "--frames", (frame + 60).ToString(CultureInfo.InvariantCulture), "--dump-run", dump);

            Assert.True(result.ExitCode == 0, $"host exited {result.ExitCode}:\n{result.Output}");
            string log = result.Output;
            Assert.Equal(1, CountOf(log, "Scene loaded: Inventory"));
            Assert.Equal(3, CountOf(log, "Scene loaded: Battlefield"));
            Assert.Equal(3, CountOf(log, "Scene loaded: ResultScene"));
            // The shoulder button sped the battle up to its highest speed.
            Assert.Contains("Battle time scale 4", log, StringComparison.Ordinal);
            var run = JsonNode.Parse(File.ReadAllText(dump))!;
            Assert.Equal(["EventScene"], run["scenes"]!.AsArray().Select(s => (string)s!));
            if (CountOf(log, "Scene loaded: TitleScene") > 1)
                return; // a clan that fell began again on the title; what the first one did went with it
            Assert.Equal(4, (int)run["level"]!);
            var dwarfs = run["playerDwarfs"]!.AsArray();
            Assert.Equal(3, dwarfs.Count);
            var worn = dwarfs.SelectMany(d => d!["items"]!.AsObject().Select(slot => (string?)slot.Value?["title"])).OfType<string>().ToList();
            string state = string.Join(", ", worn) + " | " + run["playerItems"]!.ToJsonString();
            // The bought weapon is worn; the one it replaced was sold, not kept in the grid.
            Assert.True(worn.Any(t => !t.StartsWith("Recruit ", StringComparison.Ordinal)), state);
            Assert.DoesNotContain(run["playerItems"]!.AsArray(), i => ((string)i!["item"]!["title"]!).StartsWith("Recruit ", StringComparison.Ordinal));
        }
        finally
        {
            File.Delete(input);
        }
    }

    private static int CountOf(string text, string line) =>
        text.Split('\n').Count(l => l.TrimEnd('\r').EndsWith(line, StringComparison.Ordinal));
}
