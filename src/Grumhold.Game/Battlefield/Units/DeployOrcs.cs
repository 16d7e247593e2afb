using System.Collections;
using System.Numerics;
using Grumhold.Engine;
using Grumhold.Game.Battlefield.Combat;
using Grumhold.Game.Common;

namespace Grumhold.Game.Battlefield;

/// <summary>
/// The orc army (in a brawl without targets, the tavern's dwarfs), one every 0.05 s, 10 to 20 units
/// ahead of the dwarfs' front; never more than 100 standing at once, the rest follow as they fall.
/// It also sends the forge demon's orc groups.
/// </summary>
public sealed class DeployOrcs : Behaviour
{
    /// <summary>The enemy side's member count up to which a further orc may enter.</summary>
    public const int MAX_ENEMY_NUMBER = 99;
    private const float SpawnInterval = 0.05f;
    private const int Rows = 50;

    public TeamManager? playerManager;
    public TeamManager? enemyManager;
    /// <summary>The path of the orc unit template.</summary>
    public string OrcPrefab = BattleUnitTemplates.Orc;
    /// <summary>The enemy damage meter; a battle without the HUD has none.</summary>
    public DPSMeter? dpsMeter;

    private int _orcAmount = 1;
    private List<Dwarf> _demonOrcGroup1 = [];
    private List<Dwarf> _demonOrcGroup2 = [];
    private List<Dwarf> _demonOrcGroup3 = [];

    /// <summary>The orcs on the field so far, in spawn order.</summary>
    public List<DwarfCombat> Spawned { get; } = [];

    public int GetOrcAmount() => _orcAmount;

    protected override void Start()
    {
        var main = MainManager.Require();
        if (enemyManager is null)
            return;
        if (main.battleType == MainManager.BattleType.Brawl && SaveDataManager.Require().playerSettings.brawlTargets > 0)
            return;
        _orcAmount = main.enemyOrcs.Count;
        if (_orcAmount == 0)
            return;
        Shuffle(main.enemyOrcs);
        var helpers = DwarfHelpers.Instance;
        double health = 0d;
        foreach (var orc in main.enemyOrcs)
            health += helpers.GetMaxHP(orc, null);
        enemyManager.AddSpawnerTotals(health, _orcAmount);
        StartCoroutine(SpawnRoutine(main.enemyOrcs.ToArray()));
    }

    /// <summary>While the enemy side counts at most 99 members.</summary>
    public bool CanSpawnNewEnemy() => (enemyManager?.GetNumMembersAlive() ?? 0) <= MAX_ENEMY_NUMBER;

    /// <summary>
    /// Builds the forge demon's three orc groups for the level: each a champion and three runs of five,
    /// none carrying loot, so the orcs the demon calls in drop nothing. Each call replaces the groups.
    /// </summary>
    public void InitializeDemonOrcGroups(int level)
    {
        var db = EnemyDatabase.Instance;
        if (db is null)
        {
            Log.Error("[DeployOrcs] No enemy catalogue: the forge demon's orc groups stay empty");
            return;
        }
        _demonOrcGroup1 = DemonOrcGroup(db, level, EnemyDatabase.ChampionOrc.TheScourge,
            l => db.GetRareOrcForLevel(l, EnemyDatabase.RareOrc.Barrier),
            db.GetEliteOrcWarlockForLevel,
            l => db.GetRareOrcForLevel(l, EnemyDatabase.RareOrc.CommandCharge));
        _demonOrcGroup2 = DemonOrcGroup(db, level, EnemyDatabase.ChampionOrc.TheDragonkeeper,
            l => db.GetRareOrcForLevel(l, EnemyDatabase.RareOrc.Kugelblitz),
            db.GetEliteOrcReaperForLevel,
            l => db.GetRareOrcForLevel(l, EnemyDatabase.RareOrc.Blizzard));
        _demonOrcGroup3 = DemonOrcGroup(db, level, EnemyDatabase.ChampionOrc.TheTempest,
            l => db.GetRareOrcForLevel(l, EnemyDatabase.RareOrc.Shieldwall),
            l => db.GetRareOrcForLevel(l, EnemyDatabase.RareOrc.ChakramThrow),
            l => db.GetRareOrcForLevel(l, EnemyDatabase.RareOrc.ChainHeal));
    }

