/*
 * Drives the run state in MainManager through what a finished battle hands back, and through the
 * ways items enter and leave the player's lists. The first class puts in kill records, gold,
 * experience and loot, then reads out medals, totals and values. The second listens to
 * InfoMessageManager and compares the messages sent with the list in which an item landed. Both
 * work on MainManager.Instance, which has to be set before a test body runs.
 */
using Grumhold.Engine;
using Grumhold.Game.Common;
using Grumhold.Game.Common.UI;
using static Grumhold.Game.Tests.Common.UnitFixtures;

namespace Grumhold.Game.Tests.Common;

public class BattleHandBackTests : RunStateTest
{
    /// <summary>
    /// The value is thrown away: what counts is that the getter runs before the test body.
    /// </summary>
    public BattleHandBackTests() => _ = RunState.Helpers;

    private static MainManager Run => MainManager.Instance!;

    /// <summary>
    /// Turns a list such as "5,3" into a battle record by position: dwarf 1 has 5 kills, dwarf 2
    /// has 3. Medal expectations are therefore ids, not kill counts.
    /// </summary>
    private static OrderedDictionary<int, OrderedDictionary<string, double>> KillRecord(string kills)
    {
        var record = new OrderedDictionary<int, OrderedDictionary<string, double>>();
        int id = 1;
        foreach (string count in kills.Split(','))
            record[id++] = new(StringComparer.Ordinal) { ["kills"] = double.Parse(count, System.Globalization.CultureInfo.InvariantCulture) };
        return record;
    }

    private static string Ids(List<int> ids) => string.Join(",", ids);

    /// <summary>
    /// A dwarf's place is one more than the number of dwarfs with more kills. In "5,5,3,1" two
    /// share gold, silver stays empty and dwarf 3, in third place, gets bronze; in "5,3,3,1" the
    /// tie for silver uses up bronze. No kills at all still earns gold if nobody has more.
    /// </summary>
    [Theory]
    [InlineData("5,5,3,1", "1,2", "", "3")]
    [InlineData("5,3,3,1", "1", "2,3", "")]
    [InlineData("5,3,1,0", "1", "2", "3")]
    [InlineData("4,4,4", "1,2,3", "", "")]
    [InlineData("0,0", "1,2", "", "")]
    [InlineData("1,3,2,3", "2,4", "", "3")]
    [InlineData("7", "1", "", "")]
    [InlineData("2,9", "2", "1", "")]
    public void Kill_medals_are_shared_by_ties_and_push_the_next_ones_down(string kills, string gold, string silver, string bronze)
    {
        Run.SetBattleStats(KillRecord(kills), []);

        Assert.Equal((gold, silver, bronze),
            (Ids(Run.GetGoldKillsDwarfIDs()), Ids(Run.GetSilverKillsDwarfIDs()), Ids(Run.GetBronzeKillsDwarfIDs())));
    }

    [Fact]
    public void An_empty_record_gives_no_medals_and_a_missing_one_counts_as_empty()
    {
        // A filled record goes in first, so that the empty results below show the second call
        // replacing the medals and totals, not adding to them.
        Run.SetBattleStats(KillRecord("3,1"), []);
        Run.SetBattleStats(null, null);

        Assert.Empty(Run.GetGoldKillsDwarfIDs());
        Assert.Empty(Run.battleStats);
        Assert.Equal(0d, Run.totalBattleStats["kills"]);
    }

