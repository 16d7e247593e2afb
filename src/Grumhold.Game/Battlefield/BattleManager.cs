using Grumhold.Engine;
using Grumhold.Game.Common;

namespace Grumhold.Game.Battlefield;

/// <summary>
/// The battle scene's controller. So far the clock, the raid flag and the two sides that the combat
/// rules read; speed, pause, retreat and the end of the battle come with the battle's orchestration.
/// </summary>
public partial class BattleManager : SingleInstance<BattleManager>
{
    public TeamManager? managerPlayer;
    public TeamManager? managerEnemy;

    /// <summary>Game time at which the battle started.</summary>
    private float _battleTime;

    private bool _isRaid;

    protected override void OnAwake()
    {
        _battleTime = Time.GameTime;
        _isRaid = MainManager.Instance?.IsRaid() == true;
    }

    /// <summary>Game seconds since the battle started.</summary>
    public float GetBattleDuration() => Time.GameTime - _battleTime;

    public bool IsRaid() => _isRaid;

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

    /// <summary>x of the enemy side's front-line unit; 0 until the sides' target finders are in place.</summary>
    public float GetFrontlineEnemy() => 0f;
}
