using Grumhold.Engine;

namespace Grumhold.Game.Common;

/// <summary>
/// The game's scenes by name; every screen is built by code, and its build index, builder and the rest
/// stand in its row of the <see cref="HallTable"/>. The inventory must stay at build index 3: the hall
/// swap never unloads it.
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

    /// <summary>Puts every scene of the build list into the engine: each screen of the hall table, a placeholder for those not built yet.</summary>
    public static void Register(SceneSystem scenes)
    {
        foreach (var row in HallTable.Screens)
            scenes.Register(row.Scene, row.BuildIndex, row.Builder ?? PlaceholderScreen.Builder(row));
    }

    // The inventory is a hall of the hub: its screen carries the hall bar and the close gem.
    internal static void InventoryWithHallNavigation(Scene scene)
    {
        Grumhold.Game.Inventory.InventorySceneBuilder.Build(scene);
        var canvas = Grumhold.Game.Common.UI.ScreenCanvas.Create("InventoryHallNavigation", Grumhold.Game.Common.UI.CanvasOrder.InventoryHallNavigation);
        UINavigation.HallNavigationBuilder.Bar(canvas.Transform, null);
        var gem = UINavigation.HallNavigationBuilder.CloseGem(canvas.Transform);
        UINavigation.HallsMapBuilder.Build(canvas.Transform, gem);
    }
}
