/*
 * Drives the rune circle screen on a test stage and checks the points, gems, saved data, camera
 * and selection that result. Hall seeds the managers and then opens the screen, and the small
 * lookups below it find the live screen's arms, nodes and professions. Rule tests call the click
 * handlers directly, while the input tests queue frames, taps or pad presses on the stage and let
 * it step. Behind the spending tests stands one balance: available plus invested points equal the
 * total. Gems cover what the points lack and raise the total as they are spent.
 */
using System.Numerics;
using Grumhold.Engine;
using Grumhold.Engine.Input;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.Common.UI;
using Grumhold.Game.RuneCircleScene;
using Grumhold.Game.Tests.UINavigation;
using Grumhold.Game.UINavigation;

namespace Grumhold.Game.Tests.RuneCircleScreen;

/// <summary>The rune circle hall over the event map: paying, refunding, node rules, opening and the camera.</summary>
public sealed class RuneCircleScreenTests
{
    /// <summary>
    /// Opens the hall with a chosen balance. All points start as available and none as invested, so
    /// the balance holds from the first frame. The extra action runs last in the seeding and can
    /// therefore override what was set before it, such as the save slot or the active runes.
    /// </summary>
    private static HallStage Hall(int total = 0, int gems = 0, bool canReset = true, Action? more = null, EControlScheme scheme = EControlScheme.Mouse, Vector2? screen = null)
    {
        var hub = new HallStage(_ =>
        {
            var circle = RuneCircleManager.Require();
            circle.totalRunePoints = total;
            circle.availableRunePoints = total;
            circle.investedRunePoints = 0;
            circle.canReset = canReset;
            SaveDataManager.Require().globalData.gems = gems;
            more?.Invoke();
        }, scheme, screen);
        // The hall is opened only after the stage has its seeding callback, because opening
        // already reads the runes and fills the slots.
        hub.GoTo(NavigationOption.Runes);
        return hub;
    }

    private static RuneCircle Screen => RuneCircle.Instance!;

    private static RuneCircleManager Circle => RuneCircleManager.Require();

    private static RuneArm Arm(RuneArmProperty property) => Screen.RuneArms.Single(a => a.property == property);

    private static RuneUpgradeButton Node(int id) => Screen.RuneUpgradeButtons.Single(n => n.id == id);

    private static AdvancedClassButton Profession(Profession p) => Screen.ClassUpgradeButtons.Single(n => n.profession == p);

    /// <summary>
    /// Builds the event that tests hand straight to a click handler. No pointer position or hit
    /// test is involved, so a covered or off-screen element would still react.
    /// </summary>
    private static PointerEventData Click(MouseButton button = MouseButton.Left) => new(EventSystem.Current) { Button = button };

    /// <summary>
    /// Collects messages raised from this call on, so it has to come before the clicks whose
    /// messages are checked.
    /// </summary>
    private static List<string> Messages()
    {
        var messages = new List<string>();
        InfoMessageManager.OnInfoMessage += (m, _) => messages.Add(m);
        return messages;
    }

    /// <summary>
    /// The first four points cost 1 + 2 + 3 + 4 = 10 and use up the points. The fifth costs 5, all
    /// of it from the 7 gems: 2 gems stay and the total grows to 15. The refund then returns 5
    /// points, while the gems stay at 2 and the total at 15.
    /// </summary>
    [Fact]
    public void The_shortfall_is_paid_in_gems_which_raise_the_total_and_a_refund_returns_points_only()
    {
        using var hub = Hall(total: 10, gems: 7);
        var arm = Arm(RuneArmProperty.Stamina);
        for (int i = 0; i < 4; i++)
            arm.OnPointerClick(Click());
        Assert.Equal((0, 7, 10), (Circle.availableRunePoints, Circle.gems, Circle.totalRunePoints));

        arm.OnPointerClick(Click());
        Assert.Equal((0, 2, 15, 15), (Circle.availableRunePoints, Circle.gems, Circle.totalRunePoints, Circle.investedRunePoints));

        arm.OnPointerClick(Click(MouseButton.Right));
        Assert.Equal((5, 2, 15, 10), (Circle.availableRunePoints, Circle.gems, Circle.totalRunePoints, Circle.investedRunePoints));
        Assert.Equal(4, arm.GetInvestedPoints());
    }

