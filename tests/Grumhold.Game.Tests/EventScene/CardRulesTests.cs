/*
 * Checks the rules for taking, locking and rerolling cards by playing them on an event map and
 * then reading the run's state. A test builds an EventMapStage whose callback prepares the run,
 * acts through clicks or direct PerformAction calls, and compares gold, item lists, card states or
 * log text with values read beforehand. The callback has to do its work before the map opens,
 * because the cards and header take their first state from the run. Waiting matters too: shakes
 * are checked while they still run, whereas results of purchases and rerolls are mostly read after
 * WaitUntilIdle.
 */
using Grumhold.Engine;
using Grumhold.Engine.Tweens;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.EventScene;
using Grumhold.Game.Tests.Common;
using Grumhold.Game.Tests.EventScene.Support;
using static Grumhold.Game.EventScene.ButtonCreator;
using static Grumhold.Game.EventScene.EventButton;

namespace Grumhold.Game.Tests.EventScene;

/// <summary>The rules of taking, locking and rerolling cards on the real event map.</summary>
public sealed class CardRulesTests
{
    // The run save's first line, with a banner's slot or without one.
    private static bool Saved(LogCapture log) =>
        log.Contains(LogLevel.Log, "Saving data in slot ") || log.Contains(LogLevel.Log, "Cannot save data for slot 0!");

    /// <summary>
    /// The labels steer the test as well as naming it. The body switches on the whole text, and the
    /// set-up searches it for "artifact pick" and "without the gold", so a reworded label must be
    /// changed in both places. A label with no matching case falls through to the default branch
    /// and is tested as the "nothing" action.
    /// </summary>
    public static TheoryData<string> Actions() =>
    [
        "item: lock locks",
        "item: lock during an artifact pick does nothing",
        "item: select on a locked card shakes",
        "item: select without the gold shakes and says so",
        "battle: lock selects, lock again deselects",
        "battle: select on an ambush starts an ambush battle",
        "any: nothing does nothing",
    ];

