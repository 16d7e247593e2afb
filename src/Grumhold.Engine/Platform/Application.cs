namespace Grumhold.Engine.Platform;

/// <summary>
/// The program's own life: game code asks to quit with <see cref="Quit"/>, and the host asks
/// <see cref="ConfirmQuit"/> before the window really closes (its close button included), so the game
/// can refuse and ask the player first. The requests and handlers belong to the running engine, so an
/// engine that ends leaves no handler behind.
/// </summary>
public static class Application
{
    private static QuitState State => EngineState.Current.Get<QuitState>();

    /// <summary>Asked before the program quits; a handler that answers false keeps it running.</summary>
    public static event Func<bool> WantsToQuit
    {
        add => State.wantsToQuit.Add(value);
        remove => State.wantsToQuit.Remove(value);
    }

    /// <summary>Raised once the quit has been let through, before the host shuts down.</summary>
    public static event Action? Quitting
    {
        add => State.quitting += value;
        remove => State.quitting -= value;
    }

    /// <summary>Game code asked to quit and the host has not acted on it yet.</summary>
    public static bool QuitRequested => State.quitRequested;

    /// <summary>Asks the host to close the program at the end of the frame; it still asks <see cref="WantsToQuit"/>.</summary>
    public static void Quit() => State.quitRequested = true;

    /// <summary>
    /// What the host calls when the program is about to close: true when every handler lets it go.
    /// A handler that throws is logged and does not keep the player from quitting.
    /// </summary>
    public static bool ConfirmQuit()
    {
        var state = State;
        state.quitRequested = false;
        if (state.wantsToQuit is { Count: > 0 } handlers)
        {
            foreach (var handler in handlers.ToArray())
            {
                bool allowed;
                try
                {
                    allowed = handler();
                }
                catch (Exception e)
                {
                    Log.Error("A quit check failed: " + e);
                    allowed = true;
                }
                if (!allowed)
                    return false;
            }
        }
        state.quitting?.Invoke();
        return true;
    }

    private sealed class QuitState
    {
        public readonly List<Func<bool>> wantsToQuit = [];
        public Action? quitting;
        public bool quitRequested;
    }
}
