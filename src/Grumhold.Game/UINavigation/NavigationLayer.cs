using System.Collections;
using Grumhold.Engine;
using Grumhold.Engine.Input;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.Common.UI;
using Grumhold.Game.Inventory;

namespace Grumhold.Game.UINavigation;

/// <summary>
/// One panel that can own the gamepad focus. Active layers form a stack whose top is the current
/// layer: with a gamepad only it is interactable, its selection comes back when it is current again,
/// and selectables, the hint bar and hall navigation ask which panel it is. A panel opens and closes
/// by switching its object on and off.
/// </summary>
public sealed class NavigationLayer : Behaviour
{
    /// <summary>Game seconds between becoming current and the selection.</summary>
    public const float SelectDelay = 0.02f;

    private bool _justBecameActive;
    private GameObject? _lastSelectedGameObject;
    private Selectable[] _selectablesUnderLayer = [];
    private Action? onLayerSelected;
    private Action? onLayerDeselected;
    private readonly Action<EControlScheme> schemeHandler;
    private readonly Action<GameObject> selectionHandler;

    public NavigationLayer()
    {
        schemeHandler = OnControlSchemeChanged;
        selectionHandler = OnSelectionChanged;
    }

    /// <summary>Selected first when the layer is selected with a gamepad or the keyboard.</summary>
    public Selectable? FirstSelected { get; set; }

    /// <summary>Restore the element selected when the layer was last current.</summary>
    public bool RememberLastSelection { get; set; }

    /// <summary>Not pushed when it becomes active: it registers as <see cref="SubLayer"/> and is entered with <see cref="SelectSubLayer"/>.</summary>
    public bool IsSubLayer { get; set; }

    /// <summary>While current, the hall hotkeys, the radial menu and the touch strip do nothing.</summary>
    public bool BlockQuickNavigation { get; set; }

    /// <summary>Gather every selectable under the layer when selected; directional moves then search among them.</summary>
    public bool GatherSelectables { get; set; }

    /// <summary>The button hints shown while the layer is current.</summary>
    public GlyphSelection? GlyphSelection { get; set; }

    /// <summary>Tooltip forcing applied while the layer is selected.</summary>
    public TooltipVisibleState TooltipVisibleOnSelect { get; set; }

    /// <summary>The sides the item tooltip tries beside the selected control while this layer is current.</summary>
    public TooltipFollowMouse.TooltipPositionPriority[] TooltipPositionPriorityOverride { get; set; } = [];

    /// <summary>Whether the layer's elements can be used.</summary>
    public CanvasGroup? CanvasGroup { get; set; }

    public bool JustBecameActive => _justBecameActive;

    public Selectable[] SelectablesUnderLayer => _selectablesUnderLayer;

    /// <summary>The last selection made while current; screens set it before a change to come back to a chosen element.</summary>
    public GameObject? LastSelectedGameObject
    {
        get => _lastSelectedGameObject;
        set => _lastSelectedGameObject = value;
    }

    public bool Interactable
    {
        get => CanvasGroup?.Interactable ?? true;
        set
        {
            if (CanvasGroup is not null)
                CanvasGroup.Interactable = value;
        }
    }

    /// <summary>The active layers, oldest first; the top is usually the current one.</summary>
    public static IReadOnlyList<NavigationLayer> Layers => NavigationLayerStack.Current.layers;

    public static NavigationLayer? CurrentLayer => NavigationLayerStack.Current.currentLayer;

    /// <summary>The sub-layer that became active last; it stays registered after it is left.</summary>
    public static NavigationLayer? SubLayer
    {
        get => NavigationLayerStack.Current.subLayer;
        set => NavigationLayerStack.Current.subLayer = value;
    }

    /// <summary>Raised after the current layer changed (the old one is already deselected).</summary>
    public static event Action? OnCurrentLayerChanged
    {
        add => NavigationLayerStack.Current.onCurrentLayerChanged += value;
        remove => NavigationLayerStack.Current.onCurrentLayerChanged -= value;
    }

