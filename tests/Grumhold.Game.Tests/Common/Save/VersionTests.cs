/*
 * Checks how the save manager reads version texts and how the records it holds answer version and
 * unlock questions. Saved versions have a leading "v" and three numbers, while the minimum they
 * are compared with has no "v". Tests either ask a started manager directly or write a global file
 * first and look at what the load made of it.
 */
using Grumhold.Engine;
using Grumhold.Game.Common;

namespace Grumhold.Game.Tests.Common.Save;

public sealed class VersionTests : IDisposable
{
    private readonly SaveStage stage = new();

    public void Dispose() => stage.Dispose();

    /// <summary>
    /// Comparing as text would put 1.10.0 before 1.9.9; the first two rows rule that out in both
    /// directions.
    /// </summary>
    [Theory]
    [InlineData("v1.9.9", "1.10.0", true)]
    [InlineData("v1.10.0", "1.9.9", false)]
    [InlineData("v2.1.2", "2.1.2", false)]
    [InlineData("v2.0.23", "2.0.24", true)]
    [InlineData("v0.0.0", "1.0.0", true)]
    [InlineData("v3.0.0", "2.9.99", false)]
    public void Versions_compare_number_by_number(string saved, string minimum, bool lower) =>
        Assert.Equal(lower, stage.Manager.CheckVersionLowerThan(saved, minimum));

    [Theory]
    [InlineData("2.1.2")]
    [InlineData("v2.1")]
    [InlineData("v2.1.2.4")]
    [InlineData("v2.one.2")]
    [InlineData("v-1.0.0")]
    [InlineData("")]
    public void A_version_text_no_program_writes_counts_as_not_lower_with_a_warning(string saved)
    {
        var manager = stage.Manager;
        using var log = Log.Capture();

        // Even against 9.9.9 the answer is false, so a text that cannot be read does not pass for
        // an old version.
        Assert.False(manager.CheckVersionLowerThan(saved, "9.9.9"));
        Assert.Single(log.Entries, e => e.Level == LogLevel.Warning);
    }

    [Fact]
    public void A_malformed_global_version_fails_the_load_and_the_migration_never_sees_it()
    {
        stage.Write("globalData.save", new SaveDataManager.GlobalData { version = "v1.x", gems = 50, unlockedHalls = ["raid"] });
        using var log = Log.Capture();

        var manager = stage.Manager;

        // No backup exists, so the defaults stand: 0 gems shows that neither the stored 50 nor a
        // payment for the hall came through.
        Assert.Equal((0, "v0.0.0"), (manager.globalData.gems, manager.globalData.version));
        Assert.Contains(log.Entries, e => e.Message.StartsWith("Could not load global data and settings: ", StringComparison.Ordinal));
    }

    [Fact]
    public void The_run_record_version_answers_the_item_reload()
    {
        var manager = stage.Manager;
        Assert.True(manager.IsCurrentGameDataVersionLowerThan("2.0.11"));

        manager._gameData.version = "v2.0.11";
        Assert.False(manager.IsCurrentGameDataVersionLowerThan("2.0.11"));
        // A manager without a run record answers like one with an old record, instead of throwing.
        manager._gameData = null!;
        Assert.True(manager.IsCurrentGameDataVersionLowerThan("2.0.11"));
    }

    [Fact]
    public void The_unlocked_halls_of_the_global_data_answer_the_item_rules()
    {
        var manager = stage.Manager;
        // The static call answers from the live manager's global data, so a manager has to be
        // started first.
        Assert.False(SaveDataManager.IsHallUnlocked("forge"));
        manager.globalData.unlockedHalls.Add("forge");
        Assert.True(SaveDataManager.IsHallUnlocked("forge"));
    }

    /// <summary>
    /// The number says how many leading parts are compared. v2.2.0 differs at two parts but not at
    /// one, where only the major number counts, and zero parts compare nothing.
    /// </summary>
    [Theory]
    [InlineData("v2.1.2", 3, false)]
    [InlineData("v2.2.0", 2, true)]
    [InlineData("v2.2.0", 1, false)]
    [InlineData("v2.2.0", 0, false)]
    public void An_old_version_check_by_texts_nothing_calls(string saved, int parts, bool differs) =>
        Assert.Equal(differs, stage.Manager.CanLoadOldVersion(saved, parts));
}
