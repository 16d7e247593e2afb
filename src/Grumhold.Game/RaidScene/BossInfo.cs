using System.Collections;
using System.Globalization;
using Grumhold.Engine;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;
using Grumhold.Game.EventScene;
using Grumhold.Game.Platforms.Mobile;
using Grumhold.Game.UINavigation;

namespace Grumhold.Game.RaidScene;

/// <summary>
/// One boss card of the raid carousel: the raid's boss built for the run (its level, the run's rule
/// rune and mode, its artifact reward), shown in colour with its name, rewards and passives when it is
/// the raid to fight now, or as a black silhouette with question marks when it comes later.
/// </summary>
public sealed partial class BossInfo : RewiredSelectable, IPointerClickHandler, IPointerEnterHandler, IPointerExitHandler
{
    /// <summary>The boss levels of the ten raids, in raid order, before the eternal offset.</summary>
    public static readonly IReadOnlyList<int> RAID_LEVELS = [50, 75, 100, 150, 200, 250, 300, 350, 400, 500];

    public const string TextTable = "Raid";
    public const string RewardInfoKey = "reward info";

    public TextLabel? rewardText;
    public TextLabel? titleText;
    public GameObject? passivePanel;
    public Image? bossImage;
    public List<Image> bossImageAdds = [];
    public Image? rewardPreviewImage;
    public RaidTitle raidTitle;
    public MainManager.Biome bossBiome;

    /// <summary>The shared enemy tooltip; the panel hands it over.</summary>
    public TooltipEnemy? tooltip;

    private Dwarf? _boss;
    private int _bossGold = 1000;
    private int _bossExp = 100;
    private int _bossGems = 10;
    private bool _isInitialized;
    private bool _isShadow;
    private readonly List<UISymbol> _controllerUiSymbols = [];
    private RewardPreview? _rewardPreview;

    /// <summary>The boss this visit fights, once the card is initialised.</summary>
    public Dwarf? Boss => _boss;

    public bool IsShadow => _isShadow;

    public (int Gold, int Exp, int Gems) Rewards => (_bossGold, _bossExp, _bossGems);

    public IReadOnlyList<UISymbol> OutlineMarkers => _controllerUiSymbols;

    protected override void Awake()
    {
        base.Awake();
        _controllerUiSymbols.Clear();
        _controllerUiSymbols.Add(Marker(GameObject));
        foreach (var image in bossImageAdds)
            _controllerUiSymbols.Add(Marker(image.GameObject));
    }

    private static UISymbol Marker(GameObject on)
    {
        var marker = on.GetComponent<UISymbol>() ?? on.AddComponent<UISymbol>();
        marker.Enabled = false;
        return marker;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Initialize();
        OnControlSchemeChanged(MainManager.CurrentControlScheme);
        if (MainManager.CurrentControlScheme == EControlScheme.Gamepad)
            StartCoroutine(ShowTooltipNextFrame());
    }

    private IEnumerator ShowTooltipNextFrame()
    {
        yield return null;
        if (_boss is not null)
            tooltip?.GenerateTooltip(_boss);
    }

    /// <summary>Builds the card's boss and reward texts, once per card object.</summary>
    public void Initialize()
    {
        if (_isInitialized)
            return;
        var main = MainManager.Require();
        var levels = main.IsConquestVRun() ? DwarfDatabase.CONQUEST_V_LEVELS : RAID_LEVELS;
        int index = Math.Clamp((int)raidTitle - 1, 0, levels.Count - 1);
        int level = levels[index] + (main.battleMode == MainManager.BattleMode.Eternal ? EternalOffset(raidTitle) : 0);
        _boss = BuildBoss(raidTitle, level, main);
        if (_boss is null)
            return;

        _rewardPreview ??= rewardPreviewImage?.GameObject.GetComponent<RewardPreview>();
        if (_boss.lootItem is { } loot)
            _rewardPreview?.SetRewardItem(loot.title);

        (_bossGold, _bossExp, _bossGems) = _boss.race switch
        {
            Race.Troll => (EnemyDatabase.TrollInfo.gold, EnemyDatabase.TrollInfo.exp, EnemyDatabase.TrollInfo.gems),
            Race.Dragon => (EnemyDatabase.DragonInfo.gold, EnemyDatabase.DragonInfo.exp, EnemyDatabase.DragonInfo.gems),
            Race.Spider => (EnemyDatabase.SpiderInfo.gold, EnemyDatabase.SpiderInfo.exp, EnemyDatabase.SpiderInfo.gems),
            Race.Demon => (EnemyDatabase.DemonInfo.gold, EnemyDatabase.DemonInfo.exp, EnemyDatabase.DemonInfo.gems),
            _ => (_bossGold, _bossExp, _bossGems),
        };
        WriteTexts();
        _isInitialized = true;
    }

