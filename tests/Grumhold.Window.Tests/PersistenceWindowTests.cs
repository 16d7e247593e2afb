using Grumhold.Engine.Storage;
using Grumhold.Game.Common;

namespace Grumhold.Window.Tests;

/// <summary>What the game keeps between two launches of the real host.</summary>
public sealed class PersistenceWindowTests : IDisposable
{
    private const string CouldNotLoad = "Could not load global data and settings: ";
    private readonly string saves = Path.Combine(Path.GetTempPath(), $"grumhold-persist-{Guid.NewGuid():N}");

    private Dictionary<string, string> Environment => new() { [HostProcess.SaveRootVariable] = saves };

    public void Dispose()
    {
        if (Directory.Exists(saves))
            Directory.Delete(saves, recursive: true);
    }

    private HostProcess.Result Launch()
    {
        var result = HostProcess.Run(TimeSpan.FromSeconds(60), Environment, "--frames", "10");
        Assert.True(result.ExitCode == 0, $"host exited {result.ExitCode}:\n{result.Output}");
        return result;
    }

    [Fact]
    public void Settings_and_global_data_outlast_a_restart_and_a_garbage_global_file_falls_back_to_the_backup()
    {
        // A first launch on an empty save folder starts from defaults and leaves the backup folder.
        var first = Launch();
        Assert.Contains("Found global save file: v0.0.0", first.Output);
        Assert.Contains("VSync is off.", first.Output);
        Assert.True(Directory.Exists(Path.Combine(saves, "backup")));

        // A setting saved by the game is there when the host starts again.
        using (var game = new SaveRootManagers(saves))
        {
            game.Save.playerSettings.vsync = "on";
            game.Save.SavePlayerSettings(false);
        }
        Assert.Contains("VSync is on.", Launch().Output);

        // The three account files with their backup twins; the backup settings differ, to tell them apart.
        using (var game = new SaveRootManagers(saves))
        {
            game.Save.globalData.version = SaveDataManager.versionString;
            game.Save.globalData.gems = 42;
            foreach (bool backup in new[] { false, true })
            {
                game.Save.SaveVersionString(backup);
                game.Save.SaveGlobalData(backup);
            }
            game.Save.SavePlayerSettings(true);
            game.Save.playerSettings.vsync = "off";
            game.Save.SavePlayerSettings(false);
        }
        File.WriteAllText(Path.Combine(saves, "globalData.save"), "garbage, not a save");

        var fallback = Launch();

        Assert.Single(fallback.Output.Split('\n'), line => line.Contains(CouldNotLoad, StringComparison.Ordinal));
        Assert.Contains("Found global save file: " + SaveDataManager.versionString, fallback.Output);
        Assert.Contains("VSync is on.", fallback.Output);
        string kept = Assert.Single(Directory.GetFiles(saves, "globalData.save" + SaveStorage.KeptAsideMarker + "*"));
        Assert.Equal("garbage, not a save", File.ReadAllText(kept));
        using (var game = new SaveRootManagers(saves))
            Assert.Equal(42, game.Save.globalData.gems);
    }
}
