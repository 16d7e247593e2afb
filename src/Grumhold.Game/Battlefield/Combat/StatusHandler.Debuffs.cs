/*
 * Decides whether a debuff lands on this unit and sets up its entry. ApplyDebuff asks
 * CheckApplyDebuff, which tests death, immunity and raid resistance, lengthens the duration by the
 * origin's stat, prepares the entry and runs the row for that debuff. A row returns false to
 * refuse; only after true are the origin's persistent effects signalled and the applied event
 * raised, in that order. The entries hold timers, stacks, tick damage and its origin, and repeated
 * debuffs merge into them.
 */
using Grumhold.Engine;
using Grumhold.Game.Common;

namespace Grumhold.Game.Battlefield.Combat;

// Applying debuffs: the common steps, then the row of the debuff.
public partial class StatusHandler
{
    private const float FrozenTombChance = 0.25f;
    /// <summary>
    /// Fear deals damage only from this many stacks on.
    /// </summary>
    private const int FearTickStacks = 5;

    /// <summary>Tries the debuff; true when it landed. A landed debuff raises exactly one applied event.</summary>
    public bool ApplyDebuff(Debuff effect, float duration, DwarfCombat? debuffOrigin, int stacks, float quantity)
    {
        // Passed by ref, so the signal and the event below name the debuff that landed, such as
        // FrozenTomb for a Frozen try.
        if (!CheckApplyDebuff(ref effect, duration, debuffOrigin, stacks, quantity))
            return false;
        // The origin's side is told, with the origin as the unit, so shields for causing a debuff
        // go to the one who caused it. A debuff without an origin signals nobody.
        if (debuffOrigin?.teamManager?.persistentEffects is { } effects)
            effects.SignalDebuffApplied(debuffOrigin, effect);
        RaiseApplied(effect, debuffs[effect]);
        return true;
    }

    /// <summary>The effect may change on the way (a freeze that becomes a frozen tomb).</summary>
    private bool CheckApplyDebuff(ref Debuff effect, float duration, DwarfCombat? origin, int stacks, float quantity)
    {
        // Raid resistance is tested last because it rolls and may show a resist, which a dead or
        // immune unit should not trigger.
        if (Stats.isDead || HasBuff(Buff.Immune) || CheckRaidImmunities(effect))
            return false;
        // The origin's stat lengthens the debuff: 5 with 40 percent becomes 7.
        if (origin is not null)
            duration = GameMath.Mul(duration, 1f + Percent(origin.dwarfStats, SecondaryStat.debuffDuration));

        var entry = PrepareEntry(effect, quantity);
        switch (effect)
        {
            case Debuff.Burning:
                return !HasSpecialItem("Burn Immunity") && ApplyBurning(entry, duration, origin);
            case Debuff.Bleeding:
                return !HasSpecialItem("Bleed Immunity") && ApplyBleeding(entry, duration, origin);
            case Debuff.Frozen:
                if (HasSpecialItem("Freeze Immunity"))
                    return false;
                // Diminishing returns come before the tomb roll, so a refused freeze cannot become
                // a tomb.
                duration = GetDebuffDurationFromDR(Debuff.Frozen, duration);
                if (duration <= 0f)
                    return false;
                if (origin is not null && origin.dwarfStats.specialItems.Contains("Frostbringer Ring") && BattleRandom.Below(FrozenTombChance))
                {
                    effect = Debuff.FrozenTomb;
                    // The tomb uses its own standard duration in place of the freeze's, then its
                    // own diminishing returns. Such a freeze counts as a step on both entries.
                    return ApplyFrozenTomb(PrepareEntry(Debuff.FrozenTomb, quantity), StandardDurationOf(Debuff.FrozenTomb), origin);
                }
                _bodyAnimator?.Freeze(true);
                return CommonTail(entry, duration, origin);
            case Debuff.FrozenTomb:
                return ApplyFrozenTomb(entry, duration, origin);
            case Debuff.Shocked:
                if (HasSpecialItem("Shock Immunity"))
                    return false;
                _bodyAnimator?.Shock(true);
                // With this ring on the origin the shock also deals the origin's dexterity as
                // damage on each tick.
                if (origin is not null && origin.dwarfStats.specialItems.Contains("Stormbringer Ring"))
                {
                    entry.tickOccurance = 1f;
                    entry.tickAmount = origin.dwarfStats.dexterity;
                    entry.combatOrigin = origin;
                }
                // Returns without CommonTail, which would overwrite the origin: a later shock from
                // a unit without the ring adds time but does not take over the ticks.
                if (entry.tickAmount > 0f)
                {
                    entry.activeTimer = MathF.Max(entry.activeTimer, duration);
                    return true;
                }
                return CommonTail(entry, duration, origin);
            case Debuff.Poisoned:
                // Poison lands even at full stacks, where it renews only the time and the origin.
                ApplyPoisoned(entry, duration, origin, stacks, quantity);
                return true;
            case Debuff.Feared:
                return !HasSpecialItem("Fear Immunity") && ApplyFeared(entry, duration, origin);
            case Debuff.Chilled:
                // The cap is the origin's, so attackers can differ in how far they stack the
                // chill. At the cap the time is still renewed.
                if (entry.numStacks < (origin?.combatStats?.GetMaxChilledStacks() ?? CombatStats.DefaultMaxChilledStacks))
                    entry.numStacks++;
                _bodyAnimator?.Chill(true);
                return CommonTail(entry, duration, origin);
            case Debuff.Silenced:
                ShowEffect(entry, ObjectPoolingManager.SpecialEffect.Silenced, duration, 0.7f);
                return CommonTail(entry, duration, origin);
            case Debuff.Pinned:
                // Dragons cannot be pinned.
                if (Stats.race == Race.Dragon)
                    return false;
                ShowEffect(entry, ObjectPoolingManager.SpecialEffect.Pinned, duration, 0.7f);
                _bodyAnimator?.FreezeBodyAnimation(true);
                return CommonTail(entry, duration, origin);
            default:
                return CommonTail(entry, duration, origin);
        }
    }

