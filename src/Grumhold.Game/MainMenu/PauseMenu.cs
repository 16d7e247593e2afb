using System.Numerics;
using Grumhold.Engine;
using Grumhold.Engine.Input;
using Grumhold.Engine.Platform;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.Platforms.Handler;
using Grumhold.Game.Platforms.Mobile;
using Grumhold.Game.UINavigation;

namespace Grumhold.Game.MainMenu;

/// <summary>
/// The pause scene's menu over the title, the event map with its halls, or the results: resume, the
/// settings, back to the title, retiring the clan, quitting and the store page. It never stops game
/// time. The cancel action (Escape, or B on a pad) steps back one level at a time: out of the retire
/// question, out of a settings section, then the whole scene closes, as its openers' toggle does.
/// While it is loaded the selection never leaves it, so Enter or A never press a button beneath.
/// </summary>
public sealed class PauseMenu : Behaviour
{
    /// <summary>Where the menu stands beside the open settings window, and alone.</summary>
    public static readonly Vector2 MenuBesideSettings = new(-650f, 0f);
    public static readonly Vector2 MenuAlone = Vector2.Zero;

    /// <summary>The menu panel's height above its first button, per button shown, and below the last.</summary>
    public const float MenuTop = 220f, MenuRow = 100f, MenuBottom = 24f;

    public Button? resumeButton;
    public Button? openSettingsButton;
    public Button? guideButton;
    public Button? returnToMainButton;
    public Button? retireButton;
    public Button? quitButton;
    public Button? storeButton;
    public PauseInfoIcon? modeInfoIcon;
    public RectTransform? menuPanel;
    public SettingsWindow? settingsWindow;
    public GuideNavigationPanel? guideWindow;
    public RetirePopoutPauseMenu? retirePopout;
    public Common.UI.LocalizedText? resumeText;

    private List<Selectable> _menuChain = [];

    // The layer left behind selects its own first control a frame or two after the guide closes: the
    // guide button is selected again once that has happened, so the pad stands where it left the menu.
    private Selectable? _selectAfterLayers;
    private int _framesBeforeSelect;

    /// <summary>Whether the title is loaded: the scene was opened from it, and no clan is running.</summary>
    public static bool IsOverTitle() => SceneManager.GetSceneByName(SceneBuildList.TitleScene) is not null;

    /// <summary>The buttons the keys and the pad move through, top to bottom.</summary>
    public IReadOnlyList<Selectable> MenuChain => _menuChain;

    protected override void Start()
    {
        bool overTitle = IsOverTitle();
        // Saving over the title would write its empty clan over the banner chosen last.
        returnToMainButton?.GameObject.SetActive(!overTitle);
        modeInfoIcon?.GameObject.SetActive(!overTitle);
        storeButton?.GameObject.SetActive(PauseLinks.IsSet(PauseLinks.StoreUrl));
        if (overTitle && resumeText is not null)
            resumeText.Key = MainMenuTexts.Back;
        ChainMenu();
        FitMenuPanel();
        // The title's settings button opens this scene for its settings.
        if (overTitle)
            OpenSettings();
        else
            CloseSettings();
    }

    protected override void Update()
    {
        // A key row waiting for its key takes Escape too, and the language list closes itself on it: the
        // list may have closed earlier in this very frame, so the frame it was open in counts as open.
        bool listWasOpen = _languageListOpenLastFrame;
        _languageListOpenLastFrame = IsLanguageListOpen;
        if (SceneControlManager.IsQuitQuestionOpen || KeybindSettings.CaptureHoldsKeys || _languageListOpenLastFrame || listWasOpen)
            return;
        if (Input.Player.GetButtonDown(InputActionId.UiCancel))
        {
            // Where a hall bar is beneath, the menu key (Escape unless rebound) is its menu symbol's,
            // which steps back through this scene itself: answering here too would step twice.
            if (!UISymbolNavigation.IsMenuKeyAnsweredByABar())
                StepBack();
            return;
        }
        KeepLayersUsable();
        KeepSelectionInside();
        if (_selectAfterLayers is not null && --_framesBeforeSelect <= 0)
        {
            Select(_selectAfterLayers);
            _selectAfterLayers = null;
        }
    }

    /// <summary>Closes the pause scene: the openers' toggle, which also forgets the pause for the hall navigation.</summary>
    public void ResumeButton() => SceneControlManager.Require().LoadOrUnloadPauseMenu();

