using Grumhold.Engine.Platform;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Grumhold.Desktop.Platform;

/// <summary>
/// The window and monitor through MonoGame. Full screen is borderless (no mode switch), so changing it
/// is quick and safe. The frame-rate cap is MonoGame's fixed time step.
/// </summary>
public sealed class MonoGameDisplay(Microsoft.Xna.Framework.Game game, GraphicsDeviceManager graphics, bool uncapped = false) : IDisplay
{
    private int targetFrameRate;

    /// <summary>The host draws as fast as it can (--uncapped): the settings' cap and vertical sync are kept but not applied.</summary>
    public bool Uncapped => uncapped;

    public Resolution ScreenSize
    {
        get
        {
            var bounds = game.Window.ClientBounds;
            return new Resolution(bounds.Width, bounds.Height, CurrentMonitorMode.RefreshRate);
        }
    }

    public Resolution CurrentMonitorMode
    {
        get
        {
            var mode = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
            return new Resolution(mode.Width, mode.Height);
        }
    }

    public IReadOnlyList<Resolution> Resolutions =>
        [.. GraphicsAdapter.DefaultAdapter.SupportedDisplayModes
            .Select(m => new Resolution(m.Width, m.Height))
            .Distinct()
            .OrderBy(r => r.Width).ThenBy(r => r.Height)];

    public bool FullScreen
    {
        get => graphics.IsFullScreen;
        set
        {
            if (graphics.IsFullScreen == value)
                return;
            graphics.HardwareModeSwitch = false;
            graphics.IsFullScreen = value;
            graphics.ApplyChanges();
        }
    }

    public float Dpi => 0f;

    public int VSyncCount
    {
        get => graphics.SynchronizeWithVerticalRetrace ? 1 : 0;
        set
        {
            var on = value > 0 && !uncapped;
            if (graphics.SynchronizeWithVerticalRetrace == on)
                return;
            graphics.SynchronizeWithVerticalRetrace = on;
            graphics.ApplyChanges();
        }
    }

    public int TargetFrameRate
    {
        get => targetFrameRate;
        set
        {
            targetFrameRate = value;
            if (uncapped)
                return;
            game.IsFixedTimeStep = value > 0;
            if (value > 0)
                game.TargetElapsedTime = TimeSpan.FromTicks(TimeSpan.TicksPerSecond / Math.Min(value, 1000));
        }
    }

    public void SetResolution(int width, int height, bool fullScreen)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        // A resolution from a settings file may be anything: no larger than the host draws.
        graphics.PreferredBackBufferWidth = Math.Min(width, HostOptions.MaxWindowSide);
        graphics.PreferredBackBufferHeight = Math.Min(height, HostOptions.MaxWindowSide);
        graphics.HardwareModeSwitch = false;
        graphics.IsFullScreen = fullScreen;
        graphics.ApplyChanges();
    }
}
