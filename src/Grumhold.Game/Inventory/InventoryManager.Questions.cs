/*
 * Carries out two actions on a dwarf that the player must confirm: giving it the held potion and
 * retiring it. The Ask methods share one popout and do nothing while it is open; they store the
 * action there and it runs on confirmation. During a potion question the potion rests in a field
 * instead of the hand, and GivePotion or DeclinePotion ends the question before settling where it
 * goes. RetireDwarf repeats no question but makes its own checks, so it can also refuse after the
 * player has agreed.
 */
using System.Globalization;
using Grumhold.Engine;
using Grumhold.Game.Common;
using Grumhold.Game.Common.Audio;
using Grumhold.Game.Common.UI;

namespace Grumhold.Game.Inventory;

public sealed partial class InventoryManager
{
    /// <summary>The slots whose items a retiring dwarf hands back, in that order.</summary>
    public static readonly IReadOnlyList<string> RetirementSlots =
        [SlotKey.WeaponMainhand, SlotKey.WeaponOffhand, SlotKey.Helmet, SlotKey.Shoulders, SlotKey.Shield, SlotKey.Artifact1, SlotKey.Artifact2];

    /// <summary>
    /// Set from the moment the potion leaves the hand until it is consumed or returned.
    /// </summary>
    private Item? _selectedPotion;
    /// <summary>
    /// True while DeclinePotion is subscribed to the popout, so that the subscription is removed
    /// once per question.
    /// </summary>
    private bool _potionQuestionOpen;

    /// <summary>The potion waiting for the player's answer.</summary>
    public Item? SelectedPotion => _selectedPotion;

    /// <summary>Asks before the held potion is given to the dwarf; the potion leaves the hand meanwhile.</summary>
    public void AskConsumable(Dwarf dwarf, UIDwarf uIDwarfRef)
    {
        if (confirmPopout is not { } popout || popout.IsOpen || _selectedItem?.item is not { } potion)
            return;
        _selectedPotion = potion;
        // Only the hand is emptied here; the potion is taken out of playerItems in GivePotion,
        // once the dwarf has accepted it.
        _selectedItem.UpdateItem(null);
        string colour = ItemHelpers.Instance.GetRarityColorHex(potion.rarity);
        // A potion without a translated name is shown by its raw title.
        string title = ArtifactsTexts.Key(potion.title).Localized();
        if (title.Length == 0)
            title = potion.title;
        popout.SetConfirmText(string.Format(CultureInfo.InvariantCulture, InventoryTexts.PotionQuestion.Localized(),
            "<color=" + colour + ">" + title + "</color>", "<color=green>" + PlainText.Escape(dwarf.name) + "</color>"));
        popout.SetConfirmAction(() => GivePotion(dwarf, uIDwarfRef, potion));
        _potionQuestionOpen = true;
        // Subscribed before the popout is activated, so a refusal cannot arrive unheard.
        popout.OnDeclined += DeclinePotion;
        popout.GameObject.SetActive(true);
    }

    /// <summary>The kept potion back into the hand, or, while the hand holds another item, into the first free place.</summary>
    public void ReturnSelectedPotion()
    {
        var potion = _selectedPotion;
        // Cleared before anything else, so a second call finds no potion and does nothing.
        _selectedPotion = null;
        if (potion is null || _selectedItem is null)
            return;
        if (_selectedItem.item is null)
            _selectedItem.UpdateItem(potion);
        else
            uIInventory?.LoadItemsFromInventory(_selectedItem.item);
    }

    /// <summary>Asks before the dwarf retires, naming the experience its clan shares.</summary>
    public void AskRetirement(Dwarf dwarf, UIDwarf uIDwarfRef)
    {
        if (confirmPopout is not { } popout || popout.IsOpen)
            return;
        // This is the whole amount to be shared, not what one dwarf receives; RetireDwarf computes
        // it again when it runs.
        int shared = DwarfHelpers.Instance.GetTotalExpOfDwarf(dwarf, MainManager.RETIREMENT_EXP_PERC);
        popout.SetConfirmText(string.Format(CultureInfo.InvariantCulture, InventoryTexts.RetirementQuestion.Localized(),
            "<color=red>" + PlainText.Escape(dwarf.name) + "</color>", UIHelpers.blueColorString + shared.ToString(CultureInfo.InvariantCulture) + "</color>"));
        popout.SetConfirmAction(() =>
        {
            // The card is emptied only after a successful retirement; a refused one leaves the
            // dwarf shown.
            if (RetireDwarf(dwarf))
                uIDwarfRef.UpdateDwarf(null);
        });
        popout.GameObject.SetActive(true);
    }

