using System.Numerics;
using Grumhold.Engine.Platform;

namespace Grumhold.Engine.UI;

/// <summary>
/// The screen as the interface sees it: its size and safe area in pixels, from the platform's display
/// unless a test sets them. <see cref="Changed"/> is raised at the start of the first frame that sees a
/// new size or safe area. The orientation is read as it is and raises nothing. What a test sets, and who listens, belong to the running engine.
/// </summary>
public static class UiScreen
{
    private static ScreenState State => EngineState.Current.Get<ScreenState>();

    public static Vector2 Size
    {
        get
        {
            if (State.sizeOverride is { } s)
                return s;
            var r = PlatformServices.Display.ScreenSize;
            return new Vector2(Math.Max(1, r.Width), Math.Max(1, r.Height));
        }
    }

    /// <summary>The part of the screen clear of notches and rounded corners; the whole screen on a desktop.</summary>
    public static UiRect SafeArea => State.safeAreaOverride ?? new UiRect(Vector2.Zero, Size);

    /// <summary>Width divided by height.</summary>
    public static float AspectRatio => Size.X / Size.Y;

    /// <summary>Fixes the size (tests, and hosts that draw to a surface of their own size); null returns to the display's.</summary>
    public static void SetSize(Vector2? size) => State.sizeOverride = size;

    public static void SetSafeArea(UiRect? area) => State.safeAreaOverride = area;

    /// <summary>Which way up the screen is held: landscape left on a desktop, unless a test sets another.</summary>
    public static ScreenOrientation Orientation => State.orientationOverride ?? ScreenOrientation.LandscapeLeft;

    /// <summary>Poses the device as held another way (tests of phone layouts); null returns to landscape left.</summary>
    public static void SetOrientation(ScreenOrientation? orientation) => State.orientationOverride = orientation;

    /// <summary>Raised when the size or the safe area changed.</summary>
    public static event Action? Changed
    {
        add => State.changed += value;
        remove => State.changed -= value;
    }

    internal static void RaiseChanged() => State.changed?.Invoke();

    private sealed class ScreenState
    {
        public Vector2? sizeOverride;
        public UiRect? safeAreaOverride;
        public ScreenOrientation? orientationOverride;
        public Action? changed;
    }
}
