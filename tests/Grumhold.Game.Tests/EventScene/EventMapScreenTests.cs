/*
 * Drives the event map with simulated input and checks both what the map shows and what the run
 * records. Each test builds its own EventMapStage on a prepared run and disposes it at the end.
 * Clicks, swipes and tab presses go in through the stage; where they start a slide or a deal, the
 * test waits until the map is idle before it reads cards, decks and icons. AssertShown gathers the
 * checks that one deck, and no other, is in front.
 */
using System.Numerics;
using Grumhold.Engine;
using Grumhold.Engine.Input;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.EventScene;
using Grumhold.Game.Tests.Common;
using Grumhold.Game.Tests.EventScene.Support;
using static Grumhold.Game.EventScene.ButtonCreator;

namespace Grumhold.Game.Tests.EventScene;

/// <summary>The event map as a player meets it: the cards' entry, swipes, figures, the deck icons, the bookmark and the gem.</summary>
public sealed class EventMapScreenTests
{
    /// <summary>
    /// Watches the entry twice: first at the normal frame time to measure when each card leaves its
    /// hidden place, then with long frames to see how far the flip turns in a single step.
    /// </summary>
    [Fact]
    public void The_cards_rise_one_after_the_other_and_no_frame_turns_a_card_by_more_than_45_degrees()
    {
        // The stage must not wait here, or the entry would be over before the loop could observe
        // it.
        using var map = new EventMapStage(EventMapRuns.Midrun, waitUntilIdle: false);
        var cards = Enumerable.Range(1, 3).Select(n => map.Button(CardType.Item, n)).ToArray();
        // The scene loads over a few frames; from the cards' start card n waits (n − 1) × 0.25 s below the table.
        var leftAt = new double?[3];
        // Stops once all three cards have left, or after 120 frames, so a card that never rises
        // leaves a null for the check below to report instead of hanging the test.
        for (int frame = 0; frame < 120 && leftAt.Any(t => t is null); frame++)
        {
            map.Step();
            for (int i = 0; i < 3; i++)
            {
                // Only the first frame above the hidden height is kept, and the 0.01 margin
                // ignores rounding. The step has already run, hence frame + 1 in the time.
                if (leftAt[i] is null && cards[i].RectTransform.AnchoredPosition.Y > EventButton.HiddenY + 0.01f)
                    leftAt[i] = (frame + 1) * EventMapStage.Frame;
            }
        }
        Assert.All(leftAt, t => Assert.NotNull(t));
        // A start can only be seen on a whole frame, so 0.02 s is allowed on either side of the
        // 0.25 s wait.
        Assert.InRange(leftAt[1]!.Value - leftAt[0]!.Value, 0.23, 0.27);
        Assert.InRange(leftAt[2]!.Value - leftAt[1]!.Value, 0.23, 0.27);

        // Long frames: the flip never jumps more than 45 degrees a frame.
        float last = cards[2].CardAngle;
        float largest = 0f;
        // Forty steps of 0.1 s make 4 s, enough for the last card to finish, which the CanPick
        // check at the end confirms.
        for (int frame = 0; frame < 40; frame++)
        {
            map.Run.Step(1, 0.1);
            float now = cards[2].CardAngle;
            // A frame on which the angle falls adds nothing; only a turn to a larger angle is
            // measured.
            if (now > last)
                largest = MathF.Max(largest, now - last);
            last = now;
        }
        // The lower bound of 1 keeps the test from passing when the card never turned at all, as
        // largest would then still be 0.
        Assert.InRange(largest, 1f, EventButton.MaxDegreesPerFrame);
        Assert.True(cards.All(card => card.CanPick()), "the cards came to rest");
    }

