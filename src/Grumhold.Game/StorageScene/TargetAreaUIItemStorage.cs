using Grumhold.Game.Common;
using Grumhold.Game.Inventory;

namespace Grumhold.Game.StorageScene;

/// <summary>The input of one inventory place of the storage hall's panel; its quick move sends the item to the storage.</summary>
public sealed class TargetAreaUIItemStorage : StorageTargetArea<UIItemStorage>
{
    private UIInventoryStorage? _uiInventory;

    public UIInventoryStorage? UiInventoryStorage
    {
        get => _uiInventory;
        set => _uiInventory = value;
    }

    public override void TryQuickSwap()
    {
        if (ForgeScene.ForgeManager.Instance is { } forge && TargetObject is not null)
        {
            forge.DoBestQuickSwapTarget(TargetObject);
            TargetObject.UpdateTooltip();
            return;
        }
        TargetObject?.TryMoveItemToStorage();
        TargetObject?.UpdateTooltip();
    }

    // With an item in the hand the panel's own links end at its top row: up from there is the grid. In
    // the forge up from there are the ingredients, the anvil and the hammer, hand full or empty.
    public override Engine.UI.Selectable? FindSelectableOnUp() =>
        base.FindSelectableOnUp() ?? (TargetObject?.SelectionActive == true && StorageManager.Instance?.UIStorage is { } grid
            ? UINavigation.SelectableHelper.FindSelectableOfList(this, System.Numerics.Vector2.UnitY, grid.InstantiatedSelectables, null, false)
            : ForgeScene.ForgeManager.Instance is { } forge
                ? UINavigation.SelectableHelper.FindSelectableOfList(this, System.Numerics.Vector2.UnitY, forge.PadTargetsAbovePanel(), null, false)
                : null);

    protected override IEnumerable<SlotBase> Candidates(bool vertical)
    {
        var own = _uiInventory?.Slots ?? [];
        var grid = StorageManager.Instance?.UIStorage?.Slots;
        return vertical && grid is not null ? own.Concat(grid) : own;
    }
}
