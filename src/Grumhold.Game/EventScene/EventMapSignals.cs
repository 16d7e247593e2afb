using Grumhold.Engine;

namespace Grumhold.Game.EventScene;

/// <summary>
/// The event map's announcements, kept in the running engine's home rather than in a static field, so
/// that two engines (two tests side by side) never hear each other's map.
/// </summary>
public sealed class EventMapSignals
{
    /// <summary>Raised after every refresh of the event map's header.</summary>
    public event Action? UpdateUi;

    /// <summary>The running engine's signals, added to it on first use.</summary>
    public static EventMapSignals Current => EngineState.Current.Get<EventMapSignals>();

    public void RaiseUpdateUi() => UpdateUi?.Invoke();
}
