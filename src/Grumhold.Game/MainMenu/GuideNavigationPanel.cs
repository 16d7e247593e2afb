using Grumhold.Engine;
using Grumhold.Engine.Input;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.UINavigation;

namespace Grumhold.Game.MainMenu;

/// <summary>
/// The guide as a tabbed window: the stats, the battle effects and the hints, one shown at a time under
/// its tab. Each showing waits a frame, lets every tab build its text, and a frame later opens the tab
/// used last, for as long as the pause scene stays loaded. The keys and the pad walk the tabs sideways
/// and scroll the text shown up and down.
/// </summary>
public sealed class GuideNavigationPanel : Behaviour, INavigationPanel
{
    /// <summary>How far one frame of a held up or down scrolls, in the share of the text per second.</summary>
    public const float ScrollSpeed = 1.2f;

    public List<GameObject> panels = [];

    /// <summary>The scroll views of the tabs, in tab order, which the keys and the pad scroll.</summary>
    public List<ScrollRect> scrollViews = [];

    /// <summary>The tab buttons and the close button, which the pause menu's selection keeper needs.</summary>
    public List<GenericNavigationButton> tabs = [];
    public Button? closeButton;

    private readonly SortedDictionary<int, GenericNavigationButton> _navigationButtons = [];
    private int _lastClickedButtonID;
    private int _framesToOpen = -1;

    public int LastClickedButtonID => _lastClickedButtonID;

    /// <summary>The tab buttons in tab order.</summary>
    public IReadOnlyList<GenericNavigationButton> Buttons => [.. _navigationButtons.Values];

    public void RegisterNavigationButton(GenericNavigationButton navigationButton)
    {
        ArgumentNullException.ThrowIfNull(navigationButton);
        _navigationButtons[navigationButton.navigationButtonID] = navigationButton;
    }

    protected override void OnEnable() => _framesToOpen = 2;

    protected override void Update()
    {
        if (_framesToOpen > 0 && --_framesToOpen == 1)
        {
            foreach (var panel in panels)
                panel.SetActive(true);
        }
        else if (_framesToOpen == 0)
        {
            _framesToOpen = -1;
            NavigationButtonClicked(_lastClickedButtonID);
        }
        Scroll();
    }

    public void NavigationButtonClicked(int navigationButtonName)
    {
        foreach (var panel in panels)
            panel.SetActive(false);
        _lastClickedButtonID = navigationButtonName;
        foreach (var (id, button) in _navigationButtons)
        {
            if (id == navigationButtonName)
            {
                button.isActiveNavigation = true;
                if (button.GameObject.GetComponent<Image>() is { } background)
                    background.Color = GenericNavigationButton.ClickedColor;
                if (id >= 0 && id < panels.Count)
                    panels[id].SetActive(true);
            }
            else
            {
                button.isActiveNavigation = false;
                button.ResetButtonColor();
            }
        }
    }

    /// <summary>The button of the tab shown, where the keys and the pad stand in the guide.</summary>
    public GenericNavigationButton? ActiveButton => _navigationButtons.GetValueOrDefault(_lastClickedButtonID) ?? tabs.FirstOrDefault();

    /// <summary>The scroll view of the tab shown, if any.</summary>
    public ScrollRect? ShownScrollView => scrollViews.FirstOrDefault(view => view.GameObject.ActiveInHierarchy);

    // Up and down (the arrows, the stick, the pad's cross) and the right stick read the text: the tab row has nothing above or below it.
    private void Scroll()
    {
        if (ShownScrollView is not { } view || EventSystem.Current?.IsKeyboardOwned == true)
            return;
        float axis = Input.Player.GetAxis(InputActionId.UiVertical) + Input.Player.GetAxis(InputActionId.UiScroll);
        if (MathF.Abs(axis) < 0.2f)
            return;
        view.VerticalNormalizedPosition = Math.Clamp(view.VerticalNormalizedPosition + axis * ScrollSpeed * Time.UnscaledDeltaTime, 0f, 1f);
    }
}
