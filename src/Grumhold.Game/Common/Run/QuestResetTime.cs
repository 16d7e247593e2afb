using System.Globalization;
using Grumhold.Engine.Storage;

namespace Grumhold.Game.Common;

/// <summary>
/// The text form of the last daily reset in the global data. It is written in the invariant round-trip
/// form, which reads back the same on every machine; older files hold the general date-and-time text of
/// the culture the game runs in, which is still read. Text that is neither counts as no reset yet.
/// </summary>
public static class QuestResetTime
{
    private const string RoundTrip = "O";

    public static string Write(DateTime localTime) => localTime.ToString(RoundTrip, SaveFormats.Culture);

    public static bool TryRead(string? text, out DateTime localTime)
    {
        localTime = default;
        if (string.IsNullOrWhiteSpace(text))
            return false;
        return DateTime.TryParseExact(text, RoundTrip, SaveFormats.Culture, DateTimeStyles.RoundtripKind, out localTime)
            || DateTime.TryParse(text, SaveFormats.Culture, DateTimeStyles.AllowWhiteSpaces, out localTime);
    }

    /// <summary>The time of day for the log, "HH:mm:ss".</summary>
    public static string TimeOfDay(DateTime localTime) => localTime.ToString("HH:mm:ss", SaveFormats.Culture);
}
