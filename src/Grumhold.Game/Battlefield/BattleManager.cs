using System.Globalization;
using Grumhold.Engine;
using Grumhold.Game.Common;
using Grumhold.Game.Common.Audio;

namespace Grumhold.Game.Battlefield;

/// <summary>
/// The battle scene's controller: the two sides, the clock and the speed, the player's orders
/// (pause, retreat, charge), slow motion, announcements, the loot roll, the weather, the front line,
/// and the hand-back of the outcome to the run state when a side is defeated.
/// </summary>
public partial class BattleManager : SingleInstance<BattleManager>
{
    private const float ChargeAvailableAfter = 60f;
    private const float FrontlineInterval = 0.1f;

    public TeamManager? managerPlayer;
    public TeamManager? managerEnemy;

    /// <summary>Shown on victory.</summary>
    public GameObject? victoryEffect;
    public GameObject? retreatButton;
    /// <summary>The battle overlay the player may hide.</summary>
    public GameObject? overlayUI;
    public GameObject? enemyTeamHealthBar;
    public GameObject? endlessCounterObject;
    public GameObject? buttonIncreaseBattle;
    public GameObject? buttonCharge;
    /// <summary>The two damage meters; their windows' places are kept when the battle ends.</summary>
    public DPSMeter? dpsMeterDwarves;
    public DPSMeter? dpsMeterEnemy;
    public Engine.UI.TextLabel? speedText;
    public Engine.UI.TextLabel? battleTimeText;
    public ParticleEmitter? snowParticleSystem;
    public ParticleEmitter? leafParticleSystem;
    public Light2D? globalLightSource;
    /// <summary>The endless spawner, in endless battles.</summary>
    public IEndlessWaves? deployEternal;
    /// <summary>The orc spawner, which also sends the demon's orc groups.</summary>
    public DeployOrcs? deployOrcs;

    private float _battleTime;
    private float _currentBattleTime;
    private float _suddenDeathTime;
    private bool _suddenDeathAvailable;
    private bool _suddenDeath;
    private float _frontlineTimer;
    private float _checkEnemyFrontlineTimer;
    private float _lastEnemyFrontlineCheck;
    private MainManager.Biome _biome;
    private bool _isRaid;
    private Combat.DwarfCombat? _focusDwarf;
    private bool _playerDefeated;
    private bool _enemyDefeated;
    private bool _handedBack;
    private float _endTime = -1f;

    protected override void OnAwake()
    {
        var main = MainManager.Require();
        // The battle's clock counts physics steps, as its rules do: the time of the last step, not the
        // frame's, which runs ahead of it by a frame-dependent part of a step.
        _battleTime = StepTime;
        _itemCounter = 0;
        _announcementTime = 0f;
        int level = main.level;
        _dropChance = ItemHelpers.Instance.GetDropChance(level);
        _dropChanceMythril = ItemHelpers.Instance.GetMythrilDropChance(level);
        main.levelIncreaseFromEndless = -1;
        BuildRetreatAnnouncements();
        _frontlineTimer = StepTime + 1f;
        _isRaid = main.IsRaid();
        _biome = main.currentBiome;
        StartWeather();
        // A battle opened under an unanswered quit popup waits from its first step.
        SceneControlManager.OnQuitQuestionChanged += HoldForQuitQuestion;
        HoldForQuitQuestion(SceneControlManager.IsQuitQuestionOpen);
    }

    protected override void Start()
    {
        var main = MainManager.Require();
        var settings = SaveDataManager.Require().playerSettings;
        float now = StepTime;
        _suddenDeath = false;
        _lightSourceIntensityOrig = globalLightSource?.Intensity ?? 1f;
        bool endless = main.battleType == MainManager.BattleType.Endless;
        _suddenDeathTime = endless ? float.MaxValue : now + ChargeAvailableAfter;
        _battleTime = now;
        main.ResetMythrilLoot();
        if (endless)
            enemyTeamHealthBar?.SetActive(false);
        else
            endlessCounterObject?.SetActive(false);
        SoundManager.Require().PlayBattleTheme();
        _battleSpeed = Math.Clamp(settings.battleSpeed, 0, MaxBattleSpeed);
        ApplySpeed();
        _autoprogressOn = settings.autoprogressBattle == "on";
        AnnounceFrom(DwarfDatabase.BattleStartMessages, new Color(1f, 235f / 255f, 4f / 255f), 0);
    }

    protected override void Update()
    {
        float now = BattleClock.Now;
        if (!_suddenDeathAvailable && now > _suddenDeathTime)
        {
            _suddenDeathAvailable = true;
            buttonCharge?.SetActive(true);
        }
        FeedEndlessCounter();
        UpdateBulletTime(Time.DeltaTime);
        UpdateClock(now);
        UpdateRetreat(now);
    }

    // The push-back changes the fight: it runs with the units, once a physics step, so that a long
    // frame (or a fast battle) checks as often as a short one.
    protected override void FixedUpdate() => CheckFrontline(BattleClock.Now);

    /// <summary>After every frame's updates: a defeated side ends the battle, once.</summary>
    protected override void LateUpdate()
    {
        if (_handedBack || !(_playerDefeated || _enemyDefeated))
            return;
        _handedBack = true;
        // Both sides fallen in the same frame counts as lost.
        BattleOver(_playerDefeated);
    }

    protected override void OnDestroyed()
    {
        SceneControlManager.OnQuitQuestionChanged -= HoldForQuitQuestion;
        StopGlacierWeather();
    }

    /// <summary>Game seconds since the battle started.</summary>
    public float GetBattleDuration() => StepTime - _battleTime;

