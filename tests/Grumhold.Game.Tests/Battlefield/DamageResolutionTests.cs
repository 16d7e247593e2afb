/*
 * Sends single hits through ReceiveDamage and compares the returned report with the defender's
 * health, statuses and battle statistics. The tests cover resistance, crits, block, dodge,
 * immunity, executes, shields, thorns and the multipliers from status. Where a chance matters it
 * is set to nothing or to certainty, so the expected numbers do not hang on a roll. Units have
 * 1000 health unless their sheet says otherwise.
 */
using Grumhold.Game.Battlefield.Combat;
using Grumhold.Game.Common;
using Grumhold.Game.Tests.Battlefield.Support;

namespace Grumhold.Game.Tests.Battlefield;

public class DamageResolutionTests : BattleTest
{
    [Theory]
    [InlineData(DamageType.Physical, 50, 20f, 0f, 60f)]   // resistance 50 × (1 - 0.2) = 40
    [InlineData(DamageType.Physical, 50, 150f, 0f, 100f)] // penetration is capped at all of it
    [InlineData(DamageType.Fire, 50, 0f, 20f, 60f)]       // magic penetration for the elements
    [InlineData(DamageType.Fire, 50, 20f, 0f, 50f)]       // armour penetration does not pierce fire
    [InlineData(DamageType.Poison, 50, 20f, 20f, 50f)]    // nothing pierces poison resistance
    [InlineData(DamageType.Ice, 120, 0f, 0f, 5f)]         // resistance never exceeds 95
    [InlineData(DamageType.Thunder, -30, 0f, 0f, 100f)]   // nor drops below 0
    public void Resistance_and_penetration_shape_the_hit(DamageType element, int resistance, float armorPen, float magicPen, float expected)
    {
        // Both penetrations are always on the attacker's sheet, and the element of the hit decides
        // which one counts. That is how the rows with a penetration of the wrong kind can show
        // that it is ignored.
        var attacker = Unit(new UnitSheet
        {
            stats = { [SecondaryStat.armorPenetration] = armorPen, [SecondaryStat.magicPenetration] = magicPen },
        });
        var defender = Unit(new UnitSheet { isPlayer = false, resistances = { [element] = resistance } });

        var report = defender.damageHandler.ReceiveDamage(Hit(attacker, 100f, element: element), false);

        Assert.Equal(expected, report.damageAmount, 3);
        Assert.Equal(1000f - expected, defender.dwarfStats.currentHealth, 3);
    }

    /// <summary>
    /// critDamage is the whole damage of a crit in percent, not a bonus on top. In the over-crit
    /// row, a chance of 3 is two full steps above a certain crit: the first adds the rune's 50 %
    /// and the second half of that, so 100 becomes 175, and 200 % crit damage makes it 350.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 150f, 150f, true)]   // a certain crit at 150 % damage
    [InlineData(0f, 0f, 150f, 100f, false)]  // no chance, no crit
    [InlineData(3f, 50f, 200f, 350f, true)]  // over-crit: 100 + 50 + 25, then doubled
    [InlineData(2.5f, 0f, 200f, 200f, true)] // without the rune a chance above 1 is just a crit
    public void Critical_and_over_critical_hits(float critChance, float overcrit, float critDamage, float expected, bool isCrit)
    {
        var attacker = Unit(new UnitSheet { stats = { [SecondaryStat.critDamage] = critDamage } });
        // The over-crit rune belongs to the attacker's side, not to the attacker's own sheet.
        RunesOf(PlayerSide).runeStats[GlobalRuneStat.overcritValue] = overcrit;
        var defender = Unit(isPlayer: false);
        var hit = Hit(attacker, 100f);
        hit.canCrit = true;
        hit.critChance = critChance;

        var report = defender.damageHandler.ReceiveDamage(hit, false);

        Assert.Equal(isCrit, report.isCrit);
        Assert.Equal(expected, report.damageAmount, 3);
    }

    [Fact]
    public void A_certain_block_stops_the_hit_and_counts_it_as_blocked()
    {
        var attacker = Unit();
        var defender = Unit(new UnitSheet { isPlayer = false, stats = { [SecondaryStat.blockChance] = 100f } });
        var hit = Hit(attacker, 80f);
        // The crit is certain as well, yet the report carries no crit and the blocked amount is
        // the plain 80. Blocking therefore wins over the crit.
        hit.canCrit = true;
        hit.critChance = 1f;

        var report = defender.damageHandler.ReceiveDamage(hit, true);

        Assert.Equal(new DamageReport(false, false, false, 0f), report);
        Assert.Equal(80.0, defender.combatStats.battleStats.defenseBlocked);
        Assert.Equal(1000f, defender.dwarfStats.currentHealth);
    }

