/*
 * Checks the melee ultimates from wind-up to strike, and the special cases that absorb, shield,
 * buff or heal. Fighter builds the unit under test, Target the units around it, and WindUp fills
 * the mana and starts the preparation. Strike adds the wait and the Attack call that releases a
 * pending ultimate. Some ultimates are spent at the wind-up itself, others stay pending in
 * ultimateAttack until a contact; the number of ultimates used rises only when one is spent.
 * Values that an ultimate changes, such as mass, crit chance or impact force, are read before the
 * wind-up to compare against.
 */
using Grumhold.Game.Battlefield.Combat;
using Grumhold.Game.Common;
using Grumhold.Game.Tests.Battlefield.Support;

namespace Grumhold.Game.Tests.Battlefield;

/// <summary>The melee ultimates' wind-up and strike; every ultimate amount here is 100.</summary>
public class MeleeUltimateTests : BattleTest
{
    /// <summary>
    /// Cast to int for ultimateAttackNumbers, and small enough to read as a percentage: a strike of
    /// 150 means a factor of 1.5.
    /// </summary>
    private const float Amount = 100f;

    private DwarfCombat Fighter(string ultimate, bool isPlayer = true, float x = 0f, int numTargets = 3)
    {
        var unit = TemplateUnit(new UnitSheet
        {
            isPlayer = isPlayer,
            baseAttack = 10,
            ultimate = ultimate,
            weaponType = "Sword (2H)",
            stats = new() { [SecondaryStat.attackSpeed] = 100f },
        }, x);
        unit.dwarfStats.ultimateAttackNumbers = [(int)Amount];
        unit.dwarfStats.numTargets = numTargets;
        return unit;
    }

    /// <summary>
    /// The weight is set after the unit is built, so the body's mass has to be set again from
    /// getMass; otherwise the physics body would keep the mass it was built with.
    /// </summary>
    private DwarfCombat Target(float x, float maxHealth = 5000f, bool isPlayer = false, int weight = 100)
    {
        var unit = TemplateUnit(new UnitSheet { isPlayer = isPlayer, maxHealth = maxHealth }, x);
        unit.dwarfStats.weight = weight;
        unit.SetBodyMass(unit.dwarfStats.getMass());
        return unit;
    }

    /// <summary>
    /// Starts the preparation directly and not through Attack, so the unit's swing is still unspent
    /// afterwards.
    /// </summary>
    private static void WindUp(DwarfCombat unit)
    {
        unit.dwarfStats.SetCurrentMana((int)unit.dwarfStats.getMaxMana());
        unit.GetMeleeCombat().StartMeleeUltimatePrep();
    }

    /// <summary>Winds up, waits out the raised arms and strikes the next contact.</summary>
    private DamageAndEffectContainer Strike(DwarfCombat unit)
    {
        WindUp(unit);
        StepSeconds(1.02);
        return unit.Attack();
    }

    private static float Lost(DwarfCombat unit) => unit.combatStats.GetCurrentMaxHealth() - unit.dwarfStats.currentHealth;

    /// <summary>
    /// A pending ultimate counts 0 because it is counted on release. The timer reads -20 where no
    /// timed phase is running, the same value Black Hole returns to once its 5 s are over.
    /// </summary>
    public static TheoryData<string, bool, float, bool, int> WindUps => new()
    {
        // ultimate, pending afterwards, ultimate timer, mana left full, ultimates counted
        { "Void Slash", true, 3.5f, false, 0 },
        { "Black Hole", false, 5f, false, 1 },
        { "Shieldwall", false, 3.5f, false, 1 },
        { "Blade Dance", false, 3.5f, false, 1 },
        { "Vanguard", false, -20f, false, 1 },
        { "Execute", true, -20f, false, 0 },
        { "Dancing Dagger", true, -20f, false, 0 },
        // Released by the side manager, or not a melee ultimate: nothing is wound up.
        { "Sacrifice", false, -20f, true, 0 },
        { "Barrier", false, -20f, true, 0 },
        { "Healing Rain", false, -20f, true, 0 },
    };

