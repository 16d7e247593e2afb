/*
 * Pins what Helpers.ReloadItem makes of an item that comes from a save. Artifacts are rebuilt from
 * the catalogue and keep part of their saved state, while equipment, potions, enemy gear and
 * traits come back as new objects with the saved values. A title that is not found gives null,
 * except for a trait, which is replaced by a random one. Whether a saved checksum is kept or
 * renewed depends on the age of the game data, which the tests switch through OutsideState for as
 * long as the using variable lives. The last test takes the same path through Dwarf.ReloadItems,
 * which applies it to the item slots of a unit.
 */
using Grumhold.Engine;
using Grumhold.Game.Common;
using static Grumhold.Game.Tests.Common.Content.Catalogues;
using static Grumhold.Game.Tests.Common.RunState;

namespace Grumhold.Game.Tests.Common;

public class ItemReloadTests : RunStateTest
{
    [Fact]
    public void An_old_trolltooth_necklace_reloads_as_the_forest_one_at_its_rarity_keeping_place_lock_and_stats()
    {
        // The saved title lacks the "(STR)" of the catalogue title. The values are chosen to show
        // their source afterwards: Strength 12, slot 7 and the lock must survive, while the
        // "stale" modifier and the saved special stats must give way to the catalogue.
        var saved = new Item(1012, "necklace_trolltooth", "Trolltooth Necklace", "Artifact", 10000)
        {
            rarity = "epic",
            locked = true,
            stats = new() { [MainStat.Strength] = 12 },
            statModifiers = new() { ["stale"] = 9 },
            specialStats = new() { ["resistNormal"] = 1 },
        };
        saved.InventoryPosition = 7;

        var reloaded = Helpers.ReloadItem(saved)!;
        var forest = RunState.Artifacts.GetArtifact("Trolltooth Necklace (STR)", "epic", false)!;
        // The empty last text stands for a modifier map without entries, which shows that "stale"
        // was dropped and not carried over.
        Assert.Equal(("Trolltooth Necklace (STR)", "epic", 7, true, "12", ""),
            (reloaded.title, reloaded.rarity, reloaded.InventoryPosition, reloaded.locked, Values(reloaded.stats), Entries(reloaded.statModifiers)));
        Assert.Equal(Entries(forest.specialStats), Entries(reloaded.specialStats));
        Assert.True(reloaded.CompareChecksum());
    }

    [Fact]
    public void An_artifact_keeps_the_counters_the_catalogue_still_has_and_takes_its_effects_from_it()
    {
        var saved = RunState.Artifacts.GetArtifact("Phoenix Feather", "rare", false)!;
        // "remainingUses" is a counter the catalogue version has as well, so its saved value of 1
        // stays; "retired" is unknown there and is dropped.
        saved.statModifiers = new() { ["remainingUses"] = 1, ["retired"] = 4 };
        saved.specialStats["damageIncreaseFire"] = 999;
        // The checksum covers the map values, so it is renewed after the edits and the saved item
        // is consistent before it is reloaded.
        saved.InitChecksum();

        var reloaded = Helpers.ReloadItem(saved)!;
        var fresh = RunState.Artifacts.GetArtifact("Phoenix Feather", "rare", false)!;
        Assert.Equal("remainingUses 1", Entries(reloaded.statModifiers));
        Assert.Equal(Entries(fresh.specialStats), Entries(reloaded.specialStats));
        // If the 999 had leaked into the catalogue, the fresh copy would hold it too and the
        // comparison above would still pass, so the value is ruled out by itself.
        Assert.DoesNotContain(999, reloaded.specialStats.Values);
        Assert.True(reloaded.CompareChecksum());
    }

    [Theory]
    [InlineData("Artifact", "Lost Amulet")]
    [InlineData("Consumable", "Potion of Haste")]
    [InlineData("Helmet", "Lost Helmet")]
    [InlineData("Axe (2H)", "Lost Axe")]
    public void A_title_no_catalogue_knows_reloads_as_nothing(string type, string title) =>
        Assert.Null(Helpers.ReloadItem(new Item(3, "x", title, type, 100)));

