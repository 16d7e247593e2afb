/*
 * Drives the halls map on a headless event map with scripted keys and pad buttons, then compares
 * the loaded scenes, the label colours and the selection. Each test builds its stage through Map,
 * enters a hall with NavigateScene where it needs one, opens the map with M and calls the map's
 * button handlers directly. A scene has its own map, so the helpers look it up by scene name.
 * Input is queued first and takes effect only as frames are stepped, and anything that fades or
 * swaps scenes needs Settle before it is checked. Two seeded storms of random input close the set.
 */
using Grumhold.Engine;
using Grumhold.Engine.Input;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.FormationScene;
using Grumhold.Game.Tests.Common;
using Grumhold.Game.Tests.EventScene.Support;
using Grumhold.Game.UINavigation;

namespace Grumhold.Game.Tests.UINavigation;

/// <summary>The halls map on the event map and in every hall: its key, its swaps, its closed halls and its marks.</summary>
public sealed class HallsMapTests
{
    /// <summary>
    /// Inventory is missing because it answers without an unlock. The rune circle's map button
    /// needs none either, though "runes" is listed here.
    /// </summary>
    private static readonly string[] AllHalls = ["formation", "forge", "storage", "tavern", "runes"];

    /// <summary>
    /// The callback prepares the run and the account while the stage is being built. The spread
    /// gives the save data its own collection, so a test that changes the unlocked halls can't
    /// alter the shared AllHalls array. With no arguments no hall is unlocked.
    /// </summary>
    private static EventMapStage Map(params string[] unlocked) => new(main =>
    {
        EventMapRuns.At(main, level: 12, seed: 7);
        var global = SaveDataManager.Require().globalData;
        global.unlockedHalls = [.. unlocked];
    });

    /// <summary>
    /// Several scenes are loaded at once, each with a container, so the scene name picks the right
    /// one. Single throws when the scene isn't loaded or holds two containers; check stage.Loaded,
    /// not the map, once a hall has been left.
    /// </summary>
    private static MapContainer Container(string scene) =>
        GameObject.FindObjectsOfType<MapContainer>().Single(container => container.GameObject.Scene?.Name == scene);

    /// <summary>
    /// Gives the handlers behind the map's buttons, so a test can choose a hall without aiming a
    /// pointer at it.
    /// </summary>
    private static MapFunctions Functions(string scene) => Container(scene).mapObject!.GetComponent<MapFunctions>()!;

    /// <summary>
    /// Reads the map object's own active flag. Opening shows within the two frames of Press, but a
    /// closing map has to fade first, so call Settle before asserting false after a close.
    /// </summary>
    private static bool IsOpen(string scene) => Container(scene).mapObject!.ActiveSelf;

    /// <summary>
    /// One frame with the key down, then an empty one, so the key is released again and a second
    /// Press of the same key counts as a new press. The two steps consume exactly the two queued
    /// frames.
    /// </summary>
    private static void Press(EventMapStage stage, KeyCode key)
    {
        var down = new InputFrame();
        down.Keys.Add(key);
        stage.Run.QueueInput(down, new InputFrame());
        stage.Step(2);
    }

    /// <summary>
    /// The button is held for two frames and released in the third. The release frame still lists
    /// the pad, only without buttons, so it reads as a button let go and not as a pad unplugged.
    /// Three frames queued, three stepped.
    /// </summary>
    private static void Pad(EventMapStage stage, GamepadButton button)
    {
        var down = new InputFrame();
        var pad = new GamepadFrame { Index = 0, Name = "Test Pad" };
        pad.Buttons.Add(button);
        down.Gamepads.Add(pad);
        var up = new InputFrame();
        up.Gamepads.Add(new GamepadFrame { Index = 0, Name = "Test Pad" });
        stage.Run.QueueInput(down, down, up);
        stage.Step(3);
    }

    // Long enough for the fades.
    private static void Settle(EventMapStage stage) => stage.Step(45);

