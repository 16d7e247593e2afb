/*
 * Moves Content's anchored position within the view rectangle. Drag, wheel and scrollbar input
 * changes the position at once; LateUpdate then adds inertia and spring back, and when the
 * position or bounds differ from the last snapshot it updates the scrollbars and raises
 * OnValueChanged. These paths measure with UpdateBounds, which puts view and content in the view's
 * local space, and CalculateOffset turns the two into the correction that returns the content to
 * an edge. Velocity is gathered during a drag and spent after release. Scrollbars are written
 * without notification, so they don't drive the content back in a loop.
 */
using System.Numerics;

namespace Grumhold.Engine.UI;

/// <summary>
/// A scroll view: content larger than its viewport, moved by dragging, the wheel and its scrollbars.
/// The normalized position runs from 0 (content's left or bottom edge at the viewport's) to 1 (right or
/// top). Released content keeps its velocity and slows down (inertia); elastic content pulled past an
/// edge springs back, clamped content never passes one.
/// </summary>
public class ScrollRect : Behaviour, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    private Scrollbar? horizontalScrollbar;
    private Scrollbar? verticalScrollbar;
    /// <summary>
    /// Both bounds are only as fresh as the last UpdateBounds call, so refresh them after moving or
    /// resizing anything and before measuring.
    /// </summary>
    private UiRect viewBounds;
    private UiRect contentBounds;
    private UiRect previousViewBounds;
    private UiRect previousContentBounds;
    private Vector2 previousPosition;
    /// <summary>
    /// Pointer and content positions at the start of the drag. OnDrag works from these instead of
    /// adding up steps, so rubber-band damping doesn't accumulate.
    /// </summary>
    private Vector2 pointerStartLocal;
    private Vector2 contentStartPosition;
    private Vector2 velocity;
    private bool dragging;
    /// <summary>
    /// Set by a wheel step and cleared at the end of LateUpdate; it triples the spring time for
    /// that frame.
    /// </summary>
    private bool scrolling;

    public RectTransform? Content { get; set; }

    /// <summary>The visible area; the scroll view's own rectangle when not set.</summary>
    public RectTransform? Viewport { get; set; }

    public bool Horizontal { get; set; } = true;

    public bool Vertical { get; set; } = true;

    public MovementType MovementType { get; set; } = MovementType.Elastic;

    /// <summary>Seconds an elastic spring back takes, roughly.</summary>
    public float Elasticity { get; set; } = 0.1f;

    public bool Inertia { get; set; } = true;

    /// <summary>Share of the velocity left after one second.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Canvas units per wheel notch.</summary>
    public float ScrollSensitivity { get; set; } = 1f;

    public Scrollbar? HorizontalScrollbar
    {
        get => horizontalScrollbar;
        set => Hook(ref horizontalScrollbar, value, SetHorizontalFromScrollbar);
    }

    public Scrollbar? VerticalScrollbar
    {
        get => verticalScrollbar;
        set => Hook(ref verticalScrollbar, value, SetVerticalFromScrollbar);
    }

    public UiEvent<Vector2> OnValueChanged { get; } = new();

    public Vector2 Velocity
    {
        get => velocity;
        set => velocity = value;
    }

    /// <summary>
    /// Adds a RectTransform to this object when it has none, so reading this can change the object.
    /// </summary>
    public RectTransform ViewRect => Viewport ?? GameObject.GetComponent<RectTransform>() ?? GameObject.AddComponent<RectTransform>();

    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        set
        {
            SetNormalizedPosition(value.X, 0);
            SetNormalizedPosition(value.Y, 1);
        }
    }

    public float HorizontalNormalizedPosition
    {
        get => Normalized(0);
        set => SetNormalizedPosition(value, 0);
    }

    public float VerticalNormalizedPosition
    {
        get => Normalized(1);
        set => SetNormalizedPosition(value, 1);
    }

    public void StopMovement() => velocity = Vector2.Zero;

    public virtual void OnInitializePotentialDrag(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (eventData.Button == Input.MouseButton.Left)
            velocity = Vector2.Zero;
    }

    public virtual void OnBeginDrag(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (eventData.Button != Input.MouseButton.Left || !IsActiveAndEnabled || Content is null)
            return;
        UpdateBounds();
        // Measured in the view's space, which stays put while the content moves under the pointer.
        RectTransformUtility.ScreenPointToLocalPointInRectangle(ViewRect, eventData.Position, null, out pointerStartLocal);
        contentStartPosition = Content.AnchoredPosition;
        dragging = true;
    }

    public virtual void OnDrag(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (!dragging || eventData.Button != Input.MouseButton.Left || Content is null)
            return;
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(ViewRect, eventData.Position, null, out var local))
            return;
        UpdateBounds();
        var position = contentStartPosition + (local - pointerStartLocal);
        // The delta is taken from the current position because contentBounds describes the content
        // where it stands now. Adding the offset puts the content exactly at the edge.
        var offset = CalculateOffset(position - Content.AnchoredPosition);
        position += offset;
        if (MovementType == MovementType.Elastic)
        {
            // The offset points back to the edge, so subtracting from it gives back a damped
            // overshoot: dragged 100 units too far in a view 100 wide, the content sits about 35
            // units past the edge.
            if (offset.X != 0f)
                position.X -= RubberDelta(offset.X, viewBounds.Width);
            if (offset.Y != 0f)
                position.Y -= RubberDelta(offset.Y, viewBounds.Height);
        }
        SetContentAnchoredPosition(position);
    }

    /// <summary>
    /// Leaves the velocity alone, so LateUpdate carries the content on with it.
    /// </summary>
    public virtual void OnEndDrag(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (eventData.Button == Input.MouseButton.Left)
            dragging = false;
    }

    public virtual void OnScroll(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (!IsActiveAndEnabled || Content is null)
            return;
        UpdateBounds();
        var delta = eventData.ScrollDelta;
        delta.Y = -delta.Y; // the wheel turned away moves the content down, showing what is above
        // With one axis enabled the larger wheel component drives it, so a sideways wheel still
        // scrolls a vertical list: (3, 1) becomes (0, 3).
        if (Vertical && !Horizontal)
        {
            if (MathF.Abs(delta.X) > MathF.Abs(delta.Y))
                delta.Y = delta.X;
            delta.X = 0f;
        }
        if (Horizontal && !Vertical)
        {
            if (MathF.Abs(delta.Y) > MathF.Abs(delta.X))
                delta.X = delta.Y;
            delta.Y = 0f;
        }
        var position = Content.AnchoredPosition + delta * ScrollSensitivity;
        // Clamped content is stopped here; elastic content may overshoot and is pulled back by
        // LateUpdate.
        if (MovementType == MovementType.Clamped)
            position += CalculateOffset(position - Content.AnchoredPosition);
        scrolling = true;
        SetContentAnchoredPosition(position);
        UpdateBounds();
    }

    protected override void OnEnable()
    {
        UpdateBounds();
        UpdatePrevious();
    }

    protected override void OnDisable()
    {
        velocity = Vector2.Zero;
        dragging = false;
    }

    protected override void LateUpdate()
    {
        if (Content is null)
            return;
        UpdateBounds();
        // Unscaled time keeps scrolling independent of the game's time scale. Without a running
        // engine dt is 0, which skips the motion and the division by dt below.
        float dt = EngineCore.Current?.Time.UnscaledDeltaTime ?? 0f;
        var offset = CalculateOffset(Vector2.Zero);
        if (!dragging && (offset != Vector2.Zero || velocity != Vector2.Zero) && dt > 0f)
        {
            var position = Content.AnchoredPosition;
            for (int axis = 0; axis < 2; axis++)
            {
                float o = axis == 0 ? offset.X : offset.Y;
                float v = axis == 0 ? velocity.X : velocity.Y;
                float p = axis == 0 ? position.X : position.Y;
                // Past an edge the spring replaces inertia on that axis; its target, p + o, is
                // where the content meets the edge. Speeds under 1 unit per second are cut to zero
                // so the motion ends instead of creeping.
                if (MovementType == MovementType.Elastic && o != 0f)
                {
                    p = UiMath.SmoothDamp(p, p + o, ref v, scrolling ? Elasticity * 3f : Elasticity, dt);
                    if (MathF.Abs(v) < 1f)
                        v = 0f;
                }
                else if (Inertia)
                {
                    // The power makes the decay independent of frame rate: at 0.135, two
                    // half-second steps of about 0.367 each leave the same share as one full
                    // second.
                    v *= MathF.Pow(DecelerationRate, dt);
                    if (MathF.Abs(v) < 1f)
                        v = 0f;
                    p += v * dt;
                }
                else
                {
                    v = 0f;
                }
                if (axis == 0)
                {
                    position.X = p;
                    velocity.X = v;
                }
                else
                {
                    position.Y = p;
                    velocity.Y = v;
                }
            }
            if (MovementType == MovementType.Clamped)
                position += CalculateOffset(position - Content.AnchoredPosition);
            SetContentAnchoredPosition(position);
        }
        // Blends towards this frame's speed, by 20% at a dt of 0.02, which smooths jerky input. A
        // pointer held still gives a fresh speed of zero, so pausing before release lets the
        // velocity fade. previousPosition must still hold the last frame's position here.
        if (dragging && Inertia && dt > 0f)
        {
            var fresh = (Content.AnchoredPosition - previousPosition) / dt;
            velocity = Vector2.Lerp(velocity, fresh, Math.Clamp(dt * 10f, 0f, 1f));
        }
        // Comparing with the snapshot also catches layout changes and positions set from code, and
        // keeps this to one event per frame.
        if (viewBounds != previousViewBounds || contentBounds != previousContentBounds || Content.AnchoredPosition != previousPosition)
        {
            UpdateScrollbars(offset);
            OnValueChanged.Invoke(NormalizedPosition);
            // Stored after the event, so a move made by a listener counts as already reported.
            UpdatePrevious();
        }
        scrolling = false;
    }

    private void UpdatePrevious()
    {
        if (Content is not null)
            previousPosition = Content.AnchoredPosition;
        previousViewBounds = viewBounds;
        previousContentBounds = contentBounds;
    }

    private void UpdateBounds()
    {
        viewBounds = ViewRect.Rect;
        if (Content is null)
        {
            contentBounds = default;
            return;
        }
        var bounds = RectTransformUtility.RelativeBounds(ViewRect, Content);
        // Content smaller than the view counts as the view's size, kept around the content's pivot.
        var size = bounds.Size;
        var min = bounds.Min;
        var excess = viewBounds.Size - size;
        // The pivot splits the missing size: content 60 wide in a view of 100 has its min lowered
        // by 20 at pivot 0.5 and by 0 at pivot 0.
        if (excess.X > 0f)
        {
            min.X -= excess.X * Content.Pivot.X;
            size.X = viewBounds.Width;
        }
        if (excess.Y > 0f)
        {
            min.Y -= excess.Y * Content.Pivot.Y;
            size.Y = viewBounds.Height;
        }
        contentBounds = new UiRect(min, size);
    }

    /// <summary>
    /// Returns the shift that would bring the content, once moved by delta, back to the edge it has
    /// left; zero on an axis that is covered or turned off. With the view at 0 to 100 and content
    /// at -150 to 50, X is 50. One correction per axis is enough, because UpdateBounds makes the
    /// content at least as large as the view.
    /// </summary>
    private Vector2 CalculateOffset(Vector2 delta)
    {
        var offset = Vector2.Zero;
        if (MovementType == MovementType.Unrestricted)
            return offset;
        var min = contentBounds.Min + delta;
        var max = contentBounds.Max + delta;
        if (Horizontal)
        {
            if (min.X > viewBounds.XMin)
                offset.X = viewBounds.XMin - min.X;
            else if (max.X < viewBounds.XMax)
                offset.X = viewBounds.XMax - max.X;
        }
        if (Vertical)
        {
            if (max.Y < viewBounds.YMax)
                offset.Y = viewBounds.YMax - max.Y;
            else if (min.Y > viewBounds.YMin)
                offset.Y = viewBounds.YMin - min.Y;
        }
        return offset;
    }

    private float Normalized(int axis)
    {
        UpdateBounds();
        float contentMin = axis == 0 ? contentBounds.XMin : contentBounds.YMin;
        float viewMin = axis == 0 ? viewBounds.XMin : viewBounds.YMin;
        float hidden = (axis == 0 ? contentBounds.Width - viewBounds.Width : contentBounds.Height - viewBounds.Height);
        // Nothing is hidden, so there is no range to divide by, and only the two ends can be
        // reported.
        if (hidden <= 0f)
            return viewMin > contentMin ? 1f : 0f;
        return (viewMin - contentMin) / hidden;
    }

    private void SetNormalizedPosition(float value, int axis)
    {
        if (Content is null)
            return;
        UpdateBounds();
        float hidden = axis == 0 ? contentBounds.Width - viewBounds.Width : contentBounds.Height - viewBounds.Height;
        float contentMin = axis == 0 ? contentBounds.XMin : contentBounds.YMin;
        float viewMin = axis == 0 ? viewBounds.XMin : viewBounds.YMin;
        // Where the content's lower edge must be for this value, minus where it is. With the view
        // at 0 to 100 and content at -50 to 250, 200 is hidden; value 1 asks for -200, a shift of
        // -150.
        float shift = viewMin - value * hidden - contentMin;
        if (MathF.Abs(shift) <= 0.01f)
            return;
        var p = Content.AnchoredPosition;
        if (axis == 0)
        {
            p.X += shift;
            // Stops inertia from carrying the content away from the position just set; the other
            // axis keeps its speed.
            velocity.X = 0f;
        }
        else
        {
            p.Y += shift;
            velocity.Y = 0f;
        }
        Content.AnchoredPosition = p;
        UpdateBounds();
    }

    /// <summary>
    /// Drops movement on an axis that is turned off. SetNormalizedPosition doesn't pass through
    /// here, so it moves such an axis too.
    /// </summary>
    private void SetContentAnchoredPosition(Vector2 position)
    {
        if (Content is null)
            return;
        var current = Content.AnchoredPosition;
        if (!Horizontal)
            position.X = current.X;
        if (!Vertical)
            position.Y = current.Y;
        if (position != current)
        {
            Content.AnchoredPosition = position;
            UpdateBounds();
        }
    }

    private void UpdateScrollbars(Vector2 offset)
    {
        if (horizontalScrollbar is { IsDestroyed: false } h)
        {
            // The handle shrinks while content is pulled past an edge: view 100 and content 400
            // give 0.25, and 20 units of overshoot make it 0.2.
            h.Size = contentBounds.Width > 0f ? Math.Clamp((viewBounds.Width - MathF.Abs(offset.X)) / contentBounds.Width, 0f, 1f) : 1f;
            h.SetValueWithoutNotify(HorizontalNormalizedPosition);
        }
        if (verticalScrollbar is { IsDestroyed: false } v)
        {
            v.Size = contentBounds.Height > 0f ? Math.Clamp((viewBounds.Height - MathF.Abs(offset.Y)) / contentBounds.Height, 0f, 1f) : 1f;
            v.SetValueWithoutNotify(VerticalNormalizedPosition);
        }
    }

    private void SetHorizontalFromScrollbar(float value) => SetNormalizedPosition(value, 0);

    private void SetVerticalFromScrollbar(float value) => SetNormalizedPosition(value, 1);

    /// <summary>
    /// Detaches the old bar before storing the new one, or a replaced bar would go on moving the
    /// content. Null only detaches.
    /// </summary>
    private static void Hook(ref Scrollbar? field, Scrollbar? value, Action<float> listener)
    {
        field?.OnValueChanged.RemoveListener(listener);
        field = value;
        field?.OnValueChanged.AddListener(listener);
    }

    /// <summary>
    /// Follows a small overshoot at about 0.55 of its length, then flattens towards viewSize
    /// without reaching it. The result keeps the sign of the input.
    /// </summary>
    private static float RubberDelta(float overStretching, float viewSize) =>
        viewSize <= 0f ? 0f : (1f - 1f / (MathF.Abs(overStretching) * 0.55f / viewSize + 1f)) * viewSize * MathF.Sign(overStretching);
}
