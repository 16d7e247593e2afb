/*
 * Follows main stats through the steps that build a unit's totals: base stats and worn items
 * first, then artifact percentages, mythic forge modifiers, and the formation bonus.
 * GetMainStatsFromDwarfWithItems gives the equipped map, and GetTotalStats applies the later steps
 * to it. The tests tell the steps apart by choosing numbers for which a skipped or repeated step
 * gives a different total. The last two cover the recognition of item sets and the removal of
 * single items, which both work on the same slot map.
 */
using Grumhold.Game.Common;

namespace Grumhold.Game.Tests.Common.Pipeline;

public sealed class MainStatPipelineTests : PipelineTest
{
    [Fact]
    public void Attack_speed_is_100_without_a_weapon_and_the_average_of_two()
    {
        var bare = Unit();
        var dual = Wearing(Unit(),
            Piece("Left", "Axe (main-hand)", Profession.Warrior, attackMin: 1, attackMax: 2, attackSpeed: 90),
            Piece("Right", "Axe (off-hand)", Profession.Warrior, attackMin: 1, attackMax: 2, attackSpeed: 111));

        Assert.Equal(100, Rules.GetMainStatsFromDwarfWithItems(bare)[MainStat.AttackSpeed]);
        // The average of 90 and 111 is 100.5, and the stat is a whole number, so the half is lost.
        Assert.Equal(100, Rules.GetMainStatsFromDwarfWithItems(dual)[MainStat.AttackSpeed]);
        Assert.True(Rules.IsDualWielding(dual));
        Assert.Equal(2, Rules.GetNumItemsEquipped(dual));
    }

    [Fact]
    public void Item_stats_and_main_stat_modifiers_add_to_the_equipped_map()
    {
        var helmet = Piece("Cap", "Helmet");
        helmet.stats[MainStat.Strength] = 4;
        // This stat on an item must not reach the equipped map, as the missing key below shows.
        helmet.stats[MainStat.AttackMana] = 50;
        helmet.statModifiers["Strength"] = 3;
        // Modifier keys are strings that can name main or secondary stats. This one names a
        // secondary stat and must not disturb the sum 10 + 4 + 3 = 17.
        helmet.statModifiers["critChance"] = 9;
        var unit = Wearing(Unit(strength: 10), helmet);

        var equipped = Rules.GetMainStatsFromDwarfWithItems(unit);

        Assert.Equal(17, equipped[MainStat.Strength]);
        Assert.False(equipped.ContainsKey(MainStat.AttackMana));
        Assert.Equal(7, Rules.GetMainStatIncreaseFromItems(unit)[MainStat.Strength]);
    }

    public sealed record ArtifactCase(string Name, Item First, Item? Second, int ExpectedStrength)
    {
        public override string ToString() => Name;
    }

    /// <summary>
    /// Percentages under a shared key are summed before they are applied: 10 and 20 give 130, where
    /// compounding would give 132. Of a unique artifact worn twice one copy counts. Rarity picks
    /// it, so epic 30 beats good 10 and gives 130; on a tie the second slot wins, which gives 110.
    /// </summary>
    public static TheoryData<ArtifactCase> ArtifactCases => new()
    {
        new("one artifact gives its share of the base", Artifact("Belt", "totalSTR", 10), null, 110),
        new("two different artifacts sum a shared key", Artifact("Belt", "totalSTR", 10, id: 1), Artifact("Ring", "totalSTR", 20, id: 2), 130),
        new("a unique artifact worn twice counts once, the rarer copy",
            Artifact("Crown", "totalSTR", 30, unique: true, rarity: "epic"), Artifact("Crown", "totalSTR", 10, unique: true, rarity: "good"), 130),
        new("on a tie of rarity the second slot's copy counts",
            Artifact("Crown", "totalSTR", 30, unique: true), Artifact("Crown", "totalSTR", 10, unique: true), 110),
    };

    [Theory]
    [MemberData(nameof(ArtifactCases))]
    public void Artifact_percentages_are_taken_of_the_equipped_map(ArtifactCase @case)
    {
        var unit = Unit(strength: 100);
        unit.items[SlotKey.Artifact1] = @case.First;
        unit.items[SlotKey.Artifact2] = @case.Second;

        Assert.Equal(@case.ExpectedStrength, Rules.GetTotalStats(unit, false, true)[MainStat.Strength]);
    }

