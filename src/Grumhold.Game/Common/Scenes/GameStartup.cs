using Grumhold.Engine;
using Grumhold.Game.Common.UI;

namespace Grumhold.Game.Common;

/// <summary>What the host calls once: put the game's scenes and templates into the engine and open the bootstrap scene.</summary>
public static class GameStartup
{
    public static void Start(EngineCore core)
    {
        SceneBuildList.Register(core.Scenes);
        QuitPopout.RegisterTemplate(core.Templates);
        // The run's screens share their pieces and sheets; the road opens every one of them.
        RunScreenTemplates.Register(core.Templates);
        SpriteSheets.RegisterAll(PresentationSystem.For(core).Sprites);
        core.Scenes.LoadScene(0);
    }
}
