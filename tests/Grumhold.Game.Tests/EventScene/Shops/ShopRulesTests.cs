/*
 * Pins the shop's rule classes to exact values taken from the real game content: the price and
 * rarity odds of the next shop tier, the upgrade tooltip built from both, the black market's list
 * and prices, the popout pages of obtainable items, and the icon for each battle. Most tests call
 * a static rule directly with a tier or level and compare the returned number, text or list. The
 * page tests share one coding of an entry's ShopTier: a positive value is a shop tier, a negative
 * one is a number of victories.
 */
using Grumhold.Game.Common;
using Grumhold.Game.EventScene;
using Grumhold.Game.Tests.Common;

namespace Grumhold.Game.Tests.EventScene.Shops;

/// <summary>The prices, odds texts, market list and popout pages, as tables over the real content.</summary>
public sealed class ShopRulesTests : RunStateTest
{
    /// <summary>
    /// Each row pairs the current tier with the price of leaving it, so tier 1 pays 800 to reach
    /// tier 2. The tooltip test passes the same current tier to the cost and to the odds.
    /// </summary>
    [Theory]
    [InlineData(1, 800)]
    [InlineData(2, 1200)]
    [InlineData(3, 2000)]
    [InlineData(4, 3500)]
    [InlineData(5, 6000)]
    [InlineData(6, 10000)]
    [InlineData(7, 15000)]
    [InlineData(8, 21000)]
    [InlineData(9, 27000)]
    [InlineData(10, 35000)]
    [InlineData(15, 86000)]
    [InlineData(20, 158000)]
    public void The_next_tier_costs_the_table_then_the_formula_in_whole_thousands(int tier, int price) =>
        Assert.Equal(price, ShopTierRules.GetNextShopTierCost(tier));

    /// <summary>
    /// The price has to stop at int.MaxValue. A wrapped result could come out negative or small and
    /// make an absurdly high tier affordable.
    /// </summary>
    [Fact]
    public void A_tier_no_run_reaches_costs_the_most_gold_there_is_rather_than_wrapping() =>
        Assert.Equal(int.MaxValue, ShopTierRules.GetNextShopTierCost(1_000_000));

    [Fact]
    public void The_odds_with_changes_print_an_unchanged_good_chance_as_minus_zero()
    {
        // From tier 20 on the cumulative chance of "good" or better is capped at 100 for both tiers.
        string odds = ShopTierRules.GetRarityChances(30);
        // Normal is the first rarity printed, so the text up to the first line break is its line.
        string normalLine = odds[..odds.IndexOf('\n', StringComparison.Ordinal)];
        Assert.EndsWith(":<indent=120>0.00% (-0.00%)</indent>", normalLine, StringComparison.Ordinal);
        // Each of the six rarities ends its line with a break, and the option drops the empty
        // piece after the last one.
        Assert.Equal(6, odds.Split('\n', StringSplitOptions.RemoveEmptyEntries).Length);
    }

