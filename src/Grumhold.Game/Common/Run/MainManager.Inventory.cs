using Grumhold.Engine;
using Grumhold.Game.Common.UI;

namespace Grumhold.Game.Common;

/// <summary>
/// How items enter the run: into the inventory while it has a free place, else into the storage. A
/// champion item can be owned once per run and is locked when taken.
/// </summary>
/// <remarks>
/// Neither list may lose an item. When the storage is full too, the item stays in the inventory past
/// its 22 places without a place number (as the run's start potions may): the inventory screen shows it
/// in the first place the player frees there. A storage past its 200 places would hide items for good,
/// because its pages only show places 0 to 199.
/// </remarks>
public partial class MainManager
{
    /// <summary>
    /// Adds one item (itself or a copy), to the storage when the inventory is full and
    /// <paramref name="useStorageOverflow"/> allows it. True when the item was added; false when the
    /// inventory is full without overflow or the run already owns that champion item.
    /// </summary>
    public bool AddNewPlayerItem(Item item, bool useStorageOverflow, GameObject? sender, bool useOriginalItem)
    {
        if (item is null)
            return false;
        List<Item>? target = playerItems;
        string? message = null;
        if (playerItems.Count >= maxInventorySpace)
        {
            if (!useStorageOverflow)
            {
                target = null;
                message = "INFO_MESSAGE_INVENTORY_FULL";
            }
            else if (storageItems.Count < maxStorageSpace)
            {
                target = storageItems;
                message = "INFO_MESSAGE_ITEM_SENT_TO_STORAGE";
            }
            else
            {
                message = "INFO_MESSAGE_INVENTORY_FULL";
            }
        }
        bool refused = championItems.Contains(item.title);
        if (refused && sender is not null)
            message = "INFO_MESSAGE_CHAMPION_ITEM_ALREADY_OWNED";
        if (message is not null && sender is not null)
            InfoMessageManager.Require().ShowInfoMessage(message, sender);
        if (target is null || refused)
            return false;

        if (ItemHelpers.Instance.IsChampionItem(item) == true)
        {
            item.locked = true;
            championItems.Add(item.title);
        }
        var added = useOriginalItem ? item : new Item(item);
        if (target == playerItems && playerItems.Count >= maxInventorySpace)
        {
            added.InventoryPosition = -1;
            Log.Warning("Inventory and storage are full: " + item.title + " waits in the inventory for a free place");
        }
        target.Add(added);
        return true;
    }

    /// <summary>The loot, in order; it overflows into the storage silently and an owned champion item is dropped.</summary>
    public void AddLootToInventory()
    {
        foreach (var item in loot)
            AddNewPlayerItem(item, true, null, true);
    }

    /// <summary>Adds the item itself, to the storage when the inventory is full (no champion test).</summary>
    public void AddItemToInventory(Item? item, GameObject? sender)
    {
        if (item is null)
            return;
        if (playerItems.Count < maxInventorySpace)
        {
            playerItems.Add(item);
            return;
        }
        if (storageItems.Count < maxStorageSpace)
        {
            if (sender is not null)
                InfoMessageManager.Require().ShowInfoMessage("INFO_MESSAGE_ITEM_SENT_TO_STORAGE", sender);
            storageItems.Add(item);
            return;
        }
        if (sender is not null)
            InfoMessageManager.Require().ShowInfoMessage("INFO_MESSAGE_INVENTORY_FULL", sender);
        item.InventoryPosition = -1;
        Log.Warning("Inventory and storage are full: " + item.title + " waits in the inventory for a free place");
        playerItems.Add(item);
    }

    /// <summary>Takes that item out of the inventory, or else out of the storage.</summary>
    public void RemovePlayerItem(Item? item)
    {
        if (item is null)
            return;
        if (!RemoveSame(playerItems, item))
            RemoveSame(storageItems, item);
    }

    /// <summary>Locks and records every champion item a joining champion recruit wears.</summary>
    public void CheckDwarfForChampionItems(Dwarf dwarf)
    {
        if (dwarf?.items is null || ItemHelpers.Instance is not { } helpers)
            return;
        foreach (var item in dwarf.items.Values)
        {
            if (item is null || !helpers.IsChampionItem(item))
                continue;
            item.locked = true;
            championItems.Add(item.title);
        }
    }

    private static bool RemoveSame(List<Item> items, Item item)
    {
        int index = items.FindIndex(candidate => ReferenceEquals(candidate, item));
        if (index < 0)
            return false;
        items.RemoveAt(index);
        return true;
    }
}
