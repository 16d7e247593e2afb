/*
 * Lets a player move artifacts between a dwarf's two slots and the hand, by mouse, touch or pad.
 * Clicks, drops, drags and pad buttons all end in OnPointerClick, which rewrites the owner's items
 * entry, keeps the clan's playerItems in step with the hand, and then passes the owner to the
 * card's UpdateDwarf. UpdateItem is the separate drawing side: it stores the item and sets icon,
 * border and tooltip. Enabled slots register in a shared list, which sideways navigation filters
 * for its targets.
 */
using System.Numerics;
using Grumhold.Engine;
using Grumhold.Engine.Input;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.Common.UI;
using Grumhold.Game.Platforms.Mobile;
using Grumhold.Game.UINavigation;

namespace Grumhold.Game.Inventory;

/// <summary>
/// One of a card's two artifact slots ("Artifact1", "Artifact2"): a click takes the artifact into the
/// hand, places the held one or swaps them; a right click sends it back to the grid. A unique artifact
/// is refused beside a namesake in the other slot.
/// </summary>
public sealed class UIArtifact : RewiredSelectable, IPointerClickHandler, IDragHandler, IBeginDragHandler, IEndDragHandler, IDropHandler
{
    public UIDwarf? dwarfSlot;

    /// <summary>1 or 2.</summary>
    public int slotID = 1;

    public Item? item;
    public Image? borderImage;
    public Image? spriteImage;

    private bool _secondaryPressed;
    /// <summary>
    /// The border's resting colour, set by UpdateItem. Hover brightens from this value and pointer
    /// exit restores it, so repeated hovers do not build up.
    /// </summary>
    private Color _currentColor = Color.White;
    private SlotTooltip? _tooltip;

    public string SlotKeyName => slotID == 2 ? SlotKey.Artifact2 : SlotKey.Artifact1;

    public static IReadOnlyList<UIArtifact> ActiveInstances => InventoryStatics.Current.artifactSlots;

    public static IEnumerable<UIArtifact> InstancesWithDwarf => ActiveInstances.Where(a => a.dwarfSlot?.dwarf is not null);

    public static IEnumerable<UIArtifact> InstancesWithDwarfAndArtifact => InstancesWithDwarf.Where(a => a.item is not null);

    public int InventorySwapPosition => slotID;

    public Item? HeldItemToSwap => item;

    private UIItem? Hand => dwarfSlot?.SelectedItem;

    protected override void OnEnable()
    {
        base.OnEnable();
        InventoryStatics.Current.artifactSlots.Add(this);
    }

    protected override void OnDisable()
    {
        InventoryStatics.Current.artifactSlots.Remove(this);
        _tooltip?.Exit();
        base.OnDisable();
    }

    /// <summary>
    /// The item is stored even when the card has no dwarf, but icon and tooltip then stay empty.
    /// The border takes the rarity colour for a worn item, white for an empty slot of a dwarf, and
    /// the card's empty colour without one.
    /// </summary>
    public void UpdateItem(Item? newItem)
    {
        item = newItem;
        bool hasDwarf = dwarfSlot?.dwarf is not null;
        Interactable = newItem is not null || hasDwarf;
        if (hasDwarf && newItem is not null)
        {
            if (spriteImage is not null)
            {
                spriteImage.Color = Color.White;
                spriteImage.Sprite = ItemIcons.Sprite(newItem);
            }
            _currentColor = ItemHelpers.Instance.GetRarityColor(newItem.rarity);
        }
        else
        {
            if (spriteImage is not null)
                spriteImage.Color = Color.Clear;
            _currentColor = hasDwarf ? Color.White : UIDwarf.EmptyColor;
        }
        if (borderImage is not null)
            borderImage.Color = _currentColor;
        _tooltip?.Refresh(hasDwarf ? newItem : null, HandBusy);
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (MainManager.CurrentControlScheme == EControlScheme.Touch && TouchController.Instance is { LongPressSuppressesTap: true })
            return;
        // A dwarf in the hand blocks the slot, and a card without a dwarf has nowhere to store an
        // artifact.
        if (dwarfSlot?.SelectedDwarf?.dwarf is not null || dwarfSlot?.dwarf is not { } owner)
            return;
        // A missing event counts as a left click. The right click is handled before the hand is
        // looked at, so it works whatever item is held.
        if ((eventData?.Button ?? MouseButton.Left) == MouseButton.Right)
        {
            dwarfSlot.ReturnItemToInventory(SlotKeyName);
            return;
        }
        var hand = Hand;
        var held = hand?.item;
        if (held is not null && held.type != "Artifact")
            return;
        if (held is not null && IsUniqueClash(held, owner))
        {
            InfoMessageManager.Require().ShowInfoMessage("INFO_MESSAGE_ARTIFACT_UNIQUE", GameObject);
            return;
        }
        CursorManager.Require().SetNormalCursor();
        UIItem.PlayEquip();
        var main = MainManager.Require();
        var worn = item;
        // With A worn and B held, the hand shows A, playerItems gains A and loses B, and the
        // slot's key gets B. An item in the hand is therefore still listed in playerItems, while a
        // worn one is not.
        if (worn is not null)
        {
            hand?.UpdateItem(worn);
            UIDwarf.AddIfAbsent(main.playerItems, worn);
        }
        else
        {
            hand?.UpdateItem(null);
        }
        if (held is not null)
            main.playerItems.Remove(held);
        // An empty hand writes null here, which clears the slot. The write must come before
        // UpdateDwarf, so that the card is handed a dwarf that already has the change.
        owner.items[SlotKeyName] = held;
        dwarfSlot.UpdateDwarf(owner);
    }

