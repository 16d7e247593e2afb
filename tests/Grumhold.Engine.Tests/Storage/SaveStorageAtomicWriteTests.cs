/*
 * Covers the steps of a save: the record goes to a ".partial" file, the BeforeReplace hook runs,
 * and a move puts it in place. The tests break or crowd these steps and then load the record to
 * see that it is whole. Each test gets its own temporary folder, because xUnit builds a new
 * instance per test and disposes it afterwards.
 */
using Grumhold.Engine.Storage;

namespace Grumhold.Engine.Tests.Storage;

/// <summary>A write that stops between the temporary file and the move must leave the old file whole.</summary>
public sealed class SaveStorageAtomicWriteTests : IDisposable
{
    private const string Name = "backup/gameData2.save";
    private readonly TemporaryFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_write_broken_before_the_move_leaves_the_previous_file_readable(bool encoded)
    {
        var storage = new SaveStorage(folder.Path, TestProject.SavePassword) { UseEncoding = encoded };
        storage.Save(Name, new SampleRecord { level = 4 });
        string? temporary = null;
        storage.BeforeReplace = path =>
        {
            // Keeps the path for the checks below; the exception then stops the save after the
            // temporary file exists but before the move.
            temporary = path;
            Assert.True(File.Exists(path));
            throw new IOException("the machine lost power");
        };

        Assert.Throws<SaveDataException>(() => storage.Save(Name, new SampleRecord { level = 5 }));

        storage.BeforeReplace = null;
        Assert.Equal(4, storage.Load(Name, new SampleRecord()).level);
        // Shows that the hook ran. Without this, the next check would pass on a null path, for
        // which File.Exists returns false.
        Assert.NotNull(temporary);
        Assert.False(File.Exists(temporary));
    }

    [Fact]
    public void A_stale_temporary_file_from_a_crash_is_ignored_and_removed_at_the_next_start()
    {
        var storage = new SaveStorage(folder.Path, TestProject.SavePassword) { UseEncoding = true };
        storage.Save(Name, new SampleRecord { level = 4 });
        var stale = folder.Write(Name + ".partial", "half a reco");
        var staleOfAnotherWrite = folder.Write("globalData.save.0123456789abcdef.partial", "half");
        var beingWritten = folder.Write("version.save.fedcba9876543210.partial", "now");
        // The age is set after writing, since a write renews the time. Two files become two hours
        // old and the third stays fresh.
        File.SetLastWriteTimeUtc(stale, DateTime.UtcNow.AddHours(-2));
        File.SetLastWriteTimeUtc(staleOfAnotherWrite, DateTime.UtcNow.AddHours(-2));

        Assert.Equal(4, storage.Load(Name, new SampleRecord()).level);
        Assert.Equal(["gameData2.save"], storage.GetFiles("backup").Select(f => f.Name));
        storage.Save(Name, new SampleRecord { level = 6 });
        Assert.Equal(6, storage.Load(Name, new SampleRecord()).level);

        // Both old files count, so the save above left the stale one alone. The fresh file is
        // under the ten-minute limit and stays, as a running write may own it.
        Assert.Equal(2, storage.RemoveStaleTemporaryFiles(TimeSpan.FromMinutes(10)));
        Assert.False(File.Exists(stale));
        Assert.False(File.Exists(staleOfAnotherWrite));
        Assert.True(File.Exists(beingWritten));
    }

    [Fact]
    public void Thirty_writes_of_one_file_at_once_all_finish_and_leave_one_whole_record()
    {
        // Two copies of the game over one save root: every write has its own temporary file.
        var storage = new SaveStorage(folder.Path, TestProject.SavePassword) { UseEncoding = true };
        // The workers add from several threads at once, which a plain list does not support.
        var failures = new System.Collections.Concurrent.ConcurrentBag<Exception>();

        Parallel.For(0, 30, new ParallelOptions { MaxDegreeOfParallelism = 30 }, level =>
        {
            try
            {
                storage.Save(Name, new SampleRecord { level = level });
            }
            catch (SaveDataException e)
            {
                failures.Add(e);
            }
        });

        Assert.Empty(failures);
        // Any writer may finish last, so each level from 0 to 29 is right; the fallback of -1
        // would reveal a missing file.
        Assert.InRange(storage.Load(Name, new SampleRecord { level = -1 }).level, 0, 29);
        // Reads the disk directly, because the storage's own listing leaves out temporary files.
        Assert.Equal(["gameData2.save"], Directory.GetFiles(folder.Combine("backup")).Select(Path.GetFileName));
    }

    [Fact]
    public void A_refused_write_is_reported_as_a_save_error()
    {
        var storage = new SaveStorage(folder.Path, TestProject.SavePassword);
        // A folder that is not empty takes the place of the target file, so the move cannot
        // succeed.
        Directory.CreateDirectory(folder.Combine("slotData1.save", "in-the-way"));

        var error = Assert.Throws<SaveDataException>(() => storage.Save("slotData1.save", new SampleRecord()));
        Assert.Equal("slotData1.save", error.Identifier);
    }
}