    [Fact]
    public void The_hand_back_in_its_order_leaves_totals_gold_beer_and_loot_for_the_results_screen()
    {
        // Gold held before the battle must stay out of the battle's gain: the purse goes from 500
        // to 620, and 120 is reported.
        Run.SetGold(500);
        for (int i = 0; i < 6; i++)
            Run.enemyOrcs.Add(NewDwarf(id: i));
        var record = new OrderedDictionary<int, OrderedDictionary<string, double>>
        {
            [1] = new() { ["kills"] = 4, ["damageDealt"] = 120.5, ["supportShield"] = 30, ["healDone"] = 2 },
            [2] = new() { ["kills"] = 2, ["damageReceived"] = 50, ["debuffsApplied"] = 3 },
        };
        var deaths = new OrderedDictionary<int, OrderedDictionary<string, string>> { [2] = new() { ["timeOfDeath"] = "12" } };
        var looted = new List<Item> { Trait("Ore"), Artifact("Kakapo Egg", unique: true) };

        Run.IndicateBattleOver();
        Run.AddGold(120);
        int exp = Run.GetNextBattleExp();
        Run.SetLastBattleExp(exp);
        Run.SetBattleStats(record, deaths);
        // Written after SetBattleStats, which builds the totals anew, and so it stands last in the
        // expected text.
        Run.totalBattleStats["totalOrcHealth"] = 900;
        Run.SetLoot(looted);

        Assert.Equal(6, exp);
        Assert.Equal(120, Run.GetGoldIncreaseFromBattle());
        Assert.Equal(3, Run.beerExp);
        Assert.Same(record, Run.battleStats);
        Assert.Same(deaths, Run.battleDeaths);
        // Each total is a sum over the dwarfs, as in kills 4 + 2 = 6. The keys follow an order of
        // their own, not the record's: damageReceived precedes healDone, though only the second
        // dwarf has it. supportShield is not carried into the totals.
        Assert.Equal("kills 6; damageDealt 120.5; damageReceived 50; healDone 2; debuffsApplied 3; exp 6; totalOrcHealth 900",
            string.Join("; ", Run.totalBattleStats.Select(pair => pair.Key + " " + pair.Value.ToString(System.Globalization.CultureInfo.InvariantCulture))));
        Assert.Equal(["Ore", "Kakapo Egg"], Run.loot.Select(item => item.title));
        // The titles match but the objects differ: SetLoot keeps copies, unlike the battle record
        // and the deaths, which are held by reference.
        Assert.DoesNotContain(Run.loot, item => looted.Contains(item));

        Run.ResetLastBattleStats();
        Assert.Empty(Run.totalBattleStats);
        Assert.Empty(Run.GetGoldKillsDwarfIDs());
        // The reset clears totals and medals but must leave the loot, which can still be moved to
        // the inventory.
        Assert.Equal(2, Run.loot.Count);
    }

    [Theory]
    [InlineData(MainManager.BattleType.Orc, 6)]
    [InlineData(MainManager.BattleType.Endless, 6)]
    [InlineData(MainManager.BattleType.RaidTroll, 150)]
    [InlineData(MainManager.BattleType.RaidSpider, 200)]
    [InlineData(MainManager.BattleType.RaidDragon, 400)]
    [InlineData(MainManager.BattleType.RaidDemon, 1000)]
    public void Battle_experience_is_one_per_orc_or_the_raid_boss_experience(MainManager.BattleType battleType, int exp)
    {
        // Six orcs are present for every battle type, so the raid rows also show that a raid
        // ignores their number.
        for (int i = 0; i < 6; i++)
            Run.enemyOrcs.Add(NewDwarf(id: i));
        Run.battleType = battleType;
        Assert.Equal(exp, Run.GetNextBattleExp());
    }

    /// <summary>
    /// int.MaxValue - 3 plus 10 would wrap to a negative number in plain int arithmetic; the result
    /// is held at int.MaxValue instead.
    /// </summary>
    [Theory]
    [InlineData(10, 5, 15)]
    [InlineData(int.MaxValue - 3, 10, int.MaxValue)]
    [InlineData(int.MaxValue, 1, int.MaxValue)]
    [InlineData(10, -4, 6)] // a spending amount does not wrap round to the maximum
    public void Beer_experience_saturates(int before, int added, int after)
    {
        Run.beerExp = before;
        Run.AddBeerExp(added);
        Assert.Equal(after, Run.beerExp);
    }

