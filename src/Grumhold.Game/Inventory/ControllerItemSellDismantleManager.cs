using Grumhold.Engine;
using Grumhold.Engine.Input;
using Grumhold.Engine.Tweens;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.UINavigation;

namespace Grumhold.Game.Inventory;

/// <summary>
/// With a gamepad there is no cursor: this mode decides whether the sell action on a selected item
/// sells or dismantles it. Holding the mode button 0.8 s swaps the two; outside the gamepad scheme the
/// mode is <see cref="DestroyMode.Inactive"/>. The mode belongs to the running game and outlives the screen.
/// </summary>
public sealed class ControllerItemSellDismantleManager : SingleInstance<ControllerItemSellDismantleManager>
{
    public const float ShortPressSeconds = 0.2f;
    public const float LongPressSeconds = 0.8f;

    public enum DestroyMode
    {
        Sell = 0,
        Dismantle = 1,

        /// <summary>Outside the gamepad scheme.</summary>
        Inactive = 2,
    }

    public Image? _sellImage;
    public Image? _dismantleImage;
    public Image? _glyphDisplay;
    public Transform? _arrowTransform;
    public GameObject? _objectToDisable;
    public float _inactiveAlpha = 0.5f;
    public float _punchScale = 0.1f;

    /// <summary>The action whose long press swaps the mode.</summary>
    public int _actionId = RewiredConsts.Action.UiSecondaryAction;

    private bool _buttonPressed;
    private float _lastPressTime;
    private bool _firstFrameDone;
    private readonly Action<EControlScheme> schemeHandler;

    public ControllerItemSellDismantleManager() => schemeHandler = ApplyScheme;

    /// <summary>The sell action's mode.</summary>
    public static DestroyMode CurrentDestroyMode => State.mode;

    /// <summary>Raised after each swap between selling and dismantling.</summary>
    public static event Action? OnModeChanged
    {
        add => State.modeChanged += value;
        remove => State.modeChanged -= value;
    }

    private static ModeState State => EngineState.Current.Get<ModeState>();

    /// <summary>How far the hold has come: 0 to 1 over one second of the press.</summary>
    public float HoldProgress => _buttonPressed ? Math.Clamp(Time.UnscaledTime - _lastPressTime, 0f, 1f) : 0f;

    /// <summary>The arrow's turn in degrees.</summary>
    public float ArrowAngle { get; private set; }

    protected override void OnEnable()
    {
        MainManager.OnControlSchemeChanged += schemeHandler;
        ApplyScheme(MainManager.CurrentControlScheme);
    }

    protected override void OnDisable() => MainManager.OnControlSchemeChanged -= schemeHandler;

    protected override void Update()
    {
        if (!_firstFrameDone)
        {
            _firstFrameDone = true;
            if (!HallTable.Forge.IsUnlocked || MainManager.Require().IsTutorial())
            {
                State.mode = DestroyMode.Sell;
                GameObject.SetActive(false);
                return;
            }
        }
        var player = Input.Player;
        if (RewiredHelper.CheckActionUp(player, _actionId, ref _buttonPressed, PressBehaviour.Long, ref _lastPressTime,
                ShortPressSeconds, LongPressSeconds, OnDown, OnRelease))
            SwapMode();
        if (_buttonPressed)
            Redraw(HoldProgress);
    }

    /// <summary>Sell becomes Dismantle and back; Inactive does not swap.</summary>
    public void SwapMode()
    {
        var state = State;
        if (state.mode == DestroyMode.Inactive)
            return;
        state.mode = state.mode == DestroyMode.Sell ? DestroyMode.Dismantle : DestroyMode.Sell;
        Redraw(0f);
        state.modeChanged?.Invoke();
    }

    private void ApplyScheme(EControlScheme scheme)
    {
        var state = State;
        if (scheme == EControlScheme.Gamepad)
        {
            if (state.mode == DestroyMode.Inactive)
                state.mode = DestroyMode.Sell;
        }
        else
        {
            state.mode = DestroyMode.Inactive;
        }
        Redraw(0f);
        if (_glyphDisplay is not null)
            _glyphDisplay.Sprite = GlyphManager.Require().GetButtonGlyph(_actionId, false);
        _objectToDisable?.SetActive(scheme == EControlScheme.Gamepad);
    }

    private void OnDown()
    {
        if (_glyphDisplay is not null)
            Punch(_glyphDisplay.Transform);
    }

    private void OnRelease()
    {
        float progress = HoldProgress;
        if (progress >= 1f)
            return;
        Redraw(0f);
        if (progress < ShortPressSeconds && CurrentImage() is { } current)
            Punch(current.Transform);
    }

    private Image? CurrentImage() => CurrentDestroyMode switch
    {
        DestroyMode.Sell => _sellImage,
        DestroyMode.Dismantle => _dismantleImage,
        _ => null,
    };

    private void Redraw(float progress)
    {
        var mode = CurrentDestroyMode;
        if (mode == DestroyMode.Inactive)
        {
            SetAlpha(_sellImage, 1f);
            SetAlpha(_dismantleImage, 1f);
            return;
        }
        float inForce = 1f - (1f - _inactiveAlpha) * progress;
        float other = _inactiveAlpha + (1f - _inactiveAlpha) * progress;
        SetAlpha(mode == DestroyMode.Sell ? _sellImage : _dismantleImage, inForce);
        SetAlpha(mode == DestroyMode.Sell ? _dismantleImage : _sellImage, other);
        float angle = progress * 180f - 90f;
        ArrowAngle = mode == DestroyMode.Sell ? angle : -angle;
        if (_arrowTransform is not null)
            _arrowTransform.LocalRotation = ArrowAngle;
    }

    private void Punch(Transform target)
    {
        target.DOKill();
        target.LocalScale = System.Numerics.Vector3.One;
        target.DOPunchScale(new System.Numerics.Vector3(_punchScale, _punchScale, 0f), 0.1f, 2, 1f);
    }

    private static void SetAlpha(Image? image, float alpha)
    {
        if (image is not null)
            image.Color = image.Color with { A = alpha };
    }

    /// <summary>The running game's mode and its listeners.</summary>
    internal sealed class ModeState
    {
        public DestroyMode mode = DestroyMode.Inactive;
        public Action? modeChanged;
    }
}
