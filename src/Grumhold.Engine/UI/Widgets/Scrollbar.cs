/*
 * Turns pointer and navigation input into a value and shows it through the handle's anchors.
 * Presses and drags go through DragTo, which converts a screen point to a value using the grab
 * distance stored beforehand; navigation moves add a step. These all end in Set, which clamps,
 * redraws and notifies. The raw value is stored and snapped to steps only when read.
 */
using System.Numerics;

namespace Grumhold.Engine.UI;

/// <summary>A handle on a track: its value (0 to 1) is where the handle sits, its size the handle's share
/// of the track. Dragging the handle or pressing the track moves it; so do navigation moves along it.</summary>
public class Scrollbar : Selectable, IBeginDragHandler, IDragHandler, IInitializePotentialDragHandler
{
    private float value;
    private float size = 0.2f;
    /// <summary>
    /// Distance along the track from the handle's lower edge to the pointer, in the track's local
    /// units; set it before calling DragTo.
    /// </summary>
    private float grab;

    public RectTransform? HandleRect { get; set; }

    public WidgetDirection Direction { get; set; } = WidgetDirection.BottomToTop;

    public float Value
    {
        get => Stepped(value);
        set => Set(value, notify: true);
    }

    /// <summary>The handle's share of the track, 0 to 1.</summary>
    public float Size
    {
        get => size;
        set
        {
            // NaN is replaced first because Math.Clamp would let it through.
            size = Math.Clamp(float.IsNaN(value) ? 0f : value, 0f, 1f);
            UpdateVisuals();
        }
    }

    /// <summary>With 2 or more, the value snaps to that many evenly spaced places.</summary>
    public int NumberOfSteps { get; set; }

    public UiEvent<float> OnValueChanged { get; } = new();

    public void SetValueWithoutNotify(float input) => Set(input, notify: false);

    public void OnInitializePotentialDrag(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        eventData.UseDragThreshold = false;
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        // Keeps the grabbed spot of the handle under the pointer, so it doesn't jump when the drag
        // starts; off the handle, the handle's middle is used.
        grab = Track() is { } track && HandleRect is { } handle && RectTransformUtility.RectangleContainsScreenPoint(handle, eventData.Position)
            ? Along(Local(track, eventData.Position)) - Along(HandleLowerEdge(track))
            : HandleLength() / 2f;
    }

    public void OnDrag(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (eventData.Button == Input.MouseButton.Left && IsInteractable())
            DragTo(eventData.Position);
    }

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (eventData.Button != Input.MouseButton.Left || !IsInteractable())
            return;
        grab = HandleLength() / 2f;
        // A press on the track centres the handle there; a press on the handle itself leaves the
        // value alone.
        if (HandleRect is null || !RectTransformUtility.RectangleContainsScreenPoint(HandleRect, eventData.Position))
            DragTo(eventData.Position);
    }

    public override void OnMove(AxisEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        bool horizontal = Direction is WidgetDirection.LeftToRight or WidgetDirection.RightToLeft;
        // Five steps are 0.25 apart; without steps a move changes the value by 0.1.
        float step = NumberOfSteps > 1 ? 1f / (NumberOfSteps - 1) : 0.1f;
        bool reversed = Direction is WidgetDirection.RightToLeft or WidgetDirection.TopToBottom;
        float sign = eventData.MoveDir switch
        {
            MoveDirection.Right when horizontal => 1f,
            MoveDirection.Left when horizontal => -1f,
            MoveDirection.Up when !horizontal => 1f,
            MoveDirection.Down when !horizontal => -1f,
            _ => 0f,
        };
        // Moves across the track, or on a bar that isn't interactable, pass the selection on
        // instead. A move along the track is used up here even at the end of the range.
        if (sign == 0f || !IsInteractable())
        {
            base.OnMove(eventData);
            return;
        }
        Value = value + sign * (reversed ? -step : step);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        UpdateVisuals();
    }

    private void Set(float input, bool notify)
    {
        float old = Value;
        value = Math.Clamp(float.IsNaN(input) ? 0f : input, 0f, 1f);
        UpdateVisuals();
        // Compares snapped values, so movement within one step stays silent: with five steps, 0.26
        // and 0.3 both read as 0.25.
        if (notify && Value != old)
            OnValueChanged.Invoke(Value);
    }

    /// <summary>
    /// Ties round to the even step: with five steps, 0.375 and 0.625 both give 0.5.
    /// </summary>
    private float Stepped(float v) => NumberOfSteps > 1 ? MathF.Round(v * (NumberOfSteps - 1)) / (NumberOfSteps - 1) : v;

    private bool Vertical => Direction is WidgetDirection.BottomToTop or WidgetDirection.TopToBottom;

    private float Along(Vector2 v) => Vertical ? v.Y : v.X;

    private RectTransform? Track() => HandleRect?.ParentRectTransform;

    private static Vector2 Local(RectTransform rect, Vector2 screen)
    {
        RectTransformUtility.ScreenPointToLocalPointInRectangle(rect, screen, null, out var local);
        return local;
    }

    private float HandleLength() => Track() is { } track ? Along(track.Rect.Size) * size : 0f;

    /// <summary>
    /// Track length 200, size 0.25 and value 0.5 leave 150 to travel, so the edge lies 75 from the
    /// track's minimum.
    /// </summary>
    private Vector2 HandleLowerEdge(RectTransform track)
    {
        var r = track.Rect;
        float remaining = Along(r.Size) * (1f - size);
        float v = Direction is WidgetDirection.RightToLeft or WidgetDirection.TopToBottom ? 1f - Value : Value;
        return r.Min + (Vertical ? new Vector2(0f, remaining * v) : new Vector2(remaining * v, 0f));
    }

    private void DragTo(Vector2 screen)
    {
        if (Track() is not { } track)
            return;
        var r = track.Rect;
        float remaining = Along(r.Size) * (1f - size);
        // A handle that fills the track has nowhere to go, and the division below needs a positive
        // length.
        if (remaining <= 0f)
            return;
        // The reverse of HandleLowerEdge: pointer 100 along a track of 200, grab 25 and size 0.25
        // give 75 / 150 = 0.5. Set clamps results beyond the ends.
        float v = (Along(Local(track, screen)) - Along(r.Min) - grab) / remaining;
        if (Direction is WidgetDirection.RightToLeft or WidgetDirection.TopToBottom)
            v = 1f - v;
        Value = v;
    }

    private void UpdateVisuals()
    {
        if (HandleRect is not { IsDestroyed: false } handle)
            return;
        float v = Value;
        if (Direction is WidgetDirection.RightToLeft or WidgetDirection.TopToBottom)
            v = 1f - v;
        // Anchors are fractions of the parent, so the handle follows track resizing by itself:
        // value 0.5 and size 0.2 span 0.4 to 0.6.
        float start = v * (1f - size);
        var min = handle.AnchorMin;
        var max = handle.AnchorMax;
        if (Vertical)
        {
            min = new Vector2(0f, start);
            max = new Vector2(1f, start + size);
        }
        else
        {
            min = new Vector2(start, 0f);
            max = new Vector2(start + size, 1f);
        }
        handle.AnchorMin = min;
        handle.AnchorMax = max;
    }
}
