using Grumhold.Game.UINavigation;

namespace Grumhold.Game.Inventory;

public sealed partial class DetailsScript
{
    // The tabs in the order the sheet shows them, for the shoulder buttons' steps.
    private readonly List<DetailsNavigationButton> _tabOrder = [];

    /// <summary>The sheet's own navigation layer: the gamepad stays on the sheet while it is open.</summary>
    public NavigationLayer? PageLayer { get; set; }

    /// <summary>Opens the page beside the current one (-1 left, +1 right), wrapping round at either end.</summary>
    public void StepPage(int direction)
    {
        if (IsRenaming || _tabOrder.Count == 0 || direction == 0)
            return;
        int at = _tabOrder.FindIndex(tab => tab.navigationButtonName == CurrentPage);
        int next = at < 0 ? 0 : ((at + Math.Sign(direction)) % _tabOrder.Count + _tabOrder.Count) % _tabOrder.Count;
        _tabOrder[next].Open();
        // The pad's frame follows the page: a selection on a tab moves to the tab now open.
        if (Grumhold.Engine.UI.EventSystem.Current is { } events && events.CurrentSelectedGameObject is { } selected
            && _tabOrder.Exists(tab => tab.GameObject == selected) && _tabOrder[next].GameObject.ActiveInHierarchy)
            events.SetSelectedGameObject(_tabOrder[next].GameObject);
    }
}
