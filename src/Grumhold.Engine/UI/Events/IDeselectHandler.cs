namespace Grumhold.Engine.UI;

/// <summary>The object stopped being the current selection.</summary>
public interface IDeselectHandler : IEventSystemHandler
{
    void OnDeselect(BaseEventData eventData);
}
