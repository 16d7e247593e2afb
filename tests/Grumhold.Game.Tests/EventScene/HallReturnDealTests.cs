using Grumhold.Engine;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.EventScene;
using Grumhold.Game.Tests.EventScene.Support;
using Grumhold.Game.UINavigation;
using static Grumhold.Game.EventScene.ButtonCreator;

namespace Grumhold.Game.Tests.EventScene;

/// <summary>
/// A hall left by its bar's symbol of a deck not shown yet: the deck slides in and deals its cards,
/// the last one after the others, and the deal ends by itself (no card stays busy) with every card at
/// its place and face up, and the deck takes a pick.
/// </summary>
public sealed class HallReturnDealTests
{
    // The slide (30 frames), then the third card's wait, rise and flip: about 80 frames; twice that.
    private const int DealFrames = 160;

    [Theory]
    [InlineData(NavigationOption.Raid, NavigationOption.BattleCards)]
    [InlineData(NavigationOption.Forge, NavigationOption.RecruitCards)]
    [InlineData(NavigationOption.Storage, NavigationOption.BattleCards)]
    [InlineData(NavigationOption.Tavern, NavigationOption.RecruitCards)]
    public void A_deck_chosen_on_a_hall_bar_deals_its_cards_and_takes_a_pick(NavigationOption hall, NavigationOption deck)
    {
        using var map = new EventMapStage(EventMapRuns.MidrunEveryHallOpen);
        string hallScene = SceneControlManager.GetSceneStringFromNavigationOption(hall);
        ClickSymbol(map, SceneBuildList.EventScene, hall);
        map.Step(20);
        Assert.True(map.Control.IsSceneLoaded(hallScene), hall + " never opened");
        ClickSymbol(map, hallScene, deck);
        Assert.True(map.Run.StepUntil(() => !map.Control.IsSceneLoaded(hallScene) && map.Reroll.CanPickCard(), DealFrames, EventMapStage.Frame),
            hall + ": the deck " + deck + " still takes no pick after " + DealFrames + " frames");
        var shown = map.Reroll.GetActiveCardDeck()!;
        Assert.Equal(deck == NavigationOption.BattleCards ? CardType.Battle : CardType.Recruit, shown.DeckType);
        foreach (var card in shown.Buttons)
        {
            Assert.Equal(card.OriginalPosition, card.RectTransform.AnchoredPosition);
            Assert.Equal(0f, card.CardAngle);
            Assert.False(card.ShowsBackside);
        }
        if (deck == NavigationOption.BattleCards)
        {
            map.ClickCard(CardType.Battle, 3);
            Assert.True(map.Button(CardType.Battle, 3).IsBattleSelected(), hall + ": the dealt battle card took no pick");
        }
        else
        {
            int dwarfs = map.Main.playerDwarfs.Count;
            map.ClickCard(CardType.Recruit, 3);
            Assert.False(map.Button(CardType.Recruit, 3).CanPick() && map.Main.playerDwarfs.Count == dwarfs, hall + ": the dealt recruit card took no pick");
        }
    }

    private static void ClickSymbol(EventMapStage map, string scene, NavigationOption option)
    {
        var symbol = GameObject.FindObjectsOfType<UISymbolNavigation>()
            .Single(s => s.navigationOption == option && s.GameObject.ActiveInHierarchy && s.GameObject.Scene?.Name == scene);
        map.Click(symbol.GameObject.GetComponent<RectTransform>()!);
    }
}
