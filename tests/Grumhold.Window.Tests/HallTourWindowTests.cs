using System.Globalization;
using System.Text;
using System.Text.Json.Nodes;

namespace Grumhold.Window.Tests;

/// <summary>
/// The halls toured in the window by a scripted input file, on the developer event map of a clan that
/// has every hall: a symbol's click, number and keypad keys, the arrows, the pad's view trigger and the
/// radial menu, and the close gem that brings a hall back to the inventory. After every move a
/// screenshot shows the reached hall's symbol raised on the bar; one shows the ring while the stick is
/// pushed; the run ends on the inventory over the map.
/// </summary>
public sealed class HallTourWindowTests : IDisposable
{
    private const int Settle = 300;

    // The bar's halls in their order: the raid hall (key 0), the three decks (9 to 7), the inventory (6),
    // the forge, the storage and the tavern (5 to 3), then the menu.
    private const int Battle = 1, Items = 2, Recruits = 3, Inventory = 4;

    private readonly string dir = Path.Combine(Path.GetTempPath(), $"grumhold-tour-{Guid.NewGuid():N}");

    public HallTourWindowTests()
    {
        Directory.CreateDirectory(dir);
        using var game = new SaveRootManagers(Path.Combine(dir, "saves"));
        game.Save.globalData.unlockedHalls = ["forge", "storage", "tavern", "raid"];
        game.Save.SaveGlobalData(backup: false);
    }

    public void Dispose() => Directory.Delete(dir, recursive: true);

    [Fact]
    public void Symbols_keys_arrows_the_pad_the_ring_and_the_close_gem_move_between_halls_in_the_window()
    {
        // A first look finds the bar's symbols and, with the forge open, its close gem.
        var map = Layout("", 200);
        var symbols = Enumerable.Range(1, 9).Select(n => map.Of("EventCanvas/NavigationPanel/HallSymbol" + (n == 1 ? "" : "#" + n))).ToArray();
        // The symbols rest on one line; the one raised in the first look stands above it.
        int rest = symbols.Max(s => s.Y);
        var forge = Layout("200 key=Keypad5\n202\n", 400);
        string gem = Flip(forge.Of(GemName(forge)));

        var script = new StringBuilder();
        int frame = 200;
        var expected = new List<int>();
        // A move that loads a hall waits longer: its first opening builds its pictures.
        void Move(string tokens, int? raised, int hold = 1, bool shotWhileHeld = false, bool loads = false)
        {
            script.Append(CultureInfo.InvariantCulture, $"{frame} {tokens}\n");
            // Late in the push, once the ring has taken it.
            if (shotWhileHeld)
                script.Append(CultureInfo.InvariantCulture, $"{frame + hold - 2} {tokens} shot={Shot("held")}\n");
            script.Append(CultureInfo.InvariantCulture, $"{frame + hold} {(tokens.Contains("axis", StringComparison.Ordinal) ? "pad" : "")}\n");
            // The pointer leaves, so no hall's tooltip covers the bar in the picture.
            if (tokens.StartsWith("mouse=", StringComparison.Ordinal))
                script.Append(CultureInfo.InvariantCulture, $"{frame + hold + 2} mouse=5,1075\n");
            frame += hold + (loads ? 3 * Settle : Settle);
            if (raised is { } index)
            {
                script.Append(CultureInfo.InvariantCulture, $"{frame} shot={Shot("hall" + expected.Count)}\n");
                expected.Add(index);
            }
            // A busy machine hands the picture over a few frames late: the next move waits for it.
            frame += 40;
        }

        Move("mouse=" + Flip(symbols[Battle]) + " button=Left", Battle);
        Move("key=Alpha7", Recruits);
        Move("key=Keypad8", Items);
        Move("key=LeftArrow", Recruits);
        Move("key=RightArrow", Items);
        Move("key=Keypad5", null, loads: true);
        Move("mouse=" + gem + " button=Left", Inventory, loads: true);
        // With the pad the bar steps aside: these halls show by what is loaded, and the ring by its picture.
        Move("axis=RightTrigger:1", null);
        Move("axis=RightStickY:-1", null, hold: 20, shotWhileHeld: true, loads: true);
        Move("axis=RightStickX:-0.7 axis=RightStickY:-0.7", null, hold: 20, loads: true);
        Move("mouse=" + gem + " button=Left", null, loads: true);

        var (_, dump) = Run(script.ToString(), frame + 30);
        Assert.Equal(["EventScene", "Inventory"], Scenes(dump));

        // Each shot raises the hall reached: its symbol stands up over the bar's gilded top edge and hides
        // part of it, where the edge shows whole above every other symbol.
        for (int i = 0; i < expected.Count; i++)
        {
            var px = new ShotPixels(Shot("hall" + i));
            int[] edge = [.. symbols.Select(s => px.Count(s.X + 16, rest - 32, s.Width - 32, 32, p => p.R + p.G + p.B > 250))];
            int raised = Array.IndexOf(edge, edge.Min());
            Assert.True(raised == expected[i] && edge[raised] < 230,
                $"shot {i}: the symbol raised is #{raised}, not #{expected[i]} ({string.Join(' ', edge)})");
        }

        // The ring is drawn over the screen while the stick is pushed.
        var ring = map.Of("HallNavigationOverlay/RadialMenu/Ring");
        var held = new ShotPixels(Shot("held"));
        var dark = held[ring.X - 40, ring.Y + ring.Height / 2];
        Assert.True(held.Count(ring.X, ring.Y, ring.Width, ring.Height, p => ShotPixels.Distance(p, dark) > 90) > 20_000, "no ring while the stick is pushed");
    }

    private string Shot(string name) => Path.Combine(dir, name + ".png");

    // The window test kit counts from the top-left corner; the script's pointer from the bottom-left.
    private static string Flip((int X, int Y, int Width, int Height) rect) =>
        string.Create(CultureInfo.InvariantCulture, $"{rect.X + rect.Width / 2},{1080 - (rect.Y + rect.Height / 2)}");

    private static string GemName(ElementRects layout) => layout.Find(name => name.EndsWith("IconGemClose", StringComparison.Ordinal));

    private ElementRects Layout(string script, int frames)
    {
        var (_, dump) = Run(script, frames);
        return ElementRects.FromDump(dump);
    }

    private (string Output, string Dump) Run(string script, int frames)
    {
        string input = Path.Combine(dir, $"input-{Guid.NewGuid():N}.txt");
        string dump = Path.Combine(dir, $"dump-{Guid.NewGuid():N}.json");
        File.WriteAllText(input, script.Length == 0 ? "1\n" : script);
        var environment = new Dictionary<string, string> { [HostProcess.SaveRootVariable] = Path.Combine(dir, "saves") };
        var result = HostProcess.Run(TimeSpan.FromSeconds(150), environment,
            "--screen", "EventScene", "--seed", "7", "--width", "1920", "--height", "1080",
            "--input", input, "--frames", frames.ToString(CultureInfo.InvariantCulture), "--dump-run", dump);
        Assert.True(result.ExitCode == 0, $"host exited {result.ExitCode}:\n{result.Output}");
        return (result.Output, dump);
    }

    private static string[] Scenes(string dump) =>
        [.. JsonNode.Parse(File.ReadAllText(dump))!["scenes"]!.AsArray().Select(s => s!.GetValue<string>())];
}
