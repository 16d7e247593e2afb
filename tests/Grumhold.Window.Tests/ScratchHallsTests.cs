/*
 * Drives the live host from the title through the map and inventory to the forge, and at the last
 * three stops writes the elements, the raw state and a picture to fixed paths, with no assertions
 * on them. The forge fixture is edited first, so that five halls are unlocked and there are gems
 * to spend. The waits between clicks are the only checks.
 */
using Grumhold.Game.Common;
using Grumhold.Game.Developer.Bootstrap;

namespace Grumhold.Window.Tests;

public sealed class ScratchHallsTests
{
    [Fact]
    public void Explore()
    {
        string dir = Path.Combine(Path.GetTempPath(), $"grumhold-scratch-{Guid.NewGuid():N}");
        string saves = Path.Combine(dir, "saves");
        DevFixtures.Write(DevFixtures.Forge, saves, Repository.Assets);
        // The block ends before the host starts, so the host loads the edited data from disk.
        using (var m = new SaveRootManagers(saves))
        {
            var g = m.Save.globalData;
            foreach (var h in new[] { "forge", "storage", "tavern", "runes", "formation" })
                if (!g.unlockedHalls.Contains(h)) g.unlockedHalls.Add(h);
            g.gems += 2000;
            m.Save.SaveGlobalData(false);
            m.Save.SaveGlobalData(true);
        }
        using var game = LiveHost.Start(Path.Combine(dir, "run"), saves, byPad: false);
        void Dump(string name)
        {
            LiveHost.WaitFrames(90);
            var look = game.Look();
            File.WriteAllLines($"/tmp/scratch-{name}.txt", LiveHost.Elements(look).Select(e => e.Key + " " + e.Value!.ToJsonString()));
            File.WriteAllText($"/tmp/scratch-{name}.json", look.ToJsonString());
            game.Picture($"/tmp/scratch-{name}.png");
        }
        game.Click(game.WaitForSettled("StartButton"), "StartButton");
        game.Click(game.WaitForSettled("Banner1/Buttons/SelectClanButton"), "Banner1/Buttons/SelectClanButton");
        // Waiting until one scene is left keeps the dump from catching the change of screens
        // halfway.
        game.WaitFor("map", l => LiveHost.Shows(l, "EventScene") && l["scenes"]!.AsArray().Count == 1);
        Dump("map");
        game.Click(game.WaitForSettled("EventCanvas/NavigationPanel/HallSymbol#4"), "EventCanvas/NavigationPanel/HallSymbol#4");
        game.WaitForSettled("InventoryPanel/ItemSlot");
        Dump("inventory");
        game.Click(game.WaitForSettled("ForgeButton"), "ForgeButton");
        game.WaitForSettled("AnvilItem");
        Dump("forge");
        game.Stop();
    }
}
