using Grumhold.Engine;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;

namespace Grumhold.Game.EventScene;

/// <summary>
/// The content side of one event card: what it offers and the face that shows it. Every roll draws
/// from the card's own saved generator state, so a saved and reloaded run shows the same card. The
/// input, flip and lock side of the same card is <see cref="EventButton"/>.
/// </summary>
public partial class ButtonCreator : Behaviour
{
    /// <summary>The text table of every event-map text.</summary>
    public const string TextTable = "Battle Preparation";

    public const float FEMALE_CHANCE = 0.1f;
    public const float TREASURE_CHANCE_BASE = 0.03f;
    public const float AMBUSH_CHANCE_BASE = 0.002f;
    public const float CHAMPION_BATTLE_CHANCE_BASE = 0.01f;
    public const float CHIEFTAIN_BATTLE_CHANCE_BASE = 0.05f;

    private static readonly string[] _championPassives = ["Heart of Darkness", "Heart of Fire", "Heart of Thunder"];
    private static readonly int[] _championBeardIDs = [2, 0, 1];
    private static readonly int[] _championHairIDs = [0, 1, 3];

    /// <summary>The card's place in its deck, 1 to 3.</summary>
    public int buttonNumber = 1;

    public CardType cardType;

    /// <summary>Where the figures of a battle card go, and how one figure is made.</summary>
    public RectTransform? characterPanel;

    public Func<Transform, UIEnemy>? enemyTemplate;

    /// <summary>Where the piles of a treasure card go, and how one pile is made.</summary>
    public RectTransform? mythrilPanel;

    public Func<Transform, MythrilItem>? mythrilTemplate;

    public TextLabel? cardNameText;
    public TextLabel? buttonText;
    public TextLabel? statsText;

    public UIManagerEventScene? uIManager;
    public RerollButton? rerollButton;
    public UIBuy? uIBuy;
    public UIRecruit? uIRecruit;

    public GameObject? tooltipEnemy;
    public GameObject? tooltipDwarf;
    public GameObject? tooltipItem;

    /// <summary>Shown only on the battle cards of an eternal run.</summary>
    public GameObject? textEndlessObject;

    public MainManager.Biome biome;
    public int eliteLevel;
    public SpecialEvent specialEvent;
    public SpecialCard specialCard;

    /// <summary>Set by the deck before a veteran reroll; the recruit roll reads and clears it.</summary>
    public bool isVeteranReroll;

    /// <summary>The figures of the current battle card, highest slot first.</summary>
    public List<UIEnemy> uIEnemys = [];

    private readonly List<GameObject> _tmpObjects = [];
    private readonly OrderedDictionary<string, int> _treasureMythril = new(StringComparer.Ordinal);
    private readonly OrderedDictionary<Item, float> _availableConsumableItems = [];
    private List<int> _rareOrcPosList = [];
    private Dwarf? _recruitDwarf;
    private Item? _buyItem;
    private Selectable? _enemyUpTarget;
    private float _treasureChance;
    private float _championChance;
    private float _chieftainChance;
    private float _ambushChance;
    private bool _enemyNavigationFixed;
    private int _bountySum;
    private int _enemyCount;

    /// <summary>Where gamepad navigation goes when it leaves the enemy figures upwards.</summary>
    public Selectable? EnemyUpTarget
    {
        get => _enemyUpTarget;
        set => _enemyUpTarget = value;
    }

    /// <summary>The dwarf a recruit card offers; none on other cards.</summary>
    public Dwarf? RecruitDwarf => _recruitDwarf;

    /// <summary>The item an item card offers; none on other cards.</summary>
    public Item? BuyItem => _buyItem;

    /// <summary>The mythril a treasure card offers, per rarity in the order they came up.</summary>
    public IReadOnlyDictionary<string, int> TreasureMythril => _treasureMythril;

    /// <summary>The squad slots that hold a rare orc in a chieftain battle.</summary>
    public IReadOnlyList<int> RareOrcPositions => _rareOrcPosList;

    /// <summary>The card's chances, fixed for one visit of the map.</summary>
    public (float Treasure, float Champion, float Chieftain, float Ambush) Chances =>
        (_treasureChance, _championChance, _chieftainChance, _ambushChance);

    /// <summary>The potions an artifact card may turn into, with their chances.</summary>
    public IReadOnlyDictionary<Item, float> AvailableConsumableItems => _availableConsumableItems;

    /// <summary>The card's own input side, on the same object.</summary>
    public EventButton? Button => GameObject.GetComponent<EventButton>();

    // The chances and events hold for one visit: each opening of the map makes its cards anew.
    protected override void Awake()
    {
        var main = MainManager.Require();
        specialEvent = SpecialEvent.None;
        specialCard = SpecialCard.None;
        biome = main.currentBiome;

        _treasureChance = TREASURE_CHANCE_BASE * (1f + RuneStat(OutOfCombatStat.trasureChanceIncrease) / 100f);
        // The champion chance follows the chieftain rune too; it always has.
        _championChance = CHAMPION_BATTLE_CHANCE_BASE * (1f + RuneStat(OutOfCombatStat.chieftainChanceIncrease) / 100f);
        _chieftainChance = CHIEFTAIN_BATTLE_CHANCE_BASE * (1f + RuneStat(OutOfCombatStat.chieftainChanceIncrease) / 100f);
        _ambushChance = AMBUSH_CHANCE_BASE * (main.IsConquestVRun() ? 10f : 1f);

        if (main.isFirstRound)
            specialEvent = SpecialEvent.FirstRound;
        eliteLevel = main.level > 10 ? main.GetEliteLevel(0) : 0;
        if (cardType == CardType.Item && main.IsArtifactEvent())
            specialEvent = SpecialEvent.Artifact;
        else if (cardType == CardType.Recruit && main.IsChampionSelectionEvent())
            specialEvent = SpecialEvent.ChampionSelection;
        BuildConsumableTable(main);
    }

