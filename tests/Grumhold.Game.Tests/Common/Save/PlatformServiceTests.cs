/*
 * Covers what platform handlers do when a service or a whole platform is missing: they log a line
 * or return a neutral value instead of throwing. Init matters to the order of calls, since a
 * handler that is not yet initialized stays silent even about unsupported services.
 */
using Grumhold.Engine;
using Grumhold.Engine.Storage;
using Grumhold.Game.Common;
using Grumhold.Game.Platforms.Achievements;
using Grumhold.Game.Platforms.Handler;

namespace Grumhold.Game.Tests.Common.Save;

public sealed class PlatformServiceTests
{
    public static TheoryData<string> Services => ["GetLeaderBoardData", "UpdateOnlineScore", "RequestStoreReview", "UpdateOnlineStats"];

    /// <summary>
    /// Keys must equal the names in Services, because the test looks its call up by name and a
    /// missing key throws.
    /// </summary>
    private static readonly Dictionary<string, Action<PlatformHandler>> Call = new()
    {
        ["GetLeaderBoardData"] = h => h.GetLeaderBoardData(2, "global", 10),
        ["UpdateOnlineScore"] = h => h.UpdateOnlineScore(120, 4, true),
        ["RequestStoreReview"] = h => h.RequestStoreReview(),
        ["UpdateOnlineStats"] = h => h.UpdateOnlineStats("killsOrcs", 3),
    };

    [Theory]
    [MemberData(nameof(Services))]
    public void A_service_no_platform_of_this_build_offers_logs_its_line_and_does_nothing_else(string service)
    {
        // The folder name is unique per case, so no leftover files can influence the result.
        var handler = new PcHandler { Storage = new SaveStorage(Path.Combine(Path.GetTempPath(), "grumhold-unused-" + Guid.NewGuid().ToString("N")), GameProjectSettings.Create().SavePassword) };
        handler.Init();
        using var log = Log.Capture();

        Call[service](handler);

        string line = "PlatformHandler build does not support: " + service + (service == "UpdateOnlineStats" ? ", no achievement Handler found" : "");
        // Compares the whole log, so a second line or another level fails too. Only
        // UpdateOnlineStats carries the extra ending about the achievement handler.
        Assert.Equal([new LogEntry(LogLevel.Log, line)], log.Entries);
        Assert.Equal(("", "", false, false, false, 10), (handler.GetUserID(), handler.GetUserName(), handler.RunsOnSteamdeck(),
            handler.IsDownloading(), handler.IsGamepadTextInputOpen(), handler.MaxBackupCount()));
    }

    [Fact]
    public void Nothing_is_reported_before_the_handler_is_ready()
    {
        var handler = new EmptyHandler();
        using var log = Log.Capture();

        // Init is deliberately not called before these two calls.
        handler.UnlockAchievement(Achievement.ACH_ARKENSTONE, 0);
        handler.UpdateOnlineStats("battlesWon", 1);

        Assert.Empty(log.Entries);
        Assert.False(handler.Initialized);
    }

    [Fact]
    public void The_handler_of_an_unknown_platform_keeps_nothing()
    {
        var handler = new EmptyHandler();
        handler.Init();

        handler.Save("globalData.save", new SaveDataManager.GlobalData { gems = 5 });

        // Load hands back the default it was given, with 0 gems, so the 5 saved above are gone.
        Assert.Equal(0, handler.Load("globalData.save", new SaveDataManager.GlobalData()).gems);
        Assert.False(handler.Exists("globalData.save"));
        // Null here, where the desktop handler returns an empty list for a missing folder, so
        // callers have to cope with both.
        Assert.Null(handler.GetFiles());
        Assert.Null(handler.KeepAside("globalData.save"));
        Assert.Equal((false, true), (handler.InSplashscreen, handler.Initialized));
        // The splash screen flag follows only these two notifications; Init left it false.
        handler.NotifySplashScreenStart();
        Assert.True(handler.InSplashscreen);
        handler.NotifySplashscreenEnd();
        Assert.False(handler.InSplashscreen);
    }

    [Fact]
    public void The_console_keeps_the_base_behaviour() =>
        Assert.Equal("x", new SwitchHandler().Load("playerSettings.save", "x"));
}
