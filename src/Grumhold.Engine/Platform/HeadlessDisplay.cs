/*
 * Keeps display settings in memory, with no window behind them; PlatformServices.Display makes one
 * when read before the host has set its own.
 */
namespace Grumhold.Engine.Platform;

/// <summary>A display that only remembers what it was told: headless runs and tests.</summary>
public sealed class HeadlessDisplay : IDisplay
{
    private Resolution screenSize = new(1280, 720, 60);

    public Resolution ScreenSize => screenSize;

    public Resolution CurrentMonitorMode { get; set; } = new(1920, 1080, 60);

    public IReadOnlyList<Resolution> Resolutions { get; set; } =
        [new(1280, 720, 60), new(1600, 900, 60), new(1920, 1080, 60)];

    public bool FullScreen { get; set; }

    public float Dpi { get; set; }

    public int VSyncCount { get; set; }

    public int TargetFrameRate { get; set; } = 60;

    public void SetResolution(int width, int height, bool fullScreen)
    {
        // Both checks run before any assignment, so a bad size throws and leaves the old state
        // whole.
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        // Takes the refresh rate the monitor mode has now, 60 by default; the size need not be
        // among Resolutions.
        screenSize = new Resolution(width, height, CurrentMonitorMode.RefreshRate);
        FullScreen = fullScreen;
    }
}
