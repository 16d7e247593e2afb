using System.Numerics;
using Grumhold.Engine;
using Grumhold.Engine.Audio;
using Grumhold.Game.Common;
using Grumhold.Game.Common.Audio;

namespace Grumhold.Game.Battlefield.Combat;

/// <summary>
/// The combat controller on every battle unit. It builds the unit's helpers when the unit starts, runs
/// the unit's whole combat loop once per physics step (walking, holding at range, timers, mana, ranged
/// attacks), turns body contact into melee blows, and is the one entry point through which attacks,
/// heals and effects reach the unit. Units act on their own; no player input reaches them.
/// </summary>
public partial class DwarfCombat : Behaviour
{
    /// <summary>Seconds between two range checks of a ranged unit.</summary>
    public static readonly float TIMER_INTERVAL_RANGE_CHECK = 0.1f;

    /// <summary>Seconds of game time between two status steps.</summary>
    private const float StatusStep = 0.1f;

    public TeamManager? teamManager;
    public DwarfStats dwarfStats = null!;
    public CombatStats combatStats = null!;
    public SpecialCombat specialCombat = null!;
    public ArtifactController? artifactController;
    public bool isPlayer = true;
    /// <summary>The audio source of the unit's "AttackAudio" child; made when the unit starts.</summary>
    public AudioSource? attackAudio;
    private Rigidbody2D? _rb;
    private Vector2 _accel;
    private BodyAnimation? _bodyAnimator;
    private int _direction = 1;
    /// <summary>Remaining time of a timed ultimate; rests at -20.</summary>
    public float ultimateActiveTimer = StatusHandler.Parked;
    public int layerMaskAlly;
    public int layerMaskEnemy;
    public ContactFilter2D contactFilterAlly;
    public ContactFilter2D contactFilterEnemy;
    private float _manaTimer;
    private float _statusTimer;
    private float _rangedTimer;
    private float _collisionTimer;
    private float _movingBackwardTimer;
    private float _airTimer;
    private float _tornadoTimer;
    /// <summary>Time a ranged unit has held position with a target in range.</summary>
    public float cannonTimer;
    /// <summary>An ultimate is being prepared or performed.</summary>
    public bool ultimateAttack;
    public bool suddenDeath;
    /// <summary>Set when the unit's start work is done; until then it cannot be hit or targeted.</summary>
    public bool readyForCombat;
    /// <summary>Units this unit summoned; they fall with it.</summary>
    public List<GameObject> summons = [];
    /// <summary>Charge forward on the next landing (set by a melee ultimate's wind-up).</summary>
    public bool chargeOnLand;
    private RangedCombat? _rangedCombat;
    private MeleeCombat _meleeCombat = null!;
    private DamageHandler _damageHandler = null!;
    public StatusHandler statusHandler = null!;
    public PopupHandler popupHandler = null!;
    private AudioClip? _clipBurp;
    private AudioClip? _clipOrcDeath;
    private AudioClip? _clipBlock;
    private AudioClip? _clipRetaliate;
    private bool _forceApplied;
    private bool _isRanged;
    private bool _isRangedDefault;
    private bool _lastRangeCheck = true;
    /// <summary>When a thrown axe last struck the unit; a unit never struck has no axe in it.</summary>
    private float _axeHitTime = float.NegativeInfinity;
    private float _lifeRegenTimer;
    private float _nextRetaliationTime;
    private float _nextSkySetTime;
    private int _lastRationCheck;
    private float _runnerBeanTimer;
    private float _lastAudioTime = float.NegativeInfinity;

    /// <summary>The unit's damage resolution.</summary>
    public DamageHandler damageHandler => _damageHandler;

    protected override void Awake() => dwarfStats ??= GetComponent<DwarfStats>()!;

    /// <summary>Builds the unit's helpers; the spawner has filled the stat sheet by now.</summary>
    protected override void Start()
    {
        teamManager = GetComponentInParent<TeamManager>();
        artifactController = GetComponentInChildren<ArtifactController>();
        attackAudio = AudioSystem.Default.CreateSource("AttackAudio");
        attackAudio.Volume = SoundManager.Require().soundVolume;

        if (!CompareTag("Player"))
        {
            _direction = -1;
            isPlayer = false;
            layerMaskAlly = 1 << GameLayers.Enemy;
            layerMaskEnemy = 1 << GameLayers.Player;
            _clipOrcDeath = UnitSounds.Load("Sounds/orc_death");
        }
        else
        {
            layerMaskAlly = 1 << GameLayers.Player;
            layerMaskEnemy = 1 << GameLayers.Enemy;
            if (teamManager?.persistentEffects?.GetRuneStat(GlobalRuneStat.crownOfThornsValue) > 0f
                && dwarfStats.GetSecondaryStatValue(SecondaryStat.thornDamage) > 0f)
                StartCrownOfThorns();
        }
        contactFilterAlly = ContactFilter2D.ForLayers(layerMaskAlly);
        contactFilterEnemy = ContactFilter2D.ForLayers(layerMaskEnemy);

        _bodyAnimator = GetComponentInChildren<BodyAnimation>();
        _bodyAnimator?.Init(dwarfStats, _direction);
        _rb = GetComponent<Rigidbody2D>();
        ultimateActiveTimer = StatusHandler.Parked;
        SetBodyMass(dwarfStats.getMass());

        statusHandler = new StatusHandler();
        statusHandler.Init(this, _bodyAnimator);
        combatStats = new CombatStats(this);
        _damageHandler = new DamageHandler(this);

        _meleeCombat = new MeleeCombat();
        _meleeCombat.Init(this, _bodyAnimator, attackAudio);

        bool ranged = dwarfStats.profession is Profession.Priest or Profession.Mage or Profession.Archer
            or Profession.Supporter or Profession.Warlock or Profession.Cannoneer || dwarfStats.hasWisdomOverPower;
        if (ranged || dwarfStats.ultimate == "Meteor Strike")
        {
            _rangedCombat = new RangedCombat();
            _rangedCombat.Init(this, _bodyAnimator);
        }
        _isRanged = _isRangedDefault = ranged;

        popupHandler = new PopupHandler();
        popupHandler.Init(_direction);
        specialCombat = new SpecialCombat(this);

        if (dwarfStats.GetSecondaryStatValue(SecondaryStat.lifeRegen) > 0f)
            _lifeRegenTimer = dwarfStats.lifeRegenInterval;
        if (dwarfStats.hamHockAmount > 0f)
            StartHamHock();

        teamManager?.SignalNewMember(this);
        readyForCombat = true;
        StartBattleStartRoutine();
    }