    /// <summary>
    /// Rolls the card's content and fills its face. The first roll of a visit restores the card's
    /// saved state; every other roll first saves the generator's state there, so the saved state
    /// always reproduces the card shown.
    /// </summary>
    public void RollEvent(bool firstRoll)
    {
        var main = MainManager.Require();
        _buyItem = null;
        specialCard = SpecialCard.None;
        if (cardType == CardType.Item)
        {
            if (specialEvent == SpecialEvent.Artifact)
                specialCard = SpecialCard.Artifact;
            else
                _buyItem = main.lockedItems.GetValueOrDefault(buttonNumber);
        }

        foreach (var tmp in _tmpObjects)
            Destroy(tmp);
        _tmpObjects.Clear();
        uIEnemys.Clear();
        _treasureMythril.Clear();

        bool dwarfTip = tooltipDwarf?.ActiveSelf ?? false;
        bool enemyTip = tooltipEnemy?.ActiveSelf ?? false;
        bool itemTip = tooltipItem?.ActiveSelf ?? false;
        tooltipDwarf?.SetActive(true);
        tooltipEnemy?.SetActive(true);
        tooltipItem?.SetActive(true);

        RestoreOrStoreState(main, firstRoll);

        switch (cardType)
        {
            case CardType.Battle:
                RollBattle(main);
                break;
            case CardType.Item:
                RollItem(main);
                break;
            case CardType.Recruit:
                RollRecruit(main);
                break;
        }

        tooltipDwarf?.SetActive(dwarfTip);
        tooltipEnemy?.SetActive(enemyTip);
        tooltipItem?.SetActive(itemTip);

        // A card built alone, without its deck or map, only rolls.
        rerollButton?.UpdateRerollCosts();
        uIManager?.UpdateUI(true);
    }

    public bool IsSelectionEvent() => specialEvent is SpecialEvent.Artifact or SpecialEvent.ChampionSelection;

    public bool isEvent(SpecialEvent checkEvent) => specialEvent == checkEvent;

    /// <summary>The item and recruit faces look again whether the pointer is over them.</summary>
    public void CheckHover()
    {
        uIBuy?.CheckHover();
        uIRecruit?.CheckHover();
    }

    public void PopulateTooltip()
    {
        if (cardType == CardType.Item)
            uIBuy?.PopulateTooltip();
        else if (cardType == CardType.Recruit)
            uIRecruit?.PopulateTooltip();
    }

    public void HideTooltip()
    {
        switch (cardType)
        {
            case CardType.Item:
                uIBuy?.HideTooltip();
                break;
            case CardType.Recruit:
                uIRecruit?.HideTooltip();
                break;
            default:
                foreach (var figure in uIEnemys)
                    figure.HideTooltip();
                break;
        }
    }

    /// <summary>Once per roll: the figures form a grid of two per row, the first row reaching up to <see cref="EnemyUpTarget"/>.</summary>
    public void SetupEnemyNavigation()
    {
        if (_enemyNavigationFixed)
            return;
        _enemyNavigationFixed = true;
        for (int i = 0; i < uIEnemys.Count; i++)
        {
            int row = i / 2;
            int rowStart = row * 2;
            int rowEnd = Math.Min(rowStart + 2, uIEnemys.Count) - 1;
            var navigation = new Navigation { Mode = NavigationMode.Explicit };
            navigation.SelectOnLeft = uIEnemys[i == rowStart ? rowEnd : i - 1];
            navigation.SelectOnRight = uIEnemys[i == rowEnd ? rowStart : i + 1];
            navigation.SelectOnUp = row == 0 ? _enemyUpTarget : uIEnemys[i - 2];
            navigation.SelectOnDown = i + 2 < uIEnemys.Count ? uIEnemys[i + 2] : null;
            uIEnemys[i].Navigation = navigation;
        }
    }

    private void RestoreOrStoreState(MainManager main, bool firstRoll)
    {
        if (!main.cardStates.TryGetValue(cardType, out var states))
        {
            // A run without card states (an old or damaged save) starts them from where the generator is.
            states = [GameRandom.State, GameRandom.State, GameRandom.State];
            main.cardStates[cardType] = states;
        }
        while (states.Count < buttonNumber)
            states.Add(GameRandom.State);
        int index = buttonNumber - 1;
        if (firstRoll)
            GameRandom.State = states[index];
        else
            states[index] = GameRandom.State;
    }

    private static float RuneStat(OutOfCombatStat stat) =>
        RuneCircleManager.Require().GetOutOfCombatStats().GetValueOrDefault(stat);

    private static void SetText(TextLabel? label, string text)
    {
        if (label is not null)
            label.Text = text;
    }

    private static void Show(Component? face, bool visible) => face?.GameObject.SetActive(visible);

    private void Track(GameObject made) => _tmpObjects.Add(made);
}
