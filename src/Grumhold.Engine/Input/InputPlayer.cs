using System.Numerics;

namespace Grumhold.Engine.Input;

/// <summary>
/// Player 0 of the controller configuration: its actions' buttons and axes from every device at once,
/// worked out once per frame. An action's value is the strongest of its bindings; a button counts as
/// held at half deflection or more. A key or mouse button pressed and let go between two frames holds
/// nothing, yet its actions go down and up in the frame that follows.
/// </summary>
public sealed class InputPlayer
{
    private const float ButtonThreshold = 0.5f;

    private readonly InputState state;
    private readonly HashSet<int> warnedUnknown = [];
    private Dictionary<int, float> values = [];
    private Dictionary<int, float> previousValues = [];
    private readonly HashSet<int> tapped = [];

    internal InputPlayer(InputState state, InputMap map)
    {
        this.state = state;
        Map = map;
    }

    public int Id => 0;

    public InputMap Map { get; }

    /// <summary>Every device of the player: the keyboard, the mouse, then the connected gamepads.</summary>
    public IEnumerable<Controller> Controllers => [state.Keyboard, state.Mouse, .. state.Joysticks];

    public IReadOnlyList<Controller> Joysticks => state.Joysticks;

    public float GetAxis(int actionId) => Value(values, actionId);

    public float GetAxisPrev(int actionId) => Value(previousValues, actionId);

    public Vector2 GetAxis2D(int xActionId, int yActionId) => new(GetAxis(xActionId), GetAxis(yActionId));

    public bool GetButton(int actionId) => IsPressed(Value(values, actionId));

    public bool GetButtonDown(int actionId) =>
        (IsPressed(Value(values, actionId)) && !IsPressed(Value(previousValues, actionId))) || tapped.Contains(actionId);

    public bool GetButtonUp(int actionId) =>
        (!IsPressed(Value(values, actionId)) && IsPressed(Value(previousValues, actionId))) || tapped.Contains(actionId);

    /// <summary>Whether a button action (not an axis) is held this frame, on any device.</summary>
    public bool GetAnyButton()
    {
        foreach (var (id, value) in values)
        {
            if (IsPressed(value) && Map.TryGetAction(id, out var action) && action.Type == InputActionType.Button)
                return true;
        }
        return false;
    }

    /// <summary>Whether any bound button of any action went down this frame.</summary>
    public bool GetAnyButtonDown() => values.Keys.Any(GetButtonDown);

    /// <summary>
    /// The first enabled binding of an action on a kind of device (the one a button picture shows).
    /// </summary>
    public bool TryGetFirstBinding(int actionId, Controller controller, out ActionBinding binding)
    {
        ArgumentNullException.ThrowIfNull(controller);
        foreach (var candidate in Map.GetBindings(actionId))
        {
            if (candidate.Enabled && candidate.Controller == controller.Type)
            {
                binding = candidate;
                return true;
            }
        }
        binding = null!;
        return false;
    }

    /// <summary>Stops every motor of every gamepad of the player.</summary>
    public void StopVibration()
    {
        foreach (var joystick in state.Joysticks)
            joystick.StopVibration();
    }

    internal void Update()
    {
        (previousValues, values) = (values, previousValues);
        values.Clear();
        tapped.Clear();
        var frame = state.CurrentFrame;
        bool anyPressed = frame.KeysPressed.Count > 0 || frame.MouseButtonsPressed.Count > 0 || AnyPadPressed(frame);
        foreach (var action in Map.Actions)
        {
            values[action.Id] = Evaluate(action.Id);
            if (anyPressed && !IsPressed(values[action.Id]) && !IsPressed(Value(previousValues, action.Id)) && PressedBetween(action.Id, frame))
                tapped.Add(action.Id);
        }
    }

    private static bool AnyPadPressed(InputFrame frame)
    {
        foreach (var pad in frame.Gamepads)
        {
            if (pad.ButtonsPressed.Count > 0)
                return true;
        }
        return false;
    }

    // Whether a key, mouse button or pad button of the action went down since the last frame (and is up again, since the action is not held).
    private bool PressedBetween(int actionId, InputFrame frame)
    {
        foreach (var binding in Map.BindingsOf(actionId))
        {
            if (!binding.Enabled || binding.IsAxisElement)
                continue;
            if (binding.Controller == ControllerType.Keyboard && frame.KeysPressed.Contains((KeyCode)binding.ElementId))
                return true;
            if (binding.Controller == ControllerType.Mouse && frame.MouseButtonsPressed.Contains((MouseButton)binding.ElementId))
                return true;
            if (binding.Controller == ControllerType.Joystick)
            {
                foreach (var pad in frame.Gamepads)
                {
                    if (pad.ButtonsPressed.Contains((GamepadButton)binding.ElementId))
                        return true;
                }
            }
        }
        return false;
    }

    private static bool IsPressed(float value) => Math.Abs(value) >= ButtonThreshold;

    private float Value(Dictionary<int, float> table, int actionId)
    {
        if (table.TryGetValue(actionId, out var value))
            return value;
        if (!Map.TryGetAction(actionId, out _) && warnedUnknown.Add(actionId))
            Log.Warning($"Input: no action with id {actionId}");
        return 0f;
    }

    private float Evaluate(int actionId)
    {
        var best = 0f;
        foreach (var binding in Map.BindingsOf(actionId))
        {
            if (!binding.Enabled)
                continue;
            var value = BindingValue(binding);
            if (Math.Abs(value) > Math.Abs(best))
                best = value;
        }
        return best;
    }

    private float BindingValue(ActionBinding binding)
    {
        var frame = state.CurrentFrame;
        float raw;
        switch (binding.Controller)
        {
            case ControllerType.Keyboard:
                raw = frame.Keys.Contains((KeyCode)binding.ElementId) ? 1f : 0f;
                break;
            case ControllerType.Mouse:
                raw = binding.ElementId switch
                {
                    ControllerElement.MouseX => state.MouseDelta.X,
                    ControllerElement.MouseY => state.MouseDelta.Y,
                    ControllerElement.MouseWheel => frame.MouseScroll.Y,
                    var button => frame.MouseButtons.Contains((MouseButton)button) ? 1f : 0f,
                };
                break;
            case ControllerType.Joystick:
                raw = 0f;
                foreach (var pad in frame.Gamepads)
                {
                    var padValue = binding.IsAxisElement
                        ? Half(pad.GetAxis((GamepadAxis)binding.ElementId), binding.Range)
                        : pad.IsDown((GamepadButton)binding.ElementId) ? 1f : 0f;
                    if (Math.Abs(padValue) > Math.Abs(raw))
                        raw = padValue;
                }
                return binding.Contribution == Pole.Negative ? -raw : raw;
            default:
                return 0f;
        }
        if (binding.IsAxisElement)
            raw = Half(raw, binding.Range);
        return binding.Contribution == Pole.Negative ? -raw : raw;
    }

    // A half axis reads as a magnitude from 0 up; the binding's pole gives it its sign.
    private static float Half(float value, AxisRange range) => range switch
    {
        AxisRange.Positive => Math.Max(value, 0f),
        AxisRange.Negative => Math.Max(-value, 0f),
        _ => value,
    };
}
