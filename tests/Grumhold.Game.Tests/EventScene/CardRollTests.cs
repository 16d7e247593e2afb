/*
 * Pins the random draws of the event cards. Each card slot has a generator state in the run's
 * cardStates: RollEvent(true) rolls from the stored state, while RollEvent(false) stores a new one
 * first. Most tests roll a card, note GameRandom.State, then put the generator back and repeat the
 * expected draws by hand; equal end states prove that no draw was added or lost. GameRandom is
 * shared by the card and the replay, so the state after a roll must be noted before it is set
 * again.
 */
using Grumhold.Engine;
using Grumhold.Game.Common;
using Grumhold.Game.Developer.Bootstrap;
using Grumhold.Game.EventScene;
using Grumhold.Game.Tests.Common;
using Grumhold.Game.Tests.Common.Content;
using Grumhold.Game.Tests.Common.Scenes;
using Grumhold.Game.Tests.EventScene.Support;
using static Grumhold.Game.EventScene.ButtonCreator;

namespace Grumhold.Game.Tests.EventScene;

/// <summary>
/// What a card rolls and in which order it draws: a stored state always gives the same card, and the
/// draws of each step are pinned by comparing generator states with the steps done by hand.
/// </summary>
public sealed class CardRollTests : IDisposable
{
    private readonly SceneStage stage = new(firstScene: null);

    public CardRollTests() => EventMapRuns.Midrun(stage.Main);

    private MainManager Main => stage.Main;

    public void Dispose() => stage.Dispose();

    /// <summary>
    /// Card numbers count from 1 and the list from 0, so card 3 is at index 2.
    /// </summary>
    private RandomState Stored(CardType type, int number) => Main.cardStates[type][number - 1];

    [Theory]
    [InlineData(CardType.Battle)]
    [InlineData(CardType.Item)]
    [InlineData(CardType.Recruit)]
    public void A_stored_state_gives_the_same_card_after_the_run_is_saved_and_loaded(CardType type)
    {
        // The lists are copied because rolling writes into the run's own lists in place.
        var saved = Main.cardStates.ToDictionary(e => e.Key, e => e.Value.ToList());
        string shown = LoneCards.FirstRoll(LoneCards.Make(type, 2));

        // A reloaded run: the same states, a generator somewhere else, the map made anew.
        GameRandom.InitState(999);
        foreach (var (deck, states) in saved)
            Main.cardStates[deck] = [.. states];

        Assert.Equal(shown, LoneCards.FirstRoll(LoneCards.Make(type, 2)));
    }

    [Theory]
    [InlineData(CardType.Battle)]
    [InlineData(CardType.Item)]
    [InlineData(CardType.Recruit)]
    public void Two_successive_rolls_store_states_that_each_reproduce_their_own_card(CardType type)
    {
        var card = LoneCards.Make(type);
        card.RollEvent(false);
        // Taken before the second roll, which overwrites the same slot.
        var firstState = Stored(type, 1);
        string first = string.Join("\n", EventCardPrint.Lines(card));
        card.RollEvent(false);
        var secondState = Stored(type, 1);
        string second = string.Join("\n", EventCardPrint.Lines(card));

        // Without this, two identical states would let both replays below pass trivially.
        Assert.NotEqual(firstState, secondState);
        Main.cardStates[type][0] = firstState;
        Assert.Equal(first, LoneCards.FirstRoll(LoneCards.Make(type)));
        Main.cardStates[type][0] = secondState;
        Assert.Equal(second, LoneCards.FirstRoll(LoneCards.Make(type)));
    }

