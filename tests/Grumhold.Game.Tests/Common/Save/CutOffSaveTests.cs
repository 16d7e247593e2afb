using Grumhold.Game.Common;

namespace Grumhold.Game.Tests.Common.Save;

/// <summary>
/// Saves cut off one after the other, set up by the files they leave: three whole saves of one run
/// (levels 5, 6 and 7), then the second's main pair over the first's root, then the third's first file.
/// </summary>
public sealed class CutOffSaveTests : IDisposable
{
    private readonly RunStage stage = new();
    private readonly List<Dictionary<string, byte[]>> roots = [];

    public CutOffSaveTests()
    {
        stage.StartRun(level: 5);
        foreach (int pairing in new[] { 101, 102, 103 })
        {
            stage.Save.PairingNumbers = () => pairing;
            stage.Main.level = 5 + roots.Count;
            stage.Save.SaveProgress(true);
            roots.Add(Directory.GetFiles(stage.Saves.Root, "*", SearchOption.AllDirectories)
                .ToDictionary(path => Path.GetRelativePath(stage.Saves.Root, path).Replace('\\', '/'), File.ReadAllBytes));
        }
        Directory.Delete(stage.Saves.Root, recursive: true);
        Directory.CreateDirectory(stage.Saves.Root);
        Copy(0, [.. roots[0].Keys]);
    }

    public void Dispose() => stage.Dispose();

    private void Copy(int save, params string[] names)
    {
        foreach (string name in names)
        {
            string path = stage.Saves.PathOf(name);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllBytes(path, roots[save][name]);
        }
    }

    private (int Level, int Pairing, int Companion) Start()
    {
        var (game, checksum) = stage.Save.LoadSlotPair(3);
        stage.Save.SetChecksumData(checksum);
        Assert.Equal(1, stage.Save.RestoreGameStateFromGameData(game));
        return (stage.Main.level, game.checksum, checksum.checksum);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_second_cut_off_save_never_takes_the_run_back_behind_the_one_restored(bool startBetween)
    {
        Copy(1, "checksumData3.save", "gameData3.save");
        if (startBetween)
            Assert.Equal((6, 102, 102), Start());
        // Without a start of this build between, the twins still hold the first save.
        Copy(2, "checksumData3.save");

        Assert.Equal((6, 102, 102), Start());
        Assert.Equal((6, 102, 102), Start());
    }

    [Fact]
    public void A_start_on_a_whole_main_pair_brings_the_twins_up_to_it_and_leaves_whole_twins_alone()
    {
        Copy(1, "checksumData3.save", "gameData3.save");
        Start();
        File.Delete(stage.Saves.PathOf("gameData3.save"));

        Assert.Equal((6, 102, 102), Start());
        var written = File.GetLastWriteTimeUtc(stage.Saves.PathOf("backup/checksumData3.save"));
        Start();
        Assert.Equal(written, File.GetLastWriteTimeUtc(stage.Saves.PathOf("backup/checksumData3.save")));
    }
}