    /// <summary>
    /// Two clicks use up the 3 points. The third finds neither points nor gems, so it must leave
    /// the balance and the arm as they were and raise one message.
    /// </summary>
    [Fact]
    public void With_enough_points_an_upgrade_takes_points_only_and_an_unaffordable_one_changes_nothing()
    {
        using var hub = Hall(total: 3, gems: 0);
        var messages = Messages();
        var arm = Arm(RuneArmProperty.Wisdom);
        arm.OnPointerClick(Click());
        arm.OnPointerClick(Click());
        Assert.Equal((0, 0, 2), (Circle.availableRunePoints, Circle.gems, arm.GetInvestedPoints()));

        arm.OnPointerClick(Click());
        Assert.Equal((0, 0, 3, 2), (Circle.availableRunePoints, Circle.gems, Circle.totalRunePoints, arm.GetInvestedPoints()));
        Assert.Equal([RuneCircle.NotEnoughGems], messages);
    }

    /// <summary>
    /// Ten arm points are enough for node 1 and nine are not, so a single right click takes the arm
    /// below the requirement and empties the node as well.
    /// </summary>
    [Fact]
    public void Lowering_an_arm_below_a_nodes_requirement_refunds_all_its_levels_at_once()
    {
        using var hub = Hall(total: 1000);
        var arm = Arm(RuneArmProperty.Stamina);
        for (int i = 0; i < 10; i++)
            arm.OnPointerClick(Click());
        var node = Node(1);
        for (int i = 0; i < 3; i++)
            node.OnPointerClick(Click());
        Assert.Equal(3, node.GetInvestedPoints());
        int before = Circle.availableRunePoints;

        arm.OnPointerClick(Click(MouseButton.Right));
        Assert.Equal(0, node.GetInvestedPoints());
        // The arm's tenth point returns 10 and the node's three levels return 10, 20 and 30, which
        // makes 70 from one click.
        Assert.Equal(before + 10 + 10 + 20 + 30, Circle.availableRunePoints);
        Assert.Equal(Circle.totalRunePoints, Circle.availableRunePoints + Circle.investedRunePoints);
    }

    [Fact]
    public void A_profession_needs_both_arms_full_and_goes_back_with_a_point_of_either()
    {
        using var hub = Hall(total: 3000);
        var messages = Messages();
        var stamina = Arm(RuneArmProperty.Stamina);
        var wisdom = Arm(RuneArmProperty.Wisdom);
        for (int i = 0; i < 15; i++)
            stamina.OnPointerClick(Click());
        // One point short of full on purpose, so that the first click on the profession is
        // refused.
        for (int i = 0; i < 14; i++)
            wisdom.OnPointerClick(Click());
        // The longer name is needed because this class has a method called Profession, which hides
        // the enum in an expression.
        var paladin = Profession(Game.Common.Profession.Paladin);
        paladin.OnPointerClick(Click());
        Assert.Equal([RuneCircle.RequirementsNotMet], messages);
        Assert.Equal(0, paladin.GetInvestedPoints());

        wisdom.OnPointerClick(Click());
        paladin.OnPointerClick(Click());
        Assert.Equal(1, paladin.GetInvestedPoints());
        int before = Circle.availableRunePoints;
        stamina.OnPointerClick(Click(MouseButton.Right));
        Assert.Equal(0, paladin.GetInvestedPoints());
        // One right click on the arm returns 80 in all, as the arm's point and the profession's
        // price come back together.
        Assert.Equal(before + 30 + 50, Circle.availableRunePoints);
    }

