using System.Numerics;
using Grumhold.Engine;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.Common.UI;
using Grumhold.Game.UINavigation;

namespace Grumhold.Game.Inventory;

/// <summary>
/// One item view of the inventory: a grid slot, or the hand "SelectedItem" that carries the item the
/// player picked up. <see cref="UpdateItem"/> is the only way an item enters or leaves a view; a click
/// picks up, places or swaps (<see cref="OnPointerClick"/>). The grid never changes the run's lists
/// for a move inside it: an item in the hand stays in <c>playerItems</c>.
/// </summary>
public sealed partial class UIItem : SlotBase, ITargetAreaPointerReceiver
{
    public static readonly Color EmptyColor = Palette.Greyed;

    public Item? item;

    /// <summary>The rarity frame; grid slots have one, the hand none.</summary>
    public Image? borderImage;

    public GameObject? lockImageObject;

    /// <summary>The item picture.</summary>
    public Image? spriteImage;

    /// <summary>The grid index; the hand keeps -1.</summary>
    public int id = -1;

    private UIItem? selectedItem;
    private UIDwarf? selectedDwarf;
    private bool _dwarfHandLooked;
    private Color _currentColor = EmptyColor;
    private SlotTooltip? _tooltip;

    /// <summary>The hand picture's outline: the held item's rarity colour, red over a card that cannot take it.</summary>
    public Color OutlineColor { get; set; } = Color.White;

    public override Item? Item => item;

    /// <summary>The screen's item hand (the hand itself answers itself).</summary>
    public UIItem? SelectedItem => selectedItem is { IsDestroyed: false } ? selectedItem : selectedItem = FindItemHand();

    /// <summary>The item in the hand, or none.</summary>
    public Item? SelectionItem => SelectedItem?.item;

    /// <summary>The screen's dwarf hand, or none on screens without one.</summary>
    public UIDwarf? SelectedDwarf
    {
        get
        {
            if (!_dwarfHandLooked || selectedDwarf is { IsDestroyed: true })
            {
                selectedDwarf = FindDwarfHand();
                _dwarfHandLooked = true;
            }
            return selectedDwarf;
        }
    }

    public bool IsHand => GameObject.Name == UiNames.SelectedItem;

    public bool SelectionActive => SelectionItem is not null;

    /// <summary>Whether a hand holds an item or a dwarf: then no slot opens its tooltip.</summary>
    public bool HandBusy => SelectionActive || SelectedDwarf?.dwarf is not null;

    // The grid's tooltip carries the click help (lock, storage, forge keys).
    private SlotTooltip ItemTooltip => _tooltip ??= new SlotTooltip(this, static (tooltip, shown) =>
        tooltip.GenerateTooltip(shown, false, true, 0, false, 0f, 0, -1));

    /// <summary>The frame's colour at rest.</summary>
    public Color CurrentColor => _currentColor;

    protected override void Awake()
    {
        spriteImage ??= UiFind.Named(Transform, "Icon")?.GetComponent<Image>();
        borderImage ??= IsHand ? null : UiFind.Named(Transform, "Frame")?.GetComponent<Image>();
        lockImageObject ??= UiFind.Named(Transform, "LockMarker");
        UpdateItem(null);
    }

    // A screen that closes or hides under a resting pointer takes no tooltip with it.
    protected override void OnDisable() => _tooltip?.Exit();

    public Item? TargetItem() => item;

    public override void ClearSelectedItem() => SelectedItem?.UpdateItem(null);

    public override bool HasSelectedItem() => SelectionActive;

    /// <summary>Shows the item (none empties the view) and gives it this view's place: the index, or -1 in the hand.</summary>
    public void UpdateItem(Item? newItem)
    {
        item = newItem;
        if (newItem is null)
        {
            if (spriteImage is not null)
                spriteImage.Color = Color.Clear;
            if (borderImage is not null)
            {
                lockImageObject?.SetActive(false);
                borderImage.Sprite = SpriteSheets.ItemSlots.Entry(0);
                borderImage.Color = EmptyColor;
                _currentColor = EmptyColor;
            }
            return;
        }
        var rarityColor = ItemHelpers.Instance.GetRarityColor(newItem.rarity);
        if (IsHand)
        {
            newItem.InventoryPosition = -1;
            OutlineColor = rarityColor;
            // The picked-up item's picture sits beside the pointer, where its tooltip would.
            SlotTooltip.HideAll(GameObject);
        }
        else
        {
            newItem.InventoryPosition = id;
        }
        ItemSlotLook.Show(newItem, rarityColor, spriteImage, borderImage, lockImageObject, SpriteSheets.ItemSlots);
        if (borderImage is not null)
            _currentColor = rarityColor;
    }

    public void OnPointerEnter(PointerEventData? eventData)
    {
        if (!IsHand)
            ItemTooltip.Enter(item, HandBusy);
        if (borderImage is not null)
            borderImage.Color = HoverColors.Brighten(_currentColor);
    }

    public void OnPointerExit(PointerEventData? eventData)
    {
        _tooltip?.Exit();
        if (borderImage is not null)
            borderImage.Color = _currentColor;
    }

    /// <summary>After a click changed the slot or the hand under the resting pointer.</summary>
    internal void RefreshTooltip() => _tooltip?.Refresh(item, HandBusy);

    private UIItem? FindItemHand() => UiNames.FindHand<UIItem>(GameObject);

    private static UIDwarf? FindDwarfHand() => GameObject.Find(UiNames.SelectedDwarf)?.GetComponentInChildren<UIDwarf>(true);
}
