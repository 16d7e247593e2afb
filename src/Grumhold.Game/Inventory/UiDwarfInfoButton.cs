using Grumhold.Engine.UI;
using Grumhold.Game.UINavigation;

namespace Grumhold.Game.Inventory;

/// <summary>The info button of a dwarf card: its hover shows the dwarf's experience tooltip.</summary>
public sealed class UiDwarfInfoButton : RewiredSelectable
{
    public UIDwarf? _uiDwarf;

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
