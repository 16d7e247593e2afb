using Grumhold.Game.Battlefield.Combat;

namespace Grumhold.Game.Battlefield;

// Minimal stand-ins for what the units ask of their side; replaced by the side manager.
public partial class TeamManager
{
    /// <summary>A member fell: so far only the killer's count. Replaced by the side manager.</summary>
    public void SignalDeath(DwarfCombat defender, DwarfCombat attacker)
    {
        if (attacker?.combatStats is { } killer)
            killer.battleStats.killCount++;
        if (!isPlayer)
            totalExp += 1;
        if (defender?.dwarfStats.race != Common.Race.Boar)
            _memberTotal--;
    }

    /// <summary>The living, ready member with the lowest health fraction; replaced by the side manager.</summary>
    public DwarfCombat? FindLowestHealthAlly(bool burn, bool ranged, bool includeBoar)
    {
        DwarfCombat? lowest = null;
        float best = 1.01f;
        foreach (var member in teamMembersCombat)
        {
            if (member is not { IsDestroyed: false, readyForCombat: true } || member.dwarfStats.isDead)
                continue;
            if ((!includeBoar && member.dwarfStats.race == Common.Race.Boar)
                || (burn && !member.statusHandler.HasDebuff(StatusHandler.Debuff.Burning))
                || (ranged && !member.IsRanged()))
                continue;
            float health = member.combatStats.GetHealthPerc();
            if (health < best)
            {
                best = health;
                lowest = member;
            }
        }
        return lowest;
    }

    /// <summary>A random living member near the caster; replaced by the side manager.</summary>
    public DwarfCombat? FindRandomTarget(DwarfCombat caster, bool isRanged)
    {
        var candidates = teamMembersCombat.FindAll(m => m is { IsDestroyed: false } && !m.dwarfStats.isDead
            && MathF.Abs(m.Transform.Position.X - caster.Transform.Position.X) <= 8f && (!isRanged || m.IsRanged()));
        return candidates.Count == 0 ? null : candidates[Engine.GameRandom.Range(0, candidates.Count)];
    }

    /// <summary>The side's health fraction; replaced by the side manager.</summary>
    public float GetCurrentTeamHealthPerc() => 1f;

    /// <summary>Shakes the battle camera; replaced by the side manager.</summary>
    public void ShakeCamera(float duration, float magnitude) { }

    /// <summary>Whether a battlerune fires with this ultimate; replaced by the side manager.</summary>
    public bool CheckBattlerunes(DwarfCombat unit) => false;

    /// <summary>A member cast its ultimate; replaced by the side manager.</summary>
    public void SignalUltimateUse(DwarfCombat unit) => persistentEffects?.SignalUltimateUse(unit);
}
