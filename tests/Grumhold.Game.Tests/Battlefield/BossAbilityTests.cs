/*
 * Checks the abilities, timers and defences of the four big bosses: troll, spider, wyvern and
 * demon. A test sets the raid and battle level first where they matter, spawns the boss from its
 * template and records the ability names it announces. It then steps game time to just before and
 * just after a moment, or calls an ability or hit directly. The recorded names, the debuffs on the
 * dwarfs and the boss's own counters are what it compares.
 */
using Grumhold.Game.Battlefield;
using Grumhold.Game.Battlefield.Combat;
using Grumhold.Game.Battlefield.Projectiles;
using Grumhold.Game.Common;
using Grumhold.Game.Tests.Battlefield.Support;

namespace Grumhold.Game.Tests.Battlefield;

public class BossAbilityTests : BattleTest
{
    /// <summary>
    /// Without a sheet the boss is an enemy with 100000 health, enough to outlast the blows of a
    /// test. A given sheet replaces that default entirely, so it has to set isPlayer and maxHealth
    /// itself.
    /// </summary>
    private T Boss<T>(string template, UnitSheet? sheet = null, float x = 2f) where T : DwarfCombat =>
        BossUnits.Spawn<T>(this, template, sheet ?? new UnitSheet { isPlayer = false, maxHealth = 100000f }, x);

    /// <summary>
    /// Returns a live list that grows as the boss announces abilities, in order. It hears nothing
    /// from before the call, so subscribe before stepping time.
    /// </summary>
    private static List<string> Abilities(DwarfCombat boss)
    {
        var heard = new List<string>();
        boss.OnBossAbility += heard.Add;
        return heard;
    }

    /// <summary>
    /// The last two rows differ only in battle level: going from 10 to 400 lengthens the delay from
    /// 8 to 12 s and lowers the chance from 0.3 to 0.2.
    /// </summary>
    public static TheoryData<int, int, float, float> TrollCryCases => new()
    {
        // raid level, battle level, delay, chance
        { 0, 10, 10f, 0.25f },
        { 2, 10, 8f, 0.3f },
        { 2, 400, 12f, 0.2f },
    };

    [Theory]
    [MemberData(nameof(TrollCryCases))]
    public void A_troll_cries_after_its_delay_with_the_chance_of_its_raid_and_level(int raidLevel, int level, float delay, float chance)
    {
        // The run is set before the troll is spawned, so the levels are in place when it takes its
        // tuning.
        Run.raidLevel = raidLevel;
        Run.level = level;
        var troll = Boss<TrollCombat>(BossTemplates.Troll, new UnitSheet { isPlayer = false, maxHealth = 100000f, specialItems = ["Battlecry"] }, 30f);
        var heard = Abilities(troll);

        Assert.Equal(delay, troll.BattlecryDelay);
        Assert.Equal(chance, troll.BattlecryChance);
        // The cry is caught between two steps: for a delay of 10 s, silence at 9.8 s and exactly
        // one cry by 10.2 s.
        StepSeconds(delay - 0.2);
        Assert.Empty(heard);
        StepSeconds(0.4);
        Assert.Equal(["battlecry"], heard);
        // NextBattlecry is a point in game time, so the current time is subtracted to get the
        // wait. For a delay of 10 s the wait may be anything from 9.5 to 14 s.
        Assert.InRange(troll.NextBattlecry - Engine.Time.GameTime, delay - 0.5f, delay + 4f);
    }

