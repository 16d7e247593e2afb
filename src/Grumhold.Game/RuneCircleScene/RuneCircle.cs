using Grumhold.Engine;
using Grumhold.Engine.Tweens;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;

namespace Grumhold.Game.RuneCircleScene;

/// <summary>
/// The rune circle screen's controller: it opens the loaded slot's circle from the rune circle manager,
/// prices every arm point, slot level and profession, pays with rune points first and gems for the
/// shortfall, refunds points, holds the downgrade mode, buys and sells runes for gems, and writes the
/// screen back into the manager and the save files.
/// </summary>
public sealed partial class RuneCircle : Behaviour
{
    public const int AdvancedProfessionCost = 50;
    public const string NotEnoughGems = "INFO_MESSAGE_NOT_ENOUGH_GEMS";
    public const string RequirementsNotMet = "INFO_MESSAGE_REQUIREMENTS_NOT_MET";

    public TextLabel? gemText;
    public TextLabel? pointText;
    public LoadoutVisibility? loadoutVisibilityButton;

    /// <summary>The refund permission as it stood when the screen started; the nodes' refunds read this copy.</summary>
    public bool canReset;

    public TooltipInfoRunes? tooltip;

    /// <summary>The selection of runes for a slot, opened by a click on its rune.</summary>
    public RuneSelectionPanel? runeSelectionPanel;

    /// <summary>The hand: the cell on the object named "SelectedRune".</summary>
    public RectTransform? selectedRune;

    public UiSpriteRef? downgradeSmall;
    public UiSpriteRef? downgradeLarge;
    public UiSpriteRef? upgradeSmall;
    public UiSpriteRef? upgradeLarge;

    private RuneUpgradeButton[] _runeUpgradeButtons = [];
    private AdvancedClassButton[] _classUpgradeButtons = [];
    private RuneArm[] _runeArms = [];
    private bool _isDowngrading;

    /// <summary>Raised after the downgrade mode changed.</summary>
    public event Action? OnDowngradeStateChanged;

    private sealed class Statics
    {
        public RuneCircle? instance;
    }

    // The running engine's: an engine that ends takes its screen with it.
    private static RuneCircle? _instance
    {
        get => EngineState.Current.Get<Statics>().instance;
        set => EngineState.Current.Get<Statics>().instance = value;
    }

    /// <summary>The live screen of the running engine, or none.</summary>
    public static RuneCircle? Instance =>
        _instance is { IsDestroyed: false } circle ? circle : null;

    /// <summary>The live screen, for the circle's own windows, which cannot do their work without it.</summary>
    public static RuneCircle Require([System.Runtime.CompilerServices.CallerMemberName] string need = "") =>
        Instance ?? throw new InvalidOperationException($"The rune circle screen is not open, but {need} needs it.");

    public IReadOnlyList<RuneUpgradeButton> RuneUpgradeButtons => _runeUpgradeButtons;

    public IReadOnlyList<AdvancedClassButton> ClassUpgradeButtons => _classUpgradeButtons;

    public IReadOnlyList<RuneArm> RuneArms => _runeArms;

    private static RuneCircleManager Circle => RuneCircleManager.Require();

    protected override void Awake()
    {
        if (Instance is { } other && other != this)
        {
            Destroy(GameObject);
            return;
        }
        _instance = this;
        selectedRune ??= GameObject.Find("SelectedRune")?.GetComponent<RectTransform>();
        tooltip ??= TooltipInfoRunes.Instance;
        _runeUpgradeButtons = GameObject.FindObjectsOfType<RuneUpgradeButton>(includeInactive: true).ToArray();
        _classUpgradeButtons = GameObject.FindObjectsOfType<AdvancedClassButton>(includeInactive: true).ToArray();
        _runeArms = GameObject.FindObjectsOfType<RuneArm>(includeInactive: true).ToArray();
    }

    protected override void OnDestroy()
    {
        if (_instance == this)
            _instance = null;
    }

    protected override void Start()
    {
        // A run's hall opened before any banner loaded its circle would spend gems on points that no
        // save could keep (the manager refuses slot 0) and hand the gems back on the next visit: the
        // circle of the run's own slot is loaded first.
        if (Circle.GetCurrentSlotID() <= 0 && MainManager.Instance is { saveSlotID: > 0 } main)
            Circle.Init(main.saveSlotID);
        _isDowngrading = false;
        canReset = Circle.canReset;
        Circle.gems = SaveDataManager.Require().globalData.gems;
        InitializeRuneCircle();
    }

    /// <summary>Shows the loaded circle: arms, slot levels and runes (the default layout once), professions, counters.</summary>
    public void InitializeRuneCircle()
    {
        var circle = Circle;
        foreach (var arm in _runeArms)
            arm.SetInvestedPoints(circle.runeArmInvestments.GetValueOrDefault(arm.property));
        if (SaveDataManager.Require().ShouldInitializeDefaultRunes())
            InstallDefaultLayout();
        else
            LoadSavedLayout();
        foreach (var node in _classUpgradeButtons)
        {
            circle.professionsUnlocked.TryAdd(node.profession, false);
            node.SetInvestedPoints(circle.professionsUnlocked[node.profession] ? 1 : 0);
        }
        UpdateUI();
    }

