using System.Numerics;
using Grumhold.Engine;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.Common.UI;
using Grumhold.Game.Platforms.Mobile;
using Grumhold.Game.UINavigation;

namespace Grumhold.Game.Inventory;

/// <summary>
/// The input side of an item slot: it takes clicks, hover, gamepad presses, long presses and
/// drag-and-drop and turns them into its view's clicks, enter and exit. A drag is carried out as
/// clicks: the start clicks the source (into the hand), the drop clicks the target (place or swap),
/// and the end clicks the source again as needed to settle the hand. On a touch screen a long press
/// shows the tooltip and never drags, and the tap that ends it is no click.
/// </summary>
public abstract class TargetAreaBase<T> : RewiredSelectable, IPointerClickHandler, IDragHandler, IBeginDragHandler, IEndDragHandler, IDropHandler
    where T : class, ITargetAreaPointerReceiver
{
    protected T? _targetObject;

    public T? TargetObject => _targetObject;

    /// <summary>Whether the slot takes part in drag-and-drop.</summary>
    public virtual bool CanDragDrop => true;

    /// <summary>The slot's position in its list for swaps, -1 without one.</summary>
    public abstract int InventorySwapPosition { get; }

    private static bool TouchScheme => MainManager.CurrentControlScheme == EControlScheme.Touch;

    protected override void Awake()
    {
        base.Awake();
        _targetObject = GameObject.GetComponent<T>() ?? FindInActiveChildren(Transform);
    }

    public Item? HeldItemToSwap() => _targetObject?.TargetItem();

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (TouchScheme && TouchController.Instance is { LongPressSuppressesTap: true })
            return;
        _targetObject?.OnPointerClick(eventData);
    }

    // Hover shows the tooltip with a mouse; on a touch screen only a long press does.
    public override void OnPointerEnter(PointerEventData eventData)
    {
        if (!TouchScheme || TouchController.Instance is { LongPressActive: true })
            _targetObject?.OnPointerEnter(eventData);
    }

    public override void OnPointerExit(PointerEventData eventData) => _targetObject?.OnPointerExit(eventData);

    protected override void SymbolClicked() => OnPointerClick(new PointerEventData(EventSystem.Current));

    protected override void SymbolLongPressed() => _targetObject?.OnPointerEnter(null);

    // The hand slot follows the pointer by itself.
    public virtual void OnDrag(PointerEventData eventData)
    {
    }

    public virtual void OnBeginDrag(PointerEventData eventData)
    {
        if (!CanDragDrop)
            return;
        if (CursorManager.Instance is { } cursor)
            cursor.CurrentCursorType = CursorManager.CursorType.Normal;
        var touch = TouchController.Instance;
        if (TouchScheme && touch is not null)
        {
            if (touch.LongPressActive)
                return;
            touch.SetTouchType(TouchType.Drag);
        }
        if (touch is not null)
            touch.Dropped = false;
        _targetObject?.OnPointerClick(eventData);
    }

    public virtual void OnDrop(PointerEventData eventData)
    {
        if (!CanDragDrop)
            return;
        var touch = TouchController.Instance;
        if (TouchScheme && touch is not null)
        {
            if (!touch.DragActive)
                return;
            touch.Dropped = true;
        }
        _targetObject?.OnPointerClick(eventData);
    }

    public virtual void OnEndDrag(PointerEventData eventData)
    {
        if (!CanDragDrop || _targetObject is null)
            return;
        var touch = TouchController.Instance;
        if (TouchScheme && touch is not null && !touch.DragActive)
            return;
        if (touch is not { Dropped: true } && !_targetObject.SelectionActive)
            _targetObject.OnPointerClick(eventData);
        _targetObject.OnPointerClick(eventData);
    }

    /// <summary>
    /// The next slot for a sideways gamepad move: the nearest ahead in this slot's row, else the
    /// farthest behind in it (the move wraps round the row), else the nearest slot anywhere.
    /// </summary>
    public Selectable? NavigateSlotLeftRight(IReadOnlyList<SlotBase> slots, Vector3 direction)
    {
        ArgumentNullException.ThrowIfNull(slots);
        var candidates = new List<Selectable>();
        foreach (var slot in slots)
        {
            if (slot?.GameObject.GetComponentInParent<Selectable>() is { } selectable)
                candidates.Add(selectable);
        }
        var cross = Vector3.Cross(direction, Vector3.UnitZ);
        var tangent = cross.Length() < 0.00001f ? Vector3.Zero : Vector3.Normalize(cross);
        var p = Transform.Position;
        float h = RectTransform.Rect.Height * Transform.LossyScale.Y;
        Selectable? ahead = null, behind = null;
        float aheadDistance = float.PositiveInfinity, behindDistance = float.NegativeInfinity;
        foreach (var candidate in candidates)
        {
            var offset = candidate.Transform.Position - p;
            float across = MathF.Abs(Vector3.Dot(offset, tangent));
            if (across >= h * 0.5f)
                continue;
            float along = Vector3.Dot(offset, direction);
            float distance = offset.LengthSquared();
            if (along > 0f && distance < aheadDistance)
            {
                ahead = candidate;
                aheadDistance = distance;
            }
            else if (along < 0f && distance > behindDistance)
            {
                behind = candidate;
                behindDistance = distance;
            }
        }
        if (ahead is not null)
            return ahead;
        if (behind is not null)
            return behind;
        Selectable? nearest = null;
        float nearestDistance = float.PositiveInfinity;
        foreach (var candidate in candidates)
        {
            if (candidate.GameObject == GameObject)
                continue;
            float distance = (candidate.Transform.Position - p).LengthSquared();
            if (distance < nearestDistance)
            {
                nearest = candidate;
                nearestDistance = distance;
            }
        }
        return nearest;
    }

    private static T? FindInActiveChildren(Transform parent)
    {
        foreach (var child in parent.Children)
        {
            if (!child.GameObject.ActiveSelf)
                continue;
            if ((child.GameObject.GetComponent<T>() ?? FindInActiveChildren(child)) is { } found)
                return found;
        }
        return null;
    }
}
