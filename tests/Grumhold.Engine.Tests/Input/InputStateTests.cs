/*
 * Checks the raw side of the input state: keys, mouse buttons, joystick codes, pointer movement,
 * touches and text. Frames are scripted one at a time, and the state is read after each to see
 * what that frame started, ended or left alone. Edges and the mouse delta depend on the frame
 * before, so the order of the scripted frames matters.
 */
using System.Numerics;
using Grumhold.Engine.Input;

namespace Grumhold.Engine.Tests.Input;

public class InputStateTests
{
    [Theory]
    [InlineData(KeyCode.Mouse0, 0)]
    [InlineData(KeyCode.Mouse1, 1)]
    public void Mouse_buttons_answer_as_key_codes_too(KeyCode key, int button)
    {
        // Only the mouse button is put into the frame. The key code must follow from it, so Mouse1
        // and button 1 go down together and come up together.
        var script = new InputScript().Frame(f => f.MouseButtons.Add((MouseButton)button));
        Assert.True(script.State.GetKeyDown(key));
        Assert.True(script.State.GetMouseButtonDown(button));
        script.Idle();
        Assert.True(script.State.GetKeyUp(key));
        Assert.True(script.State.GetMouseButtonUp(button));
    }

    [Fact]
    public void A_key_pressed_and_let_go_between_two_frames_goes_down_and_up_in_the_next_frame_only()
    {
        var script = new InputScript().Idle().Frame(f =>
        {
            // Return is listed as pressed and released but not in Keys, so the frame has both
            // edges and no held key. The bound action must show the same pair.
            f.KeysPressed.Add(KeyCode.Return);
            f.KeysReleased.Add(KeyCode.Return);
        });
        Assert.Equal((true, true, false), (script.State.GetKeyDown(KeyCode.Return), script.State.GetKeyUp(KeyCode.Return), script.State.GetKey(KeyCode.Return)));
        Assert.True(script.State.AnyKeyDown);
        Assert.True(script.State.Player.GetButtonDown(TestActions.UiSubmit));
        Assert.True(script.State.Player.GetButtonUp(TestActions.UiSubmit));
        script.Idle();
        Assert.False(script.State.GetKeyDown(KeyCode.Return) || script.State.GetKeyUp(KeyCode.Return));
        Assert.False(script.State.Player.GetButtonDown(TestActions.UiSubmit) || script.State.Player.GetButtonUp(TestActions.UiSubmit));
    }

    [Fact]
    public void Joystick_button_codes_read_any_pad_or_one_pad_by_number()
    {
        // The pad sits in slot 1 and B is button 1. Slots count from zero but the joystick codes
        // from one, so Joystick2Button1 sees it, Joystick1Button1 does not, and the code without a
        // pad number sees any pad.
        var script = new InputScript().Frame(f => f.Gamepads.Add(InputScript.Pad(1, GamepadButton.B)));
        Assert.True(script.State.GetKey(KeyCode.JoystickButton1));
        Assert.True(script.State.GetKey(KeyCode.Joystick2Button1));
        Assert.False(script.State.GetKey(KeyCode.Joystick1Button1));
        Assert.False(script.State.GetKey(KeyCode.JoystickButton19));
    }

    [Fact]
    public void Mouse_delta_starts_at_zero_and_follows_the_pointer()
    {
        // The first position has nothing to be compared with, so it must give zero and not a jump
        // of (300, 200). The second gives (310 - 300, 190 - 200).
        var script = new InputScript().MouseAt(300, 200);
        Assert.Equal(Vector2.Zero, script.State.MouseDelta);
        script.MouseAt(310, 190);
        Assert.Equal(new Vector2(10, -10), script.State.MouseDelta);
    }

    [Fact]
    public void Touches_and_typed_text_are_passed_through()
    {
        var script = new InputScript().Frame(f =>
        {
            f.TouchSupported = true;
            // The 3 is the touch's own id, while GetTouch takes a position in the list, so it is
            // read back with 0.
            f.Touches.Add(new Touch(3, TouchPhase.Began, new Vector2(5, 6), Vector2.Zero));
            f.TypedText = "Grum";
        });
        Assert.True(script.State.TouchSupported);
        Assert.Equal(1, script.State.TouchCount);
        Assert.Equal(TouchPhase.Began, script.State.GetTouch(0).Phase);
        Assert.Equal("Grum", script.State.TypedText);
    }
}
