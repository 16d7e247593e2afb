using Grumhold.Engine;
using Grumhold.Game.Common.UI;
using Grumhold.Game.UI.Samples;

namespace Grumhold.Game.Common.Bootstrap;

/// <summary>
/// A developer's entry that opens one screen by name on the game's persistent managers, without the
/// title, for looking at it and for driving it with scripted input. Not a game mode.
/// </summary>
public static class DevScreen
{
    /// <summary>Build index of the opened screen: beyond the game's own build list.</summary>
    public const int BuildIndex = 1000;

    private static readonly OrderedDictionary<string, Action<Scene>> Screens = new(StringComparer.Ordinal)
    {
        [UiSampleScene.SceneName] = UiSampleWidgets.Build,
    };

    /// <summary>The screens it can open, in the order the usage lists them.</summary>
    public static IReadOnlyList<string> Names => [.. Screens.Keys];

    /// <summary>Brings up the persistent managers and opens the screen; false (nothing started) for an unknown name.</summary>
    public static bool TryStart(EngineCore core, string name)
    {
        ArgumentNullException.ThrowIfNull(core);
        if (!Screens.TryGetValue(name, out var build))
            return false;
        SceneBuildList.Register(core.Scenes);
        QuitPopout.RegisterTemplate(core.Templates);
        core.Scenes.Register(name, BuildIndex, build);
        BootstrapSceneBuilder.CreatePersistentManagers();
        core.Scenes.LoadScene(name);
        return true;
    }
}
