using Grumhold.Engine.Input;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.Common.UI;

namespace Grumhold.Game.StorageScene;

/// <summary>
/// One of the 20 places of the storage grid: it shows the storage item whose place number is its
/// <see cref="StorageItemView.id"/>, and an item put down here joins <c>storageItems</c>. Place 0 may be
/// the inheritance slot, which only takes items up to its tier's rarity.
/// </summary>
public sealed class UIStorageSlot : StorageItemView
{
    /// <summary>The inventory panel quick moves send items to.</summary>
    public UIInventoryStorage? uIInventoryStorage;

    /// <summary>-1 for an ordinary place; 0 or more marks the inheritance slot and its tier.</summary>
    public int inheritanceTier = -1;

    public bool IsInheritanceSlot => inheritanceTier >= 0;

    protected override int? PlaceFor(Item shown) => id;

    protected override bool OffersStorage => false;

    // The grid's places chime where the panel's places ring the anvil.
    protected override string DisassembleSound => "hover";

    protected override SpriteSheet BorderSheet => IsInheritanceSlot ? SpriteSheets.ItemSlotsInheritance : SpriteSheets.ItemSlots;

    // Empty, the inheritance slot shows the frame of the best rarity it takes.
    protected override int EmptyFrame => IsInheritanceSlot ? Math.Max(0, BorderSheet.IndexOf(GetRarityFromTier(inheritanceTier))) : 0;

    /// <summary>
    /// Makes this place the inheritance slot for the rune circle's stat value: the tier is the value less
    /// 3, rounded to the nearest whole number with halves to even (4 gives 1, 3.5 gives 0, 4.5 gives 2).
    /// </summary>
    public void SetInheritanceSlot(float inheritanceTierValue)
    {
        inheritanceTier = (int)MathF.Round(inheritanceTierValue - 3f, MidpointRounding.ToEven);
        // A page's item still showing here is not this slot's: the page load empties the place next.
        if (item is null)
            UpdateItem(null);
    }

    /// <summary>Back to an ordinary place, with the plain frames.</summary>
    public void DisableInheritanceSlot()
    {
        if (inheritanceTier == -1)
            return;
        inheritanceTier = -1;
        // As above: an item still showing belongs to the page before, which is not redrawn here (that
        // would give it this place's new number).
        if (item is null)
            UpdateItem(null);
    }

    /// <summary>The rarity whose ladder value is the tier, the best the slot takes; "empty" for none.</summary>
    public static string GetRarityFromTier(int inheritanceTier) =>
        ItemHelpers.rarityValues.FirstOrDefault(entry => entry.Value == inheritanceTier).Key ?? "empty";

    /// <summary>
    /// Shows the item; on the inheritance slot every item shown there is also kept for the next clan of
    /// the save slot (the rune circle saves it once per item, and never for a run of an earlier season).
    /// </summary>
    public override void UpdateItem(Item? newItem)
    {
        base.UpdateItem(newItem);
        if (newItem is not null && IsInheritanceSlot)
            RuneCircleManager.Instance?.SaveInheritanceItem(newItem);
    }

    /// <summary>Whether the held item may go down here: any item on an ordinary place; on the inheritance slot only one the tier allows.</summary>
    public bool Accepts(Item held) =>
        !IsInheritanceSlot || (MainManager.Require().blackMarketMode != MainManager.BlackMarketMode.Free
            && held.type != "Artifact" && inheritanceTier >= ItemHelpers.rarityValues.GetValueOrDefault(held.rarity ?? "normal"));

    /// <summary>
    /// Left: the lock key, the sell and disassemble cursors. Right: the storage key sends the item to
    /// the inventory, else autosell. Otherwise the touch lock tool, then pick up, place or swap.
    /// </summary>
    public override void OnPointerClick(PointerEventData eventData)
    {
        var button = ButtonOf(eventData);
        if (button == MouseButton.Left && LeftClickHandled())
            return;
        if (button == MouseButton.Right)
        {
            if (KeyHeld("PlaceStorageKey"))
                TryMoveItemToInventory();
            else
                AutoSell();
            return;
        }
        if (TouchLockHandled() || SelectedItem is not { } hand)
            return;
        if (hand.item is { } carried && !Accepts(carried))
        {
            InfoMessageManager.Require().ShowInfoMessage(BattlePreparationTexts.InfoMessageCannotInheritItem.Key, GameObject);
            return;
        }
        var main = MainManager.Require();
        if (item is not null)
        {
            PlayEquip();
            var taken = item;
            if (hand.item is { } held)
                StorageLists.Move(held, main.playerItems, main.storageItems);
            UpdateItem(hand.item);
            hand.UpdateItem(taken);
        }
        else if (hand.item is { } held)
        {
            PlayEquip();
            StorageLists.Move(held, main.playerItems, main.storageItems);
            UpdateItem(held);
            hand.UpdateItem(null);
        }
        UpdateTooltip();
    }

    /// <summary>Sends the item to the inventory (while it has fewer than 22), into its first free place.</summary>
    public void TryMoveItemToInventory()
    {
        var main = MainManager.Require();
        if (item is not { } moved || main.playerItems.Count >= MainManager.maxInventorySpace || !StorageLists.Contains(main.storageItems, moved))
            return;
        StorageLists.Remove(main.storageItems, moved);
        moved.InventoryPosition = -1;
        main.playerItems.Add(moved);
        UpdateItem(null);
        uIInventoryStorage?.AddNewItem(moved);
        UpdateTooltip();
    }
}
