using System.Diagnostics;
using System.Globalization;
using System.Text;
using System.Text.Json.Nodes;
using Grumhold.Engine;
using Grumhold.Engine.Storage;
using Grumhold.Game.Common;
using Grumhold.Game.Common.Bootstrap;
using Grumhold.Game.Developer.Bootstrap;
using Grumhold.Game.Platforms;
using Grumhold.Game.Platforms.Handler;

namespace Grumhold.Window.Tests;

/// <summary>
/// The inventory's guided steps 7 to 17 played in the real window on a tutorial clan: a saved run of
/// three dwarfs with a helmet and a bow in the inventory, opened at step 7, played with the pointer, and
/// again with a scripted gamepad, until the battle deck ends the inventory's part.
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
        (int, int) Slot(int i) => rects.Centre(ElementRects.Nth("InventoryPanel/ItemSlot", i));
        (int, int) Card(int i) => rects.Centre(ElementRects.Nth("CharacterPanel/DwarfCard", i));
        string dump = Path.Combine(saves, "played.json");

        var result = HostProcess.RunDriven(TimeSpan.FromMinutes(4), Environment, (host, display, log) =>
        {
            // Each click waits for its step to show in the inventory (the map before it shows step 7 too),
            // rather than guess how long a busy machine takes to load the screen.
            string InInventory()
            {
                string so = log();
                int loaded = so.IndexOf("Scene loaded: Inventory", StringComparison.Ordinal);
                return loaded < 0 ? "" : so[loaded..];
            }
            void WaitForStep(int step)
            {
                string line = $"Tutorial: step {step} shown";
                var deadline = DateTime.UtcNow + TimeSpan.FromSeconds(60);
                while (!InInventory().Contains(line, StringComparison.Ordinal))
                {
                    Assert.False(host.HasExited, $"the host ended before \"{line}\":\n{log()}");
                    Assert.True(DateTime.UtcNow < deadline, $"no \"{line}\" within a minute:\n{log()}");
                    Thread.Sleep(100);
                }
                // The step's panel and arrow move in before the next click lands.
                Thread.Sleep(900);
            }
            int current = 7;
            // A click that a slow frame lost is given again once its step is long overdue; the last one
            // leaves the inventory, so another screen opening counts as done too.
            void Click((int X, int Y) at)
            {
                WaitForStep(current++);
                string next = $"Tutorial: step {current} shown";
                bool Done()
                {
                    string since = InInventory();
                    return since.Contains(next, StringComparison.Ordinal) || since.IndexOf("Scene loaded: ", 1, StringComparison.Ordinal) > 0;
                }
                for (int tries = 0; tries < 3 && !Done(); tries++)
                {
                    XdotoolPointer.Click(host, display, at.X, at.Y);
                    var overdue = DateTime.UtcNow + TimeSpan.FromSeconds(10);
                    while (!Done() && !host.HasExited && DateTime.UtcNow < overdue)
                        Thread.Sleep(100);
                }
            }
            Click(Slot(0));                                    // 7: the helmet in the hand
            Click(Card(0));                                    // 8: on the first dwarf, whose helmet comes to the hand
            Click(Slot(5));                                    // 9: that helmet into the grid
            Click(Card(0));                                    // 10: the first dwarf picked up, its card left empty
            Click(Card(1));                                    // 11: swapped for the second, now in the hand
            Click(Card(0));                                    // 12: the second onto the empty card
            Click(rects.Centre("CharacterPanel/DwarfCard/InfoButton"));   // 13: the sheet
            Click(sheet.Centre("DetailsPopout/CloseButton"));  // 14: closed again
            Click(rects.Centre("InventoryCanvas/Layout/SellButton")); // 15: the sell tool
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

    [Fact]
    public void A_scripted_gamepad_plays_steps_7_to_17_without_the_sell_info_step()
    {
        SaveTutorialClan();
        var script = new StringBuilder();
        // Well after the screen is up; each press is held a few frames and the next waits long enough
        // for the step to change (a pad's steps are a tenth of a second apart at least).
        int frame = 200;
        void Press(string tokens, int hold = 4)
        {
            script.Append(CultureInfo.InvariantCulture, $"{frame} pad {tokens}\n{frame + hold} pad\n");
            frame += hold + 40;
        }
        Press("pad=Guide");     // the pad takes over: the grid's first slot, the helmet, is selected
        Press("pad=A");         // 7: the helmet in the hand
        Press("pad=DPadUp");    // the first dwarf's card
        Press("pad=A");         // 8: equipped, the dwarf's own helmet comes to the hand
        Press("pad=DPadDown");  // the empty slot under the card (the third: the cards stand narrower than the grid)
        Press("pad=A");         // 9: that helmet into the grid
        Press("pad=DPadUp");    // the first dwarf again
        Press("pad=A");         // 10: picked up, its card left empty
        Press("pad=DPadRight"); // the second dwarf
        Press("pad=A");         // 11: swapped for the second, now in the hand
        Press("pad=DPadLeft");  // the empty card
        Press("pad=A");         // 12: the second onto the empty card
        Press("pad=Y");         // 13: the selected card's sheet
        Press("pad=B");         // 14: closed again, and the sell-info step passed by; the card has the focus again
        Press("pad=DPadDown");  // the card's equipment
        Press("pad=DPadDown");  // the grid's helmet below it, in the third slot
        Press("pad=X");         // 16: the selected helmet sold
        Press("axis=RightStickY:1", hold: 20); // 17: the ring's battle deck
        string input = Path.Combine(saves, "pad.txt"), dump = Path.Combine(saves, "pad.json");
        File.WriteAllText(input, script.ToString());

        var result = HostProcess.Run(TimeSpan.FromSeconds(180), Environment, "--screen", "Inventory", "--continue", "1", "--tutorial", "7",
            "--input", input, "--frames", (frame + 120).ToString(CultureInfo.InvariantCulture), "--dump-run", dump);

        Assert.True(result.ExitCode == 0, $"host exited {result.ExitCode}:\n{result.Output}");
        string shown = string.Join("\n", result.Output.Split('\n').Where(line => line.Contains("Tutorial: step", StringComparison.Ordinal)));
        foreach (int step in new[] { 8, 9, 10, 11, 12, 13, 14, 16, 17 })
            Assert.True(shown.Contains($"Tutorial: step {step} shown", StringComparison.Ordinal), $"step {step} never showed:\n{shown}");
        Assert.DoesNotContain("Tutorial: step 15 shown", shown, StringComparison.Ordinal);
        var run = JsonNode.Parse(File.ReadAllText(dump))!;
        Assert.Equal(18, run["tutorialNumber"]!.GetValue<int>());
    }
}