    /// <summary>
    /// Saves the running clan with its random and card states, then loads the title alone. Over the
    /// title no clan is running: the button is hidden there, and reached anyway it refuses.
    /// </summary>
    public void ReturnToMainButton()
    {
        if (IsOverTitle())
        {
            Log.Warning("The pause menu over the title has no clan to save: it does not return to the title.");
            return;
        }
        SaveDataManager.Require().SaveProgress(true);
        SceneManager.LoadSceneAsync(SceneControlManager.TITLESCENE_ID, LoadSceneMode.Single);
    }

    /// <summary>
    /// Ends the running clan: its gems (none in the free black market), its highscore, the platform's
    /// completed run, a fresh slot, then the title alone; a phone pushes its cloud bundle after.
    /// </summary>
    public void RetireClan()
    {
        if (IsOverTitle())
        {
            Log.Warning("The pause menu over the title has no clan to retire.");
            return;
        }
        var save = SaveDataManager.Require();
        var main = MainManager.Require();
        int slot = main.saveSlotID;
        save.GrantGems(RetirePopoutPauseMenu.RetireGems());
        save.SaveHighscores(false);
        var gameData = save.GetGameData(slot, false);
        MainManager.PlatformHandler?.OnRunCompleted(gameData.runId);
        save.ResetSaveData(slot);
        SceneManager.LoadSceneAsync(SceneControlManager.TITLESCENE_ID, LoadSceneMode.Single);
        if (MainManager.PlatformHandler is MobileHandler phone)
            phone.PushRemoteData(MobileSaveGame.CreateMobileSaveGame());
    }

    /// <summary>The program's quit request: the scene control answers it with its quit question.</summary>
    public void QuitGame() => Application.Quit();

    public void OpenSteamURL() => PauseLinks.Open(PauseLinks.StoreUrl, "store page");

    /// <summary>Shows the settings window beside the menu; its sections take the keys and the pad.</summary>
    public void OpenSettings()
    {
        if (settingsWindow is null)
            return;
        if (menuPanel is not null)
            menuPanel.AnchoredPosition = MenuBesideSettings;
        CloseGuideWindow();
        settingsWindow.GameObject.SetActive(true);
        LinkMenuToSettings();
    }

    /// <summary>Shows the guide beside the menu in the settings' place; its tabs take the keys and the pad.</summary>
    public void OpenGuide()
    {
        if (guideWindow is null)
            return;
        if (settingsWindow is not null)
            settingsWindow.GameObject.SetActive(false);
        if (menuPanel is not null)
            menuPanel.AnchoredPosition = MenuBesideSettings;
        guideWindow.GameObject.SetActive(true);
        LinkMenuToSettings();
        Select(guideWindow.ActiveButton);
    }

    /// <summary>Hides the guide; the menu takes the keys and the pad again, on its guide button.</summary>
    public void CloseGuide()
    {
        if (!CloseGuideWindow())
            return;
        if (menuPanel is not null)
            menuPanel.AnchoredPosition = MenuAlone;
        LinkMenuToSettings();
        Select(guideButton);
        _selectAfterLayers = guideButton;
        _framesBeforeSelect = 3;
    }

    /// <summary>Whether the guide is showing.</summary>
    public bool IsGuideOpen => guideWindow is { GameObject.ActiveSelf: true };

    private bool CloseGuideWindow()
    {
        if (!IsGuideOpen)
            return false;
        guideWindow!.GameObject.SetActive(false);
        return true;
    }

    /// <summary>Hides the settings window; the menu takes the keys and the pad again, on its settings button.</summary>
    public void CloseSettings()
    {
        if (menuPanel is not null)
            menuPanel.AnchoredPosition = MenuAlone;
        if (settingsWindow is null || !settingsWindow.GameObject.ActiveSelf)
            return;
        settingsWindow.GameObject.SetActive(false);
        LinkMenuToSettings();
        Select(openSettingsButton);
    }

    public void OpenRetirePopout()
    {
        if (retirePopout is null || IsOverTitle())
            return;
        retirePopout.GameObject.SetActive(true);
        Select(retirePopout.cancelButton);
    }

    public void CloseRetirePopout()
    {
        retirePopout?.Close();
        Select(retireButton);
    }

    private bool _languageListOpenLastFrame;

