using Grumhold.Engine;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.Common.Audio;
using Grumhold.Game.Common.UI;
using Grumhold.Game.UINavigation;

namespace Grumhold.Game.MainMenu;

/// <summary>
/// A section button of the settings window. A click opens its section; selecting it with the keys or
/// the pad opens it at once, and their submit, or a move to the right, enters the section's rows.
/// </summary>
public sealed class SettingsNavigationButton : RewiredSelectable, IPointerClickHandler, ISubmitHandler
{
    public static readonly Color ActiveColor = Color.White;

    /// <summary>The section this button opens ("Game", "Audio", …).</summary>
    public string navigationButtonName = "";

    public bool isActiveNavigation;

    private Image? _backgroundImage;
    private Color _defaultColor = Color.White;
    private SettingsNavigationPanel? _settingsNavigationPanel;

    // The selectable's own set-up is left out on purpose: the picture is the button's background, which the panel colours.
    protected override void Awake()
    {
        AllowUiSubmitWhenSelected = false;
        Transition = SelectableTransition.None;
        _backgroundImage = GameObject.GetComponent<Image>();
        _defaultColor = _backgroundImage?.Color ?? Color.White;
        _settingsNavigationPanel = GameObject.GetComponentInParent<SettingsNavigationPanel>();
        _settingsNavigationPanel?.RegisterNavigationButton(this);
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        ChangeButtonColor(ActiveColor);
        _settingsNavigationPanel?.NavigationButtonClicked(navigationButtonName);
    }

    /// <summary>Enter, or A on the pad: into the section's rows.</summary>
    public void OnSubmit(BaseEventData eventData) => _settingsNavigationPanel?.EnterSection();

    public override void OnSelect(BaseEventData eventData)
    {
        base.OnSelect(eventData);
        // A click selects as well: whichever way the button was reached, its section opens.
        if (!isActiveNavigation)
        {
            ChangeButtonColor(ActiveColor);
            _settingsNavigationPanel?.NavigationButtonClicked(navigationButtonName);
        }
    }

    public override Selectable? FindSelectableOnRight()
    {
        _settingsNavigationPanel?.EnterSection();
        return null;
    }

    public override void OnPointerEnter(PointerEventData eventData)
    {
        SoundManager.Instance?.PlayHoverSound();
        if (!isActiveNavigation)
            ChangeButtonColor(Palette.Dimmed);
    }

    public override void OnPointerExit(PointerEventData eventData)
    {
        if (!isActiveNavigation)
            ChangeButtonColor(_defaultColor);
    }

    public void ChangeButtonColor(Color color)
    {
        if (_backgroundImage is not null)
            _backgroundImage.Color = color;
    }

    public void ResetButtonColor() => ChangeButtonColor(_defaultColor);
}
