using System.Globalization;

namespace Grumhold.Game.Common;

public static partial class DwarfDatabase
{
    private const string AnnouncementTable = "Battlefield";

    // Per thread, like the engine's state: the lists follow the language of the engine that built them,
    // and tests on parallel threads each keep their own.
    [ThreadStatic] private static IReadOnlyList<string>? battleStartMessages;
    [ThreadStatic] private static IReadOnlyList<string>? dwarfHasFallenMessages;
    [ThreadStatic] private static IReadOnlyList<string>? killingSpreeMessages;
    [ThreadStatic] private static IReadOnlyList<string>? lastPrayerMessages;
    [ThreadStatic] private static IReadOnlyList<string>? sacrificeMessages;
    [ThreadStatic] private static IReadOnlyList<string>? healingMessages;
    [ThreadStatic] private static IReadOnlyList<string>? fleeMessages;

    /// <summary>Announced as a battle starts. Null until <see cref="Initialize(Func{string, string, string?})"/> first runs.</summary>
    public static IReadOnlyList<string>? BattleStartMessages => battleStartMessages;

    /// <summary>Announced when a clan dwarf falls; {0} is its name.</summary>
    public static IReadOnlyList<string>? DwarfHasFallenMessages => dwarfHasFallenMessages;

    /// <summary>Announced on a killing spree; {0} is the killer's name, {1} its kill count.</summary>
    public static IReadOnlyList<string>? KillingSpreeMessages => killingSpreeMessages;

    /// <summary>Announced when a last prayer saves a unit; {0} is its name.</summary>
    public static IReadOnlyList<string>? LastPrayerMessages => lastPrayerMessages;

    /// <summary>Announced on a sacrifice; {0} is the sacrificing dwarf's name, {1} the saved unit's.</summary>
    public static IReadOnlyList<string>? SacrificeMessages => sacrificeMessages;

    /// <summary>Announced on a heal; {0} is the healer's name, {1} the healed unit's, {2} its current health.</summary>
    public static IReadOnlyList<string>? HealingMessages => healingMessages;

    /// <summary>Announced when enemies flee.</summary>
    public static IReadOnlyList<string>? FleeMessages => fleeMessages;

    /// <summary>
    /// Rebuilds the seven announcement lists with the texts of table "Battlefield" in the language in use,
    /// replacing any earlier lists. The localisation manager calls it after every language change and
    /// the clan screen whenever its banner panel starts, so the announcements follow the language in
    /// use. Texts come from <paramref name="getLocalizedString"/> (table, key), which gives the empty
    /// text before the localisation tables are ready; a missing text (null) is kept as the empty text.
    /// </summary>
    public static void Initialize(Func<string, string, string?> getLocalizedString)
    {
        ArgumentNullException.ThrowIfNull(getLocalizedString);

        IReadOnlyList<string> Texts(string keyStem, int count) =>
            Array.AsReadOnly(Enumerable.Range(1, count)
                .Select(n => getLocalizedString(AnnouncementTable, string.Create(CultureInfo.InvariantCulture, $"{keyStem} {n}")) ?? "")
                .ToArray());

        battleStartMessages = Texts("battle start", 8);
        dwarfHasFallenMessages = Texts("fallen", 8);
        killingSpreeMessages = Texts("killing spree", 5);
        lastPrayerMessages = Texts("last prayer", 1);
        sacrificeMessages = Texts("sacrifice", 1);
        healingMessages = Texts("healing", 1);
        fleeMessages = Texts("flee", 3);
    }

    /// <summary>
    /// Rebuilds the announcement lists from the localisation manager, which gives the empty text while
    /// its tables are not ready (or while there is no manager).
    /// </summary>
    public static void Initialize() =>
        Initialize(static (table, key) => LocalizationManager.Instance?.GetLocalizedString(table, key) ?? "");
}
