namespace Grumhold.Game.Tests.Common.Save;

/// <summary>A wall clock standing at one local time (the local zone is UTC, so the time reads back as given).</summary>
internal sealed class FixedClock(DateTime localNow) : TimeProvider
{
    public DateTime LocalNow { get; set; } = localNow;

    public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

    public override DateTimeOffset GetUtcNow() => new(DateTime.SpecifyKind(LocalNow, DateTimeKind.Utc));
}
