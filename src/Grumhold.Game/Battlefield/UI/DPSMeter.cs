using System.Numerics;
using Grumhold.Engine;
using Grumhold.Engine.Input;
using Grumhold.Engine.UI;
using Grumhold.Game.Battlefield.Combat;
using Grumhold.Game.Common;

namespace Grumhold.Game.Battlefield;

/// <summary>
/// A damage meter window of one side: one row per dwarf, per orc name, or per ability of a raid boss,
/// ranked by damage and refreshed every half second of game time. It only reads the battle's numbers.
/// </summary>
public partial class DPSMeter : Behaviour
{
    private const float RefreshInterval = 0.5f;
    private const int KeptRanks = 30;

    /// <summary>Makes one row (scene data).</summary>
    public Func<GameObject>? barTemplate;
    /// <summary>The rows' container: the order of its children is the order shown.</summary>
    public RectTransform? barAnchor;
    /// <summary>True for the dwarfs' meter.</summary>
    public bool isPlayer = true;

    private readonly List<DPSBar> _dpsBars = [];
    private readonly List<DPSLog> _dpsLogs = [];
    private float _currentTick;
    private Action? _calculateStats;
    private readonly List<RaycastResult> _hits = [];

    /// <summary>The rows in creation order.</summary>
    public IReadOnlyList<DPSBar> Bars => _dpsBars;

    /// <summary>The rows as shown, top first.</summary>
    public IEnumerable<DPSBar> ShownBars => _dpsBars.OrderBy(b => b.Transform.GetSiblingIndex());

    public bool RanksByAbilities => _calculateStats == CalculateStatsForAbilities;

    // The rows are made while the window may be hidden, so the start work runs on first need too.
    private void EnsureStarted()
    {
        if (_calculateStats is not null)
            return;
        _currentTick = 0f;
        _calculateStats = CalculateStatsForProfessions;
        RestorePosition();
        if (!isPlayer && MainManager.Require().battleType is MainManager.BattleType.RaidTroll or MainManager.BattleType.RaidDragon
                or MainManager.BattleType.RaidSpider or MainManager.BattleType.RaidDemon)
            _calculateStats = CalculateStatsForAbilities;
    }

    protected override void Start() => EnsureStarted();

    protected override void OnEnable()
    {
        EnsureStarted();
        _calculateStats!();
    }

    // A window hidden before it has started never took its saved place: saving now would overwrite that place.
    protected override void OnDisable()
    {
        if (_calculateStats is not null)
            SavePositionToPlayerSettings();
    }

    protected override void Update()
    {
        // Game time: a paused battle does not refresh.
        _currentTick += Time.DeltaTime;
        if (_currentTick < RefreshInterval)
            return;
        _currentTick = 0f;
        _calculateStats?.Invoke();
    }

    // The settings keep the place as a plain pair of numbers, which the save files store as they are.
    private ref FloatPair SavedPosition(SaveDataManager.PlayerSettings settings) =>
        ref isPlayer ? ref settings.dpsMeterDwarvesPosition : ref settings.dpsMeterEnemyPosition;

    // A window dragged off a bigger screen would sit outside a smaller one: then the layout's place stands.
    private void RestorePosition()
    {
        if (GetComponent<RectTransform>() is not { } window)
            return;
        // The canvas takes the screen's size at the end of a frame; a window starting in the scene's
        // first frame measures against that size now.
        CanvasSystem.UpdateNow();
        var pair = SavedPosition(SaveDataManager.Require().playerSettings);
        var saved = new Vector2(pair.x, pair.y);
        if (IsAnchoredPositionInsideParent(window, saved))
            window.AnchoredPosition = saved;
    }

    /// <summary>Whether the window, moved to that anchored position, has all four corners inside its parent.</summary>
    public static bool IsAnchoredPositionInsideParent(RectTransform window, Vector2 anchoredPosition)
    {
        ArgumentNullException.ThrowIfNull(window);
        if (window.ParentRectTransform is not { } parent)
            return false;
        var before = window.AnchoredPosition;
        window.AnchoredPosition = anchoredPosition;
        var inside = RectTransformUtility.RelativeBounds(parent, window);
        window.AnchoredPosition = before;
        var bounds = parent.Rect;
        const float slack = 0.01f;
        return inside.XMin >= bounds.XMin - slack && inside.YMin >= bounds.YMin - slack
            && inside.XMax <= bounds.XMax + slack && inside.YMax <= bounds.YMax + slack;
    }

    /// <summary>Stores the window's place in the settings in memory; the battle writes them at its end.</summary>
    public void SavePositionToPlayerSettings()
    {
        if (GetComponent<RectTransform>() is not { } window || SaveDataManager.Instance is not { } save)
            return;
        var place = window.AnchoredPosition;
        SavedPosition(save.playerSettings) = new FloatPair(place.X, place.Y);
    }

