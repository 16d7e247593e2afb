namespace Grumhold.Engine.Platform;

/// <summary>
/// The host's platform services in one place. Headless stand-ins until the host puts in its own at
/// start-up, so the game and the tests run without a window.
/// </summary>
public static class PlatformServices
{
    [ThreadStatic] private static IClipboard? clipboard;
    [ThreadStatic] private static ILinkOpener? links;
    [ThreadStatic] private static IDisplay? display;

    public static IClipboard Clipboard
    {
        get => clipboard ??= new MemoryClipboard();
        set => clipboard = value;
    }

    public static ILinkOpener Links
    {
        get => links ??= new HeadlessLinkOpener();
        set => links = value;
    }

    public static IDisplay Display
    {
        get => display ??= new HeadlessDisplay();
        set => display = value;
    }
}
