using Grumhold.Engine;
using Grumhold.Engine.UI;

namespace Grumhold.Game.EventScene;

/// <summary>Shows the reroll's price and what it does in the map's info tooltip while the pointer is on the reroll button.</summary>
public sealed class RerollInfoHover : Behaviour, IPointerEnterHandler, IPointerExitHandler
{
    public TooltipInfoEventScene? tooltipInfo;

    public void OnPointerEnter(PointerEventData eventData)
    {
        if (tooltipInfo is null || GameObject.GetComponent<RerollButton>() is not { } reroll)
            return;
        tooltipInfo.Target = GameObject.GetComponent<RectTransform>();
        tooltipInfo.ShowRerollInfo(reroll.GetRerollCost());
    }

    public void OnPointerExit(PointerEventData eventData) => tooltipInfo?.HideTooltip();
}
