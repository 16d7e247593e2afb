/*
 * Opens the results screen on small made-up battles and checks what it draws and how it answers
 * the mouse, keys and gamepad. A test sets the clan, hands the battle back through a helper, opens
 * the screen and then advances frames, because some changes are made at once and others only show
 * on the next frame. Helpers build dwarfs, battle records and the tutorial's starting state. The
 * last theory needs no open screen: it checks the tooltip's placement as plain arithmetic.
 */
using System.Numerics;
using Grumhold.Engine;
using Grumhold.Engine.Input;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.Common.UI;
using Grumhold.Game.Inventory;
using Grumhold.Game.ResultScene;
using Grumhold.Game.Tests.Common;
using static Grumhold.Game.Tests.Common.UnitFixtures;

namespace Grumhold.Game.Tests.ResultScene;

/// <summary>The results screen as the player sees and works it: panels, bars, effects, indicators, keys, tooltip.</summary>
public sealed class ResultScreenTests : IDisposable
{
    private readonly ResultStage stage = new();

    public void Dispose() => stage.Dispose();

    private MainManager Main => stage.Main;

    private static Dwarf Clansman(int id, int position)
    {
        var dwarf = NewDwarf(id: id, name: "Dwarf " + id);
        dwarf.position = position;
        dwarf.items[SlotKey.WeaponMainhand] = Gear("Iron Axe", "Axe (2H)", Profession.Warrior);
        return dwarf;
    }

    /// <summary>
    /// Hands back an orc battle with 300 gold and no death records. The experience of 6 is the same
    /// as an ordinary victory's, so tests that don't pass their own get a won battle.
    /// </summary>
    private void Battle(OrderedDictionary<int, OrderedDictionary<string, double>> stats, List<Item>? loot = null, int exp = 6)
    {
        Main.battleType = MainManager.BattleType.Orc;
        stage.HandBack(300, exp, stats, [], loot);
    }

    /// <summary>
    /// Keeps the order in which the values are given and compares the names by ordinal, like the
    /// records the other tests hand over.
    /// </summary>
    private static OrderedDictionary<string, double> Record(params (string Stat, double Value)[] values)
    {
        var record = new OrderedDictionary<string, double>(StringComparer.Ordinal);
        foreach (var (stat, value) in values)
            record[stat] = value;
        return record;
    }

    /// <summary>
    /// Searches from the panel's parent, inactive bars included. Single throws when no bar or more
    /// than one shows the statistic, so a wrongly built panel fails here and not with a misleading
    /// share.
    /// </summary>
    private static float Share(DwarfItem panel, string stat) =>
        panel.Transform.Parent!.GameObject.GetComponentsInChildren<StatBar>(true).Single(bar => bar.statToDisplay == stat).Share;

    [Fact]
    public void Bars_show_each_share_of_the_battle_total_a_dwarf_below_one_point_shows_none_and_a_total_below_one_counts_as_one()
    {
        Main.playerDwarfs = [Clansman(1, 0), Clansman(2, 1)];
        Battle(new()
        {
            [1] = Record(("damageDealt", 0.5), ("damageReceived", 30), ("healDone", 0.4)),
            [2] = Record(("damageDealt", 299.5), ("damageReceived", 90), ("healDone", 0.3)),
        });
        stage.Open();
        stage.Run.Step();
        var (first, second) = (stage.Panels.Panels[0], stage.Panels.Panels[1]);

        // Half a point of 300 would be a tiny share, but a value below one point draws no bar at
        // all.
        Assert.Equal(0f, Share(first, "damageDealt"));
        Assert.Equal(299.5f / 300f, Share(second, "damageDealt"), 3);
        // 30 of 30 + 90 received is a quarter.
        Assert.Equal(0.25f, Share(first, "damageReceived"), 3);
        // 0.7 healing in all: the total counts as 1, and shares below a point are none.
        Assert.Equal(0f, Share(first, "healDone"));
        // Neither dwarf has a record of this statistic, and a missing one must give an empty bar
        // rather than an error.
        Assert.Equal(0f, Share(second, "debuffsApplied"));
    }

