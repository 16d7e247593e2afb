/*
 * Plays one visit of the event map as a single script: buy, lock, reroll, hire, then choose a
 * battle. Each step works on the state the previous one left, so their order matters. Prices are
 * read before the click that spends them, and the gold noted at the start is compared only at the
 * end, against the sum of all the prices.
 */
using Grumhold.Game.Common;
using Grumhold.Game.EventScene;
using Grumhold.Game.Tests.EventScene.Support;
using static Grumhold.Game.EventScene.ButtonCreator;

namespace Grumhold.Game.Tests.EventScene;

/// <summary>A visit of the event map played through the event system, from opening to the chosen battle.</summary>
public sealed class EventMapScriptTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so the stage is built before the
    /// test body and released by Dispose after it.
    /// </summary>
    private readonly EventMapStage map = new(EventMapRuns.Midrun);

    public void Dispose() => map.Dispose();

    [Fact]
    public void Buying_hiring_locking_rerolling_switching_and_choosing_a_battle_leave_the_run_as_the_cards_said()
    {
        var main = map.Main;
        Assert.Equal(NavigationOption.ItemCards, map.Map.CurrentNavigation);
        Assert.True(map.Deck(CardType.Item).IsActiveDeck());
        double gold = main.GetCurrentGold();

        // Buy the first item.
        var bought = map.Card(CardType.Item, 1).BuyItem!;
        // Taken before the click, because the card no longer holds this item afterwards.
        int itemPrice = ItemHelpers.Instance!.GetItemTotalCost(bought);
        map.ClickCard(CardType.Item, 1);
        map.WaitUntilIdle();
        // Compared by title and rarity, so the check does not depend on the run holding the very
        // same object.
        Assert.Contains(main.playerItems, item => item.title == bought.title && item.rarity == bought.rarity);
        Assert.NotSame(bought, map.Card(CardType.Item, 1).BuyItem);

        // Lock the second item, reroll the deck: the locked card keeps its item, the others change.
        var kept = map.Card(CardType.Item, 2).BuyItem!;
        var other = map.Card(CardType.Item, 3).BuyItem!;
        map.ClickLock(CardType.Item, 2);
        Assert.True(map.Button(CardType.Item, 2).IsCardLocked());
        Assert.Same(kept, main.lockedItems[2]);
        // The price is read before the click, as this is the amount that enters the final sum.
        int rerollPrice = map.Reroll.GetRerollCost();
        map.ClickReroll();
        map.WaitUntilIdle();
        Assert.Same(kept, map.Card(CardType.Item, 2).BuyItem);
        Assert.NotSame(other, map.Card(CardType.Item, 3).BuyItem);

        // Hire the first recruit.
        map.ClickTab(NavigationOption.RecruitCards);
        map.WaitUntilIdle();
        Assert.True(map.Deck(CardType.Recruit).IsActiveDeck());
        var hired = map.Card(CardType.Recruit, 1).RecruitDwarf!;
        int recruitPrice = map.Card(CardType.Recruit, 1).uIRecruit!.GetRecruitCost();
        int clan = main.playerDwarfs.Count;
        map.ClickCard(CardType.Recruit, 1);
        map.WaitUntilIdle();
        Assert.Equal(clan + 1, main.playerDwarfs.Count);
        // A hired dwarf joins at the end of the list as the same object the card showed, and the
        // run's dwarfID then equals its id.
        Assert.Same(hired, main.playerDwarfs[^1]);
        Assert.Equal(main.dwarfID, hired.id);

        // Choose the first battle: it is written into the run and the inventory opens first.
        map.ClickTab(NavigationOption.BattleCards);
        map.WaitUntilIdle();
        var battle = map.Card(CardType.Battle, 1);
        // Figures with an amount of 0 stand for no orc and are left out of the comparisons.
        var figures = battle.uIEnemys.Where(f => f.enemyAmount > 0).ToList();
        map.ClickCard(CardType.Battle, 1);

        Assert.True(main.battleChosen);
        Assert.Equal(battle.biome, main.nextBiome);
        Assert.Equal(MainManager.BattleType.Orc, main.battleType);
        Assert.Equal(figures.Sum(f => f.enemyAmount), main.enemyOrcs.Count);
        // The ids must run from 0 without gaps, in list order.
        Assert.Equal(Enumerable.Range(0, main.enemyOrcs.Count), main.enemyOrcs.Select(o => o.id));
        // The orcs follow the order of the figures, each name repeated by its amount: amounts of 2
        // and 1 give the first name twice, then the second once.
        Assert.Equal(figures.SelectMany(f => Enumerable.Repeat(f.dwarf!.name, f.enemyAmount)), main.enemyOrcs.Select(o => o.name));
        // One check covers the whole visit; a price charged twice or an unexpected cost for the
        // lock or the battle would show here.
        Assert.Equal(gold - itemPrice - rerollPrice - recruitPrice, main.GetCurrentGold());
        Assert.Equal(NavigationOption.Inventory, map.Control.GetCurrentNavigation());
        Assert.Contains(SceneBuildList.Inventory, map.Loaded);
    }
}