    [Fact]
    public void Without_refund_permission_right_clicks_and_the_downgrade_mode_change_nothing_but_ResetAll_refunds_everything()
    {
        using var hub = Hall(total: 100, canReset: false);
        var arm = Arm(RuneArmProperty.Fortune);
        for (int i = 0; i < 5; i++)
            arm.OnPointerClick(Click());
        Node(12).OnPointerClick(Click());
        arm.OnPointerClick(Click(MouseButton.Right));
        Node(12).OnPointerClick(Click(MouseButton.Right));
        // Both ways into the downgrade mode are tried, the toggle and the setter, and the mode
        // must stay off after them.
        Screen.ToggleDowngrade();
        Screen.IsDowngrading = true;
        Assert.False(Screen.IsDowngrading);
        Assert.Equal((5, 1), (arm.GetInvestedPoints(), Node(12).GetInvestedPoints()));

        // The full reset does not depend on the refund permission: all 100 points come back
        // although single refunds were just ignored.
        Screen.ResetAll();
        Assert.Equal((100, 0, 0), (Circle.availableRunePoints, Circle.investedRunePoints, arm.GetInvestedPoints()));
    }

    /// <summary>
    /// The arm holds no points, so the requirement is checked before the button is looked at: left
    /// and right click raise the same message and the 100 points stay untouched.
    /// </summary>
    [Fact]
    public void A_node_whose_arm_falls_short_refuses_even_a_refund_with_its_message()
    {
        using var hub = Hall(total: 100);
        var messages = Messages();
        Node(0).OnPointerClick(Click());
        Node(0).OnPointerClick(Click(MouseButton.Right));
        Assert.Equal([RuneCircle.RequirementsNotMet, RuneCircle.RequirementsNotMet], messages);
        Assert.Equal(100, Circle.availableRunePoints);
    }

    [Fact]
    public void Buying_the_whole_circle_makes_the_total_12510_and_grants_the_gems_and_loadouts_once()
    {
        // With no points at all, the whole price is paid in gems, and the total climbs from 0 to
        // the full price.
        using var hub = Hall(total: 0, gems: 20000);
        // The order matters: nodes need points on their arm and professions need two full arms, so
        // arms are filled first and professions bought last.
        foreach (var arm in Screen.RuneArms)
        {
            for (int i = 0; i < 15; i++)
                arm.OnPointerClick(Click());
        }
        foreach (var node in Screen.RuneUpgradeButtons)
        {
            for (int i = 0; i < 5; i++)
                node.OnPointerClick(Click());
        }
        foreach (var node in Screen.ClassUpgradeButtons)
            node.OnPointerClick(Click());
        Assert.Equal(RuneCircleManager.MAX_RUNE_POINTS, Circle.totalRunePoints);
        // 20000 gems less the price of 12510 plus the 300 granted leave 7790.
        Assert.Equal(20000 - 12510 + 300, Circle.gems);
        Assert.Single(SaveDataManager.Require().globalData.unlockedFunctionalities, f => f == "loadouts");
        Assert.Single(GameObject.FindObjectsOfType<Game.ResultScene.UnlockedInfoScript>());

        // Asking again with the circle complete must not grant the 300 gems a second time.
        LoadoutVisibility.CheckVisibility(null);
        Assert.Equal(20000 - 12510 + 300, Circle.gems);
    }

    [Fact]
    public void Opening_places_an_owned_default_rune_in_every_slot_and_saves_all_six_slots_once()
    {
        using var hub = Hall();
        foreach (var node in Screen.RuneUpgradeButtons)
        {
            var rune = node.runeSlot!.rune;
            Assert.NotNull(rune);
            Assert.True(Screen.IsRuneUnlocked(rune));
            // The rune has to carry the id of the slot it lies in, since its placement is stored
            // on the rune itself.
            Assert.Equal(node.id, rune.placementPosition);
        }
        Assert.False(SaveDataManager.Require().ShouldInitializeDefaultRunes());
        for (int slot = 1; slot <= 6; slot++)
            Assert.NotNull(SaveDataManager.Require().GetSlotRuneData(slot, false, ""));
    }

