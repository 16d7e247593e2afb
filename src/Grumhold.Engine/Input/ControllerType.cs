namespace Grumhold.Engine.Input;

/// <summary>The kind of device a controller is; the control scheme detection branches on it.</summary>
public enum ControllerType
{
    Keyboard,
    Mouse,
    Joystick,
    Custom,
}
