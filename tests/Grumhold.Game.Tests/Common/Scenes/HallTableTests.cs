/*
 * Checks that the rows of HallTable agree with the tables that other classes expose. The theory
 * takes one SceneString at a time from Rows, registers the build list on a stage with no scene
 * loaded, and compares that row with the build list, the scene ids, the developer screens, the
 * navigation tables and the unlock state, in that order. The two facts look at whole collections
 * instead: which keys exist, in what order they enumerate, and whether the registered scenes are
 * known as developer screens.
 */
using Grumhold.Engine;
using Grumhold.Game.Common;
using Grumhold.Game.Developer.Bootstrap;
using Grumhold.Game.UINavigation;

namespace Grumhold.Game.Tests.Common.Scenes;

/// <summary>
/// The hall table is the one description of every screen: the build list, the scene ids, the hall
/// bar's tables, the developer screens and the unlock check all follow its rows.
/// </summary>
public sealed class HallTableTests
{
    /// <summary>
    /// The values are functions because the ids are gathered when a SceneControlManager is created.
    /// Reading them in this static initializer would take their values before the test's stage
    /// exists. A scene without an entry, such as Bootstrap, is passed over by the TryGetValue
    /// below.
    /// </summary>
    private static readonly Dictionary<string, Func<int>> Ids = new(StringComparer.Ordinal)
    {
        [SceneBuildList.TitleScene] = () => SceneControlManager.TITLESCENE_ID,
        [SceneBuildList.Battlefield] = () => SceneControlManager.BATTLEFIELD_ID,
        [SceneBuildList.Inventory] = () => SceneControlManager.INVENTORY_ID,
        [SceneBuildList.EventScene] = () => SceneControlManager.EVENT_ID,
        [SceneBuildList.ResultScene] = () => SceneControlManager.RESULT_ID,
        [SceneBuildList.PauseMenu] = () => SceneControlManager.PAUSE_ID,
        [SceneBuildList.RaidScene] = () => SceneControlManager.RAID_ID,
        [SceneBuildList.StorageScene] = () => SceneControlManager.STORAGE_ID,
        [SceneBuildList.ClanScene] = () => SceneControlManager.CLAN_ID,
        [SceneBuildList.ForgeScene] = () => SceneControlManager.FORGE_ID,
        [SceneBuildList.FormationScene] = () => SceneControlManager.FORMATION_ID,
        [SceneBuildList.TavernScene] = () => SceneControlManager.TAVERN_ID,
        [SceneBuildList.RuneCircleScene] = () => SceneControlManager.RUNECIRCLE_ID,
        [SceneBuildList.MainMenu] = () => SceneControlManager.MAINMENU_ID,
        [SceneBuildList.SkillsScene] = () => SceneControlManager.SKILLS_ID,
    };

    public static TheoryData<string> Rows() => [.. HallTable.All.Select(row => row.SceneString)];

