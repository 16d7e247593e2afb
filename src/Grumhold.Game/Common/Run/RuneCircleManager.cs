using Grumhold.Engine;

namespace Grumhold.Game.Common;

/// <summary>
/// The loaded slot's rune circle and the stats derived from it: the run's slot state, so one of the
/// persistent managers of the bootstrap scene. Its saved state (the circle, the account's runes, points
/// and gems) is what the save manager stores and loads; the stats are worked out from an empty circle so
/// far, so it adds nothing anywhere.
/// </summary>
public sealed partial class RuneCircleManager : SingleInstance<RuneCircleManager>
{
    private readonly OrderedDictionary<OutOfCombatStat, float> outOfCombatStats = [];
    private readonly OrderedDictionary<MainStat, int> mainStats = [];
    private readonly List<string> specialRuneNames = [];
    private readonly List<Rune> placedRunes = [];

    protected override bool Persistent => true;

    protected override void OnAwake()
    {
        ResetCircle();
        CalculateRuneStats();
    }

    /// <summary>Every out-of-combat effect, 0 where no rune adds to it; readers look members up directly.</summary>
    public OrderedDictionary<OutOfCombatStat, float> GetOutOfCombatStats() => outOfCombatStats;

    /// <summary>The loaded circle's effect outside battle; 0 without a circle.</summary>
    // Optional: the item rules also run in content checks that start no rune circle.
    public static float GetOutOfCombatStat(OutOfCombatStat stat) => Instance?.outOfCombatStats.GetValueOrDefault(stat) ?? 0f;

    /// <summary>
    /// Whether the loaded circle has unlocked an advanced profession; its armour joins the shop pools only
    /// then. None without a circle.
    /// </summary>
    // Optional, as above.
    public static bool IsProfessionUnlocked(Profession profession) => Instance?.professionsUnlocked.GetValueOrDefault(profession) == true;

    /// <summary>Flat main-stat bonuses the circle gives every clan dwarf that is not a recruit.</summary>
    public OrderedDictionary<MainStat, int> GetMainStats() => mainStats;

    /// <summary>Titles of the active special runes; callers only test membership.</summary>
    public IReadOnlyList<string> GetSpecialRuneNames() => specialRuneNames;

    public bool HasSpecialRune(string runeName) => specialRuneNames.Contains(runeName);

    /// <summary>The first active rune with exactly that title, or null.</summary>
    public Rune? GetActiveRune(string runeName) => placedRunes.Find(rune => rune.title == runeName);

    /// <summary>
    /// Adds the secondary-stat bonuses of the active runes that count for this unit to the stats the map
    /// already holds; stats it does not hold are not added.
    /// </summary>
    public void AddSecondaryStatChange(IDictionary<SecondaryStat, float> secondaryStatsToChange,
        Profession profession, DamageType damageType, bool isUnarmed)
    {
        // An empty circle has no active rune, so nothing counts.
    }

    /// <summary>The on-ultimate stats that fit a unit of that profession and element; none in an empty circle.</summary>
    public OrderedDictionary<OnUltimateStat, float> GetOnUltimateStats(Profession profession, DamageType damageType) => [];

    private void CalculateRuneStats()
    {
        mainStats.Clear();
        specialRuneNames.Clear();
        placedRunes.Clear();
        outOfCombatStats.Clear();
        foreach (var stat in EnumNames<OutOfCombatStat>.Members)
            outOfCombatStats[stat] = 0f;
    }
}
