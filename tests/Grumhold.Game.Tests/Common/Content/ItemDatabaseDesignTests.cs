/*
 * Checks the numbers of the equipment table against the shops and against each other, without
 * pinning single prices or stats. ShopTiers collects what the real shop pools offer, tier by tier,
 * and TierOf gives the design tier the table itself holds for a title; the first test demands that
 * the two agree. The remaining tests read the rows directly: per-row invariants, then cost and
 * strength compared between tiers. Rows at FixedRowTier stand outside the tier ladder and are
 * filtered out of both comparisons.
 */
using Grumhold.Engine;
using Grumhold.Game.Common;
using static Grumhold.Game.Tests.Common.Content.Catalogues;

namespace Grumhold.Game.Tests.Common.Content;

/// <summary>The designed numbers of the equipment table, checked as data.</summary>
public class ItemDatabaseDesignTests
{
    /// <summary>
    /// DesignTiers is indexed by item id, so the title is first resolved to its row. The title must
    /// exist: a misspelt one ends in a null reference, not in a failed assertion.
    /// </summary>
    private static int TierOf(string title) => Equipment.DesignTiers[Equipment.GetItemBase(title)!.id];

    // Where the shops offer a title, read from the real pools with every advanced profession unlocked
    // and the rare items added: a title belongs to the first shop tier whose offer holds it. The rune
    // circle that unlocks them lives in an engine of the test's own.
    private static List<(int Tier, List<string> Titles)> ShopTiers()
    {
        using var run = new HeadlessRunner(GameProjectSettings.Create());
        using var unlocked = OutsideState.AllProfessionsUnlocked();
        var tiers = new List<(int, List<string>)>();
        // Starting with the basic items already seen keeps them out of every tier's list; the
        // caller checks them separately as tier 1.
        var seen = new HashSet<string>(ItemHelpers.basicItems, StringComparer.Ordinal);
        // The tiers must run upwards and each list must be materialised inside the loop, because
        // seen.Add is both filter and record: a title offered at tiers 3 and 4 passes only at 3.
        for (int tier = 1; tier <= ItemHelpers.MAX_TIER; tier++)
            tiers.Add((tier, RunState.Helpers.GetAvailableItemList(tier, addRareItems: true, getAllItems: true).Where(seen.Add).ToList()));
        return tiers;
    }

    [Fact]
    public void Every_row_offered_in_a_shop_is_made_for_the_tier_it_is_offered_at()
    {
        Assert.Equal(156, Equipment.DesignTiers.Count);
        var shopTiers = ShopTiers();
        // Tiers 1 to 14 bring pool titles, 15 the advanced helmets and 16 their shoulders; no later tier adds any.
        Assert.Equal(Enumerable.Range(1, 16), shopTiers.Where(row => row.Titles.Count > 0).Select(row => row.Tier));
        // The list is zero-based while tiers start at 1, so index 14 is tier 15 and index 15 is
        // tier 16.
        Assert.Equal(6, shopTiers[14].Titles.Count);
        Assert.Equal(6, shopTiers[15].Titles.Count);
        // The title is repeated on both sides of the tuple only so that a failure names the row.
        foreach (var (tier, titles) in shopTiers)
            Assert.All(titles, title => Assert.Equal((title, tier), (title, TierOf(title))));
        Assert.All(ItemHelpers.basicItems, title => Assert.Equal((title, 1), (title, TierOf(title))));
        Assert.Equal(["Recruit Helmet", "Recruit Spear", "Bucket", "Veteran Helmet", "Veteran Hammer"],
            Equipment.items.Where(item => Equipment.DesignTiers[item.id] == ItemDatabase.FixedRowTier).Select(item => item.title));
    }

