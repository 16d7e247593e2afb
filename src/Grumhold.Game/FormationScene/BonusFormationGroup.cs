using Grumhold.Engine;
using Grumhold.Engine.UI;
using Grumhold.Game.Common;

namespace Grumhold.Game.FormationScene;

/// <summary>
/// The grid of the 20 bonus formations, built once when the hall opens: a known formation shows its
/// symbol and explains itself, one the clan forms now lights up with the number of dwarfs that form
/// it, and one the account has not found yet stays greyed and silent.
/// </summary>
public sealed class BonusFormationGroup : Behaviour
{
    /// <summary>Where the symbols lie: under "formations/" by these names.</summary>
    public const string SymbolFolder = "formations/";

    /// <summary>A symbol's texture: 16 art pixels of three texels.</summary>
    public const int SymbolTexels = 48;

    public static readonly Color LockedBackground = new(0.5f, 0.5f, 0.5f, 0.5f);
    public static readonly Color LockedSymbol = new(0f, 0f, 0f, 0.25f);

    /// <summary>A formation in effect glows as the battle formation in use does.</summary>
    public static readonly Color ActiveBackground = new(1f, 0.85f, 0.45f);

    /// <summary>Makes one cell under the grid.</summary>
    public Func<Transform, BonusFormationScript>? bonusFormationPrefab;
    public UiSpriteRef? spriteIdle;
    public UiSpriteRef? spriteActive;
    public TooltipInfoFormation? _tooltip;

    private OrderedDictionary<ClanHelpers.Formation, int> _formations = new();
    private List<ClanHelpers.Formation> _unlockedFormations = [];
    private OrderedDictionary<ClanHelpers.Formation, string> _formationSymbols = new();
    private readonly List<BonusFormationScript> _cells = [];

    /// <summary>The symbols of the bonus formations, in the order the grid shows them.</summary>
    public static IReadOnlyList<KeyValuePair<ClanHelpers.Formation, string>> FormationSymbols { get; } =
    [
        new(ClanHelpers.Formation.Bannerlords, "formation_bannerlords"),
        new(ClanHelpers.Formation.BurningLegion, "formation_burning_legion"),
        new(ClanHelpers.Formation.Crusade, "formation_crusade"),
        new(ClanHelpers.Formation.PackOfThieves, "formation_pack_of_thieves"),
        new(ClanHelpers.Formation.Ragtag, "formation_ragtag"),
        new(ClanHelpers.Formation.Berserkers, "formation_berserkers"),
        new(ClanHelpers.Formation.Rangers, "formation_rangers"),
        new(ClanHelpers.Formation.Wizardry, "formation_wizardry"),
        new(ClanHelpers.Formation.BattleruneInferno, "formation_battlerune_inferno"),
        new(ClanHelpers.Formation.BattleruneCelestialArrows, "formation_battlerune_celestial_arrows"),
        new(ClanHelpers.Formation.BattleruneCataclysm, "formation_battlerune_cataclysm"),
        new(ClanHelpers.Formation.SoldiersOfHeaven, "formation_soldiers_of_heaven"),
        new(ClanHelpers.Formation.OrderOfFrost, "formation_order_of_frost"),
        new(ClanHelpers.Formation.BloodHunters, "formation_blood_hunters"),
        new(ClanHelpers.Formation.HolyAlliance, "formation_holy_alliance"),
        new(ClanHelpers.Formation.DarkPact, "formation_dark_pact"),
        new(ClanHelpers.Formation.RidersOnTheStorm, "formation_riders_on_the_storm"),
        new(ClanHelpers.Formation.SquiresOfFires, "formation_squires_of_fires"),
        new(ClanHelpers.Formation.Icebreakers, "formation_icebreakers"),
        new(ClanHelpers.Formation.BludgeonCompany, "formation_bludgeon_company"),
    ];

    /// <summary>The cells made, in grid order.</summary>
    public IReadOnlyList<BonusFormationScript> Cells => _cells;

    /// <summary>The picture of a formation's symbol.</summary>
    public static UiSpriteRef Symbol(string symbolName) => new(SymbolFolder + symbolName, SymbolTexels, SymbolTexels);

    protected override void Awake()
    {
        _tooltip ??= Findable.FindableManager.Instance?.GetFindable<TooltipInfoFormation>(GameObject);
        _formationSymbols = new OrderedDictionary<ClanHelpers.Formation, string>(FormationSymbols);
    }

    protected override void Start()
    {
        _unlockedFormations = [.. SaveDataManager.Require().globalData.unlockedFormations];
        _formations = new OrderedDictionary<ClanHelpers.Formation, int>(ClanHelpers.GetFormations(false));
        if (bonusFormationPrefab is null)
            return;
        foreach (var (formation, symbolName) in _formationSymbols)
        {
            var cell = bonusFormationPrefab(Transform);
            cell.Transform.LocalScale = System.Numerics.Vector3.One;
            cell.formation = formation;
            if (cell.background is { } background)
            {
                background.Sprite = spriteIdle;
                background.Color = Color.White;
            }
            if (cell.symbol is { } symbol)
                symbol.Sprite = Symbol(symbolName);
            if (_unlockedFormations.Contains(formation))
                Unlocked(cell, formation);
            else
                Locked(cell);
            cell.GameObject.Name = "BonusFormation_" + EnumNames<ClanHelpers.Formation>.Name(formation);
            _cells.Add(cell);
        }
        // The cells came after the layer gathered what it holds: the keys and the pad reach them too.
        GameObject.GetComponentInParent<UINavigation.NavigationLayer>()?.RegatherSelectables();
    }

    private void Unlocked(BonusFormationScript cell, ClanHelpers.Formation formation)
    {
        if (cell.symbol is { } symbol)
            symbol.Color = Color.Black;
        cell.tooltip = _tooltip;
        if (!_formations.TryGetValue(formation, out int count))
            return;
        if (cell.background is { } background)
        {
            background.Sprite = spriteActive;
            background.Color = ActiveBackground;
        }
        if (cell.symbol is { } lit)
            lit.Color = Color.White;
        cell.isInEffect = true;
        cell.dwarfAmount = count;
        cell.ShowAmount();
    }

    private static void Locked(BonusFormationScript cell)
    {
        if (cell.background is { } background)
            background.Color = LockedBackground;
        if (cell.symbol is { } symbol)
            symbol.Color = LockedSymbol;
        cell.tooltip = null;
    }
}
