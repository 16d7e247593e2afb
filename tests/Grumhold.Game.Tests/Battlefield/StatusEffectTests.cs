/*
 * Pins down how a unit's status handler grants, stacks, times and ends debuffs and buffs. Each
 * test builds units with the BattleTest helpers, calls the handler directly and, where time
 * matters, advances the battle with StepSeconds or StepFrames before reading the result. Results
 * are read from the handler's debuff entries, the health lost or regained, and the battle stats of
 * the unit that caused the effect. An entry can outlive its debuff, so whether one is active is
 * asked through HasDebuff and not by looking for the entry.
 */
using Grumhold.Engine;
using Grumhold.Game.Battlefield;
using Grumhold.Game.Battlefield.Combat;
using Grumhold.Game.Battlefield.Projectiles;
using Grumhold.Game.Common;
using Grumhold.Game.Tests.Battlefield.Support;
using Debuff = Grumhold.Game.Battlefield.Combat.StatusHandler.Debuff;

namespace Grumhold.Game.Tests.Battlefield;

public class StatusEffectTests : BattleTest
{
    /// <summary>
    /// Six equal freezes in a row: the first three last the full 2.5 s, the fourth half of it (1.25
    /// s), the fifth a quarter (0.625 s), and the sixth is refused.
    /// </summary>
    [Fact]
    public void Freezes_shorten_under_diminishing_returns_then_are_refused()
    {
        var unit = Unit();
        var status = unit.statusHandler;
        var granted = new List<float>();
        for (int i = 0; i < 6; i++)
        {
            bool applied = status.ApplyDebuff(Debuff.Frozen, 2.5f, null, 1, 0f);
            // The timer is read straight after the call, before any step can shorten it; a refused
            // freeze is noted as 0 so that it shows up in the sequence.
            granted.Add(applied ? status.debuffs[Debuff.Frozen].activeTimer : 0f);
            // Let the freeze run out (and at least one 0.1 s step pass) before the next one.
            StepSeconds(applied ? status.debuffs[Debuff.Frozen].activeTimer + 0.25 : 0.25);
            Assert.False(status.HasDebuff(Debuff.Frozen));
        }

        // Halves of 2.5 are exact in binary floating point, so the list can be compared without a
        // tolerance.
        Assert.Equal([2.5f, 2.5f, 2.5f, 1.25f, 0.625f, 0f], granted);
    }

    [Fact]
    public void A_burn_ramps_by_a_tenth_each_tick_for_twenty_ticks()
    {
        var burner = Unit(new UnitSheet { intelligence = 100 }); // burn base 100 / 10 = 10
        // The 24 ticks add up to about 817 damage, so 2000 health keeps the victim alive to the
        // last of them.
        var victim = Unit(new UnitSheet { isPlayer = false, maxHealth = 2000f });
        victim.statusHandler.ApplyDebuff(Debuff.Burning, 14f, burner, 1, 0f);

        var ticks = new List<float>();
        float health = victim.dwarfStats.currentHealth;
        // The 24th tick normally ends the loop; the limit of 700 frames only keeps it finite if
        // ticks stop coming.
        for (int frame = 0; frame < 14 * 50 && ticks.Count < 24; frame++)
        {
            StepFrames(1);
            float now = victim.dwarfStats.currentHealth;
            // A tick is recognised by a drop in health from one frame to the next, so the loop
            // must step a single frame at a time: two ticks inside one step would be read as one.
            if (now < health)
                ticks.Add(health - now);
            health = now;
        }

        Assert.Equal(24, ticks.Count);
        // Tick 0 deals 10, tick 1 deals 11, and tick 19 about 61.16. From there the exponent stays
        // at 19, so the last four ticks repeat that amount.
        for (int i = 0; i < ticks.Count; i++)
            Assert.Equal(10f * MathF.Pow(1.1f, Math.Min(i, 19)), ticks[i], 2);
        // The damage is booked to the unit that lit the burn, both in the overall total and under
        // the debuff's name; one decimal of tolerance absorbs the rounding of the long sum.
        Assert.Equal(ticks.Sum(), burner.combatStats.battleStats.damageDoT, 1);
        Assert.Equal(ticks.Sum(), burner.combatStats.battleStats.additionalDamageSources["Burning"], 1);
    }

