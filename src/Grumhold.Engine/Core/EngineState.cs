using System.Runtime.CompilerServices;

namespace Grumhold.Engine;

/// <summary>
/// The one home of everything that belongs to a running game: single-instance managers, static
/// events, platform services, the generator's state, caches and switches. One value per type, made on
/// first use and disposed with the engine, so an engine that ends takes its state and every
/// subscriber with it, and the next engine starts from nothing.
/// </summary>
/// <remarks>
/// The game's statics (<c>MainManager.Instance</c>, its events, <c>GameRandom</c>) are façades that
/// read <see cref="Current"/>: the home of the engine created on this thread and not yet disposed.
/// The engine is bound to the thread that made it (it steps only there), which is what the game does
/// with its one main thread and what each test does on its own; so a thread-bound "current" needs no
/// hand-over and two engines on two threads never meet. Code that runs with no engine at all (a
/// rule's unit test) gets a home of its own for the thread, which no engine ever sees.
/// <para>
/// A look-up is an array read: every type gets a slot number once per process, so the per-step
/// façades cost no dictionary search.
/// </para>
/// </remarks>
public sealed class EngineState : IDisposable
{
    private static int slotCount;

    [ThreadStatic] private static EngineState? detached;

    private object?[] values = new object?[64];
    private readonly List<object> created = [];
    private bool disposed;

    /// <summary>The home of the engine running on this thread, or the thread's own while none runs.</summary>
    public static EngineState Current
    {
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        get => EngineCore.Current?.State ?? (detached ??= new EngineState());
    }

    /// <summary>The value of that type, made with its parameterless constructor on first use.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public T Get<T>() where T : class, new()
    {
        int slot = Slot<T>.Index;
        var all = values;
        if ((uint)slot < (uint)all.Length && all[slot] is { } found)
            return Unsafe.As<T>(found);
        return Add(new T());
    }

    /// <summary>The value of that type, made by <paramref name="create"/> on first use.</summary>
    public T GetOrAdd<T>(Func<T> create) where T : class
    {
        ArgumentNullException.ThrowIfNull(create);
        return Find<T>() ?? Add(create());
    }

    /// <summary>The value of that type, or null when none was made or set.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public T? Find<T>() where T : class
    {
        int slot = Slot<T>.Index;
        var all = values;
        return (uint)slot < (uint)all.Length ? Unsafe.As<T>(all[slot]) : null;
    }

    /// <summary>Puts in (or, with null, takes out) the value of that type. What is taken out is not disposed.</summary>
    public void Set<T>(T? value) where T : class
    {
        if (value is null)
        {
            int slot = Slot<T>.Index;
            if (slot < values.Length && values[slot] is { } old)
            {
                values[slot] = null;
                created.Remove(old);
            }
            return;
        }
        if (Find<T>() is { } previous)
            created.Remove(previous);
        Add(value);
    }

    /// <summary>Disposes what it holds, the last made first; the home is empty afterwards.</summary>
    public void Dispose()
    {
        if (disposed)
            return;
        disposed = true;
        List<Exception>? failures = null;
        for (int i = created.Count - 1; i >= 0; i--)
        {
            if (created[i] is not IDisposable disposable)
                continue;
            try
            {
                disposable.Dispose();
            }
            catch (Exception e)
            {
                (failures ??= []).Add(e);
            }
        }
        created.Clear();
        Array.Clear(values);
        if (failures is not null)
            throw new AggregateException("Disposing the engine's state failed.", failures);
    }

    private T Add<T>(T value) where T : class
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        int slot = Slot<T>.Index;
        if (slot >= values.Length)
            Array.Resize(ref values, Math.Max(slot + 1, values.Length * 2));
        values[slot] = value;
        created.Add(value);
        return value;
    }

    // One number per type for the whole process; the numbers only say where in a home a type sits.
    private static class Slot<T>
    {
        public static readonly int Index = Interlocked.Increment(ref slotCount) - 1;
    }
}
