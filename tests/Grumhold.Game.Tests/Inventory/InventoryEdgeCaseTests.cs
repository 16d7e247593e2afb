/*
 * Sets up one awkward inventory situation per test and checks where items, modes and charges end
 * up. The callback given to the stage changes the clan or save data before the inventory is built
 * from it, and the test then acts through a card, a manager, a button or queued pad frames. Most
 * checks look at both ends of a move, the dwarf's slots and the clan's item lists, so that nothing
 * is lost or doubled.
 */
using Grumhold.Engine.Input;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.Inventory;
using Grumhold.Game.Tests.Common;
using Grumhold.Game.Tests.EventScene.Support;
using Grumhold.Game.Tests.Inventory.Support;
using static Grumhold.Game.Tests.Inventory.Support.InventoryFixtures;

namespace Grumhold.Game.Tests.Inventory;

/// <summary>The edge cases of the grid, the cards, the controller mode and the routes, each on a fresh inventory.</summary>
public sealed class InventoryEdgeCaseTests
{
    private static PointerEventData Left => new(EventSystem.Current) { Button = MouseButton.Left };

    /// <summary>
    /// Both bows ask for place 3. The first in the list keeps it, the second goes to place 0, and
    /// its stored position is rewritten to match.
    /// </summary>
    [Fact]
    public void Two_items_with_one_place_keep_the_first_there_and_move_the_second_to_the_lowest_free_place()
    {
        using var stage = new InventoryStage(main =>
        {
            EventMapRuns.Midrun(main);
            var a = Item("Wooden Bow");
            var b = Item("Dark Bow");
            a.InventoryPosition = 3;
            b.InventoryPosition = 3;
            main.playerItems.AddRange([a, b]);
        });
        Assert.Equal("Wooden Bow", stage.Slot(3).item!.title);
        Assert.Equal("Dark Bow", stage.Slot(0).item!.title);
        Assert.Equal(0, stage.Slot(0).item!.InventoryPosition);
    }

    [Fact]
    public void An_artifact_dropped_on_the_card_fills_the_first_then_the_second_then_replaces_the_first()
    {
        using var stage = new InventoryStage(EventMapRuns.Midrun);
        var dwarf = stage.Card(0).dwarf!;
        var artifacts = new[] { "Coin", "Map", "Horn" }.Select(t => UnitFixtures.Artifact(t, unique: false)).ToArray();
        foreach (var artifact in artifacts)
        {
            // The artifact is put in the clan's items as well as in the hand, as an item picked up
            // from the grid would be; equipping it has to take it out of that list.
            stage.Main.playerItems.Add(artifact);
            stage.Hand.UpdateItem(artifact);
            stage.Card(0).OnPointerClick(Left);
        }
        // The coin fills the first slot and the map the second. The horn finds both taken and
        // replaces the coin, which goes to the hand and back into the clan's items.
        Assert.Same(artifacts[2], dwarf.items[SlotKey.Artifact1]);
        Assert.Same(artifacts[1], dwarf.items[SlotKey.Artifact2]);
        Assert.Same(artifacts[0], stage.Hand.item);
        Assert.Contains(artifacts[0], stage.Main.playerItems);
        Assert.DoesNotContain(artifacts[2], stage.Main.playerItems);
    }

    [Fact]
    public void Unequipping_a_bow_with_archer_shoulders_and_one_free_place_sends_the_shoulders_and_keeps_the_bow()
    {
        using var stage = new InventoryStage(main =>
        {
            EventMapRuns.Midrun(main);
            // Leaves a single free place, although taking off the bow would need two: one for the
            // bow and one for the shoulders that depend on it.
            FillInventory(main, MainManager.maxInventorySpace - 1);
            main.playerDwarfs[0].GiveItem(Item("Wooden Bow"));
            main.playerDwarfs[0].GiveItem(Item("Quiver of Blight"));
        });
        var dwarf = stage.Card(0).dwarf!;
        stage.Card(0).ReturnMainhandOrShieldToInventory();
        // The shoulders go first and use up the last place, so the bow has to stay on. The emptied
        // slot keeps its key with a null value.
        Assert.Null(dwarf.items[SlotKey.Shoulders]);
        Assert.Equal("Wooden Bow", dwarf.items[SlotKey.WeaponMainhand]!.title);
        Assert.Contains(stage.Main.playerItems, i => i.title == "Quiver of Blight");
        Assert.Equal(MainManager.maxInventorySpace, stage.Main.playerItems.Count);
    }

    [Fact]
    public void A_golden_shield_worn_as_aegis_comes_back_as_a_golden_shield()
    {
        using var stage = new InventoryStage(main =>
        {
            EventMapRuns.Midrun(main);
            foreach (var title in new[] { "Golden Spear", "Golden Shield", "Golden Knight Helmet", "Golden Pauldrons" })
                main.playerDwarfs[0].GiveItem(Item(title));
        });
        var dwarf = stage.Card(0).dwarf!;
        // With all four golden pieces given, the worn shield has turned into the aegis, which is
        // the form that must not reach the inventory.
        Assert.Equal("Golden Aegis", dwarf.items[SlotKey.Shield]!.title);
        // Emptying the main hand makes the next call return the shield instead of the spear.
        dwarf.items[SlotKey.WeaponMainhand] = null;
        stage.Card(0).ReturnMainhandOrShieldToInventory();
        Assert.Contains(stage.Main.playerItems, i => i.title == "Golden Shield");
        Assert.DoesNotContain(stage.Main.playerItems, i => i.title == "Golden Aegis");
    }

