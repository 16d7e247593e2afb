using Grumhold.Engine;
using Grumhold.Game.Common;

namespace Grumhold.Game.Platforms.Mobile;

/// <summary>A very short vibration the moment a touch becomes a long press, when the player allows vibration.</summary>
public sealed class TouchVibrationFeedback : Behaviour
{
    private readonly Action feedback;

    public TouchVibrationFeedback() => feedback = LongPressFeedback;

    protected override void Awake() => Vibration.Service.Init();

    protected override void OnEnable() => TouchController.OnLongPressDetected += feedback;

    protected override void OnDisable() => TouchController.OnLongPressDetected -= feedback;

    public void LongPressFeedback()
    {
        if (SaveDataManager.Require().playerSettings.deviceVibration == "on")
            Vibration.Service.VibrateAndroid(1);
    }
}
