using Grumhold.Engine;
using Grumhold.Engine.Input;
using Grumhold.Engine.UI;
using Grumhold.Game.UINavigation;

namespace Grumhold.Game.TavernScene;

/// <summary>
/// A value row of the brawl settings for the pad: the stick or the shoulder buttons change its value
/// once, again after 0.5 s, then every 0.05 s, and after the tenth repeat every 0.01 s (at most once a
/// frame). A stick push still held from moving onto the row changes nothing.
/// </summary>
public sealed class BrawlSettingsValueSelectable : RewiredSelectable
{
    public const float DeadZone = 0.05f;
    public const float FirstRepeat = 0.5f;

    public BrawlSettings? _brawlSettings;
    public BrawlSettingTarget _targetedSetting;

    private bool _directionDetected;
    private float _directionChangeDetectedTime;
    private float _direction;
    private int _stepInterval;
    private bool _ignoreFirstTrigger;

    public enum BrawlSettingTarget
    {
        Dwarves = 0,
        Targets = 1,
        Weight = 2,
        Speed = 3,
    }

    public override void OnSelect(BaseEventData eventData)
    {
        base.OnSelect(eventData);
        _ignoreFirstTrigger = true;
    }

    protected override void AdditionalButtonsToCheck(InputPlayer player)
    {
        if (!IsSelected)
            return;
        Step(player.GetAxis(RewiredConsts.Action.UiHorizontal), player.GetButton(RewiredConsts.Action.UiRightButton),
            player.GetButton(RewiredConsts.Action.UiLeftButton), Time.UnscaledDeltaTime);
    }

    /// <summary>One frame of the row: the axis and the two shoulder buttons as read, and the frame's length in seconds.</summary>
    public void Step(float axis, bool rightHeld, bool leftHeld, float deltaTime)
    {
        _direction = axis;
        if (rightHeld)
        {
            _direction = 1f;
            _ignoreFirstTrigger = false;
        }
        else if (leftHeld)
        {
            _direction = -1f;
            _ignoreFirstTrigger = false;
        }
        if (MathF.Abs(_direction) < DeadZone)
        {
            _directionDetected = false;
            _directionChangeDetectedTime = 0f;
            _stepInterval = 0;
            return;
        }
        if (!_directionDetected)
        {
            _directionDetected = true;
            if (!_ignoreFirstTrigger)
                Trigger();
            _ignoreFirstTrigger = false;
        }
        _directionChangeDetectedTime += deltaTime;
        if (_directionChangeDetectedTime >= FirstRepeat)
        {
            _stepInterval++;
            _directionChangeDetectedTime = _stepInterval >= 10 ? 0.49f : 0.45f;
            Trigger();
        }
    }

    // The stick changes the value here: it never leaves the row sideways.
    public override Selectable? FindSelectableOnLeft() => null;

    public override Selectable? FindSelectableOnRight() => null;

    private void Trigger()
    {
        if (_brawlSettings is not { } window)
            return;
        bool up = _direction > 0f;
        switch (_targetedSetting)
        {
            case BrawlSettingTarget.Dwarves:
                if (up) window.IncreaseDwarves(); else window.DecreaseDwarves();
                break;
            case BrawlSettingTarget.Targets:
                if (up) window.IncreaseTargets(); else window.DecreaseTargets();
                break;
            case BrawlSettingTarget.Weight:
                if (up) window.IncreaseWeight(); else window.DecreaseWeight();
                break;
            default:
                if (up) window.IncreaseSpeed(); else window.DecreaseSpeed();
                break;
        }
    }
}
