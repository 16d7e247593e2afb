namespace Grumhold.Engine.UI;

/// <summary>Every frame while selected, before navigation; using the event holds the frame's navigation back.</summary>
public interface IUpdateSelectedHandler : IEventSystemHandler
{
    void OnUpdateSelected(BaseEventData eventData);
}
