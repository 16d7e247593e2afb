using System.Globalization;
using System.Text.Json;

namespace Grumhold.Desktop.Tests;

/// <summary>
/// The event map in the real window on a new clan: each deck, switched to by its icon, shows three
/// card faces in their deck's frame (orc figures on the battle deck), and a played visit — hire a
/// recruit, then take a battle with the battle preparation off — leaves the run with one more dwarf,
/// less gold and the battlefield loading.
/// </summary>
public sealed class EventMapWindowTests
{
    // Where the host window's pixels are: 1280 × 720, the deck icons in the header, the cards in a row.
    private static readonly Dictionary<string, int> IconX = new(StringComparer.Ordinal) { ["battle"] = 494, ["item"] = 640, ["recruit"] = 786 };

    // The middle rim shade of each deck's frame, as the art draws it.
    private static readonly Dictionary<string, (int R, int G, int B)> Rims = new(StringComparer.Ordinal)
    {
        ["battle"] = (0x7a, 0x74, 0x80), ["item"] = (0xb8, 0x88, 0x4a), ["recruit"] = (0x6a, 0x7c, 0x9a),
    };

    // The lattice on the card back.
    private static readonly (int R, int G, int B) CardBack = (0x4a, 0x36, 0x48);
    private static readonly (int R, int G, int B) OrcSkin = (0x6a, 0x9a, 0x3c);

    [Theory]
    [InlineData("item")]
    [InlineData("battle")]
    [InlineData("recruit")]
    public void Each_deck_switched_to_by_its_icon_shows_three_card_faces(string deck)
    {
        string shot = Path.Combine(Path.GetTempPath(), $"grumhold-eventmap-{Guid.NewGuid():N}.png");
        string script = Path.Combine(Path.GetTempPath(), $"grumhold-eventmap-{Guid.NewGuid():N}.txt");
        try
        {
            // The map opens on the item deck (the default bookmark); the other decks are one icon click away.
            File.WriteAllText(script, deck == "item" ? "1 mouse=100,100\n" : Click(150, IconX[deck], 675) + "170 mouse=1200,40\n");
            var result = HostProcess.Run(TimeSpan.FromSeconds(90), "--screen", "EventScene", "--input", script, "--frames", "300", "--screenshot", shot);
            Assert.True(result.ExitCode == 0, $"host exited {result.ExitCode}:\n{result.Output}");
            var px = new ShotPixels(shot);
            for (int card = 0; card < 3; card++)
            {
                int x0 = 205 + 280 * card;
                const int y0 = 185, w = 230, h = 390;
                Assert.True(px.Count(x0, y0, w, h, p => ShotPixels.Distance(p, Rims[deck]) < 24) > 100, $"card {card + 1} shows no {deck} frame");
                Assert.True(px.Count(x0, y0, w, h, p => ShotPixels.Distance(p, CardBack) < 6) < 200, $"card {card + 1} still shows its back");
                if (deck == "battle")
                    Assert.True(px.Count(x0, y0 + 100, w, 200, p => ShotPixels.Distance(p, OrcSkin) < 40) > 20, $"battle card {card + 1} shows no orc");
            }
        }
        finally
        {
            File.Delete(shot);
            File.Delete(script);
        }
    }

    [Fact]
    public void Hiring_a_recruit_then_taking_a_battle_adds_a_dwarf_takes_gold_and_loads_the_battlefield()
    {
        string dump = Path.Combine(Path.GetTempPath(), $"grumhold-eventmap-{Guid.NewGuid():N}.json");
        string before = Path.Combine(Path.GetTempPath(), $"grumhold-eventmap-{Guid.NewGuid():N}.json");
        string script = Path.Combine(Path.GetTempPath(), $"grumhold-eventmap-{Guid.NewGuid():N}.txt");
        try
        {
            var opened = HostProcess.Run(TimeSpan.FromSeconds(90), "--screen", "EventScene", "--frames", "120", "--dump-run", before);
            Assert.True(opened.ExitCode == 0, $"host exited {opened.ExitCode}:\n{opened.Output}");
            // The recruit deck's icon, the first recruit's plate, the battle deck's icon, the first battle's plate;
            // the battle preparation is off on a new clan, so the battle starts at once.
            File.WriteAllText(script, "1 mouse=100,100\n" + Click(150, IconX["recruit"], 675) + Click(260, 320, 207) + Click(400, IconX["battle"], 675) + Click(520, 320, 207));
            var played = HostProcess.Run(TimeSpan.FromSeconds(90), "--screen", "EventScene", "--input", script, "--frames", "700", "--dump-run", dump);
            Assert.True(played.ExitCode == 0, $"host exited {played.ExitCode}:\n{played.Output}");

            using var start = JsonDocument.Parse(File.ReadAllText(before));
            using var end = JsonDocument.Parse(File.ReadAllText(dump));
            Assert.Equal(["EventScene"], Scenes(start));
            Assert.Contains("Battlefield", Scenes(end));
            Assert.Equal(start.RootElement.GetProperty("playerDwarfs").GetArrayLength() + 1, end.RootElement.GetProperty("playerDwarfs").GetArrayLength());
            Assert.True(end.RootElement.GetProperty("gold").GetDouble() < start.RootElement.GetProperty("gold").GetDouble(), "the recruit cost nothing");
        }
        finally
        {
            File.Delete(dump);
            File.Delete(before);
            File.Delete(script);
        }
    }

    private static string[] Scenes(JsonDocument dump) => [.. dump.RootElement.GetProperty("scenes").EnumerateArray().Select(s => s.GetString()!)];

    // A left press held for four frames (input lines last until the next one), the pointer from the bottom-left.
    private static string Click(int frame, int x, int y)
    {
        string at = x.ToString(CultureInfo.InvariantCulture) + "," + y.ToString(CultureInfo.InvariantCulture);
        return $"{frame} mouse={at}\n{frame + 2} mouse={at} button=Left\n{frame + 6} mouse={at}\n";
    }
}
