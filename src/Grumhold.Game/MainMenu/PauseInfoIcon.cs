using Grumhold.Engine;
using Grumhold.Engine.UI;

namespace Grumhold.Game.MainMenu;

/// <summary>
/// An info icon of the pause scene: its explanation shows while the pointer is over it or the keys or
/// the pad have it selected, and hides when they leave.
/// </summary>
public sealed class PauseInfoIcon : Selectable
{
    public TooltipPauseMenu? tooltip;

    /// <summary>Which of the tooltip's explanations it shows.</summary>
    public Action<TooltipPauseMenu>? generate;

    public override void OnPointerEnter(PointerEventData eventData)
    {
        base.OnPointerEnter(eventData);
        Show();
    }

    public override void OnPointerExit(PointerEventData eventData)
    {
        base.OnPointerExit(eventData);
        if (EventSystem.Current?.CurrentSelectedGameObject != GameObject)
            tooltip?.HideTooltip();
    }

    public override void OnSelect(BaseEventData eventData)
    {
        base.OnSelect(eventData);
        Show();
    }

    public override void OnDeselect(BaseEventData eventData)
    {
        base.OnDeselect(eventData);
        tooltip?.HideTooltip();
    }

    private void Show()
    {
        if (tooltip is not null)
            generate?.Invoke(tooltip);
    }
}
