using System.Globalization;
using System.Numerics;
using Grumhold.Engine;
using Grumhold.Engine.Platform;

namespace Grumhold.Game.Platforms.Mobile;

// What other code polls. A flag counts only while the gesture is of its kind, so a press that turned
// into a swipe is no longer a press.
public sealed partial class TouchController
{
    public Vector2 ScreenPosition => _screenPosition;
    public float ClampedMagnitude => _clampedMagnitude;
    public float PinchDistance => _pinchDistance;
    public float PinchDelta => _pinchDelta;
    public bool OverUi => _overUi;
    public TouchType TouchType => _touchType;
    public TouchType PreviousTouchType => _previousTouchType;
    public TouchTarget TouchTarget => _touchTarget;
    public GameObject? TooltipCaller => _tooltipCaller;
    public bool HasGatedTooltipTarget => _hasGatedTooltipTarget;

    public bool RightSwipe => _rightSwipe && SwipeActive;
    public bool LeftSwipe => _leftSwipe && SwipeActive;
    public bool UpSwipe => _upSwipe && SwipeActive;
    public bool DownSwipe => _downSwipe && SwipeActive;
    public bool SwipeActive => _touchType == TouchType.Swipe;
    public bool SwipeStart => _swipeStart && SwipeActive;
    public bool SwipeRelease => _swipeRelease && SwipeActive;
    public bool RightSwipeRelease => _rightSwipe && _swipeRelease && SwipeActive;
    public bool LeftSwipeRelease => _leftSwipe && _swipeRelease && SwipeActive;
    public bool UpSwipeRelease => _upSwipe && _swipeRelease && SwipeActive;
    public bool DownSwipeRelease => _downSwipe && _swipeRelease && SwipeActive;

    public bool PressDown => _pressDown && IsPress;
    public bool PressUp => _pressUp && IsPress;
    public bool PressActive => _pressActive && IsPress;

    public bool LongPressDown => _pressDown && IsLongPress;
    public bool LongPressUp => _pressUp && IsLongPress;
    public bool LongPressActive => _pressActive && IsLongPress;

    /// <summary>
    /// True on every frame of a held long press and on its release frame, so a click handler sees it
    /// whether the toolkit runs it before or after this controller's frame.
    /// </summary>
    public bool LongPressSuppressesTap => (_pressActive || _pressUp) && IsLongPress;

    public bool DoublePressDown => _pressDown && IsDoubleShortTap;
    public bool DoublePressActive => _pressActive && IsDoubleShortTap;
    public bool DoublePressUp => _pressUp && IsDoubleShortTap;

    public bool TouchActive => _touchType != TouchType.None;
    public bool TouchStart => _pressDown;
    public bool DragActive => _touchType == TouchType.Drag;

    public bool PinchDown => _pinchDown && IsPinch;
    public bool PinchUp => _pinchUp && IsPinch;
    public bool PinchActive => _pinchActive && IsPinch;

    /// <summary>1 while the fingers came closer, -1 while they moved apart, 0 without a pinch distance.</summary>
    public int PinchDirection => _pinchDistance == 0f ? 0 : _pinchDistance > 0f ? 1 : -1;

    public bool DoubleTapUp => _doubleTapUp && CheckTwoFingerGestures;
    public bool TouchTypeUndefined => Undefined(_touchType);
    public float TouchDuration => _touchType == TouchType.None ? 0f : GetTouchDuration(0);
    public bool LongPressDetectionEnabled => CheckLongPress;
    public bool HasLongPressTarget => _longPressTargetOwner is not null;

    /// <summary>How far a finger may wander and still make a long press: more on dense screens (0.08 × dpi), never below the setting.</summary>
    public float LongPressMovementTolerance
    {
        get
        {
            float dpi = PlatformServices.Display.Dpi;
            return dpi > 0f ? MathF.Max(LongPressTolerancePixel, dpi * 0.08f) : LongPressTolerancePixel;
        }
    }

    /// <summary>During a drag, a slot accepted the drop.</summary>
    public bool Dropped
    {
        get => _dropped && DragActive;
        set => _dropped = value;
    }

    public string DebugString => string.Format(CultureInfo.InvariantCulture, "{0}{1}{2}{3}{4}{5}{6}",
        _touchType.ToString(),
        string.Format(CultureInfo.InvariantCulture, "\nscreenPos {0} magnitude {1} ", Format(ScreenPosition), ClampedMagnitude),
        string.Format(CultureInfo.InvariantCulture, "\npDown {0} pUp {1} pActive {2}", PressDown, PressUp, PressActive),
        string.Format(CultureInfo.InvariantCulture, "\nLongPressActive {0} LongPressUp {1} LongPressDown {2}", LongPressActive, LongPressUp, LongPressDown),
        string.Format(CultureInfo.InvariantCulture, "\nDoublePressActive {0} DoublePressUp {1} DoublePressDown {2}", DoublePressActive, DoublePressUp, DoublePressDown),
        string.Format(CultureInfo.InvariantCulture, "\nrSwipe: {0} release {1}\nlSwipe: {2} release {3}\ndSwipe {4} release {5}\nuSwipe {6} release {7}",
            RightSwipe, RightSwipeRelease, LeftSwipe, LeftSwipeRelease, DownSwipe, DownSwipeRelease, UpSwipe, UpSwipeRelease),
        string.Format(CultureInfo.InvariantCulture, "\npinchActive {0} pinchDirection {1} \npinchUp {2} pinchDown {3}", PinchActive, PinchDirection, PinchUp, PinchDown));

    private bool IsPress => _touchType is TouchType.ShortPress or TouchType.Ui;
    private bool IsLongPress => _touchType == TouchType.LongPress;
    private bool IsDoubleShortTap => _touchType == TouchType.DoubleShortTap;
    private bool IsPinch => _touchType == TouchType.Pinch;

    private static string Format(Vector2 v) => string.Create(CultureInfo.InvariantCulture, $"({v.X:0.0}, {v.Y:0.0})");
}
