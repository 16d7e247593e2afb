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
    // The step and cap asked for while start-up runs uncapped: put in place when it ends.
    private (bool Fixed, TimeSpan Step)? held;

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
            var step = value > 0 ? TimeSpan.FromTicks(TimeSpan.TicksPerSecond / Math.Min(value, 1000)) : (held?.Step ?? game.TargetElapsedTime);
            if (held is not null)
            {
                held = (value > 0, step);
                return;
            }
            game.IsFixedTimeStep = value > 0;
            game.TargetElapsedTime = step;
        }
    }

    /// <summary>
    /// While the game starts, each frame is drawn as soon as it has run: a fixed step would run several
    /// long loading frames back to back before drawing one (the splash never seen) and sleep out the
    /// rest of a short one. The cap in place, and any the settings ask for meanwhile, apply from <see cref="EndStartUp"/>.
    /// </summary>
    public void BeginStartUp()
    {
        if (uncapped || held is not null)
            return;
        held = (game.IsFixedTimeStep, game.TargetElapsedTime);
        game.IsFixedTimeStep = false;
    }

    public void EndStartUp()
    {
        if (held is not { } cap)
            return;
        held = null;
        game.IsFixedTimeStep = cap.Fixed;
        game.TargetElapsedTime = cap.Step;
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
