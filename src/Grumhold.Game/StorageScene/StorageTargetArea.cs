using System.Numerics;
using Grumhold.Engine;
using Grumhold.Engine.Input;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.Inventory;
using Grumhold.Game.UINavigation;

namespace Grumhold.Game.StorageScene;

/// <summary>
/// The input side of a storage hall view: clicks, hover and drags through <see cref="TargetAreaBase{T}"/>,
/// and with a gamepad, while selected, the lock action, a short sell press (by the controller's sell or
/// dismantle mode) and a short secondary press for the quick move. With an empty hand the pad steps
/// over filled places only: sideways along a row, up and down across the panel and the grid.
/// </summary>
public abstract class StorageTargetArea<T> : TargetAreaBase<T> where T : StorageItemView
{
    public const float ShortPressSeconds = TargetAreaUIItem.ShortPressSeconds;
    public const float LongPressSeconds = TargetAreaUIItem.LongPressSeconds;

    protected int id;

    private bool _lockDown;
    private bool _sellDown;
    private float _sellPressedTime;
    private bool _quickSwapDown;
    private float _quickSwapPressedTime;
    private bool _skipEmptyPending;

    public int ID
    {
        set => id = value;
    }

    public override int InventorySwapPosition => id;

    /// <summary>The quick move of the pad's secondary action.</summary>
    public abstract void TryQuickSwap();

    /// <summary>The filled places the pad may step to: this kind's own, and across the hall for vertical moves.</summary>
    protected abstract IEnumerable<SlotBase> Candidates(bool vertical);

    protected override void AdditionalButtonsToCheck(InputPlayer player)
    {
        if (!IsSelected)
            return;
        if (RewiredHelper.CheckActionUp(player, RewiredConsts.Action.ToggleLockItem, ref _lockDown, null))
            TargetObject?.TryLockItem();
        if (RewiredHelper.CheckActionUp(player, RewiredConsts.Action.UiSell, ref _sellDown, PressBehaviour.Short,
                ref _sellPressedTime, ShortPressSeconds, LongPressSeconds, null, null))
        {
            switch (ControllerItemSellDismantleManager.CurrentDestroyMode)
            {
                case ControllerItemSellDismantleManager.DestroyMode.Dismantle:
                    TargetObject?.TryDisassembleItem();
                    break;
                case ControllerItemSellDismantleManager.DestroyMode.Sell:
                    TargetObject?.SellThisItem();
                    break;
            }
        }
        if (RewiredHelper.CheckActionUp(player, RewiredConsts.Action.UiSecondaryAction, ref _quickSwapDown, PressBehaviour.Short,
                ref _quickSwapPressedTime, ShortPressSeconds, LongPressSeconds, null, null))
            TryQuickSwap();
    }

    // Landing on an empty place with an empty hand shows nothing to act on: the pad moves on to the right.
    public override void OnSelect(BaseEventData eventData)
    {
        base.OnSelect(eventData);
        _skipEmptyPending = MainManager.CurrentControlScheme == EControlScheme.Gamepad
            && TargetObject is { item: null, SelectionActive: false };
    }

    public override void OnDeselect(BaseEventData eventData)
    {
        base.OnDeselect(eventData);
        _lockDown = _sellDown = _quickSwapDown = false;
        _skipEmptyPending = false;
    }

    protected override void Update()
    {
        if (_skipEmptyPending)
        {
            _skipEmptyPending = false;
            if (IsSelected && TargetObject is { item: null, SelectionActive: false } && FindSelectableOnRight() is { } next && next != this)
                next.Select();
        }
        base.Update();
    }

    // The custom move first; where it finds no filled place the layer's own navigation goes on, so the
    // pad always reaches the hall's buttons.
    public override Selectable? FindSelectableOnLeft() => Custom(-Vector2.UnitX) ?? base.FindSelectableOnLeft();

    public override Selectable? FindSelectableOnRight() => Custom(Vector2.UnitX) ?? base.FindSelectableOnRight();

    public override Selectable? FindSelectableOnUp() => Custom(Vector2.UnitY) ?? base.FindSelectableOnUp();

    public override Selectable? FindSelectableOnDown() => Custom(-Vector2.UnitY) ?? base.FindSelectableOnDown();

    // With an empty hand in the storage hall: the best filled place in the direction, or none.
    private Selectable? Custom(Vector2 direction)
    {
        if (TargetObject is null || TargetObject.SelectionActive || StorageManager.Instance is null)
            return null;
        bool vertical = MathF.Abs(direction.Y) >= MathF.Abs(direction.X);
        var filled = Candidates(vertical).Where(slot => slot.Item is not null).ToList();
        if (!vertical)
        {
            var sideways = NavigateSlotLeftRight(filled, new Vector3(direction, 0f));
            return sideways == this ? null : sideways;
        }
        var selectables = new List<Selectable>();
        foreach (var slot in filled)
        {
            if (slot.GetComponentInParent<Selectable>() is { } s && s != this)
                selectables.Add(s);
        }
        return SelectableHelper.FindSelectableOfList(this, direction, selectables, null, false);
    }
}
