using System.Globalization;

namespace Grumhold.Game.Common;

public static partial class DwarfDatabase
{
    private const string AnnouncementTable = "Battlefield";

    /// <summary>Announced as a battle starts. Null until <see cref="Initialize(Func{string, string, string?})"/> first runs.</summary>
    public static IReadOnlyList<string>? BattleStartMessages { get; private set; }

    /// <summary>Announced when a clan dwarf falls; {0} is its name.</summary>
    public static IReadOnlyList<string>? DwarfHasFallenMessages { get; private set; }

    /// <summary>Announced on a killing spree; {0} is the killer's name, {1} its kill count.</summary>
    public static IReadOnlyList<string>? KillingSpreeMessages { get; private set; }

    /// <summary>Announced when a last prayer saves a unit; {0} is its name.</summary>
    public static IReadOnlyList<string>? LastPrayerMessages { get; private set; }

    /// <summary>Announced on a sacrifice; {0} is the sacrificing dwarf's name, {1} the saved unit's.</summary>
    public static IReadOnlyList<string>? SacrificeMessages { get; private set; }

    /// <summary>Announced on a heal; {0} is the healer's name, {1} the healed unit's, {2} its current health.</summary>
    public static IReadOnlyList<string>? HealingMessages { get; private set; }

    /// <summary>Announced when enemies flee.</summary>
    public static IReadOnlyList<string>? FleeMessages { get; private set; }

    /// <summary>
    /// Rebuilds the seven announcement lists with the texts of table "Battlefield" in the language in use,
    /// replacing any earlier lists. The clan screen calls it whenever its banner panel starts, so the
    /// announcements follow the language chosen then. Texts come from
    /// <paramref name="getLocalizedString"/> (table, key), which gives the empty text before the
    /// localisation tables are ready; a missing text (null) is kept as the empty text as well.
    /// </summary>
    public static void Initialize(Func<string, string, string?> getLocalizedString)
    {
        ArgumentNullException.ThrowIfNull(getLocalizedString);

        IReadOnlyList<string> Texts(string keyStem, int count) =>
            Array.AsReadOnly(Enumerable.Range(1, count)
                .Select(n => getLocalizedString(AnnouncementTable, string.Create(CultureInfo.InvariantCulture, $"{keyStem} {n}")) ?? "")
                .ToArray());

        BattleStartMessages = Texts("battle start", 8);
        DwarfHasFallenMessages = Texts("fallen", 8);
        KillingSpreeMessages = Texts("killing spree", 5);
        LastPrayerMessages = Texts("last prayer", 1);
        SacrificeMessages = Texts("sacrifice", 1);
        HealingMessages = Texts("healing", 1);
        FleeMessages = Texts("flee", 3);
    }
}