    [Fact]
    public void Equipment_potions_enemy_gear_and_traits_come_back_as_saved()
    {
        // With data that is not older than the checksum rules, a reload carries the stored
        // checksum over unchecked, so even the arbitrary 12345 below must come back.
        using var current = OutsideState.GameDataOlderThanChecksums(false);
        var axe = Helpers.CreateNewItem(Equipment.GetItemBase("Battle Axe")!, "rare", true);
        axe.stats[MainStat.Strength] = 77; // as saved, even where it no longer matches its rarity
        axe.forgeLevel = 1;
        axe.checksum = 12345;
        var potion = RunState.Artifacts.GetConsumable("Potion of Traits", "epic")!;
        // The bow is copied before its rarity is set, so that the change stays out of the enemy
        // catalogue, which other tests read too.
        var enemyBow = new Item(Orc.GetItemBase("Dark Piercing Bow")!) { rarity = "good" };
        var trait = Traits.GetItemBase("Wise")!;

        foreach (var saved in new[] { axe, potion, enemyBow, trait })
        {
            var reloaded = Helpers.ReloadItem(saved)!;
            // The values compared below are equal by design, so object identity is what shows that
            // a new item was made.
            Assert.NotSame(saved, reloaded);
            Assert.Equal((saved.title, saved.rarity, Values(saved.stats), Entries(saved.specialStats), saved.forgeLevel, saved.checksum),
                (reloaded.title, reloaded.rarity, Values(reloaded.stats), Entries(reloaded.specialStats), reloaded.forgeLevel, reloaded.checksum));
        }
    }

    [Fact]
    public void Saves_older_than_the_checksum_rules_get_fresh_checksums()
    {
        // This flag makes the difference to the test above: the same wrong 12345 is now replaced
        // by a checksum calculated from the item.
        using var older = OutsideState.GameDataOlderThanChecksums(true);
        var axe = Helpers.CreateNewItem(Equipment.GetItemBase("Battle Axe")!, "rare", true);
        axe.checksum = 12345;
        Assert.True(Helpers.ReloadItem(axe)!.CompareChecksum());
    }

    [Fact]
    public void A_lost_trait_becomes_a_random_ordinary_trait_in_one_draw()
    {
        Set(seed: 21);
        var start = GameRandom.State;
        var reloaded = Helpers.ReloadItem(UnitFixtures.Trait("Forgotten Virtue"))!;
        Assert.Contains(reloaded, Traits.items);
        // A reload that took more than one draw would shift the results of later rolls on the
        // shared generator.
        Assert.Equal(After(start, 1), GameRandom.State);
    }

    [Fact]
    public void A_loaded_unit_rebuilds_its_items_and_empties_the_slots_of_lost_ones()
    {
        var dwarf = UnitFixtures.NewDwarf();
        // The four filled slots cover one outcome each: a known weapon, a title that no longer
        // exists, an artifact whose title has changed and a trait. The off-hand slot stays empty.
        var spear = Helpers.GetItem("Golden Spear", "good", true)!;
        dwarf.items[SlotKey.WeaponMainhand] = spear;
        dwarf.items[SlotKey.Helmet] = new Item(3, "x", "Lost Helmet", "Helmet", 100);
        dwarf.items[SlotKey.Artifact1] = new Item(1012, "x", "Trolltooth Necklace", "Artifact", 10000) { rarity = "good" };
        dwarf.items[SlotKey.Passive] = Traits.GetItemBase("Sharp");

        dwarf.ReloadItems();
        // The key of a lost item stays in the map with a null value, so code that goes through the
        // slots still finds all eight in this order.
        Assert.Equal([SlotKey.WeaponMainhand, SlotKey.WeaponOffhand, SlotKey.Helmet, SlotKey.Shoulders, SlotKey.Shield,
            SlotKey.Artifact1, SlotKey.Artifact2, SlotKey.Passive], dwarf.items.Keys);
        Assert.Equal(("Golden Spear", null, "Trolltooth Necklace (STR)", "Sharp"),
            (dwarf.items[SlotKey.WeaponMainhand]!.title, dwarf.items[SlotKey.Helmet]?.title,
                dwarf.items[SlotKey.Artifact1]!.title, dwarf.items[SlotKey.Passive]!.title));
        Assert.NotSame(spear, dwarf.items[SlotKey.WeaponMainhand]);
        Assert.Null(dwarf.items[SlotKey.WeaponOffhand]);
    }
}
