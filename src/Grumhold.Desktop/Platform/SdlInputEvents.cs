using System.Runtime.InteropServices;
using Grumhold.Engine;
using Grumhold.Engine.Input;
using Microsoft.Xna.Framework;
using NumericsVector2 = System.Numerics.Vector2;

namespace Grumhold.Desktop.Platform;

/// <summary>
/// The mouse, keyboard and pad buttons as SDL's event queue tells them, between two frames. MonoGame hands out only
/// what is held when a frame asks, so a press and release quicker than a frame (a touchpad tap) is lost
/// there; the events keep both edges. The pointer follows the events too: on some X servers the polled
/// position stands still while a button is held, which would leave a drag where it began. The mouse is
/// read through an event watch on the SDL that MonoGame loaded, the keys through MonoGame's own key
/// events. Without SDL the reader falls back to what MonoGame polls.
/// </summary>
internal sealed class SdlInputEvents : IDisposable
{
    private const uint MouseMotion = 0x400;
    private const uint MouseButtonDown = 0x401;
    private const uint MouseButtonUp = 0x402;
    private const uint ControllerButtonDown = 0x651;
    // SDL's controller buttons 0 to 14, in its order.
    private static readonly GamepadButton[] SdlPadButtons =
    [
        GamepadButton.A, GamepadButton.B, GamepadButton.X, GamepadButton.Y, GamepadButton.Back, GamepadButton.Guide, GamepadButton.Start,
        GamepadButton.LeftStick, GamepadButton.RightStick, GamepadButton.LeftShoulder, GamepadButton.RightShoulder,
        GamepadButton.DPadUp, GamepadButton.DPadDown, GamepadButton.DPadLeft, GamepadButton.DPadRight,
    ];
    // SDL's buttons 1 to 5: left, middle, right, back, forward.
    private static readonly MouseButton[] SdlButtons = [MouseButton.Left, MouseButton.Middle, MouseButton.Right, MouseButton.Back, MouseButton.Forward];

    private readonly GameWindow window;
    private readonly object gate = new();
    private readonly EventWatch? watch;
    private readonly IntPtr delWatch;
    private readonly HashSet<MouseButton> buttonsDown = [];
    private readonly HashSet<MouseButton> buttonsPressed = [];
    private readonly HashSet<MouseButton> buttonsReleased = [];
    private readonly HashSet<KeyCode> keysDown = [];
    private readonly HashSet<KeyCode> keysPressed = [];
    private readonly HashSet<KeyCode> keysReleased = [];
    private readonly HashSet<GamepadButton> padPressed = [];
    private (int X, int Y)? pointer;

    public SdlInputEvents(GameWindow window)
    {
        this.window = window;
        window.KeyDown += OnKeyDown;
        window.KeyUp += OnKeyUp;
        if (SdlLibrary.TryGetExport("SDL_AddEventWatch", out var addWatch) && SdlLibrary.TryGetExport("SDL_DelEventWatch", out delWatch))
        {
            watch = OnEvent;
            Marshal.GetDelegateForFunctionPointer<WatchFunction>(addWatch)(Marshal.GetFunctionPointerForDelegate(watch), IntPtr.Zero);
        }
        else
        {
            Log.Warning("Input: SDL's events are not available; a click quicker than a frame may be lost");
        }
    }

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int EventWatch(IntPtr userData, IntPtr sdlEvent);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void WatchFunction(IntPtr filter, IntPtr userData);

    public void Dispose()
    {
        window.KeyDown -= OnKeyDown;
        window.KeyUp -= OnKeyUp;
        if (watch is not null)
            Marshal.GetDelegateForFunctionPointer<WatchFunction>(delWatch)(Marshal.GetFunctionPointerForDelegate(watch), IntPtr.Zero);
    }