    [Theory]
    [MemberData(nameof(Actions))]
    public void Perform_action_by_card_kind_intention_and_state(string action)
    {
        // Decided before the stage is built, because the last pick has to be stored while the run
        // is prepared: the item deck shows artifacts or ordinary items from the moment the map
        // opens.
        bool pick = action.Contains("artifact pick", StringComparison.Ordinal);
        using var map = new EventMapStage(main =>
        {
            EventMapRuns.Midrun(main);
            if (pick)
                SaveDataManager.Require().SetLastArtifactPicked(20);
            if (action.Contains("without the gold", StringComparison.Ordinal))
                main.SetGold(0d);
        }, flipAnimation: false, battlePreparation: "off");
        var main = map.Main;
        // Capture starts once the map stands, so messages logged while it was opening cannot
        // satisfy the search for the gold message.
        using var log = Log.Capture();
        double gold = main.GetCurrentGold();
        var item = map.Button(CardType.Item, 1);
        var battle = map.Button(CardType.Battle, 1);
        switch (action)
        {
            case "item: lock locks":
                item.PerformAction(UserIntention.LockCard);
                Assert.True(item.IsCardLocked());
                // The locked slot is indexed by card number, so card 1 fills lockedItems[1], and
                // it holds the very item the card offers rather than an equal one.
                Assert.Same(map.Card(CardType.Item, 1).BuyItem, main.lockedItems[1]);
                break;
            case "item: lock during an artifact pick does nothing":
                // Confirms the set-up first: without a pick on show, the refused lock below would
                // prove nothing about picks.
                Assert.True(map.Card(CardType.Item, 1).IsSelectionEvent());
                item.PerformAction(UserIntention.LockCard);
                Assert.False(item.IsCardLocked());
                Assert.Null(main.lockedItems[1]);
                break;
            case "item: select on a locked card shakes":
                item.PerformAction(UserIntention.LockCard);
                item.PerformAction(UserIntention.SelectCard);
                // Two frames are enough for the shake to be under way. Waiting until idle instead
                // would let the tween end and the check below fail.
                map.Step(2);
                Assert.True(Tween.IsTweening(item.Transform));
                Assert.Equal(gold, main.GetCurrentGold());
                Assert.Empty(main.playerItems);
                break;
            case "item: select without the gold shakes and says so":
                item.PerformAction(UserIntention.SelectCard);
                // Read without a step in between, so the shake has to begin inside PerformAction
                // itself.
                Assert.True(Tween.IsTweening(item.Transform));
                Assert.True(log.Contains(LogLevel.Log, "INFO_MESSAGE_NOT_ENOUGH_GOLD"));
                // Sixty frames give a purchase that completes late the time to show up before the
                // item list is found empty.
                map.Step(60);
                Assert.Empty(main.playerItems);
                break;
            case "battle: lock selects, lock again deselects":
                // The map opens on the item deck, so the battle deck must be brought up and
                // settled before its cards are acted on.
                map.ClickTab(NavigationOption.BattleCards);
                map.WaitUntilIdle();
                // On an ordinary battle card the lock intention works as a toggle for the chosen
                // battle, unlike on an item card, where it reserves the item.
                battle.PerformAction(UserIntention.LockCard);
                Assert.True(battle.IsBattleSelected());
                Assert.True(main.battleChosen);
                Assert.NotEmpty(main.enemyOrcs);
                // Choosing card 2 takes the choice away from card 1, so one battle at most is
                // selected. Repeating the same intention on card 2 then clears the choice
                // altogether.
                map.Button(CardType.Battle, 2).PerformAction(UserIntention.LockCard);
                Assert.False(battle.IsBattleSelected());
                map.Button(CardType.Battle, 2).PerformAction(UserIntention.LockCard);
                Assert.False(main.battleChosen);
                break;
            case "battle: select on an ambush starts an ambush battle":
                map.ClickTab(NavigationOption.BattleCards);
                map.WaitUntilIdle();
                map.Card(CardType.Battle, 1).Button!.SetAmbushCard();
                // The ambush mark is set first and then checked, since it changes what the two
                // intentions do: lock now really locks the card, and select on the locked card
                // starts the battle instead of shaking it.
                battle.CheckAmbush();
                battle.PerformAction(UserIntention.LockCard);
                Assert.True(battle.IsCardLocked());
                battle.PerformAction(UserIntention.SelectCard);
                Assert.True(main.isAmbushBattle);
                // An ambush begins directly, so no chosen battle is left waiting, and the run
                // takes over the biome of the card.
                Assert.False(main.battleChosen);
                Assert.Equal(map.Card(CardType.Battle, 1).biome, main.currentBiome);
                break;
            // Reached by the "any: nothing does nothing" label. Both kinds of card get the empty
            // intention, and forty frames pass so that a delayed effect would be seen.
            default:
                item.PerformAction(UserIntention.Nothing);
                battle.PerformAction(UserIntention.Nothing);
                map.Step(40);
                Assert.False(item.IsCardLocked());
                Assert.Empty(main.playerItems);
                Assert.False(main.battleChosen);
                break;
        }
    }

