/*
 * Puts one pointer mode behind a button. A click only asks CursorManager to enter or leave the
 * mode; the outline is drawn by the cursor event's handler and once on enabling, so it also
 * follows mode changes started elsewhere. Both subscriptions last from OnEnable to OnDisable.
 */
using Grumhold.Game.UI;
using Grumhold.Game.Common;
using Grumhold.Game.Common.UI;
using Grumhold.Game.UINavigation;

namespace Grumhold.Game.Inventory;

/// <summary>A phone's cursor button: it switches the pointer into its mode, or back to normal when that mode is on.</summary>
public sealed class CursorChangeButton : IconButton
{
    public UISymbol? _uiSymbol;
    public CursorManager.CursorType _cursorType = CursorManager.CursorType.Normal;

    /// <summary>
    /// Kept in fields so that OnDisable removes the very delegates OnEnable added; a lambda written
    /// out again there would not match.
    /// </summary>
    private readonly Action<CursorManager.CursorType> cursorHandler;
    private readonly Action languageHandler;

    public CursorChangeButton()
    {
        cursorHandler = type => SellButton.SetOutlineDependingOnCursorState(_uiSymbol, type, _cursorType);
        languageHandler = CreateTooltipText;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        CursorManager.OnCursorChanged += cursorHandler;
        LocalizationManager.OnLanguageChanged += languageHandler;
        // Subscribing does not report the present mode, so it is applied by hand; without a
        // CursorManager the outline waits for the next event.
        if (CursorManager.Instance is { } cursor)
            cursorHandler(cursor.CurrentCursorType);
    }

    protected override void OnDisable()
    {
        CursorManager.OnCursorChanged -= cursorHandler;
        LocalizationManager.OnLanguageChanged -= languageHandler;
        base.OnDisable();
    }

    /// <summary>
    /// Modes other than Lock and Unequip get an empty text. A language change runs this again.
    /// </summary>
    protected override void CreateTooltipText() => _tooltipText = _cursorType switch
    {
        CursorManager.CursorType.Lock => MobileTexts.LockInfo.Localized(),
        CursorManager.CursorType.Unequip => MobileTexts.UnequipInfo.Localized(),
        _ => "",
    };

    protected override void SymbolClicked()
    {
        var cursor = CursorManager.Require();
        // With a Lock button, a click during Lock returns to normal, while a click during Sell
        // goes straight to Lock. A Normal button resets from any mode.
        if (cursor.CurrentCursorType == _cursorType || _cursorType == CursorManager.CursorType.Normal)
        {
            cursor.SetNormalCursor();
            return;
        }
        switch (_cursorType)
        {
            case CursorManager.CursorType.Sell: cursor.SetSellCursor(); break;
            case CursorManager.CursorType.Disassemble: cursor.SetDisassembleCursor(); break;
            case CursorManager.CursorType.Beer: cursor.SetBeerCursor(); break;
            case CursorManager.CursorType.Lock: cursor.SetLockCursor(); break;
            case CursorManager.CursorType.Unequip: cursor.SetUnequipCursor(); break;
        }
    }

    protected override void SymbolLongPressed() => ShowTooltip();
}
