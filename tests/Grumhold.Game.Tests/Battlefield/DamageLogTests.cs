/*
 * Covers the damage log of a battle: how a timestamp is written, which hits are kept and how they
 * are printed. LogDamage takes either a ready container or the separate fields, and both ways feed
 * the same list of ten, which GetLogs gives oldest first and the formatter turns into text.
 */
using Grumhold.Game.Battlefield.Combat;
using Grumhold.Game.Tests.Common;

namespace Grumhold.Game.Tests.Battlefield;

public class DamageLogTests : RunStateTest
{
    [Theory]
    [InlineData(59.97f, "0:60.0")] // minutes are cut before the seconds are rounded
    [InlineData(75.5f, "1:15.5")]
    [InlineData(5f, "0:05.0")]
    [InlineData(0f, "0:00.0")]
    [InlineData(600.04f, "10:00.0")]
    public void Times_show_whole_minutes_and_seconds_to_a_tenth(float timestamp, string expected) =>
        Assert.Equal(expected, DamageLogger.FormatTime(timestamp));

    [Fact]
    public void The_log_keeps_the_last_ten_hits_oldest_first()
    {
        var log = new DamageLogger();
        // One hit more than the log holds: hit 1 drops out and 2 to 11 remain.
        for (int i = 1; i <= 11; i++)
            log.LogDamage(new DamageLogContainer("BasicAttack", "Physical", i, i));

        Assert.Equal(Enumerable.Range(2, 10), log.GetLogs().Select(e => e.damageAmount));
    }

    [Fact]
    public void A_full_log_recycles_its_oldest_entry_and_keeps_every_field_of_the_new_hit()
    {
        var log = new DamageLogger();
        // The log wraps more than once, leaving hits 16 to 25. Label, type and time all follow
        // from the amount, so a field left over from a recycled entry would no longer match its
        // own amount.
        for (int i = 1; i <= 25; i++)
            log.LogDamage(i % 2 == 0 ? "Burning" : "BasicAttack", i % 2 == 0 ? "Fire" : "Physical", i, i * 0.5f);

        var entries = log.GetLogs().ToList();
        Assert.Equal(Enumerable.Range(16, 10), entries.Select(e => e.damageAmount));
        Assert.Equal(entries.Select(e => e.damageAmount * 0.5f), entries.Select(e => e.timestamp));
        Assert.All(entries, e => Assert.Equal(e.damageAmount % 2 == 0 ? ("Burning", "Fire") : ("BasicAttack", "Physical"), (e.damageSource, e.damageType)));
        // Guards against one recycled entry standing in several places of the log.
        Assert.Equal(10, entries.Distinct().Count());
    }

    [Fact]
    public void Each_hit_is_one_line_and_unknown_labels_show_as_they_are()
    {
        var log = new DamageLogger();
        Assert.Equal("", log.GenerateFormattedAndLocalizedLog());

        log.LogDamage(new DamageLogContainer("Burning", "Fire", 12, 5f));
        log.LogDamage(new DamageLogContainer("Execute", "Physical", 331, 59.97f));

        // Every line ends in a newline, the last one too, while an empty log gives an empty
        // string.
        Assert.Equal("[0:05.0] Burning (Fire): 12\n[0:60.0] Execute (Physical): 331\n", log.GenerateFormattedAndLocalizedLog());
    }
}
