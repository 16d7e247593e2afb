/*
 * Tests how the battle announcement lists are built from a text source, replaced on a language
 * change and kept apart between engines. Language supplies a fake source whose answers spell out
 * the language, table and key they were asked for, so a wrong lookup shows in the text itself.
 * Since Initialize writes to shared state, each test calls it first and does not rely on lists
 * left by another test.
 */
using Grumhold.Engine;
using Grumhold.Game.Common;

namespace Grumhold.Game.Tests.Common.Content;

/// <summary>The announcement lists are shared state (the engine's, or the thread's own while no engine runs), so the tests that rebuild them directly live in this one class.</summary>
public class DwarfDatabaseAnnouncementTests
{
    /// <summary>
    /// Returns a text source that answers "en:Battlefield/flee 1" for language "en", table
    /// "Battlefield" and key "flee 1". When a list is passed in, each request is also recorded
    /// there in order.
    /// </summary>
    private static Func<string, string, string?> Language(string code, List<(string, string)>? asked = null) =>
        (table, key) =>
        {
            asked?.Add((table, key));
            return $"{code}:{table}/{key}";
        };

    [Fact]
    public void Initialize_fills_the_seven_lists_from_the_battlefield_table_in_key_order()
    {
        var asked = new List<(string Table, string Key)>();
        DwarfDatabase.Initialize(Language("en", asked));

        // The count is 8 + 8 + 5 + 1 + 1 + 1 + 3 = 27. It is taken before any list is read, so the
        // texts must be fetched during Initialize and not on first use.
        Assert.Equal(27, asked.Count);
        Assert.All(asked, entry => Assert.Equal("Battlefield", entry.Item1));
        Assert.Equal(Enumerable.Range(1, 8).Select(n => $"en:Battlefield/battle start {n}"), DwarfDatabase.BattleStartMessages!);
        Assert.Equal(Enumerable.Range(1, 8).Select(n => $"en:Battlefield/fallen {n}"), DwarfDatabase.DwarfHasFallenMessages!);
        Assert.Equal(Enumerable.Range(1, 5).Select(n => $"en:Battlefield/killing spree {n}"), DwarfDatabase.KillingSpreeMessages!);
        Assert.Equal(["en:Battlefield/last prayer 1"], DwarfDatabase.LastPrayerMessages!);
        Assert.Equal(["en:Battlefield/sacrifice 1"], DwarfDatabase.SacrificeMessages!);
        Assert.Equal(["en:Battlefield/healing 1"], DwarfDatabase.HealingMessages!);
        Assert.Equal(Enumerable.Range(1, 3).Select(n => $"en:Battlefield/flee {n}"), DwarfDatabase.FleeMessages!);
    }

    [Fact]
    public void A_second_call_replaces_the_lists_with_the_new_language()
    {
        DwarfDatabase.Initialize(Language("en"));
        var englishFlee = DwarfDatabase.FleeMessages!;
        DwarfDatabase.Initialize(Language("de"));

        // A new list object must appear, so a reader still holding the old one keeps its English
        // texts instead of seeing them change underneath it.
        Assert.NotSame(englishFlee, DwarfDatabase.FleeMessages);
        Assert.Equal("en:Battlefield/flee 1", englishFlee[0]);
        Assert.All(
            new[]
            {
                DwarfDatabase.BattleStartMessages!, DwarfDatabase.DwarfHasFallenMessages!, DwarfDatabase.KillingSpreeMessages!,
                DwarfDatabase.LastPrayerMessages!, DwarfDatabase.SacrificeMessages!, DwarfDatabase.HealingMessages!,
                DwarfDatabase.FleeMessages!,
            }.SelectMany(list => list),
            text => Assert.StartsWith("de:", text, StringComparison.Ordinal));
    }

    [Fact]
    public void Texts_not_ready_or_missing_become_empty_texts()
    {
        // Keys starting with "fallen" get null and the others an empty text. Both must end up as
        // empty entries, so the lists keep their full length and readers never meet a null.
        DwarfDatabase.Initialize((_, key) => key.StartsWith("fallen", StringComparison.Ordinal) ? null : "");
        Assert.Equal(8, DwarfDatabase.DwarfHasFallenMessages!.Count);
        Assert.All(DwarfDatabase.DwarfHasFallenMessages, text => Assert.Equal("", text));
        Assert.Equal([""], DwarfDatabase.HealingMessages!);
    }

    [Fact]
    public void Initialize_refuses_a_missing_text_source_and_keeps_the_lists()
    {
        DwarfDatabase.Initialize(Language("en"));
        var before = DwarfDatabase.BattleStartMessages;
        // The refusal has to come before any list is replaced, or a failed call would leave the
        // announcements half changed.
        Assert.Throws<ArgumentNullException>(() => DwarfDatabase.Initialize(null!));
        Assert.Same(before, DwarfDatabase.BattleStartMessages);
    }

    [Fact]
    public void The_lists_cannot_be_changed_by_their_readers()
    {
        DwarfDatabase.Initialize(Language("en"));
        // The cast reaches the writable interface behind the read-only view. A plain list or array
        // would accept this write, so the lists need a read-only wrapper.
        var list = (IList<string>)DwarfDatabase.KillingSpreeMessages!;
        Assert.Throws<NotSupportedException>(() => list[0] = "changed");
    }

    [Fact]
    public void Each_engine_has_the_lists_its_own_language_built_and_a_new_engine_starts_without_any()
    {
        // This call runs outside the two runners below, so it fills the lists of the thread
        // itself. They must stay hidden while an engine runs.
        DwarfDatabase.Initialize(Language("en"));
        using (new HeadlessRunner(GameProjectSettings.Create()))
        {
            Assert.Null(DwarfDatabase.BattleStartMessages);
            DwarfDatabase.Initialize(Language("de"));
            Assert.Equal("de:Battlefield/flee 1", DwarfDatabase.FleeMessages![0]);
        }
        // The first runner is disposed by now. Its German lists must not carry over to the next
        // engine, which starts with null lists until Initialize is called in it.
        using (new HeadlessRunner(GameProjectSettings.Create()))
        {
            Assert.Null(DwarfDatabase.FleeMessages);
            Assert.Null(DwarfDatabase.KillingSpreeMessages);
        }
        // With no engine running, the thread's own English lists are visible again, unchanged by
        // the German call made inside the first engine.
        Assert.Equal("en:Battlefield/flee 1", DwarfDatabase.FleeMessages![0]);
    }
}