    [Fact]
    public void Deep_fear_from_repeated_cries_sets_off_one_nightmare_per_cry()
    {
        var troll = Boss<TrollCombat>(BossTemplates.Troll, x: 30f);
        // Fear lands by chance, so forty dwarfs and up to thirty cries make three stacks on one of
        // them practically certain. The loop stops at the first nightmare.
        var dwarfs = Enumerable.Range(0, 40).Select(_ => Unit()).ToList();
        var heard = Abilities(troll);

        for (int i = 0; i < 30 && !heard.Contains("nightmare"); i++)
            troll.Battlecry();

        Assert.Contains("nightmare", heard);
        Assert.Contains(dwarfs, d => d.statusHandler.CheckDebuffStacks(StatusHandler.Debuff.Feared) >= 3);
        // One cry can push several dwarfs into deep fear together, yet it may set off no more than
        // one nightmare.
        Assert.True(heard.Count(a => a == "nightmare") <= heard.Count(a => a == "battlecry"));
    }

    [Fact]
    public void A_spider_poisons_every_opponent_every_6_s_and_regenerates_when_only_poison_hurts_it()
    {
        var spider = Boss<SpiderCombat>(BossTemplates.Spider, new UnitSheet { isPlayer = false, maxHealth = 100000f, dexterity = 100 }, 30f);
        var dwarfs = new[] { Unit(), Unit() };
        var heard = Abilities(spider);
        // Health is cut to half so that regeneration has room to show.
        spider.dwarfStats.currentHealth = 50000f;

        // The retreat comes before the first poison: only it has been heard at 5.1 s, and the
        // poison domain has joined it by 6.2 s.
        StepSeconds(5.1);
        Assert.Equal(["tactical_retreat"], heard);
        Assert.True(spider.dwarfStats.currentHealth > 50000f);

        StepSeconds(1.1);
        Assert.Contains("poison_domain", heard);
        Assert.All(dwarfs, d => Assert.True(d.statusHandler.HasDebuff(StatusHandler.Debuff.Poisoned)));
        // The extra time lets the poison tick, since its damage is credited to the spider as it
        // ticks and not when it is applied.
        StepSeconds(1.5);
        Assert.True(spider.poisonDomainDamage > 0d, "the poison's ticks count for the spider's poison domain");

        // Damage over time does not hold the retreat back; a direct hit does.
        spider.ReceiveDamage(Hit(dwarfs[0], 10f, "DoT"));
        Assert.True(spider.NoDamageTakenTimer > 0.5f);
        spider.ReceiveDamage(Hit(dwarfs[0], 10f));
        Assert.Equal(0f, spider.NoDamageTakenTimer);
    }

    /// <summary>
    /// Each raid has its own ability, and the tornado threshold falls by one per raid: 6, 5, 4.
    /// </summary>
    public static TheoryData<int, string, float, int> WyvernCases => new()
    {
        // raid level (title = level), timed ability, delay, tornado threshold
        { 6, "curse_of_the_dragon", 8f, 6 },
        { 7, "frozen_tomb", 8f, 5 },
        { 8, "mirror_scales", 10f, 4 },
    };

    [Theory]
    [MemberData(nameof(WyvernCases))]
    public void A_wyvern_uses_the_timed_ability_of_its_raid(int raidLevel, string ability, float delay, int threshold)
    {
        Run.level = 100;
        Run.raidLevel = raidLevel;
        var dwarf = Unit();
        var dragon = Boss<DragonCombat>(BossTemplates.Dragon, x: 5f);
        var heard = Abilities(dragon);
        Assert.Equal(threshold, dragon.DragonStormThreshold);

        StepSeconds(delay - 0.2);
        Assert.Empty(heard);
        StepSeconds(0.4);
        Assert.Equal([ability], heard);
        // The dwarf may have died by now, and a dead one is not required to carry the tomb.
        if (ability == "frozen_tomb")
            Assert.True(dwarf.statusHandler.HasDebuff(StatusHandler.Debuff.FrozenTomb) || dwarf.dwarfStats.isDead);
        if (ability == "mirror_scales")
        {
            Assert.True(dragon.MirrorScalesUp);
            // The scales are seen up at 10.2 s and must be down by 13.3 s.
            StepSeconds(3.1);
            Assert.False(dragon.MirrorScalesUp);
        }
    }

