using System.Globalization;
using Grumhold.Engine;
using Grumhold.Engine.Platform;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.Common.Audio;
using Grumhold.Game.Common.UI;
using Grumhold.Game.UINavigation;

namespace Grumhold.Game.MainMenu;

/// <summary>
/// The settings window inside the pause scene. A row's click steps its setting through the save
/// manager's own cycle, shows the new value and applies what must change at once; the settings change
/// in memory only, until the save button writes "playerSettings.save". The resolution is the exception:
/// it stays pending in the window until saved, and is lost when the window closes unsaved.
/// </summary>
public sealed partial class SettingsWindow : Behaviour
{
    /// <summary>Below this a volume slider snaps to silence.</summary>
    public const float SilentBelow = 0.005f;

    public TextLabel? autosellText, showDmgText, showHPText, screenShakeText, displayText, showItemDetailsText, menuSoundsText,
        effectDetailsText, resolutionText, musicValue, soundValue, eventPromptText, vsyncText, showTutorialText, leaderboardsText,
        battlePreparationText, visualCuesText, cursorSizeText, cursorColorText, fpsText, rumbleText, deviceVibrationText,
        controllerDetectText, enablePetText, enableBeardsText, enablePlaylistModeText, petColorText, muteInBackgroundText, burpSoundsText;

    public Slider? volumeMusicSlider;
    public Slider? volumeSoundSlider;

    /// <summary>The language as a fixed label (everywhere but the title) and as the choice (on the title only).</summary>
    public GameObject? languageFixedSetting;
    public GameObject? languageSetting;

    public SettingsNavigationPanel? navigationPanel;

    /// <summary>The data tools' questions, which stand over the window.</summary>
    public List<SettingsPopout> popouts = [];

    /// <summary>The dated backups in the "Data" section.</summary>
    public RestoreGameDataPanel? restoreGameDataPanel;

    private readonly Action _languageHandler;
    private bool _started;
    private bool _isFullScreen;
    private int _resolutionWidth;
    private int _resolutionHeight;

    private readonly Dictionary<int, int> _resolutions = new()
    {
        [960] = 540, [1280] = 720, [1920] = 1080, [2560] = 1440, [3840] = 2160,
    };

    private readonly List<int> _resolutionWidthList = [960, 1280, 1920, 2560, 3840];

    public SettingsWindow() => _languageHandler = OnLanguageChanged;

    /// <summary>The size shown and pending until the save.</summary>
    public (int Width, int Height) PendingResolution => (_resolutionWidth, _resolutionHeight);

    /// <summary>The widths the resolution row steps through, in order.</summary>
    public IReadOnlyList<int> ResolutionCycle => _resolutionWidthList;

    private static SaveDataManager Save => SaveDataManager.Require();

    private static SaveDataManager.PlayerSettings Settings => Save.playerSettings;

    private static IDisplay Display => PlatformServices.Display;

    /// <summary>The section button the keys and the pad stand on.</summary>
    public Selectable? ActiveSectionButton => navigationPanel?.ActiveButton;

    protected override void Start()
    {
        // The slider events call the change operations, which would repeat the work: the window sets them quietly first.
        volumeMusicSlider?.SetValueWithoutNotify(Settings.volumeMusic);
        volumeSoundSlider?.SetValueWithoutNotify(Settings.volumeSound);
        ChangeMusicVolume();
        ChangeSoundVolume();
        // The language is chosen on the title only.
        bool overTitle = PauseMenu.IsOverTitle();
        languageSetting?.SetActive(overTitle);
        languageFixedSetting?.SetActive(!overTitle);
        UpdateAllOptionTexts();
        // Listed now, not when the section first shows, so the keys' chain of the section has the entries from the start.
        restoreGameDataPanel?.BuildList();
        _started = true;
    }

    /// <summary>The data tool's question on screen, if one is.</summary>
    public SettingsPopout? OpenPopout => popouts.FirstOrDefault(p => p.IsOpen);

