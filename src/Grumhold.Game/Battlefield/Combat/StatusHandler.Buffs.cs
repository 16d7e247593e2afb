/*
 * Gives buffs to the unit and takes them away. ApplyBuff merges a new buff into the entry of its
 * kind, sets up ticking for the two kinds that tick, then extends the running visual or starts
 * one. Removal resets the entry and hides its visual, and the bulk and random removals both go
 * through RemoveBuff.
 */
using Grumhold.Engine;
using Grumhold.Game.Common;

namespace Grumhold.Game.Battlefield.Combat;

public partial class StatusHandler
{
    private const float BuffNoTicks = 1000f;

    /// <summary>Gives a buff, lengthened by the unit's own buff duration; the stronger quantity stays.</summary>
    public void ApplyBuff(Buff effect, float duration, DwarfCombat? buffOrigin, float quantity)
    {
        var entry = EntryOf(effect);
        entry.nextTickTimer = 0f;
        entry.combatOrigin = buffOrigin;
        // Quantity and time are merged separately: 0.3 with 2 left, then 0.2 for 5, leaves 0.3 for
        // 5. The origin is always the latest giver.
        entry.quantity = MathF.Max(entry.quantity, quantity);

        // The receiver's stat counts, not the giver's: 10 with a buff duration of 20 percent lasts
        // 12.
        float lasting = GameMath.Mul(duration, 1f + Percent(Stats, SecondaryStat.buffDuration));
        entry.activeTimer = MathF.Max(entry.activeTimer, lasting);
        entry.tickOccurance = BuffNoTicks;

        switch (effect)
        {
            case Buff.HealingRain:
                entry.tickOccurance = 0.5f;
                // Without an origin the rain still runs but heals 0 per tick.
                entry.tickAmount = buffOrigin?.combatStats?.GetHealingRainAmount() ?? 0f;
                break;
            case Buff.Regeneration:
                entry.tickOccurance = 1f;
                entry.tickAmount = entry.quantity;
                break;
            case Buff.Shield when _dwarfCombat.suddenDeath:
                // Sudden death refuses shields: the entry ends at the next step without absorbing anything.
                entry.quantity = 0f;
                entry.activeTimer = 0f;
                return;
        }

        // A visual that still exists is extended, so a repeated buff does not stack a second one
        // on the unit.
        if (entry.effectAnimation is { IsDestroyed: false } visual)
        {
            visual.ExtendDuration(lasting, _dwarfCombat.GameObject, 1f);
            return;
        }
        // Kinds not listed here work without a visual.
        var (kind, shownFor, alpha) = effect switch
        {
            Buff.HealingRain => (ObjectPoolingManager.SpecialEffect.HealingRain, lasting, 0.7f),
            Buff.Inspire => (ObjectPoolingManager.SpecialEffect.Inspire, 0f, 1f),
            Buff.Drunk => (ObjectPoolingManager.SpecialEffect.Drunk, lasting, 1f),
            Buff.Shield => (ObjectPoolingManager.SpecialEffect.Shield, lasting, 0.7f),
            Buff.BlessingOfProtection => (ObjectPoolingManager.SpecialEffect.BuffDefenseUp, lasting, 0.7f),
            Buff.Encouragement => (ObjectPoolingManager.SpecialEffect.BuffManaRegen, lasting, 0.7f),
            Buff.AttackUp => (ObjectPoolingManager.SpecialEffect.BuffAttackUp, lasting, 0.7f),
            Buff.ResistAllUp => (ObjectPoolingManager.SpecialEffect.BuffResistUp, lasting, 0.7f),
            Buff.Regeneration => (ObjectPoolingManager.SpecialEffect.BuffRegeneration, lasting, 0.7f),
            _ => (ObjectPoolingManager.SpecialEffect.None, 0f, 0f),
        };
        if (kind != ObjectPoolingManager.SpecialEffect.None)
            entry.effectAnimation = _bodyAnimator?.StartEffectAnimation(kind, shownFor, alpha);
    }

    /// <summary>Ends a buff at once; raises no event.</summary>
    public void RemoveBuff(Buff effect)
    {
        // A buff the unit never had has no entry, and the call does nothing.
        if (!buffs.TryGetValue(effect, out var entry))
            return;
        entry.Reset();
        HideVisual(entry);
    }

    public void RemoveAllBuffs()
    {
        foreach (var buff in ActiveBuffKeys())
            RemoveBuff(buff);
    }

    public void RemoveRandomBuff()
    {
        var active = ActiveBuffKeys();
        if (active.Count > 0)
            RemoveBuff(active[GameRandom.Range(0, active.Count)]);
    }

    private List<Buff> ActiveBuffKeys() => GetActiveBuffs();

    private static void HideVisual(EffectContainer entry)
    {
        if (entry.effectAnimation is { IsDestroyed: false } visual)
            visual.GameObject.SetActive(false);
    }
}