    /// <summary>
    /// Slot 4 is seeded with a title the catalogue does not know and must come back with its
    /// default. Slot 0 is the control: it was not touched and shows its own default.
    /// </summary>
    [Fact]
    public void A_saved_rune_the_catalogue_no_longer_has_is_replaced_by_the_default()
    {
        using var hub = Hall(more: () =>
        {
            SaveDataManager.Require().globalData.versionRunes = "9.9.9";
            Circle.activeRunes[4] = new Rune("No Such Rune", "rune_1", RuneType.Ultimate) { tier = 2 };
        });
        Assert.Equal("Pain Suppression", Node(4).runeSlot!.rune!.title);
        Assert.Equal("Block", Node(0).runeSlot!.rune!.title);
    }

    /// <summary>
    /// The run's slot is set to 2 without the circle being loaded for it, so opening the hall has
    /// to bring the circle to slot 2 by itself. With no points, the first Dexterity point costs one
    /// gem, 50 to 49, and the saved data of slot 2 must hold it.
    /// </summary>
    [Fact]
    public void A_run_whose_banner_never_loaded_its_circle_spends_into_its_own_slot_and_keeps_it()
    {
        using var hub = Hall(gems: 50, more: () => MainManager.Require().saveSlotID = 2);
        Assert.Equal(2, Circle.GetCurrentSlotID());
        Arm(RuneArmProperty.Dexterity).OnPointerClick(Click());
        Screen.SaveRunes(-1);
        Assert.Equal(49, SaveDataManager.Require().globalData.gems);
        Assert.Equal(1, SaveDataManager.Require().GetSlotRuneData(2, false, "").runeArmInvestments[RuneArmProperty.Dexterity]);
    }

    /// <summary>
    /// At 16:9 a half height of 540 gives a half width of 960. At 2.2 it would give 1188, more than
    /// the 1000 at which the clamp test puts the right edge, and the limit there is 340. Touch has
    /// the 340 limit at 16:9 too.
    /// </summary>
    public static TheoryData<EControlScheme, float, float> ZoomLimits => new()
    {
        { EControlScheme.Mouse, 16f / 9f, 540f },
        { EControlScheme.Mouse, 2.2f, 340f },
        { EControlScheme.Touch, 16f / 9f, 340f },
    };

    [Theory]
    [MemberData(nameof(ZoomLimits))]
    public void Zoom_stops_at_135_and_at_the_widest_view_for_the_scheme_and_shape(EControlScheme scheme, float aspect, float widest)
    {
        using var hub = Hall(scheme: scheme, screen: new Vector2(1080f * aspect, 1080f));
        var camera = GameObject.FindObjectOfType<CameraMovement>()!;
        // Steps far beyond the range, so that the limits decide the size: negative zooms in to the
        // smallest view and positive zooms out to the widest.
        camera.Zoom(-10000f);
        Assert.Equal(135f, camera.cam!.OrthographicSize);
        camera.Zoom(10000f);
        Assert.Equal(widest, camera.cam.OrthographicSize);
    }

