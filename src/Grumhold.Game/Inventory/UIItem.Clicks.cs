using Grumhold.Engine;
using Grumhold.Engine.Input;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.Common.Audio;
using Grumhold.Game.Common.UI;

namespace Grumhold.Game.Inventory;

public sealed partial class UIItem
{
    /// <summary>
    /// The hand model. Left: the lock key locks, the sell and disassemble cursors act on the item.
    /// Right: the storage key stores it, else autosell sells it. Then a click picks up, places or swaps,
    /// unless a dwarf is in the dwarf hand.
    /// </summary>
    public void OnPointerClick(PointerEventData? eventData)
    {
        var button = eventData?.Button ?? MouseButton.Left;
        var inventory = InventoryManager.Instance;
        if (button == MouseButton.Left)
        {
            if (KeyHeld("LockKey"))
            {
                TryLockItem();
                return;
            }
            if (inventory?.IsSellingCursor() == true)
            {
                SellItem();
                return;
            }
            if (inventory?.IsDisassemblingCursor() == true)
            {
                TryDisassembleItem();
                return;
            }
        }
        else if (button == MouseButton.Right)
        {
            if (KeyHeld("PlaceStorageKey"))
                TryMoveToStorage();
            else if (SaveDataManager.Require().playerSettings.autosell != "off")
                SellItem();
            return;
        }

        if (MainManager.CurrentControlScheme == EControlScheme.Touch && CursorManager.Require().CurrentCursorType == CursorManager.CursorType.Lock)
        {
            TryLockItem();
            return;
        }
        if (SelectedDwarf?.dwarf is not null || SelectedItem is not { } hand)
            return;
        if (item is not null)
        {
            TutorialManagerInventory.Report("item");
            PlayEquip();
            var taken = item;
            UpdateItem(hand == this ? null : hand.item);
            hand.UpdateItem(taken);
        }
        else if (hand.item is not null && hand != this)
        {
            TutorialManagerInventory.Report("placed");
            PlayEquip();
            UpdateItem(hand.item);
            hand.UpdateItem(null);
        }
        // Put down under the pointer, the item shows its tooltip at once; picked up, none.
        RefreshTooltip();
    }

    /// <summary>Sells the slot's item through the screen; a locked one stays.</summary>
    public void SellItem()
    {
        if (InventoryManager.Instance is not { } inventory || !inventory.SellItem(item))
            return;
        TutorialManagerInventory.Report("sold");
        // The rising gold picture plays here once the screen effects exist.
        UpdateItem(null);
        RefreshTooltip();
    }

    /// <summary>Takes the slot's item apart for mythril; a locked item stays, one that cannot be taken apart says so.</summary>
    public void TryDisassembleItem()
    {
        if (item is null || item.locked)
            return;
        if (ItemHelpers.Instance.DisassembleItem(item) is null)
        {
            InfoMessageManager.Require().ShowInfoMessage("INFO_MESSAGE_CANNOT_DO_THAT", GameObject);
            return;
        }
        SoundManager.Require().PlaySound("anvil", false, 1f, 1f);
        MainManager.Require().RemovePlayerItem(item);
        UpdateItem(null);
        RefreshTooltip();
    }

    /// <summary>Flips the item's lock; a champion item stays locked.</summary>
    public void TryLockItem()
    {
        if (item is null)
            return;
        if (ItemHelpers.Instance.IsChampionItem(item))
        {
            InfoMessageManager.Require().ShowInfoMessage("INFO_MESSAGE_CHAMPION_ITEM_CANNOT_UNLOCK", GameObject);
            return;
        }
        item.locked = !item.locked;
        UpdateItem(item);
        RefreshTooltip();
    }

    private void TryMoveToStorage()
    {
        var main = MainManager.Require();
        if (item is null || main.storageItems.Count >= MainManager.maxStorageSpace
            || !HallTable.Storage.IsUnlocked)
            return;
        main.playerItems.Remove(item);
        item.InventoryPosition = -1;
        main.storageItems.Add(item);
        UpdateItem(null);
        RefreshTooltip();
    }

    internal static void PlayEquip() => SoundManager.Require().PlaySound("equip", true, 0.8f, 1.2f);

    // A held letter while typing a name is text, not a modifier: the bound keys rest while the player types.
    private static bool KeyHeld(string binding) =>
        !MainManager.Require().userIsTyping
        && SaveDataManager.Require().playerSettings.keybindings.TryGetValue(binding, out var key)
        && key != KeyCode.None && Input.GetKey(key);
}