    [Theory]
    [MemberData(nameof(WindUps))]
    public void The_wind_up_spends_the_mana_and_leaves_the_ultimate_pending_or_spent(
        string ultimate, bool pending, float timer, bool manaFull, int counted)
    {
        var unit = Fighter(ultimate);
        WindUp(unit);
        Assert.Equal(pending, unit.ultimateAttack);
        Assert.Equal(timer, unit.ultimateActiveTimer);
        Assert.Equal(manaFull, unit.dwarfStats.isManaFull());
        Assert.Equal(counted, unit.combatStats.GetNumUltimatesUsed());
    }

    /// <summary>
    /// Execute scales with the kills: 4 kills double the 100 to 200, and 40 kills would give 11
    /// times but stop at 10 times, 1000. The other rows have no kills and deal the plain amount.
    /// </summary>
    public static TheoryData<string, int, float, string, bool, bool, bool> Strikes => new()
    {
        // ultimate, kills this battle, damage, tag, dodgeable, blockable, true damage
        { "Execute", 0, 100f, "Execute", false, false, true },
        { "Execute", 4, 200f, "Execute", false, false, true },
        { "Execute", 40, 1000f, "Execute", false, false, true },
        { "Meteor Strike", 0, 100f, "Meteor Strike", true, true, false },
        { "Bloodseeker", 0, 100f, "Bloodseeker", false, false, false },
        { "Dancing Dagger", 0, 100f, "Dancing Dagger", true, true, false },
        { "Shatter", 0, 100f, "Shatter", true, true, false },
        { "Earthquake", 0, 100f, "Earthquake", true, true, false },
        { "Harvest", 0, 100f, "Harvest", true, true, false },
        { "Summon Boar", 0, 100f, "Summon Boar", true, true, false },
        { "Leap of Faith", 0, 100f, "Leap of Faith", true, true, false },
        // The touched unit takes the plain amount; the slashes carry the name.
        { "Nightfall", 0, 100f, "None", true, true, false },
        { "Thunderwave", 0, 100f, "None", true, true, false },
        { "Deliverance", 0, 100f, "None", true, true, false },
    };

    [Theory]
    [MemberData(nameof(Strikes))]
    public void The_strike_carries_the_ultimate_amount_with_its_tag_and_ends_the_ultimate(
        string ultimate, int kills, float damage, string tag, bool dodgeable, bool blockable, bool trueDamage)
    {
        var unit = Fighter(ultimate);
        // The kill count has to be set before the strike, since the damage is worked out when the
        // ultimate is released.
        unit.combatStats.battleStats.killCount = kills;
        var record = Strike(unit);
        Assert.Equal(damage, record.dmg);
        Assert.Equal(tag, record.ultimate);
        Assert.Equal((dodgeable, blockable, trueDamage), (record.isDodgeable, record.isBlockable, record.isTrueDamage));
        Assert.False(unit.ultimateAttack);
        Assert.Equal(1, unit.combatStats.GetNumUltimatesUsed());
        Assert.False(unit.GetBodyAnimation()!.CanAttack(), "the strike is a swing");
    }

    /// <summary>
    /// The factor is 1 + kills / 4: 4 kills give 2, and 36 give exactly 10, where the cap begins.
    /// At 100 kills the sum would be 26, and the cap holds it at 10.
    /// </summary>
    [Theory]
    [InlineData(0, 1f)]
    [InlineData(4, 2f)]
    [InlineData(36, 10f)]
    [InlineData(100, 10f)]
    public void Execute_grows_a_quarter_per_kill_up_to_ten_times(int kills, float multiplier) =>
        Assert.Equal(multiplier, MeleeCombat.ExecuteMultiplier(kills));

    [Theory]
    [InlineData("Execute")]
    [InlineData("Summon Boar")]
    public void Execute_and_summon_boar_make_the_touched_unit_bleed_for_ten_seconds(string ultimate)
    {
        var record = Strike(Fighter(ultimate));
        Assert.Equal([1f, 10f], record.debuffs[StatusHandler.Debuff.Bleeding]);
    }

