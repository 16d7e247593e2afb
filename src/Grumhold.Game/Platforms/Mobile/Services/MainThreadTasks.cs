using Grumhold.Engine;

namespace Grumhold.Game.Platforms.Mobile;

/// <summary>
/// Runs the cloud path's asynchronous flows on the engine's main thread. A flow starts inside
/// <see cref="Run"/> under a synchronisation context of this engine; every continuation it awaits is
/// posted back to that context and runs when the frame loop pumps it (once a frame, after the
/// updates), never on a pool thread, because the game's state and files are touched only from the
/// main thread. One per engine, added to its frame loop on first use.
/// </summary>
public sealed class MainThreadTasks : SynchronizationContext, IEngineSystem
{
    private readonly Queue<(SendOrPostCallback Callback, object? State)> posted = new();
    private readonly object gate = new();
    private readonly int mainThread = Environment.CurrentManagedThreadId;

    /// <summary>The running engine's pump, made and added to its frame loop on first use.</summary>
    public static MainThreadTasks ForThisEngine => EngineState.Current.GetOrAdd(static () =>
    {
        var tasks = new MainThreadTasks();
        EngineCore.Current?.AddSystem(tasks);
        return tasks;
    });

    /// <summary>
    /// Starts a flow: its first part runs now, inside this call, and the rest on later frames. A flow
    /// that fails is logged with <paramref name="what"/>; the returned task carries the outcome too.
    /// </summary>
    public static Task<T> Run<T>(string what, Func<Task<T>> flow)
    {
        var tasks = ForThisEngine;
        var previous = SynchronizationContext.Current;
        SetSynchronizationContext(tasks);
        try
        {
            var task = flow();
            _ = task.ContinueWith(
                done => Log.Error(what + " failed: " + done.Exception!.GetBaseException()),
                CancellationToken.None, TaskContinuationOptions.OnlyOnFaulted, TaskScheduler.FromCurrentSynchronizationContext());
            return task;
        }
        finally
        {
            SetSynchronizationContext(previous);
        }
    }

    public override void Post(SendOrPostCallback d, object? state)
    {
        lock (gate)
            posted.Enqueue((d, state));
    }

    public override void Send(SendOrPostCallback d, object? state)
    {
        if (Environment.CurrentManagedThreadId == mainThread)
            d(state);
        else
            throw new InvalidOperationException("The main thread's work cannot be waited for from another thread.");
    }

    public override SynchronizationContext CreateCopy() => this;

    /// <summary>Runs what was posted until now (and what that posts in turn), on the calling main thread.</summary>
    public void Pump()
    {
        var previous = SynchronizationContext.Current;
        SetSynchronizationContext(this);
        try
        {
            // A bound keeps a continuation that posts itself again from holding the frame for ever.
            for (int i = 0; i < 10_000; i++)
            {
                (SendOrPostCallback Callback, object? State) next;
                lock (gate)
                {
                    if (!posted.TryDequeue(out next))
                        return;
                }
                next.Callback(next.State);
            }
        }
        finally
        {
            SetSynchronizationContext(previous);
        }
    }

    void IEngineSystem.Update(float deltaTime, float unscaledDeltaTime) => Pump();
}
