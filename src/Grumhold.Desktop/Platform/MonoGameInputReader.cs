/*
 * Builds one frame of input per call by polling the keyboard, mouse, pads and touch panel, and by
 * merging what window events delivered since the last call. Read makes a new frame and passes it
 * to Fill, which runs the device readers in a fixed order because some later steps overwrite or
 * add to earlier ones. Typed characters, wheel totals and touch positions are carried from call to
 * call, so a second call within one frame would take text and scroll away from the next. Dispose
 * detaches the reader from the window.
 */
using System.Text;
using Grumhold.Engine.Input;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using Microsoft.Xna.Framework.Input.Touch;
using EngineTouch = Grumhold.Engine.Input.Touch;
using NumericsVector2 = System.Numerics.Vector2;

namespace Grumhold.Desktop.Platform;

/// <summary>
/// Fills the engine's <see cref="InputFrame"/> from MonoGame's keyboard, mouse, gamepads and touch
/// panel, once per frame. Positions turn from MonoGame's top-left origin to the game's bottom-left one
/// (the bottom-left corner is (0, 0), the top-right one (width, height)).
/// </summary>
public sealed class MonoGameInputReader : IDisposable
{
    /// <summary>
    /// Turns raw wheel units into notches: a change of 240 reads as 2, and -60 as -0.5.
    /// </summary>
    private const float WheelNotch = 120f;

    private readonly GameWindow window;
    private readonly Func<bool> isActive;
    /// <summary>
    /// Characters gathered by OnTextInput between two reads; Fill hands them over and empties the
    /// buffer.
    /// </summary>
    private readonly StringBuilder typed = new();
    /// <summary>
    /// Where each touch was at the previous read, by touch id and already in bottom-left
    /// coordinates, so ReadTouches can work out movement.
    /// </summary>
    private readonly Dictionary<int, NumericsVector2> lastTouchPositions = [];
    private readonly SdlInputEvents events;
    private int lastWheel;
    private int lastHorizontalWheel;
    /// <summary>
    /// True until the first Fill ends; it holds back scroll while there is no earlier wheel total
    /// to compare with.
    /// </summary>
    private bool first = true;

    /// <param name="window">The game window (for mouse coordinates and typed text).</param>
    /// <param name="isActive">Whether the game has the focus (the Game's IsActive).</param>
    public MonoGameInputReader(GameWindow window, Func<bool> isActive)
    {
        ArgumentNullException.ThrowIfNull(window);
        ArgumentNullException.ThrowIfNull(isActive);
        this.window = window;
        this.isActive = isActive;
        // The window's event now refers to this reader and keeps it reachable until Dispose
        // unsubscribes.
        window.TextInput += OnTextInput;
        events = new SdlInputEvents(window);
    }

    public void Dispose()
    {
        window.TextInput -= OnTextInput;
        events.Dispose();
    }

    /// <summary>Reads this frame's input into a fresh frame.</summary>
    public InputFrame Read()
    {
        var frame = new InputFrame();
        Fill(frame);
        return frame;
    }

    /// <summary>Clears the frame, then reads this frame's input into it.</summary>
    public void Fill(InputFrame frame)
    {
        ArgumentNullException.ThrowIfNull(frame);
        // The readers below only add keys, buttons, pads and touches, so a reused frame would
        // otherwise still hold those of the frame before.
        frame.Clear();
        // Asked for on every read, so the vertical flip stays right after the window is resized.
        var height = window.ClientBounds.Height;
        frame.HasFocus = isActive();
        ReadKeyboard(frame);
        // Must come before events.Fill, whose pointer, when it returns one, replaces the position
        // polled here.
        ReadMouse(frame, height);
        // What happened between two frames, which the polled state above cannot tell.
        if (events.Fill(frame) is { } pointer)
            frame.MousePosition = new NumericsVector2(pointer.X, height - pointer.Y);
        ReadGamepads(frame);
        // Runs after ReadGamepads, so the frame already holds the connected pads when it is passed
        // on.
        events.FillPads(frame);
        ReadTouches(frame, height);
        // Copied out before the buffer is cleared, so each character reaches exactly one frame.
        frame.TypedText = typed.ToString();
        typed.Clear();
        first = false;
    }