    /// <summary>
    /// Puts what happened since the last call into a frame MonoGame's polled state has filled: the keys'
    /// edges, and with SDL the mouse buttons held and their edges, and the pointer (window pixels from
    /// the top-left corner; none before the first mouse event). The keys held stay MonoGame's, which come
    /// from the same events.
    /// </summary>
    public (int X, int Y)? Fill(InputFrame frame)
    {
        lock (gate)
        {
            // A key let go while another window had the keys sent no event here; MonoGame forgets it too.
            keysDown.IntersectWith(frame.Keys);
            frame.KeysPressed.UnionWith(keysPressed);
            frame.KeysReleased.UnionWith(keysReleased);
            keysPressed.Clear();
            keysReleased.Clear();
            if (watch is null)
                return null;
            // A button the system no longer holds was let go where no event reached us (another window
            // took the pointer): it comes up now, and its late event, if any, is no second release.
            foreach (var button in SdlButtons)
            {
                if (buttonsDown.Contains(button) && !frame.MouseButtons.Contains(button))
                {
                    buttonsDown.Remove(button);
                    buttonsReleased.Add(button);
                }
            }
            frame.MouseButtons.Clear();
            frame.MouseButtons.UnionWith(buttonsDown);
            frame.MouseButtonsPressed.UnionWith(buttonsPressed);
            frame.MouseButtonsReleased.UnionWith(buttonsReleased);
            buttonsPressed.Clear();
            buttonsReleased.Clear();
            return pointer;
        }
    }

    /// <summary>
    /// Gives the pad the presses SDL queued since the last call, so one quicker than a frame still counts.
    /// SDL names the pad by its own id, which MonoGame's slots do not show: with one pad connected the
    /// presses are that pad's; with several they are left to the polled state.
    /// </summary>
    public void FillPads(InputFrame frame)
    {
        lock (gate)
        {
            if (frame.Gamepads.Count == 1)
                frame.Gamepads[0].ButtonsPressed.UnionWith(padPressed);
            padPressed.Clear();
        }
    }

    private void OnKeyDown(object? sender, InputKeyEventArgs e)
    {
        var code = MonoGameKeyMap.ToKeyCode(e.Key);
        lock (gate)
        {
            // A held key repeats its down event; only the first is a press.
            if (code != KeyCode.None && keysDown.Add(code))
                keysPressed.Add(code);
        }
    }

    private void OnKeyUp(object? sender, InputKeyEventArgs e)
    {
        var code = MonoGameKeyMap.ToKeyCode(e.Key);
        lock (gate)
        {
            if (code != KeyCode.None && keysDown.Remove(code))
                keysReleased.Add(code);
        }
    }

    /// <summary>
    /// The pad button an SDL event presses, or none: an SDL_ControllerButtonEvent (type, timestamp, the
    /// pad's id, then the button at byte 12) of a button the engine knows.
    /// </summary>
    internal static GamepadButton? PadPressOf(IntPtr sdlEvent)
    {
        if ((uint)Marshal.ReadInt32(sdlEvent, 0) != ControllerButtonDown)
            return null;
        int padButton = Marshal.ReadByte(sdlEvent, 12);
        return padButton < SdlPadButtons.Length ? SdlPadButtons[padButton] : null;
    }

    // Called by SDL as each event is queued, on the thread that pumps them. The layouts are SDL 2's
    // SDL_MouseMotionEvent and SDL_MouseButtonEvent: type, timestamp, window, mouse, then the state or
    // the button, then x and y at bytes 20 and 24.
    private int OnEvent(IntPtr userData, IntPtr sdlEvent)
    {
        uint type = (uint)Marshal.ReadInt32(sdlEvent, 0);
        if (type == ControllerButtonDown)
        {
            if (PadPressOf(sdlEvent) is { } padButton)
            {
                lock (gate)
                    padPressed.Add(padButton);
            }
            return 1;
        }
        if (type is not (MouseMotion or MouseButtonDown or MouseButtonUp))
            return 1;
        int x = Marshal.ReadInt32(sdlEvent, 20), y = Marshal.ReadInt32(sdlEvent, 24);
        lock (gate)
        {
            pointer = (x, y);
            if (type == MouseMotion)
                return 1;
            int index = Marshal.ReadByte(sdlEvent, 16) - 1;
            if (index < 0 || index >= SdlButtons.Length)
                return 1;
            var button = SdlButtons[index];
            if (type == MouseButtonDown)
            {
                if (buttonsDown.Add(button))
                    buttonsPressed.Add(button);
            }
            else if (buttonsDown.Remove(button))
            {
                buttonsReleased.Add(button);
            }
        }
        return 1;
    }
}
