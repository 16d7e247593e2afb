/*
 * Checks that a reroll which deals only chieftain battles logs the jackpot once, and only after
 * the cards have turned. The setup raises the chieftain chance far enough for the whole deck to
 * show chieftains.
 */
using Grumhold.Engine;
using Grumhold.Game.Common;
using Grumhold.Game.Tests.Common;
using Grumhold.Game.Tests.EventScene.Support;
using static Grumhold.Game.EventScene.ButtonCreator;

namespace Grumhold.Game.Tests.EventScene;

/// <summary>The rune circle is shared by the whole test run: tests that raise its chieftain chance run alone.</summary>
public sealed class JackpotTests
{
    [Fact]
    public void Three_chieftain_battles_after_one_battle_reroll_unlock_the_jackpot_once_the_flips_end()
    {
        using var map = new EventMapStage(main =>
        {
            OutsideState.Rune(OutOfCombatStat.chieftainChanceIncrease, 10_000f);
            EventMapRuns.At(main, level: 35, dwarfs: 5);
        });
        map.ClickTab(NavigationOption.BattleCards);
        map.WaitUntilIdle();
        // Confirms the setup before the reroll: without chieftains on all cards the rest would
        // prove nothing.
        Assert.All(map.Deck(CardType.Battle).Creators, c => Assert.Equal(SpecialCard.ChieftainOrc, c.specialCard));
        Assert.All(map.Deck(CardType.Battle).Creators, c => Assert.Contains(c.uIEnemys, f => f.dwarf!.id > 150));
        // Capture starts after the first deal, so only the reroll's entries are counted.
        using var log = Log.Capture();

        map.ClickReroll();
        // Right after the click the message must still be missing.
        Assert.False(log.Contains(LogLevel.Log, "Jackpot!"));
        map.WaitUntilIdle();
        map.Step(30);

        Assert.Single(log.Entries, e => e.Message == "Jackpot!");
        Assert.Equal(1, map.Main.battleRerolls);
    }
}
