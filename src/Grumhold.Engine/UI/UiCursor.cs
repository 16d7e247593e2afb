using System.Numerics;

namespace Grumhold.Engine.UI;

/// <summary>
/// The pointer's picture: none is the system arrow. A hardware cursor is handed to the system; a
/// software one the host draws last, tinted, with its hot spot (pixels from the picture's top-left
/// corner) on the pointer.
/// </summary>
public static class UiCursor
{
    [ThreadStatic] private static UiSpriteRef? picture;
    [ThreadStatic] private static Vector2 hotspot;
    [ThreadStatic] private static CursorMode mode;
    [ThreadStatic] private static Color? tint;
    [ThreadStatic] private static bool hidden;
    [ThreadStatic] private static int version;

    public static UiSpriteRef? Picture => picture;

    public static Vector2 Hotspot => hotspot;

    public static CursorMode Mode => mode;

    public static Color Tint => tint ?? Color.White;

    /// <summary>Whether the pointer is shown at all.</summary>
    public static bool Visible
    {
        get => !hidden;
        set
        {
            hidden = !value;
            version++;
        }
    }

    /// <summary>Bumped at every change, so the host hands a new hardware picture over only then.</summary>
    public static int Version => version;

    public static void SetCursor(UiSpriteRef? cursor, Vector2 hotSpot, CursorMode cursorMode, Color? color = null)
    {
        picture = cursor;
        hotspot = hotSpot;
        mode = cursorMode;
        tint = color;
        version++;
    }

    /// <summary>Back to the system arrow.</summary>
    public static void Reset() => SetCursor(null, Vector2.Zero, CursorMode.Hardware);
}
