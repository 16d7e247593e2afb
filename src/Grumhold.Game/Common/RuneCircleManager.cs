namespace Grumhold.Game.Common;

/// <summary>
/// The loaded slot's rune circle and the stats derived from it. Holds an empty circle so far: no
/// active runes, so it adds nothing anywhere. Until the engine's persistent objects exist it is a plain
/// object; the first one created becomes <see cref="Instance"/>.
/// </summary>
public sealed partial class RuneCircleManager
{
    private readonly OrderedDictionary<OutOfCombatStat, float> outOfCombatStats = [];

    public RuneCircleManager()
    {
        Instance ??= this;
        CalculateRuneStats();
    }

    public static RuneCircleManager? Instance { get; private set; }

    /// <summary>Every out-of-combat effect, 0 where no rune adds to it; readers look members up directly.</summary>
    public OrderedDictionary<OutOfCombatStat, float> GetOutOfCombatStats() => outOfCombatStats;

    /// <summary>
    /// Adds the secondary-stat bonuses of the active runes that count for this unit to the stats the map
    /// already holds; stats it does not hold are not added.
    /// </summary>
    public void AddSecondaryStatChange(IDictionary<SecondaryStat, float> secondaryStatsToChange,
        Profession profession, DamageType damageType, bool isUnarmed)
    {
        // An empty circle has no active rune, so nothing counts.
    }

    private void CalculateRuneStats()
    {
        outOfCombatStats.Clear();
        foreach (var stat in EnumNames<OutOfCombatStat>.Members)
            outOfCombatStats[stat] = 0f;
    }
}
