/*
 * Exercises the static GameRandom generator: it repeats from a seed or a saved state, and its
 * integer and float draws keep to their ranges. The generator's state is shared by all callers, so
 * each test sets a seed or a state before its first draw. Draw collects the next n integers below
 * 1000 into a list, which lets two stretches of the sequence be compared as values.
 */
using Grumhold.Engine;

namespace Grumhold.Engine.Tests.Core;

public sealed class GameRandomTests
{
    [Fact]
    public void A_seed_and_a_saved_state_both_repeat_the_sequence()
    {
        GameRandom.InitState(1234);
        var first = Draw(20);
        GameRandom.InitState(1234);
        Assert.Equal(first, Draw(20));

        var saved = GameRandom.State;
        var next = Draw(20);
        // These extra draws move the generator further on, so the replay below matches only if
        // assigning State really rewinds it.
        Draw(7);
        GameRandom.State = saved;
        Assert.Equal(next, Draw(20));
    }

    [Fact]
    public void Different_seeds_give_different_sequences()
    {
        GameRandom.InitState(1);
        var a = Draw(10);
        GameRandom.InitState(2);
        Assert.NotEqual(a, Draw(10));
    }

    [Fact]
    public void Integer_draws_exclude_the_upper_bound_and_work_over_the_whole_range()
    {
        GameRandom.InitState(99);
        var seen = new HashSet<int>();
        bool negative = false, positive = false;
        for (int i = 0; i < 10_000; i++)
        {
            seen.Add(GameRandom.Range(1, 4));
            // This span is 4294967295, which does not fit in an int; the sign flags show that both
            // halves are reached.
            int wide = GameRandom.Range(int.MinValue, int.MaxValue);
            Assert.NotEqual(int.MaxValue, wide);
            negative |= wide < 0;
            positive |= wide > 0;
        }
        Assert.Equal([1, 2, 3], seen.Order());
        Assert.True(negative && positive);
        Assert.Equal(5, GameRandom.Range(5, 5));
        // An empty or reversed range returns its lower bound instead of throwing.
        Assert.Equal(5, GameRandom.Range(5, 2));
    }

    [Fact]
    public void Float_draws_stay_within_both_inclusive_ends()
    {
        GameRandom.InitState(7);
        for (int i = 0; i < 10_000; i++)
        {
            float v = GameRandom.Value;
            Assert.InRange(v, 0f, 1f);
            Assert.InRange(GameRandom.Range(0.8f, 1.2f), 0.8f, 1.2f);
        }
    }

    [Fact]
    public void An_all_zero_state_does_not_get_stuck()
    {
        GameRandom.State = new RandomState(0, 0, 0, 0);
        Assert.True(Draw(10).Distinct().Count() > 5);
    }

    private static List<int> Draw(int n) => Enumerable.Range(0, n).Select(_ => GameRandom.Range(0, 1000)).ToList();
}
