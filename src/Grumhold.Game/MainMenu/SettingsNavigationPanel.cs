using Grumhold.Engine;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.UINavigation;

namespace Grumhold.Game.MainMenu;

/// <summary>
/// The settings window's sections: the column of section buttons and the one panel shown beside them.
/// A button registers when it is made, unless its section is not offered then: the key bindings while
/// the pad is the control scheme (they stay away as long as the window is loaded), the gem sharing
/// outside a playtest build.
/// </summary>
public sealed class SettingsNavigationPanel : Behaviour
{
    public const string FirstSection = "Game";

    public GameObject? gameSettingsPanel, audioSettingsPanel, videoSettingsPanel, hotkeysSettingsPanel, interfaceSettingsPanel,
        dataSettingsPanel, dlcSettingsPanel, shareGemsSettingsPanel;

    /// <summary>None on the desktop: the phone companion has no panel here.</summary>
    public GameObject? companionSettingsPanel;

    /// <summary>The window's own buttons (links, save, close), which the keys and the pad reach below the section buttons.</summary>
    public List<Selectable> extraButtons = [];

    /// <summary>The window's heading: the name of the section shown.</summary>
    public TextLabel? titleText;

    private readonly OrderedDictionary<string, SettingsNavigationButton> _settingsNavigationButtons = new(StringComparer.Ordinal);
    private string _activeSection = "";
    private List<Selectable> _rows = [];

    /// <summary>The headings of the sections, by name.</summary>
    public static IReadOnlyDictionary<string, TextKey> Headings { get; } = new Dictionary<string, TextKey>(StringComparer.Ordinal)
    {
        ["Game"] = MainMenuTexts.GameSettings, ["Audio"] = MainMenuTexts.AudioSettings, ["Video"] = MainMenuTexts.VideoSettings,
        ["Interface"] = MainMenuTexts.InterfaceSettings, ["Hotkeys"] = MainMenuTexts.HotkeySettings, ["Data"] = MainMenuTexts.DataSettings,
        ["DLC"] = MainMenuTexts.DlcSettings, ["ShareGems"] = MainMenuTexts.ShareGemsSettings,
    };

    /// <summary>The registered sections, in the order their buttons stand.</summary>
    public IReadOnlyList<string> Sections => [.. _settingsNavigationButtons.Keys];

    public string ActiveSection => _activeSection;

    public SettingsNavigationButton? ActiveButton => _settingsNavigationButtons.GetValueOrDefault(_activeSection);

    /// <summary>The navigation layer of the section shown: its rows, which the keys and the pad enter.</summary>
    public NavigationLayer? ActiveSectionLayer => PanelOf(_activeSection)?.GetComponent<NavigationLayer>();

    /// <summary>The rows of the section shown that the keys and the pad move through, top to bottom.</summary>
    public IReadOnlyList<Selectable> Rows => _rows;

    /// <summary>Whether a section is offered in this control scheme and build.</summary>
    public static bool IsOffered(string section, EControlScheme scheme, bool playtest) => section switch
    {
        "Hotkeys" => scheme != EControlScheme.Gamepad,
        "ShareGems" => playtest,
        _ => true,
    };

    public void RegisterNavigationButton(SettingsNavigationButton button)
    {
        ArgumentNullException.ThrowIfNull(button);
        if (!IsOffered(button.navigationButtonName, MainManager.CurrentControlScheme, MainManager.IS_PLAYTEST))
        {
            button.GameObject.SetActive(false);
            return;
        }
        _settingsNavigationButtons[button.navigationButtonName] = button;
    }

    protected override void Start()
    {
        ChainButtons();
        if (_settingsNavigationButtons.TryGetValue(FirstSection, out var first))
            first.ChangeButtonColor(SettingsNavigationButton.ActiveColor);
        NavigationButtonClicked(FirstSection);
    }

    /// <summary>Shows the named section: its panel, its heading, its button marked; the others are hidden and unmarked.</summary>
    public void NavigationButtonClicked(string navigationButtonName)
    {
        foreach (var panel in new[] { gameSettingsPanel, audioSettingsPanel, videoSettingsPanel, hotkeysSettingsPanel, interfaceSettingsPanel, dataSettingsPanel, dlcSettingsPanel, shareGemsSettingsPanel, companionSettingsPanel })
            panel?.SetActive(false);
        foreach (var (name, button) in _settingsNavigationButtons)
        {
            if (name == navigationButtonName)
            {
                button.isActiveNavigation = true;
                button.ChangeButtonColor(SettingsNavigationButton.ActiveColor);
                _activeSection = name;
                PanelOf(name)?.SetActive(true);
                if (titleText is not null && Headings.TryGetValue(name, out var heading))
                    titleText.Text = heading.Localized();
            }
            else
            {
                button.isActiveNavigation = false;
                button.ResetButtonColor();
            }
        }
        ChainRows();
        GetComponentInParent<PauseMenu>()?.LinkMenuToSettings();
    }

    /// <summary>The heading again, in the language now in use.</summary>
    public void RefreshHeading()
    {
        if (titleText is not null && Headings.TryGetValue(_activeSection, out var heading))
            titleText.Text = heading.Localized();
    }

    /// <summary>Into the rows of the section shown, on its first row; nothing when it has none to use.</summary>
    public void EnterSection()
    {
        if (ActiveSectionLayer is not { } layer || FirstRow() is not { } first)
            return;
        if (NavigationLayer.CurrentLayer != layer)
        {
            NavigationLayer.SubLayer = layer;
            NavigationLayer.SelectSubLayer();
        }
        if (EventSystem.Current is { AlreadySelecting: false } events)
            events.SetSelectedGameObject(first.GameObject);
    }

    public Selectable? FirstRow() => _rows.FirstOrDefault();

    /// <summary>Back on the button of the section shown.</summary>
    public void SelectActiveButton()
    {
        if (ActiveButton is { } button && button.GameObject.ActiveInHierarchy && EventSystem.Current is { AlreadySelecting: false } events)
            events.SetSelectedGameObject(button.GameObject);
    }

    public GameObject? PanelOf(string section) => section switch
    {
        "Game" => gameSettingsPanel,
        "Audio" => audioSettingsPanel,
        "Video" => videoSettingsPanel,
        "Interface" => interfaceSettingsPanel,
        "Hotkeys" => hotkeysSettingsPanel,
        "Data" => dataSettingsPanel,
        "DLC" => dlcSettingsPanel,
        "ShareGems" => shareGemsSettingsPanel,
        "Companion" => companionSettingsPanel,
        _ => null,
    };

    private void ChainButtons() =>
        ExplicitNavigation.Column([.. _settingsNavigationButtons.Values, .. extraButtons], left: _ => GetComponentInParent<PauseMenu>()?.openSettingsButton);

    private void ChainRows()
    {
        if (PanelOf(_activeSection) is not { } panel)
        {
            _rows = [];
            return;
        }
        var rows = panel.GetComponentsInChildren<Selectable>().Where(s => s is not PauseInfoIcon);
        _rows = ExplicitNavigation.Column(rows, right: row => (row as SettingsButton)?.infoIcon);
        foreach (var row in _rows.OfType<SettingsButton>())
        {
            if (row.infoIcon is { } icon)
                ExplicitNavigation.Link(icon, left: row);
        }
    }
}
