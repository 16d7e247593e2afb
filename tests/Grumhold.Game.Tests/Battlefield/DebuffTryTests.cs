/*
 * Checks when a hit leaves a debuff behind and when a debuff lets a hit execute. Tries come from
 * the hit's own debuffs table and from the attacker's on-hit stats, and ReceiveDamage rolls them
 * against the defender's resistance. Shares are measured over many hits, while the other tests use
 * certain chances and look at a single hit.
 */
using Grumhold.Game.Battlefield.Combat;
using Grumhold.Game.Common;
using Grumhold.Game.Tests.Battlefield.Support;
using Debuff = Grumhold.Game.Battlefield.Combat.StatusHandler.Debuff;

namespace Grumhold.Game.Tests.Battlefield;

public class DebuffTryTests : BattleTest
{
    /// <summary>
    /// With 4000 tries the standard deviation of a share is at most about 0.008, so the margin of
    /// 0.025 used below is more than three of them. Fewer tries would need a wider margin.
    /// </summary>
    private const int Tries = 4000;

    [Theory]
    [InlineData(1f, 0, 0f, 1.0)]     // a certain try against no resistance always lands
    [InlineData(0f, 0, 0f, 0.0)]     // a try of chance 0 never does
    [InlineData(0.5f, 0, 0f, 0.5)]
    [InlineData(1f, 95, 0f, 0.05)]   // resistance 95 resists 95 % of the tries that land
    [InlineData(1f, 200, 0f, 0.05)]  // resistance stops at 95
    [InlineData(1f, 95, 100f, 1.0)]  // "reduceDebuffResistChance" 100 ignores resistance
    [InlineData(1f, 50, 50f, 0.75)]  // it halves the resist chance: 1 - 0.5 × 0.5
    public void Debuff_tries_roll_their_chance_then_the_defenders_resistance(float chance, int resistance, float reduceResist, double expectedShare)
    {
        var attacker = Unit(new UnitSheet { damageType = DamageType.Fire, stats = { [SecondaryStat.reduceDebuffResistChance] = reduceResist } });
        // The huge health keeps the defender alive through all the hits, which add up to some
        // 40,000 damage at most.
        var defender = Unit(new UnitSheet { isPlayer = false, maxHealth = 1e9f, resistances = { [DamageType.Fire] = resistance } });
        int landed = 0;
        for (int i = 0; i < Tries; i++)
        {
            var hit = Hit(attacker, 10f);
            hit.debuffs[Debuff.Silenced] = [chance, 5f];
            defender.damageHandler.ReceiveDamage(hit, false);
            if (defender.statusHandler.HasDebuff(Debuff.Silenced))
                landed++;
            // The debuff is cleared after every hit, or one that landed earlier would be counted
            // again for the tries that follow.
            defender.statusHandler.RemoveDebuff(Debuff.Silenced, true);
        }

        Assert.InRange(landed / (double)Tries, expectedShare - 0.025, expectedShare + 0.025);
    }

    [Fact]
    public void The_attackers_on_hit_chances_join_the_hits_tries()
    {
        var attacker = Unit(new UnitSheet
        {
            intelligence = 10,
            stats = { [SecondaryStat.chanceToBurn] = 100f, [SecondaryStat.chanceToChill] = 100f, [SecondaryStat.increasedBurnDuration] = 50f },
        });
        var defender = Unit(isPlayer: false);

        // The hit brings no debuffs of its own, so both that land come from the attacker's stats.
        // No frame is stepped before the timer is read, so it still shows the full duration.
        defender.damageHandler.ReceiveDamage(Hit(attacker, 10f), false);

        Assert.True(defender.statusHandler.HasDebuff(Debuff.Burning));
        Assert.Equal(15f, defender.statusHandler.debuffs[Debuff.Burning].activeTimer); // 10 s standard, +50 %
        Assert.True(defender.statusHandler.HasDebuff(Debuff.Chilled));
    }

    [Fact]
    public void Damage_over_time_tries_no_debuffs()
    {
        var attacker = Unit(new UnitSheet { stats = { [SecondaryStat.chanceToChill] = 100f } });
        var defender = Unit(isPlayer: false);

        // The source "DoT" is what turns the tries off: the same certain chance to chill does land
        // with an ordinary hit.
        defender.damageHandler.ReceiveDamage(Hit(attacker, 10f, "DoT"), false);

        Assert.False(defender.statusHandler.HasDebuff(Debuff.Chilled));
    }

    [Theory]
    [InlineData(Debuff.Bleeding, DamageType.Physical, true)]
    [InlineData(Debuff.Bleeding, DamageType.Fire, false)]
    [InlineData(Debuff.Burning, DamageType.Fire, true)]
    [InlineData(Debuff.Poisoned, DamageType.Poison, true)]
    [InlineData(Debuff.Poisoned, DamageType.Ice, false)]
    public void A_fatality_threshold_executes_only_hits_of_its_element(Debuff debuff, DamageType element, bool executes)
    {
        var attacker = Unit(new UnitSheet
        {
            stats =
            {
                [SecondaryStat.fatalityOnBleed] = 50f,
                [SecondaryStat.fatalityOnBurn] = 50f,
                [SecondaryStat.fatalityOnPoison] = 50f,
            },
        });
        var defender = Unit(new UnitSheet { isPlayer = false, maxHealth = 1000f });
        // 300 of 1000 health lies under the threshold of 50 %, and a hit of 10 cannot kill by
        // itself, so a death here can only be an execution. All three thresholds are set in every
        // row, which leaves the match of debuff and element to decide.
        defender.dwarfStats.currentHealth = 300f;
        defender.statusHandler.ApplyDebuff(debuff, 5f, null, 1, 0f);

        var report = defender.damageHandler.ReceiveDamage(Hit(attacker, 10f, element: element), false);

        Assert.Equal(executes, report.gotExecuted);
        Assert.Equal(executes, defender.dwarfStats.isDead);
    }
}
