/*
 * Tests how dated copies of the global save are found, dated and trimmed to ten. The base platform
 * handler works from the date in each file name, which NamedBackups exercises without a disk; the
 * desktop handler goes by creation time and runs on real files in a SaveStage. Both answer with
 * the time of the newest backup, or 25 hours before now if there is none. The save manager takes
 * that answer over as its lastBackupTime.
 */
using Grumhold.Engine;
using Grumhold.Engine.Storage;
using Grumhold.Game.Platforms.Handler;

namespace Grumhold.Game.Tests.Common.Save;

public sealed class DatedBackupTests : IDisposable
{
    private readonly SaveStage stage = new();

    public void Dispose() => stage.Dispose();

    /// <summary>A handler whose backup folder holds just these names, as a phone's would; deletions are recorded.</summary>
    private sealed class NamedBackups(params string[] names) : PlatformHandler
    {
        public List<string> Names { get; } = [.. names];

        public List<string> Deleted { get; } = [];

        /// <summary>
        /// The entries carry default times, so a right order can come from the names alone. A
        /// folder other than the backup one gives null.
        /// </summary>
        public override IReadOnlyList<PlatformFile>? GetFiles(string identifier, string? searchPattern) =>
            identifier == BACKUP_DIRECTORY ? [.. Names.Select(name => new PcHandler.PcFile(new SaveFileEntry(name, "backup/" + name, default, default)))] : null;

        public override void Delete(string identifier)
        {
            Deleted.Add(identifier);
            // Cuts the folder prefix off, so the identifier has to begin with "backup/". Removing
            // the name makes a later listing show the deletion.
            Names.Remove(identifier["backup/".Length..]);
        }
    }

    /// <summary>
    /// Noon on the given day of January 2024: Dated(3) is globalData_20240103_120000.save. The
    /// two-digit padding keeps the date at the eight digits the parser needs.
    /// </summary>
    private static string Dated(int day) => $"globalData_202401{day:00}_120000.save";

    [Fact]
    public void A_dated_name_parses_to_its_local_time()
    {
        Assert.True(PlatformHandler.TryParseBackupDate("globalData_20240131_235959.save", out var date));
        Assert.Equal(new DateTime(2024, 1, 31, 23, 59, 59), date);
    }

    /// <summary>
    /// Each row breaks one rule: a seven-digit date, a dash for the underscore, text before the
    /// prefix, month 13, hour 24, and a suffix after the extension. A failed parse must also leave
    /// the out value at its default.
    /// </summary>
    [Theory]
    [InlineData("globalData_2024013_235959.save")]
    [InlineData("globalData_20240131-235959.save")]
    [InlineData("xglobalData_20240131_235959.save")]
    [InlineData("globalData_20241301_000000.save")]
    [InlineData("globalData_20240131_240000.save")]
    [InlineData("globalData_20240131_235959.save.corrupt-20240131_235959")]
    public void Other_names_do_not_parse(string name)
    {
        Assert.False(PlatformHandler.TryParseBackupDate(name, out var date));
        Assert.Equal(default, date);
    }

    [Fact]
    public void Without_dated_backups_the_newest_is_25_hours_ago()
    {
        Assert.Equal(SaveStage.Now.AddHours(-25), new NamedBackups().GetBackUpTimeAndCheckFiles());
        // The unreadable third name is passed over, and the 9th wins over the 3rd.
        Assert.Equal(new DateTime(2024, 1, 9, 12, 0, 0), new NamedBackups(Dated(3), Dated(9), "globalData_x.save").GetBackUpTimeAndCheckFiles());
    }

    /// <summary>
    /// Twelve names in reverse order lose days 1 and 2, oldest first. In the second row the
    /// impossible date counts as older than every real one, so it goes first and then day 1,
    /// leaving days 2 to 11. Exactly ten names lose nothing.
    /// </summary>
    public static TheoryData<string[], string[], int> Trims => new()
    {
        { [.. Enumerable.Range(1, 12).Reverse().Select(Dated)], [Dated(1), Dated(2)], 12 },
        { [.. Enumerable.Range(1, 11).Select(Dated), "globalData_20241301_000000.save"], ["globalData_20241301_000000.save", Dated(1)], 11 },
        { [.. Enumerable.Range(1, 10).Select(Dated)], [], 10 },
    };

