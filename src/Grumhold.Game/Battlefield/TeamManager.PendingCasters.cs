using System.Numerics;
using Grumhold.Engine;
using Grumhold.Game.Battlefield.Combat;

namespace Grumhold.Game.Battlefield;

// Target finders and side-wide heals the caster ultimates ask of their side; replaced by the side
// manager's developer. Same answers, without the per-frame cache.
public partial class TeamManager
{
    private bool IsLiving(DwarfCombat? member) =>
        member is { IsDestroyed: false, readyForCombat: true } && !member.dwarfStats.isDead;

    /// <summary>The front-line unit: largest x on the player side, smallest on the enemy side; replaced by the side manager.</summary>
    public DwarfCombat? FindFrontline(bool grounded)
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
        return best is null && grounded ? FindFrontline(false) : best;
    }

    /// <summary>The living member with the lowest maximum health, shielded ones skipped on request; replaced by the side manager.</summary>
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

    /// <summary>A random lightning-rod carrier, else a random living unit within 10 of the caster; replaced by the side manager.</summary>
    public DwarfCombat? FindThunderstormTarget(DwarfCombat caster, bool ranged)
    {
        ArgumentNullException.ThrowIfNull(caster);
        var rods = teamMembersCombat.FindAll(m => IsLiving(m) && m.dwarfStats.specialItems.Contains("Lightning Rod"));
        if (rods.Count > 0)
            return rods[GameRandom.Range(0, rods.Count)];
        var position = caster.Transform.Position;
        var found = Physics2D.OverlapCircleAll(new Vector2(position.X, position.Y), 10f, 1 << (isPlayer ? LayerMask.Player : LayerMask.Enemy));
        var candidates = new List<DwarfCombat>();
        foreach (var collider in found)
        {
            if (collider.GetComponent<CombatDummy>()?.GetAvailableDwarfCombat() is { } unit
                && (!ranged || unit.IsRanged()) && !candidates.Contains(unit))
                candidates.Add(unit);
        }
        return candidates.Count == 0 ? null : candidates[GameRandom.Range(0, candidates.Count)];
    }

    /// <summary>The healing rain for up to the healer's number of targets, burning allies first; replaced by the side manager.</summary>
    public void HealingRain(DwarfCombat healer)
    {
        ArgumentNullException.ThrowIfNull(healer);
        var burning = FindAlliesWithDebuff(StatusHandler.Debuff.Burning);
        burning.Sort((a, b) => a.combatStats.GetHealthPerc().CompareTo(b.combatStats.GetHealthPerc()));
        int n = healer.dwarfStats.numTargets;
        for (int i = 0; i < burning.Count && i < n; i++)
            burning[i].HealingRain(healer);
    }

    /// <summary>The prayer for the most wounded ally, boars excluded; replaced by the side manager.</summary>
    public void Stossgebet(DwarfCombat healer) => FindLowestHealthAlly(false, false, false)?.Stossgebet(healer);

    /// <summary>The inferno's strike on every living member within its reach; replaced by the side manager.</summary>
    public void ApplyInfernoDamage(DamageAndEffectContainer attack, Vector2 position, float damage)
    {
        foreach (var member in teamMembersCombat.ToArray())
        {
            var at = member?.Transform.Position;
            if (IsLiving(member) && at!.Value.X <= position.X + 2.88f && at.Value.Y <= position.Y + 0.4f)
                member!.ReceiveDamage(attack, true, false, false);
        }
    }
}
