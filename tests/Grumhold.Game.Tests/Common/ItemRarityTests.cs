/*
 * Pins the rarity bounds for shop tiers and for enemies, the roll that turns bounds into a rarity,
 * and the colours, forge points and values tied to the rarity names. The table tests read the
 * bounds themselves and compare them through AssertBounds. The roll tests bring the level and the
 * shared GameRandom into a known state with Set, call GetRarityForShopTier and check the name it
 * returns. Because GameRandom is shared, a test that wants the same draw twice has to restore its
 * state or reseed it in between.
 */
using Grumhold.Engine;
using Grumhold.Game.Common;
using static Grumhold.Game.Tests.Common.RunState;

namespace Grumhold.Game.Tests.Common;

public class ItemRarityTests : RunStateTest
{
    // Each bound holds the bounds of all rarer rarities, so the table climbs faster than each line alone.
    [Theory]
    [InlineData(1, 0f, 0f, 0f, 0f, 0f)]
    [InlineData(2, 24f, 4f, 0f, 0f, 0f)]
    [InlineData(3, 32f, 6.5f, 0.5f, 0f, 0f)]
    [InlineData(4, 41.5f, 10.5f, 1f, 0f, 0f)]
    [InlineData(5, 51f, 14.5f, 1.5f, 0f, 0f)]
    [InlineData(6, 61.1f, 18.8f, 2.15f, 0.15f, 0f)]
    [InlineData(7, 71.2f, 23.1f, 2.8f, 0.3f, 0f)]
    [InlineData(8, 82.3f, 27.9f, 3.95f, 0.45f, 0f)]
    [InlineData(9, 93.4f, 32.7f, 5.1f, 0.6f, 0f)]
    [InlineData(10, 100f, 37.7f, 6.35f, 0.8f, 0.05f)]
    [InlineData(15, 100f, 62.7f, 12.6f, 1.8f, 0.3f)]
    [InlineData(20, 100f, 87.7f, 18.85f, 2.8f, 0.55f)]
    [InlineData(23, 100f, 100f, 22.6f, 3.4f, 0.7f)]
    public void Shop_tier_bounds(int tier, float good, float rare, float epic, float legendary, float mythic)
    {
        var bounds = Helpers.GetRarityChanceForShopTier(tier);
        // AssertBounds pairs values by position, so this check of the key order is what ties each
        // position to its rarity name.
        Assert.Equal(["good", "rare", "epic", "legendary", "mythic"], bounds.Keys);
        AssertBounds([good, rare, epic, legendary, mythic], bounds, 0.00001f);
    }

    /// <summary>
    /// The rows for levels 1 and 4 are all zero and level 5 is the first with a chance. From 55 on
    /// the mythic rows fit (level - 45) / 100: 55 gives 0.1, 100 gives 0.55 and 10055 gives 100.1.
    /// </summary>
    [Theory]
    [InlineData(1, 0f, 0f, 0f, 0f, 0f)]
    [InlineData(4, 0f, 0f, 0f, 0f, 0f)]
    [InlineData(5, 5f, 1f, 0.5f, 0.2f, 0f)]
    [InlineData(10, 11.899f, 2.725f, 1.075f, 0.408f, 0f)]
    [InlineData(20, 30.782f, 7.445f, 2.648f, 0.825f, 0f)]
    [InlineData(50, 100f, 25.088f, 8.529f, 2.075f, 0f)]
    [InlineData(55, 100f, 28.334f, 9.611f, 2.283f, 0.1f)]
    [InlineData(100, 100f, 60.048f, 20.183f, 4.158f, 0.55f)]
    [InlineData(10055, 100f, 100f, 100f, 100f, 100.1f)] // only the mythic bound has no cap
    public void Enemy_bounds_by_level(int level, float good, float rare, float epic, float legendary, float mythic)
    {
        Set(level: level);
        // The expected numbers are rounded to three decimals and can be off by 0.0005, hence a
        // wider tolerance than for the shop tiers.
        AssertBounds([good, rare, epic, legendary, mythic], Helpers.GetRarityChanceForOrcs(), 0.0006f);
    }

    [Fact]
    public void Shop_tier_1_and_enemies_before_battle_5_always_roll_normal()
    {
        for (int seed = 0; seed < 200; seed++)
        {
            Set(level: 4, seed: seed);
            // All bounds of tier 1 are 0, and no draw from 0 to 100 lies below 0.
            Assert.Equal("normal", Helpers.GetRarityForShopTier(1, isPlayer: true));
            // Tier 30 would give good items if it counted; for an enemy the level of 4 decides,
            // and its bounds are all 0.
            Assert.Equal("normal", Helpers.GetRarityForShopTier(30, isPlayer: false));
        }
    }

