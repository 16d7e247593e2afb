using System.Numerics;
using Grumhold.Engine;
using Grumhold.Engine.Input;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.Common.Audio;
using Grumhold.Game.Common.UI;
using Grumhold.Game.Inventory;

namespace Grumhold.Game.StorageScene;

/// <summary>
/// What the storage hall's two kinds of item view share, the inventory places of its panel and the
/// storage places of its grid: showing an item (rarity frame, mirrored off-hand, lock marker, icon
/// centred on what it shows), the tooltip and the brightened frame on hover, locking, selling and
/// taking apart. Where an item's place number comes from is each kind's own (<see cref="PlaceFor"/>).
/// </summary>
public abstract class StorageItemView : SlotBase, ITargetAreaPointerReceiver
{
    public static readonly Color EmptyColor = UIItem.EmptyColor;

    public Item? item;

    /// <summary>The rarity frame; the hand has none.</summary>
    public Image? borderImage;

    /// <summary>The item picture.</summary>
    public Image? spriteImage;

    public GameObject? lockImageObject;

    /// <summary>The place number the view stands for, -1 for none (the hand).</summary>
    public int id = -1;

    private UIItemStorage? selectedItem;
    private Color _currentColor = EmptyColor;
    private SlotTooltip? _tooltip;

    public override Item? Item => item;

    /// <summary>The hall's hand "SelectedItem".</summary>
    public UIItemStorage? SelectedItem => selectedItem is { IsDestroyed: false } ? selectedItem : selectedItem = FindHand();

    public bool SelectionActive => SelectedItem?.item is not null;

    /// <summary>The frame's colour at rest.</summary>
    public Color CurrentColor => _currentColor;

    /// <summary>The hand's outline: the held item's rarity colour.</summary>
    public Color OutlineColor { get; private set; } = Color.White;

    public bool IsHand => GameObject.Name == UiNames.SelectedItem;

    // The storage's tooltip carries the click help (lock and storage keys), without prices or sets; a
    // storage place does not offer to send its item to the storage.
    private SlotTooltip ItemTooltip => _tooltip ??= new SlotTooltip(this, (tooltip, shown) =>
        tooltip.GenerateTooltip(shown, new ItemTooltipOptions(showClickInfo: true), OffersStorage ? null : TooltipContext.Live() with { StorageUnlocked = false }));

    /// <summary>Whether the storage key sends this view's item to the storage (its tooltip says so).</summary>
    protected virtual bool OffersStorage => true;

    protected override void Awake()
    {
        spriteImage ??= UiFind.Named(Transform, "Icon")?.GetComponent<Image>();
        borderImage ??= IsHand ? null : UiFind.Named(Transform, "Frame")?.GetComponent<Image>();
        lockImageObject ??= UiFind.Named(Transform, "LockMarker");
        UpdateItem(null);
    }

    protected override void OnDisable() => _tooltip?.Exit();

    public Item? TargetItem() => item;

    public override void ClearSelectedItem() => SelectedItem?.UpdateItem(null);

    public override bool HasSelectedItem() => SelectionActive;

    /// <summary>The place number an item shown here takes, or none to leave it as it is.</summary>
    protected abstract int? PlaceFor(Item shown);

    /// <summary>The frame of an empty view: the plain one, or the inheritance slot's.</summary>
    protected virtual int EmptyFrame => 0;

    /// <summary>The rarity frames this view draws from: the plain ones, or the inheritance slot's.</summary>
    protected virtual SpriteSheet BorderSheet => SpriteSheets.ItemSlots;

    /// <summary>Shows the item (none empties the view); the only way an item enters or leaves a view.</summary>
    public virtual void UpdateItem(Item? newItem)
    {
        item = newItem;
        if (newItem is null)
        {
            if (spriteImage is not null)
                spriteImage.Color = Color.Clear;
            if (borderImage is not null)
            {
                lockImageObject?.SetActive(false);
                borderImage.Sprite = BorderSheet.Entry(EmptyFrame);
                borderImage.Color = EmptyColor;
                _currentColor = EmptyColor;
            }
            return;
        }
        var rarityColor = ItemHelpers.Instance.GetRarityColor(newItem.rarity);
        if (IsHand)
        {
            OutlineColor = rarityColor;
            SlotTooltip.HideAll(GameObject);
        }
        if (PlaceFor(newItem) is { } place)
            newItem.InventoryPosition = place;
        ItemSlotLook.Show(newItem, rarityColor, spriteImage, borderImage, lockImageObject, BorderSheet);
        if (borderImage is not null)
            _currentColor = rarityColor;
    }

