using Grumhold.Engine;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.Common.Bootstrap;
using Grumhold.Game.Common.UI;

namespace Grumhold.Game.Tests.Common.Scenes;

/// <summary>
/// A headless engine with the interface's event system, the game's build list (placeholder screens),
/// the quit popup template, the game's persistent managers, and the event map loaded alone.
/// It counts the scene control's announcements. By default the event map is a plain placeholder, so
/// scene control and battles are tested on their own; the event map's tests load the real one.
/// </summary>
internal sealed class SceneStage : IDisposable
{
    public SceneStage(Action<SceneSystem>? register = null, string? firstScene = SceneBuildList.EventScene)
    {
        Run = new HeadlessRunner(GameProjectSettings.Create());
        Events = UiSystem.Install(Run.Core);
        (register ?? RegisterWithPlainEventMap)(Run.Scenes);
        QuitPopout.RegisterTemplate(Run.Core.Templates);
        Saves = TemporarySaves.ForThisEngine();
        BootstrapSceneBuilder.CreatePersistentManagers();
        Main = MainManager.Instance!;
        Cursor = CursorManager.Instance!;
        Control = SceneControlManager.Instance!;
        if (firstScene is not null)
            Run.Load(firstScene);
        SceneControlManager.OnSceneChanged += CountSceneChange;
        SceneControlManager.OnNavigationChanged += RecordNavigation;
    }

    /// <summary>The game's build list with a placeholder for the event map (its cards roll and react to navigation).</summary>
    public static void RegisterWithPlainEventMap(SceneSystem scenes)
    {
        SceneBuildList.Register(scenes);
        scenes.Register(SceneBuildList.EventScene, 4, PlaceholderScreen.Builder(HallTable.EventMap with { NameHeight = 0.15f }));
    }

    public HeadlessRunner Run { get; }

    /// <summary>The interface's event system, fed by the queued input like the host's.</summary>
    public EventSystem Events { get; }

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

    // The scene control's events belong to the engine: its listeners end with it.
    public void Dispose()
    {
        Run.Dispose();
        Saves.Dispose();
    }

    private void CountSceneChange() => SceneChanges++;

    private void RecordNavigation(NavigationOption option) => Navigations.Add(option);
}
