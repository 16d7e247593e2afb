/*
 * Answers battle events with the effects of the active runes. The constructor keeps the rune names
 * and the value map it is given, and the hooks look values up there at each call, while the
 * Ephemeral Echo chance and damage type are fixed at construction. Some hooks instead read
 * secondary stats of the unit involved. Hooks act through the units' statusHandler and
 * specialCombat, and a value of 0 means no effect. The melee hook can lead back into the
 * on-ultimate effects, because a flurry is signalled as an ultimate.
 */
using Grumhold.Game.Common;

namespace Grumhold.Game.Battlefield.Combat;

/// <summary>
/// The player side's rune-circle effects in battle. It keeps the rune circle's own list of special
/// runes and its live map of clan-wide values, so it always reads the circle's current state.
/// </summary>
public sealed partial class RuneCircleEffects : IPersistentEffects
{
    public readonly IReadOnlyList<string> specialRuneNames;
    public readonly IReadOnlyDictionary<GlobalRuneStat, float> runeStats;
    /// <summary>
    /// A fraction, not a percentage. It stays 0 without the rune, which switches the echo off in
    /// ExtraEffectsForBasicAttacks.
    /// </summary>
    private readonly float _ephemeralEchoChance;
    private readonly DamageType _ephemeralEchoDamageType;

    /// <summary>Built from the running rune circle; without one, no rune acts.</summary>
    public RuneCircleEffects(RuneCircleManager? runeCircle)
        : this(runeCircle?.GetSpecialRuneNames() ?? [], runeCircle?.GetGlobalRuneStats() ?? new OrderedDictionary<GlobalRuneStat, float>(),
            runeCircle?.GetActiveRune("Ephemeral Echo")?.damageType ?? DamageType.All)
    {
    }

    /// <param name="echoDamageType">The damage type of the active "Ephemeral Echo" rune, when it is among the special runes.</param>
    public RuneCircleEffects(IReadOnlyList<string> specialRuneNames, IReadOnlyDictionary<GlobalRuneStat, float> runeStats, DamageType echoDamageType)
    {
        // Null arguments become empty collections, so the lookups need no null checks. Both fields
        // must be set before the echo block, which reads them through HasSpecialRune and
        // GetRuneStat.
        this.specialRuneNames = specialRuneNames ?? [];
        this.runeStats = runeStats ?? new Dictionary<GlobalRuneStat, float>();
        if (this.specialRuneNames.Contains("Ephemeral Echo"))
        {
            _ephemeralEchoChance = GameMath.Div(GetRuneStat(GlobalRuneStat.ephemeralEchoValue), 100f);
            _ephemeralEchoDamageType = echoDamageType;
        }
    }

    public bool HasSpecialRune(string name) => specialRuneNames.Contains(name);

    /// <summary>
    /// A stat missing from the map reads as 0, which the hooks treat as no rune.
    /// </summary>
    public float GetRuneStat(GlobalRuneStat stat) => runeStats.GetValueOrDefault(stat);

    public void AddRangedAttackEffects(DamageAndEffectContainer attackEffects) { }

    public void SignalCritHeal(DwarfCombat healer, DwarfCombat target)
    {
        // The strength comes from the healer's stat and the buff goes to the healed unit: 20 gives
        // a quantity of 0.2.
        float b = healer.dwarfStats.GetSecondaryStatValue(SecondaryStat.blessingOfProtection);
        if (b > 0f)
            target.statusHandler.ApplyBuff(StatusHandler.Buff.BlessingOfProtection, 3f, healer, GameMath.Div(b, 100f));
    }

    public void AddMeleeAttackEffects(DamageAndEffectContainer attackEffects, BodyAnimation.AttackType attackType)
    {
        float fist = GetRuneStat(GlobalRuneStat.wayOfTheFistValue);
        // The roll comes last, so other attack types and a missing rune use up no random number.
        if (attackType != BodyAnimation.AttackType.Fist || fist <= 0f || !BattleRandom.Below(GameMath.Div(fist, 100f)))
            return;
        var attacker = attackEffects.attacker;
        attacker.specialCombat.FlurryOfFists(attackEffects);
        // A flurry counts as a cast ultimate: statistics, battlerunes and every on-ultimate effect.
        attacker.SignalUltimateUse();
    }

