using Grumhold.Game.Common;
using Grumhold.Game.Common.Audio;

namespace Grumhold.Game.EventScene;

/// <summary>The one sound of a purchase on the event map, always at its own pitch.</summary>
internal static class ShopSounds
{
    // Optional: a test or a developer screen may run the map without the sound manager.
    public static void Buy() => SoundManager.Instance?.PlaySound("buy", false, 0.8f, 1.2f);

    // Optional likewise: the statistic only reaches a platform that reports it.
    public static void ReportShopTier(int shopTier) => MainManager.PlatformHandler?.UpdateOnlineStats("maxShopTier", shopTier);

    /// <summary>The header and the figures that hang on it, after anything was bought.</summary>
    public static void RefreshMap(UIManagerEventScene? map) => (map ?? UIManagerEventScene.Instance)?.UpdateUI(false);
}
