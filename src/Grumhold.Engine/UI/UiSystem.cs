namespace Grumhold.Engine.UI;

/// <summary>Puts the interface services into an engine: canvas fitting and layout, then the event system.</summary>
public static class UiSystem
{
    /// <summary>Adds what is missing and returns the engine's event system. Add it after the input service,
    /// so the event system reads the frame's input.</summary>
    public static EventSystem Install(EngineCore core)
    {
        ArgumentNullException.ThrowIfNull(core);
        if (core.GetSystem<CanvasSystem>() is null)
            core.AddSystem(new CanvasSystem());
        var events = core.GetSystem<EventSystem>();
        if (events is null)
        {
            events = new EventSystem();
            core.AddSystem(events);
        }
        EventSystem.Current = events;
        return events;
    }
}
