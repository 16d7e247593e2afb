using Grumhold.Engine;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;

namespace Grumhold.Game.UINavigation;

/// <summary>
/// Switches the event system's navigation events off while the player has controller detection off,
/// so arrow keys and sticks do not move a selection nobody sees.
/// </summary>
public sealed class EventSystemWatcher : Behaviour
{
    private readonly Action<bool> detectionHandler;

    public EventSystemWatcher() => detectionHandler = SetSendNavigationEvents;

    protected override void Start()
    {
        if (SaveDataManager.Require().playerSettings.detectController == "off")
            SetSendNavigationEvents(false);
        MainManager.OnControllerDetectionChanged += detectionHandler;
    }

    // Detaches with the component, so an ended screen leaves no listener behind.
    protected override void OnDestroy() => MainManager.OnControllerDetectionChanged -= detectionHandler;

    public void SetSendNavigationEvents(bool enable)
    {
        if (EventSystem.Current is { } events)
            events.SendNavigationEvents = enable;
    }
}
