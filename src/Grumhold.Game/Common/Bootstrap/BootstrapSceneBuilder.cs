using Grumhold.Engine;
using Grumhold.Game.Common.Audio;
using Grumhold.Game.Common.UI;
using Grumhold.Game.Findable;
using Grumhold.Game.Platforms.Mobile;
using Grumhold.Game.UINavigation;

namespace Grumhold.Game.Common.Bootstrap;

/// <summary>
/// Build index 0: the first scene. It creates the persistent managers after the content catalogues:
/// the rune circle and the skill tree, the run state (before the save manager, whose settings come from
/// its platform defaults), the daily quests, the texts, the clan formations, the cursor, the scene
/// control, the info messages, the sound service, the touch gestures, the button pictures and the
/// selection tracking. The splash and the bootstrapper come first: the splash's first frame is drawn
/// before any of that is made, in the bootstrapper's second frame, and the bootstrapper then brings up the title.
/// </summary>
public static class BootstrapSceneBuilder
{
    public static void Build(Scene scene)
    {
        var bootstrapper = new GameObject("Bootstrapper").AddComponent<Bootstrapper>();
        bootstrapper._splashScreen = SplashScreenBuilder.Build();
        bootstrapper.createManagers = CreatePersistentManagers;
    }

    /// <summary>The persistent managers alone, in start-up order; the developer battle uses them without the title.</summary>
    public static void CreatePersistentManagers()
    {
        GameContent.EnsureCreated();
        StartupTrace.Mark("game: content catalogues");
        WidgetTemplates.Register(EngineCore.RequireCurrent().Templates);
        new GameObject(nameof(RuneCircleManager)).AddComponent<RuneCircleManager>();
        new GameObject(nameof(SkillTreeManager)).AddComponent<SkillTreeManager>();
        EnemyDatabase.FixChampionItemDropRate();
        StartupTrace.Mark("game: rune circle and skill tree");
        new GameObject(nameof(MainManager)).AddComponent<MainManager>();
        StartupTrace.Mark("game: run state");
        new GameObject(nameof(SaveDataManager)).AddComponent<SaveDataManager>();
        StartupTrace.Mark("game: save manager");
        // After the save manager: the daily quests are taken from the global data it loads.
        new GameObject(nameof(QuestManager)).AddComponent<QuestManager>();
        new GameObject(nameof(LocalizationManager)).AddComponent<LocalizationManager>();
        new GameObject(nameof(ClanManager)).AddComponent<ClanManager>();
        new GameObject(nameof(CursorManager)).AddComponent<CursorManager>();
        new GameObject(nameof(SceneControlManager)).AddComponent<SceneControlManager>();
        new GameObject(nameof(InfoMessageManager)).AddComponent<InfoMessageManager>();
        new GameObject(nameof(SoundManager)).AddComponent<SoundManager>();
        StartupTrace.Mark("game: quests, texts, clan, cursor, scene control, messages, sound");
        // A held finger is how a phone asks what an item, a card or a button is: the tooltips wait for it.
        new GameObject(nameof(TouchController)).AddComponent<TouchController>().EnableLongPressDetection(true);
        // The interface's find-or-create singletons live here from the start, so the hint bar finds its glyphs.
        _ = GlyphManager.Singleton;
        GlyphHints.CreateBar();
        _ = SelectableChangeManager.Singleton;
        // Here from the start, so every findable tooltip made later is registered.
        _ = FindableManager.Singleton;
        // The cloud save's prompt and merge exist on phones only, once the save manager can be merged into.
        if (MainManager.PlatformHandler is Platforms.Handler.MobileHandler)
            PhoneObjects.Create();
        StartupTrace.Mark("game: persistent managers");
    }
}
