using Grumhold.Game.Platforms;
using Grumhold.Game.Platforms.Handler;

namespace Grumhold.Game.Common;

public partial class MainManager
{
    [ThreadStatic] private static EPlatform _currentPlatform;
    [ThreadStatic] private static PlatformHandler? _platformHandler;

    /// <summary>The platform worked out when the manager was created.</summary>
    public static EPlatform CurrentPlatform => _currentPlatform;

    /// <summary>The one platform service object, attached when the manager is created.</summary>
    public static PlatformHandler? PlatformHandler => _platformHandler;

    /// <summary>The platform this process runs on; <see cref="EPlatform.Unknown"/> for any the game does not know.</summary>
    public EPlatform DetermineCurrentPlatform() => RuntimePlatform.Current;

    /// <summary>Attaches the one handler of the current platform to this manager's object and returns it.</summary>
    public PlatformHandler DeterminePlatformHandler()
    {
        if (_currentPlatform == EPlatform.Unknown)
            _currentPlatform = DetermineCurrentPlatform();
        return _currentPlatform switch
        {
            EPlatform.Windows or EPlatform.Mac or EPlatform.Linux => GameObject.AddComponent<PcHandler>(),
            EPlatform.Switch => GameObject.AddComponent<SwitchHandler>(),
            EPlatform.Android => GameObject.AddComponent<AndroidHandler>(),
            EPlatform.Ios => GameObject.AddComponent<IosHandler>(),
            _ => GameObject.AddComponent<EmptyHandler>(),
        };
    }

    /// <summary>Forgets the process-wide state when the manager goes, so the next engine on this thread starts afresh.</summary>
    private static void ResetProcessState()
    {
        _currentPlatform = EPlatform.Unknown;
        _platformHandler = null;
        _controlScheme = EControlScheme.Mouse;
        _previousControlScheme = EControlScheme.Mouse;
        _controlSchemeChanged = false;
        _showTooltipForController = false;
        _showTooltipForControllerForcedState = UI.TooltipVisibleState.Ignore;
    }
}
