/*
 * Fills the enemy side of a brawl with targets, all within Start. Each record in enemyOrcs becomes
 * a unit whose first two attack numbers are set to zero, and the summed health goes to the enemy
 * manager after the loop. Without an enemy manager, outside a brawl, or with brawlTargets at zero
 * or below, nothing is spawned.
 */
using System.Numerics;
using Grumhold.Engine;
using Grumhold.Game.Battlefield.Combat;
using Grumhold.Game.Common;

namespace Grumhold.Game.Battlefield;

/// <summary>The targets of a brawl with training dummies: they stand in a row from x = 4 and deal no damage.</summary>
public sealed class DeployTrainingDummies : Behaviour
{
    private const int Rows = 50;

    public TeamManager? playerManager;
    public TeamManager? enemyManager;
    /// <summary>The path of the training-dummy template.</summary>
    public string TrainingDummyPrefab = BattleUnitTemplates.TrainingDummy;

    private int _dummyAmount;

    public List<DwarfCombat> Spawned { get; } = [];

    public int GetDummyAmount() => _dummyAmount;

    protected override void Start()
    {
        var main = MainManager.Require();
        if (enemyManager is null || main.battleType != MainManager.BattleType.Brawl
            || SaveDataManager.Require().playerSettings.brawlTargets <= 0)
            return;
        _dummyAmount = main.enemyOrcs.Count;
        if (_dummyAmount == 0)
            return;
        var helpers = DwarfHelpers.Instance;
        double health = 0d;
        int k = 0;
        foreach (var record in main.enemyOrcs.ToArray())
        {
            // x follows the record's position and y the loop index: position 2 stands at x = 5.6,
            // and the sixth of ten dummies at y = -0.58.
            var at = new Vector2(record.position * 0.8f + 4f, k * -0.1f / Math.Min(_dummyAmount, Rows) - 0.53f);
            if (UnitSpawning.Spawn(this, TrainingDummyPrefab, record, false, at, k % Rows + 1) is { } unit)
            {
                // A dummy only takes blows.
                var attack = unit.dwarfStats.baseAttackNumbers;
                // The list may hold fewer than two numbers, and writing to a missing index would
                // throw.
                while (attack.Count < 2)
                    attack.Add(0);
                attack[0] = attack[1] = 0;
                Spawned.Add(unit);
            }
            // Health and k advance even when no unit was built, so the totals match _dummyAmount,
            // not Spawned.
            health += helpers.GetMaxHP(record, null);
            k++;
        }
        enemyManager.AddSpawnerTotals(health, _dummyAmount);
    }
}
