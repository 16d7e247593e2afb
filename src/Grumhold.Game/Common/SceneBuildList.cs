using Grumhold.Engine;
using Grumhold.Game.Common.Bootstrap;
using Grumhold.Game.TitleScene;

namespace Grumhold.Game.Common;

/// <summary>The game's scenes by name and build index; every screen is built by code.</summary>
public static class SceneBuildList
{
    public const string Bootstrap = "Bootstrap";
    public const string TitleScene = "TitleScene";

    /// <summary>Puts every scene of the build list into the engine.</summary>
    public static void Register(SceneSystem scenes)
    {
        scenes.Register(Bootstrap, 0, BootstrapSceneBuilder.Build);
        scenes.Register(TitleScene, 1, TitleSceneBuilder.Build);
    }
}
