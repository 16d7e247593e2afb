/*
 * Checks how actions turn keys and gamepad controls into button edges, held states and axis
 * values. A script feeds the input state one frame per call, and the player is read between calls,
 * so the order of the calls is the timeline and a read placed one call later sees another frame.
 * Action ids and their bindings come from a shared test map. The last test leaves the script out
 * and hands InputState one frame object twice, because there the reuse itself is under test.
 */
using System.Numerics;
using Grumhold.Engine.Input;
using static Grumhold.Engine.Tests.TestActions;

namespace Grumhold.Engine.Tests.Input;

public class InputActionTests
{
    [Fact]
    public void Key_bound_action_is_down_on_the_first_frame_only_then_held_then_up_on_release()
    {
        var script = new InputScript();
        var player = script.State.Player;
        var seen = new List<(bool Down, bool Held, bool Up)>();
        // The flags hold for the current frame only, so this has to run once after each scripted
        // frame and before the next one.
        void Record() => seen.Add((player.GetButtonDown(UiSubmit), player.GetButton(UiSubmit), player.GetButtonUp(UiSubmit)));

        script.Idle(); Record();
        script.Keys(KeyCode.Return); Record();
        script.Keys(KeyCode.Return); Record();
        script.Keys(KeyCode.Return); Record();
        script.Idle(); Record();
        script.Idle(); Record();

        // One tuple per frame: idle, three frames with Return, two idle. Down shows in the second
        // only, held in the second to fourth, up in the fifth, and the sixth proves that up does
        // not linger.
        Assert.Equal(
            [(false, false, false), (true, true, false), (false, true, false), (false, true, false), (false, false, true), (false, false, false)],
            seen);
    }

    [Fact]
    public void Gamepad_button_and_trigger_drive_their_actions()
    {
        var script = new InputScript();
        script.Frame(f => f.Gamepads.Add(InputScript.Pad(0, GamepadButton.A)));
        Assert.True(script.State.Player.GetButtonDown(UiSubmit));

        // A trigger is a button at half travel: NextView fires once as it goes past.
        script.Frame(f => f.Gamepads.Add(new GamepadFrame { RightTrigger = 0.3f }));
        // 0.3 lies below the halfway point, so the action is not even held. The 0.9 that follows
        // is the crossing, and the later 1 is still past it, so no second down may come.
        Assert.False(script.State.Player.GetButton(NextView));
        script.Frame(f => f.Gamepads.Add(new GamepadFrame { RightTrigger = 0.9f }));
        Assert.True(script.State.Player.GetButtonDown(NextView));
        // The same action read as an axis gives the trigger's travel, not a rounded 0 or 1.
        Assert.Equal(0.9f, script.State.Player.GetAxis(NextView), 3);
        script.Frame(f => f.Gamepads.Add(new GamepadFrame { RightTrigger = 1f }));
        Assert.False(script.State.Player.GetButtonDown(NextView));
    }

    [Fact]
    public void A_pad_press_and_release_between_two_frames_is_a_down_and_an_up_of_the_frame_and_makes_the_pad_active()
    {
        var script = new InputScript();
        // The pad is connected with nothing held first, so the next frame differs only by the
        // quick press.
        script.Frame(f => f.Gamepads.Add(InputScript.Pad(0)));
        script.Frame(f =>
        {
            var pad = InputScript.Pad(0);
            // The press goes only into ButtonsPressed and the pad's held buttons stay empty. That
            // is why down and up are both true below while held is false.
            pad.ButtonsPressed.Add(GamepadButton.A);
            f.Gamepads.Add(pad);
        });
        var player = script.State.Player;
        Assert.Equal((true, false, true), (player.GetButtonDown(UiSubmit), player.GetButton(UiSubmit), player.GetButtonUp(UiSubmit)));
        Assert.Equal(ControllerType.Joystick, script.State.LastActiveController?.Type);
        // Without a new entry in ButtonsPressed both edges must be gone one frame later.
        script.Frame(f => f.Gamepads.Add(InputScript.Pad(0)));
        Assert.False(player.GetButtonDown(UiSubmit) || player.GetButtonUp(UiSubmit));
    }

    [Theory]
    [InlineData(KeyCode.RightArrow, 1f)]
    [InlineData(KeyCode.LeftArrow, -1f)]
    public void Arrow_keys_drive_the_horizontal_axis_both_ways(KeyCode key, float expected)
    {
        var script = new InputScript().Keys(key);
        Assert.Equal(expected, script.State.Player.GetAxis(UiHorizontal));
    }

    [Fact]
    public void The_strongest_binding_wins_and_the_stick_keeps_its_sign()
    {
        var script = new InputScript();
        script.Frame(f =>
        {
            // Stick and arrow key both drive the horizontal action, with -0.4 against 1. The
            // larger magnitude wins outright, so the axis reads 1 and not the sum 0.6.
            f.Gamepads.Add(new GamepadFrame { LeftStick = new Vector2(-0.4f, 0.7f) });
            f.Keys.Add(KeyCode.RightArrow);
        });
        Assert.Equal(1f, script.State.Player.GetAxis(UiHorizontal));
        // No key touches the vertical action here, so Y comes from the stick alone. The two axes
        // are settled separately.
        Assert.Equal(new Vector2(1f, 0.7f), script.State.Player.GetAxis2D(UiHorizontal, UiVertical));
    }

    [Fact]
    public void Unknown_action_reads_as_released_and_is_logged_once()
    {
        using var log = Log.Capture();
        var script = new InputScript().Keys(KeyCode.Return);
        // 999 is not in the map. The button read and the axis read both fall back to a neutral
        // value, and together they may leave one log entry, or polling each frame would flood the
        // log.
        Assert.False(script.State.Player.GetButton(999));
        Assert.Equal(0f, script.State.Player.GetAxis(999));
        Assert.Single(log.Entries, e => e.Message.Contains("999", StringComparison.Ordinal));
    }

    [Fact]
    public void First_binding_on_a_device_is_the_one_for_button_pictures()
    {
        var script = new InputScript().Frame(f => f.Gamepads.Add(InputScript.Pad()));
        var player = script.State.Player;
        var pad = Assert.Single(player.Joysticks);

        // The lookup is per device, and ElementId is a number of that device's own enum: a
        // GamepadAxis for the pad, a KeyCode for the keyboard. It must be read together with the
        // device it came from.
        Assert.True(player.TryGetFirstBinding(UiHorizontal, pad, out var binding));
        Assert.Equal((int)GamepadAxis.LeftStickX, binding.ElementId);
        Assert.True(player.TryGetFirstBinding(UiSubmit, script.State.Keyboard, out var key));
        Assert.Equal((int)KeyCode.Return, key.ElementId);
        // An action without a binding on the asked device gives false, even if another device has
        // one.
        Assert.False(player.TryGetFirstBinding(Inventory, pad, out _));
    }

    [Fact]
    public void A_reused_host_frame_still_gives_presses_and_releases()
    {
        var state = new InputState(TestActions.Map());
        var frame = new InputFrame();
        frame.Keys.Add(KeyCode.Escape);
        state.BeginFrame(frame);
        Assert.True(state.GetKeyDown(KeyCode.Escape));
        // Emptying the frame must not touch what the state remembers of it. If the state only held
        // a reference, Escape would vanish from the old and the new keys alike and no release
        // would be seen.
        frame.Clear();
        state.BeginFrame(frame);
        Assert.True(state.GetKeyUp(KeyCode.Escape));
    }
}
