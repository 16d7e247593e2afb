/*
 * Implements the rune effect hooks with empty bodies and neutral answers, so battle code can call
 * them on a side without runes and needs no check of its own.
 */
using Grumhold.Game.Common;

namespace Grumhold.Game.Battlefield.Combat;

/// <summary>The enemy side's rune effects: the enemy has no rune circle, so nothing happens.</summary>
public sealed class RuneCircleEffectsDummy : IPersistentEffects
{
    public void SignalCritHeal(DwarfCombat healer, DwarfCombat target) { }

    public void SignalUltimateUse(DwarfCombat dwarfCombat) { }

    public void AddMeleeAttackEffects(DamageAndEffectContainer attackEffects, BodyAnimation.AttackType attackType) { }

    public void AddRangedAttackEffects(DamageAndEffectContainer attackEffects) { }

    public void SignalDebuffApplied(DwarfCombat dwarfCombat, StatusHandler.Debuff debuff) { }

    public void ApplyDeathEffects(DwarfCombat dwarfCombat) { }

    public bool HasSpecialRune(string name) => false;

    /// <summary>
    /// The same answer RuneCircleEffects gives for a stat it does not have, so callers read it as
    /// no rune.
    /// </summary>
    public float GetRuneStat(GlobalRuneStat stat) => 0f;

    public void ExtraEffectsForBasicAttacks(DamageAndEffectContainer attackEffects, DwarfCombat target) { }

    public void ApplyOnBattleStartEffects(DwarfCombat dwarfCombat) { }
}
