using System.Globalization;
using Grumhold.Engine;
using Grumhold.Engine.Platform;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.Common.Audio;
using Grumhold.Game.Platforms;

namespace Grumhold.Game.MainMenuScene;

/// <summary>
/// The old menu scene's controller: start (the clan screen), the skill tree, options (the pause scene
/// over it) and resume, exit through its quit question, the paged rules reader, the two volume sliders,
/// the setting value texts, the language's title art and community buttons, the patch notes while they
/// are unread, and the links, each hidden while its address is empty. No screen of the game opens it.
/// </summary>
public sealed class MainMenu : Behaviour
{
    public const string ChineseLanguage = "zh-Hans";

    public TextLabel? autosellText;
    public TextLabel? showDmgText;
    public TextLabel? showHPText;
    public TextLabel? screenShakeText;
    public TextLabel? modeText;
    public TextLabel? displayText;
    public TextLabel? infoTitle;
    public TextLabel? infoText;
    public TextLabel? musicValue;
    public TextLabel? soundValue;
    public TextLabel? versionNumText;
    public GameObject? continuePopout;
    public GameObject? abandonPopout;
    public GameObject? quitPopout;
    public GameObject? patchnotesPopout;
    public GameObject? tutorialPopout;

    /// <summary>The players' chat button, for every language but Chinese.</summary>
    public GameObject? chatButton;

    /// <summary>The Chinese-language players' group button.</summary>
    public GameObject? groupButton;

    public GameObject? storeButton;
    public GameObject? title;
    public GameObject? titleChinese;
    public Slider? volumeMusicSlider;
    public Slider? volumeSoundSlider;
    public int infoSite;
    public int infoSiteMax;

    /// <summary>The four numbers of the reader's last page.</summary>
    public OrderedDictionary<string, int> highscores = new()
    {
        ["desertedHighscore"] = 0,
        ["desertedBattles"] = 0,
        ["highscore"] = 0,
        ["totalBattles"] = 0,
    };

    /// <summary>The web addresses of the links (settings of the build); an empty one hides its button.</summary>
    public string chatAddress = "";
    public string groupAddress = "";
    public string storeAddress = "";

    private string? _appliedLanguage;
    private bool _started;

    private static SaveDataManager Save => SaveDataManager.Require();

    protected override void Start()
    {
        ApplyLanguage(CurrentLanguage);
        var settings = Save.playerSettings;
        var sound = SoundManager.Require();
        sound.SetSoundVolume(settings.volumeSound);
        sound.SetMusicVolume(settings.volumeMusic);
        sound.PlayMusic(settings.volumeMusic > 0f);
        if (versionNumText is not null)
        {
            if (!Save.PatchNotesRead() && MainManager.CurrentPlatform != EPlatform.Switch)
                patchnotesPopout?.SetActive(true);
            versionNumText.Text = SaveDataManager.versionString;
        }
        ReadHighscores();
        infoSiteMax = MainMenuTextDatabase.InfoTitle.Count;
        UpdateInfo();
        volumeMusicSlider?.SetValueWithoutNotify(settings.volumeMusic);
        volumeSoundSlider?.SetValueWithoutNotify(settings.volumeSound);
        UpdateAllOptionTexts();
        // The texts may come after the menu's first frame (a start straight into it), or change language.
        LocalizationManager.OnLanguageChanged += RefreshTexts;
        _started = true;
    }

    protected override void OnDestroy()
    {
        if (_started)
            LocalizationManager.OnLanguageChanged -= RefreshTexts;
    }

    private void RefreshTexts()
    {
        UpdateInfo();
        UpdateAllOptionTexts();
    }

    // The title art and the community buttons follow a language change whenever it comes.
    protected override void Update()
    {
        if (CurrentLanguage != _appliedLanguage && !IsPauseSceneLoaded)
            ApplyLanguage(CurrentLanguage);
    }

    public void StartBattle() => SceneManager.LoadSceneAsync(SceneControlManager.CLAN_ID, LoadSceneMode.Additive);

    /// <summary>Opens the skill tree, by its scene's name.</summary>
    public void SkillsButton() => SceneManager.LoadSceneAsync(SceneControlManager.SKILLS_ID, LoadSceneMode.Additive);

    public void OptionsButton() => SceneManager.LoadSceneAsync(SceneControlManager.PAUSE_ID, LoadSceneMode.Additive);

    public void ResumeButton() => SceneManager.UnloadSceneAsync(SceneBuildList.PauseMenu);

    public void ExitButton() => quitPopout?.SetActive(true);

    /// <summary>Closes the menu's quit question.</summary>
    public void KeepPlaying() => quitPopout?.SetActive(false);

    /// <summary>The application's quit request, which ends in the game's own quit confirmation.</summary>
    public void QuitGame() => Application.Quit();

    public void ClosePatchNotes() => patchnotesPopout?.SetActive(false);

    public void InfoPrev()
    {
        infoSite = infoSite <= 0 ? infoSiteMax - 1 : infoSite - 1;
        UpdateInfo();
    }

