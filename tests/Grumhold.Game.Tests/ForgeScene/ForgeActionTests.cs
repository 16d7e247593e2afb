/*
 * Plays the forge through a ForgeStage, whose setup callback stocks the player with items, mythril
 * and gold before the test acts. An item placed on the anvil is upgraded, while one placed in
 * ingredient slot 1 is broken down; the hammer starts either. Results are then read from the
 * player's items and mythril in Main, from the anvil, and from quests or the captured log. With
 * the animation off a strike takes effect within the call; with it on the test must let time pass
 * through Step and Wait.
 */
using Grumhold.Engine;
using Grumhold.Game.Common;
using Grumhold.Game.ForgeScene;
using Grumhold.Game.Tests.Common;
using Grumhold.Game.Tests.ForgeScene.Support;

namespace Grumhold.Game.Tests.ForgeScene;

/// <summary>
/// What the hammer does: upgrades (a modifier card's finish, a mythic item's forge level, an artifact and
/// the Arkenstone's rule), the anvil's breakdown with its plain copy, combining mythril, and the strike's
/// animation that holds the hall.
/// </summary>
public sealed class ForgeActionTests
{
    private static Item Gear(string title, string rarity) => ItemHelpers.Instance.GetItem(title, rarity, true)!;

    /// <summary>
    /// Keeps the log messages that start with the recording platform's prefix and cuts the prefix
    /// off, leaving plain text such as "unlock ACH_FORGE_EPIC". The log must be captured before the
    /// action that reports.
    /// </summary>
    private static List<string> Reported(LogCapture log) =>
        [.. log.Entries.Select(entry => entry.Message).Where(m => m.StartsWith(RecordingPlatform.Prefix, StringComparison.Ordinal)).Select(m => m[RecordingPlatform.Prefix.Length..])];

    /// <summary>
    /// The upgrade has two halves: the hammer takes the gold and shows the cards, and the chosen
    /// card then changes the rarity, spends the mythril and reports to the quest and the platform.
    /// </summary>
    [Fact]
    public void A_rare_weapon_finished_by_a_stat_modifier_turns_epic_spends_its_mythril_and_reports_the_quest_and_achievement()
    {
        Item? weapon = null;
        // The callback runs while the stage is being built, so the weapon is set by the time the
        // next statements use it.
        using var forge = new ForgeStage(main =>
        {
            weapon = Gear("Wooden Bow", "rare");
            main.playerItems.Add(weapon);
            main.mythrilAmount["rare"] = 3;
            main.AddGold(100000);
        }, animation: false);
        MainManager.UsePlatformHandler(RecordingPlatform.Create());
        var quests = QuestManager.Require();
        var quest = new Quest { questType = Quest.QuestType.Forging, targetName = "epic", targetQuantity = 1 };
        // Replaces the current quests, so the progress checked below belongs to this one, which
        // waits for a forged epic item.
        quests.currentQuests = new() { [0] = quest };
        forge.Anvil.PlaceItem(weapon);
        double gold = forge.Main.GetCurrentGold();
        // Gold and cost are read before the strike, because the cost belongs to the item as it
        // lies on the anvil now and changes once it is upgraded.
        int cost = forge.Forge.hammerCost;

        Assert.Equal("FORGE_UPGRADE_SUCCESS", forge.Forge.HammerButton(true));
        // The gold goes at the hammer; the cards take the forge's place until one is chosen.
        Assert.Equal(gold - cost, forge.Main.GetCurrentGold());
        Assert.False(forge.Forge.CanNavigate());
        Assert.True(forge.Forge.upgradePanel!.ActiveSelf);
        // Still rare: until a card is chosen, just the gold has changed.
        Assert.Equal("rare", weapon!.rarity);

        using var log = Log.Capture();
        forge.Forge.AddStatModifier("physicalDamage", 4);
        // The item is read again from the anvil, since the upgrade may leave a different object
        // there than the one placed.
        var upgraded = forge.Anvil.item!;
        Assert.Equal("epic", upgraded.rarity);
        Assert.Equal(4, upgraded.statModifiers!["physicalDamage"]);
        // Rarity and modifiers have changed, so the stored checksum must have been renewed to
        // match them.
        Assert.True(upgraded.CompareChecksum());
        // A rare item needs three rare pieces, so the stock of 3 drops to 0.
        Assert.Equal(0, forge.Main.mythrilAmount["rare"]);
        Assert.Contains(upgraded, forge.Main.playerItems);
        Assert.Equal(1, quest.currentQuantity);
        Assert.Contains("unlock ACH_FORGE_EPIC", Reported(log));
        Assert.True(forge.Forge.CanNavigate());
    }