    private void InstallDefaultLayout()
    {
        foreach (var node in _runeUpgradeButtons)
        {
            node.SetInvestedPoints(0);
            if (DefaultRune(node.id) is not { } rune)
                continue;
            rune.locked = true;
            node.runeSlot?.UpdateRune(rune);
            Circle.inventoryRunes.Add(rune);
        }
        for (int slot = 1; slot <= 6; slot++)
            SaveRunes(slot);
    }

    // Every slot ends up holding an owned rune with the catalogue's current values.
    private void LoadSavedLayout()
    {
        var circle = Circle;
        foreach (var node in _runeUpgradeButtons)
        {
            node.SetInvestedPoints(circle.investedRuneSlotPoints.GetValueOrDefault(node.id));
            var stored = circle.activeRunes.GetValueOrDefault(node.id);
            if (stored is null)
            {
                stored = DefaultRune(node.id);
                if (stored is null)
                    continue;
                if (!IsRuneUnlocked(stored))
                    circle.inventoryRunes.Add(stored);
            }
            var copy = Catalogue.GetRune(stored.title, stored.runeType, stored.tier, stored.profession, stored.damageType) ?? DefaultRune(node.id);
            if (copy is null)
                continue;
            if (!IsRuneUnlocked(copy))
            {
                circle.inventoryRunes.Remove(stored);
                circle.inventoryRunes.Add(copy);
            }
            node.runeSlot?.UpdateRune(copy);
        }
    }

    private static RuneDatabase Catalogue => RuneDatabase.Instance ?? new GameObject(nameof(RuneDatabase)).AddComponent<RuneDatabase>();

    /// <summary>The slot's default rune, fresh from the catalogue; none for an id the board lacks.</summary>
    public static Rune? DefaultRune(int id)
    {
        if (id < 0 || id >= DefaultRunes.Count)
            return null;
        var (title, type, tier, profession) = DefaultRunes[id];
        var rune = Catalogue.GetRune(title, type, tier, profession, DamageType.All);
        if (rune is null && id == 20)
            rune = Catalogue.GetRune("Magic Resistance: Fire", RuneType.Defensive, 3, Profession.All, DamageType.All);
        return rune;
    }

    /// <summary>The default rune of every slot id, with the tier and type its slot takes.</summary>
    public static readonly IReadOnlyList<(string Title, RuneType Type, int Tier, Profession Profession)> DefaultRunes =
    [
        ("Block", RuneType.Defensive, 1, Profession.All),
        ("Stone Skin", RuneType.Defensive, 2, Profession.All),
        ("Hope", RuneType.Ultimate, 3, Profession.All),
        ("Gold Rush", RuneType.Support, 1, Profession.All),
        ("Pain Suppression", RuneType.Ultimate, 2, Profession.All),
        ("Protection", RuneType.Defensive, 3, Profession.All),
        ("Vampiric", RuneType.Defensive, 3, Profession.All),
        ("Fatality: Bleed", RuneType.Offensive, 3, Profession.All),
        ("Rage", RuneType.Ultimate, 3, Profession.Warrior),
        ("Overcharged", RuneType.Ultimate, 2, Profession.Mage),
        ("Affliction: Freeze", RuneType.Offensive, 3, Profession.Mage),
        ("Focus", RuneType.Offensive, 3, Profession.All),
        ("Plunder", RuneType.Support, 1, Profession.All),
        ("Wrath", RuneType.Offensive, 2, Profession.Archer),
        ("Heavy Fire", RuneType.Ultimate, 3, Profession.All),
        ("Venom", RuneType.Offensive, 1, Profession.All),
        ("Gold Rush", RuneType.Support, 2, Profession.All),
        ("Toxic", RuneType.Offensive, 3, Profession.All),
        ("Havoc", RuneType.Offensive, 1, Profession.All),
        ("Ascension", RuneType.Support, 3, Profession.All),
        ("Martyrdom", RuneType.Defensive, 3, Profession.All),
        ("Magic Resistance: Fire", RuneType.Defensive, 1, Profession.All),
        ("Reputation", RuneType.Support, 2, Profession.All),
        ("Solace: Freeze", RuneType.Defensive, 3, Profession.All),
    ];

    /// <summary>Refreshes the gem and rune point counters.</summary>
    public void UpdateUI()
    {
        var circle = Circle;
        if (gemText is not null)
            gemText.Text = RunesTexts.Gems.Localized() + ": <color=#40c4ffff>" + N(circle.gems) + "</color>";
        if (pointText is not null)
            pointText.Text = RunesTexts.RunePoints.Localized() + ": " + N(circle.availableRunePoints);
    }

    private static string N(int value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
