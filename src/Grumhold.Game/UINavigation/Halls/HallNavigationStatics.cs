using Grumhold.Game.Common;

namespace Grumhold.Game.UINavigation;

/// <summary>
/// The hall requests and announcements shared by every bar, ring and strip of the running engine:
/// an engine that ends takes its listeners with it.
/// </summary>
internal sealed class HallNavigationStatics
{
    public Action<NavigationOption>? onPanelNavigationChanged;
    public Action<NavigationOption>? onRadialChangeRequested;
    public Action<NavigationOption>? onRadialSelectionRequested;
    public Action<NavigationOption>? onTouchChangeRequested;
    public Action<NavigationOption>? onTouchSelectionRequested;
}
