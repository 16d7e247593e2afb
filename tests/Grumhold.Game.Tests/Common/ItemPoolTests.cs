/*
 * Pins which titles a shop can offer by tier and biome, and how an item is rolled from that offer.
 * Helpers.GetAvailableItemListForBiome builds one biome's pool, GetAvailableItemList joins the
 * biomes with the basic items, and GetRandomItemForShopTier spends a roll on the result. Weights
 * and biomes of single titles are pinned apart. The last tests cover the first-round items, which
 * an ItemHelpers instance holds between a reset and the calls that hand them out. Where draws
 * matter, GameRandom.State is compared, since a run has to replay from the same state.
 */
using Grumhold.Engine;
using Grumhold.Game.Common;
using static Grumhold.Game.Tests.Common.Content.Catalogues;
using static Grumhold.Game.Tests.Common.RunState;

namespace Grumhold.Game.Tests.Common;

public class ItemPoolTests : RunStateTest
{
    /// <summary>
    /// Basic is left out because it has no pool of its own: asking for it gives an empty list even
    /// at tier 20.
    /// </summary>
    private static readonly MainManager.Biome[] MapBiomes =
    [
        MainManager.Biome.Forest, MainManager.Biome.MountainPass, MainManager.Biome.Cave,
        MainManager.Biome.Ruins, MainManager.Biome.Glacier,
    ];

    /// <summary>
    /// The order matters: it is compared with the pool as a sequence, and the roll test indexes it
    /// by the slot the random number falls into.
    /// </summary>
    private static readonly string[] ForestTierFive =
        ["Battle Axe", "Dwarven Dual Axe", "Dwarven Helmet", "Spirit of the Kakapo", "Dwarven Cloak", "Centurion Banner"];

    [Fact]
    public void Every_title_a_shop_can_offer_is_equipment_and_every_special_item_joins_some_pool()
    {
        // Needed because armour of a locked profession stays out of the offer, and its titles
        // would then be missing from the comparison with the special lists.
        using var unlocked = OutsideState.AllProfessionsUnlocked();
        var offered = Helpers.GetAvailableItemList(ItemHelpers.MAX_TIER, addRareItems: true, getAllItems: true);
        Assert.All(offered, title => Assert.NotNull(Equipment.items.FirstOrDefault(item => item.title == title)));
        Assert.Equal(offered.Count, offered.Distinct().Count());

        var special = ItemHelpers.specialItemsForest.Concat(ItemHelpers.specialItemsMountainPass)
            .Concat(ItemHelpers.specialItemsCave).Concat(ItemHelpers.specialItemsRuins).Concat(ItemHelpers.specialItemsGlacier);
        // Tier 14 is the last before advanced armour joins, and rare items are off, so these are
        // the plain pool titles.
        var fromPools = MapBiomes.SelectMany(biome => Helpers.GetAvailableItemListForBiome(14, biome, false, true));
        // The special lists are exactly what joins under conditions: never a plain pool title.
        Assert.Equal(special.Order(), offered.Except(fromPools).Except(ItemHelpers.basicItems).Order());
    }

    [Fact]
    public void Shop_tiers_outside_the_ladder_offer_nothing_below_and_tier_twenty_above()
    {
        using var unlocked = OutsideState.AllProfessionsUnlocked();
        foreach (var biome in MapBiomes)
        {
            Assert.Empty(Helpers.GetAvailableItemListForBiome(0, biome, true, true));
            Assert.Empty(Helpers.GetAvailableItemListForBiome(-3, biome, true, true));
            // Above tier 20 the pool stops growing, so 45 must give the same titles in the same
            // order.
            Assert.Equal(Helpers.GetAvailableItemListForBiome(20, biome, true, true), Helpers.GetAvailableItemListForBiome(45, biome, true, true));
        }
        Assert.Empty(Helpers.GetAvailableItemListForBiome(20, MainManager.Biome.Basic, true, true));
        // With every biome pool empty at tier 0, only the basic items are left.
        Assert.Equal(ItemHelpers.basicItems, Helpers.GetAvailableItemList(0, true, true));
    }