    /// <summary>
    /// Covers who answers M: the screen in front, and nobody while the player is typing. The forge
    /// is unlocked because the last part swaps to it from the inventory.
    /// </summary>
    [Fact]
    public void The_key_toggles_the_front_screens_map_and_is_silent_while_typing_or_under_a_hall()
    {
        using var stage = Map("forge");
        Press(stage, KeyCode.M);
        Assert.True(IsOpen(SceneBuildList.EventScene));
        Press(stage, KeyCode.M);
        Settle(stage);
        Assert.False(IsOpen(SceneBuildList.EventScene));

        // No Settle is needed before this negative check, since the first press above showed that
        // an opening map is active right after Press.
        stage.Main.userIsTyping = true;
        Press(stage, KeyCode.M);
        Assert.False(IsOpen(SceneBuildList.EventScene));
        stage.Main.userIsTyping = false;

        // The event map stays loaded beneath the inventory, so both containers exist and one key
        // press could reach either; only the inventory's may open.
        stage.Control.NavigateScene(NavigationOption.Inventory);
        stage.Step(3);
        Press(stage, KeyCode.M);
        Assert.False(IsOpen(SceneBuildList.EventScene));
        Assert.True(IsOpen(SceneBuildList.Inventory));

        // The inventory stays under the forge it swaps to; only the forge's map answers there.
        Functions(SceneBuildList.Inventory).ButtonForge();
        Settle(stage);
        Assert.Equal([SceneBuildList.EventScene, SceneBuildList.Inventory, SceneBuildList.ForgeScene], stage.Loaded);
        Press(stage, KeyCode.M);
        Assert.True(IsOpen(SceneBuildList.ForgeScene));
        Assert.False(IsOpen(SceneBuildList.Inventory));
    }

    /// <summary>
    /// The title is loaded additively, which keeps the event map and its container alive. The check
    /// therefore shows that the key is refused, not that there is no map to find.
    /// </summary>
    [Fact]
    public void On_the_title_the_key_opens_no_map()
    {
        using var stage = Map();
        stage.Run.Load(SceneBuildList.TitleScene, LoadSceneMode.Additive);
        stage.Step(3);
        Press(stage, KeyCode.M);
        Assert.False(IsOpen(SceneBuildList.EventScene));
    }

    /// <summary>
    /// Only formation and storage are unlocked, and the formation hall is open. That gives one
    /// closed hall (forge), one open hall that is already showing (formation) and one that can be
    /// swapped to (storage).
    /// </summary>
    [Fact]
    public void Closed_halls_and_the_map_s_own_hall_refuse_while_the_inventory_and_the_menu_always_answer()
    {
        using var stage = Map("formation", "storage");
        stage.Control.NavigateScene(NavigationOption.Formation);
        stage.Step(3);
        Press(stage, KeyCode.M);
        var map = Functions(SceneBuildList.FormationScene);

        // Two refusals for different reasons: the forge isn't unlocked, and the formation hall is
        // the one the map belongs to. Neither may change the loaded scenes, so both are checked
        // with one list.
        map.ButtonForge();
        map.ButtonFormation();
        Settle(stage);
        Assert.Equal([SceneBuildList.EventScene, SceneBuildList.FormationScene], stage.Loaded);
        Assert.Equal(MapFunctions.LockedHallColor, map.forgeButtonText!.Color);
        // The search includes inactive objects, as the tooltip may be hidden until something is
        // hovered.
        var tooltip = map.GameObject.GetComponentInChildren<TooltipMapInfo>(includeInactive: true)!;
        tooltip.ShowTooltipForge();
        Assert.Equal(BattlePreparationTexts.Key("forge locked").Localized(), tooltip.Text);
        tooltip.ShowTooltipStorage();
        Assert.Equal(BattlePreparationTexts.Key("storage description").Localized(), tooltip.Text);

        // The rune circle is keyed "skills" on the map and always open there, whatever the account has.
        Assert.True(map.IsUnlocked("skills"));
        // Guards the check above: without it, an account that happened to own "runes" would make
        // the open rune circle prove nothing.
        Assert.DoesNotContain("runes", SaveDataManager.Require().globalData.unlockedHalls);

        // The formation hall is replaced by the storage, unlike the inventory, which stays loaded
        // beneath the forge it swaps to.
        map.ButtonStorage();
        Settle(stage);
        Assert.Equal([SceneBuildList.EventScene, SceneBuildList.StorageScene], stage.Loaded);
        Assert.Equal(NavigationOption.Storage, stage.Control.GetCurrentNavigation());

        Press(stage, KeyCode.M);
        Functions(SceneBuildList.StorageScene).ButtonMenu();
        Settle(stage);
        Assert.Contains(SceneBuildList.PauseMenu, stage.Loaded);
        // The same call opens or closes the pause menu. It is open here, so this closes it and the
        // storage's map can answer M again.
        stage.Control.LoadOrUnloadPauseMenu();
        Settle(stage);

        // The inventory was never in the unlocked list, yet it opens and takes the storage's
        // place.
        Press(stage, KeyCode.M);
        Functions(SceneBuildList.StorageScene).ButtonInventory();
        Settle(stage);
        Assert.Equal([SceneBuildList.EventScene, SceneBuildList.Inventory], stage.Loaded);
    }

