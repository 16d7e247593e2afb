/*
 * Keeps the shown dwarf, has DwarfFigure redraw it when a figure transform is assigned, and raises
 * the base-stats tooltip while the pointer is over it; until UpdateDwarf has supplied a dwarf, a
 * hover explains nothing.
 */
using Grumhold.Engine;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.Common.UI;
using Grumhold.Game.Findable;
using Grumhold.Game.UINavigation;

namespace Grumhold.Game.Inventory;

/// <summary>The sheet's breathing figure of the shown dwarf; hovering it explains where its attributes come from.</summary>
public sealed class DetailsDwarfBase : RewiredSelectable
{
    public Dwarf? dwarf;
    public Transform? figure;
    public TooltipBaseStats? tooltip;

    public void UpdateDwarf(Dwarf? shown)
    {
        dwarf = shown;
        if (figure is not null)
            DwarfFigure.Show(figure, shown);
    }

    public override void OnPointerEnter(PointerEventData eventData)
    {
        base.OnPointerEnter(eventData);
        if (dwarf is null)
            return;
        // A tooltip assigned beforehand is kept; otherwise the registry is asked, and asked again
        // on the next hover if it had none.
        tooltip ??= FindableManager.Singleton.GetFindable<TooltipBaseStats>();
        tooltip?.GenerateTooltip(dwarf);
    }

    public override void OnPointerExit(PointerEventData eventData)
    {
        base.OnPointerExit(eventData);
        tooltip?.HideTooltip();
    }

    protected override void SymbolClicked()
    {
    }
}
