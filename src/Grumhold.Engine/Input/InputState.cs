using System.Numerics;

namespace Grumhold.Engine.Input;

/// <summary>
/// The input of the current frame and the one before: keys, mouse, touches and gamepads held, pressed
/// ("down": held now, not in the previous frame, or pressed in between as the frame's edges say) and
/// released ("up", likewise), the devices and which of them the player used last, and player 0's
/// actions. A press and release both in between is a down and an up of the same frame. The frame loop gives it one <see cref="InputFrame"/>
/// per frame through <see cref="BeginFrame"/>, before any game code of that frame runs.
/// </summary>
public sealed class InputState
{
    private const int JoystickButtonsPerJoystick = 20;
    private const float StickActivityThreshold = 0.3f;
    private const float StickActivityStep = 0.1f;

    private readonly Dictionary<int, Controller> joysticksBySlot = [];
    private readonly List<Controller> joysticks = [];
    private static readonly HashSet<GamepadButton> NoButtons = [];
    private static readonly GamepadAxis[] Axes = Enum.GetValues<GamepadAxis>();
    private InputFrame current = new();
    private InputFrame previous = new();
    private bool hasPrevious;

    /// <param name="map">The actions and their bindings: the project's (<see cref="ProjectSettings.CreateInputMap"/>).</param>
    public InputState(InputMap map)
    {
        ArgumentNullException.ThrowIfNull(map);
        Keyboard = new Controller(this, ControllerType.Keyboard, 0, "Keyboard");
        Mouse = new Controller(this, ControllerType.Mouse, 0, "Mouse");
        Player = new InputPlayer(this, map);
    }

    /// <summary>Frames begun so far; the first frame is 1.</summary>
    public int FrameCount { get; private set; }

    public Controller Keyboard { get; }

    public Controller Mouse { get; }

    /// <summary>The connected gamepads, by slot.</summary>
    public IReadOnlyList<Controller> Joysticks => joysticks;

    /// <summary>The gamepads' rumble motors: none until the host puts in its own (a test its recording one).</summary>
    public IVibrationBackend Vibration
    {
        get => vibration;
        set => vibration = value ?? NullVibrationBackend.Instance;
    }

    private IVibrationBackend vibration = NullVibrationBackend.Instance;

    /// <summary>Player 0, the one player the game reads.</summary>
    public InputPlayer Player { get; }

    /// <summary>The device the player used most recently; none until any device was used.</summary>
    public Controller? LastActiveController { get; private set; }

    /// <summary>The frame in which <see cref="LastActiveController"/> last changed, or 0 if it never did.</summary>
    public int LastActiveControllerChangedFrame { get; private set; }

    public bool LastActiveControllerChangedThisFrame =>
        LastActiveControllerChangedFrame == FrameCount && FrameCount > 0;

    /// <summary>Raised in <see cref="BeginFrame"/> after the last active controller changed.</summary>
    public event Action<Controller>? LastActiveControllerChanged;

    internal InputFrame CurrentFrame => current;

    internal InputFrame PreviousFrame => previous;

    /// <summary>Takes this frame's input. The frame is copied, so the host may reuse its instance.</summary>
    public void BeginFrame(InputFrame frame)
    {
        ArgumentNullException.ThrowIfNull(frame);
        hasPrevious = FrameCount > 0;
        // The two frames swap roles and the older one takes the new input, so nothing is allocated.
        (previous, current) = (current, previous);
        frame.CopyTo(current);
        FrameCount++;
        UpdateJoysticks();
        UpdateDeviceButtons();
        Player.Update();
        UpdateLastActiveController();
    }

    public bool GetKey(KeyCode key) => IsHeld(current, key);

    public bool GetKeyDown(KeyCode key) => (IsHeld(current, key) && !IsHeld(previous, key)) || HasEdge(current, key, pressed: true);

    public bool GetKeyUp(KeyCode key) => (!IsHeld(current, key) && IsHeld(previous, key)) || HasEdge(current, key, pressed: false);