    [Fact]
    public void The_odds_with_changes_sign_each_rarity_by_its_own_share()
    {
        // Tier 1 -> 2: "good" gains 20 - 4 = 16 points of share; nothing is mythic yet.
        string odds = ShopTierRules.GetRarityChances(1);
        // Normal falls from 100 to 76 percent. Good takes 20 of those 24 points and the remaining
        // 4 go to the rarities between good and mythic, since the shares of a tier sum to 100.
        Assert.StartsWith("normal:<indent=120>100.00% (-24.00%)</indent>\n", odds, StringComparison.Ordinal);
        // The search starts at the closing bracket of a colour tag, so the colour itself may
        // change without breaking this test. The normal line above carries no such tag.
        Assert.Contains(">good:<indent=120>0.00% (+20.00%)</color></indent>\n", odds, StringComparison.Ordinal);
        Assert.Contains(">mythic:<indent=120>0.00% (+0.00%)</color></indent>\n", odds, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(3, true)]
    [InlineData(25, false)]
    public void The_upgrade_tooltip_closes_the_unlock_block_before_the_odds(int tier, bool unlocks)
    {
        // Tier 3 brings new unlocks and tier 25 none. In both cases the odds must directly follow
        // a closed indent, or the indent of the unlock block would carry on into the odds table.
        string tooltip = ItemUpgradeButton.BuildTooltip(tier, ShopTierRules.GetNextShopTierCost(tier));
        Assert.Equal(unlocks, tooltip.Contains(":\n<color=green><indent=20>", StringComparison.Ordinal));
        Assert.Contains("</indent>\n" + ShopTierRules.GetRarityChances(tier), tooltip, StringComparison.Ordinal);
        if (!unlocks)
            Assert.Contains("</align><align=left>\n</indent>\nnormal:", tooltip, StringComparison.Ordinal);
    }

    [Fact]
    public void The_shares_of_a_tier_add_up_to_the_whole_roll()
    {
        // The sum is compared to three decimal places, because adding float shares need not give
        // exactly 100.
        for (int tier = 1; tier <= 25; tier++)
            Assert.Equal(100f, ShopTierRules.Shares(tier).Values.Sum(), 3);
    }

    [Fact]
    public void In_mode_Arkenstone_every_entry_costs_a_hundred_times_its_own_base_cost()
    {
        // The cost is overridden to 40 to show that the price is worked out from the item passed
        // in, 40 * 100 = 4000, and not looked up again by title. The free market gives 0 for the
        // same item.
        Assert.Equal(4000, BlackMarketList.Price(new Item(BlackMarketList.EntryItem("Gold Ore")!) { cost = 40 }, isFreeMarket: false));
        Assert.Equal(0, BlackMarketList.Price(new Item(BlackMarketList.EntryItem("Gold Ore")!) { cost = 40 }, isFreeMarket: true));
        foreach (var title in (string[])["Gold Ore", "Mythril Lode", "Mythril Motherlode", "Potion of Traits", "Potion of Growth", "Warblade"])
        {
            var item = BlackMarketList.EntryItem(title)!;
            // Without this check a cost of 0 would satisfy the product below, as 0 * 100 is 0. The
            // title is the message shown on failure.
            Assert.True(item.cost > 0, title);
            Assert.Equal(item.cost * 100, BlackMarketList.Price(item, isFreeMarket: false));
        }
        Assert.Equal("legendary", BlackMarketList.EntryItem("Mythril Motherlode")!.rarity);
        Assert.Equal("mythic", BlackMarketList.EntryItem("Potion of Growth")!.rarity);
    }

    [Fact]
    public void Only_the_free_market_lists_the_raid_rewards_and_the_experience_potion()
    {
        var free = BlackMarketList.Titles(isFreeMarket: true);
        var paid = BlackMarketList.Titles(isFreeMarket: false);
        foreach (var title in BlackMarketList.RaidRewards.Append("Potion of Experience"))
        {
            Assert.Contains(title, free);
            Assert.DoesNotContain(title, paid);
        }
        // The order is part of the rule: the basic items open the list and these six titles close
        // it.
        Assert.Equal(["Mythril Lode", "Mythril Motherlode", "Potion of Experience", "Potion of Traits", "Potion of Rebirth", "Potion of Growth"], free[^6..]);
        Assert.Equal(ItemHelpers.basicItems, free.Take(ItemHelpers.basicItems.Count));
        // Every title of the list names a real item.
        Assert.All(free, title => Assert.NotNull(BlackMarketList.EntryItem(title)));
    }

    [Fact]
    public void At_battle_145_the_future_artifacts_come_from_level_141_as_140_victories()
    {
        // Level 141 is reached after 140 victories, and the page stores that as ShopTier -140. The
        // filter therefore takes zero and below to pick the artifacts gated by victories, leaving
        // out those gated by a shop tier.
        var page = ObtainableItemLists.BiomePage(MainManager.Biome.Forest, 5, 145);
        var future = page.Where(e => e.Future && e.ShopTier <= 0).ToList();
        Assert.All(future, e => Assert.Equal(-140, e.ShopTier));
        Assert.Equal(page.Count, page.Select(e => e.Title).Distinct().Count());
    }

    [Theory]
    [InlineData(17, 60, false)]
    [InlineData(17, 132, false)]
    [InlineData(5, 60, true)]
    public void Past_the_last_previewed_tier_no_future_tier_entries(int tier, int level, bool expectsTierEntries)
    {
        // At tier 17 no later tier is previewed, whatever the level. Future artifacts gated by
        // victories may still appear at level 60, so the check for no future entries at all
        // applies just to the row with level 132.
        var page = ObtainableItemLists.BiomePage(MainManager.Biome.Forest, tier, level);
        Assert.Equal(expectsTierEntries, page.Any(e => e.Future && e.ShopTier > 0));
        if (tier == 17 && level > 131)
            Assert.DoesNotContain(page, e => e.Future);
    }

    [Fact]
    public void A_title_listed_as_current_or_at_an_earlier_tier_is_not_repeated_as_future()
    {
        foreach (var biome in (MainManager.Biome[])[MainManager.Biome.Forest, MainManager.Biome.Cave, MainManager.Biome.Glacier])
        {
            var page = ObtainableItemLists.BiomePage(biome, 3, 12);
            Assert.Equal(page.Count, page.Select(e => e.Title).Distinct().Count());
            var current = page.Where(e => !e.Future).Select(e => e.Title).ToHashSet();
            // Negative values are skipped because they count victories, and the lookup below needs
            // a real tier.
            foreach (var entry in page.Where(e => e.Future && e.ShopTier > 0))
            {
                // An entry marked with tier 5, for example, must be absent from both the current
                // titles and the tier 4 list, which makes 5 the first tier that offers it.
                Assert.DoesNotContain(entry.Title, current);
                // Shown at the first tier that brings it.
                Assert.DoesNotContain(entry.Title, ItemHelpers.Instance.GetAvailableItemListForBiome(entry.ShopTier - 1, biome, false, true));
            }
        }
    }

    [Fact]
    public void The_chieftain_page_lists_the_rare_orcs_loot_without_moving_the_game_generator()
    {
        // The state is compared before and after because looking at a page must not use up rolls
        // of the shared generator; otherwise opening it would change later random results.
        var before = Engine.GameRandom.State;
        var page = ObtainableItemLists.ChieftainPage(105);
        Assert.Equal(before, Engine.GameRandom.State);
        Assert.Contains(page, e => e.Title == "Solstice" && !e.Future);
        Assert.Contains(page, e => e.Title == "Equinox" && !e.Future);
        // Victory gates are negative, so less than -120 means further away than 120 victories. An
        // entry at -130 would fail here.
        Assert.DoesNotContain(page, e => e.Future && e.ShopTier < -120);
        Assert.Equal(page.Count, page.Select(e => e.Title).Distinct().Count());
    }

    /// <summary>
    /// The type can't be told from multiples of ten alone: 20 and 90 are elite like 85 and 105,
    /// while 10, 100, 110 and 120 each have their own type. IconTypeOf therefore also needs the
    /// elite level that the main manager gives for the battle.
    /// </summary>
    [Theory]
    [InlineData(1, "Normal")]
    [InlineData(10, "Artifact")]
    [InlineData(20, "Elite")]
    [InlineData(85, "Elite")]
    [InlineData(90, "Elite")]
    [InlineData(91, "Normal")]
    [InlineData(100, "Champion")]
    [InlineData(105, "Elite")]
    [InlineData(110, "Warlock")]
    [InlineData(120, "Reaper")]
    [InlineData(130, "Warlock")]
    public void The_path_of_war_marks_each_battle(int battle, string type) =>
        Assert.Equal(type, PathOfWar.IconTypeOf(battle, MainManager.Require().GetEliteLevel(battle)));
}