    [Fact]
    public void A_lost_battle_keeps_no_mythril_and_the_loot_value_leaves_out_champion_items()
    {
        // The reset sets amounts to zero but keeps all six keys in their order, so a lookup by
        // quality still finds an entry.
        Run.lootMythril["rare"] = 3;
        Run.ResetMythrilLoot();
        Assert.Equal(["normal", "good", "rare", "epic", "legendary", "mythic"], Run.lootMythril.Keys);
        Assert.All(Run.lootMythril.Values, amount => Assert.Equal(0, amount));

        // Only the axe counts: 50 / 3 is cut to 16. With Skybreaker counted as well the value
        // would be at least 32.
        Run.SetLoot([Gear("Skybreaker", "Hammer (2H)", Profession.Knight), Gear("Iron Axe", "Axe (2H)", Profession.Warrior)]);
        // Gear costs 50: a third of it.
        Assert.Equal(16, Run.GetLootValue());
    }
}

/// <summary>How items enter a full inventory, the storage, and the champion list.</summary>
public class InventoryAdditionTests : RunStateTest
{
    private readonly List<string> messages = [];
    private readonly GameObject sender;

    public InventoryAdditionTests()
    {
        _ = RunState.Helpers;
        sender = new GameObject("Card");
        InfoMessageManager.OnInfoMessage += Record;
    }

    private static MainManager Run => MainManager.Instance!;


    /// <summary>
    /// Besides collecting the texts in order, this checks that each message names the card that
    /// asked, so the tests that expect messages test the sender too.
    /// </summary>
    private void Record(string message, GameObject from)
    {
        Assert.Same(sender, from);
        messages.Add(message);
    }

    private static void Fill(List<Item> items, int count)
    {
        for (int i = 0; i < count; i++)
            items.Add(Trait("Filler " + i));
    }

    [Fact]
    public void A_free_inventory_place_takes_a_copy_without_a_message()
    {
        var item = Gear("Iron Axe", "Axe (2H)", Profession.Warrior);
        // The last argument decides ownership: false stores a copy, true stores the very object
        // passed in. The two calls fill places 0 and 1, which are compared below.
        Assert.True(Run.AddNewPlayerItem(item, false, sender, false));
        Assert.True(Run.AddNewPlayerItem(item, false, sender, true));

        Assert.NotSame(item, Run.playerItems[0]);
        Assert.Same(item, Run.playerItems[1]);
        Assert.Empty(messages);
    }

    [Fact]
    public void A_full_inventory_refuses_without_overflow_and_sends_a_copy_to_the_storage_with_it()
    {
        Fill(Run.playerItems, MainManager.maxInventorySpace);
        var item = Gear("Iron Axe", "Axe (2H)", Profession.Warrior);

        // The second argument allows overflow. Without it the item is refused and the inventory
        // reported full; with it the call succeeds and reports the storage instead.
        Assert.False(Run.AddNewPlayerItem(item, false, sender, false));
        Assert.True(Run.AddNewPlayerItem(item, true, sender, false));

        Assert.Equal(["INFO_MESSAGE_INVENTORY_FULL", "INFO_MESSAGE_ITEM_SENT_TO_STORAGE"], messages);
        Assert.Equal(MainManager.maxInventorySpace, Run.playerItems.Count);
        var stored = Assert.Single(Run.storageItems);
        Assert.NotSame(item, stored);
        Assert.Equal("Iron Axe", stored.title);
    }