    /// <summary>Raised before the current layer changes (tooltips hide).</summary>
    public static event Action? OnPreLayerChange
    {
        add => NavigationLayerStack.Current.onPreLayerChange += value;
        remove => NavigationLayerStack.Current.onPreLayerChange -= value;
    }

    /// <summary>Raised when the layer's selection has been made, <see cref="SelectDelay"/> after it became current.</summary>
    public event Action? OnLayerSelected
    {
        add => onLayerSelected += value;
        remove => onLayerSelected -= value;
    }

    public event Action? OnLayerDeselected
    {
        add => onLayerDeselected += value;
        remove => onLayerDeselected -= value;
    }

    /// <summary>Makes a layer (or nothing) current: the new one is selected before the old one is deselected.</summary>
    public static void SetCurrentLayer(NavigationLayer? layer)
    {
        var stack = NavigationLayerStack.Current;
        if (layer == stack.currentLayer)
            return;
        stack.onPreLayerChange?.Invoke();
        var previous = stack.currentLayer;
        stack.currentLayer = layer;
        if (EventSystem.Current is { AlreadySelecting: false } events)
            events.SetSelectedGameObject(null);
        layer?.SelectLayer();
        if (previous is { IsDestroyed: false })
            previous.DeselectLayer();
        stack.onCurrentLayerChanged?.Invoke();
    }

    public static bool IsCurrentLayer(GameObject? obj) =>
        CurrentLayer is { } current && obj is not null && current.GameObject == obj;

    /// <summary>Enters the registered sub-layer, when its object is active.</summary>
    public static void SelectSubLayer()
    {
        var stack = NavigationLayerStack.Current;
        if (stack.subLayer is not { IsDestroyed: false } sub || !sub.GameObject.ActiveInHierarchy)
            return;
        stack.Push(sub);
        SetCurrentLayer(sub);
    }

    /// <summary>Leaves the sub-layer if it is the current layer; the layer below becomes current.</summary>
    public static void EscapeSubLayer()
    {
        var stack = NavigationLayerStack.Current;
        if (stack.currentLayer is not { } current)
            return;
        if (current == stack.subLayer)
        {
            current.EscapeLayer();
            return;
        }
        if (stack.subLayer is { } sub)
            Log.Info($"EscapingSubLayer does Not work - sublayer {sub.GameObject.Name} is not current active Layer: Active Layer {current.GameObject.Name}");
    }

    /// <summary>Takes the layer off the stack; when it was current, the one below becomes current.</summary>
    public void EscapeLayer()
    {
        var stack = NavigationLayerStack.Current;
        stack.layers.Remove(this);
        if (stack.currentLayer == this)
            SetCurrentLayer(stack.layers.Count > 0 ? stack.layers[^1] : null);
    }

    public void SelectLayer()
    {
        Interactable = true;
        if (GameObject.ActiveInHierarchy)
            StartCoroutine(SelectRoutine());
    }

    public void DeselectLayer()
    {
        // With a gamepad a layer that is not current cannot be used; with a pointer it stays usable.
        Interactable = MainManager.CurrentControlScheme != EControlScheme.Gamepad;
        if (TooltipVisibleOnSelect == MainManager.ShowTooltipForControllerForcedState)
            MainManager.ShowTooltipForControllerForcedState = TooltipVisibleState.Ignore;
        GameObject.SendMessage("OnLayerDeselected");
        SelectableChangeManager.OnSelectionChanged -= selectionHandler;
        onLayerDeselected?.Invoke();
    }

    /// <summary>Gathers the layer's selectables again after its content changed.</summary>
    public void RegatherSelectables()
    {
        if (GameObject.ActiveInHierarchy)
            StartCoroutine(Gather());
    }

    protected override void Awake()
    {
        if (CanvasGroup is not null)
            return;
        CanvasGroup = GameObject.GetComponent<CanvasGroup>();
        if (CanvasGroup is null)
        {
            CanvasGroup = GameObject.AddComponent<CanvasGroup>();
            CanvasGroup.IgnoreParentGroups = true;
        }
    }

