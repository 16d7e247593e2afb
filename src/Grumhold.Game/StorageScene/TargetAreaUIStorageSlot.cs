using Grumhold.Game.Common;
using Grumhold.Game.Inventory;

namespace Grumhold.Game.StorageScene;

/// <summary>
/// The input of one storage place; its quick move sends the item to the inventory. After each page
/// turn the selected place shows the tooltip of what it holds now.
/// </summary>
public sealed class TargetAreaUIStorageSlot : StorageTargetArea<UIStorageSlot>
{
    private Action? _pageHandler;

    protected override void OnEnable()
    {
        base.OnEnable();
        _pageHandler ??= OnPageChanged;
        UIStorage.OnStoragePageChanged += _pageHandler;
    }

    protected override void OnDisable()
    {
        UIStorage.OnStoragePageChanged -= _pageHandler;
        base.OnDisable();
    }

    public override void TryQuickSwap()
    {
        TargetObject?.TryMoveItemToInventory();
        TargetObject?.UpdateTooltip();
    }

    protected override IEnumerable<SlotBase> Candidates(bool vertical)
    {
        var own = StorageManager.Instance?.UIStorage?.Slots ?? [];
        var panel = StorageManager.Instance?.UIInventoryStorage?.Slots;
        return vertical && panel is not null ? own.Concat(panel) : own;
    }

    private void OnPageChanged()
    {
        if (IsSelected && MainManager.CurrentControlScheme == EControlScheme.Gamepad)
            TargetObject?.UpdateTooltip();
    }
}
