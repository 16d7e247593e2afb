using Grumhold.Engine;
using Grumhold.Engine.UI;

namespace Grumhold.Game.EventScene;

/// <summary>The hover area of an ambush card's skull: it explains the ambush in the map's info tooltip.</summary>
public sealed class AmbushIndicator : Behaviour, IPointerEnterHandler, IPointerExitHandler
{
    public TooltipInfoEventScene? tooltipInfo;

    protected override void Start() =>
        tooltipInfo ??= GameObject.GetComponentInParent<ButtonCreator>()?.uIManager?.tooltipInfo?.GetComponent<TooltipInfoEventScene>();

    public void OnPointerEnter(PointerEventData eventData)
    {
        if (tooltipInfo is null)
            return;
        tooltipInfo.Target = GameObject.GetComponent<RectTransform>();
        tooltipInfo.ShowAmbushInfo();
    }

    public void OnPointerExit(PointerEventData eventData) => tooltipInfo?.HideTooltip();

    protected override void OnDisable() => tooltipInfo?.HideTooltip();
}
