using System.Numerics;
using Grumhold.Engine;
using Grumhold.Game.Battlefield.Combat;
using Grumhold.Game.Common;

namespace Grumhold.Game.Battlefield;

/// <summary>
/// A raid boss spawner: its kind's list, all at once, 30.8 units and more to the right. The kinds
/// differ only in their template, list and placement.
/// </summary>
public abstract class DeployBosses : Behaviour
{
    public TeamManager? playerManager;
    public TeamManager? enemyManager;
    /// <summary>The enemy damage meter; a battle without the HUD has none.</summary>
    public DPSMeter? dpsMeter;

    private int _amount;

    /// <summary>The bosses on the field, in list order.</summary>
    public List<DwarfCombat> Spawned { get; } = [];

    public int GetAmount() => _amount;

    /// <summary>The path of the kind's unit template.</summary>
    protected abstract string TemplatePath { get; }

    protected abstract List<Dwarf> ListOf(MainManager main);

    /// <summary>Position and drawing layer of the k-th boss (from 1) of n.</summary>
    protected abstract (Vector2 at, int layer) Place(Dwarf record, int k, int n);

    /// <summary>The boss's rows of the enemy damage meter.</summary>
    protected abstract void CreateDpsBars(DPSMeter meter, Dwarf record, DwarfCombat boss);

    private System.Collections.IEnumerator CreateDPSBarDelayed(Dwarf record, DwarfCombat boss)
    {
        yield return BattleWaits.Seconds(0.1f);
        if (dpsMeter is not null && !boss.IsDestroyed)
            CreateDpsBars(dpsMeter, record, boss);
    }

    protected override void Start()
    {
        var main = MainManager.Require();
        if (enemyManager is null)
            return;
        var list = ListOf(main);
        _amount = list.Count;
        if (_amount == 0)
            return;
        var helpers = DwarfHelpers.Instance;
        double health = 0d;
        int k = 1;
        foreach (var record in list.ToArray())
        {
            var (at, layer) = Place(record, k, _amount);
            if (UnitSpawning.Spawn(this, TemplatePath, record, false, at, layer) is { } unit)
            {
                Spawned.Add(unit);
                if (dpsMeter is not null)
                    StartCoroutine(CreateDPSBarDelayed(record, unit));
            }
            health += helpers.GetMaxHP(record, null);
            k++;
        }
        enemyManager.AddSpawnerTotals(health, _amount);
    }
}