    [Fact]
    public void The_rows_keep_the_invariants_of_the_catalogue()
    {
        var icons = new HashSet<string>(StringComparer.Ordinal);
        for (int id = 0; id < Equipment.items.Count; id++)
        {
            // Position must equal id, since DesignTiers and other tests index by id.
            var item = Equipment.items[id];
            Assert.Equal(id, item.id);
            Assert.True(icons.Add(item.iconName), $"icon {item.iconName} repeats");
            Assert.False(string.IsNullOrWhiteSpace(item.iconName));

            // Comparing the flag with ContainsKey works both ways: a weapon lacking an attack key
            // fails, and so does a helmet that has one.
            bool weapon = IsWeapon(item);
            foreach (var stat in (MainStat[])[MainStat.AttackMin, MainStat.AttackMax, MainStat.AttackSpeed])
                Assert.True(weapon == item.stats.ContainsKey(stat), $"{item.title}: {stat}");
            if (weapon)
            {
                Assert.True(item.stats[MainStat.AttackMin] < item.stats[MainStat.AttackMax], item.title);
                Assert.True(item.stats[MainStat.AttackSpeed] > 0, item.title);
            }
            // A missing blockChance reads as 0, so absent and zero both fail.
            if (IsShield(item))
                Assert.True(item.specialStats.GetValueOrDefault("blockChance") > 0, item.title);
            if (!weapon && !IsShield(item))
                Assert.Equal((item.title, "None", DamageType.Physical), (item.title, item.ultimate, item.damageType));
            if (item.type.Contains("(1H)", StringComparison.Ordinal) || item.type.Contains("(off-hand)", StringComparison.Ordinal))
                Assert.Equal((item.title, "None"), (item.title, item.ultimate));
            Assert.All(item.stats.Values, value => Assert.True(value >= 0, item.title));
        }
    }

    [Fact]
    public void Within_each_type_a_higher_tier_costs_more()
    {
        var rows = Equipment.items
            .Select(item => (item, tier: Equipment.DesignTiers[item.id]))
            .Where(row => row.tier != ItemDatabase.FixedRowTier);
        foreach (var type in rows.GroupBy(row => row.item.type))
        {
            // Tiers without a row of this type form no group, so neighbours here may be several
            // tiers apart. Checking neighbours suffices, because the order carries through the
            // chain.
            var byTier = type.GroupBy(row => row.tier).OrderBy(group => group.Key).ToList();
            for (int i = 1; i < byTier.Count; i++)
            {
                // The cheapest row must beat the dearest one below strictly: after a dearest of
                // 300, a cost of 300 fails and 301 passes.
                int dearestBelow = byTier[i - 1].Max(row => row.item.cost);
                var cheapest = byTier[i].MinBy(row => row.item.cost);
                Assert.True(cheapest.item.cost > dearestBelow,
                    $"{type.Key}: {cheapest.item.title} (tier {byTier[i].Key}, {cheapest.item.cost}) is not dearer than tier {byTier[i - 1].Key} ({dearestBelow})");
            }
        }
    }

    [Fact]
    public void Within_a_style_a_higher_tier_is_stronger()
    {
        // Pieces of one type, weight and attribute pattern are one style at different tiers, so their
        // attribute sums must climb with the tier.
        var rows = Equipment.items
            .Where(item => Equipment.DesignTiers[item.id] != ItemDatabase.FixedRowTier)
            .Select(item => (item, tier: Equipment.DesignTiers[item.id], sum: AttributeOrder.SkipLast(1).Sum(stat => item.stats[stat])));
        // The last entry of AttributeOrder counts in neither sum nor pattern. Battle Axe, with
        // 16/0/0/12/4/6/200, sums to 38 and has the pattern +00+++.
        static string Style(Item item) => item.type + " " + item.stats[MainStat.Weight] + " "
            + string.Concat(AttributeOrder.SkipLast(1).Select(stat => item.stats[stat] > 0 ? '+' : '0'));
        foreach (var group in rows.GroupBy(row => Style(row.item)))
        {
            // The sort is stable, so rows of one style and tier stay in id order and their sums
            // must not fall either. Equal sums pass.
            var ordered = group.OrderBy(row => row.tier).ToList();
            for (int i = 1; i < ordered.Count; i++)
                Assert.True(ordered[i].sum >= ordered[i - 1].sum, $"{ordered[i].item.title} is weaker than {ordered[i - 1].item.title}");
        }
        // These pairs compare one stat strictly, where the loop above accepts a tie in the sum.
        Assert.True(Equipment.GetItemBase("Titan Faceguard")!.stats[MainStat.Stamina] > Equipment.GetItemBase("Knight Helmet")!.stats[MainStat.Stamina]);
        Assert.True(Equipment.GetItemBase("Dragon Staff")!.stats[MainStat.AttackMax] > Equipment.GetItemBase("Wizard Staff")!.stats[MainStat.AttackMax]);
    }
}