    protected override void Update()
    {
        // A switch of the operating system's (a key of the window manager) shows within a frame.
        if (Display.FullScreen != _isFullScreen)
            CheckDisplayText();
    }

    // Closing drops a pending resolution: the next opening reads the screen (and every value) again.
    protected override void OnEnable()
    {
        LocalizationManager.OnLanguageChanged += _languageHandler;
        if (_started)
            UpdateAllOptionTexts();
    }

    protected override void OnDisable() => LocalizationManager.OnLanguageChanged -= _languageHandler;

    private void OnLanguageChanged()
    {
        if (!_started)
            return;
        UpdateAllOptionTexts();
        navigationPanel?.RefreshHeading();
    }

    public void ChangeAutosell() => Step(Save.AutosellOnOff, autosellText, () => Settings.autosell);

    public void ChangeShowDmg() => Step(Save.SwitchShowDmg, showDmgText, () => Settings.showDmg);

    public void ChangeShowHP() => Step(Save.HealthbarsOnOff, showHPText, () => Settings.healthbars);

    public void ChangeScreenShake() => Step(Save.ScreenShakeOnOff, screenShakeText, () => Settings.screenShake);

    public void ChangeEventPrompt() => Step(Save.EventPromptOnOff, eventPromptText, () => Settings.eventPrompt);

    public void ChangeVSync()
    {
        Step(Save.VSyncOnOff, vsyncText, () => Settings.vsync);
        MainManager.Require().CheckVSync();
    }

    public void ChangeShowTutorial() => Step(Save.ShowTutorialOnOff, showTutorialText, () => Settings.showTutorial);

    public void ChangeLeaderboards() => Step(Save.LeaderboardsOnOff, leaderboardsText, () => Settings.leaderboards);

    public void ChangeBattlePreparation() => Step(Save.BattlePreparationOnOff, battlePreparationText, () => Settings.battlePreparation);

    public void ChangeEffectDetails() => Step(Save.SwitchEffectDetails, effectDetailsText, () => Settings.effectDetails);

    public void ChangeShowItemDetails() => Step(Save.ShowItemDetailsOnOff, showItemDetailsText, () => Settings.showItemDetails);

    public void ChangeMenuSounds() => Step(Save.MenuSoundsOnOff, menuSoundsText, () => Settings.menuSounds);

    public void ChangeBurpSounds() => Step(Save.BurpSoundsOnOff, burpSoundsText, () => Settings.burpSounds);

    public void ChangeVisualCues() => Step(Save.VisualCuesOnOff, visualCuesText, () => Settings.visualCues);

    public void ChangeCursorSize()
    {
        Step(Save.SwitchCursorSize, cursorSizeText, () => Settings.cursorSize);
        CursorManager.Instance?.SetNormalCursor();
    }

    public void ChangeCursorColor()
    {
        Save.SwitchCursorColor();
        SetText(cursorColorText, ColorMarks(Settings.cursorColor));
        CursorManager.Instance?.SetNormalCursor();
    }

    public void ChangeFPS()
    {
        Save.SwitchFPS();
        Display.TargetFrameRate = Settings.fps;
        SetText(fpsText, Settings.fps.ToString(CultureInfo.InvariantCulture));
    }

    public void ChangeRumble() => Step(Save.ControllerRumbleOnOff, rumbleText, () => Settings.controllerRumble);

    public void ChangeDeviceVibration() => Step(Save.DeviceVibrationOnOff, deviceVibrationText, () => Settings.deviceVibration);

    /// <summary>The save manager's toggle tells the run-state manager itself.</summary>
    public void ChangeControllerDetection() => Step(Save.ControllerDetectionOnOff, controllerDetectText, () => Settings.detectController);

    public void ChangeEnablePet() => Step(Save.EnablePetOnOff, enablePetText, () => Settings.enablePet);

