namespace Grumhold.Engine.Input;

/// <summary>
/// One element of one kind of controller bound to an action. <paramref name="ElementId"/> is a
/// <see cref="KeyCode"/> value for the keyboard, a <see cref="MouseButton"/> or mouse axis of
/// <see cref="ControllerElement"/> for the mouse, a <see cref="GamepadButton"/> or
/// <see cref="GamepadAxis"/> for a joystick.
/// </summary>
public sealed record ActionBinding(
    int ActionId,
    ControllerType Controller,
    int ElementId,
    AxisRange Range = AxisRange.Full,
    Pole Contribution = Pole.Positive,
    bool Enabled = true)
{
    public static ActionBinding Key(int actionId, KeyCode key, Pole contribution = Pole.Positive) =>
        new(actionId, ControllerType.Keyboard, (int)key, AxisRange.Full, contribution);

    public static ActionBinding Mouse(int actionId, MouseButton button) =>
        new(actionId, ControllerType.Mouse, (int)button);

    public static ActionBinding MouseAxis(int actionId, int element, AxisRange range = AxisRange.Full) =>
        new(actionId, ControllerType.Mouse, element, range);

    public static ActionBinding Pad(int actionId, GamepadButton button, Pole contribution = Pole.Positive) =>
        new(actionId, ControllerType.Joystick, (int)button, AxisRange.Full, contribution);

    public static ActionBinding PadAxis(int actionId, GamepadAxis axis, AxisRange range = AxisRange.Full, Pole contribution = Pole.Positive) =>
        new(actionId, ControllerType.Joystick, (int)axis, range, contribution);

    /// <summary>Whether the element is an axis rather than a button.</summary>
    public bool IsAxisElement => Controller switch
    {
        ControllerType.Mouse => ElementId >= ControllerElement.MouseX,
        ControllerType.Joystick => ElementId >= (int)GamepadAxis.LeftStickX,
        _ => false,
    };
}
