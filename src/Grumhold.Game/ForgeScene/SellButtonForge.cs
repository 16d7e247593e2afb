/*
 * Keeps the outline of the sell symbol in step with the cursor and passes clicks to the forge
 * manager. The button listens to cursor changes only while it is enabled.
 */
using Grumhold.Game.Common;
using Grumhold.Game.Common.UI;
using Grumhold.Game.Inventory;
using Grumhold.Game.UI;
using Grumhold.Game.UINavigation;

namespace Grumhold.Game.ForgeScene;

/// <summary>The forge's sell button: sells the held item, or toggles the sell cursor.</summary>
public sealed class SellButtonForge : IconButton
{
    public UISymbol? _uiSymbol;

    /// <summary>
    /// Kept in a field so that OnDisable removes the same delegate OnEnable added. It reads
    /// _uiSymbol at each call, so the symbol may be assigned after construction.
    /// </summary>
    private readonly Action<CursorManager.CursorType> cursorHandler;

    public SellButtonForge() => cursorHandler = type => SellButton.SetOutlineDependingOnCursorState(_uiSymbol, type, CursorManager.CursorType.Sell);

    protected override void OnEnable()
    {
        base.OnEnable();
        CursorManager.OnCursorChanged += cursorHandler;
        // The event reports changes only, so the present cursor is applied by hand.
        if (CursorManager.Instance is { } cursor)
            cursorHandler(cursor.CurrentCursorType);
    }

    protected override void OnDisable()
    {
        CursorManager.OnCursorChanged -= cursorHandler;
        base.OnDisable();
    }

    protected override void CreateTooltipText() =>
        _tooltipText = PadWording.Choose(BattlePreparationTexts.SellDescription, SwitchTexts.SellDescription).LocalizedOrKey();

    protected override void SymbolClicked() => ForgeManager.Instance?.SellButton();
}