    [Fact]
    public void A_locked_item_outlives_a_reroll_and_a_battle_and_waits_through_an_artifact_pick()
    {
        // Declared outside the first stage's block because the same instance is carried into a
        // second run after the first stage is disposed, and is compared there by reference.
        Item? kept = null;
        using (var map = new EventMapStage(EventMapRuns.Midrun))
        {
            map.ClickLock(CardType.Item, 2);
            kept = map.Main.lockedItems[2];
            // Copied to a new list, so that the reroll cannot change the expected values along
            // with the live ones. This list counts from zero while cards count from one: card 2 is
            // entry 1, with entries 0 and 2 as its neighbours.
            var states = map.Main.cardStates[CardType.Item].ToList();
            map.ClickReroll();
            map.WaitUntilIdle();
            Assert.Same(kept, map.Card(CardType.Item, 2).BuyItem);
            Assert.Equal(states[1], map.Main.cardStates[CardType.Item][1]);
            // The unlocked neighbours must differ, which shows that the reroll took place and that
            // card 2 stayed because of its lock.
            Assert.NotEqual(states[0], map.Main.cardStates[CardType.Item][0]);
            Assert.NotEqual(states[2], map.Main.cardStates[CardType.Item][2]);
        }

        // After the battle the map opens with an artifact pick due: the card shows an artifact, unlocked.
        using var next = new EventMapStage(main =>
        {
            EventMapRuns.Midrun(main);
            // The lock goes into the run before the map is built, as it would be when returning
            // from a battle, together with a single artifact pick that is due.
            main.lockedItems[2] = kept;
            SaveDataManager.Require().SetLastArtifactPicked(20);
        });
        var card = next.Card(CardType.Item, 2);
        Assert.Equal(SpecialEvent.Artifact, card.specialEvent);
        Assert.False(next.Button(CardType.Item, 2).IsCardLocked());
        Assert.NotSame(kept, card.BuyItem);
        // The pick covers the locked item without releasing it: the card offers an artifact and
        // reads as unlocked, yet slot 2 still holds the item for later.
        Assert.Same(kept, next.Main.lockedItems[2]);

        // Taking an artifact from card 1 uses up the pick. The deck then returns to ordinary
        // items, and the same card 2 object must show the reserved item again, locked as before.
        next.ClickCard(CardType.Item, 1);
        next.WaitUntilIdle();
        Assert.Equal(SpecialEvent.None, card.specialEvent);
        Assert.Same(kept, card.BuyItem);
        Assert.True(next.Button(CardType.Item, 2).IsCardLocked());
    }

    [Fact]
    public void With_all_three_cards_locked_a_reroll_shakes_them_and_costs_nothing()
    {
        using var map = new EventMapStage(EventMapRuns.Midrun);
        // Card numbers run from 1 to 3, as ClickLock expects, not from zero.
        for (int number = 1; number <= 3; number++)
            map.ClickLock(CardType.Item, number);
        map.WaitUntilIdle();
        double gold = map.Main.GetCurrentGold();
        var states = map.Main.cardStates[CardType.Item].ToList();

        map.ClickReroll();

        // Checked straight after the click, while the shakes run. The gold and the states must
        // equal the values read before, so the refusal comes without a charge or a new draw.
        Assert.All(map.Deck(CardType.Item).Buttons, b => Assert.True(Tween.IsTweening(b.Transform)));
        Assert.Equal(gold, map.Main.GetCurrentGold());
        Assert.Equal(states, map.Main.cardStates[CardType.Item]);
    }