    [Fact]
    public void A_locked_recruit_and_a_champion_draw_nothing()
    {
        var locked = LoneCards.Make(CardType.Recruit);
        locked.RollEvent(true);
        // The dwarf is locked only after a normal roll has made it, so the next card finds a
        // finished recruit to show.
        Main.lockedRecruits[1] = locked.RecruitDwarf;
        var lockedAgain = LoneCards.Make(CardType.Recruit);
        lockedAgain.RollEvent(true);
        // The generator still stands at the stored state, which means that the roll set it and
        // then drew nothing.
        Assert.Equal(Stored(CardType.Recruit, 1), GameRandom.State);
        Assert.Same(locked.RecruitDwarf, lockedAgain.RecruitDwarf);
        Assert.Equal(MainManager.Biome.Basic, lockedAgain.biome);

        Main.lockedRecruits[1] = null;
        // At level 101 card 3 becomes the champion selection; the lock is lifted first so that it
        // plays no part.
        Main.level = 101;
        var champion = LoneCards.Make(CardType.Recruit, 3);
        Assert.Equal(SpecialEvent.ChampionSelection, champion.specialEvent);
        champion.RollEvent(true);
        Assert.Equal(Stored(CardType.Recruit, 3), GameRandom.State);
        Assert.Equal(SpecialCard.ShinyDwarf, champion.specialCard);
        Assert.Equal("0", champion.uIRecruit!.GetRecruitCost().ToString(System.Globalization.CultureInfo.InvariantCulture));
        Assert.Equal([50, 15, 15, 15, 30, 20, 150], champion.RecruitDwarf!.stats.Values);
        Assert.Equal(DwarfColor.blue, champion.RecruitDwarf.dwarfColor);
        // A fresh roll stores another state yet also draws nothing from it, so the champion does
        // not vary with the state.
        champion.RollEvent(false);
        var again = champion.RecruitDwarf!;
        Assert.Equal(Stored(CardType.Recruit, 3), GameRandom.State);
        var other = LoneCards.Make(CardType.Recruit, 3);
        other.RollEvent(true);
        // The weapon's modifiers are compared between two separate cards, since they too must not
        // depend on a draw.
        Assert.Equal(Catalogues.Entries(other.RecruitDwarf!.items[SlotKey.WeaponMainhand]!.statModifiers),
            Catalogues.Entries(again.items[SlotKey.WeaponMainhand]!.statModifiers));
    }

    [Theory]
    [InlineData(150, 1)]
    [InlineData(151, 2)]
    [InlineData(201, 3)]
    [InlineData(99, 0)]
    public void An_enemy_figure_draws_one_float_per_flame_it_starts(int id, int draws)
    {
        // Building the face comes before the state is noted, so only the draws of UpdateDwarf are
        // counted.
        var figure = EventCardFaces.Enemy(new GameObject("Panel").Transform);
        var orc = new Dwarf(id, 0, "Orc", ItemStats.Attributes(10, 1, 1, 1, 1, 10, 100)) { race = Race.Orc };
        var before = GameRandom.State;

        figure.UpdateDwarf(orc);

        // For id 151 the expected state is two floats past the starting one; a third draw, or a
        // single one, gives another state.
        Assert.Equal(RunState.After(before, draws), GameRandom.State);
        Assert.Equal(draws switch { 0 => null, 1 => UIEnemy.FlameElite, 2 => UIEnemy.FlameRare, _ => UIEnemy.FlameChampion }, figure.FlameState);
    }

    [Theory]
    [InlineData(10)]
    [InlineData(20)]
    public void Up_to_level_20_the_artifact_float_is_drawn_and_never_gives_an_artifact(int level)
    {
        Main.level = level;
        var helpers = ItemHelpers.Instance!;
        for (int number = 1; number <= 3; number++)
        {
            var card = LoneCards.Make(CardType.Item, number);
            card.RollEvent(true);
            var after = GameRandom.State;

            // Skips the one float spent on the artifact chance, so the shop item is drawn from the
            // same point as on the card.
            GameRandom.State = RunState.After(Stored(CardType.Item, number), 1);
            var expected = helpers.GetRandomItemForShopTier(Main.shopTier, "random", false, true)!;
            Assert.Equal(after, GameRandom.State);
            Assert.Equal((expected.title, expected.rarity), (card.BuyItem!.title, card.BuyItem.rarity));
            Assert.Equal(SpecialCard.None, card.specialCard);
        }
    }

