namespace Grumhold.Engine.Input;

/// <summary>
/// Gamepad axes; the value is the axis's element id in bindings. Sticks run from -1 to 1 with up and
/// right positive, triggers from 0 to 1.
/// </summary>
public enum GamepadAxis
{
    LeftStickX = 100,
    LeftStickY = 101,
    RightStickX = 102,
    RightStickY = 103,
    LeftTrigger = 104,
    RightTrigger = 105,
}
