using Grumhold.Engine;

namespace Grumhold.Game.Platforms.Mobile;

/// <summary>The running game's vibration service: the desktop's, which does nothing, unless a platform (or a test) puts in its own.</summary>
public static class Vibration
{
    public static IVibrationService Service
    {
        get => EngineState.Current.Get<Holder>().service ??= new DesktopVibrationService();
        set => EngineState.Current.Get<Holder>().service = value;
    }

    private sealed class Holder
    {
        public IVibrationService? service;
    }
}
