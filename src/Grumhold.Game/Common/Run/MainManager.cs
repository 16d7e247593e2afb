using Grumhold.Engine;
using Grumhold.Engine.Platform;
using Grumhold.Game.EventScene;
using Grumhold.Game.Platforms;
using Grumhold.Game.Platforms.Settings;

namespace Grumhold.Game.Common;

/// <summary>
/// The running clan: its dwarfs and items, its progress through the run, the chosen battle and its
/// results, the saved random states of the event cards, and the running game's input state (platform,
/// control scheme, tooltips). It lives in the bootstrap scene and survives every scene change; screens
/// read and write its fields directly and the save manager copies them to and from the slot's record.
/// </summary>
public partial class MainManager : SingleInstance<MainManager>
{
    /// <summary>
    /// Enables the playtest extras. Off in the shipped build; the host's developer option --playtest
    /// sets it before the first scene loads, and nothing changes it afterwards.
    /// </summary>
    public static bool IS_PLAYTEST { get; set; }

    /// <summary>The live leaderboard season; every new run takes it.</summary>
    public const int SEASON = 5;

    /// <summary>Share of a retired dwarf's experience that the retire actions hand on.</summary>
    public const float RETIREMENT_EXP_PERC = 0.9f;

    /// <summary>Share of a battle's experience that becomes tavern beer experience.</summary>
    public const float BEER_EXP_PERC = 0.5f;

    public const int maxInventorySpace = 22;

    public const int maxStorageSpace = 200;

    /// <summary>The clan's active dwarfs in roster order; they fight.</summary>
    public List<Dwarf> playerDwarfs = [];

    /// <summary>Reserve dwarfs kept in the tavern.</summary>
    public List<Dwarf> tavernDwarfs = [];

    /// <summary>The orc squad of the chosen battle.</summary>
    public List<Dwarf> enemyOrcs = [];

    public List<Dwarf> enemyTrolls = [];

    public List<Dwarf> enemySpiders = [];

    public List<Dwarf> enemyDragons = [];

    public List<Dwarf> enemyDemons = [];

    /// <summary>The inventory, held to <see cref="maxInventorySpace"/> (the potions granted at the start of a run excepted).</summary>
    public List<Item> playerItems = [];

    /// <summary>The storage; its screens hold it to <see cref="maxStorageSpace"/>.</summary>
    public List<Item> storageItems = [];

    /// <summary>Titles of the champion items the run owns; a title here cannot be taken again.</summary>
    public List<string> championItems = [];

    /// <summary>The run has taken its champion recruit.</summary>
    public bool championChosen;

    /// <summary>Item cards the player locked: card number 1 to 3, and the locked item or none.</summary>
    public OrderedDictionary<int, Item?> lockedItems = [];

    /// <summary>Recruit cards the player locked: card number 1 to 3, and the locked recruit or none.</summary>
    public OrderedDictionary<int, Dwarf?> lockedRecruits = [];

    /// <summary>The battle number of the run: 1 before the first battle.</summary>
    public int level = 1;

    /// <summary>Raids won in this run.</summary>
    public int raidLevel;

    public int shopTier = 1;

    /// <summary>Tavern beer experience, spent in the tavern to give dwarfs experience.</summary>
    public int beerExp;

    /// <summary>Per dwarf id, the statistics of the last battle.</summary>
    public OrderedDictionary<int, OrderedDictionary<string, double>> battleStats = [];

    /// <summary>Per dwarf id, how the dwarf fell in the last battle.</summary>
    public OrderedDictionary<int, OrderedDictionary<string, string>> battleDeaths = [];

    /// <summary>The totals of the last battle.</summary>
    public OrderedDictionary<string, double> totalBattleStats = new(StringComparer.Ordinal);

    /// <summary>Mythril held, per rarity name.</summary>
    public OrderedDictionary<string, int> mythrilAmount = new(StringComparer.Ordinal);

    /// <summary>Mythril looted in the current battle, per rarity name.</summary>
    public OrderedDictionary<string, int> lootMythril = new(StringComparer.Ordinal);

    /// <summary>Copies of the items looted in the last battle.</summary>
    public List<Item> loot = [];

    /// <summary>A battle has been chosen and may be started.</summary>
    public bool battleChosen;

    public bool isAmbushBattle;

