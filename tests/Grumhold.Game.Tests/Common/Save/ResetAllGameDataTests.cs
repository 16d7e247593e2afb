/*
 * Fills a save folder with files to keep and files to delete, runs the reset once and checks both
 * lists on disk.
 */
using Grumhold.Game.Common;

namespace Grumhold.Game.Tests.Common.Save;

public sealed class ResetAllGameDataTests : IDisposable
{
    private readonly RunStage stage = new();

    public void Dispose() => stage.Dispose();

    [Fact]
    public void A_reset_deletes_the_games_runs_and_progress_and_nothing_else()
    {
        // Several names are near misses, such as "mygameData1.save" with extra text in front and
        // "gameData1.save.bak" with extra text behind, so a loose pattern would delete them.
        string[] kept =
        [
            "playerSettings.save", "version.save", "version", "backup/version.save", "backup/globalData_20240101_120000.save",
            "runeCircleLoadouts/mine.save", "notes.txt", "mygameData1.save", "gameData1.save.bak", "backup/holiday.png",
        ];
        // Place matters as well as name: playerSettings.save stays in the root, but its copy under
        // backup goes.
        string[] deleted =
        [
            "globalData.save", "gameData1.save", "checksumData1.save", "slotData1.save", "slotRuneData6.save", "leaderboard4.tmp",
            "gameData2.save.corrupt-20240101_120000", "backup/playerSettings.save", "backup/globalData.save",
            "backup/gameData1.save", "backup/checksumData1.save", "backup/slotRuneData1.save",
        ];
        foreach (string name in kept.Concat(deleted))
        {
            string path = stage.Saves.PathOf(name);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            // The content is just the name and no readable save, so the reset has to decide by
            // file name.
            File.WriteAllText(path, name);
        }

        stage.Save.ResetAllGameData();

        Assert.All(kept, name => Assert.True(File.Exists(stage.Saves.PathOf(name)), name + " should stay"));
        Assert.All(deleted, name => Assert.False(File.Exists(stage.Saves.PathOf(name)), name + " should be gone"));
    }
}