    /// <summary>
    /// The row with exactly 50 shows that the limit itself counts as a swipe; 35 stays below it.
    /// </summary>
    [Theory]
    [InlineData(60f, true)]
    [InlineData(50f, true)]
    [InlineData(35f, false)]
    public void A_downward_swipe_of_50_pixels_locks_an_item_card_and_a_shorter_one_does_nothing(float distance, bool locks)
    {
        using var map = new EventMapStage(EventMapRuns.Midrun);
        MainManager.CurrentControlScheme = EControlScheme.Touch;
        try
        {
            var card = map.Button(CardType.Item, 2);
            var item = map.Card(CardType.Item, 2).BuyItem;
            // Negative y points down, so a distance of 50 becomes a movement of (0, -50).
            map.Swipe(card.RectTransform, new Vector2(0f, -distance));
            Assert.Equal(locks, card.IsCardLocked());
            // lockedItems is keyed by the card's number, here 2. Without a lock the lookup gives
            // null, which is what the short swipe expects.
            Assert.Equal(locks ? item : null, map.Main.lockedItems.GetValueOrDefault(2));
            // Whatever its length, the swipe must not also count as a click that buys the item.
            Assert.DoesNotContain(item, map.Main.playerItems);
        }
        finally
        {
            // The control scheme is static and outlives the stage, so it is put back even when an
            // assertion fails.
            MainManager.CurrentControlScheme = EControlScheme.Mouse;
        }
    }

    [Fact]
    public void A_click_on_an_enemy_figure_reaches_the_battle_card_under_it()
    {
        using var map = new EventMapStage(EventMapRuns.Midrun);
        map.ClickTab(NavigationOption.BattleCards);
        map.WaitUntilIdle();
        var card = map.Button(CardType.Battle, 1);
        var figure = map.Card(CardType.Battle, 1).uIEnemys[0];
        // The click is aimed at the figure's own rectangle, so the selection below can only come
        // from the card if the figure lets the press through to it.
        map.Click(figure.RectTransform);
        Assert.True(card.IsBattleSelected());
        Assert.True(map.Main.battleChosen);
        Assert.False(map.Button(CardType.Battle, 2).IsBattleSelected());
    }

    [Fact]
    public void A_deck_icon_and_the_hall_bar_leave_the_same_deck_shown_and_recorded()
    {
        using var map = new EventMapStage(EventMapRuns.Midrun);
        map.ClickTab(NavigationOption.RecruitCards);
        map.WaitUntilIdle();
        AssertShown(map, NavigationOption.RecruitCards, CardType.Recruit);
        Assert.True(map.Map.DeckIcon(NavigationOption.RecruitCards)!.IsSymbolSelected);
        Assert.False(map.Map.DeckIcon(NavigationOption.ItemCards)!.IsSymbolSelected);

        // The hall bar records the hall with the scene control; the map follows it.
        map.Control.NavigateScene(NavigationOption.BattleCards);
        map.WaitUntilIdle();
        AssertShown(map, NavigationOption.BattleCards, CardType.Battle);
        Assert.True(map.Map.DeckIcon(NavigationOption.BattleCards)!.IsSymbolSelected);

        // The icon of the deck already shown changes nothing.
        map.ClickTab(NavigationOption.BattleCards);
        map.WaitUntilIdle();
        AssertShown(map, NavigationOption.BattleCards, CardType.Battle);
    }

    /// <summary>
    /// The shown deck is recorded by both the scene control and the map, so both are compared. The
    /// loop then goes through all card types, so a second deck left active fails as well.
    /// </summary>
    private static void AssertShown(EventMapStage map, NavigationOption deck, CardType type)
    {
        Assert.Equal(deck, map.Control.GetCurrentNavigation());
        Assert.Equal(deck, map.Map.CurrentNavigation);
        foreach (var other in Enum.GetValues<CardType>())
            Assert.Equal(other == type, map.Deck(other).IsActiveDeck());
    }

