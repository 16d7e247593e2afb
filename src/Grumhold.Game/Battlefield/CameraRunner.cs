/*
 * Each frame, Update eases the lens toward the zoom the player chose, then LateUpdate either lets
 * the mouse drag the camera or runs Follow and PlaceCamera. Follow picks a unit, decides whether
 * it has left the dead zone and moves _stableCameraPos; PlaceCamera adds the shake to that
 * position and writes the transform. The shake stays out of _stableCameraPos, so it cannot build
 * up or disturb the glide. Start has to run first, because it records the resting height and depth
 * that Follow builds its targets from.
 */
using System.Collections;
using System.Numerics;
using Grumhold.Engine;
using Grumhold.Engine.Input;
using Grumhold.Game.Battlefield.Combat;
using Grumhold.Game.Common;

namespace Grumhold.Game.Battlefield;

/// <summary>
/// The battle camera. In "automatic" mode it keeps the player's front line in view, gliding only when
/// the front has moved past a dead zone, and shakes on heavy hits; in "manual" mode the player drags it
/// sideways. The zoom is the player's in both modes and is kept in the settings.
/// </summary>
public partial class CameraRunner : Behaviour
{
    public const float MinZoom = 1.35f;
    public const float MaxZoom = 2.7f;

    public TeamManager? teamManager;
    public GameObject? infoDisplay;
    public float _controllerYOffset;
    public float _mobileYOffset;
    public float _maxCameraSpeed = 10f;
    public float _smoothTime = 0.5f;
    public float _followDistance = 1.5f;

    private Camera? _camera;
    private float _cameraZoom = MaxZoom;
    private float _stableY;
    private float _stableZ;
    /// <summary>
    /// X of the last target that started a glide, or of the camera after a manual drag; the dead
    /// zone is measured from here, not from where the camera is now.
    /// </summary>
    public float frontline_pos_last;
    private Vector3 _newCameraPos;
    private Vector3 _stableCameraPos;
    private Vector3 _cameraVelocity;
    private bool _cameraPosHasChanged;
    private DwarfCombat? _cameraDwarf;
    private float _cameraTimer;
    private float _shakeCameraTimer;
    private float _shakeCameraMagnitude;
    private float _shakeDuration;
    private Vector3 _startMousePosition;

    /// <summary>The message last shown by <see cref="DisplayInfoText"/>.</summary>
    public string InfoText { get; private set; } = "";

    public float TargetZoom => _cameraZoom;

    public bool IsGliding => _cameraPosHasChanged;

    public DwarfCombat? FollowedUnit => _cameraDwarf;

    /// <summary>
    /// Looked up on each access, so a save manager that appears later is picked up. Until then
    /// reads and writes go to one shared fallback object, which keeps them consistent.
    /// </summary>
    private static SaveDataManager.PlayerSettings Settings => SaveDataManager.Instance?.playerSettings ?? FallbackSettings;

    private static readonly SaveDataManager.PlayerSettings FallbackSettings = new();

    private float YOffset => MainManager.CurrentControlScheme switch
    {
        EControlScheme.Touch => _mobileYOffset,
        EControlScheme.Gamepad => _controllerYOffset,
        _ => 0f,
    };

    protected override void Start()
    {
        _camera = GetComponent<Camera>();
        var p = Transform.Position;
        _stableY = p.Y;
        _stableZ = p.Z;
        infoDisplay?.SetActive(false);
        frontline_pos_last = 0f;
        _cameraZoom = Settings.cameraZoom;
        if (_camera is not null)
            _camera.OrthographicSize = _cameraZoom;
        _cameraTimer = Time.GameTime + 1f;
        Transform.Position = p with { Y = p.Y + YOffset };
        _newCameraPos = _stableCameraPos = Transform.Position;
        StartCoroutine(WarmUp());
    }

    /// <summary>Tight at first, then the dead zone grows back to 1.5 within about 2 s.</summary>
    private IEnumerator WarmUp()
    {
        // With no dead zone, any change in the front's X starts a glide, so the camera finds the
        // squad at once.
        _followDistance = 0f;
        yield return new WaitForSeconds(0.5f);
        while (_followDistance < 1.5f)
        {
            yield return new WaitForSeconds(0.1f);
            _followDistance += 0.1f;
        }
    }

    protected override void Update()
    {
        if (MainManager.CurrentControlScheme == EControlScheme.Mouse)
        {
            float wheel = Input.MouseScrollDelta.Y;
            if (wheel != 0f)
            {
                // Scrolling up shrinks the orthographic size, which zooms in: one notch of 1 takes
                // 2.7 to 2.65.
                _cameraZoom = Math.Clamp(_cameraZoom - wheel * 0.05f, MinZoom, MaxZoom);
                Settings.cameraZoom = _cameraZoom;
            }
        }
        // Clamped even without wheel input, since Start takes the saved zoom unchecked.
        _cameraZoom = Math.Clamp(_cameraZoom, MinZoom, MaxZoom);
        EaseZoom();
    }

    private void EaseZoom()
    {
        if (_camera is null)
            return;
        // While game time stands still DeltaTime is 0, so one frame at the configured rate is used
        // and zooming still works. At 60 fps, going from 2.7 to 1.35 the first step is -1.35 * 2 /
        // 60 = -0.045.
        float t = Time.DeltaTime > 0f ? Time.DeltaTime : 1f / Math.Max(1, Settings.fps);
        float size = _camera.OrthographicSize;
        float step = (_cameraZoom - size) * 2f * t;
        float next = size + step;
        // A frame longer than half a second would carry the size past its target, so it stops
        // there.
        if ((step > 0f && next > _cameraZoom) || (step < 0f && next < _cameraZoom))
            next = _cameraZoom;
        _camera.OrthographicSize = next;
    }

