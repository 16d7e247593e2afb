/*
 * Covers the consumables that change a unit for good, the experience a unit yields on retirement
 * and the counting of worn set pieces. Most tests take a fresh unit, put it into the state a
 * potion requires, pass it to the shared levelling helper and read the unit back. The helper's
 * return value says whether the potion was accepted, and a refusal is expected to come before any
 * effect. Potions and traits come from the catalogues, while gear and simple artifacts are built
 * by the fixtures.
 */
using Grumhold.Engine;
using Grumhold.Game.Common;
using Grumhold.Game.Tests.Common.Content;
using static Grumhold.Game.Tests.Common.UnitFixtures;

namespace Grumhold.Game.Tests.Common;

public class PotionAndRetirementTests : RunStateTest
{
    private static readonly DwarfHelpers Helpers = Levelling.Helpers;

    private static Item Potion(string title) => Catalogues.Artifacts.GetConsumable(title, "normal")!;

    [Fact]
    public void The_potion_of_experience_takes_a_new_unit_to_level_144_with_818_left_and_143_levels_of_growth()
    {
        var dwarf = NewDwarf();

        Assert.True(Helpers.GiveConsumable(dwarf, Potion("Potion of Experience")));

        Assert.Equal((144, 818), (dwarf.level, dwarf.exp));
        Assert.Equal(143, dwarf.statsGrowth[MainStat.Strength]);
        // Going from level 1 to 144 is 143 level-ups with one Strength each, on top of the
        // starting 5. Growth and total have to move together.
        Assert.Equal(5 + 143, dwarf.stats[MainStat.Strength]);
        // The checksum must still match after the potion has rewritten level, experience and
        // stats.
        Assert.True(dwarf.CompareChecksum());
    }

    [Fact]
    public void Rebirth_is_refused_at_level_one_and_otherwise_halves_the_growth_rounding_down()
    {
        var dwarf = NewDwarf();
        Assert.False(Helpers.GiveConsumable(dwarf, Potion("Potion of Rebirth")));

        dwarf.level = 12;
        dwarf.exp = 40;
        // Granted growth enters both the growth record and the stat itself, so Strength stands at
        // 5 + 7 = 12 before the potion.
        dwarf.GrantStatGrowth([new(MainStat.Strength, 7), new(MainStat.Stamina, 4)]);
        dwarf.statsImprint = new() { [MainStat.Strength] = 1 };

        Assert.True(Helpers.GiveConsumable(dwarf, Potion("Potion of Rebirth")));

        Assert.Equal((1, 0), (dwarf.level, dwarf.exp));
        // Half of 7 rounds down to 3. That 3 becomes the remaining growth and is also the amount
        // taken from the stat, so Strength goes from 12 to 9.
        Assert.Equal((3, 5 + 7 - 3), (dwarf.statsGrowth[MainStat.Strength], dwarf.stats[MainStat.Strength]));
        Assert.Equal((2, 10 + 4 - 2), (dwarf.statsGrowth[MainStat.Stamina], dwarf.stats[MainStat.Stamina]));
        Assert.NotNull(dwarf.statsImprint);
        Assert.True(dwarf.CompareChecksum());
    }

    [Fact]
    public void Traits_give_another_trait_a_champion_another_champion_trait_and_a_unit_without_one_any()
    {
        var dwarf = NewDwarf();
        // A fixed seed makes the drawn traits the same on every run.
        GameRandom.InitState(3);
        Assert.True(Helpers.GiveConsumable(dwarf, Potion("Potion of Traits")));
        var first = dwarf.items[SlotKey.Passive];
        Assert.Contains(first, Catalogues.Traits.items);

        // One draw could differ from the last by luck, so the rule that a trait never follows
        // itself is tried twenty times in a row.
        for (int i = 0; i < 20; i++)
        {
            var before = dwarf.items[SlotKey.Passive]!;
            Helpers.GiveConsumable(dwarf, Potion("Potion of Traits"));
            Assert.NotEqual(before.title, dwarf.items[SlotKey.Passive]!.title);
        }

        // A champion trait switches the pool: the replacement has to come from the champion
        // passives, not from the ordinary traits.
        dwarf.items[SlotKey.Passive] = Catalogues.Traits.GetChampionPassive("Heart of Fire");
        Helpers.GiveConsumable(dwarf, Potion("Potion of Traits"));
        Assert.Contains(dwarf.items[SlotKey.Passive], Catalogues.Traits.championPassives);
        Assert.NotEqual("Heart of Fire", dwarf.items[SlotKey.Passive]!.title);
    }

