namespace Grumhold.Engine.UI;

/// <summary>The submit action while selected.</summary>
public interface ISubmitHandler : IEventSystemHandler
{
    void OnSubmit(BaseEventData eventData);
}
