/*
 * Decides which enemy the endless spawner sends next and puts it on the field.
 * ComputeSpecialSpawns sets how many trolls and elites a level owes, and each SpawnEnemy call pays
 * off one of them before falling back to a random orc. The chosen record goes to PlaceOrc or
 * PlaceTroll, which find the player's front line and give up without one, and then to Create,
 * which builds and counts the unit. The owed counts, _enemyCounter and _frontlineSeen carry the
 * state from one call to the next.
 */
using System.Numerics;
using Grumhold.Engine;
using Grumhold.Game.Battlefield.Combat;
using Grumhold.Game.Common;

namespace Grumhold.Game.Battlefield;

// Which enemy comes next, and where it stands.
public partial class DeployEternal
{
    private void ComputeSpecialSpawns(int level)
    {
        var run = MainManager.Require();
        var db = EnemyDatabase.Instance;
        int e = run.GetEliteLevel(level);
        // All four counts start again from zero, so specials still owed from an earlier
        // computation are dropped, not added to.
        _trollAmount = _assassinAmount = _warlockAmount = _reaperAmount = 0;
        // _lastTrollLevel lets a level owe its trolls once: a second call for level 50 falls
        // through to the elite squads below.
        if (run.GetAvailableRaid() < 0 && level % 50 == 0 && _lastTrollLevel < level)
        {
            _lastTrollLevel = level;
            // One troll up to level 449, then one more per hundred levels: 450 gives 101 / 100,
            // rounded up to 2.
            _trollAmount = level >= 350 ? GameMath.CeilToInt(GameMath.Div(level - 349, 100f)) : 1;
            return;
        }
        if (e <= 0 || db is null)
            return;
        _assassinAmount = db.GetMaxSquadNum(level, e, 100).Drawn;
        if (level < 100)
            return;
        int n = db.GetMaxSquadNum(level, e, 101).Drawn;
        // Multiples of 20 are tested first because they are multiples of 10 too: level 120 owes
        // reapers, 110 warlocks, 105 neither.
        if (level % 20 == 0)
            _reaperAmount = n;
        else if (level % 10 == 0)
            _warlockAmount = n;
    }

    private void SpawnEnemy()
    {
        var db = EnemyDatabase.Instance;
        var run = MainManager.Require();
        if (db is null)
            return;
        // The first attempts come before the clan's first dwarf stands. A special spawn owed then waits
        // for it (the trolls of a troll level are its first enemies); once the clan has stood, an attempt
        // without a front line uses up what was due, as any spawn without one does.
        if (!_frontlineSeen && OwesSpecialSpawn() && playerManager?.FindFrontline(false) is null)
            return;
        if (_trollAmount > 0)
        {
            // Trolls are built for 100 levels below the current one from level 350 on, so 450 asks
            // for 350; below that the level is fixed at 100.
            int level = _currentLevel < 350 ? 100 : _currentLevel - 100;
            var troll = GameRandom.Range(0, 3) switch
            {
                1 => db.GetMountainTroll(level),
                2 => db.GetForestTroll(level),
                _ => db.GetCaveTroll(level),
            };
            _trollAmount--;
            PlaceTroll(troll);
            return;
        }
        Dwarf record;
        if (_assassinAmount > 0)
        {
            record = db.GetEliteOrcForLevel(_currentLevel);
            _assassinAmount--;
        }
        else if (_reaperAmount > 0)
        {
            record = db.GetEliteOrcReaperForLevel(_currentLevel);
            _reaperAmount--;
        }
        else if (_warlockAmount > 0)
        {
            record = db.GetEliteOrcWarlockForLevel(_currentLevel);
            _warlockAmount--;
        }
        else
        {
            float r = BattleRandom.Roll();
            // One roll serves both tests, which works because the champion chance is the smaller.
            // At the base chances of 0.02 and 0.001, a roll of 0.0005 gives a champion if
            // championChosen is set, 0.01 gives a rare orc, and 0.5 an ordinary one.
            if (r < _chieftainSpawnChance && _currentLevel > 15)
                record = run.championChosen && r < _championSpawnChance
                    ? db.GetChampionOrcForLevel(_currentLevel, (EnemyDatabase.ChampionOrc)GameRandom.Range(0, 3))
                    : db.GetRandomRareOrcForLevelAndBiome(_currentLevel, run.currentBiome);
            else
                record = db.GetRandomOrcForLevel(_currentLevel, run.currentBiome, [], []);
        }
        PlaceOrc(record);
    }

