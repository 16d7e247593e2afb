namespace Grumhold.Game.Platforms.Mobile;

/// <summary>A desktop has no vibration motor: every call does nothing.</summary>
public sealed class DesktopVibrationService : IVibrationService
{
    public void Init()
    {
    }

    public void VibrateAndroid(long milliseconds)
    {
    }
}
