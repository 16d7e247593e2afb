/*
 * Sorts the fingers on the screen into one touch type plus flags for presses, swipes and pinches.
 * EvaluateTouches picks the path by finger count: none clears the state, one follows the phase of
 * the touch, two or more look for a pinch or a double tap. The result lives in fields between
 * calls, so each call builds on the last. A single touch starts undecided and may become a long
 * press or a swipe; a long press also sends pointer events to the element under the finger.
 */
using System.Numerics;
using Grumhold.Engine;
using Grumhold.Engine.Input;
using Grumhold.Engine.UI;

namespace Grumhold.Game.Platforms.Mobile;

// The per-frame classification: one finger, two or more, or none.
public sealed partial class TouchController
{
    /// <summary>
    /// The types that a later test may still replace. ShortPress and Ui are only first guesses made
    /// at the start of a touch, while LongPress, Swipe and Pinch stay once reached.
    /// </summary>
    private static bool Undefined(TouchType type) => type is TouchType.None or TouchType.ShortPress or TouchType.Ui;

    private void EvaluateTouches()
    {
        var input = Input.Current;
        if (!input.TouchSupported)
            return;
        if (input.TouchCount >= 2)
            TwoFingerEvaluation(input);
        else if (input.TouchCount == 1)
            SingleFingerEvaluation(input.GetTouch(0), 0);
        else
            IdleReset();
    }

    private void IdleReset()
    {
        _pinchDistance = 0f;
        _pinchDelta = 0f;
        _clampedMagnitude = 0f;
        _rightSwipe = _leftSwipe = _upSwipe = _downSwipe = false;
        _pressDown = _pressUp = _swipeRelease = _swipeStart = _pressActive = false;
        _doubleTapUp = false;
        _pinchDown = _pinchUp = _pinchActive = false;
        // Only a real type is remembered, so further calls without a finger do not overwrite the
        // last gesture with None.
        if (_touchType != TouchType.None)
            _previousTouchType = _touchType;
        _longPressTargetOwner = null;
        _touchType = TouchType.None;
        _touchTarget = TouchTarget.Default;
        _hasGatedTooltipTarget = false;
        // The engine emulates no mouse from touches, so there is nothing to switch off here.
    }

    private void SingleFingerEvaluation(Touch touch, int i)
    {
        // These four flags hold for one evaluation only and are set again below when their phase
        // or movement occurs. _pressActive is left alone, because it spans the whole touch.
        _pressDown = _pressUp = _swipeRelease = _swipeStart = false;
        _screenPosition = touch.Position;
        switch (touch.Phase)
        {
            case TouchPhase.Began:
                // Decided once, where the touch begins: a finger that later slides on or off the
                // UI keeps this answer until the next touch.
                _overUi = IsOverUi(_screenPosition);
                _touchType = _overUi ? TouchType.Ui : TouchType.ShortPress;
                _pressDown = true;
                _touchMovement = Vector2.Zero;
                _pressActive = true;
                _touchStartScreenPosition = _screenPosition;
                // The interval runs from the start of the previous touch to the start of this one.
                float now = Time.UnscaledTime;
                // DoubleShortTap is not an undecided type, so holding the second tap cannot turn
                // it into a long press; moving it can still make it a swipe.
                if (now - _touchStartTime[i] <= MinDoubleTapThreshold && !_overUi && CheckDoubleTap)
                    _touchType = TouchType.DoubleShortTap;
                _touchStartTime[i] = now;
                break;
            case TouchPhase.Moved:
                _touchMovement += touch.DeltaPosition;
                // The movement is the sum of the deltas, so it measures the net shift since the
                // start: 5 to the right and 5 back again give zero, and the long press stays
                // possible.
                if (_touchMovement.Length() <= LongPressMovementTolerance)
                    LongPressTest(i);
                MovementTest(_touchMovement, checkPress: false);
                break;
            case TouchPhase.Stationary:
                LongPressTest(i);
                MovementTest(_touchMovement, checkPress: false);
                break;
            case TouchPhase.Ended:
                // At the release the long press needs no movement tolerance.
                LongPressTest(i);
                // The long press is tested first because it settles the type, and a settled type
                // is not turned into a swipe here. With checkPress true the result says whether
                // the movement left the dead zone.
                bool swiped = MovementTest(_touchMovement, checkPress: true);
                _pressUp = true;
                _swipeRelease = swiped;
                _pressActive = false;
                if (_touchType == TouchType.LongPress)
                {
                    Events.longPressReleased?.Invoke();
                    Redispatch(exit: true);
                }
                _tooltipCaller = null;
                break;
            case TouchPhase.Canceled:
                _tooltipCaller = null;
                _pressActive = false;
                break;
        }
    }