    /// <summary>
    /// With both lists full, the inventory may grow past maxInventorySpace, while the storage must
    /// not pass its own limit. Three ways in are tried: a new item, one handed over and loot. The
    /// first two each report a full inventory; loot stays silent.
    /// </summary>
    [Fact]
    public void With_the_storage_full_too_an_item_waits_in_the_inventory_instead_of_vanishing_past_the_storage_pages()
    {
        Fill(Run.playerItems, MainManager.maxInventorySpace);
        Fill(Run.storageItems, MainManager.maxStorageSpace);
        var bought = Gear("Iron Axe", "Axe (2H)", Profession.Warrior);
        var handed = Gear("Warblade", "Sword (2H)", Profession.Warrior);
        // A real position is set so that the -1 expected later proves it was cleared: an item
        // beyond the last place has none.
        handed.InventoryPosition = 4;
        Run.SetLoot([Gear("Battle Axe", "Axe (2H)", Profession.Warrior)]);

        Assert.True(Run.AddNewPlayerItem(bought, true, sender, true));
        Run.AddItemToInventory(handed, sender);
        Run.AddLootToInventory();

        Assert.Equal(MainManager.maxStorageSpace, Run.storageItems.Count);
        Assert.Equal(["Iron Axe", "Warblade", "Battle Axe"], Run.playerItems.Skip(MainManager.maxInventorySpace).Select(item => item.title));
        Assert.All(Run.playerItems.Skip(MainManager.maxInventorySpace), item => Assert.Equal(-1, item.InventoryPosition));
        Assert.Equal(["INFO_MESSAGE_INVENTORY_FULL", "INFO_MESSAGE_INVENTORY_FULL"], messages);
    }

    [Fact]
    public void Loot_overflows_into_the_storage_silently()
    {
        // Just one place is left free, so the first piece of loot takes it and the second has to
        // go to the storage. Both are moved as the same objects that Run.loot holds, with no
        // further copy.
        Fill(Run.playerItems, MainManager.maxInventorySpace - 1);
        Run.SetLoot([Gear("Iron Axe", "Axe (2H)", Profession.Warrior), Gear("Warblade", "Sword (2H)", Profession.Warrior)]);

        Run.AddLootToInventory();

        Assert.Same(Run.loot[0], Run.playerItems[^1]);
        Assert.Same(Run.loot[1], Assert.Single(Run.storageItems));
        Assert.Empty(messages);
    }

    /// <summary>
    /// Ownership is kept by title in championItems, so a second Skybreaker is refused even where
    /// overflow is allowed. With a null sender the refusal is silent, which is why only one message
    /// is expected after two refusals.
    /// </summary>
    [Fact]
    public void A_champion_item_is_locked_and_owned_once()
    {
        var champion = Gear("Skybreaker", "Hammer (2H)", Profession.Knight);

        Assert.True(Run.AddNewPlayerItem(champion, false, sender, false));
        Assert.False(Run.AddNewPlayerItem(champion, true, sender, false));
        Assert.False(Run.AddNewPlayerItem(champion, true, null, false));

        Assert.True(Assert.Single(Run.playerItems).locked);
        Assert.Equal(["Skybreaker"], Run.championItems);
        Assert.Equal(["INFO_MESSAGE_CHAMPION_ITEM_ALREADY_OWNED"], messages);
    }

    [Fact]
    public void A_joining_champion_records_its_champion_gear_and_items_are_removed_from_either_list()
    {
        // The dwarf wears one champion item and one ordinary one, so only "Sky Visor" may be
        // recorded. It is locked where it is worn.
        var champion = NewDwarf();
        champion.GiveItem(Gear("Sky Visor", "Helmet", Profession.All));
        champion.GiveItem(Gear("Iron Axe", "Axe (2H)", Profession.Warrior));
        Run.CheckDwarfForChampionItems(champion);
        Assert.Equal(["Sky Visor"], Run.championItems);
        Assert.True(champion.items[SlotKey.Helmet]!.locked);

        var kept = Trait("Kept");
        var stored = Trait("Stored");
        Run.playerItems.Add(kept);
        Run.storageItems.Add(stored);
        // RemovePlayerItem also looks in the storage. An item found in neither list, or null,
        // changes nothing, so the kept item must still be there.
        Run.RemovePlayerItem(stored);
        Run.RemovePlayerItem(Trait("Stranger"));
        Run.RemovePlayerItem(null);
        Assert.Equal([kept], Run.playerItems);
        Assert.Empty(Run.storageItems);
    }
}
