using Grumhold.Game.Common;
using Grumhold.Game.Common.UI;
using Grumhold.Game.Inventory;
using Grumhold.Game.UI;
using Grumhold.Game.UINavigation;

namespace Grumhold.Game.TavernScene;

/// <summary>A beer button: the beer cursor with its amount (1, or 10 on the second button), or off again.</summary>
public sealed class ButtonExpBeerTavern : IconButton
{
    public int beerExp = 1;
    public UISymbol? _uiSymbol;

    /// <summary>Kept for the scene's data; the cursor state lives in the manager.</summary>
    public bool isBeerCursor;

    private readonly Action<CursorManager.CursorType> _cursorHandler;

    public ButtonExpBeerTavern() => _cursorHandler = OnCursorChanged;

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

    protected override void CreateTooltipText() => _tooltipText = TavernTexts.BeerInfo(beerExp).Localized();

    protected override void SymbolClicked()
    {
        HideOwnTooltip();
        TavernManager.Instance?.BeerButtonClicked(beerExp);
    }

    internal void HideOwnTooltip()
    {
        _isHovering = false;
        _hoverTime = 0f;
        tooltip?.GameObject.SetActive(false);
    }

    // On a phone only the button whose amount is being poured carries the outline.
    private void OnCursorChanged(CursorManager.CursorType type) =>
        SellButton.SetOutlineDependingOnCursorState(_uiSymbol,
            TavernManager.Instance?.LevelsFromBeer == beerExp ? type : CursorManager.CursorType.Normal, CursorManager.CursorType.Beer);
}
