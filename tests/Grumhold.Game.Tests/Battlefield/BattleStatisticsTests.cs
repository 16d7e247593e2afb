/*
 * Checks how a battle's damage, healing, debuffs and deaths end up in each unit's
 * CombatStats.BattleStats. Most tests build units and hits with the BattleTest helpers, send one
 * or two hits through a damage handler, then read the attacker's statistics for damage dealt and
 * the defender's for damage taken. The summon test instead fills two BattleStats by hand and
 * merges them. Amounts are small fixed numbers, so an exact total shows both that the right field
 * grew and that nothing was counted twice.
 */
using Grumhold.Game.Battlefield.Combat;
using Grumhold.Game.Common;
using Grumhold.Game.Tests.Battlefield.Support;

namespace Grumhold.Game.Tests.Battlefield;

public class BattleStatisticsTests : BattleTest
{
    /// <summary>
    /// An ultimate name other than "None" outranks the source: a "DoT" hit of "Whirlwind" grows
    /// damageUltimate and leaves damageDoT at zero. "Rune" and "Doom" have no total of their own
    /// here and share damageOther. The nameof entries must match the keys of the totals dictionary
    /// in the test, or no total would be expected to grow.
    /// </summary>
    public static TheoryData<string, string, string, string?> Sources => new()
    {
        // source, ultimate, the total that grows, the per-source key booked (or none)
        { "BasicAttack", "None", nameof(CombatStats.BattleStats.damageAutoAttack), null },
        { "DoT", "None", nameof(CombatStats.BattleStats.damageDoT), "Bleeding" },
        { "Reflected", "None", nameof(CombatStats.BattleStats.damageReflected), "Bleeding" },
        { "Battlerune", "None", nameof(CombatStats.BattleStats.damageBattlerune), null },
        { "Rune", "None", nameof(CombatStats.BattleStats.damageOther), "Bleeding" },
        { "Doom", "None", nameof(CombatStats.BattleStats.damageOther), "Bleeding" },
        { "BasicAttack", "Whirlwind", nameof(CombatStats.BattleStats.damageUltimate), null },
        { "DoT", "Whirlwind", nameof(CombatStats.BattleStats.damageUltimate), null },
    };

    [Theory]
    [MemberData(nameof(Sources))]
    public void Damage_is_booked_by_source(string source, string ultimate, string total, string? perSourceKey)
    {
        var attacker = Unit();
        var defender = Unit(isPlayer: false);
        var hit = Hit(attacker, 40f, source);
        hit.ultimate = ultimate;
        // Set for each row, including those that expect no key, so a null key shows that the
        // source ignores the info rather than that none was given.
        hit.info = "Bleeding";

        defender.damageHandler.ReceiveDamage(hit, false);

        var stats = attacker.combatStats.battleStats;
        var totals = new Dictionary<string, double>
        {
            [nameof(stats.damageAutoAttack)] = stats.damageAutoAttack,
            [nameof(stats.damageUltimate)] = stats.damageUltimate,
            [nameof(stats.damageDoT)] = stats.damageDoT,
            [nameof(stats.damageReflected)] = stats.damageReflected,
            [nameof(stats.damageBattlerune)] = stats.damageBattlerune,
            [nameof(stats.damageOther)] = stats.damageOther,
        };
        // The loop covers the totals that must stay zero too, so a hit booked under two sources
        // fails as surely as one booked under the wrong one.
        foreach (var (name, value) in totals)
            Assert.Equal(name == total ? 40.0 : 0.0, value, 3);
        // Comparing the whole key collection, not just looking one key up, also catches an extra
        // entry. The 40 taken must reach the defender whatever the source.
        Assert.Equal(perSourceKey is null ? [] : [perSourceKey], stats.additionalDamageSources.Keys);
        Assert.Equal(40.0, defender.combatStats.battleStats.defenseTaken, 3);
    }

    [Fact]
    public void Only_dwarfs_and_boars_book_the_keyed_tables()
    {
        var orc = Unit(new UnitSheet { isPlayer = false, race = Race.Orc });
        var dwarf = Unit(new UnitSheet { race = Race.Dwarf });

        // Two hits of equal size cross: the dwarf takes 30 from the orc, and the orc takes 30 from
        // the dwarf. Each unit is thus checked both as attacker and as defender.
        dwarf.damageHandler.ReceiveDamage(Hit(orc, 30f, "DoT", DamageType.Fire), false);
        orc.damageHandler.ReceiveDamage(Hit(dwarf, 30f, "DoT", DamageType.Fire), false);

        Assert.Empty(orc.combatStats.battleStats.additionalDamageSources);
        Assert.Empty(orc.combatStats.battleStats.defenseTakenByElement);
        // The orc's plain total still grows to 30; only its keyed tables stay empty. The dwarf
        // books the same kind of hit under "other", as this test sets no info on it.
        Assert.Equal(30.0, orc.combatStats.battleStats.damageDoT, 3);
        Assert.Equal(30.0, dwarf.combatStats.battleStats.defenseTakenByElement["Fire"], 3);
        Assert.Equal(30.0, dwarf.combatStats.battleStats.additionalDamageSources["other"], 3);
    }

