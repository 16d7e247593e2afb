/*
 * Checks the bookkeeping each side keeps in a battle: its roster, death counts, bounties, killing
 * sprees, sudden death, statistics record and team health. Units come from the inherited Unit
 * helper, tests write figures straight onto them, and the answers are read from PlayerSide,
 * EnemySide or Battle. Deaths go through Die, which marks the unit before telling its team.
 * Effects that depend on time appear only after StepSeconds.
 */
using Grumhold.Engine;
using Grumhold.Game.Battlefield;
using Grumhold.Game.Battlefield.Combat;
using Grumhold.Game.Common;
using Grumhold.Game.Tests.Battlefield.Support;

namespace Grumhold.Game.Tests.Battlefield;

public sealed class BattleSideTests : BattleTest
{
    private readonly SaveDataManager save;

    /// <summary>
    /// The announcement text is replaced by its key and two placeholders, so a test can read from
    /// the displayed text which message was raised and with which arguments.
    /// </summary>
    public BattleSideTests()
        : base(announcements: static (_, key) => key + " {0} {1}")
    {
        save = SaveDataManager.Instance!;
    }

    /// <summary>
    /// Only counts how often the runes are started; CheckBattlerunes answers false, so no rune ever
    /// takes part in the battle.
    /// </summary>
    private sealed class CountingRunes : IBattlerunes
    {
        public int starts;

        public void InitBattlerunes(List<DwarfCombat> roster) => starts++;

        public void AddBattlerune(DwarfCombat unit) { }

        public bool CheckBattlerunes(string ultimate, DwarfCombat unit) => false;
    }

    private static void Die(DwarfCombat unit, DwarfCombat killer)
    {
        // The flag is set before the signal, so that the team already finds the unit dead when it
        // handles the death.
        unit.dwarfStats.isDead = true;
        unit.teamManager!.SignalDeath(unit, killer);
    }

    [Fact]
    public void The_battlerunes_start_when_every_dwarf_stands_whatever_boars_came_first()
    {
        // Two dwarfs on the run's list are the number the side has to wait for.
        Run.playerDwarfs.AddRange([UnitFixtures_Dwarf(1), UnitFixtures_Dwarf(2)]);
        var runes = new CountingRunes();
        PlayerSide.battleruneManager = runes;

        Unit(new UnitSheet { race = Race.Boar });
        Unit();
        // Two units stand here, but one is a boar, so only one of the two dwarfs has arrived. The
        // second dwarf starts the runes, and the boar after it must not start them again.
        Assert.Equal(0, runes.starts);
        Unit();
        Unit(new UnitSheet { race = Race.Boar });
        Assert.Equal(1, runes.starts);
    }

    [Fact]
    public void A_boar_death_changes_no_count_but_still_pays_its_bounty()
    {
        // The count of 1 stands for the orc alone; the boar joins the side without being part of
        // it.
        EnemySide.SetMemberCount(1);
        var orc = Unit(false);
        var boar = Unit(new UnitSheet { isPlayer = false, race = Race.Boar });
        boar.dwarfStats.bounty = 7;
        var dwarf = Unit();

        Die(boar, dwarf);

        Assert.Equal(1, EnemySide.GetNumMembersTotal());
        Assert.Equal(1, EnemySide.GetNumMembersAlive());
        // The boar's bounty of 7 and one point of experience are credited, although its death
        // leaves both member counts at 1.
        Assert.Equal((7d, 1d), (EnemySide.totalBounty, EnemySide.totalExp));
        Assert.False(EnemySide.IsBattleOver());
        Assert.False(orc.dwarfStats.isDead);
    }

