namespace Grumhold.Engine.Input;

/// <summary>
/// One input device: the keyboard, the mouse, or a gamepad. The same object stands for a device for as
/// long as the program runs, so code can compare the last active controller with the one it saw before.
/// </summary>
public sealed class Controller
{
    internal Controller(ControllerType type, int id, string name)
    {
        Type = type;
        Id = id;
        Name = name;
    }

    public ControllerType Type { get; }

    /// <summary>The gamepad's slot; 0 for the keyboard and the mouse.</summary>
    public int Id { get; }

    public string Name { get; internal set; }

    /// <summary>The hardware type id of a gamepad (empty for the keyboard and mouse).</summary>
    public string HardwareGuid { get; internal set; } = "";

    public GamepadKind HardwareKind { get; internal set; } = GamepadKind.Unknown;

    /// <summary>Whether the device is present now (a gamepad can be unplugged and come back).</summary>
    public bool IsConnected { get; internal set; } = true;

    /// <summary>Rumble is not offered on the desktop build, so game code skips it.</summary>
    public bool SupportsVibration => false;

    public int VibrationMotorCount => 0;

    internal bool AnyButtonDown { get; set; }

    internal bool AnyButtonUp { get; set; }

    internal bool AnyButtonHeld { get; set; }

    /// <summary>Whether any button or key of this device went down this frame.</summary>
    public bool GetAnyButtonDown() => AnyButtonDown;

    /// <summary>Whether any button or key of this device was released this frame.</summary>
    public bool GetAnyButtonUp() => AnyButtonUp;

    public bool GetAnyButton() => AnyButtonHeld;

    /// <summary>Does nothing on the desktop: there is no rumble.</summary>
    public void SetVibration(int motorIndex, float intensity, float duration)
    {
    }

    public void StopVibration()
    {
    }

    public override string ToString() => Type == ControllerType.Joystick ? $"{Type} {Id} ({Name})" : Type.ToString();
}
