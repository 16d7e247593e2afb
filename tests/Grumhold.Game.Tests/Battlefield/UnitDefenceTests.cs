/*
 * Covers what happens to a unit on the receiving end: damage and death, healing, shields, parries
 * and evasion. Blows are built with Hit and handed to ReceiveDamage, or to DefendMelee where the
 * defender may answer them, and heals go through ReceiveHealing. Besides the health, most tests
 * check the battle stats, because kills, heals and blocked damage are booked to a particular unit.
 * Steps are needed only for what physics or regeneration does afterwards.
 */
using Grumhold.Engine;
using Grumhold.Game.Battlefield.Combat;
using Grumhold.Game.Common;
using Grumhold.Game.Tests.Battlefield.Support;

namespace Grumhold.Game.Tests.Battlefield;

public class UnitDefenceTests : BattleTest
{
    [Fact]
    public void A_killed_unit_stops_colliding_drops_to_its_lower_ground_settles_kinematic_and_signals_its_side()
    {
        var killer = TemplateUnit(new UnitSheet(), -3f);
        var victim = TemplateUnit(new UnitSheet { isPlayer = false }, 3f);
        // Gives the victim a debuff to lose, so that the check after its death proves that dying
        // clears it.
        victim.statusHandler.ApplyDebuff(StatusHandler.Debuff.Burning, 5f, killer, 1, 0f);
        // Taken while the unit is alive, since death lowers its ground line by 0.26.
        float ground = victim.dwarfStats.GetGround();

        Assert.True(victim.ReceiveDamage(Hit(killer, 5000f)));

        Assert.True(victim.dwarfStats.isDead);
        Assert.Equal(GameLayers.IgnoreCollision, victim.GameObject.Layer);
        Assert.Equal(ground - 0.26f, victim.dwarfStats.GetGround(), 4);
        Assert.False(victim.statusHandler.HasDebuff(StatusHandler.Debuff.Burning));
        Assert.Equal(1, killer.combatStats.battleStats.killCount);

        var body = victim.GetRigidbody()!;
        // A few frames turn the blow's force into movement; the body is still in the air and
        // dynamic, so it can fall.
        StepFrames(3);
        Assert.True(victim.Transform.Position.Y > ground, "the last blow throws the body up");
        Assert.Equal(RigidbodyType2D.Dynamic, body.BodyType);

        // After landing on the lowered line the body turns kinematic and leaves the simulation, so
        // nothing can push the corpse any more.
        StepSeconds(3);
        Assert.Equal(RigidbodyType2D.Kinematic, body.BodyType);
        Assert.False(body.Simulated);
        Assert.Equal(ground - 0.26f, victim.Transform.Position.Y, 3);

        // Dying happens once: a second blow changes nothing.
        Assert.False(victim.ReceiveDamage(Hit(killer, 10f)));
        // A dead unit refuses damage by returning false, and the killer is not credited twice.
        Assert.Equal(1, killer.combatStats.battleStats.killCount);
    }

    [Fact]
    public void A_summoner_takes_its_summons_along_and_a_fallen_dwarf_keeps_its_cause_of_death()
    {
        var orc = Unit(false);
        var summoner = Unit(new UnitSheet { maxHealth = 100f });
        var boar = Unit(new UnitSheet { race = Race.Boar });
        // The link is this list of game objects; the boar itself is never hit, so its death can
        // only come from the summoner's.
        summoner.summons.Add(boar.GameObject);

        summoner.ReceiveDamage(Hit(orc, 500f, element: DamageType.Fire));

        Assert.True(boar.dwarfStats.isDead);
        // The cause is the element of the killing blow. The boar dies without such a blow, so its
        // own cause stays empty.
        Assert.Equal("Fire", summoner.combatStats.battleStats.causeOfDeathType);
        Assert.Equal("", boar.combatStats.battleStats.causeOfDeathType);
    }

    /// <summary>
    /// What counts for the healer is the health actually restored: 900 + 500 stops at 1000 and
    /// counts 100. Bleeding turns 200 into 100 before it is added. A gain of a single point, 999 to
    /// 1000, heals but is not booked.
    /// </summary>
    public static TheoryData<string, float, float, bool, float, float> HealingCases => new()
    {
        // case, health before, heal, bleeding, health after, counted for the healer
        { "fits", 500f, 200f, false, 700f, 200f },
        { "no overheal", 900f, 500f, false, 1000f, 100f },
        { "bleeding halves", 500f, 200f, true, 600f, 100f },
        { "one point is not counted", 999f, 5f, false, 1000f, 0f },
    };