    [Theory]
    [InlineData(MainManager.BattleType.Orc, new[] { 3, 4, 5 })]
    [InlineData(MainManager.BattleType.Endless, new[] { 10, 20 })]
    public void Killing_sprees_are_announced_from_the_third_kill_or_every_tenth_in_endless_battles(MainManager.BattleType type, int[] announced)
    {
        Run.battleType = type;
        // Far more members than the twenty kills, so the battle cannot be won halfway through the
        // loop.
        EnemySide.SetMemberCount(100);
        var killer = Unit();
        killer.dwarfStats.dwarfName = "Borin";
        var shown = new List<int>();
        for (int kill = 1; kill <= 20; kill++)
        {
            // A kill counts as announced only if the latest announcement differs from the one
            // before it, so an old message still on show is not counted again.
            var before = Battle.GetLastAnnouncement();
            Die(Unit(false), killer);
            if (Battle.GetLastAnnouncement() is { } after && after != before)
            {
                // "killing spree " is 14 characters long, so index 14 is the character right after
                // it. It is copied from the text itself, which means any variant is accepted while
                // the name and the kill number must match.
                Assert.Equal("killing spree " + after.GetDisplayText()[14] + " Borin " + kill, after.GetDisplayText());
                shown.Add(kill);
            }
            StepSeconds(0.6);
        }
        // For orc battles only the first three announcements are fixed and later ones may follow.
        // The endless list has to match in full: 10 and 20 out of twenty kills.
        Assert.Equal(announced, shown.Take(announced.Length));
        if (type == MainManager.BattleType.Endless)
            Assert.Equal(announced, shown);
        Assert.Equal(20, killer.combatStats.battleStats.killCount);
    }

    [Fact]
    public void Only_the_first_fallen_dwarf_raises_the_deserter_count()
    {
        var orc = Unit(false);
        var first = Unit();
        var second = Unit();
        // The run's records carry the same ids as the units on the field, which ties each death to
        // a dwarf of the run.
        Run.playerDwarfs.AddRange([UnitFixtures_Dwarf(first.dwarfStats.id), UnitFixtures_Dwarf(second.dwarfStats.id)]);
        // Two of three members fall, so the side is not yet beaten when the results are read.
        PlayerSide.SetMemberCount(3);

        Die(first, orc);
        Die(second, orc);

        Assert.Equal(1, save.DeserterCounter(0));
        Assert.True(Run.dwarfHasDied);
        // The death of a dwarf slows the battle to a quarter of its speed.
        Assert.Equal(0.25f, Time.TimeScale);
        Assert.StartsWith("fallen", Battle.GetLastAnnouncement()!.GetDisplayText(), StringComparison.Ordinal);
    }

    [Fact]
    public void An_orc_army_of_priests_and_supporters_only_turns_to_sudden_death_within_five_seconds()
    {
        Run.battleType = MainManager.BattleType.Orc;
        // A separate side is built by hand so that the priest is its only member; any fighter in
        // it would break the condition.
        var side = new GameObject("Orcs").AddComponent<TeamManager>();
        side.isPlayer = false;
        StepFrames(1);
        var priest = new GameObject("Priest") { Tag = "Enemy" };
        // The priest is placed under its side before DwarfCombat is added, so the team is already
        // there when the unit starts on the next frame.
        priest.Transform.SetParent(side.Transform, false);
        priest.AddComponent<DwarfStats>().profession = Profession.Priest;
        var unit = priest.AddComponent<DwarfCombat>();
        StepFrames(1);

        // 4.9 and then 0.2 seconds more bracket the five-second limit.
        StepSeconds(4.9);
        Assert.False(unit.suddenDeath);
        StepSeconds(0.2);
        Assert.True(unit.suddenDeath);
    }

    [Fact]
    public void The_statistics_record_holds_the_fixed_keys_then_the_families_and_artifacts_capped_at_one_use()
    {
        var dwarf = Unit();
        var stats = dwarf.combatStats.battleStats;
        stats.killCount = 2;
        stats.damageAutoAttack = 10d;
        stats.damageDoT = 5d;
        stats.defenseBlocked = 3d;
        stats.AddAdditionalDamageSource("Thorns", 4d);
        stats.AddDefenseTakenByElement("Fire", 6d);
        stats.AddAdditionalSupportSource("lifeRegen", 2d);
        stats.AddDebuffApplied("Burning", 2);
        stats.AddDebuffApplied("Poisoned", 1);
        dwarf.dwarfStats.specialItemsUsed["Dice of Fate"] = 3;
        var boar = Unit(new UnitSheet { race = Race.Boar });

        var record = PlayerSide.GetBattleStats();

        // Single also shows that the boar added below the dwarf received no record of its own.
        var map = Assert.Single(record).Value;
        Assert.Equal(
            ["kills", "damageDealt", "damageReceived", "healDone", "damageAutoAttack", "damageUltimate", "damageDoT",
             "damageReflected", "damageBattlerune", "damageOther", "defenseTaken", "defenseReduction", "defenseDodged",
             "defenseBlocked", "supportHealAutoAttack", "supportHealUltimate", "supportShield", "supportRegeneration",
             "addDS1337 Thorns", "defTE1337 Fire", "addSS1337 lifeRegen", "debuf1337 Burning", "debuf1337 Poisoned",
             "debuffsApplied", "Dice of Fate"],
            map.Keys);
        // Damage dealt is 10 + 5 = 15, without the 4 from Thorns. Damage received is the 3
        // blocked, without the 6 from Fire. Debuffs are 2 + 1 = 3, and three uses of the dice
        // count as 1.
        Assert.Equal((2d, 15d, 3d, 3d, 1d), (map["kills"], map["damageDealt"], map["damageReceived"], map["debuffsApplied"], map["Dice of Fate"]));
        Assert.DoesNotContain(boar.dwarfStats.id, record.Keys.Where(id => id != dwarf.dwarfStats.id));
    }

