namespace Grumhold.Engine.Platform;

/// <summary>
/// The host's platform services in one place. Headless stand-ins until the host puts in its own once
/// it has made the engine, so the game and the tests run without a window. They belong to the running
/// engine: a new engine starts with the stand-ins.
/// </summary>
public static class PlatformServices
{
    private static Services Current => EngineState.Current.Get<Services>();

    public static IClipboard Clipboard
    {
        get => Current.clipboard ??= new MemoryClipboard();
        set => Current.clipboard = value;
    }

    public static ILinkOpener Links
    {
        get => Current.links ??= new HeadlessLinkOpener();
        set => Current.links = value;
    }

    public static IDisplay Display
    {
        get => Current.display ??= new HeadlessDisplay();
        set => Current.display = value;
    }

    public static IScreenCapture Screenshots
    {
        get => Current.screenshots ??= new HeadlessScreenCapture();
        set => Current.screenshots = value;
    }

    private sealed class Services
    {
        public IScreenCapture? screenshots;
        public IClipboard? clipboard;
        public ILinkOpener? links;
        public IDisplay? display;
    }
}
