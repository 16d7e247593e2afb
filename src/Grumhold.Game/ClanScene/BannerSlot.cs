using System.Collections;
using System.Numerics;
using Grumhold.Engine;
using Grumhold.Engine.Input;
using Grumhold.Engine.Tweens;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.Common.Audio;

namespace Grumhold.Game.ClanScene;

/// <summary>
/// One clan banner, standing for one save slot: it reads the slot's run and its companion record as a
/// pair (without writing a file), shows the clan's name and run, and offers its four actions: choose
/// (continue the running clan, or found a new one on a fresh slot), rename, retire (running clans only)
/// and the slot's rune circle.
/// </summary>
public sealed class BannerSlot : Behaviour, IPointerEnterHandler, IPointerExitHandler
{
    /// <summary>Seconds the banner waits, by its place on the page, before it rises into view.</summary>
    public static readonly float[] EntryDelays = [0f, 0.25f, 0.5f];

    public int slotID;
    public UiSpriteRef? oldClanSprite;
    public UiSpriteRef? newClanSprite;
    public TextLabel? infoText;
    public TextLabel? clanNameText;

    /// <summary>The choose button's label: "Continue" for a running clan, "New clan" for a fresh slot.</summary>
    public TextLabel? selectButtonText;

    public RetirePopout? retirePopout;
    public RenameClanPopout? renamePopout;
    public TutorialPopout? tutorialPopout;
    public DifficultyPopout? difficultyPopout;
    public GameObject? resetClanButton;

    private SaveDataManager.GameData _gameData = new();
    private SaveDataManager.ChecksumData _checksumData = new();
    private Dictionary<string, string> _localizedStrings = [];
    private Image? _bannerImage;
    private Color _bannerStandardColor = new(0.8f, 0.8f, 0.8f, 1f);
    private string _clanNameNew = "";
    private string _currentClanName = "";
    private RectTransform? _rectTransform;
    private Vector2 _posOrig;
    private bool _startAnimationDone;
    private bool _isSelected;
    private bool _loaded;
    private string? _textsLanguage;

    /// <summary>The slot's run as the banner shows it.</summary>
    public SaveDataManager.GameData GameData => _gameData;

    public SaveDataManager.ChecksumData ChecksumData => _checksumData;

    /// <summary>A run in progress (battle 2 or later), which choosing continues.</summary>
    public bool IsRunning => BannerText.IsRunning(_gameData);

    public bool IsSelected => _isSelected;

    protected override void Awake()
    {
        RefreshTexts();
        _bannerImage = GameObject.GetComponent<Image>();
        _rectTransform = GameObject.GetComponent<RectTransform>();
        _posOrig = _rectTransform?.AnchoredPosition ?? Vector2.Zero;
        if (_bannerImage is not null)
            _bannerImage.Color = _bannerStandardColor;
    }

    protected override void OnEnable()
    {
        if (_rectTransform is not null)
            _rectTransform.AnchoredPosition = _posOrig;
    }

    protected override void Start()
    {
        if (!_loaded)
            LoadSlot();
    }

    protected override void OnDestroy() => _rectTransform?.DOKill();

    /// <summary>
    /// Reads the slot (the pairing test and its two fall-backs write only log lines), shows its art and
    /// retire button by whether a run is in progress, and rises into view.
    /// </summary>
    public void LoadSlot()
    {
        _loaded = true;
        (_gameData, _checksumData) = SaveDataManager.Require().ReadSlotPair(slotID);
        bool running = IsRunning;
        if (_bannerImage is not null)
            _bannerImage.Sprite = running ? oldClanSprite : newClanSprite;
        resetClanButton?.SetActive(running);
        _currentClanName = ClanNames.Of(slotID);
        UpdateUI();
        PlayStartAnimation();
        GameObject.GetComponentInParent<ClanBannerPanel>()?.WireNavigation();
    }

    public string GetClanName() => _currentClanName;

    /// <summary>Rewrites the banner's texts; the name is a label that shows it as typed.</summary>
    public void UpdateUI()
    {
        if (clanNameText is not null)
            clanNameText.Text = _currentClanName;
        if (infoText is not null)
            infoText.Text = BannerText.Info(_gameData, _checksumData.deserterCounter, _localizedStrings);
        if (selectButtonText is not null)
            selectButtonText.Text = (IsRunning ? MainMenuTexts.Continue : MainMenuTexts.NewClan).Localized();
    }

