/*
 * Checks which items the inheritance slot accepts, which copy the rune circle keeps, and how that
 * copy reaches the next clan. Hall sets up the rune circle before the scene is used, because the
 * tier of place 0 comes from the clan stats. Tests then move items by clicks, one to take up and
 * one to put down, and compare the slot, the hand and Kept. Kept is a separate object from the
 * item in the slot, so it is compared by title and rarity. The last test needs no rune and opens
 * its own stage for the pad's sell and dismantle modes.
 */
using Grumhold.Engine;
using Grumhold.Engine.Input;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.Common.UI;
using Grumhold.Game.Inventory;
using Grumhold.Game.StorageScene;
using Grumhold.Game.Tests.Common;
using Grumhold.Game.Tests.StorageScene.Support;
using static Grumhold.Game.Tests.Inventory.Support.InventoryFixtures;

namespace Grumhold.Game.Tests.StorageScene;

/// <summary>
/// The inheritance slot on place 0 while the rune "Inheritance" grants a tier: what it takes, its
/// frames, the item it keeps for the next clan of the save slot, and that clan finding it at place 0.
/// Also the pad's sell and dismantle, which reach the selected place only.
/// </summary>
public sealed class StorageInheritanceTests
{
    // "Inheritance" in a slot with one point: its stat value 4, tier 1 ("good" and below).
    private static StorageStage Hall(Action<MainManager>? more = null) => new(main =>
    {
        // The circle of banner slot 2, which saves to its own file.
        RuneCircleManager.Require().Init(2);
        RuneCircles.Place(3, "Inheritance", 1);
        // The stats are worked out from the placed rune, so this has to follow Place. Without it
        // the slot would not see the rune's value.
        RuneCircleManager.Require().UpdateClanStats();
        // Init reads a kept item back from the file of the save slot, so one saved by an earlier
        // test is cleared here.
        RuneCircleManager.Require().inheritanceItem = null;
        // The order fixes the inventory places the tests use: 0 normal, 1 good, 2 rare, and 3 the
        // artifact added below.
        foreach (var rarity in new[] { "normal", "good", "rare" })
            main.playerItems.Add(ItemHelpers.Instance.GetItem("Recruit Helmet", rarity, true)!);
        main.playerItems.Add(ArtifactDatabase.Instance.GetArtifact("Phoenix Feather", "normal", true)!);
        // Runs last, so a test can change the run or add stored items on top of this set-up.
        more?.Invoke(main);
    });

    private static Item? Kept => RuneCircleManager.Require().inheritanceItem;

    /// <summary>
    /// Halves go to the even neighbour: 3.5 - 3 = 0.5 gives 0, while 4.5 - 3 = 1.5 and 5.5 - 3 =
    /// 2.5 both give 2. Ordinary rounding up would turn the first into 1 and the last into 3.
    /// </summary>
    [Theory]
    [InlineData(4f, 1)]
    [InlineData(3.5f, 0)]
    [InlineData(4.5f, 2)]
    [InlineData(5.5f, 2)]
    [InlineData(7f, 4)]
    public void The_slot_tier_is_the_value_less_3_rounded_half_to_even_and_its_empty_frame_shows_the_best_rarity_it_takes(float value, int tier)
    {
        using var hall = Hall();
        var slot = hall.Place(1);
        slot.SetInheritanceSlot(value);
        Assert.Equal(tier, slot.inheritanceTier);
        string rarity = UIStorageSlot.GetRarityFromTier(tier);
        // Tier and rarity must map onto each other in both directions, or the frame would promise
        // a rarity the slot refuses.
        Assert.Equal(ItemHelpers.rarityValues[rarity], tier);
        Assert.Equal(SpriteSheets.ItemSlotsInheritance.Entry(SpriteSheets.ItemSlotsInheritance.IndexOf(rarity)), slot.borderImage!.Sprite);
        // Switching the slot off sets the tier to -1, not 0, because 0 is a real tier that takes
        // normal items. The frame returns to the first entry of the plain sheet.
        slot.DisableInheritanceSlot();
        Assert.Equal(-1, slot.inheritanceTier);
        Assert.Equal(SpriteSheets.ItemSlots.Entry(0), slot.borderImage.Sprite);
        Assert.Equal("empty", UIStorageSlot.GetRarityFromTier(9));
    }

