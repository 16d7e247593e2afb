using Grumhold.Game.Battlefield.Combat;
using Grumhold.Game.Common;

namespace Grumhold.Game.Battlefield;

// Stand-ins for the target finders the ranged attacks ask, simple walks of the roster without the
// caches and tie rules. Replaced by the sides' target finders (TeamManager owner).
public partial class TeamManager
{
    private IEnumerable<DwarfCombat> LivingMembers() =>
        teamMembersCombat.Where(m => m is { IsDestroyed: false, readyForCombat: true } && !m.dwarfStats.isDead);

    /// <summary>The unit furthest forward: largest x on the player side, smallest on the enemy side.</summary>
    public DwarfCombat? FindFrontline(bool grounded)
    {
        DwarfCombat? best = null;
        foreach (var member in LivingMembers())
        {
            float x = member.Transform.Position.X;
            if (best is null || (isPlayer ? x > best.Transform.Position.X : x < best.Transform.Position.X))
                best = member;
        }
        return best;
    }

    /// <summary>The living member with the lowest health fraction.</summary>
    /// <summary>A living member within 5 of the caster's x, not Burning ones first.</summary>
    public DwarfCombat? FindEmberTarget(DwarfCombat caster)
    {
        var near = LivingMembers().Where(m => Math.Abs(m.Transform.Position.X - caster.Transform.Position.X) < 5f).ToList();
        var fresh = near.Where(m => !m.statusHandler.HasDebuff(StatusHandler.Debuff.Burning)).ToList();
        var pool = fresh.Count > 0 ? fresh : near;
        return pool.Count == 0 ? null : pool[Engine.GameRandom.Range(0, pool.Count)];
    }

    /// <summary>The lowest-health living member.</summary>
    public DwarfCombat? FindThunderTarget() => FindLowestHealthAlly(false, true, true);
}