    /// <summary>
    /// The third value is the name of a MapFunctions field, compared with names found by
    /// reflection. The rune circle's label is the skills one.
    /// </summary>
    public static TheoryData<string, NavigationOption, string> Halls => new()
    {
        { SceneBuildList.Inventory, NavigationOption.Inventory, nameof(MapFunctions.inventoryButtonText) },
        { SceneBuildList.FormationScene, NavigationOption.Formation, nameof(MapFunctions.formationButtonText) },
        { SceneBuildList.ForgeScene, NavigationOption.Forge, nameof(MapFunctions.forgeButtonText) },
        { SceneBuildList.StorageScene, NavigationOption.Storage, nameof(MapFunctions.storageButtonText) },
        { SceneBuildList.TavernScene, NavigationOption.Tavern, nameof(MapFunctions.tavernButtonText) },
        { SceneBuildList.RuneCircleScene, NavigationOption.Runes, nameof(MapFunctions.skillsButtonText) },
    };

    [Theory]
    [MemberData(nameof(Halls))]
    public void Each_hall_marks_its_own_label_green_and_no_other(string scene, NavigationOption option, string label)
    {
        using var stage = Map(AllHalls);
        stage.Control.NavigateScene(option);
        stage.Step(3);
        Press(stage, KeyCode.M);
        var map = Functions(scene);
        // Collects the public TextLabel fields by name, so a label added later is checked without
        // touching this test. Each must be assigned on the map, or reading its colour throws.
        var labels = typeof(MapFunctions).GetFields().Where(field => field.FieldType == typeof(TextLabel))
            .ToDictionary(field => field.Name, field => (TextLabel)field.GetValue(map)!);
        // Comparing with a one-element list fails both when the hall's own label isn't marked and
        // when a second one is.
        Assert.Equal([label], labels.Where(entry => entry.Value.Color == MapFunctions.CurrentHallColor).Select(entry => entry.Key));
    }

    /// <summary>
    /// The event map isn't one of the halls, so no label may carry the current-hall colour even
    /// with every hall unlocked. Choosing the tavern loads it on top of the event scene and closes
    /// the map used to get there.
    /// </summary>
    [Fact]
    public void The_event_map_s_map_marks_no_hall_and_opens_a_hall_over_the_map()
    {
        using var stage = Map(AllHalls);
        Press(stage, KeyCode.M);
        var map = Functions(SceneBuildList.EventScene);
        Assert.DoesNotContain(new[] { map.inventoryButtonText, map.formationButtonText, map.forgeButtonText, map.storageButtonText, map.tavernButtonText, map.skillsButtonText, map.menuButtonText },
            text => text!.Color == MapFunctions.CurrentHallColor);
        map.ButtonTavern();
        Settle(stage);
        Assert.Equal([SceneBuildList.EventScene, SceneBuildList.TavernScene], stage.Loaded);
        Assert.False(IsOpen(SceneBuildList.EventScene));
    }

    /// <summary>
    /// The first press on the pad also switches the control scheme, and lands on a battle
    /// formation; the second moves on to a bonus formation.
    /// </summary>
    [Fact]
    public void With_a_pad_the_map_s_halls_take_the_selection_and_B_closes_the_map_then_the_hall()
    {
        using var stage = Map(AllHalls);
        stage.Control.NavigateScene(NavigationOption.Formation);
        stage.Step(3);
        Pad(stage, GamepadButton.DPadDown);
        Assert.Equal(EControlScheme.Gamepad, MainManager.CurrentControlScheme);
        Assert.IsType<ActiveFormationButton>(EventSystem.Current!.CurrentSelectedGameObject?.GetComponent<Selectable>());
        Pad(stage, GamepadButton.DPadDown);
        Assert.IsType<BonusFormationScript>(EventSystem.Current!.CurrentSelectedGameObject?.GetComponent<Selectable>());

        Press(stage, KeyCode.M);
        Assert.True(IsOpen(SceneBuildList.FormationScene));
        // With the map open the same pad must move among its halls and no longer in the formation
        // hall behind it. The extra frames let the selection arrive before it is read.
        Pad(stage, GamepadButton.DPadRight);
        stage.Step(3);
        var first = EventSystem.Current!.CurrentSelectedGameObject;
        Assert.IsType<MapHallButton>(first?.GetComponent<Selectable>());
        Pad(stage, GamepadButton.DPadRight);
        Assert.IsType<MapHallButton>(EventSystem.Current!.CurrentSelectedGameObject?.GetComponent<Selectable>());
        Assert.NotEqual(first, EventSystem.Current!.CurrentSelectedGameObject);

        // B peels off one level at a time: the first press closes only the map and leaves the hall
        // loaded, the second unloads the hall.
        Pad(stage, GamepadButton.B);
        Settle(stage);
        Assert.False(IsOpen(SceneBuildList.FormationScene));
        Assert.Contains(SceneBuildList.FormationScene, stage.Loaded);
        Pad(stage, GamepadButton.B);
        Settle(stage);
        Assert.DoesNotContain(SceneBuildList.FormationScene, stage.Loaded);
    }

