namespace Grumhold.Engine.Input;

/// <summary>
/// Rumble for headless runs: the gamepads have the motors they are given, and every order is written
/// down in order, so a test can read what a player would have felt.
/// </summary>
public sealed class RecordingVibrationBackend : IVibrationBackend
{
    private readonly Dictionary<int, int> motors = [];

    /// <summary>The motor orders received, oldest first.</summary>
    public List<(int Slot, int Motor, float Intensity, float Duration)> Orders { get; } = [];

    /// <summary>The slots told to stop, in order.</summary>
    public List<int> Stops { get; } = [];

    /// <summary>Gives the gamepad in that slot so many motors.</summary>
    public void SetMotorCount(int gamepadSlot, int count) => motors[gamepadSlot] = count;

    public int GetMotorCount(int gamepadSlot) => motors.GetValueOrDefault(gamepadSlot);

    public void SetVibration(int gamepadSlot, int motorIndex, float intensity, float duration) =>
        Orders.Add((gamepadSlot, motorIndex, intensity, duration));

    public void StopVibration(int gamepadSlot) => Stops.Add(gamepadSlot);
}
