/*
 * Runs real items from the game's item table through the whole calculation, from a fresh recruit
 * to its health, attack and speed. StartingRecruit builds the unit and adds it to the run; the
 * tests then read it as it is, swap its weapon, or compare a weapon without equipping it. Totals
 * are worked out first and handed to the later calls, which build on them. The expected numbers
 * therefore depend on the item data as well as on the formulas.
 */
using Grumhold.Game.Common;

namespace Grumhold.Game.Tests.Common.Pipeline;

/// <summary>The numbers of a starting recruit, bare and with a new axe, as the battle and the tooltips read them.</summary>
public sealed class RecruitNumbersTests : PipelineTest
{
    /// <summary>A starting recruit as a new run makes it: its stats, "Recruit Helmet" and "Recruit Spear".</summary>
    private static Dwarf StartingRecruit()
    {
        var stats = new OrderedDictionary<MainStat, int>
        {
            [MainStat.Stamina] = 20,
            [MainStat.Wisdom] = 5,
            [MainStat.Intelligence] = 5,
            [MainStat.Strength] = 5,
            [MainStat.Dexterity] = 5,
            [MainStat.Speed] = 10,
            [MainStat.Weight] = 100,
        };
        var recruit = new Dwarf(1, 0, "Recruit", stats);
        recruit.GiveItem(RunState.Helpers.GetItem("Recruit Helmet", "normal", false)!);
        // The spear decides the profession, so without it the recruit would not be a knight.
        recruit.GiveItem(RunState.Helpers.GetItem("Recruit Spear", "normal", false)!);
        Run.playerDwarfs.Add(recruit);
        return recruit;
    }

    [Fact]
    public void A_starting_recruit_is_a_knight_with_the_spear_s_numbers()
    {
        var recruit = StartingRecruit();
        var totals = Rules.GetTotalStats(recruit, false, true);
        // Needs the totals, and both maps are passed on below so that all the numbers rest on the
        // same state.
        var secondary = Rules.GetSecondaryStats(recruit, totals);

        Assert.Equal(Profession.Knight, recruit.GetProfession());
        Assert.Equal(("Spear (1H)", "None"), Rules.GetWeaponTypeAndUltimate(recruit));
        Assert.Equal(200, Rules.GetMaxHP(recruit, totals));
        // The spear's own 4 to 6 plus 5 strength.
        Assert.Equal([9, 11], Rules.GetBaseAttack(recruit, totals, secondary));
        Assert.Equal(100, recruit.getMaxMana());
        // The spear's 100 raised by dexterity 5: 100 × (1 + 3 × (1 − 300 / 305)).
        Assert.Equal(104.918f, secondary[SecondaryStat.attackSpeed], 0.001f);
        Assert.Equal(15f, secondary[SecondaryStat.critChance]);
        Assert.Equal(150f, secondary[SecondaryStat.critDamage]);
        Assert.Equal(DamageType.Physical, Rules.GetDamageType(recruit));
        Assert.Equal([0f, 0f], Rules.GetRange(recruit, totals, secondary));
        Assert.Equal([], Rules.GetUltimateScalingNumbers(recruit, totals, secondary));
    }

    [Fact]
    public void A_battle_axe_makes_the_recruit_a_warrior_with_execute()
    {
        var recruit = StartingRecruit();
        // GiveItem returns what had to come off. The axe takes both hands, so the spear leaves the
        // off-hand and the profession changes with the weapon.
        var shed = recruit.GiveItem(RunState.Helpers.GetItem("Battle Axe", "normal", false)!);
        var totals = Rules.GetTotalStats(recruit, false, true);

        Assert.Equal(["Recruit Spear"], shed.Select(item => item.title));
        Assert.Equal(Profession.Warrior, recruit.GetProfession());
        Assert.Equal(("Axe (2H)", "Execute"), Rules.GetWeaponTypeAndUltimate(recruit));
        // The axe adds 16 stamina to the recruit's 20, and 36 times 10 is 360.
        Assert.Equal(360, Rules.GetMaxHP(recruit, totals));
        // The axe's 3–10 plus 5 + 12 strength; the ultimate strikes for half as much again.
        Assert.Equal([20, 27], Rules.GetBaseAttack(recruit, totals));
        // Half as much again of 20 and 27 is 30 and 40.5; the high end goes up to 41.
        Assert.Equal([30, 41], Rules.GetUltimateScalingNumbers(recruit, totals));
        Assert.True(Rules.IsUltimateSingleTargetDamage(recruit));
        Assert.Contains("Bleeding", Rules.GetSpecialStatusEffectsFromEquipment(recruit));
    }

    [Fact]
    public void Comparing_an_item_tries_it_on_a_copy_and_leaves_the_unit_as_it_was()
    {
        var recruit = StartingRecruit();
        var axe = RunState.Helpers.GetItem("Battle Axe", "normal", false)!;

        var change = Rules.CompareItem(recruit, axe);

        // The spear is still in the off-hand and the main hand still empty, so the try-out did not
        // touch the real unit.
        Assert.Equal("Recruit Spear", recruit.items[SlotKey.WeaponOffhand]?.title);
        Assert.Null(recruit.items[SlotKey.WeaponMainhand]);
        Assert.Equal(16f, change[MainStat.Stamina]);
        Assert.Equal(12f, change[MainStat.Strength]);
        // The attack entries compare the weapons alone, 3 to 10 against 4 to 6, without the
        // strength that the axe adds.
        Assert.Equal(-1f, change[MainStat.AttackMin]);
        Assert.Equal(4f, change[MainStat.AttackMax]);
        // 125 × (1 + 3 × (1 − 300 / 309)) with the axe's dexterity, against the spear's 104.918.
        Assert.Equal(135.922f - 104.918f, change[MainStat.AttackSpeed], 0.01f);
        // Swapping an item for its equal must give 0 for each stat, with no leftover from the
        // copying.
        Assert.All(Rules.CompareItem(recruit, RunState.Helpers.GetItem("Recruit Helmet", "normal", false)!).Values,
            value => Assert.Equal(0f, value));
    }
}
