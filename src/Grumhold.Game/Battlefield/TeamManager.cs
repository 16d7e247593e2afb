using Grumhold.Engine;
using Grumhold.Game.Battlefield.Combat;

namespace Grumhold.Game.Battlefield;

/// <summary>
/// One side of a battle: its roster, its side-wide rune effects and the signals its units send in
/// danger. So far the parts the damage and status rules use; spawning, deaths, targets and the end of
/// the battle come with the battle's orchestration.
/// </summary>
public partial class TeamManager : Behaviour
{
    /// <summary>True for the player's side.</summary>
    public bool isPlayer = true;

    /// <summary>Side-wide effect hooks; none means no rune effects (every rune value reads 0).</summary>
    public IPersistentEffects? persistentEffects;

    /// <summary>The roster in order of registration.</summary>
    public List<DwarfCombat> teamMembersCombat = [];

    /// <summary>Mean x of the living members, kept when the formation needs it.</summary>
    public float _teamCentroid;

    protected override void Start() => BattleManager.Instance?.SetManager(this, isPlayer);

    public float GetTeamCentroid() => _teamCentroid;

    /// <summary>Adds a unit to the roster when its controller starts.</summary>
    public void SignalNewMember(DwarfCombat member)
    {
        if (!teamMembersCombat.Contains(member))
            teamMembersCombat.Add(member);
    }

    /// <summary>Living members with the debuff, in roster order.</summary>
    public List<DwarfCombat> FindAlliesWithDebuff(StatusHandler.Debuff debuff)
    {
        var found = new List<DwarfCombat>();
        foreach (var member in teamMembersCombat)
        {
            if (member is { IsDestroyed: false } && !member.dwarfStats.isDead && member.statusHandler?.HasDebuff(debuff) == true)
                found.Add(member);
        }
        return found;
    }

    /// <summary>A player unit fell below half health: every member whose "Ankh" fires gets faster and better healed.</summary>
    public void SignalHalfHealth(DwarfCombat unit)
    {
        if (!isPlayer)
            return;
        foreach (var member in teamMembersCombat)
        {
            if (member.artifactController?.CheckArtifacts("Ankh", member.dwarfStats) != true)
                continue;
            float quantity = Common.GameMath.Div(member.dwarfStats.ankhPower, 100f);
            member.statusHandler?.ApplyBuff(StatusHandler.Buff.IncreasedHealing, 5f, member, quantity);
            member.statusHandler?.ApplyBuff(StatusHandler.Buff.IncreasedMovement, 5f, member, quantity);
        }
    }

    /// <summary>
    /// Whether an ally saves a unit from a killing blow. Nobody can yet: the saves come with the
    /// "Last Prayer" and "Sacrifice" ultimates.
    /// </summary>
    public bool SignalPotentialKillingBlow(DwarfCombat unit) => false;
}
