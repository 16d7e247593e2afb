using Grumhold.Engine.Input;
using Grumhold.Game.Common;
using Grumhold.Game.Common.UI;
using Grumhold.Game.Tests.Inventory.Support;

namespace Grumhold.Game.Tests.Inventory;

/// <summary>A visit of the battle-preparation inventory played through the event system, from the chosen battle card to the war.</summary>
public sealed class InventoryScriptTests : IDisposable
{
    private readonly InventoryStage stage = new(main =>
    {
        InventoryFixtures.Midrun("Wooden Bow")(main);
        var veteran = main.playerDwarfs[2];
        veteran.level = 6;
        veteran.exp = 3;
    }, chooseBattle: true);

    public void Dispose() => stage.Dispose();

    [Fact]
    public void Equipping_swapping_selling_retiring_and_marching_leave_the_run_as_the_screen_showed()
    {
        var main = stage.Main;
        Assert.True(main.battleChosen);
        Assert.Contains(SceneBuildList.Inventory, stage.Loaded);

        // Equip the bow on the first recruit: an archer now, its knight's spear comes back into the hand.
        var recruit = stage.Card(0).dwarf!;
        Assert.Equal(Profession.Knight, recruit.GetProfession());
        var bow = main.playerItems.Single(i => i.title == "Wooden Bow");
        int bowSlot = bow.InventoryPosition;
        stage.ClickSlot(bowSlot);
        Assert.Same(bow, stage.Hand.item);
        stage.ClickCard(0);
        Assert.Same(bow, recruit.items[SlotKey.WeaponMainhand]);
        Assert.Equal(Profession.Archer, recruit.GetProfession());
        Assert.DoesNotContain(bow, main.playerItems);
        var spear = stage.Hand.item!;
        Assert.Equal("Recruit Spear", spear.title);
        Assert.Contains(spear, main.playerItems);
        stage.ClickSlot(bowSlot);
        Assert.Null(stage.Hand.item);
        Assert.Equal(bowSlot, spear.InventoryPosition);

        // Swap the first two dwarfs: pick up, swap, place on the emptied card.
        var second = stage.Card(1).dwarf!;
        var clanOrder = main.playerDwarfs.ToList();
        stage.ClickCard(0);
        Assert.Same(recruit, stage.DwarfHand.dwarf);
        stage.ClickCard(1);
        Assert.Same(second, stage.DwarfHand.dwarf);
        stage.ClickCard(0);
        Assert.Null(stage.DwarfHand.dwarf);
        Assert.Same(second, stage.Card(0).dwarf);
        Assert.Same(recruit, stage.Card(1).dwarf);
        Assert.Equal((0, 1), (second.Position, recruit.Position));
        Assert.Equal(clanOrder, main.playerDwarfs);

        // Sell the spear with the sell cursor.
        double gold = main.GetCurrentGold();
        stage.ClickNamed("SellButton");
        stage.Step(2); // the pointer's mode follows a frame after it is asked for
        Assert.Equal(CursorManager.CursorType.Sell, CursorManager.Instance!.CurrentCursorType);
        stage.ClickSlot(bowSlot);
        Assert.Equal(gold + ItemHelpers.Instance.GetItemSellValue(spear), main.GetCurrentGold());
        Assert.DoesNotContain(spear, main.playerItems);
        Assert.Null(stage.Slot(bowSlot).item);

        // Retire the veteran through the question: its items come back, 90 % of its experience is shared.
        var veteran = stage.Card(2).dwarf!;
        var others = main.playerDwarfs.Where(d => d != veteran).ToList();
        int shared = DwarfHelpers.Instance.GetTotalExpOfDwarf(veteran, MainManager.RETIREMENT_EXP_PERC);
        var expected = others.Select(d => new Dwarf(d)).ToList();
        foreach (var copy in expected)
            copy.GainExpRetirement(shared / others.Count);
        var worn = veteran.items.Values.OfType<Item>().Where(i => i.type != "Passive").ToList();
        stage.ClickCard(2);
        Assert.True(stage.Popout.IsOpen);
        Assert.Contains(veteran.name, stage.Popout.Text, StringComparison.Ordinal);
        Assert.Contains(shared.ToString(System.Globalization.CultureInfo.InvariantCulture), stage.Popout.Text, StringComparison.Ordinal);
        Assert.Contains(veteran, main.playerDwarfs);
        stage.Confirm();
        Assert.False(stage.Popout.IsOpen);
        Assert.DoesNotContain(veteran, main.playerDwarfs);
        Assert.Null(stage.Card(2).dwarf);
        Assert.Equal(expected.Select(d => (d.level, d.exp)), others.Select(d => (d.level, d.exp)));
        Assert.All(worn, item => Assert.Contains(item, main.playerItems));
        Assert.All(worn, item => Assert.Contains(stage.Grid.uIItems, v => v.item == item));

        // The right button leaves the sell mode; the war button starts the battle once.
        stage.ClickSlot(0, MouseButton.Right);
        Assert.Equal(CursorManager.CursorType.Normal, CursorManager.Instance.CurrentCursorType);
        var biome = main.nextBiome;
        stage.ClickNamed("ButtonToWar");
        Assert.False(main.battleChosen);
        Assert.True(stage.Control.IsBattleStarted);
        Assert.Equal(biome, main.currentBiome);
        stage.Step(2);
        Assert.Equal([SceneBuildList.Battlefield], stage.Loaded);
    }
}
