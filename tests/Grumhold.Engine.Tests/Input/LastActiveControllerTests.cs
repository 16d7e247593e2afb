/*
 * Checks which device counts as the one last used, and when that changes. The frames are scripted
 * so that a single thing differs from one to the next, since only a change counts as use: a
 * pointer that moved, a key or button that went down, a stick that was pushed. What is merely held
 * or resting must leave the active device alone.
 */
using System.Numerics;
using Grumhold.Engine.Input;

namespace Grumhold.Engine.Tests.Input;

public class LastActiveControllerTests
{
    [Fact]
    public void Changes_only_when_another_device_is_used()
    {
        var script = new InputScript();
        var state = script.State;
        var changes = new List<ControllerType>();
        state.LastActiveControllerChanged += c => changes.Add(c.Type);

        script.MouseAt(10, 10);
        Assert.Null(state.LastActiveController);  // the first frame only sets where the pointer is

        script.MouseAt(40, 10);
        Assert.Equal(ControllerType.Mouse, state.LastActiveController?.Type);
        Assert.True(state.LastActiveControllerChangedThisFrame);

        // The pointer moves again, but the mouse is active already, so this is use without a
        // change.
        script.MouseAt(80, 10);
        Assert.False(state.LastActiveControllerChangedThisFrame);

        // The pointer is kept at (80, 10), because leaving it out could count as another mouse
        // movement beside the key.
        script.Frame(f => { f.MousePosition = new Vector2(80, 10); f.Keys.Add(KeyCode.A); });
        Assert.Equal(ControllerType.Keyboard, state.LastActiveController?.Type);

        // Holding the key is not new use; the gamepad's press is.
        script.Frame(f => { f.MousePosition = new Vector2(80, 10); f.Keys.Add(KeyCode.A); });
        script.Frame(f =>
        {
            f.MousePosition = new Vector2(80, 10);
            f.Keys.Add(KeyCode.A);
            f.Gamepads.Add(InputScript.Pad(0, GamepadButton.B));
        });
        Assert.Equal(ControllerType.Joystick, state.LastActiveController?.Type);
        Assert.Equal(GamepadKind.Xbox, state.LastActiveController?.HardwareKind);
        Assert.Equal("test-guid", state.LastActiveController?.HardwareGuid);

        // Six frames were played and the event ran three times, once per real switch and in order.
        Assert.Equal([ControllerType.Mouse, ControllerType.Keyboard, ControllerType.Joystick], changes);
    }

    [Fact]
    public void A_press_beats_mouse_movement_in_the_same_frame()
    {
        var script = new InputScript().MouseAt(0, 0);
        // The pointer jumps 50 units each way in the same frame as the button goes down. The press
        // must decide, or a bumped mouse would take the prompts from a pad player.
        script.Frame(f => { f.MousePosition = new Vector2(50, 50); f.Gamepads.Add(InputScript.Pad(0, GamepadButton.A)); });
        Assert.Equal(ControllerType.Joystick, script.State.LastActiveController?.Type);
    }

    [Fact]
    public void A_stick_resting_off_centre_does_not_take_over_but_a_push_does()
    {
        var script = new InputScript();
        var drift = new Vector2(0.5f, 0f);
        script.Frame(f => f.Keys.Add(KeyCode.Space));
        // The pad is new in this frame, so its stick goes from nothing to 0.5, which counts as a
        // push.
        script.Frame(f => f.Gamepads.Add(new GamepadFrame { LeftStick = drift }));
        Assert.Equal(ControllerType.Joystick, script.State.LastActiveController?.Type);

        // Space was up in the frame before, so this is a fresh press, while the stick has not
        // moved.
        script.Frame(f => { f.Keys.Add(KeyCode.Space); f.Gamepads.Add(new GamepadFrame { LeftStick = drift }); });
        Assert.Equal(ControllerType.Keyboard, script.State.LastActiveController?.Type);
        // Even with no key held the resting stick may not take the pad back, as 0.5 to 0.5 is no
        // change.
        script.Frame(f => f.Gamepads.Add(new GamepadFrame { LeftStick = drift }));
        Assert.Equal(ControllerType.Keyboard, script.State.LastActiveController?.Type);

        // From 0.5 to 1 the stick has really moved, so the pad takes over.
        script.Frame(f => f.Gamepads.Add(new GamepadFrame { LeftStick = new Vector2(1f, 0f) }));
        Assert.Equal(ControllerType.Joystick, script.State.LastActiveController?.Type);
    }

    [Fact]
    public void A_gamepad_keeps_its_controller_object_and_reports_released_buttons()
    {
        var script = new InputScript();
        script.Frame(f => f.Gamepads.Add(InputScript.Pad(1, GamepadButton.Start)));
        var pad = script.State.LastActiveController;
        // The same slot comes back without the button. The controller object must be the same one,
        // or it could not know that Start was down before and report the release.
        script.Frame(f => f.Gamepads.Add(InputScript.Pad(1)));
        Assert.Same(pad, script.State.Joysticks.Single());
        Assert.True(pad!.GetAnyButtonUp());

        // A frame without pads disconnects the pad: it leaves the list, but its object stays the
        // last active controller, so callers must check IsConnected.
        script.Idle();
        Assert.Empty(script.State.Joysticks);
        Assert.False(pad.IsConnected);
        Assert.Same(pad, script.State.LastActiveController);
    }
}
