using System.Collections;
using System.Numerics;
using Grumhold.Engine;
using Grumhold.Game.Battlefield.Combat;
using Grumhold.Game.Common;

namespace Grumhold.Game.Battlefield;

/// <summary>
/// The player's spawner: the clan's dwarfs in formation order on the left half of the field, one
/// every 0.25 s, each announced by a puff of smoke half a second before it stands there.
/// </summary>
public sealed class DeployDwarfs : Behaviour
{
    private const float SpawnInterval = 0.25f;
    private const float SmokeLead = 0.5f;

    public TeamManager? playerManager;
    public TeamManager? enemyManager;
    /// <summary>The path of the dwarf unit template.</summary>
    public string dwarfPrefab = BattleUnitTemplates.Dwarf;
    /// <summary>The HUD's portrait strip and damage meter; a battle without the HUD has neither.</summary>
    public DwarfPortraitCreator? portraitCreator;
    public DPSMeter? dpsMeter;

    private int _dwarfAmount;
    private bool _canSelectPortraits;

    /// <summary>The dwarfs on the field so far, in spawn order.</summary>
    public List<DwarfCombat> Spawned { get; } = [];

    public int GetDwarfAmount() => _dwarfAmount;

    /// <summary>Whether the first dwarf stands, so the portraits may be selected.</summary>
    public bool CanSelectPortraits() => _canSelectPortraits;

    protected override void OnEnable() => MainManager.OnControlSchemeChanged += SelectFirstPortrait;

    protected override void OnDisable() => MainManager.OnControlSchemeChanged -= SelectFirstPortrait;

    // With a pad the strip's first portrait takes the selection once it stands, and again when the pad
    // takes over with nothing selected, so the pad has a place to move from to the buttons above.
    private void SelectFirstPortrait(EControlScheme scheme)
    {
        if (!_canSelectPortraits || scheme != EControlScheme.Gamepad || Grumhold.Engine.UI.EventSystem.Current is not { } events
            || events.CurrentSelectedGameObject is { ActiveInHierarchy: true })
            return;
        if (portraitCreator is not null && portraitCreator.Transform.ChildCount > 0
            && portraitCreator.Transform.GetChild(0).GameObject.GetComponent<DwarfPortrait>() is { GameObject.ActiveInHierarchy: true } first)
            events.SetSelectedGameObject(first.GameObject);
    }

    protected override void Start()
    {
        var main = MainManager.Require();
        if (playerManager is null)
            return;
        _dwarfAmount = main.GetNumParticipatingDwarves();
        var ordered = main.playerDwarfs.OrderBy(d => d.position).ToList();
        if (_dwarfAmount <= 0 || ordered.Count == 0)
        {
            _dwarfAmount = 0;
            playerManager.SignalNoMembers();
            return;
        }
        var helpers = DwarfHelpers.Instance;
        double health = 0d;
        int counter = 0;
        foreach (var dwarf in ordered)
        {
            StartCoroutine(SpawnDelayed(dwarf, counter, counter * SpawnInterval));
            health += helpers.GetMaxHP(dwarf, null);
            counter++;
            if (counter >= _dwarfAmount)
                break;
        }
        playerManager.AddSpawnerTotals(health, _dwarfAmount);
    }

    /// <summary>Where a dwarf stands: its formation slot (or spawn index) along x, a little lower for each later one.</summary>
    public Vector2 PositionFor(Dwarf dwarf, int counter)
    {
        int slot = dwarf.position < 0 ? counter : dwarf.position;
        float x = (slot + 1) * -0.5f;
        float y = counter * -0.1f / _dwarfAmount - 0.53f;
        return new Vector2(x, y);
    }

    private IEnumerator SpawnDelayed(Dwarf dwarf, int counter, float delay)
    {
        var at = PositionFor(dwarf, counter);
        double start = BattleWaits.Now;
        yield return BattleWaits.Until(start + delay);
        if (ObjectPoolingManager.Require().GetPooledSpecialEffect(ObjectPoolingManager.SpecialEffect.DwarfSpawn, true, 0f) is { } smoke)
        {
            smoke.Transform.Position = new Vector3(at.X - 0.12f, at.Y - 0.2f, 0f);
            smoke.Transform.Rotation = 0f;
        }
        yield return BattleWaits.Until(start + delay + SmokeLead);
        var unit = SpawnDwarf(dwarf, counter);
        if (counter == 0)
        {
            _canSelectPortraits = true;
            SelectFirstPortrait(MainManager.CurrentControlScheme);
        }
        yield return null;
        unit?.FlashFadeIn(0.5f);
    }

    private DwarfCombat? SpawnDwarf(Dwarf dwarf, int counter)
    {
        if (dwarf.position < 0)
            Log.Info("position was not set for dwarf: " + dwarf.name);
        var unit = UnitSpawning.Spawn(this, dwarfPrefab, dwarf, true, PositionFor(dwarf, counter), counter * 4 + 1);
        if (unit is null)
            return null;
        Spawned.Add(unit);
        portraitCreator?.CreateDwarfPortrait(unit.dwarfStats, dwarf, unit);
        if (dpsMeter is not null)
            StartCoroutine(CreateDPSBarDelayed(dwarf, unit));
        return unit;
    }

    private IEnumerator CreateDPSBarDelayed(Dwarf dwarf, DwarfCombat unit)
    {
        yield return BattleWaits.Seconds(0.1f);
        if (!unit.IsDestroyed)
            dpsMeter?.CreateDPSBar(unit.dwarfStats, dwarf, unit);
    }
}