    /// <summary>The orcs of one group, one way or another: how many the demon sends each time.</summary>
    public const int DemonOrcGroupSize = 1 + 3 * DemonOrcRun;
    private const int DemonOrcRun = 5;

    private static List<Dwarf> DemonOrcGroup(EnemyDatabase db, int level, EnemyDatabase.ChampionOrc champion,
        params Func<int, Dwarf>[] runs)
    {
        var group = new List<Dwarf>(DemonOrcGroupSize) { db.GetChampionOrcForLevel(level, champion) };
        foreach (var build in runs)
        {
            for (int i = 0; i < DemonOrcRun; i++)
                group.Add(build(level));
        }
        foreach (var orc in group)
            orc.lootItem = null;
        return group;
    }

    /// <summary>The three groups as they stand, for the battle's checks.</summary>
    public IReadOnlyList<IReadOnlyList<Dwarf>> DemonOrcGroups => [_demonOrcGroup1, _demonOrcGroup2, _demonOrcGroup3];

    /// <summary>Sets the three groups the demon picks from.</summary>
    public void SetDemonOrcGroups(List<Dwarf> group1, List<Dwarf> group2, List<Dwarf> group3)
    {
        _demonOrcGroup1 = group1;
        _demonOrcGroup2 = group2;
        _demonOrcGroup3 = group3;
    }

    /// <summary>One of the three groups, picked with equal chance, joins the battle.</summary>
    public void DeployRandomDemonOrcGroup()
    {
        var group = GameRandom.Range(0, 3) switch { 0 => _demonOrcGroup1, 1 => _demonOrcGroup2, _ => _demonOrcGroup3 };
        if (group.Count == 0 || enemyManager is null)
            return;
        _orcAmount = group.Count;
        enemyManager.IncreaseMemberTotalCount(group.Count);
        StartCoroutine(SpawnRoutine(group.ToArray()));
    }

    /// <summary>The in-place shuffle of the army: the stored list keeps the new order.</summary>
    private static void Shuffle(List<Dwarf> list)
    {
        int n = list.Count;
        while (n > 1)
        {
            int k = GameRandom.Range(0, n);
            n--;
            (list[n], list[k]) = (list[k], list[n]);
        }
    }

    private IEnumerator SpawnRoutine(Dwarf[] orcs)
    {
        double next = BattleWaits.Now + 0.1;
        yield return BattleWaits.Until(next);
        int counter = 0;
        foreach (var orc in orcs)
        {
            SpawnOrc(orc, counter);
            counter++;
            next += SpawnInterval;
            yield return BattleWaits.Until(next);
            while (!CanSpawnNewEnemy())
            {
                next += SpawnInterval;
                yield return BattleWaits.Until(next);
            }
        }
    }

    private void SpawnOrc(Dwarf orc, int counter)
    {
        float front = playerManager?.FindFrontline(false)?.Transform.Position.X ?? 0f;
        int row = counter % Rows;
        float y = row * -0.1f / Math.Min(_orcAmount, Rows) - 0.53f;
        float x = front + GameRandom.Range(0f, 10f) + 10f;
        if (UnitSpawning.Spawn(this, OrcPrefab, orc, false, new Vector2(x, y), row + 1) is { } unit)
        {
            Spawned.Add(unit);
            if (dpsMeter is not null)
                StartCoroutine(CreateDPSBarDelayed(orc, unit));
        }
    }

    private IEnumerator CreateDPSBarDelayed(Dwarf orc, DwarfCombat unit)
    {
        yield return BattleWaits.Seconds(0.1f);
        if (!unit.IsDestroyed)
            dpsMeter?.CreateDPSBarOrc(unit.dwarfStats, orc, unit);
    }
}
