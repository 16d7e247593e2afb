using Grumhold.Engine;
using Grumhold.Engine.Platform;

namespace Grumhold.Game.MainMenu;

/// <summary>
/// The web addresses the pause menu and the settings window open: the store page, the players' chat
/// channel and the Chinese-language players' group. They are settings of the build: an empty one hides
/// its button, since a button that opens nothing would only puzzle the player.
/// </summary>
public static class PauseLinks
{
    /// <summary>The game's page in the store.</summary>
    public static string StoreUrl { get; set; } = "";

    /// <summary>The players' chat channel.</summary>
    public static string CommunityUrl { get; set; } = "";

    /// <summary>The Chinese-language players' group.</summary>
    public static string CommunityGroupUrl { get; set; } = "";

    /// <summary>Whether a button for that address should show.</summary>
    public static bool IsSet(string? url) => !string.IsNullOrWhiteSpace(url);

    /// <summary>Opens the address in the player's browser; an empty one logs and opens nothing.</summary>
    public static void Open(string? url, string what)
    {
        if (!IsSet(url))
        {
            Log.Info("No web address is set for the " + what + ".");
            return;
        }
        PlatformServices.Links.Open(url!);
    }
}