    public void SignalDebuffApplied(DwarfCombat dwarfCombat, StatusHandler.Debuff debuff)
    {
        // The unit here is the one that caused the debuff, and it also gets the shield. A freeze
        // that turned into a frozen tomb arrives as FrozenTomb and matches no row, so it gives
        // none.
        SecondaryStat? stat = debuff switch
        {
            StatusHandler.Debuff.Burning => SecondaryStat.shieldOnBurning,
            StatusHandler.Debuff.Frozen => SecondaryStat.shieldOnFrozen,
            StatusHandler.Debuff.Shocked => SecondaryStat.shieldOnShocked,
            _ => null,
        };
        if (stat is null)
            return;
        // The stat is a percentage of intelligence: 20 with 150 intelligence makes a shield of 30.
        float q = GameMath.Mul(GameMath.Div(dwarfCombat.dwarfStats.GetSecondaryStatValue(stat.Value), 100f), dwarfCombat.dwarfStats.intelligence);
        if (q > 0f)
            dwarfCombat.statusHandler.ApplyBuff(StatusHandler.Buff.Shield, 10f, dwarfCombat, q);
    }

    public void ApplyDeathEffects(DwarfCombat dwarfCombat)
    {
        float m = GetRuneStat(GlobalRuneStat.martyrdomRestored);
        if (m <= 0f || dwarfCombat.teamManager is not { } side)
            return;
        // The heal is worked out once from the fallen unit's maximum health and heal multiplier,
        // so each member is offered the same amount: 1000 health, a rune value of 15 and a
        // multiplier of 1 give 150.
        float heal = GameMath.Mul(GameMath.Div(GameMath.Mul(dwarfCombat.combatStats.GetCurrentMaxHealth(), m), 100f), dwarfCombat.combatStats.GetHealMultiplier());
        // Loops over a copy, because changing the list during the loop would otherwise throw.
        foreach (var member in side.teamMembersCombat.ToArray())
        {
            // The fallen unit is passed over only if its isDead flag is already set when this hook
            // runs.
            if (member is not { IsDestroyed: false } || member.dwarfStats.isDead)
                continue;
            member.ReceiveHealing(heal, false, dwarfCombat, "Martyrdom");
            member.statusHandler.ApplyBuff(StatusHandler.Buff.BlessingOfProtection, 5f, dwarfCombat, 0.4f);
        }
    }

    public void ApplyOnBattleStartEffects(DwarfCombat dwarfCombat)
    {
        // The item is written into the unit's own stats, where the Feared row of StatusHandler
        // finds it. Checking for it first keeps a repeated call from adding it twice.
        if (HasSpecialRune("Martial Arts") && dwarfCombat.dwarfStats.isUnarmed && !dwarfCombat.dwarfStats.specialItems.Contains("Fear Immunity"))
            dwarfCombat.dwarfStats.specialItems.Add("Fear Immunity");
    }

    public void ExtraEffectsForBasicAttacks(DamageAndEffectContainer attackEffects, DwarfCombat target)
    {
        // Only attacks of the rune's own damage type can echo.
        if (_ephemeralEchoChance <= 0f || attackEffects.damageType != _ephemeralEchoDamageType)
            return;
        // The roll is part of each case, so it is made only for a matching type; a failed roll
        // matches no case and nothing happens.
        switch (attackEffects.damageType)
        {
            case DamageType.Ice when BattleRandom.Below(_ephemeralEchoChance):
                var ice = Echo(attackEffects);
                // Entry 0 of a debuff's list is its chance and entry 1 its duration. An attack
                // that already freezes with 0.2 echoes with 0.7; one that does not gets 0.5 and
                // the standard duration.
                if (ice.debuffs.TryGetValue(StatusHandler.Debuff.Frozen, out var frozen) && frozen.Count > 0)
                    frozen[0] += 0.5f;
                else
                    ice.debuffs[StatusHandler.Debuff.Frozen] = [0.5f, StatusHandler.StandardDurationOf(StatusHandler.Debuff.Frozen)];
                // Runs on the target's specialCombat, so the effect happens where the target
                // stands.
                target.specialCombat.FrostSpire(ice);
                break;
            case DamageType.Fire when BattleRandom.Below(_ephemeralEchoChance):
                target.specialCombat.Explosion(Echo(attackEffects));
                break;
            case DamageType.Thunder when BattleRandom.Below(_ephemeralEchoChance):
                var thunder = Echo(attackEffects);
                thunder.impactForce = System.Numerics.Vector2.Zero;
                var at = target.Transform.Position;
                // Thunder runs on the attacker's specialCombat instead, so the target's position
                // is passed along.
                attackEffects.attacker.specialCombat.Kugelblitz(thunder, new System.Numerics.Vector2(at.X, at.Y), target, 5);
                break;
        }
    }

    /// <summary>
    /// Builds the echo's record from the attack's and replaces the labels, so its damage is
    /// reported under the rune.
    /// </summary>
    private static DamageAndEffectContainer Echo(DamageAndEffectContainer attackEffects) =>
        new(attackEffects) { source = "Rune", info = "Ephemeral Echo" };
}
