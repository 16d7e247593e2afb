/*
 * Pins the display values of the database: the colour text of each wyvern hatchling colour, the
 * two hint limits and the wait between spawns.
 */
using Grumhold.Game.Common;

namespace Grumhold.Game.Tests.Common.Content;

public class DwarfDatabaseDisplayTests
{
    /// <summary>
    /// The texts are compared letter by letter, including the mixed case in "#1a1a1Aff", so even a
    /// change of case in the table fails here.
    /// </summary>
    [Theory]
    [InlineData(WyvernHatchlingColor.green, "#008000ff")]
    [InlineData(WyvernHatchlingColor.blue, "#0000ffff")]
    [InlineData(WyvernHatchlingColor.red, "#b60000ff")]
    [InlineData(WyvernHatchlingColor.black, "#1a1a1Aff")]
    [InlineData(WyvernHatchlingColor.orange, "#e68000ff")]
    [InlineData(WyvernHatchlingColor.violet, "#500066ff")]
    [InlineData(WyvernHatchlingColor.random, "#ffffffff")]
    public void Each_wyvern_colour_has_its_colour_text(WyvernHatchlingColor colour, string text) =>
        Assert.Equal(text, DwarfDatabase.WyvernHatchlingColors[colour]);

    [Fact]
    public void The_display_constants_have_their_values()
    {
        Assert.Equal(20, DwarfDatabase.BEGINNER_HINT_MAX);
        Assert.Equal(15, DwarfDatabase.INTERMEDIATE_HINT_MAX);
        Assert.Equal(0.05f, DwarfDatabase.WAIT_BETWEEN_SPAWNS);
    }
}