    /// <summary>
    /// Gold is paid at the hammer and is not returned, whereas the three pieces would be taken by
    /// the choice of a card. Cancelling between the two therefore costs gold alone.
    /// </summary>
    [Fact]
    public void Cancelling_the_cards_keeps_the_gold_spent_and_the_item_as_it_was()
    {
        Item? weapon = null;
        using var forge = new ForgeStage(main =>
        {
            weapon = Gear("Wooden Bow", "rare");
            main.playerItems.Add(weapon);
            main.mythrilAmount["rare"] = 3;
            main.AddGold(100000);
        });
        forge.Anvil.PlaceItem(weapon);
        double gold = forge.Main.GetCurrentGold();
        int cost = forge.Forge.hammerCost;
        forge.Click(forge.Forge.hammerButton!.GameObject);
        forge.ClickNamed("IconCancelForge");
        Assert.True(forge.Forge.forgePanel!.ActiveSelf);
        Assert.False(forge.Forge.upgradePanel!.ActiveSelf);
        Assert.Equal(gold - cost, forge.Main.GetCurrentGold());
        Assert.Equal(("rare", 3), (weapon!.rarity, forge.Main.mythrilAmount["rare"]));
    }

    [Fact]
    public void A_mythic_weapon_gains_a_forge_level_for_its_pieces_and_the_next_step_costs_more()
    {
        Item? weapon = null;
        using var forge = new ForgeStage(main =>
        {
            weapon = Gear("Wooden Bow", "mythic");
            weapon.forgeLevel = 2;
            // The level was set by hand, so the checksum is taken after it; taken earlier, it
            // would describe the item before the edit.
            weapon.InitChecksum();
            main.playerItems.Add(weapon);
            main.mythrilAmount["mythic"] = 9;
            main.AddGold(10000000);
        }, animation: false);
        forge.Anvil.PlaceItem(weapon);
        int before = forge.Forge.hammerCost;
        forge.Forge.HammerButton(true);
        forge.Forge.AddMythicModifier("mythicA", 1);
        // The nine pieces pay exactly for the step from level 2 to 3. The rarity stays mythic, as
        // the forge level is what grows from here on.
        Assert.Equal(("mythic", 3, 0), (forge.Anvil.item!.rarity, forge.Anvil.item.forgeLevel, forge.Main.mythrilAmount["mythic"]));
        Assert.Equal(1, forge.Anvil.item.mythicModifiers!["mythicA"]);
        Assert.Equal(4, forge.Forge.GetMythrilCost());
        Assert.True(forge.Forge.hammerCost > before);
        // No mythic pieces are left, so the next strike is refused for ingredients although plenty
        // of gold remains.
        Assert.Equal("FORGE_NOT_ENOUGH_INGREDIENTS", forge.Forge.HammerButton(false));
    }

