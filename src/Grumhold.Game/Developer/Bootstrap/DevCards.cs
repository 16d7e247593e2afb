using Grumhold.Engine;
using Grumhold.Engine.Storage;
using Grumhold.Game.Common;
using Grumhold.Game.Common.Bootstrap;
using Grumhold.Game.Common.UI;
using Grumhold.Game.EventScene;

namespace Grumhold.Game.Developer.Bootstrap;

/// <summary>
/// A developer's look at the event map's nine cards, not a game mode: the fresh run a developer battle
/// of the same seed and level starts from (its starting recruits, without its orc squad), the card
/// states drawn as a new run draws them, and each card rolled from its state, printed as text.
/// </summary>
public static class DevCards
{
    /// <summary>
    /// Prints the cards, then with a save slot saves the run, card states included, into that slot and
    /// prints the run's summary, as a developer battle's saved run is printed; a later continue of the
    /// slot prints the same summary and the same cards.
    /// </summary>
    public static List<string> RunHeadless(DevBattleSetup setup, string? assetRoot = null) => RunHeadless(setup, assetRoot, out _);

    /// <summary>The same; <paramref name="saveFailure"/> is the refused write when the save to the slot failed.</summary>
    public static List<string> RunHeadless(DevBattleSetup setup, string? assetRoot, out SaveDataException? saveFailure)
    {
        ArgumentNullException.ThrowIfNull(setup);
        using var run = new HeadlessRunner(GameProjectSettings.Create(), setup.Seed);
        // The item faces read their pictures' pixels; without the pictures each one logs a missing sprite.
        if (assetRoot is not null)
            PresentationSystem.For(run.Core).Sprites.AssetRoot = assetRoot;
        SceneBuildList.Register(run.Scenes);
        QuitPopout.RegisterTemplate(run.Core.Templates);
        BootstrapSceneBuilder.CreatePersistentManagers();
        // The names and words of the cards are texts of the tables: let them load first.
        DevRun.WaitForTexts(run);
        GameRandom.InitState(setup.Seed);
        var main = MainManager.Require();
        DevBattleSquads.FillClan(main, setup);
        main.InitNewGameState();
        var lines = new List<string>
        {
            $"cards seed={setup.Seed} level={main.level} biome={EnumNames<MainManager.Biome>.Name(main.currentBiome)} dwarfs={main.playerDwarfs.Count}",
        };
        lines.AddRange(EventCardPrint.RollNine());
        if (setup.SaveSlot is int slot)
            lines.AddRange(Save(slot));
        saveFailure = DevRun.LastSaveFailure;
        return lines;
    }

    // The printing rolled every card from its stored state without storing new ones: the run saved is the
    // run printed. A new run has dealt no cards yet, so nothing of it is chosen.
    private static IReadOnlyList<string> Save(int slot)
    {
        DevRun.PointRunAt(slot);
        SaveDataManager.Require().SaveProgress(true);
        return DevRun.SavedLines(slot);
    }
}
