/*
 * Checks what the Dwarf copy constructor duplicates, shares and drops. EquippedOrc builds a source
 * whose items, maps, look and flags differ from a new unit's, so a forgotten member shows up as a
 * mismatch. The tests then copy it and either compare both units or change the copy and check that
 * the source kept its numbers. The last two start from a plain unit to cover a missing imprint and
 * maps that are null.
 */
using Grumhold.Game.Common;
using static Grumhold.Game.Tests.Common.UnitFixtures;

namespace Grumhold.Game.Tests.Common;

public class DwarfCopyTests
{
    /// <summary>
    /// The order of steps matters. GainExp(7) lifts the unit to level 2 with 2 experience left and
    /// leaves the stored checksum stale, so UpdateChecksum has to follow it.
    /// </summary>
    private static Dwarf EquippedOrc()
    {
        var source = NewDwarf(id: 8, faceId: 4, name: "Gash");
        source.race = Race.Orc;
        (source.bodyId, source.hairId, source.dwarfColor, source.bounty, source.typeID) = (2, 3, DwarfColor.grey, 40, 151);
        source.GiveItem(Gear("Cleaver", "Axe (2H)", Profession.Warrior));
        source.GiveItem(Gear("Cap", "Helmet", Profession.All));
        source.GiveItem(Artifact("Ring", unique: true));
        source.items[SlotKey.Passive] = Trait("Brave");
        source.lootItem = Gear("Trophy", "Shoulders", Profession.All);
        source.statsImprint = new() { [MainStat.Strength] = 2 };
        source.AddPotionStat("Potion of Growth", 1);
        source.GainExp(7);
        source.UpdateChecksum();
        source.Position = 2;
        // Set after GainExp, because a fallen unit gains no experience and the source would stay
        // at level 1.
        source.hasFallen = true;
        source.wasRevived = true;
        return source;
    }

    [Fact]
    public void A_copy_owns_new_copies_of_its_items_and_trait_and_shares_the_loot_item()
    {
        var source = EquippedOrc();
        var copy = new Dwarf(source);

        Assert.Equal([.. source.items.Keys], [.. copy.items.Keys]);
        // Empty slots are walked too: a null in the source must stay a null under the same key in
        // the copy.
        foreach (var (slot, item) in source.items)
        {
            var copied = copy.items[slot];
            if (item is null)
            {
                Assert.Null(copied);
                continue;
            }
            Assert.NotNull(copied);
            Assert.NotSame(item, copied);
            Assert.Equal((item.title, item.checksum), (copied.title, copied.checksum));
        }
        Assert.Same(source.lootItem, copy.lootItem);

        // If both units held the same weapon object, this growth of 5 would raise the source's
        // attack from 6 to 11.
        copy.items[SlotKey.WeaponMainhand]!.GrantStatGrowth(new OrderedDictionary<MainStat, int> { [MainStat.AttackMax] = 5 });
        Assert.Equal(6, source.items[SlotKey.WeaponMainhand]!.stats[MainStat.AttackMax]);
    }

    [Fact]
    public void A_copy_keeps_identity_look_level_and_checksum_but_not_the_battle_flags()
    {
        var source = EquippedOrc();
        var copy = new Dwarf(source);

        Assert.Equal(
            (source.id, source.faceId, source.bodyId, source.hairId, source.dwarfColor, source.name, source.bounty),
            (copy.id, copy.faceId, copy.bodyId, copy.hairId, copy.dwarfColor, copy.name, copy.bounty));
        Assert.Equal((source.level, source.exp, source.race, source.typeID, source.checksum, 2),
            (copy.level, copy.exp, copy.race, copy.typeID, copy.checksum, copy.Position));
        Assert.False(copy.hasFallen);
        Assert.False(copy.wasRevived);
        // The check also runs over equipped items, so it passes only if the copied items still
        // match their own checksums.
        Assert.True(copy.CompareChecksum());

        copy.ReturnToPreviousPosition(); // a copy remembers no earlier place than slot 0
        Assert.Equal(0, copy.Position);
    }

    [Fact]
    public void A_copy_owns_its_maps()
    {
        var source = EquippedOrc();
        var copy = new Dwarf(source);

        // Growth writes to both the attributes and the recorded growth, so one call tests two maps
        // for sharing.
        copy.GrantStatGrowth(new OrderedDictionary<MainStat, int> { [MainStat.Speed] = 1 });
        copy.UpdateBattleStats(new Dictionary<string, double> { ["kills"] = 1 });
        copy.AddPotionStat("Potion of Growth", 1);
        copy.statsImprint![MainStat.Strength] = 9;

        Assert.Equal(5, source.stats[MainStat.Speed]);
        Assert.Equal(0, source.statsGrowth[MainStat.Speed]);
        Assert.Equal(0, source.statsBattle["Battles"]);
        Assert.Equal(1, source.potionStats["Potion of Growth"]);
        Assert.Equal(2, source.statsImprint![MainStat.Strength]);
    }

    [Fact]
    public void A_copy_of_a_unit_without_imprint_has_none()
    {
        var copy = new Dwarf(NewDwarf());
        Assert.Null(copy.statsImprint);
    }

    [Fact]
    public void A_copy_of_a_record_with_missing_maps_gets_empty_ones()
    {
        var source = NewDwarf();
        source.statsGrowth = null!;
        source.statsBattle = null!;
        source.potionStats = null!;
        source.items = null!;

        var copy = new Dwarf(source);

        Assert.Empty(copy.statsGrowth);
        Assert.Empty(copy.statsBattle);
        Assert.Empty(copy.potionStats);
        // Unlike the other maps, a null item map becomes the full set of slot keys, which code
        // that indexes by slot relies on.
        Assert.Equal(SlotKey.Equipment, copy.items.Keys);
        // The copied counter map is empty here, so counting must create the Kills entry rather
        // than expect it.
        copy.UpdateBattleStats(new Dictionary<string, double> { ["kills"] = 2 });
        Assert.Equal(2, copy.statsBattle["Kills"]);
    }
}
