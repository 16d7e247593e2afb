namespace Grumhold.Engine.UI;

/// <summary>The pointer left the object; FullyExited tells whether it left its children too.</summary>
public interface IPointerExitHandler : IEventSystemHandler
{
    void OnPointerExit(PointerEventData eventData);
}
