using Grumhold.Engine;
using Grumhold.Engine.Input;
using Grumhold.Game.Battlefield;
using Grumhold.Game.Common.Bootstrap;
using Grumhold.Game.ResultScene;
using Grumhold.Game.TitleScene;
using static Grumhold.Game.Common.HallRow.DevOpening;

namespace Grumhold.Game.Common;

/// <summary>
/// Every screen of the game once, one row each, in build order: the run's screens (title, battlefield,
/// inventory, event map with its three card decks, results) and the halls and menus over them. The build
/// list, the scene ids, the hall bar's tables, the placeholders, the developer screens and the unlock
/// check all read these rows, so a new hall is a row here and a folder of its own.
/// </summary>
public static class HallTable
{

    public static HallRow Bootstrap { get; } = new()
    {
        Scene = SceneBuildList.Bootstrap, BuildIndex = 0, CanvasOrder = SplashScreenBuilder.CanvasSortingOrder,
        Builder = BootstrapSceneBuilder.Build,
    };

    public static HallRow Title { get; } = new()
    {
        Scene = SceneBuildList.TitleScene, BuildIndex = 1, CanvasOrder = TitleSceneBuilder.CanvasSortingOrder,
        Builder = TitleSceneBuilder.Build, Opening = Alone,
    };

    public static HallRow Battlefield { get; } = new()
    {
        Scene = SceneBuildList.Battlefield, BuildIndex = 2, CanvasOrder = UI.CanvasOrder.BattleHud, Builder = BattlefieldSceneBuilder.Build, Opening = Battle,
    };

    /// <summary>Build index 3 is the inventory's for good: the id swap never unloads it.</summary>
    public static HallRow Inventory { get; } = new()
    {
        Scene = SceneBuildList.Inventory, BuildIndex = 3, Option = NavigationOption.Inventory, Icon = 3, Keypad = [KeyCode.Keypad6],
        DescriptionKey = "inventory description", Name = BattlePreparationTexts.Key("inventory"),
        CanvasOrder = Game.Inventory.InventorySceneBuilder.CanvasSortingOrder, Builder = SceneBuildList.InventoryWithHallNavigation,
        HasHallNavigation = true, Opening = OverMap,
    };

    /// <summary>The event map, as the hub's view of all three card decks.</summary>
    public static HallRow EventMap { get; } = new()
    {
        Scene = SceneBuildList.EventScene, BuildIndex = 4, Option = NavigationOption.CardDecks, Icon = 16,
        DescriptionKey = "CARD_DECKS_DESCRIPTION", CanvasOrder = EventScene.EventSceneBuilder.CanvasSortingOrder,
        Builder = EventScene.EventSceneBuilder.Build, Opening = Map,
    };

    public static HallRow BattleCards { get; } = Deck(NavigationOption.BattleCards, "_Battle", 0, KeyCode.Keypad9, "BATTLE_HALL_DESCRIPTION");

    public static HallRow ItemCards { get; } = Deck(NavigationOption.ItemCards, "_Item", 2, KeyCode.Keypad8, "ITEM_HALL_DESCRIPTION");

    public static HallRow RecruitCards { get; } = Deck(NavigationOption.RecruitCards, "_Recruit", 1, KeyCode.Keypad7, "RECRUIT_HALL_DESCRIPTION");

    public static HallRow Results { get; } = new()
    {
        Scene = SceneBuildList.ResultScene, BuildIndex = 5, CanvasOrder = ResultSceneBuilder.CanvasSortingOrder,
        Builder = ResultSceneBuilder.Build, Opening = AfterBattle,
    };

    public static HallRow PauseMenu { get; } = new()
    {
        Scene = SceneBuildList.PauseMenu, BuildIndex = 6, Option = NavigationOption.Menu, Icon = 9,
        DescriptionKey = "menu description", Name = BattlePreparationTexts.Key("menu"), CanvasOrder = UI.CanvasOrder.PauseMenu, Opening = OverMap,
        Builder = Game.MainMenu.PauseMenuSceneBuilder.Build,
    };

    public static HallRow Raid { get; } = new()
    {
        Id = "raid", Scene = SceneBuildList.RaidScene, BuildIndex = 7, Option = NavigationOption.Raid, Icon = 10, Keypad = [KeyCode.Keypad0],
        DescriptionKey = "RAID_HALL_DESCRIPTION", Name = BattlePreparationTexts.Key("raid"), CanvasOrder = RaidScene.RaidSceneBuilder.CanvasSortingOrder,
        Builder = RaidScene.RaidSceneBuilder.Build, HasHallNavigation = true, Opening = OverMap, UnlockBattlesWon = 50, UnlockGems = 50,
    };

    public static HallRow Storage { get; } = OverMapHall("storage", SceneBuildList.StorageScene, 8, NavigationOption.Storage, 24, KeyCode.Keypad4) with
    {
        UnlockBattlesWon = 30, UnlockGems = 30, Builder = StorageScene.StorageSceneBuilder.Build,
    };

    public static HallRow Clan { get; } = new()
    {
        Scene = SceneBuildList.ClanScene, BuildIndex = 9, Name = MainMenuTexts.Clans, CanvasOrder = UI.CanvasOrder.Clan, Opening = OverTitle,
        Builder = ClanScene.ClanSceneBuilder.Build,
    };

