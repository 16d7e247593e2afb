using Grumhold.Game.Battlefield.Combat;

namespace Grumhold.Game.Battlefield;

// Stand-ins for the side manager's finders and counters that the procs, bosses, endless waves and
// camera ask for; replaced by the side manager's developer.
public partial class TeamManager
{
    /// <summary>Members of this side slain (counted on the enemy side). Replaced by the side manager.</summary>
    public double totalExp;

    private int _memberTotal = 1;

    /// <summary>The living member furthest forward; with grounded, one on the ground if any. Replaced by the side manager.</summary>
    public DwarfCombat? FindFrontline(bool grounded)
    {
        var found = Frontline(grounded);
        return found ?? (grounded ? Frontline(false) : null);
    }

    private DwarfCombat? Frontline(bool grounded)
    {
        DwarfCombat? best = null;
        foreach (var member in teamMembersCombat)
        {
            if (!IsLiving(member) || (grounded && !member.IsGrounded()))
                continue;
            float x = member.Transform.Position.X;
            if (best is null || (isPlayer ? x > best.Transform.Position.X : x < best.Transform.Position.X))
                best = member;
        }
        return best;
    }

    /// <summary>The living member of the smallest maximum health; with shielded, members with a shield are skipped. Replaced by the side manager.</summary>
    public DwarfCombat? FindLowestMaxHealthAlly(bool shielded)
    {
        DwarfCombat? best = null;
        foreach (var member in teamMembersCombat)
        {
            if (!IsLiving(member) || (shielded && member.statusHandler.HasBuff(StatusHandler.Buff.Shield)))
                continue;
            if (best is null || member.combatStats.GetCurrentMaxHealth() < best.combatStats.GetCurrentMaxHealth())
                best = member;
        }
        return best;
    }

    /// <summary>Living members that count (boars never do). Replaced by the side manager.</summary>
    public int GetNumMembersAlive() => teamMembersCombat.Count(m => IsLiving(m) && m.dwarfStats.race != Common.Race.Boar);

    /// <summary>Members still to fall. Replaced by the side manager.</summary>
    public int GetMemberTotal() => _memberTotal;

    public void SetMemberCount(int value) => _memberTotal = value;

    public void IncreaseMemberTotalCount(int value) => _memberTotal += value;

    /// <summary>A new endless wave: per-wave charges and battle-start effects again. Replaced by the side manager.</summary>
    public void ResetPerBattleEffectsAndItems() => WavesReset++;

    /// <summary>How often a new wave was started; read by tests of the stand-in.</summary>
    public int WavesReset { get; private set; }

    private static bool IsLiving(DwarfCombat? member) => member is { IsDestroyed: false } && !member.dwarfStats.isDead;
}
