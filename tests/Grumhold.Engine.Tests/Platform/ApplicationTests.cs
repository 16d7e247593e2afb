using Grumhold.Engine;
using Grumhold.Engine.Platform;

namespace Grumhold.Engine.Tests.Platform;

public sealed class ApplicationTests
{
    [Fact]
    public void The_quit_goes_ahead_only_when_every_check_lets_it_and_a_failing_check_does_not_trap_the_player()
    {
        // The checks belong to the engine: they end with it, and no other test hears them.
        using var engine = new HeadlessRunner(TestProject.Settings());
        bool allow = false;
        int quitting = 0;
        Func<bool> check = () => allow;
        Func<bool> broken = () => throw new InvalidOperationException("broken");
        Action onQuitting = () => quitting++;
        Application.WantsToQuit += check;
        Application.WantsToQuit += broken;
        Application.Quitting += onQuitting;
        using var log = Log.Capture();
        Application.Quit();
        Assert.True(Application.QuitRequested);

        Assert.False(Application.ConfirmQuit());
        Assert.False(Application.QuitRequested);
        Assert.Equal(0, quitting);

        allow = true;
        Assert.True(Application.ConfirmQuit());
        Assert.Equal(1, quitting);
        Assert.True(log.Contains(LogLevel.Error, "A quit check failed"));
        Assert.True(Application.ConfirmQuit());
    }
}
