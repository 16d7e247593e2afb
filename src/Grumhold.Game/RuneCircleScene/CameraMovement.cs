using System.Numerics;
using Grumhold.Engine;
using Grumhold.Engine.Input;
using Grumhold.Engine.UI;
using Grumhold.Game.Battlefield;
using Grumhold.Game.Common;
using Grumhold.Game.Platforms.Mobile;
using Grumhold.Game.UI;
using Grumhold.Game.UINavigation;

namespace Grumhold.Game.RuneCircleScene;

/// <summary>
/// Moves and zooms the view of the board: the wheel and a drag with the mouse, a pinch and a swipe on
/// touch, and with a pad the view follows the selected node. It sits on the board, whose rectangle
/// bounds the view. The camera is the board's own (it draws nothing): its position and size say which
/// part of the board fills the canvas, and the board is moved and scaled to match each frame.
/// </summary>
public sealed class CameraMovement : Behaviour
{
    public Camera? cam;
    public IconGemClose? iconGemCloseRef;
    public NavigationLayer? _onlyActiveOnLayer;
    public NavigationLayer? _navigationLayer;

    public float _zoomChangeAmount = -25f;
    public float _minCamSize = 135f;
    public float _maxCamSize = 540f;
    public float _smoothTime = 0.1f;

    public Vector3 dragOrigin;
    private float _mapMinX;
    private float _mapMaxX;
    private float _mapMinY;
    private float _mapMaxY;
    private Vector3 _velocity;
    private readonly Action layerSelected;
    private readonly Action layerDeselected;

    public CameraMovement()
    {
        layerSelected = () => Gestures(true);
        layerDeselected = () => Gestures(false);
    }

    public (float MinX, float MaxX, float MinY, float MaxY) MapBounds => (_mapMinX, _mapMaxX, _mapMinY, _mapMaxY);

    private RectTransform Board => GameObject.GetComponent<RectTransform>()!;

    protected override void Awake()
    {
        if (MainManager.CurrentControlScheme == EControlScheme.Touch || ScreenAspect >= 2f)
            _maxCamSize = 340f;
        var size = Board.SizeDelta;
        _mapMinX = -size.X / 2f;
        _mapMaxX = size.X / 2f;
        _mapMinY = -size.Y / 2f;
        _mapMaxY = size.Y / 2f;
    }

    private static float ScreenAspect => UiScreen.Size.X / Math.Max(1f, UiScreen.Size.Y);

    protected override void OnEnable()
    {
        if (_navigationLayer is not null)
        {
            _navigationLayer.OnLayerSelected += layerSelected;
            _navigationLayer.OnLayerDeselected += layerDeselected;
        }
        Gestures(true);
    }

    protected override void OnDisable()
    {
        Gestures(false);
        if (_navigationLayer is not null)
        {
            _navigationLayer.OnLayerSelected -= layerSelected;
            _navigationLayer.OnLayerDeselected -= layerDeselected;
        }
    }

    private static void Gestures(bool on)
    {
        if (TouchController.Instance is { } touch)
        {
            touch.CheckSwipeGestures = on;
            touch.CheckTwoFingerGestures = on;
        }
    }

    protected override void Update()
    {
        if (cam is null || iconGemCloseRef?.AreAnyClosableWindowsOpen() == true)
            return;
        bool onLayer = _onlyActiveOnLayer is null || _onlyActiveOnLayer == NavigationLayer.CurrentLayer;
        switch (MainManager.CurrentControlScheme)
        {
            case EControlScheme.Mouse or EControlScheme.Keyboard:
                float scroll = Input.MouseScrollDelta.Y;
                if (scroll != 0f)
                    Zoom(scroll * _zoomChangeAmount);
                Pan(Input.GetMouseButtonDown(0), Input.GetMouseButton(0), Input.MousePosition);
                break;
            case EControlScheme.Gamepad when onLayer:
                float axis = Input.Player.GetAxis(RewiredConsts.Action.UiScroll);
                if (axis != 0f)
                    Zoom(axis * _zoomChangeAmount);
                FollowSelection();
                break;
            case EControlScheme.Touch when onLayer && TouchController.Instance is { } touch:
                if (touch.PinchActive)
                    Zoom(touch.PinchDelta);
                Pan(touch.TouchStart, touch.SwipeActive, touch.ScreenPosition);
                break;
        }
    }

