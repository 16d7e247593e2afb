using System.Numerics;
using Grumhold.Engine.Input;

namespace Grumhold.Engine.UI;

/// <summary>
/// Turns the frame's input into interface events, once per frame right after the input is read: the
/// mouse or the fingers (hover, press, click, drag and drop, wheel) over the topmost raycast target,
/// and navigation (move, submit, cancel) for the current selection. Tests drive it with scripted input
/// frames, exactly as the host drives it with real ones.
/// </summary>
public sealed class EventSystem : IEngineSystem, IDisposable
{
    private readonly PointerInput pointers;
    private readonly NavigationInput navigation;
    private GameObject? selected;
    private object? keyboardOwner;

    public EventSystem()
    {
        pointers = new PointerInput(this);
        navigation = new NavigationInput(this);
    }

    /// <summary>The event system of the running engine, if it has one.</summary>
    public static EventSystem? Current
    {
        get => EngineState.Current.Find<Installed>()?.system;
        internal set => EngineState.Current.Get<Installed>().system = value;
    }

    public GameObject? CurrentSelectedGameObject => selected is { IsDestroyed: false } ? selected : null;

    /// <summary>What a gamepad user finds selected when nothing else is.</summary>
    public GameObject? FirstSelectedGameObject { get; set; }

    /// <summary>True while the selection is changing: a second change asked for from a select or deselect handler is refused.</summary>
    public bool AlreadySelecting { get; private set; }

    /// <summary>Whether move, submit and cancel are sent to the selection.</summary>
    public bool SendNavigationEvents { get; set; } = true;

    /// <summary>How far in pixels a pressed pointer must move before it drags.</summary>
    public int PixelDragThreshold { get; set; } = 10;

    /// <summary>Seconds between two presses that make a double click.</summary>
    public float DoubleClickTime { get; set; } = 0.3f;

    /// <summary>Stick deflection below which there is no navigation move.</summary>
    public float MoveDeadZone { get; set; } = 0.6f;

    /// <summary>Seconds a held direction waits before repeating, then moves per second.</summary>
    public float RepeatDelay { get; set; } = 0.5f;

    public float InputActionsPerSecond { get; set; } = 10f;

    /// <summary>When off, the frame's input is not turned into events at all.</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>The widget that takes the keys (a focused input field, an open dropdown), or none.</summary>
    public object? KeyboardOwner => keyboardOwner;

    /// <summary>Whether a widget owns the keyboard, so hotkeys should stay quiet.</summary>
    public bool IsKeyboardOwned => keyboardOwner is not null;

    /// <summary>Raised when the keyboard changes hands.</summary>
    public event Action<object?>? KeyboardOwnerChanged;

    /// <summary>Engine seconds of real time, for clicks and key repeats.</summary>
    internal float Now => (float)(EngineCore.Current?.Time.RealTime ?? 0.0);

    public void BeginFrame()
    {
        var installed = EngineState.Current.Get<Installed>();
        installed.system ??= this;
        if (!Enabled)
            return;
        if (selected is { IsDestroyed: true })
            selected = null;
        var input = Input.Input.Current;
        pointers.Process(input);
        navigation.Process(input);
    }

    public void Dispose()
    {
        if (EngineState.Current.Find<Installed>() is { } installed && installed.system == this)
            installed.system = null;
    }

    /// <summary>Makes an object (or nothing) the selection: deselect to the old one, then select to the new.</summary>
    public void SetSelectedGameObject(GameObject? obj, BaseEventData? eventData = null)
    {
        if (AlreadySelecting)
        {
            Log.Error($"Attempting to select {obj?.Name ?? "nothing"} while already selecting an object.");
            return;
        }
        if (obj == CurrentSelectedGameObject)
            return;
        AlreadySelecting = true;
        try
        {
            eventData ??= new BaseEventData(this);
            var old = CurrentSelectedGameObject;
            ExecuteEvents.Execute(old, eventData, ExecuteEvents.Deselect);
            selected = obj;
            ExecuteEvents.Execute(obj, eventData, ExecuteEvents.Select);
        }
        finally
        {
            AlreadySelecting = false;
        }
    }

    /// <summary>Every raycast target under the pointer, topmost first.</summary>
    public void RaycastAll(PointerEventData eventData, List<RaycastResult> results)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        UiRaycaster.RaycastAll(eventData.Position, results);
    }

    /// <summary>Whether the pointer (-1 the mouse, or a finger id) is over an interface object.</summary>
    public bool IsPointerOverGameObject(int pointerId = -1) => pointers.Get(pointerId)?.PointerEnter is not null;

    /// <summary>The state of a pointer as of this frame, or null when it is not down or known.</summary>
    public PointerEventData? GetPointerData(int pointerId) => pointers.Get(pointerId);

    /// <summary>A widget takes the keys; an earlier owner loses them.</summary>
    public void ClaimKeyboard(object owner)
    {
        ArgumentNullException.ThrowIfNull(owner);
        if (keyboardOwner == owner)
            return;
        keyboardOwner = owner;
        KeyboardOwnerChanged?.Invoke(owner);
    }

    /// <summary>Gives the keys back, if that widget holds them.</summary>
    public void ReleaseKeyboard(object owner)
    {
        if (keyboardOwner != owner)
            return;
        keyboardOwner = null;
        KeyboardOwnerChanged?.Invoke(null);
    }

    internal static bool ShouldStartDrag(Vector2 pressPosition, Vector2 position, float threshold, bool useThreshold) =>
        !useThreshold || (position - pressPosition).LengthSquared() >= threshold * threshold;

    internal static MouseButton ButtonOf(int pointerId) => pointerId switch
    {
        -2 => MouseButton.Right,
        -3 => MouseButton.Middle,
        _ => MouseButton.Left,
    };

    private sealed class Installed
    {
        public EventSystem? system;
    }
}