    /// <summary>Creates the entry, stops a non-ticking one from ticking, and stores the quantity.</summary>
    private EffectContainer PrepareEntry(Debuff effect, float quantity)
    {
        var entry = EntryOf(effect);
        // Damage already ticking on an active entry keeps its interval. Otherwise ticking is
        // switched off here, and the rows that deal damage must switch it on again.
        if (!(entry.IsActive && entry.tickAmount != 0f))
            entry.tickOccurance = NoTicks;
        // A fracture given without a quantity counts as 0.25.
        entry.quantity = effect == Debuff.Fractured && quantity <= 0f ? 0.25f : quantity;
        return entry;
    }

    private static bool CommonTail(EffectContainer entry, float duration, DwarfCombat? origin)
    {
        // The longer time wins, so a short debuff never cuts a running one: 4 left and a new 2
        // stays 4. The origin changes all the same.
        entry.activeTimer = MathF.Max(entry.activeTimer, duration);
        entry.combatOrigin = origin;
        return true;
    }

    private bool ApplyBurning(EffectContainer entry, float duration, DwarfCombat? origin)
    {
        // Without an origin there is nobody whose fire could hurt: the unit burns without ticks.
        float burn = origin?.combatStats?.GetBurnDamage() ?? 0f;
        // A fresh burn sets origin, timer and damage. On a running burn only a stronger one
        // replaces damage and origin, without resetting the tick timer; a weaker one can just add
        // time.
        if (!entry.IsActive)
        {
            entry.combatOrigin = origin;
            entry.nextTickTimer = 0f;
            entry.tickAmount = burn;
        }
        else if (entry.tickAmount < burn)
        {
            entry.combatOrigin = origin;
            entry.tickAmount = burn;
        }
        entry.activeTimer = MathF.Max(entry.activeTimer, duration);
        // The struck unit's own stat shortens the interval: 20 percent gives 0.4 instead of 0.5.
        // Only a shorter interval replaces the present one.
        float interval = GameMath.Mul(0.5f, 1f - Percent(Stats, SecondaryStat.burnTickRate));
        if (interval < entry.tickOccurance)
            entry.tickOccurance = interval;
        _bodyAnimator?.Burn(true);
        return true;
    }

