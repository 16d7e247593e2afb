using System.Numerics;

namespace Grumhold.Engine.UI;

/// <summary>
/// An element the player can select and use: with the pointer (pressing it selects it), or by
/// navigation, which hands the selection to the neighbour in a move's direction, either named
/// explicitly or found automatically (the best candidate ahead: the most in line and nearest). The four
/// searches are virtual so an element can search a list of its own. A non-interactable element (or one
/// under a canvas group that is not) takes no input and shows its disabled tint.
/// </summary>
public class Selectable : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler, ISelectHandler, IDeselectHandler, IMoveHandler
{
    private bool interactable = true;
    private SelectionState lastState = (SelectionState)(-1);

    public static IReadOnlyList<Selectable> AllSelectables => UiRegistry.Current.Selectables;

    public bool Interactable
    {
        get => interactable;
        set
        {
            interactable = value;
            if (!value && EventSystem.Current is { } es && es.CurrentSelectedGameObject == GameObject && !es.AlreadySelecting)
                es.SetSelectedGameObject(null);
            EvaluateAndTransition();
        }
    }

    public Navigation Navigation { get; set; } = new();

    public SelectableTransition Transition { get; set; } = SelectableTransition.ColorTint;

    public ColorBlock Colors { get; set; } = ColorBlock.Default;

    /// <summary>The graphic the transition tints; the object's own graphic when not set.</summary>
    public Graphic? TargetGraphic { get; set; }

    /// <summary>The graphic that takes the pointer: the target graphic.</summary>
    public Image? Image
    {
        get => TargetGraphic as Image;
        set => TargetGraphic = value;
    }

    public RectTransform RectTransform => GameObject.GetComponent<RectTransform>() ?? GameObject.AddComponent<RectTransform>();

    protected bool IsPointerInside { get; private set; }

    protected bool IsPointerDown { get; private set; }

    protected bool HasSelection { get; private set; }

    public SelectionState CurrentSelectionState =>
        !IsInteractable() ? SelectionState.Disabled
        : IsPointerDown ? SelectionState.Pressed
        : HasSelection ? SelectionState.Selected
        : IsPointerInside ? SelectionState.Highlighted
        : SelectionState.Normal;

    /// <summary>Interactable itself and under no canvas group that forbids it.</summary>
    public virtual bool IsInteractable() => interactable && CanvasGroup.AllowsInteraction(GameObject);

    public bool IsActive() => IsActiveAndEnabled;

    /// <summary>Makes this the event system's selection.</summary>
    public virtual void Select()
    {
        var es = EventSystem.Current;
        if (es is null || es.AlreadySelecting)
            return;
        es.SetSelectedGameObject(GameObject);
    }

    public virtual Selectable? FindSelectableOnLeft() => Find(NavigationMode.Horizontal, Navigation.SelectOnLeft, -Vector2.UnitX);

    public virtual Selectable? FindSelectableOnRight() => Find(NavigationMode.Horizontal, Navigation.SelectOnRight, Vector2.UnitX);

    public virtual Selectable? FindSelectableOnUp() => Find(NavigationMode.Vertical, Navigation.SelectOnUp, Vector2.UnitY);

    public virtual Selectable? FindSelectableOnDown() => Find(NavigationMode.Vertical, Navigation.SelectOnDown, -Vector2.UnitY);

    /// <summary>
    /// The best selectable in a world direction: from the point of this rectangle's edge in that
    /// direction, each other active, interactable, navigable selectable scores the cosine of its
    /// centre's bearing over its distance (the dot product over the squared distance); the highest
    /// ahead wins, ties to the earlier one. With wrap-around (horizontal or vertical mode) and nothing
    /// ahead, the farthest behind.
    /// </summary>
    public Selectable? FindSelectable(Vector2 direction)
    {
        if (direction.LengthSquared() < 1e-10f)
            return null;
        direction = Vector2.Normalize(direction);
        var local = Rotate(direction, -Transform.Rotation);
        var edge = GetPointOnRectEdge(RectTransform, local);
        var start3 = Transform.TransformPoint(new Vector3(edge, 0f));
        var start = new Vector2(start3.X, start3.Y);
        bool wrap = Navigation.WrapAround && Navigation.Mode is NavigationMode.Horizontal or NavigationMode.Vertical;
        Selectable? best = null, bestBehind = null;
        float bestScore = float.NegativeInfinity, bestBehindScore = float.NegativeInfinity;
        foreach (var s in UiRegistry.Current.Selectables)
        {
            if (s == this || !s.IsActiveAndEnabled || !s.IsInteractable() || s.Navigation.Mode == NavigationMode.None)
                continue;
            var centre3 = s.Transform.TransformPoint(new Vector3(s.RectTransform.Rect.Center, 0f));
            var v = new Vector2(centre3.X, centre3.Y) - start;
            float dot = Vector2.Dot(direction, v);
            if (wrap && dot < 0f)
            {
                float behind = -dot * v.LengthSquared();
                if (behind > bestBehindScore)
                {
                    bestBehindScore = behind;
                    bestBehind = s;
                }
                continue;
            }
            if (dot <= 0f)
                continue;
            float score = dot / v.LengthSquared();
            if (score > bestScore)
            {
                bestScore = score;
                best = s;
            }
        }
        return best ?? (wrap ? bestBehind : null);
    }

