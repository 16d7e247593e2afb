using System.Diagnostics;
using System.Globalization;
using System.Text.Json.Nodes;
using Grumhold.Game.Common;
using Grumhold.Game.Developer.Bootstrap;
using Grumhold.Game.EventScene;

namespace Grumhold.Window.Tests;

/// <summary>
/// The midrun fixture continued in the real window as a free-market run (the run's market mode set
/// through the game's own save code): the pointer upgrades the shop tier, opens the black market and
/// the list of what the biome yields, and the run dump shows the new tier and the gold it cost.
/// </summary>
public sealed class FreeMarketWindowTests : IDisposable
{
    // A spot of the backdrop left of the table: no tooltip, no button.
    private static readonly (int X, int Y) Aside = (60, 400);

    private const double StartGold = 2000;

    private readonly string dir = Path.Combine(Path.GetTempPath(), $"grumhold-free-market-{Guid.NewGuid():N}");

    public FreeMarketWindowTests()
    {
        string saves = Path.Combine(dir, "saves");
        DevFixtures.Write(DevFixtures.Midrun, saves, Repository.Assets);
        using var game = new SaveRootManagers(saves);
        foreach (bool backup in new[] { false, true })
        {
            var run = game.Save.GetGameData(DevFixtures.Slot, backup);
            run.blackMarketMode = MainManager.BlackMarketMode.Free;
            // Three battles leave too little for the tier's price: the run is given what the upgrade asks and more.
            run.gold = StartGold;
            run.UpdateStateValue();
            game.Save.SaveGameData(DevFixtures.Slot, run, backup);
        }
    }

    public void Dispose() => Directory.Delete(dir, recursive: true);

    private string At(string name) => Path.Combine(dir, name);

    private static string Slot => DevFixtures.Slot.ToString(CultureInfo.InvariantCulture);

    // The map continued from a copy of the saves (or the saves themselves), played by a script and quit by
    // its frame count: its dump.
    private (JsonNode Run, ElementRects Rects) Play(string name, string script, int frames, bool onACopy)
    {
        string saves = At("saves");
        if (onACopy)
        {
            saves = At(name + "-saves");
            foreach (var file in Directory.GetFiles(At("saves"), "*", SearchOption.AllDirectories))
            {
                string copy = Path.Combine(saves, Path.GetRelativePath(At("saves"), file));
                Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
                File.Copy(file, copy);
            }
        }
        string dump = At(name + ".json"), input = At(name + ".txt");
        File.WriteAllText(input, $"1 mouse={Flip(Aside)}\n" + script);
        var run = HostProcess.Run(TimeSpan.FromSeconds(120), new Dictionary<string, string> { [HostProcess.SaveRootVariable] = saves },
            "--screen", "EventScene", "--continue", Slot, "--input", input, "--frames", Num(frames), "--dump-run", dump);
        Assert.True(run.ExitCode == 0, $"host exited {run.ExitCode}:\n{run.Output}");
        return (JsonNode.Parse(File.ReadAllText(dump))!, ElementRects.FromDump(dump));
    }

    [Fact]
    public void The_pointer_upgrades_the_tier_and_opens_the_black_market_and_the_popout_of_a_free_market_run()
    {
        // Looks on copies of the saves find the map's buttons and, with the market open, its slots.
        var (before, map) = Play("before", "", 150, onACopy: true);
        string upgradeAndOpen = Click(100, map.Centre("ItemUpgradeButton")) + Click(250, map.Centre("ShopIcons/ShopButton"))
            + $"260 mouse={Flip(Aside)}\n";
        var (_, open) = Play("open", upgradeAndOpen, 400, onACopy: true);
        Assert.Equal(BlackMarketList.Titles(isFreeMarket: true).Count, Enumerable.Range(1, 400)
            .Count(n => Has(open, "BlackMarketPopout/Scroll/Content/LootSlot" + (n == 1 ? "" : "#" + Num(n)))));
        var first = open.Of("BlackMarketPopout/Scroll/Content/LootSlot");
        var ninth = open.Of("BlackMarketPopout/Scroll/Content/LootSlot#9");
        Assert.Equal(first.X, ninth.X);
        Assert.True(ninth.Y > first.Y, "the ninth entry is not on a second row of eight");

        // The play: the tier, the market (a free entry taken), closed, then the header's gem.
        string marketShot = At("market.png"), popoutShot = At("popout.png");
        var (after, shown) = Play("played", upgradeAndOpen + $"400 mouse={Flip(Aside)} shot={marketShot}\n"
            + Click(420, open.Centre("BlackMarketPopout/Scroll/Content/LootSlot")) + $"430 mouse={Flip(Aside)}\n"
            + Click(520, open.Centre("BlackMarketPopout/CloseButton")) + $"530 mouse={Flip(Aside)}\n"
            + Click(640, map.Centre("Header/IconGemHeadline")) + $"650 mouse={Flip(Aside)}\n"
            + $"800 mouse={Flip(Aside)} shot={popoutShot}\n", 820, onACopy: false);

        Assert.Equal(1, before["shopTier"]!.GetValue<int>());
        Assert.Equal(2, after["shopTier"]!.GetValue<int>());
        double gold = before["gold"]!.GetValue<double>();
        Assert.Equal(StartGold, gold);
        // The tier's price only: the market's entry was free.
        Assert.Equal(gold - 800, after["gold"]!.GetValue<double>());
        Assert.Equal(before["playerItems"]!.AsArray().Count + 1, after["playerItems"]!.AsArray().Count);
        Assert.NotEqual(0, before["season"]!.GetValue<int>());
        Assert.Equal(0, after["season"]!.GetValue<int>());
        Assert.False(Has(shown, "BlackMarketPopout"), "the market stayed open");
        var popout = shown.Of("ObtainableItemsPopout");

        // The market's grid drawn over the decks; the popout with the shadows of later items.
        var market = new ShotPixels(marketShot);
        var firstSlot = open.Of("BlackMarketPopout/Scroll/Content/LootSlot#8");
        Assert.True(market.Count(firstSlot.X, firstSlot.Y, firstSlot.Width, firstSlot.Height, p => p.R > 150 && p.G > 150 && p.B > 150) > 30,
            "no slot frame drawn at the market's eighth entry");
        var list = new ShotPixels(popoutShot);
        Assert.True(list.Count(popout.X, popout.Y, popout.Width, popout.Height, p => p.R < 8 && p.G < 8 && p.B < 8) > 2000,
            "the popout shows no shadows of later items");
    }

    private static bool Has(ElementRects rects, string name)
    {
        try
        {
            rects.Of(name);
            return true;
        }
        catch (KeyNotFoundException)
        {
            return false;
        }
    }

    private static string Click(int frame, (int X, int Y) at) =>
        $"{frame} mouse={Flip(at)}\n{frame + 2} mouse={Flip(at)} button=Left\n{frame + 6} mouse={Flip(at)}\n";

    private static string Num(int n) => n.ToString(CultureInfo.InvariantCulture);

    // Script pointer positions are from the bottom-left corner of the 720-pixel window.
    private static string Flip((int X, int Y) at) => Num(at.X) + "," + Num(720 - at.Y);
}