    /// <summary>
    /// Each row gives the inventory place, whether the slot takes its item, and the market mode.
    /// The last row repeats the normal helmet of the first, so only the mode can cause the refusal.
    /// </summary>
    public static TheoryData<int, bool, string> Placements => new()
    {
        { 0, true, "None" }, { 1, true, "None" }, { 2, false, "None" }, { 3, false, "None" }, { 0, false, "Free" },
    };

    [Theory]
    [MemberData(nameof(Placements))]
    public void A_tier_1_slot_takes_normal_and_good_equipment_and_refuses_rare_items_artifacts_and_everything_in_a_free_market_run(int slot, bool taken, string market)
    {
        using var hall = Hall(main => main.blackMarketMode = Enum.Parse<MainManager.BlackMarketMode>(market));
        var inheritance = hall.Place(0);
        Assert.True(inheritance.IsInheritanceSlot);
        Assert.Equal(1, inheritance.inheritanceTier);
        var messages = new List<string>();
        InfoMessageManager.OnInfoMessage += (message, _) => messages.Add(message);
        var item = hall.Slot(slot).item!;
        hall.Click(hall.Slot(slot).GameObject);
        hall.Click(inheritance.GameObject);
        Assert.Equal(taken ? item : null, inheritance.item);
        // A refused item stays in the hand; it is neither dropped nor sent back to its place.
        Assert.Equal(taken ? null : item, hall.Hand.item);
        Assert.Equal(taken ? [] : ["INFO_MESSAGE_CANNOT_INHERIT_ITEM"], messages);
        Assert.Equal(taken ? item.title + " " + item.rarity : null, Kept is { } kept ? kept.title + " " + kept.rarity : null);
        Assert.NotSame(item, Kept);
    }

    [Fact]
    public void The_last_item_shown_in_the_slot_is_kept_after_it_is_taken_out_and_goes_to_the_slots_next_clan_at_place_0()
    {
        using var hall = Hall();
        var good = hall.Slot(1).item!;
        hall.Click(hall.Slot(1).GameObject);
        hall.Click(hall.Place(0).GameObject);
        // Taken out again and sold: the slot is empty, the copy stays.
        hall.Click(hall.Place(0).GameObject);
        // The click before took the helmet off place 0 into the hand, and this one puts it back on
        // the inventory place it came from.
        hall.Click(hall.Slot(1).GameObject);
        Assert.Null(hall.Place(0).item);
        Assert.Equal(("Recruit Helmet", "good"), (Kept!.title, Kept.rarity));
        // The rune circle's file of the save slot holds it.
        var circle = RuneCircleManager.Require();
        // Loading the circle again makes the next assert check what was saved, not just the object
        // still in memory.
        circle.Init(2);
        Assert.Equal(("Recruit Helmet", "good"), (Kept!.title, Kept.rarity));

        hall.Main.ResetClan(true);
        // Single also proves that the old clan's storage was emptied: the inherited helmet is the
        // one item there.
        var inherited = hall.Main.storageItems.Single();
        Assert.Equal(("Recruit Helmet", "good", 0), (inherited.title, inherited.rarity, inherited.InventoryPosition));
        Assert.NotSame(good, inherited);
    }

    [Fact]
    public void A_run_of_an_earlier_season_keeps_nothing_from_the_slot()
    {
        using var hall = Hall(main => main.season = MainManager.SEASON - 1);
        // Capturing has to start before the clicks, since the message is logged when the item
        // lands in the slot.
        using var log = Log.Capture();
        hall.Click(hall.Slot(0).GameObject);
        hall.Click(hall.Place(0).GameObject);
        // The slot still takes the item; only the keeping is refused. The search spans both lists
        // because the helmet has changed list, and it skips artifacts because the feather is of
        // normal rarity too.
        Assert.Same(hall.Main.playerItems.Concat(hall.Main.storageItems).First(i => i.rarity == "normal" && i.type != "Artifact"), hall.Place(0).item);
        Assert.Null(Kept);
        Assert.Contains(log.Entries, entry => entry.Message == "Cannot save inheritance item of previous season.");
    }

