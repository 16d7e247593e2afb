using Grumhold.Engine;
using Grumhold.Game.Common.Bootstrap;
using Grumhold.Game.Common.UI;
using Grumhold.Game.Common;

namespace Grumhold.Game.Developer.Bootstrap;

/// <summary>
/// A developer's entry for testing and measuring battles, not a game mode: the game's persistent
/// managers without the title, a seeded clan of starting recruits against an orc squad rolled for the
/// level, the real battlefield, fought to the end. The window plays it at normal speed;
/// <see cref="RunHeadless"/> steps the engine as fast as it can.
/// </summary>
public static class DevBattle
{
    public const double FrameSeconds = 1.0 / 60.0;

    /// <summary>Game time after which a battle that has not ended is given up (an endless stand-off).</summary>
    public const double MaxBattleSeconds = 60 * 60;

    /// <summary>Puts the game's scenes and managers into the engine and starts the battle's director.</summary>
    public static DevBattleDirector Start(EngineCore core, DevBattleSetup setup)
    {
        SceneBuildList.Register(core.Scenes);
        QuitPopout.RegisterTemplate(core.Templates);
        BootstrapSceneBuilder.CreatePersistentManagers();
        var director = new GameObject(nameof(DevBattleDirector)).AddComponent<DevBattleDirector>();
        director.Setup = setup;
        return director;
    }

    /// <summary>
    /// The whole battle without a window until the results screen opens: frames of 1/60 s stretched by
    /// the setup's speed, as the window stretches its frames. Null when it did not end within
    /// <see cref="MaxBattleSeconds"/> of game time.
    /// </summary>
    public static DevBattleReport? RunHeadless(DevBattleSetup setup, string? assetRoot) =>
        RunHeadless(setup, assetRoot, FrameSeconds * Math.Max(setup.Speed, 0.01f));

    /// <summary>The whole battle without a window, in frames of the given real length.</summary>
    public static DevBattleReport? RunHeadless(DevBattleSetup setup, string? assetRoot, double frameSeconds)
    {
        using var run = new HeadlessRunner(GameProjectSettings.Create(), setup.Seed);
        if (assetRoot is not null)
            Engine.PresentationSystem.For(run.Core).Sprites.AssetRoot = assetRoot;
        var director = Start(run.Core, setup);
        // Bounded by game time, whatever the frame: a frame runs at most the engine's catch-up of play.
        double perFrame = Math.Min(frameSeconds, EngineTime.MaximumDeltaTime);
        int maxFrames = (int)Math.Ceiling(MaxBattleSeconds / Math.Max(perFrame, 1e-4));
        run.StepUntil(() => director.Report is not null, maxFrames, frameSeconds);
        // The results screen's opening runs on the frame after it was built, and saves the run there.
        if (setup.StayInResults && director.Report is { } report)
        {
            run.StepUntil(() => false, 2, frameSeconds);
            return report with { SaveFailure = DevRun.LastSaveFailure };
        }
        return director.Report;
    }
}