    /// <summary>
    /// From None the mode moves to Arkenstone and a save is attempted. A market that is already
    /// Free must not be lowered to the paid one, and then nothing is saved.
    /// </summary>
    [Theory]
    [InlineData(MainManager.BlackMarketMode.None, MainManager.BlackMarketMode.Arkenstone, true)]
    [InlineData(MainManager.BlackMarketMode.Free, MainManager.BlackMarketMode.Free, false)]
    public void The_arkenstone_turned_mythic_opens_the_black_market_once_and_saves(MainManager.BlackMarketMode mode, MainManager.BlackMarketMode after, bool saves)
    {
        Item? stone = null;
        using var forge = new ForgeStage(main =>
        {
            stone = ArtifactDatabase.Instance.GetArtifact("Arkenstone", "legendary", true)!;
            main.playerItems.Add(stone);
            main.mythrilAmount["legendary"] = 3;
            main.AddGold(1e9);
            main.blackMarketMode = mode;
        }, animation: false);
        forge.Anvil.PlaceItem(stone);
        // Captured before the strike, because the save is recognised by its log message.
        using var log = Log.Capture();
        Assert.Equal("FORGE_UPGRADE_SUCCESS", forge.Forge.HammerButton(true));
        var mythic = forge.Anvil.item!;
        Assert.Equal("mythic", mythic.rarity);
        Assert.Equal(after, forge.Main.blackMarketMode);
        // The upgrade swaps the legendary stone for a new mythic item, so the old object must
        // leave the player's items as the new one enters.
        Assert.DoesNotContain(stone, forge.Main.playerItems);
        Assert.Contains(mythic, forge.Main.playerItems);
        // Either message proves that a save was attempted, whether or not a slot could be written
        // during the test.
        Assert.Equal(saves, log.Entries.Any(entry => entry.Message.Contains("Saving data in slot", StringComparison.Ordinal)
            || entry.Message.Contains("Cannot save data for slot", StringComparison.Ordinal)));
        // No card is offered to an artifact.
        Assert.False(forge.Forge.upgradePanel!.ActiveSelf);
    }

    [Fact]
    public void Breaking_down_an_epic_item_gives_its_drop_list_and_a_locked_normal_copy_on_the_anvil()
    {
        Item? epic = null;
        using var forge = new ForgeStage(main =>
        {
            epic = Gear("Wooden Bow", "epic");
            // The lock has two effects to check: the hammer asks for confirmation, and the plain
            // copy keeps the lock.
            epic.locked = true;
            main.playerItems.Add(epic);
        }, animation: false);
        var quests = QuestManager.Require();
        var quest = new Quest { questType = Quest.QuestType.Disassembling, targetName = "epic", targetQuantity = 1 };
        quests.currentQuests = new() { [0] = quest };
        forge.Ingredient(1).PlaceItem(epic);
        // The forecast of three pieces is read before the strike and must match the total actually
        // paid out below.
        Assert.Equal(3, forge.Forge.GetMythrilAmountFromDisassembly());
        // Locked: the hammer asks first.
        forge.Forge.HammerButton(true);
        // With the popout open nothing has been consumed yet; the breakdown happens on the confirm
        // button.
        Assert.True(forge.Forge.confirmDisassemblePopout!.ActiveSelf);
        Assert.Contains(epic, forge.Main.playerItems);
        forge.ClickNamed("ConfirmButton");
        // The split over rarities may vary, so the test fixes the total of 3 and at least one
        // normal piece.
        Assert.Equal(3, forge.Main.mythrilAmount.Values.Sum());
        Assert.True(forge.Main.mythrilAmount["normal"] >= 1);
        Assert.DoesNotContain(epic, forge.Main.playerItems);
        // What is left of the epic bow is a normal one of the same title, laid on the anvil and
        // added to the player's items.
        var plain = forge.Anvil.item!;
        Assert.Equal(("Wooden Bow", "normal", true), (plain.title, plain.rarity, plain.locked));
        Assert.Contains(plain, forge.Main.playerItems);
        Assert.Null(forge.Ingredient(1).item);
        Assert.Equal(1, quest.currentQuantity);
        // With the slot empty and the copy on the anvil, the forge turns from breaking down to
        // upgrading.
        Assert.Equal(ForgeManager.ForgeMode.upgrade, forge.Forge.forgeMode);
        // The panel shows the new pieces.
        Assert.Equal(forge.Main.mythrilAmount.Count(entry => entry.Value > 0), forge.Forge.mythrilPanel!.MythrilItemList.Count);
    }