    public void InfoNext()
    {
        infoSite = infoSite + 1 >= infoSiteMax ? 0 : infoSite + 1;
        UpdateInfo();
    }

    /// <summary>The reader's page: its title with its number at half size, and its text; the last page carries the four numbers.</summary>
    public void UpdateInfo()
    {
        if (infoSiteMax <= 0)
            return;
        infoSite = Math.Clamp(infoSite, 0, infoSiteMax - 1);
        string heading = MainMenuTextDatabase.Title(infoSite).LocalizedOrKey()
            + string.Format(CultureInfo.InvariantCulture, " <size=50%>({0}/{1})", infoSite + 1, infoSiteMax);
        string body = MainMenuTextDatabase.Text(infoSite).LocalizedOrKey();
        if (infoSite + 1 == infoSiteMax)
            body = FormatLastPage(body);
        if (infoTitle is not null)
            infoTitle.Text = heading;
        if (infoText is not null)
            infoText.Text = body;
    }

    public void ChangeMusicVolume()
    {
        if (volumeMusicSlider is null)
            return;
        float value = SliderValue(volumeMusicSlider, musicValue);
        Save.playerSettings.volumeMusic = value;
        var sound = SoundManager.Require();
        sound.SetMusicVolume(value);
        sound.PlayMusic(value > 0f);
    }

    public void ChangeSoundVolume()
    {
        if (volumeSoundSlider is null)
            return;
        float value = SliderValue(volumeSoundSlider, soundValue);
        Save.playerSettings.volumeSound = value;
        SoundManager.Require().SetSoundVolume(value);
    }

    public void UpdateAllOptionTexts()
    {
        var settings = Save.playerSettings;
        string mode = settings.mode;
        if (IsPauseSceneLoaded)
            mode = Save.GetModeForClan();
        else
            ApplyLanguage(CurrentLanguage);
        SetValue(autosellText, settings.autosell);
        SetValue(showDmgText, settings.showDmg);
        SetValue(showHPText, settings.healthbars);
        SetValue(screenShakeText, settings.screenShake);
        if (modeText is not null)
            modeText.Text = MainMenuTexts.Key((mode ?? "").ToLowerInvariant() + " mode").LocalizedOrKey();
        ChangeSoundVolume();
        ChangeMusicVolume();
    }

    public void OpenChat() => OpenLink(chatAddress);

    public void OpenGroup() => OpenLink(groupAddress);

    public void OpenStore() => OpenLink(storeAddress);

    /// <summary>Whether the address is one the game would open: set, and a plain web page.</summary>
    public static bool IsLinkSet(string? address) => WebLink.TryParse(address, out _);

    private static string CurrentLanguage => LocalizationManager.Instance?.currentLanguageSetting ?? "";

    private static bool IsPauseSceneLoaded => SceneControlManager.Instance?.IsSceneLoaded(SceneBuildList.PauseMenu) == true;

    private void ApplyLanguage(string language)
    {
        _appliedLanguage = language;
        bool chinese = language == ChineseLanguage;
        chatButton?.SetActive(!chinese && IsLinkSet(chatAddress));
        groupButton?.SetActive(chinese && IsLinkSet(groupAddress));
        storeButton?.SetActive(IsLinkSet(storeAddress));
        title?.SetActive(!chinese);
        titleChinese?.SetActive(chinese);
    }

    // The account keeps no highscore or battle totals of its own; the clan's deserter count is kept.
    private void ReadHighscores()
    {
        highscores["desertedHighscore"] = 0;
        highscores["desertedBattles"] = Save.GetDeserterCounter();
        highscores["highscore"] = 0;
        highscores["totalBattles"] = 0;
    }

    /// <summary>The last page's text with the four numbers; a text that takes other numbers shows as it stands.</summary>
    internal string FormatLastPage(string body)
    {
        try
        {
            return string.Format(CultureInfo.InvariantCulture, body,
                highscores["desertedHighscore"], highscores["desertedBattles"], highscores["highscore"], highscores["totalBattles"]);
        }
        catch (FormatException)
        {
            Log.Warning("[MainMenu] The reader's last page \"" + body + "\" does not take four numbers");
            return body;
        }
    }

    // Below half a percent is silence: the slider snaps to 0 and reads "off"; above, the percent as a whole number.
    private static float SliderValue(Slider slider, TextLabel? valueText)
    {
        if (slider.Value < 0.005f)
            slider.SetValueWithoutNotify(0f);
        float value = slider.Value;
        if (valueText is not null)
        {
            valueText.Text = value == 0f
                ? MainMenuTexts.Off.LocalizedOrKey()
                : Math.Round(value * 100f, MidpointRounding.AwayFromZero).ToString("0", CultureInfo.InvariantCulture);
        }
        return value;
    }

    private static void SetValue(TextLabel? label, string? value)
    {
        if (label is not null)
            label.Text = MainMenuTexts.Key(value ?? "").LocalizedOrKey();
    }

    private static void OpenLink(string address)
    {
        if (IsLinkSet(address))
            PlatformServices.Links.Open(address);
    }
}
