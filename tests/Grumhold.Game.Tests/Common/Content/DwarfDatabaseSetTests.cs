/*
 * Pins the item sets: the pieces of sample sets in order, the size of each set and which pieces
 * may appear in more than one. The golden set is the special case, stored as two entries that
 * differ only in Golden Shield and Golden Aegis, so the order of those entries matters too.
 */
using Grumhold.Game.Common;

namespace Grumhold.Game.Tests.Common.Content;

public class DwarfDatabaseSetTests
{
    /// <summary>
    /// Pieces are separated by a bar and compared in sequence, so swapping two pieces in the table
    /// fails even though the set is the same.
    /// </summary>
    [Theory]
    [InlineData("Divine Set", "Divine Shoulders|Divine Crown|Divine Staff")]
    [InlineData("Sun Archer Set", "Quiver of the Sun Archer|Helmet of the Sun Archer|Bow of the Sun Archer")]
    [InlineData("Assassin Set", "Assassins Shoulders|Assassins Mask|Assassins Blade|Assassins Razor")]
    [InlineData("Golden Set", "Golden Pauldrons|Golden Knight Helmet|Golden Shield|Golden Spear")]
    [InlineData("Golden Set Substitute", "Golden Pauldrons|Golden Knight Helmet|Golden Aegis|Golden Spear")]
    [InlineData("Engineer Set", "Tailpipe Shoulders|Bone Dome|Bronze Boomstick")]
    [InlineData("Boar Set", "Shoulders of the Boar|Helmet of the Boar|Bearclaw|Eagle Talon")]
    [InlineData("Executioner Set", "Executioner Shoulders|Executioner Mask|Battle Axe")]
    [InlineData("Demon Hunter Set", "Demon Hunter Shoulders|Demon Hunter Blindfold|Solstice|Equinox")]
    public void A_set_lists_its_pieces_in_order(string set, string pieces) =>
        Assert.Equal(pieces.Split('|'), DwarfDatabase.ItemSets[set]);

    [Fact]
    public void Sets_have_three_or_four_distinct_pieces_and_only_the_golden_pieces_are_shared()
    {
        Assert.All(DwarfDatabase.ItemSets.Values, pieces =>
        {
            Assert.InRange(pieces.Count, 3, 4);
            Assert.Equal(pieces.Count, pieces.Distinct(StringComparer.Ordinal).Count());
        });
        // Pieces within a set were just shown to be distinct, so a group of more than one means
        // that two sets share the piece. Groups come out in order of first appearance, which gives
        // the expected order below.
        var shared = DwarfDatabase.ItemSets.Values.SelectMany(p => p)
            .GroupBy(t => t, StringComparer.Ordinal).Where(g => g.Count() > 1).Select(g => g.Key);
        Assert.Equal(["Golden Pauldrons", "Golden Knight Helmet", "Golden Spear"], shared);
    }

    [Fact]
    public void The_golden_pieces_belong_first_to_golden_set()
    {
        // First walks the table in order, so a search by a shared piece stops at Golden Set only
        // while that entry stands before its substitute.
        var firstSet = DwarfDatabase.ItemSets.First(set => set.Value.Contains("Golden Pauldrons"));
        Assert.Equal("Golden Set", firstSet.Key);
    }
}
