using Grumhold.Engine.UI;
using Grumhold.Game.UINavigation;

namespace Grumhold.Game.RaidScene;

/// <summary>One passive of a raid on its boss card: hovering it explains the passive with the raid's numbers.</summary>
public sealed class RaidPassive : RewiredSelectable, IPointerEnterHandler, IPointerExitHandler
{
    /// <summary>The passive's key in the table "Raid"; its explanation is under the key and " description".</summary>
    public string passiveString = "";

    /// <summary>The numbers put into the explanation, in order.</summary>
    public List<int> scalingNumbers = [];

    public TooltipRaidInfo? tooltip;

    public override void OnPointerEnter(PointerEventData eventData)
    {
        base.OnPointerEnter(eventData);
        tooltip?.GenerateTooltip(passiveString, scalingNumbers);
    }

    public override void OnPointerExit(PointerEventData eventData)
    {
        base.OnPointerExit(eventData);
        tooltip?.HideTooltip();
    }

    protected override void OnDisable()
    {
        tooltip?.HideTooltip();
        base.OnDisable();
    }
}
