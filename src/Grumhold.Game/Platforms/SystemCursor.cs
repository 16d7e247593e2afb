using Grumhold.Engine;

namespace Grumhold.Game.Platforms;

/// <summary>
/// What the game wants of the system pointer: shown or hidden, free or held in the window. A gamepad
/// player has no use for it, so the control scheme hides and locks it. The host applies it every frame.
/// It belongs to the running engine, like the engine's services.
/// </summary>
public static class SystemCursor
{
    private static Pointer State => EngineState.Current.Get<Pointer>();

    public static bool Visible
    {
        get => !State.hidden;
        set => State.hidden = !value;
    }

    /// <summary>Held in the middle of the window, so a resting mouse cannot hover anything.</summary>
    public static bool Locked
    {
        get => State.locked;
        set => State.locked = value;
    }

    public static void ShowAndFree()
    {
        Visible = true;
        Locked = false;
    }

    public static void HideAndLock()
    {
        Visible = false;
        Locked = true;
    }

    private sealed class Pointer
    {
        public bool hidden;
        public bool locked;
    }
}
