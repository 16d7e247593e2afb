using System.Numerics;
using Grumhold.Engine;
using Grumhold.Engine.UI;
using Grumhold.Game.Battlefield;

namespace Grumhold.Game.UI.Scaling;

/// <summary>
/// Keeps a 2D camera's size and position gliding towards their targets on real time, so a pause or a
/// slowed game does not slow it. A screen wider than 16:9 keeps the 16:9 size; a narrower one grows the
/// size so the same width stays in view.
/// </summary>
public sealed class SetCameraSize : Behaviour
{
    // A hair above 16:9's 1.7777…, so a 16:9 screen targets a hair above base / 1.7777….
    private const float WideAspect = 1.77777f;
    private const float SmoothTime = 0.1f;
    private const float MaxSpeed = 1000f;
    private const float CameraZ = -10f;

    public float _baseSize = 480f;
    public float _xOffset;
    public float _yOffset;
    private Camera? _camera;
    private float _targetSize;
    private Vector3 _targetPosition;
    private Vector3 _positionVelocity;
    private float _sizeVelocity;

    public float BaseSize
    {
        get => _baseSize;
        set => _baseSize = value;
    }

    public float XOffset
    {
        get => _xOffset;
        set => _xOffset = value;
    }

    public float YOffset
    {
        get => _yOffset;
        set => _yOffset = value;
    }

    public float TargetSize => _targetSize;

    public Vector3 TargetPosition => _targetPosition;

    protected override void Awake() => _camera = GameObject.GetComponent<Camera>();

    protected override void Start()
    {
        _targetSize = TargetSizeNow();
        _targetPosition = new Vector3(0f, 0f, CameraZ);
        if (_camera is not null)
            _camera.OrthographicSize = _targetSize;
    }

    protected override void Update()
    {
        _targetPosition = new Vector3(_xOffset, _yOffset, CameraZ);
        _targetSize = TargetSizeNow();
        if (_camera is null)
            return;
        float dt = Time.UnscaledDeltaTime;
        var t = _camera.Transform;
        t.Position = CameraMath.SmoothDamp(t.Position, _targetPosition, ref _positionVelocity, SmoothTime, MaxSpeed, dt);
        var sizeVelocity = new Vector3(_sizeVelocity, 0f, 0f);
        _camera.OrthographicSize = CameraMath.SmoothDamp(new Vector3(_camera.OrthographicSize, 0f, 0f), new Vector3(_targetSize, 0f, 0f), ref sizeVelocity, SmoothTime, MaxSpeed, dt).X;
        _sizeVelocity = sizeVelocity.X;
    }

    /// <summary>Jumps to the targets at once and stops the glide.</summary>
    public void ForceCameraSizePositionUpdate()
    {
        _targetPosition = new Vector3(_xOffset, _yOffset, CameraZ);
        _targetSize = TargetSizeNow();
        _positionVelocity = Vector3.Zero;
        _sizeVelocity = 0f;
        if (_camera is null)
            return;
        _camera.Transform.Position = _targetPosition;
        _camera.OrthographicSize = _targetSize;
    }

    /// <summary>The safe area's width / height.</summary>
    public static float GetAspectRatio()
    {
        var safe = UiScreen.SafeArea;
        return safe.Height > 0f ? safe.Width / safe.Height : 1f;
    }

    private float TargetSizeNow() => MathF.Max(_baseSize / GetAspectRatio(), _baseSize / WideAspect);
}
