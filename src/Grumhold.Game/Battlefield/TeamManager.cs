using System.Collections;
using System.Globalization;
using Grumhold.Engine;
using Grumhold.Game.Battlefield.Combat;
using Grumhold.Game.Common;

namespace Grumhold.Game.Battlefield;

/// <summary>
/// One side of a battle: the roster and its counts, the bounty, experience and health totals, the
/// deaths and killing sprees, side-wide heals and rescues, the end of the side, the two records that
/// leave the battle, and the target finders the abilities ask.
/// </summary>
public partial class TeamManager : Behaviour
{
    /// <summary>Seconds between the last death of a side and the report of its defeat.</summary>
    public const float gameoverDelay = 4f;

    /// <summary>Artifacts whose uses a unit's summons count for it.</summary>
    public static readonly IReadOnlyList<string> SCALING_ARTIFACTS =
        ["Blood Necklace", "Ashbringer Ring", "Frostbringer Ring", "Stormbringer Ring", "Black Lotus Ring", "Mug of Everlasting Bock"];

    private const float CentroidInterval = 0.5f;
    private const float EarlySuddenDeathInterval = 5f;

    /// <summary>True for the player's side.</summary>
    public bool isPlayer = true;

    /// <summary>The battle camera: heavy hits shake it, and its x tells which units are in view.</summary>
    public CameraRunner? cameraRunner;

    /// <summary>The gamepad's rumble; only the player's side has one.</summary>
    public RumbleManager? rumbleManager;

    /// <summary>The side's battlerune controller; the enemy side has none.</summary>
    public IBattlerunes? battleruneManager;

    /// <summary>Shows how many members are still to fall.</summary>
    public Engine.UI.TextLabel? aliveCounter;

    /// <summary>Side-wide effect hooks; none means no rune effects (every rune value reads 0).</summary>
    public IPersistentEffects? persistentEffects;

    /// <summary>The roster in order of registration; fallen enemies leave it 21 s after their death.</summary>
    public List<DwarfCombat> teamMembersCombat = [];

    /// <summary>Members carrying a "Lightning Rod".</summary>
    public List<DwarfCombat> teamMembersCombatWithLightningRod = [];

    /// <summary>Gold bounty of the members of this side slain.</summary>
    public double totalBounty;

    /// <summary>Members of this side slain, one per death.</summary>
    public double totalExp;

    /// <summary>Total health of the side, set by the spawners.</summary>
    public double totalHealth = 1d;

    /// <summary>Health worth of the members of this side slain.</summary>
    public double totalHealthKilled;

    /// <summary>Mean x of the living members, kept when the formation needs it.</summary>
    public float _teamCentroid;

    private int _numMembers;
    private int _numMembersTotal = 1;
    private bool _spawnerTotalsSet;
    private double _removedHealth;
    private bool _battleOver;
    private float _gameoverTime;
    private bool _isRaid;
    private bool _isFirstDeath = true;
    private float _timerCentroid;
    private bool _updateCentroid;

    protected override void Start()
    {
        var main = MainManager.Require();
        totalBounty = 0d;
        totalExp = 0d;
        _isRaid = main.IsRaid();
        if (isPlayer && main.activeFormation == MainManager.ActiveFormation.StrengthInNumbers)
        {
            _updateCentroid = true;
            _timerCentroid = (float)BattleWaits.Now + CentroidInterval;
        }
        BattleManager.Require().SetManager(this, isPlayer);
        if (!isPlayer && main.battleType == MainManager.BattleType.Orc)
            StartCoroutine(EarlySuddenDeathRoutine());
    }

    // The defeat report and the centroid the formation walks by are rules: once a physics step.
    protected override void FixedUpdate()
    {
        float now = BattleClock.Now;
        if (_battleOver && now > _gameoverTime)
            BattleManager.Require().SetDefeated(isPlayer);
        if (_updateCentroid && now > _timerCentroid)
        {
            UpdateCentroid();
            _timerCentroid = now + CentroidInterval;
        }
    }

    protected override void Update() => _frontlineCalculated = false;

    /// <summary>The side's last member fell (or it never had one to lose).</summary>
    public bool IsBattleOver() => _battleOver;

    /// <summary>Whether some spawner has brought its members to the side (or found it has none).</summary>
    public bool HasSpawnerTotals => _spawnerTotalsSet;

    public int GetNumMembersAlive() => _numMembers;

    /// <summary>Members still to fall, those not yet spawned included.</summary>
    public int GetNumMembersTotal() => _numMembersTotal;

    public float GetTeamCentroid() => _teamCentroid;

    private void UpdateCentroid()
    {
        float sum = 0f;
        int count = 0;
        foreach (var member in teamMembersCombat)
        {
            if (!IsLiving(member))
                continue;
            sum += member.Transform.Position.X;
            count++;
        }
        // Nobody standing: the centroid keeps its last value.
        if (count > 0)
            _teamCentroid = sum / count;
    }

    /// <summary>An orc army left with only priests and supporters charges: they cannot win by waiting.</summary>
    private IEnumerator EarlySuddenDeathRoutine()
    {
        while (true)
        {
            yield return BattleWaits.Seconds(EarlySuddenDeathInterval);
            bool fighterLeft = teamMembersCombat.Exists(m => IsLiving(m)
                && m.dwarfStats.profession is not (Profession.Priest or Profession.Supporter));
            if (fighterLeft)
                continue;
            ActivateSuddenDeath();
            yield break;
        }
    }

    private void ShowAliveCount()
    {
        if (aliveCounter is not null)
            aliveCounter.Text = _numMembersTotal.ToString(CultureInfo.InvariantCulture);
    }

    private static bool IsLiving(DwarfCombat? member) => member is { IsDestroyed: false } && !member.dwarfStats.isDead;

    private static bool IsBoar(DwarfCombat member) => member.dwarfStats.race == Race.Boar;
}