    [Fact]
    public void The_arrow_keys_and_Enter_reach_the_battle_formations_and_the_map_s_halls()
    {
        using var stage = Map(AllHalls);
        stage.Control.NavigateScene(NavigationOption.Formation);
        stage.Step(3);
        // The first key wakes the keyboard's selection, the next ones move it.
        for (int i = 0; i < 3; i++)
        {
            Press(stage, KeyCode.RightArrow);
            stage.Step(3);
        }
        var selected = EventSystem.Current!.CurrentSelectedGameObject?.GetComponent<ActiveFormationButton>();
        Assert.NotNull(selected);
        // Enter must activate the button the arrows reached, so the run's active formation is
        // compared with that button's own value and not with a fixed one.
        Press(stage, KeyCode.Return);
        Assert.Equal(selected.activeFormation, stage.Main.activeFormation);
        Press(stage, KeyCode.DownArrow);
        Assert.IsType<BonusFormationScript>(EventSystem.Current!.CurrentSelectedGameObject?.GetComponent<Selectable>());

        Press(stage, KeyCode.M);
        for (int i = 0; i < 3; i++)
        {
            Press(stage, KeyCode.RightArrow);
            stage.Step(3);
        }
        Assert.IsType<MapHallButton>(EventSystem.Current!.CurrentSelectedGameObject?.GetComponent<Selectable>());
    }

    /// <summary>
    /// CardDecks stands for the event map itself, which is open from the start and needs no
    /// navigation.
    /// </summary>
    public static TheoryData<NavigationOption> StormedHalls => new()
    {
        NavigationOption.CardDecks, NavigationOption.Inventory, NavigationOption.Formation, NavigationOption.Forge,
        NavigationOption.Storage, NavigationOption.Tavern, NavigationOption.Runes,
    };

    [Theory]
    [MemberData(nameof(StormedHalls))]
    public void A_seeded_storm_over_an_open_map_raises_nothing(NavigationOption option)
    {
        using var stage = Map(AllHalls);
        if (option != NavigationOption.CardDecks)
        {
            stage.Control.NavigateScene(option);
            stage.Step(3);
        }
        Press(stage, KeyCode.M);
        // The option's number is added to the seed, so a hall gets its own input sequence and a
        // failing case repeats exactly.
        var storm = new RandomInput(70UL + (ulong)option, RandomInputKinds.Pointer | RandomInputKinds.Click | RandomInputKinds.Pad | RandomInputKinds.Key | RandomInputKinds.Stick)
        {
            Rest = (2, 12),
        };
        var outcome = InputStorm.Play(stage.Run, storm, 40, EventMapStage.Frame);
        Assert.Empty(outcome.Errors);
    }

    [Fact]
    public void A_seeded_storm_over_the_formation_hall_raises_nothing()
    {
        using var stage = new EventMapStage(main => EventMapRuns.Midrun(main));
        SaveDataManager.Require().globalData.unlockedFormations = [ClanHelpers.Formation.Berserkers, ClanHelpers.Formation.Ragtag];
        stage.Control.NavigateScene(NavigationOption.Formation);
        stage.Step(3);
        var storm = new RandomInput(76, RandomInputKinds.Pointer | RandomInputKinds.Click | RandomInputKinds.Pad | RandomInputKinds.Key | RandomInputKinds.Touch | RandomInputKinds.Wheel)
        {
            Rest = (2, 15),
        };
        // The condition turns true once the formation hall is no longer loaded, which random keys
        // and clicks can bring about.
        var outcome = InputStorm.Play(stage.Run, storm, 80, EventMapStage.Frame, () => !stage.Loaded.Contains(SceneBuildList.FormationScene));
        Assert.Empty(outcome.Errors);
    }
}
