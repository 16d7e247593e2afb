using Grumhold.Engine.Platform;

namespace Grumhold.Game.TitleScene;

/// <summary>The title's web links: an address that is empty or not a plain web page is never opened.</summary>
internal static class TitleLinks
{
    public static bool IsSet(string? address) => WebLink.TryParse(address, out _);

    public static void Open(string? address)
    {
        if (IsSet(address))
            PlatformServices.Links.Open(address!);
    }
}
