using Grumhold.Game.Developer.Bootstrap;
using System.Diagnostics;
using System.Globalization;
using System.Text.Json.Nodes;
using Grumhold.Game.Common.Bootstrap;

namespace Grumhold.Window.Tests;

/// <summary>
/// The real pointer as a player moves it, through xdotool in the host's private screen: a click whose
/// press and release come faster than a frame (a touchpad tap) still presses a title button, and an item
/// pressed in the inventory's grid, carried across and let go over another slot moves there.
/// </summary>
public sealed class PointerWindowTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("grumhold-pointer-");

    public void Dispose() => folder.Delete(recursive: true);

    private string Saves => Path.Combine(folder.FullName, "saves");

    private Dictionary<string, string> Environment => new() { [HostProcess.SaveRootVariable] = Saves };

    [Fact]
    public void A_click_quicker_than_a_frame_presses_the_title_exit_button()
    {
        if (!HostProcess.HasXvfb || !HostProcess.HasXdotool)
            return;
        string scout = Path.Combine(folder.FullName, "title.json"), dump = Path.Combine(folder.FullName, "clicked.json");
        var first = HostProcess.Run(TimeSpan.FromSeconds(120), Environment, "--frames", "240", "--dump-run", scout);
        Assert.True(first.ExitCode == 0, first.Output);
        var exit = ElementRects.FromDump(scout).Centre("ExitButton");
        Assert.False(Shows(scout, "QuitPopout"), "the quit popup is open before the click");

        var result = HostProcess.RunDriven(TimeSpan.FromMinutes(2), Environment, (host, display, printed) =>
        {
            WaitFor(printed, "the title takes input");
            XdotoolPointer.Move(host, display, exit.X, exit.Y);
            Thread.Sleep(500);
            // xdotool's click lets go a few milliseconds after it presses: both inside one frame.
            XdotoolPointer.Run(display, "click", "1");
            Thread.Sleep(1500);
            Terminate(host);
        }, "--dump-run", dump);

        Assert.True(result.ExitCode == 0, $"host exited {result.ExitCode}:\n{result.Output}");
        Assert.True(Shows(dump, "QuitPopout"), "the click opened no quit popup");
    }

    [Fact]
    public void An_item_dragged_across_the_grid_lands_in_the_slot_it_is_let_go_over()
    {
        if (!HostProcess.HasXvfb || !HostProcess.HasXdotool)
            return;
        DevFixtures.Write(DevFixtures.Midrun, Saves, Repository.Assets);
        string slot = DevFixtures.Slot.ToString(CultureInfo.InvariantCulture);
        string scout = Path.Combine(folder.FullName, "open.json");
        var first = HostProcess.Run(TimeSpan.FromSeconds(120), Environment, "--screen", "Inventory", "--continue", slot, "--frames", "150", "--dump-run", scout);
        Assert.True(first.ExitCode == 0, first.Output);
        var before = Grid(scout);
        var rects = ElementRects.FromDump(scout);
        // The first item of the top row (11 places), and the first empty place of that row after it.
        int from = Enumerable.Range(0, 11).First(before.ContainsKey);
        int to = Enumerable.Range(from + 1, 11 - from - 1).First(i => !before.ContainsKey(i));
        var a = rects.Centre(SlotName(from));
        var b = rects.Centre(SlotName(to));

        // Live, so that the drag starts once both slots stand still on the screen, however slow the start.
        Dictionary<int, string> after;
        using (var game = LiveHost.Start(Path.Combine(folder.FullName, "live"), Saves, byPad: false, "--screen", "Inventory", "--continue", slot))
        {
            game.WaitForSettled(SlotName(from));
            game.WaitForSettled(SlotName(to));
            XdotoolPointer.Move(game.Process, game.Display, a.X, a.Y);
            Thread.Sleep(300);
            XdotoolPointer.Run(game.Display, "mousedown", "1");
            Thread.Sleep(300);
            for (int step = 1; step <= 4; step++)
            {
                XdotoolPointer.Move(game.Process, game.Display, a.X + (b.X - a.X) * step / 4, a.Y + (b.Y - a.Y) * step / 4);
                Thread.Sleep(200);
            }
            XdotoolPointer.Run(game.Display, "mouseup", "1");
            var look = game.WaitFor("the item in its new place", l => Grid(l).ContainsKey(to), TimeSpan.FromSeconds(20));
            after = Grid(look);
        }
        Assert.Equal(before[from], after.GetValueOrDefault(to));
        Assert.False(after.ContainsKey(from), "the place the item left is not empty");
    }

    private static bool Shows(string dump, string element) =>
        JsonNode.Parse(File.ReadAllText(dump))!["elements"]!.AsObject().Any(e => e.Key.EndsWith("/" + element, StringComparison.Ordinal));

    // The grid's first slot carries its bare name, the later ones a running number.
    private static string SlotName(int index) => "InventoryPanel/ItemSlot" + (index == 0 ? "" : "#" + (index + 1).ToString(CultureInfo.InvariantCulture));

    /// <summary>The run's items in the grid, by their place.</summary>
    private static Dictionary<int, string> Grid(string dump) => Grid(JsonNode.Parse(File.ReadAllText(dump))!.AsObject());

    private static Dictionary<int, string> Grid(JsonObject run) =>
        run["playerItems"]!.AsArray()
            .Where(i => (int)i!["place"]! >= 0)
            .ToDictionary(i => (int)i!["place"]!, i => (string)i!["item"]!["title"]!);

    private static void WaitFor(Func<string> printed, string line)
    {
        var deadline = DateTime.UtcNow + TimeSpan.FromSeconds(60);
        while (!printed().Contains(line, StringComparison.Ordinal) && DateTime.UtcNow < deadline)
            Thread.Sleep(100);
        Assert.True(printed().Contains(line, StringComparison.Ordinal), "the host never logged: " + line);
    }

    // The session's end: the host saves as the quit popup's confirm does and writes its dump.
    private static void Terminate(Process host)
    {
        using var kill = Process.Start("kill", ["-TERM", host.Id.ToString(CultureInfo.InvariantCulture)]);
        kill.WaitForExit();
    }
}
