/*
 * Pins which mythril pieces an item yields when it is taken apart and how many random draws that
 * costs. The tests ask Helpers.GetMythrilDropList for the bare list, on or off the anvil, and
 * Helpers.DisassembleItem for the step that also credits the run. Draws are counted by reading
 * GameRandom.State before the call and comparing it with After(start, n), so the state has to be
 * read once the item exists. Rune bonuses are held by using and end with their test.
 */
using Grumhold.Engine;
using Grumhold.Game.Common;
using static Grumhold.Game.Tests.Common.Content.Catalogues;
using static Grumhold.Game.Tests.Common.RunState;

namespace Grumhold.Game.Tests.Common;

public class ItemDisassemblyTests : RunStateTest
{
    // With the rune circle's forge mythril at 300 % every rolled piece passes its first test (a = 1),
    // so each piece is the rarest it may be and costs one draw.
    [Theory]
    [InlineData("normal", "", 0)]
    [InlineData("good", "normal", 0)]
    [InlineData("rare", "normal good", 1)]
    [InlineData("epic", "normal good rare", 2)]
    [InlineData("legendary", "normal good rare epic", 3)]
    [InlineData("mythic", "normal good rare epic legendary", 4)]
    [InlineData("random", "normal", 0)]
    public void On_the_anvil_an_item_yields_a_normal_piece_and_one_rolled_piece_per_further_forge_point(string rarity, string pieces, int draws)
    {
        using var rune = OutsideState.Rune(OutOfCombatStat.forgeMythrilGained, 300f);
        var item = Piece(rarity);
        var start = GameRandom.State;
        Assert.Equal(pieces, string.Join(" ", Helpers.GetMythrilDropList(item, isOnAnvil: true)));
        Assert.Equal(After(start, draws), GameRandom.State);
    }

    [Fact]
    public void Rolled_pieces_stay_within_what_their_place_allows()
    {
        // Index i lists the rarities the piece at place i may have: place 0 is fixed, and place 4
        // reaches legendary, one step below the mythic item itself.
        string[][] allowed =
        [
            ["normal"], ["good", "normal"], ["rare", "good", "normal"], ["epic", "rare", "good", "normal"],
            ["legendary", "epic", "rare", "good", "normal"],
        ];
        var seen = new HashSet<(int, string)>();
        for (int seed = 0; seed < 400; seed++)
        {
            Set(seed: seed);
            var pieces = Helpers.GetMythrilDropList(Piece("mythic"), isOnAnvil: true);
            Assert.Equal(5, pieces.Count);
            for (int i = 0; i < 5; i++)
            {
                Assert.Contains(pieces[i], allowed[i]);
                seen.Add((i, pieces[i]));
            }
        }
        // The places hold 1 + 2 + 3 + 4 + 5 = 15 rarities. The Contains check lets only allowed
        // pairs in, so a count of 15 proves that each of them turned up within the 400 seeds.
        Assert.Equal(allowed.Sum(place => place.Length), seen.Count);
    }

    [Fact]
    public void Off_the_anvil_a_normal_item_yields_one_piece_for_sure_once_the_rune_passes_one_hundred()
    {
        using var rune = OutsideState.Rune(OutOfCombatStat.forgeMythrilGained, 101f);
        for (int seed = 0; seed < 50; seed++)
        {
            Set(seed: seed);
            Assert.Equal(["normal"], Helpers.GetMythrilDropList(Piece("normal"), isOnAnvil: false));
            // The same item on the anvil gives nothing under the same rune, so the sure piece
            // belongs to the off-anvil case.
            Assert.Empty(Helpers.GetMythrilDropList(Piece("normal"), isOnAnvil: true));
        }
    }

    [Fact]
    public void A_lode_yields_one_piece_of_each_rarity_per_amount_whatever_its_rarity_without_a_draw()
    {
        var lode = RunState.Artifacts.GetArtifact("Mythril Lode", "epic", false)!;
        lode.specialStats["mythrilAmount"] = 2;
        var start = GameRandom.State;
        var pieces = Helpers.GetMythrilDropList(lode, isOnAnvil: false);
        Assert.Equal(12, pieces.Count);
        Assert.All(pieces.GroupBy(piece => piece), group => Assert.Equal(2, group.Count()));
        // Two rounds of six rarities make 12 pieces, and the list runs round by round in ladder
        // order instead of grouping equal rarities.
        Assert.Equal(["normal", "good", "rare", "epic", "legendary", "mythic"], pieces.Take(6));

        // Without the entry the amount counts as zero: an empty list, not an exception.
        lode.specialStats.Remove("mythrilAmount");
        Assert.Empty(Helpers.GetMythrilDropList(lode, isOnAnvil: false));
        Assert.Equal(start, GameRandom.State);
    }

    [Fact]
    public void Disassembly_adds_the_pieces_to_the_run_s_mythril()
    {
        using var rune = OutsideState.Rune(OutOfCombatStat.forgeMythrilGained, 300f);
        var run = MainManager.Instance!;
        run.mythrilAmount["normal"] = 3;
        var pieces = Helpers.DisassembleItem(Piece("rare"));
        // A rare item gives "normal good" on the anvil; here one more normal piece leads the list.
        // The run's normal count therefore goes from 3 to 5.
        Assert.Equal(["normal", "normal", "good"], pieces);
        Assert.Equal("normal 5; good 1", Entries(run.mythrilAmount));
    }

    [Theory]
    [InlineData("Bucket")]
    [InlineData("Potion of Traits")]
    public void The_bucket_and_potions_cannot_be_taken_apart(string title)
    {
        // The bucket has an item base in the equipment catalogue. The potion has none, so it is
        // built as a consumable.
        var item = Equipment.GetItemBase(title) is { } bucket
            ? Helpers.CreateNewItem(bucket, "rare", true)
            : RunState.Artifacts.GetConsumable(title, "epic")!;
        // Read after the item is built, so draws spent on building it do not count against the
        // refusal.
        var start = GameRandom.State;
        Assert.Null(Helpers.DisassembleItem(item));
        Assert.Empty(MainManager.Instance!.mythrilAmount);
        Assert.Equal(start, GameRandom.State);
    }

    private static Item Piece(string rarity)
    {
        // Created as normal and relabelled afterwards, so cases differ in the rarity string alone
        // and not in stats or modifiers.
        var helmet = Helpers.CreateNewItem(Equipment.GetItemBase("Knight Helmet")!, "normal", true);
        helmet.rarity = rarity;
        return helmet;
    }
}
