using Grumhold.Engine;
using Grumhold.Engine.UI;

namespace Grumhold.Game.EventScene;

/// <summary>Runs an action when the pointer (or the gamepad's selection) arrives on the element and another when it leaves.</summary>
public sealed class HoverRelay : Behaviour, IPointerEnterHandler, IPointerExitHandler, ISelectHandler, IDeselectHandler
{
    public Action? onEnter;
    public Action? onExit;

    public void OnPointerEnter(PointerEventData eventData) => onEnter?.Invoke();

    public void OnPointerExit(PointerEventData eventData) => onExit?.Invoke();

    public void OnSelect(BaseEventData eventData) => onEnter?.Invoke();

    public void OnDeselect(BaseEventData eventData) => onExit?.Invoke();
}
