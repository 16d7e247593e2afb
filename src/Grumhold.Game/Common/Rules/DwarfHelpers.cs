using Grumhold.Engine;
using Grumhold.Game.Platforms.Achievements;

namespace Grumhold.Game.Common;

/// <summary>
/// The unit rules service: turns a unit record into the numbers the battle and the screens use (total
/// and secondary stats, attack, health, range, ability numbers, passives, status lists and tag texts),
/// always computed afresh from the record, plus what levelling needs. It holds no state beyond a cache
/// of stat labels in the engine's language, so the running engine keeps one in its state.
/// </summary>
public sealed partial class DwarfHelpers
{
    /// <summary>The running engine's unit rules, made on first use.</summary>
    public static DwarfHelpers Instance => EngineState.Current.Get<DwarfHelpers>();

    /// <summary>Multiplier on battle experience, 1 for no bonus, in single precision.</summary>
    public float GetExpMultiplier(Dwarf dwarf)
    {
        float multiplier = 1f;
        foreach (string slot in (ReadOnlySpan<string>)[SlotKey.Artifact1, SlotKey.Artifact2])
        {
            if (dwarf.items?.GetValueOrDefault(slot) is { } artifact
                && artifact.specialStats?.TryGetValue("increasedExpPerc", out int percent) == true)
                multiplier += GameMath.Div(percent, 100f);
        }
        if (dwarf.items?.GetValueOrDefault(SlotKey.Passive)?.title == "Quick Learner")
            multiplier += 0.25f;
        if (dwarf.race == Race.Dwarf
            // Optional: the dwarfs' rules also run in content checks and unit fixtures that start no rune circle.
            && RuneCircleManager.Instance?.GetOutOfCombatStats().GetValueOrDefault(OutOfCombatStat.battleExpGained) is > 0f and var runeBonus)
            multiplier += GameMath.Div(runeBonus, 100f);
        return multiplier;
    }

    /// <summary>Reports the highest level achievement the unit's level reaches, if any.</summary>
    public void ReportDwarfLevelUp(Dwarf dwarf)
    {
        Achievement? achievement = dwarf.level switch
        {
            >= 100 => Achievement.ACH_HARD_TRAINING_V,
            >= 50 => Achievement.ACH_HARD_TRAINING_IV,
            >= 20 => Achievement.ACH_HARD_TRAINING_III,
            >= 10 => Achievement.ACH_HARD_TRAINING_II,
            >= 5 => Achievement.ACH_HARD_TRAINING_I,
            _ => null,
        };
        if (achievement is { } reached)
            MainManager.PlatformHandler?.UnlockAchievement(reached, 0);
    }
}