    [Fact]
    public void An_item_the_slot_would_refuse_standing_on_place_0_moves_to_the_first_free_place_when_the_page_loads()
    {
        using var hall = Hall(main =>
        {
            var artifact = ArtifactDatabase.Instance.GetArtifact("Phoenix Feather", "epic", true)!;
            artifact.InventoryPosition = 0;
            main.storageItems.Add(artifact);
            // The bow blocks place 1, so the artifact turned away from place 0 must go on to place
            // 2.
            var other = Item("Wooden Bow");
            other.InventoryPosition = 1;
            main.storageItems.Add(other);
        });
        var artifact = hall.Main.storageItems[0];
        Assert.Null(hall.Place(0).item);
        Assert.Equal(2, artifact.InventoryPosition);
        Assert.Same(artifact, hall.Place(2).item);
        Assert.Null(Kept);
    }

    public static TheoryData<string> Modes => new() { "Sell", "Dismantle" };

    [Theory]
    [MemberData(nameof(Modes))]
    public void The_pads_sell_button_sells_or_takes_apart_the_selected_place_only(string mode)
    {
        using var hall = new StorageStage(main =>
        {
            // The forge hall has to be unlocked before the scene opens for the dismantle case, and
            // the check keeps its id from being listed twice.
            if (!SaveDataManager.Require().globalData.unlockedHalls.Contains(HallTable.Forge.Id!))
                SaveDataManager.Require().globalData.unlockedHalls.Add(HallTable.Forge.Id!);
            main.playerItems.Add(ItemHelpers.Instance.GetItem("Wooden Bow", "good", true)!);
            // The bows get no place of their own here, so they fill the page from place 0 and the
            // test can use place 1, with a neighbour on each side.
            for (int i = 0; i < 3; i++)
                main.storageItems.Add(ItemHelpers.Instance.GetItem("Dark Bow", "good", true)!);
        });
        hall.Run.QueueInput(InputFrames.Pad(GamepadButton.DPadDown), InputFrames.Pad(), InputFrames.Pad());
        hall.Step(8);
        Assert.Equal(EControlScheme.Gamepad, MainManager.CurrentControlScheme);
        if (mode == "Dismantle")
        {
            // Holding the mode button swaps selling for taking apart.
            hall.Run.QueueInput([.. InputFrames.Repeat(60, () => InputFrames.Pad(GamepadButton.Y)), InputFrames.Pad()]);
            hall.Step(63);
        }
        Assert.Equal(Enum.Parse<ControllerItemSellDismantleManager.DestroyMode>(mode), ControllerItemSellDismantleManager.CurrentDestroyMode);
        var selected = hall.Place(1);
        var item = selected.item!;
        // Taken before the button is pressed, this list shows afterwards that neither list lost
        // another item or changed its order.
        var others = hall.Main.playerItems.Concat(hall.Main.storageItems).Where(i => i != item).ToList();
        double gold = hall.Main.GetCurrentGold();
        // The amounts may be null before any mythril is earned, which counts as 0.
        int mythril = hall.Main.mythrilAmount?.Values.Sum() ?? 0;
        EventSystem.Current!.SetSelectedGameObject(selected.GameObject);
        hall.Step(2);
        hall.Run.QueueInput(InputFrames.Pad(GamepadButton.X), InputFrames.Pad(), InputFrames.Pad());
        hall.Step(4);
        Assert.Null(selected.item);
        Assert.DoesNotContain(item, hall.Main.storageItems);
        Assert.Equal(others, hall.Main.playerItems.Concat(hall.Main.storageItems));
        // Each mode is checked against both rewards: selling must raise gold and not mythril,
        // dismantling mythril and not gold.
        Assert.Equal(mode == "Sell", hall.Main.GetCurrentGold() > gold);
        Assert.Equal(mode == "Dismantle", (hall.Main.mythrilAmount?.Values.Sum() ?? 0) > mythril);
    }
}