    protected override void OnEnable()
    {
        _justBecameActive = true;
        var stack = NavigationLayerStack.Current;
        if (IsSubLayer)
        {
            stack.subLayer = this;
            return;
        }
        stack.Push(this);
        SetCurrentLayer(this);
        MainManager.OnControlSchemeChanged += schemeHandler;
    }

    protected override void OnDisable()
    {
        MainManager.OnControlSchemeChanged -= schemeHandler;
        // An engine being torn down takes its stack with it.
        if (EngineCore.Current is null || EngineState.Current.Find<NavigationLayerStack>() is null)
            return;
        EscapeLayer();
        StopAllCoroutines();
    }

    protected override void Update()
    {
        // A gamepad user whose selection was lost (a click on empty space, a destroyed element) gets it
        // back with the next button press.
        if (CurrentLayer != this || EventSystem.Current is not { } events || events.CurrentSelectedGameObject is not null)
            return;
        if (Input.Player.GetAnyButton() && !Input.GetKey(KeyCode.Escape))
            SelectLayer();
    }

    private IEnumerator SelectRoutine()
    {
        yield return new WaitForSeconds(SelectDelay);
        if (CurrentLayer != this)
            yield break;
        MainManager.ShowTooltipForControllerForcedState = TooltipVisibleOnSelect;
        if (FirstSelected is not null || RememberLastSelection)
        {
            switch (MainManager.CurrentControlScheme)
            {
                case EControlScheme.Gamepad:
                    _justBecameActive = false;
                    SelectObject();
                    break;
                case EControlScheme.Keyboard:
                    // A layer just enabled under the keyboard gets no automatic selection; later selections do.
                    bool justBecameActive = _justBecameActive;
                    _justBecameActive = false;
                    if (!justBecameActive)
                        SelectObject();
                    break;
                case EControlScheme.Touch:
                    _justBecameActive = false;
                    break;
            }
        }
        GameObject.SendMessage("OnLayerSelected");
        // Reselections and scheme switches run this again: the handler is on the event once. The
        // tracker is made on first use, so a layer always hears its selections.
        _ = SelectableChangeManager.Singleton;
        SelectableChangeManager.OnSelectionChanged -= selectionHandler;
        SelectableChangeManager.OnSelectionChanged += selectionHandler;
        // The selection made above may have closed the layer again (a panel that hides on its opener's deselection).
        if (GatherSelectables && GameObject.ActiveInHierarchy)
            StartCoroutine(Gather());
        onLayerSelected?.Invoke();
    }

    private void SelectObject()
    {
        var events = EventSystem.Current;
        if (RememberLastSelection && _lastSelectedGameObject is { IsDestroyed: false } last && events is not null)
        {
            events.SetSelectedGameObject(last);
            return;
        }
        if (FirstSelected is null)
            return;
        if (FirstSelected.GameObject.ActiveSelf)
        {
            FirstSelected.Select();
            return;
        }
        foreach (var child in Transform.Children)
        {
            if (child.GameObject.ActiveSelf && child.GameObject.GetComponent<Selectable>() is { } selectable && selectable.IsInteractable())
            {
                selectable.Select();
                return;
            }
        }
        Log.Info("No Fallback Selectable found");
    }

    private IEnumerator Gather()
    {
        yield return null;
        _selectablesUnderLayer = [.. GameObject.GetComponentsInChildren<Selectable>(includeInactive: true)];
    }

    private void OnControlSchemeChanged(EControlScheme scheme)
    {
        if (CurrentLayer != this)
            return;
        if (scheme == EControlScheme.Gamepad)
            SelectLayer();
        else
            DeselectLayer();
    }

    private void OnSelectionChanged(GameObject obj)
    {
        if (CurrentLayer == this)
            _lastSelectedGameObject = obj;
    }
}
