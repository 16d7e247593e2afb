namespace Grumhold.Engine.UI;

/// <summary>The object became the current selection.</summary>
public interface ISelectHandler : IEventSystemHandler
{
    void OnSelect(BaseEventData eventData);
}
