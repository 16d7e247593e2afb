/*
 * Weighs the condition of both units for one hit: it rolls the hit's debuffs onto the defender and
 * works out the damage multiplier. Resolve calls AddStatusEffects before Reductions asks for
 * DamageAdjustmentsFromStatus, so a debuff that has just landed can already raise the damage of
 * the same hit. Both work on the handler's own copy of the record, and an isExecute set here is
 * picked up by Resolve later. Rune and doom follow-ups travel on records of their own.
 */
using System.Numerics;
using Grumhold.Engine;
using Grumhold.Game.Common;

namespace Grumhold.Game.Battlefield.Combat;

// What the status of both units does to a hit: the multiplier (which may turn the hit into an
// execute or set off follow-ups), and the debuff tries of the hit.
public partial class DamageHandler
{
    /// <summary>The order the attacker's on-hit chances are added to a hit's debuff tries.</summary>
    private static readonly (SecondaryStat stat, StatusHandler.Debuff debuff)[] onHitChances =
    [
        (SecondaryStat.chanceToPoison, StatusHandler.Debuff.Poisoned),
        (SecondaryStat.chanceToBleed, StatusHandler.Debuff.Bleeding),
        (SecondaryStat.chanceToBurn, StatusHandler.Debuff.Burning),
        (SecondaryStat.chanceToShock, StatusHandler.Debuff.Shocked),
        (SecondaryStat.chanceToFreeze, StatusHandler.Debuff.Frozen),
        (SecondaryStat.chanceToFear, StatusHandler.Debuff.Feared),
        (SecondaryStat.chanceToChill, StatusHandler.Debuff.Chilled),
        (SecondaryStat.chanceToFracture, StatusHandler.Debuff.Fractured),
    ];

