/*
 * Answers rune queries from two public collections that a test fills directly, and records debuff
 * signals and basic attacks for it to read back; the remaining hooks are empty and leave no trace.
 */
using Grumhold.Game.Battlefield.Combat;
using Grumhold.Game.Common;

namespace Grumhold.Game.Tests.Battlefield.Support;

/// <summary>A side's rune effects with chosen rune values and special runes; the hooks only count calls.</summary>
internal sealed class FakeRuneEffects : IPersistentEffects
{
    public Dictionary<GlobalRuneStat, float> runeStats = [];
    public HashSet<string> specialRunes = [];
    /// <summary>
    /// Kept in call order with repeats; the dwarf passed with each debuff is not recorded.
    /// </summary>
    public List<StatusHandler.Debuff> debuffsSignalled = [];
    public int basicAttacksBooked;

    public void SignalCritHeal(DwarfCombat healer, DwarfCombat target) { }

    public void SignalUltimateUse(DwarfCombat dwarfCombat) { }

    public void AddRangedAttackEffects(DamageAndEffectContainer attackEffects) { }

    public void SignalDebuffApplied(DwarfCombat dwarfCombat, StatusHandler.Debuff debuff) => debuffsSignalled.Add(debuff);

    public void ApplyDeathEffects(DwarfCombat dwarfCombat) { }

    /// <summary>
    /// The match is exact and case-sensitive.
    /// </summary>
    public bool HasSpecialRune(string name) => specialRunes.Contains(name);

    /// <summary>
    /// A stat missing from runeStats reads as 0, so an empty dictionary means no rune bonuses.
    /// </summary>
    public float GetRuneStat(GlobalRuneStat stat) => runeStats.GetValueOrDefault(stat);

    /// <summary>
    /// Adds nothing to attackEffects; the counter is the call's only result.
    /// </summary>
    public void ExtraEffectsForBasicAttacks(DamageAndEffectContainer attackEffects, DwarfCombat target) => basicAttacksBooked++;

    public void ApplyOnBattleStartEffects(DwarfCombat dwarfCombat) { }
}
