namespace Grumhold.Engine.Input;

/// <summary>
/// The gamepads' rumble motors, supplied by the host. A motor runs at an intensity (0 to 1) for a
/// number of real seconds and then stops by itself; a new order for the same motor replaces the old one.
/// </summary>
public interface IVibrationBackend
{
    /// <summary>How many motors the gamepad in that slot has; 0 when it cannot rumble or is not there.</summary>
    int GetMotorCount(int gamepadSlot);

    void SetVibration(int gamepadSlot, int motorIndex, float intensity, float duration);

    /// <summary>Stops every motor of the gamepad in that slot.</summary>
    void StopVibration(int gamepadSlot);
}
