using System.Numerics;
using Grumhold.Engine;
using Grumhold.Game.Battlefield.Combat;
using Grumhold.Game.Common;

namespace Grumhold.Game.Battlefield;

// Which unit of this side the abilities, the camera and the spawners are after. Only the front line
// is cached: movement asks for it many times a step, so the first question of a physics step answers
// all until the next step. Per step, not per frame: a frame spans as many steps as its length and
// the battle speed make, and a front line kept over several of them would change what the rules see.
public partial class TeamManager
{
    private const float NoHealthFraction = 1.01f;

    private DwarfCombat? _currentFrontline;
    private bool _frontlineCalculated;
    private long _frontlineStep = -1;

    /// <summary>The unit furthest forward: largest x on the player side, smallest on the enemy side.</summary>
    public DwarfCombat? FindFrontline(bool grounded)
    {
        long step = EngineCore.RequireCurrent().Time.FixedStepCount;
        if (_frontlineCalculated && _frontlineStep == step)
            return _currentFrontline;
        var found = FindExtreme(grounded, isPlayer ? -1_000_000f : 1_000_000f, isPlayer);
        if (found is null && grounded)
            found = FindExtreme(false, isPlayer ? -1_000_000f : 1_000_000f, isPlayer);
        _currentFrontline = found;
        _frontlineCalculated = true;
        _frontlineStep = step;
        return found;
    }

    /// <summary>The unit furthest back; not cached.</summary>
    public DwarfCombat? FindBackline(bool grounded)
    {
        var found = FindExtreme(grounded, isPlayer ? 100_000f : -100_000f, !isPlayer);
        if (found is null && grounded)
            found = FindExtreme(false, isPlayer ? 100_000f : -100_000f, !isPlayer);
        return found;
    }

    private DwarfCombat? FindExtreme(bool grounded, float start, bool takeGreater)
    {
        DwarfCombat? best = null;
        float bestX = start;
        foreach (var member in teamMembersCombat)
        {
            if (!IsLiving(member) || (grounded && !member.IsGrounded()))
                continue;
            float x = member.Transform.Position.X;
            if (takeGreater ? x > bestX : x < bestX)
            {
                bestX = x;
                best = member;
            }
        }
        return best;
    }

    /// <summary>The most wounded ready member (a unit at full health still qualifies).</summary>
    public DwarfCombat? FindLowestHealthAlly(bool burn, bool ranged, bool includeBoar)
    {
        DwarfCombat? best = null;
        float bestFraction = NoHealthFraction;
        foreach (var member in teamMembersCombat)
        {
            if (!IsLiving(member) || !member.readyForCombat || member.combatStats is null)
                continue;
            if ((!includeBoar && IsBoar(member)) || (ranged && !member.IsRanged()))
                continue;
            if (burn && !member.statusHandler.HasDebuff(StatusHandler.Debuff.Burning))
                continue;
            float fraction = member.combatStats.GetHealthPerc();
            if (fraction < bestFraction)
            {
                bestFraction = fraction;
                best = member;
            }
        }
        return best;
    }

    /// <summary>The most wounded member other than the given one, boars and units not yet ready included.</summary>
    public DwarfCombat? FindSecondLowestHealthAlly(DwarfCombat? lowestAlly)
    {
        DwarfCombat? best = null;
        float bestFraction = NoHealthFraction;
        foreach (var member in teamMembersCombat)
        {
            if (!IsLiving(member) || member == lowestAlly || member.combatStats is null)
                continue;
            float fraction = member.combatStats.GetHealthPerc();
            if (fraction < bestFraction)
            {
                bestFraction = fraction;
                best = member;
            }
        }
        return best;
    }

    /// <summary>Living members with the debuff, in roster order.</summary>
    public List<DwarfCombat> FindAlliesWithDebuff(StatusHandler.Debuff debuff) =>
        teamMembersCombat.FindAll(m => IsLiving(m) && m.statusHandler?.HasDebuff(debuff) == true);

