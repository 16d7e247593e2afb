using Grumhold.Engine;
using Grumhold.Game.Common.Bootstrap;

namespace Grumhold.Desktop;

/// <summary>
/// The game's own start says when its pictures first reach the screen: the splash's first frame, and the
/// title's first frame once start-up has finished and the title takes input. The road bench times both.
/// </summary>
internal sealed class StartupFrames
{
    public const string SplashLine = "Start-up: the splash's first frame presented";
    public const string TitleLine = "Start-up: the title's first frame presented, taking input";

    private bool splashShown;
    private bool titleShown;

    /// <summary>After each frame presented.</summary>
    public void Presented()
    {
        if (titleShown)
            return;
        if (Bootstrapper.Loading)
        {
            if (!splashShown)
                Log.Info(SplashLine);
            splashShown = true;
            return;
        }
        titleShown = true;
        StartupJitProfile.End();
        StartupMethods.End();
        Log.Info(TitleLine);
    }
}
