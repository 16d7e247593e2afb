using Grumhold.Game.Battlefield.Combat;
using Grumhold.Game.Common;
using Grumhold.Game.Tests.Battlefield.Support;

namespace Grumhold.Game.Tests.Battlefield;

/// <summary>The melee ultimates that strike beyond the touched unit; every ultimate amount here is 100.</summary>
public class MeleeUltimateAreaTests : BattleTest
{
    private DwarfCombat Fighter(string ultimate, int numTargets = 3)
    {
        var unit = TemplateUnit(new UnitSheet
        {
            baseAttack = 10,
            ultimate = ultimate,
            weaponType = "Sword (2H)",
            stats = new() { [SecondaryStat.attackSpeed] = 100f },
        }, 0f);
        unit.dwarfStats.ultimateAttackNumbers = [100];
        unit.dwarfStats.numTargets = numTargets;
        return unit;
    }

    private DwarfCombat Enemy(float x, int weight = 100)
    {
        var unit = TemplateUnit(new UnitSheet { isPlayer = false, maxHealth = 5000f }, x);
        unit.dwarfStats.weight = weight;
        unit.SetBodyMass(unit.dwarfStats.getMass());
        return unit;
    }

    /// <summary>Winds up and strikes at once, before any contact can release the ultimate instead.</summary>
    private static DamageAndEffectContainer Strike(DwarfCombat unit)
    {
        unit.dwarfStats.SetCurrentMana(100);
        unit.GetMeleeCombat().StartMeleeUltimatePrep();
        var record = new DamageAndEffectContainer(unit, 0f);
        unit.GetMeleeCombat().UseMeleeUltimate(record);
        return record;
    }

    private static float Lost(DwarfCombat unit) => unit.combatStats.GetCurrentMaxHealth() - unit.dwarfStats.currentHealth;

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(1f, 0.4f)]
    [InlineData(2.5f, 1f)]
    [InlineData(10f, 4f)]
    [InlineData(50f, 4f)]
    public void Shatter_scales_with_the_targets_mass_up_to_four_times(float mass, float factor) =>
        Assert.Equal(factor, MeleeCombat.ShatterFactor(mass), 5);

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(5f, 1.5f)]
    [InlineData(10f, 2f)]
    [InlineData(40f, 2f)]
    public void Earthquake_hits_the_weightless_with_the_wave_factor_and_the_heavy_with_twice_it(float mass, float factor) =>
        Assert.Equal(factor, MeleeCombat.EarthquakeFactor(mass), 5);

    [Fact]
    public void Shatter_breaks_the_enemies_around_the_unit_by_their_weight()
    {
        var unit = Fighter("Shatter");
        var light = Enemy(0.4f);
        var heavy = Enemy(-0.4f, weight: 1000);
        var far = Enemy(2f);

        Strike(unit);
        Assert.Equal(40f, Lost(light), 3);
        Assert.Equal(400f, Lost(heavy), 3);
        Assert.Equal(0f, Lost(far));
    }

    [Fact]
    public void Earthquakes_third_wave_strikes_wide_and_hard_after_the_first_two()
    {
        var unit = Fighter("Earthquake");
        // Only the last wave rises high enough to reach a unit's hit box standing on the same ground.
        var target = Enemy(0.88f);

        Strike(unit);
        StepSeconds(0.3);
        Assert.Equal(0f, Lost(target));
        StepSeconds(0.2);
        // Wave 3: multiplier 2.25, mass 1 gives the factor 1.1.
        Assert.Equal(2.25f * 1.1f * 100f, Lost(target), 2);
    }

    [Fact]
    public void Nightfall_slashes_step_forward_and_hit_whoever_each_slash_reaches()
    {
        var unit = Fighter("Nightfall", numTargets: 3);
        var close = Enemy(0.5f);
        var farther = Enemy(0.9f);

        var record = Strike(unit);
        Assert.Equal("None", record.ultimate);
        StepSeconds(0.35);
        // Slashes at 0.15, 0.30 and 0.45 ahead, radius 0.4: the close unit takes all three, the other only the last.
        Assert.Equal(300f, Lost(close), 3);
        Assert.Equal(100f, Lost(farther), 3);
    }

    [Fact]
    public void Harvest_reaps_the_wounded_harder_around_the_unit()
    {
        var unit = Fighter("Harvest");
        var fresh = Enemy(0.5f);
        var wounded = Enemy(-0.5f);
        wounded.dwarfStats.currentHealth = 2500f;

        Strike(unit);
        Assert.Equal(100f, Lost(fresh), 3);
        Assert.Equal(2500f + 150f, Lost(wounded), 3);
    }
}