    [Fact]
    public void One_wheel_notch_zooms_in_by_25_the_view_stays_on_the_board_and_an_open_window_stops_it()
    {
        using var hub = Hall();
        var camera = GameObject.FindObjectOfType<CameraMovement>()!;
        var cam = camera.cam!;
        float size = cam.OrthographicSize;
        hub.Run.QueueInput(new InputFrame { MousePosition = new Vector2(960f, 540f), MouseScroll = new Vector2(0f, 1f) });
        hub.Step();
        Assert.Equal(size - 25f, cam.OrthographicSize);

        // The orthographic size is half the view's height, so the centre must stay that far above
        // the bottom edge at -600, and h * 16 / 9 left of the right edge at 1000. With h at 340
        // the corner would be about (395.6, -260).
        var clamped = camera.Clamp(new Vector3(5000f, -5000f, 0f));
        float h = cam.OrthographicSize;
        Assert.Equal(new Vector3(1000f - h * 16f / 9f, -600f + h, 0f), clamped, new Vector3Comparer(0.5f));

        // Once a window is registered with the hall's gem, the same notch must do nothing: the
        // size stays at 25 below the start, not 50.
        var window = new GameObject("Window").AddComponent<CloseableWindow>();
        hub.Gem(SceneBuildList.RuneCircleScene).AddObjectToClose(window);
        Assert.True(hub.Gem(SceneBuildList.RuneCircleScene).AreAnyClosableWindowsOpen());
        hub.Run.QueueInput(new InputFrame { MousePosition = new Vector2(960f, 540f), MouseScroll = new Vector2(0f, 1f) });
        hub.Step();
        Assert.Equal(size - 25f, cam.OrthographicSize);
    }

    [Theory]
    [InlineData(EControlScheme.Mouse, 61ul)]
    [InlineData(EControlScheme.Gamepad, 62ul)]
    public void A_storm_of_pointer_wheel_and_pad_input_keeps_the_points_whole(EControlScheme scheme, ulong seed)
    {
        using var hub = Hall(total: 400, gems: 300, scheme: scheme);
        // The seed fixes the input, so a failing frame can be replayed. The pad list leaves out B,
        // the button that leaves the hall in the pad tests.
        var storm = new RandomInput(seed, RandomInputKinds.Pointer | RandomInputKinds.Click | RandomInputKinds.Pad | RandomInputKinds.Wheel)
        {
            Screen = new Vector2(1920f, 1080f),
            PadButtons = [GamepadButton.X, GamepadButton.Y, GamepadButton.DPadLeft, GamepadButton.DPadRight, GamepadButton.DPadUp, GamepadButton.DPadDown],
            MouseButtons = [MouseButton.Left, MouseButton.Right],
            Rest = (1, 6),
        };
        using var log = Log.Capture();
        // A click can still close the hall, so the loop also ends when its scene is gone.
        for (int frame = 0; frame < 3000 && hub.Loaded.Contains(SceneBuildList.RuneCircleScene); frame++)
        {
            hub.Run.QueueInput(storm.Next());
            hub.Step();
            var c = Circle;
            // Checked after each frame and not just at the end, so that a failure names the frame
            // that broke the balance.
            Assert.Equal(c.totalRunePoints, c.availableRunePoints + c.investedRunePoints);
            Assert.True(c.availableRunePoints >= 0 && c.investedRunePoints >= 0 && c.gems >= 0, $"frame {frame}: {c.availableRunePoints} {c.investedRunePoints} {c.gems}");
        }
        // An exception that was logged and not thrown would not stop the loop, so the log is
        // searched for it.
        Assert.DoesNotContain(log.Entries, e => e.Message.Contains("Exception", StringComparison.Ordinal));
    }

    [Fact]
    public void With_the_keys_the_arrows_walk_the_board_Enter_buys_and_Backspace_refunds()
    {
        using var hub = Hall(total: 50, scheme: EControlScheme.Keyboard);
        var strength = Arm(RuneArmProperty.Strength);
        // Keys act on the selected element, so the arm has to be selected before Enter and
        // Backspace can reach it.
        EventSystem.Current!.SetSelectedGameObject(strength.GameObject);
        hub.Tap(KeyCode.Return);
        hub.Tap(KeyCode.Return);
        Assert.Equal(2, strength.GetInvestedPoints());
        hub.Tap(KeyCode.Backspace);
        Assert.Equal(1, strength.GetInvestedPoints());

        hub.Tap(KeyCode.UpArrow);
        var selected = EventSystem.Current.CurrentSelectedGameObject;
        Assert.Equal(strength.Navigation.SelectOnUp!.GameObject, selected);
    }