    private bool ApplyBleeding(EffectContainer entry, float duration, DwarfCombat? origin)
    {
        float bleed = origin?.combatStats?.GetBleedDamage() ?? 0f;
        // Merges as burning does: a running bleed of 10 hit by one of 15 ticks for 15 under the
        // new origin, while one of 8 leaves both alone.
        if (!entry.IsActive)
        {
            entry.combatOrigin = origin;
            entry.nextTickTimer = 0f;
            entry.tickOccurance = 1f;
            entry.tickAmount = bleed;
        }
        else if (entry.tickAmount < bleed)
        {
            entry.combatOrigin = origin;
            entry.tickAmount = bleed;
            // A bleed that did no damage so far was switched to no ticks; the stronger one ticks again.
            entry.tickOccurance = MathF.Min(entry.tickOccurance, 1f);
        }
        entry.activeTimer = MathF.Max(entry.activeTimer, duration);
        _bodyAnimator?.Bleed(true);
        return true;
    }

    private bool ApplyFrozenTomb(EffectContainer entry, float duration, DwarfCombat? origin)
    {
        // Tombs are halved and refused by their own count, apart from ordinary freezes.
        duration = GetDebuffDurationFromDR(Debuff.FrozenTomb, duration);
        if (duration <= 0f)
            return false;
        _bodyAnimator?.Freeze(true);
        entry.tickOccurance = 1f;
        // A dragon's tomb takes 30 percent of the struck unit's maximum health per tick, so 300 of
        // 1000. Other origins deal twice their wisdom times their damage multiplier: 50 wisdom at
        // 1.5 gives 150. Without an origin the tomb holds but does no damage.
        if (origin is null)
            entry.tickAmount = 0f;
        else if (origin.dwarfStats.race == Race.Dragon)
            entry.tickAmount = GameMath.Mul(0.3f, _dwarfCombat.combatStats.GetCurrentMaxHealth());
        else
            entry.tickAmount = GameMath.Mul(GameMath.Mul(origin.dwarfStats.wisdom, 2f), origin.combatStats.GetDamageMultiplier());
        ShowEffect(entry, ObjectPoolingManager.SpecialEffect.IcePillar, duration, 0.7f);
        return CommonTail(entry, duration, origin);
    }

    private void ApplyPoisoned(EffectContainer entry, float duration, DwarfCombat? origin, int stacks, float quantity)
    {
        entry.activeTimer = MathF.Max(entry.activeTimer, duration);
        entry.combatOrigin = origin;
        entry.tickOccurance = 1f;
        // A try of no stacks still spreads its quantity over one, rather than dividing by zero.
        int given = Math.Max(stacks, 1);
        // A given quantity is the total for all stacks of the try: 30 over 3 stacks is 10 each.
        // Without one, each stack deals the origin's poison damage.
        float perStack = quantity > 0f ? GameMath.Div(quantity, given) : origin?.combatStats?.GetPoisonDamage() ?? 0f;
        int cap = origin?.combatStats?.GetMaxPoisonStacks() ?? CombatStats.DefaultMaxPoisonStacks;
        // Only stacks that fit under the origin's cap count: with a cap of 10 and 9 present, a try
        // of 3 adds 1 stack and one stack's damage.
        int added = Math.Min(stacks, cap - entry.numStacks);
        if (added < 1)
            return;
        // Damage adds up, so stacks from different origins each keep the strength they came with,
        // while the entry names only the latest origin.
        entry.tickAmount += GameMath.Mul(perStack, added);
        entry.numStacks += added;
        _bodyAnimator?.Poison(entry.numStacks);
    }

    private bool ApplyFeared(EffectContainer entry, float duration, DwarfCombat? origin)
    {
        if (entry.numStacks < (origin?.combatStats?.GetMaxFearStacks() ?? CombatStats.DefaultMaxFearStacks))
            entry.numStacks++;
        ShowEffect(entry, ObjectPoolingManager.SpecialEffect.Drain, duration, FearAlpha(entry.numStacks));
        // Below five stacks fear has only its time, origin and visual.
        if (entry.numStacks < FearTickStacks)
            return CommonTail(entry, duration, origin);
        float fear = origin?.combatStats?.GetFearDamage() ?? 0f;
        // A stronger fear on a ticking entry swaps damage and origin but leaves the tick timer
        // alone, so the next tick is not put off. The other branch sets up ticking at an interval
        // of 2, as when the fifth stack arrives.
        if (entry.tickAmount > 0f && fear > entry.tickAmount)
        {
            entry.combatOrigin = origin;
            entry.tickAmount = fear;
        }
        else
        {
            entry.combatOrigin = origin;
            entry.nextTickTimer = 0f;
            entry.tickOccurance = 2f;
            entry.tickAmount = fear;
        }
        entry.activeTimer = MathF.Max(entry.activeTimer, duration);
        return true;
    }