    [Fact]
    public void Dancing_dagger_is_a_certain_critical_and_leap_of_faith_hits_four_times_as_hard()
    {
        var dagger = Fighter("Dancing Dagger");
        float crit = dagger.combatStats.GetCurrentCritChance();
        var stab = Strike(dagger);
        // A full 1, that is 100 %, is added to the unit's own chance, so the stab is critical
        // whatever that chance was.
        Assert.Equal(crit + 1f, stab.critChance);
        Assert.Equal(0.25f, dagger.ultimateActiveTimer);

        var paladin = Fighter("Leap of Faith", x: 5f);
        var plain = paladin.dwarfStats.getImpactForce();
        WindUp(paladin);
        Assert.True(paladin.chargeOnLand);
        // The wind-up spends no swing, so the unit can attack after 0.1 s without waiting out an
        // interval.
        StepSeconds(0.1);
        var leap = paladin.Attack();
        Assert.Equal(plain * 4f, leap.impactForce);
    }

    [Fact]
    public void A_strike_that_returns_at_once_keeps_the_amount_but_not_the_swing()
    {
        var thrower = Fighter("Axe Throw");
        WindUp(thrower);
        // Called directly, with no step after the wind-up, so the unit has had no time to land.
        // The ultimate must stay pending and uncounted until the axes are thrown.
        thrower.GetMeleeCombat().UseMeleeUltimate(new DamageAndEffectContainer(thrower, 1f));
        Assert.True(thrower.ultimateAttack, "the axes wait for the landing");
        Assert.Equal(0, thrower.combatStats.GetNumUltimatesUsed());
    }

    [Fact]
    public void Void_slash_charges_with_plain_hits_then_releases_what_it_absorbed_on_everyone_near()
    {
        var unit = Fighter("Void Slash", x: 0f);
        var near = Target(1.5f);
        var far = Target(3f);
        near.dwarfStats.SetCurrentMana(50);
        WindUp(unit);
        StepSeconds(1.02);

        var charging = unit.Attack();
        Assert.Equal(("BasicAttack", 10f, "None"), (charging.source, charging.dmg, charging.ultimate));
        // This blow follows the last with no time between, yet deals its full 10: during the
        // charge the swing interval does not hold hits back.
        Assert.Equal(10f, unit.Attack().dmg);
        Assert.True(unit.ultimateAttack);

        // Damage resolution stores only non-physical hits during the charge.
        unit.ReceiveDamage(Hit(near, 250f, element: DamageType.Fire));
        // The 250 fire damage is absorbed whole, so the health stays at its full 1000.
        Assert.Equal(1000f, unit.dwarfStats.currentHealth);

        // Together with the 1.02 s above this makes 3.62 s, just past the 3.5 s charge, so the
        // next contact releases the slash.
        StepSeconds(2.6);
        var slash = unit.Attack();
        // The 250 absorbed raised the factor to 1.5, which turns the amount of 100 into 150.
        Assert.Equal(("Void Slash", 150f), (slash.ultimate, slash.dmg));
        Assert.False(unit.ultimateAttack);
        Assert.Equal(150f, Lost(near), 3);
        Assert.Equal(0f, near.dwarfStats.GetCurrentMana());
        Assert.Equal(0f, Lost(far));
        // The stored factor falls back to 1 on release, so absorbed damage does not carry over
        // into a later slash.
        Assert.Equal(1f, unit.GetVoidSlashMultiplier());
    }