    public static HallRow Forge { get; } = OverMapHall("forge", SceneBuildList.ForgeScene, 10, NavigationOption.Forge, 13, KeyCode.Keypad5) with
    {
        UnlockBattlesWon = 20, UnlockGems = 20, Builder = ForgeScene.ForgeSceneBuilder.Build, CanvasOrder = ForgeScene.ForgeSceneBuilder.CanvasSortingOrder,
    };

    /// <summary>The formation hall unlocks with the clan's first formation, not by battles won.</summary>
    public static HallRow Formation { get; } = OverMapHall("formation", SceneBuildList.FormationScene, 11, NavigationOption.Formation, 14, KeyCode.Keypad1) with
    {
        UnlockGems = 20, CanvasOrder = FormationScene.FormationSceneBuilder.CanvasSortingOrder, Builder = FormationScene.FormationSceneBuilder.Build,
    };

    public static HallRow Tavern { get; } = OverMapHall("tavern", SceneBuildList.TavernScene, 12, NavigationOption.Tavern, 12, KeyCode.Keypad3) with
    {
        UnlockBattlesWon = 40, UnlockGems = 40, Builder = TavernScene.TavernSceneBuilder.Build, CanvasOrder = TavernScene.TavernSceneBuilder.CanvasSortingOrder,
    };

    public static HallRow RuneCircle { get; } = OverMapHall("runes", SceneBuildList.RuneCircleScene, 13, NavigationOption.Runes, 4, KeyCode.Keypad2) with { UnlockBattlesWon = 10, UnlockGems = 10, Builder = RuneCircleScene.RuneCircleSceneBuilder.Build };

    /// <summary>The old main menu: no screen of the game opens it; the developer entry opens it alone.</summary>
    public static HallRow MainMenu { get; } = new()
    {
        Scene = SceneBuildList.MainMenu, BuildIndex = 14, Name = MainMenuTexts.MainMenu, CanvasOrder = UI.CanvasOrder.MainMenu,
        Builder = MainMenuScene.MainMenuSceneBuilder.Build, Opening = Alone, NameHeight = 0.4f,
    };

    /// <summary>The skill tree: no screen of the game opens it; the developer entry opens it over the title, on a banner slot.</summary>
    public static HallRow Skills { get; } = new()
    {
        Scene = SceneBuildList.SkillsScene, BuildIndex = 15, Name = MainMenuTexts.SkillTree, CanvasOrder = UI.CanvasOrder.Skills,
        Builder = SkillsScene.SkillsSceneBuilder.Build, Opening = SlotOverTitle, NameHeight = 0.4f,
    };

    /// <summary>Every row, screens and deck tabs, in build order.</summary>
    public static IReadOnlyList<HallRow> All { get; } =
    [
        Bootstrap, Title, Battlefield, Inventory, EventMap, BattleCards, ItemCards, RecruitCards, Results, PauseMenu,
        Raid, Storage, Clan, Forge, Formation, Tavern, RuneCircle, MainMenu, Skills,
    ];

    /// <summary>The scenes of the build list: every row but the deck tabs, in build order.</summary>
    public static IReadOnlyList<HallRow> Screens { get; } = [.. All.Where(row => row.Tab is null)];

    /// <summary>The rows the hub's options show, by option.</summary>
    public static IReadOnlyDictionary<NavigationOption, HallRow> ByOption { get; } =
        All.Where(row => row.Option != NavigationOption.Invalid).ToDictionary(row => row.Option);

    /// <summary>The screens by scene name.</summary>
    public static IReadOnlyDictionary<string, HallRow> ByScene { get; } = Screens.ToDictionary(row => row.Scene, StringComparer.Ordinal);

    /// <summary>The row of a scene name; none for a scene the game does not have.</summary>
    public static HallRow? Of(string? sceneName) => sceneName is not null && ByScene.TryGetValue(sceneName, out var row) ? row : null;

    /// <summary>The halls the results screen unlocks by battles won, the fewest battles first.</summary>
    public static IReadOnlyList<HallRow> UnlockedByBattles { get; } =
        [.. All.Where(row => row.UnlockBattlesWon is not null).OrderBy(row => row.UnlockBattlesWon)];

    /// <summary>The one unlock check: whether the account has unlocked the hall of that name; none without a save manager.</summary>
    // Optional: conditions and the item rules also ask before start-up has made the save manager (content checks).
    public static bool IsUnlocked(string hallId) =>
        SaveDataManager.Instance?.globalData.unlockedHalls.Contains(hallId) == true;

    // A card deck is a tab of the event map, not a scene of its own.
    private static HallRow Deck(NavigationOption option, string tab, int icon, KeyCode key, string description) => new()
    {
        Scene = SceneBuildList.EventScene, BuildIndex = 4, Option = option, Tab = SceneBuildList.EventScene + tab, Icon = icon,
        Keypad = [key], DescriptionKey = description,
    };

    // A hall of the hub over the event map that is not built yet: its placeholder carries the bar and the gem.
    private static HallRow OverMapHall(string id, string scene, int buildIndex, NavigationOption option, int icon, KeyCode key) => new()
    {
        Id = id, Scene = scene, BuildIndex = buildIndex, Option = option, Icon = icon, Keypad = [key],
        DescriptionKey = id + " description", Name = BattlePreparationTexts.Key(id), CanvasOrder = UI.CanvasOrder.HallOverMap, HasHallNavigation = true, Opening = OverMap,
    };
}
