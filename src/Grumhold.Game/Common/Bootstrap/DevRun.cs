using Grumhold.Engine;
using Grumhold.Game.Common.UI;

namespace Grumhold.Game.Common.Bootstrap;

/// <summary>
/// The developer entries around a saved run: after a developer battle the run is saved to a banner
/// slot, and a later process continues that slot and prints the run it got back.
/// </summary>
public static class DevRun
{
    /// <summary>
    /// Saves the run handed back by a developer battle into <paramref name="slot"/>, as the results
    /// screen saves it: a won battle moves the run on to the next level first. Returns the run's summary.
    /// </summary>
    public static IReadOnlyList<string> SaveAfterBattle(int slot, bool dwarfsWon)
    {
        var main = MainManager.Require();
        var save = SaveDataManager.Require();
        // A run of the battle's own, never one that lay in the slot before.
        save.SetChecksumData(new SaveDataManager.ChecksumData());
        save._gameData = new SaveDataManager.GameData { clanMode = "Glory" };
        save._gameData.UpdateStateValue();
        main.saveSlotID = slot;
        if (dwarfsWon)
            main.level++;
        // The developer battle never dealt cards; a saved run always carries its card states.
        if (main.cardStates.Count == 0)
            main.RerollCardRandomStates();
        save.SaveProgress(true);
        Log.Info($"Saved the run to slot {slot}");
        return [.. DevRunSummary.Lines(main, slot)];
    }

    /// <summary>
    /// The persistent managers over the save root, then the slot's run restored through the pairing of
    /// its two records; the run's summary, or none when the slot holds no run to continue.
    /// </summary>
    public static IReadOnlyList<string>? Continue(EngineCore core, int slot)
    {
        SceneBuildList.Register(core.Scenes);
        QuitPopout.RegisterTemplate(core.Templates);
        BootstrapSceneBuilder.CreatePersistentManagers();
        var main = MainManager.Require();
        var save = SaveDataManager.Require();
        var (gameData, checksumData) = save.LoadSlotPair(slot);
        save.SetChecksumData(checksumData);
        main.saveSlotID = slot;
        if (save.RestoreGameStateFromGameData(gameData) == 0)
        {
            Log.Warning($"Slot {slot} holds no run to continue (level {gameData.level}).");
            return null;
        }
        return [.. DevRunSummary.Lines(main, slot)];
    }

    /// <summary><see cref="Continue"/> in an engine of its own, without a window.</summary>
    public static IReadOnlyList<string>? ContinueHeadless(int slot, string? assetRoot)
    {
        using var run = new HeadlessRunner(GameProjectSettings.Create());
        if (assetRoot is not null)
            Engine.PresentationSystem.For(run.Core).Sprites.AssetRoot = assetRoot;
        return Continue(run.Core, slot);
    }
}
