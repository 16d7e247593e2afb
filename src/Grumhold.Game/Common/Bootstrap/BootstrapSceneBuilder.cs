using Grumhold.Engine;

namespace Grumhold.Game.Common.Bootstrap;

/// <summary>
/// Build index 0: the first scene. It creates the persistent managers (the run state first: the save
/// manager's settings come from its platform defaults) and brings up the title.
/// </summary>
public static class BootstrapSceneBuilder
{
    public static void Build(Scene scene)
    {
        new GameObject(nameof(MainManager)).AddComponent<MainManager>();
        new GameObject(nameof(SaveDataManager)).AddComponent<SaveDataManager>();
        new GameObject(nameof(LocalizationManager)).AddComponent<LocalizationManager>();
        new GameObject(nameof(ClanManager)).AddComponent<ClanManager>();
        new GameObject("Bootstrapper").AddComponent<Bootstrapper>();
    }
}
