using System.Numerics;
using Grumhold.Engine;
using Grumhold.Game.Battlefield.Combat;
using Grumhold.Game.Common;
using Grumhold.Game.Common.UI;

namespace Grumhold.Game.Battlefield;

/// <summary>
/// The enemy spawner of endless battles: orcs (and at times trolls and elite squads) keep coming a
/// little ahead of the player's front line in waves, and each level's wave goal of kills lets the
/// level advance. In every other battle type it switches itself off.
/// </summary>
public partial class DeployEternal : Behaviour, IEndlessWaves
{
    public const int MAX_ENEMY_NUMBER = 99;
    public const float CHAMPION_SPAWN_CHANCE_BASE = 0.001f;
    public const float CHIEFTAIN_SPAWN_CHANCE_BASE = 0.02f;
    public const float PIVOT_DISTANCE = 30000f;
    public const float PIVOT_MULTIPLIER = 30f;
    public const float SCALING_EXPONENT = 1.5f;

    public string orcPrefab = BattleTemplates.OrcUnit;
    public string trollPrefab = BossTemplates.Troll;
    public TeamManager? playerManager;
    public TeamManager? enemyManager;
    /// <summary>The enemy damage meter; a battle without the HUD has none.</summary>
    public DPSMeter? dpsMeter;

    private int _currentLevel;
    private int _orcsForNextBattle;
    private int _expCounter;
    private bool _checkLevelUp = true;
    private int _minEnemiesAlive = 1;
    private float _deployTimer;
    private float _enemySpawnTimer;
    private int _enemiesSpawned;
    private int _enemiesSpawnedInWave;
    private int _breakCounter;
    private bool _isFirstSpawn = true;
    private int _enemyCounter;
    private int _trollAmount;
    private int _assassinAmount;
    private int _warlockAmount;
    private int _reaperAmount;
    private int _lastTrollLevel;
    private float _chieftainSpawnChance;
    private float _championSpawnChance;
    private bool _active;
    private bool _frontlineSeen;

    /// <summary>Units this spawner created, for tests and the benchmark.</summary>
    public int EnemiesCreated => _enemyCounter;

    public float DeployTimer => _deployTimer;

    public (int troll, int assassin, int warlock, int reaper) SpecialSpawnsOwed => (_trollAmount, _assassinAmount, _warlockAmount, _reaperAmount);

    protected override void Start()
    {
        var run = MainManager.Require();
        if (run.battleType != MainManager.BattleType.Endless)
            return;
        _active = true;
        playerManager ??= BattleManager.Require().managerPlayer;
        enemyManager ??= BattleManager.Require().managerEnemy;
        // The enemy side's alive count starts from nothing and follows the units this spawner creates.
        enemyManager?.SetMemberCount(0);
        _deployTimer = 0f;
        _enemyCounter = 0;
        _currentLevel = run.level;
        _orcsForNextBattle = Estimate(_currentLevel);
        _minEnemiesAlive = MinEnemiesAlive();
        float q = RuneCircleManager.Require().GetOutOfCombatStats().GetValueOrDefault(OutOfCombatStat.chieftainChanceIncrease);
        float scale = GameMath.Div(q, 100f) + 1f;
        _chieftainSpawnChance = GameMath.Mul(CHIEFTAIN_SPAWN_CHANCE_BASE, scale);
        _championSpawnChance = GameMath.Mul(CHAMPION_SPAWN_CHANCE_BASE, scale);
        ComputeSpecialSpawns(_currentLevel);
    }

    public int GetOrcsForNextBattle() => _orcsForNextBattle + 1;

    public int GetExpSinceLastLevel() => Math.Max(0, (int)(enemyManager?.totalExp ?? 0d) - _expCounter);

    public void CheckLevelUp() => _checkLevelUp = true;

    public int GetCurrentLevel() => _currentLevel;

    /// <summary>
    /// Enemies alive for the wave counter. Deaths can outnumber the spawns this spawner counted (a unit
    /// that entered another way), so the count is held at 0 rather than shown below it.
    /// </summary>
    public int GetEnemiesAlive() => Math.Max(0, enemyManager?.GetNumMembersAlive() ?? 0);

    public void IncreaseLevel()
    {
        var run = MainManager.Require();
        if (run.IsConquestVLevel(_currentLevel))
            return;
        _currentLevel++;
        playerManager?.ResetPerBattleEffectsAndItems();
        _orcsForNextBattle = Estimate(_currentLevel);
        _minEnemiesAlive = MinEnemiesAlive();
        _expCounter = (int)(enemyManager?.totalExp ?? 0d);
        _checkLevelUp = true;
        if (run.IsConquestVLevel(_currentLevel))
            BattleManager.Require().RetreatButton();
    }

    // Spawning and the level-up check change the fight: once a physics step, however long the frame.
    protected override void FixedUpdate()
    {
        if (!_active)
            return;
        if (_checkLevelUp && GetExpSinceLastLevel() > _orcsForNextBattle)
        {
            ComputeSpecialSpawns(_currentLevel);
            _checkLevelUp = false;
            if (BattleManager.Require().IsAutoprogressionOn())
                IncreaseLevel();
            else
                BattleManager.Require().IndicateBattleCanIncrease();
        }
        Spawning();
    }

    private void Spawning()
    {
        int alive = GetEnemiesAlive();
        if (BattleClock.Now < _deployTimer && alive > _minEnemiesAlive)
            return;
        if (alive > 2 * _orcsForNextBattle)
            return;
        if (_enemiesSpawnedInWave >= _orcsForNextBattle)
        {
            _enemiesSpawnedInWave = 0;
            _deployTimer = BattleClock.Now + 8f + MathF.Min(GameMath.Mul(0.5f, _currentLevel), 52f);
            if (_isFirstSpawn)
            {
                _deployTimer += 4f;
                _isFirstSpawn = false;
            }
        }
        _enemySpawnTimer += Time.DeltaTime;
        if (_enemiesSpawned >= 100)
        {
            _enemiesSpawned = 0;
            _enemySpawnTimer = -2f;
            if (++_breakCounter >= 100)
            {
                _breakCounter = 0;
                CursorManager.Require().SetNormalCursor();
            }
            return;
        }
        if (_enemySpawnTimer < 0.05f)
            return;
        _enemySpawnTimer -= 0.05f;
        if (alive > MAX_ENEMY_NUMBER)
            return;
        SpawnEnemy();
        _enemiesSpawned++;
        _enemiesSpawnedInWave++;
    }

    private int MinEnemiesAlive()
    {
        int a = _currentLevel / 10 + _orcsForNextBattle / 4;
        return a < 98 ? a + 2 : 100;
    }

    /// <summary>Expected unique kinds times the expected squad size of a card battle of the level.</summary>
    private static int Estimate(int level)
    {
        var db = EnemyDatabase.Instance;
        if (db is null)
            return 20;
        return db.GetNumUniqueEnemies(level, 0).Expected * db.GetMaxSquadNum(level, 0, 0).Expected;
    }
}
