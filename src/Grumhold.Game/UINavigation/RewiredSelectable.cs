using Grumhold.Engine;
using Grumhold.Engine.Input;
using Grumhold.Engine.Tweens;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.Common.Bootstrap;

namespace Grumhold.Game.UINavigation;

/// <summary>
/// The base of every interface element that answers the gamepad and touch. It binds one action and
/// fires <see cref="SymbolClicked"/> on a press of the kind it takes (short, long, either, or the press
/// itself), on <c>UiSubmit</c> while selected, or when selected; it honours its navigation layer, shows
/// a select frame and its action's glyph with a gamepad, fills a hold ring for long presses, and turns
/// a touch long press into <see cref="SymbolLongPressed"/>. Gamepad input counts only in the gamepad
/// scheme, after start-up, and never in the frame the scheme changed.
/// </summary>
public partial class RewiredSelectable : Selectable, ISelectionSource
{
    /// <summary>Raised with the event data when the element is selected, with nothing when it stops being so.</summary>
    public event Action<BaseEventData?>? OnSelectionChanged;

    public bool IsSelected { get; private set; }

    private int _inputAction = InputActionId.None;
    private PressBehaviour _activateOnPressBehaviour = PressBehaviour.Any;
    private bool _wasSelected;
    private bool _pressedButton;
    private bool _pressedSelectButton;
    private float _pressedDownTime;
    private float _pressedSelectDownTime;
    private bool? _hasLongPressAction;
    private readonly Action<EControlScheme> schemeHandler;

    public RewiredSelectable()
    {
        schemeHandler = OnControlSchemeChanged;
        longPressHandler = SymbolLongPressed;
    }

    /// <summary>Seconds a press must last to be long; a release after at most this long is short.</summary>
    public static float HoldDuration => 0.8f;

    /// <summary>The element's action (<see cref="InputActionId"/>); <c>None</c> by default.</summary>
    public int InputAction
    {
        get => _inputAction;
        set => _inputAction = value;
    }

    /// <summary>Which presses of the action fire the element.</summary>
    public PressBehaviour ActivateOnPressBehaviour
    {
        get => _activateOnPressBehaviour;
        set => _activateOnPressBehaviour = value;
    }

    /// <summary><c>UiSubmit</c> also fires the element while it is selected.</summary>
    public bool AllowUiSubmitWhenSelected { get; set; } = true;

    /// <summary>Becoming selected fires the element.</summary>
    public bool SubmitOnSelect { get; set; }

    /// <summary>Take gamepad input only while the element's layer (or one of <see cref="OnlyActivateIfLayersActive"/>) is current.</summary>
    public bool OnlyActivateWhenLayerActive { get; set; }

    /// <summary>The element's navigation layer.</summary>
    public NavigationLayer? Layer { get; set; }

    /// <summary>Alternatively, the layers of which one must be current.</summary>
    public List<NavigationLayer> OnlyActivateIfLayersActive { get; set; } = [];

    /// <summary>Whether the class offers a long press of its own (it overrides <see cref="SymbolLongPressed"/>); worked out once.</summary>
    public bool HasLongPressAction =>
        _hasLongPressAction ??= MethodOverrides.IsOverridden(GetType(), typeof(RewiredSelectable), nameof(SymbolLongPressed));

    /// <summary>Whether the layer gate lets gamepad input through now.</summary>
    public bool AllowInteractionByNavigationLayer()
    {
        if (!OnlyActivateWhenLayerActive)
            return true;
        var current = NavigationLayer.CurrentLayer;
        if (Layer is not null && Layer != current)
            return false;
        if (OnlyActivateIfLayersActive.Count > 0 && (current is null || !OnlyActivateIfLayersActive.Contains(current)))
            return false;
        return true;
    }

    /// <summary>The element's action.</summary>
    protected virtual void SymbolClicked()
    {
    }

    /// <summary>The element's long-press action (a touch held on it); only classes that have one override it.</summary>
    protected virtual void SymbolLongPressed()
    {
    }

    /// <summary>Further actions the element answers, checked every frame the layer gate lets input through.</summary>
    protected virtual void AdditionalButtonsToCheck(InputPlayer player)
    {
    }

    /// <summary>Whether a press of the action or of <c>UiSubmit</c> is under way.</summary>
    protected virtual bool ButtonPressed() => _pressedButton || _pressedSelectButton;

    /// <summary>When the press under way began (the later of the two presses), in unscaled seconds.</summary>
    protected virtual float LastPressTime() => MathF.Max(_pressedDownTime, _pressedSelectDownTime);