    [Fact]
    public void A_mythril_lode_broken_down_leaves_the_anvil_empty()
    {
        Item? lode = null;
        using var forge = new ForgeStage(main =>
        {
            lode = ArtifactDatabase.Instance.GetArtifact("Mythril Lode", "good", true)!;
            main.playerItems.Add(lode);
        }, animation: false);
        // Read from the lode before it is consumed. This one number is paid out for each mythril
        // rarity, not shared among them, and a lode without the stat would give 0.
        int lodes = lode!.specialStats?.GetValueOrDefault("mythrilAmount") ?? 0;
        forge.Ingredient(1).PlaceItem(lode);
        forge.Forge.HammerButton(true);
        // Unlike gear, a lode leaves no plain copy behind.
        Assert.Null(forge.Anvil.item);
        Assert.All(ForgeManager.MythrilRarities, rarity => Assert.Equal(lodes, forge.Main.mythrilAmount.GetValueOrDefault(rarity)));
    }

    /// <summary>
    /// The multiplier scales the whole trade: 1 turns 4 good pieces into 1 rare, so 7 leaves 3, and
    /// 10 turns 40 into 10. With 39 pieces and a multiplier of 10 nothing happens, as the trade is
    /// not cut down to the nine sets that would fit.
    /// </summary>
    [Theory]
    [InlineData(7, 1, 3, 1)]
    [InlineData(39, 10, 39, 0)]
    [InlineData(40, 10, 0, 10)]
    public void Combining_takes_four_pieces_for_one_of_the_next_rarity_or_changes_nothing(int good, int multiplier, int goodAfter, int rareAfter)
    {
        using var forge = new ForgeStage(main => main.mythrilAmount["good"] = good);
        forge.Forge.UpgradeMythrilRarity("good", multiplier);
        // When nothing was combined the rare entry may not exist, so a missing key is read as 0.
        Assert.Equal((goodAfter, rareAfter), (forge.Main.mythrilAmount["good"], forge.Main.mythrilAmount.GetValueOrDefault("rare")));
    }

    /// <summary>
    /// Four good pieces become one rare. The good entry disappears at zero, and the rare one must
    /// go in front of epic rather than at the end.
    /// </summary>
    [Fact]
    public void Clicking_a_panel_entry_combines_and_a_new_rarity_takes_its_place_in_order()
    {
        using var forge = new ForgeStage(main =>
        {
            main.mythrilAmount["good"] = 4;
            main.mythrilAmount["epic"] = 1;
        });
        var panel = forge.Forge.mythrilPanel!;
        Assert.Equal(["good", "epic"], panel.MythrilItemList.Select(entry => entry.rarity));
        forge.Click(panel.MythrilItemList[0].GameObject);
        forge.Step(2);
        Assert.Equal(["rare", "epic"], panel.MythrilItemList.Select(entry => entry.rarity));
        // Checks the order in the scene as well as in the list, since the two are kept separately.
        Assert.Equal(0, panel.MythrilItemList[0].Transform.GetSiblingIndex());
        Assert.Equal("x1", panel.MythrilItemList[0].mythrilAmountText!.Text);
    }