    [Fact]
    public void A_panel_shows_its_dwarf_on_the_shared_figure_and_a_fallen_dwarf_lies_still_in_red_with_only_two_effect_icons()
    {
        var standing = Clansman(1, 0);
        var fallen = Clansman(2, 1);
        fallen.hasFallen = true;
        Main.playerDwarfs = [standing, fallen];
        Battle(new()
        {
            [1] = Record(("kills", 2), ("damageDealt", 100)),
            // Three markers: only the first two of the table's order are drawn.
            [2] = Record(("damageDealt", 10), ("Arkenstone", 1), ("Mug of Everlasting Bock", 1), ("Blood Necklace", 1)),
        });
        // The run's own flag is down, so the red, still figure has to come from the dwarf's
        // hasFallen.
        Main.dwarfHasDied = false;
        stage.Open();
        var (alive, dead) = (stage.Panels.Panels[0], stage.Panels.Panels[1]);

        Assert.Equal("Dwarf 1", alive.nameText!.Text);
        var body = UiFind.Require<Image>(alive.Transform, "Body");
        Assert.Equal(DwarfFigure.PathOf(standing, "Body"), body.Sprite!.Path);
        Assert.Equal(Color.White, body.Color);
        Assert.True(alive.GameObject.GetComponent<DwarfItemBodyAnimation>()!.Enabled);
        Assert.True(alive.mvpMedalImage!.GameObject.ActiveSelf);
        // The medal's path with an empty kind is the common beginning, so whichever medal the
        // dwarf earned passes.
        Assert.StartsWith(RunScreenArt.Medal(""), alive.mvpMedalImage.Sprite!.Path, StringComparison.Ordinal);

        Assert.False(dead.GameObject.GetComponent<DwarfItemBodyAnimation>()!.Enabled);
        Assert.Equal(DwarfItem.Fallen, UiFind.Require<Image>(dead.Transform, "Body").Color);
        // The battle recorded Arkenstone first, but the list starts with the beer: the order is
        // the table's, not the record's. All three are returned, though the panel has images for
        // only the first two.
        Assert.Equal(["Sprites/Items/strong_beer", "Sprites/Items/arkenstone", "Sprites/Items/amulet_blood"], dead.CheckArtifactUsage());
        Assert.Equal("Sprites/Items/strong_beer", dead.artifactImage1!.Sprite!.Path);
        Assert.Equal("Sprites/Items/arkenstone", dead.artifactImage2!.Sprite!.Path);
        Assert.True(dead.artifactImage2.GameObject.ActiveSelf);
    }

    [Fact]
    public void Taking_an_item_lowers_the_value_at_once_and_rises_from_its_slot_and_sell_all_raises_the_gold_on_the_next_frame_with_a_coin_per_item()
    {
        Main.playerDwarfs = [Clansman(1, 0)];
        var axe = Gear("Iron Axe", "Axe (2H)", Profession.Warrior);
        var hammer = Gear("War Hammer", "Hammer (2H)", Profession.Knight);
        var pick = Gear("Pick", "Axe (2H)", Profession.Warrior);
        Battle(ResultScenarioTests.Records(0), [axe, hammer, pick]);
        stage.Open();
        var gold = GameObject.FindObjectOfType<GoldIndicator>()!;
        string goldBefore = gold.goldText!.Text;
        // Title and gold text are kept as they stand before the click, to tell what changes at
        // once from what waits for a frame.
        string titleBefore = stage.Loot.Title;
        int value = Main.GetLootValue();

        // The loot's value drops within the click, while the title above it still shows the old
        // text until the next step.
        stage.Loot.Slots.First().SymbolClicked();
        Assert.True(Main.GetLootValue() < value);
        Assert.Equal(titleBefore, stage.Loot.Title);
        var flight = Assert.Single(GameObject.FindObjectsOfType<LootFlyUp>());
        stage.Run.Step();
        Assert.NotEqual(titleBefore, stage.Loot.Title);
        Assert.True(flight.Progress > 0f);

        stage.Loot.SellAllButton();
        Assert.Equal(goldBefore, gold.goldText.Text);
        // One picture from the item taken before and one for each of the two items sold make
        // three; the first is still in flight after a single frame.
        Assert.Equal(3, GameObject.FindObjectsOfType<LootFlyUp>().Count(f => !f.IsDestroyed));
        // Selling has already happened, but the gold indicator only picks up the new amount during
        // a frame.
        stage.Run.Step();
        Assert.NotEqual(goldBefore, gold.goldText.Text);

        // Every picture fades out and goes.
        stage.Run.Step(60);
        Assert.DoesNotContain(GameObject.FindObjectsOfType<LootFlyUp>(), f => !f.IsDestroyed);
    }