    /// <summary>
    /// Tier 15 adds the two helmets, tier 16 the shoulders. Each shoulder piece follows the helmet
    /// of its own set, so the new titles are not simply appended at the end.
    /// </summary>
    [Theory]
    [InlineData(14, "Electric Staff|Moonlight Bow|Stormforge|Quiver of the Sun Archer|Storm Cowl|Storm Shoulders|Moonlight Hood")]
    [InlineData(15, "Electric Staff|Moonlight Bow|Stormforge|Quiver of the Sun Archer|Storm Cowl|Storm Shoulders|Moonlight Hood|Crimson Visage|Night Hood")]
    [InlineData(16, "Electric Staff|Moonlight Bow|Stormforge|Quiver of the Sun Archer|Storm Cowl|Storm Shoulders|Moonlight Hood|Crimson Visage|Crimson Shoulderguards|Night Hood|Night Shoulders")]
    public void Advanced_armour_joins_from_tier_fifteen_helmets_first(int tier, string titles)
    {
        using var unlocked = OutsideState.AllProfessionsUnlocked();
        Assert.Equal(titles, string.Join("|", Helpers.GetAvailableItemListForBiome(tier, MainManager.Biome.Ruins, false, true)));
    }

    [Fact]
    public void Armour_of_a_locked_profession_stays_out()
    {
        using var onlyWarlock = OutsideState.Professions(profession => profession == Profession.Warlock);
        var ruins = Helpers.GetAvailableItemListForBiome(16, MainManager.Biome.Ruins, false, true);
        // With only the Warlock unlocked the Night set still closes the list, while the Crimson
        // set, present at this tier when all are unlocked, is gone.
        Assert.Equal(["Night Hood", "Night Shoulders"], ruins.TakeLast(2));
        Assert.DoesNotContain("Crimson Visage", ruins);
        Assert.DoesNotContain("Holy Crown", Helpers.GetAvailableItemListForBiome(16, MainManager.Biome.MountainPass, false, true));
    }

    [Fact]
    public void Rare_items_join_by_their_minimum_tier_in_eternal_runs_or_when_asked()
    {
        Assert.Equal(["Battle Axe", "Dwarven Dual Axe", "Dwarven Helmet", "Spirit of the Kakapo", "Dwarven Cloak", "Centurion Banner",
            "White Death"], Helpers.GetAvailableItemListForBiome(6, MainManager.Biome.Forest, true, true));
        Assert.DoesNotContain("White Death", Helpers.GetAvailableItemListForBiome(6, MainManager.Biome.Forest, false, true));
        // Eternal mode lets rare items join although addRareItems is false in the next call.
        MainManager.Instance!.battleMode = MainManager.BattleMode.Eternal;
        Assert.Equal(["Frostsinger", "Staff of Water"], Helpers.GetAvailableItemListForBiome(4, MainManager.Biome.Glacier, false, true));
    }

    // The draws a card replays: one for the armour from tier 15, one for the rare items when they may join.
    [Theory]
    [InlineData(14, false, MainManager.BattleMode.Card, 0)]
    [InlineData(14, true, MainManager.BattleMode.Card, 1)]
    [InlineData(14, false, MainManager.BattleMode.Eternal, 1)]
    [InlineData(15, false, MainManager.BattleMode.Card, 1)]
    [InlineData(16, true, MainManager.BattleMode.Card, 2)]
    public void A_drawn_offer_makes_its_draws_in_every_biome_basic_included(int tier, bool addRareItems, MainManager.BattleMode mode, int draws)
    {
        Set(seed: 7);
        MainManager.Instance!.battleMode = mode;
        foreach (var biome in EnumNames<MainManager.Biome>.Members)
        {
            // The state is read anew for each biome. A biome with nothing to add, such as Basic,
            // must still spend the same draws, or replays would drift apart by biome.
            var start = GameRandom.State;
            Helpers.GetAvailableItemListForBiome(tier, biome, addRareItems, getAllItems: false);
            Assert.Equal(After(start, draws), GameRandom.State);
        }
        var before = GameRandom.State;
        Helpers.GetAvailableItemList(tier, addRareItems, getAllItems: false);
        // The joined list goes through all six biomes, so tier 16 with rare items costs 6 × 2 = 12
        // draws.
        Assert.Equal(After(before, 6 * draws), GameRandom.State);
        before = GameRandom.State;
        Helpers.GetAvailableItemList(tier, addRareItems, getAllItems: true);
        // Asking for all items replaces the draws with certainty, so the state must not move.
        Assert.Equal(before, GameRandom.State);
    }