    /// <summary>
    /// Hold adds the time passed to what earlier calls built up, and Repeats counts the trades made
    /// so far. The interval shrinks from 0.5 s to 0.05 s and then to 0.01 s as that count grows.
    /// </summary>
    [Fact]
    public void Holding_an_entry_repeats_after_half_a_second_then_every_twentieth_and_takes_forty_from_the_sixtieth()
    {
        using var forge = new ForgeStage(main => main.mythrilAmount["good"] = 100000);
        var entry = forge.Forge.mythrilPanel!.MythrilItemList[0];
        var main = forge.Main;
        entry.Hold(0.49f);
        Assert.Equal(100000, main.mythrilAmount["good"]);
        // 0.49 + 0.01 reaches the half second, and the first trade takes 4 pieces: 100000 - 4 =
        // 99996.
        entry.Hold(0.01f);
        Assert.Equal((99996, 1), (main.mythrilAmount["good"], entry.Repeats));
        // The next nine come every 0.05 s.
        for (int i = 0; i < 9; i++)
            entry.Hold(0.05f);
        // Ten trades of 4 make 40 pieces, which leaves 99960.
        Assert.Equal((99960, 10), (main.mythrilAmount["good"], entry.Repeats));
        // Then every 0.01 s; from the 60th repeat on, forty at once.
        for (int i = 0; i < 49; i++)
            entry.Hold(0.01f);
        // 59 trades of 4 make 236 pieces, which leaves 99764. The 60th is the first to take 40 at
        // once, giving 99724.
        Assert.Equal((99764, 59), (main.mythrilAmount["good"], entry.Repeats));
        entry.Hold(0.01f);
        Assert.Equal((99724, 60), (main.mythrilAmount["good"], entry.Repeats));
    }

    /// <summary>
    /// The upgrade needs three pieces, one for each icon. Two owned pieces fill the icons from the
    /// first on, so the third shows 0/1. With the anvil empty all three icons are hidden.
    /// </summary>
    [Fact]
    public void Requirement_icons_show_how_far_the_mythril_covers_each_third_of_the_upgrade()
    {
        Item? weapon = null;
        using var forge = new ForgeStage(main =>
        {
            weapon = Gear("Wooden Bow", "rare");
            main.playerItems.Add(weapon);
            main.mythrilAmount["rare"] = 2;
        });
        var icons = new[] { forge.Forge.mythrilIconForge1!, forge.Forge.mythrilIconForge2!, forge.Forge.mythrilIconForge3! };
        Assert.All(icons, icon => Assert.False(icon.GameObject.ActiveSelf));
        forge.Anvil.PlaceItem(weapon);
        Assert.Equal(["1/1", "1/1", "0/1"], icons.Select(icon => icon.mythrilAmountText!.Text));
        Assert.All(icons, icon => Assert.True(icon.GameObject.ActiveSelf));
    }

    /// <summary>
    /// The animation is on here. The strike hides the forge panel and blocks navigation until it
    /// ends, and the move to upgrade mode is seen only then.
    /// </summary>
    [Fact]
    public void The_strike_holds_the_hall_throughout_and_derives_the_forge_once_at_its_end()
    {
        Item? good = null;
        using var forge = new ForgeStage(main =>
        {
            good = Gear("Recruit Helmet", "good");
            main.playerItems.Add(good);
        });
        forge.Ingredient(1).PlaceItem(good);
        forge.Click(forge.Forge.hammerButton!.GameObject);
        Assert.True(forge.Forge.animationPanel!.ActiveSelf);
        Assert.False(forge.Forge.CanNavigate());
        Assert.False(forge.Forge.forgePanel!.ActiveSelf);
        // While it runs the forge takes no changes: the mode stays what it was.
        Assert.Equal(ForgeManager.ForgeMode.disassemble, forge.Forge.forgeMode);
        // Neither the close gem, the back button nor the hall bar lets the player out.
        Grumhold.Game.UI.IconGemClose.TryCloseCurrentContext(forge.Forge.GameObject);
        forge.ClickNamed("BackButton");
        // Other loaded scenes may have a navigation panel too, so the one in the forge's scene is
        // picked.
        var bar = GameObject.FindObjectsOfType<Grumhold.Game.UINavigation.NavigationPanel>().Single(panel => panel.GameObject.Scene?.Name == SceneBuildList.ForgeScene);
        Assert.False(bar.CanNavigate(NavigationOption.Inventory, true));
        // Lets a few frames pass, so that a scene change set off by the attempts above would show
        // before the check.
        forge.Step(5);
        Assert.Contains(SceneBuildList.ForgeScene, forge.Loaded);
        // After 0.9 s the drops are on show and the hall is still held; a further second brings
        // the end, where they are cleared.
        forge.Wait(0.9);
        Assert.NotEmpty(forge.Forge.MythrilDrops);
        Assert.False(forge.Forge.CanNavigate());
        forge.Wait(1.0);
        Assert.False(forge.Forge.animationPanel.ActiveSelf);
        Assert.True(forge.Forge.CanNavigate());
        Assert.Empty(forge.Forge.MythrilDrops);
        Assert.Equal(ForgeManager.ForgeMode.upgrade, forge.Forge.forgeMode);
    }

