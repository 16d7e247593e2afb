using Grumhold.Game.Platforms;
using Grumhold.Game.Platforms.Handler;

namespace Grumhold.Game.Common;

public partial class MainManager
{

    /// <summary>The platform worked out when the manager was created.</summary>
    public static EPlatform CurrentPlatform => Shared.currentPlatform;

    /// <summary>The one platform service object, attached when the manager is created.</summary>
    public static PlatformHandler? PlatformHandler => Shared.platformHandler;

    /// <summary>The platform this process runs on; <see cref="EPlatform.Unknown"/> for any the game does not know.</summary>
    public EPlatform DetermineCurrentPlatform() => RuntimePlatform.Current;

    /// <summary>Attaches the one handler of the current platform to this manager's object and returns it.</summary>
    public PlatformHandler DeterminePlatformHandler()
    {
        if (Shared.currentPlatform == EPlatform.Unknown)
            Shared.currentPlatform = DetermineCurrentPlatform();
        return Shared.currentPlatform switch
        {
            EPlatform.Windows or EPlatform.Mac or EPlatform.Linux => GameObject.AddComponent<PcHandler>(),
            EPlatform.Switch => GameObject.AddComponent<SwitchHandler>(),
            EPlatform.Android => GameObject.AddComponent<AndroidHandler>(),
            EPlatform.Ios => GameObject.AddComponent<IosHandler>(),
            _ => GameObject.AddComponent<EmptyHandler>(),
        };
    }

    /// <summary>Puts another handler in the current one's place (a test's recording platform), initialised.</summary>
    internal static void UsePlatformHandler(PlatformHandler handler)
    {
        handler.Init();
        Shared.platformHandler = handler;
    }

    /// <summary>
    /// Puts a handler of the caller's own in place of the platform's, initialised: tests record, lose
    /// or refuse writes with one. The platform's handler stays on the object, unused.
    /// </summary>
    internal T UsePlatformHandler<T>() where T : PlatformHandler, new()
    {
        var handler = GameObject.AddComponent<T>();
        Shared.platformHandler = handler;
        handler.Init();
        return handler;
    }

    /// <summary>The handler was attached to the manager's object and goes with it.</summary>
    private static void DetachPlatform()
    {
        var shared = Shared;
        shared.currentPlatform = EPlatform.Unknown;
        shared.platformHandler = null;
    }
}
