using Grumhold.Engine.Input;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.Common.UI;

namespace Grumhold.Game.StorageScene;

/// <summary>
/// An inventory place of the storage hall's inventory panel, and also the hand "SelectedItem" that
/// carries a picked-up item and follows the pointer. An item changes list only when it is put down:
/// placed here it joins <c>playerItems</c>; in the hand it stays in its list with place -1.
/// </summary>
public sealed class UIItemStorage : StorageItemView
{
    /// <summary>Showing or picking up keeps the item's place number, and the quick move is off (a filtered view).</summary>
    public bool keepID;

    /// <summary>The storage grid quick moves send items to; none where no grid is shown.</summary>
    public UIStorage? uIStorage;

    protected override int? PlaceFor(Item shown) => keepID ? null : IsHand ? -1 : id;

    /// <summary>
    /// Left: the lock key, the sell and disassemble cursors. Right: the storage key sends the item to
    /// the storage, else autosell. Otherwise the touch lock tool, then pick up, place or swap.
    /// </summary>
    public override void OnPointerClick(PointerEventData eventData)
    {
        var button = ButtonOf(eventData);
        if (button == MouseButton.Left && LeftClickHandled())
            return;
        if (button == MouseButton.Left && item is not null && ForgeScene.ForgeManager.Instance is { } forge && KeyHeld("PlaceForgeKey"))
        {
            if (forge.SetItemAsIngredient(item))
                UpdateTooltip();
            return;
        }
        if (button == MouseButton.Right)
        {
            if (!keepID && KeyHeld("PlaceStorageKey"))
                TryMoveItemToStorage();
            else
                AutoSell();
            return;
        }
        if (TouchLockHandled() || SelectedItem is not { } hand || hand == this)
            return;
        var main = MainManager.Require();
        if (item is not null)
        {
            PlayEquip();
            var taken = item;
            if (hand.item is { } held && !keepID)
                StorageLists.Move(held, main.storageItems, main.playerItems);
            UpdateItem(hand.item);
            hand.UpdateItem(taken);
        }
        else if (hand.item is { } held)
        {
            PlayEquip();
            if (!keepID)
                StorageLists.Move(held, main.storageItems, main.playerItems);
            UpdateItem(held);
            hand.UpdateItem(null);
        }
        UpdateTooltip();
    }

    /// <summary>Sends the item to the storage (while it has fewer than 200), onto the shown page when it has room.</summary>
    public void TryMoveItemToStorage()
    {
        var main = MainManager.Require();
        if (item is not { } moved || main.storageItems.Count >= MainManager.maxStorageSpace || !StorageLists.Contains(main.playerItems, moved))
            return;
        StorageLists.Remove(main.playerItems, moved);
        moved.InventoryPosition = -1;
        main.storageItems.Add(moved);
        UpdateItem(null);
        uIStorage?.AddNewItem(moved);
        UpdateTooltip();
    }
}
