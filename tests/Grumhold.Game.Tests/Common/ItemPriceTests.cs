/*
 * Pins item prices: Helpers.GetItemTotalCost scales the base cost by rarity and forge level, and
 * Helpers.GetItemSellValue turns that into what a shop pays. Both work from the item alone, so the
 * tests build bare items and need neither a run nor a seed.
 */
using Grumhold.Engine;
using Grumhold.Game.Common;
using static Grumhold.Game.Tests.Common.RunState;

namespace Grumhold.Game.Tests.Common;

public class ItemPriceTests
{
    /// <summary>
    /// Each rarity step doubles the price, or multiplies it by 1.4 for artifacts and consumables,
    /// and the forge adds the whole price again per level: 100 × 2^5 × 3 = 9600. Fractions are cut
    /// only at the end, so the consumable gives 391 and not 2 × 195 = 390.
    /// </summary>
    [Theory]
    [InlineData("Helmet", 100, "normal", 0, 100)]
    [InlineData("Helmet", 100, "random", 0, 100)] // priced like normal
    [InlineData("Axe (2H)", 100, "epic", 0, 800)]
    [InlineData("Axe (2H)", 100, "mythic", 2, 9600)]
    [InlineData("Artifact", 100, "good", 0, 140)]
    [InlineData("Artifact", 100, "rare", 0, 195)] // 1.4 squared is 1.95999992 in single precision
    [InlineData("Consumable", 100, "rare", 1, 391)]
    [InlineData("Artifact", 3000, "mythic", 0, 16134)]
    [InlineData("Shield", 355, "legendary", 3, 22720)]
    public void Total_cost(string type, int cost, string rarity, int forgeLevel, int expected)
    {
        var item = new Item(1, "x", "Anything", type, cost) { rarity = rarity, forgeLevel = forgeLevel };
        Assert.Equal(expected, Helpers.GetItemTotalCost(item));
    }

    /// <summary>
    /// Most items sell for a third of the total cost, rounded down: 800 / 3 gives 266.
    /// </summary>
    [Theory]
    [InlineData("Battle Axe", "Axe (2H)", 100, "epic", 0, 266)]
    [InlineData("Ring of Blood", "Artifact", 5000, "normal", 0, 1666)]
    [InlineData("Gold Ore", "Artifact", 3000, "good", 0, 4200)] // the whole price
    [InlineData("Gold Ore", "Artifact", 3000, "normal", 1, 6000)]
    [InlineData("Mythril Lode", "Artifact", 100000, "rare", 0, 1000000)] // ten times the cost, whatever else
    [InlineData("Mythril Lode", "Artifact", 100000, "mythic", 4, 1000000)]
    [InlineData("Mythril Motherlode", "Artifact", 1000000, "legendary", 2, 10000000)]
    public void Sell_value(string title, string type, int cost, string rarity, int forgeLevel, int expected)
    {
        var item = new Item(1, "x", title, type, cost) { rarity = rarity, forgeLevel = forgeLevel };
        Assert.Equal(expected, Helpers.GetItemSellValue(item));
    }

    [Fact]
    public void A_price_beyond_the_32_bit_range_saturates_instead_of_wrapping()
    {
        var arkenstone = new Item(1035, "arkenstone", "Arkenstone", "Artifact", 10000000) { rarity = "mythic", forgeLevel = 100 };
        Assert.Equal(int.MaxValue, Helpers.GetItemTotalCost(arkenstone));
        // The third is taken from the capped cost. Uncapped it would be about 10,000,000 × 5.378 ×
        // 101, or 5.4 billion.
        Assert.Equal(int.MaxValue / 3, Helpers.GetItemSellValue(arkenstone));

        var axe = new Item(1, "x", "Axe", "Axe (2H)", int.MaxValue) { rarity = "good" };
        Assert.Equal(int.MaxValue, Helpers.GetItemTotalCost(axe));
        var lode = new Item(1044, "x", "Mythril Lode", "Artifact", int.MaxValue / 2);
        Assert.Equal(int.MaxValue, Helpers.GetItemSellValue(lode));
    }

    [Fact]
    public void A_rarity_off_the_ladder_is_priced_as_normal_with_a_warning()
    {
        using var log = Log.Capture();
        // Rarity names are case-sensitive: "epic" would make this 2400, while "Epic" is unknown
        // and leaves the base cost of 300.
        var item = new Item(1, "x", "Odd", "Helmet", 300) { rarity = "Epic" };
        Assert.Equal(300, Helpers.GetItemTotalCost(item));
        Assert.Contains(log.Entries, entry => entry.Level == LogLevel.Warning && entry.Message.Contains("\"Epic\"", StringComparison.Ordinal));
    }
}
