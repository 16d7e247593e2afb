namespace Grumhold.Engine.UI;

/// <summary>A press that may become a drag; a handler may turn the threshold off.</summary>
public interface IInitializePotentialDragHandler : IEventSystemHandler
{
    void OnInitializePotentialDrag(PointerEventData eventData);
}