    protected override void LateUpdate()
    {
        if (Settings.cameraMode == "manual")
        {
            ManualPan();
            return;
        }
        Follow();
        PlaceCamera();
    }

    private void Follow()
    {
        // A focus unit overrides the front line for as long as the battle reports one.
        var focus = BattleManager.Instance?.GetFocusDwarf();
        if (focus is not null)
            _cameraDwarf = focus;
        else
        {
            if (_cameraDwarf is null || _cameraDwarf.IsDestroyed || _cameraDwarf.dwarfStats.isDead)
                _cameraDwarf = teamManager?.FindFrontline(false);
            // Twice a second the front is searched again even if the followed unit is alive,
            // because another unit may have passed it.
            if (Time.GameTime > _cameraTimer)
            {
                _cameraTimer = Time.GameTime + 0.5f;
                _cameraDwarf = teamManager?.FindFrontline(false);
            }
        }
        // With no unit to follow, X equals the last front, so the difference below is 0 and no new
        // glide starts.
        float x = _cameraDwarf is { IsDestroyed: false } unit ? unit.Transform.Position.X + 0.36f : frontline_pos_last;
        _newCameraPos = new Vector3(x, _stableY + YOffset, _stableZ);
        // With the last front at 4 and a dead zone of 1.5, a unit at 5 gives 5.36 and the camera
        // rests; at 5.2 it gives 5.56 and a glide starts.
        if (MathF.Abs(x - frontline_pos_last) > _followDistance)
        {
            frontline_pos_last = x;
            _cameraPosHasChanged = true;
        }
        if (!_cameraPosHasChanged)
            return;
        // The target is renewed each frame, so a running glide keeps tracking the unit even inside
        // the dead zone.
        _stableCameraPos = CameraMath.SmoothDamp(_stableCameraPos, _newCameraPos, ref _cameraVelocity, _smoothTime, _maxCameraSpeed, Time.DeltaTime);
        // Smoothing only creeps up on its target, so the last 0.1 is closed in one step to end the
        // glide.
        if (Vector3.Distance(_stableCameraPos, _newCameraPos) < 0.1f)
        {
            _cameraPosHasChanged = false;
            _stableCameraPos = _newCameraPos;
        }
    }

    private void PlaceCamera()
    {
        var offset = Vector2.Zero;
        float now = Time.GameTime;
        if (now < _shakeCameraTimer && _shakeDuration > 0f)
        {
            float p = CameraMath.PerlinNoise(now * 30f, 0f);
            float q = CameraMath.PerlinNoise(0f, now * 30f);
            // Fades the shake linearly: 0.05 s left of 0.2 s gives a quarter of the magnitude. The
            // duration check above keeps this from dividing by zero.
            float f = Math.Clamp((_shakeCameraTimer - now) / _shakeDuration, 0f, 1f);
            offset = new Vector2(2f * p - 1f, 2f * q - 1f) * (_shakeCameraMagnitude * f);
        }
        // Only the written position is rounded; _stableCameraPos keeps its full precision, so slow
        // glides do not stall on steps below a hundredth.
        Transform.Position = new Vector3(CameraMath.RoundToHundredth(_stableCameraPos.X + offset.X),
            CameraMath.RoundToHundredth(_stableCameraPos.Y + offset.Y), _stableCameraPos.Z);
    }

    private void ManualPan()
    {
        if (MainManager.CurrentControlScheme != EControlScheme.Mouse || _camera is null)
            return;
        var pointer = new Vector3(Input.MousePosition, 0f);
        // The frame of the press only sets the anchor; moving already here would jump by the
        // distance from the previous drag.
        if (Input.GetMouseButtonDown(0))
            _startMousePosition = pointer;
        else if (Input.GetMouseButton(0))
        {
            float width = Math.Max(1, _camera.PixelWidth);
            var p = Transform.Position;
            // The camera moves against the pointer, 10 units per screen width: 192 pixels left on
            // a 1920 wide view moves it 1 unit right. The anchor then advances, so each frame adds
            // only its own movement.
            Transform.Position = p with { X = p.X + 10f * (_startMousePosition.X - pointer.X) / width };
            _startMousePosition = pointer;
            frontline_pos_last = Transform.Position.X;
        }
    }

    /// <summary>
    /// A new shake replaces a running one instead of adding to it. The duration counts in game
    /// time.
    /// </summary>
    public void ShakeCamera(float duration, float magnitude)
    {
        if (Settings.cameraMode == "manual" || Settings.screenShake != "on")
            return;
        _shakeDuration = duration;
        _shakeCameraTimer = Time.GameTime + duration;
        _shakeCameraMagnitude = magnitude;
    }

    /// <summary>
    /// Any stored mode other than "automatic" switches to automatic, which also picks the front
    /// unit immediately instead of waiting for the next search.
    /// </summary>
    public void SwitchCameraMode()
    {
        if (Settings.cameraMode == "automatic")
            Settings.cameraMode = "manual";
        else
        {
            Settings.cameraMode = "automatic";
            _cameraDwarf = teamManager?.FindFrontline(false);
        }
        DisplayInfoText(Settings.cameraMode + " camera", 2f);
    }

    /// <summary>Shows the mode message; the key is looked up in the "Battlefield" table by the label's owner.</summary>
    public void DisplayInfoText(string text, float fadeTime)
    {
        infoDisplay?.SetActive(true);
        InfoText = text;
    }
}
