/*
 * Pins the passive traits, which come in two lists: ordinary traits and champion passives. The
 * first tests fix titles, ids and effects; the middle ones check GetRandomPassiveItem, whose pool
 * depends on the exclusion list it gets; the last cover exact lookup and shared templates.
 * GameRandom is static state, so each test that draws seeds it first, and several replay a seed to
 * predict the draw or to show how far the state moved.
 */
using Grumhold.Engine;
using Grumhold.Game.Common;
using static Grumhold.Game.Tests.Common.Content.Catalogues;

namespace Grumhold.Game.Tests.Common.Content;

public class ItemPassiveDatabaseTests
{
    /// <summary>
    /// The order is part of the check: a trait's position here is its id, and the exclusion test
    /// relies on "Sharp" being first.
    /// </summary>
    private static readonly string[] OrdinaryTitles =
    [
        "Sharp", "Berserker", "Quick Learner", "Prodigy", "Hot Tempered", "Cold Blooded", "Static",
        "Wise", "Born Defender", "Agile", "Fast Reflexes", "Alcoholic", "Reckless",
    ];

    private static readonly string[] ChampionTitles = ["Heart of Darkness", "Heart of Fire", "Heart of Thunder"];

    [Fact]
    public void Ordinary_traits_and_champion_passives_in_id_order()
    {
        Assert.Equal(OrdinaryTitles, Traits.items.Select(item => item.title));
        Assert.Equal(Enumerable.Range(0, 13), Traits.items.Select(item => item.id));
        Assert.Equal(ChampionTitles, Traits.championPassives.Select(item => item.title));
        // Champion ids continue after the ordinary ones, so id 13 sits at index 0 of its own list.
        Assert.Equal(Enumerable.Range(13, 3), Traits.championPassives.Select(item => item.id));
    }

    [Theory]
    [InlineData("Sharp", "critChance 10")]
    [InlineData("Berserker", "")]
    [InlineData("Hot Tempered", "chanceToBurn 5")]
    [InlineData("Cold Blooded", "chanceToFreeze 5")]
    [InlineData("Static", "chanceToShock 5")]
    [InlineData("Wise", "manaRegenIncrease 15")]
    [InlineData("Born Defender", "blockChance 10")]
    [InlineData("Agile", "attackSpeed 25")]
    [InlineData("Fast Reflexes", "dodgeChance 10")]
    [InlineData("Reckless", "damageReduction -25; damageIncrease 50")]
    [InlineData("Heart of Fire", "")]
    public void Each_trait_is_a_passive_template_with_its_effects_and_a_checksum(string title, string special)
    {
        var trait = Traits.GetItemBase(title)!;
        Assert.Equal(("helmet_veteran", "Passive", "None", Profession.All, 0, DamageType.Physical, "normal"),
            (trait.iconName, trait.type, trait.ultimate, trait.profession, trait.cost, trait.damageType, trait.rarity));
        Assert.Equal(AttributeOrder, trait.stats.Keys);
        Assert.All(trait.stats.Values, value => Assert.Equal(0, value));
        Assert.Equal(special, Entries(trait.specialStats));
        // The stored checksum must match a fresh calculation, so changing a trait's data without
        // renewing it fails here.
        Assert.Equal(trait.CalculateChecksum(), trait.checksum);
    }

    [Fact]
    public void A_plain_draw_takes_one_integer_draw_over_the_ordinary_traits()
    {
        for (int seed = 0; seed < 40; seed++)
        {
            GameRandom.InitState(seed);
            int expected = GameRandom.Range(0, 13);
            // The state after one Range call is kept, so that the replay below proves both the
            // chosen trait and that nothing more was drawn.
            var after = GameRandom.State;

            GameRandom.InitState(seed);
            Assert.Same(Traits.items[expected], Traits.GetRandomPassiveItem());
            Assert.Equal(after, GameRandom.State);
        }
    }

    [Fact]
    public void An_excluded_trait_is_never_drawn_and_the_pool_keeps_its_order()
    {
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (int seed = 0; seed < 300; seed++)
        {
            GameRandom.InitState(seed);
            int index = GameRandom.Range(0, 12);
            // The prediction above used up a draw, so the seed is set again before the real call.
            GameRandom.InitState(seed);

            var drawn = Traits.GetRandomPassiveItem(["Sharp"])!;

            // With twelve candidates left, index 0 means "Berserker" and index 11 means
            // "Reckless", hence the shift by one.
            Assert.Same(Traits.items[index + 1], drawn); // the pool is the ordinary list without "Sharp"
            seen.Add(drawn.title);
        }
        // Across the 300 seeds each of the twelve remaining traits must turn up at least once.
        Assert.Equal(OrdinaryTitles.Skip(1).Order(StringComparer.Ordinal), seen.Order(StringComparer.Ordinal));
    }

    [Fact]
    public void A_champion_first_in_the_list_draws_among_the_other_champions()
    {
        for (int seed = 0; seed < 100; seed++)
        {
            GameRandom.InitState(seed);
            // The first excluded title selects the pool. With "Heart of Fire" first, the two other
            // champions remain; with "Sharp" first, the draw stays ordinary even though a champion
            // follows.
            Assert.Contains(Traits.GetRandomPassiveItem(["Heart of Fire"])!.title, (string[])["Heart of Darkness", "Heart of Thunder"]);
            Assert.DoesNotContain(Traits.GetRandomPassiveItem(["Sharp", "Heart of Fire"])!, Traits.championPassives);
        }
    }

    [Fact]
    public void Excluding_every_candidate_gives_null_without_a_draw()
    {
        GameRandom.InitState(7);
        var before = GameRandom.State;

        // No candidate is left in either pool, so the result is null and the random state must not
        // move.
        Assert.Null(Traits.GetRandomPassiveItem(OrdinaryTitles));
        Assert.Null(Traits.GetRandomPassiveItem(ChampionTitles));
        Assert.Equal(before, GameRandom.State);
    }

    [Fact]
    public void An_empty_or_missing_exclusion_list_excludes_nothing()
    {
        GameRandom.InitState(3);
        Assert.Contains(Traits.GetRandomPassiveItem([])!, Traits.items);
        Assert.Contains(Traits.GetRandomPassiveItem(null)!, Traits.items);
    }

    [Theory]
    [InlineData("Heart of Thunder", true, true)]
    [InlineData("Sharp", true, false)]
    [InlineData("sharp", false, false)]
    [InlineData("Heart of fire", false, false)]
    [InlineData("Sharp ", false, false)]
    [InlineData(null, false, false)]
    public void Look_ups_are_exact_and_case_sensitive(string? title, bool found, bool champion)
    {
        Assert.Equal(found, Traits.GetItemBase(title) is not null);
        // The general lookup covers both lists, the champion lookup only its own: "Sharp" is found
        // by the first and not by the second.
        Assert.Equal(champion, Traits.GetChampionPassive(title) is not null);
    }

    [Fact]
    public void Units_share_the_trait_template()
    {
        GameRandom.InitState(11);
        Item agile = Traits.GetItemBase("Agile")!;
        Assert.Same(agile, Traits.items[9]);
        // Excluding all titles but one leaves a single candidate, so the result does not depend on
        // the seed.
        Assert.Same(agile, Traits.GetRandomPassiveItem(OrdinaryTitles.Where(title => title != "Agile").ToList()));
        // Exclusion narrows only the pool of that draw; the catalogue keeps all thirteen traits.
        Assert.Equal(13, Traits.items.Count);
    }
}