    [Fact]
    public void Boots_of_speed_lift_a_unit_to_the_fastest_clan_speed_and_skip_speed_percentages()
    {
        Clanned(Unit(1, speed: 30), Unit(2, speed: 8));
        var slow = Run.playerDwarfs[1];
        slow.items[SlotKey.Artifact1] = Artifact("Boots", "bootsOfSpeed", 1, id: 1);
        slow.items[SlotKey.Artifact2] = Artifact("Anklet", "speedPerc", 50, id: 2);

        // The boots raise 8 to the clan's best of 30. The anklet's 50 percent must then stay out,
        // or the result would be 45.
        Assert.Equal(30, Rules.GetTotalStats(slow, false, true)[MainStat.Speed]);
    }

    [Fact]
    public void Mythic_forge_modifiers_count_only_on_forged_items()
    {
        var helmet = Piece("Cap", "Helmet");
        helmet.mythicModifiers["Strength"] = 10;
        var unit = Wearing(Unit(strength: 55), helmet);
        // The forge level has not been set yet, so the modifier is present but has no effect.
        Assert.Equal(55, Rules.GetTotalStats(unit, false, true)[MainStat.Strength]);

        helmet.forgeLevel = 1;
        // Ten percent of 55 is 5.5, of which 5 is added.
        Assert.Equal(60, Rules.GetTotalStats(unit, false, true)[MainStat.Strength]);
        Assert.Equal(5, Rules.GetMainStatChangeForSpecialStats(unit)[MainStat.Strength]);
    }

    [Fact]
    public void An_orc_stops_after_its_artifacts_and_a_recruit_skips_the_formation()
    {
        var helmet = Piece("Cap", "Helmet");
        helmet.mythicModifiers["Strength"] = 50;
        helmet.forgeLevel = 1;
        var orc = Wearing(Unit(strength: 100, race: Race.Orc), helmet);
        orc.items[SlotKey.Artifact1] = Artifact("Belt", "totalSTR", 10);
        // 110 is the base plus the artifact's tenth; the forged helmet's 50 percent is left out
        // for an orc.
        Assert.Equal(110, Rules.GetTotalStats(orc, false, true)[MainStat.Strength]);

        var dwarfs = Clanned(Unit(1, strength: 100), Unit(2));
        // Written straight into the clan's live map, because two units would not earn Ragtag by
        // themselves.
        Clan.GetFormationsPlayer().Add(ClanHelpers.Formation.Ragtag, 1);
        Assert.Equal(115, Rules.GetTotalStats(dwarfs[0], false, true)[MainStat.Strength]);
        // The second argument marks the unit as a recruit, which leaves out the formation's 15
        // percent.
        Assert.Equal(100, Rules.GetTotalStats(dwarfs[0], true, true)[MainStat.Strength]);
    }

    [Fact]
    public void The_first_complete_set_in_table_order_is_the_unit_s_set()
    {
        var unit = Unit();
        // The titles serve as slot keys, so the whole set fits on the unit whatever slots its
        // pieces belong to. The answer is "Golden Set", although the titles come from another
        // entry of the table.
        foreach (string title in DwarfDatabase.ItemSets["Golden Set Substitute"])
            unit.items[title] = Piece(title, "Helmet");
        Assert.Equal("Golden Set", Rules.GetItemSet(unit));

        unit.items.Remove("Golden Aegis");
        Assert.Equal("", Rules.GetItemSet(unit));
    }

    [Fact]
    public void Removing_an_item_empties_only_the_slot_that_holds_that_very_item()
    {
        var cap = Piece("Cap", "Helmet");
        var trait = Trait("Wise");
        var unit = Wearing(Unit(), cap, trait);

        // A different item with the same title must leave the worn cap alone; removal goes by
        // instance.
        Rules.RemoveItemFromDwarf(unit, Piece("Cap", "Helmet"));
        Assert.Same(cap, unit.items[SlotKey.Helmet]);

        Rules.RemoveItemFromDwarf(unit, cap);
        Rules.RemoveItemFromDwarf(unit, trait);
        Assert.Null(unit.items[SlotKey.Helmet]);
        Assert.False(unit.items.ContainsKey(SlotKey.Passive));
        // Equipment keys must survive removal, in their order, because an empty slot is a key with
        // a null value.
        Assert.Equal(SlotKey.Equipment, unit.items.Keys);
    }
}
