/*
 * Checks how a rune turns its tier, subtype and bindings into a price, a scale factor and scaled
 * stat values. The tests build runes through one helper, fill the stat maps by hand with a value
 * list per stat, and compare results with numbers worked out in advance. Scaled values come from
 * the list entry at tier minus one, multiplied by GetScalingForStats for the slot's points.
 * Further cases feed in tiers and lists that do not fit together, then pin down what a copy shares
 * with its source and which fields equality looks at.
 */
using Grumhold.Engine;
using Grumhold.Game.Common;

namespace Grumhold.Game.Tests.Common.Runes;

/// <summary>A rune's price, its scale factor by slot level and binding, its scaled values, copies and equality.</summary>
public sealed class RuneValueTests
{
    /// <summary>
    /// Builds an unplaced rune with empty value maps. The fixed texts matter to later checks:
    /// "Test" shows up in the tier warning and "rune_test" in the sprite path. Leaving damageType
    /// and profession at All means the rune is bound to neither.
    /// </summary>
    private static Rune Rune(int tier, RuneSubType subType, bool unique = false, DamageType damageType = DamageType.All,
        Profession profession = Profession.All) =>
        new("Test", "rune_test", RuneType.Offensive) { tier = tier, runeSubType = subType, isUnique = unique, damageType = damageType, profession = profession };

    /// <summary>
    /// The rows fit a base of 10, 30 or 100 for tiers 1 to 3, times 1.5 for the DamageType and
    /// Profession subtypes or 3 for Specific, times 2 when unique. So a unique Specific rune of
    /// tier 3 costs 100 * 3 * 2 = 600. Tier 0 is priced like tier 1.
    /// </summary>
    [Theory]
    [InlineData(3, RuneSubType.Specific, true, 600)]
    [InlineData(2, RuneSubType.DamageType, false, 45)]
    [InlineData(1, RuneSubType.Profession, false, 15)]
    [InlineData(3, RuneSubType.None, true, 200)]
    [InlineData(2, RuneSubType.Specific, false, 90)]
    [InlineData(0, RuneSubType.None, false, 10)]
    [InlineData(1, RuneSubType.Profession, true, 30)]
    public void The_price_follows_tier_subtype_and_uniqueness(int tier, RuneSubType subType, bool unique, int gems)
    {
        Assert.Equal(gems, Rune(tier, subType, unique).GetCost());
    }

    /// <summary>
    /// The level factor grows by 0.25 for each point after the first, and 0 points count as 1. A
    /// binding to Physical doubles it, one to Fire or to a profession triples it. Three points on a
    /// Fire rune give 1.5 * 3 = 4.5. Physical and Mage together give 3, not 6, and a Specific rune
    /// gets no binding factor, so Dark at 4 points stays at 1.75.
    /// </summary>
    [Theory]
    [InlineData(0, RuneSubType.None, DamageType.All, Profession.All, 1f)]
    [InlineData(1, RuneSubType.None, DamageType.All, Profession.All, 1f)]
    [InlineData(5, RuneSubType.None, DamageType.All, Profession.All, 2f)]
    [InlineData(3, RuneSubType.None, DamageType.Fire, Profession.All, 4.5f)]
    [InlineData(2, RuneSubType.DamageType, DamageType.Physical, Profession.All, 2.5f)]
    [InlineData(1, RuneSubType.Profession, DamageType.All, Profession.Knight, 3f)]
    [InlineData(1, RuneSubType.Profession, DamageType.All, Profession.All, 1f)]
    [InlineData(1, RuneSubType.None, DamageType.Physical, Profession.Mage, 3f)]
    [InlineData(4, RuneSubType.Specific, DamageType.Dark, Profession.All, 1.75f)]
    [InlineData(1, RuneSubType.Specific, DamageType.All, Profession.Knight, 1f)]
    public void The_scale_factor_is_the_level_factor_times_the_binding_factor(int points, RuneSubType subType, DamageType damageType,
        Profession profession, float factor)
    {
        Assert.Equal(factor, Rune(1, subType, damageType: damageType, profession: profession).GetScalingForStats(points));
    }