    [Fact]
    public void A_weaker_burn_keeps_the_stronger_tick_and_takes_the_longer_duration()
    {
        // By the rule of intelligence / 10, the strong burn ticks for 20 and the weak one for 5.
        var strong = Unit(new UnitSheet { intelligence = 200 });
        var weak = Unit(new UnitSheet { intelligence = 50 });
        var victim = Unit(isPlayer: false);
        var status = victim.statusHandler;

        status.ApplyDebuff(Debuff.Burning, 3f, strong, 1, 0f);
        status.ApplyDebuff(Debuff.Burning, 8f, weak, 1, 0f);

        var burn = status.debuffs[Debuff.Burning];
        // The two burns merge into one entry: origin and tick of 20 stay with the stronger, while
        // the 8 s come from the weaker because they outlast the 3 s already running.
        Assert.Same(strong, burn.combatOrigin);
        Assert.Equal(20f, burn.tickAmount, 3);
        Assert.Equal(8f, burn.activeTimer);
    }

    /// <summary>
    /// Each case tries more often than the expected stacks, so it is the cap that stops the count:
    /// 7 tries give 5, a stat of 3 gives 5 + 3 = 8 out of 9, and a spider gets 10 out of 12.
    /// </summary>
    [Theory]
    [InlineData(0f, false, 7, 5)]  // the standard cap
    [InlineData(3f, false, 9, 8)]  // the poisonStacks stat raises it
    [InlineData(0f, true, 12, 10)] // a spider's poison stacks to 10
    public void Poison_stacks_to_its_origins_cap(float extraStacks, bool spider, int tries, int expectedStacks)
    {
        var poisoner = Unit(new UnitSheet
        {
            race = spider ? Race.Spider : Race.Dwarf,
            dexterity = 100, // 10 per stack
            stats = { [SecondaryStat.poisonStacks] = extraStacks },
        });
        var victim = Unit(isPlayer: false);
        for (int i = 0; i < tries; i++)
            victim.statusHandler.ApplyDebuff(Debuff.Poisoned, 10f, poisoner, 1, 0f);

        var poison = victim.statusHandler.debuffs[Debuff.Poisoned];
        Assert.Equal(expectedStacks, poison.numStacks);
        // Damage grows with the stacks, 10 for each: 5 stacks tick for 50 and 10 stacks for 100.
        Assert.Equal(10f * expectedStacks, poison.tickAmount, 3);
        // No time passes between the tries, so the timer still reads 10: further stacks do not add
        // their durations together.
        Assert.Equal(10f, poison.activeTimer);
    }

    [Fact]
    public void A_poison_try_of_no_stacks_adds_nothing_and_divides_by_nothing()
    {
        var victim = Unit(isPlayer: false);
        // Zero stacks together with a non-zero amount of 30 is the risky input: sharing damage out
        // over no stacks would give infinity or NaN, and either would fail the comparison with 0
        // below.
        victim.statusHandler.ApplyDebuff(Debuff.Poisoned, 10f, null, 0, 30f);

        var poison = victim.statusHandler.debuffs[Debuff.Poisoned];
        Assert.Equal(0, poison.numStacks);
        Assert.Equal(0f, poison.tickAmount);
    }

