/*
 * Checks that MainManager draws card states repeatably from the shared GameRandom. A reroll
 * produces a chain of nine generator states, three for each deck, and then one draw for the battle
 * card number. The tests save and restore GameRandom.State to replay that chain, so any extra or
 * reordered draw breaks them.
 */
using Grumhold.Engine;
using Grumhold.Game.Common;
using Grumhold.Game.EventScene;

namespace Grumhold.Game.Tests.Common;

public sealed class MainManagerCardStateTests : IDisposable
{
    private readonly HeadlessRunner run = new(GameProjectSettings.Create(), seed: 2024);
    /// <summary>
    /// Declared after the runner because initialisers run in textual order and the managers need
    /// the engine.
    /// </summary>
    private readonly MainManager manager = PersistentManagers.Create();

    public void Dispose() => run.Dispose();

    [Fact]
    public void Each_deck_gets_three_states_and_the_battle_card_is_one_to_three()
    {
        manager.RerollCardRandomStates();

        Assert.Equal([ButtonCreator.CardType.Battle, ButtonCreator.CardType.Recruit, ButtonCreator.CardType.Item], manager.cardStates.Keys);
        Assert.All(manager.cardStates.Values, states => Assert.Equal(3, states.Count));
        Assert.Equal(9, manager.cardStates.Values.SelectMany(s => s).Distinct().Count());
        Assert.InRange(manager.GetRandomBattleCardNumber(), 1, 3);
    }

    [Fact]
    public void The_same_generator_state_gives_the_same_cards_and_a_reroll_replaces_them()
    {
        var start = GameRandom.State;
        manager.RerollCardRandomStates();
        // The lists are copied so that the first result survives the second reroll.
        var first = manager.cardStates.ToDictionary(e => e.Key, e => e.Value.ToList());
        int firstNumber = manager.GetRandomBattleCardNumber();
        var after = GameRandom.State;

        manager.RerollCardRandomStates();
        Assert.NotEqual(first[ButtonCreator.CardType.Battle], manager.cardStates[ButtonCreator.CardType.Battle]);

        GameRandom.State = start;
        manager.RerollCardRandomStates();
        foreach (var (deck, states) in first)
            Assert.Equal(states, manager.cardStates[deck]);
        Assert.Equal(firstNumber, manager.GetRandomBattleCardNumber());
        Assert.Equal(after, GameRandom.State);
    }

    [Fact]
    public void Each_state_seeds_the_next_and_the_battle_card_is_the_one_draw_after_the_ninth()
    {
        manager.RerollCardRandomStates();
        var end = GameRandom.State;
        var states = manager.cardStates.Values.SelectMany(s => s).ToList();

        // The chain crosses deck borders: state 3, the first Recruit one, is seeded from state 2,
        // the last Battle one.
        for (int i = 1; i < states.Count; i++)
        {
            GameRandom.State = states[i - 1];
            GameRandom.InitState(GameRandom.Range(int.MinValue, int.MaxValue));
            Assert.Equal(states[i], GameRandom.State);
        }
        GameRandom.State = states[^1];
        // Range excludes its upper end, so the card is 1 to 3. The state afterwards equals the end
        // of the reroll, so reading the number draws nothing.
        Assert.Equal(GameRandom.Range(1, 4), manager.GetRandomBattleCardNumber());
        Assert.Equal(end, GameRandom.State);
    }
}