    [Theory]
    [MemberData(nameof(Rows))]
    public void A_row_drives_the_build_list_the_scene_id_the_hall_bar_the_developer_screens_and_the_unlock_check(string sceneString)
    {
        // Single throws on zero or several matches, so this lookup also demands that no two rows
        // share a SceneString.
        var row = HallTable.All.Single(r => r.SceneString == sceneString);
        // The stage registers the scenes before it creates the scene control, so the ids are ready
        // here although nothing is loaded.
        using var stage = new SceneStage(SceneBuildList.Register, firstScene: null);

        Assert.Contains((row.BuildIndex, row.Scene), stage.Run.Scenes.BuildList);
        if (Ids.TryGetValue(row.Scene, out var id))
            Assert.Equal(row.BuildIndex, id());
        // An equality of two booleans, so it fails both ways: for a row with an opening that is
        // unknown, and for a known screen whose row says None.
        Assert.Equal(row.Opening != HallRow.DevOpening.None, DevScreens.IsKnown(row.SceneString));

        // Invalid is no key of ByOption and stands for no single hall, so rows carrying it have
        // nothing to look up by option.
        if (row.Option != NavigationOption.Invalid)
        {
            // SceneString is the full key, while Scene is its part before the first underscore.
            // BattleCards and ItemCards therefore both yield EventScene, yet keep separate rows.
            Assert.Equal(row.SceneString, SceneControlManager.NAVIGATION_OPTION_TO_SCENE_STRING[row.Option]);
            Assert.Equal(row.Scene, SceneControlManager.GetSceneStringFromNavigationOption(row.Option));
            Assert.Equal(row.Icon, NavigationPanel.NAVIGATION_SPRITE_NUM[row.Option]);
            Assert.Equal(row.DescriptionKey, NavigationPanel.DESCRIPTION_KEY[row.Option]);
            // An option missing from the key table gives a default pair whose Value is null, read
            // here as an empty list. Menu takes this path, so its row must have an empty Keypad.
            Assert.Equal(row.Keypad, NavigationPanel.NAVIGATION_KEYCODE.SingleOrDefault(pair => pair.Key == row.Option).Value ?? []);
            Assert.Equal(NavigationPanel.HotkeyName(row.Option), row.Hotkey);
        }

        // The unlock check: a row without a hall name is always open; one with a name opens with it.
        var halls = SaveDataManager.Require().globalData.unlockedHalls;
        // Tutorial progress and unlocked halls both start from a known state, so what is read next
        // depends on the row alone. The halls variable is the live collection: the later Add is
        // seen by IsUnlocked without writing it back.
        stage.Main.tutorialNumber = 0;
        halls.Clear();
        Assert.Equal(row.Id is null, row.IsUnlocked);
        // For a row without an Id this first reading is the one compared at the end. For a row
        // with an Id it must be false, and it is read again after the unlock.
        bool offered = NavigationPanel.GetAllCurrentNavigationOptions(NavigationOption.ItemCards).Contains(row.Option);
        if (row.Id is not null)
        {
            Assert.False(offered);
            Assert.False(SaveDataManager.IsHallUnlocked(row.Id));
            halls.Add(row.Id);
            Assert.True(row.IsUnlocked);
            Assert.True(SaveDataManager.IsHallUnlocked(row.Id));
            offered = NavigationPanel.GetAllCurrentNavigationOptions(NavigationOption.ItemCards).Contains(row.Option);
        }
        // The bar offers the hub's halls once open; the rune circle and the formation hall are reached from the inventory.
        bool onTheBar = row.Option is not (NavigationOption.Invalid or NavigationOption.CardDecks or NavigationOption.Runes or NavigationOption.Formation);
        // The excluded options must be absent even after their hall was unlocked above, so for
        // Runes both readings are false.
        Assert.Equal(onTheBar, offered);
    }

    [Fact]
    public void Every_option_but_invalid_has_one_row_and_the_views_keep_their_order()
    {
        // Both sides are sorted, so this compares which options have a row and not the order of
        // ByOption.
        Assert.Equal(Enum.GetValues<NavigationOption>().Where(o => o != NavigationOption.Invalid).Order(), HallTable.ByOption.Keys.Order());
        // Here and in the next check nothing is sorted: the enumeration order itself is the
        // expectation, and moving a row can break it. The key table has its own order and leaves
        // out Menu and Invalid.
        Assert.Equal(
            [NavigationOption.CardDecks, NavigationOption.BattleCards, NavigationOption.ItemCards, NavigationOption.RecruitCards, NavigationOption.Menu,
             NavigationOption.Formation, NavigationOption.Forge, NavigationOption.Tavern, NavigationOption.Raid, NavigationOption.Runes,
             NavigationOption.Inventory, NavigationOption.Storage, NavigationOption.Invalid],
            SceneControlManager.NAVIGATION_OPTION_TO_SCENE_STRING.Keys);
        Assert.Equal(
            [NavigationOption.Raid, NavigationOption.BattleCards, NavigationOption.ItemCards, NavigationOption.RecruitCards, NavigationOption.CardDecks,
             NavigationOption.Inventory, NavigationOption.Forge, NavigationOption.Storage, NavigationOption.Tavern, NavigationOption.Runes,
             NavigationOption.Formation],
            NavigationPanel.NAVIGATION_KEYCODE.Select(pair => pair.Key));
        // The range runs from 0 to 15, so Screens must be in build order without a gap or a
        // repeat.
        Assert.Equal(Enumerable.Range(0, 16), HallTable.Screens.Select(row => row.BuildIndex));
    }

    [Fact]
    public void Every_scene_of_the_build_list_but_the_start_up_is_a_developer_screen()
    {
        // Registration alone fills the build list, so this needs no stage, save data or scene
        // control.
        using var run = new HeadlessRunner(GameProjectSettings.Create());
        SceneBuildList.Register(run.Scenes);

        var missing = run.Scenes.BuildList.Select(entry => entry.Name)
            .Where(name => name != SceneBuildList.Bootstrap && !DevScreens.IsKnown(name)).ToList();

        Assert.True(missing.Count == 0, "not among the developer screens: " + string.Join(", ", missing));
    }
}
