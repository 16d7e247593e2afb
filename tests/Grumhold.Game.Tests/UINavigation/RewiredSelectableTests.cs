/*
 * Checks when a selectable element answers the pad, a selection or a touch, by counting the clicks
 * its probe receives. The shared NavigationStage supplies the canvas, layers, event system and a
 * run that is stepped by hand. Tests queue input frames, step the run, and compare click counts
 * before and after. The control scheme, the start-up flag and the current layer are static state
 * that gates a press, so several tests change them between press and release.
 */
using System.Numerics;
using System.Reflection;
using Grumhold.Engine.Input;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.Common.Bootstrap;
using Grumhold.Game.Platforms.Mobile;
using Grumhold.Game.Tests.Common;
using Grumhold.Game.UINavigation;

namespace Grumhold.Game.Tests.UINavigation;

public sealed class RewiredSelectableTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test and theory row, so no element or
    /// selection carries over; Dispose then tears the stage down.
    /// </summary>
    private readonly NavigationStage stage = new();

    public void Dispose() => stage.Dispose();

    private ClickProbe Probe(PressBehaviour behaviour = PressBehaviour.Any, int action = InputActionId.UiSell)
    {
        // The parent is the canvas itself, not a layer's panel, so a test that wants a layer has
        // to assign one.
        var probe = stage.Element<ClickProbe>("probe", Vector2.Zero, stage.Canvas.Transform);
        probe.InputAction = action;
        probe.ActivateOnPressBehaviour = behaviour;
        return probe;
    }

    /// <summary>Two quiet frames of 0.25 s, a press frame, then the release a chosen time after the press.</summary>
    private int[] HoldFor(ClickProbe probe, double seconds, GamepadButton button = GamepadButton.X)
    {
        // The quiet frames let the new element settle before the press arrives.
        stage.Run.Step(2, 0.25);
        stage.Run.QueueInput(InputFrames.Pad(button));
        stage.Run.Step(1, 0.25);
        int afterPress = probe.Clicks;
        stage.Run.QueueInput(InputFrames.Pad());
        // The whole hold lies in the length of the release frame: with 0.81 the button counts as
        // held for 0.81 s when it comes up.
        stage.Run.Step(1, seconds);
        // The counts are cumulative: [0, 1] means the click came on the release, [1, 1] that it
        // came on the press and the release added none.
        return [afterPress, probe.Clicks];
    }

    /// <summary>
    /// The border is 0.8 s and belongs to the short press: at 0.8 Short fires and Long does not, at
    /// 0.81 it is the reverse. Any ignores the length, and Tap has already fired on the press.
    /// </summary>
    [Theory]
    [InlineData(PressBehaviour.Short, 0.8, 0, 1)]
    [InlineData(PressBehaviour.Short, 0.81, 0, 0)]
    [InlineData(PressBehaviour.Long, 0.8, 0, 0)]
    [InlineData(PressBehaviour.Long, 0.81, 0, 1)]
    [InlineData(PressBehaviour.Any, 0.1, 0, 1)]
    [InlineData(PressBehaviour.Any, 2.0, 0, 1)]
    [InlineData(PressBehaviour.Tap, 0.1, 1, 1)]
    public void A_press_fires_by_how_long_it_was_held(PressBehaviour behaviour, double held, int afterPress, int afterRelease)
    {
        var probe = Probe(behaviour);
        Assert.Equal([afterPress, afterRelease], HoldFor(probe, held));
    }

    [Fact]
    public void The_tabs_and_views_fire_on_the_press_even_for_a_long_press_element()
    {
        // Held for 1.0 s, an ordinary Long element would give [0, 1]; the tab action overrides the
        // behaviour and gives [1, 1].
        var probe = Probe(PressBehaviour.Long, InputActionId.PreviousTab);
        Assert.Equal([1, 1], HoldFor(probe, 1.0, GamepadButton.LeftShoulder));
    }

    [Fact]
    public void A_release_whose_press_the_element_did_not_see_fires_nothing()
    {
        var probe = Probe();
        // The element is off for the press and on again for the release, so it meets a release
        // without having recorded its start.
        probe.Interactable = false;
        stage.Run.QueueInput(InputFrames.Pad(GamepadButton.X));
        stage.Run.Step();
        probe.Interactable = true;
        stage.Run.QueueInput(InputFrames.Pad());
        stage.Run.Step();
        Assert.Equal(0, probe.Clicks);
    }

    [Fact]
    public void Presses_wait_for_the_start_up_and_skip_the_frame_the_scheme_changed()
    {
        var probe = Probe();
        // The flag is a static property, hence the null target. It outlives the test, so the
        // finally block must reset it even when the press throws, or later tests would ignore
        // their presses.
        var loading = typeof(Bootstrapper).GetProperty(nameof(Bootstrapper.Loading))!;
        loading.SetValue(null, true);
        try
        {
            stage.Press(1, GamepadButton.X);
        }
        finally
        {
            loading.SetValue(null, false);
        }
        Assert.Equal(0, probe.Clicks);

        // With the mouse scheme the press is not seen; its release hands the scheme to the pad, in that frame.
        MainManager.CurrentControlScheme = EControlScheme.Mouse;
        stage.Press(1, GamepadButton.X);
        Assert.Equal(EControlScheme.Gamepad, MainManager.CurrentControlScheme);
        Assert.Equal(0, probe.Clicks);
        // The scheme is already the gamepad's when this press begins, so it is the first to count.
        stage.Press(1, GamepadButton.X);
        Assert.Equal(1, probe.Clicks);
    }

    [Fact]
    public void An_element_of_a_layer_that_is_not_current_ignores_the_pad_and_forgets_its_press()
    {
        // The element sits outside its layer's panel, so only the layer gate (not the panel's canvas group) holds it.
        var own = stage.Layer("Own");
        var probe = Probe();
        probe.OnlyActivateWhenLayerActive = true;
        probe.Layer = own;
        // Opening a second layer makes it the current one, which leaves the probe's own layer
        // waiting behind it.
        var other = stage.Layer("Other");
        stage.Press(1, GamepadButton.X);
        Assert.Equal(0, probe.Clicks);

        // The press starts while the probe's layer is current, and the other layer then opens with
        // the button still down. That interruption must drop the press, so the later release fires
        // nothing although the own layer is current again.
        other.GameObject.SetActive(false);
        stage.Run.QueueInput(InputFrames.Pad(GamepadButton.X));
        stage.Run.Step();
        other.GameObject.SetActive(true);
        // The button is queued as held once more, so that the pad shows no release while the other
        // layer is in front.
        stage.Run.QueueInput(InputFrames.Pad(GamepadButton.X));
        stage.Run.Step();
        other.GameObject.SetActive(false);
        Assert.Same(own, NavigationLayer.CurrentLayer);
        stage.Run.QueueInput(InputFrames.Pad());
        stage.Run.Step();
        Assert.Equal(0, probe.Clicks);
        // A complete press afterwards shows that the element dropped one press and did not stop
        // listening.
        stage.Press(1, GamepadButton.X);
        Assert.Equal(1, probe.Clicks);
    }

    [Fact]
    public void Submit_on_select_fires_once_per_selection()
    {
        var probe = Probe(action: InputActionId.None);
        probe.SubmitOnSelect = true;
        probe.Select();
        // Several frames on the same selection must still give one click.
        stage.Run.Step(3);
        Assert.Equal(1, probe.Clicks);
        // The selection has to be empty for a frame, so that the next Select is a new selection
        // and fires again.
        stage.Events.SetSelectedGameObject(null);
        stage.Run.Step();
        probe.Select();
        stage.Run.Step();
        Assert.Equal(2, probe.Clicks);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void A_selected_element_without_an_action_fires_on_submit_unless_told_not_to(bool allowSubmit, int clicks)
    {
        // Without an action of its own the element has no button, so a click can come just from
        // submitting the selection with A.
        var probe = Probe(action: InputActionId.None);
        probe.AllowUiSubmitWhenSelected = allowSubmit;
        probe.Select();
        stage.Run.Step();
        stage.Press(2, GamepadButton.A);
        Assert.Equal(clicks, probe.Clicks);
    }

    [Fact]
    public void Inside_a_layer_that_gathers_its_selectables_a_move_stops_at_the_layer_edge()
    {
        // This element lies to the left of the row and would be a natural target for a move left;
        // the null below shows that the gathering layer keeps it out.
        stage.Element<Selectable>("outside", new Vector2(-700f, 0f), stage.Canvas.Transform);
        ClickProbe? left = null, right = null;
        stage.Layer("Row", layer =>
        {
            layer.GatherSelectables = true;
            left = stage.Element<ClickProbe>("left", new Vector2(-200f, 0f), layer.Transform);
            right = stage.Element<ClickProbe>("right", new Vector2(200f, 0f), layer.Transform);
        });
        stage.Settle();
        Assert.Same(right, left!.FindSelectableOnRight());
        Assert.Null(left.FindSelectableOnLeft());
        Assert.Null(right!.FindSelectableOnUp());
    }

    [Fact]
    public void Only_a_class_that_overrides_the_long_press_offers_one_and_registers_for_a_touch_long_press()
    {
        Assert.False(Probe().HasLongPressAction);
        var withLongPress = stage.Element<LongPressProbe>("long", new Vector2(400f, 0f), stage.Canvas.Transform);
        Assert.True(withLongPress.HasLongPressAction);
        Assert.True(stage.Element<InheritedLongPressProbe>("inherited", new Vector2(-400f, 0f), stage.Canvas.Transform).HasLongPressAction);

        MainManager.CurrentControlScheme = EControlScheme.Touch;
        var touch = TouchController.Require();
        var down = new PointerEventData(stage.Events) { Button = MouseButton.Left };
        // The plain probe goes first, while no target is registered, so a wrong registration would
        // show at once.
        Probe().OnPointerDown(down);
        Assert.False(touch.HasLongPressTarget);
        withLongPress.OnPointerDown(down);
        Assert.True(touch.HasLongPressTarget);
        // Lifting the finger must withdraw the target, or the touch controller would keep one that
        // is no longer pressed.
        withLongPress.OnPointerUp(down);
        Assert.False(touch.HasLongPressTarget);
    }

    [Fact]
    public void A_long_press_element_fills_its_hold_ring_while_held()
    {
        var probe = Probe(PressBehaviour.Long);
        Assert.Null(probe.HoldImage);
        stage.Run.QueueInput(InputFrames.Pad(GamepadButton.X), InputFrames.Pad(GamepadButton.X));
        // The press gets a frame of its own; the half second that follows is then time held.
        stage.Run.Step(1);
        stage.Run.Step(1, 0.5);
        Assert.NotNull(probe.HoldImage);
        Assert.Equal(0.5f, probe.HoldImage!.FillAmount, 3);
        Assert.Equal(HoldRingPicture.Path, probe.HoldImage.Sprite!.Path);
        stage.Run.QueueInput(InputFrames.Pad());
        stage.Run.Step(2);
        // The image stays after the release and is emptied, so the ring is hidden by its fill.
        Assert.Equal(0f, probe.HoldImage.FillAmount);
    }
}
