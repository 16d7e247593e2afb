using Grumhold.Engine.UI;

namespace Grumhold.Game.UINavigation;

/// <summary>A hall's button on the halls map: hovering or selecting it tells what the hall is for, or that it is closed.</summary>
public sealed class MapHallButton : Button, IPointerEnterHandler, IPointerExitHandler, ISelectHandler, IDeselectHandler
{
    public Action? onEnter;
    public TooltipMapInfo? tooltip;

    public override void OnPointerEnter(PointerEventData eventData)
    {
        base.OnPointerEnter(eventData);
        onEnter?.Invoke();
    }

    public override void OnPointerExit(PointerEventData eventData)
    {
        base.OnPointerExit(eventData);
        tooltip?.HideTooltip();
    }

    public override void OnSelect(BaseEventData eventData)
    {
        base.OnSelect(eventData);
        onEnter?.Invoke();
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
