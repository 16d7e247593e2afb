/*
 * Exercises the desktop storage handler against real files in a save root of its own, which the
 * stage creates per test and Dispose removes. Writes go through the handler or the save manager,
 * and the tests then read the files back or look at the folder directly. The BeforeReplace hook
 * runs when a temporary file is about to take the place of the real one, so a test can record the
 * order of writes there or throw to imitate a full disk. Refusals by name surface as log warnings,
 * while refusals by the file system surface as a log error and through OnWriteFailed.
 */
using Grumhold.Engine;
using Grumhold.Engine.Storage;
using Grumhold.Game.Common;
using Grumhold.Game.Platforms.Handler;

namespace Grumhold.Game.Tests.Common.Save;

public sealed class DesktopStorageTests : IDisposable
{
    private readonly SaveStage stage = new();

    public void Dispose() => stage.Dispose();

    [Theory]
    [InlineData("../outside.save")]
    [InlineData("/etc/passwd")]
    [InlineData("backup/../../outside.save")]
    [InlineData("")]
    [InlineData("globalData.save.partial")]
    public void A_name_outside_the_save_root_is_logged_and_changes_nothing(string identifier)
    {
        var handler = stage.Handler;
        using var log = Log.Capture();

        handler.Save(identifier, "text");
        handler.Delete(identifier);

        Assert.Equal("default", handler.Load(identifier, "default"));
        Assert.False(handler.Exists(identifier));
        Assert.Null(handler.KeepAside(identifier));
        // One warning per call makes five: Save, Delete, Load, Exists and KeepAside each check the
        // name themselves. A new handler call in this test has to raise the count.
        Assert.Equal(5, log.Entries.Count(e => e.Level == LogLevel.Warning && e.Message.StartsWith("Refused save name", StringComparison.Ordinal)));
        // Looks one level above the root, where "../outside.save" and "backup/../../outside.save"
        // would both land if the path were simply joined.
        Assert.False(File.Exists(Path.Combine(Path.GetDirectoryName(stage.Saves.Root)!, "outside.save")));
        // The root itself must exist and stay empty, which also covers "globalData.save.partial",
        // a name inside the root that is refused all the same.
        Assert.Empty(Directory.GetFileSystemEntries(stage.Saves.Root));
    }

    [Fact]
    public void The_desktop_lists_deletes_and_finds_files_and_folders()
    {
        var handler = stage.Handler;
        handler.Save("runeCircleLoadouts/Fire.save", "a");
        handler.Save("runeCircleLoadouts/Ice.save", "b");
        handler.Save("globalData.save", "c");

        Assert.Equal(["Fire.save", "Ice.save"], handler.GetFiles("runeCircleLoadouts", null)!.Select(f => f.Name));
        Assert.Equal(["Ice.save"], handler.GetFiles("runeCircleLoadouts", "I*.save")!.Select(f => f.Name));
        // Without a folder only the top level is listed, so the two loadout files do not appear
        // here.
        Assert.Equal(["globalData.save"], handler.GetFiles()!.Select(f => f.Name));
        // A folder that does not exist gives an empty list, not null.
        Assert.Empty(handler.GetFiles("nowhere", null)!);
        Assert.True(handler.Exists("runeCircleLoadouts"));

        // Deleting a folder name takes the files in it along, and deleting a missing file must
        // pass without an exception.
        handler.Delete("runeCircleLoadouts");
        handler.Delete("missing.save");

        Assert.False(handler.Exists("runeCircleLoadouts/Fire.save"));
        Assert.Null(new PcHandler.PcFile(null).Name);
    }

    [Fact]
    public void A_write_the_file_system_refuses_is_logged_announced_once_and_the_old_file_stays_whole()
    {
        var manager = stage.Manager;
        manager.playerSettings.language = "de";
        // Puts "de" on disk before the hook is set, so there is an old file to keep.
        manager.SavePlayerSettings(false);
        var failures = new List<SaveDataException>();
        stage.Handler.OnWriteFailed += failures.Add;
        // Throwing here stops the write after the temporary file is made but before the real one
        // is touched, which is why the old content can survive.
        stage.Saves.Storage.BeforeReplace = _ => throw new IOException("No space left on device");
        using var log = Log.Capture();

        manager.playerSettings.language = "fr";
        manager.SavePlayerSettings(false);

        stage.Saves.Storage.BeforeReplace = null;
        var failure = Assert.Single(failures);
        Assert.Equal("playerSettings.save", failure.Identifier);
        Assert.Single(log.Entries, e => e.Level == LogLevel.Error && e.Message.StartsWith("Could not write playerSettings.save: ", StringComparison.Ordinal));
        Assert.Equal("de", stage.Read<SaveDataManager.PlayerSettings?>("playerSettings.save", null)!.language);
        // The failed write does not roll back memory: the running game keeps "fr" while the disk
        // still says "de".
        Assert.Equal("fr", manager.playerSettings.language);
    }

