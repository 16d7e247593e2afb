namespace Grumhold.Engine.Input;

/// <summary>
/// One input device: the keyboard, the mouse, or a gamepad. The same object stands for a device for as
/// long as the program runs, so code can compare the last active controller with the one it saw before.
/// </summary>
public sealed class Controller
{
    private readonly InputState owner;

    internal Controller(InputState owner, ControllerType type, int id, string name)
    {
        this.owner = owner;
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

    /// <summary>Whether this is a gamepad with at least one rumble motor.</summary>
    public bool SupportsVibration => VibrationMotorCount > 0;

    /// <summary>The gamepad's rumble motors as the host reports them; none for the keyboard and the mouse.</summary>
    public int VibrationMotorCount =>
        Type == ControllerType.Joystick && IsConnected ? Math.Max(0, owner.Vibration.GetMotorCount(Id)) : 0;

    internal bool AnyButtonDown { get; set; }

    internal bool AnyButtonUp { get; set; }

    internal bool AnyButtonHeld { get; set; }

    /// <summary>Whether any button or key of this device went down this frame.</summary>
    public bool GetAnyButtonDown() => AnyButtonDown;

    /// <summary>Whether any button or key of this device was released this frame.</summary>
    public bool GetAnyButtonUp() => AnyButtonUp;

    public bool GetAnyButton() => AnyButtonHeld;

    /// <summary>Runs one motor at an intensity (clamped to 0..1) for real seconds; a motor it lacks stays still.</summary>
    public void SetVibration(int motorIndex, float intensity, float duration)
    {
        if (motorIndex < 0 || motorIndex >= VibrationMotorCount || !(duration > 0f))
            return;
        owner.Vibration.SetVibration(Id, motorIndex, Math.Clamp(intensity, 0f, 1f), duration);
    }

    public void StopVibration()
    {
        if (SupportsVibration)
            owner.Vibration.StopVibration(Id);
    }

    public override string ToString() => Type == ControllerType.Joystick ? $"{Type} {Id} ({Name})" : Type.ToString();
}