    private void LongPressTest(int i)
    {
        if (!CheckLongPress || !Undefined(_touchType))
            return;
        // A touch that is too short stays undecided and is tested again at the next call. Once the
        // type is LongPress the guard above stops it, so the detection event and the pointer enter
        // go out once per touch.
        if (GetTouchDuration(i) < MinHoldThreshold)
            return;
        _touchType = TouchType.LongPress;
        Events.longPressDetected?.Invoke();
        Redispatch(exit: false);
    }

    /// <summary>
    /// Updates the direction flags and strength from the total movement m. With checkPress false, a
    /// movement inside the dead zone still runs through and returns true with all directions false,
    /// so the result tells a swipe only when checkPress is true.
    /// </summary>
    private bool MovementTest(Vector2 m, bool checkPress, bool checkHorizontal = true, bool checkVertical = true)
    {
        if (!CheckSwipeGestures)
        {
            if (checkPress)
                SettlePress();
            return false;
        }
        // Squares are compared, which needs no root. The edge belongs to the inside: with a dead
        // zone of 10, a movement of (6, 8) gives 100 against 100 and is no swipe yet.
        bool inside = m.LengthSquared() <= SwipeDeadZone * SwipeDeadZone;
        if (!inside && (Undefined(_touchType) || _touchType == TouchType.DoubleShortTap))
        {
            _swipeStart = true;
            _touchType = TouchType.Swipe;
        }
        if (inside && checkPress)
        {
            SettlePress();
            return false;
        }
        // A tie between the axes counts as vertical.
        bool horizontal = MathF.Abs(m.X) > MathF.Abs(m.Y);
        if (checkHorizontal && (horizontal || !checkVertical))
        {
            _upSwipe = _downSwipe = false;
            // The leading axis must itself pass the dead zone. With a dead zone of 10, (12, 5)
            // sets right alone, whereas (8, 8) is outside by length but sets no direction.
            _rightSwipe = m.X > SwipeDeadZone;
            _leftSwipe = m.X < -SwipeDeadZone;
            _clampedMagnitude = Strength(MathF.Abs(_touchStartScreenPosition.X - _screenPosition.X));
        }
        else if (checkVertical)
        {
            _rightSwipe = _leftSwipe = false;
            _upSwipe = m.Y > SwipeDeadZone;
            _downSwipe = m.Y < -SwipeDeadZone;
            _clampedMagnitude = Strength(MathF.Abs(_touchStartScreenPosition.Y - _screenPosition.Y));
        }
        else
        {
            _clampedMagnitude = 0f;
        }
        return true;
    }

    private void SettlePress()
    {
        if (Undefined(_touchType))
            _touchType = _overUi ? TouchType.Ui : TouchType.ShortPress;
    }

    /// <summary>
    /// Maps a distance to 0 at the dead zone and 1 at the maximum range, clamped beyond both. With
    /// 20 and 120, a distance of 70 gives 50 / 100 = 0.5.
    /// </summary>
    private float Strength(float distance)
    {
        // Equal bounds would make the divisor below zero.
        if (SwipeDeadZonePixel == SwipeMaxRange)
            return 0f;
        return Math.Clamp((distance - SwipeDeadZonePixel) / (SwipeMaxRange - SwipeDeadZonePixel), 0f, 1f);
    }

