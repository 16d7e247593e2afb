using Grumhold.Engine;
using Grumhold.Engine.Input;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.Common.UI;
using Grumhold.Game.UINavigation;

namespace Grumhold.Game.Inventory;

/// <summary>
/// One of the four small equipment slots of a dwarf card. It shows its slot kind's picture tinted in the
/// worn item's rarity colour, never the item's icon; with an empty hand a click (or the gamepad) asks to
/// take the item off through <see cref="OnUnequipItem"/>, which the owning card carries out.
/// </summary>
public sealed class ItemSlotDisplay : RewiredSelectable, IPointerClickHandler
{
    public Image? borderImage;
    /// <summary>The image that shows the slot kind's picture.</summary>
    public Image? itemImage;

    /// <summary>The picture of the slot kind (set by the card).</summary>
    public UiSpriteRef? itemSprite;

    /// <summary>The owning card.</summary>
    public UIDwarf? _uiDwarf;

    private Item? _item;
    private Dwarf? _dwarf;
    private Color _currentColor = UIItem.EmptyColor;
    private bool _secondaryPressed;
    private SlotTooltip? _tooltip;

    /// <summary>The player asked to take the item off.</summary>
    public event Action? OnUnequipItem;

    public Item? Item => _item;

    public static IReadOnlyList<ItemSlotDisplay> ActiveInstances => InventoryStatics.Current.itemSlotDisplays;

    protected override void OnEnable()
    {
        base.OnEnable();
        InventoryStatics.Current.itemSlotDisplays.Add(this);
    }

    protected override void OnDisable()
    {
        InventoryStatics.Current.itemSlotDisplays.Remove(this);
        _secondaryPressed = false;
        _tooltip?.Exit();
        base.OnDisable();
    }

    public void UpdateDisplay(Item? item, Dwarf? dwarf)
    {
        _item = item;
        _dwarf = dwarf;
        _currentColor = item is null ? UIItem.EmptyColor : ItemHelpers.Instance.GetRarityColor(item.rarity);
        if (borderImage is not null)
            borderImage.Color = _currentColor;
        // The picture is the slot kind's own (set by the card), tinted; never the item's icon.
        if (itemImage is not null)
        {
            itemImage.Sprite = itemSprite ?? itemImage.Sprite;
            itemImage.Color = _currentColor;
        }
        Interactable = item is not null && dwarf is not null;
        _tooltip?.Refresh(_item, HandBusy);
    }

    public void SetEmpty()
    {
        _item = null;
        _dwarf = null;
        _currentColor = UIItem.EmptyColor;
        if (borderImage is not null)
            borderImage.Color = UIItem.EmptyColor;
        if (itemImage is not null)
            itemImage.Color = Color.Clear;
        Interactable = false;
        _tooltip?.Refresh(null, HandBusy);
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        // The tap that ends a long press only looked at the item (its tooltip); it takes nothing off.
        if (MainManager.CurrentControlScheme == EControlScheme.Touch && Platforms.Mobile.TouchController.Instance is { LongPressSuppressesTap: true })
            return;
        // With something in the hand the square is part of its card, as a drop on it is: the card
        // equips the held item or says why it cannot (or takes the held dwarf).
        if (HandBusy)
        {
            _uiDwarf?.OnPointerClick(eventData);
            return;
        }
        if (_item is null)
            return;
        CursorManager.Require().SetNormalCursor();
        OnUnequipItem?.Invoke();
    }

    public override void OnPointerEnter(PointerEventData eventData)
    {
        base.OnPointerEnter(eventData);
        if (_item is not null && borderImage is not null)
            borderImage.Color = HoverColors.Brighten(_currentColor);
        ItemTooltip.Enter(_dwarf is null ? null : _item, HandBusy);
    }

    // A long press on a touch screen stands for the pointer resting on the display.
    protected override void SymbolLongPressed() => ItemTooltip.Enter(_dwarf is null ? null : _item, HandBusy);

    // The tavern's cards take nothing off, so only the inventory names the way to.
    private SlotTooltip ItemTooltip => _tooltip ??= new SlotTooltip(this, (tooltip, shown) =>
        tooltip.GenerateTooltip(shown, false, false, _dwarf is null ? 0 : DwarfHelpers.Instance.GetItemSetCount(_dwarf, shown),
            TavernScene.TavernManager.Instance is null, 0f, 0, -1));

    private bool HandBusy => _uiDwarf is { } card && (card.SelectedItem?.item is not null || card.SelectedDwarf?.dwarf is not null);

    public override void OnPointerExit(PointerEventData eventData)
    {
        base.OnPointerExit(eventData);
        _secondaryPressed = false;
        _tooltip?.Exit();
        if (borderImage is not null)
            borderImage.Color = _currentColor;
    }

    protected override void SymbolClicked() => OnUnequipItem?.Invoke();

    protected override void AdditionalButtonsToCheck(InputPlayer player)
    {
        if (IsSelected && RewiredHelper.CheckActionUp(player, RewiredConsts.Action.UiSecondaryAction, ref _secondaryPressed, null))
            OnUnequipItem?.Invoke();
    }

    public override Selectable? FindSelectableOnUp() =>
        _uiDwarf is null ? base.FindSelectableOnUp() : _uiDwarf.FirstFilledArtifact() ?? (Selectable)_uiDwarf;

    public override Selectable? FindSelectableOnDown() =>
        // The tavern's dwarf cards stand without the inventory: no grid lies below them there.
        InventoryManager.Instance?.UIInventory is { } grid
            ? SelectableHelper.FindSelectableOfList(this, -System.Numerics.Vector2.UnitY, grid.InstantiatedSelectablesWithItem.ToList(), null, false)
            : base.FindSelectableOnDown();

    public override Selectable? FindSelectableOnLeft() => Sideways(-System.Numerics.Vector2.UnitX);

    public override Selectable? FindSelectableOnRight() => Sideways(System.Numerics.Vector2.UnitX);

    private Selectable? Sideways(System.Numerics.Vector2 direction) =>
        SelectableHelper.FindSelectableOfList(this, direction, ActiveInstances.Where(d => d.IsInteractable()).ToList(), null, false);
}
