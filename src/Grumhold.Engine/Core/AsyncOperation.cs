namespace Grumhold.Engine;

/// <summary>
/// A piece of work that completes on a later frame (a scene load or unload, a clip or table load).
/// Routines can yield it to wait for it.
/// </summary>
public class AsyncOperation
{
    private Action<AsyncOperation>? completed;

    public bool IsDone { get; private set; }

    /// <summary>0 to 1; a scene load held back by <see cref="AllowSceneActivation"/> waits at 0.9.</summary>
    public float Progress { get; protected internal set; }

    /// <summary>For scene loads: while false, the load stops short of building the scene.</summary>
    public bool AllowSceneActivation { get; set; } = true;

    /// <summary>Raised once when the work is done; a handler added after that runs at once.</summary>
    public event Action<AsyncOperation> Completed
    {
        add
        {
            if (IsDone)
                value(this);
            else
                completed += value;
        }
        remove => completed -= value;
    }

    /// <summary>Marks the work done and raises <see cref="Completed"/>.</summary>
    public void Complete()
    {
        if (IsDone)
            return;
        Progress = 1f;
        IsDone = true;
        var handlers = completed;
        completed = null;
        handlers?.Invoke(this);
    }
}
