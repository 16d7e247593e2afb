using Grumhold.Engine;
using Grumhold.Engine.Input;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.Common.UI;
using Grumhold.Game.TavernScene;

namespace Grumhold.Game.Inventory;

public sealed partial class UIDwarf
{
    /// <summary>A click on the card: beer in the tavern, retirement in the sell mode, else the two hands.</summary>
    public void OnPointerClick(PointerEventData eventData)
    {
        if (MainManager.CurrentControlScheme == EControlScheme.Touch
            && Grumhold.Game.Platforms.Mobile.TouchController.Instance is { LongPressSuppressesTap: true })
            return;
        var button = eventData?.Button ?? MouseButton.Left;
        if (dwarf is not null && TavernManager.Instance is { } tavern)
        {
            int levels = button == MouseButton.Right ? 1 : tavern.LevelsFromBeer;
            if (levels > 0)
            {
                for (int i = 0; i < levels; i++)
                    GainBeerExp();
                return;
            }
        }
        if (dwarf is not null && button == MouseButton.Left)
        {
            if (InventoryManager.Instance is { } inventory && inventory.IsSellingCursor())
            {
                inventory.AskRetirement(dwarf, this);
                return;
            }
            if (TavernManager.Instance is { isSellingCursor: true } tavernSelling)
            {
                tavernSelling.AskRetirement(dwarf, this);
                return;
            }
        }
        if (CursorManager.Instance is { } cursor && cursor.CurrentCursorType != CursorManager.CursorType.Sell)
            cursor.SetNormalCursor();
        DoSwapLogic(SelectedItem?.item, SelectedItem, SelectedDwarf?.dwarf, SelectedDwarf);
    }

    protected override void SymbolClicked() => OnPointerClick(new PointerEventData(EventSystem.Current));

    /// <summary>Routes a drop: a held item onto a card with a dwarf, else the dwarf hand.</summary>
    public void DoSwapLogic(Item? heldItem, UIItem? itemSender, Dwarf? heldDwarf, UIDwarf? dwarfSender)
    {
        if (dwarf is not null && heldItem is not null)
            DoSwapLogicItem(heldItem, itemSender);
        else if (dwarfSender is not null && dwarfSender != this)
            DoSwapLogicDwarf(heldDwarf, dwarfSender);
    }

    /// <summary>
    /// Equips the held item when the drop is legal. The first displaced item takes its place in the hand;
    /// the others go to the grid while it keeps a place free, else to storage. Nothing leaves the dwarf
    /// as a "Golden Aegis".
    /// </summary>
    public void DoSwapLogicItem(Item heldItem, UIItem? sender)
    {
        if (dwarf is null || !IsDropLegalTarget(heldItem))
            return;
        var main = MainManager.Require();
        var helpers = ItemHelpers.Instance;
        var displaced = GiveItemToDwarf(heldItem);
        var hand = sender ?? SelectedItem;
        if (displaced.Count == 0)
        {
            hand?.UpdateItem(null);
        }
        else
        {
            var first = helpers.GoldenSetDowngrade(displaced[0])!;
            hand?.UpdateItem(first);
            AddIfAbsent(main.playerItems, first);
            foreach (var further in displaced.Skip(1))
            {
                var returned = helpers.GoldenSetDowngrade(further)!;
                if (Grid is { } grid && grid.AddNewItem(returned, keepOneSpotFree: true))
                {
                    AddIfAbsent(main.playerItems, returned);
                }
                else
                {
                    InfoMessageManager.Require().ShowInfoMessage("INFO_MESSAGE_ITEM_SENT_TO_STORAGE", GameObject);
                    returned.InventoryPosition = -1;
                    AddIfAbsent(main.storageItems, returned);
                }
            }
        }
        UpdateDwarf(dwarf);
    }

    /// <summary>Whether the card takes the item; a potion opens its question instead, and a refusal says why.</summary>
    public bool IsDropLegalTarget(Item? heldItem)
    {
        if (heldItem is null)
            return false;
        if (heldItem.type == "Artifact")
            return true;
        if (heldItem.type == "Consumable")
        {
            if (heldItem.locked)
                InfoMessageManager.Require().ShowInfoMessage("INFO_MESSAGE_CONSUMABLE_LOCKED", GameObject);
            else if (dwarf is not null)
                // The tavern's dwarf cards stand without the inventory, which alone offers the consumable's question.
                InventoryManager.Instance?.AskConsumable(dwarf, this);
            return false;
        }
        if (!CheckIfItemBelongsToProfession(heldItem))
        {
            InfoMessageManager.Require().ShowInfoMessage("INFO_MESSAGE_WRONG_PROFESSION", GameObject);
            return false;
        }
        if (!CheckProfessionRequirements(heldItem))
        {
            InfoMessageManager.Require().ShowInfoMessage("INFO_MESSAGE_REQUIREMENTS_NOT_MET", GameObject);
            return false;
        }
        return true;
    }

