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

    /// <summary>Each name with what opens it, given the seed of the new clan's draws (none: a different clan each time).</summary>
    public static IReadOnlyDictionary<string, Action<EngineCore, int?>> Openers { get; } = new Dictionary<string, Action<EngineCore, int?>>(StringComparer.Ordinal)
    {
        [UiSampleScene.SceneName] = (core, _) => OpenBuilt(core, UiSampleScene.SceneName, UiSampleWidgets.Build),
        [GalleryScene.SceneName] = (core, _) => GalleryScene.Open(core),
        [SceneBuildList.EventScene] = (core, seed) => DevRunScreen.Open(core, SceneBuildList.EventScene, seed),
        [SceneBuildList.Inventory] = (core, seed) => DevRunScreen.Open(core, SceneBuildList.Inventory, seed),
        [SceneBuildList.RaidScene] = (core, seed) => DevRunScreen.Open(core, SceneBuildList.RaidScene, seed),
    };

    /// <summary>The names, in the order the usage lists them.</summary>
    public static IReadOnlyList<string> Names { get; } = [.. Openers.Keys];

    public static bool IsKnown(string name) => Openers.ContainsKey(name);

    /// <summary>Opens the named screen; false for a name the table lacks.</summary>
    public static bool TryOpen(EngineCore core, string name, int? seed = null)
    {
        if (!Openers.TryGetValue(name, out var open))
            return false;
        open(core, seed);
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
