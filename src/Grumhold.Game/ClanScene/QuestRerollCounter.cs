using System.Globalization;
using Grumhold.Engine;

namespace Grumhold.Game.ClanScene;

/// <summary>
/// Under the quest banners: the rerolls left today and the time until the next daily reset, at local
/// midnight. Its labels come with the clan screen's quest panel; the texts are worked out here.
/// </summary>
public sealed class QuestRerollCounter : Behaviour
{
    /// <summary>Hours, minutes and seconds, two digits each: "00:00:05" five seconds before midnight.</summary>
    public static string FormatTimeUntilReset(TimeSpan timeLeft) =>
        string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}:{2:D2}", (int)timeLeft.TotalHours, timeLeft.Minutes, timeLeft.Seconds);
}