    /// <summary>
    /// The clan is full at 10 in all rows, so the tavern decides. With 9 inside and the hall open,
    /// the recruit makes it 10; with 10 inside, or with the hall closed, the recruit is refused and
    /// the tavern count stays as it was.
    /// </summary>
    [Theory]
    [InlineData(9, true, "tavern")]
    [InlineData(10, true, "refused")]
    [InlineData(9, false, "refused")]
    public void A_recruit_for_a_full_clan_goes_to_the_tavern_while_it_is_open_and_has_room(int tavern, bool tavernOpen, string outcome)
    {
        using var map = new EventMapStage(main =>
        {
            // Outside state belongs to the stage's engine: it is set once the managers stand.
            _ = tavernOpen ? OutsideState.Halls("tavern") : OutsideState.Halls();
            EventMapRuns.At(main, level: 35, dwarfs: 10);
            // The tavern is filled with copies of the first clan member, since the number of
            // guests is what counts here, not who they are.
            for (int i = 0; i < tavern; i++)
                main.tavernDwarfs.Add(new Dwarf(main.playerDwarfs[0]));
        }, flipAnimation: false);
        using var log = Log.Capture();
        map.ClickTab(NavigationOption.RecruitCards);
        map.WaitUntilIdle();
        // Taken before the click, because the card may hold something else once the recruit has
        // been dealt with.
        var recruit = map.Card(CardType.Recruit, 1).RecruitDwarf;

        map.ClickCard(CardType.Recruit, 1);
        map.WaitUntilIdle();

        Assert.Equal(10, map.Main.playerDwarfs.Count);
        Assert.Equal(outcome == "tavern" ? tavern + 1 : tavern, map.Main.tavernDwarfs.Count);
        Assert.Equal(outcome == "tavern", map.Main.tavernDwarfs.Contains(recruit!));
        // The message must appear in the refused rows and be absent in the tavern row, so one
        // comparison covers both directions.
        Assert.Equal(outcome == "refused", log.Contains(LogLevel.Log, "INFO_MESSAGE_NO_DWARF_SPACE"));
        Assert.Equal("Dwarfs: 10/10", map.Map.dwarfText!.Text);
    }

    /// <summary>
    /// With preparation off, the click starts the battle: the biome becomes the card's and
    /// battleChosen is already false again. With it on, the inventory opens, the battle stays
    /// chosen and the run remains in Ruins until the battle really starts.
    /// </summary>
    [Theory]
    [InlineData("off", NavigationOption.BattleCards)]
    [InlineData("on", NavigationOption.Inventory)]
    public void Choosing_a_battle_starts_it_or_opens_the_inventory_first(string battlePreparation, NavigationOption after)
    {
        using var map = new EventMapStage(EventMapRuns.Midrun, battlePreparation: battlePreparation);
        map.ClickTab(NavigationOption.BattleCards);
        map.WaitUntilIdle();
        var biome = map.Card(CardType.Battle, 2).biome;

        map.ClickCard(CardType.Battle, 2);

        Assert.Equal(after, map.Control.GetCurrentNavigation());
        Assert.Equal(battlePreparation == "on", map.Main.battleChosen);
        Assert.Equal(battlePreparation == "off" ? biome : MainManager.Biome.Ruins, map.Main.currentBiome);
        // The enemies are drawn up in both rows, so they are already known while the inventory is
        // open for preparation.
        Assert.NotEmpty(map.Main.enemyOrcs);
    }

    [Fact]
    public void The_champion_choice_saves_the_run_at_once_and_ends_the_choice_and_no_other_choice_saves()
    {
        // At level 101 the recruit deck offers the champion choice, which the check on all its
        // creators below confirms.
        using var map = new EventMapStage(main => EventMapRuns.At(main, level: 101, dwarfs: 5), flipAnimation: false);
        using var log = Log.Capture();
        map.ClickCard(CardType.Item, 1);
        map.WaitUntilIdle();
        // An ordinary item purchase is the counter-example: it must leave no save message, or the
        // later check could pass without the champion.
        Assert.False(Saved(log));

        map.ClickTab(NavigationOption.RecruitCards);
        map.WaitUntilIdle();
        Assert.All(map.Deck(CardType.Recruit).Creators, c => Assert.Equal(SpecialEvent.ChampionSelection, c.specialEvent));
        double gold = map.Main.GetCurrentGold();
        int pity = map.Main.GetVeteranRerollPity();
        // A reroll during the champion choice must neither cost gold nor feed the pity counter, so
        // both are compared with their values from just before.
        map.ClickReroll();
        Assert.Equal(pity, map.Main.GetVeteranRerollPity());
        Assert.Equal(gold, map.Main.GetCurrentGold());

        map.ClickCard(CardType.Recruit, 2);
        map.WaitUntilIdle();

        Assert.True(Saved(log));
        Assert.True(map.Main.championChosen);
        Assert.Equal(gold, map.Main.GetCurrentGold());
        // New clan members are appended, so the champion chosen is the last in the list.
        Assert.Equal("Dwamli Dragonborn", map.Main.playerDwarfs[^1].name);
        Assert.All(map.Deck(CardType.Recruit).Creators, c => Assert.Equal(SpecialEvent.None, c.specialEvent));
    }