    /// <summary>A helmet or shoulders of a profession fit only a dwarf of that profession.</summary>
    public bool CheckIfItemBelongsToProfession() => CheckIfItemBelongsToProfession(SelectedItem?.item);

    /// <summary>The dwarf's own growth must cover an advanced profession's attributes.</summary>
    public bool CheckProfessionRequirements() => CheckProfessionRequirements(SelectedItem?.item);

    private bool CheckIfItemBelongsToProfession(Item? heldItem)
    {
        if (dwarf is null || heldItem is null || heldItem.profession == Profession.All)
            return true;
        if (heldItem.type is not ("Shoulders" or "Helmet"))
            return true;
        return dwarf.GetProfession() == heldItem.profession;
    }

    private bool CheckProfessionRequirements(Item? heldItem)
    {
        if (dwarf is null || heldItem is null)
            return true;
        foreach (var (stat, needed) in ItemHelpers.Instance.GetProfessionRequirements(heldItem))
        {
            if (dwarf.statsGrowth.GetValueOrDefault(stat) < needed)
                return false;
        }
        return true;
    }

    /// <summary>Equips the item and returns what it displaced; with autosell on, recruit gear vanishes.</summary>
    public List<Item> GiveItemToDwarf(Item heldItem)
    {
        var displaced = dwarf!.GiveItem(heldItem);
        var main = MainManager.Require();
        if (displaced.Count == 1 && ReferenceEquals(displaced[0], heldItem))
            return displaced;
        main.playerItems.Remove(heldItem);
        if (main.IsTutorial())
            TutorialManagerInventory.Report("equip");
        else if (SaveDataManager.Require().playerSettings.autosell == "on")
            displaced.RemoveAll(d => d.title.Contains("Recruit", StringComparison.Ordinal));
        return displaced;
    }

    /// <summary>Sends the item of a slot back to the grid; a full grid says so and the item stays on.</summary>
    public void ReturnItemToInventory(string itemSlot)
    {
        if (dwarf is null || dwarf.items.GetValueOrDefault(itemSlot) is not { } worn || Grid is not { } grid)
            return;
        var returned = ItemHelpers.Instance.GoldenSetDowngrade(worn)!;
        if (!grid.AddNewItem(returned, false))
            return;
        AddIfAbsent(MainManager.Require().playerItems, returned);
        dwarf.items[itemSlot] = null;
        UpdateDwarf(dwarf);
    }

    public void ReturnOffhandToInventory()
    {
        ReturnItemToInventory(SlotKey.WeaponOffhand);
        FindNextSelectable(forward: true);
    }

    public void ReturnHelmetToInventory()
    {
        ReturnItemToInventory(SlotKey.Helmet);
        FindNextSelectable(forward: true);
    }

    public void ReturnShouldersToInventory()
    {
        ReturnItemToInventory(SlotKey.Shoulders);
        FindNextSelectable(forward: false);
    }

    /// <summary>The main hand, or the shield when the main hand is empty; a bow takes archer shoulders with it, shoulders first.</summary>
    public void ReturnMainhandOrShieldToInventory()
    {
        if (dwarf is null)
            return;
        if (dwarf.items.GetValueOrDefault(SlotKey.WeaponMainhand) is { } mainhand)
        {
            if (mainhand.type?.Contains("Bow (2H)", StringComparison.Ordinal) == true
                && dwarf.items.GetValueOrDefault(SlotKey.Shoulders) is { profession: Profession.Archer })
                ReturnItemToInventory(SlotKey.Shoulders);
            ReturnItemToInventory(SlotKey.WeaponMainhand);
        }
        else
        {
            if (dwarf.items.GetValueOrDefault(SlotKey.Shield) is { } shield)
                dwarf.items[SlotKey.Shield] = ItemHelpers.Instance.GoldenSetDowngrade(shield);
            ReturnItemToInventory(SlotKey.Shield);
        }
        FindNextSelectable(forward: false);
    }

    // With a gamepad the selection moves to the next display that still holds an item, else the card.
    private void FindNextSelectable(bool forward)
    {
        if (MainManager.CurrentControlScheme != EControlScheme.Gamepad)
            return;
        if (!CheckEquipmentSlots(forward))
            Select();
    }

    internal static void AddIfAbsent(List<Item> list, Item item)
    {
        if (!list.Contains(item))
            list.Add(item);
    }
}
