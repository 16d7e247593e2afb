using Grumhold.Engine;

namespace Grumhold.Game.EventScene;

/// <summary>
/// The event map's announcements, kept by the running engine rather than by a static field, so that
/// two engines (two tests side by side) never hear each other's map.
/// </summary>
public sealed class EventMapSignals : IEngineSystem
{
    /// <summary>Raised after every refresh of the event map's header.</summary>
    public event Action? UpdateUi;

    /// <summary>The running engine's signals, added to it on first use.</summary>
    public static EventMapSignals Current
    {
        get
        {
            var core = EngineCore.RequireCurrent();
            var signals = core.GetSystem<EventMapSignals>();
            if (signals is null)
            {
                signals = new EventMapSignals();
                core.AddSystem(signals);
            }
            return signals;
        }
    }

    public void RaiseUpdateUi() => UpdateUi?.Invoke();
}
