namespace Grumhold.Engine.UI;

/// <summary>The drag ended; any drop was delivered first.</summary>
public interface IEndDragHandler : IEventSystemHandler
{
    void OnEndDrag(PointerEventData eventData);
}