    [Theory]
    [MemberData(nameof(HealingCases))]
    public void Healing_never_goes_past_maximum_health_and_bleeding_halves_it(string name, float before, float heal, bool bleeding,
        float after, float counted)
    {
        var healer = Unit();
        var unit = Unit();
        unit.dwarfStats.currentHealth = before;
        if (bleeding)
            unit.statusHandler.ApplyDebuff(StatusHandler.Debuff.Bleeding, 5f, null, 1, 0f);

        // The label chooses the tally: "autoAttack" books into supportHealAutoAttack, as
        // "ultimate" does into supportHealUltimate.
        unit.ReceiveHealing(heal, false, healer, "autoAttack");

        // The case name is passed as the message, so a failure says which row broke.
        Assert.True(after == unit.dwarfStats.currentHealth, name);
        Assert.Equal(counted, healer.combatStats.battleStats.supportHealAutoAttack, 3);
        // Without the amulet the overflow is lost and must not turn into a shield.
        Assert.Equal(0f, unit.statusHandler.GetShieldQuantity());
    }

    [Fact]
    public void Overflow_becomes_a_shield_only_through_the_amulet_and_at_most_half_the_maximum()
    {
        // The amulet belongs to the healer, not to the unit that receives the shield.
        var healer = Unit(new UnitSheet { artifacts = [Artifact("Sanctified Amulet", 0)] });
        var unit = Unit();
        unit.dwarfStats.currentHealth = 900f;

        // Of the 700 points, 100 fill the health up to 1000 and 600 are left over; the shield
        // takes 500 of them, half the maximum health.
        unit.ReceiveHealing(700f, false, healer, "ultimate");

        Assert.Equal(1000f, unit.dwarfStats.currentHealth);
        Assert.Equal(500f, unit.statusHandler.GetShieldQuantity());
        // Only the 100 points of restored health go into this tally, not the shield.
        Assert.Equal(100f, healer.combatStats.battleStats.supportHealUltimate, 3);
    }

    [Fact]
    public void Under_sudden_death_nothing_heals_not_even_regeneration()
    {
        var unit = Unit(new UnitSheet { stats = new() { [SecondaryStat.lifeRegen] = 50f } });
        unit.dwarfStats.currentHealth = 500f;
        StepSeconds(2.5);
        // Regeneration is first shown to work, 500 to 550, since an unchanged health after sudden
        // death would prove nothing otherwise.
        Assert.Equal(550f, unit.dwarfStats.currentHealth);

        unit.ActivateSuddenDeath();
        // The unit is 450 short of its maximum, so a heal that got through would be visible.
        unit.ReceiveHealing(100f, false, unit, "ultimate");
        StepSeconds(2.5);
        Assert.Equal(550f, unit.dwarfStats.currentHealth);
    }

    [Fact]
    public void A_parried_hit_costs_nothing_and_goes_back_to_the_attacker_while_a_parried_miss_does_nothing()
    {
        var attacker = Unit(false);
        var defender = Unit(new UnitSheet { stats = new() { [SecondaryStat.parryChance] = 100f } });

        // A parry chance of 100 makes the outcome certain: the defender keeps its 1000 health, and
        // the whole 40 hits the attacker and is booked as blocked.
        defender.DefendMelee(Hit(attacker, 40f));
        Assert.Equal(1000f, defender.dwarfStats.currentHealth);
        Assert.Equal(960f, attacker.dwarfStats.currentHealth, 3);
        Assert.Equal(40f, defender.combatStats.battleStats.defenseBlocked, 3);

        // A hit of 0 damage is a miss; there is nothing to send back, so the attacker stays at
        // 960.
        defender.DefendMelee(Hit(attacker, 0f));
        Assert.Equal(960f, attacker.dwarfStats.currentHealth, 3);

        // A frozen defender cannot parry: it takes the blow (frozen, a quarter less) and reflects nothing.
        defender.statusHandler.ApplyDebuff(StatusHandler.Debuff.Frozen, 2f, null, 1, 0f);
        defender.DefendMelee(Hit(attacker, 40f));
        // A quarter off 40 leaves 30, so 1000 falls to 970, even with the parry chance at 100.
        Assert.Equal(970f, defender.dwarfStats.currentHealth, 3);
        Assert.Equal(960f, attacker.dwarfStats.currentHealth, 3);
    }

    [Fact]
    public void An_evasive_thief_leaps_once_per_step_and_takes_no_knock_back()
    {
        var orc = Unit(false);
        var thief = TemplateUnit(new UnitSheet { profession = Profession.Thief }, 0f);
        var blow = Hit(orc, 10f);
        blow.impactForce = new System.Numerics.Vector2(-500f, 500f);
        // Copied after the force was set, so both blows arrive with the same knock-back.
        var second = new DamageAndEffectContainer(blow);

        // Both blows land before any step runs, which is the case where a second leap could be
        // added to the first.
        thief.DefendMelee(blow);
        thief.DefendMelee(second);

        // The defence clears the force in the very object it was given, so the caller's blow is
        // changed.
        Assert.Equal(System.Numerics.Vector2.Zero, blow.impactForce);
        Assert.Equal(System.Numerics.Vector2.Zero, second.impactForce);
        StepFrames(1);
        // One leap of (-30 - f, f + 50) with f = 0 at full health: up and back, not twice.
        var v = thief.GetRigidbody()!.Velocity;
        // The upper bound is what would catch a second leap, which would double the upward push of
        // 50.
        Assert.InRange(v.Y, 0.5f, 1.1f);
        Assert.True(v.X < 0f);
    }
}
