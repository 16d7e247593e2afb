using Grumhold.Game.Common;
using Grumhold.Game.Common.UI;
using Grumhold.Game.Inventory;
using Grumhold.Game.UI;
using Grumhold.Game.UINavigation;

namespace Grumhold.Game.TavernScene;

/// <summary>The retire button: the dwarf in the hand retires at once, else the retire cursor flips.</summary>
public sealed class ButtonRetireTavern : IconButton
{
    public UISymbol? _uiSymbol;

    private readonly Action<CursorManager.CursorType> _cursorHandler;

    public ButtonRetireTavern() => _cursorHandler = OnCursorChanged;

    protected override void OnEnable()
    {
        base.OnEnable();
        CursorManager.OnCursorChanged += _cursorHandler;
        if (CursorManager.Instance is { } cursor)
            OnCursorChanged(cursor.CurrentCursorType);
    }

    protected override void OnDisable()
    {
        CursorManager.OnCursorChanged -= _cursorHandler;
        base.OnDisable();
    }

    protected override void CreateTooltipText() => _tooltipText = TavernTexts.RetireInfo.Localized();

    protected override void SymbolClicked()
    {
        _isHovering = false;
        _hoverTime = 0f;
        tooltip?.GameObject.SetActive(false);
        TavernManager.Instance?.SellButtonClicked();
    }

    private void OnCursorChanged(CursorManager.CursorType type) =>
        SellButton.SetOutlineDependingOnCursorState(_uiSymbol, type, CursorManager.CursorType.Sell);
}
