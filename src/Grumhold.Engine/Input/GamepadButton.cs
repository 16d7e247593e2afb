namespace Grumhold.Engine.Input;

/// <summary>
/// Gamepad buttons in the common layout. The value is the button's element id in bindings and its
/// joystick button number in <see cref="KeyCode"/> (<see cref="KeyCode.JoystickButton0"/> + value).
/// </summary>
public enum GamepadButton
{
    A = 0,
    B = 1,
    X = 2,
    Y = 3,
    LeftShoulder = 4,
    RightShoulder = 5,
    Back = 6,
    Start = 7,
    LeftStick = 8,
    RightStick = 9,
    DPadUp = 10,
    DPadDown = 11,
    DPadLeft = 12,
    DPadRight = 13,
    Guide = 14,
}
