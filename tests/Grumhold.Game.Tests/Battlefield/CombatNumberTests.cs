/*
 * Pins down the numbers behind a blow: attack interval, damage rolls, multipliers, movement speed,
 * burn damage and the record that carries a hit. Each test sets up a unit's sheet, items or status
 * effects and then asks its combat stats for the resulting value. Rolled values are sampled
 * hundreds of times and compared as a set. Time is stepped only where a value expires or is
 * recomputed after a wait.
 */
using Grumhold.Game.Battlefield.Combat;
using Grumhold.Game.Common;
using Grumhold.Game.Tests.Battlefield.Support;

namespace Grumhold.Game.Tests.Battlefield;

public class CombatNumberTests : BattleTest
{
    /// <summary>
    /// A speed of 200 gives 100 / 200 = 0.5 s. Zero and negative speeds yield a fixed finite
    /// interval, so code that adds it to a time never meets infinity.
    /// </summary>
    [Theory]
    [InlineData(100f, 1f)]
    [InlineData(200f, 0.5f)]
    [InlineData(0f, CombatStats.NoAttackInterval)]
    [InlineData(-5f, CombatStats.NoAttackInterval)]
    public void Attack_interval_is_100_over_attack_speed_and_finite_without_speed(float attackSpeed, float expected)
    {
        var unit = Unit(new UnitSheet { stats = { [SecondaryStat.attackSpeed] = attackSpeed } });

        float interval = unit.combatStats.GetCurrentAttackSpeed();

        Assert.True(float.IsFinite(interval));
        Assert.Equal(expected, interval, 4);
    }

    [Fact]
    public void Shocked_and_inspired_units_attack_at_their_changed_speed()
    {
        var unit = Unit(new UnitSheet { stats = { [SecondaryStat.attackSpeed] = 100f } });
        unit.statusHandler.ApplyDebuff(StatusHandler.Debuff.Shocked, 5f, null, 1, 0f);
        // Shock doubles the interval from 1 to 2 s, which is an effective speed of 50. Inspire
        // then raises that by a quarter to 62.5, and 100 / 62.5 = 1.6 s.
        Assert.Equal(2f, unit.combatStats.GetCurrentAttackSpeed(), 4);
        unit.statusHandler.ApplyBuff(StatusHandler.Buff.Inspire, 5f, unit, 0f);
        Assert.Equal(1.6f, unit.combatStats.GetCurrentAttackSpeed(), 4);
    }

    [Fact]
    public void A_unit_without_maximum_health_counts_as_at_zero_percent()
    {
        // Dividing by a maximum of zero would give NaN, which fails each ordinary comparison, so
        // the share has to be reported as 0.
        var unit = Unit(new UnitSheet { maxHealth = 0f });

        Assert.Equal(0f, unit.combatStats.GetHealthPerc());
        unit.dwarfStats._maxMana = 0f;
        Assert.Equal(0f, unit.dwarfStats.getManaPerc());
    }

    [Fact]
    public void A_range_of_two_numbers_never_rolls_the_second()
    {
        var unit = Unit();
        // The second number is an exclusive bound: [10, 13] rolls 10, 11 or 12. Over 400 rolls,
        // missing one of these is practically impossible.
        unit.dwarfStats.ultimateAttackNumbers = [10, 13];
        unit.dwarfStats.baseAttackNumbers = [4, 6];

        var ultimates = Enumerable.Range(0, 400).Select(_ => unit.combatStats.GetUltimateAmount()).ToHashSet();
        var basics = Enumerable.Range(0, 400).Select(_ => unit.combatStats.GetBaseAttackAmount(false)).ToHashSet();

        Assert.Equal([10f, 11f, 12f], ultimates.Order());
        Assert.Equal([4f, 5f], basics.Order());
    }

    [Fact]
    public void An_ultimate_without_numbers_deals_its_base_roll_never_doubled_by_agile()
    {
        var unit = Unit(new UnitSheet { specialItems = { "Agile" } });
        // A single number is a fixed roll of 7. Agile sometimes doubles a basic attack to 14, but
        // the ultimate that falls back on the same roll must stay at 7.
        unit.dwarfStats.baseAttackNumbers = [7];

        var ultimates = Enumerable.Range(0, 300).Select(_ => unit.combatStats.GetUltimateAmount()).ToHashSet();
        var basics = Enumerable.Range(0, 300).Select(_ => unit.combatStats.GetBaseAttackAmount(false)).ToHashSet();

        Assert.Equal([7f], ultimates);
        Assert.Equal([7f, 14f], basics.Order());
    }

    /// <summary>
    /// Each kill adds 0.05 to a multiplier of 1. Without the limit, 35 kills would give 2.75.
    /// </summary>
    [Theory]
    [InlineData(0, 1f)]
    [InlineData(10, 1.5f)]
    [InlineData(20, 2f)]
    [InlineData(35, 2f)] // Berserker stops growing at 20 kills
    public void Berserkers_hit_harder_with_each_kill(int kills, float expected)
    {
        var unit = Unit(new UnitSheet { specialItems = { "Berserker" } });
        unit.combatStats.battleStats.killCount = kills;

        Assert.Equal(expected, unit.combatStats.GetCombatDamageMultiplier(), 4);
    }