    public void ChangePetColor()
    {
        Save.SwitchWyvernHatchlingColor();
        SetText(petColorText, GetPetColorString(Settings.wyvernHatchlingColor));
    }

    public void ChangeEnableBeards() => Step(Save.EnableBeardsOnOff, enableBeardsText, () => Settings.enableBeards);

    /// <summary>The save manager's toggle switches the music itself.</summary>
    public void ChangeEnablePlaylistMode() => Step(Save.EnablePlaylistModeOnOff, enablePlaylistModeText, () => Settings.enablePlaylistMode);

    public void ChangeMuteInBackground() => Step(Save.MuteInBackgroundOnOff, muteInBackgroundText, () => Settings.muteInBackground);

    /// <summary>The music slider moved: below the threshold it snaps to silence and the music stops.</summary>
    public void ChangeMusicVolume()
    {
        float value = ReadVolume(volumeMusicSlider, musicValue, Settings.volumeMusic);
        Settings.volumeMusic = value;
        var sound = SoundManager.Instance;
        sound?.SetMusicVolume(value);
        sound?.PlayMusic(value > 0f);
    }

    public void ChangeSoundVolume()
    {
        float value = ReadVolume(volumeSoundSlider, soundValue, Settings.volumeSound);
        Settings.volumeSound = value;
        SoundManager.Instance?.SetSoundVolume(value);
    }

    /// <summary>Every value text from the settings as they stand: when the window first shows, and after a change of language.</summary>
    public void UpdateAllOptionTexts()
    {
        var s = Settings;
        SetValue(autosellText, s.autosell);
        SetValue(showDmgText, s.showDmg);
        SetValue(showHPText, s.healthbars);
        SetValue(screenShakeText, s.screenShake);
        SetValue(eventPromptText, s.eventPrompt);
        SetValue(vsyncText, s.vsync);
        SetValue(showTutorialText, s.showTutorial);
        SetValue(leaderboardsText, s.leaderboards);
        SetValue(battlePreparationText, s.battlePreparation);
        SetValue(effectDetailsText, s.effectDetails);
        SetValue(showItemDetailsText, s.showItemDetails);
        SetValue(menuSoundsText, s.menuSounds);
        SetValue(burpSoundsText, s.burpSounds);
        SetValue(visualCuesText, s.visualCues);
        SetValue(cursorSizeText, s.cursorSize);
        SetText(cursorColorText, ColorMarks(s.cursorColor));
        SetText(fpsText, s.fps.ToString(CultureInfo.InvariantCulture));
        SetValue(rumbleText, s.controllerRumble);
        SetValue(deviceVibrationText, s.deviceVibration);
        SetValue(controllerDetectText, s.detectController);
        SetValue(enablePetText, s.enablePet);
        SetText(petColorText, GetPetColorString(s.wyvernHatchlingColor));
        SetValue(enableBeardsText, s.enableBeards);
        SetValue(enablePlaylistModeText, s.enablePlaylistMode);
        SetValue(muteInBackgroundText, s.muteInBackground);
        CheckDisplayText();
        ChangeSoundVolume();
        ChangeMusicVolume();
        restoreGameDataPanel?.RefreshTexts();
        foreach (var label in GameObject.GetComponentsInChildren<LanguageFixedLocalization>(includeInactive: true))
            label.Refresh();
    }

    /// <summary>The pet colour as marks: one of its colour, or for random a small one of each other colour.</summary>
    public static string GetPetColorString(WyvernHatchlingColor wyvernColor)
    {
        var colours = DwarfDatabase.WyvernHatchlingColors;
        if (wyvernColor != WyvernHatchlingColor.random)
            return colours.TryGetValue(wyvernColor, out var colour) ? "<mark=" + colour + ">######</mark>" : "";
        string random = colours[WyvernHatchlingColor.random];
        return string.Concat(colours.Values.Where(c => c != random).Select(c => "<mark=" + c + ">#</mark>"));
    }