    /// <summary>Whether any key, mouse button or gamepad button is held.</summary>
    public bool AnyKey => current.Keys.Count > 0 || current.MouseButtons.Count > 0 || AnyPadButtonHeld(current);

    /// <summary>Whether any key, mouse button or gamepad button went down this frame.</summary>
    public bool AnyKeyDown => Keyboard.AnyButtonDown || Mouse.AnyButtonDown || joysticks.Any(j => j.AnyButtonDown);

    /// <summary>The pointer in screen pixels from the bottom-left corner, y up.</summary>
    public Vector2 MousePosition => current.MousePosition;

    /// <summary>The pointer's movement since the previous frame (zero in the first frame).</summary>
    public Vector2 MouseDelta => hasPrevious ? current.MousePosition - previous.MousePosition : Vector2.Zero;

    public Vector2 MouseScrollDelta => current.MouseScroll;

    public bool GetMouseButton(int button) => current.MouseButtons.Contains((MouseButton)button);

    public bool GetMouseButtonDown(int button) =>
        (current.MouseButtons.Contains((MouseButton)button) && !previous.MouseButtons.Contains((MouseButton)button))
        || current.MouseButtonsPressed.Contains((MouseButton)button);

    public bool GetMouseButtonUp(int button) =>
        (!current.MouseButtons.Contains((MouseButton)button) && previous.MouseButtons.Contains((MouseButton)button))
        || current.MouseButtonsReleased.Contains((MouseButton)button);

    public bool TouchSupported => current.TouchSupported;

    public int TouchCount => current.Touches.Count;

    public IReadOnlyList<Touch> Touches => current.Touches;

    public Touch GetTouch(int index) => current.Touches[index];

    /// <summary>Characters typed this frame.</summary>
    public string TypedText => current.TypedText;

    public bool HasFocus => current.HasFocus;

    /// <summary>A gamepad's state this frame, or none when nothing is connected in that slot.</summary>
    public GamepadFrame? GetGamepad(int slot) => FindPad(current, slot);

    internal static GamepadFrame? FindPad(InputFrame frame, int slot)
    {
        foreach (var pad in frame.Gamepads)
        {
            if (pad.Index == slot)
                return pad;
        }
        return null;
    }

    private static bool IsHeld(InputFrame frame, KeyCode key)
    {
        if (key is >= KeyCode.Mouse0 and <= KeyCode.Mouse6)
            return frame.MouseButtons.Contains((MouseButton)(key - KeyCode.Mouse0));
        if (key >= KeyCode.JoystickButton0 && key <= KeyCode.Joystick8Button19)
        {
            var offset = key - KeyCode.JoystickButton0;
            var joystick = offset / JoystickButtonsPerJoystick;
            var button = (GamepadButton)(offset % JoystickButtonsPerJoystick);
            if (!Enum.IsDefined(button))
                return false;
            // Joystick 0 means any pad; joysticks 1 to 8 are the pads in slots 0 to 7.
            if (joystick != 0)
                return FindPad(frame, joystick - 1)?.IsDown(button) == true;
            foreach (var pad in frame.Gamepads)
            {
                if (pad.IsDown(button))
                    return true;
            }
            return false;
        }
        return frame.Keys.Contains(key);
    }

    // A pad's quick press reaches the game through its actions (InputPlayer), not through key codes.
    private static bool HasEdge(InputFrame frame, KeyCode key, bool pressed)
    {
        if (key is >= KeyCode.Mouse0 and <= KeyCode.Mouse6)
            return (pressed ? frame.MouseButtonsPressed : frame.MouseButtonsReleased).Contains((MouseButton)(key - KeyCode.Mouse0));
        return (pressed ? frame.KeysPressed : frame.KeysReleased).Contains(key);
    }

    private static bool AnyPadButtonHeld(InputFrame frame)
    {
        foreach (var pad in frame.Gamepads)
        {
            if (pad.Buttons.Count > 0)
                return true;
        }
        return false;
    }

