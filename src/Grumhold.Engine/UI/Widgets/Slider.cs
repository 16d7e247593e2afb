/*
 * Turns presses, drags and navigation moves into a number and draws it by moving anchors. Pointer
 * input goes through SetFromPoint to a fraction of the range, and navigation adds a step to the
 * value; both end in Set, as do the property setters. Set limits and stores the value, redraws
 * through UpdateVisuals and then tells the listeners. Direction, WholeNumbers and the two rects
 * are plain properties: changing one takes effect at the next Set or OnEnable.
 */
using System.Numerics;

namespace Grumhold.Engine.UI;

/// <summary>A value between a minimum and a maximum, shown by a fill and a handle and set by pressing or
/// dragging along it, or by navigation moves along its axis.</summary>
public class Slider : Selectable, IDragHandler, IInitializePotentialDragHandler
{
    private float minValue;
    private float maxValue = 1f;
    private float value;

    public RectTransform? FillRect { get; set; }

    public RectTransform? HandleRect { get; set; }

    public WidgetDirection Direction { get; set; } = WidgetDirection.LeftToRight;

    public bool WholeNumbers { get; set; }

    public float MinValue
    {
        get => minValue;
        set
        {
            // The current value is limited again at once, so moving a bound can change it and
            // notify. From 0..1 with value 0, setting MinValue to 5 gives 1, and then MaxValue to
            // 10 gives 5.
            minValue = value;
            Set(this.value, notify: true);
        }
    }

    public float MaxValue
    {
        get => maxValue;
        set
        {
            maxValue = value;
            Set(this.value, notify: true);
        }
    }

    public float Value
    {
        get => value;
        set => Set(value, notify: true);
    }

    public float NormalizedValue
    {
        // An empty range reads as 0 instead of dividing by zero. In 10..20, a value of 15 reads as
        // 0.5.
        get => maxValue == minValue ? 0f : Math.Clamp((value - minValue) / (maxValue - minValue), 0f, 1f);
        set => Value = float.Lerp(minValue, maxValue, Math.Clamp(value, 0f, 1f));
    }

    public UiEvent<float> OnValueChanged { get; } = new();

    public void SetValueWithoutNotify(float input) => Set(input, notify: false);

    public void OnInitializePotentialDrag(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        eventData.UseDragThreshold = false;
    }

    public void OnDrag(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (eventData.Button == Input.MouseButton.Left && IsInteractable())
            SetFromPoint(eventData.Position);
    }

    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        if (eventData.Button == Input.MouseButton.Left && IsInteractable())
            SetFromPoint(eventData.Position);
    }

    public override void OnMove(AxisEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        bool horizontal = Direction is WidgetDirection.LeftToRight or WidgetDirection.RightToLeft;
        bool reversed = Direction is WidgetDirection.RightToLeft or WidgetDirection.TopToBottom;
        float sign = eventData.MoveDir switch
        {
            MoveDirection.Right when horizontal => 1f,
            MoveDirection.Left when horizontal => -1f,
            MoveDirection.Up when !horizontal => 1f,
            MoveDirection.Down when !horizontal => -1f,
            _ => 0f,
        };
        // Moves across the slider's axis, or while it is not interactable, go to the base class.
        if (sign == 0f || !IsInteractable())
        {
            base.OnMove(eventData);
            return;
        }
        // A tenth of the range per move, so 5 in 0..50. In a reversed direction the sign flips:
        // with TopToBottom, Up lowers the value.
        float step = WholeNumbers ? 1f : (maxValue - minValue) * 0.1f;
        Value = value + sign * (reversed ? -step : step);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        UpdateVisuals();
    }

    private void Set(float input, bool notify)
    {
        // Math.Clamp throws when its lower bound exceeds the upper, so the bounds are sorted
        // first; MinValue may pass MaxValue while both are being changed.
        float lo = MathF.Min(minValue, maxValue), hi = MathF.Max(minValue, maxValue);
        // Math.Clamp lets NaN through, so NaN becomes the lower bound here.
        float v = Math.Clamp(float.IsNaN(input) ? lo : input, lo, hi);
        if (WholeNumbers)
            v = MathF.Round(v);
        if (v == value)
        {
            // The value may stand while the range moved: 5 in 0..10 fills half, but in 0..20 only
            // a quarter.
            UpdateVisuals();
            return;
        }
        // Stored and drawn before the listeners run, so a listener that reads Value gets the new
        // one.
        value = v;
        UpdateVisuals();
        if (notify)
            OnValueChanged.Invoke(v);
    }

    private void SetFromPoint(Vector2 screen)
    {
        // Positions are measured in the handle's parent, or in the fill's parent when the handle
        // gives none. With neither, the press changes nothing.
        var area = HandleRect?.ParentRectTransform ?? FillRect?.ParentRectTransform;
        if (area is null || !RectTransformUtility.ScreenPointToLocalPointInRectangle(area, screen, null, out var local))
            return;
        var r = area.Rect;
        bool horizontal = Direction is WidgetDirection.LeftToRight or WidgetDirection.RightToLeft;
        float length = horizontal ? r.Width : r.Height;
        if (length <= 0f)
            return;
        // A point 50 into a width of 200 gives 0.25, which RightToLeft turns into 0.75. Points
        // beyond the ends stop at 0 or 1.
        float t = Math.Clamp(((horizontal ? local.X - r.XMin : local.Y - r.YMin)) / length, 0f, 1f);
        if (Direction is WidgetDirection.RightToLeft or WidgetDirection.TopToBottom)
            t = 1f - t;
        NormalizedValue = t;
    }

    private void UpdateVisuals()
    {
        float t = NormalizedValue;
        bool reversed = Direction is WidgetDirection.RightToLeft or WidgetDirection.TopToBottom;
        bool horizontal = Direction is WidgetDirection.LeftToRight or WidgetDirection.RightToLeft;
        // The fill spans from the starting edge: at 0.3 its anchors run 0 to 0.3, or 0.7 to 1 when
        // reversed.
        if (FillRect is { IsDestroyed: false } fill)
        {
            var min = Vector2.Zero;
            var max = Vector2.One;
            if (horizontal)
            {
                if (reversed)
                    min.X = 1f - t;
                else
                    max.X = t;
            }
            else if (reversed)
            {
                min.Y = 1f - t;
            }
            else
            {
                max.Y = t;
            }
            fill.AnchorMin = min;
            fill.AnchorMax = max;
        }
        if (HandleRect is { IsDestroyed: false } handle)
        {
            // Both anchors share this position along the axis, so the handle moves without
            // stretching that way and spans the area across it.
            float p = reversed ? 1f - t : t;
            var min = horizontal ? new Vector2(p, 0f) : new Vector2(0f, p);
            var max = horizontal ? new Vector2(p, 1f) : new Vector2(1f, p);
            handle.AnchorMin = min;
            handle.AnchorMax = max;
        }
    }
}
