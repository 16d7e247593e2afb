using Grumhold.Engine;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.Common.Audio;
using Grumhold.Game.Common.UI;
using Grumhold.Game.UINavigation;

namespace Grumhold.Game.MainMenu;

/// <summary>
/// One row of the settings window: a click, Enter or A steps the setting its name stands for. Its
/// description shows after a second of hover (at once while game time stands still, when the hover
/// time could never grow), and a move to the left steps out of the section's rows.
/// </summary>
public sealed class SettingsButton : RewiredSelectable, IPointerClickHandler, ISubmitHandler
{
    /// <summary>Seconds of hover before the description shows.</summary>
    public const float HoverSeconds = 1f;

    public static readonly Color HoverColor = new(0.75f, 0.75f, 0.75f, 1f);

    /// <summary>The row's setting; "LANGUAGE" and the empty name have no action and no description.</summary>
    public string buttonName = "";

    public TooltipPauseMenu? tooltip;

    /// <summary>The window a popout row shows; none yet shows the row greyed.</summary>
    public GameObject? popoutWindow;

    /// <summary>The row's info icon, which a move to the right reaches.</summary>
    public PauseInfoIcon? infoIcon;

    public Image? extraBorderImage1;
    public Image? extraBorderImage2;
    public bool _ignoreColorChangeForControllers;
    public bool _overrideTable;
    public string _overrideTableString = MainMenuTexts.Table;

    private bool _isHovering;
    private float _hoverTime;
    private string _tooltipText = "";
    private Image? _backgroundImage;
    private Color _defaultColor = Color.White;
    private SettingsWindow? _settingsWindow;

    /// <summary>The description as last made.</summary>
    public string TooltipText => _tooltipText;

    /// <summary>The rows that only show another window.</summary>
    public static IReadOnlySet<string> PopoutRows { get; } = new HashSet<string>(StringComparer.Ordinal)
    {
        "DEFAULT_SETTINGS", "RESET_GAME_DATA", "SAVE_RUNE_CIRCLE_LOADOUT", "EXPORT_RUNE_CIRCLE_LOADOUT", "IMPORT_RUNE_CIRCLE_LOADOUT",
    };

    // The selectable's own set-up is left out on purpose: the picture is the row's background, which hover and selection tint.
    protected override void Awake()
    {
        AllowUiSubmitWhenSelected = false;
        Transition = SelectableTransition.None;
        _settingsWindow = GameObject.GetComponentInParent<SettingsWindow>();
        _backgroundImage = GameObject.GetComponent<Image>();
        _defaultColor = _backgroundImage?.Color ?? Color.White;
    }

    protected override void Start()
    {
        base.Start();
        CreateTooltipText();
    }

    protected override void Update()
    {
        if (_isHovering)
        {
            _hoverTime += Time.DeltaTime;
            if (_hoverTime >= HoverSeconds)
            {
                _isHovering = false;
                ShowTooltip();
            }
        }
        base.Update();
    }

    /// <summary>The description's text: the row's "_INFO" text, from the pad's own table while the pad is in use and that table has it.</summary>
    public void CreateTooltipText()
    {
        if (buttonName.Length == 0 || buttonName == "LANGUAGE")
        {
            _tooltipText = "";
            return;
        }
        string key = buttonName + "_INFO";
        var text = _overrideTable ? new TextKey(_overrideTableString, key) : MainMenuTexts.Key(key);
        if (MainManager.CurrentControlScheme == EControlScheme.Gamepad && SwitchTexts.Key(key) is { } pad && pad.Exists())
            text = pad;
        _tooltipText = text.LocalizedOrKey();
    }

    /// <summary>Shows the description, made again so that a change of control scheme is honoured.</summary>
    public void ShowTooltip()
    {
        if (_tooltipText.Length == 0 || tooltip is null)
            return;
        CreateTooltipText();
        tooltip.ShowText(_tooltipText);
    }

    public void ChangeButtonColor(Color color)
    {
        if (_backgroundImage is not null)
            _backgroundImage.Color = color;
        if (extraBorderImage1 is not null)
            extraBorderImage1.Color = color;
        if (extraBorderImage2 is not null)
            extraBorderImage2.Color = _ignoreColorChangeForControllers ? Color.White : color;
    }

    public override void OnPointerEnter(PointerEventData eventData)
    {
        base.OnPointerEnter(eventData);
        _isHovering = true;
        SoundManager.Instance?.PlayHoverSound();
        ChangeButtonColor(HoverColor);
        if (Time.TimeScale == 0f)
            _hoverTime = HoverSeconds;
    }

    public override void OnPointerExit(PointerEventData eventData)
    {
        base.OnPointerExit(eventData);
        // The keys' selection keeps the row lit after the pointer leaves it.
        if (IsSelected && MainManager.CurrentControlScheme == EControlScheme.Keyboard)
            return;
        tooltip?.HideTooltip();
        _isHovering = false;
        _hoverTime = 0f;
        ChangeButtonColor(_defaultColor);
    }

    // The pad's selection already lights the row as a hover does; the keys' selection does the same here.
    public override void OnSelect(BaseEventData eventData)
    {
        base.OnSelect(eventData);
        if (MainManager.CurrentControlScheme == EControlScheme.Keyboard)
            OnPointerEnter(new PointerEventData(EventSystem.Current));
    }

