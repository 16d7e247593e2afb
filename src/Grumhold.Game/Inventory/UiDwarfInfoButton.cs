using Grumhold.Engine.UI;
using Grumhold.Game.UINavigation;

namespace Grumhold.Game.Inventory;

/// <summary>The info button of a dwarf card: its hover shows the dwarf's experience tooltip, its press the details sheet.</summary>
public sealed class UiDwarfInfoButton : RewiredSelectable, IPointerClickHandler
{
    public UIDwarf? _uiDwarf;

    public bool PointerInside => IsPointerInside;

    /// <summary>A click, a tap or the gamepad's press opens the card's dwarf on the details sheet.</summary>
    public void OnPointerClick(PointerEventData eventData)
    {
        ArgumentNullException.ThrowIfNull(eventData);
        if (eventData.Button == Grumhold.Engine.Input.MouseButton.Left)
            _uiDwarf?.ShowDetails();
    }

    protected override void SymbolClicked() => _uiDwarf?.ShowDetails();

    public override void OnPointerEnter(PointerEventData eventData)
    {
        base.OnPointerEnter(eventData);
        _uiDwarf?.ShowTooltipInfo();
    }

    public override void OnPointerExit(PointerEventData eventData)
    {
        base.OnPointerExit(eventData);
        _uiDwarf?.CloseTooltipInfo();
    }

    public override Selectable? FindSelectableOnLeft() => Sideways(-System.Numerics.Vector2.UnitX);

    public override Selectable? FindSelectableOnRight() => Sideways(System.Numerics.Vector2.UnitX);

    private Selectable? Sideways(System.Numerics.Vector2 direction)
    {
        if (_uiDwarf is null)
            return null;
        var cards = _uiDwarf.InventoryOwnerInstancesWithDwarf.Where(c => c != _uiDwarf).ToList();
        var card = SelectableHelper.FindSelectableOfList(_uiDwarf, direction, cards, null, false) as UIDwarf;
        return card?.UiDwarfInfoButton;
    }
}