    [Fact]
    public void A_storm_wyvern_reflects_magic_under_mirror_scales_and_counts_physical_hits_towards_its_tornado()
    {
        Run.level = 100;
        Run.raidLevel = 8;
        var dwarf = Unit(new UnitSheet { maxHealth = 5000f });
        var dragon = Boss<DragonCombat>(BossTemplates.Dragon, x: 5f);
        var heard = Abilities(dragon);

        // Raised by hand, which spares the test the 10 s wait for the timed use.
        dragon.MirrorScales();
        float before = dragon.dwarfStats.currentHealth;
        // A reflected hit returns false and costs no health, and its full 300 is booked as
        // blocked.
        Assert.False(dragon.ReceiveDamage(Hit(dwarf, 300f, element: DamageType.Fire)));
        Assert.Equal(before, dragon.dwarfStats.currentHealth);
        Assert.True(dwarf.dwarfStats.currentHealth < 5000f, "the fire arrow goes back to its archer");
        Assert.Equal(300f, dragon.combatStats.battleStats.defenseBlocked);

        // Raid level 8 has a threshold of 4, so these four hits bring on exactly one storm.
        for (int i = 0; i < 4; i++)
            dragon.ReceiveDamage(Hit(dwarf, 10f));
        Assert.Equal(["mirror_scales", "dragon_storm"], heard);
    }

    [Fact]
    public void Projectiles_deal_half_damage_to_a_wyvern()
    {
        var archer = Unit(new UnitSheet { baseAttack = 400 });
        var dragon = Boss<DragonCombat>(BossTemplates.Dragon, x: 5f);
        var arrow = new Engine.GameObject("Arrow").AddComponent<Projectile>();
        // The arrow is built bare, so it needs a shooter before its damage can be worked out.
        arrow.combatOrigin = archer;
        float before = dragon.dwarfStats.currentHealth;
        float full = arrow.GetDamageAndEffects()!.dmg;

        dragon.OnProjectileCollision(arrow);

        // This is an upper bound, not an exact value: an arrow worth 400 may take at most 200.01.
        // The floor of 0.01 fails a hit that does nothing.
        Assert.InRange(before - dragon.dwarfStats.currentHealth, 0.01f, full * 0.5f + 0.01f);
    }

    [Fact]
    public void The_demon_beams_every_15_s_calls_orcs_every_30_s_and_burns_its_attackers()
    {
        var dwarf = TemplateUnit(new UnitSheet(), 0f);
        var demon = Boss<DemonCombat>(BossTemplates.Demon, x: 3f);
        var heard = Abilities(demon);

        StepSeconds(15.2);
        Assert.Equal(["disintegrate"], heard);
        Assert.Same(dwarf, demon.specialCombat.LastDisintegrateTarget);
        // By 30.4 s a second beam may have been heard too, so the list is searched and not
        // compared as a whole.
        StepSeconds(15.2);
        Assert.Contains("trial_by_fire", heard);

        demon.DefendMelee(Hit(dwarf, 10f));
        Assert.True(dwarf.statusHandler.HasDebuff(StatusHandler.Debuff.Burning));
    }

    [Fact]
    public void The_demons_ultimate_consumes_every_burn_and_is_not_counted_as_an_ultimate()
    {
        // The three dwarfs stand at x = 0, -2 and -4, so the demon at 3 has to reach burns at
        // different distances.
        var burning = Enumerable.Range(0, 3).Select(i => TemplateUnit(new UnitSheet(), -i * 2f)).ToList();
        var demon = Boss<DemonCombat>(BossTemplates.Demon, new UnitSheet { isPlayer = false, maxHealth = 100000f, baseAttack = 50 }, 3f);
        foreach (var unit in burning)
            unit.statusHandler.ApplyDebuff(StatusHandler.Debuff.Burning, 5f, demon, 1, 0f);

        demon.SignalUltimateUse();

        Assert.All(burning, u => Assert.False(u.statusHandler.HasDebuff(StatusHandler.Debuff.Burning)));
        Assert.True(demon.statusHandler.HasBuff(StatusHandler.Buff.Overcharged));
        // Three burns of one stack each were consumed for a quantity of 0.3, which comes to 0.1 a
        // burn.
        Assert.Equal(0.3f, demon.statusHandler.GetEffectContainerForBuff(StatusHandler.Buff.Overcharged).quantity, 4);
        Assert.Equal(0, demon.combatStats.GetNumUltimatesUsed());
    }

