using Grumhold.Engine;
using Grumhold.Game.Common;
using Grumhold.Game.Common.Bootstrap;
using Grumhold.Game.Tests.Common.Content;

namespace Grumhold.Game.Tests.Common;

/// <summary>The item rules and artifact catalogue with the helpers their tests share.</summary>
internal static class RunState
{
    public static ItemHelpers Helpers => ItemHelpers.Instance;

    public static ArtifactDatabase Artifacts => ArtifactDatabase.Instance;

    /// <summary>Puts the test engine's run at a battle, shop tier and biome, and seeds the generator.</summary>
    public static void Set(int level = 1, int shopTier = 1, MainManager.Biome biome = MainManager.Biome.Forest,
        bool isFirstRound = false, int seed = 1)
    {
        var run = MainManager.Instance ?? throw new InvalidOperationException("Derive the test class from RunStateTest.");
        run.level = level;
        run.shopTier = shopTier;
        run.currentBiome = biome;
        run.isFirstRound = isFirstRound;
        GameRandom.InitState(seed);
    }

    /// <summary>The generator's state after <paramref name="draws"/> more draws from <paramref name="from"/>.</summary>
    public static RandomState After(RandomState from, int draws)
    {
        var saved = GameRandom.State;
        GameRandom.State = from;
        for (int i = 0; i < draws; i++)
            GameRandom.NextUInt();
        var after = GameRandom.State;
        GameRandom.State = saved;
        return after;
    }
}

/// <summary>
/// A headless engine with the game's persistent managers of its own for each test, created as the
/// bootstrap scene creates them, which the item rules read.
/// </summary>
public abstract class RunStateTest : IDisposable
{
    private readonly HeadlessRunner run = new(GameProjectSettings.Create());

    protected RunStateTest() => BootstrapSceneBuilder.CreatePersistentManagers();

    /// <summary>The test's engine, for tests that must let managers run a few frames.</summary>
    protected HeadlessRunner Runner => run;

    public void Dispose()
    {
        run.Dispose();
        GC.SuppressFinalize(this);
    }
}