    [Fact]
    public void A_drawn_offer_adds_the_rare_items_on_a_draw_below_one_half()
    {
        int withRare = 0;
        for (int seed = 0; seed < 200; seed++)
        {
            Set(seed: seed);
            // Peeks at the draw the call is about to make; the seed is then set again so that the
            // call sees the same number. At tier 3 no armour draw comes before it.
            bool expected = GameRandom.Value < 0.5f;
            Set(seed: seed);
            var offer = Helpers.GetAvailableItemListForBiome(3, MainManager.Biome.MountainPass, true, getAllItems: false);
            Assert.Equal(expected, offer.Contains("Bastion"));
            withRare += expected ? 1 : 0;
        }
        // About 100 of 200 are expected. The wide range only makes sure that both outcomes were
        // really tested.
        Assert.InRange(withRare, 70, 130);
    }

    /// <summary>
    /// A weight of -1 marks a title that has no share of its own in the roll. "Dark Piercing Bow"
    /// gets 0.04 although its biome is Basic, so the weight cannot be told from the biome.
    /// </summary>
    [Theory]
    [InlineData("Warblade", -1f)]
    [InlineData("Golden Shield", -1f)]
    [InlineData("Battle Axe", 0.04f)]
    [InlineData("Titan Shoulderguards", 0.04f)]
    [InlineData("White Death", 0.02f)]
    [InlineData("Holy Casque", 0.02f)]
    [InlineData("Dark Piercing Bow", 0.04f)]
    public void Roll_weight_of_a_title(string title, float weight) =>
        Assert.Equal(weight, Helpers.GetDropChanceForItemByTitle(title));

    /// <summary>
    /// A title found in no biome's lists falls back to Basic. The match is case-sensitive, which is
    /// why "battle axe" lands there and "Battle Axe" in the forest.
    /// </summary>
    [Theory]
    [InlineData("Battle Axe", MainManager.Biome.Forest)]
    [InlineData("Helmet of the Boar", MainManager.Biome.Forest)]
    [InlineData("Bastion", MainManager.Biome.MountainPass)]
    [InlineData("Flamefang", MainManager.Biome.Cave)]
    [InlineData("Tailpipe Shoulders", MainManager.Biome.Cave)]
    [InlineData("Staff of Fire", MainManager.Biome.Ruins)]
    [InlineData("Glacial Pauldrons", MainManager.Biome.Glacier)]
    [InlineData("Golden Shield", MainManager.Biome.Basic)]
    [InlineData("Dark Piercing Bow", MainManager.Biome.Basic)]
    [InlineData("battle axe", MainManager.Biome.Basic)]
    public void Biome_of_a_title(string title, MainManager.Biome biome) =>
        Assert.Equal(biome, Helpers.CheckItemBiome(title));

    // Six pool titles at 4 % each, and 76 % for a basic item: r below 0.04 is the axe, below 0.08 the
    // dual axe, and so on; from 0.24 a second draw picks the basic item.
    [Fact]
    public void A_forest_tier_five_roll_gives_each_pool_title_four_percent_and_the_rest_to_basic_items()
    {
        var pool = Helpers.GetAvailableItemListForBiome(5, MainManager.Biome.Forest, false, true);
        Assert.Equal(ForestTierFive, pool);
        Assert.All(pool, title => Assert.Equal(0.04f, Helpers.GetDropChanceForItemByTitle(title)));

        var counts = new Dictionary<string, int>();
        for (int seed = 0; seed < 600; seed++)
        {
            Set(shopTier: 5, biome: MainManager.Biome.Forest, seed: seed);
            float r = GameRandom.Value;
            int slot = (int)MathF.Floor(r / 0.04f);
            bool basic = r >= 0.24f;
            // The conditional draws the basic pick only when one is due, as the real roll does.
            // Math.Min keeps the index in range if rounding lifts an r just under 0.24 to slot 6,
            // since the boundary check comes only afterwards. For r = 0.05 the slot is 1, the dual
            // axe.
            string expected = basic ? ItemHelpers.basicItems[GameRandom.Range(0, 14)] : ForestTierFive[Math.Min(slot, 5)];
            if (r < 0.25f && MathF.Abs(r - 0.04f * MathF.Round(r / 0.04f)) < 1e-5f)
                continue; // too close to a boundary for the test's own arithmetic to say

            // The prediction above used up draws, so the seed is set again before the real roll.
            Set(shopTier: 5, biome: MainManager.Biome.Forest, seed: seed);
            var start = GameRandom.State;
            var item = Helpers.GetRandomItemForShopTier(5, "random", false, true)!;
            Assert.Equal(expected, item.title);
            // The roll, the basic pick, the rarity, then two draws per random modifier.
            int modifiers = item.rarity switch { "good" => 1, "rare" => 2, "epic" => 3, _ => 0 };
            // A basic epic item costs 1 + 1 + 1 + 2 × 3 = 9 draws, a normal pool item only 2.
            Assert.Equal(After(start, 1 + (basic ? 1 : 0) + 1 + 2 * modifiers), GameRandom.State);
            string key = basic ? "basic" : item.title;
            counts[key] = counts.GetValueOrDefault(key) + 1;
        }
        // Of 600 rolls about 456 should be basic and about 24 should go to each pool title. The
        // ranges leave room for chance and for the few seeds skipped above.
        Assert.InRange(counts["basic"], 410, 500);
        Assert.All(ForestTierFive, title => Assert.InRange(counts.GetValueOrDefault(title), 8, 45));
    }

