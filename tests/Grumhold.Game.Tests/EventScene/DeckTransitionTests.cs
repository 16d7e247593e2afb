/*
 * Starts one deck or hall movement, interrupts it with a second after a given number of frames,
 * and checks that everything comes to rest in its proper place. Begin makes the first request,
 * Request the second, Settle waits for the map, and AssertAtRest compares it with positions
 * recorded before anything moved. One stage serves all the trials of a pair, so a trial must
 * finish back on the map with the item deck shown, or the next would start from the wrong state.
 */
using System.Numerics;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.EventScene;
using Grumhold.Game.UINavigation;
using Grumhold.Game.Tests.EventScene.Support;
using static Grumhold.Game.EventScene.ButtonCreator;

namespace Grumhold.Game.Tests.EventScene;

/// <summary>Deck slides cut short by a second request at every frame of their length still end at rest.</summary>
public sealed class DeckTransitionTests
{
    // A slide lasts half a second: 30 frames at 60 per second, and a couple either side.
    private const int SlideFrames = 33;

    /// <summary>
    /// Pairs 4 first movements with 4 second ones, giving 16 cases. The texts are matched in Begin
    /// and Request, where "close hall" is handled by the default branch, so a misspelt label would
    /// be run as that one.
    /// </summary>
    public static TheoryData<string, string> Cases()
    {
        var data = new TheoryData<string, string>();
        foreach (var first in new[] { "switch deck", "hall to another deck", "open hall", "close hall" })
        {
            foreach (var second in new[] { "back", "another deck", "open hall", "close hall" })
                data.Add(first, second);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_slide_interrupted_at_any_frame_ends_with_the_recorded_deck_at_rest(string first, string second)
    {
        using var map = new EventMapStage(EventMapRuns.Midrun);
        // Taken while the map is untouched. A deck that drifts by even a small amount in one trial
        // is compared with this place, not with where the previous trial left it.
        var rest = Enum.GetValues<CardType>().ToDictionary(t => t, t => map.Deck(t).GetComponent<RectTransform>()!.AnchoredPosition);
        // The map's hall bar: each symbol's place when lowered.
        var lowered = Symbols(map).ToDictionary(s => s, s => s.GetComponent<RectTransform>()!.AnchoredPosition - Raise(s));
        // Frame 0 puts both requests in the same frame. Both ends are included, which makes 34
        // trials, and the last few interrupt a slide that has already run its 30 frames.
        for (int frame = 0; frame <= SlideFrames; frame++)
        {
            Begin(map, first);
            map.Step(frame);
            Request(map, second);
            Settle(map);
            string at = first + ", then " + second + " at frame " + frame;
            AssertAtRest(map, rest, lowered, at);
            // Back on the map, with the item deck, for the next frame's trial.
            if (map.Control.GetCurrentScene() != SceneBuildList.EventScene)
            {
                // Closing the hall moves the map again, so it is settled and checked a second
                // time.
                map.Control.UnloadCurrentScene();
                Settle(map);
                AssertAtRest(map, rest, lowered, at + " and the hall closed");
            }
            // The first movements assume the item deck: "switch deck", for instance, would move
            // nothing if the battle deck were already up.
            Navigate(map, NavigationOption.ItemCards);
        }
    }

    /// <summary>
    /// Preparatory moves are settled through Navigate, but the last call is left running, so that
    /// the caller can cut it short.
    /// </summary>
    private static void Begin(EventMapStage map, string first)
    {
        switch (first)
        {
            case "switch deck":
                map.Control.NavigateScene(NavigationOption.BattleCards);
                break;
            case "hall to another deck":
                Navigate(map, NavigationOption.Inventory);
                map.Control.NavigateScene(NavigationOption.RecruitCards);
                break;
            case "open hall":
                map.Control.NavigateScene(NavigationOption.Inventory);
                break;
            default:
                // A hall opened from the battle deck closes by its back button: the map returns to that deck.
                Navigate(map, NavigationOption.BattleCards);
                Navigate(map, NavigationOption.Inventory);
                map.Control.UnloadCurrentScene();
                break;
        }
    }

    private static void Request(EventMapStage map, string second)
    {
        switch (second)
        {
            case "back":
                map.Control.NavigateScene(NavigationOption.ItemCards);
                break;
            case "another deck":
                // Picks a deck other than the recorded one. After "hall to another deck" has
                // recorded the recruit deck, this asks for the battle deck.
                map.Control.NavigateScene(map.Control.GetCurrentNavigation() == NavigationOption.RecruitCards
                    ? NavigationOption.BattleCards : NavigationOption.RecruitCards);
                break;
            case "open hall":
                // Storage and not the inventory, so that after "open hall" the second request is
                // for a different hall.
                map.Control.NavigateScene(NavigationOption.Storage);
                break;
            default:
                // With just the map open there is nothing to close, and the first movement is left
                // to finish undisturbed.
                if (map.Control.GetNumberOfCurrentScenes() > 1)
                    map.Control.UnloadCurrentScene();
                break;
        }
    }

    private static void Navigate(EventMapStage map, NavigationOption option)
    {
        map.Control.NavigateScene(option);
        Settle(map);
    }

    // Until the halls asked for have loaded or gone, and the deck recorded is the deck shown, idle.
    private static void Settle(EventMapStage map)
    {
        // A request may need a few frames before the map counts as busy. Testing for idleness at
        // once could succeed before the movement had begun.
        map.Step(5);
        // While a hall is recorded its option cannot match a deck, so the comparison with the
        // shown deck applies to card decks alone.
        map.Run.StepUntil(() =>
        {
            var recorded = map.Control.GetCurrentNavigation();
            return map.Reroll.CanPickCard() && Enum.GetValues<CardType>().All(t => map.Deck(t).IsReady())
                && (!MainManager.IsCardDeck(recorded) || recorded == map.Map.CurrentNavigation);
        }, 600, EventMapStage.Frame);
        map.Step(2);
    }

    /// <summary>
    /// Searches from the roots of the map's own scene, which leaves out symbols in the scene of an
    /// open hall.
    /// </summary>
    private static UISymbolNavigation[] Symbols(EventMapStage map) =>
        map.Map.GameObject.Scene!.GetRootGameObjects().SelectMany(r => r.GetComponentsInChildren<UISymbolNavigation>()).ToArray();

    /// <summary>
    /// A selected symbol stands higher than the rest. Taking this offset away gives its lowered
    /// place, and adding it back gives the place expected for its present selection.
    /// </summary>
    private static Vector2 Raise(UISymbolNavigation symbol) =>
        symbol.IsSelected ? new Vector2(0f, UISymbolNavigation.RaiseDistance) : Vector2.Zero;

    private static void AssertAtRest(EventMapStage map, Dictionary<CardType, Vector2> rest, Dictionary<UISymbolNavigation, Vector2> lowered, string at)
    {
        foreach (var (symbol, place) in lowered)
        {
            var now = symbol.GetComponent<RectTransform>()!.AnchoredPosition;
            // Compared exactly, without tolerance, so a slide that stops just short of its end is
            // caught.
            Assert.True(now == place + Raise(symbol), at + ": the hall symbol " + symbol.navigationOption + " stands at " + now + ", not " + (place + Raise(symbol)));
        }
        var recorded = map.Control.GetCurrentNavigation();
        var shown = Enum.GetValues<CardType>().Where(t => map.Deck(t).GameObject.ActiveSelf).ToList();
        Assert.True(shown.Count == 1, at + ": " + shown.Count + " decks shown");
        var deck = map.Deck(shown[0]);
        Assert.True(deck.IsActiveDeck() && deck.IsReady(), at + ": the deck shown is not settled");
        Assert.True(deck.GetComponent<CanvasGroup>()!.Alpha == 1f, at + ": alpha " + deck.GetComponent<CanvasGroup>()!.Alpha);
        var position = deck.GetComponent<RectTransform>()!.AnchoredPosition;
        Assert.True(position == rest[shown[0]], at + ": the deck stands at " + position + ", not " + rest[shown[0]]);
        if (MainManager.IsCardDeck(recorded))
        {
            Assert.True(recorded == map.Map.CurrentNavigation, at + ": " + recorded + " recorded, " + map.Map.CurrentNavigation + " shown");
            // Where it is drawn, a card takes the pointer.
            var card = deck.Buttons[1];
            var hits = new List<RaycastResult>();
            UiRaycaster.RaycastAll(EventMapStage.Centre(card.RectTransform), hits);
            Assert.True(hits.Count > 0 && hits[0].GameObject.Transform.IsChildOf(card.Transform), at + ": the middle card takes no pointer where it is drawn");
        }
    }
}
