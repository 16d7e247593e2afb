using System.Diagnostics;
using Grumhold.Engine.Input;
using Microsoft.Xna.Framework.Input;

namespace Grumhold.Desktop.Platform;

/// <summary>
/// Gamepad rumble through MonoGame: motor 0 is the left (strong) motor, motor 1 the right. MonoGame
/// knows no durations, so each motor's end is kept here and the host's update stops it in time.
/// </summary>
internal sealed class MonoGameVibration : IVibrationBackend
{
    private const int MotorsPerPad = 2;

    private readonly Stopwatch clock = Stopwatch.StartNew();
    private readonly float[,] intensity = new float[GamePad.MaximumGamePadCount, MotorsPerPad];
    private readonly double[,] endsAt = new double[GamePad.MaximumGamePadCount, MotorsPerPad];

    public int GetMotorCount(int gamepadSlot)
    {
        if (!InRange(gamepadSlot))
            return 0;
        var capabilities = GamePad.GetCapabilities(gamepadSlot);
        if (!capabilities.IsConnected)
            return 0;
        // A pad with only a right motor still rumbles as motor 0.
        return (capabilities.HasLeftVibrationMotor ? 1 : 0) + (capabilities.HasRightVibrationMotor ? 1 : 0);
    }

    public void SetVibration(int gamepadSlot, int motorIndex, float intensity, float duration)
    {
        if (!InRange(gamepadSlot) || motorIndex is < 0 or >= MotorsPerPad)
            return;
        this.intensity[gamepadSlot, motorIndex] = Math.Clamp(intensity, 0f, 1f);
        endsAt[gamepadSlot, motorIndex] = clock.Elapsed.TotalSeconds + duration;
        Apply(gamepadSlot);
    }

    public void StopVibration(int gamepadSlot)
    {
        if (!InRange(gamepadSlot))
            return;
        for (int motor = 0; motor < MotorsPerPad; motor++)
            intensity[gamepadSlot, motor] = 0f;
        Apply(gamepadSlot);
    }

    /// <summary>Stops the motors whose time is up; the host calls it every frame.</summary>
    public void Tick()
    {
        double now = clock.Elapsed.TotalSeconds;
        for (int slot = 0; slot < GamePad.MaximumGamePadCount; slot++)
        {
            bool changed = false;
            for (int motor = 0; motor < MotorsPerPad; motor++)
            {
                if (intensity[slot, motor] > 0f && now >= endsAt[slot, motor])
                {
                    intensity[slot, motor] = 0f;
                    changed = true;
                }
            }
            if (changed)
                Apply(slot);
        }
    }

    private void Apply(int slot)
    {
        try
        {
            // A pad with only a right motor takes motor 0 there, so it rumbles at all.
            var capabilities = GamePad.GetCapabilities(slot);
            if (!capabilities.IsConnected)
                return;
            if (!capabilities.HasLeftVibrationMotor && capabilities.HasRightVibrationMotor)
                GamePad.SetVibration(slot, 0f, Math.Max(intensity[slot, 0], intensity[slot, 1]));
            else
                GamePad.SetVibration(slot, intensity[slot, 0], intensity[slot, 1]);
        }
        catch (InvalidOperationException)
        {
            // The pad went away between the order and now; nothing is left to stop.
        }
    }

    private static bool InRange(int slot) => slot >= 0 && slot < GamePad.MaximumGamePadCount;
}
