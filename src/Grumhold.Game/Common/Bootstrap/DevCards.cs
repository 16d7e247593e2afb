using Grumhold.Engine;
using Grumhold.Game.Common.UI;
using Grumhold.Game.EventScene;

namespace Grumhold.Game.Common.Bootstrap;

/// <summary>
/// A developer's look at the event map's nine cards, not a game mode: the fresh run a developer battle
/// of the same seed and level starts from (its starting recruits, without its orc squad), the card
/// states drawn as a new run draws them, and each card rolled from its state, printed as text.
/// </summary>
public static class DevCards
{
    /// <summary>Frames the text tables may take to load before the cards are printed without them.</summary>
    private const int MaxLoadingFrames = 600;

    public static List<string> RunHeadless(DevBattleSetup setup)
    {
        using var run = new HeadlessRunner(GameProjectSettings.Create(), setup.Seed);
        SceneBuildList.Register(run.Scenes);
        QuitPopout.RegisterTemplate(run.Core.Templates);
        BootstrapSceneBuilder.CreatePersistentManagers();
        // The names and words of the cards are texts of the tables: let them load first.
        run.StepUntil(() => LocalizationManager.Instance?.IsInitialized() == true, MaxLoadingFrames, DevBattle.FrameSeconds);
        GameRandom.InitState(setup.Seed);
        var main = MainManager.Require();
        DevBattleSquads.FillClan(main, setup);
        main.InitNewGameState();
        var lines = new List<string>
        {
            $"cards seed={setup.Seed} level={main.level} biome={EnumNames<MainManager.Biome>.Name(main.currentBiome)} dwarfs={main.playerDwarfs.Count}",
        };
        lines.AddRange(EventCardPrint.RollNine());
        return lines;
    }
}
