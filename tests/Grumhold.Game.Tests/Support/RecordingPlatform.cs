using System.Globalization;
using Grumhold.Engine;
using Grumhold.Game.Platforms.Achievements;
using Grumhold.Game.Platforms.Handler;

namespace Grumhold.Game.Tests.Common;

/// <summary>
/// A platform with achievement, statistics, score and review services that logs each report as
/// "Platform: …", so one log capture holds them in order with the save manager's own lines.
/// </summary>
internal sealed class RecordingPlatform : PlatformHandler
{
    public const string Prefix = "Platform: ";

    protected override void UnlockOnPlatform(Achievement achievement, int value) => Log.Info(Prefix + "unlock " + achievement);

    protected override void ReportStatOnPlatform(string statName, int value) =>
        Log.Info(Prefix + "stat " + statName + " " + value.ToString(CultureInfo.InvariantCulture));

    public override void UpdateOnlineScore(int score, int leaderboardID, bool live) =>
        Log.Info(Prefix + "score " + score.ToString(CultureInfo.InvariantCulture) + " board " + leaderboardID.ToString(CultureInfo.InvariantCulture) + (live ? " alive" : " fallen"));

    public override void RequestStoreReview() => Log.Info(Prefix + "review");
}