    /// <summary>The banners rise from below, one after the other; a banner that rose once rises again at once.</summary>
    public void PlayStartAnimation()
    {
        float delay = _startAnimationDone ? 0f : EntryDelays[(Math.Max(slotID, 1) - 1) % EntryDelays.Length];
        _startAnimationDone = true;
        if (_rectTransform is null || !GameObject.ActiveInHierarchy)
            return;
        StartCoroutine(Rise(delay));
    }

    private IEnumerator Rise(float delay)
    {
        var rect = _rectTransform!;
        rect.DOKill();
        rect.AnchoredPosition = new Vector2(_posOrig.X, -600f);
        if (delay > 0f)
            yield return new WaitForSeconds(delay);
        rect.DOAnchorPos(_posOrig, 0.5f).SetEase(Ease.OutBack);
    }

    public void OnPointerEnter(PointerEventData eventData) => OnSelectionChanged(true);

    public void OnPointerExit(PointerEventData eventData) => OnSelectionChanged(false);

    /// <summary>The banner's choose button was selected or let go by the keys or the pad.</summary>
    public void SetSelected(bool selected)
    {
        _isSelected = selected;
        OnSelectionChanged(selected);
    }

    /// <summary>A banner under the pointer or the selection lifts a little and lights up.</summary>
    public void OnSelectionChanged(bool isSelected)
    {
        if (_rectTransform is null)
            return;
        if (isSelected)
        {
            SoundManager.Require().PlaySound("banner", false, 1f, 1f);
            if (!_rectTransform.IsTweening())
                _rectTransform.DOAnchorPos(_posOrig + new Vector2(0f, 8f), 0.25f).SetEase(Ease.InOutQuint);
            if (_bannerImage is not null)
                _bannerImage.Color = Color.White;
        }
        else
        {
            _rectTransform.DOAnchorPos(_posOrig, 0.25f).SetEase(Ease.InBack);
            if (_bannerImage is not null)
                _bannerImage.Color = _bannerStandardColor;
        }
    }

    // The texts follow the language, and a banner made before the tables were read gets them once they are.
    private bool RefreshTexts()
    {
        string? language = LocalizationManager.Instance is { } texts && texts.IsInitialized() ? texts.currentLanguageSetting : null;
        if (language == _textsLanguage && _localizedStrings.Count > 0)
            return false;
        _textsLanguage = language;
        _localizedStrings = BannerText.Localized();
        return true;
    }

    protected override void Update()
    {
        if (RefreshTexts() && _loaded)
            UpdateUI();
        if (!_isSelected || AnyPopoutOpen())
            return;
        var player = Input.Player;
        if (player.GetButtonUp(InputActionId.EditName))
            RenameClanButton();
        if (player.GetButtonUp(InputActionId.ShowRuneCircle))
            SkillButton();
    }

    /// <summary>Whether one of the screen's questions is open, which the banners then leave alone.</summary>
    public bool AnyPopoutOpen() =>
        tutorialPopout is { GameObject.ActiveInHierarchy: true } || difficultyPopout is { GameObject.ActiveInHierarchy: true }
        || renamePopout is { GameObject.ActiveInHierarchy: true } || retirePopout is { GameObject.ActiveInHierarchy: true };

    /// <summary>Chooses this banner: continues its running clan, or founds a new clan on the fresh slot.</summary>
    public void StartGameButton()
    {
        // A second choice while the set-up of a new clan is open would start that clan twice.
        if (AnyPopoutOpen())
            return;
        var main = MainManager.Require();
        var save = SaveDataManager.Require();
        main.ClearAllEnemies();
        main.battleChosen = false;
        main.saveSlotID = slotID;
        save.SetChecksumData(_checksumData);
        var runes = RuneCircleManager.Require();
        runes.Init(slotID);
        // Refunds belong to the circle of a clan that has not fought; a run started or continued ends that.
        runes.canReset = false;
        main.modeForSkillTree = _gameData.clanMode;
        if (IsRunning)
            Continue();
        else
            NewClan();
    }