    [Fact]
    public void An_owned_champion_item_bought_again_is_paid_back()
    {
        using var map = new EventMapStage(EventMapRuns.Midrun, flipAnimation: false);
        var card = map.Card(CardType.Item, 1);
        // Owned champion items are recognised by title, so adding this card's title makes the
        // purchase a repeat. Price and repayment must then cancel out exactly, and no second copy
        // may enter the inventory.
        map.Main.championItems.Add(card.BuyItem!.title);
        double gold = map.Main.GetCurrentGold();

        map.ClickCard(CardType.Item, 1);
        map.WaitUntilIdle();

        Assert.Empty(map.Main.playerItems);
        Assert.Equal(gold, map.Main.GetCurrentGold());
    }

    [Fact]
    public void The_map_is_made_before_its_cards_so_the_three_item_cards_of_a_visit_share_one_pick()
    {
        using var map = new EventMapStage(main =>
        {
            EventMapRuns.Midrun(main);
            // Leaves two picks due. The three cards together use one, so one remains, whereas a
            // pick for each card would have used up both.
            SaveDataManager.Require().SetLastArtifactPicked(14);
        });
        Assert.All(map.Deck(CardType.Item).Creators, c => Assert.Equal(SpecialEvent.Artifact, c.specialEvent));
        Assert.Equal(1, map.Main.GetRemainingArtifactPicks());
        // The header counts the pick on show as well: 1 remaining plus 1 shown gives 2.
        Assert.Equal("Artifact picks left: <color=black>2</color>", map.Map.artifactPicksLeftText!.Text);
        // The cost must be a whole multiple of eight base prices. With a base of 5, for example,
        // 40 or 80 would pass and 20 would not.
        Assert.Equal(0, map.Deck(CardType.Item).GetRerollCost() % (8 * map.Main.GetCurrentRerollCosts()));
    }

    [Fact]
    public void Selling_the_remaining_picks_turns_them_all_into_gold_and_the_item_deck_goes_back_to_ordinary_items()
    {
        // Three picks due at battle 35: the deck shows one, two remain to sell. The touch strip is
        // built on the desktop too and hears the header refresh of the sale.
        using var map = new EventMapStage(main =>
        {
            EventMapRuns.Midrun(main);
            SaveDataManager.Require().SetLastArtifactPicked(4);
        });
        Assert.Equal(2, map.Main.GetRemainingArtifactPicks());
        // Inactive objects are included in the search, so a hidden sale icon is reported by the
        // check on its active state and not as a missing object.
        var sale = GameObject.FindObjectOfType<IconSellArtifacts>(includeInactive: true)!;
        Assert.True(sale.GameObject.ActiveInHierarchy);
        double gold = map.Main.GetCurrentGold();

        map.Click(sale.GameObject.GetComponent<RectTransform>()!);
        map.WaitUntilIdle();

        Assert.Equal(0, map.Main.GetRemainingArtifactPicks());
        // The last pick moves from 4 to 30, past all three picks due, so none of them comes back
        // when the map is opened again.
        Assert.Equal(30, SaveDataManager.Require().GetLastArtifactPicked());
        Assert.False(map.Main.HasArtifactEvent());
        Assert.All(map.Deck(CardType.Item).Creators, c => Assert.NotEqual(SpecialEvent.Artifact, c.specialEvent));
        Assert.True(map.Main.GetCurrentGold() > gold);
    }