    [Fact]
    public void A_sequence_replaces_its_files_in_order_each_with_a_salt_of_its_own()
    {
        // The same record goes into the first and the last file, so any difference between those
        // two files comes from the writing and not from the content.
        var record = new SaveDataManager.ChecksumData { checksum = 4711, deserterCounter = 2 };
        string[] names = ["checksumData3.save", "gameData3.save", "backup/version.save", "backup/checksumData3.save"];
        var replaced = new List<string>();
        // The hook receives the temporary file's path. The check below cuts it after the first
        // ".save", which leaves the target name to compare with the expected order.
        stage.Saves.Storage.BeforeReplace = temporary => replaced.Add(Path.GetRelativePath(stage.Saves.Root, temporary));
        using var log = Log.Capture();

        stage.Handler.SaveInOrder(
            [SaveFile.Of(names[0], record), SaveFile.Of(names[1], "run"), SaveFile.Of("../outside.save", "x"),
             SaveFile.Of(names[2], "v2"), SaveFile.Of(names[3], record)],
            () => true);

        stage.Saves.Storage.BeforeReplace = null;
        // The refused name in the middle is skipped with its warning; the others keep their turns.
        Assert.Equal(names, replaced.Select(path => path[..path.IndexOf(".save", StringComparison.Ordinal)] + ".save"));
        Assert.Single(log.Entries, e => e.Level == LogLevel.Warning && e.Message.StartsWith("Refused save name", StringComparison.Ordinal));
        Assert.Equal("run", stage.Read(names[1], ""));
        Assert.Equal("v2", stage.Read(names[2], ""));
        // A file that cannot be read yields null and then the default pair (0, 0), which fails
        // against (4711, 2).
        foreach (string twin in new[] { names[0], names[3] })
            Assert.Equal((4711, 2), stage.Read<SaveDataManager.ChecksumData?>(twin, null) is { } read ? (read.checksum, read.deserterCounter) : default);
        // The first 32 bytes of the decoded file are the salt. Equal records under a shared salt
        // would make these bytes equal in both twins.
        byte[] Salt(string name) => Convert.FromBase64String(File.ReadAllText(stage.Saves.PathOf(name)))[..32];
        Assert.NotEqual(Salt(names[0]), Salt(names[3]));
        Assert.Empty(Directory.GetFiles(stage.Saves.Root, "*.partial", SearchOption.AllDirectories));
    }

    [Fact]
    public void A_sequence_stops_after_the_write_the_file_system_refuses()
    {
        stage.Write("gameData3.save", "old run");
        var failures = new List<SaveDataException>();
        stage.Handler.OnWriteFailed += failures.Add;
        // Matches by part of the path, so it would refuse backup/gameData3.save as well as the
        // main file.
        stage.Saves.Storage.BeforeReplace = temporary =>
        {
            if (temporary.Contains("gameData3", StringComparison.Ordinal))
                throw new IOException("No space left on device");
        };

        // The callback decides whether the sequence goes on. The second write fails, OnWriteFailed
        // fills the list, the callback then returns false, and the third and fourth files are left
        // alone.
        stage.Handler.SaveInOrder(
            [SaveFile.Of("checksumData3.save", "pair"), SaveFile.Of("gameData3.save", "new run"), SaveFile.Of("globalData.save", "global"),
             SaveFile.Of("backup/gameData3.save", "new run")],
            () => failures.Count == 0);

        stage.Saves.Storage.BeforeReplace = null;
        // Exactly one failure also shows the backup copy was not attempted, since the hook would
        // have refused it and added a second.
        Assert.Equal("gameData3.save", Assert.Single(failures).Identifier);
        Assert.Equal("pair", stage.Read("checksumData3.save", ""));
        Assert.Equal("old run", stage.Read("gameData3.save", ""));
        Assert.False(File.Exists(stage.Saves.PathOf("globalData.save")));
        Assert.False(File.Exists(stage.Saves.PathOf("backup/gameData3.save")));
        Assert.Empty(Directory.GetFiles(stage.Saves.Root, "*.partial", SearchOption.AllDirectories));
    }
}
