using Grumhold.Engine.Storage;
using Grumhold.Game.Common;

namespace Grumhold.Desktop.Tests;

/// <summary>
/// The host's developer battle with the results screen (<c>--battle SEED --results --headless</c>) over
/// an account with daily quests: the kills of a hunted kind advance its quest, and the saved global
/// data holds the progress.
/// </summary>
public sealed class QuestBattleProcessTests : IDisposable
{
    private readonly string saves = Directory.CreateTempSubdirectory("grumhold-quests-").FullName;

    public void Dispose() => Directory.Delete(saves, recursive: true);

    // Seed 1 at level 8 with eight recruits: the dwarfs win, and a shaman and two archers fall.
    private static readonly string[] Battle = ["--battle", "1", "--level", "8", "--recruits", "8", "--save-slot", "1"];

    [Fact]
    public void A_hunt_for_an_orc_kind_of_the_battle_advances_by_its_kills_and_is_saved()
    {
        // A first start writes the account with the day's quest reset: three free slots.
        Host(["--battle", "1", "--level", "1", "--headless"]);
        var storage = new SaveStorage(saves, GameProjectSettings.Create().SavePassword) { UseEncoding = true };
        var global = storage.Load<SaveDataManager.GlobalData?>("globalData.save", null);
        Assert.NotNull(global);
        Assert.Equal([1, 2, 3], global.dailyQuests.Keys);
        global.dailyQuests[1] = new Quest(Quest.QuestType.Hunt, "QUEST_INFO_HUNT") { targetName = "Shaman Orc", targetQuantity = 40 };
        global.dataIntegritySum = global.ComputeDataIntegritySum();
        storage.Save("globalData.save", global);

        var fought = Host([.. Battle, "--results", "--headless"]);

        int shamans = fought.Output.Split('\n').Count(line =>
            line.StartsWith("unit side=orc", StringComparison.Ordinal) && line.Contains("name=\"Shaman Orc\"", StringComparison.Ordinal)
            && line.TrimEnd().EndsWith("fallen", StringComparison.Ordinal));
        Assert.True(shamans > 0, fought.Output);
        var saved = storage.Load<SaveDataManager.GlobalData?>("globalData.save", null)!;
        Assert.Equal(shamans, saved.dailyQuests[1]!.currentQuantity);
        Assert.Equal("Shaman Orc", saved.dailyQuests[1]!.targetName);
    }

    private HostProcess.Result Host(string[] args)
    {
        var result = HostProcess.Run(TimeSpan.FromSeconds(180), new Dictionary<string, string> { [HostProcess.SaveRootVariable] = saves }, args);
        Assert.True(result.ExitCode == 0, $"host {string.Join(' ', args)} exited {result.ExitCode}:\n{result.Output}");
        return result;
    }
}
