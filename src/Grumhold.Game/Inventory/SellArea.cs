/*
 * Acts on whatever the hand holds when the area is clicked, and a held dwarf comes before a held
 * item. Start looks up by name the hands and panels that were not set beforehand; without a panel,
 * its refresh is skipped. Retiring runs all its checks before it changes anything, so a refusal
 * leaves the dwarf and its items as they were.
 */
using Grumhold.Engine;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.Common.Audio;
using Grumhold.Game.Common.UI;

namespace Grumhold.Game.Inventory;

/// <summary>
/// An older click area that sells the held item or retires the held dwarf at once, without a question:
/// the dwarf's whole experience is shared, and its items must fit into the inventory. The inventory
/// screen carries none; the item screens may.
/// </summary>
public sealed class SellArea : Behaviour, IPointerClickHandler
{
    public UIItem? selectedItem;
    public UIDwarf? selectedDwarf;
    public UIInventory? uIInventory;
    public UIInventoryDwarf? uIInventoryDwarf;

    protected override void Start()
    {
        selectedItem ??= UiNames.FindHand<UIItem>(GameObject);
        selectedDwarf ??= GameObject.Find(UiNames.SelectedDwarf)?.GetComponentInChildren<UIDwarf>(true);
        uIInventory ??= GameObject.Find(UiNames.InventoryPanel)?.GetComponent<UIInventory>();
        uIInventoryDwarf ??= GameObject.Find(UiNames.CharacterPanel)?.GetComponent<UIInventoryDwarf>();
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        var main = MainManager.Require();
        if (selectedDwarf?.dwarf is not { } dwarf)
        {
            // An empty hand and a locked item both end here, with nothing sold.
            if (selectedItem?.item is not { locked: false } held)
                return;
            SoundManager.Require().PlaySound("sell", false, 1f, 1f);
            main.AddGold(ItemHelpers.Instance.GetItemSellValue(held));
            main.playerItems.Remove(held);
            selectedItem.UpdateItem(null);
            main.TryCompleteTutorialStep(5);
            return;
        }
        // A slot that is missing from the map counts as empty, like one holding null.
        var worn = InventoryManager.RetirementSlots.Where(slot => dwarf.items.GetValueOrDefault(slot) is not null).ToList();
        if (main.IsTutorial())
        {
            Log.Info("Cannot retire during tutorial.");
            return;
        }
        if (main.playerDwarfs.Count == 1)
        {
            Log.Info("Cannot retire last dwarf!");
            return;
        }
        // With room for 50, 48 items owned and 3 worn make 51, so the retirement is refused.
        if (MainManager.maxInventorySpace < worn.Count + main.playerItems.Count)
        {
            Log.Info("Not enough inventory space!");
            return;
        }
        int total = DwarfHelpers.Instance.GetTotalExpOfDwarf(dwarf, 1f);
        SoundManager.Require().PlaySound("sell", false, 1f, 1f);
        foreach (string slot in worn)
        {
            // Whatever leaves a dwarf leaves as itself: an Aegis is a Golden Shield again.
            var item = ItemHelpers.Instance.GoldenSetDowngrade(dwarf.items[slot])!;
            // The slot is emptied before the item joins the inventory, so the dwarf does not keep
            // it too.
            dwarf.items[slot] = null;
            item.InventoryPosition = -1;
            main.playerItems.Add(item);
            uIInventory?.AddNewItem(item, false);
        }
        main.playerDwarfs.Remove(dwarf);
        selectedDwarf.UpdateDwarf(null);
        int left = main.playerDwarfs.Count;
        foreach (var remaining in main.playerDwarfs)
        {
            // Whole-number division: 100 experience among 3 dwarfs gives 33 each, and the last
            // point is dropped.
            int ups = remaining.GainExpRetirement(total / left);
            var stats = new OrderedDictionary<string, double>(StringComparer.Ordinal) { ["levelUps"] = ups };
            remaining.GrantStatGrowth(DwarfHelpers.Instance.GetStatIncreaseFromLastBattle(remaining, stats, false));
        }
        // Runs last, so the panel is refreshed after the levels and stats have grown.
        uIInventoryDwarf?.UpdateAll();
    }
}
