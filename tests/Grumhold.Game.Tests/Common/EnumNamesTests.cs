/*
 * Holds the game's enumerations to fixed names and numbers, and the name parser to exact matches.
 * The parser tests feed EnumNames texts that must fail or succeed; the round-trip test sends each
 * member of the listed types through Name and Parse. The anchor table and the size test then pin
 * values, spellings and counts, so that reordering, renaming or adding members shows up here
 * before stored data is read differently.
 */
using Grumhold.Game.Battlefield.Combat;
using Grumhold.Game.Battlefield.Projectiles;
using Grumhold.Game.Common;
using Grumhold.Game.EventScene;
using Grumhold.Game.Platforms.Achievements;

namespace Grumhold.Game.Tests.Common;

public class EnumNamesTests
{
    /// <summary>
    /// Enum.TryParse would accept several of these: digits, a comma-separated list, and names with
    /// white space around them. The strict parser has to turn them down, along with wrong case,
    /// empty text and null.
    /// </summary>
    [Theory]
    [InlineData("5")]
    [InlineData("0")]
    [InlineData("-1")]
    [InlineData("critChance, dodgeChance")]
    [InlineData("critChance,dodgeChance")]
    [InlineData("CritChance")]
    [InlineData("critchance")]
    [InlineData("CRITCHANCE")]
    [InlineData(" critChance")]
    [InlineData("critChance ")]
    [InlineData("")]
    [InlineData(null)]
    public void Texts_that_are_not_exactly_a_member_name_name_no_member(string? text)
    {
        // The three lookups must agree on a refusal, and none of them may throw, not even on null.
        Assert.False(EnumNames<SecondaryStat>.TryParse(text, out _));
        Assert.Null(EnumNames<SecondaryStat>.ParseOrNull(text));
        Assert.False(EnumNames<SecondaryStat>.IsName(text));
    }

    [Theory]
    [InlineData("brown", true)]
    [InlineData("Brown", false)]
    [InlineData("white", true)]
    [InlineData("White", false)]
    public void Lower_case_members_parse_only_in_lower_case(string text, bool parses) =>
        Assert.Equal(parses, EnumNames<DwarfColor>.TryParse(text, out _));

