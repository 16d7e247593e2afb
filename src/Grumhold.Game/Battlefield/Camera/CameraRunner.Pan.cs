using System.Numerics;
using Grumhold.Engine;
using Grumhold.Engine.Input;
using Grumhold.Game.Common;
using Grumhold.Game.Platforms.Mobile;

namespace Grumhold.Game.Battlefield;

// The manual mode: the player moves the camera along x; the follow's position waits, unchanged, for "automatic".
public partial class CameraRunner
{
    /// <summary>World units a drag across the camera's whole width moves it.</summary>
    private const float DragSpan = 10f;

    private Vector2 _startMousePosition;
    private float _rampValue;

    private void ManualPan()
    {
        switch (MainManager.CurrentControlScheme)
        {
            case EControlScheme.Mouse or EControlScheme.Keyboard:
                MouseDrag();
                break;
            case EControlScheme.Touch:
                TouchDrag();
                break;
            case EControlScheme.Gamepad:
                StickPan();
                break;
        }
    }

    private void MouseDrag()
    {
        var pointer = Input.MousePosition;
        if (Input.GetMouseButtonDown(0))
            _startMousePosition = pointer;
        else if (Input.GetMouseButton(0))
            DragTo(pointer);
    }

    /// <summary>One finger drags; two are a pinch, which only zooms (and a finger left after it drags nothing).</summary>
    private void TouchDrag()
    {
        if (TouchController.Instance is not { } touch)
            return;
        if (touch.TouchStart)
            _startMousePosition = touch.ScreenPosition;
        else if (touch.PressActive || touch.LongPressActive || touch.DoublePressActive || (touch.SwipeActive && !touch.SwipeRelease))
            DragTo(touch.ScreenPosition);
    }

    /// <summary>The world moves with the pointer.</summary>
    private void DragTo(Vector2 pointer)
    {
        if (_camera is null)
            return;
        float width = Math.Max(1, _camera.PixelWidth);
        var p = Transform.Position;
        Transform.Position = p with { X = p.X + DragSpan * (_startMousePosition.X - pointer.X) / width };
        _startMousePosition = pointer;
        frontline_pos_last = Transform.Position.X;
    }

    /// <summary>The longer the stick is held, the faster the pan; it counts real time, so panning works while paused.</summary>
    private void StickPan()
    {
        float axis = Input.Player.GetAxis(InputActionId.UiPan);
        if (MathF.Abs(axis) > AxisDeadZone)
        {
            _controllerCameraMoving = true;
            _rampValue += Time.UnscaledDeltaTime;
            var p = Transform.Position;
            Transform.Position = p with { X = p.X + axis * _rampCurve(_rampValue) };
        }
        else if (_controllerCameraMoving)
        {
            _controllerCameraMoving = false;
            _rampValue = 0f;
        }
    }
}