    /// <summary>What an eternal run adds to the boss level, by boss kind.</summary>
    public static int EternalOffset(RaidTitle title) => title switch
    {
        RaidTitle.TrollCave or RaidTitle.TrollMountain or RaidTitle.TrollForest => 50,
        RaidTitle.SpiderBlack or RaidTitle.SpiderShadow or RaidTitle.SpiderTrinity => 100,
        RaidTitle.DragonFire or RaidTitle.DragonIce or RaidTitle.DragonStorm => 150,
        RaidTitle.DemonForge => 200,
        _ => 0,
    };

    private static Dwarf? BuildBoss(RaidTitle title, int level, MainManager main)
    {
        var db = EnemyDatabase.Instance;
        if (db is null)
        {
            Log.Error("[BossInfo] No enemy catalogue: the raid card stays empty");
            return null;
        }
        var boss = title switch
        {
            RaidTitle.TrollCave => db.GetCaveTroll(level),
            RaidTitle.TrollMountain => db.GetMountainTroll(level),
            RaidTitle.TrollForest => db.GetForestTroll(level),
            RaidTitle.SpiderBlack => db.GetSpider(level, "Black Widow"),
            RaidTitle.SpiderShadow => db.GetSpider(level, "Shadow Twins"),
            RaidTitle.SpiderTrinity => db.GetSpider(level, "Venomous Trinity"),
            RaidTitle.DragonFire => db.GetFlameWyvern(level),
            RaidTitle.DragonIce => db.GetIceWyvern(level),
            RaidTitle.DragonStorm => db.GetStormWyvern(level),
            RaidTitle.DemonForge => db.GetForgeDemon(level),
            _ => null,
        };
        if (boss is null || ArtifactTitle(title, main) is not { } artifact)
            return boss;
        boss.lootItem = ArtifactDatabase.Instance.GetArtifact(artifact, db.GetRarityForBossArtifact(), true);
        if (boss.lootItem is not null)
            boss.lootItem.locked = true;
        return boss;
    }

    /// <summary>The artifact the six troll and spider raids give; the wyverns and the demon bring their own.</summary>
    public static string? ArtifactTitle(RaidTitle title, MainManager main)
    {
        ArgumentNullException.ThrowIfNull(main);
        return title switch
        {
            RaidTitle.TrollCave or RaidTitle.TrollMountain => TrolltoothNecklace(main.currentBiome),
            RaidTitle.TrollForest => "Blood Necklace",
            RaidTitle.SpiderBlack => "Spider Idol (Lower Half)",
            RaidTitle.SpiderShadow => "Spider Idol (Upper Half)",
            RaidTitle.SpiderTrinity => "Black Lotus Ring",
            _ => null,
        };
    }

    /// <summary>The necklace of the biome the clan is in; a biome without one gives any of them.</summary>
    public static string TrolltoothNecklace(MainManager.Biome biome)
    {
        var rewards = DwarfDatabase.TROLLTOOTH_REWARDS;
        if (rewards.TryGetValue(biome, out var title))
            return title;
        var keys = rewards.Keys.ToList();
        return rewards[keys[GameRandom.Range(0, keys.Count)]];
    }

    private void WriteTexts()
    {
        if (_boss is null)
            return;
        string pattern = RaidTexts.RewardInfo.LocalizedOrKey();
        if (rewardText is not null)
            rewardText.Text = FormatReward(pattern, _bossGold, _bossExp, _bossGems);
        if (titleText is not null)
            titleText.Text = OrcsTexts.Key(_boss.name).LocalizedOrKey();
    }

