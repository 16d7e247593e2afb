/*
 * Checks that a platform handler with no achievement service stays silent before Init and
 * afterwards answers an unlock with a single log line instead of failing.
 */
using Grumhold.Engine;
using Grumhold.Game.Platforms.Achievements;
using Grumhold.Game.Platforms.Handler;
using Grumhold.Game.Common;

namespace Grumhold.Game.Tests.Common;

public class PlatformHandlerTests
{
    [Fact]
    public void A_handler_without_an_achievement_service_reports_only_once_initialised_and_only_by_a_log_line()
    {
        using var run = new HeadlessRunner(GameProjectSettings.Create());
        PersistentManagers.Create();
        var handler = new PlatformHandler();
        // Capturing starts after the managers and the handler exist, so their own start-up
        // messages cannot disturb the exact comparison below.
        using var log = Log.Capture();

        handler.UnlockAchievement(Achievement.ACH_HARD_TRAINING_I, 0);
        Assert.Empty(log.Entries);

        handler.Init();
        handler.UnlockAchievement(Achievement.ACH_HARD_TRAINING_I, 0);
        Assert.True(handler.Initialized);
        Assert.Equal(
            [new LogEntry(LogLevel.Log, "PlatformHandler build does not support: Unlock Achievement, no achievement Handler found")],
            log.Entries);
    }
}