    [Fact]
    public void The_bookmark_shows_its_active_picture_only_on_the_bookmarked_deck_and_a_click_elsewhere_moves_it()
    {
        using var map = new EventMapStage(EventMapRuns.Midrun);
        var bookmark = map.Map.iconBookmark!;
        Assert.Equal(NavigationOption.ItemCards, map.Main.GetBookmark());
        Assert.True(bookmark.IsBookmarkActive);
        Assert.Equal(bookmark.spriteBookmarkActive, bookmark.IconSprite);

        map.ClickTab(NavigationOption.BattleCards);
        map.WaitUntilIdle();
        Assert.False(bookmark.IsBookmarkActive);
        Assert.Equal(bookmark.spriteBookmark, bookmark.IconSprite);

        // Nothing is awaited after this click: the bookmark, the saved setting and the picture
        // have to change at once.
        map.Click(bookmark.RectTransform);
        Assert.Equal(NavigationOption.BattleCards, map.Main.GetBookmark());
        // The bookmark is kept in the saved player settings as well as in the run, and the two
        // must agree.
        Assert.Equal(NavigationOption.BattleCards, SaveDataManager.Require().playerSettings.navigationBookmark);
        Assert.Equal(bookmark.spriteBookmarkActive, bookmark.IconSprite);

        // Going back to the deck that was marked first shows that the bookmark moved and did not
        // merely gain a second place.
        map.ClickTab(NavigationOption.ItemCards);
        map.WaitUntilIdle();
        Assert.Equal(bookmark.spriteBookmark, bookmark.IconSprite);
    }

    [Fact]
    public void The_gem_of_a_basic_recruit_card_has_no_biome_line_and_lists_the_items_found_everywhere()
    {
        using var map = new EventMapStage(EventMapRuns.Midrun);
        string basic = IconGemEvent.BuildTooltip(CardType.Recruit, MainManager.Biome.Basic);
        // The header is the text before the closing line-height tag. If the tag were missing,
        // IndexOf would give -1 and the range would throw, failing the test.
        string header = basic[..basic.IndexOf("</line-height>", StringComparison.Ordinal)];
        Assert.DoesNotContain("\n", header, StringComparison.Ordinal);
        Assert.Contains(BattlePreparationTexts.RecruitCard.LocalizedOrKey(), header, StringComparison.Ordinal);
        Assert.Contains(BattlePreparationTexts.ObtainableItems.LocalizedOrKey() + " - "
            + BattlePreparationTexts.Everywhere.LocalizedOrKey(), basic, StringComparison.Ordinal);
        foreach (string title in ItemHelpers.basicItems)
            Assert.Contains(ItemsTexts.Key(title).LocalizedOrKey(), basic, StringComparison.Ordinal);

        string forest = IconGemEvent.BuildTooltip(CardType.Battle, MainManager.Biome.Forest);
        // For a biome card the biome's name stands on a second line of the header, directly after
        // the headline's size tag.
        Assert.Contains("</size>\n" + BattlePreparationTexts.Key("Forest").LocalizedOrKey() + "</line-height>", forest, StringComparison.Ordinal);
        Assert.DoesNotContain(BattlePreparationTexts.Everywhere.LocalizedOrKey(), forest, StringComparison.Ordinal);
    }

    [Fact]
    public void A_seeded_storm_of_clicks_swipes_keys_and_pad_presses_over_the_map_raises_nothing()
    {
        using var map = new EventMapStage(EventMapRuns.Midrun);
        // The fixed seed of 44 lets a failing run be repeated with the same input.
        var storm = new RandomInput(44, RandomInputKinds.Pointer | RandomInputKinds.Click | RandomInputKinds.Pad | RandomInputKinds.Stick | RandomInputKinds.Touch | RandomInputKinds.Wheel)
        {
            Rest = (2, 21),
        };

        // The storm ends when it has left the map (a battle or a hall); it must have played on it first.
        var outcome = InputStorm.Play(map.Run, storm, 150, EventMapStage.Frame,
            () => map.Loaded.Length > 1 || map.Main.battleChosen && !map.Loaded.Contains(SceneBuildList.EventScene));

        Assert.Empty(outcome.Errors);
        // An empty error list proves little if the storm left the map at once, so at least 10
        // bursts must have been played.
        Assert.True(outcome.Bursts >= 10, $"the storm left the map after {outcome.Bursts} bursts");
    }
}