    private bool IsLanguageListOpen => IsSettingsOpen && GameObject.GetComponentsInChildren<SettingsDropdown>().Any(d => d.IsExpanded);

    /// <summary>Whether the settings window is showing.</summary>
    public bool IsSettingsOpen => settingsWindow is { GameObject.ActiveSelf: true };

    /// <summary>One step back: out of the retire question, out of a settings section, else the whole scene closes.</summary>
    public void StepBack()
    {
        if (!StepBackInside())
            ResumeButton();
    }

    /// <summary>
    /// The hall bar's menu symbol asks this before it toggles the pause scene closed: an open retire
    /// question or settings section closes first, one per press, and while the quit question is up the
    /// key is its answer alone. False when there was none of them.
    /// </summary>
    public static bool TryStepBackInside() =>
        GameObject.FindObjectsOfType<PauseMenu>().FirstOrDefault() is { } menu && (SceneControlManager.IsQuitQuestionOpen || menu.StepBackInside());

    private bool StepBackInside()
    {
        if (retirePopout is { GameObject.ActiveSelf: true })
        {
            CloseRetirePopout();
            return true;
        }
        if (KeybindSettings.CaptureHoldsKeys || IsLanguageListOpen)
            return true;
        if (IsGuideOpen)
        {
            CloseGuide();
            return true;
        }
        if (IsSettingsOpen && settingsWindow!.OpenPopout is { } popout)
        {
            popout.Close();
            return true;
        }
        return IsSettingsOpen && settingsWindow!.LeaveSection();
    }

    // The panel holds the headline and the buttons shown, and no empty stone below them.
    private void FitMenuPanel()
    {
        if (menuPanel is null)
            return;
        int shown = _menuChain.Count(s => s != modeInfoIcon);
        menuPanel.SizeDelta = new Vector2(menuPanel.SizeDelta.X, MenuTop + shown * MenuRow + MenuBottom);
        if (resumeButton?.Transform.Parent?.GameObject.GetComponent<RectTransform>() is { } column)
            column.SizeDelta = new Vector2(column.SizeDelta.X, shown * MenuRow);
    }

    private void ChainMenu() =>
        _menuChain = ExplicitNavigation.Column([modeInfoIcon, resumeButton, openSettingsButton, guideButton, returnToMainButton, retireButton, quitButton, storeButton]);

    /// <summary>A move to the right from the menu reaches the open settings' section button; with them closed it goes nowhere.</summary>
    public void LinkMenuToSettings()
    {
        var target = IsGuideOpen ? guideWindow!.ActiveButton : IsSettingsOpen ? settingsWindow!.ActiveSectionButton : null;
        foreach (var selectable in _menuChain)
            selectable.Navigation = selectable.Navigation with { SelectOnRight = target };
    }

    // The layers of this scene chain their controls by hand and never need the pad's gate, which would
    // leave the menu unusable after the pad was put down for the mouse while the settings were in front.
    private void KeepLayersUsable()
    {
        foreach (var layer in GameObject.GetComponentsInChildren<NavigationLayer>())
            layer.Interactable = true;
    }

    // The title and the screens beneath keep their own selection keepers: whatever they select, the
    // selection comes back here, to the control of the level in front.
    private void KeepSelectionInside()
    {
        var events = EventSystem.Current;
        if (events is null || events.AlreadySelecting || MainManager.CurrentControlScheme == EControlScheme.Touch)
            return;
        var selected = events.CurrentSelectedGameObject;
        if (selected is not null && selected.Scene == GameObject.Scene && selected.ActiveInHierarchy)
            return;
        Select(FrontSelectable());
    }

    private Selectable? FrontSelectable()
    {
        if (retirePopout is { GameObject.ActiveSelf: true })
            return retirePopout.cancelButton;
        if (IsSettingsOpen && settingsWindow!.OpenPopout is { } popout)
            return popout.cancelButton;
        if (IsGuideOpen)
            return guideWindow!.ActiveButton;
        if (IsSettingsOpen)
            return settingsWindow!.FrontSelectable();
        return _menuChain.FirstOrDefault(s => s == resumeButton) ?? _menuChain.FirstOrDefault();
    }

    private static void Select(Selectable? selectable)
    {
        if (selectable is null || !selectable.GameObject.ActiveInHierarchy || EventSystem.Current is not { AlreadySelecting: false } events)
            return;
        events.SetSelectedGameObject(selectable.GameObject);
    }
}
