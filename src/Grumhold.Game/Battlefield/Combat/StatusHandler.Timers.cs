using System.Numerics;
using Grumhold.Engine;
using Grumhold.Game.Common;

namespace Grumhold.Game.Battlefield.Combat;

// One 0.1 s step of every effect, debuffs first, each in map order.
public partial class StatusHandler
{
    private const int BurnRampTicks = 20;
    private const float BurnRamp = 1.1f;
    private DamageAndEffectContainer? _tickRecord;

    /// <summary>Advances every effect by one step (the unit's controller calls it every 0.1 s with 0.1).</summary>
    public void UpdateTimers(float deltaTick)
    {
        float now = BattleClock.Now;
        // By index over the effects there were at the start: a tick may add an effect (it joins at the
        // end and first steps next time), and the walk allocates no snapshot.
        int debuffCount = debuffs.Count;
        for (int i = 0; i < debuffCount && i < debuffs.Count; i++)
        {
            var (debuff, entry) = debuffs.GetAt(i);
            if (entry.activeTimer > 0f)
            {
                entry.activeTimer -= deltaTick;
                if (now > entry.nextTickTimer)
                {
                    entry.nextTickTimer = now + entry.tickOccurance;
                    DebuffTick(debuff, entry);
                }
            }
            else if (entry.activeTimer > EndedAbove)
            {
                RemoveDebuff(debuff, true);
                entry.activeTimer = Parked;
            }

            if (entry.DRTimer > 0f)
                entry.DRTimer -= deltaTick;
            else
                entry.DRStacks = 0;
        }

        int buffCount = buffs.Count;
        for (int i = 0; i < buffCount && i < buffs.Count; i++)
        {
            var (buff, entry) = buffs.GetAt(i);
            if (entry.activeTimer > 0f)
            {
                entry.activeTimer -= deltaTick;
                if (now > entry.nextTickTimer)
                {
                    entry.nextTickTimer = now + entry.tickOccurance;
                    BuffTick(buff, entry);
                }
            }
            else if (entry.activeTimer > EndedAbove)
            {
                RemoveBuff(buff);
                entry.activeTimer = Parked;
            }
        }
    }

    /// <summary>One tick of a damaging debuff, resolved like any other hit with the source "DoT".</summary>
    private void DebuffTick(Debuff debuff, EffectContainer entry)
    {
        // A tick needs somebody to credit: an effect whose origin is unknown deals no tick damage.
        if (entry.tickAmount == 0f || entry.combatOrigin is not { } origin)
            return;
        // One record per unit serves all its ticks: the hit resolves on a copy and nothing keeps it.
        var record = _tickRecord ??= new DamageAndEffectContainer(origin, entry.tickAmount);
        record.Reset(origin, entry.tickAmount);
        record.source = "DoT";
        record.impactForce = Vector2.Zero;
        record.isBlockable = false;
        record.isDodgeable = false;
        record.canCrit = false;
        float criticalThinking = origin.teamManager?.persistentEffects?.GetRuneStat(GlobalRuneStat.criticalThinkingValue) ?? 0f;
        if (criticalThinking > 0f)
        {
            record.canCrit = true;
            record.critChance = GameMath.Div(GameMath.Mul(criticalThinking, origin.combatStats.GetCurrentCritChance()), 100f);
        }
        switch (debuff)
        {
            case Debuff.Burning:
                entry.numStacks = Math.Min(entry.numStacks + 1, BurnRampTicks);
                record.damageType = DamageType.Fire;
                record.info = "Burning";
                record.dmg = GameMath.Mul(entry.tickAmount, GameMath.Pow(BurnRamp, entry.numStacks - 1));
                break;
            case Debuff.Bleeding:
                record.damageType = DamageType.Physical;
                record.info = "Bleeding";
                break;
            case Debuff.Shocked:
                _dwarfCombat.BurnMana(entry.tickAmount);
                record.damageType = DamageType.Thunder;
                record.info = "Stormbringer Ring";
                record.dmg = GameMath.Mul(GameMath.Mul(entry.tickAmount, 2f), origin.combatStats.GetDamageMultiplier());
                break;
            case Debuff.Poisoned:
                record.damageType = DamageType.Poison;
                record.info = "Poisoned";
                break;
            case Debuff.Feared:
                record.damageType = DamageType.Dark;
                record.info = "Feared";
                break;
            case Debuff.FrozenTomb:
                record.damageType = DamageType.Ice;
                record.info = "Frostbringer Ring";
                break;
            default:
                return;
        }
        _dwarfCombat.ReceiveDamage(record, true, false, false);
    }

    private void BuffTick(Buff buff, EffectContainer entry)
    {
        switch (buff)
        {
            case Buff.Regeneration:
                _dwarfCombat.ReceiveHealing(entry.tickAmount, false, entry.combatOrigin, "Regeneration");
                break;
            case Buff.HealingRain:
                _dwarfCombat.ReceiveHealing(entry.tickAmount, false, entry.combatOrigin, "ultimate");
                RemoveDebuff(Debuff.Burning, true);
                break;
        }
    }
}
