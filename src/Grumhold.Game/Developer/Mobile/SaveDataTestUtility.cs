/*
 * Makes, lists, trims and deletes save files through the current PlatformHandler. Each file
 * operation runs its body inside Guard, which turns an exception into a logged error, so one
 * failed step does not stop the steps after it. RunFullBackupTest chains the backup operations:
 * create, list, clean up, list again. Test files and fake backups are told apart by name: the
 * first start with test_dummy_, the second are saved under the backup directory.
 */
using System.Globalization;
using Grumhold.Engine;
using Grumhold.Engine.Platform;
using Grumhold.Game.Common;
using Grumhold.Game.Platforms.Handler;

namespace Grumhold.Game.Developer.Mobile;

/// <summary>
/// A developer tool for the dated backups: large test files, fake old backups, and listing, trimming
/// and deleting them. Run by hand; no game code calls it. No operation lets an error escape: each logs
/// its own error line.
/// </summary>
public sealed class SaveDataTestUtility : Behaviour
{
    public int testFileSizeKB = 100;
    public int numberOfFakeBackups = 20;

    /// <summary>
    /// Read only inside guarded operations, so a missing handler ends as a logged error.
    /// </summary>
    private static PlatformHandler Platform => MainManager.PlatformHandler ?? throw new InvalidOperationException("there is no platform handler");

    public void CreateTestFileWithSize() => Guard("[SaveTest] Failed to create test file: ", () =>
    {
        // The length is counted in characters; an X takes one byte in UTF-8, so 100 KB gives
        // 102400 of both. A negative size throws here and is logged by Guard.
        string content = new('X', testFileSizeKB * 1024);
        // The prefix is what DeleteAllTestFiles looks for, so the two must change together.
        string name = string.Format(CultureInfo.InvariantCulture, "test_dummy_{0}kb.save", testFileSizeKB);
        Platform.Save(name, content);
        Log.Info(string.Format(CultureInfo.InvariantCulture, "[SaveTest] Created test file '{0}' with size {1} KB ({2} bytes)", name, testFileSizeKB, content.Length));
    });

    public void CreateTestFile1MB() => CreateTestFileOf(1024);

    public void CreateTestFile5MB() => CreateTestFileOf(5120);

    public void CreateTestFile10MB() => CreateTestFileOf(10240);

    public void CreateTestFile20MB() => CreateTestFileOf(20480);

    public void CreateOldBackupFiles() => Guard("[SaveTest] Failed to create fake backups: ", () =>
    {
        var now = LocalClock.Provider.GetLocalNow();
        for (int i = 0; i < numberOfFakeBackups; i++)
        {
            // Starts one day back, so with the default of 20 the fakes are 1 to 20 days old. That
            // age is put only in the name and the content, as the file itself is written now.
            var date = now.AddDays(-(i + 1));
            string name = PlatformHandler.BACKUP_DIRECTORY + "/globalData_" + date.ToString("yyyyMMdd_HHmmss", CultureInfo.InvariantCulture) + ".save";
            Platform.Save(name, new FakeBackup { index = i, date = date.ToString("o", CultureInfo.InvariantCulture) });
            Log.Info(string.Format(CultureInfo.InvariantCulture, "[SaveTest] Created fake backup #{0}: {1}", i, name));
        }
        Log.Info(string.Format(CultureInfo.InvariantCulture, "[SaveTest] Created {0} fake old backup files.", numberOfFakeBackups));
    });

    public void ListBackupFiles() => Guard("[SaveTest] Failed to list backups: ", () =>
    {
        var files = Platform.GetBackupFiles();
        if (files is null || files.Count == 0)
        {
            Log.Info("[SaveTest] No backup files found.");
            return;
        }
        Log.Info(string.Format(CultureInfo.InvariantCulture, "[SaveTest] Found {0} backup file(s):", files.Count));
        foreach (var file in files)
        {
            // A file whose name is null or holds no readable date is still listed, only without
            // the date.
            string date = file.Name is { } name && PlatformHandler.TryParseBackupDate(name, out var parsed)
                ? string.Format(CultureInfo.InvariantCulture, " (Date: {0:yyyy-MM-dd HH:mm:ss})", parsed)
                : "";
            Log.Info("  - " + file.Name + date);
        }
    });