    /// <summary>
    /// Starting from Sell, a hold of 54 frames swaps the mode and one of 30 does not, so the
    /// threshold lies between them.
    /// </summary>
    [Theory]
    [InlineData(54, ControllerItemSellDismantleManager.DestroyMode.Dismantle)]
    [InlineData(30, ControllerItemSellDismantleManager.DestroyMode.Sell)]
    public void Holding_the_controller_mode_button_long_swaps_sell_and_dismantle(int heldFrames, ControllerItemSellDismantleManager.DestroyMode after)
    {
        using var stage = new InventoryStage(main =>
        {
            EventMapRuns.Midrun(main);
            SaveDataManager.Require().globalData.unlockedHalls.Add("forge");
        });
        // A press on the pad makes the gamepad the current scheme, which is asserted before the
        // hold begins.
        stage.Run.QueueInput(InputFrames.Pad(GamepadButton.DPadDown), InputFrames.Pad(), InputFrames.Pad());
        stage.Step(3);
        Assert.Equal(EControlScheme.Gamepad, MainManager.CurrentControlScheme);
        Assert.Equal(ControllerItemSellDismantleManager.DestroyMode.Sell, ControllerItemSellDismantleManager.CurrentDestroyMode);
        // The last frame lets go of the button, so the hold has a definite end.
        stage.Run.QueueInput([.. InputFrames.Repeat(heldFrames, () => InputFrames.Pad(GamepadButton.Y)), InputFrames.Pad()]);
        stage.Step(heldFrames + 2);
        Assert.Equal(after, ControllerItemSellDismantleManager.CurrentDestroyMode);
    }

    /// <summary>
    /// Slots count from 1: slot 2 reads the second name, and slot 3 with a one-name list falls back
    /// to "Clan 3". In the last case each "&lt;" is wrapped in noparse, so a name holding tags
    /// cannot resize or colour the headline.
    /// </summary>
    [Theory]
    [InlineData(2, new[] { "Ironhold", "Deepforge" }, "Deepforge")]
    [InlineData(3, new[] { "Ironhold" }, "Clan 3")]
    [InlineData(1, new string[0], "Clan 1")]
    [InlineData(1, new[] { "<size=400%><color=red>Big" }, "<noparse><</noparse>size=400%><noparse><</noparse>color=red>Big")]
    public void The_main_hall_headline_names_the_banner_and_a_short_name_list_gives_the_slots_default(int slot, string[] names, string expected)
    {
        using var stage = new InventoryStage(main =>
        {
            EventMapRuns.Midrun(main);
            main.saveSlotID = slot;
            SaveDataManager.Require().playerSettings.clanNames = [.. names];
        });
        Assert.Equal(expected + "\n<size=50%>(" + InventoryTexts.MainHall.Localized() + ")</size>", ButtonsInventory.Headline());
        // The search must include inactive objects, since the button is expected to be switched
        // off here.
        Assert.False(Grumhold.Engine.GameObject.FindObjectOfType<ButtonToWarInventory>(includeInactive: true)!.GameObject.ActiveInHierarchy);
    }

    /// <summary>
    /// Starting from one retreat charge, the ordinary battle leaves 1 and the raid refills to 5.
    /// </summary>
    [Theory]
    [InlineData(MainManager.BattleType.Orc, 1)]
    [InlineData(MainManager.BattleType.RaidTroll, 5)]
    public void The_second_route_to_war_refills_charges_for_raids_marks_no_deserter_and_starts_once(MainManager.BattleType type, int charges)
    {
        using var stage = new InventoryStage(EventMapRuns.Midrun, chooseBattle: true);
        stage.Main.battleType = type;
        stage.Main.retreatCharges = 1;
        int deserted = SaveDataManager.Require().GetDeserterCounter();
        var buttons = Grumhold.Engine.GameObject.FindObjectOfType<ButtonsInventory>()!;
        buttons.ButtonToWar();
        stage.Main.battleChosen = true;
        // The second call must not start the battle again: the list of loaded scenes, read after
        // two more steps, holds the battlefield once.
        buttons.ButtonToWar();
        Assert.Equal(charges, stage.Main.retreatCharges);
        Assert.Equal(deserted, SaveDataManager.Require().GetDeserterCounter());
        Assert.True(stage.Control.IsBattleStarted);
        stage.Step(2);
        Assert.Equal([SceneBuildList.Battlefield], stage.Loaded);
    }

    [Fact]
    public void Retiring_with_no_room_anywhere_changes_nothing_and_twenty_owned_send_the_third_item_to_storage()
    {
        using var stage = new InventoryStage(main =>
        {
            EventMapRuns.Midrun(main);
            FillInventory(main, 20);
            foreach (var title in new[] { "Wooden Bow", "Quiver of Blight", "Glacial Crown" })
                main.playerDwarfs[1].GiveItem(Item(title));
        });
        var main = stage.Main;
        var dwarf = main.playerDwarfs[1];
        // Counted before retiring, because the items leave the dwarf then.
        int worn = DwarfHelpers.Instance.GetNumItemsEquipped(dwarf);
        // Fills the storage completely, so the first attempt has too little room for the worn
        // items and must be refused with the dwarf still in the clan.
        while (main.storageItems.Count < MainManager.maxStorageSpace)
            main.storageItems.Add(Item("Recruit Helmet"));
        Assert.False(stage.Manager.RetireDwarf(dwarf));
        Assert.Contains(dwarf, main.playerDwarfs);
        main.storageItems.RemoveRange(0, 10);
        Assert.True(stage.Manager.RetireDwarf(dwarf));
        Assert.Equal(MainManager.maxInventorySpace, main.playerItems.Count);
        // Two worn items fill the inventory and the rest go to the storage, which had ten places
        // freed. With three worn, it ends nine below its maximum.
        Assert.Equal(MainManager.maxStorageSpace - 10 + worn - 2, main.storageItems.Count);
    }
}