    /// <summary>The multiplier the debuffs of both units put on a hit; never below 0.</summary>
    private float DamageAdjustmentsFromStatus(DamageAndEffectContainer attackEffects)
    {
        var attack = attackEffects;
        var attacker = attack.attacker;
        var attackerStats = attacker.dwarfStats;
        // Bonuses add up as fractions, 0.3 and 0.2 making 1.5; the factors near the end multiply
        // the sum.
        float a = 1f;
        float h = _combatStats.GetHealthPerc();
        var element = attack.damageType;

        if (DefenderHas(StatusHandler.Debuff.Bleeding))
        {
            // Executes strictly below the threshold: with fatalityOnBleed 15, a health of 14 %
            // does and 15 % does not. A stat of 0 cannot execute.
            if (h < Percent(attacker, SecondaryStat.fatalityOnBleed) && element == DamageType.Physical)
                attack.isExecute = true;
            else
                a = 1f + Percent(attacker, SecondaryStat.damageAgainstBleeding);
        }
        if (DefenderHas(StatusHandler.Debuff.Burning))
        {
            if (h < Percent(attacker, SecondaryStat.fatalityOnBurn) && element == DamageType.Fire)
            {
                attack.isExecute = true;
            }
            else
            {
                if (attackerStats.specialItems.Contains("Heart of Fire"))
                    a += 1f;
                a += Scaling(attacker, ClanHelpers.Formation.SquiresOfFires);
            }
        }
        if (DefenderHas(StatusHandler.Debuff.Frozen))
        {
            if (h < Percent(attacker, SecondaryStat.fatalityOnFreeze) && element == DamageType.Ice)
            {
                attack.isExecute = true;
            }
            else
            {
                if (attack.ultimate == "Blizzard")
                    a += 1.5f;
                a += Scaling(attacker, ClanHelpers.Formation.Icebreakers);
            }
            if (element == DamageType.Fire)
            {
                a += Percent(attacker, SecondaryStat.fireDamageAgainstFrozen);
                // The roll is drawn just when the attacker's side has the rune. The explosion is
                // called while Frozen is still on; removing it afterwards keeps it out of the
                // debuff count further down, but not out of the bonus already added.
                float frostfire = RuneValue(attacker, GlobalRuneStat.frostfireChance);
                if (frostfire > 0f && BattleRandom.Below(GameMath.Div(frostfire, 100f)))
                {
                    _dwarfCombat.specialCombat.IceExplosion(RuneCopy(attack, "Frostfire"));
                    _statusHandler.RemoveDebuff(StatusHandler.Debuff.Frozen, true);
                }
            }
        }
        if (DefenderHas(StatusHandler.Debuff.Chilled))
            a += GameMath.Mul(Percent(attacker, SecondaryStat.damageAgainstChilled), _statusHandler.CheckDebuffStacks(StatusHandler.Debuff.Chilled));
        if (DefenderHas(StatusHandler.Debuff.Shocked))
        {
            if (element == DamageType.Thunder)
            {
                if (h < Percent(attacker, SecondaryStat.fatalityOnShock))
                    attack.isExecute = true;
                a += Percent(attacker, SecondaryStat.thunderDamageAgainstShocked);
                float conductor = RuneValue(attacker, GlobalRuneStat.conductorChance);
                // The copy handed to Kugelblitz carries the info "Conductor", and this test stops
                // a hit with that label from starting another.
                if (conductor > 0f && attack.info != "Conductor" && BattleRandom.Below(GameMath.Div(conductor, 100f)))
                {
                    var position = _dwarfCombat.Transform.Position;
                    attacker.specialCombat?.Kugelblitz(RuneCopy(attack, "Conductor"), new Vector2(position.X, position.Y), _dwarfCombat, 5);
                }
            }
            if (HasFormation(attacker, ClanHelpers.Formation.SoldiersOfHeaven))
                a += 0.2f;
        }
        if (DefenderHas(StatusHandler.Debuff.Poisoned))
        {
            if (h < Percent(attacker, SecondaryStat.fatalityOnPoison) && element == DamageType.Poison)
            {
                attack.isExecute = true;
            }
            else
            {
                // Stacks count twice: each adds damageAgainstPoison, and from five on a positive
                // poisonBurst also sets off the Black Lotus effect.
                int stacks = _statusHandler.CheckDebuffStacks(StatusHandler.Debuff.Poisoned);
                a += GameMath.Mul(Percent(attacker, SecondaryStat.damageAgainstPoison), stacks);
                if (stacks >= 5 && attackerStats.poisonBurst > 0f)
                    _dwarfCombat.specialCombat.BlackLotusEffect(attack);
            }
        }
        if (DefenderHas(StatusHandler.Debuff.Feared))
        {
            int stacks = _statusHandler.CheckDebuffStacks(StatusHandler.Debuff.Feared);
            if (attackerStats.itemSet == "Night Set")
                a += GameMath.Mul(0.05f, stacks);
            if (element == DamageType.Dark)
                a += GameMath.Mul(Percent(attacker, SecondaryStat.darkDamageAgainstFear), stacks);
        }

        // Counted after the branches above, so what they removed no longer counts.
        // damageIncreasePerDebuff 3 with four debuffs adds 0.12.
        int debuffCount = _statusHandler.GetTotalNumberOfDebuffs();
        if (debuffCount >= 1)
        {
            a += GameMath.Mul(Percent(attacker, SecondaryStat.damageIncreasePerDebuff), debuffCount);
            // The order of the tests matters: below five debuffs the amulet is not asked at all,
            // and the mage roll is drawn just when the amulet did not answer.
            if (debuffCount >= 5 && (ArtifactCheck(attacker, "Cursed Amulet")
                    || (attackerStats.countsAsMage && BattleRandom.Below(GameMath.Div(RuneValue(attacker, GlobalRuneStat.elementalistValue), 100f)))))
                Doom(attacker, debuffCount);
        }

        if (_dwarfCombat.HasAxeEmbeddedInTheirNervousSystem() && attackerStats.itemSet == "Dwarven Set")
            a += 0.25f;
        int attackerFear = attacker.statusHandler?.CheckDebuffStacks(StatusHandler.Debuff.Feared) ?? 0;
        // A feared attacker hits weaker by 5 % per stack, four stacks giving 0.8. This scales the
        // whole sum, bonuses included.
        if (attacker.statusHandler?.HasDebuff(StatusHandler.Debuff.Feared) == true)
            a = GameMath.Mul(a, 1f - GameMath.Mul(0.05f, attackerFear));
        if (HasFormation(_dwarfCombat, ClanHelpers.Formation.SoldiersOfHeaven) && attacker.statusHandler?.HasDebuff(StatusHandler.Debuff.Shocked) == true)
            a = GameMath.Mul(a, 0.8f);
        // True damage passes this one factor by; the rest of the multiplier still applies to it.
        if (!attack.isTrueDamage && _statusHandler.HasBuff(StatusHandler.Buff.BlessingOfProtection))
            a = GameMath.Mul(a, 1f - _statusHandler.ActiveBuffQuantity(StatusHandler.Buff.BlessingOfProtection));

        // A negative factor would turn the hit into negative damage, so it is logged and returned
        // as 0 instead.
        if (a < 0f)
        {
            Log.Error("Damage multiplier below 0!");
            return 0f;
        }
        return a;
    }