    [Fact]
    public void A_certain_dodge_stops_the_hit_and_counts_it_as_dodged()
    {
        var attacker = Unit();
        var defender = Unit(new UnitSheet { isPlayer = false, stats = { [SecondaryStat.dodgeChance] = 100f } });

        var report = defender.damageHandler.ReceiveDamage(Hit(attacker, 80f), true);

        Assert.Equal(0f, report.damageAmount);
        Assert.Equal(80.0, defender.combatStats.battleStats.defenseDodged);
        // A hit that is stopped is booked under one heading only, so a dodge must leave the
        // blocked total alone.
        Assert.Equal(0.0, defender.combatStats.battleStats.defenseBlocked);
    }

    /// <summary>
    /// Block and dodge both stand at 100 %, so any damage at all proves that they were passed over.
    /// The frozen row still loses a quarter, 100 × 0.75 = 75, while the reflected hit arrives
    /// whole.
    /// </summary>
    [Theory]
    [InlineData("frozen defender", "BasicAttack", true, 75f)] // cannot block or dodge; frozen takes 3/4
    [InlineData("reflected hit", "Reflected", false, 100f)]
    public void Some_hits_cannot_be_blocked_or_dodged(string why, string source, bool frozen, float expected)
    {
        var attacker = Unit();
        var defender = Unit(new UnitSheet
        {
            isPlayer = false,
            stats = { [SecondaryStat.blockChance] = 100f, [SecondaryStat.dodgeChance] = 100f },
        });
        // ApplyDebuff tells whether the debuff took hold. Without this check a freeze that failed
        // would show up only as a puzzling damage figure.
        if (frozen)
            Assert.True(defender.statusHandler.ApplyDebuff(StatusHandler.Debuff.Frozen, 2.5f, null, 1, 0f), why);

        var report = defender.damageHandler.ReceiveDamage(Hit(attacker, 100f, source), false);

        Assert.Equal(expected, report.damageAmount, 3);
    }

    [Fact]
    public void Immunity_takes_nothing_and_tries_no_debuffs()
    {
        var attacker = Unit();
        var defender = Unit(isPlayer: false);
        defender.statusHandler.ApplyBuff(StatusHandler.Buff.Immune, 1f, defender, 0f);
        var hit = Hit(attacker, 100f);
        // The first value is the chance of the debuff, here a certain one, so its absence
        // afterwards comes from the immunity and not from an unlucky roll.
        hit.debuffs[StatusHandler.Debuff.Fractured] = [1f, 5f];

        var report = defender.damageHandler.ReceiveDamage(hit, false);

        Assert.Equal(0f, report.damageAmount);
        Assert.False(defender.statusHandler.HasDebuff(StatusHandler.Debuff.Fractured));
        // Immunity is neither a block nor a dodge, and the prevented damage goes into neither
        // total.
        Assert.Equal(0.0, defender.combatStats.battleStats.defenseBlocked + defender.combatStats.battleStats.defenseDodged);
    }

    [Fact]
    public void A_hit_of_no_damage_applies_no_debuffs()
    {
        var attacker = Unit();
        var defender = Unit(isPlayer: false);
        // The debuff is certain here too, so only the missing damage can keep it away.
        var hit = Hit(attacker, 0f);
        hit.debuffs[StatusHandler.Debuff.Fractured] = [1f, 5f];

        var report = defender.damageHandler.ReceiveDamage(hit, false);

        Assert.Equal(0f, report.damageAmount);
        Assert.Equal(0, defender.statusHandler.GetTotalNumberOfDebuffs());
    }

    [Fact]
    public void An_execute_takes_all_the_health_left()
    {
        var attacker = Unit();
        var defender = Unit(new UnitSheet { isPlayer = false, maxHealth = 400f });
        // The hit itself is worth 1, but the report must give the 400 health that was really
        // taken.
        var hit = Hit(attacker, 1f);
        hit.isExecute = true;

        var report = defender.damageHandler.ReceiveDamage(hit, false);

        Assert.Equal(new DamageReport(true, false, true, 400f), report);
        Assert.True(defender.dwarfStats.isDead);
    }

    [Fact]
    public void A_shield_absorbs_first_and_credits_its_giver()
    {
        var attacker = Unit();
        var giver = Unit(isPlayer: false);
        var defender = Unit(isPlayer: false);
        // The shield of 30 swallows the first hit of 20 whole and has 10 left for the second, so
        // 100 - 10 = 90 goes through. The giver is credited with 20 + 10 = 30, and the used-up
        // shield ends as a buff.
        defender.statusHandler.ApplyBuff(StatusHandler.Buff.Shield, 10f, giver, 30f);

        var first = defender.damageHandler.ReceiveDamage(Hit(attacker, 20f), false);
        var second = defender.damageHandler.ReceiveDamage(Hit(attacker, 100f), false);

        Assert.Equal(0f, first.damageAmount);
        Assert.Equal(90f, second.damageAmount, 3);
        Assert.Equal(30.0, giver.combatStats.battleStats.supportShield, 3);
        Assert.False(defender.statusHandler.HasBuff(StatusHandler.Buff.Shield));
    }