    // The swing gates the next blow: stretched by the time scale, a boss would strike less often the
    // faster the battle runs, and a battle would not be the same at every speed.
    [Theory]
    [InlineData(BossTemplates.Spider, 0.25f)]
    [InlineData(BossTemplates.Spider, 4f)]
    [InlineData(BossTemplates.Demon, 1f)]
    [InlineData(BossTemplates.Demon, 4f)]
    public void A_bosss_swing_lasts_its_attack_interval_in_game_time_at_every_battle_speed(string template, float timeScale)
    {
        var boss = Boss<DwarfCombat>(template, x: 30f);
        var rig = boss.GetComponentInChildren<BodyAnimation>()!;
        Engine.Time.TimeScale = timeScale;

        // The swing is given 0.8 s: the next blow is still barred at 0.7 s and free at 0.9 s.
        // These are game seconds, so the time scale must not shift them.
        rig.Attack(0.8f, false);
        StepSeconds(0.7);
        Assert.False(rig.CanAttack());
        StepSeconds(0.2);
        Assert.True(rig.CanAttack());
    }

    [Fact]
    public void A_boss_enrages_one_level_a_second_from_its_181st_second()
    {
        var troll = Boss<TrollCombat>(BossTemplates.Troll, x: 30f);
        // The level equals the whole seconds past 180: 0 at 180.5 s, 1 at 181.5 s, 3 at 183.5 s.
        StepSeconds(180.5);
        Assert.Equal(0, troll.EnrageLevel);
        StepSeconds(1.0);
        Assert.Equal(1, troll.EnrageLevel);
        StepSeconds(2.0);
        Assert.Equal(3, troll.EnrageLevel);
    }

    public static TheoryData<string, float> BigBossGrounds => new()
    {
        // template, the highest ground line its spawner gives it
        { BossTemplates.Troll, -0.2f },
        { BossTemplates.Dragon, -0.4f },
        { BossTemplates.Spider, -0.5f },
        { BossTemplates.Demon, 0.15f },
    };

    [Theory]
    [MemberData(nameof(BigBossGrounds))]
    public void A_dwarf_in_the_lowest_lane_walks_into_a_big_boss_and_strikes_it_instead_of_passing_beneath(string template, float ground)
    {
        var boss = Boss<DwarfCombat>(template, new UnitSheet { isPlayer = false, maxHealth = 100000f }, 3f);
        // The ground line and the position are set together, so that the boss stands where its
        // sheet says it does.
        boss.dwarfStats.setGround(ground);
        boss.Transform.Position = new System.Numerics.Vector3(3f, ground, 0f);
        var dwarf = TemplateUnit(new UnitSheet { isPlayer = true, speed = 10, baseAttack = 20 }, 2f);
        // At -0.63 the dwarf's lane lies below all four bosses: 0.13 under the spider's line and
        // 0.78 under the demon's. Contact must therefore not depend on matching ground lines.
        dwarf.dwarfStats.setGround(-0.63f);
        dwarf.Transform.Position = new System.Numerics.Vector3(2f, -0.63f, 0f);

        // The dwarf starts one unit to the left of the boss. If nothing stopped it, it would end
        // up on the far side without having struck.
        StepSeconds(4);

        Assert.True(dwarf.Transform.Position.X < boss.Transform.Position.X, "the dwarf walked beneath the boss");
        Assert.True(boss.combatStats.GetHealthPerc() < 1f, "no blow of the dwarf landed on the boss");
    }
}
