using System.Collections.Frozen;
using Grumhold.Game.Platforms.Achievements;

namespace Grumhold.Game.Platforms.Handler;

/// <summary>
/// The game service's ids of the achievements and of the season leaderboards: configuration of the
/// game's service entry, kept here as one table each. Boards 0 to 2 are the card runs of "Loot", "Glory"
/// and "Death", 3 to 5 their eternal runs, 6 the season challenge.
/// </summary>
internal static class AndroidServiceIds
{
    public static readonly FrozenDictionary<Achievement, string> Achievements =
        Enum.GetValues<Achievement>().ToFrozenDictionary(a => a, a => "grumhold_" + a.ToString().ToLowerInvariant());

    public static readonly FrozenDictionary<string, Achievement> AchievementsById =
        Achievements.ToFrozenDictionary(entry => entry.Value, entry => entry.Key, StringComparer.Ordinal);

    public static readonly IReadOnlyList<string> SeasonFourBoards = Boards(4);

    public static readonly IReadOnlyList<string> SeasonFiveBoards = Boards(5);

    private static string[] Boards(int season) =>
        [.. Enumerable.Range(0, 7).Select(board => "grumhold_season" + season.ToString(System.Globalization.CultureInfo.InvariantCulture)
            + "_board" + board.ToString(System.Globalization.CultureInfo.InvariantCulture))];
}