    [Fact]
    public void Tesla_coil_shocks_count_for_ten_seconds_and_add_at_most_one_and_a_half()
    {
        var shocker = Unit(new UnitSheet { specialItems = { "Tesla Coil" } });
        shocker.dwarfStats.teslaCoilDamageIncrease = 0.2f;
        var victim = Unit(isPlayer: false);

        for (int i = 0; i < 3; i++)
            victim.statusHandler.ApplyDebuff(StatusHandler.Debuff.Shocked, 5f, shocker, 1, 0f);
        // Three shocks at 0.2 each give 1 + 0.6.
        Assert.Equal(1.6f, shocker.combatStats.GetCombatDamageMultiplier(), 4);

        for (int i = 0; i < 10; i++)
            victim.statusHandler.ApplyDebuff(StatusHandler.Debuff.Shocked, 5f, shocker, 1, 0f);
        // Thirteen shocks would add 2.6, but the bonus stops at 1.5, hence 2.5.
        Assert.Equal(2.5f, shocker.combatStats.GetCombatDamageMultiplier(), 4);

        // The count outlasts the debuff: a shock lasts 5 s on its victim but counts for ten.
        StepSeconds(10.2);
        Assert.Equal(1f, shocker.combatStats.GetCombatDamageMultiplier(), 4);
    }

    [Fact]
    public void Movement_slows_with_bleeding_chill_and_arrows()
    {
        var unit = Unit();
        unit.dwarfStats.SetMovementSpeed(100f); // 5
        Assert.Equal(5f, unit.combatStats.GetCurrentMovementSpeed(), 4);

        unit.statusHandler.ApplyDebuff(StatusHandler.Debuff.Bleeding, 5f, null, 1, 0f);
        unit.statusHandler.ApplyDebuff(StatusHandler.Debuff.Chilled, 5f, null, 1, 0f);
        unit.statusHandler.ApplyDebuff(StatusHandler.Debuff.Chilled, 5f, null, 1, 0f);
        StepSeconds(0.25); // the speed is recomputed at most every 0.2 s

        // Bleeding and the two chills contribute one factor each and multiply: 5 × 0.5 × 0.8 = 2.
        Assert.Equal(5f * 0.5f * 0.8f, unit.combatStats.GetCurrentMovementSpeed(), 4);

        unit.statusHandler.ApplyDebuff(StatusHandler.Debuff.Pinned, 5f, null, 1, 0f);
        // No time is stepped after the pin, so it has to stop the unit at once without waiting for
        // the next recomputation.
        Assert.Equal(0f, unit.combatStats.GetCurrentMovementSpeed());
    }

    [Fact]
    public void Burn_damage_is_fixed_at_first_use_but_follows_the_multiplier()
    {
        var runes = RunesOf(PlayerSide);
        // The rune is added before the first reading, because the base is fixed then. It brings in
        // the wisdom share, the 3 in the sum below.
        runes.specialRunes.Add("Holy Fire");
        var unit = Unit(new UnitSheet { intelligence = 50, wisdom = 30, stats = { [SecondaryStat.burnDamage] = 100f }, specialItems = { "Berserker" } });

        Assert.Equal(16f, unit.combatStats.GetBurnDamage(), 4); // (5 + 3) × 2
        // If the base were worked out again, 500 intelligence would give far more than 24. Only
        // the ten kills may show, as 16 × 1.5.
        unit.dwarfStats.intelligence = 500;
        unit.combatStats.battleStats.killCount = 10;
        Assert.Equal(24f, unit.combatStats.GetBurnDamage(), 4); // same base, × 1.5
    }

    [Fact]
    public void A_record_copy_owns_its_debuff_lists()
    {
        var attacker = Unit(new UnitSheet { stats = { [SecondaryStat.critChance] = 150f } });
        var record = new DamageAndEffectContainer(attacker, 12f) { isExecute = true, info = "Thorns", magicPenetration = 0.3f };
        record.debuffs[StatusHandler.Debuff.Burning] = [0.5f, 10f];

        var copy = new DamageAndEffectContainer(record);
        // Changing a value inside the copy's list shows whether the list itself was copied; adding
        // a key to the source afterwards shows the same for the dictionary.
        copy.debuffs[StatusHandler.Debuff.Burning][0] = 0.9f;
        record.debuffs[StatusHandler.Debuff.Bleeding] = [1f, 5f];

        // The sheet holds percent and the record a fraction, so 150 becomes 1.5. It is not cut off
        // at 1.
        Assert.Equal(1.5f, record.critChance, 4);
        Assert.Equal(0.5f, record.debuffs[StatusHandler.Debuff.Burning][0]);
        Assert.False(copy.debuffs.ContainsKey(StatusHandler.Debuff.Bleeding));
        Assert.True(copy.isExecute);
        Assert.Equal(("Thorns", 0.3f, attacker), (copy.info, copy.magicPenetration, copy.attacker));
    }
}
