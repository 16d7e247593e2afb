namespace Grumhold.Engine.Input;

/// <summary>
/// Element ids of bindings that are neither keys nor gamepad buttons or axes. Keyboard elements are
/// <see cref="KeyCode"/> values, mouse buttons are <see cref="MouseButton"/> values, gamepad elements are
/// <see cref="GamepadButton"/> and <see cref="GamepadAxis"/> values.
/// </summary>
public static class ControllerElement
{
    /// <summary>Mouse movement along x this frame, in pixels.</summary>
    public const int MouseX = 100;

    /// <summary>Mouse movement along y this frame, in pixels, up positive.</summary>
    public const int MouseY = 101;

    /// <summary>Mouse wheel this frame, in notches, away from the player positive.</summary>
    public const int MouseWheel = 102;

    /// <summary>The left stick as a whole (button pictures only; it is never bound).</summary>
    public const int LeftStick = 1000;

    /// <summary>The right stick as a whole (button pictures only; it is never bound).</summary>
    public const int RightStick = 1001;
}
