using System.Globalization;
using System.Text.Json;

namespace Grumhold.Window.Tests;

/// <summary>
/// The battle preparation in the real window: a new clan with the preparation switched on buys two items
/// on the map and chooses a battle, which opens the inventory with its war button; there an item is
/// dragged from the grid onto the first dwarf's card, two dwarfs swap places, an item is sold with the
/// sell cursor and the war button starts the battle.
/// </summary>
public sealed class InventoryWindowTests : IDisposable
{
    private readonly string saves = Path.Combine(Path.GetTempPath(), $"grumhold-inventory-{Guid.NewGuid():N}");

    public void Dispose()
    {
        if (Directory.Exists(saves))
            Directory.Delete(saves, recursive: true);
    }

    // The inventory of a new clan laid out once in the window, on a save root of the host's own: where
    // its cards and slots stand (1280 × 720, from the top-left), whatever the clan.
    private static ElementRects Scout(string dump)
    {
        var scout = HostProcess.Run(TimeSpan.FromSeconds(120), "--screen", "Inventory", "--frames", "100", "--dump-run", dump);
        Assert.True(scout.ExitCode == 0, scout.Output);
        return ElementRects.FromDump(dump);
    }

    private Dictionary<string, string> Environment => new() { [HostProcess.SaveRootVariable] = saves };

    [Fact]
    public void Equipping_swapping_selling_and_the_war_button_leave_the_run_as_the_screen_showed()
    {
        using (var game = new SaveRootManagers(saves))
        {
            game.Save.playerSettings.battlePreparation = "on";
            game.Save.SavePlayerSettings(false);
        }
        string shot = Path.Combine(Path.GetTempPath(), $"grumhold-inventory-{Guid.NewGuid():N}.png");
        string before = Path.Combine(Path.GetTempPath(), $"grumhold-inventory-{Guid.NewGuid():N}.json");
        string dump = Path.Combine(Path.GetTempPath(), $"grumhold-inventory-{Guid.NewGuid():N}.json");
        string script = Path.Combine(Path.GetTempPath(), $"grumhold-inventory-{Guid.NewGuid():N}.txt");
        string warScript = Path.Combine(Path.GetTempPath(), $"grumhold-inventory-{Guid.NewGuid():N}.txt");
        string scouted = Path.Combine(Path.GetTempPath(), $"grumhold-inventory-{Guid.NewGuid():N}.json");
        try
        {
            var rects = Scout(scouted);
            // Script points are from the bottom-left.
            (int X, int Y) Up((int X, int Y) at) => (at.X, 720 - at.Y);
            var slot0 = Up(rects.Centre("InventoryPanel/ItemSlot"));
            var card0 = Up(rects.Centre("CharacterPanel/DwarfCard"));
            var card1 = Up(rects.Centre(ElementRects.Nth("CharacterPanel/DwarfCard", 1)));
            var sell = Up(rects.Centre("InventoryCanvas/Layout/SellButton"));
            // Buy the first two items of the item deck, then choose the first battle: the inventory opens over the map.
            string visit = "1 mouse=100,100\n" + Click(150, 320, 207) + Click(200, 600, 207) + Click(300, 494, 675) + Click(400, 320, 207);
            // Drag the first item onto the first card, swap the first two dwarfs, sell what lies in the first slot.
            visit += Drag(540, slot0, card0)
                + Click(590, card1) + Click(610, card0) + Click(630, card1)
                + Click(660, sell) + Click(680, slot0) + "700 mouse=700,300\n";
            File.WriteAllText(script, visit);
            File.WriteAllText(warScript, visit + Click(720, 1170, 60));

            var shown = HostProcess.Run(TimeSpan.FromSeconds(120), Environment, "--screen", "EventScene", "--input", script, "--frames", "710",
                "--screenshot", shot, "--dump-run", before);
            Assert.True(shown.ExitCode == 0, $"host exited {shown.ExitCode}:\n{shown.Output}");
            var played = HostProcess.Run(TimeSpan.FromSeconds(120), Environment, "--screen", "EventScene", "--input", warScript, "--frames", "800",
                "--dump-run", dump);
            Assert.True(played.ExitCode == 0, $"host exited {played.ExitCode}:\n{played.Output}");

            using var open = JsonDocument.Parse(File.ReadAllText(before));
            Assert.Equal(["EventScene", "Inventory"], Scenes(open));
            // The clan's cards show their figures; an empty card shows none.
            var px = new ShotPixels(shot);
            static bool Lit((int R, int G, int B) p) => p.R + p.G + p.B > 300;
            // The figure stands where the first card's portrait stands, at the same place on each card.
            var (figureX, figureY, figureW, figureH) = rects.Of("CharacterPanel/DwarfCard/Portrait");
            var first = rects.Of("CharacterPanel/DwarfCard");
            int Figure(int card)
            {
                var (x, y, _, _) = rects.Of(ElementRects.Nth("CharacterPanel/DwarfCard", card));
                return px.Count(figureX - first.X + x, figureY - first.Y + y, figureW, figureH, Lit);
            }
            Assert.True(Figure(0) > 100, "the first card shows no figure");
            Assert.True(Figure(1) > 100, "the second card shows no figure");
            Assert.True(Figure(2) < 20, "an empty card shows a figure");
            // The grid's slots show their frames (grey when empty), inside the panel's own border.
            var (gridX, gridY, gridW, gridH) = rects.Of("InventoryPanel");
            int framed = px.Count(gridX + 9, gridY + 9, gridW - 18, gridH - 18, p => p.R + p.G + p.B > 90);
            Assert.True(framed > 4000, "the grid shows no slot frames: " + framed.ToString(CultureInfo.InvariantCulture));

            using var end = JsonDocument.Parse(File.ReadAllText(dump));
            Assert.Contains("Battlefield", Scenes(end));
            var dwarfs = end.RootElement.GetProperty("playerDwarfs").EnumerateArray().ToList();
            // What was bought on the map is worn: the drop on the card equipped it.
            Assert.Contains(dwarfs, d => Worn(d).Any(t => !t.StartsWith("Recruit", StringComparison.Ordinal)));
            Assert.True(end.RootElement.GetProperty("gold").GetDouble() < 500, "nothing was bought");
        }
        finally
        {
            foreach (var file in new[] { shot, before, dump, script, warScript, scouted })
                File.Delete(file);
        }
    }

