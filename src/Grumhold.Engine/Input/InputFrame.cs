using System.Numerics;

namespace Grumhold.Engine.Input;

/// <summary>
/// Everything the player does in one frame, as a snapshot of what is held: the host fills one from
/// MonoGame each frame, a test or a scripted run fills it by hand. Presses and releases are worked out
/// by <see cref="InputState"/> from two frames in a row, and from the edges a host saw in between: a
/// press and release quicker than a frame (a touchpad tap) holds nothing at either frame, yet is a
/// press and a release of the frame that follows it. Positions are screen pixels from the bottom-left
/// corner with y up, as the game's pointer code expects.
/// </summary>
public sealed class InputFrame
{
    /// <summary>Keyboard keys held this frame (only keyboard codes; mouse buttons go in <see cref="MouseButtons"/>).</summary>
    public HashSet<KeyCode> Keys { get; } = [];

    public HashSet<MouseButton> MouseButtons { get; } = [];

    /// <summary>
    /// Keys that went down since the previous frame, from up (a held key's repeats are not presses),
    /// whether or not they are still held. Hosts that only poll what is held leave it empty.
    /// </summary>
    public HashSet<KeyCode> KeysPressed { get; } = [];

    /// <summary>Keys that came up since the previous frame, whether or not they went down again.</summary>
    public HashSet<KeyCode> KeysReleased { get; } = [];

    /// <summary>Mouse buttons that went down since the previous frame, as <see cref="KeysPressed"/>.</summary>
    public HashSet<MouseButton> MouseButtonsPressed { get; } = [];

    /// <summary>Mouse buttons that came up since the previous frame, as <see cref="KeysReleased"/>.</summary>
    public HashSet<MouseButton> MouseButtonsReleased { get; } = [];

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

    /// <summary>The window's close button was pressed this frame (a scripted run's stand-in for it).</summary>
    public bool CloseRequested { get; set; }

    /// <summary>Whether the game window has the keyboard focus.</summary>
    public bool HasFocus { get; set; } = true;

    /// <summary>Empties the frame so the host can reuse one instance.</summary>
    public void Clear()
    {
        Keys.Clear();
        MouseButtons.Clear();
        KeysPressed.Clear();
        KeysReleased.Clear();
        MouseButtonsPressed.Clear();
        MouseButtonsReleased.Clear();
        MouseScroll = Vector2.Zero;
        Gamepads.Clear();
        Touches.Clear();
        TypedText = "";
        CloseRequested = false;
    }

    /// <summary>
    /// Makes <paramref name="target"/> the same as this frame, reusing its sets, lists and gamepad
    /// records, so the engine can take a copy every frame without allocating.
    /// </summary>
    public void CopyTo(InputFrame target)
    {
        ArgumentNullException.ThrowIfNull(target);
        if (ReferenceEquals(target, this))
            return;
        target.MousePosition = MousePosition;
        target.MouseScroll = MouseScroll;
        target.TouchSupported = TouchSupported;
        target.TypedText = TypedText;
        target.HasFocus = HasFocus;
        target.CloseRequested = CloseRequested;
        CopySet(Keys, target.Keys);
        CopySet(MouseButtons, target.MouseButtons);
        CopySet(KeysPressed, target.KeysPressed);
        CopySet(KeysReleased, target.KeysReleased);
        CopySet(MouseButtonsPressed, target.MouseButtonsPressed);
        CopySet(MouseButtonsReleased, target.MouseButtonsReleased);
        target.Touches.Clear();
        target.Touches.AddRange(Touches);
        target.Gamepads.Clear();
        for (int i = 0; i < Gamepads.Count; i++)
        {
            if (i == target.spareGamepads.Count)
                target.spareGamepads.Add(new GamepadFrame());
            var padCopy = target.spareGamepads[i];
            Gamepads[i].CopyTo(padCopy);
            target.Gamepads.Add(padCopy);
        }
    }

    // HashSet.UnionWith takes an IEnumerable and so boxes the enumerator; the loop over the set does not.
    internal static void CopySet<T>(HashSet<T> from, HashSet<T> to)
    {
        to.Clear();
        foreach (var item in from)
            to.Add(item);
    }

    // Gamepad records this frame owns, reused by CopyTo from one frame to the next.
    private readonly List<GamepadFrame> spareGamepads = [];
}