    private static void ReadKeyboard(InputFrame frame)
    {
        foreach (var key in Keyboard.GetState().GetPressedKeys())
        {
            // A key missing from the map comes back as None and is skipped.
            var code = MonoGameKeyMap.ToKeyCode(key);
            if (code != KeyCode.None)
                frame.Keys.Add(code);
        }
    }

    private void ReadMouse(InputFrame frame, int height)
    {
        var mouse = Mouse.GetState(window);
        // In a window 720 high, a mouse at y 700 from the top becomes 20 from the bottom.
        frame.MousePosition = new NumericsVector2(mouse.X, height - mouse.Y);
        AddButton(frame, mouse.LeftButton, MouseButton.Left);
        AddButton(frame, mouse.RightButton, MouseButton.Right);
        AddButton(frame, mouse.MiddleButton, MouseButton.Middle);
        AddButton(frame, mouse.XButton1, MouseButton.Back);
        AddButton(frame, mouse.XButton2, MouseButton.Forward);
        // The first read only sets the baseline: the wheel value is a running total.
        if (!first)
        {
            frame.MouseScroll = new NumericsVector2(
                (mouse.HorizontalScrollWheelValue - lastHorizontalWheel) / WheelNotch,
                (mouse.ScrollWheelValue - lastWheel) / WheelNotch);
        }
        // Stored on the first read too: if the total already stands at 1200 then, the next read
        // reports only the change since, not 10 notches.
        lastWheel = mouse.ScrollWheelValue;
        lastHorizontalWheel = mouse.HorizontalScrollWheelValue;
    }

    private static void AddButton(InputFrame frame, ButtonState state, MouseButton button)
    {
        if (state == ButtonState.Pressed)
            frame.MouseButtons.Add(button);
    }

    private static void ReadGamepads(InputFrame frame)
    {
        for (var index = 0; index < GamePad.MaximumGamePadCount; index++)
        {
            var capabilities = GamePad.GetCapabilities(index);
            if (!capabilities.IsConnected)
                continue;
            // The circular dead zone judges the stick by its distance from the centre, not axis by
            // axis, so small diagonal pushes keep their direction.
            var state = GamePad.GetState(index, GamePadDeadZone.Circular);
            // Checked again because the pad can be unplugged between the two calls.
            if (!state.IsConnected)
                continue;
            frame.Gamepads.Add(ToPadFrame(index, capabilities.Identifier, capabilities.DisplayName, state));
        }
    }

    /// <summary>
    /// The engine's view of one pad as MonoGame reports it (its dead zone already applied): buttons and the
    /// d-pad as held buttons, the sticks with up positive, the triggers from 0 to 1, and its kind by name.
    /// </summary>
    internal static GamepadFrame ToPadFrame(int index, string? identifier, string? displayName, GamePadState state)
    {
        var pad = new GamepadFrame
        {
            Index = index,
            HardwareGuid = identifier ?? "",
            Name = displayName ?? "",
            Kind = KindOf(displayName),
            LeftStick = new NumericsVector2(state.ThumbSticks.Left.X, state.ThumbSticks.Left.Y),
            RightStick = new NumericsVector2(state.ThumbSticks.Right.X, state.ThumbSticks.Right.Y),
            LeftTrigger = state.Triggers.Left,
            RightTrigger = state.Triggers.Right,
        };
        // Only buttons in the table are reported; the triggers are not among them and reach the
        // frame solely as analogue values.
        foreach (var (button, engineButton) in ButtonMap)
        {
            if (state.IsButtonDown(button))
                pad.Buttons.Add(engineButton);
        }
        return pad;
    }

