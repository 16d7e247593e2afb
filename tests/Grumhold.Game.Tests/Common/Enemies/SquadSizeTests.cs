/*
 * Pins how large an enemy squad is, how many kinds of enemy a battle has, and how much randomness
 * each answer costs. Both queries return a pair, Drawn and Expected. For ordinary cases Drawn is
 * sampled over seeds and Expected checked beside it; for fixed cases both halves must be the same
 * number. The generator's state is compared around single calls, because an extra or missing draw
 * would shift the random results that follow.
 */
using Grumhold.Engine;
using static Grumhold.Game.Tests.Common.Enemies.Enemies;

namespace Grumhold.Game.Tests.Common.Enemies;

public class SquadSizeTests
{
    /// <summary>
    /// In the caster row, 3 loses 0.9 rounded up to 1 and 5 loses 1.5 rounded up to 2. That leaves
    /// 2 and 3, and as the upper end is excluded, 2 is the one possible size.
    /// </summary>
    [Theory]
    [InlineData(3, 0, 0, 1, 1, 1)]
    [InlineData(95, 0, 0, 4, 5, 5)]
    [InlineData(100, 0, 0, 4, 6, 5)]
    [InlineData(114, 0, 0, 4, 6, 5)]
    [InlineData(115, 0, 5, 5, 6, 6)]
    [InlineData(130, 0, 0, 5, 7, 6)]
    [InlineData(145, 0, 0, 6, 7, 7)]
    [InlineData(50, 0, 7, 2, 2, 2)]      // casters: (3, 5) loses 30 % rounded up
    [InlineData(50, 0, 9, 2, 2, 2)]
    [InlineData(50, 0, 10, 2, 2, 2)]     // banners: half, rounded up
    [InlineData(1, 0, 8, 1, 1, 1)]       // a band shrunk below one still gives one
    [InlineData(90, 9, 101, 4, 5, 5)]    // a reaper below level 100 is an ordinary squad
    [InlineData(60, 0, 150, 3, 4, 4)]
    public void An_ordinary_squad_is_drawn_from_its_band(int level, int eliteLevel, int orcID, int least, int most, int expected)
    {
        var drawn = DrawnOverSeeds(() => Database.GetMaxSquadNum(level, eliteLevel, orcID).Drawn);
        // The sizes seen must fill the whole range, so both ends have to turn up. Expected is the
        // midpoint with a half rounded up: 4 to 5 gives 5, and so does 4 to 6.
        Assert.Equal(Enumerable.Range(least, most - least + 1), drawn);
        Assert.Equal(expected, Database.GetMaxSquadNum(level, eliteLevel, orcID).Expected);
    }

    [Theory]
    [InlineData(60, 5, 100, 3)]
    [InlineData(60, 2, 100, 1)]
    [InlineData(60, 4, 100, 2)]
    [InlineData(105, 12, 100, 6)]
    [InlineData(110, 13, 100, 3)]      // every tenth battle from 100 halves the elites
    [InlineData(100, 1, 100, 0)]
    [InlineData(150, 21, 101, 4)]      // 0.375 of 11
    [InlineData(250, 21, 102, 5)]      // half from level 200
    [InlineData(100, 7, 149, 1)]
    [InlineData(7, 0, 151, 1)]
    [InlineData(500, 30, 166, 1)]
    [InlineData(40, 3, 203, 1)]
    public void Rare_champion_and_elite_squads_are_fixed_and_draw_nothing(int level, int eliteLevel, int orcID, int size)
    {
        GameRandom.InitState(5);
        var before = GameRandom.State;

        Assert.Equal((size, size), Database.GetMaxSquadNum(level, eliteLevel, orcID));
        Assert.Equal(before, GameRandom.State);
    }

    [Fact]
    public void A_squad_of_one_possible_size_still_makes_its_draw()
    {
        GameRandom.InitState(5);
        var before = GameRandom.State;
        // The range holds nothing but 1 here, yet a draw is spent, unlike for the fixed squads
        // above.
        Assert.Equal((1, 1), Database.GetMaxSquadNum(3, 0, 0));
        Assert.Equal(RunState.After(before, 1), GameRandom.State);
    }

    [Theory]
    [InlineData(1, 1, 2, 2)]
    [InlineData(7, 1, 3, 2)]
    [InlineData(19, 2, 4, 3)]
    [InlineData(45, 4, 6, 5)]
    [InlineData(80, 6, 6, 6)]
    public void An_ordinary_battle_draws_its_number_of_kinds(int level, int least, int most, int expected)
    {
        var drawn = DrawnOverSeeds(() => Database.GetNumUniqueEnemies(level, 0).Drawn);
        Assert.Equal(Enumerable.Range(least, most - least + 1), drawn);
        Assert.Equal(expected, Database.GetNumUniqueEnemies(level, 0).Expected);

        // Sampling over seeds does not show how many draws one call takes, so a single call is
        // measured from a known state.
        GameRandom.InitState(9);
        var before = GameRandom.State;
        Database.GetNumUniqueEnemies(level, 0);
        Assert.Equal(RunState.After(before, 1), GameRandom.State);
    }

    [Theory]
    [InlineData(1, 3)]
    [InlineData(2, 4)]
    [InlineData(3, 4)]
    [InlineData(4, 5)]
    [InlineData(6, 5)]
    [InlineData(7, 6)]
    [InlineData(20, 6)]
    public void An_elite_battle_has_a_fixed_number_of_kinds_without_a_draw(int eliteLevel, int kinds)
    {
        GameRandom.InitState(9);
        var before = GameRandom.State;
        Assert.Equal((kinds, kinds), Database.GetNumUniqueEnemies(30, eliteLevel));
        Assert.Equal(before, GameRandom.State);
    }
}
