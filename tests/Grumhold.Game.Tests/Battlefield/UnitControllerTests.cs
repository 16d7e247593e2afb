/*
 * Tests how units move and act on their own over time: walking, meeting, swinging, holding at
 * range, falling and obeying a formation. A test places units, lets the battle run with
 * StepSeconds or StepFrames, and reads positions, velocities, timers and health. Little is
 * commanded directly, so the waits matter: each must be long enough for the behaviour to happen,
 * and the ranges allow for checks that do not run in every frame.
 */
using System.Numerics;
using Grumhold.Engine;
using Grumhold.Game.Battlefield;
using Grumhold.Game.Battlefield.Combat;
using Grumhold.Game.Common;
using Grumhold.Game.Tests.Battlefield.Support;

namespace Grumhold.Game.Tests.Battlefield;

public class UnitControllerTests : BattleTest
{
    /// <summary>
    /// Gives both sides the same sheet, so that only the direction of walking differs between them.
    /// </summary>
    private static UnitSheet Fighter(bool isPlayer) => new()
    {
        isPlayer = isPlayer,
        speed = 50,
        baseAttack = 10,
        // 100 attack speed: one swing per second.
        stats = new() { [SecondaryStat.attackSpeed] = 100f },
    };

    /// <summary>Game times at which the unit lost health, sampled every physics step.</summary>
    private List<float> BlowTimes(DwarfCombat unit, double seconds)
    {
        var times = new List<float>();
        float health = unit.dwarfStats.currentHealth;
        // Rounding before the cast matters: a quotient that falls just below a whole number would
        // otherwise lose a step.
        for (int i = 0; i < (int)Math.Round(seconds / Frame); i++)
        {
            StepFrames(1);
            if (unit.dwarfStats.currentHealth < health)
                times.Add(Time.GameTime);
            // The reference follows the health in every step, so a blow is measured against the
            // step before it; two blows within one step would count as one.
            health = unit.dwarfStats.currentHealth;
        }
        return times;
    }

    [Fact]
    public void Opposing_units_walk_meet_and_trade_blows_at_their_attack_interval()
    {
        var dwarf = TemplateUnit(Fighter(true), -2f);
        var orc = TemplateUnit(Fighter(false), 2f);

        // The units start 4 apart, so after 0.3 s they are still walking and their velocities show
        // the direction.
        StepSeconds(0.3);
        Assert.True(dwarf.GetRigidbody()!.Velocity.X > 0.5f, "the player's unit walks towards +x");
        Assert.True(orc.GetRigidbody()!.Velocity.X < -0.5f, "the enemy walks towards -x");

        var orcBlows = BlowTimes(orc, 2.0);
        Assert.NotEmpty(orcBlows);
        float gap = orc.Transform.Position.X - dwarf.Transform.Position.X;
        // Once blows are landing, the centres are at most two half widths apart, plus a small
        // contact margin, and the units have not passed through each other.
        Assert.InRange(gap, 0f, 2f * BattleTemplates.BodyHalfWidth + 0.05f);

        // This window starts where the first ended, with no step between them, so the joined list
        // is one unbroken series of 6 s and the gap across the seam is valid too.
        var laterOrcBlows = BlowTimes(orc, 4.0);
        var all = orcBlows.Concat(laterOrcBlows).ToList();
        // Six seconds at one swing per second, less the time spent walking up, leave 5 or 6 blows.
        Assert.InRange(all.Count, 5, 6);
        // A swing every second; contact is re-checked every 0.1 s, so a blow lands at most one check late.
        for (int i = 1; i < all.Count; i++)
            Assert.InRange(all[i] - all[i - 1], 0.99f, 1.15f);
        // Each blow costs exactly 10, so six of them leave 940; this also shows that no step hid a
        // second blow.
        Assert.Equal(1000f - 10f * all.Count, orc.dwarfStats.currentHealth, 3);
        Assert.True(dwarf.dwarfStats.currentHealth < 1000f, "blows go both ways");
    }