    /// <summary>Whether the slot takes the hand's item now.</summary>
    public bool IsEquipLegal()
    {
        if (dwarfSlot?.SelectedDwarf?.dwarf is not null || dwarfSlot?.dwarf is not { } owner)
            return false;
        var held = Hand?.item;
        // An empty hand counts as legal, so true does not mean that an artifact is held.
        if (held is null)
            return true;
        if (held.type != "Artifact")
            return false;
        if (IsUniqueClash(held, owner))
        {
            InfoMessageManager.Require().ShowInfoMessage("INFO_MESSAGE_ARTIFACT_UNIQUE", GameObject);
            return false;
        }
        return true;
    }

    /// <summary>Puts the item into this slot when it is legal; true when it did.</summary>
    public bool TryEquipArtefact(Item? artifact)
    {
        if (artifact is null || !IsEquipLegal() || dwarfSlot?.dwarf is not { } owner)
            return false;
        owner.items[SlotKeyName] = artifact;
        MainManager.Require().playerItems.Remove(artifact);
        dwarfSlot.UpdateDwarf(owner);
        return true;
    }

    /// <summary>
    /// Only the opposite slot is compared, by title, so a unique artifact can replace its own
    /// namesake in this slot. The "UNIQUE" mark is case-sensitive, and an item without a
    /// description never clashes.
    /// </summary>
    private bool IsUniqueClash(Item held, Dwarf owner) =>
        held.description?.Contains("UNIQUE", StringComparison.Ordinal) == true
        && owner.items.GetValueOrDefault(slotID == 1 ? SlotKey.Artifact2 : SlotKey.Artifact1)?.title == held.title;

    public override void OnPointerEnter(PointerEventData eventData)
    {
        base.OnPointerEnter(eventData);
        // On touch, a contact that is not a long press only selects the slot; the tooltip waits
        // for the long press.
        if (MainManager.CurrentControlScheme == EControlScheme.Touch && TouchController.Instance is { LongPressActive: false })
        {
            Select();
            return;
        }
        ShowTooltip();
        if (item is not null && borderImage is not null)
            borderImage.Color = HoverColors.Brighten(_currentColor);
    }

    // A long press on a touch screen stands for the pointer resting on the slot.
    protected override void SymbolLongPressed() => ShowTooltip();

    private void ShowTooltip() => ItemTooltip.Enter(dwarfSlot?.dwarf is null ? null : item, HandBusy);

    /// <summary>
    /// Built on first use. Other methods go through the nullable field instead, so refreshing or
    /// leaving a slot that was never hovered creates nothing.
    /// </summary>
    private SlotTooltip ItemTooltip => _tooltip ??= new SlotTooltip(this, static (tooltip, shown) =>
        tooltip.GenerateTooltip(shown, false, false, 0, false, 0f, 0, -1));

    private bool HandBusy => Hand?.item is not null || dwarfSlot?.SelectedDwarf?.dwarf is not null;

    public override void OnPointerExit(PointerEventData eventData)
    {
        base.OnPointerExit(eventData);
        _tooltip?.Exit();
        if (borderImage is not null)
            borderImage.Color = _currentColor;
    }

    protected override void SymbolClicked() => OnPointerClick(new PointerEventData(EventSystem.Current));

    protected override void AdditionalButtonsToCheck(InputPlayer player)
    {
        // The selection test comes first, so an unselected slot neither reads the button nor
        // changes its pressed state.
        if (IsSelected && RewiredHelper.CheckActionUp(player, RewiredConsts.Action.UiSecondaryAction, ref _secondaryPressed, null))
            OnPointerClick(new PointerEventData(EventSystem.Current) { Button = MouseButton.Right });
    }

    public void OnDrag(PointerEventData eventData)
    {
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        CursorManager.Require().SetNormalCursor();
        OnPointerClick(eventData);
    }

    public void OnDrop(PointerEventData eventData) => OnPointerClick(eventData);

    public void OnEndDrag(PointerEventData eventData)
    {
        // With both hands empty, the first click lifts whatever the slot holds and the second puts
        // it back, so nothing changes overall. With an artifact still in hand, only the second
        // click runs and places it here: after A is dropped on B in the other slot, B lands in
        // this one.
        if (Hand?.item is null && dwarfSlot?.SelectedDwarf?.dwarf is null)
            OnPointerClick(eventData);
        OnPointerClick(eventData);
    }

    public override Selectable? FindSelectableOnUp() => Hand?.item is not null ? null : base.FindSelectableOnUp();

    public override Selectable? FindSelectableOnLeft() => Sideways(-Vector2.UnitX);

    public override Selectable? FindSelectableOnRight() => Sideways(Vector2.UnitX);

    public override Selectable? FindSelectableOnDown()
    {
        // While an item is held, equipment displays are skipped as targets. With an empty hand the
        // order is the card's first filled display, then the filled grid places.
        if (Hand?.item is not null)
            return base.FindSelectableOnDown() is { } next && next is not ItemSlotDisplay ? next : null;
        if (dwarfSlot is not null && dwarfSlot.Displays.FirstOrDefault(d => d.Item is not null) is { } display)
            return display;
        // The tavern's dwarf cards stand without the inventory: no grid lies below them there.
        return InventoryManager.Instance?.UIInventory is { } grid
            ? SelectableHelper.FindSelectableOfList(this, -Vector2.UnitY, grid.InstantiatedSelectablesWithItem.ToList(), null, false)
            : base.FindSelectableOnDown();
    }

    private Selectable? Sideways(Vector2 direction)
    {
        // A held item may go to any slot whose card has a dwarf, even an empty slot; an empty hand
        // visits only filled ones.
        var candidates = Hand?.item is not null ? InstancesWithDwarf.ToList() : InstancesWithDwarfAndArtifact.ToList();
        return SelectableHelper.FindSelectableOfList(this, direction, candidates, null, false);
    }
}
