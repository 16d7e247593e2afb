using System.Globalization;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.UINavigation;

namespace Grumhold.Game.FormationScene;

/// <summary>One bonus formation in the grid: hovering or selecting it explains it, with the clan's numbers when the clan forms it.</summary>
public sealed class BonusFormationScript : RewiredSelectable, IPointerEnterHandler, IPointerExitHandler
{
    public Image? background;
    public Image? symbol;

    /// <summary>The count of the dwarfs that form it, in the cell's corner while it is in effect.</summary>
    public TextLabel? amountText;
    public bool isInEffect;
    public int dwarfAmount;
    public ClanHelpers.Formation formation;

    /// <summary>Only a formation the account knows has one; a locked cell explains nothing.</summary>
    public TooltipInfoFormation? tooltip;

    protected override void Awake()
    {
        base.Awake();
        Transition = SelectableTransition.None;
    }

    public void ShowAmount()
    {
        if (amountText is null)
            return;
        amountText.Text = isInEffect && dwarfAmount > 1 ? dwarfAmount.ToString(CultureInfo.InvariantCulture) : "";
        amountText.GameObject.SetActive(amountText.Text.Length > 0);
    }

    public override void OnPointerEnter(PointerEventData eventData)
    {
        base.OnPointerEnter(eventData);
        if (tooltip is null)
            return;
        if (isInEffect)
            tooltip.GenerateBonusFormationTooltipWithNumbers(formation, dwarfAmount);
        else
            tooltip.GenerateBonusFormationTooltip(formation);
    }

    public override void OnPointerExit(PointerEventData eventData)
    {
        base.OnPointerExit(eventData);
        tooltip?.HideTooltip();
    }

    public override void OnDeselect(BaseEventData eventData)
    {
        base.OnDeselect(eventData);
        tooltip?.HideTooltip();
    }

    protected override void OnDisable()
    {
        tooltip?.HideTooltip();
        base.OnDisable();
    }
}
