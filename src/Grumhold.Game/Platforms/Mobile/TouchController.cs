using System.Collections;
using System.Numerics;
using Grumhold.Engine;
using Grumhold.Engine.Platform;
using Grumhold.Engine.UI;

namespace Grumhold.Game.Platforms.Mobile;

/// <summary>
/// The game's one touch gesture recogniser. Once a frame it reads the fingers, classifies the touch as
/// one <see cref="Mobile.TouchType"/> and keeps flags that other code polls (press down, held and up,
/// long press, double tap, swipe with direction and strength, pinch, drag); a touch held into a long
/// press, and its release, are also announced and sent to the interface element under the finger as
/// a pointer enter and exit. Without touch support it recognises nothing; it never looks at the
/// control scheme.
/// </summary>
public sealed partial class TouchController : SingleInstance<TouchController>
{
    private const int FingerSlots = 10;

    private Vector2 _touchMovement;
    private float _pinchDistance;
    private float _pinchDelta;
    private Vector2 _screenPosition;
    private Vector2 _touchStartScreenPosition;
    // Never-touched slots lie infinitely far back, so the program's first tap is not a double tap.
    private readonly float[] _touchStartTime = Enumerable.Repeat(float.NegativeInfinity, FingerSlots).ToArray();
    private float _doubleTapReleaseTime = float.NegativeInfinity;
    private float _clampedMagnitude;
    private bool _rightSwipe;
    private bool _leftSwipe;
    private bool _upSwipe;
    private bool _downSwipe;
    private bool _pressDown;
    private bool _pressUp;
    private bool _swipeRelease;
    private bool _swipeStart;
    private bool _pressActive;
    private bool _overUi;
    private bool _doubleTapUp;
    private bool _pinchDown;
    private bool _pinchUp;
    private bool _pinchActive;
    private bool _dropped;
    private TouchType _touchType;
    private TouchType _previousTouchType;
    private TouchTarget _touchTarget;
    private object? _longPressTargetOwner;
    private bool _hasGatedTooltipTarget;
    private GameObject? _tooltipCaller;
    private readonly List<RaycastResult> _redispatchResults = [];
    private Vector2 _touch1Pos;
    private Vector2 _touch1PrevPos;
    private Action<Scene, LoadSceneMode>? sceneLoaded;

    /// <summary>Raised when a held touch becomes a long press, before the pointer enter is sent.</summary>
    public static event Action? OnLongPressDetected
    {
        add => Events.longPressDetected += value;
        remove => Events.longPressDetected -= value;
    }

    /// <summary>Raised when a long press ends, before the pointer exit is sent.</summary>
    public static event Action? OnLongPressReleased
    {
        add => Events.longPressReleased += value;
        remove => Events.longPressReleased -= value;
    }

    private static LongPressEvents Events => EngineState.Current.Get<LongPressEvents>();

    // Settings (the scene's values; a new component has these).
    public bool CheckLongPress { get; set; }
    public bool CheckTwoFingerGestures { get; set; }
    public bool CheckSwipeGestures { get; set; }
    public bool CheckDoubleTap { get; set; }
    /// <summary>Seconds a finger must be held for a long press.</summary>
    public float MinHoldThreshold { get; set; } = 0.5f;
    public float MinDoubleTapThreshold { get; set; } = 0.5f;
    public float MinPinchThreshold { get; set; } = 2f;
    public float SwipeDeadZone { get; set; } = 0.1f;

    /// <summary>Bit mask of the object layers whose objects count as interface.</summary>
    public int UiLayer { get; set; }
    public float SwipeDeadZonePixel { get; set; } = 50f;
    public float SwipeMaxRange { get; set; } = 150f;
    public float LongPressTolerancePixel { get; set; } = 40f;
    public float DragThresholdCentimeter { get; set; } = 0.25f;
    public bool EnableDebug { get; set; }
    public TextLabel? DebugText { get; set; }

    protected override bool Persistent => true;

    public void EnableSwipeDetection(bool isEnabled) => CheckSwipeGestures = isEnabled;

    public void EnableLongPressDetection(bool isEnabled) => CheckLongPress = isEnabled;

    public void EnableTwoFingerGestures(bool isEnabled) => CheckTwoFingerGestures = isEnabled;

    /// <summary>Overwrites the gesture; item slots set <see cref="TouchType.Drag"/> when a drag begins.</summary>
    public void SetTouchType(TouchType touchType) => _touchType = touchType;

    public void SetLongPressTarget(object owner) => _longPressTargetOwner = owner;

    public void ClearLongPressTarget(object owner)
    {
        if (_longPressTargetOwner == owner)
            _longPressTargetOwner = null;
    }

    /// <summary>A tooltip that opens only on a long press tried to open during this touch.</summary>
    public void SetGatedTooltipTarget(GameObject caller)
    {
        _hasGatedTooltipTarget = true;
        _tooltipCaller = caller;
    }

    /// <summary>Unscaled seconds since the touch of that finger slot began.</summary>
    public float GetTouchDuration(int index) => Time.UnscaledTime - _touchStartTime[index];

    protected override void OnEnable()
    {
        sceneLoaded ??= (_, _) => StartDragThresholdRoutine();
        EngineCore.RequireCurrent().Scenes.SceneLoaded += sceneLoaded;
    }

    protected override void OnDisable()
    {
        if (sceneLoaded is not null && EngineCore.Current is { } core)
            core.Scenes.SceneLoaded -= sceneLoaded;
    }

    protected override void Start()
    {
        if (!EnableDebug)
            DebugText?.GameObject.SetActive(false);
        StartDragThresholdRoutine();
    }

    protected override void Update()
    {
        EvaluateTouches();
        if (EnableDebug && DebugText is not null)
            DebugText.Text = DebugString;
    }

    private void StartDragThresholdRoutine()
    {
        if (IsActiveAndEnabled && !IsDuplicate)
            StartCoroutine(ApplyDragThreshold());
    }

    // The drag threshold grows with the screen's density so a finger's wobble is not a drag; it is never lowered.
    private IEnumerator ApplyDragThreshold()
    {
        yield return null;
        float dpi = PlatformServices.Display.Dpi;
        if (!Engine.Input.Input.TouchSupported || dpi <= 0f || EventSystem.Current is not { } events)
            yield break;
        int threshold = (int)Math.Round(dpi * DragThresholdCentimeter / 2.54f, MidpointRounding.ToEven);
        events.PixelDragThreshold = Math.Max(events.PixelDragThreshold, threshold);
    }

    /// <summary>The running game's listeners of the two long-press events.</summary>
    internal sealed class LongPressEvents
    {
        public Action? longPressDetected;
        public Action? longPressReleased;
    }
}
