/*
 * Checks the unit record itself: its starting values, experience and levels, stat growth, the
 * checksum, revival, battle and potion counters, and its position. Experience, level and stats all
 * feed the checksum, so several tests depend on which calls renew it: GainExp leaves it stale,
 * while GrantStatGrowth brings it up to date. Every test builds its own unit, and most write
 * fields directly to reach the state they need.
 */
using Grumhold.Engine;
using Grumhold.Game.Common;
using static Grumhold.Game.Tests.Common.UnitFixtures;

namespace Grumhold.Game.Tests.Common;

public class DwarfTests
{
    [Fact]
    public void A_new_unit_starts_at_level_one_unplaced_with_seven_empty_slots()
    {
        var stats = Attributes();
        var dwarf = new Dwarf(3, 2, "Borin", stats);

        // The constructor keeps the caller's stat map instead of copying it, so two units built
        // from one map would share their stats.
        Assert.Same(stats, dwarf.stats);
        Assert.Equal((Race.Dwarf, 1, 0, 1, 0, DwarfColor.brown, -1),
            (dwarf.race, dwarf.level, dwarf.exp, dwarf.bodyId, dwarf.hairId, dwarf.dwarfColor, dwarf.Position));
        Assert.Equal(SlotKey.Equipment, dwarf.items.Keys);
        Assert.All(dwarf.items.Values, Assert.Null);
        Assert.Equal(
            [MainStat.Stamina, MainStat.Wisdom, MainStat.Intelligence, MainStat.Strength, MainStat.Dexterity, MainStat.Speed, MainStat.Weight],
            dwarf.statsGrowth.Keys);
        Assert.All(dwarf.statsGrowth.Values, v => Assert.Equal(0, v));
        Assert.Equal(["Battles", "Kills", "Deaths"], dwarf.statsBattle.Keys);
        Assert.Empty(dwarf.potionStats);
        Assert.Null(dwarf.lootItem);
        Assert.Null(dwarf.statsImprint);
        Assert.True(dwarf.CompareChecksum());
    }

    [Theory]
    [InlineData(1, 5)]
    [InlineData(2, 6)]
    [InlineData(3, 9)]
    [InlineData(4, 12)]
    [InlineData(10, 35)]
    [InlineData(100, 1004)]
    public void Experience_needed_for_the_next_level(int level, int needed)
    {
        var dwarf = NewDwarf();
        dwarf.level = level;
        Assert.Equal(needed, dwarf.GetExpForNextLevel());
    }

    /// <summary>
    /// A gain of 12 at level 1 pays 5 for level 2 and 6 for level 3, leaving 1. Reaching the
    /// requirement exactly is enough to rise, as 4 plus 1 shows, and a fallen unit gains nothing.
    /// </summary>
    [Theory]
    [InlineData(0, 12, false, 3, 1, 2)]
    [InlineData(0, 12, true, 1, 0, 0)]
    [InlineData(0, 4, false, 1, 4, 0)]
    [InlineData(4, 1, false, 2, 0, 1)]
    [InlineData(3, 0, false, 1, 3, 0)]
    public void Gaining_experience_runs_the_level_up_loop(int startExp, int gain, bool fallen, int level, int exp, int levelUps)
    {
        var dwarf = NewDwarf();
        dwarf.exp = startExp;
        dwarf.hasFallen = fallen;

        Assert.Equal(levelUps, dwarf.GainExp(gain));
        Assert.Equal((level, exp), (dwarf.level, dwarf.exp));
    }

    [Fact]
    public void Experience_beyond_the_32_bit_range_saturates_instead_of_turning_negative()
    {
        var dwarf = NewDwarf();
        // Adding 10 would pass int.MaxValue and wrap to a negative number. The sum is capped
        // instead, and the level loop then spends it.
        dwarf.exp = int.MaxValue - 3;

        int levelUps = dwarf.GainExp(10);

        Assert.True(levelUps > 1000);
        // The loop must run until what is left no longer pays for another level.
        Assert.InRange(dwarf.exp, 0, dwarf.GetExpForNextLevel() - 1);
    }

    [Fact]
    public void Gaining_experience_leaves_the_checksum_for_growth_to_renew()
    {
        var dwarf = NewDwarf();
        dwarf.GainExp(12);
        Assert.False(dwarf.CompareChecksum());

        // Growth with no entries changes no stat but still renews the checksum, so it has to run
        // after experience is gained.
        Assert.Equal(0, dwarf.GrantStatGrowth([]));
        Assert.True(dwarf.CompareChecksum());
    }

