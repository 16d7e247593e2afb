using Grumhold.Engine;
using Grumhold.Engine.Input;
using Grumhold.Game.Common;

namespace Grumhold.Game.Battlefield;

/// <summary>
/// Every camera shake of the battle is felt on the player's gamepads: the shake's magnitude as the
/// motors' intensity, its duration as theirs. The battlefield's multipliers scale both.
/// </summary>
public class RumbleManager : Behaviour
{
    public float intensityMultiplier = 1f;
    public float durationMultiplier = 1f;

    private InputPlayer? _player;

    protected override void Start() => _player = Input.Player;

    /// <summary>Vibrates the first two motors of each gamepad of player 0 that can rumble.</summary>
    public void ShakeController(float intensity, float duration)
    {
        var settings = SaveDataManager.Require().playerSettings;
        // A camera held by hand does not shake, and neither does the pad.
        if (settings.cameraMode == "manual" || settings.controllerRumble != "on")
            return;
        foreach (var joystick in (_player ?? Input.Player).Joysticks)
        {
            if (!joystick.SupportsVibration)
                continue;
            int motors = joystick.VibrationMotorCount;
            float strength = intensityMultiplier * intensity;
            float seconds = durationMultiplier * duration;
            if (motors >= 1)
                joystick.SetVibration(0, strength, seconds);
            if (motors >= 2)
                joystick.SetVibration(1, strength, seconds);
        }
    }

    /// <summary>Stops every vibration of player 0.</summary>
    public void StopAll() => (_player ?? Input.Player).StopVibration();

    // Leaving the battlefield (or the manager going inactive) must not leave a pad buzzing.
    protected override void OnDisable() => StopAll();
}