    [Fact]
    public void A_paid_battle_reroll_counts_and_a_veteran_reroll_costs_ten_recruit_rerolls_and_feeds_the_pity_by_ten()
    {
        // Level 60 lies past battle 51, where the veteran reroll becomes available.
        using var map = new EventMapStage(main => EventMapRuns.At(main, level: 60, dwarfs: 5));
        var main = map.Main;
        // The base price is the unit for all sums here: a battle reroll costs 1 of it, a recruit
        // reroll 4 and a veteran reroll 40.
        int basePrice = main.GetCurrentRerollCosts();
        map.ClickTab(NavigationOption.BattleCards);
        map.WaitUntilIdle();
        double gold = main.GetCurrentGold();
        map.ClickReroll();
        map.WaitUntilIdle();
        Assert.Equal(1, main.battleRerolls);
        Assert.Equal(gold - basePrice, main.GetCurrentGold());

        map.ClickTab(NavigationOption.RecruitCards);
        map.WaitUntilIdle();
        // Read anew so that the battle reroll is left out of the sum. With a base price of 5, the
        // two rerolls that follow would take 20 + 200 = 220.
        gold = main.GetCurrentGold();
        map.ClickReroll();
        map.WaitUntilIdle();
        Assert.Equal(1, main.GetVeteranRerollPity());
        map.Reroll.RerollVeteran();
        map.WaitUntilIdle();
        Assert.Equal(gold - 4 * basePrice - 40 * basePrice, main.GetCurrentGold());
        // The recruit reroll brought the pity to 1, and the veteran reroll adds ten to make 11.
        // Zero is accepted as well, for a draw that resets the counter.
        Assert.True(main.GetVeteranRerollPity() is 11 or 0);
    }

    [Fact]
    public void The_header_shows_a_full_inventory_in_red_and_a_full_clan_without_colour()
    {
        using var map = new EventMapStage(main =>
        {
            EventMapRuns.At(main, level: 35, dwarfs: 10);
            // Fills the inventory exactly to its limit, the point at which the header changes
            // colour.
            for (int i = 0; i < MainManager.maxInventorySpace; i++)
                main.playerItems.Add(ItemHelpers.Instance!.GetItem("Recruit Spear", "normal", false)!);
        });
        Assert.EndsWith("Inventory: <color=red>22</color>/22", map.Map.inventoryText!.Text, StringComparison.Ordinal);
        Assert.Equal("Dwarfs: 10/10", map.Map.dwarfText!.Text);
        // The run stands at battle 35, so 34 are won.
        Assert.Equal("Battles won: 34", map.Map.battlesText!.Text);
        int raised = 0;
        void Count() => raised++;
        UIManagerEventScene.OnUpdateUi += Count;
        // The item is taken straight from the list, without telling the header. The next frame has
        // to notice the change and raise the update once, no more.
        map.Main.playerItems.RemoveAt(0);
        map.Step();
        // The event belongs to the class and not to the stage, so the handler must be removed or
        // it would stay attached after this test.
        UIManagerEventScene.OnUpdateUi -= Count;
        Assert.Equal(1, raised);
        Assert.EndsWith("Inventory: <color=#40c4ffff>21</color>/22", map.Map.inventoryText.Text, StringComparison.Ordinal);
    }

    [Fact]
    public void Switching_to_the_deck_shown_or_while_a_deck_fades_is_refused()
    {
        using var map = new EventMapStage(EventMapRuns.Midrun);
        Assert.False(map.Map.CardDeckClicked(NavigationOption.ItemCards));
        Assert.True(map.Map.CardDeckClicked(NavigationOption.BattleCards));
        // Five frames in, the battle deck is still fading, so the next request must be refused and
        // must leave the recorded deck unchanged. Once the map is idle, the same request succeeds.
        map.Step(5);
        Assert.False(map.Map.CardDeckClicked(NavigationOption.RecruitCards));
        Assert.Equal(NavigationOption.BattleCards, map.Control.GetCurrentNavigation());
        map.WaitUntilIdle();
        Assert.True(map.Map.CardDeckClicked(NavigationOption.RecruitCards));
    }
}
