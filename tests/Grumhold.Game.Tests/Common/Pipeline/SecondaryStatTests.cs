/*
 * Checks how Rules.GetSecondaryStats turns main stats, gear, passives and traits into percentages.
 * Several stats follow curves that flatten as the main stat grows, and some are then cut off at a
 * fixed cap, so the tables test points before, at and beyond the limit. Other tests cover
 * conditions on the bonus itself, such as a shield for blocking or a chance that must already be
 * above 0. Most units here wear just the gear under test, so the expected numbers can be worked
 * out by hand.
 */
using Grumhold.Game.Common;

namespace Grumhold.Game.Tests.Common.Pipeline;

public sealed class SecondaryStatTests : PipelineTest
{
    /// <summary>Raw resistance through the curve, halves to even, capped at 95 (raw = half the strength).</summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(50, 20)]
    [InlineData(120, 38)]
    [InlineData(200, 50)]
    [InlineData(600, 75)]
    [InlineData(1400, 88)]
    [InlineData(3436, 94)]
    [InlineData(3437, 95)]
    [InlineData(20000, 95)]
    public void Raw_resistance_follows_the_curve(int raw, int expected)
    {
        // The extra point of strength must be lost when it is halved. Kept as 3436.5, it would
        // already round to 95 and break the row that expects 94.
        var stats = Rules.GetSecondaryStats(Unit(strength: raw * 2 + 1, intelligence: raw * 2));

        Assert.Equal(expected, stats[SecondaryStat.resistNormal]);
        Assert.Equal(expected, stats[SecondaryStat.resistFire]);
        Assert.Equal(0f, stats[SecondaryStat.resistPoison]);
    }

    /// <summary>
    /// Dodge follows 100 × dexterity / (dexterity + 200): 200 gives 50, and 1800 gives exactly 90.
    /// At 5000 the curve would give 96, so that row tests the cap. The warrior with the same
    /// dexterity shows that the profession is required.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(200, 50)]
    [InlineData(1800, 90)]
    [InlineData(5000, 90)]
    public void A_thief_dodges_with_dexterity_up_to_90(int dexterity, int dodge)
    {
        var thief = Wearing(Unit(dexterity: dexterity), Weapon(Profession.Thief, "Dagger (main-hand)"));
        var warrior = Wearing(Unit(dexterity: dexterity), Weapon(Profession.Warrior));

        Assert.Equal(dodge, Rules.GetSecondaryStats(thief)[SecondaryStat.dodgeChance]);
        Assert.Equal(0f, Rules.GetSecondaryStats(warrior)[SecondaryStat.dodgeChance]);
    }

    /// <summary>
    /// The factor is 1 + 3 × (1 − 300 / (300 + dexterity)), so 300 dexterity gives 2.5. It nears 4
    /// as dexterity grows, without needing a cap.
    /// </summary>
    [Theory]
    [InlineData(0, 100f)]
    [InlineData(300, 250f)]
    public void Dexterity_speeds_up_attacks_at_most_fourfold(int dexterity, float attackSpeed) =>
        Assert.Equal(attackSpeed, Rules.GetSecondaryStats(Unit(dexterity: dexterity))[SecondaryStat.attackSpeed], 0.001f);

    [Fact]
    public void A_bare_unit_regenerates_mana_with_wisdom_and_blocks_nothing()
    {
        var stats = Rules.GetSecondaryStats(Unit(wisdom: 300));

        // 10 + 0.35 × 300 × 300 / 600
        Assert.Equal(62.5f, stats[SecondaryStat.manaRegen], 0.001f);
        Assert.Equal(0f, stats[SecondaryStat.blockChance]);
    }

    [Fact]
    public void Block_needs_a_shield_except_for_a_beastmaster_and_stops_at_90()
    {
        var ring = Artifact("Ring", "blockChance", 30);
        var shield = Piece("Buckler", "Shield", Profession.Knight);
        shield.specialStats["blockChance"] = 70;
        var knight = Wearing(Unit(), shield, ring);
        var unshielded = Wearing(Unit(), Weapon(Profession.Warrior), ring);
        var beastmaster = Wearing(Unit(), Piece("Claw", "Claw (main-hand)", Profession.Beastmaster, attackMin: 1, attackMax: 2, attackSpeed: 100), ring);

        // The shield's 70 and the ring's 30 already make 100, which is cut to 90.
        Assert.Equal(90f, Rules.GetSecondaryStats(knight)[SecondaryStat.blockChance]);
        // Without a shield even the ring's 30 is discarded, not just the part a shield would add.
        Assert.Equal(0f, Rules.GetSecondaryStats(unshielded)[SecondaryStat.blockChance]);
        Assert.Equal(40f, Rules.GetSecondaryStats(beastmaster)[SecondaryStat.blockChance]);
    }