    protected override void FixedUpdate()
    {
        if (readyForCombat)
            AutobattleControl();
    }

    protected override void OnDestroy()
    {
        attackAudio?.Dispose();
        attackAudio = null;
        _rangedCombat?.Dispose();
        _rangedCombat = null;
    }

    /// <summary>One physics step of the unit's combat loop; a dead unit only falls and settles.</summary>
    public virtual void AutobattleControl()
    {
        _forceApplied = false;
        bool free = CheckMovement();
        if (dwarfStats.isDead)
            return;
        UpdateTimers();
        if (statusHandler.HasDebuff(StatusHandler.Debuff.Frozen))
            return;
        UpdateMana();
        // Melee units strike only through contact.
        if (_isRanged && !free)
            _rangedCombat?.Attack();
    }

    public bool IsRanged() => _isRanged;

    public Rigidbody2D? GetRigidbody() => _rb;

    /// <summary>+1 on the player's side, -1 on the enemy's.</summary>
    public int GetDirection() => _direction;

    public MeleeCombat GetMeleeCombat() => _meleeCombat;

    public RangedCombat? GetRangedCombat() => _rangedCombat;

    public BodyAnimation? GetBodyAnimation() => _bodyAnimator;

    public bool isUltimateActive(string name) => ultimateAttack && dwarfStats.ultimate == name;

    public bool isUltimateTimerActive(string name) => ultimateActiveTimer > 0f && dwarfStats.ultimate == name;

    public bool IsBeingPushedBack() => _rb is not null && _rb.Velocity.X * _direction < 0f;

    /// <summary>Stops walking forward; a unit moving backwards keeps going.</summary>
    public void StopForwardMovement()
    {
        if (_rb is not null && _rb.Velocity.X * _direction > 0f)
            _rb.Velocity = _rb.Velocity with { X = 0f };
    }

    public void ApplyImpact(Vector2 impact, ForceMode2D forceMode) => _rb?.AddForce(impact, forceMode);

    /// <summary>The body's mass, and the walking force that goes with it, facing the unit's side.</summary>
    public void SetBodyMass(float mass)
    {
        if (_rb is not null)
            _rb.Mass = mass;
        var accel = dwarfStats.getAcceleration(mass);
        _accel = accel with { X = accel.X * _direction };
    }

    /// <summary>A burst forward: four times the walking force at once.</summary>
    public void Charge()
    {
        _rb?.AddForce(_accel * 4f, ForceMode2D.Impulse);
        _meleeCombat?.ChargeEffect();
    }

    public void ChangeStance(BattleStance battleStance)
    {
        if (battleStance == BattleStance.Normal)
            _isRanged = _isRangedDefault;
        else
        {
            _isRanged = false;
            StartCommandCharge();
        }
        _bodyAnimator?.ChangeStance(battleStance);
    }

    /// <summary>Sudden death: healers walk into melee, nobody heals or takes shields any more.</summary>
    public void ActivateSuddenDeath()
    {
        if (dwarfStats.profession is Profession.Priest or Profession.Supporter)
        {
            dwarfStats.SetCurrentMana(0);
            _rangedCombat?.Dispose();
            _rangedCombat = null;
            _isRanged = _isRangedDefault = false;
        }
        suddenDeath = true;
    }

    public Vector2 GetCenterOffset() => _bodyAnimator?.GetCenterOffset() ?? Vector2.Zero;

    public Transform? GetShoulderPoint() => _bodyAnimator?.ShoulderPoint;

    public int GetDrawingLayer() => _bodyAnimator?.GetDrawingLayer() ?? DwarfOutfitter.DefaultDrawingLayer;

    public void Flash(Color color) => _bodyAnimator?.Flash(color);

    public void FlashFadeIn(float duration) => _bodyAnimator?.FlashFadeIn(duration);

    public void GetHit() => _bodyAnimator?.GetHit(_direction);

    public void ShakeCamera(float duration, float magnitude) => teamManager?.ShakeCamera(duration, magnitude);

    /// <summary>Plays the clip unless this unit played one through here within the last 0.05 s.</summary>
    public void PlayAudioWithCD(AudioClip? clip)
    {
        if (BattleClock.Now - _lastAudioTime <= 0.05f)
            return;
        _lastAudioTime = BattleClock.Now;
        if (clip is not null)
            attackAudio?.PlayOneShot(clip);
    }

    public void SetTornadoTimer(float value) => _tornadoTimer = value;

    public float GetTornadoTimer() => _tornadoTimer;

    public void SetAxeEmbedded(float time) => _axeHitTime = time;

    public bool HasAxeEmbeddedInTheirNervousSystem() => BattleClock.Now - _axeHitTime < 10f;

    /// <summary>The unit's melee attack record.</summary>
    public DamageAndEffectContainer Attack() => _meleeCombat.Attack();

    public float BurnMana(float amount) => dwarfStats.removeMana(amount);
}
