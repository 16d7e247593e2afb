using System.Numerics;
using Grumhold.Engine;
using Grumhold.Engine.Input;
using Grumhold.Game.Common;
using Grumhold.Game.Platforms.Mobile;

namespace Grumhold.Game.Battlefield;

// The zoom by wheel, stick or pinch, and the gamepad's mode actions, read every frame in either mode.
public partial class CameraRunner
{
    private const float AxisDeadZone = 0.01f;
    private const float ZoomPerStep = 0.05f;

    private bool _controllerCameraMoving;
    private float _lastPinchDistance;

    /// <summary>The two damage meters: the wheel over either scrolls nothing of the battle.</summary>
    public DPSMeter? dpsMeterDwarves;
    public DPSMeter? dpsMeterEnemy;

    private bool PointerOverMeter() =>
        dpsMeterDwarves?.IsPointerOverUIElement() == true || dpsMeterEnemy?.IsPointerOverUIElement() == true;

    private void ReadZoomInput()
    {
        switch (MainManager.CurrentControlScheme)
        {
            case EControlScheme.Mouse or EControlScheme.Keyboard:
                float wheel = Input.MouseScrollDelta.Y;
                if (wheel != 0f && !PointerOverMeter())
                    StoreZoom(_cameraZoom - wheel * ZoomPerStep);
                break;
            case EControlScheme.Gamepad:
                float axis = Input.Player.GetAxis(InputActionId.UiScroll);
                bool moved = MathF.Abs(axis) > AxisDeadZone;
                if (moved)
                    _cameraZoom -= axis * ZoomPerStep;
                GamepadActions();
                _cameraZoom = Math.Clamp(_cameraZoom, MinZoom, MaxZoom);
                if (moved)
                    Settings.cameraZoom = _cameraZoom;
                return;
            case EControlScheme.Touch:
                // The pinch's distance grows as the fingers close; spreading them lowers the size, which zooms in.
                if (TouchController.Instance is { PinchActive: true } touch)
                {
                    if (touch.PinchDistance != _lastPinchDistance)
                        StoreZoom(_cameraZoom + (touch.PinchDistance - _lastPinchDistance) * ZoomPerStep);
                    _lastPinchDistance = touch.PinchDistance;
                }
                else
                {
                    _lastPinchDistance = 0f;
                }
                break;
        }
        _cameraZoom = Math.Clamp(_cameraZoom, MinZoom, MaxZoom);
    }

    private void StoreZoom(float zoom)
    {
        _cameraZoom = Math.Clamp(zoom, MinZoom, MaxZoom);
        Settings.cameraZoom = _cameraZoom;
    }

    /// <summary>The mode button, and a push of the pan stick that takes the camera over from the follow.</summary>
    private void GamepadActions()
    {
        var player = Input.Player;
        if (player.GetButtonUp(InputActionId.ToggleLockItem))
            SwitchCameraMode();
        else if (!_controllerCameraMoving && MathF.Abs(player.GetAxis(InputActionId.UiPan)) > AxisDeadZone
            && Settings.cameraMode == "automatic")
            SwitchCameraMode();
    }

    /// <summary>
    /// The size eases towards the target in game time; while the game stands still (paused, or a
    /// battlerune's spell) it takes one frame of the target frame rate, so zooming still works.
    /// </summary>
    private void EaseZoom()
    {
        if (_camera is null)
            return;
        float t = Time.DeltaTime > 0f ? Time.DeltaTime : 1f / Math.Max(1, Settings.fps);
        float size = _camera.OrthographicSize;
        float target = ViewSize(_cameraZoom);
        float step = (target - size) * 2f * t;
        float next = size + step;
        if ((step > 0f && next > target) || (step < 0f && next < target))
            next = target;
        _camera.OrthographicSize = next;
    }
}
