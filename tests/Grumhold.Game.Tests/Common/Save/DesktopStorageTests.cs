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
        Assert.Equal(5, log.Entries.Count(e => e.Level == LogLevel.Warning && e.Message.StartsWith("Refused save name", StringComparison.Ordinal)));
        Assert.False(File.Exists(Path.Combine(Path.GetDirectoryName(stage.Saves.Root)!, "outside.save")));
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
        Assert.Equal(["globalData.save"], handler.GetFiles()!.Select(f => f.Name));
        Assert.Empty(handler.GetFiles("nowhere", null)!);
        Assert.True(handler.Exists("runeCircleLoadouts"));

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
        manager.SavePlayerSettings(false);
        var failures = new List<SaveDataException>();
        stage.Handler.OnWriteFailed += failures.Add;
        stage.Saves.Storage.BeforeReplace = _ => throw new IOException("No space left on device");
        using var log = Log.Capture();

        manager.playerSettings.language = "fr";
        manager.SavePlayerSettings(false);

        stage.Saves.Storage.BeforeReplace = null;
        var failure = Assert.Single(failures);
        Assert.Equal("playerSettings.save", failure.Identifier);
        Assert.Single(log.Entries, e => e.Level == LogLevel.Error && e.Message.StartsWith("Could not write playerSettings.save: ", StringComparison.Ordinal));
        Assert.Equal("de", stage.Read<SaveDataManager.PlayerSettings?>("playerSettings.save", null)!.language);
        Assert.Equal("fr", manager.playerSettings.language);
    }
}