    protected virtual void OnControlSchemeChanged(EControlScheme scheme)
    {
        if (scheme != EControlScheme.Gamepad)
            DisplaySelectFrame(false, false);
        UpdateGlyph();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        MainManager.OnControlSchemeChanged += schemeHandler;
        DisplaySelectFrame(false, true);
        UpdateGlyph();
    }

    protected override void OnDisable()
    {
        MainManager.OnControlSchemeChanged -= schemeHandler;
        StopListeningForLongPress();
        base.OnDisable();
        SelectFrame?.DOKill();
    }

    /// <summary>Subclasses that override this run the base at the end of theirs.</summary>
    protected override void Update()
    {
        base.Update();
        if (IsInteractable())
            ControllerInputCheck();
    }

    public override void OnSelect(BaseEventData eventData)
    {
        base.OnSelect(eventData);
        IsSelected = true;
        OnSelectionChanged?.Invoke(eventData);
        if (MainManager.CurrentControlScheme != EControlScheme.Gamepad)
            return;
        DisplaySelectFrame(true, false);
        // Hover looks and hover tooltips follow the gamepad's selection.
        ExecuteEvents.Execute(GameObject, new PointerEventData(EventSystem.Current), ExecuteEvents.PointerEnter);
    }

    public override void OnDeselect(BaseEventData eventData)
    {
        base.OnDeselect(eventData);
        IsSelected = false;
        OnSelectionChanged?.Invoke(null);
        DisplaySelectFrame(false, false);
        ExecuteEvents.Execute(GameObject, new PointerEventData(EventSystem.Current) { FullyExited = true }, ExecuteEvents.PointerExit);
        _pressedButton = false;
        _pressedSelectButton = false;
    }

    public override Selectable? FindSelectableOnLeft() => FindInLayer(-System.Numerics.Vector2.UnitX) ?? (LayerGathers ? null : base.FindSelectableOnLeft());

    public override Selectable? FindSelectableOnRight() => FindInLayer(System.Numerics.Vector2.UnitX) ?? (LayerGathers ? null : base.FindSelectableOnRight());

    public override Selectable? FindSelectableOnUp() => FindInLayer(System.Numerics.Vector2.UnitY) ?? (LayerGathers ? null : base.FindSelectableOnUp());

    public override Selectable? FindSelectableOnDown() => FindInLayer(-System.Numerics.Vector2.UnitY) ?? (LayerGathers ? null : base.FindSelectableOnDown());

    private static bool LayerGathers => NavigationLayer.CurrentLayer is { GatherSelectables: true };

    // Inside a layer that gathers its selectables the search looks at those alone, and finding none
    // stops the move at the layer's edge.
    private Selectable? FindInLayer(System.Numerics.Vector2 direction)
    {
        if (NavigationLayer.CurrentLayer is not { GatherSelectables: true } layer)
            return null;
        float r = Transform.Rotation * (MathF.PI / 180f);
        var turned = new System.Numerics.Vector2(
            direction.X * MathF.Cos(r) - direction.Y * MathF.Sin(r),
            direction.X * MathF.Sin(r) + direction.Y * MathF.Cos(r));
        return SelectableHelper.FindSelectableOfList(this, turned, layer.SelectablesUnderLayer, null);
    }

    private void ControllerInputCheck()
    {
        if (Bootstrapper.Loading)
            return;
        RefreshHoldRing();
        if (MainManager.CurrentControlScheme != EControlScheme.Gamepad || MainManager.HasControlSchemeChanged)
            return;
        if (!AllowInteractionByNavigationLayer())
        {
            _pressedButton = false;
            _pressedSelectButton = false;
            return;
        }
        var player = Input.Player;
        AdditionalButtonsToCheck(player);
        // Tabs and views fire on the press, whatever press behaviour the element has; their release
        // then finds no press recorded.
        if (_inputAction is InputActionId.PreviousTab or InputActionId.NextTab or InputActionId.PreviousView or InputActionId.NextView
            && player.GetButtonDown(_inputAction))
        {
            SymbolClicked();
            return;
        }
        if (_inputAction != InputActionId.None
            && RewiredHelper.CheckActionUp(player, _inputAction, ref _pressedButton, _activateOnPressBehaviour, ref _pressedDownTime, HoldDuration, HoldDuration, null, null))
        {
            SymbolClicked();
            return;
        }
        bool selected = CurrentSelectionState == SelectionState.Selected;
        if (selected != _wasSelected)
        {
            _wasSelected = selected;
            if (selected && SubmitOnSelect)
                SymbolClicked();
        }
        if (selected && AllowUiSubmitWhenSelected
            && RewiredHelper.CheckActionUp(player, InputActionId.UiSubmit, ref _pressedSelectButton, _activateOnPressBehaviour, ref _pressedSelectDownTime, HoldDuration, HoldDuration, null, null))
            SymbolClicked();
    }
}
