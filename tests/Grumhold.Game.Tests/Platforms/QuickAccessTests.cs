/*
 * Exercises the gamepad's quick access widgets on a NavigationStage set to the gamepad scheme.
 * Popup builds a window with three entries, Entry wraps their commands, and stage.Press plays a
 * pad button for a number of frames before the window's state is read. The strip and swapper tests
 * build their own objects and change MainManager.CurrentControlScheme, on which their visible
 * state depends. Frames last a sixtieth of a second, so the three-frame tap used throughout lasts
 * 0.05 seconds.
 */
using System.Numerics;
using Grumhold.Engine;
using Grumhold.Engine.Input;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.Common.UI;
using Grumhold.Game.Conditions;
using Grumhold.Game.Platforms.Ui;
using Grumhold.Game.Tests.UINavigation;
using Grumhold.Game.UINavigation;

namespace Grumhold.Game.Tests.Platforms;

/// <summary>
/// The gamepad's quick access: a popup of three commands opened by a tap of "select" (the pad's Back),
/// the second command offered only when its condition holds; a strip entered and left by one action;
/// two elements that trade places while one scheme is active.
/// </summary>
public sealed class QuickAccessTests : IDisposable
{
    private readonly NavigationStage stage = new(EControlScheme.Gamepad);
    /// <summary>
    /// Commands add their name here when they run. xUnit makes a new instance for each test, so the
    /// list starts empty.
    /// </summary>
    private readonly List<string> ran = [];

    /// <summary>
    /// Time.TimeScale is static and one test sets it to 0, so it goes back to 1 here even when that
    /// test fails.
    /// </summary>
    public void Dispose()
    {
        Time.TimeScale = 1f;
        stage.Dispose();
    }

    /// <summary>
    /// Returns the popup with its window already closed and its buttons made. The second entry's
    /// condition is fixed before the update that makes the buttons, so a test picks it by argument.
    /// </summary>
    private (ControllerUiPopup Popup, CloseableWindow Window) Popup(bool secondOffered = false)
    {
        var rect = stage.Rect("Popup Window", Vector2.Zero, new Vector2(400f, 300f));
        rect.GameObject.AddComponent<CanvasGroup>();
        rect.GameObject.AddComponent<ObjectFadeInOutAnimations>();
        var window = rect.GameObject.AddComponent<CloseableWindow>();
        var buttons = stage.Rect("Buttons", Vector2.Zero, new Vector2(300f, 240f), rect.Transform);
        var popup = new GameObject("Popup").AddComponent<ControllerUiPopup>();
        popup._closeableWindow = window;
        popup._buttonParent = buttons.Transform;
        popup._buttonPrefab = parent => stage.Element<ControllerUiPopupButton>("Command", Vector2.Zero, parent);
        popup._popupEntries =
        [
            Entry("Sell", () => ran.Add("sell")),
            Entry("Forge", () => ran.Add("forge"), new FixedCondition(secondOffered)),
            Entry("Close", null),
        ];
        // The first update closes the window (its fade ends within a second) and makes the buttons.
        stage.Run.StepSeconds(1.0);
        return (popup, window);
    }

    /// <summary>
    /// A null command leaves Callback unassigned, as for Close, whose click has nothing to run but
    /// still closes the popup. Passing no conditions gives an empty array, not null.
    /// </summary>
    private ControllerUiPopupEntry Entry(string key, Action? command, params Condition[] needs)
    {
        var entry = new ControllerUiPopupEntry { LocalisationKey = key, _conditionsToBeActive = needs };
        if (command is not null)
        {
            entry.Callback = new UiEvent();
            entry.Callback.AddListener(command);
        }
        return entry;
    }

    /// <summary>
    /// Relies on the CanvasGroup that Popup puts on the window's object; a window without one would
    /// fail here with a null reference.
    /// </summary>
    private float Alpha(CloseableWindow window) => window.GameObject.GetComponent<CanvasGroup>()!.Alpha;

