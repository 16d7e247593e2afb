namespace Grumhold.Engine.Input;

/// <summary>No rumble: what a machine without gamepads (and a headless run) has.</summary>
public sealed class NullVibrationBackend : IVibrationBackend
{
    public static NullVibrationBackend Instance { get; } = new();

    public int GetMotorCount(int gamepadSlot) => 0;

    public void SetVibration(int gamepadSlot, int motorIndex, float intensity, float duration)
    {
    }

    public void StopVibration(int gamepadSlot)
    {
    }
}
