using Grumhold.Engine;
using Grumhold.Game.Battlefield;
using Grumhold.Game.Battlefield.Projectiles;
using Grumhold.Game.Battlefield.Combat;
using Grumhold.Game.Common;
using Grumhold.Game.Tests.Battlefield.Support;

namespace Grumhold.Game.Tests.Battlefield;

/// <summary>The melee ultimates that strike beyond the touched unit; every ultimate amount here is 100.</summary>
public class MeleeUltimateAreaTests : BattleTest
{
    public MeleeUltimateAreaTests()
    {
        var templates = EngineCore.RequireCurrent().Templates;
        if (!templates.Contains(SpellTemplates.Thunderwave))
            SpellTemplates.Register(templates);
    }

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
        var light = Enemy(0.47f);
        var heavy = Enemy(-0.47f, weight: 1000);
        var far = Enemy(2f);

        Strike(unit);
        Assert.Equal(40f, Lost(light), 3);
        Assert.Equal(400f, Lost(heavy), 3);
        Assert.Equal(0f, Lost(far));
    }

    /// <summary>
    /// Each area ultimate, struck by a unit on its ground line at the enemy it touches, and what its waves,
    /// slashes or pulses land on that enemy in all, in ultimate amounts: Earthquake's three waves (factors
    /// 1, 1.5 and 2.25 times 1.1 for mass 1), three slashes, three pulses, one shattering blow (0.4 for
    /// mass 1), one reaping and one void slash. The enemy stands in the same lane, or one lane lower or
    /// higher (the lanes of a side lie up to 0.1 apart).
    /// </summary>
    [Theory]
    [MemberData(nameof(AreaUltimatesAtContact))]
    public void Every_area_ultimate_reaches_the_enemy_it_touches_with_each_wave(string ultimate, float lane, float amounts)
    {
        var unit = Fighter(ultimate);
        if (ultimate == "Void Slash")
        {
            // The slash charges for 3.5 s; the enemy steps up once it has (so that nothing it deals is
            // absorbed into the slash), and the first touch releases it.
            unit.dwarfStats.SetCurrentMana(100);
            unit.GetMeleeCombat().StartMeleeUltimatePrep();
            StepSeconds(3.6);
        }
        float ground = unit.dwarfStats.GetGround();
        var enemy = Enemy(2f * BattleTemplates.BodyHalfWidth);
        enemy.dwarfStats.setGround(ground + lane);
        enemy.Transform.Position = enemy.Transform.Position with { Y = ground + lane };
        // Blows of first contact do not count here (they are no ultimate), but they would wound the
        // enemy, and a reaping strikes the wounded harder.
        enemy.dwarfStats.currentHealth = enemy.combatStats.GetCurrentMaxHealth();

        if (ultimate != "Void Slash")
            Strike(unit);
        StepSeconds(1);

        Assert.False(unit.ultimateAttack);
        Assert.Equal(amounts * 100f, (float)unit.combatStats.battleStats.damageUltimate, 2);
    }

    public static TheoryData<string, float, float> AreaUltimatesAtContact()
    {
        var data = new TheoryData<string, float, float>();
        foreach (float lane in new[] { 0f, -0.1f, 0.1f })
        {
            data.Add("Earthquake", lane, (1f + 1.5f + 2.25f) * 1.1f);
            data.Add("Nightfall", lane, 3f);
            data.Add("Thunderwave", lane, 3f);
            data.Add("Shatter", lane, 0.4f);
            data.Add("Harvest", lane, 1f);
            data.Add("Void Slash", lane, 2f);
        }
        return data;
    }

    [Fact]
    public void Nightfall_slashes_step_forward_and_hit_whoever_each_slash_reaches()
    {
        var unit = Fighter("Nightfall", numTargets: 3);
        var close = Enemy(0.5f);
        var farther = Enemy(1f);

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
