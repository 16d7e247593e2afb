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

    /// <summary>
    /// Each name with what opens it on the run it is given (a new clan of a seed, or a saved slot);
    /// false when it refused, with the reason logged.
    /// </summary>
    public static IReadOnlyDictionary<string, Func<EngineCore, DevScreenStart, bool>> Openers { get; } = new Dictionary<string, Func<EngineCore, DevScreenStart, bool>>(StringComparer.Ordinal)
    {
        [UiSampleScene.SceneName] = (core, _) => OpenBuilt(core, UiSampleScene.SceneName, UiSampleWidgets.Build),
        [GalleryScene.SceneName] = (core, _) => OpenGallery(core),
        [SceneBuildList.EventScene] = (core, start) => DevRunScreen.Open(core, SceneBuildList.EventScene, start),
        [SceneBuildList.Inventory] = (core, start) => DevRunScreen.Open(core, SceneBuildList.Inventory, start),
        [SceneBuildList.RaidScene] = (core, start) => DevRunScreen.Open(core, SceneBuildList.RaidScene, start),
    };

    /// <summary>The screens that show fixed data of their own and need no run.</summary>
    private static readonly HashSet<string> WithoutRun = new(StringComparer.Ordinal) { UiSampleScene.SceneName, GalleryScene.SceneName };

    /// <summary>The names, in the order the usage lists them.</summary>
    public static IReadOnlyList<string> Names { get; } = [.. Openers.Keys];

    public static bool IsKnown(string name) => Openers.ContainsKey(name);

    /// <summary>Whether the screen shows a run (a new clan's or a saved slot's), so that --continue N goes with it.</summary>
    public static bool OpensOnARun(string name) => IsKnown(name) && !WithoutRun.Contains(name);

    /// <summary>Opens the named screen; false for a name the table lacks or a refusal (logged), such as a slot with no run.</summary>
    public static bool TryOpen(EngineCore core, string name, DevScreenStart? start = null) =>
        Openers.TryGetValue(name, out var open) && open(core, start ?? new DevScreenStart());

    // A screen of its own beside the build list, over the persistent managers.
    private static bool OpenBuilt(EngineCore core, string name, Action<Scene> build)
    {
        SceneBuildList.Register(core.Scenes);
        QuitPopout.RegisterTemplate(core.Templates);
        core.Scenes.Register(name, BuildIndex, build);
        BootstrapSceneBuilder.CreatePersistentManagers();
        core.Scenes.LoadScene(name);
        return true;
    }

    private static bool OpenGallery(EngineCore core)
    {
        GalleryScene.Open(core);
        return true;
    }
}
