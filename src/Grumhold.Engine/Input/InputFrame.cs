using System.Numerics;

namespace Grumhold.Engine.Input;

/// <summary>
/// Everything the player does in one frame, as a snapshot of what is held: the host fills one from
/// MonoGame each frame, a test or a scripted run fills it by hand. Presses and releases are worked out
/// by <see cref="InputState"/> from two frames in a row. Positions are screen pixels from the
/// bottom-left corner with y up, as the game's pointer code expects.
/// </summary>
public sealed class InputFrame
{
    /// <summary>Keyboard keys held this frame (only keyboard codes; mouse buttons go in <see cref="MouseButtons"/>).</summary>
    public HashSet<KeyCode> Keys { get; } = [];

    public HashSet<MouseButton> MouseButtons { get; } = [];

    public Vector2 MousePosition { get; set; }

    /// <summary>Wheel movement this frame in notches; y positive away from the player.</summary>
    public Vector2 MouseScroll { get; set; }

    /// <summary>Connected gamepads; absent pads are not listed.</summary>
    public List<GamepadFrame> Gamepads { get; } = [];

    public List<Touch> Touches { get; } = [];

    /// <summary>Whether the device can report touches at all.</summary>
    public bool TouchSupported { get; set; }

    /// <summary>Characters typed this frame, for text fields (layout-aware, unlike <see cref="Keys"/>).</summary>
    public string TypedText { get; set; } = "";

    /// <summary>Whether the game window has the keyboard focus.</summary>
    public bool HasFocus { get; set; } = true;

    /// <summary>Empties the frame so the host can reuse one instance.</summary>
    public void Clear()
    {
        Keys.Clear();
        MouseButtons.Clear();
        MouseScroll = Vector2.Zero;
        Gamepads.Clear();
        Touches.Clear();
        TypedText = "";
    }

    /// <summary>A copy, so a recorded frame stays as it was when the host reuses its own.</summary>
    public InputFrame Clone()
    {
        var copy = new InputFrame
        {
            MousePosition = MousePosition,
            MouseScroll = MouseScroll,
            TouchSupported = TouchSupported,
            TypedText = TypedText,
            HasFocus = HasFocus,
        };
        copy.Keys.UnionWith(Keys);
        copy.MouseButtons.UnionWith(MouseButtons);
        copy.Touches.AddRange(Touches);
        foreach (var pad in Gamepads)
        {
            var padCopy = new GamepadFrame
            {
                Index = pad.Index,
                HardwareGuid = pad.HardwareGuid,
                Name = pad.Name,
                Kind = pad.Kind,
                LeftStick = pad.LeftStick,
                RightStick = pad.RightStick,
                LeftTrigger = pad.LeftTrigger,
                RightTrigger = pad.RightTrigger,
            };
            padCopy.Buttons.UnionWith(pad.Buttons);
            copy.Gamepads.Add(padCopy);
        }
        return copy;
    }
}
