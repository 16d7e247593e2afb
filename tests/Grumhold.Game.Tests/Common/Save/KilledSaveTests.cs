using Grumhold.Game.Common;
using Grumhold.Game.Platforms.Handler;

namespace Grumhold.Game.Tests.Common.Save;

/// <summary>
/// A process killed at every rename of its life (its start bringing the twins up, then its saves), and
/// killed again in the next process before any start in between: the start after never restores a run
/// older than the last one saved whole or restored.
/// </summary>
public sealed class KilledSaveTests : IDisposable
{
    private readonly RunStage stage = new();

    public void Dispose() => stage.Dispose();

    private sealed record Cut(Dictionary<string, byte[]> Files, int Whole);

    private Dictionary<string, byte[]> Files() =>
        Directory.GetFiles(stage.Saves.Root, "*", SearchOption.AllDirectories)
            .Where(path => !path.EndsWith(".partial", StringComparison.Ordinal))
            .ToDictionary(path => Path.GetRelativePath(stage.Saves.Root, path), File.ReadAllBytes);

    private void Put(Dictionary<string, byte[]> files)
    {
        Directory.Delete(stage.Saves.Root, recursive: true);
        Directory.CreateDirectory(stage.Saves.Root);
        foreach (var (name, bytes) in files)
        {
            string path = Path.Combine(stage.Saves.Root, name);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllBytes(path, bytes);
        }
    }

    private int Start()
    {
        stage.Save.InitializeGlobalData(false);
        var (game, checksum) = stage.Save.LoadSlotPair(3);
        stage.Save.SetChecksumData(checksum);
        Assert.Equal(1, stage.Save.RestoreGameStateFromGameData(game));
        return stage.Main.level - 10;
    }

    private void SaveGeneration(int generation)
    {
        stage.Main.level = 10 + generation;
        stage.Save.SaveProgress(true);
    }

    /// <summary>Every state a kill can leave in a process that starts on the files and saves two generations from <paramref name="first"/>.</summary>
    private List<Cut> Kills(Dictionary<string, byte[]> files, int whole, int first)
    {
        Put(files);
        var cuts = new List<Cut>();
        var storage = ((PcHandler)MainManager.PlatformHandler!).Storage;
        storage.BeforeReplace = _ => cuts.Add(new Cut(Files(), whole));
        try
        {
            whole = Math.Max(whole, Start());
            for (int generation = first; generation < first + 2; generation++)
            {
                SaveGeneration(generation);
                whole = generation;
            }
        }
        finally
        {
            storage.BeforeReplace = null;
        }
        cuts.Add(new Cut(Files(), whole));
        return cuts;
    }

    [Fact]
    public void No_kill_nor_two_kills_in_a_row_take_the_run_back_behind_the_last_whole_save()
    {
        stage.StartRun(level: 10);
        SaveGeneration(0);
        SaveGeneration(1);
        var failures = new List<string>();
        var history = new List<(Dictionary<string, byte[]> Files, int Whole, string Path)> { (Files(), 1, "") };
        int inFlight = 0;
        for (int depth = 0; depth < 2; depth++)
        {
            var next = new List<(Dictionary<string, byte[]>, int, string)>();
            foreach (var (files, whole, path) in history)
            {
                var cuts = Kills(files, whole, whole + 1);
                for (int k = 0; k < cuts.Count; k++)
                {
                    // A start after the kill, whose own twin writes stay on the disk for the next process.
                    Put(cuts[k].Files);
                    int restored = Start();
                    string where = $"{path}/{k}";
                    if (restored < cuts[k].Whole)
                        failures.Add($"{where}: restored {restored}, last whole {cuts[k].Whole}");
                    if (restored > cuts[k].Whole)
                        inFlight++;
                    if (depth == 0)
                    {
                        next.Add((Files(), Math.Max(cuts[k].Whole, restored), where + "s"));
                        // Killed again with no start between.
                        next.Add((cuts[k].Files, cuts[k].Whole, where + "k"));
                    }
                }
            }
            history = next;
        }
        Assert.Empty(failures.Take(20));
        Assert.True(inFlight > 0, "no kill fell between a save's main run record and its report");
    }
}
