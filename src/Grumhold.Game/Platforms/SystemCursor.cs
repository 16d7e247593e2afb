namespace Grumhold.Game.Platforms;

/// <summary>
/// What the game wants of the system pointer: shown or hidden, free or held in the window. A gamepad
/// player has no use for it, so the control scheme hides and locks it. The host applies it every frame.
/// Per thread, like the engine's services, so parallel tests do not see each other's pointer.
/// </summary>
public static class SystemCursor
{
    [ThreadStatic] private static bool hidden;
    [ThreadStatic] private static bool locked;

    public static bool Visible
    {
        get => !hidden;
        set => hidden = !value;
    }

    /// <summary>Held in the middle of the window, so a resting mouse cannot hover anything.</summary>
    public static bool Locked
    {
        get => locked;
        set => locked = value;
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
}