    /// <summary>The game time of the last physics step: what the battle's clock and its rules count in.</summary>
    private static float StepTime => (float)BattleWaits.Now;

    public bool IsRaid() => _isRaid;

    /// <summary>Whether the charge was ordered (for either side).</summary>
    public bool isSuddenDeath(bool isPlayer) => _suddenDeath;

    /// <summary>The side a unit of the given side fights against.</summary>
    public TeamManager? GetTeamManagerOpponent(bool isPlayer) => isPlayer ? managerEnemy : managerPlayer;

    /// <summary>Registers a side; each side calls it when the scene starts.</summary>
    public void SetManager(TeamManager manager, bool isPlayer)
    {
        if (isPlayer)
            managerPlayer = manager;
        else
            managerEnemy = manager;
    }

    /// <summary>A side reports its defeat, 4 s after its last member fell.</summary>
    public void SetDefeated(bool isPlayer)
    {
        // The battle ends at the step that decided it, whatever part of the frame hands it back.
        if (_endTime < 0f)
            _endTime = StepTime;
        if (isPlayer)
            _playerDefeated = true;
        else
            _enemyDefeated = true;
    }

    /// <summary>The enemy's last member fell: the player's side is cleansed and the victory shows.</summary>
    public void Victory()
    {
        if (managerPlayer is not null)
        {
            foreach (var member in managerPlayer.teamMembersCombat.ToArray())
            {
                if (!member.IsDestroyed)
                    member.statusHandler?.RemoveAllDebuffs(true);
            }
        }
        victoryEffect?.SetActive(true);
    }

    /// <summary>The enemy side's bounty so far.</summary>
    public double GetCurrentBounty() => managerEnemy?.totalBounty ?? 0d;

    /// <summary>Waves beaten in an endless battle; 1 in any other.</summary>
    public int GetCurrentWavesDefeated()
    {
        var main = MainManager.Require();
        if (main.battleType != MainManager.BattleType.Endless || deployEternal is null)
            return 1;
        return deployEternal.GetCurrentLevel() - main.level;
    }

    /// <summary>The x of the enemy's front-line unit, refreshed at most every 0.2 s; 0 without one.</summary>
    public float GetFrontlineEnemy()
    {
        float now = BattleClock.Now;
        if (now < _checkEnemyFrontlineTimer)
            return _lastEnemyFrontlineCheck;
        _checkEnemyFrontlineTimer = now + 0.2f;
        _lastEnemyFrontlineCheck = managerEnemy?.FindFrontline(false)?.Transform.Position.X ?? 0f;
        return _lastEnemyFrontlineCheck;
    }

    /// <summary>The dwarf the player selected through its portrait.</summary>
    public void SetFocusDwarf(Combat.DwarfCombat? dwarf) => _focusDwarf = dwarf;

    public Combat.DwarfCombat? GetFocusDwarf() => _focusDwarf is { IsDestroyed: false } dwarf ? dwarf : null;

    private EndlessCounter? _endlessCounter;

    /// <summary>The wave counter follows the endless spawner and the enemy side every frame.</summary>
    private void FeedEndlessCounter()
    {
        if (deployEternal is null || MainManager.Require().battleType != MainManager.BattleType.Endless)
            return;
        _endlessCounter ??= endlessCounterObject?.GetComponent<EndlessCounter>();
        if (_endlessCounter is not { } counter)
            return;
        counter.UpdateWaveCounter(deployEternal.GetCurrentLevel());
        counter.orcsSlayn = GameMath.TruncateToInt(managerEnemy?.totalExp ?? 0d);
        counter.orcsAlive = managerEnemy?.GetNumMembersAlive() ?? 0;
        counter.currentWaveSlayn = deployEternal.GetExpSinceLastLevel();
        counter.currentWaveGoal = deployEternal.GetOrcsForNextBattle();
    }

    private int _shownClockSeconds = -1;

    private void UpdateClock(float now)
    {
        _currentBattleTime = now - _battleTime;
        if (battleTimeText is not null)
        {
            // The label changes once a second, so its text is made only then.
            int seconds = Math.Max(0, (int)_currentBattleTime);
            if (seconds != _shownClockSeconds || battleTimeText.Text.Length == 0)
            {
                _shownClockSeconds = seconds;
                battleTimeText.Text = string.Create(CultureInfo.InvariantCulture, $"{seconds / 60}:{seconds % 60:00}");
            }
        }
        if (speedText is not null)
            speedText.Text = _speedNumString;
    }

    /// <summary>Enemies that got behind the player's front line are pushed back out, and the front stops.</summary>
    private void CheckFrontline(float now)
    {
        if (now <= _frontlineTimer)
            return;
        _frontlineTimer = now + FrontlineInterval;
        if (managerPlayer is null || managerEnemy is null || managerPlayer.FindFrontline(false) is not { } front)
            return;
        float frontX = front.Transform.Position.X;
        // By index: the push only adds a force, so the list does not change under the walk.
        var enemies = managerEnemy.teamMembersCombat;
        for (int i = 0; i < enemies.Count; i++)
        {
            var enemy = enemies[i];
            if (enemy.IsDestroyed || enemy.dwarfStats.isDead || enemy.Transform.Position.X >= frontX)
                continue;
            float mass = enemy.dwarfStats.getMass();
            enemy.ApplyImpact(new System.Numerics.Vector2(mass * 100f, mass * 100f * 0.5f), ForceMode2D.Force);
            front.StopForwardMovement();
            _frontlineTimer = now;
        }
    }
}
