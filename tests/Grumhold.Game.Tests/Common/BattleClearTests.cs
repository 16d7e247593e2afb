/*
 * Checks how MainManager settles the clan after a battle under the clan modes Loot, Death and
 * Glory, and in a brawl. Clan builds the dwarfs and marks some as fallen; a test then asks
 * isGameOver and calls BattleClear, whose result says whether the run goes on. The question has to
 * come first, because BattleClear wipes the fallen marks.
 */
using Grumhold.Game.Common;
using static Grumhold.Game.Tests.Common.UnitFixtures;

namespace Grumhold.Game.Tests.Common;

public class BattleClearTests : RunStateTest
{
    private static MainManager Run => MainManager.Instance!;

    /// <summary>A clan of <paramref name="size"/> dwarfs (ids 1 up), the first <paramref name="fallen"/> of them fallen.</summary>
    private static void Clan(string clanMode, int size, int fallen, int level = 20)
    {
        RunRulesTests.UseSlot(clanMode);
        Run.level = level;
        for (int id = 1; id <= size; id++)
            Run.playerDwarfs.Add(NewDwarf(id: id));
        for (int id = 1; id <= fallen; id++)
            Run.SetPlayerDwarfHasFallen(id);
        // One revived mark is set so that the check that BattleClear clears it has something to
        // find.
        Run.playerDwarfs[0].wasRevived = true;
    }

    /// <summary>
    /// With all three fallen, level 15 drops to 5, and 7 stops at 2 instead of reaching -3. Level 1
    /// stays at 1: the floor does not lift a clan already below it.
    /// </summary>
    [Theory]
    [InlineData(7, 3, 2)]
    [InlineData(15, 3, 5)]
    [InlineData(30, 3, 20)]
    [InlineData(15, 2, 15)] // one stood: no setback
    [InlineData(1, 3, 1)]
    public void Loot_mode_sets_a_fallen_clan_back_ten_levels_but_never_below_2(int level, int fallen, int after)
    {
        Clan("Loot", 3, fallen, level);

        Assert.False(Run.isGameOver());
        Assert.True(Run.BattleClear());

        Assert.Equal(after, Run.level);
        Assert.Equal(3, Run.playerDwarfs.Count);
        Assert.All(Run.playerDwarfs, dwarf => Assert.False(dwarf.hasFallen || dwarf.wasRevived));
    }

    /// <summary>
    /// Only Death with survivors shortens the list: ids 1 and 2 fall, 3 to 5 remain. When all five
    /// fall the list is kept whole, with the marks cleared, and BattleClear returns false.
    /// </summary>
    [Theory]
    [InlineData("Death", 2, true, false, "3,4,5")]
    [InlineData("Death", 5, false, true, "1,2,3,4,5")]
    [InlineData("Glory", 2, true, false, "1,2,3,4,5")]
    [InlineData("Glory", 5, false, true, "1,2,3,4,5")]
    public void Death_mode_removes_the_fallen_and_a_clan_that_fell_whole_ends_the_run(
        string clanMode, int fallen, bool goesOn, bool gameOver, string remaining)
    {
        Clan(clanMode, 5, fallen);

        Assert.Equal(gameOver, Run.isGameOver());
        Assert.Equal(goesOn, Run.BattleClear());

        Assert.Equal(remaining, string.Join(",", Run.playerDwarfs.Select(dwarf => dwarf.id)));
        Assert.All(Run.playerDwarfs, dwarf => Assert.False(dwarf.hasFallen));
        Assert.Equal(20, Run.level);
    }

    [Fact]
    public void A_brawl_ends_no_run_and_removes_nobody()
    {
        Clan("Death", 3, 3);
        Run.battleType = MainManager.BattleType.Brawl;

        Assert.False(Run.isGameOver());
        Assert.True(Run.BattleClear());
        Assert.Equal(3, Run.playerDwarfs.Count);
    }
}
