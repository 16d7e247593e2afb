using Grumhold.Engine.UI;
using Grumhold.Game.UINavigation;

namespace Grumhold.Game.MainMenu;

public sealed partial class SettingsWindow
{
    /// <summary>
    /// Steps out of the section's rows to the section buttons; false when the keys or the pad stood on
    /// the section buttons already, so the caller closes the next level.
    /// </summary>
    public bool LeaveSection()
    {
        if (navigationPanel?.ActiveSectionLayer is not { } section || NavigationLayer.CurrentLayer != section)
            return false;
        NavigationLayer.EscapeSubLayer();
        navigationPanel.SelectActiveButton();
        return true;
    }

    /// <summary>What the keys and the pad stand on in the window: a row of the section entered, else its button.</summary>
    public Selectable? FrontSelectable()
    {
        if (navigationPanel is null)
            return null;
        if (navigationPanel.ActiveSectionLayer is { } section && NavigationLayer.CurrentLayer == section)
            return navigationPanel.FirstRow();
        return navigationPanel.ActiveButton;
    }
}
