using Grumhold.Game.Common;

namespace Grumhold.Game.Battlefield.Combat;

/// <summary>
/// A side's rune-circle effects in battle: the player's side reacts, the enemy's does nothing.
/// Combat code never asks the rune circle directly, only its side's effects.
/// </summary>
public interface IPersistentEffects
{
    void SignalCritHeal(DwarfCombat healer, DwarfCombat target);

    void SignalUltimateUse(DwarfCombat dwarfCombat);

    void AddRangedAttackEffects(DamageAndEffectContainer attackEffects);

    /// <summary>A unit of this side applied a debuff.</summary>
    void SignalDebuffApplied(DwarfCombat dwarfCombat, StatusHandler.Debuff debuff);

    void ApplyDeathEffects(DwarfCombat dwarfCombat);

    bool HasSpecialRune(string name);

    /// <summary>A clan-wide rune value; 0 when no rune adds to it.</summary>
    float GetRuneStat(GlobalRuneStat stat);

    /// <summary>A basic attack of this side has been booked against the struck unit.</summary>
    void ExtraEffectsForBasicAttacks(DamageAndEffectContainer attackEffects, DwarfCombat target);

    void ApplyOnBattleStartEffects(DwarfCombat dwarfCombat);

    /// <summary>A melee swing of this side with the style it was played in; nothing by default.</summary>
    void AddMeleeAttackEffects(DamageAndEffectContainer attackEffects, BodyAnimation.AttackType attackType) { }
}