    /// <summary>
    /// Adding a stack counts as an application and raises the event again, whereas removal is only
    /// reported when the last stack goes.
    /// </summary>
    [Fact]
    public void An_applied_debuff_raises_one_event_and_a_lost_stack_none()
    {
        var poisoner = Unit(new UnitSheet { dexterity = 50 });
        var victim = Unit(isPlayer: false);
        var runes = RunesOf(PlayerSide);
        int applied = 0, removed = 0;
        victim.statusHandler.OnDebuffApplied += (_, _) => applied++;
        victim.statusHandler.OnDebuffRemoved += (_, _) => removed++;

        victim.statusHandler.ApplyDebuff(Debuff.Poisoned, 10f, poisoner, 1, 0f);
        victim.statusHandler.ApplyDebuff(Debuff.Poisoned, 10f, poisoner, 1, 0f);
        // Takes one of the two stacks away; the debuff stays, so the removed count must still be
        // 0.
        victim.statusHandler.RemoveDebuff(Debuff.Poisoned, false);

        Assert.Equal((2, 0), (applied, removed));
        // The side's runes are told of both applications, in step with the handler's own event.
        Assert.Equal([Debuff.Poisoned, Debuff.Poisoned], runes.debuffsSignalled);
        Assert.Equal(1, victim.statusHandler.CheckDebuffStacks(Debuff.Poisoned));
        Assert.Equal(2, poisoner.combatStats.battleStats.debuffsApplied["Poisoned"]);

        // The second removal takes the last stack, and only now does the removed event fire.
        victim.statusHandler.RemoveDebuff(Debuff.Poisoned, false);
        Assert.Equal(1, removed);
        Assert.False(victim.statusHandler.HasDebuff(Debuff.Poisoned));
    }

    [Theory]
    [InlineData(Debuff.Burning, "Burn Immunity")]
    [InlineData(Debuff.Frozen, "Freeze Immunity")]
    [InlineData(Debuff.Shocked, "Shock Immunity")]
    [InlineData(Debuff.Feared, "Fear Immunity")]
    public void Immunities_refuse_their_debuff(Debuff debuff, string immunity)
    {
        var victim = Unit(new UnitSheet { specialItems = { immunity } });

        // A refusal has to show in both places: the call returns false, and no active debuff is
        // left behind.
        Assert.False(victim.statusHandler.ApplyDebuff(debuff, 5f, null, 1, 0f));
        Assert.False(victim.statusHandler.HasDebuff(debuff));
    }

    [Fact]
    public void The_immune_buff_refuses_every_debuff()
    {
        var victim = Unit();
        victim.statusHandler.ApplyBuff(StatusHandler.Buff.Immune, 1f, victim, 0f);

        // Silenced is not among the debuffs refused by the item immunities above, and it takes
        // hold on a unit without the buff, so the refusal here comes from the buff.
        Assert.False(victim.statusHandler.ApplyDebuff(Debuff.Silenced, 5f, null, 1, 0f));
    }

    [Theory]
    [InlineData(Debuff.Burning)]
    [InlineData(Debuff.Bleeding)]
    [InlineData(Debuff.Frozen)]
    [InlineData(Debuff.Shocked)]
    [InlineData(Debuff.Poisoned)]
    public void A_raid_demon_never_takes_the_damaging_debuffs(Debuff debuff)
    {
        StartRaid(MainManager.BattleType.RaidDemon);
        var demon = Unit(new UnitSheet { isPlayer = false, race = Race.Demon });

        // Twenty tries make it unlikely that a refusal which only happens by chance would slip
        // through.
        for (int i = 0; i < 20; i++)
            Assert.False(demon.statusHandler.ApplyDebuff(debuff, 5f, null, 1, 0f));
    }