    private void TwoFingerEvaluation(InputState input)
    {
        // A second finger replaces whatever the first had become; only a pinch already under way
        // is kept.
        if (_touchType != TouchType.Pinch)
            _touchType = TouchType.DoubleTap;
        float now = Time.UnscaledTime;
        // A value of -1 means that no finger was lifted in this evaluation, and it leaves the
        // release times untouched.
        float latestRelease = -1f;
        for (int k = 0; k < input.TouchCount; k++)
        {
            var touch = input.GetTouch(k);
            PinchStep(touch, k);
            float release = touch.Phase == TouchPhase.Ended ? now : -1f;
            latestRelease = MathF.Max(latestRelease, release);
        }
        if (latestRelease > 0f)
        {
            // Compares with the previous release before that time is replaced. With a threshold of
            // 0.3, releases at 5.0 and 5.2 seconds count, since 4.9 is not above 5.0.
            if (latestRelease - MinDoubleTapThreshold <= _doubleTapReleaseTime)
                _doubleTapUp = true;
            _doubleTapReleaseTime = latestRelease;
        }
    }

    private void PinchStep(Touch touch, int k)
    {
        // A third finger counts like the second; more are not read.
        if (k > 2)
            return;
        _pinchDown = _pinchUp = false;
        switch (touch.Phase)
        {
            case TouchPhase.Ended or TouchPhase.Canceled:
                if (_touchType == TouchType.Pinch)
                {
                    _pinchUp = true;
                    _pinchActive = false;
                }
                _pinchDistance = 0f;
                break;
            // The first finger only stores its positions. The loop reaches it before the others,
            // so they are ready when the next finger is measured against them.
            case TouchPhase.Moved when k == 0:
                _touch1Pos = touch.Position;
                _touch1PrevPos = touch.Position - touch.DeltaPosition;
                break;
            case TouchPhase.Moved:
                float previous = Vector2.Distance(_touch1PrevPos, touch.Position - touch.DeltaPosition);
                float current = Vector2.Distance(_touch1Pos, touch.Position);
                // Positive when the fingers close in, negative when they spread: from 200 apart to
                // 180 gives 20.
                float delta = previous - current;
                _pinchDistance += delta;
                _pinchDelta = delta;
                // The sum is tested and not the single step, so a slow pinch made of small steps
                // counts too, in either direction.
                if (MathF.Abs(_pinchDistance) > MinPinchThreshold)
                {
                    if (_touchType != TouchType.Pinch)
                        _pinchDown = _pinchActive = true;
                    _touchType = TouchType.Pinch;
                }
                break;
        }
    }

    private bool IsOverUi(Vector2 position)
    {
        if (EventSystem.Current is not { } events)
            return false;
        var data = new PointerEventData(events) { Position = position };
        events.RaycastAll(data, _redispatchResults);
        foreach (var hit in _redispatchResults)
        {
            // UiLayer is a bit mask: an object on layer 5 matches when bit 5, value 32, is set.
            // One matching hit is enough, wherever it stands in the list.
            if ((UiLayer & (1 << hit.GameObject.Layer)) != 0)
                return true;
        }
        return false;
    }

    // Long presses open and close tooltips: the topmost element under the finger hears an enter or exit.
    private void Redispatch(bool exit)
    {
        if (EventSystem.Current is not { } events)
            return;
        // The present finger position is used for both cases, so an exit goes to what lies under
        // the finger at the release.
        var data = new PointerEventData(events) { Position = _screenPosition, FullyExited = exit };
        _redispatchResults.Clear();
        events.RaycastAll(data, _redispatchResults);
        if (_redispatchResults.Count == 0)
            return;
        var target = _redispatchResults[0].GameObject;
        if (exit)
            ExecuteEvents.ExecuteHierarchy(target, data, ExecuteEvents.PointerExit);
        else
            ExecuteEvents.ExecuteHierarchy(target, data, ExecuteEvents.PointerEnter);
    }
}