    [Theory]
    [MemberData(nameof(Trims))]
    public void A_trim_by_the_names_keeps_the_ten_newest(string[] names, string[] deleted, int newestDay)
    {
        var handler = new NamedBackups(names);
        using var log = Log.Capture();

        var last = handler.CleanupBackupFiles();

        // Both comparisons are ordered, so the deletions and their log lines must run from oldest
        // to newest.
        Assert.Equal(deleted.Select(name => "backup/" + name), handler.Deleted);
        Assert.Equal(deleted.Select(name => "Deleting oldest file: " + name), log.Entries.Where(e => e.Message.StartsWith("Deleting", StringComparison.Ordinal)).Select(e => e.Message));
        Assert.Equal(new DateTime(2024, 1, newestDay, 12, 0, 0), last);
        Assert.Contains(log.Entries, e => e.Message.StartsWith("Last backup time: ", StringComparison.Ordinal));
    }

    [Fact]
    public void The_desktop_keeps_the_ten_newest_by_creation_time_whatever_their_names_say()
    {
        var created = new Dictionary<string, DateTime>();
        // The first file made is Dated(12), created at midnight, and the last is Dated(1), created
        // at 11:00. Judged by name the wrong end would be deleted. The impossible date sits at i =
        // 5, sixth oldest, so it survives.
        for (int i = 0; i < 12; i++)
        {
            // Names and creation times disagree on purpose; one name holds an impossible date.
            string name = i == 5 ? "globalData_20241301_000000.save" : Dated(12 - i);
            stage.Write("backup/" + name, new Grumhold.Game.Common.SaveDataManager.GlobalData());
            created[name] = new DateTime(2024, 2, 1).AddHours(i);
        }
        // Files written in one loop would have nearly the same real creation time, so the handler
        // is given these times instead, before it is asked to sort.
        stage.Handler.CreationTimeOf = entry => created[entry.Name];
        using var log = Log.Capture();

        var newest = stage.Handler.GetBackUpTimeAndCheckFiles();

        Assert.Equal(new DateTime(2024, 2, 1, 11, 0, 0), newest);
        Assert.Equal(10, stage.Saves.Storage.GetFiles("backup", "globalData_*.save").Count);
        Assert.False(stage.Saves.Storage.Exists("backup/" + Dated(12)));
        Assert.False(stage.Saves.Storage.Exists("backup/" + Dated(11)));
        Assert.True(stage.Saves.Storage.Exists("backup/globalData_20241301_000000.save"));
        Assert.Contains(log.Entries, e => e.Message == "Found 12 backup files.");
        // The desktop handler logs the full path, unlike the trim by names, which logs the bare
        // name.
        Assert.Contains(log.Entries, e => e.Message == "Deleting oldest file: " + stage.Saves.PathOf("backup/" + Dated(12)));
    }

    [Fact]
    public void The_desktops_first_start_creates_the_backup_folder()
    {
        // The first call meets no folder and creates it; the repeat meets an empty one and must
        // give the same answer.
        Assert.Equal(SaveStage.Now.AddHours(-25), stage.Handler.GetBackUpTimeAndCheckFiles());
        Assert.True(Directory.Exists(stage.Saves.PathOf("backup")));
        Assert.Equal(SaveStage.Now.AddHours(-25), stage.Handler.GetBackUpTimeAndCheckFiles());
    }

    [Fact]
    public void The_save_manager_learns_the_newest_backup_time_at_start()
    {
        stage.Write("backup/" + Dated(5), new Grumhold.Game.Common.SaveDataManager.GlobalData());
        // March 9 differs from the January 5 in the name, which proves the manager's value came
        // from the creation time. File and time are set before Manager is read, so that they are
        // there for its start.
        stage.Handler.CreationTimeOf = _ => new DateTime(2024, 3, 9, 8, 0, 0);

        Assert.Equal(new DateTime(2024, 3, 9, 8, 0, 0), stage.Manager.lastBackupTime);
    }
}