    /// <summary>Restores the slot's run into the run state, card random states included, and opens the event map.</summary>
    public void Continue()
    {
        var main = MainManager.Require();
        var save = SaveDataManager.Require();
        main.isFirstRound = false;
        // The run is played now: the pair is read again as the save manager restores it, which also
        // brings the backups up to it.
        var (gameData, checksumData) = save.LoadSlotPair(slotID);
        save.SetChecksumData(checksumData);
        _checksumData = checksumData;
        if (save.RestoreGameStateFromGameData(gameData) == 0)
        {
            Log.Warning("Slot " + slotID.ToString(System.Globalization.CultureInfo.InvariantCulture) + " could not be continued.");
            return;
        }
        SceneControlManager.Require().StartGame();
    }

    /// <summary>Resets the slot and the run state to a new clan, then asks for its difficulty.</summary>
    public void NewClan()
    {
        var main = MainManager.Require();
        var save = SaveDataManager.Require();
        main.isFirstRound = true;
        string previousMode = _gameData.clanMode;
        main.ResetClan(true);
        _checksumData = save.ResetSaveData(slotID) ?? new SaveDataManager.ChecksumData();
        _gameData = new SaveDataManager.GameData { clanMode = "Glory" };
        main.modeForSkillTree = previousMode;
        main.difficulty = MainManager.Difficulty.Normal;
        if (difficultyPopout is null)
            return;
        difficultyPopout.bannerSlot = this;
        difficultyPopout.GameObject.SetActive(true);
    }

    /// <summary>Stores a clan mode for the fresh slot: a new run record of that mode is written at once.</summary>
    public void SelectMode(string mode)
    {
        _gameData.clanMode = mode;
        var save = SaveDataManager.Require();
        save.SetChecksumData(_checksumData);
        save.SaveModeForGameData(slotID, mode);
    }

    /// <summary>Opens the slot's rune circle over the title, once the account has the hall "runes".</summary>
    public void SkillButton()
    {
        if (!HallTable.IsUnlocked(HallTable.RuneCircle.Id!))
            return;
        var main = MainManager.Require();
        main.saveSlotID = slotID;
        main.modeForSkillTree = _gameData.clanMode;
        var runes = RuneCircleManager.Require();
        // Set on every opening, not only for a fresh clan: a flag left from a fresh banner's circle would
        // let a running clan's circle refund its runes.
        runes.canReset = !IsRunning;
        runes.Init(slotID);
        SceneControlManager.Require().UnloadAndLoadScene(SceneControlManager.CLAN_ID, SceneControlManager.RUNECIRCLE_ID);
    }

    /// <summary>Asks whether to retire the running clan; its run is restored first, so the question can count its gems.</summary>
    public void ResetClanButton()
    {
        if (AnyPopoutOpen() || !IsRunning)
            return;
        var main = MainManager.Require();
        var save = SaveDataManager.Require();
        main.saveSlotID = slotID;
        save.SetChecksumData(_checksumData);
        save.RestoreGameStateFromGameData(_gameData);
        RuneCircleManager.Require().Init(slotID);
        retirePopout?.Show(this);
    }

    /// <summary>After a retirement: the score goes to the leaderboards, the slot becomes fresh and the banner shows it.</summary>
    public void Reset()
    {
        var save = SaveDataManager.Require();
        save.SaveHighscores(false);
        _checksumData = save.ResetSaveData(MainManager.Require().saveSlotID) ?? new SaveDataManager.ChecksumData();
        _startAnimationDone = true;
        LoadSlot();
    }

    public void RenameClanButton()
    {
        if (AnyPopoutOpen() || renamePopout is null)
            return;
        renamePopout.bannerSlot = this;
        renamePopout.GameObject.SetActive(true);
    }

    /// <summary>Takes the popout's accepted name: stored in the settings (only "playerSettings.save" is written) and shown.</summary>
    public void NewNameOK()
    {
        if (MainManager.Instance is { } main)
            main.userIsTyping = false;
        _clanNameNew = renamePopout?.clanNameNew ?? "";
        if (_clanNameNew.Length == 0)
            return;
        _currentClanName = _clanNameNew;
        ClanNames.Set(slotID, _clanNameNew);
        SaveDataManager.Require().SavePlayerSettings(false);
        renamePopout?.GameObject.SetActive(false);
        UpdateUI();
    }

    public void NewNameCancel()
    {
        if (MainManager.Instance is { } main)
            main.userIsTyping = false;
        _clanNameNew = "";
        renamePopout?.GameObject.SetActive(false);
    }
}
