namespace Grumhold.Engine.Platform;

/// <summary>
/// The window and the screen: sizes, the resolution and full-screen choice of the settings, vertical
/// sync and the frame-rate cap. Changes are applied by the host on the main thread.
/// </summary>
public interface IDisplay
{
    /// <summary>The drawing surface (the window's inside) in pixels.</summary>
    Resolution ScreenSize { get; }

    /// <summary>The monitor's current mode.</summary>
    Resolution CurrentMonitorMode { get; }

    /// <summary>The modes the monitor offers, smallest first.</summary>
    IReadOnlyList<Resolution> Resolutions { get; }

    bool FullScreen { get; set; }

    /// <summary>Screen density in dots per inch; 0 when unknown.</summary>
    float Dpi { get; }

    /// <summary>Vertical sync: 0 off, 1 on every refresh.</summary>
    int VSyncCount { get; set; }

    /// <summary>Frames per second at most; 0 or less means no cap.</summary>
    int TargetFrameRate { get; set; }

    /// <summary>Sets the window size (or the full-screen mode) and full-screen at once.</summary>
    void SetResolution(int width, int height, bool fullScreen);
}
