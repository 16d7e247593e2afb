using Grumhold.Engine;
using Grumhold.Game.Common.UI;
using Grumhold.Game.UI.Samples;

namespace Grumhold.Game.Common.Bootstrap;

/// <summary>
/// The screens a developer entry (--screen NAME) opens by name, on the game's persistent managers and
/// without the title: the interface sample, the gallery of shared templates, and the run's screens of
/// the build list opened as the game opens them, over a clan. For tests and review, not game modes.
/// </summary>
public static class DevScreens
{
    /// <summary>Build index of a screen that is not in the game's build list: beyond it.</summary>
    public const int BuildIndex = 1000;

    /// <summary>Each name with what opens it.</summary>
    public static IReadOnlyDictionary<string, Action<EngineCore>> Openers { get; } = new Dictionary<string, Action<EngineCore>>(StringComparer.Ordinal)
    {
        [UiSampleScene.SceneName] = core => OpenBuilt(core, UiSampleScene.SceneName, UiSampleWidgets.Build),
        [GalleryScene.SceneName] = GalleryScene.Open,
        [SceneBuildList.EventScene] = core => DevRunScreen.Open(core, SceneBuildList.EventScene),
        [SceneBuildList.Inventory] = core => DevRunScreen.Open(core, SceneBuildList.Inventory),
        [SceneBuildList.RaidScene] = core => DevRunScreen.Open(core, SceneBuildList.RaidScene),
    };

    /// <summary>The names, in the order the usage lists them.</summary>
    public static IReadOnlyList<string> Names { get; } = [.. Openers.Keys];

    public static bool IsKnown(string name) => Openers.ContainsKey(name);

    /// <summary>Opens the named screen; false for a name the table lacks.</summary>
    public static bool TryOpen(EngineCore core, string name)
    {
        if (!Openers.TryGetValue(name, out var open))
            return false;
        open(core);
        return true;
    }

    // A screen of its own beside the build list, over the persistent managers.
    private static void OpenBuilt(EngineCore core, string name, Action<Scene> build)
    {
        SceneBuildList.Register(core.Scenes);
        QuitPopout.RegisterTemplate(core.Templates);
        core.Scenes.Register(name, BuildIndex, build);
        BootstrapSceneBuilder.CreatePersistentManagers();
        core.Scenes.LoadScene(name);
    }
}
