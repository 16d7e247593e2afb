using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.StorageScene;
using Grumhold.Game.UI;
using Grumhold.Game.UINavigation;

namespace Grumhold.Game.ForgeScene;

public sealed partial class ForgeManager
{
    /// <summary>
    /// The pad's quick swap from the panel: the place's item becomes an ingredient when it may; with all
    /// three ingredients in, the hammer is selected. Returns no selectable.
    /// </summary>
    public Selectable? DoBestQuickSwapTarget(UIItemStorage caller)
    {
        if (caller?.item is not { } item || IngredientFull)
            return null;
        if (SetItemAsIngredient(item))
            caller.UpdateItem(null);
        if (IngredientFull && hammerButton is not null)
            hammerButton.Select();
        return null;
    }

    /// <summary>What the pad reaches above the panel's top row: the ingredients, the anvil and the hammer.</summary>
    public IReadOnlyList<Selectable> PadTargetsAbovePanel()
    {
        var targets = new List<Selectable>();
        foreach (var slot in Slots)
        {
            if (slot.GetComponent<Selectable>() is { } target)
                targets.Add(target);
        }
        if (hammerButton is not null)
            targets.Add(hammerButton);
        return targets;
    }

    /// <summary>
    /// The pad's quick swap from a forge slot: its item goes to the panel's first free place (given in
    /// <paramref name="slot"/>); <paramref name="isLastItem"/> when fewer than two ingredients lay before.
    /// </summary>
    public bool DoBestQuickSwapTarget(UIItemForge caller, out bool isLastItem, out UIItemStorage? slot)
    {
        isLastItem = NumIngredients < 2;
        slot = null;
        if (caller?.item is not { } item || uIInventoryStorage is null)
            return false;
        if (!uIInventoryStorage.AddNewItem(item, out slot))
            return false;
        caller.UpdateItem(null);
        return true;
    }

    /// <summary>
    /// The pad's cancel: a held item goes back to its place; else the ingredients, or the anvil, are
    /// emptied back into the panel; with nothing anywhere the forge closes as its close gem does.
    /// </summary>
    public bool TryCancelControllerAction()
    {
        var panel = uIInventoryStorage;
        if (SelectedItem?.item is { } held)
        {
            SelectedItem.UpdateItem(null);
            held.ReturnToPreviousPosition();
            if (panel is not null && !panel.TryUpdateSlot(held.InventoryPosition, held))
                panel.AddNewItem(held);
            return true;
        }
        bool emptied = false;
        if (HasAnyIngredient)
        {
            bool wereFull = IngredientFull;
            foreach (var ingredient in Ingredients)
                ingredient?.UpdateItem(null);
            if (anvilItem?.item is not null)
                anvilItem.UpdateItem(null);
            else if (!wereFull)
            {
                panel?.LoadItemsFromInventory(null);
                return true;
            }
            emptied = true;
        }
        else if (anvilItem?.item is not null)
        {
            anvilItem.UpdateItem(null);
            emptied = true;
        }
        if (emptied)
        {
            if (panel is not null)
            {
                panel.LoadItemsFromInventory(null);
                var free = panel.GetFirstFreeSlot();
                free?.GetComponent<Selectable>()?.Select();
            }
            return true;
        }
        if (_navigationLayer is null || NavigationLayer.CurrentLayer == _navigationLayer)
            IconGemClose.TryCloseCurrentContext(GameObject);
        return false;
    }
}