    /// <summary>
    /// The visual grows denser with the stacks: 0.4 at one, 0.88 at five, full from six on.
    /// </summary>
    private static float FearAlpha(int stacks) => MathF.Min(0.28f + GameMath.Mul(0.12f, stacks), 1f);

    /// <summary>
    /// Bosses in raids shake debuffs off: the demon ignores the damaging ones silently, and each boss
    /// resists the rest with its own chance, showing "resist".
    /// </summary>
    private bool CheckRaidImmunities(Debuff debuff)
    {
        if (!BattleManager.Require().IsRaid())
            return false;
        var race = Stats.race;
        // The or-patterns all belong to the one test on debuff, so all five kinds need the demon.
        // Returning here skips the resist display below.
        if (race == Race.Demon && debuff is Debuff.Burning or Debuff.Bleeding or Debuff.Frozen or Debuff.Shocked or Debuff.Poisoned)
            return true;
        // Races without a row resist nothing. The demon's 0.7 concerns only what the test above
        // let through, such as Feared or Chilled.
        float chance = race switch
        {
            Race.Troll => 0.2f,
            Race.Dragon => 0.4f,
            Race.Spider => 0.25f,
            Race.Demon => 0.7f,
            _ => 0f,
        };
        // A zero chance leaves before the roll. A troll resists when the roll is under 0.2.
        if (chance <= 0f || !(chance > BattleRandom.Roll()))
            return false;
        _dwarfCombat.ResistEffects();
        return true;
    }

    /// <summary>
    /// Diminishing returns of freezes, each kind on its own entry: inside the window every further
    /// freeze is halved again; the fourth stack closes the window for good (refused), and any step
    /// that finds the window closed forgets the stacks.
    /// </summary>
    private float GetDebuffDurationFromDR(Debuff debuff, float duration)
    {
        var entry = EntryOf(debuff);
        // The exponent is the count before this try. Freezes of 4 in quick succession last 4, 2
        // and 1, and the fourth is refused.
        if (entry.DRTimer > 0f)
            duration = GameMath.Mul(duration, GameMath.Pow(0.5f, entry.DRStacks));
        entry.DRStacks++;
        // The count goes up on refused tries too and is not reset here, so further tries stay
        // refused for as long as it is kept.
        if (entry.DRStacks > 4)
            return 0f;
        if (entry.DRStacks == 4)
        {
            // The window now ends 3 after the freeze still running: with 0.5 left it is set to
            // 3.5, replacing what the earlier freezes had built up.
            entry.DRTimer = entry.activeTimer + 3f;
            return 0f;
        }
        // Each accepted freeze adds 10 to what is left of the window rather than restarting it.
        entry.DRTimer += 10f;
        return duration;
    }

    /// <summary>
    /// Extends a visual that still exists instead of starting a second one. Without a body animator
    /// nothing is shown, and the debuff works all the same.
    /// </summary>
    private void ShowEffect(EffectContainer entry, ObjectPoolingManager.SpecialEffect kind, float duration, float alpha)
    {
        if (entry.effectAnimation is { IsDestroyed: false } visual)
            visual.ExtendDuration(duration, _dwarfCombat.GameObject, alpha);
        else
            entry.effectAnimation = _bodyAnimator?.StartEffectAnimation(kind, duration, alpha);
    }

    /// <summary>
    /// Secondary stats are in percent: 25 becomes 0.25. ApplyBuff uses this too.
    /// </summary>
    private static float Percent(DwarfStats stats, SecondaryStat stat) => GameMath.Div(stats.GetSecondaryStatValue(stat), 100f);
}
