/*
 * Pins the attributes, symbol and colour of the professions and ties the three tables to the
 * Profession enum. Sample rows check exact values, and the last fact checks that the tables follow
 * the enum's order, with All present only among the colours.
 */
using Grumhold.Engine;
using Grumhold.Game.Common;

namespace Grumhold.Game.Tests.Common.Content;

public class DwarfDatabaseProfessionTests
{
    [Theory]
    [InlineData(Profession.Knight, "Stamina", "skill_00", 1f, 0.92156863f, 0.015686275f)]
    [InlineData(Profession.Mage, "Intelligence", "skill_03", 0f, 0.6f, 1f)]
    [InlineData(Profession.Supporter, "Wisdom", "skill_supporter", 0f, 1f, 1f)]
    [InlineData(Profession.Warpriest, "Wisdom,Strength", "skill_24", 1f, 0.65f, 0f)]
    [InlineData(Profession.Cannoneer, "Dexterity,Dexterity", "skill_27", 0.5f, 0.5f, 0f)]
    [InlineData(Profession.Beastmaster, "Stamina,Strength", "skill_beastmaster", 0.55f, 0.27f, 0.08f)]
    public void A_profession_has_its_attributes_symbol_and_colour(
        Profession profession, string attributes, string symbol, float r, float g, float b)
    {
        // Joining keeps repeats visible: the Cannoneer lists Dexterity twice, and both entries
        // must be there.
        Assert.Equal(attributes, string.Join(",", DwarfDatabase.ProfessionAttributes[profession]));
        Assert.Equal(symbol, DwarfDatabase.ProfessionSymbols[profession]);
        Assert.Equal(new Color(r, g, b, 1f), DwarfDatabase.ProfessionColors[profession]);
    }

    [Fact]
    public void All_has_only_a_grey_colour()
    {
        Assert.False(DwarfDatabase.ProfessionAttributes.ContainsKey(Profession.All));
        Assert.False(DwarfDatabase.ProfessionSymbols.ContainsKey(Profession.All));
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f, 1f), DwarfDatabase.ProfessionColors[Profession.All]);
    }

    [Fact]
    public void The_profession_tables_follow_the_enumeration_and_advanced_professions_grow_two_points()
    {
        var professions = EnumNames<Profession>.Members;
        Assert.Equal(professions, DwarfDatabase.ProfessionColors.Keys);
        // Skip(1) drops All, the first member, which has a colour but neither attributes nor a
        // symbol. That leaves 13 entries against 14 colours.
        Assert.Equal(professions.Skip(1), DwarfDatabase.ProfessionAttributes.Keys);
        Assert.Equal(professions.Skip(1), DwarfDatabase.ProfessionSymbols.Keys);
        // The split goes by enum value: members from Paladin on need two attribute entries, those
        // before it one. Where a new profession is placed in the enum therefore decides how many
        // it must have.
        Assert.All(DwarfDatabase.ProfessionAttributes, entry =>
            Assert.Equal(entry.Key >= Profession.Paladin ? 2 : 1, entry.Value.Count));
    }
}
