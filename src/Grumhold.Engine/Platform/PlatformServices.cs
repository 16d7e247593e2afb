namespace Grumhold.Engine.Platform;

/// <summary>
/// The host's platform services in one place. Headless stand-ins until the host puts in its own at
/// start-up, so the game and the tests run without a window.
/// </summary>
public static class PlatformServices
{
    public static IClipboard Clipboard { get; set; } = new MemoryClipboard();

    public static ILinkOpener Links { get; set; } = new HeadlessLinkOpener();

    public static IDisplay Display { get; set; } = new HeadlessDisplay();
}