    [Fact]
    public void Removing_a_random_debuff_without_any_pulls_an_arrow_and_never_picks_a_frozen_tomb()
    {
        var unit = Unit();
        var status = unit.statusHandler;
        var arrow = new GameObject("Arrow").AddComponent<ArrowBehaviour>();
        status.AddArrow(arrow);
        Assert.Equal(1, status.GetArrowCount());

        // The unit has no debuff at this point, so the call falls through to its arrows and pulls
        // the only one.
        status.RemoveRandomDebuff();
        Assert.Equal(0, status.GetArrowCount());

        Assert.True(status.ApplyDebuff(Debuff.FrozenTomb, 5f, null, 1, 0f));
        // The tomb is the sole debuff and no arrow is left, so any of the ten calls that could
        // pick it would remove it.
        for (int i = 0; i < 10; i++)
            status.RemoveRandomDebuff();
        Assert.True(status.HasDebuff(Debuff.FrozenTomb));
        Assert.True(status.HasDebuff(Debuff.Frozen) == false); // no Frozen entry at all: not reported
    }

    /// <summary>
    /// Eight arrows against a cap of six: the stack count stops at 6, and the objects over the cap
    /// are deactivated, oldest first.
    /// </summary>
    [Fact]
    public void Arrow_stacks_stop_at_six_while_the_body_holds_its_cap_of_objects()
    {
        var unit = Unit();
        var arrows = Enumerable.Range(0, 8).Select(_ => new GameObject("Arrow").AddComponent<ArrowBehaviour>()).ToList();
        foreach (var arrow in arrows)
            unit.statusHandler.AddArrow(arrow);
        StepFrames(1);

        Assert.Equal(6, unit.statusHandler.GetArrowCount());
        // The two oldest of eight (cap 6) go back to their pool: arrows put themselves away, never destroyed.
        Assert.Equal(2, arrows.Count(a => !a.GameObject.ActiveSelf));
        // Arrows were added in list order, so the two oldest are those at index 0 and 1.
        Assert.True(!arrows[0].GameObject.ActiveSelf && !arrows[1].GameObject.ActiveSelf);
    }

    [Fact]
    public void A_debuff_ends_when_its_timer_runs_out_and_parks()
    {
        var unit = Unit();
        int removed = 0;
        // Counts only the end of Silenced, so the removal of another debuff could not make the
        // total right by accident.
        unit.statusHandler.OnDebuffRemoved += (_, e) => removed += e.debuff == Debuff.Silenced ? 1 : 0;
        unit.statusHandler.ApplyDebuff(Debuff.Silenced, 0.5f, null, 1, 0f);

        // 0.45 s is just short of the 0.5 s duration. The next 0.3 s bring the total to 0.75 s,
        // which leaves room for status timers that advance in steps of 0.1 s.
        StepSeconds(0.45);
        Assert.True(unit.statusHandler.HasDebuff(Debuff.Silenced));
        StepSeconds(0.3);
        Assert.False(unit.statusHandler.HasDebuff(Debuff.Silenced));
        // An ended debuff keeps its entry, with the timer set to the Parked value; code that reads
        // activeTimer directly must allow for it.
        Assert.Equal(StatusHandler.Parked, unit.statusHandler.debuffs[Debuff.Silenced].activeTimer);
        Assert.Equal(1, removed);
    }

    [Fact]
    public void A_regeneration_buff_heals_each_second_and_books_the_healer()
    {
        var healer = Unit();
        var patient = Unit(new UnitSheet { maxHealth = 1000f });
        // Starting at half of 1000 leaves room for the whole heal, so none of it is cut off at the
        // maximum.
        patient.dwarfStats.currentHealth = 500f;
        patient.statusHandler.ApplyBuff(StatusHandler.Buff.Regeneration, 3f, healer, 20f);

        // Three heals of 20 fit into the 3 s, taking 500 to 560; the extra 0.2 s lets the last one
        // land.
        StepSeconds(3.2);

        Assert.Equal(560f, patient.dwarfStats.currentHealth, 3);
        // The 60 points are booked to the unit that gave the buff, in the regeneration total and
        // under the buff's name.
        Assert.Equal(60.0, healer.combatStats.battleStats.supportRegeneration, 3);
        Assert.Equal(60.0, healer.combatStats.battleStats.additionalSupportSources["Regeneration"], 3);
    }
}
