using Grumhold.Engine;
using Grumhold.Engine.Storage;
using Grumhold.Game.Common;
using Grumhold.Game.Common.Bootstrap;
using Grumhold.Game.Common.UI;
using Grumhold.Game.EventScene;
using Grumhold.Game.ResultScene;

namespace Grumhold.Game.Developer.Bootstrap;

/// <summary>
/// The developer entries around a saved run: after a developer battle the run is saved to a banner
/// slot, and a later process continues that slot and prints the run it got back.
/// </summary>
public static class DevRun
{
    /// <summary>
    /// Saves the run handed back by a developer battle into <paramref name="slot"/>, as the results
    /// screen saves it: a won battle moves the run on to the next level first and brings its gems,
    /// mythril and loot. Returns the run's summary.
    /// </summary>
    public static IReadOnlyList<string> SaveAfterBattle(int slot, bool dwarfsWon)
    {
        var main = MainManager.Require();
        var save = SaveDataManager.Require();
        PointRunAt(slot);
        if (dwarfsWon)
        {
            main.level++;
            ResultOutcomes.ApplySpoils(main, save);
        }
        save.SaveProgress(true);
        return SavedLines(slot);
    }

    /// <summary>
    /// After a save to <paramref name="slot"/>: the run's summary, or, when the save could not write its
    /// files, none, with the failure logged at error level (the entries then exit non-zero).
    /// </summary>
    public static IReadOnlyList<string> SavedLines(int slot)
    {
        if (SaveDataManager.Require().LastSaveFailure is { } failure)
        {
            Log.Error($"Could not save the run to slot {slot}: {failure.Identifier}: {failure.Message}");
            return [];
        }
        Log.Info($"Saved the run to slot {slot}");
        return [.. DevRunSummary.Lines(MainManager.Require(), slot)];
    }

    /// <summary>The refused write of the last save, or none; what the developer entries' exit code follows.</summary>
    public static SaveDataException? LastSaveFailure => SaveDataManager.Instance?.LastSaveFailure;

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
    /// its two records; the run's summary, or none when the slot holds no run to continue. The nine
    /// cards of the restored run follow once the text tables are ready (<see cref="CardLines"/>).
    /// </summary>
    public static IReadOnlyList<string>? Continue(EngineCore core, int slot)
    {
        SceneBuildList.Register(core.Scenes);
        QuitPopout.RegisterTemplate(core.Templates);
        BootstrapSceneBuilder.CreatePersistentManagers();
        return RestoreSlot(slot) ? [.. DevRunSummary.Lines(MainManager.Require(), slot)] : null;
    }

    /// <summary>
    /// Puts the run saved in <paramref name="slot"/> back into the run state as a banner's "Continue"
    /// does (no battle left chosen, not a first round), reading the slot's two records as a pair; false,
    /// with a warning, when the slot holds no run to continue.
    /// </summary>
    public static bool RestoreSlot(int slot)
    {
        var main = MainManager.Require();
        var save = SaveDataManager.Require();
        var (gameData, checksumData) = save.LoadSlotPair(slot);
        save.SetChecksumData(checksumData);
        main.ClearAllEnemies();
        main.battleChosen = false;
        main.isFirstRound = false;
        main.saveSlotID = slot;
        // A banner picked on the clan screen loads its rune circle first, so the run's rune stats and
        // its storage's inheritance slot are the slot's own.
        RuneCircleManager.Instance?.Init(slot);
        if (save.RestoreGameStateFromGameData(gameData) == 0)
        {
            Log.Warning($"Slot {slot} holds no run to continue (level {gameData.level}).");
            return false;
        }
        return true;
    }

    /// <summary>Whether the slot holds a run a banner's "Continue" would pick up.</summary>
    public static bool HasRun(int slot) => SaveDataManager.Require().HasRun(slot);

    /// <summary>
    /// The event map's nine cards of the running run, rolled from its card states as the map's first
    /// showing rolls them: a continued run prints the cards the saving run printed.
    /// </summary>
    public static IReadOnlyList<string> CardLines() => EventCardPrint.RollNine();

    /// <summary>
    /// <see cref="Continue"/> in an engine of its own, without a window; the run's summary, then its
    /// nine cards once the text tables have loaded.
    /// </summary>
    public static IReadOnlyList<string>? ContinueHeadless(int slot, string? assetRoot)
    {
        using var run = new HeadlessRunner(GameProjectSettings.Create());
        if (assetRoot is not null)
            Engine.PresentationSystem.For(run.Core).Sprites.AssetRoot = assetRoot;
        if (Continue(run.Core, slot) is not { } summary)
            return null;
        WaitForTexts(run);
        return [.. summary, .. CardLines()];
    }

    /// <summary>Steps until the text tables are ready, as the cards' names and words are their texts.</summary>
    internal static void WaitForTexts(HeadlessRunner run) =>
        run.StepUntil(() => LocalizationManager.Require().IsInitialized(), MaxLoadingFrames, DevBattle.FrameSeconds);

    /// <summary>Frames the text tables may take to load before the cards are printed without them.</summary>
    public const int MaxLoadingFrames = 600;
}
