using Grumhold.Game.Platforms.Handler;

namespace Grumhold.Game.Common;

/// <summary>
/// The running clan's state. So far only what the unit rules read: the black-market mode and the
/// platform handler. Until the engine's persistent objects exist it is a plain object; the first one
/// created becomes <see cref="Instance"/>.
/// </summary>
public partial class MainManager
{
    public MainManager()
    {
        Instance ??= this;
    }

    /// <summary>Whether and how the black market is open in this run.</summary>
    public enum BlackMarketMode
    {
        None = 0,
        Arkenstone = 1,
        Free = 2,
    }

    public static MainManager? Instance { get; private set; }

    /// <summary>The one platform service object, attached when the manager is created.</summary>
    public static PlatformHandler? PlatformHandler { get; private set; }

    public BlackMarketMode blackMarketMode = BlackMarketMode.None;
}