    [Fact]
    public void With_a_pad_left_of_the_boards_left_edge_is_the_button_column()
    {
        using var hub = Hall(total: 50, scheme: EControlScheme.Gamepad);
        // The neighbours are listed as down, left, right, up, so index 1 is left and these are the
        // elements with no board neighbour on that side.
        var edges = RuneBoard.Neighbours.Where(n => n.Value[1] is null).Select(n => n.Key).ToList();
        Assert.NotEmpty(edges);
        foreach (string edge in edges)
        {
            var element = GameObject.FindObjectsOfType<Selectable>().Single(s => s.GameObject.Name == edge);
            EventSystem.Current!.SetSelectedGameObject(element.GameObject);
            hub.Step(2);
            // Two frames with the button held and two with nothing held, so that the next element
            // starts with a fresh press.
            hub.Pad(2, buttons: GamepadButton.DPadLeft);
            hub.Pad(2);
            Assert.Equal(nameof(ButtonBuyRunes), EventSystem.Current.CurrentSelectedGameObject?.Name);
        }
    }

    [Fact]
    public void With_a_pad_the_arrows_point_to_each_set_neighbour_only()
    {
        using var hub = Hall(total: 50, scheme: EControlScheme.Gamepad);
        var visuals = GameObject.FindObjectOfType<NavigationVisuals>()!;
        // An element at the board's edge, with nothing beyond it one way (left of the left edge is the button column).
        string edge = RuneBoard.Neighbours.First(n => n.Value.Where((_, way) => way != 1).Contains(null)).Key;
        // The object names equal the keys of the neighbour table, which is how a table entry is
        // matched to its element on the screen.
        var element = GameObject.FindObjectsOfType<Selectable>().Single(s => s.GameObject.Name == edge);
        EventSystem.Current!.SetSelectedGameObject(element.GameObject);
        hub.Step(30);
        var nav = element.Navigation;
        // The order has to match that of the arrows, because the loop below compares them by
        // index.
        Selectable?[] neighbours = [nav.SelectOnDown, nav.SelectOnLeft, nav.SelectOnRight, nav.SelectOnUp];
        for (int i = 0; i < 4; i++)
            Assert.Equal(neighbours[i] is null ? 0f : 1f, visuals._availableArrows[i].Color.A, 2);
        // Makes sure at least one arrow was expected to be hidden; otherwise the loop would have
        // checked visible ones only.
        Assert.Contains(neighbours, n => n is null);

        var fortune = Arm(RuneArmProperty.Fortune);
        EventSystem.Current.SetSelectedGameObject(fortune.GameObject);
        hub.Pad(2);
        // On the pad Y buys a point on the selected arm and X refunds it. The empty frames around
        // them release the buttons.
        hub.Pad(2, buttons: GamepadButton.Y);
        hub.Pad(2);
        Assert.Equal(1, fortune.GetInvestedPoints());
        hub.Pad(2, buttons: GamepadButton.X);
        hub.Pad(2);
        Assert.Equal(0, fortune.GetInvestedPoints());
    }