    [Fact]
    public void One_draw_picks_the_rarest_bound_it_falls_under()
    {
        // Tier 20: mythic 0.55, legendary 2.8, epic 18.85, rare 87.7, good 100.
        for (int seed = 0; seed < 300; seed++)
        {
            Set(seed: seed);
            // The state is saved so that the test can look at the coming draw, put it back and let
            // the helper take the same one.
            var start = GameRandom.State;
            float roll = GameRandom.Range(0f, 100f);
            // The rarest bound is tried first. A roll of 1.7 is not under 0.55 but is under 2.8,
            // so it gives legendary, although it is also under epic, rare and good.
            string expected = roll < 0.55f ? "mythic" : roll < 2.8f ? "legendary" : roll < 18.85f ? "epic"
                : roll < 87.7f ? "rare" : roll < 100f ? "good" : "normal";
            GameRandom.State = start;
            Assert.Equal(expected, Helpers.GetRarityForShopTier(20, isPlayer: true));
            Assert.Equal(After(start, 1), GameRandom.State);
        }
    }

    [Fact]
    public void A_draw_of_exactly_100_is_normal_even_where_good_is_certain()
    {
        // With x = 0 the next output is w ^ (w >> 19), and 0x7FFFF0 turns into the largest uniform value.
        var topDraw = new RandomState(0, 1, 2, 0x7FFFF0);
        // 0x7FFFF0 >> 19 is 15, and the xor with 15 gives 0x7FFFFF, which has its low 23 bits all
        // set.
        GameRandom.State = topDraw;
        Assert.Equal(100f, GameRandom.Range(0f, 100f));

        GameRandom.State = topDraw;
        // Good has a bound of 100 at tier 23, but a roll must be strictly below its bound, and 100
        // < 100 is false.
        Assert.Equal("normal", Helpers.GetRarityForShopTier(23, isPlayer: true));
    }

    [Fact]
    public void Enemy_rolls_ignore_the_shop_tier()
    {
        for (int seed = 0; seed < 100; seed++)
        {
            Set(level: 60, seed: seed);
            string withTier1 = Helpers.GetRarityForShopTier(1, isPlayer: false);
            // Reseeding replays the draw of the first call, so the tier is the one thing that
            // differs between the two.
            GameRandom.InitState(seed);
            Assert.Equal(withTier1, Helpers.GetRarityForShopTier(20, isPlayer: false));
        }
    }

    /// <summary>
    /// Names match with their case, so "Mythic" falls back to white and 0 points. The points of a
    /// known name are its rarityValues entry plus one: random is -1 there and 0 here, mythic 5
    /// there and 6 here.
    /// </summary>
    [Theory]
    [InlineData("random", "#808080ff", 0)]
    [InlineData("normal", "#dededeff", 1)]
    [InlineData("good", "#42dd42ff", 2)]
    [InlineData("rare", "#00bfffff", 3)]
    [InlineData("epic", "#bd94ffff", 4)]
    [InlineData("legendary", "#ffa500ff", 5)]
    [InlineData("mythic", "#ed2939ff", 6)]
    [InlineData("Mythic", "#ffffffff", 0)]
    public void Ladder_colours_and_forge_points(string rarity, string hex, int forgePoints)
    {
        Assert.Equal(hex, Helpers.GetRarityColorHex(rarity));
        Assert.True(Color.TryParseHtml(hex, out var colour));
        Assert.Equal(colour, Helpers.GetRarityColor(rarity));
        var item = new Item(1, "x", "x", "Helmet", 10) { rarity = rarity };
        Assert.Equal(forgePoints, Helpers.GetItemForgePoints(item));
    }

    [Fact]
    public void Rarity_values_run_from_random_to_mythic()
    {
        Assert.Equal(["random", "normal", "good", "rare", "epic", "legendary", "mythic"], ItemHelpers.rarityValues.Keys);
        Assert.Equal([-1, 0, 1, 2, 3, 4, 5], ItemHelpers.rarityValues.Values);
        Assert.Equal(0, Helpers.GetItemForgePoints(null));
    }

    private static void AssertBounds(float[] expected, OrderedDictionary<string, float> bounds, float tolerance)
    {
        // The loop runs over the expected values, so a missing or surplus bound has to be caught
        // by the count.
        Assert.Equal(5, bounds.Count);
        for (int i = 0; i < expected.Length; i++)
            Assert.True(MathF.Abs(expected[i] - bounds.GetAt(i).Value) <= tolerance,
                $"{bounds.GetAt(i).Key}: expected {expected[i]}, got {bounds.GetAt(i).Value}");
    }
}