    protected override void LateUpdate() => ApplyToBoard();

    /// <summary>Changes the view's size by <paramref name="delta"/> within the limits and keeps it on the board.</summary>
    public void Zoom(float delta)
    {
        if (cam is null)
            return;
        // The board opens whole, wider than a wide or touch screen's limit allows; from there the wheel
        // only zooms in, rather than snapping the view to the limit on the first notch out.
        float widest = MathF.Max(_maxCamSize, cam.OrthographicSize);
        cam.OrthographicSize = Math.Clamp(cam.OrthographicSize + delta, _minCamSize, widest);
        cam.Transform.Position = Clamp(cam.Transform.Position);
        ApplyToBoard();
    }

    /// <summary>A view centre kept so the view stays inside the board.</summary>
    public Vector3 Clamp(Vector3 target)
    {
        var (w, h) = ViewHalfSize;
        float x = target.X, y = target.Y;
        if (x < _mapMinX + w)
            x = _mapMinX + w;
        else if (x > _mapMaxX - w)
            x = _mapMaxX - w;
        if (y < _mapMinY + h)
            y = _mapMinY + h;
        else if (y > _mapMaxY - h)
            y = _mapMaxY - h;
        return new Vector3(x, y, target.Z);
    }

    private void Pan(bool down, bool held, Vector2 screenPoint)
    {
        if (cam is null)
            return;
        if (down)
            dragOrigin = ScreenToBoard(screenPoint);
        else if (held)
        {
            var now = ScreenToBoard(screenPoint);
            cam.Transform.Position = Clamp(dragOrigin - now + cam.Transform.Position);
            ApplyToBoard();
        }
    }

    private void FollowSelection()
    {
        if (cam is null || _onlyActiveOnLayer is null || _onlyActiveOnLayer != NavigationLayer.CurrentLayer
            || _onlyActiveOnLayer.LastSelectedGameObject is not { } selected || !selected.Transform.IsChildOf(Board.Transform))
            return;
        var target = BoardPoint(selected.Transform);
        var goal = Clamp(new Vector3(target.X, target.Y, cam.Transform.Position.Z));
        cam.Transform.Position = CameraMath.SmoothDamp(cam.Transform.Position, goal, ref _velocity, _smoothTime, float.PositiveInfinity, Time.DeltaTime);
    }

    private Vector2 CanvasSize => Board.Transform.Parent?.GameObject.GetComponentInParent<Canvas>()?.RootCanvas.RectTransform.SizeDelta ?? new Vector2(1920f, 1080f);

    // A screen narrower than 16:9 shows the view's width whole rather than its height, so the widest
    // view holds the whole board on every shape.
    private const float ReferenceAspect = 16f / 9f;

    /// <summary>Canvas units per board unit at the current view size.</summary>
    public float Scale
    {
        get
        {
            if (cam is null)
                return 1f;
            var canvas = CanvasSize;
            return MathF.Min(canvas.Y / 2f / cam.OrthographicSize, canvas.X / 2f / (cam.OrthographicSize * ReferenceAspect));
        }
    }

    /// <summary>Half the board's part in view, across and up: the size times the screen's aspect, and the size.</summary>
    public (float Width, float Height) ViewHalfSize
    {
        get
        {
            var canvas = CanvasSize;
            float s = Scale;
            return (canvas.X / 2f / s, canvas.Y / 2f / s);
        }
    }

    /// <summary>Places and scales the board so that the view's centre sits in the canvas's middle.</summary>
    public void ApplyToBoard()
    {
        if (cam is null)
            return;
        float s = Scale;
        var board = Board;
        board.Transform.LocalScale = new Vector3(s, s, 1f);
        var p = cam.Transform.Position;
        board.AnchoredPosition = new Vector2(-p.X * s, -p.Y * s);
    }

    /// <summary>The board point under a screen point (pixels from the lower left).</summary>
    public Vector3 ScreenToBoard(Vector2 screenPoint)
    {
        var local = Board.Transform.InverseTransformPoint(new Vector3(screenPoint, 0f));
        return new Vector3(local.X, local.Y, 0f);
    }

    private Vector2 BoardPoint(Transform element)
    {
        var local = Board.Transform.InverseTransformPoint(element.Position);
        return new Vector2(local.X, local.Y);
    }
}