    public abstract void OnPointerClick(PointerEventData eventData);

    public void OnPointerEnter(PointerEventData? eventData)
    {
        if (!IsHand)
            ItemTooltip.Enter(item, SelectionActive);
        if (borderImage is not null)
            borderImage.Color = HoverColors.Brighten(_currentColor);
    }

    public void OnPointerExit(PointerEventData? eventData)
    {
        _tooltip?.Exit();
        if (borderImage is not null)
            borderImage.Color = _currentColor;
    }

    /// <summary>Shows the tooltip for what the view holds now (a gamepad's quick move emptied it, or a page turned under it).</summary>
    public void UpdateTooltip() => _tooltip?.Refresh(item, SelectionActive);

    /// <summary>Flips the item's lock; a champion item stays locked and says so.</summary>
    public void TryLockItem()
    {
        if (item is null)
            return;
        if (ItemHelpers.Instance.IsChampionItem(item))
        {
            InfoMessageManager.Require().ShowInfoMessage("INFO_MESSAGE_CHAMPION_ITEM_CANNOT_UNLOCK", GameObject);
            return;
        }
        item.locked = !item.locked;
        UpdateItem(item);
        UpdateTooltip();
    }

    /// <summary>Sells the item for its worth, the coin rising here; a locked one stays.</summary>
    public void SellThisItem()
    {
        bool sold = ForgeScene.ForgeManager.Instance is { } forge ? forge.SellItem(item) : StorageSale.Sell(item);
        if (!sold)
            return;
        StorageSale.ShowSold(Transform);
        UpdateItem(null);
        UpdateTooltip();
    }

    /// <summary>The sound of a piece taken apart from this kind of view.</summary>
    protected virtual string DisassembleSound => "anvil";

    /// <summary>Takes the item apart for mythril, the pieces rising here; a locked one stays, one that cannot be taken apart says so.</summary>
    public void TryDisassembleItem()
    {
        if (StorageSale.Disassemble(item, GameObject) is not { } pieces)
            return;
        SoundManager.Require().PlaySound(DisassembleSound, false, 1f, 1f);
        StorageSale.ShowTakenApart(Transform, pieces);
        UpdateItem(null);
        UpdateTooltip();
        ForgeScene.ForgeManager.Instance?.UpdateMythrilDisplay();
    }

    /// <summary>The left-button rules both kinds share, in order: the lock key, then the sell and disassemble cursors.</summary>
    protected bool LeftClickHandled()
    {
        if (KeyHeld("LockKey"))
        {
            TryLockItem();
            return true;
        }
        if (ForgeScene.ForgeManager.Instance is { } forge)
            return CursorClickHandled(forge.IsSellingCursor(), forge.IsDisassemblingCursor());
        if (StorageManager.Instance is not { } storage)
            return false;
        if (storage.IsSellingCursor())
        {
            SellThisItem();
            return true;
        }
        if (storage.IsDisassemblingCursor())
        {
            TryDisassembleItem();
            return true;
        }
        return false;
    }

    private bool CursorClickHandled(bool selling, bool disassembling)
    {
        if (selling)
            SellThisItem();
        else if (disassembling)
            TryDisassembleItem();
        return selling || disassembling;
    }

    /// <summary>The touch lock tool turns a tap into a lock.</summary>
    protected bool TouchLockHandled()
    {
        if (MainManager.CurrentControlScheme != EControlScheme.Touch || CursorManager.Instance?.CurrentCursorType != CursorManager.CursorType.Lock)
            return false;
        TryLockItem();
        return true;
    }

    /// <summary>A plain right click sells, when the player turned autosell on.</summary>
    protected void AutoSell()
    {
        if (SaveDataManager.Require().playerSettings.autosell != "off")
            SellThisItem();
    }

    protected static void PlayEquip() => SoundManager.Require().PlaySound("equip", true, 0.8f, 1.2f);

    /// <summary>Whether the key of that binding is held; the bindings rest while the player types.</summary>
    public static bool KeyHeld(string binding) =>
        !MainManager.Require().userIsTyping
        && SaveDataManager.Require().playerSettings.keybindings.TryGetValue(binding, out var key)
        && key != KeyCode.None && Input.GetKey(key);

    protected static MouseButton ButtonOf(PointerEventData? eventData) => eventData?.Button ?? MouseButton.Left;

    private UIItemStorage? FindHand() => UiNames.FindHand<UIItemStorage>(GameObject);
}
