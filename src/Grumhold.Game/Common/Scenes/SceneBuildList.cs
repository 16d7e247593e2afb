using Grumhold.Engine;
using Grumhold.Game.Battlefield;
using Grumhold.Game.Common.Bootstrap;
using Grumhold.Game.ResultScene;
using Grumhold.Game.TitleScene;

namespace Grumhold.Game.Common;

/// <summary>
/// The game's scenes by name and build index; every screen is built by code. Screens not built yet
/// have a placeholder that shows their name. The inventory must stay at build index 3: the hall swap
/// never unloads it.
/// </summary>
public static class SceneBuildList
{
    public const string Bootstrap = "Bootstrap";
    public const string TitleScene = "TitleScene";
    public const string Battlefield = "Battlefield";
    public const string Inventory = "Inventory";
    public const string EventScene = "EventScene";
    public const string ResultScene = "ResultScene";
    public const string PauseMenu = "PauseMenu";
    public const string RaidScene = "RaidScene";
    public const string StorageScene = "StorageScene";
    public const string ClanScene = "ClanScene";
    public const string ForgeScene = "ForgeScene";
    public const string FormationScene = "FormationScene";
    public const string TavernScene = "TavernScene";
    public const string RuneCircleScene = "RuneCircleScene";
    public const string MainMenu = "MainMenu";
    public const string SkillsScene = "SkillsScene";

    // Where a placeholder shows its name: what opens over the event map in the middle,
    // screens of their own a little higher, the clan screen below the title it opens over.
    private const float Over = 0.5f;
    private const float Alone = 0.4f;
    private const float BelowTitle = 0.8f;

    /// <summary>Puts every scene of the build list into the engine.</summary>
    public static void Register(SceneSystem scenes)
    {
        scenes.Register(Bootstrap, 0, BootstrapSceneBuilder.Build);
        scenes.Register(TitleScene, 1, TitleSceneBuilder.Build);
        scenes.Register(Battlefield, 2, BattlefieldSceneBuilder.Build);
        scenes.Register(Inventory, 3, InventoryWithHallNavigation);
        scenes.Register(EventScene, 4, Grumhold.Game.EventScene.EventSceneBuilder.Build);
        scenes.Register(ResultScene, 5, ResultSceneBuilder.Build);
        Placeholder(scenes, PauseMenu, 6, Over);
        scenes.Register(RaidScene, 7, Grumhold.Game.RaidScene.RaidSceneBuilder.Build);
        Placeholder(scenes, StorageScene, 8, Over);
        Placeholder(scenes, ClanScene, 9, BelowTitle);
        Placeholder(scenes, ForgeScene, 10, Over);
        Placeholder(scenes, FormationScene, 11, Over);
        Placeholder(scenes, TavernScene, 12, Over);
        Placeholder(scenes, RuneCircleScene, 13, Over);
        Placeholder(scenes, MainMenu, 14, Alone);
        Placeholder(scenes, SkillsScene, 15, Alone);
    }

    // The inventory is a hall of the hub: its screen carries the hall bar and the close gem.
    private static void InventoryWithHallNavigation(Scene scene)
    {
        Grumhold.Game.Inventory.InventorySceneBuilder.Build(scene);
        var canvas = Grumhold.Game.Common.UI.ScreenCanvas.Create("InventoryHallNavigation", 30);
        UINavigation.HallNavigationBuilder.Bar(canvas.Transform, null);
        UINavigation.HallNavigationBuilder.CloseGem(canvas.Transform);
    }

    private static void Placeholder(SceneSystem scenes, string name, int buildIndex, float heightShare) =>
        scenes.Register(name, buildIndex, PlaceholderScreen.Builder(name, heightShare, buildIndex));
}
