using System.Collections;
using System.Numerics;
using Grumhold.Engine;
using Grumhold.Game.Battlefield.Combat;
using Grumhold.Game.Common;

namespace Grumhold.Game.Battlefield;

/// <summary>
/// The battle camera. In "automatic" mode it keeps the player's front line in view, gliding only when
/// the front has moved past a dead zone, and shakes on heavy hits; in "manual" mode the player pans it
/// sideways by mouse drag, touch drag or gamepad stick. The zoom (wheel, pinch or stick) is the
/// player's in both modes and is kept in the settings for the next battle.
/// </summary>
public partial class CameraRunner : Behaviour
{
    public const float MinZoom = 1.35f;
    public const float MaxZoom = 2.7f;

    /// <summary>The dead zone the warm-up grows back to.</summary>
    private const float FollowDistance = 1.5f;

    /// <summary>The player's side, whose front line is followed.</summary>
    public TeamManager? teamManager;

    /// <summary>The scene object whose label tells the player the camera mode changed.</summary>
    public GameObject? infoDisplay;

    /// <summary>Pan speed per frame of the stick by seconds held: a gentle start for fine aiming, then a brisk sweep.</summary>
    public Func<float, float> _rampCurve = static held => Math.Clamp(0.03f + held * 0.08f, 0.03f, 0.15f);

    public float _controllerYOffset;
    public float _mobileYOffset;
    public float _maxCameraSpeed = 10f;
    public float _smoothTime = 0.5f;
    public float _followDistance = FollowDistance;

    /// <summary>The x the camera last settled on (or was panned to).</summary>
    public float frontline_pos_last;

    private Camera? _camera;
    private float _cameraZoom = MaxZoom;
    private float _stableY;
    private float _stableZ;
    private Vector3 _newCameraPos;
    private Vector3 _stableCameraPos;
    private Vector3 _cameraVelocity;
    private bool _cameraPosHasChanged;
    private DwarfCombat? _cameraDwarf;
    private float _cameraTimer;
    private float _shakeCameraTimer;
    private float _shakeCameraMagnitude;
    private float _shakeDuration;

    public float TargetZoom => _cameraZoom;

    /// <summary>
    /// The camera size that shows a zoom on a screen of this shape: a screen narrower than 16:9 grows the
    /// size so that it still sees the width 16:9 sees, and the clan stays in view in a tall window.
    /// </summary>
    public static float ViewSize(float zoom, float aspect) => aspect > 0f && aspect < WideAspect ? zoom * WideAspect / aspect : zoom;

    private const float WideAspect = 16f / 9f;

    private float ViewSize(float zoom) =>
        _camera is null ? zoom : ViewSize(zoom, (float)_camera.PixelWidth / Math.Max(1, _camera.PixelHeight));

    public bool IsGliding => _cameraPosHasChanged;

    public DwarfCombat? FollowedUnit => _cameraDwarf;

    private static SaveDataManager.PlayerSettings Settings => SaveDataManager.Require().playerSettings;


    private static bool IsManual => Settings.cameraMode == "manual";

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
        // A stored zoom outside the range is shown as stored for the first frame, then eases into it.
        _cameraZoom = Settings.cameraZoom;
        if (_camera is not null)
            _camera.OrthographicSize = ViewSize(_cameraZoom);
        _cameraTimer = BattleClock.Now + 1f;
        Transform.Position = p with { Y = p.Y + YOffset };
        _newCameraPos = _stableCameraPos = Transform.Position;
        StartCoroutine(WarmUp());
    }

    /// <summary>Tight at first, so the opening march is framed at once; the dead zone grows back within about 2 s.</summary>
    private IEnumerator WarmUp()
    {
        _followDistance = 0f;
        yield return new WaitForSeconds(0.5f);
        var tick = new WaitForSeconds(0.1f);
        while (_followDistance < FollowDistance)
        {
            yield return tick;
            _followDistance += 0.1f;
        }
    }

    protected override void Update()
    {
        ReadZoomInput();
        EaseZoom();
    }

    protected override void LateUpdate()
    {
        if (IsManual)
        {
            ManualPan();
            return;
        }
        Follow();
        PlaceCamera();
    }

    /// <summary>A heavy hit; the side managers pass it on. A new shake replaces a running one.</summary>
    public void ShakeCamera(float duration, float magnitude)
    {
        if (IsManual || Settings.screenShake != "on")
            return;
        _shakeDuration = duration;
        _shakeCameraTimer = BattleClock.Now + duration;
        _shakeCameraMagnitude = magnitude;
    }

    /// <summary>Flips between "automatic" and "manual"; back in "automatic" the front is picked again at once.</summary>
    public void SwitchCameraMode()
    {
        if (Settings.cameraMode == "automatic")
            Settings.cameraMode = "manual";
        else
        {
            Settings.cameraMode = "automatic";
            _cameraDwarf = teamManager?.FindFrontline(false);
        }
        string key = Settings.cameraMode + " camera";
        string text = BattlefieldTexts.Key(key).Localized();
        // Before the tables are ready the key still tells the player something.
        DisplayInfoText(text.Length > 0 ? text : key, 2f);
    }
}
