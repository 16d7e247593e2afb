namespace Grumhold.Game.UINavigation;

/// <summary>A panel of pages switched by tab buttons: the buttons register when made and report their clicks by id.</summary>
public interface INavigationPanel
{
    void RegisterNavigationButton(GenericNavigationButton navigationButton);

    void NavigationButtonClicked(int navigationButtonName);
}