    /// <summary>The member with the smallest maximum health; with <paramref name="shielded"/> the already shielded are skipped.</summary>
    public DwarfCombat? FindLowestMaxHealthAlly(bool shielded)
    {
        DwarfCombat? best = null;
        float bestMax = float.MaxValue;
        foreach (var member in teamMembersCombat)
        {
            if (!IsLiving(member) || member.combatStats is null)
                continue;
            if (shielded && member.statusHandler.HasBuff(StatusHandler.Buff.Shield))
                continue;
            float max = member.combatStats.GetCurrentMaxHealth();
            if (max < bestMax)
            {
                bestMax = max;
                best = member;
            }
        }
        return best;
    }

    /// <summary>A random carrier of a lightning rod, else the most wounded ranged unit, else the most wounded.</summary>
    public DwarfCombat? FindThunderTarget()
    {
        var carriers = teamMembersCombatWithLightningRod.FindAll(IsLiving);
        if (carriers.Count > 0)
            return RandomPick(carriers);
        return FindLowestHealthAlly(false, true, true) ?? FindLowestHealthAlly(false, false, true);
    }

    /// <summary>A random carrier of a lightning rod, else a random available unit within 10 of the caster.</summary>
    public DwarfCombat? FindThunderstormTarget(DwarfCombat caster, bool ranged)
    {
        var carriers = teamMembersCombatWithLightningRod.FindAll(IsLiving);
        if (carriers.Count > 0)
            return RandomPick(carriers);
        var at = caster.Transform.Position;
        var filter = ContactFilter2D.ForLayers(1 << (isPlayer ? GameLayers.Player : GameLayers.Enemy));
        var (count, colliders) = ColliderArrayPool.CheckCollisionsCircle(new Vector2(at.X, at.Y), 10f, filter);
        var candidates = new List<DwarfCombat>();
        try
        {
            for (int i = 0; i < count; i++)
            {
                if (colliders[i]?.GetComponent<CombatDummy>()?.GetAvailableDwarfCombat() is not { } unit)
                    continue;
                if (unit.dwarfStats.isDead || (ranged && !unit.IsRanged()))
                    continue;
                candidates.Add(unit);
            }
        }
        finally
        {
            ColliderArrayPool.Return(colliders);
        }
        return RandomPick(candidates);
    }

    /// <summary>A random member within 5 of the caster, preferring those not yet burning.</summary>
    public DwarfCombat? FindEmberTarget(DwarfCombat caster)
    {
        float x = caster.Transform.Position.X;
        var inRange = teamMembersCombat.FindAll(m => IsLiving(m) && MathF.Abs(m.Transform.Position.X - x) <= 5f);
        var fresh = inRange.FindAll(m => m.statusHandler?.HasDebuff(StatusHandler.Debuff.Burning) != true);
        return RandomPick(fresh.Count > 0 ? fresh : inRange);
    }

    /// <summary>A random member within 8 of the caster; with <paramref name="isRanged"/> only ranged ones.</summary>
    public DwarfCombat? FindRandomTarget(DwarfCombat caster, bool isRanged)
    {
        float x = caster.Transform.Position.X;
        return RandomPick(teamMembersCombat.FindAll(m =>
            IsLiving(m) && MathF.Abs(m.Transform.Position.X - x) <= 8f && (!isRanged || m.IsRanged())));
    }

    /// <summary>Whether the unit is within 10 of the battle camera along x.</summary>
    public bool IsInCameraRange(DwarfCombat unit)
    {
        float cameraX = cameraRunner is { IsDestroyed: false } camera ? camera.Transform.Position.X : 0f;
        return MathF.Abs(unit.Transform.Position.X - cameraX) < 10f;
    }

    private static DwarfCombat? RandomPick(List<DwarfCombat> candidates) =>
        candidates.Count == 0 ? null : candidates[GameRandom.Range(0, candidates.Count)];
}
