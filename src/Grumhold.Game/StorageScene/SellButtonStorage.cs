using Grumhold.Game.Common;
using Grumhold.Game.Common.UI;
using Grumhold.Game.Inventory;
using Grumhold.Game.UI;
using Grumhold.Game.UINavigation;

namespace Grumhold.Game.StorageScene;

/// <summary>
/// The storage's sell button: the held item sold at once (a locked one stays), or with an empty hand
/// the sell cursor on and off. On a phone its symbol is outlined while the sell cursor is on.
/// </summary>
public sealed class SellButtonStorage : IconButton
{
    public UISymbol? _uiSymbol;

    private readonly Action<CursorManager.CursorType> cursorHandler;

    public SellButtonStorage() => cursorHandler = OnCursorChanged;

    protected override void Awake()
    {
        base.Awake();
        _uiSymbol ??= GameObject.GetComponent<UISymbol>();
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

    protected override void CreateTooltipText() =>
        _tooltipText = PadWording.Choose(BattlePreparationTexts.SellDescription, SwitchTexts.SellDescription).Localized();

    // The scheme may have changed since the last time: the text follows it.
    public override void ShowTooltip()
    {
        CreateTooltipText();
        base.ShowTooltip();
    }

    protected override void SymbolClicked() => StorageManager.Instance?.SellButton();

    private void OnCursorChanged(CursorManager.CursorType type) =>
        SellButton.SetOutlineDependingOnCursorState(_uiSymbol, type, CursorManager.CursorType.Sell);
}