    /// <summary>The reward line; a table text with broken placeholders shows as it stands rather than stopping the screen.</summary>
    private static string FormatReward(string pattern, int gold, int exp, int gems)
    {
        try
        {
            return string.Format(CultureInfo.InvariantCulture, pattern, gold, exp, gems);
        }
        catch (FormatException)
        {
            Log.Warning("[BossInfo] The text \"" + RewardInfoKey + "\" is not a pattern of three numbers");
            return pattern;
        }
    }

    /// <summary>The full view: the boss in colour, its passives, name and rewards.</summary>
    public void ShowAllInfo()
    {
        _isShadow = false;
        Initialize();
        Colour(Color.White);
        passivePanel?.SetActive(true);
        WriteTexts();
        if (MainManager.CurrentControlScheme == EControlScheme.Gamepad && _boss is not null)
            tooltip?.GenerateTooltip(_boss);
        CheckIfOutlineIsEnabled();
    }

    /// <summary>The silhouette: black pictures and a question mark per raid number in both lines.</summary>
    public void ShowShadow()
    {
        _isShadow = true;
        Initialize();
        Colour(Color.Black);
        passivePanel?.SetActive(false);
        string marks = new('?', Math.Max(0, (int)raidTitle));
        if (rewardText is not null)
            rewardText.Text = marks;
        if (titleText is not null)
            titleText.Text = marks;
        foreach (var marker in _controllerUiSymbols)
        {
            marker.OnDeselect(new BaseEventData(EventSystem.Current));
            marker.Enabled = false;
        }
    }

    private void Colour(Color colour)
    {
        if (bossImage is not null)
            bossImage.Color = colour;
        if (rewardPreviewImage is not null)
            rewardPreviewImage.Color = colour;
        foreach (var image in bossImageAdds)
            image.Color = colour;
    }

    /// <summary>The gamepad's outline markers: on for the shown boss in the gamepad scheme, off otherwise.</summary>
    public void CheckIfOutlineIsEnabled()
    {
        bool gamepad = MainManager.CurrentControlScheme == EControlScheme.Gamepad;
        foreach (var marker in _controllerUiSymbols)
        {
            if (!gamepad)
            {
                marker.OnDeselect(new BaseEventData(EventSystem.Current));
                marker.Enabled = false;
                continue;
            }
            marker.Enabled = !_isShadow;
            if (CurrentSelectionState == SelectionState.Selected && !_isShadow)
                marker.OnSelect(new BaseEventData(EventSystem.Current));
        }
    }

    protected override void OnControlSchemeChanged(EControlScheme scheme)
    {
        base.OnControlSchemeChanged(scheme);
        CheckIfOutlineIsEnabled();
    }

    public override void OnSelect(BaseEventData eventData)
    {
        base.OnSelect(eventData);
        CheckIfOutlineIsEnabled();
    }

    public override void OnDeselect(BaseEventData eventData)
    {
        foreach (var marker in _controllerUiSymbols)
            marker.OnDeselect(eventData);
        base.OnDeselect(eventData);
        CheckIfOutlineIsEnabled();
    }

    public override void OnPointerEnter(PointerEventData eventData)
    {
        base.OnPointerEnter(eventData);
        if (_boss is not null)
            tooltip?.GenerateTooltip(_boss);
    }

    public override void OnPointerExit(PointerEventData eventData)
    {
        base.OnPointerExit(eventData);
        tooltip?.GameObject.SetActive(false);
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        // On a touch screen only a short press counts: a long press shows the tooltip instead.
        if (MainManager.CurrentControlScheme == EControlScheme.Touch && TouchController.Instance is { } touch && !touch.PressActive)
            return;
        SymbolClicked();
    }

    /// <summary>The current raid starts; any other card says it cannot be challenged yet.</summary>
    protected override void SymbolClicked()
    {
        if ((int)raidTitle == MainManager.Require().GetAvailableRaid())
            StartBattle();
        else
            Common.UI.InfoMessageManager.Require().ShowInfoMessage("INFO_MESSAGE_CANNOT_CHALLENGE_RAID", GameObject);
    }

    /// <summary>The panel's click on the shown card, and the tests': as a player's press does.</summary>
    public void Press() => SymbolClicked();
}