    [Theory]
    [InlineData("Quick Learner", 7, 1)]  // 7 × 1.25 = 8.75 → 8: level 2 with 3
    [InlineData("Brave", 7, 1)]          // 7: level 2 with 2
    public void Battle_experience_is_multiplied_and_floored(string trait, int gain, int levelUps)
    {
        var dwarf = NewDwarf();
        dwarf.items[SlotKey.Passive] = Trait(trait);

        Assert.Equal(levelUps, dwarf.GainExpBattle(gain));
        // Rounding 8.75 up to 9 would leave 4 here, so the 3 proves that the fraction is dropped.
        Assert.Equal(trait == "Quick Learner" ? 3 : 2, dwarf.exp);
    }

    [Fact]
    public void Battle_experience_counts_the_artifacts_bonus()
    {
        var dwarf = NewDwarf();
        // The bonus is a percentage: 8 plus 50 percent is 12. It sits in the second artifact slot
        // with the first one empty, so both slots have to be read.
        dwarf.items[SlotKey.Artifact2] = Artifact("Tome", unique: false, "increasedExpPerc", 50);

        dwarf.GainExpBattle(8); // 12: level 3 with 1
        Assert.Equal((3, 1), (dwarf.level, dwarf.exp));
    }

    [Fact]
    public void Growth_adds_non_zero_entries_to_stats_and_recorded_growth()
    {
        var dwarf = NewDwarf();
        int total = dwarf.GrantStatGrowth(new OrderedDictionary<MainStat, int>
        {
            [MainStat.Stamina] = 2, [MainStat.Wisdom] = 0, [MainStat.Strength] = -1,
        });

        // The total is signed: 2 + 0 - 1 = 1. Negative growth lowers the stat and is recorded like
        // any other.
        Assert.Equal(1, total);
        Assert.Equal((12, 5, 4), (dwarf.stats[MainStat.Stamina], dwarf.stats[MainStat.Wisdom], dwarf.stats[MainStat.Strength]));
        Assert.Equal((2, 0, -1), (dwarf.statsGrowth[MainStat.Stamina], dwarf.statsGrowth[MainStat.Wisdom], dwarf.statsGrowth[MainStat.Strength]));
        Assert.True(dwarf.CompareChecksum());
    }

    [Fact]
    public void Growth_of_a_stat_the_record_lacks_creates_it_instead_of_failing()
    {
        var dwarf = new Dwarf(1, 0, "Nori", []);
        // With both maps empty, growth has to treat a missing entry as 0 and create it in each of
        // them.
        dwarf.statsGrowth.Clear();
        dwarf.GrantStatGrowth(new OrderedDictionary<MainStat, int> { [MainStat.Speed] = 3 });
        Assert.Equal((3, 3), (dwarf.stats[MainStat.Speed], dwarf.statsGrowth[MainStat.Speed]));
    }

    [Fact]
    public void Checksum_covers_stats_experience_and_level_but_not_look_or_counters()
    {
        var dwarf = NewDwarf();
        int stored = dwarf.checksum;
        // The checksum is the seed plus the seven stats (10 for Stamina, 5 for each of the other
        // six), the experience 0 and the level 1.
        Assert.Equal(unchecked(Dwarf.CHECKSUM_SEED + 10 + 6 * 5 + 0 + 1), stored);

        dwarf.hairId = 4;
        dwarf.statsBattle["Kills"] = 9;
        dwarf.statsGrowth[MainStat.Speed] = 3;
        Assert.Equal(stored, dwarf.CalculateChecksum());

        foreach (var change in new Action<Dwarf>[] { d => d.stats[MainStat.Weight]++, d => d.exp++, d => d.level++ })
        {
            // A fresh copy for each change keeps the changes apart, so one cannot hide or cancel
            // another.
            var copy = new Dwarf(dwarf);
            change(copy);
            Assert.NotEqual(stored, copy.CalculateChecksum());
        }
    }

    [Fact]
    public void Checksum_wraps_on_overflow()
    {
        var dwarf = new Dwarf(1, 0, "Dain", new() { [MainStat.Stamina] = int.MaxValue, [MainStat.Strength] = int.MaxValue });
        // Two times int.MaxValue wraps to -2, so with level 1 the result is the seed minus 1.
        // Checked arithmetic would throw here instead.
        Assert.Equal(unchecked(Dwarf.CHECKSUM_SEED + int.MaxValue + int.MaxValue + 0 + 1), dwarf.checksum);
        Assert.True(dwarf.CompareChecksum());
    }

