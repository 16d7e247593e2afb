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
            temporary = path;
            Assert.True(File.Exists(path));
            throw new IOException("the machine lost power");
        };

        Assert.Throws<SaveDataException>(() => storage.Save(Name, new SampleRecord { level = 5 }));

        storage.BeforeReplace = null;
        Assert.Equal(4, storage.Load(Name, new SampleRecord()).level);
        Assert.NotNull(temporary);
        Assert.False(File.Exists(temporary));
    }

    [Fact]
    public void A_stale_temporary_file_from_a_crash_is_ignored_and_overwritten()
    {
        var storage = new SaveStorage(folder.Path, TestProject.SavePassword) { UseEncoding = true };
        storage.Save(Name, new SampleRecord { level = 4 });
        folder.Write(Name + ".partial", "half a reco");

        Assert.Equal(4, storage.Load(Name, new SampleRecord()).level);
        Assert.Equal(["gameData2.save"], storage.GetFiles("backup").Select(f => f.Name));

        storage.Save(Name, new SampleRecord { level = 6 });
        Assert.Equal(6, storage.Load(Name, new SampleRecord()).level);
        Assert.False(File.Exists(folder.Combine("backup", "gameData2.save.partial")));
    }

    [Fact]
    public void A_refused_write_is_reported_as_a_save_error()
    {
        var storage = new SaveStorage(folder.Path, TestProject.SavePassword);
        Directory.CreateDirectory(folder.Combine("slotData1.save", "in-the-way"));

        var error = Assert.Throws<SaveDataException>(() => storage.Save("slotData1.save", new SampleRecord()));
        Assert.Equal("slotData1.save", error.Identifier);
    }
}