    /// <summary>
    /// The mass is read before the wind-up because the effect adds 10 to it and must take the same
    /// 10 off again when the timer ends; 5.1 s is just past its 5 s. Only the ally 0.35 away
    /// becomes immune, neither the one at 2 nor the unit itself.
    /// </summary>
    [Fact]
    public void Black_hole_makes_the_unit_heavy_for_five_seconds_and_shields_the_allies_pressed_against_it()
    {
        var unit = Fighter("Black Hole");
        var close = Target(-0.35f, isPlayer: true);
        var away = Target(-2f, isPlayer: true);
        float mass = unit.GetRigidbody()!.Mass;

        WindUp(unit);
        Assert.Equal(mass + 10f, unit.GetRigidbody()!.Mass, 4);
        Assert.True(close.statusHandler.HasBuff(StatusHandler.Buff.Immune));
        Assert.False(away.statusHandler.HasBuff(StatusHandler.Buff.Immune));
        Assert.False(unit.statusHandler.HasBuff(StatusHandler.Buff.Immune));

        StepSeconds(5.1);
        Assert.Equal(mass, unit.GetRigidbody()!.Mass, 4);
        Assert.Equal(-20f, unit.ultimateActiveTimer);
    }

    /// <summary>
    /// The unit starts without buffs, so the resistance gained at the wind-up is the only one it
    /// can pass on. The ally at 0.35 must receive it with a quantity of 25.
    /// </summary>
    [Fact]
    public void Vanguard_shares_its_new_resistance_when_that_is_its_only_buff()
    {
        var unit = Fighter("Vanguard");
        var close = Target(-0.35f, isPlayer: true);
        WindUp(unit);
        Assert.True(unit.statusHandler.HasBuff(StatusHandler.Buff.ResistAllUp));
        Assert.True(close.statusHandler.HasBuff(StatusHandler.Buff.ResistAllUp));
        Assert.Equal(25f, close.statusHandler.GetEffectContainerForBuff(StatusHandler.Buff.ResistAllUp).quantity);
    }

    /// <summary>
    /// The cost is a quarter of the current health: 800 loses 200 and leaves 600. A quarter of the
    /// full 1000 would leave 550, so starting wounded tells the two apart.
    /// </summary>
    [Fact]
    public void Harvest_costs_a_quarter_of_the_health_at_the_wind_up()
    {
        var unit = Fighter("Harvest");
        unit.dwarfStats.currentHealth = 800f;
        WindUp(unit);
        Assert.Equal(600f, unit.dwarfStats.currentHealth);
    }

    [Fact]
    public void Sacrifice_saves_only_with_full_mana_and_spends_it()
    {
        var unit = Fighter("Sacrifice");
        unit.dwarfStats.SetCurrentMana(99);
        // At 99 mana, one short of full, the call must refuse; the checks after the second call
        // then show the blessing, the emptied mana and a count of 1, so the refused try was not
        // counted.
        Assert.False(unit.Sacrifice());

        unit.dwarfStats.SetCurrentMana(100);
        Assert.True(unit.Sacrifice());
        Assert.Equal(0f, unit.dwarfStats.GetCurrentMana());
        Assert.True(unit.statusHandler.HasBuff(StatusHandler.Buff.BlessingOfProtection));
        Assert.Equal(1, unit.combatStats.GetNumUltimatesUsed());
    }

    [Fact]
    public void Deliverance_heals_the_own_wounded_the_more_the_weaker_they_are()
    {
        var unit = Fighter("Deliverance");
        var wounded = Target(-2f, maxHealth: 1000f, isPlayer: true);
        var healthy = Target(-3f, maxHealth: 1000f, isPlayer: true);
        unit.dwarfStats.wisdom = 40;
        wounded.dwarfStats.currentHealth = 500f;
        healthy.dwarfStats.currentHealth = 800f;
        // Read after the wisdom is set, as the heal amount may depend on it. The ally at half
        // health gets 1.5 times this amount, while the one at 80 % gets nothing.
        float heal = unit.combatStats.GetHealAmount() * 1.5f;
        // With a heal of 0 the check on the wounded ally would pass even if nothing were healed.
        Assert.True(heal > 0f);

        Strike(unit);
        Assert.Equal(500f + heal, wounded.dwarfStats.currentHealth, 3);
        Assert.Equal(800f, healthy.dwarfStats.currentHealth);
    }
}
