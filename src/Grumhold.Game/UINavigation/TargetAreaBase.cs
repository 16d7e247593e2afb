using System.Numerics;
using Grumhold.Engine;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.Common.UI;
using Grumhold.Game.Inventory;
using Grumhold.Game.Platforms.Mobile;

namespace Grumhold.Game.UINavigation;

/// <summary>
/// The input side of an item slot: clicks, hovering, gamepad presses and drag-and-drop all become the
/// slot view's click, enter and exit. A drag is clicks: its start picks the item up, the drop places or
/// swaps, and its end clicks the source again as needed to settle what is left in the hand.
/// </summary>
public abstract class TargetAreaBase<T> : RewiredSelectable, IPointerClickHandler, IDragHandler, IBeginDragHandler, IEndDragHandler, IDropHandler
    where T : class, ITargetAreaPointerReceiver
{
    private T? _targetObject;

    public T? TargetObject => _targetObject ??= FindTarget();

    /// <summary>Whether drags act on this slot.</summary>
    public virtual bool CanDragDrop => true;

    /// <summary>The slot's place in its list, -1 for a slot without one.</summary>
    public abstract int InventorySwapPosition { get; }

    public Item? HeldItemToSwap() => TargetObject?.TargetItem();

    private static bool IsTouch => MainManager.CurrentControlScheme == EControlScheme.Touch;

    protected override void Awake()
    {
        base.Awake();
        _targetObject = FindTarget();
    }

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (IsTouch && TouchController.Instance is { LongPressSuppressesTap: true })
            return;
        TargetObject?.OnPointerClick(eventData);
    }

    public override void OnPointerEnter(PointerEventData eventData)
    {
        if (!IsTouch || TouchController.Instance is { LongPressActive: true })
            TargetObject?.OnPointerEnter(eventData);
    }

    public override void OnPointerExit(PointerEventData eventData) => TargetObject?.OnPointerExit(eventData);

    protected override void SymbolClicked() => OnPointerClick(new PointerEventData(EventSystem.Current));

    protected override void SymbolLongPressed() => TargetObject?.OnPointerEnter(null);

    public virtual void OnDrag(PointerEventData eventData)
    {
    }

    public virtual void OnBeginDrag(PointerEventData eventData)
    {
        if (!CanDragDrop)
            return;
        CursorManager.Instance?.SetNormalCursor();
        var touch = TouchController.Instance;
        if (IsTouch && touch is not null)
        {
            if (touch.LongPressActive)
                return;
            touch.SetTouchType(TouchType.Drag);
        }
        if (touch is not null)
            touch.Dropped = false;
        TargetObject?.OnPointerClick(eventData);
    }

    public virtual void OnDrop(PointerEventData eventData)
    {
        if (!CanDragDrop)
            return;
        var touch = TouchController.Instance;
        if (IsTouch && touch is not null)
        {
            if (!touch.DragActive)
                return;
            touch.Dropped = true;
        }
        TargetObject?.OnPointerClick(eventData);
    }

    public virtual void OnEndDrag(PointerEventData eventData)
    {
        if (!CanDragDrop)
            return;
        var touch = TouchController.Instance;
        if (IsTouch && touch is not null && !touch.DragActive)
            return;
        if (touch is not { Dropped: true } && TargetObject is { SelectionActive: false })
            TargetObject.OnPointerClick(eventData);
        TargetObject?.OnPointerClick(eventData);
    }

    /// <summary>
    /// The next slot sideways: the nearest ahead in the same row, else the farthest behind (wrapping
    /// round the row), else the nearest anywhere but this one.
    /// </summary>
    public Selectable? NavigateSlotLeftRight(IReadOnlyList<SlotBase> slots, Vector2 direction)
    {
        ArgumentNullException.ThrowIfNull(slots);
        var forward = new Vector3(0f, 0f, 1f);
        var cross = Vector3.Cross(new Vector3(direction, 0f), forward);
        var tangent = cross.Length() < 0.00001f ? Vector2.Zero : Vector2.Normalize(new Vector2(cross.X, cross.Y));
        var p = new Vector2(Transform.Position.X, Transform.Position.Y);
        float h = RectTransform.Rect.Height;
        Selectable? ahead = null, behind = null, any = null;
        float aheadD = float.MaxValue, behindD = float.MinValue, anyD = float.MaxValue;
        foreach (var slot in slots)
        {
            if (slot.GetComponentInParent<Selectable>() is not { } candidate)
                continue;
            var offset = new Vector2(candidate.Transform.Position.X, candidate.Transform.Position.Y) - p;
            float d2 = offset.LengthSquared();
            if (candidate.GameObject != GameObject && d2 < anyD)
                (anyD, any) = (d2, candidate);
            if (MathF.Abs(Vector2.Dot(offset, tangent)) >= h * 0.5f)
                continue;
            float along = Vector2.Dot(offset, direction);
            if (along > 0f && d2 < aheadD)
                (aheadD, ahead) = (d2, candidate);
            else if (along < 0f && d2 > behindD)
                (behindD, behind) = (d2, candidate);
        }
        return ahead ?? behind ?? any;
    }

    private T? FindTarget() => GameObject.GetComponent<T>() ?? GameObject.GetComponentInChildren<T>();
}