    public void RunBackupCleanup() => Guard("[SaveTest] Cleanup failed: ", () =>
    {
        Log.Info(string.Format(CultureInfo.InvariantCulture, "[SaveTest] Running CleanupBackupFiles (MaxBackupCount: {0})...", Platform.MaxBackupCount()));
        var last = Platform.CleanupBackupFiles();
        Log.Info(string.Format(CultureInfo.InvariantCulture, "[SaveTest] Cleanup complete. Last backup time: {0:yyyy-MM-dd HH:mm:ss}", last));
        // Has a guard of its own, so an error while listing is logged as a listing error and not
        // as a failed cleanup.
        ListBackupFiles();
    });

    public void DeleteAllTestFiles() => Guard("[SaveTest] Failed to delete test files: ", () =>
    {
        // With no list at all this ends without a log line, while an empty list still logs a count
        // of 0.
        if (Platform.GetFiles() is not { } files)
            return;
        int count = 0;
        foreach (var file in files)
        {
            if (file.Name is not { } name || !name.StartsWith("test_dummy_", StringComparison.Ordinal))
                continue;
            Platform.Delete(name);
            Log.Info("[SaveTest] Deleted test file: " + name);
            count++;
        }
        Log.Info(string.Format(CultureInfo.InvariantCulture, "[SaveTest] Deleted {0} test file(s).", count));
    });

    /// <summary>
    /// Takes every named file the handler lists as a backup, real ones as well as the fakes.
    /// </summary>
    public void DeleteAllBackupFiles() => Guard("[SaveTest] Failed to delete backups: ", () =>
    {
        var files = Platform.GetBackupFiles();
        if (files is null || files.Count == 0)
        {
            Log.Info("[SaveTest] No backup files to delete.");
            return;
        }
        int count = 0;
        foreach (var file in files)
        {
            if (file.Name is not { } name)
                continue;
            // The directory is put in front of the listed name, giving the same form of path that
            // CreateOldBackupFiles saves under.
            Platform.Delete(PlatformHandler.BACKUP_DIRECTORY + "/" + name);
            Log.Info("[SaveTest] Deleted backup: " + name);
            count++;
        }
        Log.Info(string.Format(CultureInfo.InvariantCulture, "[SaveTest] Deleted {0} backup file(s).", count));
    });

    public void RunFullBackupTest()
    {
        Log.Info("[SaveTest] === FULL BACKUP TEST START ===");
        Log.Info("[SaveTest] Step 1: Creating old backup files...");
        CreateOldBackupFiles();
        Log.Info("[SaveTest] Step 2: Listing all backups before cleanup...");
        ListBackupFiles();
        Log.Info("[SaveTest] Step 3: Running cleanup...");
        // The cleanup already lists what is left, so step 4 logs that list a second time.
        RunBackupCleanup();
        Log.Info("[SaveTest] Step 4: Listing backups after cleanup...");
        ListBackupFiles();
        Log.Info("[SaveTest] === FULL BACKUP TEST END ===");
    }

    /// <summary>
    /// Passes the size to CreateTestFileWithSize through the shared field, which is where that
    /// method reads it, then puts back the value set before, even if the call throws.
    /// </summary>
    private void CreateTestFileOf(int kilobytes)
    {
        int previous = testFileSizeKB;
        testFileSizeKB = kilobytes;
        try
        {
            CreateTestFileWithSize();
        }
        finally
        {
            testFileSizeKB = previous;
        }
    }

    private static void Guard(string errorText, Action operation)
    {
        try
        {
            operation();
        }
        catch (Exception e)
        {
            // A developer's tool: whatever goes wrong is told in the log, the game goes on.
            Log.Error(errorText + e.Message);
        }
    }

    /// <summary>A fake backup's content: plain text of its own, not a global-data record.</summary>
    private sealed class FakeBackup
    {
        public bool testBackup = true;
        public int index;
        public string date = "";
    }
}
