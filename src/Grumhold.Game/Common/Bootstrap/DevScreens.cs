using Grumhold.Engine;

namespace Grumhold.Game.Common.Bootstrap;

/// <summary>
/// The screens a developer entry opens by name: the gallery of shared templates, and the run's screens
/// of the build list opened as the game opens them, over a clan. For tests and review, not game modes.
/// </summary>
public static class DevScreens
{
    /// <summary>Each name with what opens it.</summary>
    public static IReadOnlyDictionary<string, Action<EngineCore>> Openers { get; } = new Dictionary<string, Action<EngineCore>>(StringComparer.Ordinal)
    {
        [GalleryScene.SceneName] = GalleryScene.Open,
        [SceneBuildList.EventScene] = core => DevRunScreen.Open(core, SceneBuildList.EventScene),
        [SceneBuildList.Inventory] = core => DevRunScreen.Open(core, SceneBuildList.Inventory),
        [SceneBuildList.RaidScene] = core => DevRunScreen.Open(core, SceneBuildList.RaidScene),
    };

    public static IEnumerable<string> Names => Openers.Keys;

    public static bool IsKnown(string name) => Openers.ContainsKey(name);

    /// <summary>Opens the named screen; false for a name the table lacks.</summary>
    public static bool TryOpen(EngineCore core, string name)
    {
        if (!Openers.TryGetValue(name, out var open))
            return false;
        open(core);
        return true;
    }
}