    [Fact]
    public void A_hold_past_the_tap_band_opens_nothing_a_tap_opens_with_its_fade_and_a_second_tap_closes()
    {
        var (_, window) = Popup();
        Assert.False(window.GameObject.ActiveSelf);

        stage.Press(18, GamepadButton.Back); // 0.3 s: neither a tap nor a long press
        Assert.False(window.GameObject.ActiveSelf);

        stage.Press(3, GamepadButton.Back);
        Assert.True(window.GameObject.ActiveSelf);
        Assert.True(Alpha(window) < 1f, "opened with its fade");
        Assert.True(CloseableWindow.HasWindowsOpen);
        stage.Run.StepSeconds(0.5);
        Assert.Equal(1f, Alpha(window));

        stage.Press(3, GamepadButton.Back);
        stage.Run.StepSeconds(0.7);
        Assert.False(window.GameObject.ActiveSelf);
        Assert.False(CloseableWindow.HasWindowsOpen);
    }

    [Fact]
    public void Paused_the_popup_opens_at_once_and_any_other_scheme_closes_it()
    {
        var (_, window) = Popup();
        Time.TimeScale = 0f;
        stage.Press(3, GamepadButton.Back);
        Assert.True(window.GameObject.ActiveSelf);
        // No frames are run between the press and this check: with time scale 0 the window is
        // already at full alpha, where the unpaused test finds it below 1.
        Assert.Equal(1f, Alpha(window));

        // The window closes within this assignment, as no frame is stepped before the check. The
        // tap that follows finds the mouse scheme and opens nothing.
        MainManager.CurrentControlScheme = EControlScheme.Mouse;
        Assert.False(window.GameObject.ActiveSelf);
        stage.Press(3, GamepadButton.Back);
        Assert.False(window.GameObject.ActiveSelf);
    }