    /// <summary>A doomed defender loses its debuffs (a frozen tomb stays) and takes the doom a moment later.</summary>
    private void Doom(DwarfCombat attacker, int debuffCount)
    {
        // The caller took debuffCount beforehand, so clearing first does not lower the damage:
        // five debuffs, a multiplier of 1.2 and a stat sum of 100 give 5 × 0.5 × 1.2 × 100 = 300.
        _statusHandler.RemoveAllDebuffs(false);
        var stats = attacker.dwarfStats;
        float damage = GameMath.Mul(GameMath.Mul(GameMath.Mul(debuffCount, 0.5f), attacker.combatStats.GetDamageMultiplier()),
            stats.strength + stats.dexterity + stats.intelligence);
        var doom = new DamageAndEffectContainer(attacker, damage)
        {
            isDodgeable = false,
            isBlockable = false,
            isTrueDamage = true,
            impactForce = Vector2.Zero,
            source = "Doom",
            info = "Doom",
        };
        _dwarfCombat.Doom(attacker, doom);
    }

    /// <summary>Adds the attacker's on-hit chances to the hit, then rolls each debuff try against the resistance.</summary>
    private void AddStatusEffects(DamageAndEffectContainer attackEffects, float resistance)
    {
        var attacker = attackEffects.attacker;
        // Has to finish before the loop below, which walks the same debuff map. A chance already
        // on the hit grows: 0.2 with chanceToPoison 15 becomes 0.35.
        foreach (var (stat, debuff) in onHitChances)
            AddEffectsFromSecondaryStats(attackEffects, stat, debuff);

        // The damage resistance also guards against debuffs: resistance 40 with
        // reduceDebuffResistChance 25 gives 0.75 × 40 / 100 = 0.3.
        float resistChance = GameMath.Div(GameMath.Mul(1f - Percent(attacker, SecondaryStat.reduceDebuffResistChance), resistance), 100f);
        foreach (var (debuff, values) in attackEffects.debuffs)
        {
            if (values is not { Count: > 0 })
                continue;
            float chance = values[0];
            // Three Chilled stacks raise a chance of 0.2 to 0.26. Where both tries come from
            // onHitChances, Frozen comes first, so the chill of this same hit does not help it.
            if (debuff == StatusHandler.Debuff.Frozen && HasFormation(attacker, ClanHelpers.Formation.Icebreakers)
                && DefenderHas(StatusHandler.Debuff.Chilled))
                chance = GameMath.Mul(chance, 1f + GameMath.Mul(0.1f, _statusHandler.CheckDebuffStacks(StatusHandler.Debuff.Chilled)));
            // Landing is rolled first, so the resist effect shows just for a debuff that would
            // have landed.
            if (!BattleRandom.Below(chance))
                continue;
            if (BattleRandom.Below(resistChance))
            {
                _dwarfCombat.ResistEffects();
                continue;
            }
            float duration = values.Count > 1 ? values[1] : StatusHandler.StandardDurationOf(debuff);
            duration = attacker.combatStats?.GetAdjustedDurationForDebuff(debuff, duration) ?? duration;
            _statusHandler.ApplyDebuff(debuff, duration, attacker, 1, 0f);
            if (debuff == StatusHandler.Debuff.Shocked && BattleRandom.Below(Percent(attacker, SecondaryStat.bleedOnShock)))
                _statusHandler.ApplyDebuff(StatusHandler.Debuff.Bleeding, 5f, attacker, 1, 0f);
        }

        // Needs no chance and no resist roll, and sits outside the loop so that it happens once
        // per hit.
        if (attackEffects.ultimate != "None" && attacker.dwarfStats.specialItems.Contains("Poison Vial") && attacker.dwarfStats.isUltimateSingleTarget)
            _statusHandler.ApplyDebuff(StatusHandler.Debuff.Poisoned, 10f, attacker, 1, 0f);
    }

    /// <summary>Adds one on-hit chance of the attacker to the hit's debuff tries.</summary>
    private static void AddEffectsFromSecondaryStats(DamageAndEffectContainer attackEffects, SecondaryStat secondaryStat, StatusHandler.Debuff debuff)
    {
        float chance = Percent(attackEffects.attacker, secondaryStat);
        if (chance > 0f)
            attackEffects.AddDebuffChance(debuff, chance);
    }

    /// <summary>
    /// Keeps damage, element and debuff tries, but the new source and cleared ultimate make
    /// BookStatistics count it as other damage, and the extras for basic attacks do not fire for
    /// it.
    /// </summary>
    private static DamageAndEffectContainer RuneCopy(DamageAndEffectContainer attack, string info) => new(attack)
    {
        ultimate = "None",
        source = "Rune",
        info = info,
        impactForce = Vector2.Zero,
    };
}
