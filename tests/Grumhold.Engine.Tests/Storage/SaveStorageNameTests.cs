/*
 * Checks the names a storage accepts and what it does with them on disk. A name is a path relative
 * to the save root with forward slashes; a bad one must be refused by every operation tried here
 * before anything is touched. With good names the tests then cover saving into folders, existence,
 * deletion and listing.
 */
using Grumhold.Engine.Storage;

namespace Grumhold.Engine.Tests.Storage;

public sealed class SaveStorageNameTests : IDisposable
{
    private readonly TemporaryFolder folder = new();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Every call gives a new storage over the same folder, so what one has saved is visible to the
    /// next.
    /// </summary>
    private SaveStorage Storage() => new(folder.Path, TestProject.SavePassword);

    /// <summary>
    /// The cases climb out with "..", start at a root, a share or a drive, or hold control
    /// characters. Backslashes count as separators on every platform, and ".partial" is refused
    /// because temporary files end in it.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("/")]
    [InlineData("../globalData.save")]
    [InlineData("backup/../../globalData.save")]
    [InlineData("runeCircleLoadouts/..")]
    [InlineData("runeCircleLoadouts\\..\\..\\x.save")]
    [InlineData("/etc/passwd")]
    [InlineData("\\\\server\\share\\x.save")]
    [InlineData("C:\\Windows\\x.save")]
    [InlineData("C:x.save")]
    [InlineData("a\0b.save")]
    [InlineData("runeCircleLoadouts/line\nbreak.save")]
    [InlineData("tab\there.save")]
    [InlineData("bell\u0007.save")]
    [InlineData("delete\u007F.save")]
    [InlineData("globalData.save.partial")]
    public void A_name_that_could_leave_the_save_root_is_refused_by_every_operation(string name)
    {
        var storage = Storage();

        Assert.False(SaveStorage.IsValidIdentifier(name));
        Assert.Throws<ArgumentException>(() => storage.Save(name, 1));
        Assert.Throws<ArgumentException>(() => storage.Load(name, 1));
        Assert.Throws<ArgumentException>(() => storage.Exists(name));
        Assert.Throws<ArgumentException>(() => storage.Delete(name));
        // The root must still be empty: a refused save may not leave a folder or a temporary file
        // behind.
        Assert.Empty(Directory.EnumerateFileSystemEntries(folder.Path));
    }

    /// <summary>
    /// Spaces are allowed, and so is ".tmp", which is not the ending of the storage's own temporary
    /// files.
    /// </summary>
    [Theory]
    [InlineData("globalData.save", new[] { "globalData.save" })]
    [InlineData("backup/globalData.save", new[] { "backup", "globalData.save" })]
    [InlineData("runeCircleLoadouts/Stone Wall.save", new[] { "runeCircleLoadouts", "Stone Wall.save" })]
    [InlineData("leaderboard3.tmp", new[] { "leaderboard3.tmp" })]
    public void A_name_with_folders_lands_under_the_root(string name, string[] parts)
    {
        Assert.True(SaveStorage.IsValidIdentifier(name));
        Storage().Save(name, 1);
        Assert.True(File.Exists(folder.Combine(parts)));
    }

    [Fact]
    public void Exists_and_delete_work_on_files_and_whole_folders()
    {
        var storage = Storage();
        storage.Save("runeCircleLoadouts/a.save", 1);
        storage.Save("runeCircleLoadouts/b.save", 2);
        storage.Save("globalData.save", 3);

        Assert.True(storage.Exists("runeCircleLoadouts"));
        Assert.True(storage.Exists("runeCircleLoadouts/a.save"));
        Assert.False(storage.Exists("runeCircleLoadouts/c.save"));

        storage.Delete("globalData.save");
        // One call removes the folder together with both files in it.
        storage.Delete("runeCircleLoadouts");
        // Deleting a name that was never saved, in a folder that does not exist, must pass without
        // an error.
        storage.Delete("never/was.save");

        Assert.False(storage.Exists("globalData.save"));
        Assert.False(storage.Exists("runeCircleLoadouts"));
    }

    [Fact]
    public void Listing_gives_the_matching_files_directly_in_a_folder_by_name()
    {
        var storage = Storage();
        // Saved out of order on purpose: the sorted result below must come from the listing, not
        // from the order of the writes.
        storage.Save("backup/globalData_20240102_000000.save", 1);
        storage.Save("backup/globalData_20240101_000000.save", 1);
        storage.Save("backup/globalData.save", 1);
        storage.Save("backup/deeper/globalData_20240103_000000.save", 1);
        storage.Save("version.save", "v2.1.2");

        // The pattern needs the underscore, so "globalData.save" drops out, and the file in
        // "deeper" is not listed because only the folder itself is searched.
        Assert.Equal(
            ["globalData_20240101_000000.save", "globalData_20240102_000000.save"],
            storage.GetFiles("backup", "globalData_*.save").Select(f => f.Name));
        // Identifier carries the folder and can be handed back to Load or Delete, whereas Name is
        // the bare file name.
        Assert.Equal(
            ["backup/globalData.save", "backup/globalData_20240101_000000.save", "backup/globalData_20240102_000000.save"],
            storage.GetFiles("backup").Select(f => f.Identifier));
        Assert.Equal(["version.save"], storage.GetFiles().Select(f => f.Name));
        // The folder was never created; a listing of it is empty and does not throw.
        Assert.Empty(storage.GetFiles("runeCircleLoadouts", "*.save"));
    }
}
