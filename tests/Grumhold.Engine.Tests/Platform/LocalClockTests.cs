using Grumhold.Engine.Platform;

namespace Grumhold.Engine.Tests.Platform;

public class LocalClockTests
{
    [Fact]
    public void The_local_clock_can_be_replaced_for_a_test()
    {
        var fixedTime = new DateTimeOffset(2024, 5, 17, 8, 30, 0, TimeSpan.Zero);
        using (LocalClock.Use(new FixedTimeProvider(fixedTime)))
            Assert.Equal(fixedTime.UtcDateTime, LocalClock.UtcNow);
        Assert.Same(TimeProvider.System, LocalClock.Provider);
    }

    private sealed class FixedTimeProvider(DateTimeOffset now) : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => now;
    }
}