    public override void OnDeselect(BaseEventData eventData)
    {
        base.OnDeselect(eventData);
        tooltip?.HideTooltip();
        _isHovering = false;
        _hoverTime = 0f;
        ChangeButtonColor(_defaultColor);
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (eventData.Button == Engine.Input.MouseButton.Left)
            ButtonClicked();
    }

    public void OnSubmit(BaseEventData eventData) => ButtonClicked();

    /// <summary>A move to the left leaves the section's rows for the section buttons, and goes nowhere itself.</summary>
    public override Selectable? FindSelectableOnLeft()
    {
        _settingsWindow?.LeaveSection();
        return null;
    }

    /// <summary>The settings window's rows that open the rune circle's loadout windows.</summary>
    public static IReadOnlySet<string> LoadoutRows { get; } = new HashSet<string>(StringComparer.Ordinal)
    {
        "SAVE_RUNE_CIRCLE_LOADOUT", "EXPORT_RUNE_CIRCLE_LOADOUT", "IMPORT_RUNE_CIRCLE_LOADOUT",
    };

    private bool _opensCircleWindow;

    protected override void OnEnable()
    {
        base.OnEnable();
        if (_settingsWindow is not null && LoadoutRows.Contains(buttonName))
            FindCircleWindow();
    }

    // In the pause menu's settings the loadout rows open the rune circle's own windows: they can while
    // the circle is open under the menu with its loadouts unlocked, and stay greyed everywhere else.
    private void FindCircleWindow()
    {
        var circleWindow = buttonName switch
        {
            "SAVE_RUNE_CIRCLE_LOADOUT" => GameObject.FindObjectOfType<RuneCircleScene.SaveNamePopout>(includeInactive: true)?.GameObject,
            "EXPORT_RUNE_CIRCLE_LOADOUT" => GameObject.FindObjectOfType<RuneCircleScene.ExportDataStringPopout>(includeInactive: true)?.GameObject,
            _ => GameObject.FindObjectOfType<RuneCircleScene.ImportDataStringPopout>(includeInactive: true)?.GameObject,
        };
        bool unlocked = SaveDataManager.Require().globalData.unlockedFunctionalities.Contains(RuneCircleScene.LoadoutVisibility.Functionality);
        popoutWindow = unlocked ? circleWindow : null;
        _opensCircleWindow = popoutWindow is not null;
        Interactable = _opensCircleWindow;
        ChangeButtonColor(_opensCircleWindow ? SettingsWindowBuilder.RowColor : Palette.Disabled);
    }

    /// <summary>Steps the row's setting; a popout row shows its window; any other name does nothing.</summary>
    public void ButtonClicked()
    {
        if (!IsInteractable())
            return;
        if (PopoutRows.Contains(buttonName))
        {
            // The circle's window opens over the circle, so the menu goes first.
            if (_opensCircleWindow && popoutWindow is { IsDestroyed: false } circleWindow)
            {
                SceneControlManager.Require().LoadOrUnloadPauseMenu();
                circleWindow.SetActive(true);
                return;
            }
            popoutWindow?.SetActive(true);
            return;
        }
        _settingsWindow ??= GameObject.GetComponentInParent<SettingsWindow>();
        if (_settingsWindow is not { } w)
            return;
        Action? change = buttonName switch
        {
            "AUTOSELL" => w.ChangeAutosell,
            "SHOW_DMG" => w.ChangeShowDmg,
            "HEALTHBAR" => w.ChangeShowHP,
            "SCREEN_SHAKE" => w.ChangeScreenShake,
            "EVENT_PROMPT" => w.ChangeEventPrompt,
            "VSYNC" => w.ChangeVSync,
            "TUTORIAL" => w.ChangeShowTutorial,
            "LEADERBOARD" => w.ChangeLeaderboards,
            "BATTLE_PREPARATION" => w.ChangeBattlePreparation,
            "EFFECT_DETAILS" => w.ChangeEffectDetails,
            "SHOW_ITEM_DETAILS" => w.ChangeShowItemDetails,
            "MENU_SOUNDS" => w.ChangeMenuSounds,
            "BURP_SOUNDS" => w.ChangeBurpSounds,
            "VISUAL_CUES" => w.ChangeVisualCues,
            "CURSOR_SIZE" => w.ChangeCursorSize,
            "CURSOR_COLOR" => w.ChangeCursorColor,
            "FPS" => w.ChangeFPS,
            "CONTROLLER_RUMBLE" => w.ChangeRumble,
            "DEVICE_VIBRATION" => w.ChangeDeviceVibration,
            "CONTROLLER_DETECT" => w.ChangeControllerDetection,
            "ENABLE_PET" => w.ChangeEnablePet,
            "PET_COLOR" => w.ChangePetColor,
            "ENABLE_EXTRA_BEARDS" => w.ChangeEnableBeards,
            "PLAYLIST_MODE" => w.ChangeEnablePlaylistMode,
            "MUTE_IN_BACKGROUND" => w.ChangeMuteInBackground,
            "DISPLAY" => w.ChangeDisplay,
            "RESOLUTION" => w.ChangeResolution,
            _ => null,
        };
        if (change is null)
            return;
        change();
    }
}