    /// <summary>
    /// The same breakdown as in the animated test, but the end state must be there as soon as
    /// HammerButton returns, with no step or wait.
    /// </summary>
    [Fact]
    public void With_the_animation_off_every_strike_takes_effect_at_once()
    {
        Item? good = null;
        using var forge = new ForgeStage(main =>
        {
            good = Gear("Recruit Helmet", "good");
            main.playerItems.Add(good);
        }, animation: false);
        forge.Ingredient(1).PlaceItem(good);
        forge.Forge.HammerButton(true);
        Assert.False(forge.Forge.animationPanel!.ActiveSelf);
        Assert.True(forge.Forge.CanNavigate());
        Assert.Empty(forge.Forge.MythrilDrops);
        Assert.Equal(ForgeManager.ForgeMode.upgrade, forge.Forge.forgeMode);
    }

    /// <summary>
    /// The sizes count distinct rarities, not pieces. In the first row the groups are normal (2
    /// pieces) with good, then rare, then epic, giving 2, 1, 1. There are three groups even for a
    /// single drop, so the spare ones are empty.
    /// </summary>
    [Theory]
    [InlineData(new[] { "normal", "good", "normal", "rare", "epic" }, new[] { 2, 1, 1 })]
    [InlineData(new[] { "normal" }, new[] { 1, 0, 0 })]
    [InlineData(new[] { "normal", "good", "rare", "epic", "legendary" }, new[] { 2, 2, 1 })]
    public void The_drops_are_dealt_into_three_groups_in_the_order_they_first_occur(string[] drops, int[] sizes)
    {
        var groups = ForgeManager.ConvertMythrilDropList(drops);
        Assert.Equal(sizes, groups.Select(group => group.Count));
        // Reading the groups one after another must give back the rarities in order of first
        // occurrence.
        Assert.Equal(drops.Distinct(), groups.SelectMany(group => group.Keys));
        // Repeated drops are added up under their rarity, so the counts over all groups must equal
        // the number of drops.
        Assert.Equal(drops.Length, groups.Sum(group => group.Values.Sum()));
    }

    /// <summary>
    /// The setting starts as on, so the first click turns it off and the second brings it back.
    /// </summary>
    [Fact]
    public void The_animation_switch_writes_the_settings_file_at_once()
    {
        using var forge = new ForgeStage();
        var saves = SaveDataManager.Require();
        using var log = Log.Capture();
        forge.ClickNamed("AnimationButton");
        Assert.Equal("off", saves.playerSettings.forgeAnimation);
        forge.ClickNamed("AnimationButton");
        Assert.Equal("on", saves.playerSettings.forgeAnimation);
    }

    [Fact]
    public void Over_the_inventory_the_forge_carries_items_in_its_own_hand_not_the_inventorys()
    {
        Item? weapon = null;
        using var forge = new ForgeStage(main =>
        {
            weapon = Gear("Wooden Bow", "rare");
            main.playerItems.Add(weapon);
        }, animation: false, fromInventory: true);
        // Confirms that the inventory really is loaded beside the forge; otherwise there would be
        // no second hand to confuse with the forge's.
        Assert.Contains("Inventory", forge.Loaded);
        // Both screens have a hand named alike; the forge's lies in its own scene.
        Assert.Equal(forge.Forge.GameObject.Scene, forge.Hand.GameObject.Scene);

        forge.Put(0, forge.Anvil);
        // Compares by reference: the very item the player owns must reach the anvil, not an equal
        // copy.
        Assert.Same(weapon, forge.Anvil.item);
    }
}