    [Fact]
    public void Only_an_active_shield_absorbs_and_a_lost_giver_is_not_credited()
    {
        var defender = Unit();
        // ApplyDamageToShield returns the damage that is left for the health, so getting the full
        // 50 back means that nothing was absorbed.
        Assert.Equal(50f, defender.statusHandler.ApplyDamageToShield(50f));

        var giver = Unit();
        defender.statusHandler.ApplyBuff(StatusHandler.Buff.Shield, 10f, giver, 30f);
        // Removing the buff must also void its unused 30 points, or they would go on absorbing
        // without a visible shield.
        defender.statusHandler.RemoveBuff(StatusHandler.Buff.Shield);
        Assert.Equal(50f, defender.statusHandler.ApplyDamageToShield(50f));

        defender.statusHandler.ApplyBuff(StatusHandler.Buff.Shield, 10f, giver, 30f);
        // The giver is destroyed while its shield is still up. The shield keeps working, 50 - 30 =
        // 20, and the credit has to be skipped without failing on the destroyed unit.
        Grumhold.Engine.EngineObject.DestroyImmediate(giver.GameObject);
        Assert.Equal(20f, defender.statusHandler.ApplyDamageToShield(50f));
    }

    [Fact]
    public void A_shield_given_in_sudden_death_absorbs_nothing()
    {
        var attacker = Unit();
        var defender = Unit(isPlayer: false);
        // Sudden death is set before the buff is given, since the rule concerns shields received
        // during it. At 500 points a working shield would have swallowed the whole hit.
        defender.suddenDeath = true;
        defender.statusHandler.ApplyBuff(StatusHandler.Buff.Shield, 10f, defender, 500f);

        Assert.Equal(100f, defender.damageHandler.ReceiveDamage(Hit(attacker, 100f), false).damageAmount, 3);
    }

    [Theory]
    [InlineData(DamageType.Thunder, 20f, 1)]
    [InlineData(DamageType.Fire, 0f, 0)]
    [InlineData(DamageType.Physical, 0f, 0)]
    public void The_ring_of_thunder_answers_thunder_hits_only(DamageType element, float manaGained, int ringFired)
    {
        var attacker = Unit();
        var defender = Unit(new UnitSheet { isPlayer = false, ultimate = "Whirlwind", artifacts = { Artifact("Ring of Thunder", 0) } });
        // The mana for a thunder hit is set by hand to 20, which is the gain expected in the first
        // row. The other rows show that neither the mana nor the ring reacts to other elements.
        defender.dwarfStats.manaRestoreOnThunder = 20;

        defender.damageHandler.ReceiveDamage(Hit(attacker, 10f, element: element), false);

        Assert.Equal(manaGained, defender.dwarfStats.GetCurrentMana());
        Assert.Equal(ringFired, defender.artifactController!.artifact1Count);
    }

    [Fact]
    public void Thorns_answer_melee_hits_only_without_thornward()
    {
        var attacker = Unit(new UnitSheet { maxHealth = 500f });
        var defender = Unit(new UnitSheet { isPlayer = false, stats = { [SecondaryStat.thornDamage] = 10f } });

        defender.damageHandler.ReceiveDamage(Hit(attacker, 10f), isMeleeAttack: false);
        Assert.Equal(500f, attacker.dwarfStats.currentHealth);

        defender.damageHandler.ReceiveDamage(Hit(attacker, 10f), isMeleeAttack: true);
        // The defender has already lost health by now, yet exactly 100 comes back, so thorns go by
        // maximum health and not by current health.
        Assert.Equal(400f, attacker.dwarfStats.currentHealth, 3); // 10 % of the defender's 1000
        Assert.Equal(100.0, defender.combatStats.battleStats.damageReflected, 3);
    }

    [Fact]
    public void A_multiplier_from_status_below_zero_is_taken_as_zero()
    {
        // The malus is large enough to push the multiplier below zero. Without the floor the
        // damage would turn negative and the hit would raise the defender's health.
        var attacker = Unit(new UnitSheet { stats = { [SecondaryStat.damageAgainstBleeding] = -300f } });
        var defender = Unit(isPlayer: false);
        defender.statusHandler.ApplyDebuff(StatusHandler.Debuff.Bleeding, 5f, null, 1, 0f);

        var report = defender.damageHandler.ReceiveDamage(Hit(attacker, 100f), false);

        Assert.Equal(0f, report.damageAmount);
        Assert.Equal(1000f, defender.dwarfStats.currentHealth);
    }
}
