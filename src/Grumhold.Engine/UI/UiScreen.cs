using System.Numerics;
using Grumhold.Engine.Platform;

namespace Grumhold.Engine.UI;

/// <summary>
/// The screen as the interface sees it: its size and safe area in pixels, from the platform's display
/// unless a test sets them. <see cref="Changed"/> is raised at the start of the first frame that sees a
/// new size or safe area.
/// </summary>
public static class UiScreen
{
    [ThreadStatic] private static Vector2? sizeOverride;
    [ThreadStatic] private static UiRect? safeAreaOverride;
    [ThreadStatic] private static Action? changed;

    public static Vector2 Size
    {
        get
        {
            if (sizeOverride is { } s)
                return s;
            var r = PlatformServices.Display.ScreenSize;
            return new Vector2(Math.Max(1, r.Width), Math.Max(1, r.Height));
        }
    }

    /// <summary>The part of the screen clear of notches and rounded corners; the whole screen on a desktop.</summary>
    public static UiRect SafeArea => safeAreaOverride ?? new UiRect(Vector2.Zero, Size);

    /// <summary>Width divided by height.</summary>
    public static float AspectRatio => Size.X / Size.Y;

    /// <summary>Fixes the size (tests, and hosts that draw to a surface of their own size); null returns to the display's.</summary>
    public static void SetSize(Vector2? size) => sizeOverride = size;

    public static void SetSafeArea(UiRect? area) => safeAreaOverride = area;

    /// <summary>Raised when the size or the safe area changed.</summary>
    public static event Action? Changed
    {
        add => changed += value;
        remove => changed -= value;
    }

    internal static void RaiseChanged() => changed?.Invoke();
}