    /// <summary>
    /// Each panel is 260 wide with gaps of 8. Five need 5 × 260 + 4 × 8 = 1332, which fits in 1860,
    /// so the scale stays 1 and the row is not enlarged. Ten need 2672, and 1860 / 2672 is 0.696.
    /// </summary>
    [Theory]
    [InlineData(5, 1f)]
    [InlineData(10, 0.696f)] // 1860 / (10 × 260 + 9 × 8)
    public void A_full_clan_shrinks_the_row_of_panels_until_it_fits_the_screen(int dwarfs, float scale)
    {
        Main.playerDwarfs = [.. Enumerable.Range(1, dwarfs).Select(id => Clansman(id, id - 1))];
        Battle(ResultScenarioTests.Records(0));
        stage.Open();

        Assert.Equal(dwarfs, stage.Panels.Panels.Count);
        Assert.Equal(scale, stage.Panels.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void Mythril_shows_one_ore_per_rarity_in_that_rarity()
    {
        Main.playerDwarfs = [Clansman(1, 0)];
        Battle(ResultScenarioTests.Records(0));
        Main.lootMythril["rare"] = 3;
        Main.lootMythril["epic"] = 1;
        stage.Open();

        // The three rare ores share one icon with "x3" instead of three icons, and rare comes
        // before epic, as it was entered.
        var icons = stage.Loot.MythrilIcons.Select(icon => icon.GetComponent<LootMythrilIcon>()!).ToList();
        Assert.Equal([RunScreenArt.Mythril("rare"), RunScreenArt.Mythril("epic")], icons.Select(icon => icon.iconImage!.Sprite!.Path));
        Assert.Equal(["x3", "x1"], icons.Select(icon => icon.amountText!.Text));
    }

    [Fact]
    public void Escape_opens_the_pause_menu_once_and_a_second_press_closes_it_rather_than_stacking_another()
    {
        Main.playerDwarfs = [Clansman(1, 0)];
        Battle(ResultScenarioTests.Records(0));
        stage.Open();
        // Counts the loaded pause scenes rather than asking whether one is loaded, so a second
        // menu stacked on the first would show as 2.
        int Pauses() => stage.Run.Scenes.Loaded.Count(scene => scene.Name == SceneControlManager.PauseMenuName);

        stage.Run.QueueInput(InputFrames.Keys(KeyCode.Escape));
        stage.Run.Step(2);
        Assert.Equal(1, Pauses());
        stage.Run.QueueInput(InputFrames.Keys(KeyCode.Escape));
        stage.Run.Step(2);

        Assert.Equal(0, Pauses());
        // The results screen has to stay loaded beneath the menu, or closing the menu would leave
        // the player nowhere.
        Assert.True(stage.Run.Scenes.IsLoaded(SceneBuildList.ResultScene));
    }

    [Fact]
    public void A_controller_lands_on_the_first_loot_slot_and_on_the_exit_once_the_loot_is_gone()
    {
        // The control scheme is set before the screen opens, since the selection on the first slot
        // is made for a gamepad.
        MainManager.CurrentControlScheme = EControlScheme.Gamepad;
        Main.playerDwarfs = [Clansman(1, 0)];
        Battle(ResultScenarioTests.Records(0), [Gear("Iron Axe", "Axe (2H)", Profession.Warrior), Gear("War Hammer", "Hammer (2H)", Profession.Knight)]);
        stage.Open();
        // Gives the screen a few frames to build its slots and settle the selection.
        stage.Run.Step(5);
        var first = stage.Loot.Slots.First();
        Assert.Same(first.GameObject, EventSystem.Current!.CurrentSelectedGameObject);

        // Selling removes the selected slot, so the selection has to find the exit button within
        // one frame.
        stage.Loot.SellAllButton();
        stage.Run.Step();

        Assert.Equal("ButtonExitResults", EventSystem.Current.CurrentSelectedGameObject!.Name);
    }

    // Up, and every other way off the loot row, keeps a selection: A, B and Start still have an element to
    // act on. With one item and with three, on the first slot and on the slot that follows a taken item,
    // under one dwarf and under three of whom one fell; the pad takes over by its own press, as a player's does.
    [Theory]
    [InlineData(GamepadButton.DPadUp, 1, false, 1)]
    [InlineData(GamepadButton.DPadUp, 3, false, 1)]
    [InlineData(GamepadButton.DPadUp, 3, true, 1)]
    [InlineData(GamepadButton.DPadUp, 1, false, 3)]
    [InlineData(GamepadButton.DPadUp, 3, true, 3)]
    [InlineData(GamepadButton.DPadDown, 3, false, 3)]
    [InlineData(GamepadButton.DPadLeft, 3, false, 1)]
    [InlineData(GamepadButton.DPadRight, 1, false, 3)]
    public void A_pad_move_off_a_loot_slot_keeps_something_selected(GamepadButton move, int items, bool afterTaking, int dwarfs)
    {
        Main.playerDwarfs = [.. Enumerable.Range(1, dwarfs).Select(id => Clansman(id, id - 1))];
        // Only the last dwarf falls, and only when there are others; a clan of one stays standing.
        Main.playerDwarfs[^1].hasFallen = dwarfs > 1;
        var records = new OrderedDictionary<int, OrderedDictionary<string, double>>();
        for (int id = 1; id <= dwarfs; id++)
            records[id] = Record(("kills", id), ("damageDealt", 40 * id));
        var loot = Enumerable.Range(0, items).Select(_ => Gear("Iron Axe", "Axe (2H)", Profession.Warrior)).ToList();
        Battle(records, loot);
        stage.Open();
        stage.Run.Step(5);
        // Holds the button for 4 frames and leaves the pad idle for 30. The 34 steps use up the
        // whole queue, so no input is left over to mix with the next press.
        void Press(GamepadButton button)
        {
            stage.Run.QueueInput([.. InputFrames.Repeat(4, () => InputFrames.Pad(button)), .. InputFrames.Repeat(30, () => InputFrames.Pad())]);
            stage.Run.Step(34);
        }
        // A first press makes the pad the active device, and the selection must then be on the
        // first slot before any move is tried.
        Press(GamepadButton.Guide);
        Assert.Same(stage.Loot.Slots.First().GameObject, EventSystem.Current!.CurrentSelectedGameObject);
        // A takes the selected item, so the move starts from the slot that follows it.
        if (afterTaking)
            Press(GamepadButton.A);
        var before = EventSystem.Current.CurrentSelectedGameObject;

        Press(move);

        var selected = EventSystem.Current.CurrentSelectedGameObject;
        // The pattern fails for no selection and also for one that is hidden, because a button
        // press would reach nothing in either case.
        Assert.True(selected is { ActiveInHierarchy: true }, $"{move} from {before?.Name} left {selected?.Name ?? "nothing"} selected");
        // And the way back leads somewhere too (up reaches a dwarf's figure, down comes back to the row or the way on).
        Press(move switch
        {
            GamepadButton.DPadUp => GamepadButton.DPadDown,
            GamepadButton.DPadDown => GamepadButton.DPadUp,
            GamepadButton.DPadLeft => GamepadButton.DPadRight,
            _ => GamepadButton.DPadLeft,
        });
        Assert.True(EventSystem.Current.CurrentSelectedGameObject is { ActiveInHierarchy: true }, $"back from {selected!.Name} left nothing selected");
    }

    /// <summary>
    /// The lesson number and the setting are both in place before the screen opens, and one frame
    /// passes so that the lesson is up when the test begins.
    /// </summary>
    private void TutorialBattle(List<Item>? loot = null)
    {
        Main.playerDwarfs = [Clansman(1, 0)];
        Main.tutorialNumber = 4;
        stage.Save.playerSettings.showTutorial = "on";
        Battle(ResultScenarioTests.Records(0), loot);
        stage.Open();
        stage.Run.Step();
    }

    [Fact]
    public void In_the_tutorial_the_second_exit_does_nothing_and_the_exit_button_ends_the_tutorial_on_the_way_to_the_event_map()
    {
        TutorialBattle();
        var lesson = TutorialManagerResults.Instance!;
        Assert.True(lesson.infoPanelResults!.ActiveSelf);
        Assert.NotNull(lesson.IndicatorArrow);

        // During the lesson this button must leave both the scene and the lesson number as they
        // were.
        GameObject.FindObjectOfType<ButtonsResultScene>()!.OkButton();
        stage.Run.Step();
        Assert.Equal([SceneBuildList.ResultScene], stage.Run.Scenes.Loaded.Select(scene => scene.Name));
        Assert.Equal(4, Main.tutorialNumber);

        // The other exit ends the lesson and leaves in one go: number 0, the setting off, and the
        // event map as the only loaded scene.
        GameObject.FindObjectOfType<ButtonExitResults>()!.SymbolClicked();
        stage.Run.Step();
        Assert.Equal(0, Main.tutorialNumber);
        Assert.Equal("off", stage.Save.playerSettings.showTutorial);
        Assert.Equal([SceneBuildList.EventScene], stage.Run.Scenes.Loaded.Select(scene => scene.Name));
    }

    [Fact]
    public void In_the_tutorial_taking_an_item_ends_it_and_later_takes_are_not_reported()
    {
        TutorialBattle([Gear("Iron Axe", "Axe (2H)", Profession.Warrior), Gear("War Hammer", "Hammer (2H)", Profession.Knight)]);
        var lesson = TutorialManagerResults.Instance!;
        // The arrow hangs on the first slot itself, so it points at the item the player is meant
        // to take.
        Assert.Same(stage.Loot.Slots.First().Transform, lesson.IndicatorArrow!.Transform.Parent);

        stage.Loot.Slots.First().SymbolClicked();
        Assert.Equal(0, Main.tutorialNumber);
        Assert.False(lesson.infoPanelResults!.ActiveSelf);
        Assert.Null(lesson.IndicatorArrow);
        // Puts the setting and a lesson number back by hand. If the second take were still
        // reported, it would clear them again, and the checks below would show it.
        stage.Save.playerSettings.showTutorial = "on";
        Main.tutorialNumber = 5;

        stage.Loot.Slots.First().SymbolClicked();
        Assert.Equal(5, Main.tutorialNumber);
        Assert.False(lesson.ButtonClicked("item"));
        Assert.Equal("on", stage.Save.playerSettings.showTutorial);
    }

    [Fact]
    public void Outside_the_tutorial_the_lesson_stays_hidden()
    {
        Main.playerDwarfs = [Clansman(1, 0)];
        Battle(ResultScenarioTests.Records(0));
        stage.Open();

        Assert.False(TutorialManagerResults.Running);
        // The search includes inactive objects, because a hidden lesson would otherwise not be
        // found and the null would hide the real result.
        Assert.False(GameObject.FindObjectOfType<TutorialManagerResults>(includeInactive: true)!.infoPanelResults!.ActiveSelf);
    }

    [Fact]
    public void A_seeded_storm_of_clicks_keys_pad_presses_and_touches_over_the_screen_raises_nothing()
    {
        Main.playerDwarfs = [Clansman(1, 0), Clansman(2, 1)];
        Battle(ResultScenarioTests.Records(0), [Gear("Iron Axe", "Axe (2H)", Profession.Warrior), Gear("War Hammer", "Hammer (2H)", Profession.Knight)]);
        Main.lootMythril["rare"] = 2;
        stage.Open();
        // The seed fixes the sequence of inputs, so a failing run can be played again exactly.
        var storm = new RandomInput(48, RandomInputKinds.Pointer | RandomInputKinds.Click | RandomInputKinds.Pad | RandomInputKinds.Key | RandomInputKinds.Touch | RandomInputKinds.Wheel)
        {
            Keys = [KeyCode.Escape, KeyCode.H, KeyCode.Return, KeyCode.LeftArrow, KeyCode.UpArrow],
            PadButtons = [GamepadButton.A, GamepadButton.B, GamepadButton.X, GamepadButton.DPadLeft, GamepadButton.DPadRight, GamepadButton.DPadUp, GamepadButton.DPadDown],
            Rest = (2, 13),
        };

        // Stops once the results screen is no longer loaded, since later input would test another
        // screen. An open pause menu does not stop it, as the results screen stays loaded beneath.
        var outcome = InputStorm.Play(stage.Run, storm, 120, stop: () => stage.Run.Scenes.Loaded.All(scene => scene.Name != SceneBuildList.ResultScene));

        Assert.Empty(outcome.Errors);
    }

    /// <summary>
    /// Y grows upwards, and the tooltip normally sits 15 right of and 15 below the pointer: (300,
    /// 700) gives (315, 685). At x 1700 it would end at 2215, past 1920, so it goes to the
    /// pointer's left, 1700 − 500 = 1200. At y 100 its bottom would be below 0, so its top rises to
    /// its own height, 400.
    /// </summary>
    public static TheoryData<Vector2, Vector2> Pointers => new()
    {
        // Pointer → the tooltip's top-left corner for a 500 × 400 tooltip on a 1920 × 1080 screen.
        { new Vector2(300f, 700f), new Vector2(315f, 685f) },
        { new Vector2(1700f, 700f), new Vector2(1200f, 685f) }, // mirrored: the right side runs off
        { new Vector2(300f, 100f), new Vector2(315f, 400f) },   // raised: the bottom runs off
        { new Vector2(-50f, 1200f), new Vector2(0f, 1080f) },   // a pointer outside the window
    };

    [Theory]
    [MemberData(nameof(Pointers))]
    public void The_statistics_tooltip_opens_beside_the_pointer_and_stays_inside_the_screen(Vector2 pointer, Vector2 topLeft)
    {
        var size = new Vector2(500f, 400f);
        var screen = new Vector2(1920f, 1080f);

        // The side is chosen first and the result is then held inside the screen, which is what
        // catches the pointer outside the window: its corner ends at (0, 1080).
        var placed = StatsTooltipPlacement.Clamp(StatsTooltipPlacement.BesidePointer(pointer, size, screen), size, screen);

        Assert.Equal(topLeft, placed);
    }
}
