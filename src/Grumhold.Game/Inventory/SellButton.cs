using Grumhold.Game.UI;
using Grumhold.Engine;
using Grumhold.Game.Common;
using Grumhold.Game.Common.UI;
using Grumhold.Game.UINavigation;

namespace Grumhold.Game.Inventory;

/// <summary>
/// The sell button: it sells the held item at once, retires the held dwarf at once (the player picked
/// the dwarf up and pressed sell, so there is no second question), and otherwise turns the sell cursor on or off.
/// </summary>
public sealed class SellButton : IconButton
{
    public static readonly Color ActiveOutline = new(1f, 0.92156863f, 0.015686275f, 1f);

    public UIItem? selectedItem;
    public UIDwarf? selectedDwarf;
    public UISymbol? _uiSymbol;

    private readonly Action<CursorManager.CursorType> cursorHandler;

    public SellButton() => cursorHandler = OnCursorChanged;

    /// <summary>
    /// Touch only: outlines the symbol in yellow while the cursor is in the expected mode, else takes the
    /// outline off; true when outlined. Other schemes, or no symbol, change nothing.
    /// </summary>
    public static bool SetOutlineDependingOnCursorState(UISymbol? uiSymbol, CursorManager.CursorType current, CursorManager.CursorType expected)
    {
        if (MainManager.CurrentControlScheme != EControlScheme.Touch || uiSymbol is null)
            return false;
        if (current == expected)
        {
            uiSymbol.SetOutlineColor(ActiveOutline);
            uiSymbol.SetOutlineActive();
            return true;
        }
        uiSymbol.SetOutlineColor(Color.White);
        uiSymbol.SetOutlineInactive();
        return false;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        CursorManager.OnCursorChanged += cursorHandler;
        if (CursorManager.Instance is { } cursor)
            OnCursorChanged(cursor.CurrentCursorType);
    }

    protected override void OnDisable()
    {
        CursorManager.OnCursorChanged -= cursorHandler;
        base.OnDisable();
    }

    protected override void CreateTooltipText()
    {
        _tooltipText = PadWording.Choose(InventoryTexts.SellDescription, SwitchTexts.SellDescription).Localized() + "\n"
            + PadWording.Choose(InventoryTexts.RetireDescription, SwitchTexts.RetireDescription).Localized();
    }

    protected override void SymbolClicked()
    {
        var main = MainManager.Require();
        if (main.IsTutorial())
        {
            if (selectedItem?.item is not null)
                return;
            TutorialManagerInventory.Report("sell");
        }
        // The press ends the hover: the tooltip closes and waits for the next one.
        _isHovering = false;
        _hoverTime = 0f;
        tooltip?.GameObject.SetActive(false);
        var inventory = InventoryManager.Require();
        if (selectedItem?.item is { } held)
        {
            if (!held.locked)
            {
                inventory.SellItem(held);
                selectedItem.UpdateItem(null);
            }
        }
        else if (selectedDwarf?.dwarf is { } dwarf)
        {
            if (inventory.RetireDwarf(dwarf))
                selectedDwarf.UpdateDwarf(null);
        }
        else
        {
            inventory.SellButton();
        }
    }

    private void OnCursorChanged(CursorManager.CursorType type) =>
        SetOutlineDependingOnCursorState(_uiSymbol, type, CursorManager.CursorType.Sell);
}
