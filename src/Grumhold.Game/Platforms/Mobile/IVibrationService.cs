namespace Grumhold.Game.Platforms.Mobile;

/// <summary>The phone's vibration motor, as the touch feedback uses it.</summary>
public interface IVibrationService
{
    void Init();

    /// <summary>One vibration of the given length in milliseconds.</summary>
    void VibrateAndroid(long milliseconds);
}