    public BattleType battleType = BattleType.Orc;

    public Difficulty difficulty = Difficulty.Normal;

    public BattleMode battleMode = BattleMode.Card;

    /// <summary>Seconds of game time the last battle lasted.</summary>
    public float lastBattleTime;

    /// <summary>Battle-deck rerolls paid since the last battle that gave experience.</summary>
    public int battleRerolls;

    /// <summary>A clan dwarf died in the last battle.</summary>
    public bool dwarfHasDied;

    /// <summary>The last unit id handed out.</summary>
    public int dwarfID;

    /// <summary>Experience of the last battle.</summary>
    public int lastBattleExp;

    /// <summary>A text field has the keyboard; hotkeys do nothing meanwhile.</summary>
    public bool userIsTyping;

    /// <summary>Retreat charges, at most 5.</summary>
    public int retreatCharges;

    /// <summary>The banner slot (1 to 6) of the running clan; 0 when none.</summary>
    public int saveSlotID;

    public ActiveFormation activeFormation = ActiveFormation.FreeForAll;

    /// <summary>The clan mode whose skill tree is shown.</summary>
    public string modeForSkillTree = "Glory";

    /// <summary>Levels gained in the last eternal battle; -1 outside them.</summary>
    public int levelIncreaseFromEndless = -1;

    /// <summary>The season the run was started in.</summary>
    public int season = -1;

    /// <summary>The platform user id stored with the run.</summary>
    public string? steamUserName;

    /// <summary>The veteran pity counter.</summary>
    public int recruitRerolls;

    /// <summary>The new clan is on its first event-map turn.</summary>
    public bool isFirstRound;

    /// <summary>Biome of the current or last battle.</summary>
    public Biome currentBiome = Biome.Forest;

    /// <summary>Biome of the chosen battle.</summary>
    public Biome nextBiome = Biome.Forest;

    /// <summary>The title screen's opening camera move has played since the program started.</summary>
    public bool gameHasStarted;

    /// <summary>Three saved generator states per card deck; a card rolls from its own state.</summary>
    public OrderedDictionary<ButtonCreator.CardType, List<RandomState>> cardStates = [];

    /// <summary>The storage page last shown.</summary>
    public int lastStoragePage;

    public BlackMarketMode blackMarketMode = BlackMarketMode.None;

    private int _tutorialNumber;

    /// <summary>
    /// Per-platform default settings, first match wins. None are configured: every desktop starts
    /// from the built-in defaults (tests add one to see that a first start takes it and a reset does not).
    /// </summary>
    internal readonly List<PlatformSetting> _defaultPlatformSettings = [];

    /// <summary>The tutorial step; 0 means no tutorial. A change is announced.</summary>
    public int tutorialNumber
    {
        get => _tutorialNumber;
        set
        {
            if (_tutorialNumber == value)
                return;
            _tutorialNumber = value;
            Shared.onTutorialNumberChange?.Invoke(value);
        }
    }

    protected override bool Persistent => true;

    protected override void OnAwake()
    {
        userIsTyping = false;
        Shared.currentPlatform = DetermineCurrentPlatform();
        Shared.platformHandler = DeterminePlatformHandler();
        Shared.platformHandler.Init();
    }

    /// <summary>The other persistent managers exist by now: apply the settings that concern the whole program.</summary>
    protected override void Start()
    {
        var settings = CurrentSettings;
        PlatformServices.Display.TargetFrameRate = settings.fps;
        CheckVSync();
        SetControllerDetection(settings.detectController == "on");
    }

    protected override void Update()
    {
        Shared.platformHandler?.Update();
        if (_detectController)
        {
            UpdateControlScheme(false);
            CheckControllerInput();
        }
        else if (Shared.controlScheme is not (EControlScheme.Mouse or EControlScheme.Keyboard))
        {
            // Detection is off, but keyboard or mouse input may still take the scheme back.
            UpdateControlScheme(true);
        }
    }

    /// <summary>The program quits: the platform lets go of its resources, and a failure there does not stop the quit.</summary>
    protected override void OnDestroyed()
    {
        try
        {
            Shared.platformHandler?.Release();
        }
        catch (Exception e)
        {
            Log.Error("Releasing the platform handler failed: " + e);
        }
        DetachPlatform();
    }
}
