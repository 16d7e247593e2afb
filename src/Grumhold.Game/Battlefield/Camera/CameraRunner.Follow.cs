using System.Numerics;
using Grumhold.Engine;

namespace Grumhold.Game.Battlefield;

// The automatic mode: follow the front with a dead zone and a glide, then place the camera with its shake.
public partial class CameraRunner
{
    private const float FrontLead = 0.36f;
    private const float RepickInterval = 0.5f;
    private const float ArriveDistance = 0.1f;
    private const float ShakeFrequency = 30f;

    private void Follow()
    {
        PickUnit();
        float x = _cameraDwarf is { IsDestroyed: false } unit ? unit.Transform.Position.X + FrontLead : frontline_pos_last;
        _newCameraPos = new Vector3(x, _stableY + YOffset, _stableZ);
        if (MathF.Abs(x - frontline_pos_last) > _followDistance)
        {
            frontline_pos_last = x;
            _cameraPosHasChanged = true;
        }
        if (!_cameraPosHasChanged)
            return;
        _stableCameraPos = CameraMath.SmoothDamp(_stableCameraPos, _newCameraPos, ref _cameraVelocity, _smoothTime, _maxCameraSpeed, Time.DeltaTime);
        if (Vector3.Distance(_stableCameraPos, _newCameraPos) < ArriveDistance)
        {
            _cameraPosHasChanged = false;
            _stableCameraPos = _newCameraPos;
        }
    }

    /// <summary>The portrait's dwarf first; else the front unit, looked up again only every half second.</summary>
    private void PickUnit()
    {
        if (BattleManager.Require().GetFocusDwarf() is { } focus)
        {
            _cameraDwarf = focus;
            return;
        }
        // A fallen unit is no front to follow: pick again at once rather than watch the body.
        if (_cameraDwarf is null || _cameraDwarf.IsDestroyed || _cameraDwarf.dwarfStats.isDead)
            _cameraDwarf = teamManager?.FindFrontline(false);
        if (BattleClock.Now > _cameraTimer)
        {
            _cameraTimer = BattleClock.Now + RepickInterval;
            _cameraDwarf = teamManager?.FindFrontline(false);
        }
    }

    /// <summary>The smoothed position plus the fading shake, on the hundredth grid so the pixels do not shimmer.</summary>
    private void PlaceCamera()
    {
        var offset = Vector2.Zero;
        float now = BattleClock.Now;
        if (now < _shakeCameraTimer && _shakeDuration > 0f)
        {
            float p = CameraMath.PerlinNoise(now * ShakeFrequency, 0f);
            float q = CameraMath.PerlinNoise(0f, now * ShakeFrequency);
            float f = Math.Clamp((_shakeCameraTimer - now) / _shakeDuration, 0f, 1f);
            offset = new Vector2(2f * p - 1f, 2f * q - 1f) * (_shakeCameraMagnitude * f);
        }
        Transform.Position = new Vector3(CameraMath.RoundToHundredth(_stableCameraPos.X + offset.X),
            CameraMath.RoundToHundredth(_stableCameraPos.Y + offset.Y), _stableCameraPos.Z);
    }
}