    [Fact]
    public void The_scaled_maps_take_the_tiers_entry_and_the_tooltip_map_names_every_value_in_map_order()
    {
        // Tier 2 reads the middle entry of each list, and the Fire binding multiplies by 3. One
        // point gives critChance 4 * 3 = 12; two points give a factor of 1.25 * 3 = 3.75, hence 6
        // * 3.75 = 22.5.
        var rune = Rune(2, RuneSubType.None, damageType: DamageType.Fire);
        rune.secondaryStats[SecondaryStat.critChance] = [2, 4, 6];
        rune.onUltimateStats[OnUltimateStat.damageIncrease] = [0, 6, 8];
        rune.outOfCombatStats[OutOfCombatStat.battleGoldGained] = [1, 2, 3];
        rune.runeStats[GlobalRuneStat.overcritValue] = [0, 0, 40];

        Assert.Equal(12f, rune.GetScaledSecondaryStats(1)[SecondaryStat.critChance]);
        Assert.Equal(22.5f, rune.GetScaledOnUltimateStats(2)[OnUltimateStat.damageIncrease]);
        // The comparison is ordered: secondary, ultimate, out-of-combat, then global rune stats. A
        // zero value keeps its entry instead of being dropped.
        Assert.Equal(
            [("critChance", 15f), ("damageIncrease", 22.5f), ("battleGoldGained", 7.5f), ("overcritValue", 0f)],
            rune.GetScaledStats(2).Select(pair => (pair.Key, pair.Value)));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_tier_3_only_rune_read_below_its_tier_is_worth_nothing(int tier)
    {
        // Tiers 1 and 2 hit the leading zeros of the lists, so even the doubled factor of 5 points
        // leaves 0. The values 10 and 40 would appear if the lookup fell back to the highest
        // entry.
        var rune = Rune(tier, RuneSubType.Specific);
        rune.secondaryStats[SecondaryStat.secondArrowDamage] = [0, 0, 10];
        rune.runeStats[GlobalRuneStat.overcritValue] = [0, 0, 40];

        Assert.All(rune.GetScaledStats(5).Values, value => Assert.Equal(0f, value));
    }

    /// <summary>
    /// Lists are indexed by tier minus one, so 0, 4 and -7 all fall outside the three entries. The
    /// result has to be 0 rather than an exception or the nearest tier's value.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    [InlineData(-7)]
    public void A_damaged_tier_gives_zeros_and_is_logged_once(int tier)
    {
        var rune = Rune(tier, RuneSubType.None);
        rune.secondaryStats[SecondaryStat.critChance] = [2, 4, 6];
        rune.outOfCombatStats[OutOfCombatStat.battleGoldGained] = [1];
        // Capturing starts before the first read, because the warning is expected once over both
        // reads that follow, not once per map.
        using var log = Log.Capture();

        Assert.Equal(0f, rune.GetScaledSecondaryStats(3)[SecondaryStat.critChance]);
        Assert.Equal(0f, rune.GetScaledOutOfCombatStats(3)[OutOfCombatStat.battleGoldGained]);

        Assert.Single(log.Entries, entry => entry.Level == LogLevel.Warning && entry.Message.Contains("Rune Test has tier", StringComparison.Ordinal));
    }

    [Fact]
    public void A_short_or_missing_value_list_of_damaged_data_counts_as_nothing()
    {
        // Tier 3 needs a third entry, which the two-entry list lacks and the null list cannot
        // give. Both keys stay in the result with 0, while a null map yields an empty one, also in
        // a copy.
        var rune = Rune(3, RuneSubType.None);
        rune.secondaryStats[SecondaryStat.critChance] = [2, 4];
        rune.secondaryStats[SecondaryStat.critDamage] = null!;
        rune.onUltimateStats = null!;

        Assert.Equal([0f, 0f], rune.GetScaledSecondaryStats(1).Values);
        Assert.Empty(rune.GetScaledOnUltimateStats(1));
        Assert.Empty(new Rune(rune).onUltimateStats);
    }

    [Fact]
    public void A_copy_keeps_the_placement_shares_the_value_lists_and_is_never_locked()
    {
        var rune = Rune(2, RuneSubType.Profession, profession: Profession.Mage);
        rune.secondaryStats[SecondaryStat.bleedDoT] = [4, 8, 12];
        rune.runeStats = null!;
        rune.placementPosition = 7;
        rune.locked = true;

        // The copy gets its own dictionaries but points to the same value lists, so adding a stat
        // to one rune leaves the other alone, whereas changing a list's entry shows in both. The
        // null runeStats becomes an empty map, and the lock is dropped although placement 7 is
        // kept.
        var copy = new Rune(rune);

        Assert.Equal((7, false, Profession.Mage, 2), (copy.placementPosition, copy.locked, copy.profession, copy.tier));
        Assert.Same(rune.secondaryStats[SecondaryStat.bleedDoT], copy.secondaryStats[SecondaryStat.bleedDoT]);
        Assert.NotSame(rune.secondaryStats, copy.secondaryStats);
        Assert.Empty(copy.runeStats);
        Assert.True(copy.IsEqual(rune));
    }

    [Fact]
    public void Runes_that_differ_only_in_values_placement_or_lock_are_equal_and_hash_alike()
    {
        var rune = Rune(2, RuneSubType.None, damageType: DamageType.Ice);
        var other = Rune(2, RuneSubType.None, damageType: DamageType.Ice);
        other.secondaryStats[SecondaryStat.critChance] = [1, 2, 3];
        other.placementPosition = 4;
        other.locked = true;

        Assert.True(rune.IsEqual(other));
        // Equal runes must hash alike, or a hash-based collection using this comparer would miss a
        // match. The checks below show that tier and damage type do count, and that null compares
        // as unequal without throwing.
        Assert.Equal(RuneIsEqualComparer.Instance.GetHashCode(rune), RuneIsEqualComparer.Instance.GetHashCode(other));
        Assert.False(rune.IsEqual(Rune(3, RuneSubType.None, damageType: DamageType.Ice)));
        Assert.False(rune.IsEqual(Rune(2, RuneSubType.None, damageType: DamageType.Fire)));
        Assert.False(rune.IsEqual(null));
    }

    [Fact]
    public void The_sprite_path_is_the_icon_name_and_tier_under_the_rune_folder()
    {
        // The path joins "runes/", the rune's icon name, "_tier_" and the tier number, so renaming
        // an icon or changing a tier changes which sprite is asked for.
        Assert.Equal("runes/rune_test_tier_3", Rune(3, RuneSubType.None).SpritePath);
    }
}