    /// <summary>
    /// The dwarf leaves the clan: its items come back (to storage once the inventory is full; refused
    /// when neither has room), and 90 % of its experience is shared among the dwarfs left, with the
    /// growth of the levels it gives them.
    /// </summary>
    public bool RetireDwarf(Dwarf? dwarf)
    {
        if (dwarf is null)
            return false;
        var main = MainManager.Require();
        if (main.IsTutorial())
        {
            Log.Info("Cannot retire during tutorial.");
            return false;
        }
        // The last dwarf has to stay, as nobody would be left to inherit its experience.
        if (main.playerDwarfs.Count == 1)
        {
            InfoMessageManager.Require().ShowInfoMessage("INFO_MESSAGE_CANNOT_MOVE_LAST_DWARF", GameObject);
            return false;
        }
        var dwarfHelpers = DwarfHelpers.Instance;
        int worn = dwarfHelpers.GetNumItemsEquipped(dwarf);
        // Every refusal comes before the first change, so a refused dwarf keeps its items. If the
        // worn items overflow the inventory, storage must have room for their full number, not
        // just for the surplus.
        if (main.playerItems.Count + worn > MainManager.maxInventorySpace)
        {
            InfoMessageManager.Require().ShowInfoMessage("INFO_MESSAGE_ITEM_SENT_TO_STORAGE", GameObject);
            if (main.storageItems.Count + worn > MainManager.maxStorageSpace)
            {
                InfoMessageManager.Require().ShowInfoMessage("INFO_MESSAGE_INVENTORY_FULL", GameObject);
                return false;
            }
        }
        int shared = dwarfHelpers.GetTotalExpOfDwarf(dwarf, MainManager.RETIREMENT_EXP_PERC);
        SoundManager.Require().PlaySound("sell", false, 1f, 1f);
        // Replaced in its slot before the loop, so the loop hands back the downgraded shield.
        if (dwarf.items.GetValueOrDefault(SlotKey.Shield) is { } shield)
            dwarf.items[SlotKey.Shield] = ItemHelpers.Instance.GoldenSetDowngrade(shield);
        foreach (string slot in RetirementSlots)
        {
            if (dwarf.items.GetValueOrDefault(slot) is not { } item)
                continue;
            dwarf.items[slot] = null;
            item.InventoryPosition = -1;
            AddItemToInventory(item);
        }
        // Removed before counting, so the retiring dwarf takes no share itself.
        main.playerDwarfs.Remove(dwarf);
        int left = main.playerDwarfs.Count;
        foreach (var remaining in main.playerDwarfs)
        {
            // Integer division drops the remainder: 100 shared among 3 gives 33 each, and 1 is
            // lost.
            int ups = remaining.GainExpRetirement(shared / left);
            var stats = new OrderedDictionary<string, double>(StringComparer.Ordinal) { ["levelUps"] = ups };
            // Turns the levels just gained into stat growth, this time for real rather than as a
            // preview.
            remaining.GrantStatGrowth(dwarfHelpers.GetStatIncreaseFromLastBattle(remaining, stats, false));
        }
        uIInventoryDwarf?.UpdateAll();
        return true;
    }

    private void GivePotion(Dwarf dwarf, UIDwarf card, Item potion)
    {
        EndPotionQuestion();
        // A refusal by GiveConsumable leaves playerItems untouched, shows a message and returns
        // the potion; success clears the kept potion, records it on the dwarf and redraws the
        // card.
        if (DwarfHelpers.Instance.GiveConsumable(dwarf, potion))
        {
            _selectedPotion = null;
            dwarf.AddPotionStat(potion.title, 1);
            card.UpdateDwarf(dwarf);
            MainManager.Require().playerItems.Remove(potion);
            return;
        }
        InfoMessageManager.Require().ShowInfoMessage("INFO_MESSAGE_CANNOT_DO_THAT", card.GameObject);
        ReturnSelectedPotion();
    }

    private void DeclinePotion()
    {
        EndPotionQuestion();
        ReturnSelectedPotion();
    }

    private void EndPotionQuestion()
    {
        // Does nothing when no potion question is open.
        if (!_potionQuestionOpen || confirmPopout is null)
            return;
        _potionQuestionOpen = false;
        confirmPopout.OnDeclined -= DeclinePotion;
    }
}
