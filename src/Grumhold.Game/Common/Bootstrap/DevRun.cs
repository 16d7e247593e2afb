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
        PointRunAt(slot);
        if (dwarfsWon)
            main.level++;
        save.SaveProgress(true);
        Log.Info($"Saved the run to slot {slot}");
        return [.. DevRunSummary.Lines(main, slot)];
    }

    /// <summary>
    /// Gives the battle's run a record of its own in <paramref name="slot"/>, never one that lay in the
    /// slot before, so that the results screen's own save writes the run there.
    /// </summary>
    public static void PointRunAt(int slot)
    {
        var save = SaveDataManager.Require();
        save.SetChecksumData(new SaveDataManager.ChecksumData());
        save._gameData = new SaveDataManager.GameData { clanMode = "Glory" };
        save._gameData.UpdateStateValue();
        var main = MainManager.Require();
        main.saveSlotID = slot;
        // The developer battle never dealt cards; a saved run always carries its card states.
        if (main.cardStates.Count == 0)
            main.RerollCardRandomStates();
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
