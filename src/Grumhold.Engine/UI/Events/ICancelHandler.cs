namespace Grumhold.Engine.UI;

/// <summary>The cancel action while selected.</summary>
public interface ICancelHandler : IEventSystemHandler
{
    void OnCancel(BaseEventData eventData);
}
