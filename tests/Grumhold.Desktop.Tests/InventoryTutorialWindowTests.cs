using System.Diagnostics;
using System.Globalization;
using System.Text.Json.Nodes;
using Grumhold.Engine;
using Grumhold.Engine.Storage;
using Grumhold.Game.Common;
using Grumhold.Game.Common.Bootstrap;
using Grumhold.Game.Platforms;
using Grumhold.Game.Platforms.Handler;

namespace Grumhold.Desktop.Tests;

/// <summary>
/// The inventory's guided steps 7 to 17 played in the real window on a tutorial clan: a saved run of
/// three dwarfs with a helmet and a bow in the inventory, opened at step 7, played with the pointer
/// until the battle deck ends the inventory's part.
/// </summary>
public sealed class InventoryTutorialWindowTests : IDisposable
{
    private readonly string saves = Path.Combine(Path.GetTempPath(), $"grumhold-tutorial-{Guid.NewGuid():N}");

    public void Dispose()
    {
        if (Directory.Exists(saves))
            Directory.Delete(saves, recursive: true);
    }

    private Dictionary<string, string> Environment => new() { [HostProcess.SaveRootVariable] = saves };

    // The tutorial clan, saved through the game's own save code: every arrow of the steps has a target.
    private void SaveTutorialClan()
    {
        Directory.CreateDirectory(saves);
        using var run = new HeadlessRunner(GameProjectSettings.Create());
        RuntimePlatform.Use(EPlatform.Linux);
        SaveRoot.UseForThisEngine(saves);
        BootstrapSceneBuilder.CreatePersistentManagers();
        ((PcHandler)MainManager.PlatformHandler!).Storage = new SaveStorage(saves, GameProjectSettings.Create().SavePassword) { UseEncoding = true };
        run.Step(2);
        var main = MainManager.Require();
        main.ResetClan(false);
        main.SetDwarfID(main.dwarfID + 1);
        main.CreateDwarf();
        main.level = 2;
        foreach (var title in new[] { "Recruit Helmet", "Wooden Bow" })
            main.playerItems.Add(ItemHelpers.Instance.GetItem(title, "normal", true)!);
        DevRun.PointRunAt(1);
        SaveDataManager.Require().SaveProgress(true);
    }

    private (ElementRects Closed, ElementRects Open) Scout()
    {
        string closed = Path.Combine(saves, "closed.json"), open = Path.Combine(saves, "open.json"), script = Path.Combine(saves, "open.txt");
        var first = HostProcess.Run(TimeSpan.FromSeconds(120), Environment, "--screen", "Inventory", "--continue", "1", "--frames", "120", "--dump-run", closed);
        Assert.True(first.ExitCode == 0, first.Output);
        var rects = ElementRects.FromDump(closed);
        var (x, y) = rects.Centre("CharacterPanel/DwarfCard/InfoButton");
        string at = x.ToString(CultureInfo.InvariantCulture) + "," + (720 - y).ToString(CultureInfo.InvariantCulture);
        File.WriteAllText(script, $"90 mouse={at}\n92 mouse={at} button=Left\n96 mouse={at}\n");
        var second = HostProcess.Run(TimeSpan.FromSeconds(120), Environment, "--screen", "Inventory", "--continue", "1", "--input", script, "--frames", "130", "--dump-run", open);
        Assert.True(second.ExitCode == 0, second.Output);
        return (rects, ElementRects.FromDump(open));
    }

    [Fact]
    public void The_pointer_plays_steps_7_to_17_and_the_battle_deck_ends_them()
    {
        if (!HostProcess.HasXvfb || !HostProcess.HasXdotool)
            return;
        SaveTutorialClan();
        var (rects, sheet) = Scout();
        var (slotX, slotY) = rects.Centre("InventoryPanel/ItemSlot");
        var (cardX, cardY) = rects.Centre("CharacterPanel/DwarfCard");
        const int SlotPitch = 80, CardPitch = 160;
        (int, int) Slot(int i) => (slotX + SlotPitch * i, slotY);
        (int, int) Card(int i) => (cardX + CardPitch * i, cardY);
        string dump = Path.Combine(saves, "played.json");

        var result = HostProcess.RunDriven(TimeSpan.FromMinutes(4), Environment, (host, display) =>
        {
            void Click((int X, int Y) at)
            {
                XdotoolPointer.Move(host, display, at.X, at.Y);
                Thread.Sleep(150);
                XdotoolPointer.Run(display, "mousedown", "1");
                Thread.Sleep(150);
                XdotoolPointer.Run(display, "mouseup", "1");
                // The host on a busy machine: a few frames for the step to change before the next click.
                Thread.Sleep(900);
            }
            Thread.Sleep(5000);
            Click(Slot(0));                                    // 7: the helmet in the hand
            Click(Card(0));                                    // 8: on the first dwarf, whose helmet comes to the hand
            Click(Slot(5));                                    // 9: that helmet into the grid
            Click(Card(0));                                    // 10: the first dwarf picked up, its card left empty
            Click(Card(1));                                    // 11: swapped for the second, now in the hand
            Click(Card(0));                                    // 12: the second onto the empty card
            Click(rects.Centre("CharacterPanel/DwarfCard/InfoButton"));   // 13: the sheet
            Click(sheet.Centre("DetailsPopout/CloseButton"));  // 14: closed again
            Click(rects.Centre("InventoryCanvas/SellButton")); // 15: the sell tool
            Click(Slot(5));                                    // 16: the helmet sold
            Click(rects.Centre("InventoryHallNavigation/NavigationPanel/HallSymbol")); // 17: the battle deck
            Thread.Sleep(2000);
            using var kill = Process.Start("kill", ["-TERM", host.Id.ToString(CultureInfo.InvariantCulture)]);
            kill.WaitForExit();
        }, "--screen", "Inventory", "--continue", "1", "--tutorial", "7", "--dump-run", dump);

        Assert.True(result.ExitCode == 0, $"host exited {result.ExitCode}:\n{result.Output}");
        string shown = string.Join("\n", result.Output.Split('\n').Where(line => line.Contains("Tutorial: step", StringComparison.Ordinal)));
        for (int step = 8; step <= 17; step++)
            Assert.True(shown.Contains($"Tutorial: step {step} shown", StringComparison.Ordinal), $"step {step} never showed:\n{shown}");
        var run = JsonNode.Parse(File.ReadAllText(dump))!;
        Assert.Equal(18, run["tutorialNumber"]!.GetValue<int>());
    }
}