    /// <summary>
    /// Equal counters are settled in the order burning, shocked, frozen: 2, 2, 2 gives Burning and
    /// 1, 3, 3 gives Shocked, while Frozen wins only with a strictly higher count, as in 1, 2, 3.
    /// </summary>
    [Theory]
    [InlineData(2, 2, 2, "Amulet of Warding Burning")]
    [InlineData(1, 3, 3, "Amulet of Warding Shocked")]
    [InlineData(1, 2, 3, "Amulet of Warding Frozen")]
    [InlineData(3, 3, 1, "Amulet of Warding Burning")]
    public void The_warding_amulet_counted_is_that_of_the_highest_counter(int burning, int shocked, int frozen, string amulet)
    {
        var dwarf = Unit(new UnitSheet { artifacts = [Artifact("Amulet of Warding", 0)] });
        dwarf.combatStats.IncreaseStuffCounter(CombatStats.CountStuff.WardBurning, burning);
        dwarf.combatStats.IncreaseStuffCounter(CombatStats.CountStuff.WardShocked, shocked);
        dwarf.combatStats.IncreaseStuffCounter(CombatStats.CountStuff.WardFrozen, frozen);

        var map = PlayerSide.GetBattleStats()[dwarf.dwarfStats.id];

        Assert.Equal(1d, map[amulet]);
        // Building the record also resets this counter, so asking for the statistics is not a pure
        // read.
        Assert.Equal(0, dwarf.combatStats.GetStuffCounter(CombatStats.CountStuff.WardFrozen));
    }

    [Fact]
    public void Team_health_counts_the_fallen_with_their_whole_health_and_the_endless_enemy_reads_three_quarters()
    {
        PlayerSide.SetTotalHealth(2000d);
        var a = Unit();
        Unit();
        a.dwarfStats.currentHealth = 0f;
        a.dwarfStats.isDead = true;
        // The total of 2000 is set by hand; the fallen unit takes 1000 off it, which leaves 1000,
        // or half.
        Assert.Equal(1000d, PlayerSide.GetCurrentTeamHealth());
        Assert.Equal(0.5f, PlayerSide.GetCurrentTeamHealthPerc());

        Run.battleType = MainManager.BattleType.Endless;
        // No enemy stands and no total was set for this side, so 0.75 is a fixed reading for
        // endless battles and not a measured share.
        Assert.Equal(0.75f, EnemySide.GetCurrentTeamHealthPerc());
    }

    [Fact]
    public void A_fallen_enemy_leaves_the_roster_twenty_one_seconds_later_and_its_object_goes()
    {
        EnemySide.SetMemberCount(2);
        EnemySide.SetTotalHealth(2000d);
        var orc = Unit(false);
        Unit(false);
        Die(orc, Unit());

        // 20.9 and then 0.2 seconds bracket the 21 seconds for which a fallen enemy stays on the
        // roster.
        StepSeconds(20.9);
        Assert.Contains(orc, EnemySide.teamMembersCombat);
        StepSeconds(0.2);
        Assert.DoesNotContain(orc, EnemySide.teamMembersCombat);
        Assert.True(orc.IsDestroyed);
        // What fell off the roster still counts as lost health.
        Assert.Equal(1000d, EnemySide.GetCurrentTeamHealth());
    }

    private static Dwarf UnitFixtures_Dwarf(int id) => Grumhold.Game.Tests.Common.UnitFixtures.NewDwarf(id);
}
