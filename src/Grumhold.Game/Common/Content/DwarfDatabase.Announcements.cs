using System.Globalization;
using Grumhold.Engine;

namespace Grumhold.Game.Common;

public static partial class DwarfDatabase
{
    private const string AnnouncementTable = "Battlefield";

    // The lists belong to the engine whose language built them, kept in its state: a new engine
    // starts without any, as the game does until its first language is set, whatever an earlier
    // engine left behind.

    private sealed record Lists(
        IReadOnlyList<string> BattleStart,
        IReadOnlyList<string> DwarfHasFallen,
        IReadOnlyList<string> KillingSpree,
        IReadOnlyList<string> LastPrayer,
        IReadOnlyList<string> Sacrifice,
        IReadOnlyList<string> Healing,
        IReadOnlyList<string> Flee);

    private static Lists? Announcements => EngineState.Current.Find<Lists>();

    /// <summary>Announced as a battle starts. Null until <see cref="Initialize(Func{string, string, string?})"/> first runs in this engine.</summary>
    public static IReadOnlyList<string>? BattleStartMessages => Announcements?.BattleStart;

    /// <summary>Announced when a clan dwarf falls; {0} is its name.</summary>
    public static IReadOnlyList<string>? DwarfHasFallenMessages => Announcements?.DwarfHasFallen;

    /// <summary>Announced on a killing spree; {0} is the killer's name, {1} its kill count.</summary>
    public static IReadOnlyList<string>? KillingSpreeMessages => Announcements?.KillingSpree;

    /// <summary>Announced when a last prayer saves a unit; {0} is its name.</summary>
    public static IReadOnlyList<string>? LastPrayerMessages => Announcements?.LastPrayer;

    /// <summary>Announced on a sacrifice; {0} is the sacrificing dwarf's name, {1} the saved unit's.</summary>
    public static IReadOnlyList<string>? SacrificeMessages => Announcements?.Sacrifice;

    /// <summary>Announced on a heal; {0} is the healer's name, {1} the healed unit's, {2} its current health.</summary>
    public static IReadOnlyList<string>? HealingMessages => Announcements?.Healing;

    /// <summary>Announced when enemies flee.</summary>
    public static IReadOnlyList<string>? FleeMessages => Announcements?.Flee;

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

        var lists = new Lists(
            Texts("battle start", 8),
            Texts("fallen", 8),
            Texts("killing spree", 5),
            Texts("last prayer", 1),
            Texts("sacrifice", 1),
            Texts("healing", 1),
            Texts("flee", 3));
        EngineState.Current.Set(lists);
    }

    /// <summary>
    /// Rebuilds the announcement lists from the localisation manager, which gives the empty text while
    /// its tables are not ready.
    /// </summary>
    public static void Initialize() =>
        Initialize(static (table, key) => new TextKey(table, key).Localized());
}