    [Fact]
    public void A_ranged_unit_stops_at_three_quarters_of_its_range_and_holds_until_out_of_full_range()
    {
        // With a range of 4 the archer should stop at 3; it starts 8 away from the target and has
        // to walk first.
        var archer = TemplateUnit(new UnitSheet { speed = 50, profession = Profession.Archer, weaponType = "Bow (2H)", maxRange = 4f }, -4f);
        var target = TemplateUnit(new UnitSheet { isPlayer = false }, 4f);
        float reach = BattleTemplates.BodyHalfWidth;

        StepSeconds(4);
        float distance = target.Transform.Position.X - archer.Transform.Position.X;
        // Half a body width is added because the range is not measured from centre to centre; the
        // 0.6 below it allows for the distance covered before the stop.
        Assert.InRange(distance, 3f + reach - 0.6f, 3f + reach);
        Assert.Equal(0f, archer.GetRigidbody()!.Velocity.X, 3);
        Assert.True(archer.cannonTimer > 0f);

        // Within full range it keeps holding.
        target.Transform.Position = target.Transform.Position with { X = archer.Transform.Position.X + 3.9f };
        // The target now stands at 3.9, beyond the stopping distance of 3 but inside the full 4.
        // The archer must not move, which keeps it from stepping back and forth at the edge.
        float held = archer.Transform.Position.X;
        StepSeconds(1);
        Assert.Equal(held, archer.Transform.Position.X, 3);

        // Out of full range it walks on, and its hold time starts over.
        target.Transform.Position = target.Transform.Position with { X = archer.Transform.Position.X + 4.5f };
        StepSeconds(0.5);
        Assert.True(archer.Transform.Position.X > held + 0.1f);
        // The timer was above 0 while the archer held its place; walking again puts it back to
        // exactly 0.
        Assert.Equal(0f, archer.cannonTimer);
    }

    [Fact]
    public void A_frozen_unit_gains_no_mana_while_its_status_timers_run_on()
    {
        // Both units share one sheet, so the freeze is the only difference between them.
        var sheet = new UnitSheet { ultimate = "Execute", stats = new() { [SecondaryStat.manaRegen] = 50f } };
        var frozen = Unit(sheet);
        var free = Unit(sheet);
        frozen.statusHandler.ApplyDebuff(StatusHandler.Debuff.Frozen, 2f, null, 1, 0f);
        // The timer is read back from the entry, so the comparison rests on the time actually
        // granted.
        float freezeLeft = frozen.statusHandler.debuffs[StatusHandler.Debuff.Frozen].activeTimer;

        StepSeconds(1);

        Assert.Equal(0f, frozen.dwarfStats.GetCurrentMana());
        Assert.True(free.dwarfStats.GetCurrentMana() > 0f);
        // One second has passed; asking for only 0.8 s leaves room for timers that advance in
        // steps.
        Assert.True(frozen.statusHandler.debuffs[StatusHandler.Debuff.Frozen].activeTimer < freezeLeft - 0.8f);
    }

    [Fact]
    public void A_unit_in_the_air_falls_back_to_its_ground_line_and_its_speed_is_capped()
    {
        var unit = TemplateUnit(new UnitSheet(), 0f);
        var body = unit.GetRigidbody()!;
        unit.Transform.Position = unit.Transform.Position with { Y = unit.dwarfStats.GetGround() + 3f };
        // A speed of 40 is far above the limit, so a single frame is enough to see it cut to
        // within 10.
        body.Velocity = new Vector2(0f, 40f);
        StepFrames(1);
        Assert.InRange(body.Velocity.Y, -10f, 10f);

        StepSeconds(4);
        Assert.True(unit.IsGrounded());
        Assert.Equal(unit.dwarfStats.GetGround(), unit.Transform.Position.Y, 3);
        // On its ground line the body has no gravity, otherwise it would keep sinking.
        Assert.Equal(0f, body.GravityScale);
    }

    [Fact]
    public void Hold_the_line_pulls_a_player_unit_back_behind_the_line()
    {
        // The formation is set before the unit is created and before any step runs.
        Run.activeFormation = MainManager.ActiveFormation.HoldTheLine;
        var unit = TemplateUnit(new UnitSheet { speed = 50 }, 1f);
        StepSeconds(2);
        // From x 1 it has to end up left of 0.5, against the direction in which a player's unit
        // normally advances.
        Assert.True(unit.Transform.Position.X < 0.5f, $"pulled back to {unit.Transform.Position.X}");
    }
}