    private void ReadTouches(InputFrame frame, int height)
    {
        TouchCollection touches;
        try
        {
            frame.TouchSupported = TouchPanel.GetCapabilities().IsConnected;
            if (!frame.TouchSupported)
                return;
            touches = TouchPanel.GetState();
        }
        catch (InvalidOperationException)
        {
            // Set again because the exception may come from GetState, after the flag has already
            // become true.
            frame.TouchSupported = false;
            return;
        }
        var seen = new HashSet<int>();
        foreach (var touch in touches)
        {
            var position = new NumericsVector2(touch.Position.X, height - touch.Position.Y);
            // A touch seen for the first time has no earlier position, so its movement is zero.
            // One going from (100, 200) to (104, 197) gives (4, -3), which is right and down.
            var delta = lastTouchPositions.TryGetValue(touch.Id, out var last) ? position - last : NumericsVector2.Zero;
            // MonoGame has no state for a resting finger, so Moved without any change in position
            // becomes Stationary. A state outside the three named ones ends the touch as Canceled.
            var phase = touch.State switch
            {
                TouchLocationState.Pressed => TouchPhase.Began,
                TouchLocationState.Moved => delta == NumericsVector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved,
                TouchLocationState.Released => TouchPhase.Ended,
                _ => TouchPhase.Canceled,
            };
            frame.Touches.Add(new EngineTouch(touch.Id, phase, position, delta));
            lastTouchPositions[touch.Id] = position;
            seen.Add(touch.Id);
        }
        // Forgets touches the panel no longer lists, so an id used again later does not start with
        // a jump from its old place. The ids are copied to a list first because the loop removes
        // from the dictionary they come from.
        foreach (var id in lastTouchPositions.Keys.Where(id => !seen.Contains(id)).ToList())
            lastTouchPositions.Remove(id);
    }

    private void OnTextInput(object? sender, TextInputEventArgs e)
    {
        // Backspace, Enter and the like can arrive as characters too; they are dropped here and
        // reach the game as keys.
        if (!char.IsControl(e.Character))
            typed.Append(e.Character);
    }

    private static GamepadKind KindOf(string? name)
    {
        // No name gives Unknown, while a name that matches none of the checks below gives Generic.
        // The first match wins and case is ignored, so "PS4 Controller" is PlayStation.
        if (string.IsNullOrEmpty(name))
            return GamepadKind.Unknown;
        bool Has(string part) => name.Contains(part, StringComparison.OrdinalIgnoreCase);
        if (Has("steam deck"))
            return GamepadKind.SteamDeck;
        if (Has("xbox") || Has("x-box") || Has("xinput"))
            return GamepadKind.Xbox;
        if (Has("playstation") || Has("ps3") || Has("ps4") || Has("ps5") || Has("dualshock") || Has("dualsense"))
            return GamepadKind.PlayStation;
        if (Has("nintendo") || Has("switch") || Has("joy-con"))
            return GamepadKind.Nintendo;
        return GamepadKind.Generic;
    }

    /// <summary>
    /// Pairs walked by ToPadFrame for each pad; a button without a row here is never reported from
    /// the polled state.
    /// </summary>
    private static readonly (Buttons Button, GamepadButton EngineButton)[] ButtonMap =
    [
        (Buttons.A, GamepadButton.A),
        (Buttons.B, GamepadButton.B),
        (Buttons.X, GamepadButton.X),
        (Buttons.Y, GamepadButton.Y),
        (Buttons.LeftShoulder, GamepadButton.LeftShoulder),
        (Buttons.RightShoulder, GamepadButton.RightShoulder),
        (Buttons.Back, GamepadButton.Back),
        (Buttons.Start, GamepadButton.Start),
        (Buttons.LeftStick, GamepadButton.LeftStick),
        (Buttons.RightStick, GamepadButton.RightStick),
        (Buttons.DPadUp, GamepadButton.DPadUp),
        (Buttons.DPadDown, GamepadButton.DPadDown),
        (Buttons.DPadLeft, GamepadButton.DPadLeft),
        (Buttons.DPadRight, GamepadButton.DPadRight),
        (Buttons.BigButton, GamepadButton.Guide),
    ];
}