    /// <summary>Whether the pointer is over the window itself (its rows alone do not count).</summary>
    public bool IsPointerOverUIElement()
    {
        if (!IsActiveAndEnabled)
            return false;
        UiRaycaster.RaycastAll(Input.MousePosition, _hits);
        foreach (var hit in _hits)
        {
            if (hit.GameObject == GameObject)
                return true;
        }
        return false;
    }

    private DPSBar CreateRow()
    {
        EnsureStarted();
        var row = barTemplate?.Invoke() ?? new GameObject("DPSBar");
        var parent = barAnchor?.Transform ?? Transform;
        row.Transform.SetParent(parent, false);
        row.Transform.LocalPosition = Vector3.Zero;
        var bar = row.GetComponent<DPSBar>() ?? row.AddComponent<DPSBar>();
        bar.ResetVisuals();
        _dpsBars.Add(bar);
        return bar;
    }

    private DPSBar? FindByName(string name) => _dpsBars.Find(b => b.GetBarName() == name);

    private DPSBar? FindByAbility(string ability) => _dpsBars.Find(b => b.GetAbilityName() == ability);

    /// <summary>A dwarf's row, made 0.1 s after it stands.</summary>
    public void CreateDPSBar(DwarfStats? stats, Dwarf? dwarfData, DwarfCombat dwarfCombat) => CreateRow().InitBarSingle(dwarfCombat);

    /// <summary>An orc joins the row of its name; in a demon raid it only adds to the demon's "trial_by_fire".</summary>
    public void CreateDPSBarOrc(DwarfStats? stats, Dwarf? dwarfData, DwarfCombat dwarfCombat)
    {
        ArgumentNullException.ThrowIfNull(dwarfCombat);
        if (MainManager.Require().battleType == MainManager.BattleType.RaidDemon)
        {
            if (FindByAbility("trial_by_fire") is { } trial && dwarfCombat.combatStats is { } combat)
                trial.AddBarOrcAdd(combat);
            return;
        }
        var bar = FindByName(dwarfCombat.dwarfStats.dwarfName) ?? CreateRow();
        bar.InitBarMultiple(dwarfCombat);
    }

    public void CreateDPSBarTroll(DwarfStats? stats, Dwarf? dwarfData, TrollCombat troll)
    {
        foreach (var (ability, color) in abilitiesTroll)
            (FindByAbility(ability) ?? CreateRow()).InitBarTroll(troll, ability, color);
    }

    public void CreateDPSBarSpider(DwarfStats? stats, Dwarf? dwarfData, SpiderCombat spider)
    {
        foreach (var (ability, color) in abilitiesSpider)
            (FindByAbility(ability) ?? CreateRow()).InitBarSpider(spider, ability, color);
    }

    public void CreateDPSBarDemon(DwarfStats? stats, Dwarf? dwarfData, DemonCombat demon)
    {
        foreach (var (ability, color) in abilitiesForgeDemon)
            CreateRow().InitBarDemon(demon, ability, color);
    }

    public void CreateDPSBarDragon(DwarfStats? stats, Dwarf? dwarfData, DragonCombat dragon)
    {
        var table = MainManager.Require().GetCurrentRaidTitle() switch
        {
            RaidTitle.DragonFire => abilitiesFlameWyvern,
            RaidTitle.DragonIce => abilitiesIceWyvern,
            RaidTitle.DragonStorm => abilitiesStormWyvern,
            _ => null,
        };
        if (table is null)
            return;
        foreach (var (ability, color) in table)
            CreateRow().InitBarDragon(dragon, ability, color);
    }

    /// <summary>The ranking by the rows' units' damage: the dwarfs' meter and the orcs outside raids.</summary>
    public void CalculateStatsForProfessions() => Refresh(static bar => DPSBar.TotalDamage(bar.GetBattleStats()), removeRows: true);

    /// <summary>The ranking by the bosses' abilities, in raids; no row ever goes.</summary>
    public void CalculateStatsForAbilities() => Refresh(static bar => bar.GetAbilityDamage(), removeRows: false);

    private void Refresh(Func<DPSBar, double> damageOf, bool removeRows)
    {
        _dpsLogs.Clear();
        float now = BattleClock.Now;
        double sum = 0d;
        foreach (var bar in _dpsBars)
        {
            var log = new DPSLog(bar, damageOf(bar), now - bar.GetStartTime());
            _dpsLogs.Add(log);
            sum += log.totalDamage;
        }
        // Nothing dealt yet: the rows keep their creation order and their zeros.
        if (sum == 0d)
            return;
        // OrderByDescending is stable: equal damage keeps the order the rows were made in.
        var ranked = _dpsLogs.OrderByDescending(static l => l.totalDamage).ToList();
        for (int i = 0; i < ranked.Count; i++)
        {
            var log = ranked[i];
            log.dpsBar.UpdateVisuals(i, log.GetDPSString(), (float)(log.totalDamage * 100d / sum));
            if (removeRows && i >= KeptRanks && log.dpsBar.CanBeRemoved())
            {
                _dpsBars.Remove(log.dpsBar);
                Destroy(log.dpsBar.GameObject);
            }
        }
    }
}
