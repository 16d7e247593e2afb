/*
 * Follows the ultimates that launch objects, from the wind-up to the number, owner, layer and
 * height of what was thrown. Thrower registers the thrown templates and builds the unit, WindUp
 * starts the ultimate, and UltimateTemplates.Launched returns the objects of one kind launched so
 * far. The axes fly by themselves once the unit lands from its hop; the other throws need an
 * Attack call to release them. The last test leaves the templates out to show that the ultimate
 * ends all the same.
 */
using Grumhold.Engine;
using Grumhold.Game.Battlefield.Combat;
using Grumhold.Game.Common;
using Grumhold.Game.Tests.Battlefield.Support;

namespace Grumhold.Game.Tests.Battlefield;

/// <summary>The ultimates that throw: axes after the hop, shurikens over 3 s, the chakram and the thunderwave.</summary>
public class MeleeUltimateThrowTests : BattleTest
{
    /// <summary>
    /// The throws depend on registered templates, so they are registered before the unit is built;
    /// passing false for templates leaves them out. For axes and shurikens numTargets is the number
    /// thrown.
    /// </summary>
    private DwarfCombat Thrower(string ultimate, int numTargets, bool isPlayer = true, bool templates = true)
    {
        if (templates)
            UltimateTemplates.RegisterThrown();
        var unit = TemplateUnit(new UnitSheet
        {
            isPlayer = isPlayer,
            baseAttack = 10,
            ultimate = ultimate,
            weaponType = "Sword (2H)",
            stats = new() { [SecondaryStat.attackSpeed] = 100f },
        }, 0f);
        unit.dwarfStats.ultimateAttackNumbers = [100];
        unit.dwarfStats.numTargets = numTargets;
        return unit;
    }

    private static void WindUp(DwarfCombat unit)
    {
        unit.dwarfStats.SetCurrentMana(100);
        unit.GetMeleeCombat().StartMeleeUltimatePrep();
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void Axe_throw_hops_and_throws_its_axes_half_an_interval_apart_on_landing(int axes)
    {
        var unit = Thrower("Axe Throw", axes);
        WindUp(unit);
        // Three frames are enough to be off the ground but too few to land, so no axe may exist
        // yet.
        StepFrames(3);
        Assert.False(unit.IsGrounded(), "the wind-up hops");
        Assert.Empty(UltimateTemplates.Launched(UltimateTemplates.Axe));

        // Leaves time for the landing and for the last axe: three axes, half an interval apart,
        // take one whole interval.
        StepSeconds(1.5);
        Assert.Equal(axes, UltimateTemplates.Launched(UltimateTemplates.Axe).Count);
        Assert.False(unit.ultimateAttack);
        Assert.Equal(1, unit.combatStats.GetNumUltimatesUsed());
        Assert.All(UltimateTemplates.Launched(UltimateTemplates.Axe), axe => Assert.Same(unit, axe.combatOrigin));
    }

    /// <summary>
    /// Steps the routine by hand, without hop or landing: the first MoveNext throws one axe and
    /// sets the timer. The timer covers the gaps between axes, so three axes have two gaps of half
    /// an interval, one interval in all, and a single axe has none and leaves 0.
    /// </summary>
    [Fact]
    public void Three_axes_keep_the_thrower_standing_for_one_attack_interval()
    {
        var unit = Thrower("Axe Throw", 3);
        float interval = unit.combatStats.GetCurrentAttackSpeed();
        var routine = unit.GetMeleeCombat().ThrowAxeRoutine();
        Assert.True(routine.MoveNext());
        Assert.Equal(interval, unit.ultimateActiveTimer, 4);
        Assert.Single(UltimateTemplates.Launched(UltimateTemplates.Axe));

        var single = Thrower("Axe Throw", 1);
        single.GetMeleeCombat().ThrowAxeRoutine().MoveNext();
        Assert.Equal(0f, single.ultimateActiveTimer);
    }

    [Fact]
    public void Shurikens_spread_evenly_over_three_seconds_the_first_at_once()
    {
        var unit = Thrower("Thundering Shuriken", 4);
        WindUp(unit);
        // No wait is needed, as the wind-up left the swing unspent; the first shuriken leaves
        // within this call.
        var record = unit.Attack();
        Assert.Equal(100f, record.dmg);
        Assert.False(unit.ultimateAttack);
        Assert.Equal(3f, unit.ultimateActiveTimer);
        Assert.Single(UltimateTemplates.Launched(UltimateTemplates.Shuriken));

        StepSeconds(1.05);
        Assert.Equal(2, UltimateTemplates.Launched(UltimateTemplates.Shuriken).Count);
        StepSeconds(2);
        Assert.Equal(4, UltimateTemplates.Launched(UltimateTemplates.Shuriken).Count);
        // By now the 3 s are over; the further wait shows that no fifth shuriken follows.
        StepSeconds(2);
        Assert.Equal(4, UltimateTemplates.Launched(UltimateTemplates.Shuriken).Count);
    }

    [Fact]
    public void An_enemy_chakram_flies_on_the_enemy_arrow_layer_mirrored()
    {
        var unit = Thrower("Chakram Throw", 1, isPlayer: false);
        WindUp(unit);
        StepSeconds(1.02);
        var record = unit.Attack();
        Assert.Equal(100f, record.dmg);
        Assert.False(unit.ultimateAttack);
        Assert.Equal(1, unit.combatStats.GetNumUltimatesUsed());

        var chakram = Assert.Single(UltimateTemplates.Launched(UltimateTemplates.Chakram));
        Assert.Same(unit, chakram.combatOrigin);
        Assert.Equal(GameLayers.ArrowEnemy, chakram.GameObject.Layer);
        Assert.All(chakram.GetComponentsInChildren<SpriteRenderer>(true), r => Assert.True(r.FlipX));
        // The chakram starts 0.15 below the unit's position, whereas the thunderwave starts 0.18
        // above it.
        Assert.Equal(unit.Transform.Position.Y - 0.15f, chakram.Transform.Position.Y, 4);
    }

    [Fact]
    public void The_thunderwave_rolls_out_above_the_unit()
    {
        var unit = Thrower("Thunderwave", 1);
        WindUp(unit);
        StepSeconds(1.02);
        unit.Attack();
        var wave = Assert.Single(UltimateTemplates.Launched(UltimateTemplates.Thunderwave));
        Assert.Equal(GameLayers.ArrowPlayer, wave.GameObject.Layer);
        Assert.Equal(unit.Transform.Position.Y + 0.18f, wave.Transform.Position.Y, 4);
    }

    [Theory]
    [InlineData("Chakram Throw")]
    [InlineData("Thundering Shuriken")]
    [InlineData("Thunderwave")]
    public void A_missing_thrown_template_skips_the_throw_and_still_ends_the_ultimate(string ultimate)
    {
        var unit = Thrower(ultimate, 2, templates: false);
        WindUp(unit);
        StepSeconds(1.02);
        var record = unit.Attack();
        // Longer than the 3 s over which shurikens are thrown, so the later throws also come due
        // without a template.
        StepSeconds(3.5);
        Assert.Equal(100f, record.dmg);
        Assert.False(unit.ultimateAttack);
        Assert.Equal(1, unit.combatStats.GetNumUltimatesUsed());
    }
}