    private void UpdateJoysticks()
    {
        foreach (var controller in joysticksBySlot.Values)
            controller.IsConnected = false;
        foreach (var pad in current.Gamepads)
        {
            if (!joysticksBySlot.TryGetValue(pad.Index, out var controller))
            {
                controller = new Controller(this, ControllerType.Joystick, pad.Index, pad.Name);
                joysticksBySlot[pad.Index] = controller;
            }
            controller.Name = pad.Name;
            controller.HardwareGuid = pad.HardwareGuid;
            controller.HardwareKind = pad.Kind;
            controller.IsConnected = true;
        }
        // The connected pads by slot; an insertion sort, since there are a handful and it allocates nothing.
        joysticks.Clear();
        foreach (var controller in joysticksBySlot.Values)
        {
            if (!controller.IsConnected)
                continue;
            int at = joysticks.Count;
            while (at > 0 && joysticks[at - 1].Id > controller.Id)
                at--;
            joysticks.Insert(at, controller);
        }
    }

    private void UpdateDeviceButtons()
    {
        SetButtons(Keyboard, current.Keys, previous.Keys, current.KeysPressed.Count > 0, current.KeysReleased.Count > 0);
        SetButtons(Mouse, current.MouseButtons, previous.MouseButtons, current.MouseButtonsPressed.Count > 0, current.MouseButtonsReleased.Count > 0);
        foreach (var controller in joysticksBySlot.Values)
        {
            var now = FindPad(current, controller.Id)?.Buttons ?? NoButtons;
            var before = FindPad(previous, controller.Id)?.Buttons ?? NoButtons;
            bool pressedBetween = FindPad(current, controller.Id)?.ButtonsPressed.Count > 0;
            SetButtons(controller, now, before, pressedBetween, pressedBetween);
        }
    }

    private static void SetButtons<T>(Controller controller, HashSet<T> now, HashSet<T> before, bool pressedBetween, bool releasedBetween)
    {
        controller.AnyButtonHeld = now.Count > 0;
        controller.AnyButtonDown = pressedBetween || AnyMissing(now, before);
        controller.AnyButtonUp = releasedBetween || AnyMissing(before, now);
    }

    /// <summary>Whether some member of <paramref name="set"/> is not in <paramref name="other"/>; no allocation per frame.</summary>
    private static bool AnyMissing<T>(HashSet<T> set, HashSet<T> other)
    {
        foreach (var item in set)
        {
            if (!other.Contains(item))
                return true;
        }
        return false;
    }

    private void UpdateLastActiveController()
    {
        // A press outranks mere movement, so a mouse nudged while a gamepad button goes down does not
        // steal the device; between equals the current one stays, so nothing flickers.
        Controller? chosen = null;
        var best = 0;
        void Consider(Controller controller, int strength)
        {
            if (strength == 0)
                return;
            if (strength > best || (strength == best && controller == LastActiveController))
            {
                best = strength;
                chosen = controller;
            }
        }

        Consider(Keyboard, Keyboard.AnyButtonDown ? 2 : 0);
        var mouseMoved = MouseDelta.LengthSquared() >= 1f;
        Consider(Mouse, Mouse.AnyButtonDown || current.MouseScroll != Vector2.Zero ? 2 : mouseMoved ? 1 : 0);
        foreach (var joystick in joysticks)
            Consider(joystick, joystick.AnyButtonDown ? 2 : StickMoved(joystick.Id) ? 1 : 0);

        if (chosen is null || chosen == LastActiveController)
            return;
        LastActiveController = chosen;
        LastActiveControllerChangedFrame = FrameCount;
        LastActiveControllerChanged?.Invoke(chosen);
    }

    private bool StickMoved(int slot)
    {
        var now = FindPad(current, slot);
        if (now is null)
            return false;
        var before = FindPad(previous, slot);
        foreach (var axis in Axes)
        {
            var value = now.GetAxis(axis);
            var old = before?.GetAxis(axis) ?? 0f;
            if (Math.Abs(value) <= StickActivityThreshold)
                continue;
            // A stick that rests off-centre (drift) is not the player using the pad.
            if (Math.Abs(old) <= StickActivityThreshold || Math.Abs(value - old) > StickActivityStep)
                return true;
        }
        return false;
    }
}