    [Theory]
    [InlineData(nameof(ButtonBuyRunes), "BuyRunePanel")]
    [InlineData(nameof(ButtonResetRunes), "ResetPopout")]
    [InlineData(nameof(ButtonHelpRunes), "HelpPopout")]
    [InlineData(nameof(ButtonSummaryRunes), nameof(SummaryPopout))]
    [InlineData(nameof(RuneInventoryButton), "RuneInventoryPanel")]
    public void With_a_pad_B_closes_the_window_a_column_button_opened_back_onto_it_and_a_second_B_leaves_saving(string button, string window)
    {
        using var hub = Hall(gems: 50, scheme: EControlScheme.Gamepad, more: () => MainManager.Require().saveSlotID = 1);
        var events = EventSystem.Current!;
        void Press(GamepadButton pad, int rest)
        {
            hub.Pad(2, buttons: pad);
            hub.Pad(rest);
        }
        var opener = GameObject.FindObjectsOfType<Selectable>().Single(s => s.GameObject.Name == button);
        // Inactive objects are included because the window is still closed when it is looked up.
        var panel = GameObject.FindObjectsOfType<RectTransform>(includeInactive: true).Single(r => r.GameObject.Name == window).GameObject;
        // One point, paid with a gem, gives the save on leaving something to show in slot 1 at the
        // end.
        Arm(RuneArmProperty.Fortune).OnPointerClick(Click());
        Assert.Equal(1, Arm(RuneArmProperty.Fortune).GetInvestedPoints());
        events.SetSelectedGameObject(opener.GameObject);
        hub.Pad(3);
        Press(GamepadButton.A, 10);
        Assert.True(panel.ActiveSelf);

        // The inventory fades out; the other windows go at once.
        Press(GamepadButton.B, 40);
        Assert.False(panel.ActiveSelf);
        Assert.Contains(SceneBuildList.RuneCircleScene, hub.Loaded);
        // The selection must return to the button that opened the window, so a pad player keeps
        // their place in the column.
        Assert.Equal(button, events.CurrentSelectedGameObject?.Name);

        // With no window open, the same button now closes the hall itself, and the bought point
        // must be in the slot's saved data.
        Press(GamepadButton.B, 10);
        Assert.DoesNotContain(SceneBuildList.RuneCircleScene, hub.Loaded);
        Assert.Equal(1, SaveDataManager.Require().GetSlotRuneData(1, false, "").runeArmInvestments[RuneArmProperty.Fortune]);
    }

    [Fact]
    public void With_a_pad_the_back_button_heads_the_column_which_the_pad_walks_down_and_up_again()
    {
        using var hub = Hall(total: 50, scheme: EControlScheme.Gamepad);
        var events = EventSystem.Current!;
        string Selected() => events.CurrentSelectedGameObject?.Name ?? "";
        void Press(GamepadButton pad)
        {
            hub.Pad(2, buttons: pad);
            hub.Pad(3);
        }
        events.SetSelectedGameObject(GameObject.FindObjectsOfType<Selectable>().Single(s => s.GameObject.Name == "BackButton").GameObject);
        hub.Pad(3);
        // Nothing lies above the back button or to its left.
        foreach (var way in new[] { GamepadButton.DPadUp, GamepadButton.DPadLeft })
        {
            Press(way);
            Assert.Equal("BackButton", Selected());
        }
        // Which board element is hit is left open, as long as it is one. Going left again lands on
        // the buy button, not on the back button it started from.
        Press(GamepadButton.DPadRight);
        Assert.Contains(Selected(), RuneBoard.Neighbours.Keys);
        Press(GamepadButton.DPadLeft);
        Assert.Equal(nameof(ButtonBuyRunes), Selected());

        // The column from top to bottom. Seven names need six presses each way, which is why the
        // loops start at 1.
        string[] column = ["BackButton", nameof(ButtonBuyRunes), nameof(ButtonResetRunes), nameof(ButtonHelpRunes), nameof(ButtonSellRunes), nameof(RuneInventoryButton), nameof(ButtonSummaryRunes)];
        // Up from the buy button returns to the back button, so the walk is recorded from the head
        // of the column.
        Press(GamepadButton.DPadUp);
        var walked = new List<string> { Selected() };
        for (int i = 1; i < column.Length; i++)
        {
            Press(GamepadButton.DPadDown);
            walked.Add(Selected());
        }
        Assert.Equal(column, walked);
        for (int i = 1; i < column.Length; i++)
            Press(GamepadButton.DPadUp);
        Assert.Equal("BackButton", Selected());
    }

    /// <summary>
    /// Compares by straight distance, not per axis: with a tolerance of 0.5, an error of 0.3 on two
    /// axes (0.42) passes and 0.4 on two axes (0.57) fails.
    /// </summary>
    private sealed class Vector3Comparer(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => (a - b).Length() <= tolerance;

        /// <summary>
        /// Vectors that differ slightly can count as equal, and equal values must share a hash, so
        /// a constant is returned.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