    [Fact]
    public void A_hit_that_removes_no_health_books_nothing()
    {
        var attacker = Unit();
        var defender = Unit(new UnitSheet { isPlayer = false, trainingDummy = false });
        // The shield of 500 far exceeds the hit of 40, so health does not drop and both sides'
        // books must stay at zero.
        defender.statusHandler.ApplyBuff(StatusHandler.Buff.Shield, 10f, defender, 500f);

        defender.damageHandler.ReceiveDamage(Hit(attacker, 40f, "Rune"), false);

        Assert.Equal(0.0, attacker.combatStats.battleStats.damageOther);
        Assert.Empty(attacker.combatStats.battleStats.additionalDamageSources);
        Assert.Equal(0.0, defender.combatStats.battleStats.defenseTaken);
    }

    [Fact]
    public void Basic_attacks_are_handed_to_the_attackers_rune_effects()
    {
        var runes = RunesOf(PlayerSide);
        var attacker = Unit();
        var defender = Unit(isPlayer: false);

        // Two hits go in but one booking is expected: the first uses the helper's default source,
        // the second is a "Rune" hit and must not reach the counter.
        defender.damageHandler.ReceiveDamage(Hit(attacker, 10f), false);
        defender.damageHandler.ReceiveDamage(Hit(attacker, 10f, "Rune"), false);

        Assert.Equal(1, runes.basicAttacksBooked);
    }

    [Fact]
    public void Summons_fold_into_their_owner_without_touching_its_death()
    {
        // The owner and the boar get different values in each field, so the result tells a sum
        // from an overwrite and a kept value from a copied one.
        var owner = new CombatStats.BattleStats { damageAutoAttack = 5, killCount = 1, causeOfDeath = "log", timeOfDeath = 12f };
        owner.AddAdditionalDamageSource("Thorns", 2);
        var boar = new CombatStats.BattleStats { damageAutoAttack = 7, supportShield = 3, killCount = 2, causeOfDeath = "other", timeOfDeath = 30f };
        boar.AddAdditionalDamageSource("Thorns", 4);
        boar.AddDebuffApplied("Bleeding", 3);

        owner.AddSummonStats(boar);

        // Numbers add up: damage 5 + 7 = 12, shield 0 + 3 = 3, kills 1 + 2 = 3. Keyed entries
        // merge by key, so "Thorns" becomes 2 + 4 = 6, while "Bleeding", which the owner lacked,
        // is created with 3.
        Assert.Equal((12.0, 3.0, 3), (owner.damageAutoAttack, owner.supportShield, owner.killCount));
        Assert.Equal(6.0, owner.additionalDamageSources["Thorns"]);
        Assert.Equal(3, owner.debuffsApplied["Bleeding"]);
        Assert.Equal(("log", 12f), (owner.causeOfDeath, owner.timeOfDeath));
    }

    [Fact]
    public void Healing_of_one_point_or_less_is_not_booked()
    {
        var healer = Unit();
        var patient = Unit();
        // The same heal of 5 is tried twice. Starting from 999 leaves too little missing health
        // for it to count; starting from 990 leaves room for the whole 5, which is then booked.
        // What counts is the health restored, not the amount offered.
        patient.dwarfStats.currentHealth = 999f;

        patient.ReceiveHealing(5f, false, healer, "ultimate");
        Assert.Equal(0.0, healer.combatStats.battleStats.supportHealUltimate);

        patient.dwarfStats.currentHealth = 990f;
        patient.ReceiveHealing(5f, false, healer, "ultimate");
        Assert.Equal(5.0, healer.combatStats.battleStats.supportHealUltimate, 3);
    }

    [Fact]
    public void A_fallen_clan_dwarf_keeps_its_damage_log_as_cause_of_death()
    {
        var orc = Unit(new UnitSheet { isPlayer = false, race = Race.Orc, damageType = DamageType.Fire });
        var dwarf = Unit(new UnitSheet { maxHealth = 50f });
        // Moves the clock to one second before the blow, so the log's time stamp and timeOfDeath
        // have a value other than zero to show.
        StepSeconds(1);

        var hit = Hit(orc, 80f);
        dwarf.ReceiveDamage(hit, true, false, false);

        var stats = dwarf.combatStats.battleStats;
        Assert.True(dwarf.dwarfStats.isDead);
        Assert.Equal("Fire", stats.causeOfDeathType);
        // The blow of 80 meets 50 health, and the log shows 50: the part beyond the remaining
        // health is cut off. The tenths digit is left open because the blow need not fall exactly
        // on the second.
        Assert.Matches(@"^\[0:01\.\d\] BasicAttack \(Fire\): 50\n$", stats.causeOfDeath);
        Assert.InRange(stats.timeOfDeath, 1f, 1.1f);
    }
}
