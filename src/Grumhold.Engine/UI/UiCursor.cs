using System.Numerics;

namespace Grumhold.Engine.UI;

/// <summary>
/// The pointer's picture: none is the system arrow. A hardware cursor is handed to the system; a
/// software one the host draws last, tinted, with its hot spot (pixels from the picture's top-left
/// corner) on the pointer. The picture belongs to the running engine.
/// </summary>
public static class UiCursor
{
    private static CursorState State => EngineState.Current.Get<CursorState>();

    public static UiSpriteRef? Picture => State.picture;

    public static Vector2 Hotspot => State.hotspot;

    public static CursorMode Mode => State.mode;

    public static Color Tint => State.tint ?? Color.White;

    /// <summary>Whether the pointer is shown at all.</summary>
    public static bool Visible
    {
        get => !State.hidden;
        set
        {
            var state = State;
            state.hidden = !value;
            state.version++;
        }
    }

    /// <summary>Bumped at every change, so the host hands a new hardware picture over only then.</summary>
    public static int Version => State.version;

    public static void SetCursor(UiSpriteRef? cursor, Vector2 hotSpot, CursorMode cursorMode, Color? color = null)
    {
        var state = State;
        state.picture = cursor;
        state.hotspot = hotSpot;
        state.mode = cursorMode;
        state.tint = color;
        state.version++;
    }

    /// <summary>Back to the system arrow.</summary>
    public static void Reset() => SetCursor(null, Vector2.Zero, CursorMode.Hardware);

    private sealed class CursorState
    {
        public UiSpriteRef? picture;
        public Vector2 hotspot;
        public CursorMode mode;
        public Color? tint;
        public bool hidden;
        public int version;
    }
}
