using Grumhold.Engine;
using Grumhold.Game.Common;
using Grumhold.Game.Common.UI;

namespace Grumhold.Game.Tests.Common.Scenes;

/// <summary>
/// A headless engine with the game's build list (placeholder screens), the quit popup template, the
/// run state, the settings, the cursor and the scene control, and the event map loaded alone.
/// It counts the scene control's announcements.
/// </summary>
internal sealed class SceneStage : IDisposable
{
    public SceneStage(Action<SceneSystem>? register = null, string? firstScene = SceneBuildList.EventScene)
    {
        Run = new HeadlessRunner();
        (register ?? SceneBuildList.Register)(Run.Scenes);
        QuitPopout.RegisterTemplate(Run.Core.Templates);
        Main = new GameObject(nameof(MainManager)).AddComponent<MainManager>();
        Saves = new TemporarySaves();
        new GameObject(nameof(SaveDataManager)).AddComponent<SaveDataManager>();
        Cursor = new GameObject(nameof(CursorManager)).AddComponent<CursorManager>();
        Control = new GameObject(nameof(SceneControlManager)).AddComponent<SceneControlManager>();
        if (firstScene is not null)
            Run.Load(firstScene);
        SceneControlManager.OnSceneChanged += CountSceneChange;
        SceneControlManager.OnNavigationChanged += RecordNavigation;
    }

    public HeadlessRunner Run { get; }

    /// <summary>The stage's own save root: what a battle end writes stays with this stage.</summary>
    public TemporarySaves Saves { get; }

    public MainManager Main { get; }

    public CursorManager Cursor { get; }

    public SceneControlManager Control { get; }

    public int SceneChanges { get; set; }

    public List<NavigationOption> Navigations { get; } = [];

    /// <summary>The loaded scenes by name, in load order.</summary>
    public string[] Loaded => [.. Run.Scenes.Loaded.Select(s => s.Name)];

    public void ForgetAnnouncements()
    {
        SceneChanges = 0;
        Navigations.Clear();
    }

    public void Dispose()
    {
        SceneControlManager.OnSceneChanged -= CountSceneChange;
        SceneControlManager.OnNavigationChanged -= RecordNavigation;
        Run.Dispose();
        Saves.Dispose();
    }

    private void CountSceneChange() => SceneChanges++;

    private void RecordNavigation(NavigationOption option) => Navigations.Add(option);
}