    [Fact]
    public void A_changed_stat_fails_the_check_and_logs_name_and_both_values()
    {
        var dwarf = NewDwarf(name: "Borin");
        int stored = dwarf.checksum;
        // The checksum is a plain sum, so adding 7 to one stat moves the calculated value by
        // exactly 7, as the second log line expects.
        dwarf.stats[MainStat.Strength] += 7;

        using var log = Log.Capture();
        Assert.False(dwarf.CompareChecksum());
        Assert.Equal(
            [new LogEntry(LogLevel.Log, "Checksum does not match for dwarf Borin"),
             new LogEntry(LogLevel.Log, $"checksum: {stored}, value: {stored + 7}")],
            log.Entries);
    }

    [Fact]
    public void An_equipped_item_with_a_bad_checksum_fails_the_unit_first()
    {
        var dwarf = NewDwarf();
        var helmet = Gear("Cap", "Helmet", Profession.All);
        dwarf.GiveItem(helmet);
        // Changed after equipping, so the item's stored checksum no longer fits while the unit's
        // own numbers still do.
        helmet.cost++;

        using var log = Log.Capture();
        Assert.False(dwarf.CompareChecksum());
        Assert.Equal("Checksum does not match for item Cap", log.Entries[0].Message);
        // Two entries leave no room for the unit's own pair of messages: the check stops at the
        // bad item.
        Assert.Equal(2, log.Entries.Count);
    }

    [Theory]
    [InlineData(true, SlotKey.Artifact2, true)]
    [InlineData(true, SlotKey.Artifact1, true)]
    [InlineData(true, null, false)]
    [InlineData(false, SlotKey.Artifact1, false)]
    public void Revive_brings_back_a_fallen_unit_wearing_a_feather(bool fallen, string? featherSlot, bool revived)
    {
        var dwarf = NewDwarf();
        dwarf.hasFallen = fallen;
        if (featherSlot is not null)
            dwarf.items[featherSlot] = Artifact("Phoenix Feather", unique: true);

        Assert.Equal(revived, dwarf.Revive());
        Assert.Equal(revived, dwarf.wasRevived);
        // A unit without the feather stays fallen, and one that had not fallen remains standing.
        Assert.Equal(fallen && !revived, dwarf.hasFallen);
        Assert.False(dwarf.Revive()); // no longer fallen, or never revivable
        if (featherSlot is not null)
            Assert.NotNull(dwarf.items[featherSlot]); // the feather is not used up
    }

    /// <summary>
    /// A revived unit still counts a death although it no longer lies fallen. Kills arrive as a
    /// double and lose their fraction, so 3.9 adds 3, and entries such as damageDealt are ignored.
    /// </summary>
    [Theory]
    [InlineData(false, true, 2.0, 1, 1, 2)]
    [InlineData(true, false, 0.0, 1, 1, 0)]
    [InlineData(false, false, 3.9, 1, 0, 3)]
    public void Battle_counts_add_a_battle_its_kills_and_a_death_when_fallen(bool fallen, bool revived, double kills,
        int battles, int deaths, int killCount)
    {
        var dwarf = NewDwarf();
        (dwarf.hasFallen, dwarf.wasRevived) = (fallen, revived);

        dwarf.UpdateBattleStats(new Dictionary<string, double> { ["kills"] = kills, ["damageDealt"] = 50 });

        Assert.Equal((battles, deaths, killCount), (dwarf.statsBattle["Battles"], dwarf.statsBattle["Deaths"], dwarf.statsBattle["Kills"]));
    }

    [Fact]
    public void Battle_counts_without_a_kills_entry_count_no_kills()
    {
        var dwarf = NewDwarf();
        // A missing kills entry reads as 0, yet the battle itself is counted.
        dwarf.UpdateBattleStats(new Dictionary<string, double>());
        Assert.Equal((1, 0), (dwarf.statsBattle["Battles"], dwarf.statsBattle["Kills"]));
    }

    [Fact]
    public void Potion_counts_start_at_zero_per_title()
    {
        var dwarf = NewDwarf();
        dwarf.potionStats = null!; // as an old save may leave it
        // The first call has to create both the missing map and the entry for this title; the
        // second adds to it.
        dwarf.AddPotionStat("Potion of Growth", 1);
        dwarf.AddPotionStat("Potion of Growth", 1);
        Assert.Equal(2, dwarf.potionStats["Potion of Growth"]);
    }

    [Fact]
    public void Position_setter_remembers_the_last_real_place()
    {
        var dwarf = NewDwarf();
        dwarf.Position = 3;
        dwarf.Position = 5;
        // Going back also remembers the place being left, so repeated calls switch between 3 and
        // 5.
        dwarf.ReturnToPreviousPosition();
        Assert.Equal(3, dwarf.Position);
        dwarf.ReturnToPreviousPosition();
        Assert.Equal(5, dwarf.Position);
    }
}
