using Grumhold.Engine;
using Grumhold.Engine.Input;
using Grumhold.Game.Common;
using Grumhold.Game.Common.Audio;
using Grumhold.Game.Common.UI;
using Grumhold.Game.UI;
using Grumhold.Game.UINavigation;

namespace Grumhold.Game.StorageScene;

/// <summary>
/// The storage hall's manager, a single instance that dies with its scene. It ties the storage grid,
/// the inventory panel and the hand together, resets the sell and disassemble cursors on a right
/// press, and answers the pad's cancel: a held item goes back, else the hall closes. It owns no data:
/// every move goes straight into the run's lists, saved with the run at its next save point.
/// </summary>
public sealed class StorageManager : SingleInstance<StorageManager>
{
    public UIStorage? uIStorage;
    public UIInventoryStorage? uIInventoryStorage;
    public NavigationLayer? _navigationLayer;

    private UIItemStorage? _selectedItem;
    private bool _cancelUp;

    public UIStorage? UIStorage => uIStorage;

    public UIInventoryStorage? UIInventoryStorage => uIInventoryStorage;

    /// <summary>The hand "SelectedItem".</summary>
    public UIItemStorage? SelectedItem => _selectedItem;

    /// <summary>The scene's parts; the builder hands them over, a scene built otherwise finds them by name.</summary>
    public void Bind(UIItemStorage? hand) => _selectedItem = hand;

    protected override void Start()
    {
        uIStorage ??= GameObject.Find("StoragePanel")?.GetComponent<UIStorage>();
        uIInventoryStorage ??= GameObject.Find(UiNames.InventoryPanel)?.GetComponent<UIInventoryStorage>();
        _selectedItem ??= UiNames.FindHand<UIItemStorage>(GameObject);
    }

    protected override void Update()
    {
        if (Input.GetMouseButtonDown((int)MouseButton.Right))
            CursorManager.Instance?.SetNormalCursor();
        // The edge is followed whatever the scheme: the press that hands control to the pad is its first.
        bool cancelled = RewiredHelper.CheckActionUp(Input.Player, RewiredConsts.Action.UiCancel, ref _cancelUp, null);
        if (MainManager.CurrentControlScheme != EControlScheme.Gamepad)
            return;
        if (cancelled)
            TryCancelControllerAction();
        // The shoulder buttons turn the pages, as they turn the details sheet's.
        if (Input.Player.GetButtonDown(RewiredConsts.Action.PreviousTab))
            uIStorage?.PrevStoragePage();
        else if (Input.Player.GetButtonDown(RewiredConsts.Action.NextTab))
            uIStorage?.NextStoragePage();
    }

    public bool IsSellingCursor() => CursorManager.Instance?.CurrentCursorType == CursorManager.CursorType.Sell;

    public bool IsDisassemblingCursor() => CursorManager.Instance?.CurrentCursorType == CursorManager.CursorType.Disassemble;

    /// <summary>
    /// A held item goes back: the hand empties and both views reload, so the item, now without a place,
    /// shows in the first free place of the list that holds it; true. Otherwise the hall closes from its
    /// own layer, as the close gem does; false.
    /// </summary>
    public bool TryCancelControllerAction()
    {
        if (_selectedItem?.item is not null)
        {
            _selectedItem.UpdateItem(null);
            uIStorage?.UpdateStoragePage();
            uIInventoryStorage?.LoadItemsFromInventory(null);
            return true;
        }
        if (_navigationLayer is null || NavigationLayer.CurrentLayer == _navigationLayer)
            IconGemClose.TryCloseCurrentContext(GameObject);
        return false;
    }

    /// <summary>Sells one item from either list for its worth; a locked item is kept. The caller empties its view.</summary>
    public bool SellItem(Item? item) => StorageSale.Sell(item);

    /// <summary>
    /// The sell button: a locked item in the hand stays; any other held item is sold; with an empty hand
    /// the sell cursor turns on, or back off.
    /// </summary>
    public void SellButton()
    {
        if (_selectedItem?.item is { } held)
        {
            if (SellItem(held))
                _selectedItem.UpdateItem(null);
            return;
        }
        ToggleCursor(CursorManager.CursorType.Sell);
    }

    /// <summary>
    /// The disassemble button's click: with an empty hand the disassemble cursor on or off; a held
    /// item taken apart at once (no pop-up: the hand is under the pointer), unless it is locked or
    /// cannot be taken apart, which says so and stays in the hand.
    /// </summary>
    public void DisassembleButton()
    {
        if (_selectedItem?.item is not { } held)
        {
            ToggleCursor(CursorManager.CursorType.Disassemble);
            return;
        }
        if (StorageSale.Disassemble(held, GameObject) is null)
            return;
        SoundManager.Require().PlaySound("anvil", false, 1f, 1f);
        _selectedItem.UpdateItem(null);
    }

    /// <summary>Takes every unlocked item of the inventory panel apart; the storage's places are never included.</summary>
    public void DisassembleAll() => uIInventoryStorage?.DisassembleAll();

    private static void ToggleCursor(CursorManager.CursorType mode)
    {
        if (CursorManager.Instance is not { } cursor)
            return;
        if (cursor.CurrentCursorType == mode)
            cursor.SetNormalCursor();
        else if (mode == CursorManager.CursorType.Sell)
            cursor.SetSellCursor();
        else
            cursor.SetDisassembleCursor();
    }
}
