/*
 * Checks the numbers a unit brings to battle: health, range, base attack, damage type, ultimate
 * scaling and target counts. Each test builds a unit, gives it gear where the case needs it, and
 * asks Rules for the result, so stats, weapon, passives and artifacts are judged by their combined
 * effect. Many expected values sit on rounding edges, caps or missing table entries, where a
 * changed formula shows first.
 */
using Grumhold.Game.Common;

namespace Grumhold.Game.Tests.Common.Pipeline;

public sealed class CombatNumberTests : PipelineTest
{
    /// <summary>
    /// Stamina counts tenfold and the artifact adds a percentage of that. With stamina 1 the base
    /// is 10: 5 percent is 0.5 and rounds to 0, while 15 percent is 1.5 and rounds to 2, hence 10
    /// and 12.
    /// </summary>
    [Theory]
    [InlineData(25, 10, 275)]
    [InlineData(25, 30, 325)]
    [InlineData(1, 5, 10)]
    [InlineData(1, 15, 12)]
    public void Maximum_health_rounds_its_artifact_bonus_half_to_even(int stamina, int percent, int health)
    {
        var unit = Unit(stamina: stamina);
        unit.items[SlotKey.Artifact1] = Artifact("Heart", "maxHpIncrease", percent);

        Assert.Equal(health, Rules.GetMaxHP(unit));
    }

    [Fact]
    public void An_unarmed_unit_fights_with_fists_at_no_range()
    {
        var unit = Unit(strength: 7);

        Assert.Equal(("None", "None"), Rules.GetWeaponTypeAndUltimate(unit));
        Assert.Equal("Fists", Rules.GetWeaponTypeForBasicAttacks(unit));
        Assert.Equal([0f, 0f], Rules.GetRange(unit));
        Assert.Equal([7, 7], Rules.GetBaseAttack(unit));
        Assert.Equal(DamageType.Physical, Rules.GetDamageType(unit));
    }

    [Fact]
    public void Range_increase_lengthens_only_the_maximum()
    {
        var helmet = Piece("Cap", "Helmet");
        helmet.statModifiers["rangeIncrease"] = 20;
        var archer = Wearing(Unit(), Weapon(Profession.Archer, "Bow (2H)"), helmet);

        var range = Rules.GetRange(archer);
        Assert.Equal(0.5f, range[0]);
        Assert.Equal(3f, range[1], 0.0001f);
        // The set name is passed in, so the archer need not wear the pieces. 4.05 is 1.35 times
        // the 3 reached without the set.
        Assert.Equal(4.05f, Rules.GetRange(archer, itemSet: "Sky Set")[1], 0.0001f);
    }

    [Fact]
    public void A_crossbow_cannoneer_adds_dexterity_and_strength_to_its_weapon()
    {
        var cannoneer = Wearing(Unit(strength: 10, dexterity: 20),
            Piece("Boomstick", "Crossbow (2H)", Profession.Cannoneer, attackMin: 3, attackMax: 6, attackSpeed: 100));

        // Both stats count in full: 20 + 10 lifts the crossbow's 3 to 6 up to 33 to 36.
        Assert.Equal([33, 36], Rules.GetBaseAttack(cannoneer));
    }

    /// <summary>
    /// The products are 8.8 and 28.6. Rounding to the nearest would give 9 at the low end, so the 8
    /// proves that the two ends round in different directions.
    /// </summary>
    [Fact]
    public void The_damage_multiplier_rounds_the_low_end_down_and_the_high_end_up()
    {
        var helmet = Piece("Cap", "Helmet");
        helmet.statModifiers["damageIncrease"] = 10;
        var mage = Wearing(Unit(intelligence: 10), Weapon(Profession.Mage, "Thunder Staff (2H)", damageType: DamageType.Thunder), helmet);

        // 1.1 × (5 + 3) and 1.1 × (20 + 6)
        Assert.Equal([8, 29], Rules.GetBaseAttack(mage));
    }

    public sealed record TargetCase(string Name, string Ultimate, Race Race, int Wisdom, int Dexterity, int Targets)
    {
        public override string ToString() => Name;
    }

    /// <summary>
    /// Healing Rain is tried at its cap of 10 and past it. The same dexterity of 800 gives an orc
    /// 20 targets and a dwarf 25, so the lower cap depends on the race. An ultimate without a count
    /// yields 0, not an error.
    /// </summary>
    public static TheoryData<TargetCase> TargetCases => new()
    {
        new("healing rain at wisdom 400 reaches 10", "Healing Rain", Race.Dwarf, 400, 0, 10),
        new("healing rain stays at 10 beyond", "Healing Rain", Race.Dwarf, 500, 0, 10),
        new("an orc's arrowgance stops at 20", "Arrowgance", Race.Orc, 0, 800, 20),
        new("a dwarf's arrowgance does not", "Arrowgance", Race.Dwarf, 0, 800, 25),
        new("an ultimate without a count", "Execute", Race.Dwarf, 0, 800, 0),
    };

    [Theory]
    [MemberData(nameof(TargetCases))]
    public void Ultimates_reach_their_number_of_targets(TargetCase @case)
    {
        var unit = Wearing(Unit(wisdom: @case.Wisdom, dexterity: @case.Dexterity, race: @case.Race),
            Weapon(Profession.Archer, "Bow (2H)", @case.Ultimate));

        Assert.Equal(@case.Targets, Rules.GetNumTargetsUltimate(unit));
    }

    [Fact]
    public void Support_ultimates_scale_with_wisdom()
    {
        var priest = Wearing(Unit(wisdom: 50), Weapon(Profession.Supporter, "Banner (2H)", "Inspire"));

        Assert.Equal([350, 350], Rules.GetUltimateScalingNumbers(priest));
        // The rally value is the same scaling number as a factor: 350 becomes 3.5.
        Assert.Equal(3.5f, Rules.GetRallyValue(priest));
    }

    [Fact]
    public void The_last_element_passive_wins_and_an_artifact_overrides_them()
    {
        var shoulders = Piece("Quiver", "Shoulders", Profession.Archer);
        shoulders.specialStats["Ice Arrows"] = 20;
        var archer = Wearing(Unit(intelligence: 10), Weapon(Profession.Archer, "Bow (2H)"), shoulders, Trait("Hot Tempered", "chanceToBurn", 5));

        // The shoulders bring ice and the trait brings fire. Both passives stay readable below,
        // but the later one sets the damage type.
        Assert.Equal(DamageType.Fire, Rules.GetDamageType(archer));
        Assert.Equal([10], Rules.GetPassiveScalingNumbers(archer, "Ice Arrows"));
        Assert.Equal([5], Rules.GetPassiveScalingNumbers(archer, "Hot Tempered"));
        Assert.Equal([], Rules.GetPassiveScalingNumbers(archer, "Nothing"));

        archer.items[SlotKey.Artifact1] = Artifact("Frost Armor", "x", 1);
        Assert.Equal(DamageType.Ice, Rules.GetDamageType(archer));
    }

    [Fact]
    public void An_ultimate_missing_from_the_table_is_not_single_target()
    {
        var unit = Wearing(Unit(), Weapon(Profession.Warrior, ultimate: "Unheard Of"));

        Assert.False(Rules.IsUltimateSingleTargetDamage(unit));
        Assert.Equal([], Rules.GetUltimateScalingNumbers(unit));
    }
}