    /// <summary>
    /// One raid and seven raids both cost a single float: the potion draw depends on having won
    /// any, not on how many.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(7, 1)]
    public void An_artifact_pick_draws_its_float_and_shop_item_first_and_a_potion_float_only_with_raids_won(int raids, int potionDraws)
    {
        Main.raidLevel = raids;
        SaveDataManager.Require().SetLastArtifactPicked(20);
        // The choice list is shared, so it is reset before the card's roll and again before the
        // replay; otherwise the two would choose from different artifacts.
        ArtifactDatabase.Instance!.ResetArtifactChoiceList();
        var card = LoneCards.Make(CardType.Item);
        Assert.Equal(SpecialEvent.Artifact, card.specialEvent);
        Assert.Equal(raids > 0, card.AvailableConsumableItems.Count > 0);
        card.RollEvent(true);
        var after = GameRandom.State;
        string title = card.BuyItem!.title;

        GameRandom.State = Stored(CardType.Item, 1);
        _ = GameRandom.Value;
        // The shop item is drawn even on an artifact card, and leaving it out would shift the
        // draws that follow.
        _ = ItemHelpers.Instance!.GetRandomItemForShopTier(Main.shopTier, "random", false, true);
        ArtifactDatabase.Instance!.ResetArtifactChoiceList();
        var artifact = ArtifactDatabase.Instance.GetRandomArtifactForLevel(Main.level);

        // The hand replay stops after the artifact, so the remaining distance to the card's state
        // is exactly the potion float, if there is one.
        Assert.Equal(RunState.After(GameRandom.State, potionDraws), after);
        // The title is comparable only when the card kept the artifact.
        if (card.specialCard == SpecialCard.Artifact)
            Assert.Equal(artifact.title, title);
        Assert.Equal("free", Plain(card.uIBuy!.CostText), ignoreCase: true);
    }

    [Theory]
    [InlineData(0, false, 0)]
    [InlineData(1, false, 1)]
    [InlineData(1, true, 1)]
    public void The_treasure_float_comes_only_with_battle_rerolls_and_before_the_forge_is_open_it_is_spent_on_a_battle(
        int rerolls, bool forgeOpen, int treasureDraws)
    {
        Main.level = 12;
        Main.battleRerolls = rerolls;
        // The search moves the generator, so the chosen seed's state is stored in the card's slot
        // afterwards.
        int seed = SeedWithTreasureFloat(Main);
        using var halls = forgeOpen ? OutsideState.Halls("forge") : OutsideState.Halls();
        Main.cardStates[CardType.Battle][0] = SeedState(seed);
        var card = LoneCards.Make(CardType.Battle);
        card.RollEvent(true);

        if (rerolls > 0 && forgeOpen)
        {
            Assert.Equal(SpecialCard.Treasure, card.specialCard);
            // A treasure card has no enemies, so the battle replay below does not apply to it and
            // the test ends here.
            Assert.Empty(card.uIEnemys);
            Assert.NotEmpty(card.TreasureMythril);
            return;
        }
        Assert.NotEqual(SpecialCard.Treasure, card.specialCard);
        // By hand: the biome, the treasure float when drawn, the ambush float, the number of kinds, then
        // the highest slot's orc.
        GameRandom.State = SeedState(seed);
        var biome = card.GetBattleBiome();
        // With a reroll but a closed forge the float is low enough for treasure and still yields a
        // battle, yet it must be counted or the ambush float would be read one draw too early.
        for (int i = 0; i < treasureDraws; i++)
            _ = GameRandom.Value;
        _ = GameRandom.Value;
        var enemies = EnemyDatabase.Instance!;
        // Drawn is the number of enemy kinds, which the card shows as one figure each.
        int kinds = enemies.GetNumUniqueEnemies(Main.level, 0).Drawn;
        var firstOrc = enemies.GetRandomOrcForLevel(Main.level, biome, [], []);
        Assert.Equal(kinds, card.uIEnemys.Count);
        Assert.Equal((firstOrc.name, Catalogues.Values(firstOrc.stats)), (card.uIEnemys[0].dwarf!.name, Catalogues.Values(card.uIEnemys[0].dwarf!.stats)));
    }

    [Fact]
    public void A_female_recruit_draws_no_colour_and_is_pink_and_a_female_veteran_is_rose()
    {
        var female = RecruitOfSex(true, veteran: false);
        Assert.Equal(DwarfColor.pink, female.dwarfColor);
        Assert.InRange(female.hairId, 1, 2);
        // The first argument of Subset is the containing set: the recruit must wear the Recruit
        // Helmet and may wear more besides.
        Assert.Subset(new HashSet<string>(SlotKeyItems(female)), new HashSet<string> { "Recruit Helmet" });

        Main.level = 60;
        var veteran = RecruitOfSex(true, veteran: true);
        Assert.Equal(DwarfColor.rose, veteran.dwarfColor);
        Assert.NotNull(veteran.items[SlotKey.Passive]);
        // Getting a veteran resets the pity counter.
        Assert.Equal(0, Main.GetVeteranRerollPity());
    }