    private bool OwesSpecialSpawn() => _trollAmount > 0 || _assassinAmount > 0 || _reaperAmount > 0 || _warlockAmount > 0;

    private void PlaceOrc(Dwarf record)
    {
        if (playerManager?.FindFrontline(false) is not { } front)
            return;
        _frontlineSeen = true;
        // k runs from 1 to 50 and wraps, moving on only when Create succeeds. It sets both depth
        // and drawing layer, so a lower orc is drawn on a higher layer: k = 50 gives y = -0.63.
        int k = _enemyCounter % 50 + 1;
        float x = front.Transform.Position.X + 10f + GameRandom.Range(0f, 10f);
        float y = -0.53f - GameMath.Div(GameMath.Mul(0.1f, k), 50f);
        // Far along the field orcs gain weight and stamina: at x = 31000 the ratio is 1, so both
        // are multiplied by 31. This must come before Create, which fills the unit's stats from
        // the record.
        if (x > 1000f)
        {
            float c = 1f + PIVOT_MULTIPLIER * MathF.Pow((x - 1000f) / PIVOT_DISTANCE, SCALING_EXPONENT);
            Scale(record, MainStat.Weight, c);
            Scale(record, MainStat.Stamina, c);
        }
        if (Create(orcPrefab, record, x, y, k) is { } unit)
            unit.GetComponent<DwarfOutfitter>()?.CreateDwarfFromData(record);
    }

    private void PlaceTroll(Dwarf record)
    {
        if (playerManager?.FindFrontline(false) is not { } front)
            return;
        _frontlineSeen = true;
        int k = _enemyCounter % 50 + 1;
        float x = front.Transform.Position.X + 20f + GameRandom.Range(0f, 10f);
        // The record's position multiplies the row step: position 0 keeps y at -0.2 for every k,
        // while position 1 reaches -0.3 at k = 50.
        float y = GameMath.Div(GameMath.Mul(record.position * -0.1f, k), 50f) - 0.2f;
        if (Create(trollPrefab, record, x, y, k) is { } unit)
            (unit.GetComponent<DwarfOutfitter>() as TrollOutfitter)?.CreateTrollFromData(record);
    }

    /// <summary>Builds the unit under the enemy side, fills it and counts it as one more enemy alive.</summary>
    private GameObject? Create(string template, Dwarf record, float x, float y, int drawingLayer)
    {
        var parent = enemyManager?.Transform ?? Transform;
        var unit = EngineCore.Current?.Templates.TryInstantiate(template, parent);
        if (unit is null)
            return null;
        unit.Transform.Position = new Vector3(x, y, 0f);
        var stats = unit.GetComponent<DwarfStats>();
        stats?.SetFromData(record, false);
        stats?.setGround(y);
        unit.GetComponent<DwarfOutfitter>()?.SetDrawingLayer(drawingLayer);
        // Counted only once the unit exists, so a template that fails to build changes neither the
        // row cycle nor the enemy side's total.
        _enemyCounter++;
        enemyManager?.IncreaseMemberTotalCount(1);
        if (dpsMeter is not null && unit.GetComponent<DwarfCombat>() is { } combat)
            StartCoroutine(CreateDPSBarDelayed(record, combat));
        return unit;
    }

    // Every endless enemy, trolls too, counts into the row of its name.
    private System.Collections.IEnumerator CreateDPSBarDelayed(Dwarf record, DwarfCombat unit)
    {
        // The unit can fall during this wait, so it is checked again before a row is made for it.
        yield return BattleWaits.Seconds(0.1f);
        if (!unit.IsDestroyed)
            dpsMeter?.CreateDPSBarOrc(unit.dwarfStats, record, unit);
    }

    private static void Scale(Dwarf record, MainStat stat, float factor)
    {
        // A stat the record lacks is left out rather than added; the result is rounded down, so 7
        // at factor 1.5 becomes 10.
        if (record.stats.TryGetValue(stat, out int value))
            record.stats[stat] = (int)MathF.Floor(value * factor);
    }
}