    private static IEnumerable<string> Worn(JsonElement dwarf) =>
        dwarf.GetProperty("items").EnumerateObject().Where(p => p.Value.ValueKind == JsonValueKind.Object).Select(p => p.Value.GetProperty("title").GetString()!);

    private static string[] Scenes(JsonDocument dump) => [.. dump.RootElement.GetProperty("scenes").EnumerateArray().Select(s => s.GetString()!)];

    private static string At(int x, int y) => x.ToString(CultureInfo.InvariantCulture) + "," + y.ToString(CultureInfo.InvariantCulture);

    // A left press held for four frames (input lines last until the next one), the pointer from the bottom-left.
    private static string Click(int frame, int x, int y) => $"{frame} mouse={At(x, y)}\n{frame + 2} mouse={At(x, y)} button=Left\n{frame + 6} mouse={At(x, y)}\n";

    private static string Click(int frame, (int X, int Y) at) => Click(frame, at.X, at.Y);

    private static string Drag(int frame, (int X, int Y) from, (int X, int Y) to) => Drag(frame, from.X, from.Y, to.X, to.Y);

    // Pressed over one point, carried over a few frames to the other, released there.
    private static string Drag(int frame, int x0, int y0, int x1, int y1)
    {
        var lines = new System.Text.StringBuilder($"{frame} mouse={At(x0, y0)}\n{frame + 4} mouse={At(x0, y0)} button=Left\n");
        for (int i = 1; i <= 4; i++)
            lines.Append(CultureInfo.InvariantCulture, $"{frame + 4 + 4 * i} mouse={At(x0 + (x1 - x0) * i / 4, y0 + (y1 - y0) * i / 4)} button=Left\n");
        return lines.Append(CultureInfo.InvariantCulture, $"{frame + 24} mouse={At(x1, y1)}\n").ToString();
    }
}
