/*
 * Ends effects on the unit or weakens them by a stack, and lengthens running debuffs. The bulk and
 * random removals pick their targets and pass each to RemoveDebuff, which either drops one stack
 * or switches off the body visual, parks the entry and raises the removed event. Entries stay in
 * the maps when they end, so the next application reuses them.
 */
using Grumhold.Engine;

namespace Grumhold.Game.Battlefield.Combat;

public partial class StatusHandler
{
    /// <summary>
    /// Takes one stack off a stacked debuff (no event), or ends it: the body visual goes off, the entry
    /// is parked and the removed event is raised.
    /// </summary>
    public void RemoveDebuff(Debuff effect, bool removeAllStacks)
    {
        // Only a missing entry stops here. UpdateTimers calls this once the timer is at or below
        // 0, so requiring IsActive would keep expired debuffs from clearing their visual and
        // raising the event.
        if (!debuffs.TryGetValue(effect, out var entry))
            return;
        // Burning counts its ticks in numStacks, so a single removal lowers its damage ramp by one
        // step and leaves it burning.
        if (entry.numStacks >= 2 && !removeAllStacks)
        {
            if (effect == Debuff.Feared)
            {
                if (entry.tickAmount > 0f)
                    entry.tickAmount -= entry.tickAmount / entry.numStacks;
                entry.effectAnimation?.SetAlpha(FearAlpha(entry.numStacks - 1));
            }
            else if (effect == Debuff.Poisoned)
            {
                // Takes away one stack's average share, so it must run before numStacks drops: 12
                // damage at 3 stacks becomes 8 at 2.
                entry.tickAmount -= entry.tickAmount / entry.numStacks;
                _bodyAnimator?.Poison(entry.numStacks - 1);
            }
            entry.numStacks--;
            return;
        }

        switch (effect)
        {
            case Debuff.Burning:
                _bodyAnimator?.Burn(false);
                break;
            case Debuff.Bleeding:
                _bodyAnimator?.Bleed(false);
                break;
            case Debuff.Frozen:
                // An active tomb shares the freeze visual, so it stays on until the tomb ends.
                if (!(debuffs.TryGetValue(Debuff.FrozenTomb, out var tomb) && tomb.IsActive))
                    _bodyAnimator?.Freeze(false);
                break;
            case Debuff.FrozenTomb:
                _bodyAnimator?.Freeze(false);
                break;
            case Debuff.Shocked:
                _bodyAnimator?.Shock(false);
                break;
            case Debuff.Poisoned:
                _bodyAnimator?.Poison(0);
                break;
            case Debuff.Chilled:
                _bodyAnimator?.Chill(false);
                break;
            case Debuff.Pinned:
                _bodyAnimator?.FreezeBodyAnimation(false);
                break;
        }
        // Reset leaves effectAnimation in place for HideVisual; handlers of the removed event see
        // the entry already cleared.
        entry.Reset();
        HideVisual(entry);
        RaiseRemoved(effect, entry);
    }

    /// <summary>Every active debuff with all its stacks; a frozen tomb stays unless exceptions are ignored.</summary>
    public void RemoveAllDebuffs(bool ignoreExceptions)
    {
        foreach (var debuff in ActiveDebuffKeys())
        {
            if (debuff != Debuff.FrozenTomb || ignoreExceptions)
                RemoveDebuff(debuff, true);
        }
    }

    public void RemoveAllMovementImpairingDebuffs()
    {
        foreach (var debuff in MovementImpairingDebuffs)
        {
            if (debuffs.TryGetValue(debuff, out var entry) && entry.IsActive)
                RemoveDebuff(debuff, true);
        }
    }

    /// <summary>One stack of a random active debuff (never a frozen tomb); an arrow when there is none.</summary>
    public void RemoveRandomDebuff()
    {
        var candidates = ActiveDebuffKeys();
        candidates.Remove(Debuff.FrozenTomb);
        if (candidates.Count == 0)
        {
            RemoveArrow();
            return;
        }
        RemoveDebuff(candidates[GameRandom.Range(0, candidates.Count)], false);
    }

    /// <summary>Destroys every entry's visual object (the unit's death).</summary>
    public void CleanupOldAnimations()
    {
        foreach (var entry in debuffs.Values.Concat(buffs.Values))
        {
            if (entry.effectAnimation is { IsDestroyed: false } visual)
                EngineObject.Destroy(visual.GameObject);
            entry.effectAnimation = null;
        }
    }

    /// <summary>Lengthens an active debuff.</summary>
    public void ExtendDebuff(Debuff effect, float duration)
    {
        // Parked entries are skipped because adding 25 to -20 would start the debuff without
        // applying it.
        if (debuffs.TryGetValue(effect, out var entry) && entry.IsActive)
            entry.activeTimer += duration;
    }

    /// <summary>
    /// Returns a separate list, so callers can edit it or remove debuffs while looping.
    /// </summary>
    private List<Debuff> ActiveDebuffKeys()
    {
        var active = new List<Debuff>();
        foreach (var (debuff, entry) in debuffs)
        {
            if (entry.IsActive)
                active.Add(debuff);
        }
        return active;
    }
}