    [Fact]
    public void Parse_of_an_unknown_name_fails_with_a_message_naming_text_and_type()
    {
        // Parse is the variant that throws. The message is searched for the text in quotation
        // marks and for the type, so that a bad entry can be traced from the error alone.
        var error = Assert.Throws<FormatException>(() => EnumNames<MainStat>.Parse("stamina"));
        Assert.Contains("\"stamina\"", error.Message, StringComparison.Ordinal);
        Assert.Contains(nameof(MainStat), error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Every_member_of_every_vocabulary_round_trips_through_its_name()
    {
        AssertRoundTrip<Race>();
        AssertRoundTrip<Profession>();
        AssertRoundTrip<DamageType>();
        AssertRoundTrip<MainStat>();
        AssertRoundTrip<SecondaryStat>();
        AssertRoundTrip<DwarfColor>();
        AssertRoundTrip<WyvernHatchlingColor>();
        AssertRoundTrip<AbilityTag>();
        AssertRoundTrip<BasicAttack>();
        AssertRoundTrip<RaidTitle>();
        AssertRoundTrip<OutOfCombatStat>();
        AssertRoundTrip<StatusHandler.Debuff>();
        AssertRoundTrip<CannonballBehaviour.Shell>();
        AssertRoundTrip<ButtonCreator.CardType>();
    }

    [Fact]
    public void A_value_outside_the_enumeration_has_no_name_that_parses_back()
    {
        // A cast to an enumeration is not range-checked, so 99 gets through. Name falls back to
        // the digits, and TryParse refuses digits, so such a value cannot come back from its own
        // text.
        string name = EnumNames<MainStat>.Name((MainStat)99);
        Assert.Equal("99", name);
        Assert.False(EnumNames<MainStat>.TryParse(name, out _));
    }

    /// <summary>
    /// The column is typed Enum so that members of different enumerations fit in one table. An
    /// anchor far down a list also guards what stands before it: a member inserted ahead of
    /// lifeSteal would move it from 54 to 55 and fail its row.
    /// </summary>
    public static TheoryData<Enum, int, string> Anchors => new()
    {
        { Race.Dwarf, 0, "Dwarf" },
        { Race.Demon, 6, "Demon" },
        { Profession.All, 0, "All" },
        { Profession.Paladin, 8, "Paladin" },
        { Profession.Beastmaster, 13, "Beastmaster" },
        { DamageType.Physical, 1, "Physical" },
        { DamageType.Dark, 7, "Dark" },
        { MainStat.Speed, 6, "Speed" },
        { MainStat.AttackMana, 10, "AttackMana" },
        { SecondaryStat.critChance, 0, "critChance" },
        { SecondaryStat.manaRegen, 4, "manaRegen" },
        { SecondaryStat.chanceToBurn, 12, "chanceToBurn" },
        { SecondaryStat.chanceToChill, 15, "chanceToChill" },
        { SecondaryStat.lifeSteal, 54, "lifeSteal" },
        { SecondaryStat.bleedOnShock, 57, "bleedOnShock" },
        { SecondaryStat.thornDamage, 63, "thornDamage" },
        { SecondaryStat.chanceToFreezeMeleeAttacker, 67, "chanceToFreezeMeleeAttacker" },
        { SecondaryStat.manaCostReduction, 81, "manaCostReduction" },
        { DwarfColor.brown, 0, "brown" },
        { DwarfColor.white, 11, "white" },
        { WyvernHatchlingColor.random, 0, "random" },
        { WyvernHatchlingColor.violet, 6, "violet" },
        { AbilityTag.parryChance, 17, "parryChance" },
        { AbilityTag.Immune, 21, "Immune" },
        { BasicAttack.Slash, 13, "Slash" },
        { BasicAttack.Punch, 15, "Punch" },
        { RaidTitle.None, 0, "None" },
        { RaidTitle.DemonForge, 10, "DemonForge" },
        { OutOfCombatStat.battleExpGained, 1, "battleExpGained" },
        { OutOfCombatStat.trasureChanceIncrease, 11, "trasureChanceIncrease" },
        { OutOfCombatStat.potionChanceIncrease, 13, "potionChanceIncrease" },
        { StatusHandler.Debuff.FrozenTomb, 8, "FrozenTomb" },
        { StatusHandler.Debuff.Fractured, 12, "Fractured" },
        { CannonballBehaviour.Shell.Subzero, 8, "Subzero" },
        { ButtonCreator.CardType.Recruit, 1, "Recruit" },
        { ButtonCreator.CardType.Item, 2, "Item" },
        { Achievement.ACH_HARD_TRAINING_I, 48, "ACH_HARD_TRAINING_I" },
        { Achievement.ACH_HARD_TRAINING_V, 52, "ACH_HARD_TRAINING_V" },
    };

    [Theory]
    [MemberData(nameof(Anchors))]
    public void Members_keep_the_values_and_names_saves_and_tables_rely_on(Enum member, int value, string name)
    {
        // The member arrives boxed as Enum, which cannot be cast straight to int; Convert reads
        // its underlying number.
        Assert.Equal(value, Convert.ToInt32(member, System.Globalization.CultureInfo.InvariantCulture));
        Assert.Equal(name, member.ToString());
    }

    [Fact]
    public void Vocabulary_sizes_are_complete()
    {
        // A member appended at the end passes both the anchors and the round trip, and the count
        // is what notices it. Values start at 0, so 82 members end at 81, the anchor of
        // manaCostReduction.
        Assert.Equal(82, EnumNames<SecondaryStat>.Members.Count);
        Assert.Equal(22, EnumNames<AbilityTag>.Members.Count);
        Assert.Equal(16, EnumNames<BasicAttack>.Members.Count);
        Assert.Equal(12, EnumNames<DwarfColor>.Members.Count);
        Assert.Equal(14, EnumNames<OutOfCombatStat>.Members.Count);
    }

    private static void AssertRoundTrip<T>()
        where T : struct, Enum
    {
        var members = EnumNames<T>.Members;
        // Enum.GetValues sorts by value, so Members must have that order too. Together with the
        // index check below, this rules out gaps, duplicate values and a start other than 0.
        Assert.Equal(Enum.GetValues<T>(), members);
        for (int i = 0; i < members.Count; i++)
        {
            // Every vocabulary runs 0, 1, 2 … in declaration order.
            Assert.Equal(i, Convert.ToInt32(members[i], System.Globalization.CultureInfo.InvariantCulture));
            Assert.Equal(members[i], EnumNames<T>.Parse(EnumNames<T>.Name(members[i])));
        }
    }
}
