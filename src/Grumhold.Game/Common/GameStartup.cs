using Grumhold.Engine;

namespace Grumhold.Game.Common;

/// <summary>What the host calls once: put the game into the engine and open the bootstrap scene.</summary>
public static class GameStartup
{
    public static void Start(EngineCore core)
    {
        SceneBuildList.Register(core.Scenes);
        core.Scenes.LoadScene(0);
    }
}
