using System.Collections;
using System.Numerics;
using Grumhold.Engine;
using Grumhold.Game.Common;

namespace Grumhold.Game.Battlefield.Combat;

/// <summary>
/// The combat controller on every battle unit, through which other code reaches the unit. So far it
/// builds the unit's helpers when the unit starts, runs the 0.1 s status step, and takes hits and heals;
/// walking, attacking, the ultimate and the death sequence come with the unit controller.
/// </summary>
public partial class DwarfCombat : Behaviour
{
    /// <summary>Seconds of game time between two status steps.</summary>
    private const float StatusStep = 0.1f;

    public TeamManager? teamManager;
    public DwarfStats dwarfStats = null!;
    public CombatStats combatStats = null!;
    public SpecialCombat specialCombat = null!;
    public ArtifactController? artifactController;
    public bool isPlayer = true;
    /// <summary>Remaining time of a timed ultimate; rests at -20.</summary>
    public float ultimateActiveTimer = StatusHandler.Parked;
    /// <summary>Time a ranged unit has held position with a target in range.</summary>
    public float cannonTimer;
    /// <summary>An ultimate is being prepared or performed.</summary>
    public bool ultimateAttack;
    public bool suddenDeath;
    /// <summary>Set when the unit's start work is done; until then it cannot be hit.</summary>
    public bool readyForCombat;
    public StatusHandler statusHandler = null!;
    public int layerMaskAlly;
    public int layerMaskEnemy;
    public ContactFilter2D contactFilterAlly;
    public ContactFilter2D contactFilterEnemy;
    private DamageHandler _damageHandler = null!;
    private BodyAnimation? _bodyAnimator;
    private Rigidbody2D? _rb;
    private int _direction = 1;
    private float _statusTimer;
    private bool _isRanged;
    /// <summary>When a thrown axe last struck the unit; a unit never struck has no axe in it.</summary>
    private float _axeHitTime = float.NegativeInfinity;

    /// <summary>The unit's damage resolution.</summary>
    public DamageHandler damageHandler => _damageHandler;

    protected override void Awake() => dwarfStats ??= GetComponent<DwarfStats>()!;

    /// <summary>Builds the unit's helpers once its stat sheet is filled.</summary>
    protected override void Start()
    {
        teamManager = GetComponentInParent<TeamManager>();
        artifactController = GetComponentInChildren<ArtifactController>();
        if (!CompareTag("Player"))
        {
            _direction = -1;
            isPlayer = false;
            layerMaskAlly = 1 << LayerMask.Enemy;
            layerMaskEnemy = 1 << LayerMask.Player;
        }
        else
        {
            layerMaskAlly = 1 << LayerMask.Player;
            layerMaskEnemy = 1 << LayerMask.Enemy;
        }
        contactFilterAlly = ContactFilter2D.ForLayers(layerMaskAlly);
        contactFilterEnemy = ContactFilter2D.ForLayers(layerMaskEnemy);

        _bodyAnimator = GetComponentInChildren<BodyAnimation>();
        _rb = GetComponent<Rigidbody2D>();
        ultimateActiveTimer = StatusHandler.Parked;

        statusHandler = new StatusHandler();
        statusHandler.Init(this, _bodyAnimator);
        combatStats = new CombatStats(this);
        _damageHandler = new DamageHandler(this);

        _isRanged = dwarfStats.profession is Profession.Priest or Profession.Mage or Profession.Archer
            or Profession.Supporter or Profession.Warlock or Profession.Cannoneer || dwarfStats.hasWisdomOverPower;
        specialCombat = new SpecialCombat(this);

        teamManager?.SignalNewMember(this);
        readyForCombat = true;
    }

    protected override void FixedUpdate()
    {
        if (!readyForCombat || dwarfStats.isDead)
            return;
        // Accumulated, not counted: the step keeps its exact test (at least 0.1 s, minus 0.1).
        _statusTimer += Time.FixedDeltaTime;
        while (_statusTimer >= StatusStep)
        {
            _statusTimer -= StatusStep;
            statusHandler.UpdateTimers(StatusStep);
            combatStats.UpdateTimers(StatusStep);
        }
    }

    public bool IsRanged() => _isRanged;

    public Rigidbody2D? GetRigidbody() => _rb;

    /// <summary>+1 on the player's side, -1 on the enemy's.</summary>
    public int GetDirection() => _direction;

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

    /// <summary>Adds mana; true means none could be taken (no mana while an ultimate runs, or full).</summary>
    public bool RestoreMana(float amount)
    {
        if (dwarfStats.ultimate == "None")
            return false;
        if (ultimateActiveTimer > 0f || ultimateAttack || dwarfStats.isManaFull())
            return true;
        dwarfStats.restoreMana(amount);
        return false;
    }

    public float BurnMana(float amount) => dwarfStats.removeMana(amount);

    public void SetAxeEmbedded(float time) => _axeHitTime = time;

    public bool HasAxeEmbeddedInTheirNervousSystem() => Time.GameTime - _axeHitTime < 10f;

    /// <summary>The doom that a cursed hit calls down lands 0.9 s later.</summary>
    public IEnumerator DoomRoutine(DamageAndEffectContainer attackEffects)
    {
        yield return new WaitForSeconds(0.9f);
        ReceiveDamage(attackEffects, true, false, false);
    }

    /// <summary>Starts the doom routine on this unit.</summary>
    public void Doom(DwarfCombat combatOrigin, DamageAndEffectContainer attackEffects)
    {
        if (IsActiveAndEnabled)
            StartCoroutine(DoomRoutine(attackEffects));
    }
}
