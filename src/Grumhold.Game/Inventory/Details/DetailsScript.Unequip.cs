/*
 * Lets the sheet take equipment off the shown dwarf on touch screens. SubscribeToUnequipEvents
 * remembers the card panel and gives each slot a callback carrying its equipment type; a tap then
 * reaches OnItemUnequipRequested, which finds the dwarf's card, lets the card return the item and
 * redraws the sheet.
 */
using Grumhold.Game.Common;
using Grumhold.Game.UINavigation;

namespace Grumhold.Game.Inventory;

public sealed partial class DetailsScript
{
    /// <summary>On touch screens the slots' taps unequip through the dwarf's card; never in the tavern.</summary>
    public void SubscribeToUnequipEvents()
    {
        // The panel's type is tested first, so SceneControlManager is required only once an
        // ordinary inventory panel has been found.
        if (CardPanel is not UIInventoryDwarf panel || panel is UIInventoryTavernDwarf
            || SceneControlManager.Require().GetCurrentNavigation() == NavigationOption.Tavern)
        {
            UnequipButton?.SetActive(false);
            return;
        }
        _dwarfInventory = panel;
        void Wire(DetailsSingleItem? slot, EquipmentType type)
        {
            if (slot is not null)
                slot.OnItemUnequipRequested = () => OnItemUnequipRequested(type);
        }
        Wire(detailsMainHand, EquipmentType.MainHand);
        Wire(detailsHelmet, EquipmentType.Helmet);
        Wire(detailsShoulders, EquipmentType.Shoulders);
        Wire(detailsOffHand, EquipmentType.OffHand);
        Wire(detailsArtifact1, EquipmentType.Artifact1);
        Wire(detailsArtifact2, EquipmentType.Artifact2);
    }

    public void OnItemUnequipRequested(EquipmentType equipmentType)
    {
        if (_dwarf is null || GetUiDwarf(_dwarf) is not { } card)
            return;
        switch (equipmentType)
        {
            // One card method covers both cases because this slot shows the shield when there is
            // no main-hand weapon.
            case EquipmentType.MainHand: card.ReturnMainhandOrShieldToInventory(); break;
            case EquipmentType.Helmet: card.ReturnHelmetToInventory(); break;
            case EquipmentType.Shoulders: card.ReturnShouldersToInventory(); break;
            case EquipmentType.OffHand: card.ReturnOffhandToInventory(); break;
            case EquipmentType.Artifact1: card.ReturnItemToInventory(SlotKey.Artifact1); break;
            case EquipmentType.Artifact2: card.ReturnItemToInventory(SlotKey.Artifact2); break;
        }
        UpdateDetails(_dwarf);
    }

    public UIDwarf? GetUiDwarf(Dwarf? dwarf)
    {
        var panel = _dwarfInventory ?? CardPanel as UIInventoryDwarf;
        // Matching by reference keeps two dwarfs with the same name apart; the result is null
        // without a dwarf, a panel or a matching card.
        return dwarf is null || panel is null ? null : panel.uIDwarfs.FirstOrDefault(c => ReferenceEquals(c.dwarf, dwarf));
    }
}
