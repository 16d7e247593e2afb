using Grumhold.Engine;
using Grumhold.Engine.Input;
using Grumhold.Game.Common;
using Grumhold.Game.Common.Audio;
using Grumhold.Game.Common.UI;
using Grumhold.Game.TavernScene;
using Grumhold.Game.UINavigation;

namespace Grumhold.Game.Inventory;

/// <summary>
/// The battle-preparation inventory's manager. It owns no data: every change goes straight into the
/// run. It ties the grid, the card panel and the two hands together and carries out what needs a
/// question or touches several views: selling, taking apart, potions, retiring and the gamepad cancel.
/// </summary>
public sealed partial class InventoryManager : SingleInstance<InventoryManager>
{
    public SellButton? sellButton;
    public ConfirmPopout? confirmPopout;
    public UIInventory? uIInventory;
    public UIInventoryDwarf? uIInventoryDwarf;

    private UIItem? _selectedItem;
    private UIDwarf? _selectedDwarf;
    private bool _cancelUp;

    public UIInventory? UIInventory => uIInventory;

    /// <summary>The item hand.</summary>
    public UIItem? SelectedItem => _selectedItem;

    /// <summary>The dwarf hand, or none on a screen without one.</summary>
    public UIDwarf? SelectedDwarf => _selectedDwarf;

    /// <summary>The scene's parts; the builder hands them over, a scene built otherwise finds them by name.</summary>
    public void Bind(UIItem? itemHand, UIDwarf? dwarfHand)
    {
        _selectedItem = itemHand;
        _selectedDwarf = dwarfHand;
    }

    protected override void Start()
    {
        uIInventory ??= GameObject.Find(UiNames.InventoryPanel)?.GetComponent<UIInventory>();
        uIInventoryDwarf ??= GameObject.Find(UiNames.CharacterPanel)?.GetComponent<UIInventoryDwarf>();
        _selectedItem ??= UiNames.FindHand<UIItem>(GameObject);
        _selectedDwarf ??= GameObject.Find(UiNames.SelectedDwarf)?.GetComponentInChildren<UIDwarf>(true);
    }

    protected override void Update()
    {
        if (Input.GetMouseButtonDown((int)MouseButton.Right))
            CursorManager.Require().SetNormalCursor();
        if (MainManager.CurrentControlScheme == EControlScheme.Gamepad
            && RewiredHelper.CheckActionUp(Input.Player, RewiredConsts.Action.UiCancel, ref _cancelUp, null))
        {
            bool emptyHands = _selectedItem?.item is null && _selectedDwarf?.dwarf is null;
            // With nothing to put back, B leaves the inventory as its Back button does, but only from the
            // screen itself: a sheet or popup over it that this release closes was in front a frame ago.
            if (!TryCancelControllerAction() && emptyHands && _screenWasInFront && !MainManager.Require().IsTutorial())
                uIInventory?.GetComponent<ButtonsInventory>()?.ButtonBack();
        }
    }

    protected override void LateUpdate() => _screenWasInFront = ScreenInFront();

    private bool _screenWasInFront;

    private bool ScreenInFront() =>
        SceneControlManager.Instance is { IsInPauseMenu: false } control
        && control.GetCurrentScene() == SceneBuildList.Inventory
        && uIInventory?._navigationLayer is { } layer && NavigationLayer.CurrentLayer == layer;

    public bool IsSellingCursor() => CursorManager.Require().CurrentCursorType == CursorManager.CursorType.Sell;

    public bool IsDisassemblingCursor() => CursorManager.Require().CurrentCursorType == CursorManager.CursorType.Disassemble;

    /// <summary>Sells one item for a third of its worth (ore and lodes more); a locked item is kept. The caller empties the slot.</summary>
    public bool SellItem(Item? item)
    {
        if (item is null || item.locked)
            return false;
        var main = MainManager.Require();
        SoundManager.Require().PlaySound("sell", false, 1f, 1f);
        main.AddGold(ItemHelpers.Instance.GetItemSellValue(item));
        main.playerItems.Remove(item);
        main.TryCompleteTutorialStep(5);
        return true;
    }

    /// <summary>The sell cursor on, or back to normal.</summary>
    public void SellButton()
    {
        if (CursorManager.Instance is not { } cursor)
            return;
        if (cursor.CurrentCursorType == CursorManager.CursorType.Sell)
            cursor.SetNormalCursor();
        else
            cursor.SetSellCursor();
    }

    /// <summary>With an empty hand the disassemble cursor on or off; with a held item that item taken apart at once.</summary>
    public void DisassembleButton()
    {
        var held = _selectedItem?.item;
        if (held is null)
        {
            if (CursorManager.Instance is not { } cursor)
                return;
            if (cursor.CurrentCursorType == CursorManager.CursorType.Disassemble)
                cursor.SetNormalCursor();
            else
                cursor.SetDisassembleCursor();
            return;
        }
        if (held.locked)
            return;
        if (ItemHelpers.Instance.DisassembleItem(held) is null)
        {
            InfoMessageManager.Require().ShowInfoMessage("INFO_MESSAGE_CANNOT_DO_THAT", GameObject);
            return;
        }
        SoundManager.Require().PlaySound("anvil", false, 1f, 1f);
        MainManager.Require().playerItems.Remove(held);
        _selectedItem!.UpdateItem(null);
    }

    public void DisassembleAll() => uIInventory?.DisassembleAll();

    /// <summary>Adds an item to the run (to storage when the inventory is full) and shows it when it went to the inventory.</summary>
    public void AddItemToInventory(Item? item)
    {
        if (item is null)
            return;
        var main = MainManager.Require();
        main.AddItemToInventory(item, GameObject);
        if (main.playerItems.Contains(item))
            uIInventory?.AddNewItem(item, false);
    }

    /// <summary>
    /// The gamepad cancel: a held item goes back to the grid place it came from, else the first free one
    /// (and stays in the hand when none is free); a held dwarf goes back to its card, else the first free one.
    /// </summary>
    public bool TryCancelControllerAction()
    {
        if (_selectedItem?.item is { } held)
        {
            TutorialManagerInventory.Report("placed");
            _selectedItem.UpdateItem(null);
            held.ReturnToPreviousPosition();
            if (uIInventory is { } grid)
            {
                if (grid.TryUpdateSlot(held.InventoryPosition, held))
                    return true;
                if (grid.GetFirstFreeSlot() is { } free)
                {
                    free.UpdateItem(held);
                    return true;
                }
            }
            held.InventoryPosition = -1;
            _selectedItem.UpdateItem(held);
            return false;
        }
        if (_selectedDwarf?.dwarf is { } dwarf && uIInventoryDwarf is { } panel)
        {
            _selectedDwarf.UpdateDwarf(null);
            dwarf.ReturnToPreviousPosition();
            return TavernManager.TryPositionDwarfAtOldPosition(panel, dwarf);
        }
        return false;
    }
}
