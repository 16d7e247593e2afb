using System.Numerics;
using Grumhold.Engine.Input;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.Inventory;
using Grumhold.Game.StorageScene;
using Grumhold.Game.UINavigation;

namespace Grumhold.Game.ForgeScene;

/// <summary>
/// The input of one forge slot: clicks, drags and drops through <see cref="TargetAreaBase{T}"/>; with a
/// gamepad, submit clicks and the secondary action sends the item back to the panel. Down leads to the
/// mythril entries (where the slot says so) or the panel's place last used; sideways may be overridden
/// while the hand carries an item.
/// </summary>
public sealed class TargetAreaUIItemForge : TargetAreaBase<UIItemForge>
{
    private UIInventoryStorage? _uiInventory;
    private bool _quickSwapDown;

    public bool _navigateToMythril;
    public bool _customLeftNavigationTargetWhenSelecting;
    public Selectable? _leftOverride;
    public bool _customRightNavigationTargetWhenSelecting;
    public Selectable? _rightOverride;

    public UIInventoryStorage? UiInventoryStorage
    {
        get => _uiInventory ?? ForgeManager.Instance?.uIInventoryStorage;
        set => _uiInventory = value;
    }

    /// <summary>A forge slot is no place of the inventory.</summary>
    public override int InventorySwapPosition => -1;

    public override Selectable? FindSelectableOnLeft() =>
        _customLeftNavigationTargetWhenSelecting && TargetObject?.SelectionActive == true && _leftOverride is not null ? _leftOverride : base.FindSelectableOnLeft();

    public override Selectable? FindSelectableOnRight() =>
        _customRightNavigationTargetWhenSelecting && TargetObject?.SelectionActive == true && _rightOverride is not null ? _rightOverride : base.FindSelectableOnRight();

    public override Selectable? FindSelectableOnDown()
    {
        if (TargetObject?.SelectionActive != true && _navigateToMythril && ForgeManager.Instance?.mythrilPanel is { } panel && panel.MythrilItemList.Count > 0)
        {
            var entries = panel.MythrilItemList.Cast<Selectable>().ToList();
            if (SelectableHelper.FindSelectableOfList(this, -Vector2.UnitY, entries, null, false) is { } entry)
                return entry;
        }
        var places = UiInventoryStorage?.InstantiatedSelectables;
        int last = UIInventory.LastSelectedInventorySlotId;
        if (places is not null && last >= 0 && last < places.Count)
            return places[last];
        return base.FindSelectableOnDown();
    }

    protected override void AdditionalButtonsToCheck(InputPlayer player)
    {
        if (!IsSelected)
            return;
        if (!RewiredHelper.CheckActionUp(player, RewiredConsts.Action.UiSecondaryAction, ref _quickSwapDown, null))
            return;
        if (TargetObject is null || ForgeManager.Instance is not { } forge)
            return;
        if (forge.DoBestQuickSwapTarget(TargetObject, out bool isLastItem, out var slot) && isLastItem)
            slot?.GetComponent<Selectable>()?.Select();
    }

    public override void OnDeselect(BaseEventData eventData)
    {
        base.OnDeselect(eventData);
        _quickSwapDown = false;
    }
}