    [Fact]
    public void Another_open_window_holds_the_tap_back()
    {
        var (_, window) = Popup();
        var other = stage.Rect("Other", Vector2.Zero, new Vector2(200f, 200f)).GameObject.AddComponent<CloseableWindow>();
        other.OpenWindow();

        stage.Press(3, GamepadButton.Back);
        Assert.False(window.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(false, new[] { true, false, true })]
    [InlineData(true, new[] { true, true, true })]
    public void An_entry_failing_its_conditions_hides_its_button_and_the_down_chain_runs_through_all_three(bool offered, bool[] shown)
    {
        var (popup, _) = Popup(offered);
        var buttons = popup._instantiatedButtons;

        Assert.Equal(shown, buttons.Select(b => b.GameObject.ActiveSelf).ToArray());
        // Button 1 keeps its place in the chain even in the row where it is hidden, so these links
        // are the same for both rows.
        Assert.Same(buttons[1], buttons[0].Navigation.SelectOnDown);
        Assert.Same(buttons[2], buttons[1].Navigation.SelectOnDown);
        Assert.Same(buttons[1], buttons[2].Navigation.SelectOnUp);
    }

    /// <summary>
    /// Button 2 is Close, which has no command, so ran stays empty and the popup still closes.
    /// Button 0 adds "sell" in both of its rows, and the keep-open flag decides whether the window
    /// remains.
    /// </summary>
    [Theory]
    [InlineData(0, false, "sell", false)]
    [InlineData(0, true, "sell", true)]
    [InlineData(2, false, null, false)]
    public void A_command_runs_first_and_closes_the_popup_unless_it_is_kept_open(int button, bool keepOpen, string? command, bool stillOpen)
    {
        var (popup, window) = Popup();
        popup._keepPopupOpenAfterClick = keepOpen;
        stage.Press(3, GamepadButton.Back);
        stage.Run.StepSeconds(0.5);

        popup._instantiatedButtons[button].OnClick.Invoke();
        stage.Run.StepSeconds(0.7);

        Assert.Equal(command is null ? [] : [command], ran);
        Assert.Equal(stillOpen, window.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_strip_s_action_does_nothing_while_the_strip_has_no_active_button_and_toggles_its_layer_once_it_has()
    {
        var strip = stage.Rect("Strip", new Vector2(0f, -400f), new Vector2(800f, 100f));
        var fix = strip.GameObject.AddComponent<FixButtonNavigation>();
        fix.Direction = EDirection.Right;
        var button = stage.Element<RewiredButton>("Quick", Vector2.Zero, strip.Transform);
        // Made inactive before the quick access component is added, so that component finds no
        // active button in the strip and its glyph stays hidden.
        button.GameObject.SetActive(false);
        var layer = stage.Layer("Strip Layer", activate: false);
        var handler = strip.GameObject.AddComponent<RewiredActionHandler>();
        handler.InputAction = InputActionId.UiSecondaryAction;
        var quick = strip.GameObject.AddComponent<SimpleQuickAccessNavigation>();
        quick._fixButtonNavigation = fix;
        quick._navigationLayer = layer;
        quick._rewiredActionHandler = handler;
        quick._glyphPrefab = GlyphDisplayEntry.Create;
        stage.Settle();

        Assert.False(quick._glyph!.GameObject.ActiveSelf);
        stage.Press(3, GamepadButton.Y);
        Assert.False(layer.GameObject.ActiveSelf);

        // A button shows up; the glyph follows at the next scheme change.
        button.GameObject.SetActive(true);
        MainManager.CurrentControlScheme = EControlScheme.Mouse;
        MainManager.CurrentControlScheme = EControlScheme.Gamepad;
        Assert.True(quick._glyph.GameObject.ActiveSelf);
        // The glyph is expected ahead of the button, as the strip's first child.
        Assert.Same(quick._glyph.Transform, strip.Transform.GetChild(0));

        stage.Press(3, GamepadButton.Y);
        Assert.True(layer.GameObject.ActiveSelf);
        Assert.Same(layer, NavigationLayer.CurrentLayer);
        stage.Press(3, GamepadButton.Y);
        Assert.False(layer.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_gamepad_position_entry_trades_z_and_scales_then_restores_both_on_the_switch_to_mouse()
    {
        var first = stage.Rect("First", new Vector2(-300f, 0f), new Vector2(100f, 100f));
        var second = stage.Rect("Second", new Vector2(300f, 50f), new Vector2(100f, 100f));
        // Gives the two a different depth, as otherwise the z trade could not be seen.
        first.Transform.LocalPosition = first.Transform.LocalPosition with { Z = 1f };
        var firstAt = first.Transform.Position;
        var secondAt = second.Transform.Position;
        var host = new GameObject("Swapper");
        // The host stays inactive until its entries are set, so the swapper first becomes active
        // with something to apply.
        host.SetActive(false);
        var swapper = host.AddComponent<PositionSwapper>();
        swapper._entries =
        [
            new PositionSwapper.PositionDeviceChangeEntry
            {
                _controlScheme = EControlScheme.Gamepad, firstToSwap = first.Transform, secondToSwap = second.Transform,
                swapX = false, _swappedScaleFirst = 2f,
            },
        ];
        host.SetActive(true);

        // "Swap x" clear: the two trade x; y kept; z traded by default.
        Assert.Equal(new Vector3(secondAt.X, firstAt.Y, secondAt.Z), first.Transform.Position);
        // The second takes x and z from the first and keeps its own y, so all three axes of both
        // elements are checked.
        Assert.Equal(new Vector3(firstAt.X, secondAt.Y, firstAt.Z), second.Transform.Position);
        Assert.Equal(2f, first.Transform.LocalScale.X);

        MainManager.CurrentControlScheme = EControlScheme.Mouse;
        Assert.Equal(firstAt, first.Transform.Position);
        Assert.Equal(secondAt, second.Transform.Position);
        Assert.Equal(1f, first.Transform.LocalScale.X);
    }

    /// <summary>
    /// Its answer is fixed at construction, so an entry is offered or withheld without any game
    /// state behind it.
    /// </summary>
    private sealed class FixedCondition(bool valid) : Condition
    {
        public override string _infoText() => "Returns the answer the test gave";

        public override bool IsValid() => valid;
    }
}