    [Fact]
    public void Ailment_chance_raises_only_chances_already_above_0_and_stops_at_100()
    {
        var helmet = Piece("Cap", "Helmet");
        helmet.statModifiers["ailmentChance"] = 90;
        helmet.statModifiers["chanceToBleed"] = 20;
        var stats = Rules.GetSecondaryStats(Wearing(Unit(), Weapon(Profession.Mage, "Fire Staff (2H)", damageType: DamageType.Fire), helmet));

        // The fire mage has a 5 percent chance to burn, and the modifier adds 90 points to it.
        // Bleeding would reach 110 and stops at 100; poison starts at 0 and gets nothing.
        Assert.Equal(95f, stats[SecondaryStat.chanceToBurn]);
        Assert.Equal(100f, stats[SecondaryStat.chanceToBleed]);
        Assert.Equal(0f, stats[SecondaryStat.chanceToPoison]);
    }

    [Fact]
    public void Dark_resistance_takes_its_share_of_the_raw_poison_resistance()
    {
        var helmet = Piece("Cap", "Helmet");
        helmet.statModifiers["resistPoison"] = 200;
        helmet.statModifiers["poisonToDarkResist"] = 50;
        var stats = Rules.GetSecondaryStats(Wearing(Unit(), helmet));

        Assert.Equal(50f, stats[SecondaryStat.resistPoison]);
        // Half of the raw 200 is 100, and the curve turns that into 33. Half of the finished 50
        // would come out at 11, so the share has to be taken before the curve.
        Assert.Equal(33f, stats[SecondaryStat.resistDark]);
    }

    [Fact]
    public void A_cannoneer_s_speed_follows_its_shell_passive()
    {
        var cannon = Piece("Cannon", "Cannon (2H)", Profession.Cannoneer, attackMin: 1, attackMax: 2, attackSpeed: 80);
        var shoulders = Piece("Tailpipe Shoulders", "Shoulders", Profession.Cannoneer);
        shoulders.specialStats["Galvanic Shells"] = 150;
        var cannoneer = Wearing(Unit(dexterity: 300), cannon, shoulders);

        // 150 percent of the cannon's 80 is 120. Dexterity 300 would have given 200, so it plays
        // no part here.
        Assert.Equal(120f, Rules.GetSecondaryStats(cannoneer)[SecondaryStat.attackSpeed]);
        Assert.Equal(DamageType.Thunder, Rules.GetDamageType(cannoneer));
    }

    [Fact]
    public void Passives_traits_and_sets_add_to_their_stats()
    {
        var shoulders = Piece("Mantle", "Shoulders");
        shoulders.specialStats["Static Blade"] = 12;
        var unit = Wearing(Unit(), shoulders, Trait("Sharp", "critChance", 7));

        var stats = Rules.GetSecondaryStats(unit);

        // The base chance of 15 plus the trait's 7.
        Assert.Equal(22f, stats[SecondaryStat.critChance]);
        Assert.Equal(12f, stats[SecondaryStat.chanceToShock]);
        // One passive feeds two stats with its value of 12.
        Assert.Equal(12f, stats[SecondaryStat.bleedOnShock]);
        // The order of the keys is checked too. bleedOnShock is above 0 but must not appear in the
        // list.
        Assert.Equal([SecondaryStat.critChance, SecondaryStat.critDamage, SecondaryStat.attackSpeed, SecondaryStat.manaRegen, SecondaryStat.chanceToShock],
            Rules.GetSecondaryStatsDetailDisplay(unit).Keys);
    }

    /// <summary>
    /// The result is a factor, where the attackSpeed stat is a percentage.
    /// </summary>
    [Fact]
    public void Cast_speed_follows_wisdom() =>
        Assert.Equal(1.25f, Rules.GetCastSpeedModifierFromWisdom(100));
}