    // Forest and mountain-pass shares alone pass 1 at tier 20: no later biome and no basic item is ever chosen.
    [Fact]
    public void A_roll_across_all_biomes_never_reaches_the_later_biomes()
    {
        var seen = new HashSet<MainManager.Biome>();
        for (int seed = 0; seed < 300; seed++)
        {
            // The run stands in Glacier, so the forest and mountain-pass results cannot come from
            // the current biome. A basic item would show up in the set as Basic.
            Set(shopTier: 20, biome: MainManager.Biome.Glacier, seed: seed);
            seen.Add(Helpers.CheckItemBiome(Helpers.GetRandomItemForShopTier(20, "normal", true, false)!.title));
        }
        Assert.Equal([MainManager.Biome.Forest, MainManager.Biome.MountainPass], seen.Order());
    }

    [Fact]
    public void A_roll_with_a_given_rarity_keeps_it_and_replays_from_the_same_state()
    {
        Set(shopTier: 12, biome: MainManager.Biome.Cave, seed: 99);
        var start = GameRandom.State;
        var first = Helpers.GetRandomItemForShopTier(12, "legendary", true, true)!;
        var end = GameRandom.State;
        GameRandom.State = start;
        var again = Helpers.GetRandomItemForShopTier(12, "legendary", true, true)!;
        Assert.Equal("legendary", first.rarity);
        // Modifiers are compared through Entries, as text, because two separate collections in a
        // tuple would not count as equal by their contents.
        Assert.Equal((first.title, Values(first.stats), Entries(first.statModifiers), first.checksum),
            (again.title, Values(again.stats), Entries(again.statModifiers), again.checksum));
        Assert.Equal(end, GameRandom.State);
        Assert.True(first.CompareChecksum());
    }

    [Fact]
    public void First_round_items_are_handed_out_once_each_until_the_next_reset()
    {
        var helpers = new ItemHelpers();
        Set(shopTier: 1, seed: 5);
        // Items exist only after a reset. Before it the answer is null, not an exception.
        Assert.Null(helpers.GetUniqueFirstRoundItem()); // nothing made yet
        helpers.ResetFirstRoundItems();

        var handedOut = new List<string>();
        for (int i = 0; i < 5; i++)
        {
            // Read after the reset, so only the handing out is counted. It costs one draw each
            // time, even for the fifth item, when a single one is left.
            var start = GameRandom.State;
            var item = helpers.GetUniqueFirstRoundItem()!;
            Assert.Equal(After(start, 1), GameRandom.State);
            Assert.Equal("normal", item.rarity);
            handedOut.Add(item.title);
        }
        Assert.Equal(["Assassins Blade", "Battle Axe", "Divine Staff", "Warblade", "Wizard Staff"], handedOut.Order());

        var before = GameRandom.State;
        // Once all five are gone the call returns null and spends no draw.
        Assert.Null(helpers.GetUniqueFirstRoundItem());
        Assert.Equal(before, GameRandom.State);

        helpers.ResetFirstRoundItems();
        var first = helpers.GetUniqueFirstRoundItem()!;
        var second = helpers.GetUniqueFirstRoundItem()!;
        Assert.NotEqual(first.title, second.title);
    }

    [Fact]
    public void First_round_items_replay_from_the_same_state()
    {
        string Deal()
        {
            var helpers = new ItemHelpers();
            // The seed is set before the reset, so that making the items and dealing them both run
            // from the same state. A fresh ItemHelpers keeps the two deals independent.
            Set(shopTier: 9, biome: MainManager.Biome.Ruins, seed: 31);
            helpers.ResetFirstRoundItems();
            return string.Join(" | ", Enumerable.Range(0, 5).Select(_ => helpers.GetUniqueFirstRoundItem()!)
                .Select(item => $"{item.title} {item.rarity} {Entries(item.statModifiers)}"));
        }
        Assert.Equal(Deal(), Deal());
    }
}