    [Fact]
    public void Growth_fixes_attribute_and_artifact_growth_per_level_and_is_refused_without_a_trait_or_beside_the_dice()
    {
        var dwarf = NewDwarf();
        dwarf.GiveItem(Gear("Holy Mace", "Hammer (2H)", Profession.Warpriest));
        dwarf.items[SlotKey.Artifact1] = Artifact("Tome", unique: false, "lvlUpINT", 2);
        Assert.False(Helpers.GiveConsumable(dwarf, Potion("Potion of Growth")));

        dwarf.items[SlotKey.Passive] = Catalogues.Traits.GetItemBase("Sharp");
        // The trait is now present, so the dice are the only reason left for a refusal. Taking
        // them off further down turns the same call into a success.
        dwarf.items[SlotKey.Artifact2] = Catalogues.Artifacts.GetArtifact("Dice of Fate", "normal", true);
        Assert.False(Helpers.GiveConsumable(dwarf, Potion("Potion of Growth")));
        Assert.Null(dwarf.statsImprint);

        dwarf.items[SlotKey.Artifact2] = null;
        Assert.True(Helpers.GiveConsumable(dwarf, Potion("Potion of Growth")));
        // The joined text also fixes the order of the entries. The Intelligence of 2 is the
        // per-level value of the artifact.
        Assert.Equal("Wisdom 1; Strength 1; Intelligence 2",
            string.Join("; ", dwarf.statsImprint!.Select(pair => $"{pair.Key} {pair.Value}")));

        // The imprint now decides, even after the weapon and the artifact are gone.
        dwarf.items[SlotKey.WeaponMainhand] = null;
        dwarf.items[SlotKey.Artifact1] = null;
        // Two level-ups double the imprint of 1, 1 and 2 to 2, 2 and 4.
        var growth = Helpers.GetStatIncreaseFromLastBattle(dwarf, new OrderedDictionary<string, double> { ["levelUps"] = 2 }, false);
        Assert.Equal((2, 2, 4), (growth[MainStat.Wisdom], growth[MainStat.Strength], growth[MainStat.Intelligence]));
    }

    [Fact]
    public void Items_that_are_no_potion_do_nothing()
    {
        var dwarf = NewDwarf();
        Assert.False(Helpers.GiveConsumable(dwarf, Artifact("Kakapo Egg", unique: true)));
        // Null is a permitted argument here and counts as a refusal, not an error.
        Assert.False(Helpers.GiveConsumable(dwarf, null!));
    }

    /// <summary>
    /// A unit at level n has n - 1 level-ups behind it, so level 1 contributes only its current
    /// experience. Scaling and rounding happen once, on the sum: rounding 4.5 and 5.4 separately
    /// would give 9 for the first row instead of 10.
    /// </summary>
    [Theory]
    [InlineData(3, 0, 0.9f, 10)] // (5 + 6) × 0.9 = 9.9
    [InlineData(10, 0, 0.9f, 130)] // 144 × 0.9 = 129.6
    [InlineData(1, 7, 0.9f, 6)] // 6.3
    [InlineData(2, 0, 0.5f, 2)] // 2.5 rounds to the even 2
    [InlineData(4, 0, 0.5f, 10)] // (5 + 6 + 9) × 0.5
    [InlineData(3, 0, 1f, 11)]
    public void Retirement_experience_sums_every_level_and_scales_it(int level, int exp, float scaling, int expected)
    {
        var dwarf = NewDwarf();
        dwarf.level = level;
        dwarf.exp = exp;

        Assert.Equal(expected, Helpers.GetTotalExpOfDwarf(dwarf, scaling));
    }

    [Fact]
    public void Retirement_experience_of_a_huge_unit_stops_at_the_32_bit_limit()
    {
        var dwarf = NewDwarf();
        dwarf.level = 50000;
        // Only 10 below the limit, so the summed level costs push the total past what an int can
        // hold. The result has to stop at the maximum instead of wrapping to a negative number.
        dwarf.exp = int.MaxValue - 10;

        Assert.Equal(int.MaxValue, Helpers.GetTotalExpOfDwarf(dwarf, 1f));
    }

    [Fact]
    public void Set_pieces_are_counted_once_each_and_the_golden_set_also_counts_with_the_other_shield()
    {
        var dwarf = NewDwarf();
        var spear = Gear("Golden Spear", "Spear (2H)", Profession.Knight);
        dwarf.GiveItem(spear);
        dwarf.GiveItem(Gear("Golden Knight Helmet", "Helmet", Profession.All));
        dwarf.GiveItem(Gear("Golden Pauldrons", "Shoulders", Profession.All));
        dwarf.GiveItem(Gear("Golden Aegis", "Shield", Profession.Knight));

        Assert.Equal(4, Helpers.GetItemSetCount(dwarf, spear));
        // The item passed in selects the set and need not be worn. The worn Golden Aegis fills the
        // shield place of the set, so the count stays at 4.
        Assert.Equal(4, Helpers.GetItemSetCount(dwarf, Gear("Golden Shield", "Shield", Profession.Knight)));
        // A unit wearing nothing of the set gets 0, which shows that the item asked about is not
        // counted itself.
        Assert.Equal(0, Helpers.GetItemSetCount(NewDwarf(), Gear("Golden Shield", "Shield", Profession.Knight)));
        Assert.Equal(0, Helpers.GetItemSetCount(dwarf, Gear("Iron Axe", "Axe (2H)", Profession.Warrior)));
    }
}