    /// <summary>The point on a rectangle's edge in a local direction (scaled so its larger part is 1), in local space.</summary>
    public static Vector2 GetPointOnRectEdge(RectTransform? rect, Vector2 direction)
    {
        if (rect is null)
            return Vector2.Zero;
        if (direction != Vector2.Zero)
            direction /= MathF.Max(MathF.Abs(direction.X), MathF.Abs(direction.Y));
        var r = rect.Rect;
        return r.Center + direction * r.Size / 2f;
    }

    public virtual void OnMove(AxisEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        var target = eventData.MoveDir switch
        {
            MoveDirection.Left => FindSelectableOnLeft(),
            MoveDirection.Right => FindSelectableOnRight(),
            MoveDirection.Up => FindSelectableOnUp(),
            MoveDirection.Down => FindSelectableOnDown(),
            _ => null,
        };
        if (target is not null && target.IsActive())
            eventData.SelectedObject = target.GameObject;
    }

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (eventData.Button != Input.MouseButton.Left)
            return;
        if (IsInteractable() && Navigation.Mode != NavigationMode.None && eventData.EventSystem is { } es)
            es.SetSelectedGameObject(GameObject, eventData);
        IsPointerDown = true;
        EvaluateAndTransition();
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (eventData.Button != Input.MouseButton.Left)
            return;
        IsPointerDown = false;
        EvaluateAndTransition();
    }

    public virtual void OnPointerEnter(PointerEventData eventData)
    {
        IsPointerInside = true;
        EvaluateAndTransition();
    }

    public virtual void OnPointerExit(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (eventData.FullyExited)
            IsPointerInside = false;
        EvaluateAndTransition();
    }

    public virtual void OnSelect(BaseEventData eventData)
    {
        HasSelection = true;
        EvaluateAndTransition();
    }

    public virtual void OnDeselect(BaseEventData eventData)
    {
        HasSelection = false;
        EvaluateAndTransition();
    }

    /// <summary>Forgets hover, press and selection looks at once.</summary>
    protected virtual void InstantClearState()
    {
        IsPointerInside = false;
        IsPointerDown = false;
        HasSelection = false;
        EvaluateAndTransition();
    }

    /// <summary>Shows a state: the colour tint on the target graphic.</summary>
    protected virtual void DoStateTransition(SelectionState state, bool instant)
    {
        if (Transition == SelectableTransition.ColorTint && TargetGraphic is { IsDestroyed: false } g)
            g.TintColor = Colors.For(state);
    }

    protected override void Awake() => TargetGraphic ??= GameObject.GetComponent<Graphic>();

    protected override void OnEnable()
    {
        UiRegistry.Current.Selectables.Add(this);
        HasSelection = EventSystem.Current?.CurrentSelectedGameObject == GameObject;
        lastState = (SelectionState)(-1);
        EvaluateAndTransition();
    }

    protected override void OnDisable()
    {
        UiRegistry.Current.Selectables.Remove(this);
        InstantClearState();
    }

    protected override void Update() => EvaluateAndTransition();

    private void EvaluateAndTransition()
    {
        if (IsDestroyed)
            return;
        var state = CurrentSelectionState;
        if (state == lastState)
            return;
        lastState = state;
        DoStateTransition(state, instant: true);
    }

    private Selectable? Find(NavigationMode axis, Selectable? explicitTarget, Vector2 direction)
    {
        var mode = Navigation.Mode;
        if (mode == NavigationMode.Explicit)
            return explicitTarget;
        if ((mode & axis) == 0)
            return null;
        return FindSelectable(Rotate(direction, Transform.Rotation));
    }

    private static Vector2 Rotate(Vector2 v, float degrees)
    {
        if (degrees == 0f)
            return v;
        float r = degrees * (MathF.PI / 180f);
        return new Vector2(v.X * MathF.Cos(r) - v.Y * MathF.Sin(r), v.X * MathF.Sin(r) + v.Y * MathF.Cos(r));
    }
}