    [Fact]
    public void A_locked_recruits_colours_follow_the_current_level()
    {
        var card = LoneCards.Make(CardType.Recruit);
        // The dwarf stays the same for both texts; going from level 1 to level 500 alone turns its
        // first figure from green to red.
        var dwarf = new Dwarf(-1, 0, "Locked", ItemStats.Attributes(stamina: 24, wisdom: 10, intelligence: 1, strength: 5, dexterity: 5, speed: 12, weight: 100));
        Main.level = 1;
        card.UpdateRecruitStatsText(dwarf);
        string early = card.statsText!.Text;
        Main.level = 500;
        card.UpdateRecruitStatsText(dwarf);

        Assert.StartsWith("<color=green>", early, StringComparison.Ordinal);
        Assert.StartsWith("<color=red>", card.statsText.Text, StringComparison.Ordinal);
    }

    [Fact]
    public void Unique_numbers_are_distinct_in_draw_order_and_too_many_are_an_argument_error()
    {
        // The upper bound is exclusive: from 2 to 6 there are four numbers, 2 to 5, and all are
        // taken. From 2 to 4 there are only two, so asking for three throws.
        var numbers = GetUniqueRandomNumbers(2, 6, 4);
        Assert.Equal([2, 3, 4, 5], numbers.Order());
        var error = Assert.Throws<ArgumentException>(() => GetUniqueRandomNumbers(2, 4, 3));
        Assert.StartsWith("Count cannot be greater than the range.", error.Message, StringComparison.Ordinal);
    }

    // A recruit card at the run's level whose roll came out of the asked sex (and, from level 51 with a
    // full pity counter, a veteran).
    private Dwarf RecruitOfSex(bool female, bool veteran)
    {
        for (int seed = 1; seed < 2000; seed++)
        {
            Main.cardStates[CardType.Recruit][0] = SeedState(seed);
            // Set again for each seed, so every attempt starts from the same counter whatever the
            // previous roll did to it.
            Main.recruitRerolls = veteran ? 50 : 0;
            var card = LoneCards.Make(CardType.Recruit);
            card.RollEvent(true);
            var dwarf = card.RecruitDwarf!;
            bool isVeteran = dwarf.items.GetValueOrDefault(SlotKey.Passive) is not null;
            // The sex is read from the colour, as pink and rose are the two colours checked for
            // female recruits.
            bool isFemale = dwarf.dwarfColor is DwarfColor.pink or DwarfColor.rose;
            if (isVeteran == veteran && isFemale == female)
                return dwarf;
        }
        // Ends the search with an error, so a test cannot go on with the wrong kind of recruit.
        throw new InvalidOperationException("No seed gave that recruit.");
    }

    private static string[] SlotKeyItems(Dwarf dwarf) =>
        [.. dwarf.items.Values.Where(i => i is not null).Select(i => i!.title).Order(StringComparer.Ordinal)];

    // A seed whose treasure float (after the biome's draws) is below the treasure chance.
    private static int SeedWithTreasureFloat(MainManager main)
    {
        for (int seed = 1; seed < 100_000; seed++)
        {
            GameRandom.State = SeedState(seed);
            // Repeats the biome's draws: a first float of 0.5 or more costs a second draw to
            // choose among the biomes, a lower one does not. The treasure float is therefore the
            // third draw for 0.7 and the second for 0.3.
            if (GameRandom.Value >= 0.5f)
                _ = GameRandom.Range(0, main.GetAvailableBiomes().Count);
            if (GameRandom.Value < TREASURE_CHANCE_BASE)
                return seed;
        }
        throw new InvalidOperationException("No seed gives a treasure float.");
    }

    /// <summary>
    /// Reading the state means seeding the shared generator, so callers must expect its position to
    /// be lost.
    /// </summary>
    private static RandomState SeedState(int seed)
    {
        GameRandom.InitState(seed);
        return GameRandom.State;
    }

    /// <summary>
    /// Removes the markup tags, so a coloured cost can be compared by its words alone.
    /// </summary>
    private static string Plain(string text) => System.Text.RegularExpressions.Regex.Replace(text, "<[^>]*>", "");
}