    /// <summary>
    /// The cursor colour as a mark. Only "#rrggbbaa" goes into the markup: anything else from a settings
    /// file shows (and is applied) as white, so a stray "&gt;" cannot break the row's text.
    /// </summary>
    public static string ColorMarks(string? cursorColor) => "<mark=" + HtmlColor.HexRgbaOrWhite(cursorColor) + ">######</mark>";

    /// <summary>Writes the settings: the pending resolution goes on screen first, at the current full-screen state.</summary>
    public void SavePlayerSettings()
    {
        Log.Info("Saving Player Settings...");
        if (_resolutionWidth > 0 && _resolutionHeight > 0)
            Display.SetResolution(_resolutionWidth, _resolutionHeight, Display.FullScreen);
        Save.SavePlayerSettings(false);
        CheckDisplayText();
    }

    /// <summary>The screen as it is: its size (which joins the cycle when new) and whether it is full screen.</summary>
    public void CheckDisplayText()
    {
        var size = Display.ScreenSize;
        _resolutionWidth = size.Width;
        _resolutionHeight = size.Height;
        if (_resolutions.TryAdd(_resolutionWidth, _resolutionHeight))
            _resolutionWidthList.Add(_resolutionWidth);
        SetText(resolutionText, ResolutionText(_resolutionWidth, _resolutionHeight));
        _isFullScreen = Display.FullScreen;
        SetText(displayText, (_isFullScreen ? MainMenuTexts.FullScreen : MainMenuTexts.Windowed).Localized());
    }

    /// <summary>Full screen on or off at once, at the current size.</summary>
    public void ChangeDisplay()
    {
        var size = Display.ScreenSize;
        Display.SetResolution(size.Width, size.Height, !Display.FullScreen);
        CheckDisplayText();
    }

    /// <summary>The next size of the cycle becomes pending; nothing changes on screen until the save.</summary>
    public void ChangeResolution()
    {
        int index = _resolutions.ContainsKey(_resolutionWidth) ? _resolutionWidthList.IndexOf(_resolutionWidth) + 1 : 0;
        if (index >= _resolutionWidthList.Count)
            index = 0;
        _resolutionWidth = _resolutionWidthList[index];
        _resolutionHeight = _resolutions[_resolutionWidth];
        SetText(resolutionText, ResolutionText(_resolutionWidth, _resolutionHeight));
    }

    /// <summary>The program's quit request, which the scene control answers with its quit question.</summary>
    public void QuitGame() => Application.Quit();

    public void OpenCommunityURL() => PauseLinks.Open(PauseLinks.CommunityUrl, "players' chat");

    public void OpenCommunityGroupURL() => PauseLinks.Open(PauseLinks.CommunityGroupUrl, "players' group");

    private static string ResolutionText(int width, int height) =>
        width.ToString(CultureInfo.InvariantCulture) + " x " + height.ToString(CultureInfo.InvariantCulture);

    private static void Step(Action toggle, TextLabel? text, Func<string?> value)
    {
        toggle();
        SetValue(text, value());
    }

    private static void SetValue(TextLabel? text, string? value) =>
        SetText(text, string.IsNullOrEmpty(value) ? "" : MainMenuTexts.Key(value).LocalizedOrKey());

    private static void SetText(TextLabel? text, string value)
    {
        if (text is not null)
            text.Text = value;
    }

    // Below the threshold the slider snaps to 0 and reads "off"; else its percentage, rounded half away from zero.
    private static float ReadVolume(Slider? slider, TextLabel? text, float fallback)
    {
        float value = slider?.Value ?? fallback;
        if (value < SilentBelow)
        {
            slider?.SetValueWithoutNotify(0f);
            value = 0f;
            SetText(text, MainMenuTexts.Off.Localized());
        }
        else
        {
            SetText(text, MathF.Round(value * 100f, MidpointRounding.AwayFromZero).ToString(CultureInfo.InvariantCulture));
        }
        return value;
    }
}
